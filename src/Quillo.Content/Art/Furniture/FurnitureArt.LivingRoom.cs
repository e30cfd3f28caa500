namespace Quillo.Content.Furniture;

public static partial class FurnitureArt
{
    private static partial IEnumerable<(string Id, Func<Node> Make)> LivingRoomPieces() => [];
}
