/*
 * Maps the guitar game's keys to English wording, from the title and tuning to the result.
 */
namespace Quillo.Content;

/// <summary>The guitar game's words.</summary>
public static class GuitarTexts
{
    /// <summary>
    /// The song line's inner quotes are escaped so that they show on screen. The how-to line names
    /// click, touch and key, so it must keep step with the controls.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["guitar_title"] = "Guitar Star",
        ["guitar_song"] = "\"Strawberry Skies\" by The Pastel Picks",
        ["guitar_how"] = "Strike each note as it reaches its button: click or touch the button, or press its key. Hold the long ones!",
        ["guitar_keys"] = "Keys",
        ["guitar_play"] = "Play",
        ["guitar_tuning"] = "Tuning up…",
        ["guitar_score"] = "Score",
        ["guitar_combo"] = "Combo",
        ["guitar_best"] = "Best",
        ["guitar_coins"] = "Coins",
        ["guitar_done"] = "Encore!",
    };
}
