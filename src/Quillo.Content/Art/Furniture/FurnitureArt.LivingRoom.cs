using Quillo.Content.Shapes;

namespace Quillo.Content.Furniture;

/// <summary>
/// The living room's sofas, televisions, lamps and carpets, three of each, each finer than the one before. Every piece keeps to
/// what the room needs of its type whichever is in use: the sofas share one seat height and footprint (she sits on each the same
/// way, and the bunny sits on the right cushion), the televisions fit the shelf and carry their own glass and lit "Screen", the
/// lamps keep within their corner, and the carpets lie flat. Each is lit where its slot stands, as the room's fixed pieces are.
/// </summary>
public static partial class FurnitureArt
{
    private static readonly Material Baked = new() { Shading = Shading.Unlit };

    private static Vector3 Floor((Vector2 At, float Yaw) place) => new(place.At.X, 0, place.At.Y);

    private static partial IEnumerable<(string Id, Func<Node> Make)> LivingRoomPieces() =>
    [
        ("sofa_01", Piece("sofa_01", Floor(LivingRoomArt.SofaPlace), OldSofa)),
        ("sofa_02", Piece("sofa_02", Floor(LivingRoomArt.SofaPlace), LivingRoomArt.BuildSofa)),
        ("sofa_03", Piece("sofa_03", Floor(LivingRoomArt.SofaPlace), CloudSofa)),
        ("tv_01", Television("tv_01", LivingRoomArt.BuildTv, LivingRoomArt.TvGlass, new Vector3(0, 0.2f, -0.094f))),
        ("tv_02", Television("tv_02", FlatScreen, FlatGlass, new Vector3(0, 0.29f, -0.052f))),
        ("tv_03", Television("tv_03", CinemaWall, CinemaGlass, new Vector3(CinemaShift, 0.3f, -0.062f))),
        ("lamp_01", Piece("lamp_01", Floor(LivingRoomArt.LampPlace), DeskLamp)),
        ("lamp_02", Piece("lamp_02", Floor(LivingRoomArt.LampPlace), LivingRoomArt.BuildLamp)),
        ("lamp_03", Piece("lamp_03", Floor(LivingRoomArt.LampPlace), MoonLamp)),
        ("carpet_01", Piece("carpet_01", Floor(LivingRoomArt.TablePlace), LivingRoomArt.BuildRug, onFloor: true)),
        ("carpet_02", Piece("carpet_02", Floor(LivingRoomArt.TablePlace), FlowerCarpet, onFloor: true)),
        ("carpet_03", Piece("carpet_03", Floor(LivingRoomArt.TablePlace), RainbowCarpet, onFloor: true)),
    ];

    /// <summary>A piece as one mesh, built once and lit at <paramref name="at"/>; each copy is a node with that mesh.</summary>
    private static Func<Node> Piece(string id, Vector3 at, Action<MeshBuilder> build, bool onFloor = false)
    {
        var mesh = new Lazy<Mesh>(() => LivingRoomArt.LitAt(at, 0, build, onFloor));
        return () => new Node(id) { new MeshRenderer(mesh.Value, Baked) };
    }

    /// <summary>A television on the shelf: its body, its dark glass, and the lit programme over it, off until a tap.</summary>
    private static Func<Node> Television(string id, Action<MeshBuilder> build, Vector2 glass, Vector3 glassAt)
    {
        var make = Piece(id, LivingRoomArt.TvAt, build);
        return () =>
        {
            var node = make();
            node.Add(Glass("Glass", glass, Picture(LivingRoomArt.TvOff), glassAt));
            var star = Glass("Star", new Vector2(0.07f) * MathF.Sqrt(glass.X / LivingRoomArt.TvGlass.X), Picture(LivingRoomArt.TvStar, Blend.Alpha), new Vector3(0, 0.03f, -0.002f));
            star.Add(new Drift());
            var show = Glass("Screen", glass, Picture(LivingRoomArt.TvShow), glassAt + new Vector3(0, 0, -0.002f));
            show.Add(star);
            show.SetActive(false);
            node.Add(show);
            return node;
        };
    }

