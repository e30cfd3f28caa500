using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>The start panel: the chosen difficulty with one to three stars and the chosen song, a start button and a settings button.</summary>
public sealed class DancePanelBegin : Component
{
    public DanceControl? _dancecontrol { get; set; }
    public DancePanelSet? _dancepanelset { get; set; }
    public DanceHowToPlay? _dancehowtoplay { get; set; }
    public Label? _music_name { get; set; }
    public Label? _difficult { get; set; }
    public Sprite? _star1 { get; set; }
    public Sprite? _star2 { get; set; }
    public Sprite? _star3 { get; set; }

    /// <summary>The star pictures by sprite name: "star_1" lit, "star_2" dim.</summary>
    public IReadOnlyDictionary<string, Texture> StarPictures { get; set; } = new Dictionary<string, Texture>();

    protected override void Start() => ChangeBeginValue();

    /// <summary>Shows the applied difficulty, its stars and the chosen song.</summary>
    public void ChangeBeginValue()
    {
        if (_dancecontrol is not { } control) return;
        var difficulty = control.GetCurrentDifficulty();
        if (_difficult is not null) _difficult.Text = Localization.Get(DanceRules.Label(difficulty));
        DancePanelSet.SetStars(StarPictures, difficulty, _star1, _star2, _star3);
        if (_music_name is not null) _music_name.Text = control.GetCurrentMusicName();
    }

    /// <summary>The same refresh, for a panel shown again.</summary>
    public void PanelResetData() => ChangeBeginValue();

    /// <summary>The start button: the first step of the tutorial is done, and the dance gets ready.</summary>
    public void PanelBegin()
    {
        if (_dancehowtoplay is { } tutorial && tutorial.GetIsShowHowToPlay()) tutorial.Step1IsFinish();
        _dancecontrol?.SetCurrentState(DanceControl.DanceState.DanceReady);
    }

    /// <summary>The settings button; it does nothing while the tutorial shows, so the first dance is Easy with the first song.</summary>
    public void PanelSet()
    {
        if (_dancehowtoplay is { } tutorial && tutorial.GetIsShowHowToPlay()) return;
        _dancepanelset?.Show();
    }
}

/// <summary>The settings panel: a difficulty and a song are picked here and applied only by the confirm button.</summary>
public sealed class DancePanelSet : Component
{
    public DanceControl? _dancecontrol { get; set; }
    public Label? _difficulty { get; set; }
    public Sprite? _star1 { get; set; }
    public Sprite? _star2 { get; set; }
    public Sprite? _star3 { get; set; }
    public DanceMusic[] _dancemuisc_list { get; set; } = [];

    public IReadOnlyDictionary<string, Texture> StarPictures { get; set; } = new Dictionary<string, Texture>();

    private DanceControl.DanceDifficulty _state;
    private int _current_tag;

    public DanceControl.DanceDifficulty PickedDifficulty => _state;

    public int PickedSong => _current_tag;

    public void Show()
    {
        Node.SetActive(true);
        if (_dancecontrol is null) return;
        ChangeDifficulty(_dancecontrol.GetCurrentDifficulty());
        ChangeMusicValue(_dancecontrol.GetCurrentMusicTag());
    }

    /// <summary>A difficulty button, named 1 to 3; any other name does nothing.</summary>
    public void SetDifficulty(Node button)
    {
        if (DanceRules.NumberOf(button.Name) is { } k && k is >= 1 and <= 3) ChangeDifficulty((DanceControl.DanceDifficulty)(k - 1));
    }

    /// <summary>A song row, named by its 1-based number in the song table.</summary>
    public void SetMusic(Node row)
    {
        if (DanceRules.NumberOf(row.Name) is { } k && k >= 1 && k <= Commondata.music_list.GetLength(0)) ChangeMusicValue(k - 1);
    }

    public void Sure()
    {
        if (_dancecontrol is { } control)
        {
            control.SetCurrentDifficulty(_state);
            control.SetCurrentMusicTag(_current_tag);
        }
        Close();
    }

    public void Close()
    {
        Node.SetActive(false);
        _dancecontrol?.SetDancePanelSetHide();
    }

    public void ChangeMusicValue(int tag)
    {
        _current_tag = tag;
        for (int i = 0; i < _dancemuisc_list.Length; i++)
        {
            _dancemuisc_list[i].SetMusicValue(i);
            _dancemuisc_list[i].SetMusicIsCurrentSelect(i == tag);
        }
    }

    private void ChangeDifficulty(DanceControl.DanceDifficulty difficulty)
    {
        _state = difficulty;
        if (_difficulty is not null) _difficulty.Text = Localization.Get(DanceRules.Label(difficulty));
        SetStars(StarPictures, difficulty, _star1, _star2, _star3);
    }

    /// <summary>Lights one to three stars for a difficulty.</summary>
    public static void SetStars(IReadOnlyDictionary<string, Texture> pictures, DanceControl.DanceDifficulty difficulty, params Sprite?[] stars)
    {
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star && pictures.TryGetValue(DanceRules.Star(difficulty, i + 1), out var picture)) star.Texture = picture;
    }
}

/// <summary>One song row of the settings panel: name, tempo and length, yellow and swelling while it is the one picked.</summary>
public sealed class DanceMusic : Component
{
    public static readonly Color Selected = new(1, 0.92156863f, 0.015686275f, 1);

    public Label? _label_name { get; set; }
    public Label? _label_bpm { get; set; }
    public Label? _label_time { get; set; }

    /// <summary>The labels' colour while not picked (white on the row's dark plate).</summary>
    public Color Plain { get; set; } = Color.White;

    private int _cu_tag;
    private Tween? _swell;

    public int Tag => _cu_tag;

