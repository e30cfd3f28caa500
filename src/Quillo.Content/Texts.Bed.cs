namespace Quillo.Content;

/// <summary>The bedroom's texts.</summary>
public static class BedTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["bed_home"] = "Home",
        ["bed_refill_video"] = "Rest",
        ["bed_refill_price"] = "50",
        ["bed_switch_hint"] = "Tap the switch",
    };
}
