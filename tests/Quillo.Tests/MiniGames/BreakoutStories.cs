using Quillo.Content.MiniGames;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Breakout;
using Quillo.Tests.Played;
using BallPart = Quillo.Game.MiniGames.Breakout.Ball;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The toy-box breakout cleared by a player who taps to launch and then keeps a finger on the paddle under the lowest falling ball,
/// aiming each return at the nearest block left, from the game corner's tile; then back to the corner, with the round's coins paid once and at full speed.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class BreakoutStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_round_cleared_by_dragging_the_paddle_pays_its_coins_once_and_the_hub_runs_at_full_speed()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Played.Run(typeof(BreakoutStories), nameof(ClearAndLeave), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void ClearAndLeave(string shots)
    {
        using var player = Player.Start();
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        var happiness = DALPetStatus.GetStatusObj_Happy()!;
        happiness.DecreaseRatio = 0;
        happiness.m_value = 30;
        player.Open(HubRecipe.Name).WaitForScene(HubRecipe.Name).Wait(seconds: 0.5f);
        float periodStart = LittleGameData.Game_Start_Time;
        int coinsBefore = DALPetExp.GetCoinCount();
        player.Tap("Tile_GameBreakout");
        Routes.Arrive(player, BreakoutRecipe.Name);
        player.Wait(seconds: 0.5f);
        var game = GameBreakManager.instance!;
        Assert.Equal(GameState.NotStarted, game.currentState);
        Shot("breakout-ready");

        var camera = Camera.Main!;
        var paddle = Node.FindByName("Paddle")!;
        float paddleStart = paddle.Transform.Position.X;
        // The launch tap, up the field and a little to the right; it does not move the paddle.
        player.Tap(camera.WorldToScreenPoint(new Vector3(6, 0, 30)).Flat());
        Assert.Equal(GameState.Playing, game.currentState);
        Assert.Equal(paddleStart, paddle.Transform.Position.X);

        var finger = camera.WorldToScreenPoint(paddle.Transform.Position).Flat();
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, finger));
        int frames = 0;
        bool shotMidway = false;
        while (game.currentState == GameState.Playing)
        {
            Assert.True(frames++ < 60 * 240, $"Not cleared in four minutes: {game.allBlocks.Count(b => !b.BlockIsDestroyed)} blocks left.");
            var ball = Node.FindComponents<BallPart>().Where(b => !b.IsDestroyed).OrderBy(b => b.Transform.Position.Z).FirstOrDefault();
            if (ball is not null)
            {
                var at = ball.Transform.Position;
                var standing = game.allBlocks.Where(b => !b.BlockIsDestroyed && b.GetComponent<BoxCollider>() is { Enabled: true }).ToList();
                float aim = standing.Count == 0 ? 0 : standing.OrderBy(b => MathF.Abs(b.Transform.Position.X - at.X)).First().Transform.Position.X;
                // Meeting the ball off centre turns it: land it on the side away from the block aimed at.
                float offset = Math.Clamp((aim - at.X) / 8, -1, 1) * 2.2f;
                finger = camera.WorldToScreenPoint(new Vector3(at.X - offset, 0, paddle.Transform.Position.Z)).Flat();
                Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, finger));
            }
            if (!shotMidway && game.score >= 60)
            {
                shotMidway = true;
                Shot("breakout-playing");
            }
            player.Wait(frames: 1);
        }
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, finger));
        player.Wait(seconds: 0.5f);
        Assert.Equal(GameState.Completed, game.currentState);
        Assert.All(game.allBlocks, b => Assert.True(b.BlockIsDestroyed));
        Assert.True(game.coin > 0, "No coin block paid.");
        // Coins are credited as the round completes, once.
        Assert.Equal(coinsBefore + game.coin, DALPetExp.GetCoinCount());
        Assert.True(player.Find("ResultPanel").ActiveInHierarchy);
        Assert.Equal(game.best_score, Prefs.GetInt(GameBreakManager.BestKey));
        Shot("breakout-cleared");

        int paid = game.coin;
        float before = happiness.GetValue(), pressed = Time.Now;
        player.Tap("Back");
        float left = Time.Now;
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        player.Wait(seconds: 0.5f);
        Assert.Equal(coinsBefore + paid, DALPetExp.GetCoinCount());
        // Happiness for the whole period since the corner opened, the round included; no coins at the exit itself.
        float rise = happiness.GetValue() - before;
        Assert.InRange(rise, (pressed - periodStart) / 5 - 0.001f, (left - periodStart) / 5 + 0.001f);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(ChangeSpeed.IsEffectAlreadyInProgress);
        Assert.Equal(0, Runtime.ErrorCount);
    }
}

internal static class ScreenPoints
{
    public static Vector2 Flat(this Vector3 screen) => new(screen.X, screen.Y);
}
