using Quillo.Content.MiniGames;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Content.Ui;

/// <summary>
/// The house ads: the client with its two default records, the display with its canvas above every scene, and the five view
/// templates it builds from. Each view wears a "From our studio" tag, a close button and a way to the advertised app.
/// </summary>
public static class HouseAds
{
    /// <summary>UI units of the portrait banner strip, and of the landscape one.</summary>
    private static readonly Vector2 StripV = new(480, 89), StripH = new(480, 60);

    /// <summary>The banner contents' design sizes, which the display scales against the canvas.</summary>
    private static readonly Vector2 ContentV = new(1080, VeskBannerAdsUI.PORTRAIT_CONTENT_HEIGHT), ContentH = new(714, VeskBannerAdsUI.LANDSCAPE_CONTENT_HEIGHT);

    public static void Install()
    {
        Resources.Register(VeskAdUIManager.FULLSCREEN_V, () => new Template(VeskAdUIManager.FULLSCREEN_V, () => Fullscreen(portrait: true)));
        Resources.Register(VeskAdUIManager.FULLSCREEN_H, () => new Template(VeskAdUIManager.FULLSCREEN_H, () => Fullscreen(portrait: false)));
        Resources.Register(VeskAdUIManager.FULLSCREEN_HALF, () => new Template(VeskAdUIManager.FULLSCREEN_HALF, HalfScreen));
        Resources.Register(VeskAdUIManager.BANNER_V, () => new Template(VeskAdUIManager.BANNER_V, () => Banner(StripV, ContentV)));
        Resources.Register(VeskAdUIManager.BANNER_H, () => new Template(VeskAdUIManager.BANNER_H, () => Banner(StripH, ContentH)));
    }

    /// <summary>The client, with the game's own two ads for the kitten-care and the boat app until the server sends others.</summary>
    public static VeskAdManager Client() => new()
    {
        defaultFullscreenAd = new AdData
        {
            app_name = Localization.Get("hads_kitten"),
            image_url = "/static/kitten-care/poster.png",
            link_url = Devices.StorePageAddress(Platform.Setting(HubRecipe.AppSettings[3])) ?? "",
            iconTexture = HouseAdArt.KittenIcon,
            imageTexture = HouseAdArt.Poster,
        },
        defaultBannerAd = new AdData
        {
            app_name = Localization.Get("hads_boats"),
            link_url = Devices.StorePageAddress(Platform.Setting(HubRecipe.AppSettings[4])) ?? "",
            iconTexture = HouseAdArt.BoatsIcon,
        },
    };

    /// <summary>The client and the display, for the start scene; both outlive it.</summary>
    public static IEnumerable<Node> Create()
    {
        yield return new Node("VeskAdManager") { Client() };
        yield return Display();
    }

    /// <summary>The display with the canvas its views are built on, above every screen but the ad service's cover.</summary>
    public static Node Display()
    {
        var canvas = new Node("HouseAdCanvas") { new Canvas { SortOrder = 3500 } };
        return new Node("VeskAdUIManager") { new VeskAdUIManager { parentCanvas = canvas.Transform }, canvas };
    }

    /// <summary>A fullscreen view and the picture, icon and name it fills, with a tap on the picture opening the ad.</summary>
    private static (VeskFullscreenAdsUI View, Button Open, Sprite Picture, Sprite Icon, Label Name) FullscreenParts()
    {
        var view = new VeskFullscreenAdsUI();
        var open = new Button();
        open.Clicked += view.OpenAds;
        var picture = new Sprite(Blank);
        var icon = new Sprite();
        var name = new Label("") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        view.FullscreenAdImage = picture;
        view.IconImage = icon;
        view.AppNameText = name;
        return (view, open, picture, icon, name);
    }

    /// <summary>The picture over the whole screen, the tag, a close button, and a card with the app's icon, name and a button.</summary>
    private static Node Fullscreen(bool portrait)
    {
        var (view, open, picture, icon, name) = FullscreenParts();
        const float cardWidth = 440;
        var card = Kit.Card("AppCard", new Vector2(cardWidth, 108),
            new Node("Icon") { new Widget(new Vector2(80)), icon }.At(new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(0, 0.5f)),
            Tag().At(new Vector2(0, 1), new Vector2(116, -18), new Vector2(0, 1)),
            new Node("Name") { new Widget(new Vector2(cardWidth - 116 - 150, 36)), name }.At(new Vector2(0, 0), new Vector2(116, 20), Vector2.Zero),
            Kit.Button("AdGet", Style.Primary, view.OpenAds, text: "hads_get", width: 124).At(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(1, 0.5f)));
        return new Node("FullscreenAd")
        {
            new Widget(),
            new Sprite(Painter.White) { Color = Color.Hex(0x3B2450, 0.7f), CatchesInput = true },
            view,
            new Node("Picture") { new Widget(), picture, open }.Stretched(),
            card.At(new Vector2(0.5f, 0), new Vector2(0, portrait ? 96 : 24), new Vector2(0.5f, 0)),
            Close("AdClose", view.CloseAd).At(new Vector2(1, 1), new Vector2(-48, -48), new Vector2(0.5f)),
        }.Stretched();
    }

