using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.Content;
using Quillo.Desktop.Rendering;
using Quillo.Desktop.Services;

namespace Quillo.Desktop;

public sealed record HostOptions
{
    /// <summary>Opened after the start scene, as if the player had gone there.</summary>
    public string? Scene { get; init; }

    public string DataFolder { get; init; } = Desktop.DataFolder.DefaultPath();

    /// <summary>No window and no sound: frames run as fast as asked, for the random player.</summary>
    public bool Headless { get; init; }

    public int? Seed { get; init; }

    /// <summary>No sound device is opened.</summary>
    public bool Silent { get; init; }
}

/// <summary>
/// The desktop's side of the game: the data folder and settings, the window and renderer, sound, and the loop that feeds input to the
/// engine and shows its frames sixty times a second.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<InputEvent> _events = [];
    private readonly DataFolder _data;
    private readonly Window? _window;
    private readonly GlRenderer? _renderer;
    private SdlAudio? _audio;
    private SdlCameras? _cameras;
    private DesktopServices? _services;
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _signalled;
    private bool _backgrounded;
    private bool _listenerPaused;
    private bool _shownFirstFrame;

    private GameHost(DataFolder data, Window? window, GlRenderer? renderer)
    {
        _data = data;
        _window = window;
        _renderer = renderer;
    }

    public Window? Window => _window;

    public GlRenderer? Renderer => _renderer;

    public bool Running { get; private set; } = true;

    /// <summary>Opens everything, or returns null with one sentence for the player.</summary>
    public static GameHost? Start(HostOptions options, out string? error)
    {
        ConsoleLog.Attach();
        var data = Desktop.DataFolder.Open(options.DataFolder, out error);
        if (data is null) return null;
        Platform.DataFolder = data.Path;
        if (data.ReadOnlyReason is { } reason)
            Log.Warning($"The data folder {data.Path} takes no writes ({reason}); Quillo plays on what it holds there, but nothing of this game is saved.");
        Platform.Settings = Settings.Load(data.Path, Log.Warning);
        if (options.Seed is { } seed) Dice.Seed(seed);

        Window? window = null;
        GlRenderer? renderer = null;
        if (!options.Headless)
        {
            window = Window.Open("Quillo", out error);
            if (window is null)
            {
                data.Dispose();
                return null;
            }
            renderer = GlRenderer.Create(window);
            Screen.Set(window.Stage.Width, window.Stage.Height, 96 * window.PixelDensity);
        }
        else
        {
            Screen.Set(540, 960, 160);
        }

        var host = new GameHost(data, window, renderer);
        if (renderer is not null) Screen.Capturer = host.CaptureTexture;
        if (!options.Headless && !options.Silent) host._audio = SdlAudio.Open(Audio.Mixer, Log.Warning);
        Devices.Microphone = host._audio?.Microphone;
        if (window is not null) Devices.Cameras = host._cameras = new SdlCameras(Log.Warning);
        host.CatchSignals();
        GameContent.Install();
        NativeHeap.Install();
        Sdk.DesktopSdks.Install();
        host._services = DesktopServices.Install(window, data.Path);
        Runtime.Boot(GameContent.StartScene);
        if (options.Scene is { } scene) Scenes.Load(scene);
        return host;
    }

    /// <summary>Runs until the player closes the window or the process is told to stop.</summary>
    public void Run()
    {
        long frameTicks = Stopwatch.Frequency / Time.FramesPerSecond;
        long last = Stopwatch.GetTimestamp();
        long next = last;
        while (Running)
        {
            if (_window is { Minimized: true })
            {
                PollAndHandle();
                Thread.Sleep(50);
                last = next = Stopwatch.GetTimestamp();
                continue;
            }
            long now = Stopwatch.GetTimestamp();
            if (now < next)
            {
                long wait = (next - now) * 1000 / Stopwatch.Frequency;
                if (wait > 1) Thread.Sleep((int)wait - 1);
                else Thread.SpinWait(200);
                continue;
            }
            next = Math.Max(next + frameTicks, now - frameTicks);
            Step((float)((now - last) / (double)Stopwatch.Frequency));
            last = now;
        }
        Shutdown();
    }

    /// <summary>One frame: input, the game, the picture.</summary>
    public void Step(float seconds)
    {
        long polling = Runtime.AllocationProbe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        PollAndHandle();
        if (Runtime.AllocationProbe is { } probe) probe["events"] = probe.GetValueOrDefault("events") + GC.GetAllocatedBytesForCurrentThread() - polling;
        if (!Running || _backgrounded) return;
        // With no window to turn, the screen turns itself, so that a landscape scene is laid out and touched as on a turned window.
        if (_window is null && Screen.Landscape != Screen.Width > Screen.Height) Screen.Set(Screen.Height, Screen.Width, Screen.Dpi);
        // A full-screen ad holds the screen: no frame, game time or input reaches the scene meanwhile.
        if (ScreenHold.IsHeld)
        {
            ScreenHold.Frame(seconds);
            Render();
            return;
        }
        Runtime.Frame(seconds);
        // Typed text arrives only while the system's text input is on, and that is on only while a field has the focus.
        if (Engine.Ui.TextInput.Active) _window?.StartTextInput();
        else _window?.StopTextInput();
        long rendering = Runtime.AllocationProbe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        Render();
        if (Runtime.AllocationProbe is { } drawn) drawn["render"] = drawn.GetValueOrDefault("render") + GC.GetAllocatedBytesForCurrentThread() - rendering;
        NativeHeap.Frame();
        if (Runtime.QuitRequested) Running = false;
    }

    public void Render()
    {
        if (_window is null || _renderer is null) return;
        if (Screen.Landscape != _window.Landscape) _window.SetOrientation(Screen.Landscape);
        var stage = _window.Stage;
        _renderer.Draw(Runtime.DrawList, stage.Width, stage.Height, _window.PixelSize, (stage.X, stage.Y));
        _window.Present();
        if (!_shownFirstFrame)
        {
            _shownFirstFrame = true;
            using var self = Process.GetCurrentProcess();
            Log.Info($"First frame shown {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after launch.");
        }
    }

    /// <summary>The last frame as a PNG.</summary>
    public byte[] Screenshot() => (CaptureTexture() ?? throw new InvalidOperationException("A headless game has no picture.")).EncodePng();

    /// <summary>The last frame shown, as a texture.</summary>
    public Texture? CaptureTexture()
    {
        if (_renderer is null) return null;
        byte[] pixels = _renderer.ReadPixels(out int width, out int height);
        var texture = new Texture(width, height);
        pixels.CopyTo(texture.Pixels, 0);
        texture.Changed();
        return texture;
    }

    /// <summary>Background first, as a phone would, then quit: everything saves on the way.</summary>
    public void Shutdown()
    {
        Running = false;
        if (!Runtime.QuitRequested)
        {
            Runtime.Pause(true);
            Runtime.Quit();
        }
        // The reminders the game scheduled as it paused go to the notifier, which outlives the game.
        _services?.Quit();
        Prefs.Save();
    }

    public void Dispose()
    {
        foreach (var signal in _signals) signal.Dispose();
        _audio?.Dispose();
        _cameras?.Dispose();
        _services?.Dispose();
        _renderer?.Dispose();
        _window?.Dispose();
        _data.Dispose();
    }

    private void PollAndHandle()
    {
        if (_signalled) Running = false;
        if (_window is null) return;
        _events.Clear();
        _window.Poll(_events);
        if (_window.CloseRequested) Running = false;
        bool background = _window.Minimized;
        if (background != _backgrounded)
        {
            _backgrounded = background;
            Runtime.Pause(background);
            // The game's own pause of all sound comes back as it was.
            if (background) _listenerPaused = Audio.Mixer.Paused;
            Audio.Mixer.Paused = background || _listenerPaused;
            if (background) Prefs.Save();
        }
        if (Screen.Width != _window.Stage.Width || Screen.Height != _window.Stage.Height)
            Screen.Set(_window.Stage.Width, _window.Stage.Height, 96 * _window.PixelDensity);
        if (_backgrounded) return;
        foreach (var e in _events) Input.Enqueue(e);
    }

    private void CatchSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _signalled = true;
            }));
        }
    }
}
