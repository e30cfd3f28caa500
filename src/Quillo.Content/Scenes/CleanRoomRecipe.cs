using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The bathroom: she stands on her rug before the tub and the basin. While she is grubby her face shows smudges; the player drags a
/// sponge or a soap out of the list at the right onto her face and rubs, foam rises, and she comes clean. The house button leads back.
/// </summary>
public static class CleanRoomRecipe
{
    public const string Name = "CleanRoom_Scene";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    private static readonly string Sponge = Svg("""
        <rect x="12" y="26" width="76" height="52" rx="14" fill="#FFD84D"/><rect x="12" y="26" width="76" height="16" rx="8" fill="#6CC48A"/>
        <circle cx="30" cy="56" r="5" fill="#E8B830"/><circle cx="52" cy="64" r="4" fill="#E8B830"/><circle cx="70" cy="52" r="6" fill="#E8B830"/><circle cx="44" cy="50" r="3" fill="#E8B830"/>
        """);

    private static readonly string Soap = Svg("""
        <circle cx="74" cy="22" r="9" fill="#DDF5F9" stroke="#8EDDEB" stroke-width="3"/><circle cx="86" cy="40" r="5" fill="#DDF5F9" stroke="#8EDDEB" stroke-width="2"/>
        <rect x="12" y="38" width="70" height="44" rx="18" fill="#FF9CC2"/><rect x="20" y="44" width="54" height="22" rx="11" fill="#FFC2D8"/>
        <path d="M30 56 L64 56" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>
        """);

    private static readonly string Puff = Svg("""
        <circle cx="36" cy="44" r="22" fill="#C9A8F2"/><circle cx="62" cy="40" r="22" fill="#D9C4FF"/><circle cx="50" cy="62" r="24" fill="#B48CF5"/>
        <circle cx="68" cy="64" r="16" fill="#C9A8F2"/><path d="M50 20 C44 8 58 6 56 18" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round"/>
        """);

    private static readonly string Flannel = Svg("""
        <rect x="16" y="18" width="68" height="64" rx="8" fill="#8EDDEB"/><path d="M16 32 L84 32 M16 68 L84 68" stroke="#FFFFFF" stroke-width="6"/>
        <path d="M30 46 L70 46 M30 54 L62 54" stroke="#5CC8E0" stroke-width="4" stroke-linecap="round"/>
        """);

    private static readonly (string Name, string Term, string Svg)[] Cleaners =
        [("Sponge", "clean_sponge", Sponge), ("Soap", "clean_soap", Soap), ("BathPuff", "clean_puff", Puff), ("Flannel", "clean_flannel", Flannel)];

    private static IEnumerable<object?> Build(Scene scene)
    {
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Room") { new MeshRenderer(CleanRoomArt.Room, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(CleanRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // The glints on the mirror and the chrome shimmer out of step.
        var glint = new Material { Shading = Shading.Unlit, Blend = Blend.Additive, Order = 2, Color = Color.Hex(0xFFFFFF, 0) };
        scene.Add(new Node("MirrorGlints") { new MeshRenderer(CleanRoomArt.MirrorGlints, glint), new SpecularGlitter { Speed = 1.6f, Multiplier = 0.9f } });
        scene.Add(new Node("ChromeGlints") { new MeshRenderer(CleanRoomArt.ChromeGlints, glint), new SpecularGlitter { Speed = 2.3f, Multiplier = 0.8f } });
        scene.Add(RoomKit.Camera(Color.Hex(0xDDF4FB), CleanRoomArt.StandPoint + new Vector3(0, 1.5f, -4.0f), new Vector3(12, 0, 0), fieldOfView: 44));
        yield return null;

        var girl = RoomKit.Girl(CleanRoomArt.StandPoint, 180);
        scene.Add(girl);
        scene.Add(RoomKit.TalkBack());
        var cleaner = FaceCleaner();
        scene.Add(cleaner);
        yield return null;

        foreach (var node in RoomKit.CoverAndHud()) scene.Add(node);
        scene.Add(CleanerList(cleaner));
    }

