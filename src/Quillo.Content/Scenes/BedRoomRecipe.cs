using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// Her bedroom at night: she stands in front of the bed; the switch on the wall puts the light out and her to bed, and on again wakes
/// her. The wardrobe's door opens onto the cloak room. While her sleep is low, a button by the bed refills it for a video or 50 coins.
/// The house button leads back to the living room.
/// </summary>
public static class BedRoomRecipe
{
    public const string Name = "BedRoom_Scene";

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    /// <summary>The room's furniture types, in the order the furniture screen offers them; each names the slot node of its type.</summary>
    public static IReadOnlyList<string> FurnitureTypes { get; } = ["T_bed", "T_wardrobe", "T_curtain"];

    /// <summary>The furniture slots of the open bedroom, in <see cref="FurnitureTypes"/> order.</summary>
    public static List<ActivedItemPrefabLoader> FurnitureSlots() => RoomSlots.Find(FurnitureTypes);

    /// <summary>Where she stands awake, on the rug in front of the bed, facing the camera.</summary>
    public static readonly ScenePoint StandPoint = new(new Vector3(0.05f, 0, 0.55f), new Vector3(0, 180, 0));

    /// <summary>
    /// Her node in bed, per bed variant: on her back she lies along her own forward axis, on her side across it, so each gets the turn
    /// that lays her head on the pillow at the headboard (+x).
    /// </summary>
    public static readonly ScenePoint[] BedPoints =
    [
        new(new Vector3(BedRoomArt.BedCentre.X - 0.05f, BedRoomArt.MattressTop + 0.02f, BedRoomArt.BedCentre.Z - 0.05f), new Vector3(0, -90, 0)),
        new(new Vector3(BedRoomArt.BedCentre.X - 0.05f, BedRoomArt.MattressTop + 0.02f, BedRoomArt.BedCentre.Z - 0.05f), new Vector3(0, 180, 0)),
    ];

    private static IEnumerable<object?> Build(Scene scene)
    {
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Room") { new MeshRenderer(BedRoomArt.Shell, baked) });
        scene.Add(new Node("Furniture") { new MeshRenderer(BedRoomArt.Furniture, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(BedRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // The pieces in use stand in their slots; every bed keeps the size and height she lies at, every wardrobe its door.
        Node[] slots = [RoomSlots.Slot("T_bed", BedRoomArt.BedCentre), RoomSlots.Slot("T_wardrobe", BedRoomArt.WardrobeAt), RoomSlots.Slot("T_curtain", BedRoomArt.CurtainAt)];
        foreach (var slot in slots) scene.Add(slot);
        // The star string and the lamp's glow, lit only in the dark.
        var lights = new Node(LightHotSpot.LIGHTS_NAME) { new MeshRenderer(BedRoomArt.StarLights, new Material { Shading = Shading.Unlit, Blend = Blend.Additive, Order = 2 }) };
        lights.SetActive(false);
        scene.Add(lights);
        yield return null;

        var level = new RoomLightLevel { Lit = Color.White, Dim = new Color(0.46f, 0.48f, 0.8f) };
        var camera = RoomKit.Camera(Color.Hex(0xD9DDFB), new Vector3(0, 1.55f, -2.55f), new Vector3(11, 0, 0), fieldOfView: 55);
        camera.Add(level);
        scene.Add(camera);

        var switchNode = new Node("LightSwitch") { Layer = Layers.Index(ZorvIptController.FACE_LAYER) };
        switchNode.Transform.LocalPosition = BedRoomArt.SwitchAt;
        switchNode.Add(new MeshRenderer(BedRoomArt.Switch, baked));
        // A finger-sized target round the small plate.
        switchNode.Add(new BoxCollider(new Vector3(0.42f, 0.5f, 0.1f), Vector3.Zero));
        var source = new AudioSource { Volume = 0.8f };
        switchNode.Add(source);
        switchNode.Add(new LightHotSpot { Lights = lights, sleep1 = SleepSounds.Morning, Sleep2 = SleepSounds.Night, _source = source, _light = level });
        scene.Add(switchNode);

        scene.Add(RoomKit.TalkBack());
        scene.Add(RoomKit.Girl(StandPoint.Position, StandPoint.Euler.Y));
        scene.Add(new Node("Bed") { new BedPlace { StandPoint = StandPoint, BedPoints = BedPoints } });
        yield return null;

        foreach (var node in RoomKit.CoverAndHud())
        {
            scene.Add(node);
            if (node.GetComponent<SleepSceneModifier>() is not { } sleep) continue;
            sleep.IsBedRoomScene = true;
            // Over the pillow, rising toward the window.
            if (node.Transform.Find("ZZForSleepScene") is { } signs) signs.LocalPosition = new Vector3(BedRoomArt.BedCentre.X + 0.55f, BedRoomArt.MattressTop + 0.45f, BedRoomArt.BedCentre.Z - 0.1f);
        }
        // The refill's sparkle bursts in the world, over her.
        var sparkle = SleepSigns.Sparkles("SleepFull", StandPoint.Position + new Vector3(0, 1.1f, 0));
        scene.Add(sparkle);
        scene.Add(Kit.CanvasRoot("BedRoomUI", Refill(sparkle.GetComponent<ParticleEmitter>()!).At(1, 0.5f, -54, -150)));
        RoomKit.AddFurnitureScreen(scene, slots, -50, "HomeCanvas", "GiftOffer", "BedRoomUI");
        scene.Add(RoomKit.UpgradeEffect(BedRoomArt.BedCentre + new Vector3(0, 0.5f, 0), new Vector3(2.0f, 0.8f, 1.4f)));
    }

    // The refill: a video button while one is ready, otherwise the coin button; both hold the moon and sparkle when paid.
    private static Node Refill(ParticleEmitter sparkle)
    {
        var refill = new FullSleepValue();
        var video = Kit.RoundButton("SleepByVideo", Icons.Get(Icons.Play), refill.ButtonFullSleepValue, text: "bed_refill_video", style: Style.Round.WithAccent(Theme.Sleep), size: 60);
        var coins = Kit.RoundButton("SleepByCoins", Icons.Get(Icons.Coin), refill.ButtonFullSleepValue, text: "bed_refill_price", style: Style.Round.WithAccent(Theme.Coins), size: 60);
        var badge = Kit.Icon("Moon", Icons.Get(Icons.Moon), 28).At(1, 1, -4, -4);
        refill._obj_ads = video;
        refill._obj_coin = coins;
        refill._sleep_full = sparkle;
        return new Node("FullSleepValue") { new Widget(new Vector2(60, 60)), refill, video, coins, badge };
    }
}
