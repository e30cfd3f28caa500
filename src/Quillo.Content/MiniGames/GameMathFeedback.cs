using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.MathQuiz;

namespace Quillo.Content.MiniGames;

/// <summary>
/// How the quiz answers the player: a right answer pops its card and puts a green tick on the board with a bell, and the girl hops; a wrong one
/// shakes its card under a coral cross, and she winces. Each new question bounces onto the board, and the time bar turns from mint
/// to lemon to coral as it runs out.
/// </summary>
public sealed class GameMathFeedback : Component
{
    public static readonly Color BarFull = Color.Hex(0x7FD6A4), BarHalf = Color.Hex(0xFFC861), BarLow = Color.Hex(0xFF7A85);

    public GameMathController? Game { get; set; }

    /// <summary>The four answer cards, each with a hidden "Cross" badge.</summary>
    public List<Widget> Answers { get; set; } = [];

    /// <summary>The chalkboard, with a hidden "Check" badge.</summary>
    public Widget? Board { get; set; }

    public Label? Level { get; set; }

    public Sprite? BarFill { get; set; }

    public Widget? Score { get; set; }

    private GirlAnimationControl? _girl;
    private float _flash;

    protected override void Start()
    {
        _girl = Node.FindComponent<GirlAnimationControl>();
        if (Game is null) return;
        Game.Right += OnRight;
        Game.Wrong += OnWrong;
        Game.Asked += OnAsked;
        Game.LevelRaised += OnLevel;
        Game.Ended += OnEnded;
    }

    protected override void OnDestroy()
    {
        if (Game is null) return;
        Game.Right -= OnRight;
        Game.Wrong -= OnWrong;
        Game.Asked -= OnAsked;
        Game.LevelRaised -= OnLevel;
        Game.Ended -= OnEnded;
    }

    protected override void Update()
    {
        if (BarFill is null || Game is null) return;
        float v = Game.Bar;
        var colour = v > 0.5f ? Color.Lerp(BarHalf, BarFull, (v - 0.5f) * 4) : Color.Lerp(BarLow, BarHalf, (v - 0.2f) * 4);
        _flash = MathF.Max(0, _flash - Time.DeltaTime * 3);
        // A wrong answer shows the bar in coral for a moment, whatever it was.
        BarFill.Color = _flash > 0 ? BarLow : colour;
    }

    private void OnRight(int id)
    {
        GetComponent<AudioSource>()?.PlayOneShot(GameMathSounds.Right);
        _girl?.PLayWin();
        if (Score is { } score) Pulse(score, 0.25f, 0.3f);
        if (Board is { } board) ShowBadge(board, "Check");
        if (Card(id) is { } card) Pulse(card, 0.14f, 0.3f);
    }

    private void OnWrong(int id)
    {
        _girl?.PlayMiss();
        _flash = 1;
        if (Card(id) is not { } card) return;
        this.TweenValue(0, 1, 0.4f, t => card.Offset = new Vector2(12 * MathF.Sin(t * 26) * (1 - t), 0)).OnComplete(() => card.Offset = Vector2.Zero);
        ShowBadge(card, "Cross");
    }

    private void OnAsked()
    {
        if (Game is null) return;
        if (Level is not null) Level.Text = Localization.Get("math_level") + " " + Game.currentLevel.ToString(CultureInfo.CurrentCulture);
        if (Board?.Node.Find("Expression")?.Widget() is { } words)
        {
            words.Scale = new Vector2(0.6f);
            words.ScaleTo(1, 0.28f).SetEase(Ease.OutBack);
        }
    }

    private void OnLevel()
    {
        if (Level?.Node.Widget() is { } level) Pulse(level, 0.5f, 0.5f);
        if (Board is { } board) Pulse(board, 0.06f, 0.4f);
    }

    // She cheers a round that scored and winces at one that did not.
    private void OnEnded()
    {
        if (Game is null) return;
        if (Game.score > 0) _girl?.PLayWin();
        else _girl?.PlayMiss();
    }

    private Widget? Card(int id) => id >= 0 && id < Answers.Count ? Answers[id] : null;

    // A swell and back, as a sine over the time given.
    private void Pulse(Widget widget, float amount, float seconds) =>
        this.TweenValue(0, 1, seconds, t => widget.Scale = new Vector2(1 + amount * MathF.Sin(MathF.PI * t))).OnComplete(() => widget.Scale = Vector2.One);

    // The badge pops in at the card's corner, stays a moment and fades.
    private void ShowBadge(Widget card, string name)
    {
        if (card.Node.Find(name)?.Widget() is not { } badge) return;
        badge.Node.SetActive(true);
        badge.Alpha = 1;
        badge.Scale = new Vector2(0.3f);
        badge.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        this.TweenValue(1, 0, 0.3f, a => badge.Alpha = a).SetDelay(0.45f).OnComplete(() => badge.Node.SetActive(false));
    }
}
