namespace Quillo.Game.Data;

public static class PlatformHelper
{
    /// <summary>The player's data folder without a trailing separator; null in a host that keeps nothing.</summary>
    public static string? PersistenceDataPath() => Platform.DataFolder?.TrimEnd('/', '\\');

    /// <summary>A file of the data folder by a name that begins with "/"; null when there is no folder.</summary>
    public static string? DataFile(string name) => PersistenceDataPath() is { } folder ? folder + name : null;
}
