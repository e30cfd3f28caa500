using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Her clips and her one voice in the garden. A smaller kind of the rooms' controller: its clip lists are built in (no clip table,
/// no want idles, no bed, no talk-back), and the only guard on an idle is the garden walker's own walking flag.
/// </summary>
public class ZorvAniControllerOutDoor : Component
{
    /// <summary>The follow camera's distance in the garden, set half a second after she arrives.</summary>
    public const float CAMERA_DISTANCE = 4;
    public const float CAMERA_DELAY = 0.5f;

    public bool _IsPlaInteractiveAnimation;

    // The first idle twice: she mostly just stands and breathes.
    public readonly List<string> _IdleAniNames = ["f02_idle_00", "f02_idle_00", "f02_wink_00", "f02_embar_00", "f02_embar_01", "f02_nod_01"];
    public readonly List<string> _IdleSounds = [];
    public readonly List<string> _MoveIdle = ["f02_walk_00"];
    public readonly List<string> _MoveSitSofaIdle = ["f02_sit_00", "f02_sit_01"];
    public readonly string _setDownSofa = "sitdown";

    /// <summary>The clip last requested, whether or not it still plays.</summary>
    public string m_currentAniClip { get; private set; } = "";

    private Animator? _animator;
    private AudioSource? _voice;

    public Animator? Animator => _animator;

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
        if (Node.FindByName("SleepSceneModifier")?.GetComponent<FadeIn>() is { } cover) cover.StartFadeIn(1.5f);
    }

    private void Dress()
    {
        if (DALItemType.GetObjById(ZorvAniController.TOP_TYPE) is not { } tops)
        {
            ZorvConsole.Log("Not Found Item Type Id : " + ZorvAniController.TOP_TYPE + " @scene:" + Scenes.Current.Name);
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
        foreach (string part in (ReadOnlySpan<string>)["f02", "PelvisRoot"])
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
        if (template.Name is "f02_13" or "f02_14" or "f02_15" && !item.m_isActive && Node.Transform.Find("f02") is { } body)
            foreach (var renderer in body.Node.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
                if (renderer.Mesh?.Skin is not null) renderer.Material = renderer.Material with { Color = Color.Black };
    }

    protected override void Start()
    {
        if (GetComponent<NavAgent>() is { } nav) nav.Enabled = true;
        if (GetComponent<RigidBody>() is { } body) body.IsKinematic = false;
        Invoke(InitCameraController, CAMERA_DELAY);
    }

    // The garden is wider than a room: the camera stands further back.
    private void InitCameraController()
    {
        if (Node.FindComponent<FollowCamera>()?.GetMotor("Follow") is { } motor) motor.Distance = CAMERA_DISTANCE;
    }

    public bool IsAnimationPlaying() => _animator?.IsPlaying() ?? false;

    public bool IsInteractiveAnimationPlaying() => IsAnimationPlaying() && _IsPlaInteractiveAnimation;

    public bool IsSoundPlaying() => _voice?.IsPlaying ?? false;

    public void StopAudioPlay() => _voice?.Stop();

    /// <summary>Plays one voice sound; an empty id only clears the voice.</summary>
    public void PlayAudio(string? id)
    {
        if (_voice is null) return;
        if (string.IsNullOrEmpty(id))
        {
            _voice.Clip = null;
            return;
        }
        var clip = ResourceMgr.GetAudioById(id.StartsWith("a/", StringComparison.Ordinal) ? id[2..] : id) as AudioClip;
        Log.Info("aniCtl:playAudio " + id + " " + (clip?.ToString() ?? "not found res"));
        _voice.Clip = clip;
        if (clip is not null) _voice.Play();
    }

    /// <summary>Starts one clip, cross-faded; once she lies on the floor after the fall, whatever is asked, she gets up first.</summary>
    public void PlayAnimation(string clip)
    {
        if (m_currentAniClip == ZorvAniController.FALL_CLIP) clip = ZorvAniController.GETUP_CLIP;
        m_currentAniClip = clip;
        _animator?.CrossFade(clip, ZorvAniController.CROSS_FADE);
    }

    /// <summary>A random clip of the list, not the one that played last, with the voice of the same index.</summary>
    /// <returns>The clip chosen, as asked for; null when the list is empty.</returns>
    public string? PlayRandom(IReadOnlyList<string>? clips, IReadOnlyList<string>? sounds)
    {
        if (clips is null || clips.Count == 0) return null;
        int i = Dice.Range(0, clips.Count);
        if (clips[i] == m_currentAniClip) i = (i + 1) % clips.Count;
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

    /// <summary>A normal idle; while the garden walker walks her, the walk clip instead.</summary>
    public void MStartIdleAnimation()
    {
        if (GirlMoveOutDoor.instance is { IsMove: true })
        {
            MMoveIdle();
            return;
        }
        StopAudioPlay();
        _IsPlaInteractiveAnimation = false;
        PlayRandom(_IdleAniNames, _IdleSounds);
    }

    /// <summary>An interaction clip.</summary>
    /// <param name="waitingOtherInteractive">Leave a running interaction alone and answer null.</param>
    public string? MStartInteractiveAnimation(IReadOnlyList<string>? clips, IReadOnlyList<string>? sounds, bool waitingOtherInteractive)
    {
        if (waitingOtherInteractive && IsInteractiveAnimationPlaying()) return null;
        StopAudioPlay();
        _IsPlaInteractiveAnimation = true;
        return PlayRandom(clips, sounds);
    }

    /// <summary>The walk clip; one already walking is not restarted, so this may be asked every frame.</summary>
    public void MMoveIdle()
    {
        StopAudioPlay();
        _IsPlaInteractiveAnimation = false;
        if (m_currentAniClip == _MoveIdle[0] && IsAnimationPlaying()) return;
        PlayAnimation(_MoveIdle[0]);
    }

    public void MSitSofaIdle()
    {
        StopAudioPlay();
        _IsPlaInteractiveAnimation = false;
        PlayAnimation(Dice.Pick(_MoveSitSofaIdle));
    }

    public void MSitDownSofa()
    {
        StopAudioPlay();
        _IsPlaInteractiveAnimation = false;
        PlayAnimation(_setDownSofa);
    }
}
