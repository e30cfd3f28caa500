using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// A room prop that plays one of its sounds, picked at random, when tapped. While any of them plays the talk-back neither listens
/// nor records, so that the microphone does not take the prop's tune for the player's words.
/// </summary>
public sealed class AudioHotSpot : Component
{
    /// <summary>Playing props by their node's name; a prop of the same name replaces the entry.</summary>
    private static readonly Dictionary<string, AudioHotSpot> s_m_dict = new(StringComparer.Ordinal);

    /// <summary>Sound resource ids, without the "a/".</summary>
    public List<string> AudioNames { get; set; } = [];

    /// <summary>A tap while it plays starts another sound; otherwise such a tap is ignored.</summary>
    public bool Immidiate { get; set; }

    private AudioSource? _source;

    public static bool IsAnyHotSpotPlaying() => s_m_dict.Count > 0;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        // Full volume over the whole range.
        if (_source is not null) _source.MinDistance = _source.MaxDistance;
    }

    public void Click() => Play();

    public void Play()
    {
        if (AudioNames is not { Count: > 0 }) return;
        _source ??= GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource());
        if (!Immidiate && _source.IsPlaying) return;
        string id = Dice.Pick(AudioNames);
        var clip = ResourceMgr.GetAudioById(id) as AudioClip;
        if (clip is not null)
        {
            _source.Clip = clip;
            if (s_m_dict.TryGetValue(Node.Name, out var other) && !other.IsDestroyed) other._source?.Stop();
            s_m_dict[Node.Name] = this;
            _source.Play();
        }
        Log.Info(Node.Name + ":AudioHotSpot:Play " + id + " " + (clip is null ? "not found res" : clip.Name));
    }

    protected override void Update()
    {
        if (_source is { IsPlaying: true }) return;
        s_m_dict.Remove(Node.Name);
    }

    protected override void OnDisable() => s_m_dict.Remove(Node.Name);
}
