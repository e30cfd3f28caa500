using System.Text.Json.Nodes;

namespace Quillo.Engine;

/// <summary>What the host hands the game: where files live, the build settings, and the devices it has.</summary>
public static class Platform
{
    /// <summary>The player's data folder; null in a host that keeps nothing.</summary>
    public static string? DataFolder { get; set; }

    /// <summary>Build settings: the file beside the executable, overridden member by member by one in the data folder.</summary>
    public static JsonObject Settings { get; set; } = [];

    public static string Setting(string name, string fallback = "") =>
        Settings[name] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public static bool Setting(string name, bool fallback) =>
        Settings[name] is JsonValue value && value.TryGetValue(out bool flag) ? flag : fallback;

    public static double Setting(string name, double fallback) =>
        Settings[name] is JsonValue value && value.TryGetValue(out double number) ? number : fallback;

    /// <summary>
    /// The English name of the language the system's user interface is set to, such as "English" or "Chinese"; "Unknown" when the
    /// system names none.
    /// </summary>
    public static string SystemLanguage
    {
        get
        {
            var culture = System.Globalization.CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && !Equals(culture.Parent, System.Globalization.CultureInfo.InvariantCulture) && culture.Parent != culture) culture = culture.Parent;
            if (Equals(culture, System.Globalization.CultureInfo.InvariantCulture)) return "Unknown";
            string name = culture.EnglishName;
            int bracket = name.IndexOf(" (", StringComparison.Ordinal);
            return bracket > 0 ? name[..bracket] : name;
        }
    }

    /// <summary>Where the data folder's files go, under a name that a caller chose.</summary>
    public static string? DataPath(string fileName) => DataFolder is null ? null : Path.Combine(DataFolder, fileName.TrimStart('/'));
}
