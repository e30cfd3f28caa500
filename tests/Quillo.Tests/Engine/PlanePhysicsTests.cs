/*
 * Boots small scenes of balls, boxes and bricks and steps them at fixed frame rates to check
 * bounces, contact events and visibility events. Ball and Box build the nodes, Boot puts them in a
 * scene of their own, and Listener and Watcher record what the engine reports to them. The motion
 * lies in the X and Z axes, with Y left at zero for the balls. Nodes are positioned before Boot,
 * so the first frame already finds them in place.
 */
using Quillo.Content.Shapes;

namespace Quillo.Tests.Engine;

/// <summary>A ball bouncing in the plane: no speed carries it through a thin wall, and each contact is heard once at each end.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class PlanePhysicsTests
{
    /// <summary>
    /// Takes both collision and trigger events into one list, so a test can check their order and
    /// also that no event of the other kind arrived.
    /// </summary>
    private sealed class Listener : Component, ICollisionHandler, ITriggerHandler
    {
        public readonly List<string> Heard = [];

        public void OnCollisionEnter(Collision collision) => Heard.Add("enter " + collision.Other.Name);

        public void OnCollisionExit(Collision collision) => Heard.Add("exit " + collision.Other.Name);

        public void OnTriggerEnter(Collider other) => Heard.Add("trigger " + other.Name);
    }

    private sealed class Watcher : Component, IVisibilityHandler
    {
        public int Gone;

        public void OnBecameInvisible() => Gone++;
    }

    /// <summary>
    /// Numbers the scene names so that every Boot registers a new one, including the repeated runs
    /// of a theory.
    /// </summary>
    private static int s_scene;

    private static void Boot(params Node[] nodes)
    {
        string name = "Plane" + s_scene++;
        Scenes.Register(new SceneRecipe(name, s =>
        {
            foreach (var node in nodes) s.Add(node);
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

    private static (Node Ball, RigidBody Body, Listener Ears) Ball(Vector3 at, Vector3 velocity, float radius = 0.5f)
    {
        var body = new RigidBody { Velocity = velocity, Radius = radius };
        var ears = new Listener();
        var ball = new Node("Ball") { body, ears };
        ball.Transform.LocalPosition = at;
        return (ball, body, ears);
    }

    /// <summary>
    /// The steps are far longer than the walls are thick: speed 30 at 20 frames a second moves 1.5
    /// units a frame against a 0.1 wall, and speed 200 moves 10 units against 0.02. Checking for
    /// overlap only at the end of a frame would miss such walls.
    /// </summary>
    public static TheoryData<int, float, float> Throws => new()
    {
        // frames a second, speed, wall thickness
        { 20, 30, 0.1f },
        { 60, 30, 0.1f },
        { 20, 200, 0.02f },
        { 60, 90, 0.02f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_fast_ball_bounces_off_a_thin_wall_and_hears_it_once(int fps, float speed, float thickness)
    {
        var (ball, body, ears) = Ball(Vector3.Zero, new Vector3(0, 0, speed));
        var wall = new Listener();
        var wallNode = Box("Wall", new Vector3(0, 0, 5), new Vector3(10, 1, thickness));
        wallNode.Add(wall);
        Boot(ball, wallNode);
        float furthest = 0;
        // Two seconds of frames give even the slowest throw time to reach the wall, about 4.5
        // units away, and fly clear again, which the exit event needs.
        for (int i = 0; i < fps * 2; i++)
        {
            Runtime.Frame(1f / fps);
            furthest = Math.Max(furthest, ball.Transform.Position.Z);
        }
        // The centre may come no nearer than the wall's front face less the ball's radius: for a
        // 0.1 wall, 5 - 0.05 - 0.5 = 4.45, with a thousandth allowed for rounding.
        Assert.InRange(furthest, 0, 5 - thickness / 2 - 0.5f + 1e-3f);
        Assert.True(body.Velocity.Z < 0, $"It still flies at {body.Velocity}.");
        Assert.Equal(speed, body.Velocity.Length(), 0.01f);
        Assert.Equal(["enter Wall", "exit Wall"], ears.Heard);
        // The wall has a collider and no body of its own, yet it hears the same pair of events,
        // named after the ball.
        Assert.Equal(["enter Ball", "exit Ball"], wall.Heard);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void A_ball_in_a_closed_box_stays_inside_it_at_any_angle(int fps)
    {
        // Normalizing before multiplying makes the speed exactly 30 whatever the direction, which
        // the last check relies on. The slanted direction brings the ball to walls, corners and
        // the post at changing places.
        var (ball, body, _) = Ball(Vector3.Zero, Vector3.Normalize(new Vector3(0.83f, 0, 0.31f)) * 30);
        Boot(ball,
            Box("Left", new Vector3(-5, 0, 0), new Vector3(0.1f, 1, 10)), Box("Right", new Vector3(5, 0, 0), new Vector3(0.1f, 1, 10)),
            Box("Near", new Vector3(0, 0, -5), new Vector3(10, 1, 0.1f)), Box("Far", new Vector3(0, 0, 5), new Vector3(10, 1, 0.1f)),
            Box("Post", new Vector3(1.5f, 0, 1), new Vector3(0.3f, 1, 0.3f)));
        for (int i = 0; i < fps * 10; i++)
        {
            Runtime.Frame(1f / fps);
            var at = ball.Transform.Position;
            // The walls' inner faces are at 4.95, so the centre should turn at 4.45; the limit of
            // 4.5 leaves 0.05 to spare. It is checked every frame, because a ball that slipped out
            // could otherwise go unnoticed.
            Assert.InRange(at.X, -4.5f, 4.5f);
            Assert.InRange(at.Z, -4.5f, 4.5f);
        }
        Assert.Equal(30, body.Velocity.Length(), 0.05f);
    }

    [Fact]
    public void Triggers_are_heard_on_entry_and_a_trigger_body_passes_through_solids()
    {
        var (ball, _, ears) = Ball(Vector3.Zero, new Vector3(0, 0, -20));
        // This second ball starts at X 3, in line with the paddle, which spans X 2 to 4. The first
        // one at X 0 passes beside the paddle and meets only the bottom.
        var (pickup, drop, dropEars) = Ball(new Vector3(3, 0, 0), new Vector3(0, 0, -20));
        drop.IsTrigger = true;
        pickup.Name = "Pickup";
        Boot(ball, pickup, Box("Bottom", new Vector3(0, 0, -4), new Vector3(20, 1, 0.2f), trigger: true), Box("Paddle", new Vector3(3, 0, -2), new Vector3(2, 1, 0.3f)));
        for (int i = 0; i < 20; i++) Runtime.Frame(1 / 20f);
        Assert.Equal(["trigger Bottom"], ears.Heard);
        Assert.True(ball.Transform.Position.Z < -4, "A trigger does not stop the ball.");
        // The paddle at Z -2 is reached before the bottom at Z -4, and hearing the bottom at all
        // proves that the solid paddle did not stop this body.
        Assert.Equal(["trigger Paddle", "trigger Bottom"], dropEars.Heard);
    }

    [Fact]
    public void A_renderer_is_reported_once_when_it_leaves_every_view_or_is_hidden()
    {
        var camera = new Node("Camera") { new Camera { FieldOfView = 40 } };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var mesh = new MeshBuilder();
        mesh.RoundedBox(Vector3.Zero, Vector3.One, 0.1f, Color.White);
        Node Brick(string name, float x)
        {
            var brick = new Node(name) { new MeshRenderer(mesh.ToMesh(), new Material()), new Watcher() };
            brick.Transform.LocalPosition = new Vector3(x, 0, 0);
            return brick;
        }
        var flying = Brick("Flying", 0);
        var hidden = Brick("Hidden", 1);
        var still = Brick("Still", -1);
        Boot(camera, flying, hidden, still);
        // The bricks must be seen once first, since the event reports a change from visible to
        // invisible.
        Runtime.Frame(1 / 60f);
        flying.Transform.LocalPosition = new Vector3(0, -40, 0);
        hidden.GetComponent<MeshRenderer>()!.Visible = false;
        Runtime.Frame(1 / 60f);
        // The extra frame would raise the counts to 2 if the event were repeated for as long as a
        // brick is out of view.
        Runtime.Frame(1 / 60f);
        Assert.Equal([1, 1, 0], new[] { flying, hidden, still }.Select(b => b.GetComponent<Watcher>()!.Gone));
    }
}
