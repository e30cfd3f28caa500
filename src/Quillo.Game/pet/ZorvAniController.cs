using System.Text.Json;
using System.Text.Json.Serialization;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>A spawn point of the girl in a room: where she stands and which way she faces (degrees).</summary>
public readonly record struct ScenePoint(Vector3 Position, Vector3 Euler);

/// <summary>
/// The girl's clips and her one voice. It sits on her "Girl" node beside her animator and is the only thing that starts her clips:
/// one at a time, cross-faded over 0.1 s, with at most one voice sound. Every other part of her asks it by a named verb. The per-room
/// clip and voice lists come from the clip table "json/aniCtl", read once per run; a room without an entry keeps its own lists.
/// </summary>
public class ZorvAniController : Component
{
    public const string CLIP_TABLE_ASSET = "json/aniCtl";
    public const string FALL_CLIP = "f02_down_20_p";
    public const string GETUP_CLIP = "f02_getup_20_p";
    public const float CROSS_FADE = 0.1f;
    public const string TOP_TYPE = "T_top";

    private static readonly string[] OUTFIT_PARTS = ["f02", "PelvisRoot"];
    private static readonly HashSet<string> s_silhouettes = new(["f02_13", "f02_14", "f02_15"], StringComparer.Ordinal);

    // In these rooms a want idle is the same one clip for the whole visit, with no voice.
    private static readonly HashSet<string> s_perVisitWantRooms =
        new(["BedRoom_Scene", "CloakRoom_Scene", "DiningRoom_Scene", "LivingRoom_Scene", "MakeUpRoom_Scene"], StringComparer.Ordinal);

    /// <summary>One room's entry of the clip table; an absent member stays null.</summary>
    public sealed class AniCtLJSON
    {
        [JsonPropertyName("idls")] public List<string>? Idls { get; set; }
        [JsonPropertyName("idls_a")] public List<string>? IdlsA { get; set; }
        [JsonPropertyName("idls_wav")] public List<string>? IdlsWav { get; set; }
        [JsonPropertyName("idls_a_wav")] public List<string>? IdlsAWav { get; set; }
        [JsonPropertyName("wantsleep")] public List<string>? WantSleep { get; set; }
        [JsonPropertyName("wantsleep_a")] public List<string>? WantSleepA { get; set; }
        [JsonPropertyName("wanteat")] public List<string>? WantEat { get; set; }
        [JsonPropertyName("wanteat_a")] public List<string>? WantEatA { get; set; }
        [JsonPropertyName("nothappy")] public List<string>? NotHappy { get; set; }
        [JsonPropertyName("nothappy_a")] public List<string>? NotHappyA { get; set; }
        [JsonPropertyName("rec")] public string? Rec { get; set; }
        [JsonPropertyName("spk")] public string? Spk { get; set; }
    }

    private static Dictionary<string, AniCtLJSON> s_dict = new(StringComparer.Ordinal);
    private static bool s_inited;

    /// <summary>The clip table by room name.</summary>
    public static IReadOnlyDictionary<string, AniCtLJSON> Table => s_dict;

    public bool _IsPlaInteractiveAnimation;
    public List<string> _IdleAniNames = [], _IdleSounds = [];
    public List<string> _IdleAniWavingNames = [], _IdleWavingSounds = [];
    public List<string> _WantSleepAniNames = [], _WantSleepSounds = [];
    public List<string> _WantEatAniNames = [], _WantEatSounds = [];
    public List<string> _NotHappyAniNames = [], _NotHappySounds = [];
    public string _RecordAniName = "";
    public string _SpeakAniName = "";
    public readonly List<string> _ToAwake = ["f02_liedown_04", "f02_liedown_00"];
    public readonly List<string> _ToSleep = ["f02_liedown_05", "f02_liedown_01"];

