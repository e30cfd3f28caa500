using Quillo.Content.Shapes;
using SkiaSharp;

namespace Quillo.Content;

/// <summary>
/// The bathroom, one mesh with its light baked in: aqua and white tiles, a clawfoot tub full of foam with a rubber duck on its rim, a
/// shelf of bottles above it, a pedestal basin under a round mirror with towels, a bath mat and her round rug. The glints on the
/// chrome and the mirror are a mesh of their own, drawn additively, so that they can shimmer. Built on first use and kept.
/// </summary>
public static class CleanRoomArt
{
    public const float HalfWidth = 1.9f, BackZ = 2.2f, FrontZ = -3.2f, Height = 3.2f;

    /// <summary>Where she stands to be washed, on the rug, facing the camera.</summary>
    public static readonly Vector3 StandPoint = new(0, 0, 0.45f);

    /// <summary>Resource id of the smudges drawn over her face.</summary>
    public const string DirtMaterial = "dirtface";

    private static readonly Lazy<Mesh> s_room = new(Build);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);
    private static readonly Lazy<Mesh> s_mirrorGlints = new(() => Glints([new(0.64f, 1.92f, BackZ - 0.07f), new(0.94f, 1.66f, BackZ - 0.07f)], 0.07f));
    private static readonly Lazy<Mesh> s_chromeGlints = new(() => Glints([new(-1.2f, 1.02f, BackZ - 0.14f), new(0.8f, 0.98f, BackZ - 0.32f), new(-0.62f, 0.63f, 1.38f)], 0.045f));

    public static Mesh Room => s_room.Value;

    public static Mesh Shadows => s_shadows.Value;

    public static Mesh MirrorGlints => s_mirrorGlints.Value;

    public static Mesh ChromeGlints => s_chromeGlints.Value;

    // Bright and cool, as a tiled room is, and little darkening at the floor, which would grey the pale tiles.
    private static readonly RoomLight BathLight = new(
        ToLight: new Vector3(-0.3f, 0.85f, -0.45f),
        Wrap: 0.6f,
        Key: new Color(0.26f, 0.26f, 0.24f),
        Sky: new Color(0.86f, 0.9f, 0.93f),
        Ground: new Color(0.74f, 0.74f, 0.78f),
        ContactHeight: 0.25f,
        ContactDarkness: 0.15f);

    private static readonly Color Aqua = Color.Hex(0x8EDDEB);
    private static readonly Color AquaDeep = Color.Hex(0x5CC8E0);
    private static readonly Color Tile = Color.Hex(0xF4FCFD);
    private static readonly Color Porcelain = Color.Hex(0xFFFFFF);
    private static readonly Color Chrome = Color.Hex(0xCFE3EA);
    private static readonly Color Duck = Color.Hex(0xFFD84D);

    /// <summary>Makes the smudge material known to the resources, as her dirty face asks for it by id.</summary>
    public static void Register() => Resources.Register("mat/" + DirtMaterial, () => new Material
    {
        Shading = Shading.Unlit,
        Blend = Blend.Alpha,
        Order = 1,
        Texture = new Texture(256, 256, PaintDirt),
    });

    // The smudges, on the face's picture (256 across its 512): on the cheeks, the nose, the chin and the brow, clear of the eyes.
    private static void PaintDirt(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        ReadOnlySpan<(float X, float Y, float Rx, float Ry, uint Colour)> smudges =
        [
            (62, 196, 24, 15, 0x9C7A5E), (50, 186, 10, 8, 0x7E5E48), (196, 192, 22, 14, 0x9C7A5E), (208, 204, 9, 7, 0x7E5E48),
            (138, 176, 9, 7, 0x8F6E55), (116, 226, 18, 9, 0xA4846A), (150, 232, 8, 6, 0x7E5E48), (96, 118, 16, 9, 0xA4846A),
            (178, 116, 11, 7, 0x8F6E55),
        ];
        foreach (var (x, y, rx, ry, colour) in smudges)
        {
            paint.Color = new SKColor(colour | 0xD0000000);
            canvas.DrawOval(x, y, rx, ry, paint);
        }
        // A few specks.
        paint.MaskFilter = null;
        paint.Color = new SKColor(0xC06A4A36);
        ReadOnlySpan<(float X, float Y)> specks = [(74, 206), (82, 190), (186, 182), (200, 186), (124, 234), (104, 122), (186, 124)];
        foreach (var (x, y) in specks) canvas.DrawCircle(x, y, 2.4f, paint);
    }

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        // Floor: big white and aqua tiles in a chequer.
        for (int i = 0; i < 8; i++)
            for (int k = 0; k < 12; k++)
            {
                float size = 2 * HalfWidth / 8;
                var colour = ((i + k) & 1) == 0 ? Color.Hex(0xE6F7FA) : Color.Hex(0xB6E7F0);
                b.RoundedBox(new Vector3(-HalfWidth + (i + 0.5f) * size, -0.05f, FrontZ + (k + 0.5f) * size), new Vector3(size - 0.014f, 0.1f, size - 0.014f), 0.01f, colour, 1);
            }
        // Walls: small white tiles up to a deep aqua band, plain aqua above.
        var tiles = Paint.Of((p, _) =>
        {
            float u = (p.X + p.Z) * 5, v = p.Y * 5;
            bool grout = u - MathF.Floor(u) < 0.06f || v - MathF.Floor(v) < 0.06f;
            return p.Y > 1.32f ? Aqua : grout ? Color.Hex(0xCDEEF3) : ((int)MathF.Floor(u) + (int)MathF.Floor(v) & 3) == 0 ? Color.Hex(0xDDF5F9) : Tile;
        });
        b.RoundedBox(new Vector3(0, Height / 2, BackZ + 0.1f), new Vector3(2 * HalfWidth + 0.4f, Height, 0.2f), 0.01f, tiles, 1);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.RoundedBox(new Vector3(side * (HalfWidth + 0.1f), Height / 2, (BackZ + FrontZ) / 2), new Vector3(0.2f, Height, BackZ - FrontZ), 0.01f, tiles, 1);
        b.RoundedBox(new Vector3(0, 1.36f, BackZ - 0.02f), new Vector3(2 * HalfWidth, 0.08f, 0.05f), 0.02f, AquaDeep, 1);
        b.RoundedBox(new Vector3(0, 0.05f, BackZ - 0.02f), new Vector3(2 * HalfWidth, 0.1f, 0.05f), 0.02f, AquaDeep, 1);
        // Little wave tiles along the upper wall.
        for (int i = 0; i < 14; i++)
            b.Ellipsoid(new Vector3(-HalfWidth + 0.14f + i * 0.27f, 2.9f, BackZ - 0.01f), new Vector3(0.07f, 0.07f, 0.012f), Porcelain, 10, 5);
        Tub(b, new Vector3(-1.15f, 0, 1.7f));
        Shelf(b, new Vector3(-1.1f, 1.85f, BackZ - 0.1f));
        Basin(b, new Vector3(0.85f, 0, BackZ - 0.32f));
        Mirror(b, new Vector3(0.8f, 1.78f, BackZ - 0.04f));
        // A hook by the mirror with a pink towel.
        b.Ellipsoid(new Vector3(0.12f, 1.86f, BackZ - 0.04f), new Vector3(0.03f, 0.03f, 0.04f), Chrome, 8, 5);
        b.RoundedBox(new Vector3(0.12f, 1.55f, BackZ - 0.08f), new Vector3(0.34f, 0.6f, 0.05f), 0.05f, Color.Hex(0xFFB7CF), 2);
        b.RoundedBox(new Vector3(0.12f, 1.33f, BackZ - 0.11f), new Vector3(0.35f, 0.05f, 0.02f), 0.01f, Color.White, 1);
        // Her rug: round, aqua with a white scalloped rim; the bath mat by the tub.
        b.Transform = Matrix4x4.CreateTranslation(StandPoint with { Y = 0.004f });
        b.Lathe([(0.95f, 0), (0.95f, 0.012f), (0, 0.012f)], Color.White, 48, pleats: 18, pleatDepth: 0.03f);
        b.Lathe([(0.82f, 0.013f), (0.82f, 0.02f), (0, 0.02f)], Color.Hex(0x9FE3EE), 48);
        b.Lathe([(0.45f, 0.021f), (0.45f, 0.026f), (0, 0.026f)], Color.Hex(0xC7F0F5), 40);
        b.Transform = Matrix4x4.Identity;
        b.RoundedBox(new Vector3(-1.2f, 0.012f, 0.95f), new Vector3(0.9f, 0.024f, 0.42f), 0.02f, Color.Hex(0xFFC9DA), 2);
        for (int i = 0; i < 5; i++) b.RoundedBox(new Vector3(-1.52f + i * 0.16f, 0.026f, 0.95f), new Vector3(0.06f, 0.006f, 0.34f), 0.003f, Color.Hex(0xFFE3EC), 1);
        // A plant in a white pot on the floor by the basin.
        b.Transform = Matrix4x4.CreateTranslation(1.55f, 0, 1.35f);
        b.Lathe([(0.0f, 0.0f), (0.16f, 0.02f), (0.2f, 0.34f), (0.22f, 0.38f), (0.0f, 0.38f)], Porcelain, 20);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            var tip = new Vector3(MathF.Cos(a) * 0.32f, 0.85f + (i % 3) * 0.12f, MathF.Sin(a) * 0.32f);
            b.Tube([new Vector3(0, 0.36f, 0), tip * new Vector3(0.35f, 0.75f, 0.35f), tip], t => 0.07f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x7ACB93), flatten: 0.3f, segments: 8, sides: 6);
        }
        b.Transform = Matrix4x4.Identity;
        LightBake.Bake(b, BathLight);
        return b.ToMesh();
    }

    private static void Tub(MeshBuilder b, Vector3 at)
    {
        b.Transform = Matrix4x4.CreateTranslation(at);
        // The bowl: a stretched lathe with a rolled rim, on gold claw feet.
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateScale(1.45f, 1, 0.75f) * saved;
        b.Lathe([(0.0f, 0.14f), (0.42f, 0.16f), (0.5f, 0.3f), (0.52f, 0.56f), (0.55f, 0.6f), (0.5f, 0.62f), (0.46f, 0.56f)], Porcelain, 36);
        // Foam heaped above the rim.
        b.Lathe([(0.47f, 0.55f), (0.4f, 0.6f), (0.0f, 0.6f)], Color.Hex(0xD8F4FA), 30);
        b.Transform = saved;
        for (int i = 0; i < 16; i++)
        {
            float a = i * 2.4f, r = 0.18f + (i * 37 % 10) / 10f * 0.45f;
            var p = new Vector3(MathF.Cos(a) * r, 0.64f + (i % 3) * 0.03f, MathF.Sin(a) * r * 0.45f);
            b.Ellipsoid(p, new Vector3(0.1f + (i % 4) * 0.025f), Color.Hex(i % 3 == 0 ? 0xEAF9FCu : 0xFFFFFFu), 10, 6);
        }
        foreach (var foot in (ReadOnlySpan<Vector2>)[new(-0.55f, -0.22f), new(0.55f, -0.22f), new(-0.55f, 0.22f), new(0.55f, 0.22f)])
            b.Ellipsoid(new Vector3(foot.X, 0.08f, foot.Y), new Vector3(0.06f, 0.08f, 0.06f), Color.Hex(0xFFCF6B), 10, 6);
        // The tap on the wall behind, chrome.
        b.Tube([new Vector3(0, 0.75f, 0.5f), new Vector3(0, 0.92f, 0.5f), new Vector3(0, 0.95f, 0.38f), new Vector3(0, 0.88f, 0.3f)], _ => 0.03f, Chrome, segments: 8, sides: 8);
        foreach (float x in (ReadOnlySpan<float>)[-0.13f, 0.13f]) b.Ellipsoid(new Vector3(x, 0.9f, 0.48f), new Vector3(0.04f, 0.03f, 0.04f), Chrome, 10, 6);
        // The rubber duck on the front rim, looking her way.
        var duck = new Vector3(0.5f, 0.64f, -0.3f);
        b.Ellipsoid(duck, new Vector3(0.1f, 0.075f, 0.085f), Duck, 14, 8);
        b.Ellipsoid(duck + new Vector3(0.05f, 0.02f, 0), new Vector3(0.05f, 0.045f, 0.07f), Color.Hex(0xFFE37A), 10, 6);
        b.Ellipsoid(duck + new Vector3(-0.04f, 0.1f, -0.02f), new Vector3(0.06f, 0.06f, 0.06f), Duck, 12, 8);
        b.Ellipsoid(duck + new Vector3(-0.04f, 0.095f, -0.085f), new Vector3(0.035f, 0.014f, 0.03f), Color.Hex(0xFF8C3A), 10, 5);
        foreach (float x in (ReadOnlySpan<float>)[-0.065f, -0.015f]) b.Ellipsoid(duck + new Vector3(x, 0.12f, -0.06f), new Vector3(0.009f, 0.012f, 0.006f), Color.Hex(0x3A2436), 6, 4);
        b.Transform = Matrix4x4.Identity;
    }

    private static void Shelf(MeshBuilder b, Vector3 at)
    {
        b.RoundedBox(at, new Vector3(1.0f, 0.05f, 0.22f), 0.02f, Porcelain, 2);
        ReadOnlySpan<(float X, float H, float R, uint C)> bottles = [(-0.38f, 0.26f, 0.06f, 0xFF9CC2), (-0.22f, 0.2f, 0.07f, 0xB48CF5), (-0.04f, 0.3f, 0.05f, 0x7FD3EE), (0.16f, 0.16f, 0.08f, 0xFFD166)];
        foreach (var (x, h, r, c) in bottles)
        {
            b.Transform = Matrix4x4.CreateTranslation(at + new Vector3(x, 0.025f, 0));
            b.Lathe([(0.0f, 0.0f), (r, 0.0f), (r, h * 0.8f), (r * 0.5f, h), (r * 0.4f, h + 0.04f), (0.0f, h + 0.04f)], Color.Hex(c), 14);
            b.Lathe([(r * 0.45f, h + 0.04f), (r * 0.45f, h + 0.09f), (0.0f, h + 0.09f)], Porcelain, 10);
        }
        // A little stack of folded towels at the end.
        b.Transform = Matrix4x4.Identity;
        ReadOnlySpan<uint> folded = [0x8EDDEB, 0xFFFFFF, 0xFFB7CF];
        for (int i = 0; i < folded.Length; i++) b.RoundedBox(at + new Vector3(0.38f, 0.06f + i * 0.075f, 0), new Vector3(0.26f, 0.07f, 0.18f), 0.03f, Color.Hex(folded[i]), 2);
    }

    private static void Basin(MeshBuilder b, Vector3 at)
    {
        b.Transform = Matrix4x4.CreateTranslation(at);
        b.Lathe([(0.0f, 0.0f), (0.16f, 0.0f), (0.1f, 0.15f), (0.09f, 0.6f), (0.14f, 0.68f)], Porcelain, 20);
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateScale(1.3f, 1, 0.85f) * saved;
        b.Lathe([(0.1f, 0.62f), (0.28f, 0.7f), (0.32f, 0.82f), (0.3f, 0.85f), (0.26f, 0.8f), (0.0f, 0.74f)], Porcelain, 28);
        b.Transform = saved;
        b.Tube([new Vector3(0, 0.84f, 0.28f), new Vector3(0, 0.98f, 0.28f), new Vector3(0, 1.0f, 0.16f), new Vector3(0, 0.94f, 0.1f)], _ => 0.022f, Chrome, segments: 8, sides: 8);
        // An aqua towel hanging from a bar on the basin's front, and a pink cup with brushes.
        b.Tube([new Vector3(-0.3f, 0.74f, -0.22f), new Vector3(0.3f, 0.74f, -0.22f)], _ => 0.014f, Chrome, segments: 2, sides: 6);
        b.RoundedBox(new Vector3(0, 0.52f, -0.25f), new Vector3(0.42f, 0.46f, 0.04f), 0.04f, Aqua, 2);
        b.RoundedBox(new Vector3(0, 0.34f, -0.275f), new Vector3(0.43f, 0.05f, 0.02f), 0.01f, Color.White, 1);
        b.Transform = Matrix4x4.CreateTranslation(at + new Vector3(0.3f, 0.84f, 0.12f));
        b.Lathe([(0.0f, 0.0f), (0.045f, 0.0f), (0.05f, 0.12f), (0.0f, 0.12f)], Color.Hex(0xFF9CC2), 12);
        b.Transform = Matrix4x4.Identity;
        b.Tube([at + new Vector3(0.29f, 0.9f, 0.12f), at + new Vector3(0.27f, 1.06f, 0.12f)], _ => 0.01f, Color.Hex(0x8EDDEB), segments: 1, sides: 5);
        b.Tube([at + new Vector3(0.32f, 0.9f, 0.12f), at + new Vector3(0.35f, 1.04f, 0.12f)], _ => 0.01f, Color.Hex(0xFFD166), segments: 1, sides: 5);
    }

    private static void Mirror(MeshBuilder b, Vector3 at)
    {
        b.Transform = Matrix4x4.CreateScale(1, 1, 0.2f) * Matrix4x4.CreateTranslation(at);
        b.Ellipsoid(Vector3.Zero, new Vector3(0.42f, 0.42f, 0.12f), Porcelain, 28, 10);
        b.Transform = Matrix4x4.CreateTranslation(at);
        b.Ellipsoid(new Vector3(0, 0, -0.03f), new Vector3(0.36f, 0.36f, 0.01f), Paint.Of((p, _) => Color.Lerp(Color.Hex(0xE8F8FF), Color.Hex(0xA9DDF0), Maths.SmoothStep(-0.3f, 0.3f, p.X - at.X - (p.Y - at.Y)))), 28, 8);
        b.Transform = Matrix4x4.Identity;
    }

    // Soft four-pointed stars facing the camera.
    private static Mesh Glints(Vector3[] at, float size)
    {
        var b = new MeshBuilder();
        foreach (var p in at)
        {
            b.Tube([p + new Vector3(-size, 0, 0), p, p + new Vector3(size, 0, 0)], t => size * 0.22f * (1 - MathF.Abs(2 * t - 1)), Color.Hex(0xFFFFFF), flatten: 0.2f, up: Vector3.UnitZ, segments: 6, sides: 4);
            b.Tube([p + new Vector3(0, -size, 0), p, p + new Vector3(0, size, 0)], t => size * 0.22f * (1 - MathF.Abs(2 * t - 1)), Color.Hex(0xFFFFFF), flatten: 0.2f, up: Vector3.UnitZ, segments: 6, sides: 4);
        }
        return b.ToMesh();
    }

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var shade = Color.Hex(0x3E8FA3, 0.3f);
        b.BlobShadow(new Vector3(-1.15f, 0.006f, 1.7f), new Vector2(0.9f, 0.45f), shade);
        b.BlobShadow(new Vector3(0.85f, 0.006f, BackZ - 0.32f), new Vector2(0.3f, 0.25f), shade);
        b.BlobShadow(new Vector3(1.55f, 0.006f, 1.35f), new Vector2(0.28f, 0.28f), shade);
        return b.ToMesh();
    }
}
