using System.Text.Json;

namespace Quillo.Desktop.Services;

/// <summary>One notification waiting to be shown.</summary>
/// <param name="Id">Tells apart what the notifier has already shown.</param>
/// <param name="DueUtc">When it is to appear.</param>
internal sealed record PendingNotification(Guid Id, DateTime DueUtc, string Title, string Text, bool Silent);

/// <summary>
/// What the game hands the notifier when it quits: a file of the notifications still due, in the data folder under fixed names.
/// Only the game writes the file; deleting it cancels them all. The notifier holds a lock file while it runs, so one runs at a time.
/// </summary>
internal static class NotifierQueue
{
    public const string FileName = "notifications.json";
    public const string LockName = "notifier.lock";
    public const string IconName = "quillo-icon.png";

    public static string QueuePath(string dataFolder) => Path.Combine(dataFolder, FileName);

    public static string IconPath(string dataFolder) => Path.Combine(dataFolder, IconName);

    /// <summary>The notifications in the file; none when it is missing or unreadable.</summary>
    public static List<PendingNotification> Read(string dataFolder)
    {
        try
        {
            using var stream = File.OpenRead(QueuePath(dataFolder));
            return JsonSerializer.Deserialize<List<PendingNotification>>(stream) ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }

    /// <summary>Replaces the file whole, so that the notifier never reads half of it.</summary>
    public static void Write(string dataFolder, IReadOnlyList<PendingNotification> pending)
    {
        string path = QueuePath(dataFolder);
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, pending);
            // Flush before the rename, or a power cut can leave the new name on an empty file.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void Clear(string dataFolder) => File.Delete(QueuePath(dataFolder));

    /// <summary>The notifier's lock, or null while another process holds it.</summary>
    public static FileStream? TryLock(string dataFolder)
    {
        try
        {
            return new FileStream(Path.Combine(dataFolder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
