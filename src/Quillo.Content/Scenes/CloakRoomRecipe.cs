/*
 * Assembles the wardrobe scene in three stages: the room and camera, then the girl with her change
 * effect and outfit slot, then the HUD and the wardrobe screen. Build makes the shared objects and
 * passes them to Screen, which wires them, the HUD nodes it finds by name and the new buttons and
 * labels into one ChangeClothUI. From then on the buttons call that object's methods, and it holds
 * references to the parts of the screen. The order matters, since the effect needs the girl's
 * transform and the screen needs the effect, the slot and the HUD.
 */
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

    /// <summary>
    /// Steps matches the three stretches that Build's two yields make, so a yield added or removed
    /// there means a new count here.
    /// </summary>
    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    internal static readonly string ArrowLeft = Svg("""<path d="M62 18 L30 50 L62 82" stroke="#B48CF5" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    internal static readonly string ArrowRight = Svg("""<path d="M38 18 L70 50 L38 82" stroke="#B48CF5" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    internal static readonly string Tick = Svg("""<circle cx="50" cy="50" r="46" fill="#6CC48A"/><path d="M28 52 L44 67 L73 36" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    internal static readonly string Cross = Svg("""<circle cx="50" cy="50" r="46" fill="#D9CCE6"/><path d="M33 33 L67 67 M67 33 L33 67" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round"/>""");

    private static IEnumerable<object?> Build(Scene scene)
    {
        // Unlit, because the room mesh already carries its light; lighting it again would shade it
        // twice.
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Room") { new MeshRenderer(CloakRoomArt.Room, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(CloakRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // Framed on her from the front and a little above, with room below her for the card.
        scene.Add(RoomKit.Camera(Color.Hex(0xEDE1FF), CloakRoomArt.StandPoint + new Vector3(0, 1.4f, -4.3f), new Vector3(15, 0, 0), fieldOfView: 44));
        yield return null;

        // The turn of 180 degrees makes her face -z, where the camera stands.
        var girl = RoomKit.Girl(CloakRoomArt.StandPoint, 180);
        scene.Add(girl);
        scene.Add(RoomKit.TalkBack());
        // Emission starts off, so no stars show when the room opens; the emitter is handed to the
        // ChangeClothEffect below.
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
        // One slot serves twice: as a component in the scene and as the Top that the wardrobe
        // screen works on.
        var top = new OutfitSlot { ItemTypeId = ChangeClothUI.TOP_TYPE };
        scene.Add(new Node("Top") { top });
        yield return null;

        // The nodes are kept in a list because they are walked again by Find. A sequence that made
        // its nodes on each pass would leave the screen wired to copies that are not in the scene.
        var hud = RoomKit.CoverAndHud(clothReaction: false).ToList();
        foreach (var node in hud) scene.Add(node);
        scene.Add(Screen(top, effect, hud));
    }

    private static Node Screen(OutfitSlot top, ChangeClothEffect effect, List<Node> hud)
    {
        // Made before the widgets, since their click handlers are methods of this object; the
        // fields for those widgets are filled in as each is built. Find gives null for a name the
        // HUD lacks, so renaming a HUD node breaks the link with no compile error.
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
        // The same label also goes to the CoinCount in the wallet, so two objects hold it.
        ui.CoinNumLabel = coins;

        var buy = ItemCardParts.BuyButton(ui.Click_Buy, "wardrobe_buy", price);
        ui.BuyClothButton = buy;
        var wear = ItemCardParts.WearSwitch(ui.Click_Active, ChangeClothUI.SWITCH_OFF, "wardrobe_wear");
        ui.IfUseElement = wear;
        var lockNote = ItemCardParts.LockNote();
        var unlockNow = new Button();
        // The button is added to the note's own node, so pressing the note itself runs
        // Click_LockBuy.
        unlockNow.Clicked += ui.Click_LockBuy;
        lockNote.Add(unlockNow);
        ui.UnlockElement = lockNote;

        var left = Kit.RoundButton("Left", Icons.Get(ArrowLeft), ui.CLick_Left, size: 56);
        var right = Kit.RoundButton("Right", Icons.Get(ArrowRight), ui.CLick_Right, size: 56);
        var card = ItemCardParts.Card("ClothCard", 440, name, new Vector2(300, 48), 30, left, right, 44, 30, lockNote, buy, wear);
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
        // The scene changer is made first to supply the click handler, then added to the button's
        // node so that it lives in the scene with it.
        var makeUp = Kit.RoundButton("MakeUp", Icons.Get(MakeUpRoomRecipe.MirrorIcon), toMakeUp.ClickMainSceneMethod, text: "makeup_door", size: 60);
        makeUp.Add(toMakeUp);
        ui.ButtonCart = makeUp;
        // Stretched over the whole canvas, so the children's anchors refer to the screen's edges:
        // the card to the bottom centre, the wallet to the bottom left, the make-up button to the
        // top right.
        var selector = new Node("DeepBackground") { new Widget() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One } }
            .With(card.At(0.5f, 0, 0, 258), wallet.At(0, 0, 82, 440), makeUp.At(1, 1, -68, -170));
        var next = Kit.Button("Continue", Style.Primary, ui.Click_Continue, text: "wardrobe_continue", width: 196);
        ui.ButtonContinue = next;
        ui.DeepBackground_SelectorUI = selector;
        // Continue and the node holding ui are siblings of the selector, not children, so hiding
        // the selector leaves both of them active.
        return Kit.CanvasRoot("WardrobeCanvas", selector, next.At(0.5f, 0, 0, 150), new Node("Wardrobe") { ui }).Depth(2);
    }

    /// <summary>
    /// Adds the children in the order given and returns the same node, so that a tree can be
    /// written as one expression.
    /// </summary>
    private static Node With(this Node node, params Node[] children)
    {
        foreach (var child in children) node.Add(child);
        return node;
    }

    /// <summary>
    /// Searches each root and all below it, and takes the first exact, case-sensitive match; a
    /// later node of the same name is ignored, and no match gives null.
    /// </summary>
    private static Node? Find(IEnumerable<Node> roots, string name) =>
        roots.SelectMany(r => r.SelfAndDescendants()).FirstOrDefault(n => n.Name == name);
}
