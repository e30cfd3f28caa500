using System.Runtime.InteropServices;
using Quillo.Desktop.Services;

// Waits for the notifications that the game left in its data folder, shows each when it is due, and exits once all are shown or the
// game took them back by deleting the file. Its one argument is the data folder; it touches only fixed names inside it.
if (args.Length != 1 || !Path.IsPathFullyQualified(args[0]) || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: Quillo.Notifier DATA_FOLDER (an absolute path to an existing folder)");
    return 2;
}
string folder = Path.GetFullPath(args[0]);

// The terminal that started the game may close before the reminders are due.
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, context => context.Cancel = true);

var held = NotifierQueue.TryLock(folder);
if (held is null) return 0; // another notifier already watches this folder and reads the new file

using var bus = await NotificationBus.ConnectAsync(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), Console.Error.WriteLine);
if (bus is null)
{
    held.Dispose();
    return 0;
}

string icon = NotifierQueue.IconPath(folder);
var shown = new HashSet<Guid>();
try
{
    while (true)
    {
        var waiting = NotifierQueue.Read(folder).Where(n => !shown.Contains(n.Id)).ToList();
        if (waiting.Count == 0)
        {
            // The game writes the file before it looks for a running notifier: reading once more after letting go of the lock
            // means a file written meanwhile is either seen here or finds the lock free and starts a new notifier.
            held.Dispose();
            held = null;
            if (!NotifierQueue.Read(folder).Any(n => !shown.Contains(n.Id))) return 0;
            held = NotifierQueue.TryLock(folder);
            if (held is null) return 0;
            continue;
        }

        var now = DateTime.UtcNow;
        foreach (var due in waiting.Where(n => n.DueUtc <= now))
        {
            shown.Add(due.Id);
            try
            {
                await bus.NotifyAsync(due.Title, due.Text, due.Silent, File.Exists(icon) ? icon : null);
            }
            catch (Exception e) when (NotificationBus.IsBusFailure(e))
            {
                Console.Error.WriteLine($"A notification could not be shown: {e.Message}");
            }
        }

        var next = waiting.Where(n => !shown.Contains(n.Id)).Select(n => n.DueUtc).DefaultIfEmpty(now).Min();
        // A cancel is a deleted file: look again at least once a second.
        var wait = TimeSpan.FromTicks(Math.Clamp((next - DateTime.UtcNow).Ticks, TimeSpan.FromMilliseconds(20).Ticks, TimeSpan.FromSeconds(1).Ticks));
        await Task.Delay(wait);
    }
}
finally
{
    held?.Dispose();
}
