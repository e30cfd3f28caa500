using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>The countdown before the dance: "3", "2", "1", "Go", each for at least a second, then the dance starts.</summary>
public sealed class DancePanelReadyToDance : Component
{
    public Label? _label { get; set; }
    public DanceControl? _dancecontrol { get; set; }

    private float _time_add;
    private int _begin_num = 3;

    public void StartReadyCountDown()
    {
        _time_add = 0;
        _begin_num = 3;
        Say("3");
        Node.SetActive(true);
    }

    protected override void Update()
    {
        _time_add += Time.DeltaTime;
        if (_time_add < 1) return;
        _time_add = 0;
        _begin_num--;
        switch (_begin_num)
        {
            case 2: Say("2"); break;
            case 1: Say("1"); break;
            case 0: Say("Go"); break;
            default:
                _begin_num = 3;
                _dancecontrol?.SetCurrentState(DanceControl.DanceState.Dance);
                Node.SetActive(false);
                break;
        }
    }

    private void Say(string text)
    {
        if (_label is null) return;
        _label.Text = text;
        // Each count lands with a bounce.
        var widget = _label.Widget;
        widget.Scale = new Vector2(1.6f);
        widget.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
    }
}

/// <summary>
/// Three misses in a row pause the dance behind this dialog: continue after a rewarded video, which clears the count and resumes,
/// or close it, which abandons the dance for the start panel with no results and no coins.
/// </summary>
public sealed class DanceFailDialog : Component
{
    public const string DEFAULT_TITLE = "Failed";
    public const string DEFAULT_MESSAGE = "After failing three times in a row, should I continue dancing?";

    public Node? dialogRoot { get; set; }
    public Label? titleLabel { get; set; }
    public Label? messageLabel { get; set; }
    public Button? continueButton { get; set; }
    public Button? closeButton { get; set; }
    public DanceControl? danceControl { get; set; }
    public bool useLocalization { get; set; } = true;

    private Node Root => dialogRoot ?? Node;

    protected override void Start()
    {
        if (continueButton is not null) continueButton.Clicked += OnContinue;
        if (closeButton is not null) closeButton.Clicked += OnClose;
        if (titleLabel is not null) titleLabel.Text = useLocalization ? Localization.Get("Dance_Fail_Title") : DEFAULT_TITLE;
        if (messageLabel is not null) messageLabel.Text = useLocalization ? Localization.Get("Dance_Fail_Message") : DEFAULT_MESSAGE;
    }

    public void Show()
    {
        Root.SetActive(true);
        Log.Info(dialogRoot is not null ? "[DanceFailDialog] 222222222" : "[DanceFailDialog] 333333333");
        Log.Info("[DanceFailDialog] 4");
    }

    /// <summary>Hides the dialog and lets the dance go on.</summary>
    public void Hide()
    {
        Root.SetActive(false);
        danceControl?.ResumeDance();
    }

    /// <summary>A video, when one is ready, earns the continue; with none ready the dialog stays.</summary>
    public void OnContinue()
    {
        ButtonSound();
        if (MobileAdsManager.Instance is { IsDestroyed: false, IsRewardedAdReady: true } ads) ads.ShowRewardedAd(ContinueDance, null);
    }

    public void OnClose()
    {
        ButtonSound();
        danceControl?.SetCurrentState(DanceControl.DanceState.DanceBegin);
        Hide();
    }

    /// <summary>The video's reward: the misses in a row start again from 0.</summary>
    public void ContinueDance()
    {
        danceControl?.ResetConsecutiveMissCount();
        Hide();
    }

    private void ButtonSound()
    {
        if (GetComponent<AudioSource>() is { Clip: { } clip } source) source.PlayOneShot(clip);
    }
}

/// <summary>The results of a finished dance: the longest run of each judgement, the score, the rating and the coins, paid as it shows.</summary>
public sealed class DancePanelEnd : Component
{
    public DanceControl? _dancecontrol { get; set; }
    public Label? _perfect { get; set; }
    public Label? _good { get; set; }
    public Label? _great { get; set; }
    public Label? _miss { get; set; }
    public Label? _combo { get; set; }
    public Label? _coin { get; set; }
    public Sprite? _reting { get; set; }
    public Label? _fraction { get; set; }
    public Label? _musicname { get; set; }
    public Label? _user_name { get; set; }

    /// <summary>The rating pictures by sprite name: "A", "B", "C".</summary>
    public IReadOnlyDictionary<string, Texture> RatingPictures { get; set; } = new Dictionary<string, Texture>();

    /// <summary>Raised after the coins are paid, with the rating and the coins.</summary>
    public event Action<string, int>? Shown;

    public string Rating { get; private set; } = "";

    public int CoinsPaid { get; private set; }

    public void Show()
    {
        Node.SetActive(true);
        if (_dancecontrol is not { } control) return;
        var c = CultureInfo.InvariantCulture;
        Set(_perfect, control.GetMaxPerfect().ToString(c));
        Set(_good, control.GetMaxGood().ToString(c));
        Set(_great, control.GetMaxGreat().ToString(c));
        Set(_miss, control.GetMaxMiss().ToString(c));
        Set(_combo, control.GetMaxCombo().ToString(c));
        Set(_fraction, control.GetCurrentFraction().ToString(c));
        Set(_musicname, control.GetCurrentMusicName());
        Set(_user_name, DALPetInfo.GetPetName());
        Rating = DanceRules.Rating(control.GetCurrentAllMiss(), control.GetCurrentAllProduct());
        if (_reting is not null && RatingPictures.TryGetValue(Rating, out var picture)) _reting.Texture = picture;
        CoinsPaid = DanceRules.Coins(control.GetCurrentDifficulty(), Rating);
        Set(_coin, "+" + CoinsPaid.ToString(c));
        DALPetExp.AddCoin(CoinsPaid);
        Shown?.Invoke(Rating, CoinsPaid);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Back to the start panel, for another dance.</summary>
    public void PanelBack() => _dancecontrol?.SetCurrentState(DanceControl.DanceState.DanceBegin);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
