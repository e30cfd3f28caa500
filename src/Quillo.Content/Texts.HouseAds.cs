namespace Quillo.Content;

/// <summary>The house ads' words: their tag, their button, the two apps the game carries ads for, and the show buttons.</summary>
public static class HouseAdsTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["hads_from_us"] = "From our studio",
        ["hads_get"] = "Get it",
        ["hads_kitten"] = "Kitten Care",
        ["hads_boats"] = "Little Boats",
        ["hads_show_full"] = "Poster",
        ["hads_show_top"] = "Top",
        ["hads_show_bottom"] = "Below",
    };
}
