using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.MiniGames;
using Quillo.Game.Monetization;

namespace Quillo.Content.MiniGames;

/// <summary>
/// "LittleGameSelector", the game corner: a playroom with nine game tiles, the coins, a back button to the room it was opened from,
/// the sleep refill behind its energy button, and a row of other apps. A tile whose game is not in the build says it is coming soon.
/// </summary>
public static class HubRecipe
{
    public const string Name = LittleGameExit.HubScene;

    /// <summary>The scene of each slot, 0 to 8.</summary>
    public static readonly string[] SlotScenes = ["GameTiles", "GameMemory", "GameMath", "GameDrawLine", "GameBreakout", "GameZigzag", "GamePiano", "GameMusic", "GameDance"];

    /// <summary>The settings that hold the store identifiers of the seven other apps.</summary>
    public static readonly string[] AppSettings = ["HubApp1", "HubApp2", "HubApp3", "HubApp4", "HubApp5", "HubApp6", "HubApp7"];

    /// <summary>UI units: a game tile, and the gap between tiles.</summary>
    private static readonly Vector2 TileSize = new(138, 150);

    private const float TileGap = 12;

    public static SceneRecipe Recipe { get; } = new(Name, Build);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var picture = HubArt.Playroom1080;
        // The runner's meshes are many small shapes: made while the player chooses a game.
        _ = ZigzagArt.Warm();
        var relay = new LittleGameSelectorUI();
        var loading = new Node("LoadBackdrop")
        {
            new Widget(), new Sprite(Painter.White) { Color = Color.Hex(0xF3EAFB, 0.92f), CatchesInput = true },
            Kit.Spinner("Spinner", 64).At(0.5f, 0.5f),
        }.Stretched().Depth(900).Hidden();
        var refill = Refill();
        var controller = new LittleGameController
        {
            SceneNames = [.. SlotScenes],
            // The dance stage is left through the scene switcher, back to where it was entered from: here.
            SwitcherEntries = [DanceRecipe.Name],
            _loadbg = loading,
            _lablenostrenth = refill.Node,
        };
        SetPackages(controller, [.. AppSettings.Select(s => Platform.Setting(s))]);
        relay.litteGameCtl = controller;
        refill.Watch.Clicked += controller.WatchVedio;
        refill.Close.Clicked += controller.CloseWatchVedio;

        var tiles = new Node("Tiles") { new Widget(new Vector2(3 * TileSize.X + 2 * TileGap, 3 * TileSize.Y + 2 * TileGap)), new Grid { CellSize = TileSize, Spacing = new Vector2(TileGap), Columns = 3, CentreRows = true } };
        for (int i = 0; i < SlotScenes.Length; i++) tiles.Add(Tile(i, relay.Slot(i), Scenes.Exists(SlotScenes[i])));

