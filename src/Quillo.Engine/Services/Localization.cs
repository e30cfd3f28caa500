namespace Quillo.Engine;

/// <summary>Texts by term, one table a language; a text may hold parameters such as "{Times}".</summary>
public static class Localization
{
    private static readonly Dictionary<string, Dictionary<string, string>> s_tables = [];
    private static readonly HashSet<string> s_reported = [];

    public const string Fallback = "en";

    public static string Language { get; set; } = Fallback;

    public static IEnumerable<string> Languages => s_tables.Keys;

    public static void Add(string language, IReadOnlyDictionary<string, string> texts)
    {
        if (!s_tables.TryGetValue(language, out var table)) s_tables[language] = table = [];
        foreach (var pair in texts) table[pair.Key] = pair.Value;
    }

    public static bool Has(string term) => Find(term) is not null;

    /// <summary>The text in the current language, else in English; a missing term is logged once and shows as "".</summary>
    public static string Get(string term, params (string Name, object Value)[] parameters)
    {
        var text = Find(term);
        if (text is null)
        {
            if (s_reported.Add(term)) Log.Warning($"No text for the term \"{term}\".");
            return "";
        }
        foreach (var (name, value) in parameters) text = text.Replace("{" + name + "}", Convert.ToString(value, System.Globalization.CultureInfo.CurrentCulture));
        return text;
    }

    private static string? Find(string term) =>
        s_tables.TryGetValue(Language, out var table) && table.TryGetValue(term, out var text) ? text
        : s_tables.TryGetValue(Fallback, out var english) && english.TryGetValue(term, out var fallback) ? fallback
        : null;
}
