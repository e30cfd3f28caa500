using System.Text;

namespace Quillo.Engine;

/// <summary>Writes that leave either the old or the new content behind, whatever fails on the way.</summary>
public static class SafeFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Flush before the rename, or a power cut can leave the new name on an empty file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A half-written copy would only take room on a disk that is already full.
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Info($"The unfinished copy {temp} stays until the next write replaces it: {error.Message}");
            }
            throw;
        }
    }

    /// <summary>
    /// Copies an unreadable file aside, to a name that is not yet taken, so that nothing is lost when defaults replace it. A file that
    /// cannot even be copied (one the player may not read, or a full disk) is renamed aside instead, which needs neither.
    /// </summary>
    public static string? KeepDamaged(string path)
    {
        if (!File.Exists(path)) return null;
        for (int n = 1; ; n++)
        {
            string aside = $"{path}.damaged{(n == 1 ? "" : "-" + n)}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Copy(path, aside);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) File.Delete(aside);
                File.Move(path, aside);
            }
            return aside;
        }
    }
}
