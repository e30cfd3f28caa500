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
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--minutes": minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"Unknown option \"{args[i]}\". The options are: --seed N, --minutes M.");
            }
        }

        var random = new Random(seed);
        var steps = new StringBuilder();
        string? problem = null;
        Log.Message += (level, text, _) =>
        {
            if (level == LogLevel.Error) problem ??= text;
        };
        Runtime.FailFast = true;
        using var player = Player.Start(headless: true, seed: seed);
        int frames = (int)(minutes * 60 * Time.FramesPerSecond);
        // A scene that random play cannot leave within this long is a dead end, unless the back key quits from it.
        const int deadEndFrames = 3 * 60 * Time.FramesPerSecond;
        string scene = Scenes.Current.Name;
        int sceneSince = 0;
        try
        {
            while (player.Frames < frames && problem is null && !Runtime.QuitRequested)
            {
                string step = Choose(random);
                steps.AppendLine(step);
                Script.Step(player, step, Path.GetTempPath());
                if (Scenes.Current.Name != scene)
                {
                    scene = Scenes.Current.Name;
                    sceneSince = player.Frames;
                }
                else if (player.Frames - sceneSince > deadEndFrames && !Quillo.Game.App.InitController.QuitScenes.Contains(scene))
                {
                    problem = $"a dead end: {scene} could not be left in {deadEndFrames / 3600} minutes of play";
                }
            }
        }
        catch (Exception error)
        {
            problem = $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}";
        }
        if (problem is null)
        {
            Console.WriteLine($"Played {player.Frames / 60.0 / 60:F1} minutes with seed {seed}{(Runtime.QuitRequested ? ", until the game quit" : "")}: no faults.");
            return 0;
        }
        Console.Error.WriteLine($"Seed {seed}, in scene {Scenes.Current.Name}: {problem}");
        Console.Error.WriteLine("Steps to replay (./playtest play FILE):");
        Console.Error.Write(steps.ToString());
        return 1;
    }

    /// <summary>The middle of a button that is shown, can be pressed and lies on the screen, or null when there is none.</summary>
    private static System.Numerics.Vector2? ShownButton(Random random)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var buttons = Scenes.AllLiveNodes()
            .Where(n => n.ActiveInHierarchy)
            .Select(n => n.GetComponent<Quillo.Engine.Ui.Button>())
            .Where(b => b is { Interactable: true, IsActiveAndEnabled: true } && screen.Contains(b.Widget.ScreenRect.Center))
            .ToList();
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)]!.Widget.ScreenRect.Center;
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
