using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.MiniGames.MathQuiz;

/// <summary>
/// The math quiz: a question with four answers against a draining time bar. A right answer refills the bar, scores ten points a
/// level and earns a coin; a wrong one drains the bar. An empty bar ends the game: the result panel shows the score and the coins,
/// which are credited then. A tick plays faster as the bar empties. Leaving pays happiness through the shared exit.
/// </summary>
public sealed class GameMathController : Component
{
    /// <summary>The preference that keeps the best score.</summary>
    public const string BestScoreKey = "bestScore";

    /// <summary>Seconds a full bar lasts untouched.</summary>
    public const float BarSeconds = 10;

    public const float WrongPenalty = 0.075f;

    /// <summary>A right answer this soon after the previous answer, in seconds of game time, counts as wrong.</summary>
    public const float MinAnswerGap = 0.2f;

    public Node? menuWindow { get; set; }
    public Node? gameWindow { get; set; }
    public Node? failWindow { get; set; }
    public Node? isexitWindow { get; set; }

    /// <summary>The time bar, 0 to 1.</summary>
    public ProgressBar? slider { get; set; }

    public Label? scoreValue { get; set; }
    public Label? coinValue { get; set; }
    public Label? bestScoreValue { get; set; }

    public Label? ResultScoreValue { get; set; }
    public Label? ResultCoinValue { get; set; }
    public Label? ResultHigthScoreValue { get; set; }

    /// <summary>The answer buttons' background colours; at least four.</summary>
    public List<Color> randomColors { get; set; } = [];

    public Label? expression { get; set; }

    /// <summary>The four answer texts; each one's parent carries its button's picture.</summary>
    public List<Label> answers { get; set; } = [];

    /// <summary>Scene units per unit of <see cref="GetFontSize"/>, whose sizes suit a screen far larger than ours.</summary>
    public float AnswerFontScale { get; set; } = 1;

    /// <summary>Fills the result panel and shows it: title, score, best, coins paid.</summary>
    public Action<int, int, int>? ShowResult { get; set; }

    public int currentLevel;
    public int score;
    public int coin;
    public List<float> tempAnswers = [];
    public int trueID;
    public int bestScore;
    public bool isPlaying;
    public bool inMenu = true;
    public float timer = 1;
    public float lastTime;

    /// <summary>The question on the board.</summary>
    public MathQuestion? Question { get; private set; }

    /// <summary>A right answer, by its button.</summary>
    public event Action<int>? Right;

    /// <summary>A wrong answer, by its button.</summary>
    public event Action<int>? Wrong;

    public event Action? Asked;

    public event Action? LevelRaised;

    public event Action? Ended;

    private readonly LittleGameExit _exit = new();
    private readonly RunCoins _coins = new();
    private float _bar;

    /// <summary>The bar's value, held in [0, 1] as the slider holds it.</summary>
    public float Bar
    {
        get => _bar;
        set
        {
            _bar = Math.Clamp(value, 0, 1);
            if (slider is not null) slider.Value = _bar;
        }
    }

    /// <summary>Coins of this game credited so far.</summary>
    public RunCoins Coins => _coins;

    protected override void Start()
    {
        gameWindow?.SetActive(false);
        failWindow?.SetActive(false);
        menuWindow?.SetActive(true);
    }

    protected override void Update()
    {
        if (isPlaying)
        {
            Bar -= Time.DeltaTime / BarSeconds;
            if (Bar <= 0) GameOver();
            timer += Time.DeltaTime;
            if (timer > Bar + 0.06f)
            {
                GetComponent<AudioSource>()?.Play();
                timer = 0;
            }
        }
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
    }

    public void StartPlay()
    {
        gameWindow?.SetActive(true);
        failWindow?.SetActive(false);
        menuWindow?.SetActive(false);
        isPlaying = true;
        inMenu = false;
        Bar = 1;
        score = 0;
        Show(scoreValue, score);
        currentLevel = 1;
        bestScore = Prefs.GetInt(BestScoreKey, 0);
        Show(bestScoreValue, bestScore);
        Show(ResultHigthScoreValue, bestScore);
        coin = 0;
        _coins.Reset();
        Show(coinValue, coin);
        Generate();
    }

