using System.Diagnostics;

namespace Quillo.Engine;

/// <summary>Something drawn after the cameras, lowest <see cref="Order"/> first: the UI roots and the immediate-mode GUI.</summary>
public interface IOverlay
{
    int Order { get; }

    void Draw(Painter painter);
}

/// <summary>
/// The frame loop. A host calls <see cref="Frame"/> sixty times a second with the time that passed; a frame runs input, the start of new
/// components, updates, physics, routines with delayed calls and tweens, animation, late updates, drawing and the GUI pass, end-of-frame
/// routines, destruction, and last a pending scene switch.
/// </summary>
public static class Runtime
{
    internal static readonly RoutineRunner Routines = new();
    internal static readonly DelayedCalls Delays = new();
    internal static readonly TweenRunner Tweens = new();
    internal static readonly List<Node> PendingDestroys = [];
    internal static readonly List<Component> PendingComponentDestroys = [];

    private static readonly List<Component> s_running = [];
    private static readonly List<Component> s_toStart = [];
    private static readonly List<Action> s_physicsSteps = [];
    private static readonly List<Action> s_animationSteps = [];
    private static readonly List<IOverlay> s_overlays = [];
    private static readonly Painter s_painter = new();
    private static bool s_runningDirty;
    private static long s_logicTicks;

    /// <summary>The picture of the last frame, for the renderer.</summary>
    public static DrawList DrawList { get; } = new();

    /// <summary>When set, an exception in a component stops the frame instead of being logged; for tests.</summary>
    public static bool FailFast { get; set; }

    public static int ErrorCount { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host closes the window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool Paused { get; private set; }

    /// <summary>Milliseconds of the last frame spent outside drawing, for the benchmark.</summary>
    public static double LastLogicMs => s_logicTicks * 1000.0 / Stopwatch.Frequency;

    public static int RoutineCount => Routines.Count;

    public static void AddPhysicsStep(Action step) => s_physicsSteps.Add(step);

    public static void AddAnimationStep(Action step) => s_animationSteps.Add(step);

    public static void AddOverlay(IOverlay overlay)
    {
        s_overlays.Add(overlay);
        s_overlays.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Opens the first scene, built whole before its components wake.</summary>
    public static void Boot(string scene)
    {
        Scenes.Load(scene);
        Scenes.SwitchIfPending();
    }

    /// <summary>
    /// For a developer's allocation hunt: when set, the bytes each component type and each step of the frame allocate on this
    /// thread are added up here. Off in play.
    /// </summary>
    public static Dictionary<string, long>? AllocationProbe { get; set; }

    private static long s_probeMark;
    private static readonly Dictionary<(Type, Phase), long> s_componentProbe = [];

    /// <summary>Moves what the components allocated into <see cref="AllocationProbe"/>, by type and phase.</summary>
    public static void FlushAllocationProbe()
    {
        if (AllocationProbe is not { } probe) return;
        foreach (var ((type, phase), bytes) in s_componentProbe) probe[type.Name + " " + phase] = bytes;
        s_componentProbe.Clear();
    }

    private static void Probe(string what)
    {
        if (AllocationProbe is not { } probe) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        probe[what] = probe.GetValueOrDefault(what) + now - s_probeMark;
        s_probeMark = GC.GetAllocatedBytesForCurrentThread();
    }

    public static void Frame(float seconds)
    {
        long started = Stopwatch.GetTimestamp();
        s_probeMark = GC.GetAllocatedBytesForCurrentThread();
        Time.Advance(seconds);
        Input.BeginFrame();
        Probe("input");

        StartNew();
        Probe("start");
        ForEachRunning(Phase.Update);
        Probe("update");
        foreach (var step in s_physicsSteps) Guarded(step);
        Probe("physics");
        Routines.Tick();
        Probe("routines");
        Delays.Tick();
        Tweens.Tick();
        Probe("tweens");
        foreach (var step in s_animationSteps) Guarded(step);
        Probe("animation");
        ForEachRunning(Phase.LateUpdate);
        Probe("update");

        long drawStarted = Stopwatch.GetTimestamp();
        Draw();
        long drawTicks = Stopwatch.GetTimestamp() - drawStarted;
        Probe("draw");

        Routines.TickEndOfFrame();
        DestroyPending();
        Probe("end of frame");
        Scenes.BuildInBackground();
        Scenes.SwitchIfPending();
        Probe("scenes");
        s_logicTicks = Stopwatch.GetTimestamp() - started - drawTicks;
    }

    /// <summary>The app goes to the background (true) or returns (false).</summary>
    public static void Pause(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        Input.Clear();
        foreach (var component in s_running.ToArray())
            if (component is { Running: true }) Guard(component, () => component.CallPause(paused));
    }

    /// <summary>Asks the host to close, after telling every running component.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var component in s_running.ToArray())
            if (component is { Running: true }) Guard(component, component.CallQuit);
    }

    internal static void Register(Component component)
    {
        s_running.Add(component);
        if (!component.Started) s_toStart.Add(component);
    }

    internal static void Unregister(Component component)
    {
        int index = s_running.IndexOf(component);
        if (index >= 0)
        {
            s_running[index] = null!;
            s_runningDirty = true;
        }
    }

    internal static void Guard(Component owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (!FailFast)
        {
            ErrorCount++;
            Log.Exception(error, owner.ToString());
        }
    }

    /// <summary>As <see cref="Guard(Component, Action)"/>, with the state handed in so that a static lambda allocates nothing each frame.</summary>
    internal static void Guard<TState>(Component owner, TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error) when (!FailFast)
        {
            ErrorCount++;
            Log.Exception(error, owner.ToString());
        }
    }

