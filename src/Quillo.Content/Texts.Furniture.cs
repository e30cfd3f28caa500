/*
 * Maps the furniture screen's keys to English wording, including the unit pieces of a countdown.
 */
namespace Quillo.Content;

/// <summary>The furniture screen's words.</summary>
public static class FurnitureTexts
{
    /// <summary>
    /// The spaces after the units matter: 1, 5 and 9 joined with them read "1h 5m 9s". UnlockLevel
    /// is worded differently in MakeUpTexts, so a merge of the two tables would keep only one
    /// wording.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["furn_open"] = "Furnish",
        ["furn_done"] = "Done",
        ["furn_use"] = "In use",
        ["furn_upgrade"] = "Upgrade",
        ["furn_upgrade_title"] = "Upgrade",
        ["furn_upgrade_text"] = "It is made for you while you wait, and moves in by itself when it is ready.",
        ["furn_upgrade_go"] = "Start",
        ["furn_upgrading"] = "Being made, ready in",
        ["furn_locked_title"] = "Not yet!",
        ["furn_unlock_now"] = "Get it now",
        ["UnlockLevel"] = "Opens at level",
        ["Accelerate upgrade"] = "Level-up boost",
        ["Hour"] = "h ",
        ["Minute"] = "m ",
        ["Second"] = "s",
    };
}