    /// <summary>A card in the middle of the dimmed screen, the half-size picture on top of it, the app's icon and name below.</summary>
    private static Node HalfScreen()
    {
        var (view, open, picture, icon, name) = FullscreenParts();
        var card = Kit.Card("AdCard", new Vector2(420, 600),
            new Node("Picture") { new Widget(new Vector2(380, 380)), picture, open }.At(0.5f, 1, 0, -20),
            new Node("Icon") { new Widget(new Vector2(72)), icon }.At(new Vector2(0, 0), new Vector2(20, 150), new Vector2(0, 0.5f)),
            Tag().At(new Vector2(0, 0), new Vector2(104, 170), new Vector2(0, 0.5f)),
            new Node("Name") { new Widget(new Vector2(290, 36)), name }.At(new Vector2(0, 0), new Vector2(104, 134), new Vector2(0, 0.5f)),
            Kit.Button("AdGet", Style.Primary, view.OpenAds, text: "hads_get", width: 220).At(0.5f, 0, 0, 36),
            Close("AdClose", view.CloseAd).At(1, 1, -14, -14));
        return new Node("HalfscreenAd")
        {
            new Widget(),
            new Sprite(Painter.White) { Color = Color.Hex(0x3B2450, 0.55f), CatchesInput = true },
            view,
            card.At(0.5f, 0.5f),
        }.Stretched();
    }

    /// <summary>
    /// A white strip with the app's icon, name and a button. Its content is drawn at the display's design size and scaled to the strip,
    /// so that the display can rescale it on screens of other shapes.
    /// </summary>
    private static Node Banner(Vector2 strip, Vector2 content)
    {
        var view = new VeskBannerAdsUI();
        var open = new Button();
        open.Clicked += view.OpenAds;
        var icon = new Sprite();
        var name = new Label("") { FontSize = strip.Y > 70 ? 22 : 19, Color = Theme.Plum, Align = TextAlign.Left };
        view.IconImage = icon;
        view.AppNameText = name;
        float h = strip.Y, side = h - 20;
        // The design drawn in UI units at the strip's size, inside the content scaled down to fill it.
        var design = new Node("Design")
        {
            new Widget(strip) { Scale = new Vector2(content.X / strip.X) },
            new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow), CatchesInput = true },
            open,
            new Node("Icon") { new Widget(new Vector2(side)), icon }.At(0, 0.5f, 12, 0),
            // The tag above the name; on the low landscape strip both sit closer to the edges.
            Tag().At(new Vector2(0, 1), new Vector2(side + 24, h > 70 ? -8 : -5), new Vector2(0, 1)),
            new Node("Name") { new Widget(new Vector2(strip.X - side - 200, h > 70 ? 30 : 26)), name }.At(new Vector2(0, 0), new Vector2(side + 24, h > 70 ? 6 : 3), Vector2.Zero),
            Kit.Button("BannerGet", Style.Primary, view.OpenAds, text: "hads_get", width: 104).At(1, 0.5f, -66, 0).Scaled(h > 70 ? 0.85f : 0.72f),
            Close("BannerClose", view.CloseAd, 44).At(1, 0.5f, -12, 0).Scaled(h > 70 ? 1 : 0.9f),
        };
        var inner = new Node("Content") { new Widget(content) { Scale = new Vector2(strip.X / content.X) }, design.At(0.5f, 0.5f) };
        view.bannerContent = inner.Widget();
        var root = new Node("BannerAd") { new Widget(strip), view, inner.At(0.5f, 0.5f) };
        view.bannerRect = root.Widget();
        // Where the template puts it before a show pins it: the top centre.
        return root.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0.5f, 1));
    }

    /// <summary>What a picture widget shows until a record gives it a picture: a soft lavender.</summary>
    private static Texture Blank => Icons.Get("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#EFE4F7"/></svg>""", 8);

    private static Node Tag() => new Node("Tag")
    {
        new Widget(new Vector2(126, 22)),
        new Sprite(Theme.Pill(Theme.Beauty, Theme.Beauty.Darker(0.12f), 22, 0, 2)),
        Kit.Label("hads_from_us", 13, color: Color.White, name: "Text").Sized(120, 20).At(0.5f, 0.5f, 0, 1),
    };

    private static Node Close(string name, Action clicked, float size = 52) =>
        Kit.RoundButton(name, Icons.Get(Icons.Close), clicked, size: size);

    private static Node Scaled(this Node node, float scale)
    {
        node.Widget().Scale = new Vector2(scale);
        return node;
    }
}
