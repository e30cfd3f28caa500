using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.MathQuiz;

/// <summary>
/// The quiz's sounds and its sound switch. The switch sets the whole game's listener volume, so the game stays silent after the quiz
/// until the quiz is opened again with the sound on.
/// </summary>
public sealed class SoundController : Component
{
    /// <summary>The preference of the switch: 0 off, anything else on.</summary>
    public const string SoundKey = "sound";

    /// <summary>The instance of the open quiz.</summary>
    public static SoundController? sound { get; private set; }

    public AudioClip? wrong { get; set; }
    public AudioClip? levelUp { get; set; }
    public AudioClip? bestScore { get; set; }
    public AudioClip? gameover { get; set; }

    /// <summary>The switch's picture: <see cref="OffIcon"/> while the sound is off, the scene's own picture while it is on.</summary>
    public Sprite? soundIcon { get; set; }

    public Texture? OffIcon { get; set; }

    private Texture? _onIcon;

    public static bool IsOn => Prefs.GetInt(SoundKey, 1) != 0;

    protected override void Start()
    {
        sound = this;
        _onIcon = soundIcon?.Texture;
        setVolume();
    }

    public void setVolume()
    {
        AudioListener.Volume = IsOn ? 1 : 0;
        if (soundIcon is not null) soundIcon.Texture = IsOn ? _onIcon : OffIcon ?? _onIcon;
    }

    public void switchSound()
    {
        Prefs.SetInt(SoundKey, IsOn ? 0 : 1);
        Prefs.Save();
        setVolume();
    }

    public void playWrong() => Play(wrong);

    public void playlevelUp() => Play(levelUp);

    public void playbestScore() => Play(bestScore);

    public void playGameOver() => Play(gameover);

    private void Play(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
