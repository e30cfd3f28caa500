using Quillo.Game.App;

namespace Quillo.Content;

/// <summary>
/// The living room's nodes and the floor plan the walker needs: where she may walk, what she must walk round, where she stands to sit
/// and where she stops before each door. Positions are world metres on the floor (x across, z away from the camera).
/// </summary>
public static class LivingRoomScene
{
    /// <summary>The layer that taps on the room's floor, seats and doors are cast against.</summary>
    public const string TapLayer = "OPenScene";

    /// <summary>How far in front of a door's leaf she stops.</summary>
    private const float DoorStop = 0.55f;

    /// <summary>The floor she may walk on: clear of the walls by 0.35, and no nearer the camera than z = -1.2.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Walkable =
        (new Vector2(-LivingRoomArt.HalfWidth + 0.35f, -1.2f), new Vector2(LivingRoomArt.HalfWidth - 0.35f, LivingRoomArt.BackZ - 0.35f));

    /// <summary>The footprint of each piece she walks round, as it stands (a turned piece by the box round its turned corners); not widened by her size.</summary>
    public static IReadOnlyList<(Vector2 Min, Vector2 Max)> Obstacles { get; } =
    [
        Footprint(LivingRoomArt.SofaPlace, LivingRoomArt.SofaHalf),
        Footprint(LivingRoomArt.ArmchairPlace, LivingRoomArt.ArmchairHalf),
        Footprint(LivingRoomArt.TablePlace, new Vector2(LivingRoomArt.TableRadius)),
        Footprint(LivingRoomArt.ShelfPlace, LivingRoomArt.ShelfHalf),
        Footprint(LivingRoomArt.PlantPlace, new Vector2(LivingRoomArt.PlantRadius)),
        Footprint(LivingRoomArt.LampPlace, new Vector2(LivingRoomArt.LampRadius)),
    ];

    /// <summary>For each door's scene, the floor point where she stops in front of it.</summary>
    public static IReadOnlyDictionary<string, Vector3> DoorWalkPoints { get; } =
        LivingRoomArt.DoorScenes.ToDictionary(s => s, s => new Vector3(LivingRoomArt.DoorX(s), 0, LivingRoomArt.BackZ - DoorStop));

    /// <summary>The seats: the node's name, where the piece stands, where she walks to, and her root and turn while seated (local to the piece).</summary>
    private static readonly (string Name, (Vector2 At, float Yaw) Place, Vector2 Half, Vector3 Move, Vector3 Sit)[] Seats =
    [
        ("sofa", LivingRoomArt.SofaPlace, LivingRoomArt.SofaHalf, new Vector3(-0.3f, 0, -0.775f), new Vector3(-0.3f, 0, -0.06f)),
        ("chair", LivingRoomArt.ArmchairPlace, LivingRoomArt.ArmchairHalf, new Vector3(0, 0, -0.9f), new Vector3(0, 0, -0.05f)),
    ];

    /// <summary>Where she is put on first sight of the room: in front of the table and a little to its left (clear of the buttons on the right), facing the camera.</summary>
    public static readonly Vector3 StartPoint = new(-0.5f, 0, 0.25f);

