using Quillo.Content.Shapes;
using SkiaSharp;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The zigzag runner's meshes, built from the four shapes on first use and kept: a rounded toy car in coral with a cream cabin,
/// sky-blue windows and plum wheels; candy road tiles (cream tops over pink sides, the corners in peach with a daisy); lollipop trees,
/// pines, daisy tufts and pebbles for the verges; a pink gem, a gold coin and a yellow star to pick up; and a meadow of mint grass
/// with clover and tiny flowers that repeats under everything.
/// </summary>
public static class ZigzagArt
{
    /// <summary>World units: a road piece is <see cref="Tile"/> square and <see cref="TileDepth"/> deep, its top at y 0.</summary>
    public const float Tile = 2, TileDepth = 0.5f;

    /// <summary>How much of the meadow's picture a world unit covers; the ground's texture offset follows the camera at this rate.</summary>
    public const float GroundRepeat = 0.4f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> s_meshes = new();

    private static Mesh Keep(string key, Func<MeshBuilder> build) => s_meshes.GetOrAdd(key, _ => build().ToMesh());

    public static readonly Color Cream = Color.Hex(0xFFF6EA), Candy = Color.Hex(0xFFB3CF), CandyDeep = Color.Hex(0xF08DB4),
        Peach = Color.Hex(0xFFD9B8), Coral = Color.Hex(0xFF7F9E), Plum = Color.Hex(0x5A3D6B), Sky = Color.Hex(0xA9E2FF);

    /// <summary>The crowns of the lollipop trees and the petals of the tufts, one drawn per piece.</summary>
    public static readonly Color[] Blossoms = [Color.Hex(0xA8E6C1), Color.Hex(0xFFC2DA), Color.Hex(0xD6C4FF), Color.Hex(0xFFE09A), Color.Hex(0xB8E0FF)];

    public static readonly Color[] Pebbles = [Color.Hex(0xD9D0E6), Color.Hex(0xE8DCD2), Color.Hex(0xCFDCE3)];

    /// <summary>Builds the meshes on another thread, so that the runner's first visit builds its scene within a frame's budget.</summary>
    public static Task Warm() => Task.Run(() =>
    {
        foreach (var mesh in new Func<Mesh>[] { () => Straight, () => Turn, () => Car, () => Trunk, () => Crown, () => Pine, () => TuftLeaves, () => TuftPetals, () => Rocks, () => Gem, () => Coin, () => Star, () => Shadow, () => Ground(90) })
            _ = mesh();
    });

    /// <summary>A straight piece: cream on top with a dashed white centre line along its length (local z), pink down its sides.</summary>
    public static Mesh Straight => Keep("straight", () =>
    {
        var b = new MeshBuilder();
        b.RoundedBox(new Vector3(0, -TileDepth / 2, 0), new Vector3(Tile, TileDepth, Tile), 0.12f, Side(Cream, Candy, CandyDeep));
        b.RoundedBox(new Vector3(0, 0.005f, 0), new Vector3(0.14f, 0.02f, 0.8f), 0.01f, Color.White, 1);
        return b;
    });

