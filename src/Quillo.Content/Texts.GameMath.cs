/*
 * Holds the math quiz's English wording by key, for its introduction and its labels.
 */
namespace Quillo.Content;

/// <summary>The math quiz's words.</summary>
public static class GameMathTexts
{
    /// <summary>
    /// The introduction promises a coin for a right answer as fixed text, so it must change
    /// together with that rule.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["math_title"] = "Chalkboard Math",
        ["math_intro"] = "Pick the right answer before the chalk runs out. Every right answer earns a coin!",
        ["math_play"] = "Play",
        ["math_score"] = "Score",
        ["math_level"] = "Level",
        ["math_sound"] = "Sound",
        ["math_best"] = "Best",
    };
}
