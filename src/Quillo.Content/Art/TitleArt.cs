/*
 * Paints the start picture in code, in fixed pixel positions on a 1080 by 1920 canvas. The first
 * read of Picture creates the texture, whose painter is Paint; Paint then calls one method per
 * layer, from the sky forward to the lettering. Layers share no state but the canvas, so their
 * order alone decides what covers what. Scattered items come from seeded generators, which keeps
 * the layout the same on each run. LoadingArt borrows the size and the Sparkles, Star, Cloud and
 * Heart helpers.
 */
using SkiaSharp;

namespace Quillo.Content;

/// <summary>The picture behind the start screen: a little pastel house on a hill under a pink sky, and the game's name.</summary>
public static class TitleArt
{
    public const int Width = 1080, Height = 1920;

    private static readonly SKColor Plum = new(0x5A, 0x3D, 0x6B);

    /// <summary>
    /// Lazy runs its factory once, even when several threads ask together. If the factory throws,
    /// later reads throw the same exception again and do not retry.
    /// </summary>
    private static readonly Lazy<Texture> s_picture = new(() => new Texture(Width, Height, Paint) { Mipmaps = true });

    /// <summary>Painted on first use and kept: every visit to the start screen shows the same one.</summary>
    public static Texture Picture => s_picture.Value;

    private static void Paint(SKCanvas c)
    {
        Sky(c);
        Sparkles(c);
        Clouds(c);
        Hills(c);
        // The point is the middle of the house, not its foot: the walls end 95 lower, at 1330,
        // just below the crest of the front hill (about 1319 here), so the house stands on the
        // grass.
        House(c, new SKPoint(540, 1235));
        Flowers(c);
        Wordmark(c);
    }

    private static void Sky(SKCanvas c)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [new SKColor(0xFF, 0xD6, 0xEA), new SKColor(0xE9, 0xDB, 0xFF), new SKColor(0xFF, 0xF0, 0xE4)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, sky);
        using var glow = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(540, 1020), 620, [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        // The circle has the gradient's own radius, where the white has faded to nothing, so no
        // edge shows. Change both 620s together.
        c.DrawCircle(540, 1020, 620, glow);
    }

