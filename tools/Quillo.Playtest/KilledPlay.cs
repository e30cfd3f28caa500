using System.Diagnostics;
using System.Globalization;

namespace Quillo.Playtest;

/// <summary>
/// Kills the game again and again in the middle of random play, all in one data folder, and after each kill checks that what it left
/// behind loads: no file had to be put aside as damaged, and a last short play on the folder starts and runs without a fault.
/// </summary>
public static class KilledPlay
{
    public static int Run(string[] args)
    {
        int times = 10;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--times") times = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else throw new ArgumentException($"Unknown option \"{args[i]}\". The option is: --times N.");
        }
        string tool = Environment.ProcessPath ?? throw new InvalidOperationException("The tool cannot find its own program.");
        var folder = Directory.CreateTempSubdirectory("quillo-kills-");
        var random = new Random(times);
        try
        {
            for (int kill = 1; kill <= times; kill++)
            {
                using var game = Start(tool, ["monkey", "--seed", kill.ToString(CultureInfo.InvariantCulture), "--minutes", "600", "--ads", "mixed", "--data", folder.FullName]);
                if (!WaitForPlay(game, out string? failure))
                {
                    Console.Error.WriteLine($"Kill {kill}: the game did not start on the folder the last kill left: {failure}");
                    return 1;
                }
                Thread.Sleep(random.Next(200, 3000));
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
                var damaged = Directory.GetFiles(folder.FullName, "*.damaged*", SearchOption.AllDirectories);
                if (damaged.Length > 0)
                {
                    Console.Error.WriteLine($"Kill {kill}: the game found damaged files: {string.Join(", ", damaged.Select(Path.GetFileName))}");
                    return 1;
                }
            }
            using var last = Start(tool, ["monkey", "--seed", "1", "--minutes", "0.5", "--data", folder.FullName]);
            string output = last.StandardOutput.ReadToEnd() + last.StandardError.ReadToEnd();
            last.WaitForExit();
            if (last.ExitCode != 0)
            {
                Console.Error.WriteLine($"After {times} kills, play on the folder failed:\n{output}");
                return 1;
            }
            Console.WriteLine($"Killed the game {times} times during play; every save loaded afterwards.");
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Process Start(string tool, string[] args) =>
        Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true })
        ?? throw new InvalidOperationException("The game could not be started.");

    /// <summary>Reads the game's output until it says it plays; false, with what it said, when it ends first.</summary>
    private static bool WaitForPlay(Process game, out string? failure)
    {
        // Its warnings go to the error stream; read them on the side so that a full pipe never stalls it, and keep them for a failure.
        var said = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, line) =>
        {
            lock (said) said.AppendLine(line.Data);
        };
        game.BeginErrorReadLine();
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("playing", StringComparison.Ordinal))
            {
                _ = game.StandardOutput.ReadToEndAsync();
                failure = null;
                return true;
            }
            lock (said) said.AppendLine(line);
        }
        game.WaitForExit();
        lock (said) failure = said.ToString();
        return false;
    }
}
