namespace Quillo.Game.Pet;

/// <summary>The kind of clip the training room runs.</summary>
public enum TypeAniRun
{
    none = 0,
    idle = 1,
    kick = 2,
    punch = 3,
    damage = 4,
}

/// <summary>
/// The training room: she idles in front of the sand bag and kicks or punches it when the player asks, then goes back to idling.
/// </summary>
public sealed class GirlSport : Component
{
    public const string EXIT_SCENE = "Scene_HallWay";

    public Animator? anim;
    public TypeAniRun mesAniRunNow = TypeAniRun.idle;

    /// <summary>Base playback speed: a multiple of each clip's own pace.</summary>
    public float numSpeedAni = 3;

    public string[] idleChips = [], kickChips = [], punchChips = [];

    // The clip that should keep looping, when the running one loops; the clip player's own clips each loop or not as made.
    private string? _looping;

    protected override void Start() => PlayIdle();

    protected override void Update()
    {
        ReturnIdleBasic();
        if (_looping is not null && anim is not null && !anim.IsPlaying()) anim.Play(_looping);
    }

    public void KickButtonClick() => CallAniNew(Pick(kickChips), TypeAniRun.kick, loop: false, 1, 0, -1);

    public void PunchButtonClick() => CallAniNew(Pick(punchChips), TypeAniRun.punch, loop: false, 1, 0, -1);

    /// <summary>Back to the hallway, at once.</summary>
    public void ExitButton() => Scenes.Load(EXIT_SCENE);

    /// <summary>The bag settles by itself.</summary>
    public void SandBagReset() { }

    public void PlayIdle() => CallAniNew(Pick(idleChips), TypeAniRun.idle, loop: true, 1, 0, -1);

    /// <summary>Starts a clip from its beginning at the base speed times <paramref name="speedMore"/> plus <paramref name="speedAdd"/>.</summary>
    /// <param name="maxSpeed">A cap on that speed; -1 for none.</param>
    public void CallAniNew(string? clip, TypeAniRun type, bool loop, float speedMore, float speedAdd, float maxSpeed)
    {
        if (anim is null || string.IsNullOrEmpty(clip)) return;
        mesAniRunNow = type;
        float speed = numSpeedAni * speedMore + speedAdd;
        if (maxSpeed != -1 && maxSpeed < speed) speed = maxSpeed;
        anim.Speed = speed;
        _looping = loop ? clip : null;
        if (!anim.Play(clip)) Log.Warning($"She has no clip {clip} to play in the training room.");
    }

    /// <summary>A kick or a punch that has ended gives way to an idle.</summary>
    public void ReturnIdleBasic()
    {
        if (mesAniRunNow is not (TypeAniRun.kick or TypeAniRun.punch) || anim is null || anim.IsPlaying()) return;
        Log.Info("------------------------");
        PlayIdle();
    }

    private static string? Pick(string[] clips) => clips.Length == 0 ? null : Dice.Pick(clips);
}