    /// <summary>A corner: peach on top with a white daisy in the middle, so that a player sees the turn coming.</summary>
    public static Mesh Turn => Keep("turn", () =>
    {
        var b = new MeshBuilder();
        b.RoundedBox(new Vector3(0, -TileDepth / 2, 0), new Vector3(Tile, TileDepth, Tile), 0.12f, Side(Peach, Color.Hex(0xFFC09A), Color.Hex(0xF2A07A)));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            b.Ellipsoid(new Vector3(0.28f * MathF.Cos(a), 0.01f, 0.28f * MathF.Sin(a)), new Vector3(0.17f, 0.015f, 0.17f), Color.White, 10, 3);
        }
        b.Ellipsoid(new Vector3(0, 0.02f, 0), new Vector3(0.15f, 0.02f, 0.15f), Color.Hex(0xFFC94D), 10, 3);
        return b;
    });

    // The top colour on the upper face, the sides from a light band under the rim to a deeper foot.
    private static Paint Side(Color top, Color band, Color foot) => Paint.Of((p, _) =>
        p.Y > -0.03f ? top : Color.Lerp(foot, band, Maths.Clamp01((p.Y + TileDepth) / (TileDepth - 0.05f))));

    /// <summary>The toy car, about 0.9 wide and 1.3 long, its wheels on y 0 and its nose toward +z.</summary>
    public static Mesh Car => Keep("car", () =>
    {
        var b = new MeshBuilder();
        var body = Paint.Of((p, _) => p.Y > 0.5f ? Color.Hex(0xFF9DB6) : Color.Lerp(Color.Hex(0xE8607F), Coral, Maths.Clamp01((p.Y - 0.12f) / 0.35f)));
        b.RoundedBox(new Vector3(0, 0.36f, 0), new Vector3(0.86f, 0.42f, 1.28f), 0.18f, body, 3);
        // A cream cabin with sky windows all round and a roof that overhangs a little.
        b.RoundedBox(new Vector3(0, 0.68f, -0.1f), new Vector3(0.7f, 0.3f, 0.66f), 0.12f, Paint.Of((p, _) => p.Y > 0.76f ? Cream : Sky), 3);
        b.RoundedBox(new Vector3(0, 0.85f, -0.1f), new Vector3(0.76f, 0.08f, 0.72f), 0.04f, Cream, 2);
        // Bumpers and a grille smile.
        b.RoundedBox(new Vector3(0, 0.24f, 0.64f), new Vector3(0.8f, 0.12f, 0.1f), 0.05f, Cream, 2);
        b.RoundedBox(new Vector3(0, 0.24f, -0.64f), new Vector3(0.8f, 0.12f, 0.1f), 0.05f, Cream, 2);
        // Round headlights and little red tail lights.
        foreach (float x in new[] { -0.26f, 0.26f })
        {
            b.Ellipsoid(new Vector3(x, 0.42f, 0.63f), new Vector3(0.1f, 0.1f, 0.05f), Color.Hex(0xFFF2A8), 12, 6);
            b.Ellipsoid(new Vector3(x, 0.42f, -0.63f), new Vector3(0.08f, 0.06f, 0.04f), Color.Hex(0xFF5C7A), 10, 5);
        }
        // Plum tyres with white hubs.
        foreach (float x in new[] { -0.44f, 0.44f })
            foreach (float z in new[] { -0.4f, 0.4f })
            {
                b.Ellipsoid(new Vector3(x, 0.19f, z), new Vector3(0.11f, 0.19f, 0.19f), Plum, 14, 8);
                b.Ellipsoid(new Vector3(x + MathF.Sign(x) * 0.08f, 0.19f, z), new Vector3(0.04f, 0.08f, 0.08f), Color.White, 10, 5);
            }
        // A heart on a springy aerial.
        b.Tube([new Vector3(0.25f, 0.88f, -0.35f), new Vector3(0.27f, 1.05f, -0.4f), new Vector3(0.3f, 1.22f, -0.44f)], _ => 0.018f, Plum, segments: 6, sides: 5);
        b.Ellipsoid(new Vector3(0.27f, 1.27f, -0.44f), new Vector3(0.05f, 0.06f, 0.05f), Color.Hex(0xFF5C8A), 10, 6);
        b.Ellipsoid(new Vector3(0.33f, 1.27f, -0.44f), new Vector3(0.05f, 0.06f, 0.05f), Color.Hex(0xFF5C8A), 10, 6);
        return b;
    });

    /// <summary>A lollipop tree's trunk; its crown is a child, coloured per tree.</summary>
    public static Mesh Trunk => Keep("trunk", () =>
    {
        var b = new MeshBuilder();
        b.Lathe([(0.1f, 0), (0.08f, 0.5f), (0.06f, 0.95f)], Color.Hex(0xC89B7B), 10, capEnd: true);
        return b;
    });

    /// <summary>A round crown in near-white, shaded lighter at the top, for a tint to colour.</summary>
    public static Mesh Crown => Keep("crown", () =>
    {
        var b = new MeshBuilder();
        var soft = Paint.Of((p, _) => Color.Lerp(Color.Hex(0xD8D8D8), Color.White, Maths.Clamp01((p.Y - 0.8f) / 0.8f)));
        b.Ellipsoid(new Vector3(0, 1.25f, 0), new Vector3(0.55f, 0.5f, 0.55f), soft, 16, 10);
        b.Ellipsoid(new Vector3(0.28f, 1.05f, 0.15f), new Vector3(0.3f, 0.27f, 0.3f), soft, 12, 8);
        b.Ellipsoid(new Vector3(-0.22f, 1.1f, -0.2f), new Vector3(0.28f, 0.26f, 0.28f), soft, 12, 8);
        return b;
    });

    /// <summary>A little pine: three stacked mint cones on a short trunk.</summary>
    public static Mesh Pine => Keep("pine", () =>
    {
        var b = new MeshBuilder();
        b.Lathe([(0.08f, 0), (0.07f, 0.35f)], Color.Hex(0xB98A6C), 8, capEnd: true);
        float[] heights = [0.3f, 0.7f, 1.05f];
        for (int i = 0; i < heights.Length; i++)
        {
            float r = 0.5f - 0.12f * i, h = heights[i];
            var green = Paint.Of((p, _) => Color.Lerp(Color.Hex(0x6CC59A), Color.Hex(0xB6EBCB), Maths.Clamp01((p.Y - h) / 0.5f)));
            b.Lathe([new LathePoint(r, h, Sharp: true), (r * 0.55f, h + 0.25f), new LathePoint(0.001f, h + 0.55f - 0.05f * i)], green, 14, capStart: true);
        }
        return b;
    });

    /// <summary>The leaves and stems of a tuft of daisies; its petals are a child, coloured per tuft.</summary>
    public static Mesh TuftLeaves => Keep("tuft", () =>
    {
        var b = new MeshBuilder();
        foreach (var (x, z, h) in Tuft)
        {
            b.Tube([new Vector3(x, 0, z), new Vector3(x * 1.1f, h * 0.5f, z * 1.1f), new Vector3(x * 1.2f, h, z * 1.2f)], _ => 0.015f, Color.Hex(0x5DB587), segments: 4, sides: 4);
            b.Ellipsoid(new Vector3(x * 1.4f + 0.05f, 0.05f, z * 1.4f), new Vector3(0.09f, 0.03f, 0.05f), Color.Hex(0x7ACB9C), 8, 4);
        }
        return b;
    });

    public static Mesh TuftPetals => Keep("petals", () =>
    {
        var b = new MeshBuilder();
        foreach (var (x, z, h) in Tuft)
        {
            var centre = new Vector3(x * 1.2f, h, z * 1.2f);
            for (int i = 0; i < 5; i++)
            {
                float a = i * 2 * MathF.PI / 5;
                b.Ellipsoid(centre + new Vector3(0.07f * MathF.Cos(a), 0, 0.07f * MathF.Sin(a)), new Vector3(0.06f, 0.02f, 0.06f), Color.White, 8, 4);
            }
            b.Ellipsoid(centre + new Vector3(0, 0.015f, 0), new Vector3(0.04f, 0.025f, 0.04f), Color.Hex(0xFFE58A), 8, 4);
        }
        return b;
    });

    private static readonly (float X, float Z, float Height)[] Tuft = [(0, 0, 0.34f), (0.16f, 0.08f, 0.26f), (-0.13f, 0.12f, 0.3f), (0.05f, -0.16f, 0.22f), (-0.1f, -0.1f, 0.18f)];

    /// <summary>Two or three smooth pebbles, near-white for a tint.</summary>
    public static Mesh Rocks => Keep("rocks", () =>
    {
        var b = new MeshBuilder();
        var soft = Paint.Of((p, _) => Color.Lerp(Color.Hex(0xBDBDBD), Color.White, Maths.Clamp01(p.Y / 0.3f)));
        b.Ellipsoid(new Vector3(0, 0.12f, 0), new Vector3(0.34f, 0.2f, 0.28f), soft, 12, 7);
        b.Ellipsoid(new Vector3(0.32f, 0.07f, 0.14f), new Vector3(0.18f, 0.12f, 0.16f), soft, 10, 6);
        b.Ellipsoid(new Vector3(-0.22f, 0.05f, 0.24f), new Vector3(0.12f, 0.08f, 0.1f), soft, 8, 5);
        return b;
    });

    /// <summary>A pink gem cut in eight facets, standing on its point.</summary>
    public static Mesh Gem => Keep("gem", () =>
    {
        var b = new MeshBuilder();
        b.Lathe([new LathePoint(0.001f, -0.28f, true), new LathePoint(0.26f, 0.02f, true), new LathePoint(0.17f, 0.16f, true), new LathePoint(0.001f, 0.17f, true)],
            Paint.Of((p, _) => p.Y > 0.03f ? Color.Hex(0xFFD0E4) : Color.Hex(0xFF5C9A)), 8);
        return b;
    });

    /// <summary>A gold coin on its edge with a raised rim, facing along z.</summary>
    public static Mesh Coin => Keep("coin", () =>
    {
        var b = new MeshBuilder();
        var gold = Paint.Of((p, _) => Color.Lerp(Color.Hex(0xF5B731), Color.Hex(0xFFE58A), Maths.Clamp01(p.Y / 0.5f + 0.5f)));
        var turned = b.Transform;
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2);
        b.Lathe([(0.001f, -0.05f), new LathePoint(0.26f, -0.05f, true), new LathePoint(0.28f, 0, true), new LathePoint(0.26f, 0.05f, true), (0.001f, 0.05f)], gold, 20);
        b.Ellipsoid(new Vector3(0, 0.05f, 0), new Vector3(0.15f, 0.02f, 0.15f), Color.Hex(0xFFF4C2), 12, 4);
        b.Ellipsoid(new Vector3(0, -0.05f, 0), new Vector3(0.15f, 0.02f, 0.15f), Color.Hex(0xFFF4C2), 12, 4);
        b.Transform = turned;
        return b;
    });

    /// <summary>A plump five-pointed star, worth more than a gem.</summary>
    public static Mesh Star => Keep("star", () =>
    {
        var b = new MeshBuilder();
        var yellow = Paint.Of((p, _) => Color.Lerp(Color.Hex(0xFFC23D), Color.Hex(0xFFF0A0), Maths.Clamp01(p.Y / 0.4f + 0.5f)));
        b.Ellipsoid(Vector3.Zero, new Vector3(0.16f, 0.16f, 0.09f), yellow, 12, 8);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2 + i * 2 * MathF.PI / 5;
            var tip = new Vector3(0.34f * MathF.Cos(a), 0.34f * MathF.Sin(a), 0);
            b.Tube([Vector3.Zero, tip * 0.55f, tip], t => 0.1f * (1 - t) + 0.02f, yellow, flatten: 0.55f, up: Vector3.UnitZ, segments: 4, sides: 6);
        }
        return b;
    });

    /// <summary>A soft round shadow a unit across, drawn blended under the car, the trees and the floating pick-ups.</summary>
    public static Mesh Shadow => Keep("shadow", () =>
    {
        var b = new MeshBuilder();
        b.BlobShadow(new Vector3(0, 0.01f, 0), new Vector2(0.5f, 0.5f), Color.Hex(0x4A3560, 0.3f));
        return b;
    });

    /// <summary>The meadow: a plane <paramref name="size"/> across with its picture repeating every 1 / <see cref="GroundRepeat"/> units.</summary>
    public static Mesh Ground(float size) => Keep("ground" + size, () =>
    {
        var b = new MeshBuilder();
        float h = size / 2;
        int a = b.AddVertex(new Vector3(-h, 0, -h), Vector3.UnitY, new Vector2(h * GroundRepeat, h * GroundRepeat), Color.White);
        int c = b.AddVertex(new Vector3(h, 0, -h), Vector3.UnitY, new Vector2(-h * GroundRepeat, h * GroundRepeat), Color.White);
        int d = b.AddVertex(new Vector3(h, 0, h), Vector3.UnitY, new Vector2(-h * GroundRepeat, -h * GroundRepeat), Color.White);
        int e = b.AddVertex(new Vector3(-h, 0, h), Vector3.UnitY, new Vector2(h * GroundRepeat, -h * GroundRepeat), Color.White);
        b.AddQuad(a, e, d, c);
        return b;
    });

    private static readonly Lazy<Texture> s_puff = new(() => new Texture(64, 64, canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30, [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(32, 32, 31, paint);
    }));

    /// <summary>A soft white cloud for dust puffs.</summary>
    public static Texture Puff => s_puff.Value;

    private static readonly Lazy<Texture> s_meadow = new(() => new Texture(256, 256, PaintMeadow) { Repeats = true, Mipmaps = true });

    public static Texture Meadow => s_meadow.Value;

    // Mint grass with lighter clover patches, blades and tiny white and pink flowers, seamless at every edge.
    private static void PaintMeadow(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xB8, 0xEB, 0xC9));
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        void Around(float x, float y, Action<float, float> draw)
        {
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++) draw(x + 256 * dx, y + 256 * dy);
        }
        paint.Color = new SKColor(0xC9, 0xF2, 0xD6);
        for (int i = 0; i < 14; i++)
        {
            float x = random.NextSingle() * 256, y = random.NextSingle() * 256, r = 16 + random.NextSingle() * 22;
            Around(x, y, (px, py) => canvas.DrawOval(px, py, r, r * 0.7f, paint));
        }
        paint.Color = new SKColor(0x8F, 0xD6, 0xAA);
        paint.StrokeWidth = 2;
        paint.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 90; i++)
        {
            float x = random.NextSingle() * 256, y = random.NextSingle() * 256, lean = random.NextSingle() * 4 - 2;
            Around(x, y, (px, py) =>
            {
                canvas.DrawLine(px, py, px + lean - 2, py - 6, paint);
                canvas.DrawLine(px + 3, py, px + lean + 4, py - 5, paint);
            });
        }
        SKColor[] petals = [SKColors.White, new SKColor(0xFF, 0xC2, 0xDA), new SKColor(0xFF, 0xF1, 0xB0)];
        for (int i = 0; i < 26; i++)
        {
            float x = random.NextSingle() * 256, y = random.NextSingle() * 256;
            var colour = petals[random.Next(petals.Length)];
            Around(x, y, (px, py) =>
            {
                paint.Color = colour;
                for (int k = 0; k < 5; k++)
                {
                    float a = k * 2 * MathF.PI / 5;
                    canvas.DrawCircle(px + 3 * MathF.Cos(a), py + 3 * MathF.Sin(a), 2.2f, paint);
                }
                paint.Color = new SKColor(0xFF, 0xC9, 0x4D);
                canvas.DrawCircle(px, py, 1.6f, paint);
            });
        }
    }
}
