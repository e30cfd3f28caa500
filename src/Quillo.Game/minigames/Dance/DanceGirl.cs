using System.Collections;
using System.Globalization;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The dancer: the girl in her worn top, one clip for each state of the game and a stumble on every miss, after which the dance
/// picks up where it was interrupted. She never shows a dirty face on the stage.
/// </summary>
public sealed class DanceGirl : Component
{
    public const string TOP_TYPE = "T_top";

    /// <summary>Her clip player, set in the scene.</summary>
    public Animator? _dancegirl { get; set; }

    private DanceControl? _dancetontrol;

    /// <summary>Holds her outfits; set in the scene.</summary>
    public Node? _top { get; set; }

    public string? playerResourseId { get; private set; }

    /// <summary>The clip behind each trigger, set in the scene: "DanceBegin", "DanceReady", "Dance1", "Win", "DanceEndReady", "Miss".</summary>
    public IReadOnlyDictionary<string, string> Clips { get; set; } = new Dictionary<string, string>();

    /// <summary>Seconds of cross-fade between two of her clips.</summary>
    public float Fade { get; set; } = 0.2f;

    private string _current_ani_name = "DanceBegin";
    private float _current_normaltime;

    /// <summary>The outfit number read from the worn top's resource id, 0 when it has none.</summary>
    public int OutfitNumber { get; private set; }

    public string CurrentTrigger => _current_ani_name;

    public float MissTime => _current_normaltime;

    protected override void Awake()
    {
        _dancetontrol = Node.FindComponent<DanceControl>();
        var items = DALItemType.GetObjById(TOP_TYPE)?.m_itemList;
        var top = items?.FirstOrDefault(i => i.m_isActive) ?? items?.FirstOrDefault();
        if (top is null)
        {
            ZorvConsole.Log("Not Found Item Type Id : " + TOP_TYPE + " @dance");
            return;
        }
        playerResourseId = top.ResourceId;
        OutfitNumber = ParseOutfit(playerResourseId);
        // Her outfit itself is put on by her room controller from the same item; an id of another form leaves her in her dress.
        if (OutfitNumber == 0) ZorvConsole.Log("The top " + top.ItemId + " has no outfit number in " + playerResourseId);
    }

    protected override void Start() => StartRoutine(HideDirt());

    /// <summary>The number N of an id of the form a/b/name_N; 0 for any other form.</summary>
    public static int ParseOutfit(string? resourceId)
    {
        var pieces = resourceId?.Split('/');
        if (pieces is not { Length: >= 3 }) return 0;
        var parts = pieces[2].Split('_');
        return parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : 0;
    }

    public void SetGirlDanceAnimation(DanceControl.DanceState state)
    {
        switch (state)
        {
            case DanceControl.DanceState.DanceBegin: Trigger("DanceBegin"); break;
            case DanceControl.DanceState.DanceReady:
                _current_ani_name = "DanceReady";
                StartRoutine(ReadyLater());
                break;
            case DanceControl.DanceState.Dance: Trigger("Dance1"); break;
            case DanceControl.DanceState.DanceEndReady: Trigger("Win"); break;
            case DanceControl.DanceState.DanceEnd: Trigger("DanceEndReady"); break;
        }
    }

    /// <summary>A stumble; the dance clip's place is kept, to go on from there.</summary>
    public void PlayMiss()
    {
        if (_dancegirl is { Current: { } current } animator && current.Length > 0) _current_normaltime = Math.Clamp(animator.Time / current.Length, 0, 1);
        Set("Miss");
    }

    protected override void Update()
    {
        if (_dancetontrol?.GetCurrentState() != DanceControl.DanceState.Dance || _dancegirl is not { } animator) return;
        if (animator.Current is null || animator.IsPlaying()) return;
        // The stumble, or a lap of the dance, has played through: dance on from where the last miss broke in.
        if (Clips.TryGetValue(_current_ani_name, out var clip) && animator.Clips.TryGetValue(clip, out var dance))
            animator.CrossFade(clip, Fade, _current_normaltime * dance.Length);
    }

    private void Trigger(string name)
    {
        _current_ani_name = name;
        Set(name);
    }

    private void Set(string trigger)
    {
        if (_dancegirl is { } animator && Clips.TryGetValue(trigger, out var clip)) animator.CrossFade(clip, Fade);
    }

    private IEnumerator ReadyLater()
    {
        yield return Wait.Seconds(1.5f);
        Set(_current_ani_name);
    }

    private IEnumerator HideDirt()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var dirt in (_top ?? Node).GetComponentsInChildren<DirtSetter>())
        {
            dirt.SetDirtHide();
            dirt.Enabled = false;
        }
    }
}
