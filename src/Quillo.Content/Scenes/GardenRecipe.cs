using Quillo.Content.Ui;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The garden: the player walks her round the lawn by tapping it, sits her on a chair by the picnic table, and takes her back
/// into the house through the rose gate. Every walk order cheers her up.
/// </summary>
public static class GardenRecipe
{
    public const string Name = "OutDoor_Scene";

    /// <summary>Where she stands on arrival: just inside the gate, facing the camera.</summary>
    public static readonly Vector3 StartPoint = new(GardenArt.GateX + 0.2f, 0, 2.2f);

    /// <summary>The lawn she may walk: inside the fence by 0.35, no nearer the camera than z = -1.5.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Walkable =
        (new Vector2(-GardenArt.HalfWidth + 0.35f, -1.5f), new Vector2(GardenArt.HalfWidth - 0.35f, GardenArt.BackZ - 1.0f));

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static IEnumerable<object?> Build(Scene scene)
    {
        int tapLayer = Layers.Index(LivingRoomScene.TapLayer);
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Sky") { new MeshRenderer(GardenArt.Sky, baked) });
        scene.Add(new Node("Lawn") { new MeshRenderer(GardenArt.Ground, baked) });
        scene.Add(new Node("Garden") { new MeshRenderer(GardenArt.Props, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(GardenArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        var floor = new Node("floor") { Layer = tapLayer };
        floor.Add(new BoxCollider(new Vector3(2 * GardenArt.HalfWidth, 0.02f, GardenArt.BackZ - GardenArt.FrontZ + 4),
            new Vector3(0, -0.01f, (GardenArt.BackZ + GardenArt.FrontZ) / 2)));
        scene.Add(floor);
        foreach (var node in Seats(baked, tapLayer)) scene.Add(node);
        scene.Add(Gate(baked, tapLayer));
        yield return null;

        var plan = new NavSurface { Min = Walkable.Min, Max = Walkable.Max, AgentRadius = 0.22f };
        plan.AddObstacle(GardenArt.TablePlace - new Vector2(GardenArt.TableRadius), GardenArt.TablePlace + new Vector2(GardenArt.TableRadius));
        foreach (var (at, _) in GardenArt.ChairPlaces) plan.AddObstacle(at - GardenArt.ChairHalf, at + GardenArt.ChairHalf);
        plan.AddObstacle(GardenArt.TreePlace - new Vector2(GardenArt.TrunkRadius), GardenArt.TreePlace + new Vector2(GardenArt.TrunkRadius));
        scene.Add(new Node("Floor plan") { plan });

        var walker = new GirlMoveOutDoor();
        var girl = Quillo.Content.Girl.Lumiora.Create();
        girl.Transform.LocalPosition = StartPoint;
        girl.Transform.LocalEuler = new Vector3(0, 180, 0);
        girl.Add(new AudioSource());
        girl.Add(new ZorvAniControllerOutDoor());
        girl.Add(new NavAgent { Speed = Quillo.Content.Girl.GirlClips.WalkSpeed, Acceleration = 3, StoppingDistance = 0.12f });
        girl.Add(new RigidBody());
        girl.Add(walker);
        girl.Add(new IdleKeeper());
        scene.Add(girl);

        // Behind her and above; the garden's clip controller pulls it back to 4 once she has arrived.
        var follow = new FollowCamera
        {
            Target = girl.Transform,
            AnchorOffset = new Vector3(0, 1.0f, 0),
            MinPosition = new Vector2(-GardenArt.HalfWidth + 0.8f, -6.5f),
            MaxPosition = new Vector2(GardenArt.HalfWidth - 0.8f, 1.5f),
        };
        follow.Motor.Distance = 3.6f;
        follow.Motor.LocalPitch = 14;
        follow.Motor.MinYaw = -25;
        follow.Motor.MaxYaw = 25;
        walker._camera = follow;
        var camera = RoomKit.Camera(Color.Hex(0xBFE6FA), new Vector3(0, 1.8f, -1.6f), new Vector3(14, 0, 0));
        camera.Add(follow);
        scene.Add(camera);
        yield return null;

        // The gate leads home: no home button over its sign.
        foreach (var node in RoomKit.CoverAndHud(homeButton: false, clothReaction: false)) scene.Add(node);
    }

    // Each seat is a node holding the tapped chair or table and the two points she uses.
    private static IEnumerable<Node> Seats(Material baked, int tapLayer)
    {
        var table = new Node("Picnic") { };
        table.Transform.LocalPosition = new Vector3(GardenArt.TablePlace.X, 0, GardenArt.TablePlace.Y);
        var desk = new Node("desk") { Layer = tapLayer };
        desk.Add(new MeshRenderer(GardenArt.Table, baked));
        desk.Add(new BoxCollider(new Vector3(2 * GardenArt.TableRadius, 0.78f, 2 * GardenArt.TableRadius), new Vector3(0, 0.39f, 0)));
        table.Add(desk);
        // A tap on the table seats her on the chair on its left.
        var left = new Vector3(GardenArt.ChairPlaces[0].At.X - GardenArt.TablePlace.X, 0, GardenArt.ChairPlaces[0].At.Y - GardenArt.TablePlace.Y);
        table.Add(Point("MovePosition", left + new Vector3(0, 0, -0.6f), 180));
        table.Add(Point("SitPosition", left + new Vector3(0, 0, 0.05f), 180));
        yield return table;

        for (int i = 0; i < GardenArt.ChairPlaces.Length; i++)
        {
            var (at, yaw) = GardenArt.ChairPlaces[i];
            var seat = new Node("Seat" + (i + 1));
            seat.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
            seat.Transform.LocalEuler = new Vector3(0, yaw, 0);
            var chair = new Node("chair") { Layer = tapLayer };
            chair.Add(new MeshRenderer(GardenArt.Chair, baked));
            chair.Add(new BoxCollider(new Vector3(2 * GardenArt.ChairHalf.X, 0.9f, 2 * GardenArt.ChairHalf.Y), new Vector3(0, 0.45f, 0)));
            seat.Add(chair);
            // The chair's front is its -z; she sits facing out of it, her front being her +z.
            seat.Add(Point("MovePosition", new Vector3(0, 0, -0.6f), 180));
            seat.Add(Point("SitPosition", new Vector3(0, 0, 0.05f), 180));
            yield return seat;
        }
    }

    private static Node Point(string name, Vector3 at, float yaw)
    {
        var point = new Node(name);
        point.Transform.LocalPosition = at;
        point.Transform.LocalEuler = new Vector3(0, yaw, 0);
        return point;
    }

    private static Node Gate(Material baked, int tapLayer)
    {
        var gate = new Node("Gate_LivingRoom_Scene") { Layer = tapLayer };
        gate.Transform.LocalPosition = new Vector3(GardenArt.GateX, 0, GardenArt.BackZ);
        gate.Add(new MeshRenderer(GardenArt.Gate, baked));
        gate.Add(new BoxCollider(new Vector3(GardenArt.GateWidth + 0.3f, 2.3f, 0.2f), new Vector3(0, 1.15f, 0)));
        gate.Add(new HallWayScene { _SceneName = "LivingRoom_Scene" });
        var sign = new Node("Sign") { new MeshRenderer(LivingRoomArt.SignDisc, new Material { Shading = Shading.Unlit, Texture = DoorSigns.Sign("door_living", DoorSigns.House, Color.Hex(0xFFB7CF), Color.Hex(0xFF7AA8)) }) };
        sign.Transform.LocalPosition = new Vector3(0, 1.55f, -0.12f);
        sign.Transform.LocalScale = new Vector3(0.8f);
        gate.Add(sign);
        return gate;
    }

    /// <summary>
    /// The garden has no room driver to start her next idle, so this does: late in the frame, when no clip plays, the next idle (or
    /// the walk, while she walks); without it she would stand frozen after her first idle ended.
    /// </summary>
    private sealed class IdleKeeper : Component
    {
        private ZorvAniControllerOutDoor? _clips;

        protected override void Start() => _clips = GetComponent<ZorvAniControllerOutDoor>();

        protected override void LateUpdate()
        {
            if (_clips is not null && !_clips.IsAnimationPlaying()) _clips.MStartIdleAnimation();
        }
    }
}
