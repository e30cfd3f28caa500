using Quillo.Engine.Ui;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Zigzag;
using Quillo.Tests.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The zigzag runner's rules: the road it lays, the car's steering, the score with its speed levels, and the continue.</summary>
[Collection(PetDataCollection.Name)]
public sealed class ZigzagRules
{
    private static int s_scene;

    static ZigzagRules()
    {
        if (!Scenes.Exists(LittleGameExit.HubScene)) Scenes.Register(new SceneRecipe(LittleGameExit.HubScene, _ => []));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_road_zigzags_piece_by_piece_with_pick_ups_on_its_line_and_scenery_on_one_side(int seed)
    {
        Dice.Seed(seed);
        var road = new ZigzagRoad { dropCount = 4, detailCount = 3 };
        var laid = new List<RoadItem>();
        for (int i = 0; i < 400; i++) road.CreateSection(laid);
        var at = Vector3.Zero;
        float heading = 0;
        int run = 0;
        foreach (var item in laid)
        {
            var step = heading == 0 ? new Vector3(0, 0, 2) : new Vector3(2, 0, 0);
            if (item.IsTurn)
            {
                // A corner joins on ahead and turns the road the other way; its yaw says which.
                Assert.Equal(at + (heading == 0 ? new Vector3(0, 0, 2) : new Vector3(2, 0, 0)), item.Position);
                Assert.Equal(heading == 0 ? 0 : 180, item.Yaw);
                Assert.InRange(run, 0, 5);
                heading = heading == 0 ? 90 : 0;
                run = 0;
            }
            else
            {
                Assert.Equal(at + step, item.Position);
                Assert.Equal(heading, item.Yaw);
                run++;
                // Pick-ups sit on the road within half a unit of its middle line.
                var side = item.DropPosition - item.Position;
                Assert.Equal(0, Vector3.Dot(side, heading == 0 ? Vector3.UnitZ : Vector3.UnitX), 4);
                Assert.InRange(side.Length(), 0, 0.5f + 1e-4f);
                Assert.InRange(item.Drop, 0, 3);
                Assert.InRange(item.Detail, 0, 2);
                // Scenery stands 2 to 6 units off the middle: to +x beside a run along z, to +z beside a run along x.
                var off = item.DetailPosition - item.Position;
                float across = heading == 0 ? off.X : off.Z;
                Assert.InRange(across, 2, 6);
                Assert.Equal(0, heading == 0 ? off.Z : off.X, 4);
            }
            at = item.Position;
        }
        Assert.Equal(at, road.nextRoadSection);
    }

    [Fact]
    public void Straight_runs_are_0_to_5_pieces_the_ends_half_as_often_and_two_corners_can_meet()
    {
        Dice.Seed(3);
        var road = new ZigzagRoad { previousWasATurn = true };
        var counts = new int[6];
        var laid = new List<RoadItem>();
        for (int i = 0; i < 4000; i++)
        {
            laid.Clear();
            road.CreateSection(laid);
            counts[laid.Count]++;
            road.previousWasATurn = true;
        }
        Assert.InRange(counts[0] / 4000f, 0.08f, 0.12f);
        Assert.InRange(counts[5] / 4000f, 0.08f, 0.12f);
        for (int k = 1; k <= 4; k++) Assert.InRange(counts[k] / 4000f, 0.17f, 0.23f);
        // After an empty run the next item is a corner again.
        road.previousWasATurn = false;
        laid.Clear();
        road.CreateSection(laid);
        Assert.True(laid.Single().IsTurn);
    }

    [Fact]
    public void Without_a_corner_piece_the_road_runs_straight_and_without_pieces_it_lays_nothing()
    {
        Dice.Seed(5);
        var laid = new List<RoadItem>();
        var straight = new ZigzagRoad { hasTurn = false };
        for (int i = 0; i < 20; i++) straight.CreateSection(laid);
        Assert.All(laid, item => Assert.False(item.IsTurn));
        Assert.All(laid, item => Assert.Equal(0, item.Position.X));
        var none = new ZigzagRoad { hasTurn = false, hasStraight = false };
        laid.Clear();
        none.CreateSection(laid);
        Assert.Empty(laid);
    }

    public static TheoryData<float, float, float, float, float> Steering => new()
    {
        // yaw, heading, dt × turn speed, expected yaw, expected lean
        { 0, 90, 0.25f, 22.5f, 8.4375f }, // the lean follows half of what is left of the turn, by the same share
        { 0, 90, 2, 90, 0 },  // a whole step or more: there at once
        { 86, 90, 0.1f, 90, 0 }, // within 5°: snaps
        { 90, 0, 0.5f, 45, -11.25f },
        { 0, 0, 0.5f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Steering))]
    public void The_car_eases_round_to_its_heading_snaps_within_five_degrees_and_leans_into_the_turn(float yaw, float heading, float share, float expectedYaw, float expectedLean)
    {
        var (newYaw, lean) = ZIRPlayer.Steer(yaw, 0, heading, share / 10, 10);
        Assert.Equal(expectedYaw, newYaw, 3);
        Assert.Equal(expectedLean, lean, 3);
    }

