/*
 * Runs the breakout's parts in small scenes built by hand and stepped with Runtime.Frame, so time
 * moves only as far as each test says. Boot registers the given nodes as a new scene and starts
 * it; Box and Field supply the colliders for the flight test. The scoring tests call the game's
 * own handlers directly instead of playing a round. Scenes, preferences, the block chain and the
 * time scale are shared between tests, so a test resets what it depends on before it measures.
 */
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Breakout;
using Quillo.Tests.Data;
using BallPart = Quillo.Game.MiniGames.Breakout.Ball;

namespace Quillo.Tests.MiniGames;

/// <summary>The breakout's rules in bare scenes: the ball's flight, the chain, the slow motion against the exit's pause, and a lost round.</summary>
[Collection(PetDataCollection.Name)]
public sealed class BreakoutRules
{
    /// <summary>
    /// Inner faces of the rails and the ball's radius: the ball's centre may reach 22 - 0.8 = 21.2
    /// to either side and 42 - 0.8 = 41.2 up the field.
    /// </summary>
    private const float HalfWidth = 22, FarZ = 42, Radius = 0.8f;
    /// <summary>
    /// Numbers the scenes, so each Boot registers a name this class has not used before.
    /// </summary>
    private static int s_scene;

    static BreakoutRules()
    {
        // The slow-motion test leaves for the hub, so a scene of that name must exist. An empty
        // one is registered only if nothing else in the test process has done so.
        if (!Scenes.Exists(LittleGameExit.HubScene)) Scenes.Register(new SceneRecipe(LittleGameExit.HubScene, _ => []));
    }

    private static void Boot(IEnumerable<Node> nodes)
    {
        string name = "Breakout" + s_scene++;
        // Listed once up front: Field is an iterator, and running it again inside the recipe would
        // make different nodes.
        var list = nodes.ToList();
        Scenes.Register(new SceneRecipe(name, s =>
        {
            foreach (var node in list) s.Add(node);
            return [];
        }));
        Runtime.Boot(name);
    }

    private static Node Box(string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var node = new Node(name) { new BoxCollider(size) { IsTrigger = trigger } };
        node.Transform.LocalPosition = at;
        return node;
    }

    // The toy box's rails and bottom, and a row of thin blocks across the middle with gaps.
    private static IEnumerable<Node> Field()
    {
        // Each rail is 2 thick and centred 1 beyond the limit, which puts its inner face exactly
        // on HalfWidth or FarZ.
        yield return Box("LeftRail", new Vector3(-HalfWidth - 1, 0, 20), new Vector3(2, 2, 60));
        yield return Box("RightRail", new Vector3(HalfWidth + 1, 0, 20), new Vector3(2, 2, 60));
        yield return Box("FarRail", new Vector3(0, 0, FarZ + 1), new Vector3(2 * HalfWidth + 4, 2, 2));
        // A trigger, so the ball enters it instead of bouncing. It spans z from -8 to -6, below
        // the field.
        yield return Box("Bottom", new Vector3(0, 0, -7), new Vector3(2 * HalfWidth + 10, 4, 2), trigger: true);
        // Centres fall at x = -15, -5, 5 and 15. With blocks 4.2 wide the gaps are 5.8, enough for
        // a ball 1.6 across to reach the far rail.
        for (int i = -3; i <= 3; i += 2)
        {
            var brick = Box("Brick", new Vector3(i * 5, 0, 28), new Vector3(4.2f, 1.6f, 0.3f));
            brick.Add(new Block());
            yield return brick;
        }
    }

