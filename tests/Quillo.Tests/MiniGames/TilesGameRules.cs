using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Tiles;
using Quillo.Tests.Data;
using TilesGame = Quillo.Game.MiniGames.Tiles.Game;

namespace Quillo.Tests.MiniGames;

/// <summary>The tile game's controller in a bare scene: its rounds, restarts and exit, with keys as the player presses them.</summary>
[Collection(PetDataCollection.Name)]
public sealed class TilesGameRules
{
    private static int s_scene;

    private static TilesGame Play(out Node overPanel, out Node exitPanel, Node? ui = null)
    {
        // The exit opens the hub; a bare one stands in for it.
        if (!Scenes.Exists(LittleGameExit.HubScene)) Scenes.Register(new SceneRecipe(LittleGameExit.HubScene, _ => []));
        foreach (var kept in Scenes.KeptRoots.Where(n => n.GetComponent<Quillo.Game.Monetization.MobileAdsManager>() is not null).ToList()) Node.Destroy(kept);
        Prefs.DeleteKey(TilesGame.BestKey);
        var over = new Node("GameOver").Hidden();
        var exit = new Node("GameIsExit").Hidden();
        var game = new TilesGame { Game_Over = over, Game_IsExit = exit };
        string name = "TilesRoom" + s_scene++;
        Scenes.Register(new SceneRecipe(name, s =>
        {
            s.Add(new Node("Game") { game });
            s.Add(over);
            s.Add(exit);
            if (ui is not null) s.Add(ui);
            return [];
        }));
        Runtime.Boot(name);
        Runtime.Frame(1 / 60f);
        overPanel = over;
        exitPanel = exit;
        return game;
    }

    // Rows top to bottom.
    private static void Lay(TilesGame game, params int[][] rows)
    {
        game.Board.Clear();
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < 4; x++)
                game.Board[x, y] = rows[y][x];
    }

    private static void Press(Key key)
    {
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        Runtime.Frame(1 / 60f);
        Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        Settle();
    }

    private static void Settle()
    {
        for (int i = 0; i < 30; i++) Runtime.Frame(1 / 60f);
    }

    [Fact]
    public void Each_rounds_coins_are_credited_once_by_a_restart_or_the_exit_and_only_a_round_that_ended_or_left_keeps_its_best()
    {
        using var fresh = new FreshGame();
        DALPetExp.s_m_coinCount = 10;
        var game = Play(out _, out _);
        Assert.Equal(GameStates.waitingForInput, game.gameState);
        Assert.Equal(2, game.Board.Filled);

        Lay(game, [16, 16, 0, 0], [512, 512, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        Press(Key.Left);
        Assert.Equal(16 + 512, game.score);
        Assert.Equal(1 + 20, game.coin);
        Assert.Equal(10, DALPetExp.s_m_coinCount);
        Assert.Equal(3, game.Board.Filled);

        // A restart pays the round and starts afresh; its score was no finished round, so the best stays.
        game.RestartGame();
        Assert.Equal(31, DALPetExp.s_m_coinCount);
        Assert.Equal((0, 0), (game.score, game.coin));
        Assert.Equal(0, Prefs.GetInt(TilesGame.BestKey));
        Runtime.Frame(1 / 60f);
        Assert.Equal(2, game.Board.Filled);
        game.RestartGame();
        Assert.Equal(31, DALPetExp.s_m_coinCount);
        Runtime.Frame(1 / 60f);

        // The next round is left by the exit: its own coins and no more, however often the exit and a restart are asked for.
        Lay(game, [32, 32, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        Press(Key.Right);
        Assert.Equal((32, 2), (game.score, game.coin));
        game.ExitLittleGame();
        game.ExitLittleGame();
        game.RestartGame();
        Assert.Equal(33, DALPetExp.s_m_coinCount);
        Assert.Equal(32, Prefs.GetInt(TilesGame.BestKey));
        Settle();
        Assert.Equal(LittleGameExit.HubScene, Scenes.Current.Name);
        Assert.Equal(33, DALPetExp.s_m_coinCount);
    }

    [Fact]
    public void A_move_that_changes_nothing_adds_no_tile_and_a_locked_board_ends_the_round_with_its_panel_and_best_score()
    {
        using var fresh = new FreshGame();
        var game = Play(out var over, out var exit);
        Lay(game, [2, 4, 2, 4], [4, 2, 4, 2], [2, 4, 2, 4], [4, 2, 4, 0]);
        Press(Key.Up);
        Assert.Equal(15, game.Board.Filled);
        Assert.Equal(GameStates.waitingForInput, game.gameState);

        // A slide opens the last gap at the left and the new tile fills it beside an 8 and a 16: no pair is left, the round is over.
        Lay(game, [2, 4, 2, 4], [4, 2, 4, 2], [8, 4, 2, 4], [16, 0, 32, 64]);
        Press(Key.Right);
        Assert.Equal([16, 32, 64], new[] { game.Board[1, 3], game.Board[2, 3], game.Board[3, 3] });
        Assert.Contains(game.Board[0, 3], new[] { 2, 4 });
        Assert.Equal(GameStates.over, game.gameState);
        Assert.True(over.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(TilesGame.BestKey));

        // Yes on the exit panel ends any round at once; a beaten best is kept, and the exit button then leaves.
        game.RestartGame();
        Runtime.Frame(1 / 60f);
        Lay(game, [8, 8, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        Press(Key.Left);
        game.ButtonIsExitGame();
        Assert.True(exit.ActiveSelf);
        game.ButtonNo();
        Assert.False(exit.ActiveSelf);
        game.ButtonIsExitGame();
        game.ButtonYes();
        Runtime.Frame(1 / 60f);
        Assert.Equal(GameStates.over, game.gameState);
        Assert.True(over.ActiveSelf);
        Assert.Equal(8, Prefs.GetInt(TilesGame.BestKey));
        Assert.Equal(8, game.best);
        game.ButtonIsExitGame();
        Settle();
        Assert.Equal(LittleGameExit.HubScene, Scenes.Current.Name);
    }

    [Fact]
    public void A_drag_slides_the_board_unless_it_began_on_a_button_and_a_press_without_movement_slides_nothing()
    {
        using var fresh = new FreshGame();
        Screen.Set(540, 960, 160);
        // A button over the top left quarter of the screen.
        var ui = new Node("UI") { new UiRoot(), new Node("Button") { new Widget(new Vector2(200, 200)) { CatchesInput = true } }.At(new Vector2(0, 1), new Vector2(100, -100), new Vector2(0.5f)) };
        var game = Play(out _, out _, ui);
        var onButton = new Vector2(150, 860);
        var onBoard = new Vector2(300, 300);
        foreach (var (from, by, moved) in new[] { (onButton, 120f, false), (onBoard, 0f, false), (onBoard, 120f, true) })
        {
            Lay(game, [0, 0, 0, 0], [0, 0, 0, 2], [0, 0, 0, 0], [0, 0, 0, 0]);
            Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, from));
            Runtime.Frame(1 / 60f);
            Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, from - new Vector2(by / 2, 0)));
            Runtime.Frame(1 / 60f);
            Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, from - new Vector2(by, 0)));
            Settle();
            Assert.Equal(moved ? 2 : 0, game.Board[0, 1]);
            Assert.Equal(moved ? 2 : 1, game.Board.Filled);
        }
    }
}
