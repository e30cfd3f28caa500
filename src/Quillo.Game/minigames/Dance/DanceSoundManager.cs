namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The dance's music and one-shot effects. The song's position is the dance's clock. It is counted in game time while the song plays,
/// so that the song runs and ends the same with or without a sound card, holds still across a pause, and the voice heard is
/// kept on it: when the two part by more than <see cref="DriftSeconds"/>, the voice is moved back onto the clock.
/// </summary>
public sealed class DanceSoundManager : Component
{
    /// <summary>How far the voice heard may wander from the dance's clock before it is set back on it.</summary>
    public const float DriftSeconds = 0.012f;

    public DanceControl? _dancecontrol { get; set; }
    public AudioSource? _musicsources { get; set; }
    public AudioSource? _soundsourece { get; set; }

    /// <summary>The songs by song index; each may still be rendering.</summary>
    public IReadOnlyList<Task<AudioClip?>> _BgMusic { get; set; } = [];

    public AudioClip? _begingready { get; set; }
    public AudioClip? _endready { get; set; }

    private AudioClip? _clip;
    private bool _playing, _paused, _wantPlay;
    private double _position;
    private int _wantSong = -1;

    /// <summary>Seconds of the song the voice itself has reached, for checking the two agree.</summary>
    public float VoiceTime => _musicsources?.Time ?? 0;

    public bool IsPlaying => _playing && !_paused;

    public float GetMusicLength() => _clip?.Length ?? 0;

    public float GetCurrentMusicTime() => _clip is null ? 0 : (float)Math.Min(_position, _clip.Length);

    public void SetGirlDanceMusic(DanceControl.DanceState state)
    {
        switch (state)
        {
            case DanceControl.DanceState.DanceBegin:
                // Something to listen to on the menu: any one of the songs, from its start.
                Choose(_BgMusic.Count == 0 ? -1 : Dice.Range(0, _BgMusic.Count), play: true);
                break;
            case DanceControl.DanceState.DanceReady:
                Stop();
                Choose(_dancecontrol?.GetCurrentMusicTag() ?? 0, play: false);
                PlaySound(_begingready);
                break;
            case DanceControl.DanceState.Dance:
                Play();
                break;
            case DanceControl.DanceState.DanceEndReady:
                Stop();
                PlaySound(_endready);
                break;
        }
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null) _soundsourece?.PlayOneShot(clip);
    }

    public void PauseMusic()
    {
        _paused = true;
        _musicsources?.Pause();
    }

    public void ResumeMusic()
    {
        if (!_paused) return;
        _paused = false;
        if (_playing && _musicsources is { } source)
        {
            source.UnPause();
            source.Time = (float)_position;
        }
    }

    protected override void Update()
    {
        // A song still rendering is taken as soon as it is ready; the menu's song plays from then.
        if (_wantSong >= 0 && _clip is null && _wantSong < _BgMusic.Count && _BgMusic[_wantSong].IsCompletedSuccessfully)
        {
            SetClip(_BgMusic[_wantSong].Result);
            if (_wantPlay) Play();
        }
        if (!_playing || _paused || _clip is null) return;
        _position += Time.DeltaTime;
        if (_position >= _clip.Length)
        {
            _position = _clip.Length;
            return;
        }
        if (_musicsources is { } source && Math.Abs(source.Time - _position) > DriftSeconds) source.Time = (float)_position;
    }

    private void Choose(int song, bool play)
    {
        _wantSong = song;
        _wantPlay = play;
        _clip = null;
        _position = 0;
        if (song >= 0 && song < _BgMusic.Count && _BgMusic[song].IsCompletedSuccessfully) SetClip(_BgMusic[song].Result);
        else if (song >= 0 && song < _BgMusic.Count && !_BgMusic[song].IsCompleted) Log.Info($"The dance song {song} is still being made; it plays once ready.");
        if (play && _clip is not null) Play();
    }

    private void SetClip(AudioClip? clip)
    {
        _clip = clip;
        _wantSong = -1;
        if (_musicsources is null) return;
        _musicsources.Loop = false;
        _musicsources.Clip = clip;
    }

    private void Play()
    {
        if (_clip is null)
        {
            _wantPlay = _wantSong >= 0;
            return;
        }
        _playing = true;
        _paused = false;
        _position = 0;
        if (_musicsources is null) return;
        _musicsources.Play();
        _musicsources.Time = 0;
    }

    private void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0;
        _musicsources?.Stop();
    }
}