    public bool IsSelected { get; private set; }

    public void SetMusicValue(int tag)
    {
        _cu_tag = tag;
        if (tag < 0 || tag >= Commondata.music_list.GetLength(0)) return;
        if (_label_name is not null) _label_name.Text = Commondata.music_list[tag, 0];
        if (_label_bpm is not null) _label_bpm.Text = Commondata.music_list[tag, 1];
        if (_label_time is not null) _label_time.Text = Commondata.music_list[tag, 2];
    }

    public void SetMusicIsCurrentSelect(bool selected)
    {
        IsSelected = selected;
        var colour = selected ? Selected : Plain;
        foreach (var label in new[] { _label_name, _label_bpm, _label_time })
            if (label is not null) label.Color = colour;
        _swell?.Kill();
        _swell = null;
        if (GetComponent<Widget>() is not { } widget) return;
        widget.Scale = Vector2.One;
        if (selected) _swell = widget.ScaleTo(1.05f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, pingPong: true);
    }
}

/// <summary>A veil that fades away over the change from the start panel to the stage.</summary>
public sealed class DancePanelBeginToReady : Component
{
    public DanceControl? _dancecontrol { get; set; }
    public Node? _panel_bg { get; set; }

    /// <summary>Seconds the veil takes to fade.</summary>
    public float FadeSeconds { get; set; } = 1.2f;

    public void StartToReady()
    {
        Node.SetActive(true);
        if (_panel_bg?.GetComponent<Widget>() is not { } widget)
        {
            EndAnimation();
            return;
        }
        widget.Alpha = 1;
        widget.FadeTo(0, FadeSeconds).SetEase(Ease.InQuad).OnComplete(EndAnimation);
    }

    public void EndAnimation() => Node.SetActive(false);
}

/// <summary>
/// The first dance's three-step lesson, with a pointing hand: the start button, then the up arrow (the bar waits at half way), then
/// the beat in the middle of the Perfect window (the bar waits again). It shows until the third step is done once.
/// </summary>
public sealed class DanceHowToPlay : Component
{
    public const string Preference = "DanceHow";

    public Vector2 _positon1 { get; set; }
    public Vector2 _positon2 { get; set; }
    public Vector2 _positon3 { get; set; }
    public Node? _panshouzhi { get; set; }
    public Node? _button_up { get; set; }
    public Node? _uparrow { get; set; }
    public Node? _throw { get; set; }

    /// <summary>Words beside the hand, and the term each step shows in them.</summary>
    public Label? Hint { get; set; }
    public string[] HintTerms { get; set; } = [];

    private bool is_show_howtoplay;
    private bool is_show_step1 = true, is_show_step2 = true, is_show_step3 = true;
    private bool is_step1, is_step2, is_step3;
    private Tween? _pulse, _throwPulse;

    protected override void Awake() => is_show_howtoplay = Prefs.GetInt(Preference, 1) == 1;

    protected override void Start()
    {
        _panshouzhi?.SetActive(false);
        if (is_show_howtoplay) StartRoutine(FirstStep());
    }

    public bool GetIsShowHowToPlay() => is_show_howtoplay;

    public bool GetIsStep1() => is_step1;

    public bool GetIsStep2() => is_step2;

    public bool GetIsStep3() => is_step3;

    public void ShowStep(int n)
    {
        if (!is_show_howtoplay) return;
        switch (n)
        {
            case 1 when is_show_step1:
                is_show_step1 = false;
                Point(_positon1, 1);
                is_step1 = true;
                break;
            case 2 when is_show_step2:
                is_show_step2 = false;
                Point(_positon2, 2);
                // The up arrow swells while it waits to be pressed.
                if (_uparrow?.GetComponent<Widget>() is { } up) _pulse = up.ScaleTo(1.18f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, pingPong: true);
                is_step2 = true;
                break;
            case 3 when is_show_step3:
                is_show_step3 = false;
                Point(_positon3, 3);
                if (_throw?.GetComponent<Widget>() is { } beat) _throwPulse = beat.ScaleTo(1.15f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, pingPong: true);
                is_step3 = true;
                break;
        }
    }

    public void Step1IsFinish() => FinishedStep(1);

    public void Step2IsFinish() => FinishedStep(2);

    public void Step3IsFinish() => FinishedStep(3);

    public void FinishedStep(int n)
    {
        switch (n)
        {
            case 1:
                _panshouzhi?.SetActive(false);
                is_step1 = false;
                break;
            case 2:
                _panshouzhi?.SetActive(false);
                Settle(_uparrow, ref _pulse);
                is_step2 = false;
                break;
            case 3:
                _panshouzhi?.SetActive(false);
                is_step3 = false;
                is_show_howtoplay = false;
                Settle(_throw, ref _throwPulse);
                Prefs.SetInt(Preference, 0);
                Prefs.Save();
                break;
        }
    }

    private IEnumerator FirstStep()
    {
        yield return Wait.Seconds(0.5f);
        if (is_show_howtoplay && is_show_step1) ShowStep(1);
    }

    private void Point(Vector2 at, int step)
    {
        if (Hint is not null && step <= HintTerms.Length) Hint.Text = Localization.Get(HintTerms[step - 1]);
        if (_panshouzhi is null) return;
        _panshouzhi.SetActive(true);
        var hand = _panshouzhi.Widget();
        hand.Offset = at;
        // A little tapping nod toward the button.
        hand.MoveTo(at + new Vector2(10, -14), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, pingPong: true);
    }

    private static void Settle(Node? node, ref Tween? pulse)
    {
        pulse?.Kill();
        pulse = null;
        if (node?.GetComponent<Widget>() is { } widget) widget.Scale = Vector2.One;
    }
}
