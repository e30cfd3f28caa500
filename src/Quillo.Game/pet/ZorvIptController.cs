using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// The girl's driver in a room. Late in every frame it routes the touch to what it points at (her touch spots, her face), then steps
/// the talk-back, then starts the idle that fits her want when no clip plays. She reacts to the press itself, with no travel test.
/// </summary>
public sealed class ZorvIptController : Component, ICharacterAction
{
    public const string GIRL_LAYER = "LightGirl";
    public const string FACE_LAYER = "GUI2D";
    public const float RAY_DISTANCE = 50;

    private enum Kind { Press, Move, Release }

    public ITalkBack? _micctl { get; set; }
    public ZorvAniController? _anictl { get; set; }

    /// <summary>The world ray of the last press or release.</summary>
    public Ray m_ray { get; private set; }
    public RaycastHit m_hit { get; private set; }

    /// <summary>Screen points, in pixels, of the last press and the last release.</summary>
    public Vector3 _begin_point { get; private set; }
    public Vector3 _move_point { get; private set; }

    // The last press landed on a widget: it and what follows from it stay with the widget.
    private bool m_overUi;
    private bool m_saidNoMicrophone;

    protected override void Start()
    {
        _micctl ??= Node.FindComponent<ITalkBack>();
        _anictl ??= Node.FindComponent<ZorvAniController>();
    }

    protected override void LateUpdate()
    {
        ProcessInput();
        ProcessMicCtl();
        PrcoessAniCtl();
    }

    /// <summary>Ends a running talk-back, stops her clips and voice, and starts the fitting idle.</summary>
    public void ResetCharaterAction()
    {
        if (_micctl is { IsNone: false }) _micctl.MStartNone();
        _anictl?.MStopAll();
        PrcoessAniCtl();
    }

    public void ProcessInput()
    {
        if (DALPetInfo.CanListen || Camera.Main is not { } camera) return;
        Kind? kind = null;
        for (int i = 0; i < Input.TouchCount && kind is null; i++)
        {
            var touch = Input.GetTouch(i);
            var point = new Vector3(touch.Position, 0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    m_ray = camera.ScreenPointToRay(touch.Position);
                    _begin_point = point;
                    m_overUi = UiRoot.IsPointerOverUi || Commondata.IsMouseOverCanvasUI;
                    kind = Kind.Press;
                    break;
                case TouchPhase.Moved:
                    kind = Kind.Move;
                    break;
                case TouchPhase.Ended:
                    _move_point = point;
                    m_ray = camera.ScreenPointToRay(touch.Position);
                    kind = Kind.Release;
                    break;
            }
        }
        if (kind is not { } k || m_overUi) return;

        if (Physics.Raycast(m_ray, out var hit, RAY_DISTANCE, Layers.Mask(GIRL_LAYER)))
        {
            m_hit = hit;
            if (hit.Node.GetComponent<TouchSpot>() is { } spot)
            {
                if (k == Kind.Press) spot.Click(_anictl, _micctl, _begin_point);
                else if (k == Kind.Release) spot.Touch(_anictl, _micctl, _move_point);
            }
        }
        if (!Physics.Raycast(m_ray, out hit, RAY_DISTANCE, Layers.Mask(FACE_LAYER))) return;
        m_hit = hit;
        if (hit.Node.GetComponent<TouchSpotFace>() is { } face)
        {
            if (k == Kind.Press) face.Click(_anictl, _micctl);
            else if (k == Kind.Move) face.Touch(_anictl, _micctl);
        }
        // The room's tappable objects take only the press: a gift, the light switch and the game box, in that order.
        if (k == Kind.Press && hit.Node.GetComponent<Monetization.TouchGift>() is { } gift) gift.Click();
        if (k == Kind.Press && hit.Node.GetComponent<LightHotSpot>() is { } light) light.Click();
        if (k == Kind.Press && hit.Node.GetComponent<App.BoxGameShow>() is { } box) box.Click();
    }

    private static readonly string[] s_talkRooms = ["BedRoom_Scene", "CloakRoom_Scene", "DiningRoom_Scene", "LivingRoom_Scene"];

    /// <summary>The talk-back's step, late in the frame: listen, record when the level rises, play back when quiet, listen again.</summary>
    public void ProcessMicCtl()
    {
        if (_micctl is not ZorvMicController mic || Array.IndexOf(s_talkRooms, Scenes.Current.Name) < 0) return;
        if (!DALPetInfo.CanListen)
        {
            m_saidNoMicrophone = false;
            return;
        }
        if (DALPetInfo.s_m_isSleeping)
        {
            if (mic._Status != ZorvMicController.StatusEnum.NONE) mic.MStartNone();
            return;
        }
        bool voice = _anictl?.IsSoundPlaying() ?? false;
        bool interactive = _anictl?.IsInteractiveAnimationPlaying() ?? false;
        // A sound prop's tune is not the player's words.
        bool busy = voice || interactive || App.AudioHotSpot.IsAnyHotSpotPlaying();
        switch (mic._Status)
        {
            case ZorvMicController.StatusEnum.NONE:
                if (!ZorvMicController.HasPermission)
                {
                    // Talk mode stays on and the room goes on; the player's words simply go unheard. Said once each time it is switched on.
                    if (!m_saidNoMicrophone) Log.Warning("Talk mode is on, but there is no microphone: she cannot hear the player.");
                    m_saidNoMicrophone = true;
                }
                else if (!busy && !interactive) mic.MStartListen(0.3f);
                break;
            case ZorvMicController.StatusEnum.LISTEN:
                if (mic.IsFromListenToRecord(busy))
                {
                    mic.MStartRecord();
                    _anictl?.MStartMicRecordAnimation();
                }
                break;
            case ZorvMicController.StatusEnum.RECORD:
                if (mic.IsFromRecordToPlay())
                {
                    mic.MStartPlay();
                    _anictl?.MStartMicSpeakAnimation();
                }
                break;
            case ZorvMicController.StatusEnum.PLAY:
                if (!ZorvMicController.HasPermission) mic.MStartNone();
                else if (mic.IsFromPlayToListen())
                {
                    mic.MStartListen(0.3f);
                    _anictl?.MStopAll();
                }
                else _anictl?.SetMouseOpenNormalSize(0);
                break;
        }
    }

    /// <summary>When no clip plays, the idle of her want.</summary>
    public void PrcoessAniCtl()
    {
        if (_anictl is null || _anictl.IsAnimationPlaying()) return;
        StartIdle(_anictl, StatusController.s_singleton?._CurrentStatus ?? StatusController.EnumStatus.DEFAULT);
    }

    /// <summary>The idle verb that fits a want.</summary>
    public static void StartIdle(ZorvAniController anictl, StatusController.EnumStatus want)
    {
        ArgumentNullException.ThrowIfNull(anictl);
        switch (want)
        {
            case StatusController.EnumStatus.WANTEAT: anictl.MStartIdleWantEat(); break;
            case StatusController.EnumStatus.WANTSLEEP: anictl.MStartIdleWantSleep(); break;
            case StatusController.EnumStatus.NOTHAPPY: anictl.MStartIdleNotHappy(); break;
            default: anictl.MStartIdleAnimation(); break;
        }
    }
}
