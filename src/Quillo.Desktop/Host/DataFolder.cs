namespace Quillo.Desktop;

/// <summary>The player's data folder, held by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? _lock;

    private DataFolder(string path, FileStream? lockFile)
    {
        Path = path;
        _lock = lockFile;
    }

    public string Path { get; }

    /// <summary>Why the folder takes no writes, when it takes none: the game then runs on what it holds and saves nothing.</summary>
    public string? ReadOnlyReason { get; private init; }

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

    /// <summary>
    /// Null, with the reason, when the folder cannot be made or another copy of the game holds it. A folder that exists but takes no
    /// writes (a read-only disk) is opened without the lock, read-only: no copy of the game can change it, so none can spoil it.
    /// </summary>
    public static DataFolder? Open(string path, out string? error)
    {
        error = null;
        string lockPath = System.IO.Path.Combine(path, "quillo.lock");
        try
        {
            Directory.CreateDirectory(path);
            var lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolder(path, lockFile);
        }
        catch (IOException) when (File.Exists(lockPath) && HeldByAnother(lockPath))
        {
            error = $"Quillo is already running with the data folder {path}; close that copy first.";
        }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && Directory.Exists(path))
        {
            return new DataFolder(path, null) { ReadOnlyReason = e.Message };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Quillo cannot use the data folder {path}: {e.Message}";
        }
        return null;
    }

    private static bool HeldByAnother(string lockPath)
    {
        try
        {
            using var probe = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => _lock?.Dispose();
}
