using System.Collections;

namespace Quillo.Engine;

/// <summary>
/// Behaviour attached to a node. The engine calls, in this order over its life: <see cref="Awake"/> once when its node is first shown in a
/// live scene, <see cref="OnEnable"/> each time it starts to take part, <see cref="Start"/> before its first update, then each frame
/// <see cref="Update"/>, <see cref="LateUpdate"/> and <see cref="OnGui"/>; <see cref="OnDisable"/> and finally <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    public Transform Transform => Node.Transform;

    public string Name => Node.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnable and OnDisable: its node is shown in a live scene and it is enabled.</summary>
    internal bool Running { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || !Node.ActiveInHierarchy) return;
            if (value) Enable(); else Disable();
        }
    }

    /// <summary>Enabled and on a shown node.</summary>
    public bool IsActiveAndEnabled => Running;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    /// <summary>The immediate-mode drawing pass; see <see cref="Gui"/>.</summary>
    protected virtual void OnGui() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>True when the app goes to the background, false when it returns.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs a routine that resumes each frame; it ends when this node is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var handle = new Routine(this, routine);
        if (Node.ActiveInHierarchy && !IsDestroyed) Runtime.Routines.Start(handle);
        else handle.Finish();
        return handle;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopOwnedBy(this);

    /// <summary>Calls the action after a delay in scaled game time; only destroying this component cancels it.</summary>
    public void Invoke(Action action, float delay) => Runtime.Delays.Add(this, action, delay, 0);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Runtime.Guard(this, Awake);
            if (IsDestroyed || !Node.ActiveInHierarchy) return;
        }
        if (_enabled) Enable();
    }

    internal void Deactivate()
    {
        if (Running) Disable();
        Runtime.Routines.StopOwnedBy(this);
        Runtime.Tweens.StopOwnedBy(this);
    }

    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallGui() => OnGui();
    internal void CallPause(bool paused) => OnPause(paused);
    internal void CallQuit() => OnQuit();

    internal void RunStart()
    {
        Started = true;
        Runtime.Guard(this, Start);
    }

    internal void Destroyed()
    {
        if (IsDestroyed) return;
        bool ranAwake = Awoken;
        Deactivate();
        IsDestroyed = true;
        Runtime.Delays.Cancel(this, null);
        Node.Components.Remove(this);
        Runtime.Unregister(this);
        if (ranAwake) Runtime.Guard(this, OnDestroy);
    }

    private void Enable()
    {
        Running = true;
        Runtime.Register(this);
        Runtime.Guard(this, OnEnable);
    }

    private void Disable()
    {
        Running = false;
        Runtime.Unregister(this);
        Runtime.Guard(this, OnDisable);
    }

    public override string ToString() => $"{Node?.Name}.{GetType().Name}";
}
