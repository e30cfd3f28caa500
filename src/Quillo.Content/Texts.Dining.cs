/*
 * Maps the dining room's and the food shop's keys to English wording.
 */
namespace Quillo.Content;

/// <summary>The dining room's and the food shop's words.</summary>
public static class DiningTexts
{
    /// <summary>
    /// The {0} in the last key is part of the key itself; formatting its value with 5 gives "Opens
    /// at level 5".
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["dining_empty"] = "No food yet. Let's buy some!",
        ["dining_shop"] = "Shop",
        ["dining_categories"] = "What shall we buy?",
        ["dining_close"] = "Close",
        ["shop_title"] = "Food shop",
        ["shop_back"] = "Back",
        ["shop_free"] = "Free",
        ["UnlockLevel{0}"] = "Opens at level {0}",
    };
}
