namespace Quillo.Game.Monetization;

/// <summary>
/// The house-ad show buttons of one scene. The display outlives every scene, so at each start of this one it is handed these
/// buttons, which stay hidden until a view of their kind has been built.
/// </summary>
public sealed class VeskAdButtons : Component
{
    public Node? ShowFullAdsBtn { get; set; }
    public Node? ShowBannerUpperAdsBtn { get; set; }
    public Node? ShowBannerLowerAdsBtn { get; set; }

    protected override void Start()
    {
        var display = VeskAdUIManager.Instance is { IsDestroyed: false } d ? d : null;
        if (display is not null)
        {
            display.ShowFullAdsBtn = ShowFullAdsBtn;
            display.ShowBannerUpperAdsBtn = ShowBannerUpperAdsBtn;
            display.ShowBannerLowerAdsBtn = ShowBannerLowerAdsBtn;
        }
        ShowFullAdsBtn?.SetActive(display?.IsFullscreenLoad() == true);
        ShowBannerUpperAdsBtn?.SetActive(display?.IsBannerLoad() == true);
        ShowBannerLowerAdsBtn?.SetActive(display?.IsBannerLoad() == true);
    }

    public void ShowFullscreenAd() => Display("Fullscreen")?.ShowFullscreenAd();

    public void ShowUpperBanner() => Display("Banner")?.ShowUpperBanner();

    public void ShowLowerBanner() => Display("Banner")?.ShowLowerBanner();

    private static VeskAdUIManager? Display(string kind)
    {
        if (VeskAdUIManager.Instance is { IsDestroyed: false } display) return display;
        Log.Info($"{kind} Ads No Load!");
        return null;
    }
}