    private static Material Picture(Texture texture, Blend blend = Blend.Opaque) => new() { Shading = Shading.Unlit, Texture = texture, Blend = blend };

    private static Node Glass(string name, Vector2 size, Material material, Vector3 at)
    {
        var node = new Node(name) { new MeshRenderer(LivingRoomArt.Glass(size), material) };
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>The largest television's box, for the tap that switches whichever is in use.</summary>
    public static readonly Vector3 TelevisionBounds = new(0.64f, 0.6f, 0.24f);

    // ----- Sofas: the seat's top at the room's seat height, within the sofa's footprint -----

    private static readonly float Seat = LivingRoomArt.SeatTop;

    // A boxy, well-loved sofa in faded peach: one long cushion, square arms, a darned patch and a knitted throw over the arm.
    private static void OldSofa(MeshBuilder b)
    {
        var body = Color.Hex(0xE9B99A);
        LivingRoomArt.Feet(b, 0.74f, 0.3f, 0.08f);
        b.RoundedBox(new Vector3(0, 0.19f, 0.02f), new Vector3(1.7f, 0.22f, 0.8f), 0.04f, body.Darker(0.08f), 1);
        b.RoundedBox(new Vector3(0, 0.56f, 0.32f), new Vector3(1.7f, 0.6f, 0.18f), 0.05f, body.Darker(0.05f), 1);
        foreach (float x in new[] { -0.77f, 0.77f }) b.RoundedBox(new Vector3(x, 0.32f, 0.0f), new Vector3(0.18f, 0.44f, 0.82f), 0.04f, body, 1);
        b.RoundedBox(new Vector3(0, Seat - 0.06f, -0.07f), new Vector3(1.36f, 0.12f, 0.62f), 0.04f, body.Lighter(0.12f), 1);
        // The darn, a square of another cloth with a cross of stitches.
        b.RoundedBox(new Vector3(-0.35f, 0.55f, 0.225f), new Vector3(0.16f, 0.14f, 0.01f), 0.01f, Color.Hex(0xB9D9C8), 1);
        b.Tube([new(-0.41f, 0.5f, 0.218f), new(-0.29f, 0.6f, 0.218f)], _ => 0.006f, Color.Hex(0x8A6F60), segments: 2, sides: 4);
        b.Tube([new(-0.41f, 0.6f, 0.218f), new(-0.29f, 0.5f, 0.218f)], _ => 0.006f, Color.Hex(0x8A6F60), segments: 2, sides: 4);
        // The throw, a striped knitted blanket folded over the left arm: across its top and down its outer side.
        var wool = Color.Hex(0xFFF0C9);
        var stripes = Paint.Of((p, _) => MathF.Sin(p.Z * 48) > 0.3f ? Color.Hex(0xF7A8B8) : wool);
        b.RoundedBox(new Vector3(-0.77f, 0.555f, -0.05f), new Vector3(0.22f, 0.03f, 0.5f), 0.012f, stripes, 1);
        b.RoundedBox(new Vector3(-0.875f, 0.42f, -0.05f), new Vector3(0.03f, 0.27f, 0.5f), 0.012f, stripes, 1);
        b.RoundedBox(new Vector3(-0.66f, 0.5f, -0.05f), new Vector3(0.025f, 0.1f, 0.5f), 0.01f, stripes, 1);
        b.Transform = Matrix4x4.Identity;
    }

    // A plump cloud: round puffs for back and arms, a deep quilted seat, gold feet, and star and moon cushions.
    private static void CloudSofa(MeshBuilder b)
    {
        var cloud = Color.Hex(0xF4F1FF);
        var shade = Color.Hex(0xDCD3FA);
        var gold = Color.Hex(0xF5D27A);
        foreach (var (x, z) in new[] { (-0.7f, -0.28f), (0.7f, -0.28f), (-0.7f, 0.3f), (0.7f, 0.3f) })
        {
            b.Transform = Matrix4x4.CreateTranslation(x, 0, z);
            b.Lathe([(0.0f, 0), (0.045f, 0.0f), (0.03f, 0.05f), (0.05f, 0.09f), (0, 0.09f)], gold, 12, capStart: true);
        }
        b.Transform = Matrix4x4.Identity;
        b.RoundedBox(new Vector3(0, 0.2f, 0.02f), new Vector3(1.68f, 0.24f, 0.8f), 0.11f, Paint.Along(shade, cloud), 3);
        // The back: a row of overlapping puffs, biggest in the middle.
        for (int i = 0; i < 7; i++)
        {
            float x = -0.72f + i * 0.24f;
            float lift = 0.08f * MathF.Cos((i - 3) / 3f * MathF.PI / 2);
            b.Ellipsoid(new Vector3(x, 0.62f + lift, 0.3f), new Vector3(0.17f, 0.2f + lift, 0.12f), Paint.Of((p, _) => Color.Lerp(shade, cloud, Math.Clamp((p.Y - 0.45f) * 2.2f, 0, 1))), 14, 9);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            b.Ellipsoid(new Vector3(side * 0.79f, 0.4f, 0.12f), new Vector3(0.1f, 0.17f, 0.2f), cloud, 14, 9);
            b.Ellipsoid(new Vector3(side * 0.79f, 0.42f, -0.16f), new Vector3(0.1f, 0.15f, 0.16f), cloud, 14, 9);
        }
        foreach (float x in new[] { -0.34f, 0.34f })
        {
            b.RoundedBox(new Vector3(x, Seat - 0.065f, -0.08f), new Vector3(0.68f, 0.13f, 0.6f), 0.05f, cloud, 3);
            // Quilting: little dimples of a deeper lilac in a diamond.
            foreach (var (dx, dz) in new[] { (-0.15f, -0.12f), (0.15f, -0.12f), (0f, 0.05f), (-0.15f, 0.2f), (0.15f, 0.2f) })
                b.Ellipsoid(new Vector3(x + dx, Seat + 0.001f, -0.08f + dz), new Vector3(0.018f, 0.006f, 0.018f), Color.Hex(0xC7B6F7), 8, 3);
        }
        // A star cushion at the back left, a moon at the back right (clear of the bunny's place on the right cushion).
        var star = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.Tau / 10;
            float r = i % 2 == 0 ? 0.17f : 0.075f;
            star.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        b.Transform = Matrix4x4.CreateRotationX(-16 * Maths.ToRadians) * Matrix4x4.CreateRotationZ(10 * Maths.ToRadians) * Matrix4x4.CreateTranslation(-0.38f, 0.6f, 0.1f);
        LivingRoomArt.Slab(b, star, -0.04f, 0.04f, Color.Hex(0xFFD166), Color.Hex(0xF5B83D));
        b.Transform = Matrix4x4.CreateRotationX(-16 * Maths.ToRadians) * Matrix4x4.CreateTranslation(0.3f, 0.62f, 0.12f);
        var moon = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            float a = -MathF.PI * 0.8f + i * MathF.PI * 1.6f / 16;
            moon.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.15f);
        }
        for (int i = 16; i >= 0; i--)
        {
            float a = -MathF.PI * 0.62f + i * MathF.PI * 1.24f / 16;
            moon.Add(new Vector2(0.07f, 0) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.11f);
        }
        // A crescent is not convex, so it is laid as thin slabs from its outline's two edges.
        for (int i = 0; i < 16; i++)
        {
            var quad = new List<Vector2> { moon[i], moon[i + 1], moon[33 - i - 1], moon[33 - i] };
            LivingRoomArt.Slab(b, quad, -0.035f, 0.035f, Color.Hex(0xB9A4F2), Color.Hex(0x9C86E0));
        }
        b.Transform = Matrix4x4.Identity;
    }

    // ----- Televisions: on the shelf, their foot at the shelf's top, glass toward the room -----

    private static readonly Vector2 FlatGlass = new(0.5f, 0.29f);
    private static readonly Vector2 CinemaGlass = new(0.52f, 0.3f);

    // Across the middle of the television's place, the teddy on the shelf just clear of its right side.
    private const float CinemaShift = 0;

    // A slim lilac panel on a round foot, with a thin bezel and a little light.
    private static void FlatScreen(MeshBuilder b)
    {
        var frame = Color.Hex(0xB9A4F2);
        b.Lathe([(0, 0), new LathePoint(0.12f, 0, Sharp: true), (0.12f, 0.015f), (0.03f, 0.03f), (0, 0.03f)], Color.Hex(0xDCCBFF), 20);
        b.RoundedBox(new Vector3(0, 0.08f, 0.0f), new Vector3(0.04f, 0.12f, 0.03f), 0.012f, Color.Hex(0xDCCBFF), 1);
        b.RoundedBox(new Vector3(0, 0.29f, 0), new Vector3(FlatGlass.X + 0.05f, FlatGlass.Y + 0.05f, 0.05f), 0.025f, frame, 2);
        b.RoundedBox(new Vector3(0, 0.29f, -0.02f), new Vector3(FlatGlass.X + 0.02f, FlatGlass.Y + 0.02f, 0.02f), 0.012f, Color.Hex(0x4A3A5C), 1);
        b.Ellipsoid(new Vector3(0.2f, 0.29f - FlatGlass.Y / 2 - 0.013f, -0.026f), new Vector3(0.008f), Color.Hex(0x7CF2A4), 6, 4);
    }

    // A little cinema: a wide screen in a plum frame ringed with bulbs, a star marquee on top, a sound bar and a popcorn box.
    private static void CinemaWall(MeshBuilder b)
    {
        var frame = Color.Hex(0x8E6BC9);
        float cx = CinemaShift, cy = 0.3f;
        b.RoundedBox(new Vector3(cx, 0.035f, 0.0f), new Vector3(0.54f, 0.07f, 0.16f), 0.025f, Color.Hex(0x5A3D6B), 2);
        foreach (float x in new[] { -0.2f, -0.1f, 0.0f, 0.1f, 0.2f })
            b.Ellipsoid(new Vector3(cx + x, 0.035f, -0.08f), new Vector3(0.022f, 0.022f, 0.006f), Color.Hex(0x7A5A9A), 10, 4);
        b.RoundedBox(new Vector3(cx, cy, 0), new Vector3(CinemaGlass.X + 0.08f, CinemaGlass.Y + 0.08f, 0.06f), 0.03f, frame, 2);
        b.RoundedBox(new Vector3(cx, cy, -0.025f), new Vector3(CinemaGlass.X + 0.025f, CinemaGlass.Y + 0.025f, 0.02f), 0.01f, Color.Hex(0x3A2C48), 1);
        // Bulbs all round the frame, warm and bright.
        float hw = CinemaGlass.X / 2 + 0.02f, hh = CinemaGlass.Y / 2 + 0.02f;
        for (int i = 0; i <= 10; i++)
        {
            float x = -hw + i * 2 * hw / 10;
            b.Ellipsoid(new Vector3(cx + x, cy + hh, -0.034f), new Vector3(0.011f), Color.Hex(0xFFF1A8), 6, 4);
            b.Ellipsoid(new Vector3(cx + x, cy - hh, -0.034f), new Vector3(0.011f), Color.Hex(0xFFF1A8), 6, 4);
        }
        for (int i = 1; i < 6; i++)
        {
            float y = -hh + i * 2 * hh / 6;
            b.Ellipsoid(new Vector3(cx - hw, cy + y, -0.034f), new Vector3(0.011f), Color.Hex(0xFFF1A8), 6, 4);
            b.Ellipsoid(new Vector3(cx + hw, cy + y, -0.034f), new Vector3(0.011f), Color.Hex(0xFFF1A8), 6, 4);
        }
        // The marquee: a gold star on the frame's top.
        var star = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.Tau / 10;
            float r = i % 2 == 0 ? 0.06f : 0.026f;
            star.Add(new Vector2(cx + MathF.Cos(a) * r, cy + CinemaGlass.Y / 2 + 0.08f + MathF.Sin(a) * r));
        }
        LivingRoomArt.Slab(b, star, -0.035f, 0.0f, Color.Hex(0xFFD166), Color.Hex(0xE0A526));
        // A striped popcorn box at the foot, right of the screen.
        b.Transform = Matrix4x4.CreateTranslation(cx + 0.235f, 0.07f, -0.04f);
        b.Lathe([(0, 0), (0.035f, 0), new LathePoint(0.045f, 0.08f, Sharp: true), (0, 0.08f)],
            Paint.Of((p, _) => MathF.Sin(MathF.Atan2(p.Z, p.X) * 4) > 0 ? Color.Hex(0xFF7A8A) : Color.White), 16);
        b.Transform = Matrix4x4.Identity;
        foreach (var (x, z) in new[] { (0.225f, -0.04f), (0.245f, -0.02f), (0.235f, -0.06f), (0.255f, -0.045f), (0.22f, -0.025f) })
            b.Ellipsoid(new Vector3(cx + x, 0.16f, z), new Vector3(0.018f), Color.Hex(0xFFF6DA), 6, 4);
    }

    // ----- Lamps: in the corner, within its round footprint -----

    // A small stool with a bent desk lamp on it, its shade tipped toward the room.
    private static void DeskLamp(MeshBuilder b)
    {
        var stool = Color.Hex(0xF0C596);
        b.Lathe([(0, 0.44f), new LathePoint(0.19f, 0.44f, Sharp: true), (0.2f, 0.47f), new LathePoint(0.18f, 0.5f, Sharp: true), (0, 0.5f)], stool, 20);
        foreach (float a in new[] { 0.4f, 2.5f, 4.6f })
        {
            var foot = new Vector3(MathF.Cos(a) * 0.17f, 0, MathF.Sin(a) * 0.17f);
            b.Tube([foot, new Vector3(foot.X * 0.6f, 0.45f, foot.Z * 0.6f)], _ => 0.018f, LivingRoomArt.Wood, segments: 2, sides: 6);
        }
        var arm = Color.Hex(0x9CC8F5);
        b.Transform = Matrix4x4.CreateTranslation(0, 0.5f, 0);
        b.Lathe([(0, 0), new LathePoint(0.08f, 0, Sharp: true), (0.08f, 0.02f), (0.02f, 0.03f), (0, 0.03f)], arm, 16);
        b.Transform = Matrix4x4.Identity;
        b.Tube([new(0, 0.52f, 0), new(0.02f, 0.75f, 0.03f), new(0.0f, 0.86f, -0.06f)], _ => 0.012f, arm, segments: 6, sides: 6);
        b.Transform = Matrix4x4.CreateRotationX(-35 * Maths.ToRadians) * Matrix4x4.CreateTranslation(0.0f, 0.86f, -0.08f);
        b.Lathe([(0.0f, 0.06f), (0.04f, 0.055f), (0.08f, -0.02f), new LathePoint(0.09f, -0.04f, Sharp: true), (0.0f, -0.03f)], arm.Lighter(0.15f), 16);
        b.Ellipsoid(new Vector3(0, -0.025f, 0), new Vector3(0.035f), Color.Hex(0xFFF8DA), 8, 5);
        b.Transform = Matrix4x4.Identity;
        // A book lying by the lamp.
        b.RoundedBox(new Vector3(0.08f, 0.515f, -0.06f), new Vector3(0.12f, 0.03f, 0.09f), 0.006f, Color.Hex(0xFF9AA8), 1);
    }

    // A tall gold arc that holds a big glowing crescent moon on a puff of cloud, five little stars hanging from it, on a round
    // velvet base with a gold rim.
    private static void MoonLamp(MeshBuilder b)
    {
        var gold = Color.Hex(0xF5D27A);
        b.Lathe([(0, 0), new LathePoint(0.2f, 0, Sharp: true), (0.2f, 0.035f), new LathePoint(0.17f, 0.06f, Sharp: true), (0.06f, 0.085f), (0, 0.085f)],
            Paint.Of((p, _) => p.Y > 0.03f && p.Y < 0.065f ? gold : Color.Hex(0xB48CF5)), 28);
        b.Tube([new(0, 0.08f, 0), new(0, 1.1f, 0.02f), new(0.03f, 1.6f, 0.0f), new(0.12f, 1.9f, -0.05f)], _ => 0.017f, gold, segments: 14, sides: 8);
        // The moon: a fat crescent of overlapping puffs, lit from within, facing the room.
        var glow = Color.Hex(0xFFF2B0);
        var centre = new Vector3(0.12f, 1.64f, -0.1f);
        for (int i = 0; i < 18; i++)
        {
            float a = -MathF.PI * 0.78f + i * MathF.PI * 1.56f / 17;
            var at = centre + new Vector3(MathF.Cos(a) * 0.2f, MathF.Sin(a) * 0.2f, 0);
            float r = 0.07f * MathF.Sin((i + 0.5f) / 18 * MathF.PI) + 0.02f;
            b.Ellipsoid(at, new Vector3(r, r, 0.06f), Paint.Of((p, _) => Color.Lerp(glow, Color.White, Math.Clamp((p.X - centre.X) * 3 + 0.6f, 0, 1))), 10, 6);
        }
        // A sleepy face on the moon's inner curve, and a small cloud it rests on.
        b.Ellipsoid(centre + new Vector3(0.17f, 0.03f, -0.055f), new Vector3(0.014f, 0.006f, 0.006f), Color.Hex(0x8A6F9A), 6, 3);
        b.Ellipsoid(centre + new Vector3(0.15f, -0.05f, -0.05f), new Vector3(0.016f, 0.01f, 0.006f), Color.Hex(0xFF9CC2), 6, 3);
        foreach (var (dx, dy, r) in new[] { (-0.02f, -0.2f, 0.07f), (0.06f, -0.2f, 0.085f), (0.14f, -0.21f, 0.065f) })
            b.Ellipsoid(centre + new Vector3(dx, dy, -0.02f), new Vector3(r, r * 0.75f, 0.06f), Color.Hex(0xF4F1FF), 10, 6);
        // Hanging stars on fine threads.
        foreach (var (x, drop, c) in new[] { (0.28f, 0.24f, 0xFFD166u), (-0.08f, 0.4f, 0xFF9CC2u), (0.36f, 0.46f, 0x9CC8F5u), (0.02f, 0.3f, 0xB9F0C8u), (0.2f, 0.56f, 0xFFB37Au) })
        {
            var top = new Vector3(x * 0.4f + 0.07f, 1.88f, -0.07f);
            var end = new Vector3(x, 1.86f - drop, -0.09f);
            b.Tube([top, end], _ => 0.003f, Color.Hex(0xE8DCC0), segments: 2, sides: 3);
            var star = new List<Vector2>();
            for (int i = 0; i < 10; i++)
            {
                float a = MathF.PI / 2 + i * MathF.Tau / 10;
                float r = i % 2 == 0 ? 0.05f : 0.022f;
                star.Add(new Vector2(end.X + MathF.Cos(a) * r, end.Y - 0.045f + MathF.Sin(a) * r));
            }
            LivingRoomArt.Slab(b, star, end.Z - 0.014f, end.Z + 0.014f, Color.Hex(c), Color.Hex(c).Darker(0.12f));
        }
    }

    // ----- Carpets: flat on the floor, round the table -----

    // Five big petals of pink round a sunny middle, each with a paler inner petal, on a soft green leaf ring.
    private static void FlowerCarpet(MeshBuilder b)
    {
        var petal = Color.Hex(0xFFB3CC);
        var inner = Color.Hex(0xFFD6E4);
        b.Transform = Matrix4x4.CreateScale(1.45f, 1, 1.05f);
        b.Lathe([(0.82f, 0), new LathePoint(0.82f, 0.008f, Sharp: true), (0, 0.008f)], Color.Hex(0xBFE8C8), 40);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 2 + i * MathF.Tau / 8;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.Ellipsoid(dir * 0.62f + new Vector3(0, 0.012f, 0), new Vector3(0.3f, 0.004f, 0.3f), petal, 20, 2);
            b.Ellipsoid(dir * 0.6f + new Vector3(0, 0.017f, 0), new Vector3(0.17f, 0.003f, 0.17f), inner, 16, 2);
        }
        b.Lathe([(0.42f, 0), new LathePoint(0.42f, 0.02f, Sharp: true), (0.3f, 0.021f), (0, 0.021f)],
            Paint.Of((p, _) => new Vector2(p.X, p.Z).Length() > 0.36f ? Color.Hex(0xFFC94D) : Color.Hex(0xFFE38A)), 32);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            b.Ellipsoid(new Vector3(MathF.Cos(a) * 0.2f, 0.022f, MathF.Sin(a) * 0.2f), new Vector3(0.03f, 0.002f, 0.03f), Color.Hex(0xF5B83D), 8, 2);
        }
        b.Transform = Matrix4x4.Identity;
    }

    // An oval of rainbow bands from rose to sky, with white clouds at each end and soft tassels along its edge.
    private static void RainbowCarpet(MeshBuilder b)
    {
        uint[] bands = [0xFF9AA8, 0xFFC58A, 0xFFE38A, 0x9FE0B0, 0x9CC8F5, 0xC7AEF5, 0xFFF8F3];
        b.Transform = Matrix4x4.CreateScale(1.55f, 1, 1.08f);
        var rings = new List<LathePoint> { new(1, 0), new(1, 0.014f, Sharp: true) };
        for (int k = 0; k < bands.Length; k++)
        {
            float r = 1 - k * 0.13f;
            rings.Add(new LathePoint(r - 0.005f, 0.018f, Sharp: true));
            rings.Add(new LathePoint(r - 0.125f, 0.018f, Sharp: true));
        }
        rings.Add(new LathePoint(0, 0.018f));
        b.Lathe(rings, Paint.Of((p, _) =>
        {
            float r = new Vector2(p.X, p.Z).Length();
            int k = Math.Clamp((int)((1 - r) / 0.13f), 0, bands.Length - 1);
            return Color.Hex(bands[k]);
        }), 56);
        // Tassels round the rim.
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36;
            b.Ellipsoid(new Vector3(MathF.Cos(a) * 1.03f, 0.008f, MathF.Sin(a) * 1.03f), new Vector3(0.025f, 0.008f, 0.025f), Color.Hex(bands[i % 5]), 6, 2);
        }
        b.Transform = Matrix4x4.Identity;
        // Clouds at each end, puffy and white.
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (var (dx, dz, r) in new[] { (0f, 0f, 0.16f), (0.13f, 0.05f, 0.12f), (-0.13f, 0.04f, 0.12f), (0.05f, -0.08f, 0.11f) })
                b.Ellipsoid(new Vector3(side * 1.18f + dx, 0.022f, dz - 0.05f), new Vector3(r, 0.006f, r * 0.8f), Color.White, 14, 2);
        }
    }
}
