using Quillo.Content.Shapes;
using Quillo.Game.App;
using static Quillo.Content.Furniture.FurnitureMesh;

namespace Quillo.Content.Furniture;

/// <summary>
/// The bedroom's beds, wardrobes and curtains, three of each, every one finer than the one before. A piece is built about its own
/// floor centre with its front to the camera (-z), as its slot stands unturned in the room. Every bed keeps the room's length, width
/// and mattress height with its headboard at +x, so that she lies in each the same two ways; every wardrobe carries a door that
/// swings open when tapped and leads into the cloak room; the curtains hang round the window from a slot at the wall under its middle.
/// </summary>
public static partial class FurnitureArt
{
    private static partial IEnumerable<(string Id, Func<Node> Make)> BedRoomPieces() =>
    [
        ("bed_01", () => Bedroom("bed_01", SingleBed, BedShadow)),
        ("bed_02", () => Bedroom("bed_02", CanopyBed, BedShadow)),
        ("bed_03", () => Bedroom("bed_03", CloudBed, BedShadow)),
        ("wardrobe_01", () => Wardrobe("wardrobe_01", BoxWardrobe, new Vector2(0.8f, 1.75f), BoxDoor)),
        ("wardrobe_02", () => Wardrobe("wardrobe_02", PaintedWardrobe, new Vector2(0.86f, 1.9f), PaintedDoor)),
        ("wardrobe_03", () => Wardrobe("wardrobe_03", CrystalWardrobe, new Vector2(0.96f, 2.05f), CrystalDoor)),
        ("curtain_01", () => Bedroom("curtain_01", PlainCurtains, _ => { })),
        ("curtain_02", () => Bedroom("curtain_02", LaceCurtains, _ => { })),
        ("curtain_03", () => Bedroom("curtain_03", StarryCurtains, _ => { })),
    ];

    private static Node Bedroom(string id, Action<MeshBuilder> body, Action<MeshBuilder> shadow) => FurnitureMesh.Piece(id, BedRoomArt.Light, body, shadow);

    private static readonly Color NightShade = new(0.32f, 0.24f, 0.42f, 0.42f);

    // Over the rug, which stands a little proud of the floor.
    private static void BedShadow(MeshBuilder b) => b.BlobShadow(new Vector3(0, 0.034f, 0), new Vector2(BedHalf + 0.2f, BedSide + 0.16f), NightShade);

    private const float BedHalf = BedRoomArt.BedLength / 2, BedSide = BedRoomArt.BedWidth / 2, Mattress = BedRoomArt.MattressTop;

    private static readonly Color Birch = Color.Hex(0xE8CFB4), BirchDark = Color.Hex(0xC9A987), Walnut = Color.Hex(0xC99A7A), WalnutDark = Color.Hex(0xA97B60);
    private static readonly Color Linen = Color.Hex(0xFFFFFF), Pillow = Color.Hex(0xFFF3FA), Lilac = Color.Hex(0xC9B8F5), LilacDeep = Color.Hex(0xA58BEA);
    private static readonly Color Periwinkle = Color.Hex(0x8E96F0), PeriwinkleLight = Color.Hex(0xB9BEF7), Sun = Color.Hex(0xFFD166), Blush = Color.Hex(0xFFB7D0);

    // ----- Beds: 2.1 m across x, headboard at +x, mattress top at the room's height -----

    // The mattress and its sheet, shared by every bed.
    private static void MattressAndPillow(MeshBuilder b, Color pillow)
    {
        b.RoundedBox(new Vector3(0, 0.4f, 0), new Vector3(BedRoomArt.BedLength - 0.06f, 0.2f, BedRoomArt.BedWidth - 0.06f), 0.08f, Linen);
        b.Ellipsoid(new Vector3(BedHalf - 0.3f, Mattress + 0.05f, 0), new Vector3(0.22f, 0.08f, 0.4f), pillow, 20, 10);
    }

    // A quilt over the foot two thirds, lying flat on top and hanging over the front edge, in stripes of two colours.
    private static void Quilt(MeshBuilder b, Color a, Color c, int stripes)
    {
        float q0 = -BedHalf + 0.03f, q1 = BedHalf - 0.62f;
        for (int i = 0; i < stripes; i++)
        {
            float x0 = q0 + (q1 - q0) * i / stripes, x1 = q0 + (q1 - q0) * (i + 1) / stripes;
            var colour = i % 2 == 0 ? a : c;
            b.RoundedBox(new Vector3((x0 + x1) / 2, Mattress + 0.005f, 0), new Vector3(x1 - x0 + 0.004f, 0.05f, BedRoomArt.BedWidth - 0.02f), 0.02f, colour, 1);
            b.RoundedBox(new Vector3((x0 + x1) / 2, 0.36f, -BedSide + 0.02f), new Vector3(x1 - x0 + 0.004f, 0.3f, 0.04f), 0.015f, colour.Darker(0.06f), 1);
        }
        b.RoundedBox(new Vector3(q1 + 0.05f, Mattress + 0.015f, 0), new Vector3(0.12f, 0.06f, BedRoomArt.BedWidth - 0.01f), 0.03f, Linen);
    }

