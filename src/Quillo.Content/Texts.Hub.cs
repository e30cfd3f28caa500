/*
 * Maps the game corner's keys to English wording. The games and the apps have numbered keys, so a
 * key can be built from an index instead of being spelled out.
 */
namespace Quillo.Content;

/// <summary>The game corner's words: its title, the nine games, the sleep refill and the other apps.</summary>
public static class HubTexts
{
    /// <summary>
    /// Games are numbered from 0 to 8 but apps from 1 to 7, so a zero-based app index needs one
    /// added: index 3 gives hub_app_4, "Pets". Renumbering an entry hands its name to whatever asks
    /// for that number.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["hub_title"] = "Game Corner",
        ["hub_back"] = "Back",
        ["hub_coming_soon"] = "This game is coming soon!",
        ["hub_soon"] = "Soon",
        ["hub_game_0"] = "Tiles",
        ["hub_game_1"] = "Memory",
        ["hub_game_2"] = "Math",
        ["hub_game_3"] = "Lines",
        ["hub_game_4"] = "Bricks",
        ["hub_game_5"] = "Zigzag",
        ["hub_game_6"] = "Piano",
        ["hub_game_7"] = "Guitar",
        ["hub_game_8"] = "Dance",
        ["hub_energy"] = "Energy",
        ["hub_refill_title"] = "Sleepy already?",
        ["hub_refill_text"] = "Watch a short video to fill up her sleep, and jump straight back into your game.",
        ["hub_refill_watch"] = "Watch",
        ["hub_refill_close"] = "Not now",
        ["hub_more_apps"] = "More apps to try",
        ["hub_app_1"] = "Garden",
        ["hub_app_2"] = "Bakery",
        ["hub_app_3"] = "Stars",
        ["hub_app_4"] = "Pets",
        ["hub_app_5"] = "Boats",
        ["hub_app_6"] = "Paint",
        ["hub_app_7"] = "Bubbles",
    };
}
