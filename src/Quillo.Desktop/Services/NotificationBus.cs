using System.Net.Sockets;
using Tmds.DBus.Protocol;

namespace Quillo.Desktop.Services;

/// <summary>
/// The desktop's notification service, reached over the session bus. Shared by the game and the notifier, so it knows nothing of the
/// engine. Every call may come from any thread.
/// </summary>
internal sealed class NotificationBus : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppName = "Quillo";

    // A normal reminder: not urgent enough to stay until dismissed.
    private const byte NormalUrgency = 1;

    private readonly DBusConnection _connection;

    private NotificationBus(DBusConnection connection) => _connection = connection;

    /// <summary>The bus at <paramref name="address"/> when a notification service owns its name there; else null, with one line why.</summary>
    public static async Task<NotificationBus?> ConnectAsync(string? address, Action<string> log)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            log("No session bus, so no notifications: DBUS_SESSION_BUS_ADDRESS is not set.");
            return null;
        }
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            var bus = new NotificationBus(connection);
            if (await bus.HasServiceAsync().ConfigureAwait(false)) return bus;
            log("No notification service runs on the session bus, so no notifications.");
        }
        catch (Exception e) when (IsBusFailure(e))
        {
            log($"The session bus could not be reached, so no notifications: {e.Message}");
        }
        connection.Dispose();
        return null;
    }

    /// <summary>Whether something owns the notification service's name right now.</summary>
    public Task<bool> HasServiceAsync()
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "NameHasOwner", "s", MessageFlags.None);
        writer.WriteString(Service);
        return _connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            return reader.ReadBool();
        }, null);
    }

    /// <summary>Shows one notification now; the service's id for it.</summary>
    /// <param name="iconPath">The app's icon as a PNG, or null.</param>
    public Task<uint> NotifyAsync(string title, string text, bool silent, string? iconPath)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(iconPath ?? "");
        writer.WriteString(title);
        writer.WriteString(text);
        var actions = writer.WriteArrayStart(DBusType.String);
        writer.WriteArrayEnd(actions);
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(NormalUrgency);
        writer.WriteDictionaryEntryStart();
        if (silent)
        {
            writer.WriteString("suppress-sound");
            writer.WriteVariantBool(true);
        }
        else
        {
            writer.WriteString("sound-name");
            writer.WriteVariantString("message-new-instant");
        }
        writer.WriteDictionaryEnd(hints);
        // The service's own time on screen.
        writer.WriteInt32(-1);
        return _connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            return reader.ReadUInt32();
        }, null);
    }

    /// <summary>Takes a notification off the screen.</summary>
    public Task CloseAsync(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(id);
        return _connection.CallMethodAsync(writer.CreateMessage());
    }

    public static bool IsBusFailure(Exception e) =>
        e is DBusExceptionBase or DBusConnectionException or IOException or SocketException or ArgumentException or ObjectDisposedException;

    public void Dispose() => _connection.Dispose();
}
