/*
 * Holds the general English wording by key: loading tips, main buttons, her spoken needs, notices
 * and room doors. The other text classes keep tables of their own, which this one neither reads
 * nor merges.
 */
namespace Quillo.Content;

/// <summary>The game's texts by term.</summary>
public static class Texts
{
    /// <summary>
    /// In messager_earncoin_{0} the braces belong to the key, so look it up first and format the
    /// value after: 200 gives "+200 coins! Thank you!". The Upgraded line begins in mid-sentence
    /// and needs the name of the finished thing in front. Keys must match letter for letter, odd
    /// spellings and capitals included.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["loading"] = "Loading…",
        ["tip_pat"] = "Pat Lumiora on the head and she will giggle.",
        ["tip_feed"] = "A hungry Lumiora can't play: visit the dining room.",
        ["tip_sleep"] = "Turn off the bedroom light when she is sleepy.",
        ["tip_games"] = "Mini-games earn coins for food, clothes and furniture.",
        ["tip_talk"] = "Talk to her and she will answer in her own voice.",
        ["gallery_failed"] = "The picture could not be saved.",
        ["hud_photo_title"] = "Say cheese!",
        ["hud_photo_share"] = "Share",
        ["hud_photo_save"] = "Save",
        ["hud_photo_delete"] = "Delete",
        ["hud_play"] = "Play",
        ["hud_eat"] = "Eat",
        ["hud_wash"] = "Wash",
        ["hud_dress"] = "Dress",
        ["hud_sleep"] = "Sleep",
        ["messager_earncoin_{0}"] = "+{0} coins! Thank you!",
        ["Wanteat"] = "I'm hungry… can we have a snack?",
        ["Wantsleep"] = "I'm so sleepy… time for bed?",
        ["Nothappy"] = "I miss you! Come and play with me?",
        ["Upgraded"] = "is ready: the upgrade is done!",
        ["hud_home"] = "Home",
        ["guide_move"] = "Tap the floor to walk",
        ["door_bedroom"] = "Bedroom",
        ["door_bathroom"] = "Bathroom",
        ["door_wardrobe"] = "Wardrobe",
        ["door_kitchen"] = "Kitchen",
        ["door_garden"] = "Garden",
        ["door_hallway"] = "Hallway",
    };
}