    internal static bool Guarded(Func<bool> action)
    {
        try
        {
            return action();
        }
        catch (Exception error) when (!FailFast)
        {
            ErrorCount++;
            Log.Exception(error, "engine");
            return false;
        }
    }

    // Called for every step and overlay every frame: a plain try rather than a wrapping delegate, which would allocate.
    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (!FailFast)
        {
            ErrorCount++;
            Log.Exception(error, "engine");
        }
    }

    private static void Guarded(IOverlay overlay, Painter painter)
    {
        try
        {
            overlay.Draw(painter);
        }
        catch (Exception error) when (!FailFast)
        {
            ErrorCount++;
            Log.Exception(error, overlay.GetType().Name);
        }
    }

    private static void StartNew()
    {
        while (s_toStart.Count > 0)
        {
            var batch = s_toStart.ToArray();
            s_toStart.Clear();
            foreach (var component in batch)
                if (!component.Started && component.Running) component.RunStart();
        }
    }

    private enum Phase { Update, LateUpdate, Gui }

    // A loop per phase rather than a delegate per component: this runs for every component every frame and must not allocate.
    private static void ForEachRunning(Phase phase)
    {
        int count = s_running.Count;
        for (int i = 0; i < count; i++)
        {
            var component = s_running[i];
            if (component is null || !component.Running || !component.Started) continue;
            try
            {
                long before = AllocationProbe is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
                switch (phase)
                {
                    case Phase.Update: component.CallUpdate(); break;
                    case Phase.LateUpdate: component.CallLateUpdate(); break;
                    default:
                        Gui.EnterFrame(component);
                        try { component.CallGui(); }
                        finally { Gui.ExitFrame(); }
                        break;
                }
                if (AllocationProbe is not null)
                {
                    var key = (component.GetType(), phase);
                    s_componentProbe[key] = s_componentProbe.GetValueOrDefault(key) + GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
            catch (Exception error) when (!FailFast)
            {
                ErrorCount++;
                Log.Exception(error, component.ToString());
            }
        }
        if (s_runningDirty)
        {
            s_running.RemoveAll(c => c is null);
            s_runningDirty = false;
        }
    }

    private static void Draw()
    {
        DrawList.Clear();
        s_painter.Begin(DrawList);
        Cameras.Draw(DrawList);
        foreach (var overlay in s_overlays) Guarded(overlay, s_painter);
        Gui.Begin(s_painter);
        ForEachRunning(Phase.Gui);
        Gui.End();
    }

    private static void DestroyPending()
    {
        while (PendingComponentDestroys.Count > 0 || PendingDestroys.Count > 0)
        {
            var components = PendingComponentDestroys.ToArray();
            PendingComponentDestroys.Clear();
            foreach (var component in components) component.Destroyed();
            var nodes = PendingDestroys.ToArray();
            PendingDestroys.Clear();
            foreach (var node in nodes) DestroyNow(node);
        }
    }

    internal static void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        foreach (var child in node.Children.ToArray()) DestroyNow(child.Node);
        foreach (var component in node.Components.ToArray()) component.Destroyed();
        node.IsDestroyed = true;
        node.Scene?.Roots.Remove(node);
        node.Transform.Detach();
        node.RefreshActive();
        node.Scene = null;
    }
}
