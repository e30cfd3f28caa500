using System.Globalization;

namespace Quillo.Playtest;

/// <summary>
/// A played script, one step a line: <c>open SCENE</c>, <c>tap NAME</c> or <c>tap X Y</c>, <c>drag FROM TO [SECONDS]</c> where each end is
/// a name or "X,Y", <c>key NAME</c>, <c>type TEXT</c>, <c>wait SECONDS</c>, <c>until-scene NAME [SECONDS]</c>, <c>clock MINUTES</c>,
/// <c>shot FILE</c>, <c>describe</c> (prints the scene, its shown buttons and what is open) and
/// <c>ads serve|fail|hang [fail-shows]</c>, which sets how the sample ad network answers. A first line
/// <c>start SEED TIME [headless]</c> sets the seed of the game's randomness, the wall-clock time it starts at (as
/// 2026-12-30T09:00:00), and whether it plays without a window, as random play does. Points are pixels from the bottom left; "#"
/// starts a comment.
/// </summary>
public static class Script
{
    public static int Play(string text, string baseFolder)
    {
        var lines = text.Split('\n').Select(raw => raw.Split('#')[0].Trim()).ToArray();
        int first = Array.FindIndex(lines, l => l.Length > 0);
        using var player = first >= 0 && lines[first].Split(' ', StringSplitOptions.RemoveEmptyEntries) is ["start", var seed, var time, .. var rest]
            ? Player.Start(headless: rest is ["headless"], seed: int.Parse(seed, CultureInfo.InvariantCulture), clock: DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind))
            : Player.Start();
        int number = 0;
        foreach (var line in lines)
        {
            number++;
            if (line.Length == 0 || line.StartsWith("start ", StringComparison.Ordinal)) continue;
            try
            {
                Step(player, line, baseFolder);
            }
            catch (Exception error) when (error is InvalidOperationException or ArgumentException or FormatException or TimeoutException)
            {
                Console.Error.WriteLine($"Line {number}, \"{line}\": {error.Message}");
                return 1;
            }
        }
        return Runtime.ErrorCount == 0 ? 0 : 1;
    }

    public static void Step(Player player, string line, string baseFolder)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "open": player.Open(words[1]); break;
            case "tap" when words.Length == 3: player.Tap(new Vector2(Number(words[1]), Number(words[2]))); break;
            case "tap": player.Tap(string.Join(' ', words[1..])); break;
            case "drag": player.Drag(Point(player, words[1]), Point(player, words[2]), words.Length > 3 ? Number(words[3]) : 0.4f); break;
            case "key": player.Key(Enum.Parse<Key>(words[1], ignoreCase: true)); break;
            case "type": player.Type(line[5..]); break;
            case "wait": player.Wait(seconds: Number(words[1])); break;
            case "until-scene": player.WaitForScene(words[1], words.Length > 2 ? Number(words[2]) : 10); break;
            case "clock": player.JumpClock(TimeSpan.FromMinutes(Number(words[1]))); break;
            case "shot": player.Shot(Path.Combine(baseFolder, words[1])); break;
            case "describe": Console.WriteLine(Describe()); break;
            case "ads":
                var network = Quillo.Desktop.Sdk.DesktopSdks.Ads ?? throw new InvalidOperationException("The sample ad network is not installed.");
                network.Loads = Enum.Parse<Quillo.Desktop.Sdk.SampleLoad>(words[1], ignoreCase: true);
                network.FailShows = words.Length > 2 && words[2] == "fail-shows";
                break;
            default: throw new ArgumentException($"Unknown step \"{words[0]}\".");
        }
    }

    /// <summary>The scene, what holds the screen, the buttons a player can press and where, and each shown root's shown parts.</summary>
    private static string Describe()
    {
        string held = ScreenHold.IsHeld ? $", held by {ScreenHold.Holder}" : "";
        var buttons = Monkey.ShownButtons().Select(b => FormattableString.Invariant($"{b.Node.Name} at {b.Widget.ScreenRect.Center.X:F0},{b.Widget.ScreenRect.Center.Y:F0}"));
        var roots = Scenes.Current.Roots.Where(r => r.ActiveSelf)
            .Select(r => $"{r.Name}[{string.Join(" ", r.Children.Where(c => c.Node.ActiveSelf).Select(c => c.Node.Name))}]");
        return $"{Scenes.Current.Name}{held}; the buttons shown: {string.Join(", ", buttons)}; roots: {string.Join(", ", roots)}";
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(Player player, string word)
    {
        var parts = word.Split(',');
        return parts.Length == 2 ? new Vector2(Number(parts[0]), Number(parts[1])) : player.PointOf(word);
    }
}
