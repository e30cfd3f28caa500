using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Breakout;

public enum GameState { NotStarted, Playing, Completed, Failed }

/// <summary>
/// The breakout round: a tap launches the balls, a round is completed when every brick is gone (its coins are credited then) and
/// failed when no ball is left. Bricks hit one after another without a paddle touch score more. The best score is kept under
/// "GameBreakBestScore"; the exit pays happiness only.
/// </summary>
public sealed class GameBreakManager : Component
{
    public const string BestKey = "GameBreakBestScore";

    private readonly LittleGameExit _exit = new();

    /// <summary>The scene's manager, recorded when it is created.</summary>
    public static GameBreakManager? instance { get; private set; }

    public Label? FeedbackText { get; set; }
    public string GameNotStartedText { get; set; } = "";
    public string GameCompletedText { get; set; } = "";
    public string GameFailedText { get; set; } = "";
    public AudioClip? StartSound { get; set; }
    public AudioClip? FailedSound { get; set; }

    public GameState currentState { get; private set; } = GameState.NotStarted;

    public List<Block> allBlocks { get; } = [];
    public List<Ball> allBalls { get; } = [];

    /// <summary>The result panel, the play panel and the exit confirmation.</summary>
    public Node? _objresult { get; set; }
    public Node? _objmain { get; set; }
    public Node? _objissure { get; set; }

    public Label? label_score { get; set; }
    public Label? label_best_score { get; set; }
    public Label? label_coin { get; set; }
    public Label? win_you_score { get; set; }
    public Label? win_you_coin { get; set; }
    public Label? win_best_score { get; set; }

    public int coin { get; private set; }
    public int score { get; private set; }
    public int best_score { get; private set; }

    /// <summary>The brick chain: set by a brick's hit, cleared by a hit on whatever resets it (the paddle).</summary>
    public static bool is_touched { get; set; }
    public static int touch_count { get; set; }

    /// <summary>The round has ended; the scene fills and shows its result panel from here (state, score, best, coins paid).</summary>
    public event Action<GameState, int, int, int>? RoundEnded;

    /// <summary>Score, coins or the best changed.</summary>
    public event Action? Changed;

    /// <summary>Whether the exit confirmation holds the game still.</summary>
    public bool IsAsking => _objissure is { ActiveSelf: true };

    protected override void Awake() => instance = this;

    // The exit's pause and any slow motion belong to this scene: whatever opens next runs at full speed.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        Time.TimeScale = 1;
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        allBlocks.Clear();
        allBalls.Clear();
        foreach (var node in Scenes.AllLiveNodes())
        {
            if (node.GetComponent<Block>() is { } block) allBlocks.Add(block);
            if (node.GetComponent<Ball>() is { } ball) allBalls.Add(ball);
        }
        SwitchTo(GameState.NotStarted);
        _objresult?.SetActive(false);
        _objissure?.SetActive(false);
        _objmain?.SetActive(true);
        InitData();
    }

    public void InitData()
    {
        coin = 0;
        score = 0;
        best_score = Prefs.GetInt(BestKey, 0);
        Refresh();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
        switch (currentState)
        {
            case GameState.NotStarted:
                if (!IsAsking && Input.GetMouseButtonDown(0) && !UiRoot.IsPointerOverUi)
                {
                    foreach (var ball in allBalls)
                        if (!ball.IsDestroyed) ball.Launch();
                    Time.TimeScale = 1;
                    SwitchTo(GameState.Playing);
                }
                break;
            case GameState.Playing:
                if (Ball.LiveCount == 0) SwitchTo(GameState.Failed);
                if (AllBlocksDestroyed()) SwitchTo(GameState.Completed);
                break;
        }
    }

    public void SwitchTo(GameState newState)
    {
        currentState = newState;
        var sounds = GetComponent<AudioSource>();
        switch (newState)
        {
            case GameState.NotStarted:
                SetFeedback(GameNotStartedText);
                break;
            case GameState.Playing:
                if (StartSound is not null) sounds?.PlayOneShot(StartSound);
                SetFeedback("");
                break;
            case GameState.Completed:
                if (StartSound is not null) sounds?.PlayOneShot(StartSound);
                SetFeedback(GameCompletedText);
                ShowResult();
                if (win_you_coin is not null) win_you_coin.Text = coin.ToString(CultureInfo.CurrentCulture);
                if (win_you_score is not null) win_you_score.Text = score.ToString(CultureInfo.CurrentCulture);
                EarnCoin();
                RoundEnded?.Invoke(newState, score, best_score, coin);
                break;
            case GameState.Failed:
                if (FailedSound is not null) sounds?.PlayOneShot(FailedSound);
                SetFeedback(GameFailedText);
                ShowResult();
                // The panel shows this round's score and that nothing was paid, never what an earlier round left on it.
                if (win_you_coin is not null) win_you_coin.Text = "0";
                if (win_you_score is not null) win_you_score.Text = score.ToString(CultureInfo.CurrentCulture);
                RoundEnded?.Invoke(newState, score, best_score, 0);
                break;
        }
    }

    public void SetScore(int num)
    {
        score += num;
        if (score >= best_score)
        {
            best_score = score;
            Prefs.SetInt(BestKey, best_score);
        }
        Refresh();
    }

    public void SetCoin(int num)
    {
        coin += num;
        Refresh();
    }

    /// <summary>Credits the round's coins; runs once, when the round completes.</summary>
    public void EarnCoin() => Data.DALPetExp.AddCoin(coin);

    public void ButtonIsExitGame()
    {
        if (_objresult is { ActiveSelf: true }) ExitLittleGame();
        else if (currentState is GameState.NotStarted or GameState.Playing)
        {
            _objissure?.SetActive(true);
            Time.TimeScale = 0;
        }
    }

    public void ButtonYes()
    {
        _objissure?.SetActive(false);
        SwitchTo(GameState.Completed);
    }

    /// <summary>Back to the start text; the game stays still until the next tap launches the remaining balls again.</summary>
    public void ButtonNo()
    {
        _objissure?.SetActive(false);
        SwitchTo(GameState.NotStarted);
    }

    public void BackTOSelectGameScene() => ExitLittleGame();

    /// <summary>Happiness for the play time, then the hub; coins were credited when the round completed, if it did.</summary>
    public void ExitLittleGame() => _exit.Leave(AddHappyValue);

    public void AddHappyValue() => LittleGameExit.AddHappyValue();

    /// <summary>The same scene again, from the start.</summary>
    public void Restart()
    {
        if (_exit.HasLeft) return;
        Scenes.LoadAsync(Scenes.Current.Name);
    }

    // A plain loop: this runs every frame of play and must not allocate.
    private bool AllBlocksDestroyed()
    {
        foreach (var block in allBlocks)
            if (!block.BlockIsDestroyed) return false;
        return true;
    }

    private void ShowResult()
    {
        _objresult?.SetActive(true);
        _objmain?.SetActive(false);
    }

    private void SetFeedback(string text)
    {
        if (FeedbackText is not null) FeedbackText.Text = text;
    }

    private void Refresh()
    {
        if (label_score is not null) label_score.Text = score.ToString(CultureInfo.CurrentCulture);
        string best = best_score.ToString(CultureInfo.CurrentCulture);
        if (label_best_score is not null) label_best_score.Text = best;
        if (win_best_score is not null) win_best_score.Text = best;
        if (label_coin is not null) label_coin.Text = coin.ToString(CultureInfo.CurrentCulture);
        Changed?.Invoke();
    }
}
