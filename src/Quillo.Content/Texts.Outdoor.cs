namespace Quillo.Content;

/// <summary>The garden's, the hallway's and the training room's words.</summary>
public static class OutdoorTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["door_living"] = "Living room",
        ["door_sport"] = "Training",
        ["sport_kick"] = "Kick",
        ["sport_punch"] = "Punch",
        ["sport_exit"] = "Hallway",
        ["sport_moves"] = "Moves",
    };
}
