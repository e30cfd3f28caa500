using Quillo.Content.Shapes;
using static Quillo.Content.Furniture.FurnitureMesh;

namespace Quillo.Content.Furniture;

/// <summary>
/// The dining room's tables, chairs and fridges, three of each, every one finer than the one before. A piece is built about its own
/// floor centre with its front to the camera (-z), as its slot stands unturned in the room. Every table keeps its top at
/// <see cref="DiningRoomArt.TableTop"/> and every chair its seat at <see cref="DiningRoomArt.SeatTop"/>, with nothing over her
/// place, so her plate and her seat fit each of them; every fridge stands in the same corner, its back to the wall.
/// </summary>
public static partial class FurnitureArt
{
    private static partial IEnumerable<(string Id, Func<Node> Make)> DiningRoomPieces() =>
    [
        ("table_01", () => Dining("table_01", LittleTable, s => Blob(s, new Vector2(0.85f, 0.5f)))),
        ("table_02", () => Dining("table_02", WoodenTable, s => Blob(s, new Vector2(1.05f, 0.62f)))),
        ("table_03", () => Dining("table_03", MarbleTable, s => Blob(s, new Vector2(1.1f, 0.66f)))),
        ("chair_01", () => Dining("chair_01", Stool, s => Blob(s, new Vector2(0.26f, 0.26f)))),
        ("chair_02", () => Dining("chair_02", CushionedChair, s => Blob(s, new Vector2(0.34f, 0.34f)))),
        ("chair_03", () => Dining("chair_03", ThroneChair, s => Blob(s, new Vector2(0.4f, 0.38f)))),
        ("fridge_01", () => Dining("fridge_01", MiniFridge, s => Blob(s, new Vector2(0.4f, 0.36f)))),
        ("fridge_02", () => Dining("fridge_02", PastelFridge, s => Blob(s, new Vector2(0.5f, 0.42f)))),
        ("fridge_03", () => Dining("fridge_03", DoubleFridge, s => Blob(s, new Vector2(0.66f, 0.44f)))),
    ];

    private static Node Dining(string id, Action<MeshBuilder> body, Action<MeshBuilder> shadow) => FurnitureMesh.Piece(id, DiningRoomArt.Light, body, shadow);

    private static void Blob(MeshBuilder b, Vector2 radii) => b.BlobShadow(new Vector3(0, 0.005f, 0), radii, new Color(0.45f, 0.3f, 0.3f, 0.32f));

    private static readonly Color Pine = Color.Hex(0xEBC9A0), PineDark = Color.Hex(0xD2AA80);
    private static readonly Color Oak = Color.Hex(0xD9A77E), OakDark = Color.Hex(0xB9845E);
    private static readonly Color Rose = Color.Hex(0xFFB7C8), Cream = Color.Hex(0xFFF8EE), Gold = Color.Hex(0xF2C35B), GoldLight = Color.Hex(0xFFE29A);
    private static readonly Color Marble = Color.Hex(0xFBF6F4), Vein = Color.Hex(0xE6D5E8), Velvet = Color.Hex(0xB48CF5), Plum = Color.Hex(0x5A3D6B);

    private const float Top = DiningRoomArt.TableTop, ChairSeat = DiningRoomArt.SeatTop;

    // ----- Tables: top at the same height, about 1.5 to 1.7 m across -----

