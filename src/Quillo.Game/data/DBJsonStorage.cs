using System.Text;

namespace Quillo.Game.Data;

/// <summary>Save files: the marker "/*zvt*/" and one compact JSON object, UTF-8 without a byte-order mark, through the optional cipher.</summary>
public static class DBJsonStorage
{
    public const string MARKER = "/*zvt*/";

    private static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    internal static SaveFiles Files { get; set; } = new();

    // The files whose last save failed: the player hears of a failing file once, and once more when it is written again.
    private static readonly HashSet<string> s_failing = new(StringComparer.Ordinal);

    public static bool SaveConfig(string? file, SaveJson json)
    {
        try
        {
            if (file is null) throw new IOException("There is no data folder to save in.");
            byte[] bytes = GlobalDataHelper.Encypt(s_strictUtf8.GetBytes(MARKER + json.ToJsonText()));
            Files.WriteAtomically(file, bytes);
            if (s_failing.Remove(file)) Log.Info($"The save file {Path.GetFileName(file)} is written again.");
            return true;
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            if (file is not null && s_failing.Add(file))
                Log.Warning($"The save file {Path.GetFileName(file)} could not be written ({error.Message}); the game goes on with what it holds, the file keeps its last saved content, and the next change tries again.");
            return false;
        }
    }

    /// <summary>Null on any failure. A file that exists but does not read is first kept beside itself, since its owner will write defaults over it.</summary>
    public static SaveReader? LoadConfig(string? file)
    {
        try
        {
            if (file is null) throw new IOException("There is no data folder to load from.");
            if (!Files.Exists(file)) throw new FileNotFoundException($"No save file {Path.GetFileName(file)} yet.", file);
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            return null;
        }
        try
        {
            byte[] bytes = GlobalDataHelper.Decypt(Files.ReadAll(file));
            return SaveReader.Parse(s_strictUtf8.GetString(bytes));
        }
        catch (Exception error)
        {
            ZorvConsole.Log(Path.GetFileName(file) + " : " + error);
            KeepDamaged(file, error.Message);
            return null;
        }
    }

    /// <summary>Copies a save file that does not read, or reads only in part, to a free name beside it before anything replaces it.</summary>
    public static void KeepDamaged(string file, string reason)
    {
        try
        {
            if (SafeFile.KeepDamaged(file) is not { } aside) return;
            ZorvConsole.Log($"{Path.GetFileName(file)} is kept as {Path.GetFileName(aside)}: {reason}");
            Log.Warning($"The save file {Path.GetFileName(file)} could not be read ({reason}); it is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ZorvConsole.Log(error);
            Log.Warning($"The save file {Path.GetFileName(file)} could not be read ({reason}), nor kept aside ({error.Message}).");
        }
    }
}
