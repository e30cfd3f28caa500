using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The furniture screen of a room, built from the room's furniture slots: a "Furnish" button on the left of the HUD opens it; a row
/// of category buttons under the top bar picks a slot, and a card above the need dials steps through its pieces (previewed where
/// they stand) with the name, the price, and buy, in-use or upgrade, the lock note, or the upgrade's countdown. Done goes back to the
/// plain room. Also the lock and upgrade panels, and her reaction to new furniture in the next room.
/// <code>foreach (var node in FurnitureScreenKit.Build([(sofaSlot, FurnitureScreenKit.IconFor("T_sofa")), ...])) scene.Add(node);</code>
/// </summary>
public static class FurnitureScreenKit
{
    private const float Category = 62;
    private static readonly Vector2 CardSize = new(440, 196);

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    // One drawn picture for each furniture type of the home.
    private static readonly Dictionary<string, string> CategoryIcons = new(StringComparer.Ordinal)
    {
        ["T_sofa"] = Svg("""<rect x="14" y="34" width="72" height="34" rx="12" fill="#8FDCC9"/><rect x="6" y="46" width="20" height="30" rx="9" fill="#6CC9B2"/><rect x="74" y="46" width="20" height="30" rx="9" fill="#6CC9B2"/><rect x="22" y="54" width="56" height="16" rx="6" fill="#C6F0E5"/><rect x="12" y="74" width="7" height="10" rx="3" fill="#D9A06E"/><rect x="81" y="74" width="7" height="10" rx="3" fill="#D9A06E"/><rect x="58" y="38" width="18" height="16" rx="5" fill="#FFD166"/>"""),
        ["T_tv"] = Svg("""<path d="M38 10 L50 24 L64 8" stroke="#B48CF5" stroke-width="5" stroke-linecap="round" fill="none"/><rect x="12" y="24" width="76" height="54" rx="12" fill="#FFB7CF"/><rect x="20" y="31" width="52" height="40" rx="7" fill="#8FD3F5"/><path d="M20 62 C32 52 46 54 56 62 C62 57 68 56 72 58 L72 64 C72 68 69 71 65 71 L27 71 C23 71 20 68 20 64 Z" fill="#8ED9A0"/><circle cx="80" cy="40" r="4" fill="#FFFFFF"/><circle cx="80" cy="54" r="4" fill="#FFFFFF"/><rect x="28" y="80" width="10" height="8" rx="3" fill="#F28FB0"/><rect x="62" y="80" width="10" height="8" rx="3" fill="#F28FB0"/>"""),
        ["T_lamp"] = Svg("""<path d="M30 44 L38 12 L62 12 L70 44 Z" fill="#FFE9A8"/><path d="M30 44 L70 44" stroke="#FFB7CF" stroke-width="6" stroke-linecap="round"/><rect x="47" y="44" width="6" height="38" fill="#E8C27A"/><ellipse cx="50" cy="86" rx="20" ry="6" fill="#E8C27A"/><circle cx="50" cy="50" r="6" fill="#FFF8DA"/>"""),
        ["T_carpet"] = Svg("""<ellipse cx="50" cy="56" rx="44" ry="30" fill="#C9B2F2"/><ellipse cx="50" cy="56" rx="34" ry="22" fill="#EDE4FF"/><ellipse cx="50" cy="56" rx="18" ry="11" fill="#FFB3CC"/><path d="M8 56 L2 56 M92 56 L98 56 M14 40 L8 36 M86 40 L92 36 M14 72 L8 76 M86 72 L92 76" stroke="#B49CE6" stroke-width="4" stroke-linecap="round"/>"""),
        ["T_table"] = Svg("""<ellipse cx="50" cy="40" rx="40" ry="12" fill="#F7B3CB"/><ellipse cx="50" cy="37" rx="34" ry="8" fill="#FFF6EE"/><rect x="45" y="48" width="10" height="30" fill="#D9A06E"/><ellipse cx="50" cy="84" rx="22" ry="6" fill="#D9A06E"/><circle cx="40" cy="32" r="6" fill="#FF6F7D"/><circle cx="52" cy="30" r="6" fill="#FFAE4F"/>"""),
        ["T_chair"] = Svg("""<rect x="28" y="10" width="44" height="42" rx="10" fill="#FFB7CF"/><rect x="34" y="16" width="32" height="30" rx="7" fill="#FFD6E4"/><rect x="22" y="50" width="56" height="14" rx="6" fill="#F28FB0"/><rect x="28" y="62" width="7" height="28" rx="3" fill="#D9A06E"/><rect x="65" y="62" width="7" height="28" rx="3" fill="#D9A06E"/>"""),
        ["T_fridge"] = Svg("""<rect x="24" y="6" width="52" height="88" rx="12" fill="#A9E2F4"/><path d="M24 38 L76 38" stroke="#FFFFFF" stroke-width="4"/><rect x="64" y="16" width="5" height="14" rx="2.5" fill="#FFFFFF"/><rect x="64" y="46" width="5" height="20" rx="2.5" fill="#FFFFFF"/><circle cx="40" cy="56" r="6" fill="#FF9AA8"/><path d="M34 74 L46 74" stroke="#FFD166" stroke-width="5" stroke-linecap="round"/>"""),
        ["T_bed"] = Svg("""<rect x="8" y="26" width="16" height="58" rx="6" fill="#B9A4F2"/><rect x="76" y="44" width="16" height="40" rx="6" fill="#B9A4F2"/><rect x="16" y="48" width="70" height="24" rx="8" fill="#FFFFFF"/><rect x="40" y="44" width="46" height="26" rx="9" fill="#9CC8F5"/><ellipse cx="30" cy="46" rx="12" ry="8" fill="#FFF2F7"/><path d="M66 18 C58 20 56 30 62 36 C66 40 74 39 77 34 C71 35 65 30 66 18 Z" fill="#FFD166"/>"""),
        ["T_wardrobe"] = Svg("""<rect x="18" y="8" width="64" height="80" rx="10" fill="#DCCBFF"/><path d="M50 12 L50 84" stroke="#B48CF5" stroke-width="4"/><circle cx="44" cy="50" r="4" fill="#FFD166"/><circle cx="56" cy="50" r="4" fill="#FFD166"/><rect x="24" y="86" width="8" height="8" rx="3" fill="#D9A06E"/><rect x="68" y="86" width="8" height="8" rx="3" fill="#D9A06E"/><path d="M30 22 C34 18 38 18 40 22" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" fill="none"/>"""),
        ["T_curtain"] = Svg("""<rect x="8" y="10" width="84" height="6" rx="3" fill="#D9A06E"/><rect x="28" y="18" width="44" height="56" rx="4" fill="#BFE6FA"/><path d="M12 16 C14 40 26 56 30 86 L12 86 Z" fill="#C7AEF5"/><path d="M88 16 C86 40 74 56 70 86 L88 86 Z" fill="#C7AEF5"/><path d="M18 24 C20 40 24 54 26 70" stroke="#E4D8FF" stroke-width="4" fill="none" stroke-linecap="round"/><path d="M82 24 C80 40 76 54 74 70" stroke="#E4D8FF" stroke-width="4" fill="none" stroke-linecap="round"/><circle cx="60" cy="36" r="7" fill="#FFE38A"/>"""),
    };

