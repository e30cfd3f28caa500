namespace Quillo.Content;

/// <summary>The words of the coin gift offer and the living room's welcome notice, in English.</summary>
public static class GiftsTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["gift_offer_title"] = "Free coins!",
        ["gift_offer_text"] = "Watch a short video, then pick one of four gift boxes. One of them holds 200 coins!",
        ["gift_watch"] = "Watch",
        ["gift_later"] = "Later",
        ["gift_pick_title"] = "Pick a gift!",
        ["gift_pick_hint"] = "Tap a box to open it",
        ["notice_welcome_title"] = "Welcome home!",
        ["notice_welcome_text"] = "Pat Lumiora's head to make her giggle. Tap the floor to walk her, and the gift for free coins.",
    };
}
