using System.Text.Json;

namespace Quillo.Content.Catalogue;

/// <summary>Makes the catalogue's SQL text ("sql/QuilloBase") and its English names reachable through the engine's resources.</summary>
public static class CatalogueAssets
{
    public const string NAMES = "texts/en/catalogue";

    public static void Register()
    {
        Resources.AddAssembly(typeof(CatalogueAssets).Assembly);
        if (Resources.LoadText(NAMES) is { } names && JsonSerializer.Deserialize<Dictionary<string, string>>(names) is { } texts)
            Localization.Add("en", texts);
    }
}