    // The face-cleaning spot, before her face and larger than it, so that it holds while she sways in her idles (it stays in the room,
    // since dressing her rebuilds her bones): foam bubbles up while it is shown, and a rub on it cleans her. Shown only while a
    // cleaning item is held.
    private static Node FaceCleaner()
    {
        var face = Vector3.Zero;
        var foam = new ParticleEmitter
        {
            Rate = 14,
            MaxParticles = 40,
            LifeMin = 0.7f,
            LifeMax = 1.3f,
            SpeedMin = 0.1f,
            SpeedMax = 0.3f,
            Spread = 60,
            Area = new Vector3(0.3f, 0.16f, 0.02f),
            Gravity = new Vector3(0, 0.15f, 0),
            SizeMin = 0.03f,
            SizeMax = 0.07f,
            EndSize = 1.3f,
            StartColor = Color.Hex(0xFFFFFF, 0.95f),
            EndColor = Color.Hex(0xCFF2FA, 0),
            Texture = Bubble.Value,
        };
        var node = new Node(DragAndDrop_Cleaner.FACE_CLEANER_NAME) { Layer = Layers.Index(ZorvIptController.FACE_LAYER) };
        node.Add(new BoxCollider(new Vector3(0.55f, 0.45f, 0.12f), face + new Vector3(0, -0.06f, 0.27f)));
        node.Add(new TouchSpotFace { TouchEventStr = "face_rub" });
        var bubbles = new Node("Foam") { foam };
        bubbles.Transform.LocalPosition = face + new Vector3(0, -0.08f, 0.3f);
        node.Add(bubbles);
        node.Transform.LocalPosition = CleanRoomArt.StandPoint + new Vector3(0, Quillo.Content.Girl.GirlRig.HeadCentre.Y, 0);
        // She faces the camera: her front is the room's -z.
        node.Transform.LocalEuler = new Vector3(0, 180, 0);
        node.SetActive(false);
        return node;
    }

    private static readonly Lazy<Texture> Bubble = new(() => Icons.Get(Svg("""
        <circle cx="50" cy="50" r="42" fill="#FFFFFF" fill-opacity="0.35" stroke="#FFFFFF" stroke-width="7"/>
        <path d="M30 36 C34 28 42 24 50 24" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" fill="none"/>
        """), 64));

    // The cleaning items, one to a row in a list at the right: each row shows the item and its name, and the item itself is picked
    // up. While held, its picture follows the finger on the canvas above the list, which would cut it off.
    private static Node CleanerList(Node cleanerSpot)
    {
        var held = new Node("HeldCleaner") { new Widget(new Vector2(84)), new Sprite() };
        held.SetActive(false);
        var rows = new List<Node>();
        foreach (var (name, term, svg) in Cleaners)
        {
            var icon = Icons.Get(svg, 128);
            var heldSprite = held.GetComponent<Sprite>()!;
            var cleaner = new DragAndDrop_Cleaner { FaceCleaner_hot = cleanerSpot, Held = held.GetComponent<Widget>() };
            var drag = new DragItem();
            drag.PickedUp += _ => heldSprite.Texture = icon;
            var item = new Node(name) { new Widget(new Vector2(64)), new Sprite(icon), drag, cleaner };
            var label = Kit.Label(term, 16, name: "Name").At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(0.5f, 0));
            rows.Add(new Node(name + "Row") { new Widget(new Vector2(96, 96)), item.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(0.5f, 1)), label });
        }
        var list = Kit.ScrollList("CleanerList", new Vector2(116, 240), 96, [.. rows]);
        var hint = Kit.Label("clean_hint", 17, name: "Hint", width: 120).At(new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(0.5f, 0));
        list.Add(hint);
        // On the left, under the info button, clear of the talk and photo buttons on the right.
        return Kit.CanvasRoot("CleanUI", list.At(new Vector2(0, 0.5f), new Vector2(12, -128), new Vector2(0, 0.5f)), held).Depth(2);
    }
}
