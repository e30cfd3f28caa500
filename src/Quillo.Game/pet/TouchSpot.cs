using System.Text.Json;
using System.Text.Json.Serialization;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>What a touch reaction needs of the talk-back: to stop it before she reacts, and to end it when the player comes back.</summary>
public interface ITalkBack
{
    /// <summary>Nothing is listening, recording or playing back.</summary>
    bool IsNone { get; }

    void MStop();

    void MStartNone();
}

/// <summary>
/// One spot's reactions, as the scene sets them or as "json/touchSpot" overrides them per room, keyed by the spot's node name, "@"
/// and the room's name.
/// </summary>
public sealed class TouchSpotJSON
{
    [JsonPropertyName("ce")] public string? Ce { get; set; }
    [JsonPropertyName("ac")] public string[]? Ac { get; set; }
    [JsonPropertyName("sc")] public string[]? Sc { get; set; }
    [JsonPropertyName("te")] public string? Te { get; set; }
    [JsonPropertyName("at")] public string[]? At { get; set; }
    [JsonPropertyName("st")] public string[]? St { get; set; }

    public const string ASSET = "json/touchSpot";

    /// <summary>The table, or an empty one when it cannot be read.</summary>
    public static Dictionary<string, TouchSpotJSON> Read()
    {
        try
        {
            string text = Resources.LoadText(ASSET) ?? throw new FileNotFoundException($"No asset {ASSET}.");
            return JsonSerializer.Deserialize<Dictionary<string, TouchSpotJSON>>(text) ?? [];
        }
        catch (Exception error) when (error is JsonException or FileNotFoundException or NotSupportedException)
        {
            ZorvConsole.Log(error);
            Log.Error($"The touch spots could not be read: {error.Message}");
            return [];
        }
    }
}

/// <summary>The six settings that a body spot and the face share, and how a room's entry replaces them.</summary>
public abstract class TouchSpotBase : Component
{
    /// <summary>The game event applied on a tap, after "E_Touch:".</summary>
    public string? CLickEventStr;
    public string[]? AnimationsForClick = [];
    public string[]? SoundsForClick = [];

    /// <summary>The game event applied while the face is rubbed, after "E_Touch:".</summary>
    public string? TouchEventStr;
    public string[]? AnimationsForTouch = [];
    public string[]? SoundsForTouch = [];

    public string GetTouchSpotKeyName() => Node.Name + "@" + Scenes.Current.Name;

    protected abstract IReadOnlyDictionary<string, TouchSpotJSON> Table { get; }

    /// <summary>Takes the open room's entry for this spot, when there is one.</summary>
    public bool ReLoadData()
    {
        if (!Table.TryGetValue(GetTouchSpotKeyName(), out var entry)) return false;
        CLickEventStr = entry.Ce;
        AnimationsForClick = entry.Ac;
        SoundsForClick = entry.Sc;
        TouchEventStr = entry.Te;
        AnimationsForTouch = entry.At;
        SoundsForTouch = entry.St;
        return true;
    }

    /// <summary>The click reaction proper: a click clip with its voice, and the spot's event.</summary>
    public void ClickAnimation(ZorvAniController? anictl, ITalkBack? micctl)
    {
        if (AnimationsForClick is not { Length: > 0 } || anictl is null) return;
        micctl?.MStop();
        string? clip = anictl.MStartInteractiveAnimation(AnimationsForClick, SoundsForClick, false);
        var applied = Apply(CLickEventStr);
        if (ZorvConsole.Enabled) Log.Info("Click " + Node.Name + (applied is null ? " noEvent" : " " + applied.EventStr) + " ac:" + clip);
    }

    /// <summary>Applies "E_Touch:" + the id when the event exists.</summary>
    /// <returns>The event applied, or null.</returns>
    protected static DALEvent? Apply(string? id)
    {
        if (string.IsNullOrEmpty(id) || DALEvent.E_Touch(id) is not { } touch) return null;
        DALPetStatus.UpdateStatusByEffectDict(touch.StatusEffectDict);
        return touch;
    }
}

/// <summary>
/// A spot on her body that reacts to a tap. Taps on her head add up while they come less than a second apart: the third starts the
/// repeated-pat reaction and opens a three-second window in which the next tap knocks her over.
/// </summary>
public sealed class TouchSpot : TouchSpotBase
{
    public const string HEAD = "HS_head";
    public const float RESET_SECONDS = 1;
    public const float CONTINUE_SECONDS = 3;

