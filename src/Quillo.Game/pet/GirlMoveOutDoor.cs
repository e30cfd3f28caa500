using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Walks the girl round the garden: a tap on the lawn sends her there, a tap on a chair or a desk seats her at it. It keeps its
/// own walking and seated flags, has no doors, and every walk order cheers her up a little.
/// </summary>
public class GirlMoveOutDoor : Component
{
    /// <summary>Happiness points for every walk order, to the lawn or to a seat.</summary>
    public const float WALK_HAPPINESS = 2;

    /// <summary>The walker of the open garden.</summary>
    public static GirlMoveOutDoor? instance { get; private set; }

    public NavAgent? nav;
    public ZorvAniControllerOutDoor? _anictl;
    public RigidBody? _rig;

    /// <summary>She walks; the garden's clip controller reads it.</summary>
    public bool IsMove;

    /// <summary>She sits on a chair or at a desk.</summary>
    public bool IsMoveSifaChair;

    /// <summary>Screen point of the last press (x, y, 0), pixels.</summary>
    public Vector3 _begin_point;

    /// <summary>Where she walks to reach the chosen seat, and where and how she then sits.</summary>
    public Transform? _sofa_position, _sofa_pet_position;

    /// <summary>She walks to a seat or is being seated.</summary>
    public bool _is_move_sofa;

    /// <summary>Turning rate while walking, per second.</summary>
    public float turnSmoothing = 15;

    public FollowCamera? _camera;

    // Stuck check: her position (x, z) at the previous and the current check, and the walking time since the last one.
    public Vector2 lastpositon, lastsnappositon;
    public float time_move_add;

    /// <summary>The turning speed asked of the camera now, and its upper limit.</summary>
    public float time_cameramove_speed = 5, time_cameramove_max = 60;

