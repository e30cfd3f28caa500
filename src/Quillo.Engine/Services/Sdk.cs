namespace Quillo.Engine;

/// <summary>The software kits that the host installs: the ad network and the analytics service. Either may be absent.</summary>
public static class Sdk
{
    public static IAdNetwork? Ads { get; set; }

    public static IAnalytics? Analytics { get; set; }
}

public enum AdFormat { Banner, Interstitial, Rewarded, NativeOverlay, AppOpen }

/// <summary>Where a banner or a native overlay sits: along the top or the bottom edge of the safe area, centred.</summary>
public enum AdPosition { Top, Bottom }

/// <summary>
/// An ad network. Every callback arrives on the main thread on a later frame than the call that caused it, never inside that call;
/// a load reports exactly one of loaded and failed, or nothing at all if the network never answers.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The network's name, as analytics reports it.</summary>
    string Name { get; }

    /// <param name="testDevices">Devices that get test ads only.</param>
    void Initialize(IReadOnlyList<string> testDevices, Action started);

    /// <summary>Loads an interstitial, a rewarded or an app-open ad.</summary>
    void LoadFullScreen(AdFormat format, string unitId, Action<IFullScreenAd> loaded, Action<string> failed);

    /// <summary>A banner view, hidden until shown; it loads once and reports through its events.</summary>
    IBannerAd CreateBanner(string unitId, AdPosition position);

    void LoadNativeOverlay(string unitId, Action<INativeOverlayAd> loaded, Action<string> failed);
}

/// <summary>What all loaded ads share.</summary>
public interface IAd
{
    /// <summary>Text the network gives about the ad's response, for the log; may be empty.</summary>
    string ResponseInfo { get; }

    /// <summary>Frees the ad; it shows nothing and reports nothing afterwards.</summary>
    void Destroy();
}

/// <summary>An ad that covers the screen until the player dismisses it; while it is up the scene gets no frames.</summary>
public interface IFullScreenAd : IAd
{
    AdFormat Format { get; }

    /// <summary>Loaded, not yet shown, not destroyed.</summary>
    bool CanShow { get; }

    /// <summary>Puts the ad up; it reports <see cref="Opened"/> or <see cref="FailedToShow"/>.</summary>
    void Show();

    event Action? Opened;

    event Action<string>? FailedToShow;

    event Action? Clicked;

    /// <summary>Rewarded ads only: the player watched long enough. At most once per ad.</summary>
    event Action? RewardEarned;

    event Action? Dismissed;
}

public interface IBannerAd : IAd
{
    void Load();

    void Show();

    void Hide();

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Clicked;
}

/// <summary>A native ad drawn by the network from its template over the game.</summary>
public interface INativeOverlayAd : IAd
{
    /// <summary>Shows the ad at a size in screen pixels, centred at an edge of the screen.</summary>
    void Render(int width, int height, AdPosition position);

    void Show();

    void Hide();

    event Action? Clicked;
}

public enum AdEventAction { Show, Clicked, Failed, RewardReceived }

public enum AdEventType { Banner, Interstitial, RewardedVideo, AppOpen, NativeOverlay }

public enum ProgressionStatus { Start, Complete, Fail }

public enum ResourceFlow { Source, Sink }

/// <summary>An analytics service. Events sent before it has reported a successful start may be dropped.</summary>
public interface IAnalytics
{
    /// <param name="trackAdvertisingId">Whether the service may read the device's advertising id.</param>
    /// <param name="started">True on success; on the main thread, on a later frame.</param>
    void Start(bool trackAdvertisingId, Action<bool> started);

    /// <param name="value">Null for an event without a value.</param>
    void DesignEvent(string name, float? value);

    void AdEvent(AdEventAction action, AdEventType type, string network, string placement);

    void ProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03, int score);

    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}
