/*
 * Gives the draw-line puzzle its English wording by key, for play, the win and the time-out.
 */
namespace Quillo.Content;

/// <summary>The words of the draw-line puzzle.</summary>
public static class DrawLineTexts
{
    /// <summary>
    /// Lookup is case-sensitive, and indexing with a key that is not in the table throws
    /// KeyNotFoundException.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["dl_timeout_title"] = "Time's up!",
        ["dl_timeout_text"] = "The buds wanted a little longer. Try this bed again?",
        ["dl_retry"] = "Retry",
        ["dl_leave"] = "Leave",
        ["dl_cups"] = "Cups",
        ["dl_best"] = "Best",
        ["dl_coins"] = "Coins",
        ["dl_win"] = "All in bloom!",
        ["dl_win_text"] = "A cup for this bed. The next one is coming up.",
        ["dl_hint"] = "Join the buds of a colour",
    };
}
