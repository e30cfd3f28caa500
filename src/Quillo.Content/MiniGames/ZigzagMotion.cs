using Quillo.Engine.Ui;

namespace Quillo.Content.MiniGames;

/// <summary>A stretch of screen that calls its action when a finger lands on it (or, for a prompt, when it lifts there), with no click.</summary>
public sealed class TapArea(Action tapped, bool onRelease = false) : UiBehaviour
{
    private bool _down;

    protected override bool OnPointerDown(PointerEvent e)
    {
        if (onRelease) _down = true;
        else tapped();
        return true;
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!_down) return;
        _down = false;
        if (Widget.ScreenRect.Contains(e.Position)) tapped();
    }

    protected override void OnPointerCancel() => _down = false;
}

/// <summary>
/// Keeps a widget over the world point of its node's parent, <see cref="Above"/> units higher; <see cref="Pop"/> springs it in, holds
/// it a moment and fades it away. Between pops it is hidden.
/// </summary>
public sealed class ScreenPin : Component
{
    public float Above { get; set; } = 1.5f;

    private float _age = -1;
    private Widget? _widget;

    public void Pop() => _age = 0;

    protected override void Start()
    {
        _widget = GetComponent<Widget>();
        if (_widget is not null) _widget.Alpha = 0;
    }

    protected override void LateUpdate()
    {
        if (_widget is null || _age < 0 || Camera.Main is not { } camera || Node.Parent is not { } anchor) return;
        // Real time: the words may greet a run that starts from a standstill.
        _age += Time.UnscaledDeltaTime;
        float grow = _age < 0.18f ? Maths.SmoothStep(0, 0.18f, _age) * 1.2f : 1.2f - 0.2f * Maths.SmoothStep(0.18f, 0.3f, _age);
        _widget.Scale = new Vector2(Math.Max(0.01f, grow));
        _widget.Alpha = 1 - Maths.SmoothStep(1.1f, 1.5f, _age);
        if (_age > 1.5f) _age = -1;
        var screen = camera.WorldToScreenPoint(anchor.Transform.Position + new Vector3(0, Above + 0.4f * MathF.Min(_age, 1.5f), 0));
        if (float.IsNaN(screen.X) || screen.Z <= 0 || _widget.ParentWidget is not { } parent) return;
        var local = parent.FromScreen(new Vector2(screen.X, screen.Y));
        _widget.Place(Vector2.Zero, local - parent.Rect.Min, new Vector2(0.5f, 0));
    }
}

/// <summary>A road piece comes up out of the meadow when it is laid, easing to its place, so that the road grows rather than appears.</summary>
public sealed class RiseIntoPlace : Component
{
    private const float Depth = 1.6f, Seconds = 0.45f;

    private float _age;

    // Each time the piece is placed, a reused one too.
    protected override void OnEnable()
    {
        _age = 0;
        Transform.LocalPosition = new Vector3(0, -Depth, 0);
    }

    protected override void Update()
    {
        if (_age >= Seconds) return;
        // Real time: the first road rises while the run still waits for its start.
        _age += Time.UnscaledDeltaTime;
        float k = Maths.SmoothStep(0, Seconds, _age);
        // A touch past its place, then back: a small springy settle.
        float over = MathF.Sin(k * MathF.PI) * 0.08f;
        Transform.LocalPosition = new Vector3(0, -Depth * (1 - k) + over * (1 - k), 0);
        if (_age >= Seconds) Transform.LocalPosition = Vector3.Zero;
    }
}

/// <summary>A pick-up turning slowly and bobbing above its shadow.</summary>
public sealed class SpinAndBob : Component
{
    private float _phase;

    protected override void Start() => _phase = Dice.Range(0f, 6.28f);

    protected override void Update()
    {
        _phase += Time.DeltaTime * 2.4f;
        Transform.LocalPosition = new Vector3(0, 0.55f + 0.1f * MathF.Sin(_phase), 0);
        Transform.LocalEuler = new Vector3(0, _phase * 40, 0);
    }
}

/// <summary>The toy car's body bounces a little on its springs as it drives.</summary>
public sealed class Bounce : Component
{
    private Transform? _body;
    private float _phase;

    protected override void Start() => _body = Node.Find("Body")?.Transform;

    protected override void Update()
    {
        if (_body is null) return;
        _phase += Time.DeltaTime * 15;
        _body.LocalPosition = new Vector3(0, 0.025f * MathF.Abs(MathF.Sin(_phase)), 0);
    }
}

/// <summary>Bursts its own particles once when it starts, or leaves a copy of an effect where it is.</summary>
public sealed class BurstOnStart : Component
{
    public int Count { get; set; } = 12;
    public Template? Effect { get; set; }

    // Each time the burst is placed, a reused one too.
    protected override void OnEnable()
    {
        if (Effect is not null) Effect.Instantiate(Transform.Position + new Vector3(0, 0.3f, 0), Quaternion.Identity);
        else GetComponent<ParticleEmitter>()?.Burst(Count);
    }
}

/// <summary>A wrecked toy car flies off the road's edge, tips onto its side as it falls, and lies in the grass.</summary>
public sealed class Tumble : Component
{
    public float GroundY { get; set; }

    private Vector3 _velocity;
    private float _roll, _pitch;
    private bool _resting;

    // In the wreck's own space, which is turned the way the car was heading.
    protected override void Start() => _velocity = new Vector3(0, 2.6f, 1.6f);

    protected override void Update()
    {
        if (_resting) return;
        float dt = Time.DeltaTime;
        _velocity += new Vector3(0, -14, 0) * dt;
        var at = Transform.LocalPosition + _velocity * dt;
        _roll = Math.Min(90, _roll + 260 * dt);
        _pitch = Math.Min(18, _pitch + 60 * dt);
        // It lands on its side, so its middle rests at half its width above the grass.
        float floor = GroundY - Transform.Parent!.Position.Y + 0.42f;
        if (at.Y < floor && _velocity.Y < 0)
        {
            at.Y = floor;
            if (_velocity.Y > -2.5f) _resting = true;
            _velocity = new Vector3(_velocity.X * 0.4f, -_velocity.Y * 0.3f, _velocity.Z * 0.4f);
        }
        Transform.LocalPosition = at;
        Transform.LocalEuler = new Vector3(_pitch, 0, _roll);
    }
}
