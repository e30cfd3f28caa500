using Quillo.Content;
using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.MathQuiz;
using Quillo.Tests.Played;
using PlayedRun = Quillo.Tests.Played.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The game corner played by mouse: opened from a room's Play button and left by its back button to that same room, and a round of
/// the math quiz from the corner and back, with its coins, her happiness and the best score.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class HubStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_back_button_returns_to_the_room_the_corner_was_opened_from()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(HubStories), nameof(BackToEachRoom));
    }

    [Fact]
    public void A_scoring_math_round_from_the_corner_pays_its_coins_her_happiness_and_keeps_the_best_score()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(HubStories), nameof(MathRound));
    }

    private static Player Home()
    {
        var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene(CloakRoomRecipe.Name, timeoutSeconds: 5);
        DALPetInfo.HasSelectedInitialOutfit = true;
        player.Open(LivingRoomRecipe.Name).WaitForScene(LivingRoomRecipe.Name).Wait(seconds: 1.6f);
        return player;
    }

    private static void BackToEachRoom()
    {
        using var player = Home();
        foreach (var (reach, room) in new (Action<Player> Tap, string Room)[]
        {
            (_ => { }, LivingRoomRecipe.Name),
            (p => { p.Tap("Eat"); Routes.Arrive(p, DiningRoomRecipe.Name); }, DiningRoomRecipe.Name),
            (p => { p.Tap("Sleep"); Routes.Arrive(p, BedRoomRecipe.Name); }, BedRoomRecipe.Name),
        })
        {
            reach(player);
            player.Tap("Play");
            Routes.Arrive(player, HubRecipe.Name);
            player.Tap("Back");
            Routes.Arrive(player, room);
        }
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void MathRound()
    {
        using var player = Home();
        // Her happiness neither falls with the clock nor starts full during the story, so that the exit's rise shows whole.
        var happiness = DALPetStatus.GetStatusObj_Happy()!;
        happiness.DecreaseRatio = 0;
        happiness.m_value = 30;
        Prefs.DeleteKey(GameMathController.BestScoreKey);

        player.Tap("Play");
        Routes.Arrive(player, HubRecipe.Name);
        float periodStart = LittleGameData.Game_Start_Time;
        int coins = DALPetExp.GetCoinCount();
        player.Tap("Tile_GameMath");
        Routes.Arrive(player, GameMathRecipe.Name);
        player.Tap("Play").Wait(seconds: 0.5f);

        var quiz = Node.FindComponent<GameMathController>()!;
        for (int i = 0; i < 5; i++) player.Tap("Answer" + quiz.trueID).Wait(seconds: 0.3f);
        player.Tap("Answer" + (quiz.trueID + 1) % 4).Wait(seconds: 0.3f);
        Assert.Equal((50, 2), (quiz.score, quiz.currentLevel));
        Assert.Equal(coins, DALPetExp.GetCoinCount());

        // The exit button pauses and asks; yes ends the round and pays it.
        player.Tap("Exit").Wait(seconds: 0.5f);
        Assert.True(player.Find("ExitPanel").ActiveInHierarchy);
        player.Tap("Yes").Wait(seconds: 0.5f);
        Assert.True(player.Find("ResultPanel").ActiveInHierarchy);
        Assert.Equal(coins + 5, DALPetExp.GetCoinCount());
        Assert.Equal(50, Prefs.GetInt(GameMathController.BestScoreKey));

        float before = happiness.GetValue(), pressed = Time.Now;
        player.Tap("Back");
        float left = Time.Now;
        Routes.Arrive(player, HubRecipe.Name);

        // A point per five seconds of the whole period, from the corner's start to the press, hub and loading included.
        float rise = happiness.GetValue() - before;
        Assert.InRange(rise, (pressed - periodStart) / 5 - 0.001f, (left - periodStart) / 5 + 0.001f);
        Assert.True(rise > 1, $"The period of the round paid only {rise}.");
        Assert.Equal(coins + 5, DALPetExp.GetCoinCount());
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