    /// <summary>
    /// The low frame rate is the hard case: at 20 frames a second a ball flying at 25 to 30 moves
    /// 1.25 to 1.5 units a frame, several times a block's depth of 0.3.
    /// </summary>
    public static TheoryData<int, float, float> Launches => new()
    {
        // frames a second, launch direction x, z
        { 20, 0, 1 },
        { 60, 0, 1 },
        { 20, 0.7f, 0.7f },
        { 60, -0.3f, 1 },
        { 20, 1, 0.02f }, // nearly sideways: turned up the field
        { 60, -1, 0.01f },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_ball_without_a_paddle_stays_in_the_field_and_leaves_only_through_the_bottom(int fps, float x, float z)
    {
        var body = new RigidBody { Radius = Radius };
        var ballPart = new BallPart();
        var ball = new Node("Ball") { body, ballPart };
        Boot(Field().Append(ball));
        ballPart.Launch(new Vector3(x, 0, z));
        var last = ball.Transform.Position;
        // Gives the ball a minute of game time at either rate, 1200 or 3600 frames.
        for (int frame = 0; frame < fps * 60 && !ball.IsDestroyed; frame++)
        {
            Runtime.Frame(1f / fps);
            // Leaves before reading the position, so last keeps the final place where the ball was
            // still alive; the check after the loop needs it to tell the bottom from any other way
            // out.
            if (ball.IsDestroyed) break;
            last = ball.Transform.Position;
            Assert.True(MathF.Abs(last.X) <= HalfWidth - Radius + 0.01f, $"Through a side rail at {last} on frame {frame}, flying {body.Velocity}.");
            Assert.True(last.Z <= FarZ - Radius + 0.01f, $"Through the far rail at {last}.");
            // A turn off a sideways run keeps the speed's size for that frame on a shorter direction (0.9, 0.1); the next frame restores it.
            Assert.InRange(body.Velocity.Length(), 25 * 0.905f, 30.01f);
        }
        Assert.True(ball.IsDestroyed, $"Still flying after a minute, at {last}.");
        Assert.True(last.Z < 0, $"Gone from {last}, not through the bottom.");
    }

    /// <summary>
    /// Velocity in, velocity expected. A run whose z share is under 0.1 becomes 0.9 and 0.1 of the
    /// same speed with both signs kept. Otherwise only the length changes: (6, 0, 8) has length 10
    /// and is scaled by 2.5 to reach 25, while (16.2, 0, 21.6) has length 27 and stays.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Flights => new()
    {
        { Vector3.Normalize(new Vector3(1, 0, 0.05f)) * 27, new Vector3(0.9f, 0, 0.1f) * 27 }, // almost sideways
        { Vector3.Normalize(new Vector3(-1, 0, -0.05f)) * 27, new Vector3(-0.9f, 0, -0.1f) * 27 },
        { new Vector3(0, 0, 40), new Vector3(0, 0, 30) }, // too fast
        { new Vector3(6, 0, 8), new Vector3(15, 0, 20) }, // too slow
        { new Vector3(16.2f, 0, 21.6f), new Vector3(16.2f, 0, 21.6f) }, // within the range: kept
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_ball_is_kept_off_a_sideways_run_and_within_its_speeds(Vector3 velocity, Vector3 expected)
    {
        var steady = BallPart.Steady(velocity, 25, 30, 0.1f);
        Assert.Equal(expected.X, steady.X, 3);
        Assert.Equal(expected.Z, steady.Z, 3);
    }

    [Fact]
    public void Bricks_in_a_row_score_along_the_chain_until_the_paddle_breaks_it()
    {
        using var fresh = new FreshGame();
        // Without a stored best, the 40 points scored here must become the new one.
        Prefs.DeleteKey(GameBreakManager.BestKey);
        var manager = new GameBreakManager();
        var paddle = new Node("Paddle") { new EmitParticlesOnHit() };
        Boot([new Node("Game") { manager }, paddle]);
        Runtime.Frame(1 / 60f);
        // The chain is static and may carry over from an earlier test; a paddle hit starts it
        // afresh.
        paddle.GetComponent<EmitParticlesOnHit>()!.OnCollisionEnter(default);
        int[] scored = [Block.Chain(), Block.Chain(), Block.Chain(), Block.Chain()];
        paddle.GetComponent<EmitParticlesOnHit>()!.OnCollisionEnter(default);
        // The last Chain call runs after the second paddle hit, so it pays 5 again and not the
        // next step up. The five add up to the 40 checked below.
        Assert.Equal([5, 5, 10, 15, 5], [.. scored, Block.Chain()]);
        Assert.Equal(40, manager.score);
        Assert.Equal(40, Prefs.GetInt(GameBreakManager.BestKey));
    }

    [Fact]
    public void A_lost_round_shows_its_own_score_pays_nothing_and_keeps_a_best_reached_in_it()
    {
        using var fresh = new FreshGame();
        Prefs.DeleteKey(GameBreakManager.BestKey);
        int coinsBefore = DALPetExp.GetCoinCount();
        // The labels start with values the round never reaches, so the check passes only if the
        // result panel rewrites them.
        var score = new Label("99");
        var coins = new Label("12");
        var manager = new GameBreakManager { win_you_score = score, win_you_coin = coins, _objresult = new Node("Result").Hidden() };
        Boot([new Node("Game") { manager }, new Node("Labels") { score }, new Node("Coins") { coins }, manager._objresult, new Node("Brick") { new Block() }]);
        Runtime.Frame(1 / 60f);
        manager.SwitchTo(GameState.Playing);
        manager.SetScore(15);
        manager.SetCoin(2);
        // The scene has a block standing but no ball, and this one frame of play ends the round as
        // failed.
        Runtime.Frame(1 / 60f);
        Assert.Equal(GameState.Failed, manager.currentState);
        // The two coins collected in the round show as 0, and the purse is unchanged, yet the
        // score of 15 is still stored as the best.
        Assert.Equal(("15", "0"), (score.Text, coins.Text));
        Assert.Equal(coinsBefore, DALPetExp.GetCoinCount());
        Assert.Equal(15, Prefs.GetInt(GameBreakManager.BestKey));
        Assert.True(manager._objresult.ActiveSelf);
    }

    [Fact]
    public void Slow_motion_waits_through_the_exit_pause_and_ends_with_its_scene()
    {
        using var fresh = new FreshGame();
        var slow = new ChangeSpeed();
        var ask = new Node("Ask").Hidden();
        var manager = new GameBreakManager { _objissure = ask };
        var ball = new Node("Ball") { new RigidBody(), new BallPart() };
        // A ball and a standing block keep the round in play while the frames below run.
        Boot([new Node("Game") { manager }, new Node("Treat") { slow }, ask, ball, new Node("Brick") { new Block() }]);
        Runtime.Frame(1 / 60f);
        manager.SwitchTo(GameState.Playing);
        slow.OnPickup();
        for (int i = 0; i < 60; i++) Runtime.Frame(1 / 60f);
        // After a second of frames, time runs at about half speed; the range leaves room for
        // easing.
        Assert.InRange(Time.TimeScale, 0.49f, 0.6f);
        // A second treat while one runs does nothing.
        var second = new ChangeSpeed();
        Scenes.Current.Add(new Node("Second") { second });
        second.OnPickup();
        // One Runner in the scene shows that the second pickup did not start an effect of its own.
        Assert.Single(Node.FindComponents<Component>(), c => c.GetType().Name == "Runner");

        manager.ButtonIsExitGame();
        // Five seconds of frames pass with time stopped. The effect must neither run out nor set
        // the time scale back while the question is open.
        for (int i = 0; i < 60 * 5; i++) Runtime.Frame(1 / 60f);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(ChangeSpeed.IsEffectAlreadyInProgress);

        // Left during the pause: the next scene starts at full speed, and a treat there slows time again.
        manager.ButtonYes();
        manager.ExitLittleGame();
        // The change of scene may take a few frames; ten is the limit, and the assertion after the
        // loop catches a hub that never came.
        for (int i = 0; i < 10 && Scenes.Current.Name != LittleGameExit.HubScene; i++) Runtime.Frame(1 / 60f);
        Assert.Equal(LittleGameExit.HubScene, Scenes.Current.Name);
        Assert.False(ChangeSpeed.IsEffectAlreadyInProgress);
        Assert.Equal(1, Time.TimeScale);
    }
}