    // Plain birch: a low frame on square feet, a plank headboard, one pillow and a lilac blanket.
    private static void SingleBed(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0.2f, 0), new Vector3(BedRoomArt.BedLength, 0.16f, BedRoomArt.BedWidth), 0.03f, Birch);
        foreach (float fx in new[] { -BedHalf + 0.06f, BedHalf - 0.06f })
            foreach (float fz in new[] { -BedSide + 0.06f, BedSide - 0.06f })
                b.RoundedBox(new Vector3(fx, 0.07f, fz), new Vector3(0.08f, 0.14f, 0.08f), 0.015f, BirchDark, 1);
        b.RoundedBox(new Vector3(BedHalf + 0.03f, 0.52f, 0), new Vector3(0.06f, 0.8f, BedRoomArt.BedWidth + 0.02f), 0.025f, Birch);
        b.RoundedBox(new Vector3(-BedHalf - 0.025f, 0.34f, 0), new Vector3(0.05f, 0.44f, BedRoomArt.BedWidth + 0.02f), 0.02f, Birch);
        MattressAndPillow(b, Pillow);
        Quilt(b, Lilac, Lilac, 1);
    }

    // The walnut bed with an arched headboard and its cut-out moon, a striped quilt, and a pink canopy on two posts over the pillow.
    private static void CanopyBed(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0.22f, 0), new Vector3(BedRoomArt.BedLength, 0.2f, BedRoomArt.BedWidth), 0.06f, Walnut);
        b.RoundedBox(new Vector3(BedHalf + 0.04f, 0.6f, 0), new Vector3(0.09f, 0.95f, BedRoomArt.BedWidth + 0.06f), 0.04f, Walnut);
        b.Ellipsoid(new Vector3(BedHalf + 0.04f, 1.05f, 0), new Vector3(0.045f, 0.32f, BedSide + 0.03f), Walnut, 24, 8);
        b.Ellipsoid(new Vector3(BedHalf - 0.005f, 0.98f, 0), new Vector3(0.01f, 0.11f, 0.11f), Color.Hex(0xFFE08A), 16, 4);
        b.RoundedBox(new Vector3(-BedHalf - 0.03f, 0.42f, 0), new Vector3(0.08f, 0.6f, BedRoomArt.BedWidth + 0.04f), 0.04f, Walnut);
        b.Ellipsoid(new Vector3(-BedHalf - 0.03f, 0.72f, 0), new Vector3(0.04f, 0.12f, BedSide + 0.02f), Walnut, 24, 6);
        MattressAndPillow(b, Pillow);
        Quilt(b, Periwinkle, PeriwinkleLight, 7);
        // Two posts at the head carry a canopy over her pillow, with a scalloped valance, a crown on top and drapes tied at the posts.
        // Nothing stands at the foot, where the wardrobe's door swings.
        const float top = 2.05f, reach = 0.62f;
        foreach (float fz in new[] { -BedSide + 0.02f, BedSide - 0.02f })
        {
            LatheAt(b, [(0.0f, 0.0f), (0.055f, 0.0f), (0.06f, 0.08f), (0.035f, 0.2f), (0.03f, 1.2f), (0.045f, 1.3f), (0.028f, 1.4f), (0.028f, top), (0.0f, top)], WalnutDark, new Vector3(BedHalf + 0.04f, 0, fz), 12);
            b.Ellipsoid(new Vector3(BedHalf + 0.04f, top + 0.04f, fz), new Vector3(0.05f, 0.05f, 0.05f), Color.Hex(0xFFE08A), 10, 6);
        }
        var canopy = Color.Hex(0xFFC9DC);
        b.RoundedBox(new Vector3(BedHalf + 0.04f - reach / 2, top - 0.03f, 0), new Vector3(reach + 0.1f, 0.05f, BedRoomArt.BedWidth), 0.02f, WalnutDark, 1);
        b.Ellipsoid(new Vector3(BedHalf + 0.04f - reach / 2, top, 0), new Vector3(reach / 2 + 0.04f, 0.12f, BedSide), canopy.Lighter(0.2f), 20, 8);
        for (int i = 0; i < 4; i++)
            b.Ellipsoid(new Vector3(BedHalf + 0.02f - reach + 0.06f + i * 0.19f, top - 0.1f, -BedSide - 0.04f), new Vector3(0.11f, 0.1f, 0.02f), i % 2 == 0 ? canopy : canopy.Darker(0.05f), 12, 6);
        for (int i = 0; i < 6; i++)
            b.Ellipsoid(new Vector3(BedHalf + 0.02f - reach, top - 0.1f, -BedSide + 0.1f + i * 0.21f), new Vector3(0.02f, 0.1f, 0.11f), canopy.Darker(0.03f), 12, 6);
        // The crown: a gold band with three points and a heart.
        var crown = new Vector3(BedHalf + 0.04f - reach / 2, top + 0.12f, 0);
        b.Transform = Matrix4x4.CreateTranslation(crown);
        b.Lathe([(0.12f, 0.0f), (0.13f, 0.03f), (0.12f, 0.08f)], Color.Hex(0xF2C35B), 20);
        b.Transform = Matrix4x4.Identity;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            b.Ellipsoid(crown + new Vector3(0.12f * MathF.Cos(a), 0.12f, 0.12f * MathF.Sin(a)), new Vector3(0.025f, 0.045f, 0.025f), Color.Hex(0xFFE29A), 8, 5);
        }
        b.Ellipsoid(crown + new Vector3(0, 0.04f, -0.13f), new Vector3(0.03f, 0.03f, 0.012f), Color.Hex(0xFF7AA8), 8, 4);
        foreach (float fz in new[] { -BedSide - 0.05f, BedSide + 0.05f })
        {
            b.Tube([new Vector3(BedHalf - 0.28f, top - 0.1f, fz), new Vector3(BedHalf - 0.1f, 1.6f, fz), new Vector3(BedHalf + 0.02f, 1.3f, fz), new Vector3(BedHalf + 0.04f, 0.62f, fz)],
                t => 0.04f + 0.05f * t - 0.03f * MathF.Exp(-MathF.Pow((t - 0.7f) * 8, 2)), Paint.Along(canopy.Lighter(0.35f), canopy), flatten: 0.18f, up: Vector3.UnitZ, segments: 16, sides: 10);
            b.Ellipsoid(new Vector3(BedHalf + 0.03f, 1.3f, fz - 0.02f * MathF.Sign(fz)), new Vector3(0.05f, 0.03f, 0.04f), Sun, 10, 6);
        }
    }

    // A bed on clouds: puffs round the base, a big cloud for a headboard with a gold moon and hanging stars, a starry quilt.
    private static void CloudBed(MeshBuilder b)
    {
        var cloud = Color.Hex(0xFDFBFF);
        var cloudShade = Color.Hex(0xE3E6FF);
        b.RoundedBox(new Vector3(0, 0.22f, 0), new Vector3(BedRoomArt.BedLength - 0.1f, 0.2f, BedRoomArt.BedWidth - 0.1f), 0.08f, cloudShade);
        for (int i = 0; i < 9; i++)
        {
            float x = -BedHalf + 0.12f + i * 0.23f;
            foreach (float s in new[] { -1f, 1f })
                b.Ellipsoid(new Vector3(x, 0.16f + 0.03f * (i % 2), s * (BedSide - 0.06f)), new Vector3(0.17f, 0.16f, 0.08f), Paint.Along(cloudShade, cloud), 14, 8);
        }
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 4; i++)
                b.Ellipsoid(new Vector3(s * (BedHalf - 0.04f), 0.16f, -BedSide + 0.2f + i * 0.28f), new Vector3(0.1f, 0.16f, 0.17f), Paint.Along(cloudShade, cloud), 14, 8);
        // The headboard cloud, puffs of several sizes, and a lower one at the foot.
        foreach (var (y, z, r) in new[] { (0.62f, -0.45f, 0.28f), (0.7f, 0.45f, 0.3f), (0.95f, -0.2f, 0.34f), (1.0f, 0.2f, 0.36f), (1.28f, 0.0f, 0.3f), (1.15f, -0.5f, 0.2f), (1.18f, 0.52f, 0.22f) })
            b.Ellipsoid(new Vector3(BedHalf + 0.05f, y, z), new Vector3(0.12f, r, r), Paint.Along(cloudShade, cloud), 16, 10);
        foreach (var (y, z, r) in new[] { (0.45f, -0.35f, 0.2f), (0.5f, 0.3f, 0.22f), (0.62f, 0.0f, 0.24f) })
            b.Ellipsoid(new Vector3(-BedHalf - 0.03f, y, z), new Vector3(0.1f, r, r), Paint.Along(cloudShade, cloud), 14, 8);
        // A crescent moon on the headboard, and stars hanging from it on threads.
        var moon = new Vector3(BedHalf - 0.09f, 1.05f, -0.05f);
        b.Ellipsoid(moon, new Vector3(0.02f, 0.17f, 0.17f), Color.Hex(0xFFE08A), 18, 6);
        b.Ellipsoid(moon + new Vector3(-0.008f, 0.05f, -0.07f), new Vector3(0.02f, 0.14f, 0.14f), cloud, 18, 6);
        foreach (var (y, z) in new[] { (0.85f, -0.62f), (0.8f, 0.62f) })
        {
            b.Tube([new Vector3(BedHalf, 1.25f, z), new Vector3(BedHalf, y + 0.05f, z)], _ => 0.004f, Color.Hex(0xD8C8FF), segments: 2, sides: 4);
            b.Ellipsoid(new Vector3(BedHalf, y, z), new Vector3(0.05f, 0.05f, 0.02f), Sun, 10, 5);
        }
        MattressAndPillow(b, Color.Hex(0xFFF6D8));
        // The quilt: sky blue with gold stars, a soft yellow band at the fold.
        var sky = Color.Hex(0xA9D4FA);
        Quilt(b, sky, sky.Lighter(0.2f), 5);
        float q0 = -BedHalf + 0.03f, q1 = BedHalf - 0.62f;
        for (int i = 0; i < 7; i++)
        {
            float x = q0 + 0.1f + i * (q1 - q0 - 0.2f) / 6;
            Star(b, new Vector3(x, 0.4f + 0.06f * (i % 2), -BedSide - 0.005f), 0.04f, Sun);
        }
    }

    // ----- Wardrobes: about 0.8 to 1 m wide and 0.44 m deep, drawers below, the door above them hinged at its right edge -----

    // The door starts above anything at the bed's foot, so its swing clears every bed.
    private const float DoorSill = 0.95f, Front = -0.22f, HingeZ = -0.255f;

    /// <summary>
    /// A wardrobe: its body, and a door leaf on a hinge node at the leaf's lower right corner, the leaf reaching to -x. A tap opens
    /// it (the leaf swings out towards the room) and leads into the cloak room. Behind the leaf, dresses hang inside.
    /// </summary>
    private static Node Wardrobe(string id, Action<MeshBuilder> body, Vector2 size, Func<(Vector2 Leaf, Vector3 Hinge, Action<MeshBuilder> Build)> door)
    {
        var (leaf, hinge, build) = door();
        var node = Bedroom(id, b =>
        {
            body(b);
            Inside(b, leaf, hinge);
        }, b => b.BlobShadow(new Vector3(0, 0.006f, -0.02f), new Vector2(size.X * 0.62f, 0.3f), NightShade));
        var swing = new Node("Door") { Layer = Layers.Index("OPenScene") };
        swing.Transform.LocalPosition = hinge;
        swing.Add(new MeshRenderer(Once(id + "/door", BedRoomArt.Light, build, hinge), Baked));
        swing.Add(new BoxCollider(new Vector3(leaf, 0.05f), new Vector3(-leaf.X / 2, leaf.Y / 2, 0)));
        swing.Add(new DoorSwing { Enabled = false, OpenAngle = -105, LeadsTo = "CloakRoom_Scene" });
        swing.Add(new OPenDressDoor { _door = swing });
        node.Add(swing);
        return node;
    }

    // A dark inside just behind the leaf, a rail and three little dresses, seen only once the door is open.
    private static void Inside(MeshBuilder b, Vector2 leaf, Vector3 hinge)
    {
        float z = Front - 0.008f;
        var middle = new Vector3(hinge.X - leaf.X / 2, hinge.Y + leaf.Y / 2, z);
        b.RoundedBox(middle, new Vector3(leaf.X - 0.04f, leaf.Y - 0.04f, 0.004f), 0.01f, Color.Hex(0x6B5A9A));
        float rail = hinge.Y + leaf.Y - 0.1f;
        b.RoundedBox(new Vector3(middle.X, rail, z - 0.004f), new Vector3(leaf.X - 0.1f, 0.015f, 0.004f), 0.004f, Color.Hex(0xD8C8FF));
        uint[] dresses = [0xFF8FB8, 0xFFD166, 0x7FD3EE];
        int count = leaf.X > 0.5f ? 3 : 2;
        for (int i = 0; i < count; i++)
        {
            float x = hinge.X - leaf.X * (i + 0.5f) / count;
            var c = Color.Hex(dresses[i]);
            b.RoundedBox(new Vector3(x, rail - 0.1f, z - 0.006f), new Vector3(0.08f, 0.13f, 0.004f), 0.02f, c);
            b.Ellipsoid(new Vector3(x, rail - 0.27f, z - 0.006f), new Vector3(0.09f, 0.14f, 0.003f), c.Darker(0.06f), 14, 4);
        }
    }

    // Two drawer fronts under the door, with knobs.
    private static void Drawers(MeshBuilder b, float width, Color face, Color knob, float z)
    {
        foreach (float y in new[] { 0.3f, 0.68f })
        {
            b.RoundedBox(new Vector3(0, y, z), new Vector3(width, 0.32f, 0.02f), 0.03f, face, 1);
            foreach (float x in new[] { -width / 4, width / 4 })
                b.Ellipsoid(new Vector3(x, y, z - 0.018f), new Vector3(0.028f, 0.028f, 0.02f), knob, 10, 6);
        }
    }

    // Plain birch on a plinth, two drawers, one door with a round knob, a teddy sitting on top.
    private static void BoxWardrobe(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0.9f, 0), new Vector3(0.8f, 1.62f, 0.44f), 0.04f, Birch);
        b.RoundedBox(new Vector3(0, 0.05f, 0), new Vector3(0.76f, 0.1f, 0.4f), 0.02f, BirchDark, 1);
        b.RoundedBox(new Vector3(0, 1.73f, 0), new Vector3(0.84f, 0.05f, 0.48f), 0.02f, BirchDark, 1);
        Drawers(b, 0.7f, Birch.Lighter(0.15f), BirchDark, Front - 0.01f);
        Teddy(b, new Vector3(0.05f, 1.755f, 0.02f));
    }

    private static (Vector2, Vector3, Action<MeshBuilder>) BoxDoor()
    {
        var leaf = new Vector2(0.7f, 0.7f);
        return (leaf, new Vector3(0.35f, DoorSill, HingeZ), b =>
        {
            b.RoundedBox(new Vector3(-leaf.X / 2, leaf.Y / 2, 0), new Vector3(leaf.X, leaf.Y, 0.03f), 0.02f, Birch.Lighter(0.2f), 1);
            b.RoundedBox(new Vector3(-leaf.X / 2, leaf.Y / 2, -0.016f), new Vector3(leaf.X - 0.12f, leaf.Y - 0.12f, 0.005f), 0.02f, Birch.Lighter(0.1f), 1);
            b.Ellipsoid(new Vector3(-leaf.X + 0.08f, leaf.Y * 0.5f, -0.03f), new Vector3(0.03f, 0.03f, 0.025f), BirchDark, 10, 6);
        }
        );
    }

    // Painted lilac with an arched crown, flowered drawers and panels, and gold knobs.
    private static void PaintedWardrobe(MeshBuilder b)
    {
        var panel = Color.Hex(0xDCCEFA);
        b.RoundedBox(new Vector3(0, 0.9f, 0), new Vector3(0.86f, 1.66f, 0.44f), 0.05f, Lilac);
        b.Ellipsoid(new Vector3(0, 1.73f, 0), new Vector3(0.43f, 0.16f, 0.22f), Lilac, 24, 8);
        b.Ellipsoid(new Vector3(0, 1.76f, Front + 0.01f), new Vector3(0.34f, 0.12f, 0.012f), Color.Hex(0xF3EEFF), 24, 6);
        Flower(b, new Vector3(0, 1.78f, Front - 0.01f), 0.05f, Blush);
        foreach (float x in new[] { -0.38f, 0.38f }) LatheAt(b, [(0.0f, 0.0f), (0.05f, 0.0f), (0.04f, 0.07f), (0.0f, 0.07f)], LilacDeep, new Vector3(x, 0, -0.16f), 10);
        Drawers(b, 0.78f, panel, Sun, Front - 0.01f);
        Flower(b, new Vector3(0, 0.3f, Front - 0.024f), 0.04f, Blush);
        Flower(b, new Vector3(0, 0.68f, Front - 0.024f), 0.04f, Color.Hex(0x9FE0B0));
        // The fixed left panel beside the door, flowered.
        b.RoundedBox(new Vector3(-0.2f, DoorSill + 0.35f, Front - 0.01f), new Vector3(0.36f, 0.7f, 0.02f), 0.03f, panel, 1);
        Flower(b, new Vector3(-0.2f, DoorSill + 0.5f, Front - 0.025f), 0.06f, Blush);
        Flower(b, new Vector3(-0.26f, DoorSill + 0.2f, Front - 0.025f), 0.045f, Color.Hex(0xFFE08A));
    }

    private static (Vector2, Vector3, Action<MeshBuilder>) PaintedDoor()
    {
        var leaf = new Vector2(0.38f, 0.7f);
        return (leaf, new Vector3(0.39f, DoorSill, HingeZ), b =>
        {
            b.RoundedBox(new Vector3(-leaf.X / 2, leaf.Y / 2, 0), new Vector3(leaf.X, leaf.Y, 0.03f), 0.03f, Color.Hex(0xDCCEFA), 1);
            b.RoundedBox(new Vector3(-leaf.X / 2, leaf.Y / 2, -0.016f), new Vector3(leaf.X - 0.08f, leaf.Y - 0.1f, 0.004f), 0.03f, Color.Hex(0xEDE6FF), 1);
            Flower(b, new Vector3(-leaf.X / 2, leaf.Y * 0.65f, -0.022f), 0.06f, Blush);
            Flower(b, new Vector3(-leaf.X * 0.6f, leaf.Y * 0.28f, -0.022f), 0.045f, Color.Hex(0x7FD3EE));
            b.Ellipsoid(new Vector3(-leaf.X + 0.05f, leaf.Y * 0.5f, -0.03f), new Vector3(0.028f, 0.028f, 0.025f), Sun, 10, 6);
        }
        );
    }

    // Frosted white with a mint frame, a mirror door, crystal drawers, gems on its crown and a star on top.
    private static void CrystalWardrobe(MeshBuilder b)
    {
        var frost = Color.Hex(0xF4FBFF);
        var mint = Color.Hex(0xB8ECE0);
        b.RoundedBox(new Vector3(0, 0.96f, 0), new Vector3(0.96f, 1.76f, 0.44f), 0.06f, Paint.Along(frost, Color.White));
        b.RoundedBox(new Vector3(0, 0.07f, 0), new Vector3(0.98f, 0.14f, 0.46f), 0.04f, mint, 1);
        b.RoundedBox(new Vector3(0, 1.86f, 0), new Vector3(1.0f, 0.06f, 0.48f), 0.025f, mint, 1);
        Drawers(b, 0.84f, Color.Hex(0xE6F7FF), Color.Hex(0xF7C6FF), Front - 0.01f);
        // The crown: an arch with gems along it and a gold star.
        b.Ellipsoid(new Vector3(0, 1.9f, 0), new Vector3(0.44f, 0.14f, 0.2f), frost, 24, 8);
        Color[] gems = [Color.Hex(0xB8E6FF), Color.Hex(0xF7C6FF), Color.Hex(0xC8F5E4), Color.Hex(0xF7C6FF), Color.Hex(0xB8E6FF)];
        for (int i = 0; i < gems.Length; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / (gems.Length - 1));
            Gem(b, new Vector3(-0.36f * MathF.Cos(a), 1.92f + 0.11f * MathF.Sin(a), -0.18f), 0.035f, 0.09f, gems[i]);
        }
        Star(b, new Vector3(0, 2.09f, -0.1f), 0.08f, Sun);
        foreach (var (x, y) in new[] { (-0.42f, 1.83f), (0.42f, 1.83f), (-0.42f, 0.07f), (0.42f, 0.07f) })
            Gem(b, new Vector3(x, y, Front - 0.02f), 0.025f, 0.06f, Color.Hex(0xF7C6FF));
        // A fixed mirror strip beside the door.
        b.RoundedBox(new Vector3(-0.32f, DoorSill + 0.42f, Front - 0.01f), new Vector3(0.22f, 0.84f, 0.02f), 0.03f, mint, 1);
        b.RoundedBox(new Vector3(-0.32f, DoorSill + 0.42f, Front - 0.022f), new Vector3(0.16f, 0.76f, 0.005f), 0.02f, Paint.Along(Color.Hex(0xCDEBFA), Color.Hex(0xEFF8FF)), 1);
        foreach (float x in new[] { -0.4f, 0.4f }) LatheAt(b, [(0.0f, 0.0f), (0.04f, 0.0f), (0.03f, 0.02f), (0.0f, 0.02f)], mint, new Vector3(x, 0.14f, -0.18f), 10);
    }

    private static (Vector2, Vector3, Action<MeshBuilder>) CrystalDoor()
    {
        var leaf = new Vector2(0.6f, 0.84f);
        return (leaf, new Vector3(0.45f, DoorSill, HingeZ), b =>
        {
            b.RoundedBox(new Vector3(-leaf.X / 2, leaf.Y / 2, 0), new Vector3(leaf.X, leaf.Y, 0.03f), 0.03f, Color.Hex(0xB8ECE0), 1);
            // The mirror, sky-pale, with a bright streak across it.
            b.RoundedBox(new Vector3(-leaf.X / 2, leaf.Y / 2, -0.016f), new Vector3(leaf.X - 0.08f, leaf.Y - 0.08f, 0.004f), 0.04f, Paint.Along(Color.Hex(0xBFE3F8), Color.Hex(0xEAF6FF)), 1);
            b.Tube([new Vector3(-leaf.X + 0.1f, leaf.Y * 0.3f, -0.02f), new Vector3(-0.12f, leaf.Y * 0.78f, -0.02f)], _ => 0.018f, Color.White, flatten: 0.2f, up: Vector3.UnitZ, segments: 2, sides: 6);
            b.Tube([new Vector3(-leaf.X + 0.16f, leaf.Y * 0.2f, -0.02f), new Vector3(-0.08f, leaf.Y * 0.6f, -0.02f)], _ => 0.008f, Color.White, flatten: 0.2f, up: Vector3.UnitZ, segments: 2, sides: 6);
            Gem(b, new Vector3(-leaf.X + 0.06f, leaf.Y * 0.5f, -0.035f), 0.025f, 0.07f, Color.Hex(0xF7C6FF));
        }
        );
    }

    private static void Flower(MeshBuilder b, Vector3 at, float size, Color petals)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            b.Ellipsoid(at + new Vector3(MathF.Cos(a) * size * 0.6f, MathF.Sin(a) * size * 0.6f, 0), new Vector3(size * 0.45f, size * 0.45f, 0.004f), petals, 8, 3);
        }
        b.Ellipsoid(at + new Vector3(0, 0, -0.004f), new Vector3(size * 0.3f, size * 0.3f, 0.004f), Sun, 8, 3);
    }

    private static void Teddy(MeshBuilder b, Vector3 at)
    {
        var fur = Color.Hex(0xD9A77E);
        var light = Color.Hex(0xF3D3B4);
        b.Ellipsoid(at + new Vector3(0, 0.13f, 0), new Vector3(0.13f, 0.15f, 0.11f), fur, 14, 10);
        b.Ellipsoid(at + new Vector3(0, 0.14f, -0.08f), new Vector3(0.08f, 0.09f, 0.04f), light, 12, 8);
        b.Ellipsoid(at + new Vector3(0, 0.36f, -0.01f), new Vector3(0.11f, 0.1f, 0.1f), fur, 14, 10);
        b.Ellipsoid(at + new Vector3(0, 0.34f, -0.1f), new Vector3(0.045f, 0.035f, 0.03f), light, 10, 6);
        b.Ellipsoid(at + new Vector3(0, 0.355f, -0.13f), new Vector3(0.015f, 0.012f, 0.01f), Color.Hex(0x5A3D6B), 8, 4);
        foreach (float s in new[] { -1f, 1f })
        {
            b.Ellipsoid(at + new Vector3(s * 0.085f, 0.45f, 0), new Vector3(0.04f, 0.04f, 0.025f), fur, 10, 6);
            b.Ellipsoid(at + new Vector3(s * 0.04f, 0.385f, -0.095f), new Vector3(0.012f, 0.014f, 0.008f), Color.Hex(0x3A2A45), 8, 4);
            b.Ellipsoid(at + new Vector3(s * 0.15f, 0.16f, -0.02f), new Vector3(0.045f, 0.07f, 0.045f), fur, 10, 6);
            b.Ellipsoid(at + new Vector3(s * 0.07f, 0.03f, -0.08f), new Vector3(0.05f, 0.04f, 0.07f), fur, 10, 6);
        }
        b.Tube([at + new Vector3(-0.06f, 0.27f, -0.1f), at + new Vector3(0, 0.25f, -0.115f), at + new Vector3(0.06f, 0.27f, -0.1f)], _ => 0.015f, Color.Hex(0xFF7AA8), segments: 4, sides: 6);
    }

    // ----- Curtains: round the window, from a rod at 2.7 m down past the sill -----

    private const float Rod = 2.7f, Wall = -0.12f;
    private static float WindowLeft => -BedRoomArt.WindowHalf;
    private static float WindowRight => BedRoomArt.WindowHalf;

    // The folds of one side: each a flattened tube from the rod down through the given sway points.
    private static void Folds(MeshBuilder b, float side, int count, float spacing, Color colour, Func<int, float, Vector3[]> path, Action<Vector3>? onFold = null)
    {
        float edge = side < 0 ? WindowLeft : WindowRight;
        for (int k = 0; k < count; k++)
        {
            float x = edge + side * (0.02f + k * spacing);
            var shade = k % 2 == 0 ? colour : colour.Darker(0.12f);
            var points = path(k, x);
            b.Tube(points, t => 0.055f + 0.012f * t, Paint.Along(shade.Lighter(0.12f), shade), flatten: 0.55f, up: Vector3.UnitZ, ends: TubeEnd.Flat, segments: 10, sides: 8);
            if (onFold is null) continue;
            for (int p = 0; p + 1 < points.Length; p++)
                onFold(Vector3.Lerp(points[p], points[p + 1], 0.5f));
        }
    }

    // Two plain cotton panels in pale periwinkle, hanging straight on a thin rod.
    private static void PlainCurtains(MeshBuilder b)
    {
        b.Tube([new(WindowLeft - 0.35f, Rod, Wall), new(WindowRight + 0.35f, Rod, Wall)], _ => 0.014f, Birch, segments: 2, sides: 8);
        var cotton = Color.Hex(0xAEB6F4);
        foreach (float side in new[] { -1f, 1f })
            Folds(b, side, 3, 0.1f, cotton, (k, x) => [new(x, Rod, Wall - 0.01f), new(x + side * 0.01f, 2.0f, Wall - 0.02f), new(x, 1.4f, Wall - 0.02f), new(x + side * 0.015f, 1.05f, Wall - 0.02f)]);
    }

    // Night-blue folds tied back with gold cords under a scalloped white lace valance.
    private static void LaceCurtains(MeshBuilder b)
    {
        b.Tube([new(WindowLeft - 0.4f, Rod, Wall), new(WindowRight + 0.4f, Rod, Wall)], _ => 0.02f, Walnut, segments: 2, sides: 8);
        var blue = Color.Hex(0x7F88E6);
        foreach (float side in new[] { -1f, 1f })
        {
            float edge = side < 0 ? WindowLeft : WindowRight;
            Folds(b, side, 4, 0.085f, blue, (k, x) => [new(x, Rod, Wall - 0.01f), new(x - side * 0.02f, 2.0f, Wall - 0.02f), new(x + side * 0.04f, 1.55f, Wall - 0.03f), new(x + side * 0.06f, 1.0f, Wall - 0.02f)]);
            b.Tube([new(edge, 1.6f, Wall - 0.08f), new(edge + side * 0.16f, 1.58f, Wall - 0.1f), new(edge + side * 0.3f, 1.6f, Wall - 0.06f)], _ => 0.02f, Sun, segments: 4, sides: 6);
        }
        // The lace: a band with round scallops and little holes picked out in lilac.
        b.RoundedBox(new Vector3(0, Rod - 0.07f, Wall - 0.06f), new Vector3(2 * WindowRight + 0.8f, 0.14f, 0.015f), 0.01f, Color.White, 1);
        for (int i = 0; i < 11; i++)
        {
            float x = WindowLeft - 0.35f + i * (2 * WindowRight + 0.7f) / 10;
            b.Ellipsoid(new Vector3(x, Rod - 0.15f, Wall - 0.062f), new Vector3(0.07f, 0.06f, 0.008f), Color.White, 12, 4);
            b.Ellipsoid(new Vector3(x, Rod - 0.14f, Wall - 0.072f), new Vector3(0.018f, 0.018f, 0.003f), Color.Hex(0xDCD3FA), 8, 3);
        }
    }

    // Deep indigo folds sprinkled with gold stars, a lilac valance with tassels, a gold rod with star ends, star tie-backs.
    private static void StarryCurtains(MeshBuilder b)
    {
        var gold = Color.Hex(0xF2C35B);
        b.Tube([new(WindowLeft - 0.42f, Rod, Wall), new(WindowRight + 0.42f, Rod, Wall)], _ => 0.022f, Paint.Along(gold, Color.Hex(0xFFE29A)), segments: 2, sides: 8);
        foreach (float s in new[] { -1f, 1f }) Star(b, new Vector3(s * (WindowRight + 0.47f), Rod, Wall - 0.03f), 0.07f, gold);
        var indigo = Color.Hex(0x5B5FC7);
        int star = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            float edge = side < 0 ? WindowLeft : WindowRight;
            Folds(b, side, 4, 0.085f, indigo, (k, x) => [new(x, Rod, Wall - 0.01f), new(x - side * 0.02f, 2.0f, Wall - 0.02f), new(x + side * 0.04f, 1.55f, Wall - 0.03f), new(x + side * 0.06f, 1.0f, Wall - 0.02f)],
                p => Star(b, p + new Vector3(0, (star++ % 3) * 0.05f - 0.05f, -0.035f), 0.025f, Color.Hex(0xFFE08A)));
            var tie = new Vector3(edge + side * 0.16f, 1.58f, Wall - 0.1f);
            b.Tube([new(edge, 1.6f, Wall - 0.08f), tie, new(edge + side * 0.3f, 1.6f, Wall - 0.06f)], _ => 0.018f, gold, segments: 4, sides: 6);
            Star(b, tie + new Vector3(0, 0, -0.03f), 0.06f, gold);
        }
        // The valance: lilac scallops, each with a gold tassel, and small stars along the band.
        var lilac = Color.Hex(0xC9B8F5);
        b.RoundedBox(new Vector3(0, Rod - 0.08f, Wall - 0.06f), new Vector3(2 * WindowRight + 0.84f, 0.16f, 0.02f), 0.015f, lilac, 1);
        for (int i = 0; i < 9; i++)
        {
            float x = WindowLeft - 0.36f + i * (2 * WindowRight + 0.72f) / 8;
            b.Ellipsoid(new Vector3(x, Rod - 0.17f, Wall - 0.064f), new Vector3(0.09f, 0.07f, 0.01f), lilac.Darker(0.05f), 12, 4);
            b.Tube([new Vector3(x, Rod - 0.22f, Wall - 0.075f), new Vector3(x, Rod - 0.29f, Wall - 0.075f)], t => 0.01f + 0.012f * t, gold, segments: 3, sides: 6);
            if (i < 8) Star(b, new Vector3(x + (2 * WindowRight + 0.72f) / 16, Rod - 0.07f, Wall - 0.075f), 0.03f, Color.Hex(0xFFE08A));
        }
    }
}
