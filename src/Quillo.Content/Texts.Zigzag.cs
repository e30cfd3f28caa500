/*
 * Maps the zigzag runner's keys to English wording: counters, the crash, the offer to drive on for
 * a video, and short cheers.
 */
namespace Quillo.Content;

/// <summary>The zigzag runner's words.</summary>
public static class ZigzagTexts
{
    /// <summary>
    /// The hint says that a click turns the car and the offer that it returns where it left, so
    /// both must match the runner's behaviour.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["zigzag_score"] = "Score",
        ["zigzag_best"] = "Best",
        ["zigzag_coins"] = "Coins",
        ["zigzag_hint"] = "Click anywhere to turn at each corner. Collect the gems!",
        ["zigzag_crashed"] = "Off the road!",
        ["zigzag_continue"] = "Keep driving",
        ["zigzag_offer_title"] = "Keep driving?",
        ["zigzag_offer_text"] = "Watch a short video and your car goes back on the road, right where it left.",
        ["zigzag_watch"] = "Watch",
        ["zigzag_no_thanks"] = "No thanks",
        ["zigzag_go"] = "Go, go, go!",
        ["zigzag_vroom"] = "Vroom vroom!",
        ["zigzag_zoom"] = "Zoom zoom!",
        ["zigzag_wow"] = "Wheee!",
    };
}
