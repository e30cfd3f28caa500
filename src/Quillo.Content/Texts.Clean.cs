/*
 * Serves the bathroom's English wording by key: one hint on rubbing and the names of four washing
 * things.
 */
namespace Quillo.Content;

/// <summary>The bathroom's texts.</summary>
public static class CleanTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["clean_hint"] = "Rub her face",
        ["clean_sponge"] = "Sponge",
        ["clean_soap"] = "Soap",
        ["clean_puff"] = "Bath puff",
        ["clean_flannel"] = "Flannel",
    };
}