    // An upward arrow in a ring, shown on the category whose piece is upgrading.
    private static readonly string Upgrading = Svg("""<circle cx="50" cy="50" r="42" fill="#FFE9A8"/><circle cx="50" cy="50" r="42" fill="none" stroke="#F5B83D" stroke-width="6" stroke-dasharray="14 8"/><path d="M50 74 L50 30 M32 46 L50 28 L68 46" stroke="#E0892A" stroke-width="10" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");

    private static readonly string Hourglass = Svg("""<path d="M26 10 L74 10 M26 90 L74 90" stroke="#B48CF5" stroke-width="8" stroke-linecap="round"/><path d="M30 14 C30 38 46 44 46 50 C46 56 30 62 30 86 L70 86 C70 62 54 56 54 50 C54 44 70 38 70 14 Z" fill="#EDE4FF" stroke="#B48CF5" stroke-width="5" stroke-linejoin="round"/><path d="M38 24 L62 24 C60 34 52 40 50 44 C48 40 40 34 38 24 Z" fill="#FFD166"/><path d="M36 82 C40 70 48 66 50 60 C52 66 60 70 64 82 Z" fill="#FFD166"/>""");

    private static readonly string Sofa = Svg("""<rect x="14" y="30" width="72" height="36" rx="13" fill="#FF7AA8"/><rect x="4" y="44" width="22" height="32" rx="10" fill="#E0578C"/><rect x="74" y="44" width="22" height="32" rx="10" fill="#E0578C"/><rect x="22" y="52" width="56" height="18" rx="7" fill="#FFD6E4"/><rect x="10" y="74" width="8" height="12" rx="3" fill="#B4446E"/><rect x="82" y="74" width="8" height="12" rx="3" fill="#B4446E"/>""");

    private static readonly string Done = Svg("""<path d="M24 52 L42 70 L76 32" stroke="#6CC48A" stroke-width="13" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");

    /// <summary>The drawn picture of a furniture type ("T_sofa" … "T_curtain").</summary>
    public static Texture IconFor(string itemTypeId) => Icons.Get(CategoryIcons[itemTypeId]);

    /// <summary>Every furniture type that has a picture.</summary>
    public static IReadOnlyCollection<string> Types => CategoryIcons.Keys;

    /// <summary>
    /// The screen for the room's furniture slots, each with its category's picture, in the order the buttons line up; and the button
    /// in the HUD's left column that opens it, that far above or below the middle. Add every node to the room's scene.
    /// </summary>
    public static IEnumerable<Node> Build(IReadOnlyList<(ActivedItemPrefabLoader Slot, Texture Icon)> categories, float openY = -50)
    {
        var sheet = new SpriteSheet()
            .Add(UIController_ChangeFurnitureScene.DARK_BUTTON, Theme.Disc(Theme.LavenderDeep, Category))
            .Add(UIController_ChangeFurnitureScene.LIGHT_BUTTON, Theme.Disc(Theme.Happiness, Category))
            .Add(UIController_ChangeFurnitureScene.UPGRADING, Icons.Get(Upgrading))
            .Add(UIController_ChangeFurnitureScene.THUMB_ON, Icons.Get(CloakRoomRecipe.Tick, 64))
            .Add(UIController_ChangeFurnitureScene.THUMB_OFF, Icons.Get(CloakRoomRecipe.Cross, 64));
        var ui = new UIController_ChangeFurnitureScene { Sprites = sheet, ItemLoaderList = [.. categories.Select(c => c.Slot)] };

        // The category row: one round button per slot, its picture on the child "Overlay", and Done at its end.
        var row = Kit.Card("FurnitureCategories", new Vector2(470, Category + 44));
        const float step = 90;
        float first = -step * categories.Count / 2;
        for (int i = 0; i < categories.Count; i++)
        {
            var (slot, icon) = categories[i];
            string type = slot.GetItemTypeId();
            sheet.Add("Icon-" + type, icon);
            var button = Kit.RoundButton("Furn_" + type, null, text: type, size: Category);
            button.Add(new Node("Overlay") { new Widget(new Vector2(Category * 0.62f)), new Sprite(icon) });
            Plain(button);
            ui.FurnButtons.Add(button);
            row.Add(button.At(0.5f, 0.5f, first + step * i, 11));
        }
        var done = Kit.RoundButton("FurnitureDone", Icons.Get(Done), ui.Click_Close, text: "furn_done", style: Style.Round.WithAccent(Theme.Cleanliness), size: Category);
        Plain(done);
        row.Add(done.At(0.5f, 0.5f, first + step * categories.Count, 11));

        var upgrade = UpgradePanel(ui);
        var locked = LockPanel(ui);
        var card = Card(ui, upgrade);
        var selector = new Node("DeepBackground_SelectorUI") { new Widget() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One } };
        selector.Add(card.At(0.5f, 0, 0, 286));
        ui.DeepBackground_SelectorUI = selector;

        var screen = new Node("FurnitureScreen") { new Widget() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One } };
        screen.Add(row.At(0.5f, 1, 0, -200));
        screen.Add(selector);
        screen.Add(upgrade);
        screen.Add(locked);
        ui.ScreenRoot = screen;
        screen.SetActive(false);

