namespace Quillo.Desktop;

/// <summary>The player's data folder, held by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        _lock = lockFile;
    }

    public string Path { get; }

    /// <summary>$XDG_DATA_HOME/quillo, else ~/.local/share/quillo; the system's own place elsewhere.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = string.IsNullOrWhiteSpace(xdg) || !System.IO.Path.IsPathRooted(xdg)
                ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return System.IO.Path.Combine(root, "quillo");
        }
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Quillo");
    }

    /// <summary>Null, with the reason, when the folder cannot be made or another copy of the game holds it.</summary>
    public static DataFolder? Open(string path, out string? error)
    {
        error = null;
        try
        {
            Directory.CreateDirectory(path);
            var lockFile = new FileStream(System.IO.Path.Combine(path, "quillo.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolder(path, lockFile);
        }
        catch (IOException) when (File.Exists(System.IO.Path.Combine(path, "quillo.lock")))
        {
            error = $"Quillo is already running with the data folder {path}; close that copy first.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Quillo cannot use the data folder {path}: {e.Message}";
        }
        return null;
    }

    public void Dispose() => _lock.Dispose();
}
