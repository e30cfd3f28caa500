/*
 * Runs DesktopNotifications against a separate D-Bus session, so the desktop's own notifications
 * stay out of it. SessionBus starts the bus, with or without dunst on it, and reads back what was
 * shown through dunstctl. The tests schedule notifications, hand them over to the notifier process
 * as a quitting game does, and check what appears, what a cancel takes back and what is logged.
 * Processes and timers are real, so the tests poll with deadlines and are skipped where the
 * programs are missing.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quillo.Desktop.Services;
using Quillo.Tests.Host;

namespace Quillo.Tests.Services;

/// <summary>The real path: a private session bus with a real notification service on it, read back with its own control tool.</summary>
public sealed class NotificationTests
{
    private static readonly LocalNotification Hungry = new("Lumiora", "I'm hungry!", new Color(0, 0.6f, 1));

    private static bool CanRun =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OnPath("dunst") && OnPath("dunstctl") && OnPath("dbus-run-session");

    [Fact]
    public void One_due_while_the_game_runs_shows_at_once_and_one_due_after_quit_is_shown_by_the_notifier_which_then_exits()
    {
        Assert.SkipUnless(CanRun, "Needs a display, dunst and dbus-run-session: ./test brings a virtual screen.");
        using var bus = SessionBus.Start(withService: true);
        using var data = new TempFolder();
        var log = new List<string>();
        using var game = new DesktopNotifications(data.Path, bus.Address, log.Add);

        game.Schedule(Hungry, TimeSpan.FromSeconds(0.2));
        bus.WaitUntilShown("I'm hungry!", log);

        // The delay of 1.5 seconds leaves time for HandOver on the next line, so this one falls
        // due when the notifier process holds it.
        game.Schedule(Hungry with { Text = "Come and play!" }, TimeSpan.FromSeconds(1.5));
        game.HandOver();
        var notifier = game.StartedNotifier;
        Assert.NotNull(notifier);
        bus.WaitUntilShown("Come and play!", log);
        Assert.True(notifier.WaitForExit(10_000), "The notifier stayed after showing everything.");
        Assert.Equal(0, notifier.ExitCode);
        Assert.Empty(log);
        Assert.True(File.Exists(Path.Combine(data.Path, "quillo-icon.png")));
        // Both notifications carry the same title, so two entries also prove that neither was
        // shown twice.
        Assert.Equal(["Lumiora", "Lumiora"], bus.Shown().Select(n => n.Summary));
    }

    [Fact]
    public void Cancelling_on_return_takes_back_what_the_notifier_still_holds()
    {
        Assert.SkipUnless(CanRun, "Needs a display, dunst and dbus-run-session: ./test brings a virtual screen.");
        using var bus = SessionBus.Start(withService: true);
        using var data = new TempFolder();
        // A message from either run fails this test, since nothing here should need reporting.
        using (var firstRun = new DesktopNotifications(data.Path, bus.Address, message => Assert.Fail(message)))
        {
            firstRun.Schedule(Hungry with { Text = "Never shown" }, TimeSpan.FromSeconds(4));
            firstRun.HandOver();
            Assert.NotNull(firstRun.StartedNotifier);

            // A second object on the same data folder and bus plays the next start of the game,
            // while the first run's notifier is still waiting out its 4 seconds.
            using var nextRun = new DesktopNotifications(data.Path, bus.Address, message => Assert.Fail(message));
            nextRun.CancelAll();
            Assert.True(firstRun.StartedNotifier.WaitForExit(5_000), "The notifier kept a cancelled notification.");
        }
        // A notifier that ignored the cancel could show its text after 4 seconds and still exit
        // within the 5 allowed above, so the history has to be checked as well.
        Assert.DoesNotContain(bus.Shown(), n => n.Body == "Never shown");
    }

    [Fact]
    public void Without_a_notification_service_nothing_is_started_and_one_line_says_so()
    {
        Assert.SkipUnless(OnPath("dbus-run-session"), "Needs dbus-run-session.");
        using var bus = SessionBus.Start(withService: false);
        using var data = new TempFolder();
        var log = new List<string>();
        using var game = new DesktopNotifications(data.Path, bus.Address, log.Add);

        game.Schedule(Hungry, TimeSpan.FromSeconds(30));
        // Two are scheduled so that Assert.Single below also proves the message isn't repeated for
        // each.
        game.Schedule(Hungry, TimeSpan.FromSeconds(60));
        game.HandOver();

        Assert.Null(game.StartedNotifier);
        Assert.False(File.Exists(Path.Combine(data.Path, "notifications.json")));
        Assert.Equal("No notification service runs on the session bus, so no notifications.", Assert.Single(log));
    }

    /// <summary>
    /// Splits PATH at colons, as on Unix. An unset PATH is taken as empty, so the test is skipped
    /// instead of throwing.
    /// </summary>
    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    private sealed record Shown(string Summary, string Body);

    /// <summary>
    /// A session bus of its own, with the notification service on it or not, gone with everything on it when disposed. The bus would
    /// also start the service on the tool's first call; a second copy then gives up the name and exits, so the session waits on sleep.
    /// </summary>
    private sealed class SessionBus : IDisposable
    {
        private readonly Process _process;

        private SessionBus(Process process, string address)
        {
            _process = process;
            Address = address;
        }

        public string Address { get; }

        public static SessionBus Start(bool withService)
        {
            var start = new ProcessStartInfo("dbus-run-session") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The shell prints the bus address first, for Start to read. With exec, sleep takes
            // the shell's place and keeps the session open for up to 600 seconds; the bus ends
            // when this command does.
            foreach (var arg in new[] { "--", "sh", "-c", withService ? "echo \"$DBUS_SESSION_BUS_ADDRESS\"; dunst & exec sleep 600" : "echo \"$DBUS_SESSION_BUS_ADDRESS\"; exec sleep 600" })
                start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
            process.ErrorDataReceived += (_, e) => { if (e.Data is not null) errors.Enqueue(e.Data); };
            // Error output is read in the background, because a process blocks once a redirected
            // pipe that nobody reads is full.
            process.BeginErrorReadLine();
            // Waits for the line from echo. Null means that the output closed without one, so the
            // bus didn't come up.
            string address = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The session bus gave no address.");
            var bus = new SessionBus(process, address);
            // The service starts in the background and may not be ready yet; a successful answer
            // to "count" shows that it is.
            if (withService) WaitFor(() => bus.Control("count") is not null, $"the notification service on {address}: {string.Join(" / ", errors)}");
            return bus;
        }

        /// <summary>
        /// Each check goes through Shown, which closes what is on screen, so waiting for one text
        /// also dismisses the others.
        /// </summary>
        public void WaitUntilShown(string body, List<string> log) =>
            WaitFor(() => Shown().Any(n => n.Body == body), $"\"{body}\" on screen on {Address} (bus exited: {_process.HasExited}); the game said: {string.Join(" / ", log)}; the history: {Control("history")}");

        /// <summary>Everything shown so far: those on screen are closed into the history first, where the tool can read them.</summary>
        public List<Shown> Shown()
        {
            Control("close-all");
            // The entries are in the first element of "data", and each field holds its value under
            // its own "data". If the tool fails, the empty object leads to an empty list, which
            // lets WaitFor try again.
            var history = JsonNode.Parse(Control("history") ?? "{}")?["data"]?[0]?.AsArray() ?? [];
            return history.Select(n => new Shown((string)n!["summary"]!["data"]!, (string)n["body"]!["data"]!)).Reverse().ToList();
        }

        private string? Control(string command)
        {
            var start = new ProcessStartInfo("dunstctl") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(command);
            // Points the tool at this bus; otherwise it would inherit the address of the session
            // the tests run in.
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address;
            using var tool = Process.Start(start)!;
            // Reads to the end before waiting for the exit, since a long history could fill the
            // pipe and leave both sides waiting.
            string output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0 ? output : null;
        }

        // Another process is on the other side: real time has to pass.
        private static void WaitFor(Func<bool> condition, string what)
        {
            var deadline = Stopwatch.StartNew();
            while (!condition())
            {
                // The condition is tested before the deadline, so one that already holds returns
                // without sleeping.
                if (deadline.Elapsed > TimeSpan.FromSeconds(15)) throw new TimeoutException($"Still waiting for {what}.");
                Thread.Sleep(100);
            }
        }

        public void Dispose()
        {
            // The bus, the service and sleep are children of this process and could outlive it if
            // it were killed alone.
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
