namespace Quillo.Content;

/// <summary>The words of the room props, the level screens, the info and settings panel and the more-games panel.</summary>
public static class PropsTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        // The switches' captions name what a tap will do.
        ["Close"] = "Turn off",
        ["OPen"] = "Turn on",
        ["info_girl"] = "Her",
        ["info_settings"] = "Settings",
        ["info_level"] = "Level",
        ["info_accelerator"] = "Experience boost",
        ["info_boost_percent"] = "% more experience",
        ["info_name_placeholder"] = "A new name",
        ["info_rename"] = "Rename",
        ["info_about"] = "About",
        ["info_music"] = "Music",
        ["info_sound"] = "Sound",
        ["levelup_title"] = "Level road",
        ["levelup_hint"] = "Tap a level to see your reward",
        ["levelup_rewards_title"] = "Level up!",
        ["levelup_reached"] = "She reached level",
        ["levelup_share"] = "Share",
        ["levelup_home"] = "Home",
        ["more_games_title"] = "More games",
        ["more_games_download"] = "Get it",
        ["promo_0"] = "Tile Garden",
        ["promo_1"] = "Piano Clouds",
        ["promo_2"] = "Bubble Bakery",
    };
}
