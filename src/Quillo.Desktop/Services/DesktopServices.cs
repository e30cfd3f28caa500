using Quillo.Content.Ui;

namespace Quillo.Desktop.Services;

/// <summary>The desktop's side of the phone's services, installed into <see cref="Devices"/> for the game to use.</summary>
public sealed class DesktopServices : IDisposable
{
    private DesktopServices(DesktopNotifications notifications) => Notifications = notifications;

    public DesktopNotifications Notifications { get; }

    /// <summary>Installs every service; the toast and the share sheet join the kept part of the world.</summary>
    /// <param name="window">Null in a host without one: then no clipboard and no browser.</param>
    public static DesktopServices Install(Window? window, string dataFolder)
    {
        var notifications = new DesktopNotifications(dataFolder, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), Log.Warning);
        Devices.Notifications = notifications;
        Devices.Gallery = new DesktopGallery(DesktopGallery.PicturesFolder(), Log.Warning);
        Devices.Toast = Toast.Install();
        Devices.Share = ShareSheet.Install();
        if (window is not null)
        {
            Devices.Clipboard = new DesktopClipboard(window);
            Devices.Browser = new DesktopBrowser();
        }
        return new DesktopServices(notifications);
    }

    /// <summary>After the game's last word at quit: the notifications still due go to the notifier.</summary>
    public void Quit() => Notifications.HandOver();

    public void Dispose() => Notifications.Dispose();
}
