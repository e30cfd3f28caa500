using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>The furniture slots of a room: empty nodes that each show the piece of their type in use, named by the type.</summary>
public static class RoomSlots
{
    /// <summary>A slot standing unturned at a floor point.</summary>
    public static Node Slot(string itemType, Vector3 at)
    {
        var node = new Node(itemType) { new ActivedItemPrefabLoader() };
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>The slots of the open scene for these types, in their order; a type without a slot is left out.</summary>
    public static List<ActivedItemPrefabLoader> Find(IEnumerable<string> itemTypes) =>
        [.. itemTypes.Select(t => Node.FindByName(t)?.GetComponent<ActivedItemPrefabLoader>()).OfType<ActivedItemPrefabLoader>()];
}