    internal static void Sparkles(SKCanvas c)
    {
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 38; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * 900 + 40;
            float size = 6 + random.NextSingle() * 16;
            // Next(110) gives 0 to 109, so alpha stays within 140 to 249 and fits the byte cast.
            paint.Color = new SKColor(255, 255, 255, (byte)(140 + random.Next(110)));
            Star(c, x, y, size, paint);
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    internal static void Star(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var pathShape = new SKPathBuilder();
        pathShape.MoveTo(x, y - r);
        // Each side bends towards the centre, its control point, which makes the sides hollow and
        // the four tips sharp.
        pathShape.QuadTo(x, y, x + r, y);
        pathShape.QuadTo(x, y, x, y + r);
        pathShape.QuadTo(x, y, x - r, y);
        pathShape.QuadTo(x, y, x, y - r);
        pathShape.Close();
        using var path = pathShape.Detach();
        c.DrawPath(path, paint);
    }

    private static void Clouds(SKCanvas c)
    {
        Cloud(c, 170, 700, 1.1f);
        Cloud(c, 880, 610, 0.9f);
        Cloud(c, 760, 900, 0.6f);
        Cloud(c, 120, 1010, 0.55f);
    }

    /// <summary>
    /// Draws five overlapping circles round (x, y), with s scaling both offsets and radii. At s = 1
    /// the white part reaches from 145 left to 155 right.
    /// </summary>
    internal static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xCF, 0xEF) };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        (float dx, float dy, float r)[] puffs = [(-90, 10, 55), (-30, -25, 75), (50, -10, 65), (110, 15, 45), (10, 25, 60)];
        // The shaded circles all go down before the white ones. In a single loop, the shade of one
        // puff would mark the white of the puff before it. What remains visible is a lower rim,
        // shifted by 10 * s.
        foreach (var (dx, dy, r) in puffs) c.DrawCircle(x + dx * s, y + (dy + 10) * s, r * s, shade);
        foreach (var (dx, dy, r) in puffs) c.DrawCircle(x + dx * s, y + dy * s, r * s, white);
    }

    private static void Hills(SKCanvas c)
    {
        using var back = new SKPaint { IsAntialias = true, Color = new SKColor(0xC9, 0xEE, 0xDC) };
        using var pathShape = new SKPathBuilder();
        pathShape.MoveTo(0, 1260);
        pathShape.CubicTo(260, 1130, 520, 1240, 760, 1160);
        // The curves meet at (760, 1160) with nearly equal slopes, -80/240 before and -45/140
        // after, so the ridge shows no kink.
        pathShape.CubicTo(900, 1115, 1000, 1150, Width, 1180);
        pathShape.LineTo(Width, Height);
        pathShape.LineTo(0, Height);
        pathShape.Close();
        using var path = pathShape.Detach();
        c.DrawPath(path, back);

        using var front = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 1280), new SKPoint(0, Height), [new SKColor(0xA9, 0xE2, 0xC6), new SKColor(0x8C, 0xD3, 0xB4)], SKShaderTileMode.Clamp),
        };
        using var hillShape = new SKPathBuilder();
        hillShape.MoveTo(0, 1400);
        hillShape.CubicTo(300, 1300, 700, 1290, Width, 1380);
        hillShape.LineTo(Width, Height);
        hillShape.LineTo(0, Height);
        hillShape.Close();
        using var hill = hillShape.Detach();
        c.DrawPath(hill, front);
    }

    private static void House(SKCanvas c, SKPoint at)
    {
        float x = at.X, y = at.Y;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3D, 0x6B, 40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
        c.DrawOval(x, y + 92, 250, 34, shadow);

        using var wall = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xEC) };
        using var wallShade = new SKPaint { IsAntialias = true, Color = new SKColor(0xF3, 0xDF, 0xD6) };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = new SKColor(0x9E, 0x72, 0x9B), StrokeJoin = SKStrokeJoin.Round };
        var body = new SKRoundRect(new SKRect(x - 190, y - 150, x + 190, y + 95), 34);
        c.DrawRoundRect(body, wall);
        // The inset of 10 keeps the square corners of this strip inside the wall's rounded ones:
        // they lie 24 * 1.414, about 33.9, from the corner's centre, against a radius of 34.
        c.DrawRect(x + 120, y - 140, 60, 225, wallShade);
        c.DrawRoundRect(body, line);

        // Chimney, then the roof over it.
        using var brick = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0x9C, 0xB4) };
        // The chimney runs down to y - 220, lower than the roof's edge at either side of it (about
        // y - 297 and y - 245), so the roof painted next hides its foot.
        c.DrawRoundRect(new SKRect(x + 85, y - 330, x + 145, y - 220), 12, 12, brick);
        c.DrawRoundRect(new SKRect(x + 85, y - 330, x + 145, y - 220), 12, 12, line);
        using var roof = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - 330), new SKPoint(x, y - 130), [new SKColor(0xFF, 0x9F, 0xC2), new SKColor(0xF0, 0x78, 0xA6)], SKShaderTileMode.Clamp),
        };
        using var roofPathShape = new SKPathBuilder();
        roofPathShape.MoveTo(x - 240, y - 130);
        roofPathShape.QuadTo(x - 120, y - 300, x, y - 345);
        roofPathShape.QuadTo(x + 120, y - 300, x + 240, y - 130);
        // The underside curves up to y - 145 in the middle, still lower than the wall's top at y -
        // 150, so no gap opens between them.
        roofPathShape.QuadTo(x, y - 160, x - 240, y - 130);
        roofPathShape.Close();
        using var roofPath = roofPathShape.Detach();
        c.DrawPath(roofPath, roof);
        c.DrawPath(roofPath, line);

        // A heart of smoke.
        using var smoke = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 220) };
        Heart(c, x + 150, y - 400, 30, smoke);
        Heart(c, x + 190, y - 470, 20, smoke);

        // Round window with warm light and a door.
        using var glass = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(x - 85, y - 45), 60, [new SKColor(0xFF, 0xF1, 0xB8), new SKColor(0xFF, 0xD1, 0x66)], SKShaderTileMode.Clamp) };
        c.DrawCircle(x - 85, y - 45, 52, glass);
        c.DrawCircle(x - 85, y - 45, 52, line);
        // Both bars span the full window: 45 + 52 = 97 and 52 - 45 = 7. A new radius or centre
        // means new numbers here too.
        c.DrawLine(x - 85, y - 97, x - 85, y + 7, line);
        c.DrawLine(x - 137, y - 45, x - 33, y - 45, line);
        using var door = new SKPaint { IsAntialias = true, Color = new SKColor(0xB4, 0x8C, 0xF5) };
        var doorShape = new SKRoundRect(new SKRect(x + 10, y - 80, x + 100, y + 95), 45, 45);
        // Replaces the uniform radii just given. The order is top left, top right, bottom right,
        // bottom left; 45 is half the door's width of 90, so the top is a half circle and the
        // bottom stays square on the wall's foot.
        doorShape.SetRectRadii(new SKRect(x + 10, y - 80, x + 100, y + 95), [new SKPoint(45, 45), new SKPoint(45, 45), new SKPoint(0, 0), new SKPoint(0, 0)]);
        c.DrawRoundRect(doorShape, door);
        c.DrawRoundRect(doorShape, line);
        using var knob = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD1, 0x66) };
        c.DrawCircle(x + 80, y + 10, 8, knob);
    }

    /// <summary>
    /// Here r is the distance from (x, y) down to the tip. The notch lies 0.35 * r above that
    /// point, and the sides reach about 0.95 * r, so r = 34 gives a heart some 65 wide. The two
    /// curves mirror each other; change their factors in pairs.
    /// </summary>
    internal static void Heart(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var pathShape = new SKPathBuilder();
        pathShape.MoveTo(x, y + r);
        pathShape.CubicTo(x - r * 1.6f, y, x - r * 0.9f, y - r * 1.1f, x, y - r * 0.35f);
        pathShape.CubicTo(x + r * 0.9f, y - r * 1.1f, x + r * 1.6f, y, x, y + r);
        pathShape.Close();
        using var path = pathShape.Detach();
        c.DrawPath(path, paint);
    }

    private static void Flowers(SKCanvas c)
    {
        var random = new Random(3);
        SKColor[] petals = [new(0xFF, 0x7A, 0xA8), new(0xFF, 0xFF, 0xFF), new(0xB4, 0x8C, 0xF5), new(0xFF, 0xD1, 0x66)];
        using var paint = new SKPaint { IsAntialias = true };
        using var centre = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD1, 0x66) };
        for (int i = 0; i < 26; i++)
        {
            // The lowest y of 1420 is below the front hill's edge, which is at 1400 or higher, so
            // flower centres land on grass.
            float x = random.NextSingle() * Width, y = 1420 + random.NextSingle() * 440;
            // Keeps flowers off the house front, x from 260 to 820 above y = 1500, so fewer than
            // 26 may appear. A skipped flower has used two random values and not the later ones,
            // so changing this test also rearranges the flowers after it.
            if (MathF.Abs(x - 540) < 280 && y < 1500) continue;
            float r = 9 + random.NextSingle() * 7;
            paint.Color = petals[random.Next(petals.Length)];
            for (int p = 0; p < 5; p++)
            {
                var (sin, cos) = MathF.SinCos(p * MathF.Tau / 5);
                c.DrawCircle(x + cos * r, y + sin * r, r * 0.75f, paint);
            }
            // Petals sit 72 degrees apart and leave a hole of about 0.34 * r in the middle, which
            // this disc covers.
            c.DrawCircle(x, y, r * 0.55f, centre);
        }
    }

    private static void Wordmark(SKCanvas c)
    {
        using var font = new SKFont(Fonts.Bold, 230);
        const string name = "Quillo";
        float width = font.MeasureText(name);
        // Here y is the text's baseline, and the heart, gradient and ribbon below are placed from
        // it.
        float x = (Width - width) / 2, y = 470;
        using var path = font.GetTextPath(name, new SKPoint(x, y));
        using var drop = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3D, 0x6B, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        // Save and Restore confine the shift of 14 to the shadow; without them the later layers
        // would move down as well.
        c.Save();
        c.Translate(0, 14);
        c.DrawPath(path, drop);
        c.Restore();
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, StrokeJoin = SKStrokeJoin.Round, Color = Plum };
        // The stroke is centred on the letters' edges, 17 to each side. The fill must follow it,
        // to cover the inner half and leave the letters at full weight.
        c.DrawPath(path, outline);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 170), new SKPoint(0, y), [SKColors.White, new SKColor(0xFF, 0xD9, 0xE8)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, fill);
        using var heartPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x7A, 0xA8) };
        Heart(c, x + width + 20, y - 190, 34, heartPaint);

        using var small = new SKFont(Fonts.Bold, 54);
        const string line = "Lumiora is waiting for you";
        float lineWidth = small.MeasureText(line);
        using var ribbon = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 215) };
        c.DrawRoundRect(new SKRect((Width - lineWidth) / 2 - 40, y + 50, (Width + lineWidth) / 2 + 40, y + 140), 45, 45, ribbon);
        using var text = new SKPaint { IsAntialias = true, Color = Plum };
        c.DrawText(line, Width / 2f, y + 113, SKTextAlign.Center, small, text);
    }
}
