using Quillo.Engine.Ui;

namespace Quillo.Game.Pet;

/// <summary>
/// The photo mode's hands on the girl: one finger on her drags her, one beside her turns her, two fingers pinch her bigger or
/// smaller (the wheel does the same), a tap on a touch spot plays its click clip; and the pause and reset buttons.
/// </summary>
public sealed class PetTouchControl : Component
{
    public const string GIRL_LAYER = "LightGirl";
    public const float RAY_LENGTH = 50;

    /// <summary>World units she moves per screen pixel dragged.</summary>
    public const float MOVE_PER_PIXEL = 0.005f;

    /// <summary>Degrees of yaw per pixel turned; to the right turns her the other way.</summary>
    public const float TURN_PER_PIXEL = -0.5f;

    public const float ZOOM_STEP = 0.1f, ZOOM_MIN = 1, ZOOM_MAX = 10, ZOOM_START = 5;

    /// <summary>Pinch frames one step of the wheel stands for.</summary>
    public const int WHEEL_FRAMES = 4;

    public static readonly Vector3 START_POSITION = new(0, -3, -5);
    public static readonly Vector3 START_EULER = new(0, 180, 0);
    public static readonly Vector3 START_SCALE = new(4);

    public static PetTouchControl? instance { get; private set; }

    public Node? Obj_pet { get; set; }
    public ZorvAniController? _anictl { get; private set; }

    public Vector2 begin_position { get; private set; }
    public Vector3 begin_pet_positon { get; private set; }
    public Vector3 begin_pet_roation { get; private set; }
    public bool is_move { get; private set; }
    public bool is_roation { get; private set; }
    public Vector3 snap_position { get; private set; }
    public bool is_animation { get; private set; } = true;

    public Button? button_pause { get; set; }

    /// <summary>The button's picture while she is paused ("bofang") and while she moves ("zanting").</summary>
    public Texture? PlaySprite { get; set; }
    public Texture? PauseSprite { get; set; }

    public float moveSpeed { get; private set; } = 1;
    public Vector2 oldPosition1 { get; private set; }
    public Vector2 oldPosition2 { get; private set; }
    public float distance { get; private set; } = ZOOM_START;
    public bool flag { get; private set; }

    private bool _pinching;
    private int _wheelFrames;

    private static bool HelpShows => CamerControl.instance is { info_is_visible: true };

    protected override void Awake() => instance = this;

    protected override void Start() => _anictl = Obj_pet?.GetComponent<ZorvAniController>();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (Obj_pet is null) return;
        var touches = Input.Touches;
        if (touches.Count == 1)
        {
            var touch = touches[0];
            if (touch.Phase == TouchPhase.Began) TouchBegin(touch.Position);
            else if (touch.Phase == TouchPhase.Moved) TouchMove(touch.Position);
            else if (touch.Phase == TouchPhase.Ended) TouchEnd(touch.Position);
        }
        if (touches.Count >= 2) MultipleMove();
        else _pinching = false;

