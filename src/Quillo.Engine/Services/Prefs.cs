/*
 * Keeps named numbers and strings in one JSON object, read from the data folder on first use and
 * then held in memory. Setters and deletion change that object and raise a dirty flag, and Save
 * writes it out only while the flag is up. The data folder has to be set before the first access,
 * because the file is read only once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillo.Engine;

/// <summary>Small named values kept across runs. Changes stay in memory until <see cref="Save"/>; the host saves at pause and quit.</summary>
public static class Prefs
{
    private const string FileName = "prefs.json";
    private static JsonObject? s_values;
    private static bool s_dirty;

    private static JsonObject Values => s_values ??= Read();

    // A value set in this run holds the number as it was given; one read from the file holds it as JSON: both are read here.
    public static int GetInt(string key, int fallback = 0) => Number(key) is { } n ? (int)n : fallback;

    public static float GetFloat(string key, float fallback = 0) => Number(key) is { } n ? (float)n : fallback;

    /// <summary>
    /// Tries int, long and double in turn; a missing key or a non-number gives null, which sends
    /// the getters to their fallback. A stored 2.7 comes back from GetInt as 2, since the cast
    /// truncates.
    /// </summary>
    private static double? Number(string key)
    {
        if (Values[key] is not JsonValue v) return null;
        if (v.TryGetValue(out int i)) return i;
        if (v.TryGetValue(out long l)) return l;
        if (v.TryGetValue(out double d)) return d;
        return null;
    }

    public static string GetString(string key, string fallback = "") =>
        Values[key] is JsonValue v && v.TryGetValue(out string? s) ? s : fallback;

    public static void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>
    /// Widened to double because Number tests for int, long and double, not float.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) s_dirty = true;
    }

    public static void Save()
    {
        if (!s_dirty || Platform.DataFolder is not { } folder) return;
        try
        {
            Directory.CreateDirectory(folder);
            SafeFile.WriteAllText(Path.Combine(folder, FileName), Values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            // Cleared only after the write succeeded, so a failed save is tried again at the next
            // call.
            s_dirty = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    private static void Set(string key, JsonNode node)
    {
        Values[key] = node;
        s_dirty = true;
    }

    private static JsonObject Read()
    {
        if (Platform.DataFolder is not { } folder) return [];
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return [];
        try
        {
            // Valid JSON that is not an object, such as an array, is thrown into the same path as
            // broken text.
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            string? aside = null;
            // Failing to set the file aside must not stop loading; the message then leaves the
            // name out.
            try { aside = SafeFile.KeepDamaged(path); } catch (Exception keep) when (keep is IOException or UnauthorizedAccessException) { }
            Log.Error($"The preferences could not be read ({error.Message}); starting afresh{(aside is null ? "" : ", the old file kept as " + Path.GetFileName(aside))}.");
            return [];
        }
    }
}
