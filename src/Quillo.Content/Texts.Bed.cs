/*
 * Maps the bedroom's text keys to English wording; the refill price is held as text, not as a
 * number.
 */
namespace Quillo.Content;

/// <summary>The bedroom's texts.</summary>
public static class BedTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["bed_refill_video"] = "Rest",
        ["bed_refill_price"] = "50",
        ["asleep_to_bed"] = "She is asleep: to her bed",
    };
}