        // The wheel over a panel or button is not meant for her.
        if (Input.Wheel != 0 && !OverUi(Input.MousePosition)) _wheelFrames = Math.Clamp(_wheelFrames + (int)MathF.Round(Input.Wheel * WHEEL_FRAMES), -4 * WHEEL_FRAMES, 4 * WHEEL_FRAMES);
        if (_wheelFrames != 0 && touches.Count < 2)
        {
            Zoom(_wheelFrames > 0);
            _wheelFrames -= Math.Sign(_wheelFrames);
        }
    }

    // After every frame's updates: her idle comes back while her animation is on, and a pending zoom step scales her.
    protected override void LateUpdate()
    {
        if (Obj_pet is null) return;
        if (is_animation)
        {
            if (_anictl is null) return;
            if (!_anictl.IsAnimationPlaying()) _anictl.MStartIdleAr();
        }
        if (!flag) return;
        var scale = Obj_pet.Transform.LocalScale;
        Obj_pet.Transform.LocalScale = scale + scale * (Time.DeltaTime * moveSpeed);
        flag = false;
    }

    public void PauseAnimation()
    {
        if (HelpShows) return;
        is_animation = !is_animation;
        if (!is_animation) _anictl?.MStopAll();
        if (button_pause?.Node.Find("Icon")?.GetComponent<Sprite>() is { } icon) icon.Texture = is_animation ? PauseSprite : PlaySprite;
    }

    /// <summary>Puts her back where she stood at the start, at her first size.</summary>
    public void ResetPOsition()
    {
        if (HelpShows || Obj_pet is null) return;
        Obj_pet.Transform.LocalPosition = START_POSITION;
        Obj_pet.Transform.LocalEuler = START_EULER;
        Obj_pet.Transform.LocalScale = START_SCALE;
        // The zoom counter goes back with her size, or she could not grow again from a reset after growing to the full.
        distance = ZOOM_START;
    }

    /// <summary>A finger went down: on a touch spot it drags her, on nothing of hers it turns her, on a button it is not hers at all.</summary>
    public void TouchBegin(Vector2 p)
    {
        if (Obj_pet is null) return;
        begin_position = p;
        begin_pet_positon = Obj_pet.Transform.LocalPosition;
        var euler = Obj_pet.Transform.LocalEuler;
        begin_pet_roation = new Vector3(Maths.Repeat(euler.X, 360), Maths.Repeat(euler.Y, 360), Maths.Repeat(euler.Z, 360));
        is_move = is_roation = false;
        if (OverUi(p)) return;
        var spot = SpotUnder(p, out bool hitAnything);
        if (!hitAnything) is_roation = true;
        else if (spot is not null) is_move = true;
    }

    public void TouchMove(Vector2 p)
    {
        if (is_move) MovePet(p);
        else if (is_roation) RoationPet(p);
    }

    public void TouchEnd(Vector2 p)
    {
        bool mine = is_move || is_roation;
        is_move = is_roation = false;
        if (!mine && OverUi(begin_position)) return;
        if (Vector2.Distance(p, begin_position) >= 0.1f) return;
        SpotUnder(p, out _)?.Click(_anictl);
    }

    /// <summary>One frame of two fingers: apart they make her bigger, together smaller, still nothing.</summary>
    public void MultipleMove()
    {
        var first = Input.GetTouch(0).Position;
        var second = Input.GetTouch(1).Position;
        // A new pinch has nothing to compare with yet.
        if (_pinching)
        {
            float now = Vector2.Distance(first, second), before = Vector2.Distance(oldPosition1, oldPosition2);
            if (now != before) Zoom(now > before);
        }
        _pinching = true;
        oldPosition1 = first;
        oldPosition2 = second;
    }

    private void Zoom(bool grow)
    {
        if (grow && distance < ZOOM_MAX)
        {
            moveSpeed = 1;
            flag = true;
            distance += ZOOM_STEP;
        }
        else if (!grow && distance > ZOOM_MIN)
        {
            moveSpeed = -1;
            flag = true;
            distance -= ZOOM_STEP;
        }
    }

    private void MovePet(Vector2 p)
    {
        var moved = (p - begin_position) * MOVE_PER_PIXEL;
        snap_position = new Vector3(begin_pet_positon.X + moved.X, begin_pet_positon.Y + moved.Y, Obj_pet!.Transform.LocalPosition.Z);
        Obj_pet.Transform.LocalPosition = snap_position;
    }

    private void RoationPet(Vector2 p)
    {
        var euler = Obj_pet!.Transform.LocalEuler;
        Obj_pet.Transform.LocalEuler = new Vector3(euler.X, begin_pet_roation.Y + (p.X - begin_position.X) * TURN_PER_PIXEL, euler.Z);
    }

    private static bool OverUi(Vector2 p) => UiRoot.HitTest(p) is not null || Canvas.HitTest(p) is not null;

    // The touch spot under a screen point on her layer; hitAnything tells whether the ray met anything of hers at all.
    private static TouchSpot? SpotUnder(Vector2 p, out bool hitAnything)
    {
        hitAnything = false;
        if (Camera.Main is not { } eye) return null;
        if (!Physics.Raycast(eye.ScreenPointToRay(p), out var hit, RAY_LENGTH, Layers.Mask(GIRL_LAYER))) return null;
        hitAnything = true;
        return hit.Node.GetComponent<TouchSpot>();
    }
}