    /// <summary>The walk's destination; y is always 0.1.</summary>
    public Vector3 _snap_pos;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        nav = GetComponent<NavAgent>();
        _rig = GetComponent<RigidBody>();
        _anictl = Node.FindComponent<ZorvAniControllerOutDoor>();
        if (nav is not null)
        {
            nav.UpdatePosition = true;
            nav.UpdateRotation = false;
        }
    }

    protected override void Update()
    {
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) _begin_point = new Vector3(touch.Position, 0);
            else if (touch.Phase == TouchPhase.Ended) TouchEnd(touch.Position.X, touch.Position.Y, 0);
        }
        if (!IsMove) return;
        if (nav is { IsActiveAndEnabled: true })
        {
            nav.Destination = _snap_pos;
            nav.IsStopped = false;
        }
        float stopping = nav?.StoppingDistance ?? 0.12f;
        if (Vector3.Distance(Transform.Position, _snap_pos) > stopping) Moving();
        else Stopping();
        StuckCheck();
    }

    // Every half second of walking: less than 0.1 covered since the last check ends the walk. The timer and the last sample
    // carry over from one walk to the next.
    private void StuckCheck()
    {
        time_move_add += Time.DeltaTime;
        if (time_move_add < GirlMove.STUCK_CHECK) return;
        time_move_add = 0;
        lastsnappositon = new Vector2(Transform.Position.X, Transform.Position.Z);
        if (IsMove && Vector2.Distance(lastsnappositon, lastpositon) <= GirlMove.STUCK_TRAVEL) Stopping();
        lastpositon = lastsnappositon;
    }

    /// <summary>A release: a walk order when it is a tap on the lawn, a chair or a desk.</summary>
    public void TouchEnd(float x, float y, float z)
    {
        if (UiRoot.IsPointerOverUi || _is_move_sofa) return;
        if (Vector3.Distance(_begin_point, new Vector3(x, y, 0)) > GirlMove.TAP_TRAVEL) return;
        if (Camera.Main is not { } camera) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(new Vector2(x, y)), out var hit, GirlMove.RAY_DISTANCE, Layers.Mask(GirlMove.WALK_LAYER))) return;
        string name = hit.Node.Name;
        if (name.Contains("floor", StringComparison.Ordinal))
        {
            _is_move_sofa = false;
            if (nav is not null) nav.Enabled = true;
            OnGroundClick(hit.Point.X, hit.Point.Y, hit.Point.Z);
        }
        else if (name.Contains("chair", StringComparison.Ordinal) || name.Contains("desk", StringComparison.Ordinal))
        {
            var parent = hit.Node.Transform.Parent;
            SetGirlToSoFa(parent?.Find("MovePosition"), parent?.Find("SitPosition"));
        }
    }

    /// <summary>Starts a walk to (x, 0.1, z); she stands up first when seated.</summary>
    public void OnGroundClick(float x, float y, float z)
    {
        if (IsMoveSifaChair)
        {
            IsMoveSifaChair = false;
            if (nav is not null) nav.Enabled = true;
            if (_rig is not null) _rig.IsKinematic = false;
        }
        IsMove = true;
        _snap_pos = new Vector3(x, 0.1f, z);
        DALPetStatus.GetStatusObj_Happy()?.AddValue(WALK_HAPPINESS);
    }

    /// <summary>Walks to a seat and sits.</summary>
    public void SetGirlToSoFa(Transform? movePoint, Transform? sitPoint)
    {
        // A seat without its two points is a scene fault: she stays where she is.
        if (movePoint is null || sitPoint is null)
        {
            Log.Warning($"The seat has no MovePosition or SitPosition in {Scenes.Current.Name}.");
            return;
        }
        _sofa_position = movePoint;
        _sofa_pet_position = sitPoint;
        _is_move_sofa = true;
        var at = movePoint.Position;
        OnGroundClick(at.X, at.Y, at.Z);
    }

    private void Moving()
    {
        _anictl?.MMoveIdle();
        if (nav is not null && nav.DesiredVelocity.LengthSquared() > 1e-6f)
        {
            var look = Maths.LookRotation(new Vector3(nav.DesiredVelocity.X, 0, nav.DesiredVelocity.Z));
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Maths.Clamp01(turnSmoothing * Time.DeltaTime));
        }
        SetCameraYawAndPitch(false);
    }

    // The agent is left running: only the flag says she stands.
    private void Stopping()
    {
        IsMove = false;
        if (_is_move_sofa) StartRoutine(Seat());
        else _anictl?.MStartIdleAnimation();
        SetCameraYawAndPitch(true);
    }

    private IEnumerator Seat()
    {
        if (nav is not null) nav.Enabled = false;
        if (_rig is not null) _rig.IsKinematic = true;
        IsMoveSifaChair = true;
        if (_sofa_pet_position is { } sit)
        {
            Transform.Position = sit.Position;
            this.RotateTo(Transform, sit.LocalRotation, 0.8f);
        }
        yield return Wait.Seconds(0.8f);
        if (_is_move_sofa)
        {
            if (_anictl is not null)
            {
                _anictl._IsPlaInteractiveAnimation = false;
                _anictl.StopAudioPlay();
                _anictl.PlayAnimation(_anictl._setDownSofa);
            }
            DALPetInfo.SetSitSoFa(true);
        }
        yield return Wait.Seconds(1);
        if (_is_move_sofa) _anictl?.MSitSofaIdle();
        _is_move_sofa = false;
    }

    private void SetCameraYawAndPitch(bool done)
    {
        if (_camera?.GetMotor("Follow") is not { } motor) return;
        if (done)
        {
            time_cameramove_speed = 5;
            motor.ClearTarget();
            return;
        }
        time_cameramove_speed = Math.Min(time_cameramove_speed + 200 * Time.DeltaTime, time_cameramove_max);
        motor.SetTarget(0, motor.LocalPitch, time_cameramove_speed);
    }

    /// <summary>Seats her at once on the chosen seat.</summary>
    public void MoveEndSoFa()
    {
        if (nav is not null) nav.Enabled = false;
        if (_rig is not null) _rig.IsKinematic = true;
        IsMoveSifaChair = true;
        DALPetInfo.SetSitSoFa(true);
        if (_sofa_pet_position is { } sit)
        {
            Transform.Position = sit.Position;
            Transform.Rotation = sit.LocalRotation;
        }
    }
}