        // Over the HUD, the hints and the welcome card, and under the coin-for-video offer that it may open.
        var canvas = Kit.CanvasRoot("FurnitureCanvas", screen, new Node("FurnitureController") { ui });
        canvas.GetComponent<Canvas>()!.SortOrder = 5;
        yield return canvas;
        // Left of the HUD, below her info button, as the photo button sits on the right.
        var open = Kit.RoundButton("Furnish", Icons.Get(Sofa), ui.Click_Open, text: "furn_open", style: Style.Round.WithAccent(Theme.Happiness), size: 60);
        ui.OpenButton = open;
        yield return Kit.CanvasRoot("FurnishCanvas", open.At(0, 0.5f, 48, openY));
        yield return new Node("ChangeFurnitureEffect") { new ChangeFurnitureEffect { SoundClipNames = ["voice/yay"] } };
    }

    /// <summary>Puts the node's middle at a point of its parent, moved by an offset in units.</summary>
    private static Node Centred(Node node, float anchorX, float anchorY, float x, float y) =>
        node.At(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(0.5f));

    // On the white bar the words under a button need no outline.
    private static void Plain(Node button)
    {
        var words = button.Find("Text")!.GetComponent<Label>()!;
        words.Effect = TextEffect.None;
        words.FontSize = 17;
    }

    // The wardrobe's card: arrows either side of the name, then the lock note and one control, or the countdown.
    private static Node Card(UIController_ChangeFurnitureScene ui, Node offer)
    {
        var name = new Label("") { FontSize = Theme.TitleSize, Color = Theme.Plum };
        ui.FurnitureNameLable = name;

        var price = new Label("") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        ui.Buy_FurnitureCoinsLabel = price;
        var buy = PriceButton("Buy", "wardrobe_buy", ui.Click_Buy, price);
        ui.BuyFurnitureButton = buy;

        // The upgrade opens its offer, which tells the price and the time.
        var upgrade = Kit.Button("Upgrade", Style.Primary, () => offer.SetActive(true), text: "furn_upgrade", icon: Icons.Get(Hourglass), width: 220);
        ui.UpgradeButton = upgrade;

        var thumb = new Node("StatusSprite_Thumb") { new Widget(new Vector2(44)), new Sprite() };
        var slider = new Slider { Interactable = false, Value = UIController_ChangeFurnitureScene.SWITCH_OFF, Enabled = false };
        var toggle = new Button();
        toggle.Clicked += ui.Click_Active;
        var inUse = new Node("IfUse")
        {
            new Widget(new Vector2(200, Style.PillHeight)), slider, toggle,
            new Node("Track") { new Widget(new Vector2(92, 40)), new Sprite(Theme.Well), thumb }.At(0, 0.5f, 50, 0),
            Kit.Label("furn_use", size: 24, name: "Text").At(0, 0.5f, 150, 0),
        };
        ui.IfUseElement = inUse;

        var lockNote = new Node("UnlockElement")
        {
            new Widget(new Vector2(250, 36)), new Sprite(Theme.Well),
            Centred(Kit.Icon("Padlock", Icons.Get(ItemCardParts.Padlock, 64), 26), 0, 0.5f, 26, 0),
            Centred(new Node("Unlock_Label") { new Widget(new Vector2(200, 32)), new Label("") { FontSize = 19, Color = Theme.Plum } }, 0, 0.5f, 142, 0),
        };
        lockNote.SetActive(false);
        ui.UnlockElement = lockNote;

        // Laid out as the card is, so that its pieces sit where they would on the card itself.
        var info = new Node("ItemInforUI") { new Widget(CardSize) };
        info.Add(Centred(lockNote, 0.5f, 1, 0, -96));
        info.Add(Centred(buy, 0.5f, 0, 0, 50));
        info.Add(Centred(inUse, 0.5f, 0, 0, 50));
        info.Add(Centred(upgrade, 0.5f, 0, 0, 50));
        ui.ItemInforUI = info;

        var remaining = new Label("") { FontSize = 26, Color = Theme.Plum };
        ui.L_TimeCountShow = remaining;
        var upgradingName = new Label("") { FontSize = 19, Color = Theme.PlumSoft };
        ui.L_UpgradingFurName = upgradingName;
        var countdown = new Node("UpgradingTimeUI")
        {
            new Widget(CardSize),
            Centred(new Node("Well") { new Widget(new Vector2(330, 88)), new Sprite(Theme.Well) }, 0.5f, 0, 0, 66),
            Centred(Kit.Icon("Hourglass", Icons.Get(Hourglass, 64), 44), 0.5f, 0, -126, 66),
            Centred(Kit.Label("furn_upgrading", size: 18, color: Theme.PlumSoft, name: "Upgrading"), 0.5f, 0, 22, 84),
            Centred(new Node("Time") { new Widget(new Vector2(230, 36)), remaining }, 0.5f, 0, 22, 52),
        };
        countdown.SetActive(false);
        ui.UpgradingTimeUI = countdown;

        var left = Kit.RoundButton("FurnLeft", Icons.Get(CloakRoomRecipe.ArrowLeft), ui.CLick_Left, size: 56);
        var right = Kit.RoundButton("FurnRight", Icons.Get(CloakRoomRecipe.ArrowRight), ui.CLick_Right, size: 56);
        return Kit.Card("FurnitureCard", CardSize,
            Centred(left, 0, 1, 46, -46),
            Centred(new Node("Name") { new Widget(new Vector2(300, 48)), name }, 0.5f, 1, 0, -46),
            Centred(right, 1, 1, -46, -46),
            info.At(0.5f, 0.5f),
            countdown.At(0.5f, 0.5f));
    }

    /// <summary>A pill with words on its left and the price with a coin on its right.</summary>
    private static Node PriceButton(string name, string term, Action clicked, Label price)
    {
        var button = Kit.Button(name, Style.Primary, clicked, text: term, width: 220);
        // The coin at the right end, the price against it whatever its length, and the words in what is left.
        price.Align = TextAlign.Right;
        button.Add(new Node("Price") { new Widget(new Vector2(90, 34)), price }.At(1, 0.5f, -54, 2));
        button.Add(new Node("Coin") { new Widget(new Vector2(30)), new Sprite(Icons.Get(Icons.Coin)) }.At(1, 0.5f, -18, 2));
        var words = button.Find("Text")!.Widget();
        words.Size = new Vector2(-150, -5);
        words.Offset = new Vector2(-60, 2.5f);
        return button;
    }

    // The offer of a timed upgrade: what the piece costs, how long it takes and what it adds; confirm or not now.
    private static Node UpgradePanel(UIController_ChangeFurnitureScene ui)
    {
        var name = new Label("") { FontSize = 24, Color = Theme.Plum };
        ui.L_UpgradeFurName = name;
        var time = new Label("") { FontSize = 22, Color = Theme.Plum, Align = TextAlign.Left };
        ui.Upgrade_TotalMinLabel = time;
        var boost = new Label("") { FontSize = 19, Color = Theme.PlumSoft };
        ui.UpgradeAccelerate_Lable = boost;
        var price = new Label("") { FontSize = 22, Color = Theme.Plum, Align = TextAlign.Left };
        var priceShown = new Node("Price") { new Widget(new Vector2(110, 34)), price };
        var panel = Kit.Panel("UpgradeUI", "furn_upgrade_title",
            new Node("Name") { new Widget(new Vector2(330, 36)), name },
            new Node("Facts")
            {
                new Widget(new Vector2(330, 44)),
                Kit.Icon("Coin", Icons.Get(Icons.Coin), 30).At(0, 0.5f, 30, 0),
                priceShown.At(0, 0.5f, 105, 0),
                Kit.Icon("Hourglass", Icons.Get(Hourglass, 64), 32).At(0, 0.5f, 180, 0),
                new Node("Time") { new Widget(new Vector2(120, 34)), time }.At(0, 0.5f, 262, 0),
            },
            new Node("Boost") { new Widget(new Vector2(330, 30)), boost },
            Kit.Label("furn_upgrade_text", size: 19, name: "Text", width: 330),
            Kit.Button("UpgradeConfirm", Style.Primary, ui.Click_UpgredeBuy, text: "furn_upgrade_go"),
            Kit.Button("UpgradeLater", Style.Quiet, null, text: "gift_later"));
        panel.Find("Card/Buttons/UpgradeLater")!.GetComponent<Button>()!.Clicked += () => panel.SetActive(false);
        ui.Upgrade_FurnitureCoinsLabel = price;
        ui.UpgradeUI = panel;
        panel.SetActive(false);
        return panel;
    }

    // The early unlock: the level it opens at, and the button that buys it now for three times its price.
    private static Node LockPanel(UIController_ChangeFurnitureScene ui)
    {
        var level = new Label("") { FontSize = 22, Color = Theme.Plum };
        var price = new Label("") { FontSize = 24, Color = Color.White };
        var buyNow = PriceButton("BuyLocked_Button", "furn_unlock_now", ui.Click_LockBuy, price);
        buyNow.Widget().Size = new Vector2(260, buyNow.Widget().Size.Y);
        buyNow.Find("Price")!.Name = "UpgradeNumber_Label";
        var card = new Node("1-Sprite-greenBG") { new Widget(new Vector2(380, 340)), new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow), CatchesInput = true } };
        var panel = new Node("LockedUI") { new Panel(), card };
        // Every piece hangs from the card's top by its own top edge, so that they keep their spacing.
        card.Add(Kit.Icon("Padlock", Icons.Get(ItemCardParts.Padlock, 96), 56).At(0.5f, 1, 0, -26));
        card.Add(Kit.Label("furn_locked_title", size: Theme.TitleSize, name: "Title").At(0.5f, 1, 0, -90));
        card.Add(new Node("2-Sprite-transparentBG") { new Widget(new Vector2(320, 40)), Centred(new Node("UnlockLevelInfor_Label") { new Widget(new Vector2(320, 36)), level }, 0.5f, 0.5f, 0, 0) }.At(0.5f, 1, 0, -136));
        card.Add(buyNow.At(0.5f, 1, 0, -190));
        var later = Kit.Button("LockedLater", Style.Quiet, () => panel.SetActive(false), text: "gift_later", width: 160);
        card.Add(later.At(0.5f, 1, 0, -262));
        ui.LockedUI = panel;
        panel.SetActive(false);
        return panel;
    }
}