    // Plain pine on four square legs, with a checked napkin.
    private static void LittleTable(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, Top - 0.025f, 0), new Vector3(1.5f, 0.05f, 0.84f), 0.02f, Pine, 2);
        foreach (var (dx, dz) in new[] { (-0.66f, -0.34f), (0.66f, -0.34f), (-0.66f, 0.34f), (0.66f, 0.34f) })
            b.RoundedBox(new Vector3(dx, (Top - 0.05f) / 2, dz), new Vector3(0.06f, Top - 0.05f, 0.06f), 0.015f, PineDark, 1);
        b.RoundedBox(new Vector3(0, Top - 0.08f, -0.36f), new Vector3(1.3f, 0.05f, 0.03f), 0.01f, PineDark, 1);
        b.RoundedBox(new Vector3(0.55f, Top + 0.004f, 0.05f), new Vector3(0.22f, 0.008f, 0.22f), 0.003f, Color.Hex(0xBFE6D8), 1);
        b.Ellipsoid(new Vector3(0.55f, Top + 0.03f, 0.05f), new Vector3(0.05f, 0.03f, 0.05f), Color.Hex(0xFF6F7D), 10, 6);
    }

    // Oak with turned legs and an apron, a pink runner and a vase of flowers at the end.
    private static void WoodenTable(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, Top - 0.03f, 0), new Vector3(1.7f, 0.06f, 0.9f), 0.03f, Oak, 2);
        b.RoundedBox(new Vector3(0, Top + 0.004f, 0), new Vector3(0.55f, 0.01f, 0.96f), 0.004f, Rose, 1);
        b.RoundedBox(new Vector3(0, Top + 0.006f, -0.47f), new Vector3(0.55f, 0.1f, 0.012f), 0.004f, Rose.Darker(0.04f), 1);
        foreach (var (dx, dz) in new[] { (-0.75f, -0.35f), (0.75f, -0.35f), (-0.75f, 0.35f), (0.75f, 0.35f) })
            LatheAt(b, [(0.03f, 0.0f), (0.045f, 0.03f), (0.03f, 0.1f), (0.028f, 0.36f), (0.048f, 0.42f), (0.03f, 0.48f), (0.04f, Top - 0.06f)], OakDark, new Vector3(dx, 0, dz), 12);
        b.RoundedBox(new Vector3(0, Top - 0.1f, 0), new Vector3(1.56f, 0.08f, 0.76f), 0.02f, OakDark, 1);
        Vase(b, new Vector3(0.52f, Top, 0.15f), Color.Hex(0x7FD3EE), [0xFF7AA8, 0xFFD166, 0xB48CF5]);
    }

    // Veined marble on a gold rim over a lace cloth, two gilded pedestals, a cake stand and roses.
    private static void MarbleTable(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, Top - 0.035f, 0), new Vector3(1.74f, 0.07f, 0.94f), 0.035f, Marble, 3);
        // Soft lilac veins wandering across the white, laid flat on the top.
        foreach (var (x0, z0, x1, z1) in new[] { (-0.82f, -0.3f, -0.2f, 0.42f), (-0.5f, -0.44f, 0.3f, 0.1f), (0.1f, 0.44f, 0.82f, -0.1f), (0.45f, -0.44f, 0.8f, -0.2f) })
        {
            var from = new Vector3(x0, Top + 0.001f, z0);
            var to = new Vector3(x1, Top + 0.001f, z1);
            var bend = Vector3.Lerp(from, to, 0.5f) + new Vector3(0.06f, 0, -0.05f);
            b.Tube([from, bend, to], t => 0.004f + 0.006f * MathF.Sin(MathF.PI * t), Vein, flatten: 0.05f, up: Vector3.UnitY, segments: 8, sides: 4);
        }
        b.RoundedBox(new Vector3(0, Top - 0.075f, 0), new Vector3(1.7f, 0.025f, 0.9f), 0.012f, Gold, 1);
        // The lace hangs over the front in small scallops, each with a pink bead, clear of her lap behind.
        b.RoundedBox(new Vector3(0, Top - 0.1f, -0.474f), new Vector3(1.66f, 0.06f, 0.008f), 0.004f, Color.White, 1);
        for (int i = 0; i < 15; i++)
        {
            float x = -0.77f + i * 0.11f;
            b.Ellipsoid(new Vector3(x, Top - 0.13f, -0.476f), new Vector3(0.058f, 0.04f, 0.006f), Color.White, 12, 4);
            b.Ellipsoid(new Vector3(x, Top - 0.15f, -0.482f), new Vector3(0.014f, 0.014f, 0.006f), Color.Hex(0xFFB7C8), 8, 4);
        }
        foreach (float dx in new[] { -0.55f, 0.55f })
        {
            LatheAt(b, [(0.0f, 0.0f), (0.2f, 0.0f), (0.2f, 0.04f), (0.1f, 0.08f), (0.055f, 0.16f), (0.07f, 0.3f), (0.05f, 0.44f), (0.09f, Top - 0.09f), (0.0f, Top - 0.09f)], Paint.Along(Gold, GoldLight), new Vector3(dx, 0, 0), 18);
            b.Ellipsoid(new Vector3(dx, 0.3f, -0.07f), new Vector3(0.03f, 0.03f, 0.012f), Color.Hex(0xFF9EC0), 8, 4);
        }
        // A cake on a gilded stand, and a glass of roses.
        LatheAt(b, [(0.0f, 0.0f), (0.06f, 0.0f), (0.02f, 0.02f), (0.02f, 0.1f), (0.15f, 0.11f), (0.15f, 0.12f), (0.0f, 0.12f)], Gold, new Vector3(0.48f, Top, 0.16f));
        LatheAt(b, [(0.0f, 0.12f), (0.11f, 0.12f), (0.11f, 0.2f), (0.1f, 0.21f), (0.0f, 0.21f)], Paint.Along(Color.Hex(0xFFE0EA), Color.White), new Vector3(0.48f, Top, 0.16f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            b.Ellipsoid(new Vector3(0.48f + 0.07f * MathF.Cos(a), Top + 0.225f, 0.16f + 0.07f * MathF.Sin(a)), new Vector3(0.022f, 0.022f, 0.022f), Color.Hex(0xFF6F7D), 8, 5);
        }
        Vase(b, new Vector3(-0.5f, Top, 0.18f), Color.Hex(0xDCCBFF), [0xFF7AA8, 0xFF9EC0, 0xFFF0F5]);
        // Candles in gold holders.
        foreach (float dx in new[] { -0.3f, 0.26f })
        {
            LatheAt(b, [(0.0f, 0.0f), (0.045f, 0.0f), (0.015f, 0.02f), (0.015f, 0.06f), (0.03f, 0.07f), (0.0f, 0.07f)], Gold, new Vector3(dx, Top, 0.3f), 12);
            LatheAt(b, [(0.0f, 0.07f), (0.018f, 0.07f), (0.018f, 0.22f), (0.0f, 0.22f)], Cream, new Vector3(dx, Top, 0.3f), 10);
            b.Ellipsoid(new Vector3(dx, Top + 0.245f, 0.3f), new Vector3(0.012f, 0.025f, 0.012f), Color.Hex(0xFFD166), 8, 5);
        }
    }

    private static void Vase(MeshBuilder b, Vector3 at, Color glaze, uint[] flowers)
    {
        LatheAt(b, [(0.0f, 0.0f), (0.06f, 0.0f), (0.08f, 0.08f), (0.04f, 0.18f), (0.05f, 0.2f), (0.0f, 0.2f)], glaze, at);
        var tips = new[] { new Vector3(-0.05f, 0.34f, 0), new Vector3(0.05f, 0.3f, 0), new Vector3(0, 0.38f, 0) };
        for (int i = 0; i < tips.Length; i++)
        {
            var top = at + tips[i];
            b.Tube([at + new Vector3(0, 0.18f, 0), top], _ => 0.008f, Color.Hex(0x6CC48A), segments: 3, sides: 5);
            b.Ellipsoid(top, new Vector3(0.045f, 0.045f, 0.045f), Color.Hex(flowers[i % flowers.Length]), 10, 6);
            b.Ellipsoid(top + new Vector3(0, 0.01f, -0.035f), new Vector3(0.015f, 0.015f, 0.012f), Color.Hex(0xFFF3C4), 6, 4);
        }
    }

    // ----- Chairs: seat at the same height; any back stands behind her (+z) -----

    // A round wooden stool on three splayed legs.
    private static void Stool(MeshBuilder b)
    {
        LatheAt(b, [(0.0f, ChairSeat - 0.05f), (0.2f, ChairSeat - 0.05f), (0.215f, ChairSeat - 0.02f), (0.2f, ChairSeat), (0.0f, ChairSeat)], Pine, Vector3.Zero, 20);
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI / 2 + i * MathF.Tau / 3;
            // Round ends: the foot's middle stands its radius above the floor.
            var foot = new Vector3(0.2f * MathF.Cos(a), 0.022f, 0.2f * MathF.Sin(a));
            b.Tube([foot, foot * 0.55f + new Vector3(0, ChairSeat - 0.06f, 0)], _ => 0.022f, PineDark, segments: 2, sides: 6);
        }
        b.Lathe([(0.13f, 0.19f), (0.14f, 0.2f), (0.14f, 0.22f), (0.13f, 0.23f)], PineDark, 16);
    }

    // Oak with a pink cushion and a rounded back with a cream panel.
    private static void CushionedChair(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, ChairSeat - 0.03f, 0), new Vector3(0.48f, 0.06f, 0.46f), 0.03f, Oak, 2);
        b.RoundedBox(new Vector3(0, ChairSeat + 0.01f, 0), new Vector3(0.42f, 0.04f, 0.4f), 0.02f, Rose, 2);
        foreach (var (dx, dz) in new[] { (-0.2f, -0.19f), (0.2f, -0.19f), (-0.2f, 0.19f), (0.2f, 0.19f) })
            b.RoundedBox(new Vector3(dx, (ChairSeat - 0.06f) / 2, dz), new Vector3(0.05f, ChairSeat - 0.06f, 0.05f), 0.02f, OakDark, 1);
        b.RoundedBox(new Vector3(0, ChairSeat + 0.35f, 0.21f), new Vector3(0.46f, 0.5f, 0.05f), 0.06f, Oak, 2);
        b.RoundedBox(new Vector3(0, ChairSeat + 0.38f, 0.185f), new Vector3(0.3f, 0.22f, 0.01f), 0.04f, Cream, 1);
    }

    // A tall arched back in lilac velvet framed in gold with a little crown, a plump cushion and gold legs.
    private static void ThroneChair(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, ChairSeat - 0.04f, 0), new Vector3(0.54f, 0.08f, 0.5f), 0.035f, Gold, 2);
        b.RoundedBox(new Vector3(0, ChairSeat + 0.005f, -0.01f), new Vector3(0.48f, 0.05f, 0.44f), 0.025f, Velvet, 2);
        foreach (var (dx, dz) in new[] { (-0.22f, -0.2f), (0.22f, -0.2f), (-0.22f, 0.2f), (0.22f, 0.2f) })
            LatheAt(b, [(0.035f, 0.0f), (0.05f, 0.02f), (0.025f, 0.1f), (0.03f, 0.3f), (0.04f, ChairSeat - 0.08f)], Paint.Along(Gold, GoldLight), new Vector3(dx, 0, dz), 10);
        // The back: a gold frame round a buttoned velvet panel, rising to an arch.
        b.RoundedBox(new Vector3(0, ChairSeat + 0.42f, 0.235f), new Vector3(0.56f, 0.78f, 0.07f), 0.08f, Gold, 2);
        b.Ellipsoid(new Vector3(0, ChairSeat + 0.8f, 0.235f), new Vector3(0.28f, 0.2f, 0.035f), Gold, 24, 8);
        b.RoundedBox(new Vector3(0, ChairSeat + 0.42f, 0.2f), new Vector3(0.46f, 0.68f, 0.02f), 0.06f, Velvet, 2);
        b.Ellipsoid(new Vector3(0, ChairSeat + 0.78f, 0.2f), new Vector3(0.23f, 0.16f, 0.012f), Velvet, 24, 6);
        foreach (var (dx, dy) in new[] { (-0.12f, 0.25f), (0.12f, 0.25f), (0.0f, 0.45f), (-0.12f, 0.62f), (0.12f, 0.62f) })
            b.Ellipsoid(new Vector3(dx, ChairSeat + dy, 0.188f), new Vector3(0.014f, 0.014f, 0.006f), Velvet.Darker(0.2f), 6, 4);
        // The crown on top, with a pink gem.
        b.RoundedBox(new Vector3(0, ChairSeat + 1.02f, 0.235f), new Vector3(0.2f, 0.05f, 0.05f), 0.015f, Gold, 1);
        foreach (float dx in new[] { -0.08f, 0f, 0.08f })
            b.Ellipsoid(new Vector3(dx, ChairSeat + 1.08f + (dx == 0 ? 0.02f : 0), 0.235f), new Vector3(0.022f, 0.04f, 0.02f), GoldLight, 8, 5);
        Gem(b, new Vector3(0, ChairSeat + 1.02f, 0.205f), 0.025f, 0.05f, Color.Hex(0xFF7AA8));
        // Low scrolled arms at the sides, wide of her.
        foreach (float s in new[] { -1f, 1f })
        {
            b.Tube([new Vector3(s * 0.27f, ChairSeat, 0.2f), new Vector3(s * 0.29f, ChairSeat + 0.17f, 0.05f), new Vector3(s * 0.28f, ChairSeat + 0.16f, -0.16f), new Vector3(s * 0.27f, ChairSeat + 0.08f, -0.2f)], _ => 0.03f, Gold, segments: 10, sides: 8);
            b.Ellipsoid(new Vector3(s * 0.27f, ChairSeat + 0.08f, -0.21f), new Vector3(0.04f, 0.04f, 0.04f), GoldLight, 10, 6);
        }
    }

    // ----- Fridges: in the corner right of the counter, backs to the wall -----

    // A small cream box with one door, a fruit basket on top.
    private static void MiniFridge(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0.475f, 0), new Vector3(0.62f, 0.95f, 0.6f), 0.07f, Cream, 2);
        b.RoundedBox(new Vector3(0, 0.52f, -0.3f), new Vector3(0.56f, 0.85f, 0.02f), 0.04f, Color.Hex(0xFFFDF8), 1);
        b.RoundedBox(new Vector3(-0.22f, 0.7f, -0.325f), new Vector3(0.04f, 0.22f, 0.04f), 0.015f, Color.Hex(0xCFC3BA), 1);
        b.Ellipsoid(new Vector3(0.12f, 0.78f, -0.315f), new Vector3(0.05f, 0.05f, 0.015f), Color.Hex(0xFFD166), 10, 4);
        // A basket of fruit on the lid.
        LatheAt(b, [(0.0f, 0.975f), (0.14f, 0.975f), (0.17f, 1.06f), (0.0f, 1.06f)], Color.Hex(0xE3B98A), Vector3.Zero, 16);
        b.Ellipsoid(new Vector3(-0.05f, 1.08f, 0), new Vector3(0.06f, 0.06f, 0.06f), Color.Hex(0xFF6F7D), 10, 6);
        b.Ellipsoid(new Vector3(0.06f, 1.08f, 0.02f), new Vector3(0.06f, 0.06f, 0.06f), Color.Hex(0xFFA94D), 10, 6);
    }

    // The tall rounded fridge in mint and cream, two doors with pink handles and magnets.
    private static void PastelFridge(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0.93f, 0), new Vector3(0.8f, 1.86f, 0.68f), 0.14f, Color.Hex(0xB5E6D3), 3);
        b.RoundedBox(new Vector3(0, 0.48f, -0.34f), new Vector3(0.72f, 0.86f, 0.02f), 0.06f, Color.Hex(0xCBF1E2), 2);
        b.RoundedBox(new Vector3(0, 1.4f, -0.34f), new Vector3(0.72f, 0.86f, 0.02f), 0.06f, Color.Hex(0xCBF1E2), 2);
        b.RoundedBox(new Vector3(-0.28f, 1.18f, -0.37f), new Vector3(0.05f, 0.3f, 0.05f), 0.02f, Rose, 1);
        b.RoundedBox(new Vector3(-0.28f, 0.72f, -0.37f), new Vector3(0.05f, 0.3f, 0.05f), 0.02f, Rose, 1);
        b.Ellipsoid(new Vector3(0.15f, 1.6f, -0.355f), new Vector3(0.06f, 0.06f, 0.02f), Color.Hex(0xFFD166), 10, 4);
        b.Ellipsoid(new Vector3(0.24f, 1.46f, -0.355f), new Vector3(0.05f, 0.05f, 0.02f), Color.Hex(0x7FD3EE), 10, 4);
        b.RoundedBox(new Vector3(0.12f, 1.3f, -0.356f), new Vector3(0.16f, 0.2f, 0.008f), 0.01f, Color.White, 1);
        Star(b, new Vector3(0.12f, 1.31f, -0.362f), 0.04f, Color.Hex(0xFF7AA8));
        LatheAt(b, [(0.0f, 0.0f), (0.04f, 0.0f), (0.03f, 0.04f), (0.0f, 0.04f)], Color.Hex(0xB9A79A), new Vector3(0.3f, 0, -0.25f), 8);
        LatheAt(b, [(0.0f, 0.0f), (0.04f, 0.0f), (0.03f, 0.04f), (0.0f, 0.04f)], Color.Hex(0xB9A79A), new Vector3(-0.3f, 0, -0.25f), 8);
    }

    // Side by side doors in blush pink with gold handles, a water panel, heart and star magnets, a cake box on top.
    private static void DoubleFridge(MeshBuilder b)
    {
        var blush = Color.Hex(0xFFD3DF);
        b.RoundedBox(new Vector3(0, 0.99f, 0), new Vector3(1.1f, 1.94f, 0.7f), 0.12f, blush, 3);
        foreach (float s in new[] { -1f, 1f })
        {
            b.RoundedBox(new Vector3(s * 0.275f, 1.0f, -0.35f), new Vector3(0.52f, 1.8f, 0.02f), 0.06f, Paint.Along(blush.Lighter(0.35f), blush.Lighter(0.15f)), 2);
            b.Tube([new Vector3(s * 0.05f, 0.7f, -0.39f), new Vector3(s * 0.05f, 1.0f, -0.4f), new Vector3(s * 0.05f, 1.3f, -0.39f)], _ => 0.018f, Paint.Along(Gold, GoldLight), segments: 6, sides: 8);
        }
        // The water and ice panel on the left door.
        b.RoundedBox(new Vector3(-0.28f, 1.25f, -0.365f), new Vector3(0.24f, 0.3f, 0.01f), 0.04f, Color.Hex(0xBDE8F7), 1);
        b.RoundedBox(new Vector3(-0.28f, 1.34f, -0.372f), new Vector3(0.08f, 0.05f, 0.01f), 0.02f, Color.Hex(0x8FD3EE), 1);
        // Magnets and a crown sign on the right.
        b.Ellipsoid(new Vector3(0.22f, 1.55f, -0.365f), new Vector3(0.05f, 0.045f, 0.015f), Color.Hex(0xFF7AA8), 10, 4);
        Star(b, new Vector3(0.36f, 1.42f, -0.367f), 0.05f, Color.Hex(0xFFD166));
        Star(b, new Vector3(0.18f, 1.32f, -0.367f), 0.035f, Color.Hex(0xB48CF5));
        b.RoundedBox(new Vector3(0, 1.88f, -0.352f), new Vector3(0.3f, 0.07f, 0.01f), 0.02f, Gold, 1);
        // Gold feet, and a cake box with a ribbon on top.
        foreach (float s in new[] { -0.45f, 0.45f }) LatheAt(b, [(0.0f, 0.0f), (0.045f, 0.0f), (0.035f, 0.03f), (0.0f, 0.03f)], Gold, new Vector3(s, 0, -0.28f), 10);
        b.RoundedBox(new Vector3(0.2f, 2.07f, 0), new Vector3(0.34f, 0.2f, 0.3f), 0.03f, Color.White, 1);
        b.RoundedBox(new Vector3(0.2f, 2.07f, 0), new Vector3(0.05f, 0.205f, 0.305f), 0.01f, Color.Hex(0xFF9EC0), 1);
        b.Ellipsoid(new Vector3(0.2f, 2.19f, 0), new Vector3(0.06f, 0.035f, 0.03f), Color.Hex(0xFF9EC0), 10, 6);
    }
}
