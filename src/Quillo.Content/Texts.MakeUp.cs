/*
 * Maps the make-up room's keys to English wording, for buying, wearing and unlocking.
 */
namespace Quillo.Content;

/// <summary>The make-up room's words.</summary>
public static class MakeUpTexts
{
    /// <summary>
    /// The UnlockLevel line has no placeholder, so a level number has to be added after it.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["makeup_buy"] = "Buy",
        ["makeup_wear"] = "Wear",
        ["makeup_door"] = "Make-up",
        ["makeup_unlock_title"] = "Not yet!",
        ["makeup_unlock_now"] = "Unlock",
        ["makeup_later"] = "Later",
        ["UnlockLevel"] = "It opens at level",
    };
}
