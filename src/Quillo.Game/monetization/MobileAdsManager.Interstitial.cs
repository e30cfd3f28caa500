using System.Collections;

namespace Quillo.Game.Monetization;

// Interstitials, and the call through which the game leaves a scene.
public sealed partial class MobileAdsManager
{
    /// <summary>Least game time in seconds between the starts of two interstitial shows.</summary>
    public const float INTERSTITIAL_SHOW_INTERVAL = 20;

    /// <summary>A load that has not answered after this many seconds of game time no longer blocks the next.</summary>
    private const float INTERSTITIAL_LOAD_GIVE_UP = 300;

    private IFullScreenAd? interstitial;
    private float beforeTime;

    public bool IsInterstitialLoading { get; private set; }

    /// <summary>Game time at which an interstitial show last began; far enough back at start that the first may show at once.</summary>
    public float lastInterstitialShowTime { get; private set; } = -120;

    /// <summary>The scene to load when the interstitial shown by <see cref="ShowInterstitialAds"/> closes; empty to stay.</summary>
    public string NextSceneName { get; private set; } = "";

    /// <summary>The countdown before an interstitial; scene data.</summary>
    public Node? adCountdownPanel { get; set; }

    /// <summary>Fills the countdown's "Times"; scene data.</summary>
    public LocalizeParams? WaitAdsTime { get; set; }

    public AdCallbacks NetworkInterstitialClosed { get; } = new();

    public bool IsInterstitialReady =>
        IsCanRequestAds && interstitial is { CanShow: true } && Time.Now - lastInterstitialShowTime >= INTERSTITIAL_SHOW_INTERVAL;

    public void SetNetworkInterstitalCloseCallback(Action? callback) => NetworkInterstitialClosed.Set(callback);

    public void RequestInterstitial()
    {
        if (!IsCanRequestAds || Network is not { } network) return;
        if (IsInterstitialLoading)
        {
            if (Time.Now - beforeTime < INTERSTITIAL_LOAD_GIVE_UP)
            {
                Log.Info("Interstitial Is Loading");
                return;
            }
            IsInterstitialLoading = false;
        }
        Log.Info("RequestInterstitial");
        IsInterstitialLoading = true;
        beforeTime = Time.Now;
        interstitial?.Destroy();
        interstitial = null;
        network.LoadFullScreen(AdFormat.Interstitial, InterstitalId, OnInterstitialLoaded, error =>
        {
            IsInterstitialLoading = false;
            Log.Info("Interstitial ad failed to load with error: " + error);
        });
    }

    private void OnInterstitialLoaded(IFullScreenAd ad)
    {
        IsInterstitialLoading = false;
        Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
        interstitial = ad;
        // Each shown ad ends once, by closing or by failing to open; a second report of either is ignored.
        bool ended = false;
        ad.Dismissed += () =>
        {
            if (ended) return;
            ended = true;
            OnInterstitialDismissed();
        };
        ad.FailedToShow += error =>
        {
            if (ended) return;
            ended = true;
            OnInterstitialFailedToShow(error);
        };
    }

    private void OnInterstitialDismissed()
    {
        IsInterstitialLoading = false;
        RequestInterstitial();
        if (NextSceneName.Length == 0) HideAdPanel();
        NetworkInterstitialClosed.Raise();
    }

    // The scene change or the close action still happens, as if the ad had been dismissed at once: the player
    // must not be left behind a cover in the scene they were leaving.
    private void OnInterstitialFailedToShow(string error)
    {
        Log.Error("Interstitial ad failed to open full screen content with error : " + error);
        IsInterstitialLoading = false;
        RequestInterstitial();
        HideAdPanel();
        NetworkInterstitialClosed.Raise();
    }

    /// <summary>
    /// Leaves the scene for <paramref name="nextScene"/> (empty: stays): after an interstitial when one is ready, at once otherwise.
    /// The scene is loaded exactly once either way, also when the ad fails to open.
    /// </summary>
    public void ShowInterstitialAds(string nextScene)
    {
        NextSceneName = nextScene;
        if (IsInterstitialReady)
        {
            lastInterstitialShowTime = Time.Now;
            if (Analytics is { } analytics)
            {
                analytics.TrackEventAds(AdEventAction.Show, AdEventType.Interstitial, NetworkName, nextScene);
                analytics.TrackEventDesign(nextScene.Length == 0 ? "ShowAds:NetworkInterstitial:Other" : "ShowAds:NetworkInterstitial:Loading", -1);
            }
            NetworkInterstitialClosed.Set(OnInterstitialClosed);
            ShowAdPanel();
            ShowInterstitial();
            return;
        }
        RequestInterstitial();
        if (nextScene.Length > 0) Scenes.LoadAsync(nextScene);
    }

    private void OnInterstitialClosed()
    {
        NetworkInterstitialClosed.Unsubscribe(OnInterstitialClosed);
        if (NextSceneName.Length > 0) Scenes.LoadAsync(NextSceneName);
    }

    /// <summary>Shows the held interstitial without changing the scene; the action runs once it is dismissed, or at once when none can show.</summary>
    public void ShowInterstitial(Action? closeCallback)
    {
        NextSceneName = "";
        if (interstitial is { CanShow: true })
        {
            lastInterstitialShowTime = Time.Now;
            if (Analytics is { } analytics)
            {
                analytics.TrackEventAds(AdEventAction.Show, AdEventType.Interstitial, NetworkName, "");
                analytics.TrackEventDesign("ShowAds:NetworkInterstitial:Other", -1);
            }
            NetworkInterstitialClosed.Set(closeCallback);
            ShowAdPanel();
            ShowInterstitial();
            return;
        }
        RequestInterstitial();
        closeCallback?.Invoke();
    }

    private void ShowInterstitial()
    {
        if (interstitial is { CanShow: true } ad) ad.Show();
    }

    /// <summary>Counts 3, 2, 1 a second apart on the countdown panel, then <see cref="ShowInterstitial(Action?)"/>.</summary>
    public void ShowInterstitialWithCoundownPanel(Action? closeCallback) => StartRoutine(Countdown(closeCallback));

    private IEnumerator Countdown(Action? closeCallback)
    {
        if (adCountdownPanel is { IsDestroyed: false }) adCountdownPanel.SetActive(true);
        for (int n = 3; n > 0; n--)
        {
            if (WaitAdsTime is { IsDestroyed: false }) WaitAdsTime.SetParameterValue("Times", n);
            yield return Wait.Seconds(1);
        }
        if (adCountdownPanel is { IsDestroyed: false }) adCountdownPanel.SetActive(false);
        ShowInterstitial(closeCallback);
    }
}