        scene.Add(new Node("Hub") { controller, relay });
        scene.Add(Kit.CanvasRoot("HubCanvas",
            new Node("Backdrop") { new Widget(new Vector2(picture.Width, picture.Height)), new Sprite(picture), new BackgroundScaler { showDebugLog = false } },
            new Node("Column")
            {
                new Widget(), new FitColumn(),
                Kit.RoundButton("Back", Icons.Get(HubArt.Back), relay.BackToMainGame, text: "hub_back", size: 60).At(0, 1, 16, -20),
                Kit.RoundButton("Energy", Icons.Get(HubArt.Energy), () => refill.Node.SetActive(true), text: "hub_energy", style: Style.Round.WithAccent(Theme.Sleep), size: 60).At(0, 1, 92, -20),
                CoinPill().At(1, 1, -16, -24),
                Title().At(0.5f, 1, 0, -122),
                tiles.At(0.5f, 1, 0, -196),
                Apps(controller).At(0.5f, 0, 0, 14),
            },
            refill.Node,
            loading));
        yield break;
    }

    private static void SetPackages(LittleGameController c, string[] ids)
    {
        c.package_name1 = ids[0];
        c.package_name2 = ids[1];
        c.package_name3 = ids[2];
        c.package_name4 = ids[3];
        c.package_name5 = ids[4];
        c.package_name6 = ids[5];
        c.package_name7 = ids[6];
    }

    /// <summary>A white card with the game's picture and name; a game still to come wears a "Soon" ribbon and a paler picture.</summary>
    private static Node Tile(int slot, Action clicked, bool available)
    {
        var button = new Button();
        button.Clicked += clicked;
        var art = Kit.Icon("Picture", Icons.Get(HubArt.Games[slot], 192), 100).At(0.5f, 1, 0, -12);
        var tile = new Node("Tile_" + SlotScenes[slot])
        {
            new Widget(TileSize),
            new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow) },
            button,
            art,
            Kit.Label("hub_game_" + slot, 21, name: "Name").Sized(TileSize.X - 8, 28).At(0.5f, 0, 0, 8),
        };
        if (!available)
        {
            art.Widget().Alpha = 0.55f;
            var ribbon = new Node("Soon")
            {
                new Widget(new Vector2(64, 28)), new Sprite(Theme.Pill(Theme.Beauty, Theme.Beauty.Darker(0.12f), 28, 0, 2)),
                Kit.Label("hub_soon", 15, color: Color.White, name: "Text").Sized(60, 24).At(0.5f, 0.5f, 0, 1),
            };
            tile.Add(ribbon.At(1, 1, -6, -6));
        }
        return tile;
    }

    private static Node Title()
    {
        var card = Kit.Card("Title", new Vector2(300, 58),
            Kit.Icon("Star", Icons.Get(Icons.Sparkle), 30).At(0, 0.5f, 30, 0),
            Kit.Label("hub_title", Theme.TitleSize, name: "Text").At(0.5f, 0.5f, 8, 1));
        return card;
    }

    private static Node CoinPill()
    {
        var label = new Label("0") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        return new Node("Coins")
        {
            new Widget(new Vector2(160, 52)),
            new Sprite(Theme.Pill(Color.White, Theme.LavenderDeep, 52, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Coin") { new Widget(new Vector2(38)), new Sprite(Icons.Get(Icons.Coin)) }.At(0, 0.5f, 28, 1),
            new Node("Count") { new Widget(new Vector2(84, 40)), label, new NowCoinsCountUpdater { uiLabelForCoins = label } }.At(0, 0.5f, 72, 1),
        };
    }

    /// <summary>The row of seven other apps, each a round picture that opens its store page, and the three buttons of the house ads.</summary>
    private static Node Apps(LittleGameController c)
    {
        Action[] open = [c.OpenStorePage1, c.OpenStorePage2, c.OpenStorePage3, c.OpenStorePage4, c.OpenStorePage5, c.OpenStorePage6, c.OpenStorePage7];
        var row = new Node("Row") { new Widget(new Vector2(448, 60)), new Grid { CellSize = new Vector2(56, 60), Spacing = new Vector2(8, 0), CentreRows = true } };
        for (int i = 0; i < open.Length; i++)
        {
            var button = new Button();
            button.Clicked += open[i];
            row.Add(new Node("App" + (i + 1))
            {
                new Widget(new Vector2(56)),
                button,
                new Node("Picture") { new Widget(new Vector2(52)), new Sprite(Icons.Get(HubArt.Apps[i], 128)) }.At(0.5f, 0.5f),
            });
        }
        var houseAds = new VeskAdButtons();
        Node Show(string name, string art, Action shown) => Kit.RoundButton(name, Icons.Get(art, 96), shown, size: 50).Hidden();
        var full = Show("ShowFullAd", HouseAdArt.PosterButton, houseAds.ShowFullscreenAd);
        var top = Show("ShowTopBanner", HouseAdArt.StripTopButton, houseAds.ShowUpperBanner);
        var bottom = Show("ShowBottomBanner", HouseAdArt.StripBottomButton, houseAds.ShowLowerBanner);
        houseAds.ShowFullAdsBtn = full;
        houseAds.ShowBannerUpperAdsBtn = top;
        houseAds.ShowBannerLowerAdsBtn = bottom;
        var card = Kit.Card("StoreApps", new Vector2(466, 140),
            Kit.Label("hub_more_apps", 18, color: Theme.PlumSoft, name: "Heading").At(new Vector2(0, 1), new Vector2(22, -36), new Vector2(0, 0.5f)),
            // The studio's own ads: a poster over the screen, and a strip at its top or its foot.
            full.At(new Vector2(1, 1), new Vector2(-156, -36), new Vector2(0.5f)),
            top.At(new Vector2(1, 1), new Vector2(-96, -36), new Vector2(0.5f)),
            bottom.At(new Vector2(1, 1), new Vector2(-36, -36), new Vector2(0.5f)),
            row.At(0.5f, 0, 0, 10));
        card.Add(houseAds);
        return card;
    }

    /// <summary>The sleep refill: a moon, a line of text, and the video and close buttons; hidden until the energy button.</summary>
    private static (Node Node, Button Watch, Button Close) Refill()
    {
        var panel = Kit.Panel("RefillPanel", "hub_refill_title",
            Kit.Icon("Moon", Icons.Get(HubArt.Energy, 160), 84),
            Kit.Label("hub_refill_text", width: 330, name: "Text"),
            Kit.Button("Watch", Style.Primary, text: "hub_refill_watch", icon: Icons.Get(Icons.Play)),
            Kit.Button("Close", Style.Quiet, text: "hub_refill_close")).Hidden();
        var watch = panel.Find("Card/Buttons/Watch")!.GetComponent<Button>()!;
        var close = panel.Find("Card/Buttons/Close")!.GetComponent<Button>()!;
        return (panel, watch, close);
    }
}
