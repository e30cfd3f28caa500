using Quillo.Desktop;

namespace Quillo.Playtest;

/// <summary>
/// Plays the real game as a player would, frame by frame at a steady sixty a second, through the real window when there is one:
/// <code>player.Open("DiningRoom_Scene").Tap("apple").Wait(seconds: 2);</code>
/// Each player has a fresh data folder of its own, deleted when it is disposed.
/// </summary>
public sealed class Player : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly GameHost _host;
    private readonly string _folder;
    private readonly bool _ownsFolder;

    private Player(GameHost host, string folder, bool ownsFolder)
    {
        _host = host;
        _folder = folder;
        _ownsFolder = ownsFolder;
    }

    public GameHost Host => _host;

    public string DataFolder => _folder;

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts the game; without a window when <paramref name="headless"/>. Throws with the host's sentence when it cannot.</summary>
    /// <param name="clock">The wall clock's time at the start; now when null. It moves with the frames played.</param>
    /// <param name="sound">Opens the sound card (playback and microphone) as the shipped game does; silent otherwise.</param>
    public static Player Start(bool headless = false, string? dataFolder = null, int seed = 1, DateTime? clock = null, bool sound = false)
    {
        bool owns = dataFolder is null;
        string folder = dataFolder ?? Directory.CreateTempSubdirectory("quillo-play-").FullName;
        Clock.Use(new SteppedClock(clock ?? Clock.Now));
        VirtualScreen.EnsureDisplay();
        var host = GameHost.Start(new HostOptions { DataFolder = folder, Headless = headless, Seed = seed, Silent = !sound }, out string? error)
            ?? throw new InvalidOperationException(error);
        return new Player(host, folder, owns);
    }

    public Scene Scene => Scenes.Current;

    /// <summary>Loads a scene as the game would, and waits until it is in play.</summary>
    public Player Open(string scene)
    {
        if (!Scenes.Exists(scene)) throw new ArgumentException($"There is no scene called \"{scene}\".");
        Scenes.Load(scene);
        return Wait(frames: 1);
    }

    public Player Wait(float seconds = 0, int frames = 0)
    {
        int count = Math.Max(frames, (int)MathF.Round(seconds / FrameSeconds));
        for (int i = 0; i < Math.Max(1, count); i++) Step();
        return this;
    }

    /// <summary>Plays frames until the condition holds; fails after the given game time.</summary>
    public Player WaitUntil(Func<bool> condition, float timeoutSeconds = 10, string? what = null)
    {
        int limit = (int)(timeoutSeconds / FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return this;
            Step();
        }
        throw new TimeoutException($"After {timeoutSeconds} s of play, still waiting for {what ?? "the condition"} (scene {Scenes.Current.Name}).");
    }

    /// <summary>
    /// Plays frames at the wall clock's pace, each as long as the time that really passed, until the condition holds; it is asked
    /// before every frame. For stories that meet a sound card, which plays and records in real time. Fails after the given seconds.
    /// </summary>
    public Player WaitUntilInRealTime(Func<bool> condition, float timeoutSeconds = 10, string? what = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        while (!condition())
        {
            double now = watch.Elapsed.TotalSeconds;
            if (now > timeoutSeconds)
                throw new TimeoutException($"After {timeoutSeconds} s, still waiting for {what ?? "the condition"} (scene {Scenes.Current.Name}).");
            if (now < last + FrameSeconds)
            {
                Thread.Sleep(TimeSpan.FromSeconds(last + FrameSeconds - now));
                now = watch.Elapsed.TotalSeconds;
            }
            Step((float)(now - last));
            last = now;
        }
        return this;
    }

    public Player WaitInRealTime(float seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        return WaitUntilInRealTime(() => watch.Elapsed.TotalSeconds >= seconds, seconds + 5);
    }

    public Player WaitForScene(string scene, float timeoutSeconds = 10) =>
        WaitUntil(() => Scenes.Current.Name == scene, timeoutSeconds, $"the scene {scene}");

    /// <summary>A press and release of finger 0 on a shown node, found by name.</summary>
    public Player Tap(string nodeName) => Tap(PointOf(nodeName));

    public Player Tap(Vector2 point)
    {
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, point));
        Step();
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, point));
        return Wait(frames: 2);
    }

    /// <summary>A finger pressed at one point and slid to another over the given time, then lifted.</summary>
    public Player Drag(Vector2 from, Vector2 to, float seconds = 0.4f)
    {
        int steps = Math.Max(2, (int)(seconds / FrameSeconds));
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, from));
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, to));
        return Wait(frames: 2);
    }

    public Player Drag(string fromNode, string toNode, float seconds = 0.4f) => Drag(PointOf(fromNode), PointOf(toNode), seconds);

    public Player Key(Key key)
    {
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        Step();
        Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        return Wait(frames: 1);
    }

    public Player Type(string text)
    {
        Input.Enqueue(new InputEvent(InputKind.Text, Text: text));
        return Wait(frames: 1);
    }

    /// <summary>Moves the wall clock, as if the player had been away.</summary>
    public Player JumpClock(TimeSpan span)
    {
        Clock.Jump(span);
        return Wait(frames: 1);
    }

    /// <summary>The picture on screen now, as a PNG.</summary>
    public byte[] Screenshot()
    {
        _host.Render();
        return _host.Screenshot();
    }

    public Player Shot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screenshot());
        return this;
    }

    public Node Find(string nodeName) =>
        Node.FindByName(nodeName) ?? throw new InvalidOperationException($"No shown node called \"{nodeName}\" in {Scenes.Current.Name}.");

    /// <summary>Where a player would touch a node: the middle of its widget, else of its shape as the main camera sees it.</summary>
    public Vector2 PointOf(string nodeName)
    {
        var node = Find(nodeName);
        if (node.GetComponent<IScreenTarget>() is { } target) return target.ScreenRect.Center;
        var camera = Camera.Main ?? throw new InvalidOperationException($"\"{nodeName}\" is in the world, and no camera sees it.");
        var world = node.GetComponent<MeshRenderer>() is { } renderer
            ? (renderer.WorldBounds.Min + renderer.WorldBounds.Max) / 2
            : node.Transform.Position;
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    public void Dispose()
    {
        _host.Shutdown();
        _host.Dispose();
        if (_ownsFolder)
        {
            try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        }
    }

    private void Step(float seconds = FrameSeconds)
    {
        if (Clock.Source is SteppedClock stepped) stepped.Advance(TimeSpan.FromSeconds(seconds));
        _host.Step(seconds);
        Frames++;
    }
}

/// <summary>A wall clock that moves with the frames played, so a played story runs the same at any speed.</summary>
public sealed class SteppedClock(DateTime start) : TimeProvider
{
    private DateTimeOffset _now = new(start.ToUniversalTime(), TimeSpan.Zero);

    public void Advance(TimeSpan span) => _now += span;

    public override DateTimeOffset GetUtcNow() => _now;
}
