using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The timing bar at the top of the dance, with the song's progress, time left and score. The bar fills a step on each 0.02 s tick
/// (at most one a frame) and starts again at 1; where it stands decides a beat's judgement. A cycle that began with a sequence
/// showing and saw no beat ends in a Miss. It also notices the end of the song.
/// </summary>
public sealed class TopProgress : Component
{
    public enum TopProgressState { Begin, Normal, Good, Great, Perfect, End }

    /// <summary>The bar's step on Easy.</summary>
    public const float Value_Add = 0.007f;

    private TopProgressState _current_progresstate = TopProgressState.Begin;

    public ProgressBar? _slider { get; set; }
    public DanceProgressControl? _danceprogresscontrol { get; set; }
    public DanceHowToPlay? _dancehowtoplay { get; set; }
    public DanceControl? _dancecontrol { get; set; }

    private bool _progress_Iseffective;

    public ProgressBar? _musicpro { get; set; }
    public Label? _musicname { get; set; }
    public Label? _muisctime { get; set; }
    public Label? _fraction { get; set; }

    private float _value_add;
    private float time_add;

    // The labels change a few times a second at most: keep the last texts so that a frame builds no new string.
    private int _shownSeconds = -1, _shownScore = -1;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float Value => _value_add;

    public TopProgressState GetCurrentProgressState() => _current_progresstate;

    public void SetProgressIsEffective(bool flag) => _progress_Iseffective = flag;

    public bool IsEffective => _progress_Iseffective;

    protected override void Start() => Restart();

    protected override void Update()
    {
        Tick();
        Windows();
        Labels();
    }

    private void Tick()
    {
        if (_dancehowtoplay is { } tutorial && (tutorial.GetIsStep2() || tutorial.GetIsStep3())) return;
        time_add += Time.DeltaTime;
        if ((double)time_add < DanceRules.TickSeconds) return;
        // The rest is dropped, so a slow frame rate slows the bar.
        time_add = 0;
        _value_add += DanceRules.BarStep(_dancecontrol?.GetCurrentDifficulty() ?? DanceControl.DanceDifficulty.Easy);
        if (_slider is not null) _slider.Value = Math.Min(_value_add, 1);
    }

    private void Windows()
    {
        float v = _value_add;
        _current_progresstate = DanceRules.Window(v);
        if (v >= 0.5f && v <= 0.6f) _dancehowtoplay?.ShowStep(2);
        if (v >= 0.75f && v <= 0.8f) _dancehowtoplay?.ShowStep(3);
        if (_current_progresstate != TopProgressState.End) return;
        if (_progress_Iseffective) _danceprogresscontrol?.ProgressTimeFlies();
        Restart();
    }

    private void Restart()
    {
        _value_add = 0;
        if (_slider is not null) _slider.Value = 0;
        _progress_Iseffective = _danceprogresscontrol?.GetArrowIsShow() ?? false;
    }

    private void Labels()
    {
        if (_dancecontrol is not { } control) return;
        float length = control.GetMusicLength(), position = control.GetCurrentMusicTime();
        if (_musicpro is not null) _musicpro.Value = length > 0 ? position / length : 0;
        if (_musicname is not null && _shownSeconds < 0) _musicname.Text = control.GetCurrentMusicName();
        float left = length - position;
        int seconds = (int)left;
        if (_muisctime is not null && seconds != _shownSeconds) _muisctime.Text = DanceRules.TimeLeft(left);
        _shownSeconds = seconds;
        int score = control.GetCurrentFraction();
        if (_fraction is not null && score != _shownScore) _fraction.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _shownScore = score;
        if (position >= length - 1) control.SetCurrentState(DanceControl.DanceState.DanceEndReady);
    }

    protected override void OnEnable() => _shownSeconds = _shownScore = -1;
}
