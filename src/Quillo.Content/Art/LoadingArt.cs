/*
 * Paints the loading picture once, on the first read of Picture, using the canvas size and the
 * star, heart and cloud shapes of TitleArt. Paint works from back to front: sky, rainbow,
 * sparkles, clouds, then the floating shapes. A change to a shared TitleArt helper therefore
 * alters both pictures.
 */
using SkiaSharp;

namespace Quillo.Content;

/// <summary>The picture behind the loading screen: a lavender sky with a rainbow, clouds, and hearts and stars floating up.</summary>
public static class LoadingArt
{
    public const int Width = TitleArt.Width, Height = TitleArt.Height;

    private static readonly Lazy<Texture> s_picture = new(() => new Texture(Width, Height, Paint) { Mipmaps = true });

    public static Texture Picture => s_picture.Value;

    private static void Paint(SKCanvas c)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [new SKColor(0xE4, 0xD8, 0xFF), new SKColor(0xFF, 0xDD, 0xEC), new SKColor(0xFF, 0xF3, 0xE2)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, sky);
        Rainbow(c);
        TitleArt.Sparkles(c);
        TitleArt.Cloud(c, 140, 1330, 1.2f);
        TitleArt.Cloud(c, 930, 1260, 1.0f);
        TitleArt.Cloud(c, 560, 1480, 0.8f);

        // The fixed seed gives the same layout on each run. Adding or reordering calls to random
        // moves the shapes that follow.
        var random = new Random(11);
        SKColor[] colours = [new(0xFF, 0x7A, 0xA8, 200), new(0xB4, 0x8C, 0xF5, 200), new(0xFF, 0xD1, 0x66, 220), new(0x5C, 0xC8, 0xF0, 190)];
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 16; i++)
        {
            float x = 60 + random.NextSingle() * (Width - 120), y = 1550 + random.NextSingle() * 330;
            // Four colours against two shapes: even turns draw hearts, so hearts come out pink or
            // gold and stars purple or blue.
            paint.Color = colours[i % colours.Length];
            if (i % 2 == 0) TitleArt.Heart(c, x, y, 18 + random.NextSingle() * 16, paint);
            else TitleArt.Star(c, x, y, 16 + random.NextSingle() * 14, paint);
        }
    }

    private static void Rainbow(SKCanvas c)
    {
        SKColor[] bands = [new(0xFF, 0x9E, 0xC0), new(0xFF, 0xC2, 0x8A), new(0xFF, 0xE5, 0x8F), new(0xA8, 0xE6, 0xC1), new(0x9F, 0xD4, 0xF5), new(0xC9, 0xB3, 0xF7)];
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, StrokeCap = SKStrokeCap.Round };
        var centre = new SKPoint(Width / 2f, 1420);
        for (int i = 0; i < bands.Length; i++)
        {
            // The step equals the stroke width, so the bands touch without overlapping: radii run
            // 520, 486, down to 350.
            float r = 520 - i * 34;
            band.Color = bands[i].WithAlpha(170);
            // Angles run clockwise from the right, so 190 plus 160 ends at 350 and the arch is
            // level, each end 10 degrees above the centre line.
            c.DrawArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), 190, 160, false, band);
        }
    }
}
