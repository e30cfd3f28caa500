using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Tiles;
using Quillo.Tests.Played;
using TilesGame = Quillo.Game.MiniGames.Tiles.Game;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The sliding tiles played by mouse and keys: a few drags and then arrow keys until merges have earned coins, every move checked
/// against a plain model of the rules; then the exit button, its confirmation, the game-over panel, and its way back to the hub with the
/// coins, her happiness and the best score paid once.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class GameTilesStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_round_played_by_drags_and_keys_pays_its_coins_happiness_and_best_score_once_at_the_exit()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Played.Run(typeof(GameTilesStories), nameof(PlayAndLeave), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static readonly Dictionary<int, int> CoinsByValue = new()
    {
        [16] = 1,
        [32] = 2,
        [64] = 2,
        [128] = 4,
        [256] = 5,
        [512] = 20,
        [1024] = 40,
        [2048] = 80,
        [4096] = 160,
        [8192] = 320,
    };

    private static void PlayAndLeave(string shots)
    {
        using var player = Player.Start();
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        var happy = DALPetStatus.GetStatusObj_Happy()!;
        happy.m_value = 20;
        int coinsBefore = DALPetExp.GetCoinCount();

        // From the corner's tile; the corner stamps the reward period as it opens.
        float periodStart = Routes.FromHub(player, GameTilesRecipe.Name);
        var game = Node.FindComponent<TilesGame>()!;
        Assert.Equal(GameStates.waitingForInput, game.gameState);
        Assert.Equal(2, game.Board.Filled);
        Shot("tiles-0-start");

        var centre = player.PointOf("BoardFrame");
        Movement[] round = [Movement.left, Movement.down, Movement.right, Movement.down];
        int score = 0, coins = 0;
        for (int move = 0; coins < 2 && move < 500; move++)
        {
            Assert.NotEqual(GameStates.over, game.gameState);
            var movement = round[move % round.Length];
            var before = (int[,])game.grid.Clone();
            var (expected, gained, earned) = Model(before, movement);
            // The first round of moves is dragged across the board, the rest are arrow keys.
            if (move < round.Length) player.Drag(centre - Direction(movement) * 90, centre + Direction(movement) * 90, seconds: 0.2f);
            else player.Key(movement switch { Movement.left => Key.Left, Movement.right => Key.Right, Movement.up => Key.Up, _ => Key.Down });
            player.WaitUntil(() => game.gameState is GameStates.waitingForInput or GameStates.over, timeoutSeconds: 2, what: "the move to settle");
            score += gained;
            coins += earned;
            Assert.Equal(score, game.score);
            Assert.Equal(coins, game.coin);
            AssertAfterMove(before, expected, game.grid);
            if (move == 8) Shot("tiles-1-mid-game");
        }
        Assert.True(coins >= 2, "The round never earned two coins.");
        Assert.Equal(coinsBefore, DALPetExp.GetCoinCount());
        Shot("tiles-2-merged");

        // Out through the exit button: the confirmation, then yes ends the round on its game-over panel.
        player.Tap("Exit").Wait(seconds: 0.4f);
        Assert.True(player.Find("ExitPanel").ActiveInHierarchy);
        Shot("tiles-3-exit-panel");
        player.Tap("Yes").Wait(seconds: 0.6f);
        Assert.False(Node.FindByName("ExitPanel")?.ActiveInHierarchy ?? false, "The confirmation stays open.");
        Assert.Equal(GameStates.over, game.gameState);
        Assert.True(player.Find("ResultPanel").ActiveInHierarchy);
        Assert.Equal(score, Prefs.GetInt(TilesGame.BestKey));
        Assert.Equal(coinsBefore, DALPetExp.GetCoinCount());
        Shot("tiles-4-game-over");

        // Back to the hub from the game-over panel; pressed again as the hub loads, it pays nothing more.
        float happyBefore = happy.GetValue();
        var exit = player.PointOf("Back");
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, exit));
        player.Wait(frames: 1);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, exit));
        // Stopped on the frame of the exit, before the hub can open.
        player.WaitUntil(() => LittleGameData.Game_Start_Time != periodStart, timeoutSeconds: 1, what: "the exit");
        float rise = (LittleGameData.Game_Start_Time - periodStart) / 5;
        // The round is short, so her happiness rises by less than the first step that the coin earner pays for.
        Assert.InRange(rise, 0.5f, 3);
        Assert.Equal(happyBefore + rise, happy.GetValue(), 3);
        Assert.Equal(coinsBefore + coins, DALPetExp.GetCoinCount());
        if (Node.FindByName("Back") is not null) player.Tap("Back");
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        Assert.Equal(coinsBefore + coins, DALPetExp.GetCoinCount());
        Assert.Equal(score, Prefs.GetInt(TilesGame.BestKey));
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static Vector2 Direction(Movement movement) => movement switch
    {
        Movement.left => new Vector2(-1, 0),
        Movement.right => new Vector2(1, 0),
        Movement.up => new Vector2(0, 1),
        _ => new Vector2(0, -1),
    };

    // The rules as a player learns them: each line's tiles pack toward the side, and equal neighbours join once, nearest first.
    private static (int[,] Grid, int Score, int Coins) Model(int[,] before, Movement movement)
    {
        var grid = (int[,])before.Clone();
        int score = 0, coins = 0;
        for (int line = 0; line < 4; line++)
        {
            (int X, int Y)[] cells = [.. Enumerable.Range(0, 4).Select(k => movement switch
            {
                Movement.left => (k, line),
                Movement.right => (3 - k, line),
                Movement.up => (line, k),
                _ => (line, 3 - k),
            })];
            var values = cells.Select(c => grid[c.X, c.Y]).Where(v => v != 0).ToList();
            var packed = new List<int>();
            for (int i = 0; i < values.Count; i++)
            {
                if (i + 1 < values.Count && values[i] == values[i + 1])
                {
                    packed.Add(2 * values[i]);
                    score += values[i];
                    coins += CoinsByValue.GetValueOrDefault(values[i]);
                    i++;
                }
                else packed.Add(values[i]);
            }
            for (int k = 0; k < 4; k++) grid[cells[k].X, cells[k].Y] = k < packed.Count ? packed[k] : 0;
        }
        return (grid, score, coins);
    }

    // A move that changed the board shows the model's board plus one new 2 or 4 on a cell the move left empty; any other shows it unchanged.
    private static void AssertAfterMove(int[,] before, int[,] expected, int[,] actual)
    {
        bool changed = !before.Cast<int>().SequenceEqual(expected.Cast<int>());
        var differ = new List<(int X, int Y)>();
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                if (expected[x, y] != actual[x, y]) differ.Add((x, y));
        if (!changed)
        {
            Assert.Empty(differ);
            return;
        }
        var (nx, ny) = Assert.Single(differ);
        Assert.Equal(0, expected[nx, ny]);
        Assert.Contains(actual[nx, ny], new[] { 2, 4 });
    }
}
