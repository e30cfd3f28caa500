using System.Globalization;

namespace Quillo.Playtest;

/// <summary>
/// A played script, one step a line: <c>open SCENE</c>, <c>tap NAME</c> or <c>tap X Y</c>, <c>drag FROM TO [SECONDS]</c> where each end is
/// a name or "X,Y", <c>key NAME</c>, <c>type TEXT</c>, <c>wait SECONDS</c>, <c>until-scene NAME [SECONDS]</c>, <c>clock MINUTES</c> and
/// <c>shot FILE</c>. Points are pixels from the bottom left; "#" starts a comment.
/// </summary>
public static class Script
{
    public static int Play(string text, string baseFolder)
    {
        using var player = Player.Start();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            string line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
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