    /// <summary>The sleeping clip per bed variant; its length is the number of bed variants.</summary>
    public readonly List<string> _SleepIdle = ["f02_liedown_05", "f02_liedown_01"];
    public readonly List<string> _MoveIdle = ["f02_walk_00"];
    public readonly List<string> _MoveSitSofaIdle = ["f02_sit_00", "f02_sit_01"];
    public readonly List<string> _ContinueClick = ["f02_damage_25_p"], _ContinueClickSound = [];
    public readonly List<string> _ContinueClick2 = [FALL_CLIP], _ContinueClickSound2 = [];
    public readonly List<string> _ToEat = ["f02_sit_01"], _ToEatSound = [];
    public readonly string _setDownSofa = "sitdown";

    /// <summary>The clip last requested, whether or not it still plays.</summary>
    public string m_currentAniClip { get; private set; } = "";
    public int _current_bedscene_tag { get; private set; }
    public int _current_wantsleep_tag { get; private set; }
    public int _current_wanteat_tag { get; private set; }
    public readonly string _TouchFaceAniamtion = "f02_kiss_00";

    /// <summary>Clips stepped through by the menu arrows, and their voices in the same order.</summary>
    public List<string> _RandomAniAll = [], _RandomAniAllSound = [];

    // Living-room spawn points by the room she came from.
    public ScenePoint? _bedroom_position, _dinnerroom_position, _cleanroom_position, _dressroom_position, _outdoor_position,
        _otherroom_position, _sleep_position, _foodroom_position, _hallwayroom_position;

    public int current_random_ani { get; private set; }

    private Animator? _animator;
    private AudioSource? _voice;

    public Animator? Animator => _animator;
    public AudioSource? Voice => _voice;

    /// <summary>Reads the clip table unless it has been read in this run.</summary>
    public static void Init()
    {
        if (!s_inited) ReInit();
    }

    /// <summary>Reads the clip table again; the flag goes up first, so a table that fails to read is not tried again.</summary>
    public static void ReInit()
    {
        s_inited = true;
        try
        {
            string text = Resources.LoadText(CLIP_TABLE_ASSET) ?? throw new FileNotFoundException($"No asset {CLIP_TABLE_ASSET}.");
            s_dict = JsonSerializer.Deserialize<Dictionary<string, AniCtLJSON>>(text) is { } table
                ? new Dictionary<string, AniCtLJSON>(table, StringComparer.Ordinal)
                : new(StringComparer.Ordinal);
        }
        catch (Exception error) when (error is JsonException or FileNotFoundException or NotSupportedException)
        {
            // Every room keeps its own lists.
            ZorvConsole.Log(error);
            Log.Error($"The clip table could not be read: {error.Message}");
        }
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _voice = GetComponent<AudioSource>();
        if (_voice is null)
        {
            _voice = new AudioSource();
            Node.Add(_voice);
        }
        Dress();
    }

    // She wears the active top, or the first one when none is active.
    private void Dress()
    {
        if (DALItemType.GetObjById(TOP_TYPE) is not { } tops)
        {
            ZorvConsole.Log("Not Found Item Type Id : " + TOP_TYPE + " @scene:" + Scenes.Current.Name);
            return;
        }
        var items = tops.GetItemList();
        LoadByItem(items.FirstOrDefault(i => i.m_isActive) ?? items.FirstOrDefault());
    }

