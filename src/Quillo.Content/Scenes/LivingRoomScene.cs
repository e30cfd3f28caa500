using Quillo.Game.App;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The living room's nodes and the floor plan the walker needs: where she may walk, what she must walk round, where she stands to sit
/// and where she stops before each door. Positions are world metres on the floor (x across, z away from the camera).
/// </summary>
public static class LivingRoomScene
{
    /// <summary>The layer that taps on the room's floor, seats and doors are cast against.</summary>
    public const string TapLayer = "OPenScene";

    /// <summary>How far in front of a door's leaf she stops.</summary>
    private const float DoorStop = 0.55f;

    /// <summary>The floor she may walk on: clear of the walls by 0.35, and no nearer the camera than z = -1.2.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Walkable =
        (new Vector2(-LivingRoomArt.HalfWidth + 0.35f, -1.2f), new Vector2(LivingRoomArt.HalfWidth - 0.35f, LivingRoomArt.BackZ - 0.35f));

    /// <summary>The footprint of each piece she walks round, as it stands (a turned piece by the box round its turned corners); not widened by her size.</summary>
    public static IReadOnlyList<(Vector2 Min, Vector2 Max)> Obstacles { get; } =
    [
        Footprint(LivingRoomArt.SofaPlace, LivingRoomArt.SofaHalf),
        Footprint(LivingRoomArt.ArmchairPlace, LivingRoomArt.ArmchairHalf),
        Footprint(LivingRoomArt.TablePlace, new Vector2(LivingRoomArt.TableRadius)),
        Footprint(LivingRoomArt.ShelfPlace, LivingRoomArt.ShelfHalf),
        Footprint(LivingRoomArt.PlantPlace, new Vector2(LivingRoomArt.PlantRadius)),
        Footprint(LivingRoomArt.LampPlace, new Vector2(LivingRoomArt.LampRadius)),
    ];

    /// <summary>For each door's scene, the floor point where she stops in front of it.</summary>
    public static IReadOnlyDictionary<string, Vector3> DoorWalkPoints { get; } =
        LivingRoomArt.DoorScenes.ToDictionary(s => s, s => new Vector3(LivingRoomArt.DoorX(s), 0, LivingRoomArt.BackZ - DoorStop));

    /// <summary>The seats: the node's name, where the piece stands, where she walks to, and her root and turn while seated (local to the piece).</summary>
    private static readonly (string Name, (Vector2 At, float Yaw) Place, Vector2 Half, Vector3 Move, Vector3 Sit)[] Seats =
    [
        ("sofa", LivingRoomArt.SofaPlace, LivingRoomArt.SofaHalf, new Vector3(-0.3f, 0, -0.775f), new Vector3(-0.3f, 0, -0.06f)),
        ("chair", LivingRoomArt.ArmchairPlace, LivingRoomArt.ArmchairHalf, new Vector3(0, 0, -0.9f), new Vector3(0, 0, -0.05f)),
    ];

    /// <summary>Where she is put on first sight of the room: in front of the table and a little to its left (clear of the buttons on the right), facing the camera.</summary>
    public static readonly Vector3 StartPoint = new(-0.5f, 0, 0.25f);

