using Quillo.Content.Shapes;
using SkiaSharp;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The guitar game's pictures and shapes, made once on first use: the rosewood fretboard that scrolls toward the player (one
/// picture holds six frets, one a beat), the concert backdrop of curtains and bulbs, a soft glow for the string lights, and the
/// meshes of the neck, its buttons, the notes and their trails.
/// </summary>
public static class GuitarArt
{
    /// <summary>The strings' colours, left to right, and the keys that play them.</summary>
    public static readonly Color[] StringColors = [Color.Hex(0xFF7AA8), Color.Hex(0xFF9D5C), Color.Hex(0xFFD166), Color.Hex(0x5CC8F0), Color.Hex(0xB48CF5)];

    public static readonly Key[] StringKeys = [Key.A, Key.S, Key.D, Key.F, Key.G];

    /// <summary>World units: the neck's half width and how far it reaches behind the buttons.</summary>
    public const float HalfWidth = 2.75f, NearEnd = -1.6f, FarEnd = 20;

    /// <summary>The buttons sit in the middle of the hit zone.</summary>
    public const float ButtonZ = 1.675f;

    private static readonly Lazy<Texture> s_board = new(() => new Texture(256, 768, PaintBoard) { Repeats = true, Mipmaps = true });
    private static readonly Lazy<Texture> s_stage = new(() => new Texture(1024, 512, PaintStage) { Mipmaps = true });
    private static readonly Lazy<Texture> s_glow = new(() => new Texture(128, 128, PaintGlow));

    public static Texture Board => s_board.Value;

    public static Texture Stage => s_stage.Value;

    public static Texture Glow => s_glow.Value;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> s_meshes = new();

    private static Mesh Keep(string key, Func<MeshBuilder> build) => s_meshes.GetOrAdd(key, _ => build().ToMesh());

    // ---- Pictures ----