    /// <summary>The next question on the board and its answers on the buttons, in fresh colours.</summary>
    public void Generate()
    {
        Question = MathQuestion.Make(currentLevel);
        tempAnswers.Clear();
        tempAnswers.Add(Question.Right);
        tempAnswers.AddRange(Question.Wrong);
        if (expression is not null) expression.Text = Question.Expression;
        // Dealing uses every answer up, the right one onto its button and the wrong ones onto the others.
        var (shown, id) = Question.Deal();
        trueID = id;
        tempAnswers.Clear();
        for (int i = 0; i < answers.Count && i < shown.Length; i++)
        {
            string text = MathQuestion.Text(shown[i]);
            answers[i].Text = text;
            answers[i].FontSize = GetFontSize(text) * AnswerFontScale;
        }
        ChangeColors();
        Asked?.Invoke();
    }

    public static int GetFontSize(string answer) => MathQuestion.FontSizeFor(answer);

    /// <summary>The four buttons in a random order take the first four colours.</summary>
    public void ChangeColors()
    {
        if (randomColors.Count < 4) return;
        var order = Enumerable.Range(0, answers.Count).ToList();
        for (int n = 0; n < 4 && order.Count > 0; n++)
        {
            int pick = Dice.Range(0, order.Count);
            if (answers[order[pick]].Node.Parent?.GetComponent<Sprite>() is { } back) back.Color = randomColors[n];
            order.RemoveAt(pick);
        }
    }

    public void CheckAnswer(int asnwerID)
    {
        if (!isPlaying) return;
        bool right = asnwerID == trueID && Time.Now - lastTime > MinAnswerGap;
        lastTime = Time.Now;
        if (right) gotRight(asnwerID);
        else gotWrong(asnwerID);
    }

    public void gotRight() => gotRight(trueID);

    public void gotWrong() => gotWrong(-1);

    public void levelUp()
    {
        currentLevel++;
        SoundController.sound?.playlevelUp();
        LevelRaised?.Invoke();
    }

    public void GameOver()
    {
        gameWindow?.SetActive(false);
        isPlaying = false;
        Show(ResultScoreValue, score);
        Show(ResultCoinValue, coin);
        EarnCoin();
        if (ShowResult is not null) ShowResult(score, bestScore, coin);
        failWindow?.SetActive(true);
        SoundController.sound?.playGameOver();
        Ended?.Invoke();
    }

    /// <summary>Credits the game's coins; what is already credited is not credited again.</summary>
    public void EarnCoin() => _coins.PayOut();

    public void gotoMenu()
    {
        isPlaying = false;
        inMenu = true;
        gameWindow?.SetActive(false);
        failWindow?.SetActive(false);
        menuWindow?.SetActive(true);
    }

    /// <summary>The back key and the exit button: from the menu or the result, leave; during play, pause and ask.</summary>
    public void ButtonIsExitGame()
    {
        if (inMenu || failWindow is { ActiveInHierarchy: true })
        {
            ExitLittleGame();
            return;
        }
        isPlaying = false;
        isexitWindow?.SetActive(true);
    }

    /// <summary>Leave after all: the game ends here, and its coins are paid by that end.</summary>
    public void ButtonYes()
    {
        isexitWindow?.SetActive(false);
        GameOver();
    }

    public void ButtonNo()
    {
        isPlaying = true;
        isexitWindow?.SetActive(false);
    }

    public void BackTOSelectGameScene() => ExitLittleGame();

    /// <summary>Happiness for the reward period, then the hub; only once, however often it is pressed while the hub loads.</summary>
    public void ExitLittleGame() => _exit.Leave(() => AddHappyValue());

    public static float AddHappyValue() => LittleGameExit.AddHappyValue();

    /// <summary>Opens a web address set in the scene, through the game's one safe way of opening links.</summary>
    public static void goToUrl(string url) => Devices.OpenLink(url);

    private void gotRight(int button)
    {
        Bar += MathQuestion.BarRefill(currentLevel);
        score += 10 * currentLevel;
        coin += 1;
        _coins.Earn(1);
        Show(scoreValue, score);
        Show(coinValue, coin);
        if (score >= bestScore)
        {
            bestScore = score;
            Prefs.SetInt(BestScoreKey, bestScore);
            Prefs.Save();
            SoundController.sound?.playbestScore();
            Show(bestScoreValue, bestScore);
            Show(ResultHigthScoreValue, bestScore);
        }
        if (score >= MathQuestion.LevelThreshold(currentLevel)) levelUp();
        Right?.Invoke(button);
        Generate();
    }

    private void gotWrong(int button)
    {
        Bar -= WrongPenalty;
        SoundController.sound?.playWrong();
        Wrong?.Invoke(button);
    }

    private static void Show(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.CurrentCulture);
    }
}
