using System.Globalization;
using System.Text;

namespace Quillo.Playtest;

/// <summary>
/// Plays at random, headless, for some minutes of game time. On an exception or an error in the log it prints the steps as a script
/// that plays the same again, and fails.
/// </summary>
public static class Monkey
{
    public static int Run(string[] args)
    {
        int seed = 1;
        double minutes = 1;
        string ads = "serve";
        string? data = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--minutes": minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--data": data = args[i + 1]; break;
                case "--ads" when args[i + 1] is "serve" or "fail" or "hang" or "mixed": ads = args[i + 1]; break;
                default: throw new ArgumentException($"Unknown option \"{args[i]} {args[i + 1]}\". The options are: --seed N, --minutes M, --ads serve|fail|hang|mixed, --data FOLDER.");
            }
        }

        var random = new Random(seed);
        var steps = new StringBuilder();
        string? problem = null;
        Log.Message += (level, text, _) =>
        {
            // The sample network reports the failures it was told to make as the game logs any failed ad, as errors; they are expected.
            if (level == LogLevel.Error && !text.Contains(Quillo.Desktop.Sdk.SampleAdNetwork.ToldToFail, StringComparison.Ordinal)) problem ??= text;
        };
        Runtime.FailFast = true;
        // The whole clock is part of the replay: the start time is written with the steps.
        var clock = new DateTime(Clock.Now.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond, Clock.Now.Kind);
        steps.AppendLine(FormattableString.Invariant($"start {seed} {clock:s} headless"));
        using var player = Player.Start(headless: true, dataFolder: data, seed: seed, clock: clock);
        Console.WriteLine($"playing with seed {seed}");
        string first = AdsStep(ads, random);
        steps.AppendLine(first);
        Script.Step(player, first, Path.GetTempPath());
        int frames = (int)(minutes * 60 * Time.FramesPerSecond);
        // A scene that random play cannot leave within this long is a dead end, unless the back key quits from it.
        // Long enough that a shop of many buy buttons and one way out, which the back key does not leave, is not taken for one.
        const int deadEndFrames = 8 * 60 * Time.FramesPerSecond;
        string scene = Scenes.Current.Name;
        int sceneSince = 0;
        try
        {
            while (player.Frames < frames && problem is null && !Runtime.QuitRequested)
            {
                // With mixed ads, the network changes its mind now and then: loads that serve, fail or never answer, shows that fail.
                string step = ads == "mixed" && random.Next(40) == 0 ? AdsStep(ads, random) : Choose(random);
                steps.AppendLine(step);
                Script.Step(player, step, Path.GetTempPath());
                if (Quillo.Game.Data.DALPetExp.s_m_coinCount < 0) problem ??= $"the coins fell to {Quillo.Game.Data.DALPetExp.s_m_coinCount}";
                if (Scenes.Current.Name != scene)
                {
                    scene = Scenes.Current.Name;
                    sceneSince = player.Frames;
                }
                else if (player.Frames - sceneSince > deadEndFrames && !Quillo.Game.App.InitController.QuitScenes.Contains(scene))
                {
                    problem = $"a dead end: {scene} could not be left in {deadEndFrames / 3600} minutes of play; the buttons shown: {string.Join(", ", ShownButtons().Select(b => b.Node.Name))}";
                }
            }
        }
        catch (Exception error)
        {
            problem = $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}";
        }
        if (problem is null)
        {
            Console.WriteLine($"Played {player.Frames / 60.0 / 60:F1} minutes with seed {seed}, ads {ads}, {Quillo.Game.Data.DALPetExp.s_m_coinCount} coins{(Runtime.QuitRequested ? ", until the game quit" : "")}: no faults.");
            return 0;
        }
        Console.Error.WriteLine($"Seed {seed}, in scene {Scenes.Current.Name}: {problem}");
        Console.Error.WriteLine("Steps to replay (./playtest play FILE):");
        Console.Error.Write(steps.ToString());
        return 1;
    }

    /// <summary>The script step that sets how the sample ad network answers: its loads, and whether its shows fail.</summary>
    private static string AdsStep(string ads, Random random)
    {
        string loads = ads == "mixed" ? (random.Next(4) switch { 0 => "fail", 1 => "hang", _ => "serve" }) : ads;
        bool failShows = ads == "mixed" ? random.Next(4) == 0 : loads == "fail";
        return failShows ? $"ads {loads} fail-shows" : $"ads {loads}";
    }

    /// <summary>The middle of a button that is shown, can be pressed and lies on the screen, or null when there is none.</summary>
    private static System.Numerics.Vector2? ShownButton(Random random)
    {
        // A full-screen ad holds the screen: its two buttons are what a player aims at.
        if (ScreenHold.Holder is Quillo.Desktop.Sdk.SampleFullScreenAd ad) return random.Next(4) == 0 ? ad.ActionButtonCentre : ad.CloseButtonCentre;
        var buttons = ShownButtons();
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)].Widget.ScreenRect.Center;
    }

    internal static List<Quillo.Engine.Ui.Button> ShownButtons()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        return [.. Scenes.AllLiveNodes()
            .Where(n => n.ActiveInHierarchy)
            .Select(n => n.GetComponent<Quillo.Engine.Ui.Button>())
            .OfType<Quillo.Engine.Ui.Button>()
            .Where(b => b is { Interactable: true, IsActiveAndEnabled: true } && screen.Contains(b.Widget.ScreenRect.Center))
            // A button under an open panel's shade is seen but cannot be pressed: a player aims at what the shade leaves.
            .Where(b => Within(Quillo.Engine.Ui.UiRoot.HitTest(b.Widget.ScreenRect.Center) ?? Quillo.Engine.Ui.Canvas.HitTest(b.Widget.ScreenRect.Center), b.Node))];
    }

    private static bool Within(Quillo.Engine.Ui.Widget? top, Node button)
    {
        for (var node = top?.Node; node is not null; node = node.Parent)
            if (node == button) return true;
        return false;
    }

    private static string Choose(Random random)
    {
        int roll = random.Next(100);
        if (roll is >= 75 and < 78 && Quillo.Game.App.InitController.QuitScenes.Contains(Scenes.Current.Name)) roll = 0;
        string Point() => FormattableString.Invariant($"{random.Next(Screen.Width)},{random.Next(Screen.Height)}");
        return roll switch
        {
            // A player aims at what is shown as a button; taps anywhere else find the hidden targets and the gaps.
            < 25 when ShownButton(random) is { } aimed => FormattableString.Invariant($"tap {aimed.X:F0} {aimed.Y:F0}"),
            < 60 => "tap " + Point().Replace(',', ' '),
            < 75 => FormattableString.Invariant($"drag {Point()} {Point()} {random.Next(1, 8) / 10.0:F1}"),
            // The back key quits from the main rooms, which would end the play (those rolls become taps); elsewhere it is a way out.
            < 78 => "key escape",
            _ => FormattableString.Invariant($"wait {random.Next(1, 30) / 10.0:F1}"),
        };
    }
}