    // Top of the picture is the far side; six frets, one a beat, over a grained rosewood.
    private static void PaintBoard(SKCanvas c)
    {
        const int w = 256, h = 768;
        using var wood = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(0x4A, 0x2C, 0x4F), new SKColor(0x6B, 0x41, 0x6E), new SKColor(0x4A, 0x2C, 0x4F)], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, w, h, wood);
        using var grain = new SKPaint { Color = new SKColor(0x3A, 0x20, 0x40, 70), StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (int i = 0; i < 14; i++)
        {
            float x = 10 + i * 18 + (i * 37 % 9);
            using var shape = new SKPathBuilder();
            shape.MoveTo(x, 0);
            for (int y = 0; y <= h; y += 64) shape.LineTo(x + 3 * MathF.Sin(y * 0.02f + i), y);
            using var path = shape.Detach();
            c.DrawPath(path, grain);
        }
        float step = h / 6f;
        using var fret = new SKPaint { Color = new SKColor(0xF3, 0xE9, 0xF7), IsAntialias = true };
        using var fretShade = new SKPaint { Color = new SKColor(0x2A, 0x16, 0x30, 120), IsAntialias = true };
        for (int i = 0; i < 6; i++)
        {
            float y = i * step;
            c.DrawRect(0, y + 5, w, 5, fretShade);
            c.DrawRect(0, y, w, 6, fret);
        }
    }

    // A pastel concert stage: lilac curtains each side, a row of warm bulbs across the top, hearts and notes on the back wall.
    private static void PaintStage(SKCanvas c)
    {
        const int w = 1024, h = 512;
        using var wall = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0x3B, 0x2A, 0x5E), new SKColor(0x7B, 0x5B, 0xA8), new SKColor(0xC9, 0x9D, 0xD8)], [0, 0.6f, 1], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, w, h, wall);
        // Spotlight beams fanning down from the top.
        for (int i = 0; i < 5; i++)
        {
            float x = 140 + i * 186;
            using var beam = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(x, 30), new SKPoint(x, h), [new SKColor(0xFF, 0xF0, 0xD8, 80), new SKColor(0xFF, 0xF0, 0xD8, 0)], SKShaderTileMode.Clamp) };
            using var shape = new SKPathBuilder();
            shape.MoveTo(x - 14, 40);
            shape.LineTo(x + 14, 40);
            shape.LineTo(x + 110 + (i - 2) * 30, h);
            shape.LineTo(x - 110 + (i - 2) * 30, h);
            shape.Close();
            using var cone = shape.Detach();
            c.DrawPath(cone, beam);
        }
        // Little floating notes and stars.
        using var faint = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0xFF, 60), IsAntialias = true };
        var rng = new Noise(21);
        for (int i = 0; i < 40; i++)
        {
            float x = 120 + (rng.Next() * 0.5f + 0.5f) * 780, y = 90 + (rng.Next() * 0.5f + 0.5f) * 260, r = 2 + (rng.Next() * 0.5f + 0.5f) * 4;
            c.DrawCircle(x, y, r, faint);
        }
        // The curtains, folded in soft pleats, with a scalloped valance over the top.
        foreach (bool left in new[] { true, false })
        {
            for (int p = 0; p < 5; p++)
            {
                float x0 = left ? p * 30 : w - (p + 1) * 30;
                using var pleat = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x0 + 30, 0), [new SKColor(0xE0, 0x7B, 0xB5), new SKColor(0xF8, 0xB5, 0xD6), new SKColor(0xD0, 0x66, 0xA3)], SKShaderTileMode.Clamp) };
                c.DrawRect(x0, 0, 30, h, pleat);
            }
        }
        using var valance = new SKPaint { Color = new SKColor(0xE8, 0x86, 0xBE), IsAntialias = true };
        c.DrawRect(0, 0, w, 34, valance);
        for (int i = 0; i < 16; i++) c.DrawCircle(32 + i * 64, 34, 32, valance);
        using var bulb = new SKPaint { Color = new SKColor(0xFF, 0xE8, 0x9A), IsAntialias = true };
        using var halo = new SKPaint { Color = new SKColor(0xFF, 0xE8, 0x9A, 70), IsAntialias = true };
        for (int i = 0; i < 16; i++)
        {
            c.DrawCircle(32 + i * 64, 70, 16, halo);
            c.DrawCircle(32 + i * 64, 70, 8, bulb);
        }
    }

    private static void PaintGlow(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, [new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)], [0, 0.35f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 128, 128, paint);
    }

    // ---- Shapes ----

    /// <summary>The fretboard: a flat strip whose picture runs one length each 20 units, toward the player as its offset falls.</summary>
    public static Mesh Neck => Keep("neck", () =>
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        float V(float z) => 1 - z / FarEnd;
        int a = b.AddVertex(new Vector3(-HalfWidth, 0, NearEnd), up, new Vector2(0, V(NearEnd)), Color.White);
        int c = b.AddVertex(new Vector3(-HalfWidth, 0, FarEnd), up, new Vector2(0, V(FarEnd)), Color.White);
        int d = b.AddVertex(new Vector3(HalfWidth, 0, FarEnd), up, new Vector2(1, V(FarEnd)), Color.White);
        int e = b.AddVertex(new Vector3(HalfWidth, 0, NearEnd), up, new Vector2(1, V(NearEnd)), Color.White);
        b.AddQuad(a, c, d, e);
        return b;
    });

    /// <summary>The neck's pearly binding, the strings in their colours, the bridge bar across the hit zone and the stage floor.</summary>
    public static Mesh Frame => Keep("frame", () =>
    {
        var b = new MeshBuilder();
        float length = FarEnd - NearEnd, middle = (FarEnd + NearEnd) / 2;
        foreach (float side in new[] { -1f, 1f })
            b.RoundedBox(new Vector3(side * (HalfWidth + 0.12f), 0.02f, middle), new Vector3(0.26f, 0.3f, length), 0.1f, Paint.Along(Color.Hex(0xFFF4FA), Color.Hex(0xF3D3E6)));
        for (int i = 0; i < 5; i++)
            b.RoundedBox(new Vector3(i - 2, 0.045f, middle), new Vector3(0.05f, 0.05f, length), 0.02f, Color.Lerp(StringColors[i], Color.White, 0.45f));
        b.RoundedBox(new Vector3(0, 0.01f, NearEnd - 0.35f), new Vector3(2 * HalfWidth + 0.5f, 0.4f, 0.7f), 0.15f, Color.Hex(0xF3D3E6));
        // The stage's boards, from under the neck out to both sides.
        for (int i = -8; i <= 8; i++)
        {
            var shade = Color.Lerp(Color.Hex(0xC79BD6), Color.Hex(0xB48CC8), (i + 8) * 5 % 3 / 3f);
            b.RoundedBox(new Vector3(i * 1.6f, -0.45f, 11), new Vector3(1.55f, 0.4f, 36), 0.08f, shade);
        }
        return b;
    });

    /// <summary>A button's socket: a ring in the string's colour, lighter at its rim (the material's colour tints it).</summary>
    public static Mesh Socket => Keep("socket", () =>
    {
        var b = new MeshBuilder();
        b.Ellipsoid(Vector3.Zero, new Vector3(0.46f, 0.08f, 0.46f), Paint.Of((p, _) => p.Y > 0 ? Color.Hex(0xFFFFFF) : Color.Hex(0xB8A8C8)), 24, 6);
        return b;
    });

    /// <summary>The paddle: a round cap that rises when its string is pressed.</summary>
    public static Mesh Paddle => Keep("paddle", () =>
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0, 0.1f, 0), new Vector3(0.32f, 0.14f, 0.32f), Paint.Of((p, _) => p.Y > 0.16f ? Color.Hex(0xFFFFFF) : Color.Hex(0xD8CCE4)), 20, 8);
        return b;
    });

    /// <summary>A flat square facing up, one unit across, for glows.</summary>
    public static Mesh Flat => Keep("flat", () =>
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        int a = b.AddVertex(new Vector3(-0.5f, 0, -0.5f), up, new Vector2(0, 0), Color.White);
        int c = b.AddVertex(new Vector3(-0.5f, 0, 0.5f), up, new Vector2(0, 1), Color.White);
        int d = b.AddVertex(new Vector3(0.5f, 0, 0.5f), up, new Vector2(1, 1), Color.White);
        int e = b.AddVertex(new Vector3(0.5f, 0, -0.5f), up, new Vector2(1, 0), Color.White);
        b.AddQuad(a, c, d, e);
        return b;
    });

    /// <summary>
    /// A note: a round, domed puck about its own z axis (it is laid flat on the neck, z up), white on its dome and pale at its rim so
    /// that its string's colour tints it in two shades.
    /// </summary>
    public static Mesh Gem => Keep("gem", () =>
    {
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) };
        LathePoint[] profile = [(0.001f, -0.07f), (0.34f, -0.07f), new LathePoint(0.42f, -0.01f, true), (0.42f, 0.06f), new LathePoint(0.36f, 0.12f, true), (0.22f, 0.17f), (0.001f, 0.19f)];
        b.Lathe(profile, Paint.Of((p, _) => p.Y > 0.1f ? Color.Hex(0xFFFFFF) : p.Y > 0 ? Color.Hex(0xEDE4F3) : Color.Hex(0xB9A9C9)), 28);
        return b;
    });

    /// <summary>A held note's trail: a flat strip ten units square in its own x-z plane.</summary>
    public static Mesh TrailStrip => Keep("trail", () =>
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        // A little above its note's centre, clear of the neck and its strings.
        const float y = 0.06f;
        int a = b.AddVertex(new Vector3(-5, y, -5), up, new Vector2(0, 0), Color.White);
        int c = b.AddVertex(new Vector3(-5, y, 5), up, new Vector2(0, 1), Color.White);
        int d = b.AddVertex(new Vector3(5, y, 5), up, new Vector2(1, 1), Color.White);
        int e = b.AddVertex(new Vector3(5, y, -5), up, new Vector2(1, 0), Color.White);
        b.AddQuad(a, c, d, e);
        return b;
    });

    /// <summary>The backdrop: a wide wall standing behind the far end of the neck.</summary>
    public static Mesh Backdrop => Keep("backdrop", () =>
    {
        var b = new MeshBuilder();
        var toward = -Vector3.UnitZ;
        const float w = 30, h = 15;
        int a = b.AddVertex(new Vector3(-w, -4, 0), toward, new Vector2(0, 1), Color.White);
        int c = b.AddVertex(new Vector3(-w, h, 0), toward, new Vector2(0, 0), Color.White);
        int d = b.AddVertex(new Vector3(w, h, 0), toward, new Vector2(1, 0), Color.White);
        int e = b.AddVertex(new Vector3(w, -4, 0), toward, new Vector2(1, 1), Color.White);
        b.AddQuad(a, c, d, e);
        return b;
    });
}
