namespace Quillo.Engine;

/// <summary>The game's one mixer, which the host's sound device pulls; with no device it still runs, unheard.</summary>
public static class Audio
{
    public static Mixer Mixer { get; } = new();
}

/// <summary>Where the game listens from: the volume over everything and the pause of all sound.</summary>
public sealed class AudioListener : Component
{
    internal static AudioListener? Current { get; private set; }

    /// <summary>Linear, over every voice.</summary>
    public static float Volume
    {
        get => Audio.Mixer.Volume;
        set => Audio.Mixer.Volume = value;
    }

    /// <summary>Holds every voice where it is; sounds go on from there when it clears.</summary>
    public static bool Pause
    {
        get => Audio.Mixer.Paused;
        set => Audio.Mixer.Paused = value;
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this) Current = null;
    }
}

/// <summary>Plays clips from its node. A spatial source fades with its distance from the listener.</summary>
public sealed class AudioSource : Component
{
    private const int MaxOneShots = 16;
    private readonly List<Voice> _oneShots = [];
    private int _oldestOneShot;
    private Voice? _voice;
    private AudioClip? _clip;
    private float _volume = 1, _pitch = 1;
    private bool _loop, _mute;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            _clip = value;
            if (_voice is not null) _voice.Clip = value;
        }
    }

    public float Volume { get => _volume; set { _volume = Math.Max(0, value); Apply(); } }

    public float Pitch { get => _pitch; set { _pitch = value; Apply(); } }

    public bool Loop { get => _loop; set { _loop = value; Apply(); } }

    public bool Mute { get => _mute; set { _mute = value; Apply(); } }

    public bool PlayOnAwake { get; set; }

    /// <summary>Fades with distance: full within <see cref="MinDistance"/>, silent past <see cref="MaxDistance"/>.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 20;

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => (float)(_voice?.Time ?? 0);
        set { if (_voice is not null) _voice.Time = value; }
    }

    public void Play()
    {
        if (_clip is null) return;
        _voice ??= Audio.Mixer.CreateVoice(_clip);
        _voice.Clip = _clip;
        Apply();
        _voice.Play();
    }

    public void Stop() => _voice?.Stop();

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.Resume();

    /// <summary>A clip played once over whatever this source plays, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        // A one-shot voice that has finished plays the next clip, so that a source that clicks all the time makes no new voices.
        // With every one still sounding (or never mixed, with no sound device) the oldest is cut short past the most a source keeps.
        Voice? voice = null;
        foreach (var spare in _oneShots)
            if (!spare.IsPlaying)
            {
                voice = spare;
                break;
            }
        if (voice is null && _oneShots.Count >= MaxOneShots)
        {
            voice = _oneShots[_oldestOneShot];
            _oldestOneShot = (_oldestOneShot + 1) % MaxOneShots;
        }
        if (voice is null)
        {
            voice = Audio.Mixer.CreateVoice(clip);
            _oneShots.Add(voice);
        }
        else
        {
            voice.Clip = clip;
        }
        voice.Volume = _mute ? 0 : _volume * volume * Attenuation();
        voice.Pitch = _pitch;
        voice.Play();
    }

    /// <summary>The newest samples this source sent out, oldest first, for level meters.</summary>
    public int GetOutputData(Span<float> into) => _voice?.ReadOutput(into) ?? 0;

    protected override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update()
    {
        if (Spatial) Apply();
    }

    protected override void OnDisable() => _voice?.Pause();

    protected override void OnEnable()
    {
        if (_voice is { IsPaused: true }) _voice.Resume();
    }

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        foreach (var voice in _oneShots) voice.Dispose();
        _oneShots.Clear();
        _oldestOneShot = 0;
    }

    private void Apply()
    {
        if (_voice is null) return;
        _voice.Volume = _mute ? 0 : _volume * Attenuation();
        _voice.Pitch = _pitch;
        _voice.Loop = _loop;
    }

    private float Attenuation()
    {
        if (!Spatial) return 1;
        var ear = AudioListener.Current?.Transform.Position ?? Camera.Main?.Transform.Position ?? Vector3.Zero;
        float distance = Vector3.Distance(ear, Transform.Position);
        if (distance <= MinDistance) return 1;
        if (distance >= MaxDistance) return 0;
        return MinDistance / distance * (1 - (distance - MinDistance) / (MaxDistance - MinDistance));
    }
}
