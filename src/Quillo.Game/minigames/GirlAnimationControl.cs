namespace Quillo.Game.MiniGames;

/// <summary>
/// The girl beside a mini-game: three triggers, each a clip of hers, and back to her idle once a cheer or a wince has played through.
/// </summary>
public sealed class GirlAnimationControl : Component
{
    /// <summary>Her clip player, set in the scene (else found on this node or below it).</summary>
    public Animator? gril_animator { get; set; }

    /// <summary>The clips behind the triggers "Idle", "Win" and "Miss".</summary>
    public string IdleClip { get; set; } = "f02_idle_00";
    public string WinClip { get; set; } = "f02_hop_00";
    public string MissClip { get; set; } = "f02_embar_00";

    /// <summary>The trigger set last.</summary>
    public string LastTrigger { get; private set; } = "";

    protected override void Start() => gril_animator ??= Node.GetComponentInChildren<Animator>();

    protected override void Update()
    {
        if (gril_animator is not { IsDestroyed: false } animator) return;
        // A clip that has played through once hands back to her idle.
        if (animator.Current is not null && !animator.IsPlaying()) SetTrigger("Idle");
    }

    public void PlayIdle() => SetTrigger("Idle");

    public void PLayWin() => SetTrigger("Win");

    public void PlayMiss() => SetTrigger("Miss");

    private void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (gril_animator is not { IsDestroyed: false } animator) return;
        string clip = trigger switch { "Win" => WinClip, "Miss" => MissClip, _ => IdleClip };
        if (animator.Current?.Name == clip && animator.IsPlaying() && trigger == "Idle") return;
        animator.CrossFade(clip, 0.15f);
    }
}
