namespace Quillo.Game.MiniGames.Breakout;

/// <summary>A coin brick: every hit pays a coin and leaves a copy of <see cref="effect_obj"/> where the brick is.</summary>
public sealed class DropPowerUpOnHit : Component, ICollisionHandler
{
    public Template? effect_obj { get; set; }

    public void OnCollisionEnter(Collision collision)
    {
        GameBreakManager.instance?.SetCoin(1);
        if (effect_obj is null) return;
        var copy = effect_obj.Instantiate();
        copy.Transform.Position = Transform.Position;
        copy.Transform.Rotation = Quaternion.Identity;
    }
}

/// <summary>A burst of particles on every hit, which also ends the brick chain.</summary>
public sealed class EmitParticlesOnHit : Component, ICollisionHandler
{
    public int NumberOfParticles { get; set; } = 30;

    /// <summary>The emitter that bursts; one on this node when unset.</summary>
    public ParticleEmitter? Particles { get; set; }

    public void OnCollisionEnter(Collision collision)
    {
        var particles = Particles ?? GetComponent<ParticleEmitter>();
        if (particles is not null)
        {
            particles.Transform.Position = collision.Point;
            particles.Burst(NumberOfParticles);
        }
        GameBreakManager.touch_count = 0;
        GameBreakManager.is_touched = false;
    }
}

/// <summary>A hit sound that climbs a step with each hit, back to the bottom past its top.</summary>
public sealed class PlaySoundOnHit_Pitch : Component, ICollisionHandler
{
    public AudioClip? Sound { get; set; }
    public float PitchStep { get; set; } = 0.05f;
    public float MaxPitch { get; set; } = 1.3f;

    /// <summary>Shared by every such sound, from 1 when the program starts.</summary>
    public static float pitch { get; private set; } = 1;

    public void OnCollisionEnter(Collision collision)
    {
        pitch += PitchStep;
        if (pitch > MaxPitch) pitch = 1;
        if (Sound is null || GetComponent<AudioSource>() is not { } source) return;
        source.Pitch = pitch;
        source.PlayOneShot(Sound);
    }
}

/// <summary>A hit sound at the pace of the time scale.</summary>
public sealed class PlaySoundOnHit_Simple : Component, ICollisionHandler
{
    public AudioClip? Sound { get; set; }

    public void OnCollisionEnter(Collision collision)
    {
        if (Sound is null || GetComponent<AudioSource>() is not { } source) return;
        source.Pitch = Math.Max(0.05f, Time.TimeScale);
        source.PlayOneShot(Sound);
    }
}

/// <summary>The game's song, looped, slowed with the time scale; it starts once it is rendered.</summary>
public sealed class PlayMusic : Component
{
    public Task<AudioClip>? BackgroundMusic { get; set; }
    public float Volume { get; set; } = 0.4f;

    private AudioSource? _localAudio;

    protected override void Start() => _localAudio = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (_localAudio is null || BackgroundMusic is not { IsCompletedSuccessfully: true } ready) return;
        if (_localAudio.Clip is null)
        {
            _localAudio.Clip = ready.Result;
            _localAudio.Loop = true;
            _localAudio.Volume = Data.DALPetInfo.UseMusic ? Volume : 0;
            _localAudio.Play();
        }
        _localAudio.Volume = Data.DALPetInfo.UseMusic ? Volume : 0;
        _localAudio.Pitch = Math.Max(0.05f, Time.TimeScale);
    }
}

/// <summary>A random colour for its mesh when created.</summary>
public sealed class RandomColor : Component
{
    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Tint = new Color(Dice.Value, Dice.Value, Dice.Value, 1);
    }
}

/// <summary>Removes its object <see cref="life_time"/> seconds after it is created.</summary>
public sealed class partical_destory : Component
{
    public float life_time { get; set; } = 1;

    protected override void Start() => Invoke(() => Node.Destroy(Node), life_time);
}
