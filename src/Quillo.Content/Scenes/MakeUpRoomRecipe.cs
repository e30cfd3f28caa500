using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The make-up room: she stands on the rug before the dressing table, framed from her hair to her shoes. A row of category buttons
/// (hair, eyes, glasses and ornaments, over the outfit, leggings, shoes) opens the card below her, where the arrows step through
/// the pieces on her, with the name and price, the buy button, the wear switch or the lock note; a locked piece can be unlocked
/// early from the lock panel.
/// </summary>
public static class MakeUpRoomRecipe
{
    public const string Name = "MakeUpRoom_Scene";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    /// <summary>The categories in button order, with their icons.</summary>
    public static readonly (string Type, string Icon)[] Categories =
    [
        ("T_hair", Svg("""<path d="M50 12 C26 12 16 30 18 52 C19 66 16 78 12 86 C24 84 30 76 32 66 C30 54 34 40 50 34 C66 40 70 54 68 66 C70 76 76 84 88 86 C84 78 81 66 82 52 C84 30 74 12 50 12 Z" fill="#8A5230"/><circle cx="50" cy="56" r="20" fill="#FFE6D9"/><path d="M30 44 C38 30 62 30 70 44 C60 38 40 38 30 44 Z" fill="#6E3F2C"/>""")),
        ("T_eyes", Svg("""<path d="M8 52 C26 24 74 24 92 52 C74 78 26 78 8 52 Z" fill="#FFFFFF" stroke="#5A3D6B" stroke-width="6"/><circle cx="50" cy="52" r="17" fill="#4F62C9"/><circle cx="50" cy="52" r="8" fill="#1E1A55"/><circle cx="44" cy="46" r="5" fill="#FFFFFF"/>""")),
        ("T_headwear", Svg("""<circle cx="28" cy="56" r="17" fill="#E3F4FF" stroke="#B0825C" stroke-width="7"/><circle cx="72" cy="56" r="17" fill="#E3F4FF" stroke="#B0825C" stroke-width="7"/><path d="M43 52 Q50 45 57 52" stroke="#B0825C" stroke-width="6" fill="none"/><path d="M11 50 L4 38 M89 50 L96 38" stroke="#B0825C" stroke-width="6" stroke-linecap="round"/><path d="M50 8 L55 20 L68 20 L58 28 L62 40 L50 32 L38 40 L42 28 L32 20 L45 20 Z" fill="#FFD166"/>""")),
        ("T_dress", Svg("""<path d="M50 14 L30 18 L14 40 L22 46 L30 38 L28 88 L72 88 L70 38 L78 46 L86 40 L70 18 Z" fill="#8B3A8F"/><path d="M40 16 Q50 30 60 16" stroke="#FFD166" stroke-width="6" fill="none"/><circle cx="50" cy="32" r="5" fill="#FFD166"/>""")),
        ("T_pants", Svg("""<path d="M30 10 L70 10 L72 90 L56 90 L50 36 L44 90 L28 90 Z" fill="#A98BEA"/><rect x="30" y="10" width="40" height="9" fill="#8A6CD6"/><circle cx="40" cy="34" r="3.5" fill="#FFFFFF"/><circle cx="60" cy="54" r="3.5" fill="#FFFFFF"/><circle cx="37" cy="66" r="3.5" fill="#FFFFFF"/><circle cx="63" cy="78" r="3.5" fill="#FFFFFF"/>""")),
        ("T_shoes", Svg("""<path d="M14 66 C14 50 24 44 36 44 L52 44 C58 56 74 58 86 62 C92 64 92 78 84 78 L18 78 C14 78 14 72 14 66 Z" fill="#FF6FA6"/><rect x="12" y="76" width="80" height="8" rx="4" fill="#E9508C"/><path d="M32 46 Q40 60 54 46" stroke="#FFFFFF" stroke-width="5" fill="none"/><circle cx="54" cy="50" r="4" fill="#FFD166"/>""")),
    ];

