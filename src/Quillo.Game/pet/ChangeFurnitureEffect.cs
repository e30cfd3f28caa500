using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>Her reaction to new furniture or a finished upgrade, played in the next room she is seen in while awake.</summary>
public sealed class ChangeFurnitureEffect : Component
{
    /// <summary>Furniture changed and the room's reaction is still owed; lives for the run.</summary>
    public static bool IsChanged;

    public string[] AnimationClipNames = ["default-changefurniture_001"];
    public string[] SoundClipNames = ["c/default-changefurniture_001"];

    protected override void Start() => Play();

    public void Play()
    {
        if (!IsChanged || DALPetInfo.s_m_isSleeping) return;
        PlayNow();
        IsChanged = false;
    }

    public void PlayNow() => ChangeReaction.Play(AnimationClipNames, SoundClipNames);
}

/// <summary>What both change reactions do: one of their clips, with its sound, on the girl of the open scene.</summary>
internal static class ChangeReaction
{
    public static void Play(string[] clips, string[] sounds)
    {
        if (DALPetInfo.s_m_isSleeping) return;
        // A scene without her has no one to react.
        if (Node.FindComponent<ZorvAniController>() is not { } anictl) return;
        anictl.MStartInteractiveAnimation(clips, sounds, false);
    }
}
