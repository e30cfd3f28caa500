using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Walks the girl round a room. A tap on the floor sends her there, a tap on a sofa or chair seats her on it, and a door asks her
/// to walk to it before the screen is covered and the scene changes. While she walks she turns along her path, keeps her walk clip
/// going and lets the follow camera swing in behind her; she stops on arrival or when she stops making headway.
/// </summary>
public class GirlMove : Component
{
    public const string WALK_LAYER = "OPenScene";
    public const float TAP_TRAVEL = 25;
    public const float RAY_DISTANCE = 50;
    public const float STUCK_CHECK = 0.5f;
    public const float STUCK_TRAVEL = 0.1f;

    /// <summary>The walker of the open room.</summary>
    public static GirlMove? instance { get; private set; }

    public NavAgent? nav;
    public ZorvAniController? _anictl;
    public RigidBody? _rig;

    /// <summary>Screen point of the last press (x, y, 0), pixels.</summary>
    public Vector3 _begin_point;

    // The doors of the room, one per room they lead to.
    public Transform? _tobedroom_position, _todinnerroom_position, _tocleanroom_position, _todressroom_position, _tofoodroom_position,
        _tooutdoor_position, _tohallwaydoor_position;

    /// <summary>The scene to change to after a door walk.</summary>
    public string scene_name_o = "";

    /// <summary>Where she walks to reach the chosen seat, and where and how she then sits.</summary>
    public Transform? _move_position, _sit_position;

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

    /// <summary>Over a widget of either kind of root: a tap on the HUD or a room's screen is not a walk order.</summary>
    public static bool IsMouseOverUI => UiRoot.IsPointerOverUi || Canvas.IsPointerOverCanvas;

