using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.MiniGames.MathQuiz;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "GameMath", the chalkboard quiz: the question on a chalkboard with the girl beside it in a little classroom, the time bar, four
/// candy-coloured answers, the score, coins and best above, and the sound switch. A card with the rules opens it; the result and
/// the exit confirmation come from the mini-games' kit.
/// </summary>
public static class GameMathRecipe
{
    public const string Name = "GameMath";

    /// <summary>The answer cards' colours: strawberry, lemon, sky and mint.</summary>
    public static readonly Color[] CandyColours = [Color.Hex(0xFFB3C8), Color.Hex(0xFFE08A), Color.Hex(0xA8E3F7), Color.Hex(0xBDEDB5)];

    /// <summary>UI units: an answer card and the gap between cards.</summary>
    private static readonly Vector2 AnswerSize = new(212, 118);

    private const float AnswerGap = 16;

    /// <summary>She stands at the back of the room on the right, beside the board, where the camera looks down on her.</summary>
    public static readonly Vector3 GirlAt = new(0.95f, 0, 0.9f);

    public static readonly Vector3 CameraAt = new(0, 2.3f, -6.2f);

    public const float CameraPitch = 21;

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 2);

    private static IEnumerable<object?> Build(Scene scene)
    {
        scene.Add(MiniGameKit.Camera(Color.Hex(0xFFE6DA), CameraAt, new Vector3(CameraPitch, 0, 0), fieldOfView: 38));
        scene.Add(new Node("Classroom") { new MeshRenderer(GameMathArt.Room, new Material { Shading = Shading.Unlit }) });
        var girl = MiniGameKit.Girl(GirlAt, 195);
        girl.Name = "Girl";
        scene.Add(girl);
        yield return null;

        var controller = new GameMathController { randomColors = [.. CandyColours], AnswerFontScale = 0.3f };
        var sounds = new SoundController { wrong = GameMathSounds.Wrong, levelUp = GameMathSounds.Level, bestScore = GameMathSounds.Best, gameover = GameMathSounds.Over, OffIcon = Icons.Get(GameMathArt.SoundOff) };
        var feedback = new GameMathFeedback { Game = controller };

        // The playing view, top to bottom: score chips, the board, the time bar and the answers.
        var expression = new Label("") { FontSize = 62, Color = Color.White, Effect = TextEffect.Shadow, EffectColor = Color.Hex(0x2E6B56, 0.6f) };
        var level = new Label("") { FontSize = 17, Color = Color.Hex(0xFFFFFF, 0.85f), Align = TextAlign.Left };
        var board = new Node("Board")
        {
            new Widget(new Vector2(292, 224)), new Sprite(GameMathArt.BoardTexture),
            new Node("Expression") { new Widget(new Vector2(250, 110)), expression }.At(0.5f, 0.5f, 0, 12),
            new Node("Level") { new Widget(new Vector2(160, 24)), level }.At(0, 1, 46, -24),
            // Over the board, beside the question just answered: the card below already holds the next one's answer.
            Badge("Check", GameMathArt.Check).At(1, 1, -14, -10),
        };
        var bar = Kit.ProgressBar("TimeBar", 1, Color.White, width: 384, height: 24);
        var answerTexts = new List<Label>();
        var answers = new Node("Answers") { new Widget(new Vector2(2 * AnswerSize.X + AnswerGap, 2 * AnswerSize.Y + AnswerGap)), new Grid { CellSize = AnswerSize, Spacing = new Vector2(AnswerGap), Columns = 2, CentreRows = true } };
        for (int i = 0; i < 4; i++)
        {
            int id = i;
            var text = new Label("") { FontSize = 50, Color = Theme.Plum };
            answerTexts.Add(text);
            var button = new Button();
            button.Clicked += () => controller.CheckAnswer(id);
            var card = new Node("Answer" + i)
            {
                new Widget(AnswerSize), new Sprite(GameMathArt.AnswerCard) { Outset = new Vector4(GameMathArt.AnswerShadow), Color = CandyColours[i] }, button,
                new Node("Text") { new Widget(AnswerSize - new Vector2(20, 24)), text }.At(0.5f, 0.5f, 0, 4),
                Badge("Cross", GameMathArt.Cross).At(1, 1, 16, 16),
            };
            feedback.Answers.Add(card.Widget());
            // The grid places the slot; the card inside is free to shake.
            answers.Add(new Node("Slot" + i) { new Widget(AnswerSize), card.At(0.5f, 0.5f) });
        }
        var scoreLabel = Chip("Score", Icons.Get(GameMathArt.Star), out var score);
        var coinLabel = Chip("Coins", Icons.Get(Icons.Coin), out var coins);
        var bestLabel = Chip("Best", Icons.Get(GameMathArt.Trophy), out var best);
        var chips = new Node("Chips") { new Widget(new Vector2(300, 52)), new Grid { CellSize = new Vector2(96, 52), Spacing = new Vector2(6, 0), CentreRows = true }, scoreLabel, coinLabel, bestLabel };
        var game = new Node("GameWindow")
        {
            new Widget(), new FitColumn(),
            chips.At(0.5f, 1, 0, -28),
            board.At(0, 1, 16, -104),
            new Node("Clock") { new Widget(new Vector2(40)), new Sprite(Icons.Get(GameMathArt.Clock)) }.At(0, 1, 18, -346),
            bar.At(0, 1, 64, -354),
            answers.At(0.5f, 1, 0, -404),
        };

        var result = MiniGameKit.Result(controller.StartPlay, controller.BackTOSelectGameScene);
        var exitPanel = MiniGameKit.ExitPanel(controller.ButtonYes, controller.ButtonNo);
        var menu = Menu(controller.StartPlay);

        controller.menuWindow = menu;
        controller.gameWindow = game;
        controller.failWindow = result.Root;
        controller.isexitWindow = exitPanel;
        controller.slider = bar.GetComponent<ProgressBar>();
        controller.scoreValue = score;
        controller.coinValue = coins;
        controller.bestScoreValue = best;
        controller.ResultScoreValue = result.Score;
        controller.ResultCoinValue = result.Coins;
        controller.ResultHigthScoreValue = result.Best;
        controller.expression = expression;
        controller.answers = answerTexts;
        // A round that scored is praised; one that did not is simply over.
        controller.ShowResult = (s, b, c) => MiniGameKit.ShowResult(result, s > 0 ? "mg_result_title" : "mg_game_over", s, b, c);
        feedback.Board = board.Widget();
        feedback.Level = level;
        feedback.BarFill = bar.Find("Fill")!.GetComponent<Sprite>();
        feedback.Score = scoreLabel.Widget();

        var soundIcon = new Sprite(Icons.Get(GameMathArt.SoundOn));
        sounds.soundIcon = soundIcon;
        var soundButton = Kit.RoundButton("Sound", null, sounds.switchSound, text: "math_sound", style: Style.Round.WithAccent(Theme.Beauty), size: 56);
        soundButton.Add(new Node("Icon") { new Widget(new Vector2(30)), soundIcon });

        scene.Add(new Node("GameMath") { controller, new AudioSource { Clip = GameMathSounds.Tick, Volume = 0.5f } });
        scene.Add(new Node("Feedback") { feedback, new AudioSource { Volume = 0.8f } });
        scene.Add(new Node("Sounds") { sounds, new AudioSource { Volume = 0.8f } });
        scene.Add(Kit.CanvasRoot("MathCanvas",
            game,
            menu,
            result.Root,
            exitPanel,
            // Over every panel, so that the way out and the sound switch are always at hand.
            new Node("Corner") { new Widget(), new FitColumn(), MiniGameKit.ExitButton(controller.ButtonIsExitGame).At(0, 1, 14, -22), soundButton.At(1, 1, -14, -22) }.Depth(1200)));
    }

    // A small white chip with an icon and a number, for the score, the coins and the best.
    private static Node Chip(string name, Texture icon, out Label value)
    {
        value = new Label("0") { FontSize = 22, Color = Theme.Plum, Align = TextAlign.Left };
        return new Node(name)
        {
            new Widget(new Vector2(96, 46)),
            new Sprite(Theme.Pill(Color.White, Theme.LavenderDeep, 46, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Icon") { new Widget(new Vector2(28)), new Sprite(icon) }.At(0, 0.5f, 24, 1),
            new Node("Value") { new Widget(new Vector2(56, 34)), value }.At(0, 0.5f, 68, 1),
        };
    }

    private static Node Badge(string name, string svg) =>
        new Node(name) { new Widget(new Vector2(64)), new Sprite(Icons.Get(svg, 128)) }.Hidden();

    // The opening card: the title, a chalkboard, how to play, and the play button.
    private static Node Menu(Action play) => Kit.Panel("MenuWindow", "math_title",
        new Node("Picture") { new Widget(new Vector2(190, 146)), new Sprite(GameMathArt.BoardTexture), new Node("Sum") { new Widget(new Vector2(150, 70)), new Label("3+4") { FontSize = 44, Color = Color.White } }.At(0.5f, 0.5f, 0, 8) },
        Kit.Label("math_intro", width: 330, name: "Intro"),
        Kit.Button("Play", Style.Primary, play, text: "math_play", icon: Icons.Get(Icons.Play)));
}
