namespace Quillo.Content;

/// <summary>The developer scene's words, and the one greeting it has in two languages for the translated label.</summary>
public static class DevTexts
{
    /// <summary>The key of the greeting that the translated label shows.</summary>
    public const string Greeting = "dev_greeting";

    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["dev_title"] = "Developer tools",
        ["dev_tab_console"] = "Console",
        ["dev_tab_rooms"] = "Rooms",
        ["dev_tab_parts"] = "Parts",
        ["dev_runner"] = "Runner",
        ["dev_run"] = "Run",
        ["dev_words"] = "Translated words",
        ["dev_translate"] = "Translate",
        ["dev_english"] = "English",
        ["dev_chinese"] = "Chinese · 中文",
        ["dev_coins"] = "Add coins",
        ["dev_coins_hint"] = "Coins, up to 9,999 in all",
        ["dev_add"] = "Add",
        ["dev_upgrade"] = "Upgrade countdown",
        ["dev_start_pause"] = "Start / pause",
        [Greeting] = "Hello! I'm Lumiora. Nice to meet you!",
    };

    public static IReadOnlyDictionary<string, string> Chinese { get; } = new Dictionary<string, string>
    {
        [Greeting] = "你好！我是 Lumiora，很高兴认识你！",
    };
}
