using System.Collections;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The stage camera: a fixed view on the menus and the results, a slow swoop in while the dance gets ready, and the automatic
/// viewpoint camera while she dances, which the camera button can send back to the fixed view.
/// </summary>
public sealed class DanceCameraControl : Component
{
    /// <summary>The stage camera's object: it carries the <see cref="CameraSwitcher"/>, and the camera on it or a child.</summary>
    public Node? _maincamera { get; set; }
    public Node? _dancegirl { get; set; }

    /// <summary>Where the swoop of the ready time ends, and how long it takes (its "CameraReady").</summary>
    public Vector3 ReadyPosition { get; set; }
    public Vector3 ReadyAngles { get; set; }
    public float ReadySeconds { get; set; } = 6;

    private Vector3 _camera_begin_position, _camera_begin_angles;
    private Tween? _swoop;
    private bool _swooping;

    protected override void Awake()
    {
        if (_maincamera is null) return;
        _camera_begin_position = _maincamera.Transform.LocalPosition;
        _camera_begin_angles = _maincamera.Transform.LocalEuler;
    }

    public void SetGirlDanceCamera(DanceControl.DanceState state)
    {
        switch (state)
        {
            case DanceControl.DanceState.DanceReady:
                _swooping = true;
                SetCameraSwitchEnabled(false);
                StartRoutine(ReadyLater());
                break;
            case DanceControl.DanceState.Dance:
                StopSwoop();
                SetCameraSwitchEnabled(true);
                break;
            default:
                StopSwoop();
                SetCameraSwitchEnabled(false);
                break;
        }
    }

    /// <summary>Off puts the camera back at its start view and stops the viewpoint changes; on lets them run.</summary>
    public void SetCameraSwitchEnabled(bool on)
    {
        if (_maincamera is null) return;
        var switcher = _maincamera.GetComponent<CameraSwitcher>();
        if (on)
        {
            if (switcher is not null) switcher.Enabled = true;
            return;
        }
        _maincamera.Transform.LocalPosition = _camera_begin_position;
        _maincamera.Transform.LocalEuler = _camera_begin_angles;
        if (switcher is not null) switcher.Enabled = false;
        if (_maincamera.GetComponentInChildren<Camera>() is { } camera && switcher is not null) camera.FieldOfView = switcher.StartFieldOfView;
    }

    public void ChangeCameraDanceState(bool on) => SetCameraSwitchEnabled(on);

    private IEnumerator ReadyLater()
    {
        yield return Wait.Seconds(1.5f);
        if (!_swooping || _maincamera is null) yield break;
        var t = _maincamera.Transform;
        Vector3 fromPosition = t.LocalPosition, fromAngles = t.LocalEuler;
        _swoop = this.TweenValue(0, 1, ReadySeconds, k =>
        {
            t.LocalPosition = Vector3.Lerp(fromPosition, ReadyPosition, k);
            t.LocalEuler = Vector3.Lerp(fromAngles, ReadyAngles, k);
        }).SetEase(Ease.InOutSine);
    }

    private void StopSwoop()
    {
        _swooping = false;
        _swoop?.Kill();
        _swoop = null;
    }
}

/// <summary>
/// Hops the camera between viewpoints around its target every few seconds, sometimes aiming a little off and drifting back, with a
/// field of view by distance. While disabled its routine keeps time but its moves do nothing.
/// </summary>
public sealed class CameraSwitcher : Component
{
    public string? targetName { get; set; }
    public List<Node> points { get; set; } = [];
    public float interval { get; set; } = 2;
    public float stability { get; set; } = 0.5f;
    public float rotationSpeed { get; set; } = 2;
    public float minDistance { get; set; } = 0.5f;

    /// <summary>Field of view in degrees by distance to the target: a straight line through (1, 30) and (10, 30).</summary>
    public (Vector2 From, Vector2 To) fovCurve { get; set; } = (new Vector2(1, 30), new Vector2(10, 30));

    public bool autoChange { get; set; } = true;
    public Node? target { get; set; }
    public Vector3 followPoint { get; set; }

    /// <summary>The camera's field of view before any change, given back with the fixed view.</summary>
    public float StartFieldOfView { get; private set; } = 40;

    private Routine? _auto;

    protected override void Awake()
    {
        if (Node.GetComponentInChildren<Camera>() is { } camera) StartFieldOfView = camera.FieldOfView;
    }

    protected override void Start()
    {
        if (target is not null) followPoint = target.Transform.Position;
        if (autoChange) StartAutoChange();
    }

    public void StartAutoChange()
    {
        StopAutoChange();
        _auto = StartRoutine(AutoChange());
    }

    public void StopAutoChange()
    {
        StopRoutine(_auto);
        _auto = null;
    }

    public void ChangePosition(Node point, bool forceStable)
    {
        if (!Enabled || target is null) return;
        Transform.Position = point.Transform.Position;
        var aim = target.Transform.Position;
        followPoint = forceStable || Dice.Value < stability ? aim : followPoint + InsideUnitSphere();
        if (Node.GetComponentInChildren<Camera>() is { } camera) camera.FieldOfView = Fov(Vector3.Distance(aim, Transform.Position));
    }

    public float Fov(float distance)
    {
        var (a, b) = fovCurve;
        float t = b.X == a.X ? 0 : (distance - a.X) / (b.X - a.X);
        return a.Y + (b.Y - a.Y) * t;
    }

    protected override void Update()
    {
        if (target is null) return;
        var aim = target.Transform.Position;
        followPoint = aim + (followPoint - aim) * MathF.Exp(-rotationSpeed * Time.DeltaTime);
        Transform.LookAt(followPoint);
    }

    private IEnumerator AutoChange()
    {
        if (points.Count == 0) yield break;
        var current = points[0];
        while (true)
        {
            ChangePosition(current, false);
            yield return Wait.Seconds(interval);
            current = Another(current) ?? current;
        }
    }

    // A random viewpoint other than this one and far enough from the target; null when no such point exists.
    private Node? Another(Node current)
    {
        if (target is null) return null;
        var aim = target.Transform.Position;
        var usable = points.Where(p => p != current && Vector3.Distance(p.Transform.Position, aim) > minDistance).ToList();
        return usable.Count == 0 ? null : usable[Dice.Range(0, usable.Count)];
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));
            if (v.LengthSquared() <= 1) return v;
        }
    }
}
