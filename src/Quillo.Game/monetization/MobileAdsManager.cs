using System.Globalization;

namespace Quillo.Game.Monetization;

/// <summary>
/// The one network-ad service of the run, kept across scenes; a later copy removes itself. It starts the ad network, asks it for a
/// top and a bottom banner, an interstitial, a rewarded video, a native overlay and an app-open ad, holds them, and shows them when
/// screens ask. A cover panel stays up while an interstitial or a rewarded video runs.
/// Its clocks: show stamps, spacing and stuck-load guards count seconds of game time; the request gate reads the local wall clock;
/// the app-open expiry reads the UTC clock.
/// </summary>
public sealed partial class MobileAdsManager : Component
{
    /// <summary>The one form in which the gate's reference date-time is written, whatever the player's culture.</summary>
    public const string GATE_DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>How long after the reference date-time ads begin.</summary>
    public static readonly TimeSpan GATE_DELAY = TimeSpan.FromHours(72);

    private bool _startPending;
    private bool _gateReported;

    public static MobileAdsManager? Instance { get; private set; }

    /// <summary>Raised over the scene while an interstitial or a rewarded video is shown; scene data.</summary>
    public Node? adPanel { get; set; }

    public string BannerId { get; } = Platform.Setting("AdBannerId");
    public string InterstitalId { get; } = Platform.Setting("AdInterstitialId");
    public string RewardAdId { get; } = Platform.Setting("AdRewardedId");
    public string NativeAdId { get; } = Platform.Setting("AdNativeOverlayId");
    public string AppOpenAdId { get; } = Platform.Setting("AdAppOpenId");

    /// <summary>The reference date-time of the request gate, in <see cref="GATE_DATE_FORMAT"/>.</summary>
    public string today { get; } = Platform.Setting("AdGateReference", "2023-08-01 17:45:28");

    private static IAdNetwork? Network => Sdk.Ads;

    private static string NetworkName => Network?.Name ?? "";

    /// <summary>Ads are asked for and shown only from 3 days after the reference date-time, by the local clock.</summary>
    internal bool IsCanRequestAds
    {
        get
        {
            bool? open = IsGateOpen(today, Clock.Now);
            if (open is null && !_gateReported)
            {
                _gateReported = true;
                Log.Warning($"The ad gate's reference \"{today}\" is not written as {GATE_DATE_FORMAT}; no ads are requested.");
            }
            return open == true;
        }
    }

    /// <summary>Whether the gate is open at a local time; null when the reference cannot be read, which keeps it closed.</summary>
    public static bool? IsGateOpen(string reference, DateTime localNow) =>
        DateTime.TryParseExact(reference, GATE_DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? localNow >= at + GATE_DELAY
            : null;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        Node.KeepAcrossScenes();
        Instance = this;
        Log.Info($"Ad service created at {Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}.");
        var testDevices = Platform.Setting("AdTestDevices").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (Network is { } network) network.Initialize(testDevices, HandleInitCompleteAction);
        else Log.Info("No ad network is installed; scene changes go ahead without ads.");
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Scenes.Loaded -= OnSceneLoaded;
    }

    // The network's start is answered on the frame after it reports, as its dispatcher would.
    private void HandleInitCompleteAction() => _startPending = true;

    protected override void Update()
    {
        if (!_startPending) return;
        _startPending = false;
        RequestBannerTop();
        RequestBannerDown();
        RequestInterstitial();
        RequestRewardedAd();
        RequestNativeAd();
        RequestAppOpenAd();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && IsAppOpenAdReady && !isShowingAppOpenAd) ShowAppOpenAd();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (NextSceneName.Length > 0) HideAdPanel();
    }

    private void ShowAdPanel()
    {
        Log.Info("-------------ShowAdPanel--------");
        if (adPanel is { IsDestroyed: false }) adPanel.SetActive(true);
    }

    public void HideAdPanel()
    {
        Log.Info("-------------HideAdPanel--------");
        if (adPanel is { IsDestroyed: false }) adPanel.SetActive(false);
    }

    public void LogResponseInfo()
    {
        if (_nativeOverlayAd is { ResponseInfo.Length: > 0 } ad) Log.Info(ad.ResponseInfo);
    }

    private static AnalyticsManager? Analytics => AnalyticsManager.Instance is { IsDestroyed: false } a ? a : null;
}