    public static IEnumerable<Node> Furnish(Scene scene, bool withGardenAndHallway)
    {
        ArgumentNullException.ThrowIfNull(scene);
        int tapLayer = Layers.Index(TapLayer);
        // Baked light: the toon step would shade the room a second time.
        var baked = new Material { Shading = Shading.Unlit };

        yield return new Node("Room") { new MeshRenderer(LivingRoomArt.Shell, baked) };
        // The carpet lies under the table; which one is the player's choice, shown by its slot.
        yield return Placed(Slot("carpet", CarpetType), LivingRoomArt.TablePlace);
        yield return new Node("Shadows") { new MeshRenderer(LivingRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) };

        // The whole floor, thin, its top at y = 0.
        float depth = LivingRoomArt.BackZ - LivingRoomArt.FrontZ;
        var floor = new Node("floor") { Layer = tapLayer };
        floor.Add(new BoxCollider(new Vector3(2 * LivingRoomArt.HalfWidth, 0.02f, depth), new Vector3(0, -0.01f, LivingRoomArt.FrontZ + depth / 2)));
        yield return floor;

        foreach (var (name, place, half, move, sit) in Seats)
        {
            var seat = Placed(new Node(name) { Layer = tapLayer }, place);
            // The sofa is the player's choice, hung in a slot under the seat; every sofa has the same seat, so the seat stays.
            if (name == "sofa") seat.Add(Slot("Slot", SofaType));
            else seat.Add(new MeshRenderer(LivingRoomArt.Armchair, baked));
            seat.Add(new BoxCollider(new Vector3(2 * half.X, LivingRoomArt.SeatTop + 0.1f, 2 * half.Y), new Vector3(0, (LivingRoomArt.SeatTop + 0.1f) / 2, 0)));
            var movePoint = new Node("MovePoint");
            movePoint.Transform.LocalPosition = move;
            var sitPoint = new Node("SitPoint");
            sitPoint.Transform.LocalPosition = sit;
            // She faces out of the seat: the piece's front is its -z, hers is her +z.
            sitPoint.Transform.LocalEuler = new Vector3(0, 180, 0);
            movePoint.Transform.LocalEuler = new Vector3(0, 180, 0);
            seat.Add(movePoint);
            seat.Add(sitPoint);
            yield return seat;
        }

        yield return Furniture("table", LivingRoomArt.Table, baked, LivingRoomArt.TablePlace);
        yield return Furniture("shelf", LivingRoomArt.Shelf, baked, LivingRoomArt.ShelfPlace);
        yield return Furniture("plant", LivingRoomArt.Plant, baked, LivingRoomArt.PlantPlace);
        yield return Placed(Slot("lamp", LampType), LivingRoomArt.LampPlace);

        foreach (var prop in Props(baked)) yield return prop;

        foreach (var target in LivingRoomArt.DoorScenes)
        {
            bool spare = target is "OutDoor_Scene" or "Scene_HallWay";
            var at = new Vector3(LivingRoomArt.DoorX(target), 0, LivingRoomArt.BackZ);
            if (spare && !withGardenAndHallway)
            {
                var decor = new Node("Decor_" + target) { new MeshRenderer(LivingRoomArt.SpareWallDecor(target), baked) };
                decor.Transform.LocalPosition = at;
                yield return decor;
                continue;
            }
            var door = new Node("Door_" + target) { Layer = tapLayer };
            door.Transform.LocalPosition = at;
            door.Add(new MeshRenderer(LivingRoomArt.Door(target), baked));
            door.Add(new BoxCollider(new Vector3(LivingRoomArt.DoorWidth, LivingRoomArt.DoorHeight, 0.1f), new Vector3(0, LivingRoomArt.DoorHeight / 2, -0.06f)));
            door.Add(new SceneChangerBehaviourScript { _SceneName = target, _IsHotSpot = false });
            var sign = new Node("Sign") { new MeshRenderer(LivingRoomArt.SignDisc, new Material { Shading = Shading.Unlit, Texture = LivingRoomArt.Sign(target) }) };
            sign.Transform.LocalPosition = LivingRoomArt.SignCentre;
            door.Add(sign);
            yield return door;
        }
    }

    /// <summary>
    /// The tappable props: the television and the game box on the shelf, the cupboard door below, the music box on the table, the toy
    /// on the sofa, and the picture screen on the wall. A prop tapped on another layer than the floor's carries a block on the floor's
    /// layer, so that the tap does not also send her walking.
    /// </summary>
    private static IEnumerable<Node> Props(Material baked)
    {
        int floorLayer = Layers.Index(TapLayer), propLayer = Layers.Index(ZorvIptController.FACE_LAYER);
        Node Block(Vector3 size, Vector3 centre)
        {
            var block = new Node("Block") { Layer = floorLayer };
            block.Add(new BoxCollider(size, centre));
            return block;
        }
        static Material Picture(Texture texture, Blend blend = Blend.Opaque) => new() { Shading = Shading.Unlit, Texture = texture, Blend = blend };
        static Node Glass(string name, Vector2 size, Material material, Vector3 at)
        {
            var node = new Node(name) { new MeshRenderer(LivingRoomArt.Glass(size), material) };
            node.Transform.LocalPosition = at;
            return node;
        }

        // The television in use hangs in a slot on the shelf and brings its own glass and lit screen; the tap box holds the largest.
        var tvSize = Quillo.Content.Furniture.FurnitureArt.TelevisionBounds;
        var tvCentre = new Vector3(0, tvSize.Y / 2, 0);
        var tv = At(new Node("tv") { Layer = propLayer }, LivingRoomArt.TvAt);
        tv.Add(new BoxCollider(tvSize, tvCentre));
        tv.Add(new TVCloseOrOpen());
        tv.Add(Block(tvSize, tvCentre));
        tv.Add(Slot("Slot", TvType));
        yield return tv;

        var pictures = LivingRoomArt.Pictures;
        var glass = Glass("Glass", LivingRoomArt.PictureGlass, Picture(pictures[0]), new Vector3(0, 0, -0.052f));
        var screen = At(new Node("picture_screen") { new MeshRenderer(LivingRoomArt.PictureFrame, baked) }, LivingRoomArt.PictureScreenAt);
        screen.Add(glass);
        screen.Add(new ScreenAnimation { _screene_texture = [.. pictures], _meshrender = glass.GetComponent<MeshRenderer>(), tag1 = 1 });
        yield return screen;

        var boxSize = LivingRoomArt.GameBoxSize;
        var boxCentre = new Vector3(0, boxSize.Y / 2, 0);
        var box = At(new Node("gamebox") { Layer = propLayer }, LivingRoomArt.GameBoxAt);
        box.Add(new MeshRenderer(LivingRoomArt.GameBox, baked));
        box.Add(new BoxCollider(boxSize, boxCentre));
        box.Add(new BoxGameShow());
        box.Add(Block(boxSize, boxCentre));
        box.Add(Glass("Sign", new Vector2(0.15f), Picture(LivingRoomArt.GameSign, Blend.Alpha), new Vector3(0, 0.095f, -boxSize.Z / 2 - 0.003f)));
        yield return box;

        // The app boxes: a tap opens the store page of the app on its front.
        PromoTarget[] promoted = [PromoTarget.App0, PromoTarget.App2];
        for (int i = 0; i < promoted.Length; i++)
        {
            var size = LivingRoomArt.StoreBoxSize;
            var centre = new Vector3(0, size.Y / 2, 0);
            var store = At(new Node("storebox" + i) { Layer = propLayer }, LivingRoomArt.StoreBoxesAt[i]);
            store.Add(new MeshRenderer(LivingRoomArt.StoreBox(i), baked));
            store.Add(new BoxCollider(size, centre));
            store.Add(new SceneChangeBox { _current_url = promoted[i] });
            store.Add(Block(size, centre));
            store.Add(Glass("Picture", new Vector2(0.12f), Picture(Ui.MoreGames.Picture((int)promoted[i]), Blend.Alpha), new Vector3(0, 0.078f, -size.Z / 2 - 0.003f)));
            yield return store;
        }

        var leaf = LivingRoomArt.CupboardSize;
        var door = At(new Node("cupboard_door") { Layer = floorLayer }, LivingRoomArt.CupboardHinge);
        door.Add(new MeshRenderer(LivingRoomArt.CupboardDoor, baked));
        door.Add(new BoxCollider(leaf, new Vector3(leaf.X / 2, leaf.Y / 2, 0)));
        door.Add(new DoorSwing { Enabled = false, OpenAngle = 105 });
        var opener = new OPenDressDoor { _door = door };
        door.Add(opener);
        yield return door;

        yield return SoundProp("musicbox", LivingRoomArt.MusicBox, LivingRoomArt.MusicBoxAt, LivingRoomArt.MusicBoxSize, PropSounds.MusicBox, immediate: false, baked);
        yield return SoundProp("toy", LivingRoomArt.Toy, LivingRoomArt.ToyAt, LivingRoomArt.ToySize, PropSounds.Toy, immediate: true, baked);
    }

