using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Her place in the bedroom: in front of the bed while she is awake, and in it while she sleeps, lying the way of her bed variant
/// (each way of lying needs its own turn to lie along the bed). She stays in bed until her waking clip has played out. Without a
/// stand point it only lays her down, as the living room's sofa does for her nap, and leaves her awake self where she is.
/// </summary>
public sealed class BedPlace : Component
{
    /// <summary>Where she stands while awake.</summary>
    public ScenePoint? StandPoint { get; set; }

    /// <summary>Where her node goes in bed, one per bed variant in the clip controller's order.</summary>
    public IReadOnlyList<ScenePoint> BedPoints { get; set; } = [];

    public ZorvAniController? Girl { get; set; }

    /// <summary>Whether she is in bed now.</summary>
    public bool InBed { get; private set; }

    protected override void Start()
    {
        Girl ??= Node.FindComponent<ZorvAniController>();
        if (DALPetInfo.s_m_isSleeping || StandPoint is not null) Place(DALPetInfo.s_m_isSleeping);
    }

    protected override void LateUpdate()
    {
        if (Girl is not { IsDestroyed: false } girl) return;
        // The bed variant is drawn at her controller's first frame, which may come after this one's.
        if (DALPetInfo.s_m_isSleeping && (!InBed || _variant != girl._current_bedscene_tag)) Place(true);
        else if (!DALPetInfo.s_m_isSleeping && InBed && !(girl._ToAwake.Contains(girl.m_currentAniClip) && girl.IsAnimationPlaying())) Place(false);
    }

    private void Place(bool inBed)
    {
        if (Girl is not { IsDestroyed: false } girl) return;
        var point = inBed && BedPoints.Count > 0 ? BedPoints[Math.Clamp(girl._current_bedscene_tag, 0, BedPoints.Count - 1)] : StandPoint;
        InBed = inBed;
        if (point is not { } at) return;
        girl.Transform.Position = at.Position;
        girl.Transform.LocalEuler = at.Euler;
        _variant = girl._current_bedscene_tag;
    }

    private int _variant = -1;
}
