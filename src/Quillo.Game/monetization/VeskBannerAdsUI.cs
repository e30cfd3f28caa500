using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

/// <summary>The component at the root of a banner house-ad view: a strip with the ad's icon and name, a tap area and a close button.</summary>
public sealed class VeskBannerAdsUI : Component
{
    /// <summary>The banner's area, sized to the canvas on screens of the usual shapes.</summary>
    public Widget? bannerRect { get; set; }

    /// <summary>The banner's content, laid out at the template's size and scaled with the area.</summary>
    public Widget? bannerContent { get; set; }

    public Widget? CanvasRect { get; private set; }
    public Sprite? IconImage { get; set; }
    public Label? AppNameText { get; set; }

    public string adLink { get; private set; } = "";
    public string adId { get; private set; } = "";

    /// <summary>The content's design height on a portrait screen and on a landscape one, in UI units.</summary>
    public const float PORTRAIT_CONTENT_HEIGHT = 200, LANDSCAPE_CONTENT_HEIGHT = 90;

    public void InitAd(AdData adData)
    {
        ArgumentNullException.ThrowIfNull(adData);
        CanvasRect = HouseAdCanvas.Of(Node);
        if (adData.iconTexture is { } icon && IconImage is not null) IconImage.Texture = VeskFullscreenAdsUI.Texture2Sprite(icon);
        if (AppNameText is not null) AppNameText.Text = adData.app_name;
        adLink = adData.link_url;
        adId = adData.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetupBannerSize();
    }

    /// <summary>
    /// A portrait canvas a little squatter than 16:9 gets a strip 8.8 % of its height across its width; a landscape one wider than
    /// about 19:10 gets one 480 wide and 12.6 % high. Other shapes keep the template's own size.
    /// </summary>
    public void SetupBannerSize()
    {
        if (bannerRect is null || bannerContent is null) return;
        var canvas = HouseAdCanvas.SizeOf(CanvasRect);
        float r = canvas.Y / canvas.X;
        if (VeskAdUIManager.IsPortrait && r < 1.777f)
        {
            bannerRect.Size = new Vector2(canvas.X, canvas.Y * 0.088f);
            bannerContent.Scale = new Vector2(canvas.Y * 0.088f / PORTRAIT_CONTENT_HEIGHT);
        }
        else if (!VeskAdUIManager.IsPortrait && r < 0.526f)
        {
            bannerRect.Size = new Vector2(480, canvas.Y * 0.126f);
            bannerContent.Scale = new Vector2(canvas.Y * 0.126f / LANDSCAPE_CONTENT_HEIGHT);
        }
    }

    public void OpenAds() => HouseAdCanvas.Open(adId, adLink);

    /// <summary>Hides this view only; an older banner still up is left alone.</summary>
    public void CloseAd() => Node.SetActive(false);
}
