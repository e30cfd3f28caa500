namespace Quillo.Game.Monetization;

/// <summary>The nine anchors of a UI rectangle; only the upper and lower centre ask for a banner.</summary>
public enum BannerAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

// Banners: a top and a bottom view held for the whole run, on screen only while some screen wants one.
public sealed partial class MobileAdsManager
{
    private IBannerAd? bannerViewTop, bannerViewDown;

    public bool _NetworkTopBannerReady { get; private set; }
    public bool _NetworkBottomBannerReady { get; private set; }
    public bool showTopBanner { get; private set; }
    public bool showDownBanner { get; private set; }

    /// <summary>A banner has been put on screen since the last hide.</summary>
    public bool HasBannerShow { get; private set; }

    private void RequestBannerTop()
    {
        if (!IsCanRequestAds || Network is not { } network) return;
        Log.Info("RequestBannerTop");
        bannerViewTop?.Destroy();
        bannerViewTop = CreateBanner(network, AdPosition.Top, HandleAdTopLoaded);
    }

    private void RequestBannerDown()
    {
        if (!IsCanRequestAds || Network is not { } network) return;
        bannerViewDown?.Destroy();
        bannerViewDown = CreateBanner(network, AdPosition.Bottom, HandleAdDownLoaded);
    }

    private IBannerAd CreateBanner(IAdNetwork network, AdPosition position, Action loaded)
    {
        var view = network.CreateBanner(BannerId, position);
        view.Loaded += loaded;
        view.FailedToLoad += error => Log.Info($"The {position} banner failed to load: {error}");
        view.Load();
        return view;
    }

    public void HandleAdTopLoaded()
    {
        _NetworkTopBannerReady = true;
        if (showTopBanner && !HasBannerShow)
        {
            Log.Info("-HandleAdTopLoaded-1111");
            PutOnScreen(bannerViewTop);
        }
        else
        {
            Log.Info("-HandleAdTopLoaded-2222");
            bannerViewTop?.Hide();
        }
        Log.Info("HandleAdLoaded Top event received");
    }

    public void HandleAdDownLoaded()
    {
        _NetworkBottomBannerReady = true;
        if (showDownBanner && !HasBannerShow) PutOnScreen(bannerViewDown);
        else bannerViewDown?.Hide();
        Log.Info("HandleAdLoaded Down event received");
    }

    /// <summary>Wants the banner of an anchor (upper or lower centre) and shows it if it has loaded; asking for both shows both.</summary>
    public void ShowBannerAds(BannerAnchor anchor)
    {
        IBannerAd? view;
        switch (anchor)
        {
            case BannerAnchor.LowerCenter:
                showDownBanner = true;
                if (!_NetworkBottomBannerReady) return;
                view = bannerViewDown;
                break;
            case BannerAnchor.UpperCenter:
                showTopBanner = true;
                if (!_NetworkTopBannerReady) return;
                Log.Info("------Top Network Banner---");
                view = bannerViewTop;
                break;
            default:
                return;
        }
        PutOnScreen(view);
    }

    private void PutOnScreen(IBannerAd? view)
    {
        if (view is null) return;
        HasBannerShow = true;
        view.Show();
        Analytics?.TrackEventDesign("ShowAds:Banner:Network", -1);
    }

    /// <summary>No screen wants a banner any more; the loaded ones stay loaded, so the next wish shows them at once.</summary>
    public void HideBannerAds()
    {
        showTopBanner = showDownBanner = HasBannerShow = false;
        bannerViewTop?.Hide();
        bannerViewDown?.Hide();
    }

    /// <summary>Banners go for the rest of the run.</summary>
    public void DestroyBanner()
    {
        showTopBanner = showDownBanner = HasBannerShow = false;
        bannerViewTop?.Destroy();
        bannerViewDown?.Destroy();
        bannerViewTop = bannerViewDown = null;
    }

    /// <summary>The banner's height in units of a UI 480 units wide, for layouts that keep clear of it.</summary>
    public float BannerHight() => BannerHeight(Screen.Width, Screen.Height, Screen.Dpi);

    /// <summary>A banner is 90, 50 or 32 density-independent units tall by the screen's height in those units.</summary>
    public static float BannerHeight(float width, float height, float dpi)
    {
        float density = dpi / 160;
        float h = height / density;
        float units = h > 720 ? 90 : h > 400 ? 50 : 32;
        return density * units * (height / (width / 480)) / height;
    }
}
