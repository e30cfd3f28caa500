using System.Collections;

namespace Quillo.Game.Monetization;

/// <summary>
/// A screen's banner placement: it asks for the banner of its anchor a second after the scene starts, and hides the banners when its
/// scene ends. <see cref="instace"/> is the placement created last; it is not cleared when that one goes, so callers test it.
/// </summary>
public sealed class AdsControl : Component
{
    public static AdsControl? instace { get; private set; }

    /// <summary>Whether this placement shows, hides and restores banners.</summary>
    public bool is_Banner { get; set; } = true;

    public BannerAnchor bannerAnchor { get; set; } = BannerAnchor.UpperCenter;

    /// <summary>Hidden when the scene starts; its box collider is turned on again from scene data.</summary>
    public Node? _buttonads { get; set; }

    protected override void Awake() => instace = this;

    protected override void Start()
    {
        if (_buttonads is { IsDestroyed: false } buttons)
        {
            buttons.SetActive(false);
            if (buttons.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        }
        StartRoutine(ShowBannerAds());
    }

    // Asks for the anchor's banner whatever is_Banner says; is_Banner only decides whether it is restored and hidden later.
    private IEnumerator ShowBannerAds()
    {
        yield return Wait.Seconds(1);
        MobileAdsManager.Instance?.ShowBannerAds(bannerAnchor);
    }

    public void ShowBanner()
    {
        if (is_Banner) MobileAdsManager.Instance?.ShowBannerAds(bannerAnchor);
    }

    public void HideBanner()
    {
        if (is_Banner) MobileAdsManager.Instance?.HideBannerAds();
    }

    public void WaitToShowBehaviour()
    {
        if (_buttonads?.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    protected override void OnDestroy() => DestroyStep();

    /// <summary>Also run by the boot object just before it quits the app.</summary>
    public void DestroyStep()
    {
        if (is_Banner && MobileAdsManager.Instance is { IsDestroyed: false } ads) ads.HideBannerAds();
    }
}
