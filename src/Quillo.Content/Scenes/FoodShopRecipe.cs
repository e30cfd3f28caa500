/*
 * Builds the food shop's scene: a sideways strip of pages in a clipped scroll view, with one page
 * and one round button for each child type of "T_food". Build makes the pages first, because the
 * strip's width and the buttons' targets both come from them. Page fills a grid with the cards of
 * its type's foods and lays a lock pane over it. Card connects its picture, labels and buttons to
 * a PickFoodLoader, which does the buying and the free gift.
 */
using System.Globalization;
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Content;

/// <summary>
/// The food shop: a page per food category, swiped sideways or picked by the buttons above, opening on the category chosen in the
/// dining room. Each card buys one food for coins or gives one for a video; a category above her level is covered by its lock. The
/// coin count at the top follows every purchase; the back button returns to the dining room.
/// </summary>
public static class FoodShopRecipe
{
    /// <summary>
    /// Taken from the food store controller's constant, so the scene name is written in one place.
    /// </summary>
    public const string Name = FoodStore_UIController.SHOP_SCENE;

    /// <summary>UI units: the page view and one card (three across, two down).</summary>
    public static readonly Vector2 ViewSize = new(460, 452), CardSize = new(142, 212);

    /// <summary>UI units: the price pill of a card and the disc of its video button.</summary>
    private const float PriceWidth = 80, PriceHeight = 46, VideoSize = 44;

    /// <summary>
    /// Steps counts the stretches of Build between its yields: one yield makes two. Change both
    /// together.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 2);