    /// <summary>The living room's furniture types that the player chooses, each shown by one slot.</summary>
    public const string SofaType = "T_sofa", TvType = "T_tv", LampType = "T_lamp", CarpetType = "T_carpet";

    /// <summary>The room's furniture slots, in the order the furniture screen lists them.</summary>
    public static IEnumerable<ActivedItemPrefabLoader> Slots(Scene scene) =>
        new[] { SofaType, TvType, LampType, CarpetType }.Select(type => scene.AllNodes()
            .Select(n => n.GetComponent<ActivedItemPrefabLoader>()).First(s => s is not null && s.ItemTypeId == type)!);

    private static Node Slot(string name, string type) => new(name) { new ActivedItemPrefabLoader { ItemTypeId = type } };

    private static Node SoundProp(string name, Mesh mesh, Vector3 at, Vector3 size, IReadOnlyList<string> sounds, bool immediate, Material baked)
    {
        var node = At(new Node(name) { Layer = Layers.Index(TapLayer) }, at);
        node.Add(new MeshRenderer(mesh, baked));
        node.Add(new BoxCollider(size, new Vector3(0, size.Y / 2, 0)));
        node.Add(new AudioSource { Volume = 0.8f });
        var spot = new AudioHotSpot { AudioNames = [.. sounds], Immidiate = immediate };
        node.Add(spot);
        var tap = new PropTap { Layer = TapLayer };
        tap.Tapped += spot.Click;
        node.Add(tap);
        return node;
    }

    private static Node At(Node node, Vector3 at)
    {
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>Each piece is built about its own floor centre, so its node carries where it stands.</summary>
    private static Node Furniture(string name, Mesh mesh, Material material, (Vector2 At, float Yaw) place) =>
        Placed(new Node(name) { new MeshRenderer(mesh, material) }, place);

    private static Node Placed(Node node, (Vector2 At, float Yaw) place)
    {
        node.Transform.LocalPosition = new Vector3(place.At.X, 0, place.At.Y);
        node.Transform.LocalEuler = new Vector3(0, place.Yaw, 0);
        return node;
    }

    private static (Vector2 Min, Vector2 Max) Footprint((Vector2 At, float Yaw) place, Vector2 half)
    {
        float yaw = place.Yaw * Maths.ToRadians;
        float c = MathF.Abs(MathF.Cos(yaw)), s = MathF.Abs(MathF.Sin(yaw));
        var extent = new Vector2(half.X * c + half.Y * s, half.X * s + half.Y * c);
        return (place.At - extent, place.At + extent);
    }
}
