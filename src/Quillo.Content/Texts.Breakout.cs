/*
 * Holds the breakout game's fixed English wording in one table, built once and read by key.
 */
namespace Quillo.Content;

/// <summary>The toy-box breakout's words.</summary>
public static class BreakoutTexts
{
    /// <summary>
    /// A key written twice would not throw here: the later wording would silently win.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["breakout_score"] = "Score",
        ["breakout_best"] = "Best",
        ["breakout_coins"] = "Coins",
        ["breakout_tap"] = "Tap to launch the ball!",
        ["breakout_won"] = "Every block is down!",
        ["breakout_lost"] = "The ball got away!",
        ["breakout_cleared"] = "Toy box cleared!",
    };
}
