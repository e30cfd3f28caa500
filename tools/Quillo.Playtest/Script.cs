using System.Globalization;

namespace Quillo.Playtest;

/// <summary>
/// A played script, one step a line: <c>open SCENE</c>, <c>tap NAME</c> or <c>tap X Y</c>, <c>drag FROM TO [SECONDS]</c> where each end is
/// a name or "X,Y", <c>key NAME</c>, <c>type TEXT</c>, <c>wait SECONDS</c>, <c>until-scene NAME [SECONDS]</c>, <c>clock MINUTES</c>,
/// <c>shot FILE</c>, <c>describe</c> (prints the scene, its shown buttons and what is open) and <c>ads serve|fail|hang [fail-shows]</c>, which sets how the sample ad network answers. A first line <c>start SEED TIME [headless]</c> sets the seed of the game's randomness, the
/// wall-clock time it starts at (as 2026-12-30T09:00:00), and whether it plays without a window, as random play does. Points are pixels from the bottom left; "#" starts a comment.
/// </summary>
public static class Script
{
    public static int Play(string text, string baseFolder)
    {
        var lines = text.Split('\n').Select(raw => raw.Split('#')[0].Trim()).ToArray();
        // A script that begins with "start SEED TIME" plays with that seed for the game's randomness, from that wall-clock time.
        int first = Array.FindIndex(lines, l => l.Length > 0);
        var start = first >= 0 ? lines[first].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        bool header = start is ["start", _, _] or ["start", _, _, "headless"];
        using var player = header
            ? Player.Start(headless: start.Length == 4, seed: int.Parse(start[1], CultureInfo.InvariantCulture), clock: DateTime.Parse(start[2], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind))
            : Player.Start();
        int number = 0;
        foreach (var line in lines)
        {
            number++;
            if (line.Length == 0 || (header && number == first + 1)) continue;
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
            case "describe":
                Console.WriteLine($"{Scenes.Current.Name}{(ScreenHold.IsHeld ? $", held by {ScreenHold.Holder}" : "")}; the buttons shown: {string.Join(", ", Monkey.ShownButtons().Select(b => $"{b.Node.Name} at {b.Widget.ScreenRect.Center.X:F0},{b.Widget.ScreenRect.Center.Y:F0}"))}; roots: {string.Join(", ", Scenes.Current.Roots.Where(r => r.ActiveSelf).Select(r => r.Name + "[" + string.Join(" ", r.Children.Where(c => c.Node.ActiveSelf).Select(c => c.Node.Name)) + "]"))}");
                break;
            case "ads":
                var network = Quillo.Desktop.Sdk.DesktopSdks.Ads ?? throw new InvalidOperationException("The sample ad network is not installed.");
                network.Loads = Enum.Parse<Quillo.Desktop.Sdk.SampleLoad>(words[1], ignoreCase: true);
                network.FailShows = words.Length > 2 && words[2] == "fail-shows";
                break;
            default: throw new ArgumentException($"Unknown step \"{words[0]}\".");
        }
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(Player player, string word)
    {
        var parts = word.Split(',');
        return parts.Length == 2 ? new Vector2(Number(parts[0]), Number(parts[1])) : player.PointOf(word);
    }
}
