namespace Quillo.Engine;

/// <summary>The small picture a notification carries beside the app's icon.</summary>
public enum NotificationIcon
{
    /// <summary>A speech bubble.</summary>
    Message,
}

/// <summary>One reminder for the player, shown by the system even while the game is closed. The app's icon always goes with it.</summary>
/// <param name="IconColor">The colour of <paramref name="Icon"/>.</param>
/// <param name="Silent">No sound with it.</param>
public sealed record LocalNotification(string Title, string Text, Color IconColor, NotificationIcon Icon = NotificationIcon.Message, bool Silent = false);

/// <summary>Reminders that appear after a delay, whether the game is still running or not.</summary>
public interface INotifications
{
    /// <summary>Shows <paramref name="notification"/> once <paramref name="delay"/> of real time has passed.</summary>
    void Schedule(LocalNotification notification, TimeSpan delay);

    /// <summary>Forgets every notification the game scheduled that has not appeared yet, and takes back those still on show.</summary>
    void CancelAll();
}

/// <summary>The player's own pictures folder.</summary>
public interface IGallery
{
    /// <summary>Saves the picture under a name made from <paramref name="title"/>, never over another; where it went, or null.</summary>
    string? Save(Texture picture, string title);
}

/// <summary>A short message that shows for a moment and goes by itself.</summary>
public interface IToast
{
    /// <summary>Shows the words as given, after those already waiting.</summary>
    void Show(string message);
}

/// <summary>What the player is offered to pass on.</summary>
/// <param name="ChooserTitle">The heading over the choices.</param>
public sealed record ShareRequest(string Subject, string Text, Texture? Picture, string ChooserTitle);

/// <summary>Lets the player pass words and a picture on.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}

public interface IClipboard
{
    /// <summary>The text on the clipboard, empty when it holds none.</summary>
    string Text { get; set; }

    /// <summary>Puts a picture on the clipboard; false where the system takes no pictures.</summary>
    bool SetPicture(Texture picture);
}

public interface IBrowser
{
    /// <summary>Opens an http or https address; false when nothing opened.</summary>
    bool Open(Uri address);
}

/// <summary>
/// The services of the system the game runs on, which the host installs before the first scene. Until then, and in a host with no
/// such services, each one does nothing and says so where the player would notice.
/// </summary>
public static class Devices
{
    /// <summary>The setting that holds the address of an app's store page, with "{id}" where the app's identifier goes.</summary>
    public const string StorePageSetting = "store_page_url";

    /// <summary>The term of the toast when a link leads nowhere.</summary>
    public const string LinkNotSetTerm = "link_not_set";

    public const string LinkFailedTerm = "link_failed";

    public static INotifications Notifications { get; set; } = Absent.Instance;

    public static IGallery Gallery { get; set; } = Absent.Instance;

    public static IToast Toast { get; set; } = Absent.Instance;

    public static IShareSheet Share { get; set; } = Absent.Instance;

    public static IClipboard Clipboard { get; set; } = Absent.Instance;

    public static IBrowser Browser { get; set; } = Absent.Instance;

    /// <summary>The default recording device; null where the system has none to offer.</summary>
    public static IMicrophone? Microphone { get; set; }

    /// <summary>The cameras; null where the system has no way to reach any.</summary>
    public static ICameras? Cameras { get; set; }

    /// <summary>Opens a web page in the browser. Anything but an http or https address opens nothing, and a toast says so.</summary>
    public static bool OpenLink(string? address)
    {
        if (WebAddress(address) is not { } uri)
        {
            Toast.Show(Localization.Get(LinkNotSetTerm));
            return false;
        }
        if (Browser.Open(uri)) return true;
        Toast.Show(Localization.Get(LinkFailedTerm));
        return false;
    }

    /// <summary>Opens the store page of another app by its identifier.</summary>
    public static bool OpenStorePage(string? appId) => OpenLink(StorePageAddress(appId));

    /// <summary>The store page's address from <see cref="StorePageSetting"/>, or null when either is unset.</summary>
    public static string? StorePageAddress(string? appId)
    {
        string template = Platform.Setting(StorePageSetting);
        if (string.IsNullOrWhiteSpace(appId) || !template.Contains("{id}", StringComparison.Ordinal)) return null;
        // Escaped, so that an identifier cannot change where the address leads.
        return template.Replace("{id}", Uri.EscapeDataString(appId.Trim()), StringComparison.Ordinal);
    }

    /// <summary>The address when it is an absolute http or https one with a host, else null.</summary>
    public static Uri? WebAddress(string? address) =>
        Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
            ? uri
            : null;

    private sealed class Absent : INotifications, IGallery, IToast, IShareSheet, IClipboard, IBrowser
    {
        public static readonly Absent Instance = new();

        public string Text { get; set; } = "";

        public void Schedule(LocalNotification notification, TimeSpan delay) { }

        public void CancelAll() { }

        public string? Save(Texture picture, string title) => null;

        public void Show(string message) => Log.Info($"Toast: {message}");

        public void Share(ShareRequest request) => Log.Info($"Nothing here can share \"{request.Subject}\".");

        public bool SetPicture(Texture picture) => false;

        public bool Open(Uri address) => false;
    }
}
