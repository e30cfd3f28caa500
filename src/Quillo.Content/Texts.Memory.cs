/*
 * Holds the pairs game's English wording by key: its counters and the offer of more steps for a
 * video.
 */
namespace Quillo.Content;

/// <summary>The words of the pairs game.</summary>
public static class MemoryTexts
{
    /// <summary>
    /// The offer promises a full set of steps with cards, score and coins kept, so its text must
    /// match that behaviour.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["memory_score"] = "Score",
        ["memory_best"] = "Best",
        ["memory_coins"] = "Coins",
        ["memory_steps"] = "Steps",
        ["memory_out_of_steps"] = "Out of steps!",
        ["memory_more_title"] = "Keep going?",
        ["memory_more_text"] = "Watch a short video for a full set of steps. Your cards, score and coins stay.",
        ["memory_watch"] = "Watch",
        ["memory_no_thanks"] = "No, thanks",
    };
}