    public static IEnumerable<Node> Furnish(Scene scene, bool withGardenAndHallway)
    {
        ArgumentNullException.ThrowIfNull(scene);
        int tapLayer = Layers.Index(TapLayer);
        // Baked light: the toon step would shade the room a second time.
        var baked = new Material { Shading = Shading.Unlit };

        yield return new Node("Room") { new MeshRenderer(LivingRoomArt.Shell, baked) };
        yield return Furniture("rug", LivingRoomArt.Rug, baked, LivingRoomArt.TablePlace);
        yield return new Node("Shadows") { new MeshRenderer(LivingRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) };

        // The whole floor, thin, its top at y = 0.
        float depth = LivingRoomArt.BackZ - LivingRoomArt.FrontZ;
        var floor = new Node("floor") { Layer = tapLayer };
        floor.Add(new BoxCollider(new Vector3(2 * LivingRoomArt.HalfWidth, 0.02f, depth), new Vector3(0, -0.01f, LivingRoomArt.FrontZ + depth / 2)));
        yield return floor;

        foreach (var (name, place, half, move, sit) in Seats)
        {
            var mesh = name == "sofa" ? LivingRoomArt.Sofa : LivingRoomArt.Armchair;
            var seat = Placed(new Node(name) { Layer = tapLayer }, place);
            seat.Add(new MeshRenderer(mesh, baked));
            seat.Add(new BoxCollider(new Vector3(2 * half.X, LivingRoomArt.SeatTop + 0.1f, 2 * half.Y), new Vector3(0, (LivingRoomArt.SeatTop + 0.1f) / 2, 0)));
            var movePoint = new Node("MovePoint");
            movePoint.Transform.LocalPosition = move;
            var sitPoint = new Node("SitPoint");
            sitPoint.Transform.LocalPosition = sit;
            // She faces out of the seat: the piece's front is its -z, hers is her +z.
            sitPoint.Transform.LocalEuler = new Vector3(0, 180, 0);
            movePoint.Transform.LocalEuler = new Vector3(0, 180, 0);
            seat.Add(movePoint);
            seat.Add(sitPoint);
            yield return seat;
        }

        yield return Furniture("table", LivingRoomArt.Table, baked, LivingRoomArt.TablePlace);
        yield return Furniture("shelf", LivingRoomArt.Shelf, baked, LivingRoomArt.ShelfPlace);
        yield return Furniture("plant", LivingRoomArt.Plant, baked, LivingRoomArt.PlantPlace);
        yield return Furniture("lamp", LivingRoomArt.Lamp, baked, LivingRoomArt.LampPlace);

        foreach (var target in LivingRoomArt.DoorScenes)
        {
            bool spare = target is "OutDoor_Scene" or "Scene_HallWay";
            var at = new Vector3(LivingRoomArt.DoorX(target), 0, LivingRoomArt.BackZ);
            if (spare && !withGardenAndHallway)
            {
                var decor = new Node("Decor_" + target) { new MeshRenderer(LivingRoomArt.SpareWallDecor(target), baked) };
                decor.Transform.LocalPosition = at;
                yield return decor;
                continue;
            }
            var door = new Node("Door_" + target) { Layer = tapLayer };
            door.Transform.LocalPosition = at;
            door.Add(new MeshRenderer(LivingRoomArt.Door(target), baked));
            door.Add(new BoxCollider(new Vector3(LivingRoomArt.DoorWidth, LivingRoomArt.DoorHeight, 0.1f), new Vector3(0, LivingRoomArt.DoorHeight / 2, -0.06f)));
            door.Add(new SceneChangerBehaviourScript { _SceneName = target, _IsHotSpot = false });
            var sign = new Node("Sign") { new MeshRenderer(LivingRoomArt.SignDisc, new Material { Shading = Shading.Unlit, Texture = LivingRoomArt.Sign(target) }) };
            sign.Transform.LocalPosition = LivingRoomArt.SignCentre;
            door.Add(sign);
            yield return door;
        }
    }

    /// <summary>Each piece is built about its own floor centre, so its node carries where it stands.</summary>
    private static Node Furniture(string name, Mesh mesh, Material material, (Vector2 At, float Yaw) place) =>
        Placed(new Node(name) { new MeshRenderer(mesh, material) }, place);

    private static Node Placed(Node node, (Vector2 At, float Yaw) place)
    {
        node.Transform.LocalPosition = new Vector3(place.At.X, 0, place.At.Y);
        node.Transform.LocalEuler = new Vector3(0, place.Yaw, 0);
        return node;
    }

    private static (Vector2 Min, Vector2 Max) Footprint((Vector2 At, float Yaw) place, Vector2 half)
    {
        float yaw = place.Yaw * Maths.ToRadians;
        float c = MathF.Abs(MathF.Cos(yaw)), s = MathF.Abs(MathF.Sin(yaw));
        var extent = new Vector2(half.X * c + half.Y * s, half.X * s + half.Y * c);
        return (place.At - extent, place.At + extent);
    }
}
