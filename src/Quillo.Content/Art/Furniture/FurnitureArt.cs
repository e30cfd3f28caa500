namespace Quillo.Content.Furniture;

/// <summary>
/// The furniture pieces of the catalogue, reachable through the engine's resources by their picture ids
/// ("item/furniture/sofa_01"). Each room's pieces are made in a file of their own; every template stands on the floor at its
/// origin and faces +Z, the way its room places the slot it hangs in.
/// </summary>
public static partial class FurnitureArt
{
    public const string ResourcePrefix = "item/furniture/";

    private static readonly Lazy<Dictionary<string, Func<Node>>> s_pieces = new(() =>
    {
        var all = new Dictionary<string, Func<Node>>(StringComparer.Ordinal);
        foreach (var (id, make) in LivingRoomPieces().Concat(DiningRoomPieces()).Concat(BedRoomPieces())) all[id] = make;
        return all;
    });

    /// <summary>Every piece made, by the name after the prefix.</summary>
    public static IReadOnlyCollection<string> Names => s_pieces.Value.Keys;

    public static void Register() => Resources.RegisterPrefix(ResourcePrefix, rest =>
        s_pieces.Value.TryGetValue(rest, out var make) ? new Template(rest, make) : null);

    private static partial IEnumerable<(string Id, Func<Node> Make)> LivingRoomPieces();
    private static partial IEnumerable<(string Id, Func<Node> Make)> DiningRoomPieces();
    private static partial IEnumerable<(string Id, Func<Node> Make)> BedRoomPieces();
}
