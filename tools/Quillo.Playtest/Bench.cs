using System.Diagnostics;

namespace Quillo.Playtest;

/// <summary>Frame times, logic time, allocation and load time of each scene in play, in the real window with frames uncapped.</summary>
internal static class Bench
{
    private const int SettleFrames = 90;
    private const int MeasuredFrames = 300;

    /// <summary>
    /// Arguments: <c>--sound</c> plays through the sound card as the shipped game does (the disk driver where there is none);
    /// <c>--press NAME</c> taps that node once a scene has settled, such as a game's play button, and measures what follows.
    /// The rest are scene names.
    /// </summary>
    public static int Run(string[] args)
    {
        bool sound = args.Contains("--sound");
        int press = Array.IndexOf(args, "--press");
        string? pressed = press >= 0 && press + 1 < args.Length ? args[press + 1] : null;
        var scenes = Verbs.ChooseScenes([.. args.Where((a, i) => a != "--sound" && i != press && (press < 0 || i != press + 1))]);
        return Run(scenes, sound, pressed);
    }

    private static int Run(string[] scenes, bool sound, string? pressed)
    {
        using var player = Player.Start(sound: sound);
        // Let start-up finish its work behind the loading bar, as a player would, closing the start screen's ad.
        for (int i = 0; i < 5; i++)
        {
            player.Wait(seconds: 1);
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
        }
        var host = player.Host;
        var renderer = host.Renderer ?? throw new InvalidOperationException("The benchmark needs a window.");
        var window = host.Window!;
        Console.WriteLine("scene\tframe_ms\tp99_ms\tlogic_ms\tbytes_per_frame\tload_ms");

        var empty = new DrawList();
        var times = new double[MeasuredFrames];
        for (int i = 0; i < SettleFrames; i++) Present(renderer, window, empty);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Present(renderer, window, empty);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double emptyMedian = Median(times);
        Row("empty", emptyMedian, Percentile(times, 0.99), 0, 0, 0);

        var failures = new List<string>();
        using var trace = AllocationTrace.StartIfAsked();
        foreach (var scene in scenes)
        {
            Scenes.Load(scene);
            host.Step(Player.FrameSeconds);
            // The change of scene costs its build and the collection of the last one's garbage.
            double load = Scenes.LastBuildMs + Scenes.LastCollectMs;
            // A scene that moves on by itself, such as the start screen, is measured for as long as it stays.
            for (int i = 0; i < SettleFrames && Scenes.Current.Name == scene && !Scenes.IsLoading; i++) host.Step(Player.FrameSeconds);
            if (pressed is not null && Node.FindByName(pressed) is not null)
            {
                player.Tap(pressed);
                // What the press starts (a count-in, say) runs its course before the measure.
                for (int i = 0; i < 3 * SettleFrames && Scenes.Current.Name == scene; i++) host.Step(Player.FrameSeconds);
            }
            double logic = 0;
            int measured = 0, held = 0;
            trace?.Report("(before " + scene + ")");
            if (trace is not null) Runtime.AllocationProbe = [];
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            while (measured < MeasuredFrames && Scenes.Current.Name == scene)
            {
                long start = Stopwatch.GetTimestamp();
                if (ScreenHold.IsHeld) held++;
                host.Step(Player.FrameSeconds);
                renderer.Finish();
                times[measured++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                logic += Runtime.LastLogicMs;
            }
            if (measured == 0)
            {
                Console.Error.WriteLine($"{scene}: left before a frame could be measured");
                continue;
            }
            long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / measured;
            trace?.Report(scene);
            if (trace is not null) Console.Error.WriteLine($"  {scene}: {held} of {measured} frames behind a full-screen ad");
            Runtime.FlushAllocationProbe();
            if (Runtime.AllocationProbe is { } probe)
            {
                foreach (var (what, total) in probe.Where(p => p.Value > 0).OrderByDescending(p => p.Value).Take(12))
                    Console.Error.WriteLine($"  {scene}: {total / measured} bytes a frame in {what}");
                Runtime.AllocationProbe = null;
            }
            var sample = times[..measured];
            double median = Median(sample);
            logic /= measured;
            Row(scene, median, Percentile(sample, 0.99), logic, bytes, load);
            if (median > 1000.0 / 60 || median > 20 * Math.Max(emptyMedian, 0.05)) failures.Add($"{scene}: median frame {median:F2} ms");
            // Logic and allocation budgets are for steady play, which a scene that moves on by itself never reaches.
            bool steady = measured == MeasuredFrames;
            if (!steady) Console.Error.WriteLine($"{scene}: measured over the {measured} frames it stayed");
            if (steady && logic > 1) failures.Add($"{scene}: logic {logic:F2} ms a frame");
            if (steady && bytes > 256) failures.Add($"{scene}: {bytes} bytes allocated a frame");
            if (load > 150) failures.Add($"{scene}: built in {load:F0} ms");
        }
        long resident = Resident();
        Console.Error.WriteLine($"resident memory after the scenes: {resident} MB ({MemoryParts()}; {Copies(renderer)})");
        if (scenes.Length > 0)
        {
            for (int i = 0; i < 200; i++)
            {
                Scenes.Load(scenes[i % scenes.Length]);
                host.Step(Player.FrameSeconds);
                host.Step(Player.FrameSeconds);
            }
            for (int i = 0; i < SettleFrames; i++) host.Step(Player.FrameSeconds);
            long after = Resident();
            Console.Error.WriteLine($"resident memory after 200 more scene changes: {after} MB ({MemoryParts()}; {Copies(renderer)})");
            if (after > resident + 32) failures.Add($"memory grew by {after - resident} MB over 200 scene changes");
            resident = Math.Max(resident, after);
        }
        if (resident > 350) failures.Add($"resident memory {resident} MB");
        Console.Error.WriteLine($"mixer: 176 voices take {Quillo.Engine.MixerBench.Run():F1} % of a core");
        foreach (var failure in failures) Console.Error.WriteLine("over budget: " + failure);
        return 0;
    }

    /// <summary>Where the resident memory is: the managed heap, other private memory (driver, native buffers) and mapped files.</summary>
    private static string MemoryParts()
    {
        long heap = GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024);
        string Field(string name)
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(name + ":", StringComparison.Ordinal)) return (long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return "?";
        }
        return OperatingSystem.IsLinux() ? $"managed heap {heap} MB, private {Field("RssAnon")} MB, files {Field("RssFile")} MB" : $"managed heap {heap} MB";
    }

    private static string Copies(Quillo.Desktop.Rendering.GlRenderer renderer)
    {
        var (meshes, textures, bytes) = renderer.Resident;
        return $"the renderer's copies {bytes >> 20} MB in {textures} textures and {meshes} meshes";
    }

    private static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024 * 1024);
    }

    private static void Present(Quillo.Desktop.Rendering.GlRenderer renderer, Quillo.Desktop.Window window, DrawList list)
    {
        renderer.Draw(list, window.Stage.Width, window.Stage.Height, window.PixelSize, (window.Stage.X, window.Stage.Y));
        window.Present();
        renderer.Finish();
    }

    private static void Row(string scene, double frame, double p99, double logic, long bytes, double load) =>
        Console.WriteLine(FormattableString.Invariant($"{scene}\t{frame:F2}\t{p99:F2}\t{logic:F3}\t{bytes}\t{load:F0}"));

    private static double Median(double[] values) => Percentile(values, 0.5);

    private static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
