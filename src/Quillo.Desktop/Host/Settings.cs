/*
 * Load builds one object from up to two files, running Read on each and copying the second's
 * members over the first's. For Read, a missing file is a silent null, and an unreadable or
 * malformed one a null with a warning.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillo.Desktop;

/// <summary>The build settings beside the executable, overridden member by member by a settings.json in the data folder.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    public static JsonObject Load(string? dataFolder, Action<string> warn)
    {
        var merged = Read(Path.Combine(AppContext.BaseDirectory, FileName), warn) ?? [];
        // A nested object is replaced whole, not merged. The clone is needed because a JsonNode
        // that already has a parent cannot be added to another.
        if (dataFolder is not null && Read(Path.Combine(dataFolder, FileName), warn) is { } local)
            foreach (var (name, value) in local.ToList()) merged[name] = value?.DeepClone();
        return merged;
    }

    private static JsonObject? Read(string path, Action<string> warn)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warn($"The settings in {path} were ignored: {e.Message}");
            return null;
        }
    }
}
