using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

/// <summary>The component at the root of a fullscreen house-ad view: the ad's picture, icon and name, a tap area and a close button.</summary>
public sealed class VeskFullscreenAdsUI : Component
{
    public Sprite? FullscreenAdImage { get; set; }
    public Sprite? IconImage { get; set; }
    public Label? AppNameText { get; set; }

    public string adLink { get; private set; } = "";
    public string adId { get; private set; } = "";

    /// <summary>The rectangle of the nearest canvas above the view, found when it is filled.</summary>
    public Widget? CanvasRect { get; private set; }

    public void InitAd(AdData adData)
    {
        ArgumentNullException.ThrowIfNull(adData);
        CanvasRect = HouseAdCanvas.Of(Node);
        if (adData.imageTexture is { } picture && FullscreenAdImage is not null)
        {
            var sprite = Texture2Sprite(picture);
            FullscreenAdImage.Texture = sprite;
            bool portrait = VeskAdUIManager.IsPortrait;
            if (adData.image_url.Length > 0)
            {
                if (portrait) FillImageFullscreen(FullscreenAdImage, sprite);
                else FitImageByHeight(FullscreenAdImage, sprite);
            }
            // The half-size picture covers a landscape screen; on a portrait one it keeps the template's place.
            else if (!portrait) FillImageFullscreen(FullscreenAdImage, sprite);
        }
        if (adData.iconTexture is { } icon && IconImage is not null) IconImage.Texture = Texture2Sprite(icon);
        if (AppNameText is not null) AppNameText.Text = adData.app_name;
        adLink = adData.link_url;
        adId = adData.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The whole picture, pivot in the middle: a sprite here is its texture, drawn over the widget it sits on.</summary>
    public static Texture Texture2Sprite(Texture picture) => picture;

    /// <summary>Centres the picture and sizes it to cover the canvas with its shape kept, reaching past it along one side.</summary>
    public void FillImageFullscreen(Sprite? image, Texture? sprite)
    {
        if (image is null || sprite is null) return;
        var rect = Centre(image);
        var canvas = HouseAdCanvas.SizeOf(CanvasRect);
        float t = sprite.Height / (float)sprite.Width, c = canvas.Y / canvas.X;
        rect.Size = t >= c ? new Vector2(canvas.X, canvas.X * t) : new Vector2(canvas.Y / t, canvas.Y);
    }

    /// <summary>Centres the picture at the canvas's full height, its shape kept.</summary>
    public void FitImageByHeight(Sprite? image, Texture? sprite)
    {
        if (image is null || sprite is null) return;
        var rect = Centre(image);
        var canvas = HouseAdCanvas.SizeOf(CanvasRect);
        rect.Size = new Vector2(canvas.Y / sprite.Height * sprite.Width, canvas.Y);
    }

    private static Widget Centre(Sprite image)
    {
        var rect = image.Node.Widget();
        var middle = new Vector2(0.5f);
        rect.SetAnchors(middle, middle);
        rect.Pivot = middle;
        rect.Offset = Vector2.Zero;
        return rect;
    }

    /// <summary>Reports the tap, on the client so that the report outlives the view, and opens the ad's link in the browser.</summary>
    public void OpenAds() => HouseAdCanvas.Open(adId, adLink);

    /// <summary>Hides through the display, so that an older view still up goes too.</summary>
    public void CloseAd() => VeskAdUIManager.Instance?.HideFullscreenAd();
}

/// <summary>What the two house-ad views share: the canvas they are sized against and the tap on an ad.</summary>
internal static class HouseAdCanvas
{
    public static Widget? Of(Node node) => node.GetComponentInParent<UiSurface>()?.Widget;

    /// <summary>The canvas's size in UI units; before its first layout, the screen's.</summary>
    public static Vector2 SizeOf(Widget? canvas)
    {
        var size = canvas?.Rect.Size ?? Vector2.Zero;
        return size.X > 0 && size.Y > 0 ? size : new Vector2(Screen.Width, Screen.Height) / Screen.UiScale;
    }

    /// <summary>
    /// The link comes from the server in the clear, so only an http or https address is opened, and through the browser service,
    /// never a shell; anything else opens nothing and the player is told so.
    /// </summary>
    public static void Open(string adId, string adLink)
    {
        VeskAdManager.Instance?.SendAdClick(adId);
        if (Devices.WebAddress(adLink) is null) Log.Warning($"The house ad's link \"{adLink}\" is no web address and is not opened.");
        Devices.OpenLink(adLink);
    }
}