    public static TheoryData<int[], int, int, int, float> Scores => new()
    {
        // changes, score, coins, points toward the next level, speed
        { [0], 0, 1, 0, 1 },
        { [0, 100, 100, 100, 100, 100], 500, 6, 0, 1.1f },
        { [0, 1200], 1200, 2, 700, 1.1f }, // one level a change at most
        { [0, 1200, 1], 1201, 3, 201, 1.2f }, // the next change adds the level held back
        { [0, 100, 200, 200, 200, 300, 500], 1500, 7, 0, 1.3f },
        { [0, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250, 250], 5000, 21, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void Every_change_earns_a_coin_and_every_500_points_the_game_runs_a_tenth_faster(int[] changes, int score, int coins, int toward, float speed)
    {
        var run = new ZigzagScore();
        foreach (int change in changes) run.Change(change);
        Assert.Equal(score, run.score);
        Assert.Equal(coins, run.coin);
        Assert.Equal(toward, run.increaseCount);
        Assert.Equal(speed, run.gameSpeed, 4);
        Assert.Equal(Math.Max(0, score), run.highScore);
    }

    [Fact]
    public void The_best_is_beaten_only_by_more()
    {
        var run = new ZigzagScore { highScore = 300 };
        Assert.False(run.Change(300).NewBest);
        Assert.True(run.Change(1).NewBest);
        Assert.Equal(301, run.highScore);
    }

    public static TheoryData<string, int[], float, float, float> Crashes => new()
    {
        // how the car left the road, the frames of play at which it was turned, its heading after the continue, where it stands then
        { "past the corner", [], 90, 0, 2 }, // one unit back along z: on the corner, and on along x
        { "turned too early", [6], 0, 0, float.NaN }, // one unit back along x: on the straight it slid off, and on along z
        { "swerved off the side", [6, 26], 0, 0, float.NaN }, // a step back along x would not reach the road: set on the piece it left
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_continue_stands_the_car_on_the_road_facing_the_way_it_leads(string how, int[] turns, float heading, float x, float z)
    {
        using var fresh = new FreshGame();
        var (game, car) = Boot();
        game.Unpause();
        for (int frame = 0; frame < 60 * 6 && car.Node.ActiveSelf; frame++)
        {
            if (turns.Contains(frame)) game.TurnPlayer();
            Runtime.Frame(1 / 60f);
        }
        Assert.False(car.Node.ActiveSelf, how);
        Assert.NotNull(Node.FindWithTag("PLayerCrash"));
        for (int frame = 0; frame < 60 * 3 && !game.isGameOver; frame++) Runtime.Frame(1 / 60f);
        Assert.True(game.isGameOver);
        Assert.True(game.gameresultCanvas!.ActiveSelf);

        game.OpenContinueOffer();
        Assert.True(game.adsCanvase!.ActiveSelf);
        game.RewardResumeGame();
        Runtime.Frame(1 / 60f);
        Assert.True(car.Node.ActiveSelf);
        Assert.False(game.gameresultCanvas.ActiveSelf);
        Assert.False(game.adsCanvase.ActiveSelf);
        Assert.True(game.isPaused);
        Assert.Equal(heading, game.turnDirection);
        Assert.InRange(car.Position.X, x - 0.2f, x + 0.2f);
        if (!float.IsNaN(z)) Assert.InRange(car.Position.Z, z - 0.2f, z + 0.2f);
        Assert.True(Physics.Raycast(new Ray(car.Position + Vector3.UnitY, -Vector3.UnitY), out _, 3, Layers.Mask("Road")), $"{how}: off the road at {car.Position}.");
        Assert.Null(Node.FindWithTag("PLayerCrash"));

        // It waits for the start prompt, then drives on along the road.
        var still = car.Position;
        Runtime.Frame(1 / 60f);
        Assert.Equal(still, car.Position);
        game.Unpause();
        for (int frame = 0; frame < 20; frame++) Runtime.Frame(1 / 60f);
        Assert.True(car.Node.ActiveSelf, how);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // A straight along z from z −4 to 0, then a corner at z 2, and the road along x beyond it; a bare car at z −3 heading along z.
    private static (ZIRGameController Game, Transform Car) Boot()
    {
        string name = "Zigzag" + s_scene++;
        int layer = Layers.Index("Road");
        Node Piece(string kind, Vector3 at)
        {
            var node = new Node(kind) { new BoxCollider(new Vector3(2, 0.5f, 2), new Vector3(0, -0.25f, 0)) };
            node.Layer = layer;
            node.Tag = "Road";
            node.Transform.LocalPosition = at;
            return node;
        }
        var pieces = new List<Node> { Piece("RoadStraight", new(0, 0, -4)), Piece("RoadStraight", new(0, 0, -2)), Piece("RoadStraight", new(0, 0, 0)), Piece("RoadTurn", new(0, 0, 2)) };
        for (int i = 1; i <= 3; i++)
        {
            var along = Piece("RoadStraight", new(2 * i, 0, 2));
            along.Transform.LocalEuler = new Vector3(0, 90, 0);
            pieces.Add(along);
        }
        var wreck = new Template("Wreck", () => new Node("Wreck") { Tag = "PLayerCrash" });
        var car = new Node("Car") { new RigidBody { Radius = 0.4f, IsTrigger = true }, new ZIRPlayer { speed = 3, turnSpeed = 14, deathEffect = wreck }, new ZIROffRoad() };
        car.Tag = "Player";
        car.Transform.LocalPosition = new Vector3(0, 0, -3);
        var game = new ZIRGameController
        {
            playerObjects = [car.Transform],
            nextRoadSection = pieces[^1].Transform,
            precreateRoads = 0,
            gameresultCanvas = new Node("Result"),
            adsCanvase = new Node("Offer").Hidden(),
            pauseCanvas = new Node("Prompt"),
        };
        var controller = new Node("GameController") { game };
        controller.Tag = "GameController";
        Scenes.Register(new SceneRecipe(name, s =>
        {
            foreach (var piece in pieces) s.Add(piece);
            s.Add(car);
            s.Add(controller);
            s.Add(game.gameresultCanvas);
            s.Add(game.adsCanvase);
            s.Add(game.pauseCanvas);
            return [];
        }));
        Runtime.Boot(name);
        Runtime.Frame(1 / 60f);
        return (game, car.Transform);
    }
}
