using System.Diagnostics;

namespace Quillo.Tests.Host;

/// <summary>The shipped executable in a real window: started, clicked with the X server's own input, looked at, and closed.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class RealWindowTests
{
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "..", "..", "Quillo.Desktop", "release", "Quillo.Desktop");

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_game_opens_its_window_takes_clicks_and_closes_cleanly_on_sigterm()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new TempFolder();
        // A full-screen ad covers the whole window, bands and all, whenever it comes: this look is at the game's own picture.
        Directory.CreateDirectory(Path.Combine(data.Path, "quillo"));
        File.WriteAllText(Path.Combine(data.Path, "quillo", "settings.json"), """{ "Ads": "off" }""");
        // Nobody reads a long-running game's output here, so it goes nowhere rather than filling a pipe and stalling the game.
        using var game = Launch(data.Path, capture: false);
        try
        {
            PlayAndClose(game, data.Path);
        }
        finally
        {
            // A failing look must not leave the game running behind the test.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    private static void PlayAndClose(Process game, string dataHome)
    {
        string window = Run("xdotool", $"search --sync --onlyvisible --pid {game.Id} --name ^Quillo$").Trim().Split('\n')[0];
        Assert.NotEmpty(window);

        // The title picture is up when the pink sky shows at the top of the window.
        WaitFor(() => TopPixelIsPink(window), TimeSpan.FromSeconds(20), () => $"window {window}: {s_lastPixel}");
        Run("xdotool", $"mousemove --window {window} 270 800 click 1");
        Run("xdotool", $"mousemove --window {window} 270 600 mousedown 1 mousemove --window {window} 200 500 mouseup 1");
        Thread.Sleep(300);
        Assert.False(game.HasExited, "The game closed after a few clicks.");

        // Dragged wide, the window keeps the portrait picture in its middle, with lilac bands at its sides.
        Run("xdotool", $"windowsize {window} 1000 600");
        WaitFor(() => LeftEdgeIsBand(window), TimeSpan.FromSeconds(10), () => $"window {window} after widening: {s_lastPixel}");

        // A second copy on the same data folder is turned away with one sentence.
        using (var second = Launch(dataHome))
        {
            Assert.True(second.WaitForExit(20_000));
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("already running", second.StandardError.ReadToEnd());
        }

        Process.Start("kill", $"-TERM {game.Id}")!.WaitForExit();
        Assert.True(game.WaitForExit(10_000), "The game did not close after SIGTERM.");
        Assert.Equal(0, game.ExitCode);
        Assert.False(File.Exists(Path.Combine(dataHome, "quillo", "quillo.lock")), "The lock was left behind.");
    }

    [Theory]
    [InlineData("--bogus", 2, "The options are: --scene NAME, --help.")]
    [InlineData("--scene Nowhere", 2, "The scenes are: ")]
    public void Bad_arguments_list_the_valid_ones(string arguments, int exitCode, string expected)
    {
        using var data = new TempFolder();
        using var game = Launch(data.Path, arguments);
        Assert.True(game.WaitForExit(20_000));
        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(expected, game.StandardError.ReadToEnd());
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_sentence()
    {
        using var data = new TempFolder();
        using var game = Launch(data.Path, display: "");
        Assert.True(game.WaitForExit(20_000));
        Assert.Equal(1, game.ExitCode);
        string error = game.StandardError.ReadToEnd();
        Assert.Contains("No display found", error);
        Assert.DoesNotContain("   at ", error);
    }

    private static Process Launch(string dataHome, string arguments = "", string? display = null, bool capture = true)
    {
        var start = new ProcessStartInfo(capture ? Executable : "/bin/sh", capture ? arguments : $"-c \"exec '{Executable}' >/dev/null 2>&1\"")
        {
            RedirectStandardError = capture,
            RedirectStandardOutput = capture,
            UseShellExecute = false,
        };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(start)!;
    }

    private static bool TopPixelIsPink(string window) =>
        PixelAt(window, 270, 20) is { } rgb && rgb[0] > 235 && rgb[1] > 190 && rgb[1] < 235 && rgb[2] > 210;

    // The lilac of the bands beside a picture that keeps its shape in a wider window.
    private static bool LeftEdgeIsBand(string window) =>
        PixelAt(window, 6, 300) is { } rgb && Math.Abs(rgb[0] - 227) < 6 && Math.Abs(rgb[1] - 217) < 6 && Math.Abs(rgb[2] - 245) < 6;

    private static byte[]? PixelAt(string window, int dx, int dy)
    {
        // A GL window reads back black on its own under a virtual screen; the root window holds what is shown.
        var geometry = Run("xdotool", $"getwindowgeometry {window}");
        // Until the window is mapped there is no position to read: try again on the next look.
        var line = geometry.Split('\n').FirstOrDefault(l => l.Contains("Position:"));
        if (line is null) return null;
        var position = line.Split(':')[1].Split('(')[0].Trim().Split(',');
        int x = int.Parse(position[0]) + dx, y = int.Parse(position[1]) + dy;
        string shot = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"quillo-root-{Environment.ProcessId}.png");
        Run("import", $"-window root {shot}");
        string dump = Run("convert", $"{shot} -crop 1x1+{x}+{y} -depth 8 txt:-");
        File.Delete(shot);
        s_lastPixel = dump;
        // ImageMagick's text format: "0,0: (r,g,b)  #RRGGBB  srgb(...)"
        int hash = dump.IndexOf('#', dump.IndexOf(':'));
        if (hash < 0 || hash + 7 > dump.Length) return null;
        return Convert.FromHexString(dump.Substring(hash + 1, 6));
    }

    private static string s_lastPixel = "";

    private static void WaitFor(Func<bool> condition, TimeSpan limit, Func<string> state)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) throw new TimeoutException($"The window never showed what was awaited ({state()}).");
            Thread.Sleep(200);
        }
    }

    private static string Run(string tool, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(30_000);
        return output;
    }
}

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillo-test-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
