using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Memory;
using Quillo.Tests.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>The pairs game played by mouse: a deck cleared, the next one missed to its last step, the result, and back to the hub.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class MemoryStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_cleared_deck_then_a_missed_one_pays_two_coins_once_keeps_the_best_and_the_exit_pays_happiness_for_the_time()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        string shots = Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "";
        Played.Played.Run(typeof(MemoryStories), nameof(ClearThenMiss), data.Path, shots);
    }

    private static GameMemeoyController Game => Node.FindComponent<GameMemeoyController>()!;

    // Where a player would click a card: its middle, as the camera shows it.
    private static Vector2 PointOf(CardProperties card)
    {
        var p = Camera.Main!.WorldToScreenPoint(card.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    private static void Settle(Player player) =>
        player.WaitUntil(() => Game is { Cards.Count: > 0, isDealing: false, isUncovering: false }, timeoutSeconds: 10, what: "the cards to settle").Wait(frames: 2);

    private static void Turn(Player player, CardProperties first, CardProperties second)
    {
        player.Tap(PointOf(first));
        Settle(player);
        player.Tap(PointOf(second));
        player.WaitUntil(() => !first.selected, timeoutSeconds: 3, what: "the pair to be judged");
    }

    private static void ClearThenMiss(string folder, string shots)
    {
        using var player = Player.Start(dataFolder: folder);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        player.WaitUntil(() => ScreenHold.IsHeld, timeoutSeconds: 3, what: "the app-open ad");
        player.Key(Key.Escape).Wait(seconds: 0.5f);
        var happy = DALPetStatus.GetStatusObj_Happy()!;
        happy.m_value = 20;
        int coins = DALPetExp.GetCoinCount();

        // From the corner's tile; the corner stamps the reward period as it opens.
        float periodStart = Routes.FromHub(player, GameMemoryRecipe.Name);
        Settle(player);
        Shot("memory-0-dealt");
        Assert.Equal(4, Game.Cards.Count);
        Assert.Equal(4, Game.step);

        // The first deck, read from the deal: both pairs found on the first try, 2 of 4 steps used.
        var deck = Game.Cards.ToList();
        foreach (var pair in deck.GroupBy(c => c.pair))
        {
            var (a, b) = (pair.First(), pair.Last());
            Turn(player, a, b);
            Assert.True(a.solved && b.solved, "A pair turned up did not stay found.");
            Shot("memory-1-pair");
            Settle(player);
        }
        Assert.NotSame(deck[0], Game.Cards[0]);
        Assert.Equal(63, Game.score);
        Assert.Equal(2, Game.coin);
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        Assert.Equal(63, Prefs.GetInt(GameMemeoyController.BEST_SCORE_KEY));

        // The second deck: four wrong pairs use up its four steps, the last one ending the run.
        var second = Game.Cards.ToList();
        var x = second[0];
        var wrong = second.First(c => c.pair != x.pair);
        for (int i = 0; i < 4; i++)
        {
            Turn(player, x, wrong);
            Assert.False(x.solved || wrong.solved);
            if (i == 0) Shot("memory-2-miss");
            Settle(player);
        }
        player.WaitUntil(() => Game.is_gameover, timeoutSeconds: 3, what: "the game over");
        Assert.Equal(0, Game.step);
        Assert.Equal(coins + 2, DALPetExp.GetCoinCount());

        // With a video ready the player is offered to go on; she says no and sees her result.
        if (Game.gameads is { ActiveSelf: true }) player.Tap("NoThanks").Wait(seconds: 0.5f);
        player.WaitUntil(() => Game.gameover is { ActiveSelf: true }, timeoutSeconds: 2, what: "the result panel");
        Assert.Equal("63", player.Find("ResultPanel").Find("Card/Score")!.GetComponent<Quillo.Engine.Ui.Label>()!.Text);
        Shot("memory-3-result");
        Assert.Equal(coins + 2, DALPetExp.GetCoinCount());

        // Back to the hub: happiness for the time since the period began, and no coin again.
        float before = happy.GetValue();
        player.Tap("Back");
        float rise = (LittleGameData.Game_Start_Time - periodStart) / 5;
        Assert.True(rise > 1, $"The game lasted {rise * 5} s of game time.");
        Assert.Equal(before + rise, happy.GetValue(), 3);
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        Assert.Equal(coins + 2, DALPetExp.GetCoinCount());
        Assert.Equal(63, Prefs.GetInt(GameMemeoyController.BEST_SCORE_KEY));
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
