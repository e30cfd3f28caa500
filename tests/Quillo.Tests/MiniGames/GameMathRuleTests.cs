/*
 * Runs the quiz controller without its real screens and checks what a round scores, costs and
 * pays. The static constructor registers a scene holding the controller and four plain window
 * nodes; each test then takes a FreshGame, boots that scene through Open and calls the
 * controller's button methods directly. Time moves only when Play runs frames, so calls made back
 * to back fall in the same instant. Scenes, preferences and pet data are static, and sharing one
 * xUnit collection keeps these tests from running in parallel with others that use them.
 */
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.MathQuiz;
using Quillo.Tests.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The quiz's round, played on its controller in a bare scene: scoring, levels, the bar, the pause, the payout and the exit.</summary>
[Collection(PetDataCollection.Name)]
public sealed class GameMathRuleTests
{
    private const string Room = "MathRuleRoom";

    static GameMathRuleTests()
    {
        Scenes.Register(new SceneRecipe(Room, s =>
        {
            var quiz = new GameMathController();
            var windows = new[] { "Menu", "Game", "Fail", "Exit" }.Select(n => new Node(n)).ToArray();
            (quiz.menuWindow, quiz.gameWindow, quiz.failWindow, quiz.isexitWindow) = (windows[0], windows[1], windows[2], windows[3]);
            // The exit window must start hidden, since the tests read its active state as the sign
            // that the question was asked.
            windows[3].SetActive(false);
            s.Add(new Node("Quiz") { quiz, windows });
            return [];
        }));
        // Other tests may have registered the hub already, so it is added only when absent.
        if (!Scenes.Exists(LittleGameExit.HubScene)) Scenes.Register(new SceneRecipe(LittleGameExit.HubScene, _ => []));
    }

    private static GameMathController Open()
    {
        Runtime.Boot(Room);
        Play(0.5f);
        return Node.FindComponent<GameMathController>()!;
    }

    private static void Play(float seconds)
    {
        // Whole frames at 60 per second: 0.3 s runs 18 of them.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) Runtime.Frame(1 / 60f);
    }

    private static void AnswerRight(GameMathController quiz)
    {
        quiz.CheckAnswer(quiz.trueID);
        // The wait lets the next answer count; without it a right answer is taken as wrong.
        Play(0.3f);
    }

    [Fact]
    public void Five_right_answers_score_fifty_raise_the_level_and_pay_five_coins_once_at_the_game_over()
    {
        using var game = new FreshGame();
        // With no saved best, the 50 read back below must come from this round.
        Prefs.DeleteKey(GameMathController.BestScoreKey);
        var quiz = Open();
        int coins = DALPetExp.GetCoinCount();
        quiz.StartPlay();
        for (int i = 0; i < 4; i++) AnswerRight(quiz);
        Assert.Equal((40, 1, 4), (quiz.score, quiz.currentLevel, quiz.coin));
        AnswerRight(quiz);
        Assert.Equal((50, 2), (quiz.score, quiz.currentLevel));
        Assert.Equal(50, Prefs.GetInt(GameMathController.BestScoreKey));
        // Coins stay with the round until it ends, while the best score is already saved.
        Assert.Equal(coins, DALPetExp.GetCoinCount());

        // A wrong answer drains the bar and keeps the question.
        string asked = quiz.Question!.Expression;
        float bar = quiz.Bar;
        // The remainder wraps the index, so a right answer at 3 gives 0, still one of the four.
        quiz.CheckAnswer((quiz.trueID + 1) % 4);
        Assert.Equal(bar - GameMathController.WrongPenalty, quiz.Bar, 4);
        Assert.Equal(asked, quiz.Question.Expression);

        quiz.ButtonIsExitGame();
        Assert.True(quiz.isexitWindow!.ActiveInHierarchy);
        quiz.ButtonYes();
        Assert.Equal(coins + 5, DALPetExp.GetCoinCount());
        // A second end of the same round credits nothing more.
        quiz.GameOver();
        Assert.Equal(coins + 5, DALPetExp.GetCoinCount());
        Assert.True(quiz.failWindow!.ActiveInHierarchy);

        // Back on the result panel leaves at once, and only once.
        var happiness = DALPetStatus.GetStatusObj_Happy()!;
        happiness.m_value = 20;
        LittleGameData.Game_Start_Time = Time.Now - 10;
        quiz.ButtonIsExitGame();
        quiz.BackTOSelectGameScene();
        // Ten seconds at a point per five seconds add 2 to 20, and the second way out adds
        // nothing.
        Assert.Equal(22, happiness.GetValue(), 3);
        Assert.False(quiz.isexitWindow.ActiveInHierarchy);
    }

    [Fact]
    public void A_right_answer_too_soon_after_the_last_counts_as_wrong()
    {
        using var game = new FreshGame();
        var quiz = Open();
        quiz.StartPlay();
        AnswerRight(quiz);
        quiz.CheckAnswer(quiz.trueID);
        float bar = quiz.Bar;
        // The next question's right answer, in the same instant.
        quiz.CheckAnswer(quiz.trueID);
        // Two answers scored 10 each; the third only drained the bar.
        Assert.Equal(20, quiz.score);
        Assert.Equal(bar - GameMathController.WrongPenalty, quiz.Bar, 4);
    }

    [Fact]
    public void The_exit_question_stops_the_bar_no_resumes_it_and_an_untouched_bar_ends_the_game_in_ten_seconds()
    {
        using var game = new FreshGame();
        var quiz = Open();
        quiz.StartPlay();
        Play(2);
        quiz.ButtonIsExitGame();
        float paused = quiz.Bar;
        Play(3);
        Assert.Equal(paused, quiz.Bar);
        Assert.False(quiz.failWindow!.ActiveInHierarchy);
        quiz.ButtonNo();
        Assert.False(quiz.isexitWindow!.ActiveInHierarchy);
        // With the 2 s before the question this makes 10.2 s of running bar, just past its ten.
        Play(8.2f);
        Assert.True(quiz.failWindow.ActiveInHierarchy, "The bar ran out, and the game is over.");
        Assert.False(quiz.isPlaying);
        Assert.Equal(0, quiz.Bar);
    }

    [Fact]
    public void Back_in_the_menu_leaves_for_the_hub_without_asking()
    {
        using var game = new FreshGame();
        var quiz = Open();
        quiz.ButtonIsExitGame();
        Assert.False(quiz.isexitWindow!.ActiveInHierarchy);
        // Twelve frames give the hub time to load.
        Play(0.2f);
        Assert.Equal(LittleGameExit.HubScene, Scenes.Current.Name);
    }
}
