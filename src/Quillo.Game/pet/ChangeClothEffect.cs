using System.Collections;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Her reaction to a new outfit or head part: in the shop at once, and again in the next room she is seen in while awake. It also
/// owns the wardrobe's twirl, a burst of stars while she spins once on the spot.
/// </summary>
public sealed class ChangeClothEffect : Component
{
    /// <summary>A change was made and the room's reaction is still owed; lives for the run.</summary>
    public static bool IsChanged;

    public ParticleEmitter? starParticle;
    public Transform? girlTran;
    public string[] AnimationClipNames = ["default-changecloth_001"];
    public string[] SoundClipNames = ["c/default-changecloth_001"];

    /// <summary>Stars in one burst.</summary>
    public int StarCount = 40;

    // The turn she has when a twirl starts and keeps at its end: facing the player, not the room's zero.
    private Quaternion? _facing;

    protected override void Start() => Play();

    /// <summary>Pays the owed reaction when she is awake; asleep, it waits for a later room.</summary>
    public void Play()
    {
        if (!IsChanged || DALPetInfo.s_m_isSleeping) return;
        PlayNow();
        IsChanged = false;
    }

    public void PlayNow() => ChangeReaction.Play(AnimationClipNames, SoundClipNames);

    /// <summary>Restarts the twirl and the burst.</summary>
    public void PlayChangeStar()
    {
        StopAllRoutines();
        if (starParticle is not null)
        {
            starParticle.Node.SetActive(false);
            starParticle.Node.SetActive(true);
            starParticle.Clear();
            starParticle.Burst(StarCount);
        }
        StartRoutine(HideParticle());
    }

    private IEnumerator HideParticle()
    {
        if (girlTran is not null && !girlTran.Node.IsDestroyed)
        {
            _facing ??= girlTran.Rotation;
            var facing = _facing.Value;
            girlTran.Rotation = facing;
            // One turn in a second of real time, whatever the game's time scale.
            for (float t = 0; t < 1;)
            {
                t += Time.UnscaledDeltaTime;
                girlTran.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 360 * Math.Min(t, 1) * Maths.ToRadians) * facing;
                yield return null;
                if (girlTran.Node.IsDestroyed) yield break;
            }
            girlTran.Rotation = facing;
        }
        yield return Wait.Seconds(1);
        starParticle?.Node.SetActive(false);
    }
}