    /// <summary>Dresses her in an item's outfit: its body "f02" and skeleton "PelvisRoot" replace the ones she wears.</summary>
    public void LoadByItem(DALPetItem? item)
    {
        if (item is null)
        {
            ZorvConsole.Log("Not Found Default Item, Item Type Id : @scene:" + Scenes.Current.Name);
            return;
        }
        // An outfit that is not made yet leaves her in the one she wears, rather than in nothing.
        if (item.GetResourceObj() is not { } template) return;
        foreach (var child in Node.Children.ToArray())
        {
            child.SetParent(null);
            Node.Destroy(child.Node);
        }
        var instance = template.Instantiate(Transform);
        foreach (string part in OUTFIT_PARTS)
        {
            if (instance.Transform.Find(part) is not { } node) continue;
            node.SetParent(Transform, keepWorld: false);
            node.LocalPosition = Vector3.Zero;
            node.LocalRotation = Quaternion.Identity;
            node.LocalScale = Vector3.One;
        }
        instance.Transform.SetParent(null);
        Node.Destroy(instance);
        _animator?.Rebind();
        // The three secret outfits show as a black silhouette until they are worn.
        if (s_silhouettes.Contains(template.Name) && !item.m_isActive && Node.Transform.Find("f02") is { } body)
            foreach (var renderer in body.Node.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
                if (renderer.Mesh?.Skin is not null) renderer.Material = renderer.Material with { Color = Color.Black };
        if (Node.FindByName("SleepSceneModifier")?.GetComponent<FadeIn>() is { } cover) cover.LoadObjSplash();
    }

    protected override void Start()
    {
        Init();
        ReLoadData();
        _current_bedscene_tag = Dice.Range(0, _SleepIdle.Count);
        _current_wantsleep_tag = Dice.Range(0, _WantSleepAniNames.Count);
        _current_wanteat_tag = Dice.Range(0, _WantEatAniNames.Count);
        if (Scenes.Current.Name == "LivingRoom_Scene" && GetObjPosition() is { } spawn)
        {
            Transform.LocalPosition = spawn.Position;
            Transform.LocalEuler = spawn.Euler;
        }
        // Asleep she lies in bed: her walker's agent and body rest, and the camera looks lower.
        var nav = GetComponent<NavAgent>();
        var body = GetComponent<RigidBody>();
        bool asleep = DALPetInfo.s_m_isSleeping;
        if (nav is not null) nav.Enabled = !asleep;
        if (body is not null) body.IsKinematic = asleep;
        if (asleep && Node.FindComponent<FollowCamera>() is { } follow) follow.AnchorOffset = new Vector3(0, 0.8f, 0);
    }

    /// <summary>Copies the open room's entry of the clip table into the lists.</summary>
    /// <returns>Whether the room has an entry.</returns>
    public bool ReLoadData()
    {
        if (!s_dict.TryGetValue(Scenes.Current.Name, out var entry)) return false;
        _IdleAniNames = entry.Idls ?? [];
        _IdleSounds = entry.IdlsA ?? [];
        _IdleAniWavingNames = entry.IdlsWav ?? [];
        _IdleWavingSounds = entry.IdlsAWav ?? [];
        _WantSleepAniNames = entry.WantSleep ?? [];
        _WantSleepSounds = entry.WantSleepA ?? [];
        _WantEatAniNames = entry.WantEat ?? [];
        _WantEatSounds = entry.WantEatA ?? [];
        _NotHappyAniNames = entry.NotHappy ?? [];
        _NotHappySounds = entry.NotHappyA ?? [];
        _RecordAniName = entry.Rec ?? "";
        _SpeakAniName = entry.Spk ?? "";
        return true;
    }

    /// <summary>Where she appears in the living room, by the room she left; asleep, by her bed.</summary>
    public ScenePoint? GetObjPosition()
    {
        if (DALPetInfo.s_m_isSleeping) return _sleep_position;
        return SceneChangerBehaviourScript.Last_Scene_Name switch
        {
            "BedRoom_Scene" => _bedroom_position,
            "DiningRoom_Scene" => _dinnerroom_position,
            "CloakRoom_Scene" => _dressroom_position,
            "CleanRoom_Scene" => _cleanroom_position,
            "OutDoor_Scene" => _outdoor_position,
            "Scene_PickFood" => _foodroom_position,
            "Scene_HallWay" => _hallwayroom_position,
            _ => _otherroom_position,
        };
    }

    public bool IsAnimationPlaying() => _animator?.IsPlaying() ?? false;

    public bool IsInteractiveAnimationPlaying() => IsAnimationPlaying() && _IsPlaInteractiveAnimation;

    public bool IsSoundPlaying() => _voice?.IsPlaying ?? false;

    public void StopAudioPlay() => _voice?.Stop();

    /// <summary>Plays one voice sound; an empty id only clears the voice.</summary>
    /// <param name="id">A sound's resource path, "a/voice/giggle1".</param>
    public void PlayAudio(string? id)
    {
        if (_voice is null) return;
        if (string.IsNullOrEmpty(id))
        {
            _voice.Clip = null;
            return;
        }
        // The cache adds the sounds' "a/" itself.
        var clip = ResourceMgr.GetAudioById(id.StartsWith("a/", StringComparison.Ordinal) ? id[2..] : id) as AudioClip;
        Log.Info("aniCtl:playAudio " + id + " " + (clip?.ToString() ?? "not found res"));
        _voice.Clip = clip;
        if (clip is not null) _voice.Play();
    }

    /// <summary>Starts one clip, cross-faded; once she lies on the floor after the fall, whatever is asked, she gets up first.</summary>
    public void PlayAnimation(string clip)
    {
        if (m_currentAniClip == FALL_CLIP) clip = GETUP_CLIP;
        m_currentAniClip = clip;
        _animator?.CrossFade(clip, CROSS_FADE);
    }

    /// <summary>A random clip of the list, not the one that played last, with the voice of the same index.</summary>
    /// <returns>The clip chosen, as asked for; null when the list is empty.</returns>
    public string? PlayRandom(IReadOnlyList<string>? clips, IReadOnlyList<string>? sounds)
    {
        if (clips is null || clips.Count == 0) return null;
        int i = Dice.Range(0, clips.Count);
        if (Scenes.Current.Name == "BedRoom_Scene") i = Math.Min(_current_bedscene_tag, clips.Count - 1);
        else if (clips[i] == m_currentAniClip) i = (i + 1) % clips.Count;
        string chosen = clips[i];
        PlayAnimation(chosen);
        if (sounds is { Count: > 0 })
        {
            if (sounds.Count != clips.Count) i = Dice.Range(0, sounds.Count);
            PlayAudio(sounds[i]);
        }
        return chosen;
    }

    public void MStopAll()
    {
        StopAudioPlay();
        _animator?.Stop();
    }

    // Seated, asleep or walking, she keeps at that instead; true when one of them took over.
    private bool Guarded()
    {
        if (DALPetInfo.s_m_isSitSoFa) MSitSofaIdle();
        else if (DALPetInfo.s_m_isSleeping) MSleepIdle();
        else if (DALPetInfo.s_m_isMoving) MMoveIdle();
        else return false;
        return true;
    }

    private void Guarded(Action then, bool interactive = false)
    {
        if (Guarded()) return;
        StopAudioPlay();
        _IsPlaInteractiveAnimation = interactive;
        then();
    }

    public void MStartIdleAnimation() => Guarded(() => PlayRandom(_IdleAniNames, _IdleSounds));

    public void MStartIdleWavingAnimation() => Guarded(() => PlayRandom(_IdleAniWavingNames, _IdleWavingSounds), interactive: true);

    public void MStartIdleWantEat() => Guarded(() => PlayWant(_WantEatAniNames, _current_wanteat_tag, _WantEatSounds));

    public void MStartIdleWantSleep() => Guarded(() => PlayWant(_WantSleepAniNames, _current_wantsleep_tag, _WantSleepSounds));

    public void MStartIdleNotHappy() => Guarded(() => PlayRandom(_NotHappyAniNames, _NotHappySounds));

    public void MStartIdleContinueClick() => Guarded(() => PlayRandom(_ContinueClick, _ContinueClickSound));

    public void MStartIdleContinueClick2() => Guarded(() => PlayRandom(_ContinueClick2, _ContinueClickSound2));

    public void ToEat() => Guarded(() => PlayRandom(_ToEat, _ToEatSound));

    private void PlayWant(List<string> clips, int visitIndex, List<string> sounds)
    {
        if (!s_perVisitWantRooms.Contains(Scenes.Current.Name)) PlayRandom(clips, sounds);
        else if (visitIndex < clips.Count) PlayAnimation(clips[visitIndex]);
    }

    /// <summary>A normal idle with no seated, asleep or walking test, for the photo mode.</summary>
    public void MStartIdleAr()
    {
        StopAudioPlay();
        _IsPlaInteractiveAnimation = false;
        PlayRandom(_IdleAniNames, _IdleSounds);
    }

    /// <summary>An interaction: a touch, a reaction, feeding.</summary>
    /// <param name="waitingOtherInteractive">Leave a running interaction alone and answer null.</param>
    /// <returns>The clip started, or null.</returns>
    public string? MStartInteractiveAnimation(IReadOnlyList<string>? clips, IReadOnlyList<string>? sounds, bool waitingOtherInteractive)
    {
        if (waitingOtherInteractive && IsInteractiveAnimationPlaying()) return null;
        StopAudioPlay();
        _IsPlaInteractiveAnimation = true;
        return PlayRandom(clips, sounds);
    }

    /// <summary>Steps through the menu's clips: +1 for 1, -1 for anything else, wrapping at both ends.</summary>
    public void MStartRandomAni(int step)
    {
        if (_RandomAniAll.Count == 0 || Guarded()) return;
        StopAudioPlay();
        current_random_ani += step == 1 ? 1 : -1;
        if (current_random_ani < 0) current_random_ani = _RandomAniAll.Count - 1;
        else if (current_random_ani >= _RandomAniAll.Count) current_random_ani = 0;
        PlayAnimation(_RandomAniAll[current_random_ani]);
        if (_RandomAniAllSound.Count > current_random_ani) PlayAudio("c/" + _RandomAniAllSound[current_random_ani]);
    }

    public void MSleepIdle() => Plain(() => PlayAnimation(_SleepIdle[Math.Min(_current_bedscene_tag, _SleepIdle.Count - 1)]));

    /// <summary>The walk clip; one already walking is not restarted, so this may be asked every frame.</summary>
    public void MMoveIdle() => Plain(() =>
    {
        if (m_currentAniClip == _MoveIdle[0] && IsAnimationPlaying()) return;
        PlayAnimation(_MoveIdle[0]);
    });

    public void MSitSofaIdle() => Plain(() => PlayAnimation(Dice.Pick(_MoveSitSofaIdle)));

    public void MSitDownSofa() => Plain(() => PlayAnimation(_setDownSofa));

    public void ToSleep()
    {
        StopAudioPlay();
        string clip = _ToSleep[Math.Min(_current_bedscene_tag, _ToSleep.Count - 1)];
        PlayAnimation(clip);
        PlayAudio("c/" + clip);
    }

    public void ToAwake()
    {
        StopAudioPlay();
        string clip = _ToAwake[Math.Min(_current_bedscene_tag, _ToAwake.Count - 1)];
        PlayAnimation(clip);
        PlayAudio("c/" + clip);
    }

    public void MStartMicRecordAnimation() => Plain(() =>
    {
        if (m_currentAniClip != _RecordAniName) PlayAnimation(_RecordAniName);
    });

    public void MStartMicSpeakAnimation() => Plain(() =>
    {
        if (m_currentAniClip == _SpeakAniName) return;
        _animator?.Stop();
        SetMouseOpenNormalSize(0);
    });

    /// <summary>Keeps the speaking clip going while her voice plays back; the size is not used.</summary>
    public void SetMouseOpenNormalSize(float size)
    {
        _ = size;
        m_currentAniClip = _SpeakAniName;
        if (!IsAnimationPlaying()) _animator?.Play(_SpeakAniName);
    }

    /// <summary>The face-touch clip, not restarted while it is the current one; her voice goes on.</summary>
    public void MStartTouchFaceAniamtion()
    {
        _IsPlaInteractiveAnimation = false;
        if (m_currentAniClip != _TouchFaceAniamtion) PlayAnimation(_TouchFaceAniamtion);
    }

    // No guards: voice off, no longer an interaction, then the clip.
    private void Plain(Action then)
    {
        StopAudioPlay();
        _IsPlaInteractiveAnimation = false;
        then();
    }
}
