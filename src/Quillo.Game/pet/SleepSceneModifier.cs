using System.Collections;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Her sleep, shown in every room: floating sleep signs while she sleeps. Outside the bedroom and the living room she is in bed
/// elsewhere, so she is moved out of sight while she sleeps and put back at the room's middle 2 s after she wakes. Rides on the
/// room's "SleepSceneModifier" node beside its cover, and follows the sleep flag every 50th frame.
/// </summary>
public sealed class SleepSceneModifier : Component
{
    public const int POLL_FRAMES = 50;

    /// <summary>Where she waits, out of sight, while she sleeps in another room.</summary>
    public static readonly Vector3 HiddenPoint = new(200, -5, 200);

    /// <summary>The girl; the node of the scene's clip controller when not set.</summary>
    public Node? Charerater { get; set; }

    public bool IsBedRoomScene { get; set; }

    /// <summary>The sleep flag as last seen.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>The bedroom's signs; the child "ZZForSleepScene" when not set.</summary>
    public ParticleEmitter? ZZForSleepScene { get; set; }

    /// <summary>The other rooms' signs; the child "ZZForOtherScene" when not set.</summary>
    public ParticleEmitter? ZZForOtherScene { get; set; }

    protected override void Start()
    {
        Charerater ??= Node.FindComponent<ZorvAniController>()?.Node;
        ZZForSleepScene ??= Transform.Find("ZZForSleepScene")?.Node.GetComponent<ParticleEmitter>();
        ZZForOtherScene ??= Transform.Find("ZZForOtherScene")?.Node.GetComponent<ParticleEmitter>();
        Stop(ZZForSleepScene);
        Stop(ZZForOtherScene);
        IsSleeping = DALPetInfo.s_m_isSleeping;
        if (!IsSleeping) return;
        if (IsBedRoomScene)
        {
            Play(ZZForSleepScene);
            return;
        }
        Log.Info("is sleeping , hide " + (Charerater?.ToString() ?? "null"));
        if (Scenes.Current.Name != "LivingRoom_Scene" && Charerater is not null) Charerater.Transform.Position = HiddenPoint;
        PlayOther();
    }

    protected override void Update()
    {
        if (Time.FrameCount % POLL_FRAMES != 0 || DALPetInfo.s_m_isSleeping == IsSleeping) return;
        IsSleeping = DALPetInfo.s_m_isSleeping;
        if (IsBedRoomScene)
        {
            if (IsSleeping) Play(ZZForSleepScene);
            else
            {
                Stop(ZZForSleepScene);
                Stop(ZZForOtherScene);
            }
            return;
        }
        if (IsSleeping)
        {
            PlayOther();
            return;
        }
        Stop(ZZForOtherScene);
        StartRoutine(BackAfterWaking());
        Stop(ZZForSleepScene);
    }

    private IEnumerator BackAfterWaking()
    {
        yield return Wait.Seconds(2);
        if (Charerater is { IsDestroyed: false } girl) girl.Transform.Position = Vector3.Zero;
    }

    // Where she stays in sight the signs rise over her head; elsewhere from where the room puts them.
    private void PlayOther()
    {
        if (ZZForOtherScene is not null && Charerater is { IsDestroyed: false } girl && girl.Transform.Position != HiddenPoint)
            ZZForOtherScene.Transform.Position = girl.Transform.Position + HeadHeight;
        Play(ZZForOtherScene);
    }

    /// <summary>Above her root, where the signs start when she is in sight.</summary>
    public static readonly Vector3 HeadHeight = new(0.15f, 1.55f, 0);

    private static void Play(ParticleEmitter? signs)
    {
        if (signs is null) return;
        signs.Node.SetActive(true);
        signs.Emitting = true;
    }

    private static void Stop(ParticleEmitter? signs)
    {
        if (signs is null) return;
        signs.Emitting = false;
        signs.Clear();
    }
}