    private static IEnumerable<object?> Build(Scene scene)
    {
        scene.Add(RoomKit.Camera(Color.Hex(0xFFF0DC), Vector3.Zero, Vector3.Zero));
        yield return null;

        // If the food type is missing, the list is empty and the shop opens with no pages or page
        // buttons.
        var types = DALItemType.GetObjById("T_food")?.GetChildrenList() ?? [];
        var pages = types.Select((t, i) => Page(t, i)).ToArray();
        // One view width for each page, so four pages make a strip of 1840 units. Math.Max keeps
        // the strip one page wide when there are none.
        var content = new Node("Pages") { new Widget(new Vector2(ViewSize.X * Math.Max(1, pages.Length), ViewSize.Y)), pages };
        // Pivot and anchors sit at the left middle, so a wider strip grows to the right from the
        // view's left edge. Each page is pinned the same way in Page.
        content.Widget().Pivot = new Vector2(0, 0.5f);
        content.Widget().SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        var view = new Node("Scroll View") { new Widget(ViewSize) { ClipsChildren = true }, new ScrollView { Horizontal = true, Vertical = false, CentreOnRelease = true, Content = content.Widget() }, content }.At(0.5f, 1, 0, -306);
        var pageButtons = new Node("PageButtons") { new Widget(new Vector2(460, 80)), new Grid { CellSize = new Vector2(76, 80), Spacing = new Vector2(12, 0), CentreRows = true } };
        // Pages were made from the same list in the same order, so Zip gives each button the page
        // of its own type.
        foreach (var (type, page) in types.Zip(pages)) pageButtons.Add(PageButton(type.ItemTypeId, page.Widget()));
        // Tinted like the camera's background and stretched over the root. It is listed after the
        // view and the bars so that it is drawn over them, and it is handed to
        // PickFood_CenterOnStart below.
        var cover = new Node("Cover") { new Sprite(Theme.Well) { Color = Color.Hex(0xFFF0DC) } }.Stretched();

        scene.Add(Kit.Root("FoodShop",
            Kit.Card("TopBar", new Vector2(340, 64),
                Kit.Label("shop_title", Theme.TitleSize, name: "Title").At(0, 0.5f, 24, 0),
                Kit.Icon("Coin", Icons.Get(Icons.Coin), 34).At(1, 0.5f, -104, 0),
                new Node("Coins") { new Widget(new Vector2(80, 40)), new Label("0") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left }, new NowCoinsCountUpdater() }.At(1, 0.5f, -18, 0)).At(0.5f, 1, 56, -110),
            Back().At(0, 1, 46, -110),
            pageButtons.At(0.5f, 1, 0, -196),
            view,
            cover,
            new Node("CenterOnStart") { new PickFood_CenterOnStart { _sprite_bg = cover } }));
        // Below the cards, clear of the header and the category row.
        scene.Add(GiftOffer.Build((new Vector2(1, 0), new Vector2(-40, 44))));
    }

    private static Node Back()
    {
        // The component is made before the button because the button's click calls its method; it
        // then joins the button's node to become part of the scene. PageButton follows the same
        // order.
        var back = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = DiningRoomRecipe.Name };
        var button = Kit.RoundButton("Back", Icons.Get(DiningArt.ArrowLeft), back.ClickMainSceneMethod, text: "shop_back", size: 60);
        button.Add(back);
        return button;
    }

    private static Node PageButton(string typeId, Widget page)
    {
        var slider = new PickFood_PageSlider { _target = page };
        var button = Kit.RoundButton("Page_" + typeId, Icons.Get(DiningArt.CategoryPicture(typeId)), slider.Click, text: typeId, size: 60);
        button.Add(slider);
        return button;
    }

    private static Node Page(DALItemType type, int index)
    {
        var cards = type.GetItemList().Select(Card).ToArray();
        // The sizes fit the view exactly in height: two rows of 212, a gap of 12 and 8 of padding
        // at each end make 452. Across, three cards and two gaps take 446 of 460. A page thus has
        // room for six foods; changing CardSize or the spacing means checking these sums.
        var grid = new Node("Cards") { new Widget(new Vector2(ViewSize.X, ViewSize.Y)), new Grid { CellSize = CardSize, Spacing = new Vector2(10, 12), Columns = 3, CentreRows = true, Padding = new Vector4(0, 8, 0, 8) }, cards }.Stretched();
        // Listed after the grid, so it is drawn over the cards, and its sprite catches input so
        // that taps do not reach them while it is shown.
        var locked = new Node("Locked")
        {
            new Widget(), new Sprite(Theme.Well) { Color = new Color(1, 0.97f, 0.94f, 0.82f), CatchesInput = true },
            Kit.Card("Card", new Vector2(300, 150),
                Kit.Icon("Lock", Icons.Get(DiningArt.Lock), 56).At(0.5f, 1, 0, -22),
                Kit.Label("UnlockLevel{0}", 24, name: "Label", width: 260).At(0.5f, 0, 0, 28)),
        }.Stretched();
        // The lock component is told its category only by the page's position, so the order of the
        // types matters to it.
        var page = new Node(type.ItemTypeId) { new Widget(ViewSize), grid, locked, new LockFoodUI { index = index } };
        page.Widget().Pivot = new Vector2(0, 0.5f);
        page.Widget().SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        return page;
    }

    /// <summary>One food, top to bottom: its picture, its name, the hunger it fills, then the price pill and the video disc side by side.</summary>
    private static Node Card(DALPetItem item)
    {
        // Made first, since the buttons below need its methods, but put into the card last, when
        // its sprite and label fields have been filled.
        var loader = new PickFoodLoader { _FoodItemId = item.ItemId, BuyOne = Sparkle };
        var picture = Kit.Icon("Food", Icons.Get(Icons.Apple), 70).At(0.5f, 1, 0, -10);
        loader._UISprite_Food = picture.GetComponent<Sprite>();
        var name = Kit.Label(item.ItemNameSID, 19, name: "Name").Sized(CardSize.X - 12, 26).At(0.5f, 1, 0, -82);
        // Starts empty; the text is left to the loader, which receives the label on the next line.
        var hunger = new Node("Hunger") { new Widget(new Vector2(CardSize.X - 24, 22)), new Label("") { FontSize = 17, Color = Theme.Hunger.Darker(0.25f) } }.At(0.5f, 1, 10, -110);
        loader._UILabel_AddEatingDegree = hunger.GetComponent<Label>();
        var price = new Node("Price") { new Widget(new Vector2(CardSize.X - 24, 22)), new Label(item.UnlockCoins.ToString(CultureInfo.InvariantCulture)) { FontSize = 20, Color = Color.White, Align = TextAlign.Left } }.At(0, 0.5f, 36, 1.5f);
        loader._UILabel_CostCoins = price.GetComponent<Label>();
        var buy = new Node("Buy")
        {
            new Widget(new Vector2(PriceWidth, PriceHeight)), new Sprite(Style.Primary.Art) { Outset = new Vector4(Theme.ButtonShadow) }, ButtonFor(loader.Buy),
            Kit.Icon("Icon", Icons.Get(Icons.Coin), 24).At(0, 0.5f, 9, 1.5f),
            price,
        }.At(0, 0, 6, 10);
        // Side by side on a card 142 wide, the price pill covers 6 to 86 and this disc 92 to 136.
        // The bottom offsets of 10 and 11 put both middles 33 above the card's edge.
        var free = Kit.RoundButton(PickFoodLoader.FREE_BUTTON, Icons.Get(Icons.Play), loader.FreeVedioGet, size: VideoSize).At(1, 0, -6, 11);
        // As large as the video disc and catching input itself, so it covers the whole button when
        // shown.
        free.Add(new Node("Hide") { new Widget(new Vector2(VideoSize)), new Sprite(Theme.Badge(VideoSize), SpriteMode.Simple) { Color = new Color(0.9f, 0.88f, 0.92f, 0.85f), CatchesInput = true } });
        var hungerIcon = Kit.Icon("HungerIcon", Icons.Get(Icons.Apple), 18).At(0.5f, 1, -26, -112);
        return Kit.Card(item.ItemId, CardSize, picture, name, hungerIcon, hunger, buy, free, new Node("Loader") { loader });
    }

    /// <summary>
    /// An object initializer cannot subscribe to an event, so this helper lets a wired button be
    /// written inside a node's child list.
    /// </summary>
    private static Button ButtonFor(Action clicked)
    {
        var button = new Button();
        button.Clicked += clicked;
        return button;
    }

    /// <summary>
    /// Given to the loader as a method, not a node, so each call makes a new sparkle, which carries
    /// its own one-second lifetime.
    /// </summary>
    private static Node Sparkle() => new Node("BuyOne") { new Widget(new Vector2(60)), new Sprite(Icons.Get(Icons.Sparkle)), new DestroyWithTime { LifeTime = 1 } }.At(0.5f, 1, 0, -40);
}
