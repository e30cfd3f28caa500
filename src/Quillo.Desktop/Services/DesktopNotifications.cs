using System.Diagnostics;

namespace Quillo.Desktop.Services;

/// <summary>
/// Notifications through the desktop's notification service. While the game runs, a timer shows each when it is due, minimised or
/// not; at quit, <see cref="HandOver"/> leaves those still due to the notifier, a small windowless process that shows them later.
/// Calls may come from any thread.
/// </summary>
public sealed class DesktopNotifications : INotifications, IDisposable
{
    // Longer than any timer can wait in one go; it waits in steps instead.
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongestDelay = TimeSpan.FromDays(365 * 100);

    private readonly string _dataFolder;
    private readonly string? _busAddress;
    private readonly Action<string> _log;
    private readonly string? _notifier;
    private readonly Lock _gate = new();
    private readonly List<PendingNotification> _pending = [];
    private readonly List<uint> _shown = [];
    private readonly Timer _timer;
    private Task<NotificationBus?>? _bus;
    private string? _icon;

    /// <param name="busAddress">The session bus, as in DBUS_SESSION_BUS_ADDRESS.</param>
    /// <param name="notifier">The notifier's executable; by default the one beside the game.</param>
    public DesktopNotifications(string dataFolder, string? busAddress, Action<string> log, string? notifier = null)
    {
        _dataFolder = Path.GetFullPath(dataFolder);
        _busAddress = busAddress;
        _log = log;
        _notifier = notifier ?? FindNotifier();
        _timer = new Timer(_ => ShowDue());
    }

    /// <summary>The notifier that the last <see cref="HandOver"/> started, if any.</summary>
    public Process? StartedNotifier { get; private set; }

    public void Schedule(LocalNotification notification, TimeSpan delay)
    {
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        if (delay > LongestDelay) delay = LongestDelay;
        _icon ??= AppIcon.Ensure(_dataFolder, _log);
        lock (_gate) _pending.Add(new PendingNotification(Guid.NewGuid(), DateTime.UtcNow + delay, notification.Title, notification.Text, notification.Silent));
        Bus();
        Arm();
    }

    /// <summary>Also takes back what a notifier still holds from an earlier run, and closes those this run showed.</summary>
    public void CancelAll()
    {
        uint[] shown;
        lock (_gate)
        {
            _pending.Clear();
            shown = [.. _shown];
            _shown.Clear();
        }
        try
        {
            NotifierQueue.Clear(_dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"The notifications left for later could not be cancelled: {e.Message}");
        }
        if (shown.Length > 0 && _bus is not null) _ = CloseAsync(shown);
    }

    /// <summary>At quit: leaves those still due to the notifier, started only where a notification service runs.</summary>
    public void HandOver()
    {
        PendingNotification[] left;
        lock (_gate)
        {
            left = [.. _pending];
            _pending.Clear();
        }
        _timer.Change(Timeout.Infinite, Timeout.Infinite);
        if (left.Length == 0) return;
        // The game is closing: a bus that does not answer within seconds is as good as none.
        var bus = Bus();
        if (!bus.Wait(TimeSpan.FromSeconds(3)) || bus.Result is null) return;
        try
        {
            NotifierQueue.Write(_dataFolder, left);
            // Written before the lock is tried: a notifier on its way out reads the file once more after letting the lock go.
            using (var free = NotifierQueue.TryLock(_dataFolder))
                if (free is null) return; // the running one takes the new file
            if (_notifier is null)
            {
                _log("The notifier is missing beside the game, so the reminders due later are lost.");
                return;
            }
            var start = new ProcessStartInfo(_notifier) { UseShellExecute = false, CreateNoWindow = true };
            if (_notifier.EndsWith(".dll", StringComparison.Ordinal))
            {
                start.FileName = DotnetHost();
                start.ArgumentList.Add(_notifier);
            }
            start.ArgumentList.Add(_dataFolder);
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = _busAddress;
            StartedNotifier = Process.Start(start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            _log($"The reminders due later could not be handed on: {e.Message}");
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        if (_bus is { IsCompletedSuccessfully: true, Result: { } bus }) bus.Dispose();
    }

    private Task<NotificationBus?> Bus()
    {
        lock (_gate) return _bus ??= NotificationBus.ConnectAsync(_busAddress, _log);
    }

    private void Arm()
    {
        DateTime? next;
        lock (_gate) next = _pending.Count == 0 ? null : _pending.Min(p => p.DueUtc);
        if (next is null) return;
        var wait = next.Value - DateTime.UtcNow;
        if (wait < TimeSpan.Zero) wait = TimeSpan.Zero;
        if (wait > LongestWait) wait = LongestWait;
        _timer.Change(wait, Timeout.InfiniteTimeSpan);
    }

    private void ShowDue()
    {
        List<PendingNotification> due;
        lock (_gate)
        {
            var now = DateTime.UtcNow;
            due = _pending.Where(p => p.DueUtc <= now).ToList();
            _pending.RemoveAll(due.Contains);
        }
        if (due.Count > 0) _ = ShowAsync(due);
        Arm();
    }

    private async Task ShowAsync(List<PendingNotification> due)
    {
        if (await Bus().ConfigureAwait(false) is not { } bus) return;
        foreach (var each in due)
        {
            try
            {
                uint id = await bus.NotifyAsync(each.Title, each.Text, each.Silent, _icon).ConfigureAwait(false);
                lock (_gate) _shown.Add(id);
            }
            catch (Exception e) when (NotificationBus.IsBusFailure(e))
            {
                _log($"A notification could not be shown: {e.Message}");
            }
        }
    }

    private async Task CloseAsync(uint[] ids)
    {
        if (await Bus().ConfigureAwait(false) is not { } bus) return;
        foreach (uint id in ids)
        {
            try
            {
                await bus.CloseAsync(id).ConfigureAwait(false);
            }
            catch (Exception e) when (NotificationBus.IsBusFailure(e))
            {
                // Already dismissed by the player: nothing to take back.
            }
        }
    }

    private static string? FindNotifier()
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Quillo.Notifier");
        if (File.Exists(app)) return app;
        string library = app + ".dll";
        return File.Exists(library) ? library : null;
    }

    private static string DotnetHost()
    {
        string? root = Environment.GetEnvironmentVariable("DOTNET_ROOT");
        string beside = root is null ? "" : Path.Combine(root, "dotnet");
        return File.Exists(beside) ? beside : "dotnet";
    }
}