    /// <summary>A round mirror with bulbs: the make-up room's door on other screens.</summary>
    public static readonly string MirrorIcon = Svg("""<circle cx="50" cy="46" r="34" fill="#FFCF6B"/><circle cx="50" cy="46" r="26" fill="#CFEAF7"/><path d="M36 38 Q42 26 54 24" stroke="#FFFFFF" stroke-width="6" fill="none" stroke-linecap="round"/><circle cx="50" cy="8" r="5" fill="#FFF6C8"/><circle cx="16" cy="46" r="5" fill="#FFF6C8"/><circle cx="84" cy="46" r="5" fill="#FFF6C8"/><rect x="30" y="80" width="40" height="12" rx="6" fill="#FF9CC2"/><rect x="46" y="76" width="8" height="8" fill="#FFCF6B"/>""");

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    private static readonly string ArrowLeft = Svg("""<path d="M62 18 L30 50 L62 82" stroke="#B48CF5" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    private static readonly string ArrowRight = Svg("""<path d="M38 18 L70 50 L38 82" stroke="#B48CF5" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    private static readonly string Tick = Svg("""<circle cx="50" cy="50" r="46" fill="#6CC48A"/><path d="M28 52 L44 67 L73 36" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    private static readonly string Cross = Svg("""<circle cx="50" cy="50" r="46" fill="#D9CCE6"/><path d="M33 33 L67 67 M67 33 L33 67" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round"/>""");

    private static IEnumerable<object?> Build(Scene scene)
    {
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Room") { new MeshRenderer(MakeUpRoomArt.Room, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(MakeUpRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // On her from the front and a little above, her hair to her shoes above the card.
        scene.Add(RoomKit.Camera(Color.Hex(0xFBD3E2), MakeUpRoomArt.StandPoint + new Vector3(0, 1.25f, -3.9f), new Vector3(11, 0, 0), fieldOfView: 44));
        yield return null;

        var girl = RoomKit.Girl(MakeUpRoomArt.StandPoint, 180);
        scene.Add(girl);
        scene.Add(RoomKit.TalkBack());
        var effect = new ChangeClothEffect { girlTran = girl.Transform, SoundClipNames = ["voice/yay"] };
        scene.Add(new Node("ChangeClothEffect") { effect });
        yield return null;

        foreach (var node in RoomKit.CoverAndHud(clothReaction: false)) scene.Add(node);
        scene.Add(Screen());
    }

    private static Node Screen()
    {
        var ui = new ChangeHeadPartUI
        {
            TypeIds = [.. Categories.Select(c => c.Type)],
            ConfirmThumb = Icons.Get(Tick, 64),
            CancelThumb = Icons.Get(Cross, 64),
            // The open category rings deep lilac; the others a pale one.
            CurrentButtonArt = Theme.Disc(Theme.Beauty, 72),
            OtherButtonArt = Theme.Disc(Theme.LavenderDeep, 72),
        };
        // Two lines for the longer names, so that none runs under the arrows.
        var name = new Label("") { FontSize = 22, Color = Theme.Plum, Wrap = true, LineSpacing = 0.9f };
        var price = new Label("") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        ui.ClothNameLabel = name;
        ui.ClothCoinsLabel = price;

        var buy = ItemCardParts.BuyButton(ui.Click_Buy, "makeup_buy", price);
        ui.BuyClothButton = buy;
        var wear = ItemCardParts.WearSwitch(ui.Click_Active, ChangeHeadPartUI.SWITCH_OFF, "makeup_wear");
        ui.IfUseElement = wear;
        var lockNote = ItemCardParts.LockNote();
        ui.UnlockElement = lockNote;

        var left = Kit.RoundButton("Left", Icons.Get(ArrowLeft), ui.CLick_Left, size: 50);
        var right = Kit.RoundButton("Right", Icons.Get(ArrowRight), ui.CLick_Right, size: 50);
        var card = ItemCardParts.Card("PartCard", 336, name, new Vector2(160, 58), 24, left, right, 36, 28, lockNote, buy, wear);
        var selector = new Node("DeepBackground") { new Widget() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One } };
        selector.Add(card.At(0.5f, 0, 0, 252));

        // The category buttons, three down each side of the card, clear of her and of the HUD's buttons.
        var buttons = new List<Node>();
        for (int i = 0; i < Categories.Length; i++)
        {
            var (type, icon) = Categories[i];
            var button = Kit.RoundButton("Category_" + type, Icons.Get(icon), size: 52);
            ui.Btns.Add(button.GetComponent<Button>()!);
            bool rightSide = i >= 3;
            buttons.Add(button.At(rightSide ? 1 : 0, 0, rightSide ? -38 : 38, 294 - (i % 3) * 54));
        }

        return Kit.CanvasRoot("MakeUpCanvas", [selector, .. buttons, LockedPanel(ui), new Node("MakeUp") { ui }]).Depth(2);
    }

    // The early-unlock panel: the level the piece opens at, and a button to have it now for three times its price.
    private static Node LockedPanel(ChangeHeadPartUI ui)
    {
        var levelLabel = new Label("") { FontSize = 22, Color = Theme.Plum };
        var priceLabel = new Label("") { FontSize = 24, Color = Color.White, Align = TextAlign.Left };
        var unlock = Kit.Button("BuyLocked_Button", Style.Primary, ui.Click_LockBuy, text: "makeup_unlock_now", width: 250);
        unlock.Find("Text")!.Widget().Size = new Vector2(-120, -5);
        unlock.Find("Text")!.Widget().Offset = new Vector2(-56, 2.5f);
        unlock.Add(new Node("UpgradeNumber_Label") { new Widget(new Vector2(80, 34)), priceLabel }.At(new Vector2(1, 0.5f), new Vector2(-50, 2), new Vector2(0.5f)));
        unlock.Add(new Node("Coin") { new Widget(new Vector2(30)), new Sprite(Icons.Get(Icons.Coin)) }.At(new Vector2(1, 0.5f), new Vector2(-116, 2), new Vector2(0.5f)));
        var later = Kit.Button("Later", Style.Quiet, null, text: "makeup_later", width: 150);
        var green = new Node("1-Sprite-greenBG")
        {
            new Widget(new Vector2(320, 290)),
            Kit.Icon("Padlock", Icons.Get(ItemCardParts.Padlock, 96), 56).At(0.5f, 1, 0, -8),
            new Node("2-Sprite-transparentBG") { new Widget(new Vector2(300, 40)), new Node("UnlockLevelInfor_Label") { new Widget(new Vector2(300, 40)), levelLabel } }.At(0.5f, 1, 0, -70),
            unlock.At(0.5f, 0, 0, 80),
            later.At(0.5f, 0, 0, 24),
        };
        var panel = Kit.Panel("LockedUI", "makeup_unlock_title", green);
        later.GetComponent<Button>()!.Clicked += () => panel.SetActive(false);
        ui.LockedUI = panel;
        return panel;
    }
}
