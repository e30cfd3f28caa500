/*
 * Checks that the furniture listed for the dining room and the bedroom can be built, and that each
 * room names its types in a fixed order. The first test goes from a type's id to its catalogue
 * items, and from each item's resource to a node whose meshes it reads.
 */
using Quillo.Content;
using Quillo.Content.Furniture;
using Quillo.Game.Data;
using Quillo.Tests.Data;

namespace Quillo.Tests.Content;

/// <summary>The dining room's and the bedroom's furniture as the catalogue lists it.</summary>
[Collection(PetDataCollection.Name)]
public sealed class RoomFurnitureTests
{
    [Theory]
    [InlineData("T_table", true)]
    [InlineData("T_chair", true)]
    [InlineData("T_fridge", true)]
    [InlineData("T_bed", true)]
    [InlineData("T_wardrobe", true)]
    [InlineData("T_curtain", false)]
    public void Every_piece_of_the_type_has_a_model_and_what_stands_on_the_floor_stands_on_it(string type, bool standing)
    {
        // The items and their resources are looked up below, so the game data and the furniture
        // art have to be in place first.
        using var game = new FreshGame();
        FurnitureArt.Register();
        var items = DALItemType.GetObjById(type)!.GetItemList();
        Assert.Equal(3, items.Count);
        foreach (var item in items)
        {
            var node = Assert.IsType<Template>(item.GetResourceObj()).Instantiate();
            Assert.Equal(item.ItemId, node.Name);
            // Gone at the end of the frame; read until then.
            Node.Destroy(node);
            var body = node.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.True(body.IndexCount > 0, $"{item.ItemId} has no body.");
            // A curtain hangs, so it needs a body but neither a shadow nor contact with the floor.
            if (!standing) continue;
            Assert.True(node.Find("Shadow")!.GetComponent<MeshRenderer>()!.Mesh!.IndexCount > 0, $"{item.ItemId} casts no shadow.");
            // The lowest point may sink 0.001 into the floor at height 0 or float 0.02 above it.
            Assert.InRange(body.Bounds.Min.Y, -0.001f, 0.02f);
        }
    }

    [Fact]
    public void Each_room_lists_its_slots_in_the_order_of_the_furniture_screen()
    {
        Assert.Equal(["T_table", "T_chair", "T_fridge"], DiningRoomRecipe.FurnitureTypes);
        Assert.Equal(["T_bed", "T_wardrobe", "T_curtain"], BedRoomRecipe.FurnitureTypes);
    }
}
