namespace Quillo.Game.Monetization;

// Rewarded videos: every coin, continue and refill given for watching one goes through IsRewardedAdReady and ShowRewardedAd.
public sealed partial class MobileAdsManager
{
    /// <summary>A load that has not answered after this many seconds of game time no longer blocks the next.</summary>
    private const float REWARDED_LOAD_GIVE_UP = 600;

    private IFullScreenAd? rewardedAd;
    private float beforeRewardAdTime;

    public bool IsRewardAdLoading { get; private set; }

    /// <summary>Game time at which a rewarded show last began.</summary>
    public float lastRewardAdsShowTime { get; private set; } = -120;

    public AdCallbacks NetworkRewardAdClosed { get; } = new();

    /// <summary>Raised when the network reports the reward earned.</summary>
    public AdCallbacks NetworkRewardAdComplated { get; } = new();

    public bool IsRewardedAdReady => IsCanRequestAds && rewardedAd is { CanShow: true };

    public void SetNetworkRewardedCloseCallback(Action? callback) => NetworkRewardAdClosed.Set(callback);

    public void SetNetworkRewardedComplateCallback(Action? callback) => NetworkRewardAdComplated.Set(callback);

    // The gate is not consulted here: a rewarded video loads while it is closed, and only IsRewardedAdReady hides it.
    public void RequestRewardedAd()
    {
        if (Network is not { } network) return;
        if (IsRewardAdLoading)
        {
            if (Time.Now - beforeRewardAdTime < REWARDED_LOAD_GIVE_UP)
            {
                Log.Info("RewardedAd Is Loading");
                return;
            }
            IsRewardAdLoading = false;
        }
        Log.Info("RequestRewardedAd");
        IsRewardAdLoading = true;
        beforeRewardAdTime = Time.Now;
        rewardedAd?.Destroy();
        rewardedAd = null;
        network.LoadFullScreen(AdFormat.Rewarded, RewardAdId, OnRewardedLoaded, error =>
        {
            IsRewardAdLoading = false;
            Log.Info("Rewarded ad failed to load with error: " + error);
        });
    }

    private void OnRewardedLoaded(IFullScreenAd ad)
    {
        IsRewardAdLoading = false;
        rewardedAd = ad;
        bool ended = false, failed = false, rewarded = false;
        ad.RewardEarned += () =>
        {
            // One reward per ad, and none for an ad that never opened.
            if (rewarded || failed) return;
            rewarded = true;
            if (NetworkRewardAdComplated.Count > 0) NetworkRewardAdComplated.Raise();
        };
        ad.Dismissed += () =>
        {
            if (ended) return;
            ended = true;
            Log.Info("Rewarded ad closed.");
            IsRewardAdLoading = false;
            HideAdPanel();
            if (NetworkRewardAdClosed.Count > 0) NetworkRewardAdClosed.Raise();
            RequestRewardedAd();
        };
        ad.FailedToShow += _ =>
        {
            if (ended) return;
            ended = failed = true;
            IsRewardAdLoading = false;
            HideAdPanel();
            RequestRewardedAd();
        };
    }

    /// <summary>
    /// Shows the held video: <paramref name="complateCallback"/> runs once the player has earned the reward, <paramref name="closeCallback"/>
    /// when the video is dismissed. With no video to show, asks for one and runs only <paramref name="closeCallback"/>, at once.
    /// </summary>
    public void ShowRewardedAd(Action? complateCallback, Action? closeCallback)
    {
        if (rewardedAd is { CanShow: true })
        {
            lastRewardAdsShowTime = Time.Now;
            if (Analytics is { } analytics)
            {
                analytics.TrackEventAds(AdEventAction.Show, AdEventType.RewardedVideo, NetworkName, "");
                analytics.TrackEventDesign("ShowAds:NetworkRewarded:Other", -1);
            }
            NetworkRewardAdClosed.Set(closeCallback);
            NetworkRewardAdComplated.Set(complateCallback);
            ShowAdPanel();
            ShowRewardedAd();
            return;
        }
        RequestRewardedAd();
        closeCallback?.Invoke();
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is { CanShow: true } ad) ad.Show();
    }
}
