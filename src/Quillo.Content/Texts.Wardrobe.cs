/*
 * Maps the wardrobe's keys to English wording; the Locked line has no placeholder, so a level must
 * follow it.
 */
namespace Quillo.Content;

/// <summary>The wardrobe's words.</summary>
public static class WardrobeTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["wardrobe_buy"] = "Buy",
        ["wardrobe_wear"] = "Wear",
        ["wardrobe_continue"] = "Continue",
        ["Locked"] = "Unlocks at level",
    };
}