    private static Dictionary<string, TouchSpotJSON> s_dict = [];
    private static bool s_inited;

    public int tap_count { get; private set; }
    public bool _is_check_continue { get; private set; }

    private Routine? _reset;

    protected override IReadOnlyDictionary<string, TouchSpotJSON> Table => s_dict;

    public static void Init()
    {
        if (!s_inited) ReInit();
    }

    public static void ReInit()
    {
        s_inited = true;
        s_dict = TouchSpotJSON.Read();
    }

    protected override void Start()
    {
        Init();
        ReLoadData();
    }

    /// <summary>A touch began on the spot: nothing yet.</summary>
    public void Click(ZorvAniController? anictl, ITalkBack? micctl, Vector3 point) { }

    /// <summary>A tap ended on the spot.</summary>
    public void Touch(ZorvAniController? anictl, ITalkBack? micctl, Vector3 point)
    {
        if (DALPetInfo.s_m_isSleeping || DALPetInfo.s_m_isMoving || DALPetInfo.s_m_isSitSoFa) return;
        string scene = Scenes.Current.Name;
        if (scene == "DiningRoom_Scene") return;
        if (Node.Name == HEAD && scene != "BedRoom_Scene")
        {
            if (_is_check_continue)
            {
                micctl?.MStop();
                anictl?.MStartIdleContinueClick2();
                return;
            }
            tap_count++;
            StopRoutine(_reset);
            _reset = StartRoutine(CheckIsDoubleOrOneClick());
            if (tap_count >= 3)
            {
                micctl?.MStop();
                anictl?.MStartIdleContinueClick();
                _is_check_continue = true;
                StartRoutine(CheckIsContinue());
                return;
            }
        }
        ClickAnimation(anictl, micctl);
    }

    /// <summary>The photo mode's tap: a click clip, with no event.</summary>
    public void Click(ZorvAniController? anictl)
    {
        if (DALPetInfo.s_m_isMoving || AnimationsForClick is not { Length: > 0 } || anictl is null) return;
        string? clip = anictl.MStartInteractiveAnimation(AnimationsForClick, SoundsForClick, false);
        if (ZorvConsole.Enabled) Log.Info("Click " + Node.Name + " ac:" + clip);
    }

    private System.Collections.IEnumerator CheckIsDoubleOrOneClick()
    {
        yield return Wait.Seconds(RESET_SECONDS);
        tap_count = 0;
    }

    private System.Collections.IEnumerator CheckIsContinue()
    {
        yield return Wait.Seconds(CONTINUE_SECONDS);
        _is_check_continue = false;
    }
}

/// <summary>Her face: a tap reacts as a body spot does; rubbing it cleans her a little every 0.88 s and makes her blow a kiss.</summary>
public sealed class TouchSpotFace : TouchSpotBase
{
    public const float RUB_SECONDS = 0.88f;

    private static Dictionary<string, TouchSpotJSON> s_dict = [];
    private static bool s_inited;

    /// <summary>Her cleanliness.</summary>
    public DALPetStatus? status;

    /// <summary>Seconds rubbed since the last effect; kept between rubs.</summary>
    public float time_add;

    protected override IReadOnlyDictionary<string, TouchSpotJSON> Table => s_dict;

    public static void Init()
    {
        if (!s_inited) ReInit();
    }

    public static void ReInit()
    {
        s_inited = true;
        s_dict = TouchSpotJSON.Read();
    }

    protected override void Start()
    {
        Init();
        ReLoadData();
        status = DALPetStatus.GetObjById("S_clean");
    }

    /// <summary>A touch began on the face.</summary>
    public void Click(ZorvAniController? anictl, ITalkBack? micctl) => ClickAnimation(anictl, micctl);

    /// <summary>One frame of rubbing.</summary>
    public void Touch(ZorvAniController? anictl, ITalkBack? micctl)
    {
        time_add += Time.DeltaTime;
        if (time_add < RUB_SECONDS) return;
        time_add = 0;
        if (Apply(TouchEventStr) is null) return;
        if (status is not null && status.GetNormalizedValue() < 1) anictl?.MStartTouchFaceAniamtion();
    }
}
