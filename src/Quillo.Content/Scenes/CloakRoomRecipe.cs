using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The cloak room: she stands on the rug before the wardrobe, the rail and the mirror, and the wardrobe screen steps through her
/// outfits with arrows at her sides and a card below her: its name and price, the buy button, the wear switch or the lock note.
/// On the very first run the card's Continue takes her, dressed, to the living room.
/// </summary>
public static class CloakRoomRecipe
{
    public const string Name = "CloakRoom_Scene";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    internal static readonly string ArrowLeft = Svg("""<path d="M62 18 L30 50 L62 82" stroke="#B48CF5" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    internal static readonly string ArrowRight = Svg("""<path d="M38 18 L70 50 L38 82" stroke="#B48CF5" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    internal static readonly string Tick = Svg("""<circle cx="50" cy="50" r="46" fill="#6CC48A"/><path d="M28 52 L44 67 L73 36" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    internal static readonly string Cross = Svg("""<circle cx="50" cy="50" r="46" fill="#D9CCE6"/><path d="M33 33 L67 67 M67 33 L33 67" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round"/>""");
    internal static readonly string Padlock = Svg("""<path d="M32 44 L32 32 C32 20 40 12 50 12 C60 12 68 20 68 32 L68 44" stroke="#9C86B8" stroke-width="10" fill="none"/><rect x="20" y="42" width="60" height="48" rx="12" fill="#B48CF5"/><circle cx="50" cy="62" r="7" fill="#FFFFFF"/><rect x="47" y="64" width="6" height="14" rx="3" fill="#FFFFFF"/>""");

    private static IEnumerable<object?> Build(Scene scene)
    {
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Room") { new MeshRenderer(CloakRoomArt.Room, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(CloakRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // Framed on her from the front and a little above, with room below her for the card.
        scene.Add(RoomKit.Camera(Color.Hex(0xEDE1FF), CloakRoomArt.StandPoint + new Vector3(0, 1.4f, -4.3f), new Vector3(15, 0, 0), fieldOfView: 44));
        yield return null;

        var girl = RoomKit.Girl(CloakRoomArt.StandPoint, 180);
        scene.Add(girl);
        scene.Add(RoomKit.TalkBack());
        var stars = new ParticleEmitter
        {
            Emitting = false,
            MaxParticles = 60,
            LifeMin = 0.6f,
            LifeMax = 1.2f,
            SpeedMin = 0.5f,
            SpeedMax = 1.1f,
            Spread = 80,
            Area = new Vector3(0.5f, 1.1f, 0.3f),
            Gravity = new Vector3(0, -0.4f, 0),
            SizeMin = 0.05f,
            SizeMax = 0.1f,
            EndSize = 0.2f,
            SpinSpeed = 180,
            StartColor = Color.Hex(0xFFE17A),
            EndColor = Color.Hex(0xFF9CC2, 0),
            Blend = Blend.Additive,
            Texture = Icons.Get(Icons.Sparkle, 64),
        };
        var starNode = new Node("ChangeStars") { stars };
        starNode.Transform.LocalPosition = CloakRoomArt.StandPoint + new Vector3(0, 0.75f, -0.1f);
        scene.Add(starNode);
        var effect = new ChangeClothEffect { starParticle = stars, girlTran = girl.Transform, SoundClipNames = ["voice/yay"] };
        scene.Add(new Node("ChangeClothEffect") { effect });
        var top = new OutfitSlot { ItemTypeId = ChangeClothUI.TOP_TYPE };
        scene.Add(new Node("Top") { top });
        yield return null;

        var hud = RoomKit.CoverAndHud(clothReaction: false).ToList();
        foreach (var node in hud) scene.Add(node);
        scene.Add(Screen(top, effect, hud));
    }

    private static Node Screen(OutfitSlot top, ChangeClothEffect effect, List<Node> hud)
    {
        var ui = new ChangeClothUI
        {
            Top = top,
            clothEffect = effect,
            ConfirmThumb = Icons.Get(Tick, 64),
            CancelThumb = Icons.Get(Cross, 64),
            ButtonBack = Find(hud, "Home"),
            TopBar = Find(hud, "TopBar"),
            NeedButtons = Find(hud, "DownButtons"),
        };
        var name = new Label("") { FontSize = Theme.TitleSize, Color = Theme.Plum };
        var price = new Label("") { FontSize = 24, Color = Theme.Plum, Align = TextAlign.Left };
        var coins = new Label("") { FontSize = 20, Color = Theme.Plum, Align = TextAlign.Left };
        ui.ClothNameLabel = name;
        ui.ClothCoinsLabel = price;
        ui.CoinNumLabel = coins;

        var buy = Kit.Button("Buy", Style.Primary, ui.Click_Buy, text: "wardrobe_buy", width: 200);
        buy.Add(new Node("Price") { new Widget(new Vector2(90, 34)), price }.At(new Vector2(1, 0.5f), new Vector2(-52, 2), new Vector2(0.5f)));
        buy.Add(new Node("Coin") { new Widget(new Vector2(30)), new Sprite(Icons.Get(Icons.Coin)) }.At(new Vector2(1, 0.5f), new Vector2(-116, 2), new Vector2(0.5f)));
        buy.Find("Text")!.Widget().Size = new Vector2(-110, -5);
        buy.Find("Text")!.Widget().Offset = new Vector2(-54, 2.5f);
        ui.BuyClothButton = buy;

        // The wear switch: a lilac track whose thumb sits left (not worn) or right (worn); a tap flips it.
        var thumb = new Node("StatusSprite_Thumb") { new Widget(new Vector2(44)), new Sprite() };
        var slider = new Slider { Interactable = false, Value = ChangeClothUI.SWITCH_OFF, Enabled = false };
        var toggle = new Button();
        toggle.Clicked += ui.Click_Active;
        var wear = new Node("IfUse")
        {
            new Widget(new Vector2(200, Style.PillHeight)), slider, toggle,
            new Node("Track") { new Widget(new Vector2(92, 40)), new Sprite(Theme.Well), thumb }.At(0, 0.5f, 50, 0),
            Kit.Label("wardrobe_wear", size: 24, name: "Text").At(0, 0.5f, 150, 0),
        };
        ui.IfUseElement = wear;

        var lockNote = new Node("UnlockElement")
        {
            new Widget(new Vector2(250, 40)), new Sprite(Theme.Well),
            Kit.Icon("Padlock", Icons.Get(Padlock, 64), 28).At(0, 0.5f, 26, 0),
            new Node("Unlock_Label") { new Widget(new Vector2(200, 34)), new Label("") { FontSize = 19, Color = Theme.Plum } }.At(0, 0.5f, 145, 0),
        };
        var unlockNow = new Button();
        unlockNow.Clicked += ui.Click_LockBuy;
        lockNote.Add(unlockNow);
        ui.UnlockElement = lockNote;

        var left = Kit.RoundButton("Left", Icons.Get(ArrowLeft), ui.CLick_Left, size: 56);
        var right = Kit.RoundButton("Right", Icons.Get(ArrowRight), ui.CLick_Right, size: 56);
        var card = Kit.Card("ClothCard", new Vector2(440, 190),
            left.At(0, 1, 44, -44),
            new Node("Name") { new Widget(new Vector2(300, 48)), name }.At(0.5f, 1, 0, -44),
            right.At(1, 1, -44, -44),
            lockNote.At(0.5f, 1, 0, -102),
            buy.At(0.5f, 0, 0, 46),
            wear.At(0.5f, 0, 0, 46));
        var wallet = new Node("Wallet")
        {
            new Widget(new Vector2(120, 44)),
            new Sprite(Theme.Pill(Color.White, Theme.LavenderDeep, 44, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Coin") { new Widget(new Vector2(30)), new Sprite(Icons.Get(Icons.Coin)) }.At(0, 0.5f, 24, 1),
            // Right of the coin, kept to her coins as the ticker pays.
            new Node("Count") { new Widget(new Vector2(60, 34)), coins, new CoinCount(coins) }.At(0, 0.5f, 58, 1),
        };
        // The way to the make-up room, on the right under her coins; it hides with the rest on the first run. The wallet sits
        // on the card's top edge.
        var toMakeUp = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = MakeUpRoomRecipe.Name };
        var makeUp = Kit.RoundButton("MakeUp", Icons.Get(MakeUpRoomRecipe.MirrorIcon), toMakeUp.ClickMainSceneMethod, text: "makeup_door", size: 60);
        makeUp.Add(toMakeUp);
        ui.ButtonCart = makeUp;
        var selector = new Node("DeepBackground") { new Widget() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One } }
            .With(card.At(0.5f, 0, 0, 268), wallet.At(0, 0, 82, 430), makeUp.At(1, 1, -68, -170));
        var next = Kit.Button("Continue", Style.Primary, ui.Click_Continue, text: "wardrobe_continue", width: 196);
        ui.ButtonContinue = next;
        ui.DeepBackground_SelectorUI = selector;
        return Kit.CanvasRoot("WardrobeCanvas", selector, next.At(0.5f, 0, 0, 150), new Node("Wardrobe") { ui }).Depth(2);
    }

    private static Node With(this Node node, params Node[] children)
    {
        foreach (var child in children) node.Add(child);
        return node;
    }

    private static Node? Find(IEnumerable<Node> roots, string name) =>
        roots.SelectMany(r => r.SelfAndDescendants()).FirstOrDefault(n => n.Name == name);
}
