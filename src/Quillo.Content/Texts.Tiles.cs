/*
 * Holds the sliding tiles' English wording by key: score, best, coins and the restart button.
 */
namespace Quillo.Content;

/// <summary>The sliding tiles' words.</summary>
public static class TilesTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["tiles_score"] = "Score",
        ["tiles_best"] = "Best",
        ["tiles_coins"] = "Coins",
        ["tiles_restart"] = "Restart",
    };
}
