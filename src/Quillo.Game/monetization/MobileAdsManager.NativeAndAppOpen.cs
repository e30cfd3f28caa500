using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

// The native overlay that loading screens show, and the app-open ad of the start screen and of coming back to the game.
public sealed partial class MobileAdsManager
{
    /// <summary>Least game time in seconds between an interstitial or rewarded show and an app-open ad.</summary>
    private const float APP_OPEN_SPACING = 5;

    /// <summary>An app-open ad older than this is thrown away.</summary>
    private static readonly TimeSpan APP_OPEN_EXPIRY = TimeSpan.FromHours(4);

    private INativeOverlayAd? _nativeOverlayAd;
    private IFullScreenAd? appOpenAd;
    private DateTime appOpenAdLoadTime;

    public bool isLoadingAppOpenAd { get; private set; }

    public bool isShowingAppOpenAd { get; private set; }

    public AdCallbacks NetworkOpenAdClosed { get; } = new();

    private void RequestNativeAd()
    {
        if (!IsCanRequestAds || Network is not { } network) return;
        if (_nativeOverlayAd is not null) DestroyNativeAd();
        Log.Info("Loading native overlay ad.");
        network.LoadNativeOverlay(NativeAdId, ad =>
        {
            Log.Info("Native Overlay ad loaded with response : " + ad.ResponseInfo);
            _nativeOverlayAd = ad;
            ad.Clicked += () => Log.Info("Native Overlay ad was clicked.");
        }, error => Log.Info("Native Overlay ad failed to load an ad  with error: " + error));
    }

    /// <summary>Shows the native overlay at the on-screen size of a widget, at an edge of the screen; the widget's place is not used.</summary>
    public void RenderNativeAd(Widget adPlacementTarget, AdPosition adPosition)
    {
        if (!IsCanRequestAds || _nativeOverlayAd is not { } ad) return;
        var rect = adPlacementTarget.ScreenRect;
        ad.Render((int)rect.Width, (int)rect.Height, adPosition);
    }

    public void HideNativeAd()
    {
        if (_nativeOverlayAd is not { } ad) return;
        Log.Info("Hiding Native Overlay ad.");
        ad.Hide();
    }

    public void ShowNativeAd()
    {
        if (_nativeOverlayAd is not { } ad) return;
        Log.Info("Showing Native Overlay ad.");
        ad.Show();
    }

    public void DestroyNativeAd()
    {
        if (_nativeOverlayAd is not { } ad) return;
        Log.Info("Destroying Native Overlay ad.");
        ad.Destroy();
        _nativeOverlayAd = null;
    }

    public void RequestAppOpenAd()
    {
        if (!IsCanRequestAds || Network is not { } network) return;
        if (isLoadingAppOpenAd)
        {
            Log.Info("App Open ad is already loading.");
            return;
        }
        Log.Info("Loading App Open ad.");
        Analytics?.TrackEventDesign("LoadAds:AppOpen", -1);
        isLoadingAppOpenAd = true;
        appOpenAd?.Destroy();
        appOpenAd = null;
        network.LoadFullScreen(AdFormat.AppOpen, AppOpenAdId, OnAppOpenLoaded, error =>
        {
            isLoadingAppOpenAd = false;
            Log.Info("App Open ad failed to load an ad with error : " + error);
            Analytics?.TrackEventDesign("LoadAds:AppOpen:Failed", -1);
        });
    }

    private void OnAppOpenLoaded(IFullScreenAd ad)
    {
        isLoadingAppOpenAd = false;
        Log.Info("App Open ad loaded with response : " + ad.ResponseInfo);
        appOpenAd = ad;
        appOpenAdLoadTime = Clock.UtcNow;
        Analytics?.TrackEventDesign("LoadAds:AppOpen:Success", -1);
        bool ended = false;
        ad.Clicked += () =>
        {
            Analytics?.TrackEventAds(AdEventAction.Clicked, AdEventType.AppOpen, NetworkName, "");
            Log.Info("App Open ad was clicked.");
        };
        ad.Opened += () =>
        {
            Log.Info("App Open ad full screen content opened.");
            isShowingAppOpenAd = true;
        };
        ad.Dismissed += () =>
        {
            if (ended) return;
            ended = true;
            Log.Info("App Open ad full screen content closed.");
            isShowingAppOpenAd = false;
            NetworkOpenAdClosed.RaiseSafely("AppOpenAdClosed");
            RequestAppOpenAd();
        };
        ad.FailedToShow += error =>
        {
            if (ended) return;
            ended = true;
            Log.Info("App Open ad failed to open full screen content with error : " + error);
            isShowingAppOpenAd = false;
            RequestAppOpenAd();
        };
    }

    /// <summary>
    /// True when the gate is open, 5 s of game time have passed since the last interstitial and rewarded shows, and a showable ad is held
    /// that loaded less than 4 hours ago; an older one is replaced by a new request.
    /// </summary>
    public bool IsAppOpenAdReady
    {
        get
        {
            if (!IsCanRequestAds) return false;
            Log.Info($"Time.time = {Time.Now}             lastInterstitialShowTime = {lastInterstitialShowTime}");
            if (Time.Now - lastInterstitialShowTime < APP_OPEN_SPACING) return false;
            if (Time.Now - lastRewardAdsShowTime < APP_OPEN_SPACING) return false;
            if (appOpenAd is not { CanShow: true }) return false;
            if (Clock.UtcNow - appOpenAdLoadTime >= APP_OPEN_EXPIRY)
            {
                Log.Info("App Open ad expired. Loading new ad.");
                RequestAppOpenAd();
                return false;
            }
            return true;
        }
    }

    public void ShowAppOpenAd()
    {
        if (!IsAppOpenAdReady || isShowingAppOpenAd)
        {
            Log.Info("App Open ad is not ready or already showing.");
            return;
        }
        Log.Info("Showing App Open ad.");
        Analytics?.TrackEventAds(AdEventAction.Show, AdEventType.AppOpen, NetworkName, "");
        appOpenAd!.Show();
    }

    public void SetAppOpenAdsCloseCallback(Action? callback) => NetworkOpenAdClosed.Set(callback);
}