    protected override void Awake()
    {
        instance = this;
        // A room always starts with her standing.
        DALPetInfo.s_m_isSitSoFa = false;
        DALPetInfo.s_m_isMoving = false;
        DALPetInfo.s_m_isToOtherScene = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        nav = GetComponent<NavAgent>();
        _rig = GetComponent<RigidBody>();
        _anictl = Node.FindComponent<ZorvAniController>();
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
            if (touch.Phase == TouchPhase.Began) TouchBegin(touch.Position.X, touch.Position.Y, 0);
            else if (touch.Phase == TouchPhase.Moved) TouchMove(touch.Position.X, touch.Position.Y, 0);
            else if (touch.Phase == TouchPhase.Ended) TouchEnd(touch.Position.X, touch.Position.Y, 0);
        }
        if (!DALPetInfo.s_m_isMoving) return;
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
        if (time_move_add < STUCK_CHECK) return;
        time_move_add = 0;
        lastsnappositon = new Vector2(Transform.Position.X, Transform.Position.Z);
        if (DALPetInfo.s_m_isMoving && Vector2.Distance(lastsnappositon, lastpositon) <= STUCK_TRAVEL) Stopping();
        lastpositon = lastsnappositon;
    }

    public void TouchBegin(float x, float y, float z) => _begin_point = new Vector3(x, y, 0);

    public void TouchMove(float x, float y, float z) { }

    /// <summary>A release: a walk order when it is a tap on the floor or on a seat.</summary>
    public void TouchEnd(float x, float y, float z)
    {
        if (IsMouseOverUI || !IS_CanTouch() || Commondata.IsMouseOverCanvasUI) return;
        if (Vector3.Distance(_begin_point, new Vector3(x, y, 0)) > TAP_TRAVEL) return;
        if (Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        if (!Physics.Raycast(ray, out var hit, RAY_DISTANCE, Layers.Mask(WALK_LAYER))) return;
        // A pat, a wipe or a high five is meant for her, not for the floor behind her.
        if (Physics.Raycast(ray, out var touched, RAY_DISTANCE, Layers.Mask(ZorvIptController.GIRL_LAYER, ZorvIptController.FACE_LAYER))
            && touched.Distance < hit.Distance && IsHers(touched.Node.Transform)) return;
        string name = hit.Node.Name;
        if (name.Contains("floor", StringComparison.Ordinal))
        {
            _is_move_sofa = false;
            if (nav is not null) nav.Enabled = true;
            DALPetInfo.SetSitSoFa(false);
            OnGroundClick(hit.Point.X, hit.Point.Y, hit.Point.Z);
        }
        else if (name.Contains("sofa", StringComparison.Ordinal) || name.Contains("chair", StringComparison.Ordinal))
        {
            SetGirlToSoFa(hit.Node.Transform.Find("MovePoint"), hit.Node.Transform.Find("SitPoint"));
        }
    }

    /// <summary>A tap may give a walk order: she is awake, not on her way out, not listening, and not on her way to a seat.</summary>
    public bool IS_CanTouch() => !DALPetInfo.s_m_isSleeping && !DALPetInfo.s_m_isToOtherScene && !DALPetInfo.CanListen && !_is_move_sofa;

    /// <summary>Starts a walk to (x, 0.1, z).</summary>
    public void OnGroundClick(float x, float y, float z)
    {
        if (PanelGuide.instace is { IsDestroyed: false } guide) guide.HideGuideMove();
        if (DALPetInfo.s_m_isSitSoFa)
        {
            DALPetInfo.SetSitSoFa(false);
            Cover()?.StartFadeIn(1.5f);
            if (nav is not null) nav.Enabled = true;
            if (_rig is not null) _rig.IsKinematic = false;
        }
        time_cameramove_speed = 5;
        _snap_pos = new Vector3(x, 0.1f, z);
        DALPetInfo.s_m_isMoving = true;
    }

    /// <summary>Walks to a seat and sits; nothing when she is seated already.</summary>
    public void SetGirlToSoFa(Transform? movePoint, Transform? sitPoint)
    {
        if (DALPetInfo.s_m_isSitSoFa) return;
        // A seat without its two points is a scene fault: she stays where she is.
        if (movePoint is null || sitPoint is null)
        {
            Log.Warning($"The seat has no MovePoint or SitPoint in {Scenes.Current.Name}.");
            return;
        }
        _move_position = movePoint;
        _sit_position = sitPoint;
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

    private void Stopping()
    {
        DALPetInfo.s_m_isMoving = false;
        if (nav is not null)
        {
            nav.IsStopped = true;
            nav.ResetPath();
        }
        if (DALPetInfo.s_m_isToOtherScene)
        {
            DALPetInfo.s_m_isToOtherScene = false;
            MoveEndToScene();
        }
        if (_is_move_sofa) StartRoutine(Seat());
        else _anictl?.MStartIdleAnimation();
        SetCameraYawAndPitch(true);
    }

    private IEnumerator Seat()
    {
        if (nav is not null) nav.Enabled = false;
        if (_rig is not null) _rig.IsKinematic = true;
        if (_sit_position is { } sit)
        {
            Transform.Position = sit.Position;
            this.RotateTo(Transform, sit.Rotation, 0.8f);
        }
        yield return Wait.Seconds(0.8f);
        if (_is_move_sofa && _anictl is not null)
        {
            _anictl._IsPlaInteractiveAnimation = false;
            _anictl.StopAudioPlay();
            _anictl.PlayAnimation(_anictl._setDownSofa);
            DALPetInfo.SetSitSoFa(true);
        }
        else if (_is_move_sofa) DALPetInfo.SetSitSoFa(true);
        yield return Wait.Seconds(1);
        if (_is_move_sofa) _anictl?.MSitSofaIdle();
        _is_move_sofa = false;
    }

    private void SetCameraYawAndPitch(bool done)
    {
        if (_camera is null) return;
        var motor = _camera.GetMotor("Follow");
        if (done)
        {
            time_cameramove_speed = 5;
            motor?.ClearTarget();
            return;
        }
        time_cameramove_speed = Math.Min(time_cameramove_speed + 200 * Time.DeltaTime, time_cameramove_max);
        if (motor is not null) motor.SetTarget(0, motor.LocalPitch, time_cameramove_speed);
    }

    /// <summary>Walks to the door of a scene, then changes to it; asleep, she is already in bed and the change comes at once.</summary>
    public void SetGirlToOtherScene(string scene)
    {
        scene_name_o = scene;
        var door = scene switch
        {
            "BedRoom_Scene" => _tobedroom_position,
            "DiningRoom_Scene" => _todinnerroom_position,
            "CloakRoom_Scene" => _todressroom_position,
            "CleanRoom_Scene" => _tocleanroom_position,
            "Scene_PickFood" => _tofoodroom_position,
            "OutDoor_Scene" => _tooutdoor_position,
            "Scene_HallWay" => _tohallwaydoor_position,
            _ => null,
        };
        if (DALPetInfo.s_m_isSleeping)
        {
            MoveEndToScene();
            return;
        }
        var at = door?.Position ?? Vector3.Zero;
        OnGroundClick(at.X, at.Y, at.Z);
        DALPetInfo.s_m_isToOtherScene = true;
    }

    /// <summary>Covers the screen over 1 s and changes the scene 1 s later.</summary>
    public void MoveEndToScene()
    {
        Cover()?.StartFadeOut(1);
        StartRoutine(ChangeScene(scene_name_o));
    }

    private static IEnumerator ChangeScene(string scene)
    {
        yield return Wait.Seconds(1);
        SceneChangerBehaviourScript.GotoScene(scene, true);
    }

    /// <summary>Seats her at once on the chosen seat.</summary>
    public void MoveEndSoFa()
    {
        if (nav is not null) nav.Enabled = false;
        if (_rig is not null) _rig.IsKinematic = true;
        DALPetInfo.SetSitSoFa(true);
        Cover()?.StartFadeIn(1.5f);
        if (_sit_position is { } sit)
        {
            Transform.Position = sit.Position;
            Transform.Rotation = sit.Rotation;
        }
    }

    /// <summary>The camera keeps following her while she listens; there is nothing to change.</summary>
    public void SetCameraToListen() { }

    /// <summary>The camera keeps its level as she walks on; there is nothing to change.</summary>
    public void SetCameraLeven() { }

    private bool IsHers(Transform? part)
    {
        for (; part is not null; part = part.Parent)
            if (part == Transform) return true;
        return false;
    }

    private static FadeIn? Cover() => Node.FindByName("SleepSceneModifier")?.GetComponent<FadeIn>();
}
