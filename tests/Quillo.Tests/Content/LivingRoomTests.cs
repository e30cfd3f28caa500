/*
 * Checks that the living room can be used: that she can stand where she is sent, sits facing the
 * right way, and finds everything tappable. Furnished boots an empty scene and lets
 * LivingRoomScene.Furnish fill it, so the nodes under test come from that call alone. The walkable
 * floor, the obstacles and the door points are read from LivingRoomScene directly, and AssertFree
 * holds a point against them.
 */
using Quillo.Content;
using Quillo.Game.App;

namespace Quillo.Tests.Content;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class LivingRoomTests
{
    /// <summary>
    /// The clearance asked for at the doors and the starting point; seats ask for slightly more,
    /// 0.25.
    /// </summary>
    private const float Her = 0.22f;

    private static List<Node> Furnished(bool withGardenAndHallway)
    {
        // The recipe must be registered before Boot, which asks for it by name.
        Scenes.Register(new SceneRecipe("LivingRoomPlan", _ => []));
        Runtime.Boot("LivingRoomPlan");
        return [.. LivingRoomScene.Furnish(Scenes.Current, withGardenAndHallway)];
    }

    /// <summary>
    /// The boxes lie on the floor plan, so their Y is compared with the point's Z. The margin
    /// widens the box on all four sides, and a point exactly on the widened edge counts as outside.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) box, Vector3 point, float margin) =>
        point.X > box.Min.X - margin && point.X < box.Max.X + margin && point.Z > box.Min.Y - margin && point.Z < box.Max.Y + margin;

    private static void AssertFree(string what, Vector3 point, float clearance)
    {
        // The edge of the walkable floor itself is allowed; clearance is asked for only around the
        // obstacles.
        var (min, max) = LivingRoomScene.Walkable;
        Assert.True(point.X >= min.X && point.X <= max.X && point.Z >= min.Y && point.Z <= max.Y, $"{what} at {point} is off the walkable floor.");
        foreach (var obstacle in LivingRoomScene.Obstacles)
            Assert.False(Inside(obstacle, point, clearance), $"{what} at {point} is within {clearance} of the piece at {obstacle}.");
    }

    [Fact]
    public void She_can_stand_at_every_seat_and_door_and_where_she_starts()
    {
        foreach (var seat in Furnished(true).Where(n => n.Name is "sofa" or "chair"))
            AssertFree(seat.Name, seat.Find("MovePoint")!.Transform.Position, 0.25f);
        foreach (var (scene, point) in LivingRoomScene.DoorWalkPoints) AssertFree(scene, point, Her);
        AssertFree("start", LivingRoomScene.StartPoint, Her);
    }

    [Fact]
    public void Seated_she_faces_out_of_her_seat_with_the_cushion_under_her_hips()
    {
        foreach (var seat in Furnished(false).Where(n => n.Name is "sofa" or "chair"))
        {
            var sit = seat.Find("SitPoint")!.Transform;
            // She stands at MovePoint before sitting down, so the way from the seat to that point
            // is the way out into the room.
            var toFront = seat.Find("MovePoint")!.Transform.Position - sit.Position;
            // Height is dropped so that only the heading counts. For a level Forward of length
            // one, a dot product above 0.9 allows about 26 degrees of turn.
            Assert.True(Vector3.Dot(sit.Forward, Vector3.Normalize(toFront with { Y = 0 })) > 0.9f, $"On the {seat.Name} she faces away from the room.");
            // The point tested is 0.02 below the seat's top, so it falls within the collider and
            // not on its surface.
            Assert.True(seat.GetComponent<BoxCollider>()!.Contains(sit.Position + new Vector3(0, LivingRoomArt.SeatTop - 0.02f, 0)), $"The {seat.Name}'s seat is not under her.");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seats_floor_and_doors_take_taps_and_each_door_leads_to_its_room(bool withGardenAndHallway)
    {
        var nodes = Furnished(withGardenAndHallway);
        int tapLayer = Layers.Index("OPenScene");
        foreach (var name in new[] { "floor", "sofa", "chair" })
        {
            // Single also fails on a duplicate, so there must be exactly one node of each name.
            var node = Assert.Single(nodes, n => n.Name == name);
            Assert.Equal(tapLayer, node.Layer);
            Assert.NotNull(node.GetComponent<BoxCollider>());
        }

        string[] expected = withGardenAndHallway
            ? ["BedRoom_Scene", "CleanRoom_Scene", "CloakRoom_Scene", "DiningRoom_Scene", "OutDoor_Scene", "Scene_HallWay"]
            : ["BedRoom_Scene", "CleanRoom_Scene", "CloakRoom_Scene", "DiningRoom_Scene"];
        var doors = nodes.Where(n => n.Name.StartsWith("Door_", StringComparison.Ordinal)).ToList();
        // Both lists are sorted, so the order of furnishing does not matter, but a missing, extra
        // or repeated door fails.
        Assert.Equal(expected.Order(), doors.Select(d => d.Name["Door_".Length..]).Order());
        foreach (var door in doors)
        {
            var changer = door.GetComponent<SceneChangerBehaviourScript>()!;
            // The node's name and the scene it opens are set separately and have to agree.
            Assert.Equal(door.Name["Door_".Length..], changer._SceneName);
            Assert.False(changer._IsHotSpot);
            Assert.Equal(tapLayer, door.Layer);
            // Tests a point one unit up and slightly to the negative Z side of the door's origin,
            // where a tap on the leaf should land.
            Assert.True(door.GetComponent<BoxCollider>()!.Contains(door.Transform.Position + new Vector3(0, 1, -0.06f)), $"{door.Name}'s leaf takes no tap.");
        }
        // A missing door leaves a decoration in its place, never a bare patch of wall.
        Assert.Equal(withGardenAndHallway ? 0 : 2, nodes.Count(n => n.Name.StartsWith("Decor_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Doors_stand_apart_and_every_sign_has_a_text()
    {
        // Once sorted, the closest doors are neighbours, so comparing each with the one before it
        // covers all pairs.
        var xs = LivingRoomArt.DoorScenes.Select(LivingRoomArt.DoorX).Order().ToList();
        for (int i = 1; i < xs.Count; i++) Assert.True(xs[i] - xs[i - 1] >= 1.1f, $"Doors at {xs[i - 1]} and {xs[i]} crowd each other.");
        foreach (var scene in LivingRoomArt.DoorScenes) Assert.False(string.IsNullOrWhiteSpace(Texts.English[LivingRoomArt.DoorTerm(scene)]));
    }
}
