using System.Collections;

namespace Quillo.Game.MiniGames.Guitar;

/// <summary>
/// The song's clock, in seconds of the track: it runs on the frame time so that notes glide, and follows the sound card's play
/// position so that they stay on the music. A track that no card plays (no sound device, or one that stopped) leaves the clock on
/// the frame time alone, so the song still runs to its end.
/// </summary>
public sealed class SongPlayer : Component
{
    /// <summary>Seconds of difference at which the clock jumps to the track rather than easing toward it.</summary>
    public const float JumpSeconds = 0.1f;

    /// <summary>Seconds from the end within which the clock no longer follows the track and simply runs out.</summary>
    public const float FreeRunSeconds = 3;

    // Share of the gap to the track closed each frame: smooth enough to hide the card's buffer steps, quick enough to stay within
    // a few milliseconds of it.
    private const float Follow = 0.2f;

    // Seconds of play without the track's position moving after which no card is taken to be playing it.
    private const float SilentAfter = 0.25f;

    private AudioSource? _audio;
    private bool _audioStarted, _audioAlive, _told;
    private float _lastAudioTime, _stillSeconds;
    private Routine? _delayed;

    public SongData? Song { get; set; }

    /// <summary>Seconds into the track; negative while the chart's lead-in runs before it.</summary>
    public float SmoothAudioTime { get; set; }

    public bool AudioStopEventFired { get; set; }

    public bool WasPlaying { get; set; }

    public bool IsSongPlaying { get; set; }

    /// <summary>Volume of the track, 0 to 1.</summary>
    public float Volume { get; set; } = 0.8f;

    /// <summary>The track has played to its end; the clock has stopped.</summary>
    public event Action? Finished;

    /// <summary>The play position of the track on the mixer, in seconds.</summary>
    public float AudioTime => _audio?.Time ?? 0;

    /// <summary>Whether a sound card is moving the track on, so that the clock follows it.</summary>
    public bool IsAudioHeard => _audioAlive;

    protected override void Awake() => _audio = GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource());

    public void SetSong(SongData song)
    {
        ArgumentNullException.ThrowIfNull(song);
        Song = song;
        _audio ??= GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource());
        _audio.Stop();
        _audio.Clip = song.BackgroundTrack;
        _audio.Pitch = 1;
        _audio.Loop = false;
        _audio.Time = 0;
        _audioStarted = false;
        _audioAlive = false;
        _lastAudioTime = 0;
        _stillSeconds = 0;
        WasPlaying = false;
        SmoothAudioTime = -song.AudioStartBeatOffset * 60 / song.BeatsPerMinute;
    }

    /// <summary>Starts the song, or goes on after a pause from where the track stands.</summary>
    public void Play()
    {
        if (Song is null || IsSongPlaying) return;
        IsSongPlaying = true;
        if (SmoothAudioTime < 0)
        {
            StopRoutine(_delayed);
            _delayed = StartRoutine(PlayDelayed(-SmoothAudioTime));
            return;
        }
        StartAudio();
        // A track the card has been playing knows best where the song is; one nobody hears keeps the clock's own place.
        if (_audioAlive) SmoothAudioTime = AudioTime;
    }

    public void Pause()
    {
        IsSongPlaying = false;
        StopRoutine(_delayed);
        _delayed = null;
        _audio?.Pause();
    }

    public void Stop()
    {
        IsSongPlaying = false;
        StopRoutine(_delayed);
        _delayed = null;
        _audio?.Stop();
    }

    public bool IsPlaying() => IsSongPlaying;

    /// <summary>The beat of the chart now. With <paramref name="songDataEditor"/>, the clock first takes the track's position.</summary>
    public float GetCurrentBeat(bool songDataEditor)
    {
        if (Song is null) return 0;
        if (songDataEditor) SmoothAudioTime = AudioTime;
        return SmoothAudioTime * Song.BeatsPerMinute / 60 - Song.AudioStartBeatOffset;
    }

    /// <summary>The track starts once the lead-in of <paramref name="delay"/> seconds has run on the clock.</summary>
    public IEnumerator PlayDelayed(float delay)
    {
        float waited = 0;
        while (waited < delay)
        {
            yield return null;
            if (IsSongPlaying) waited += Time.DeltaTime;
        }
        _delayed = null;
        if (IsSongPlaying) StartAudio();
    }

    protected override void Update()
    {
        if (!IsSongPlaying || Song is null) return;
        AudioStopEventFired = false;
        WasPlaying = true;
        float dt = Time.DeltaTime;
        SmoothAudioTime += dt;
        Listen(dt);

        float length = Song.LengthSeconds;
        if (SmoothAudioTime >= length)
        {
            SmoothAudioTime = length;
            float at = AudioTime;
            // Over when the track stands at its end or has rewound from it, or when no card plays it to get there.
            if (at >= length || (at == 0 && _audioStarted) || !_audioAlive)
            {
                IsSongPlaying = false;
                AudioStopEventFired = true;
                _audio?.Stop();
                Finished?.Invoke();
                return;
            }
        }
        if (_audioAlive && SmoothAudioTime >= 0 && SmoothAudioTime <= length - FreeRunSeconds)
        {
            float gap = AudioTime - SmoothAudioTime;
            SmoothAudioTime = MathF.Abs(gap) > JumpSeconds ? AudioTime : SmoothAudioTime + gap * Follow;
        }
    }

    private void StartAudio()
    {
        if (_audio is null || Song?.BackgroundTrack is null) return;
        _audio.Volume = Volume;
        if (_audioStarted) _audio.UnPause();
        else
        {
            _audio.Play();
            _audioStarted = true;
            _lastAudioTime = 0;
            _stillSeconds = 0;
        }
    }

    // Whether a card is moving the track: its position changes every few milliseconds while one plays.
    private void Listen(float dt)
    {
        if (!_audioStarted) return;
        float at = AudioTime;
        if (at != _lastAudioTime)
        {
            _lastAudioTime = at;
            _stillSeconds = 0;
            _audioAlive = true;
            return;
        }
        _stillSeconds += dt;
        if (_stillSeconds <= SilentAfter || (!_audioAlive && _told)) return;
        _audioAlive = false;
        _told = true;
        Log.Warning($"The song \"{Song?.Name}\" is not being heard (no sound device plays it); the game keeps its time by itself.");
    }
}
