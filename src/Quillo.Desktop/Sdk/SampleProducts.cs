/*
 * Holds a fixed list of sample products and paints each one's picture from vector shapes. Each
 * entry carries its drawing method as the Art delegate, so nothing is painted until a caller
 * invokes Art with a canvas and a rectangle. The drawing methods measure in fractions of the
 * rectangle's width, even downwards from its top, so the picture fills the rectangle only when
 * that is square. They paint from back to front, starting with a soft shadow and ending with a
 * small face, so the order of calls decides what covers what. No state is kept between drawings.
 */
using SkiaSharp;

namespace Quillo.Desktop.Sdk;

/// <summary>A made-up product that the sample ads advertise, with its colours and a picture drawn into a square.</summary>
internal sealed record SampleProduct(string Name, string Tagline, string Action, SKColor Top, SKColor Bottom, SKColor Accent, Action<SKCanvas, SKRect> Art)
{
    public static IReadOnlyList<SampleProduct> All { get; } =
    [
        new("Boba Buddy", "Brew a cup, collect cute pearls and name every one.", "Get the app",
            new SKColor(0xFF, 0xE1, 0xEC), new SKColor(0xFF, 0xC2, 0xA8), new SKColor(0xFF, 0x7A, 0xA8), BubbleTea),
        new("Snuggle Stitch", "Hand-sewn plush friends, made for hugging.", "Visit the shop",
            new SKColor(0xEC, 0xE2, 0xFF), new SKColor(0xC9, 0xB5, 0xF5), new SKColor(0xB4, 0x8C, 0xF5), Bunny),
        new("Tile Twist", "Slide, match and twist 300 cosy little puzzles.", "Play free",
            new SKColor(0xDD, 0xF6, 0xF2), new SKColor(0xA8, 0xDD, 0xF5), new SKColor(0x3F, 0xB0, 0xD8), Tiles),
        new("Crumb & Co.", "Warm cupcakes every morning, sprinkles on top.", "See the menu",
            new SKColor(0xFF, 0xF3, 0xD6), new SKColor(0xFF, 0xD9, 0x9E), new SKColor(0xFF, 0x9D, 0x5C), Cupcake),
    ];

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// Round caps lengthen a line by half its width at each end, which turns very short strokes
    /// such as the sprinkles into capsules.
    /// </summary>
    private static SKPaint Stroke(SKColor color, float width) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Static initialisers run in the order written, so this is set after All. That works because
    /// All only stores references to the drawing methods; drawing from within its initialiser would
    /// still find the default, transparent colour here.
    /// </summary>
    private static readonly SKColor Ink = new(0x5A, 0x3D, 0x6B);

    /// <summary>Two dot eyes, a smile and blush, centred at a point, for a face of size <paramref name="s"/>.</summary>
    private static void Face(SKCanvas c, float x, float y, float s)
    {
        using var ink = Fill(Ink);
        c.DrawCircle(x - 0.22f * s, y, 0.07f * s, ink);
        c.DrawCircle(x + 0.22f * s, y, 0.07f * s, ink);
        using var shine = Fill(SKColors.White);
        // Both highlights sit 0.02 s right of their eye's centre and slightly above it, so the
        // light falls from one side instead of being mirrored.
        c.DrawCircle(x - 0.2f * s, y - 0.025f * s, 0.022f * s, shine);
        c.DrawCircle(x + 0.24f * s, y - 0.025f * s, 0.022f * s, shine);
        using var smile = Stroke(Ink, 0.035f * s);
        // Angles run clockwise from the right-hand side, so 20 to 160 degrees follows the bottom
        // of the oval, which makes a smile.
        c.DrawArc(new SKRect(x - 0.09f * s, y - 0.02f * s, x + 0.09f * s, y + 0.13f * s), 20, 140, false, smile);
        using var blush = Fill(new SKColor(0xFF, 0x7A, 0xA8, 0x70));
        c.DrawOval(new SKRect(x - 0.42f * s, y + 0.06f * s, x - 0.26f * s, y + 0.15f * s), blush);
        c.DrawOval(new SKRect(x + 0.26f * s, y + 0.06f * s, x + 0.42f * s, y + 0.15f * s), blush);
    }

    /// <summary>
    /// The oval is centred on y and on the middle of r. Call it before painting the object, which
    /// must cover the shadow's upper part.
    /// </summary>
    private static void Shadow(SKCanvas c, SKRect r, float y, float width)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.02f) };
        c.DrawOval(new SKRect(r.MidX - width / 2, y - r.Height * 0.035f, r.MidX + width / 2, y + r.Height * 0.035f), shadow);
    }

    private static void BubbleTea(SKCanvas c, SKRect r)
    {
        float s = r.Width, x = r.MidX, top = r.Top + 0.28f * s, bottom = r.Top + 0.9f * s;
        Shadow(c, r, bottom, 0.5f * s);
        // Drawn before the cup, so that the opaque tea hides the straw's lower end.
        using var straw = Stroke(new SKColor(0xFF, 0x7A, 0xA8), 0.07f * s);
        c.DrawLine(x + 0.05f * s, top + 0.1f * s, x + 0.2f * s, r.Top + 0.06f * s, straw);
        using var cupPathShape = new SKPathBuilder();
        cupPathShape.MoveTo(x - 0.27f * s, top);
        cupPathShape.LineTo(x + 0.27f * s, top);
        cupPathShape.LineTo(x + 0.21f * s, bottom);
        // The curve reaches only halfway to its control point, so the base bulges 0.02 s below the
        // bottom corners.
        cupPathShape.QuadTo(x, bottom + 0.04f * s, x - 0.21f * s, bottom);
        cupPathShape.Close();
        using var cupPath = cupPathShape.Detach();
        using var tea = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [new SKColor(0xFF, 0xF1, 0xE6), new SKColor(0xF2, 0xC3, 0x9B)], SKShaderTileMode.Clamp) };
        c.DrawPath(cupPath, tea);
        using var pearl = Fill(new SKColor(0x6B, 0x44, 0x3A));
        using var pearlShine = Fill(new SKColor(255, 255, 255, 110));
        for (int i = 0; i < 7; i++)
        {
            // Four pearls lie in the lower row and three in the upper, shifted half a step to rest
            // in the gaps. For example, i = 5 gives column 1 of row 1: -0.15 + 0.1 + 0.05 = 0, the
            // middle of the cup.
            float px = x - 0.15f * s + (i % 4) * 0.1f * s + (i / 4) * 0.05f * s, py = bottom - 0.06f * s - (i / 4) * 0.075f * s;
            c.DrawCircle(px, py, 0.04f * s, pearl);
            c.DrawCircle(px - 0.012f * s, py - 0.012f * s, 0.012f * s, pearlShine);
        }
        using var lid = Fill(SKColors.White.WithAlpha(235));
        c.DrawRoundRect(new SKRect(x - 0.31f * s, top - 0.05f * s, x + 0.31f * s, top + 0.03f * s), 0.04f * s, 0.04f * s, lid);
        using var outline = Stroke(Ink.WithAlpha(150), 0.018f * s);
        // The same path is stroked after the pearls and lid, so its edge stays unbroken on top of
        // them.
        c.DrawPath(cupPath, outline);
        Face(c, x, top + 0.22f * s, 0.42f * s);
    }

    private static void Bunny(SKCanvas c, SKRect r)
    {
        float s = r.Width, x = r.MidX;
        var fur = new SKColor(0xFF, 0xF6, 0xFA);
        var inner = new SKColor(0xFF, 0xB8, 0xD2);
        Shadow(c, r, r.Top + 0.92f * s, 0.55f * s);
        using var body = Fill(fur);
        using var line = Stroke(Ink.WithAlpha(150), 0.018f * s);
        using var pink = Fill(inner);
        // The side's sign mirrors both the ear's offset and its tilt, so the two ears lean
        // outwards by 10 degrees.
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = new SKRect(x + side * 0.14f * s - 0.08f * s, r.Top + 0.05f * s, x + side * 0.14f * s + 0.08f * s, r.Top + 0.42f * s);
            c.Save();
            // Turning about the ear's bottom centre keeps its root in place. Save and Restore
            // confine the rotation to this ear; without them the next ear and the body would be
            // turned too.
            c.RotateDegrees(side * 10, ear.MidX, ear.Bottom);
            c.DrawOval(ear, body);
            c.DrawOval(ear, line);
            var earInside = ear;
            // Negative amounts shrink the rectangle on all four sides: the half-width goes from
            // 0.08 s to 0.045 s. SKRect is a struct, so the ear itself keeps its size.
            earInside.Inflate(-0.035f * s, -0.05f * s);
            c.DrawOval(earInside, pink);
            c.Restore();
        }
        var belly = new SKRect(x - 0.24f * s, r.Top + 0.58f * s, x + 0.24f * s, r.Top + 0.93f * s);
        c.DrawOval(belly, body);
        c.DrawOval(belly, line);
        // Painted after the ears and belly, because it hides the ear roots and the top of the
        // belly, which it overlaps from 0.58 s to 0.72 s.
        var head = new SKRect(x - 0.27f * s, r.Top + 0.3f * s, x + 0.27f * s, r.Top + 0.72f * s);
        c.DrawOval(head, body);
        c.DrawOval(head, line);
        using var stitch = new SKPaint { IsAntialias = true, Color = inner.WithAlpha(220), Style = SKPaintStyle.Stroke, StrokeWidth = 0.014f * s, PathEffect = SKPathEffect.CreateDash([0.03f * s, 0.025f * s], 0) };
        c.DrawLine(x, r.Top + 0.62f * s, x, r.Top + 0.9f * s, stitch);
        using var bow = Fill(new SKColor(0xB4, 0x8C, 0xF5));
        c.DrawCircle(x + 0.2f * s, r.Top + 0.35f * s, 0.05f * s, bow);
        c.DrawCircle(x + 0.28f * s, r.Top + 0.31f * s, 0.045f * s, bow);
        Face(c, x, r.Top + 0.52f * s, 0.4f * s);
    }

    private static void Tiles(SKCanvas c, SKRect r)
    {
        float s = r.Width, cell = 0.24f * s, gap = 0.04f * s;
        // One colour for each tile, indexed by the loop below, so the list must hold at least as
        // many entries as the loop has turns.
        SKColor[] colours = [new(0xFF, 0x7A, 0xA8), new(0xFF, 0x9D, 0x5C), new(0x5C, 0xC8, 0xF0), new(0xB4, 0x8C, 0xF5), new(0x6F, 0x7B, 0xE8), new(0xFF, 0xD1, 0x66), new(0x7E, 0xD9, 0x9B), new(0xFF, 0x7A, 0xA8)];
        // Three cells and two gaps make 0.8 s, so the grid starts 0.4 s left of the middle.
        float left = r.MidX - (3 * cell + 2 * gap) / 2, top = r.Top + 0.12f * s;
        Shadow(c, r, top + 3 * cell + 2 * gap + 0.06f * s, 0.7f * s);
        using var board = Fill(SKColors.White.WithAlpha(200));
        c.DrawRoundRect(new SKRect(left - gap, top - gap, left + 3 * cell + 3 * gap, top + 3 * cell + 3 * gap), 0.06f * s, 0.06f * s, board);
        for (int i = 0; i < 8; i++)
        {
            // Places run row by row. For example, i = 5 gives column 2 of row 1, and stopping
            // after i = 7 leaves the bottom right place free for the arrow.
            int col = i % 3, row = i / 3;
            var tile = new SKRect(left + col * (cell + gap), top + row * (cell + gap), left + col * (cell + gap) + cell, top + row * (cell + gap) + cell);
            using var lip = Fill(Darker(colours[i]));
            c.DrawRoundRect(tile, 0.05f * s, 0.05f * s, lip);
            var face = tile;
            // The shorter face leaves 0.025 s of the darker tile showing below it, which gives the
            // tile its thickness.
            face.Bottom -= 0.025f * s;
            using var top2 = Fill(colours[i]);
            c.DrawRoundRect(face, 0.05f * s, 0.05f * s, top2);
            using var gloss = Fill(SKColors.White.WithAlpha(80));
            c.DrawRoundRect(new SKRect(face.Left + 0.03f * s, face.Top + 0.02f * s, face.Right - 0.03f * s, face.Top + 0.07f * s), 0.02f * s, 0.02f * s, gloss);
        }
        var empty = new SKRect(left + 2 * (cell + gap), top + 2 * (cell + gap), left + 2 * (cell + gap) + cell, top + 2 * (cell + gap) + cell);
        using var arrow = Stroke(Ink.WithAlpha(170), 0.03f * s);
        c.DrawLine(empty.Left + 0.05f * s, empty.MidY, empty.Right - 0.06f * s, empty.MidY, arrow);
        // Both strokes of the arrowhead start at the shaft's right end, so the three lines have to
        // move together.
        c.DrawLine(empty.Right - 0.06f * s, empty.MidY, empty.Right - 0.11f * s, empty.MidY - 0.05f * s, arrow);
        c.DrawLine(empty.Right - 0.06f * s, empty.MidY, empty.Right - 0.11f * s, empty.MidY + 0.05f * s, arrow);
        Face(c, left + cell / 2, top + cell / 2 + 0.01f * s, 0.2f * s);
    }

    private static void Cupcake(SKCanvas c, SKRect r)
    {
        float s = r.Width, x = r.MidX, waist = r.Top + 0.55f * s, bottom = r.Top + 0.9f * s;
        Shadow(c, r, bottom, 0.5f * s);
        using var wrapperShape = new SKPathBuilder();
        wrapperShape.MoveTo(x - 0.3f * s, waist);
        wrapperShape.LineTo(x + 0.3f * s, waist);
        wrapperShape.LineTo(x + 0.22f * s, bottom);
        wrapperShape.LineTo(x - 0.22f * s, bottom);
        wrapperShape.Close();
        using var wrapper = wrapperShape.Detach();
        using var paper = Fill(new SKColor(0xFF, 0xB8, 0xD2));
        c.DrawPath(wrapper, paper);
        using var pleat = Stroke(new SKColor(0xFF, 0x7A, 0xA8), 0.016f * s);
        // The steps are wider at the top than at the bottom, so the pleats follow the taper: the
        // outermost goes from 0.22 s to 0.16 s off centre.
        for (int i = -2; i <= 2; i++) c.DrawLine(x + i * 0.11f * s, waist + 0.02f * s, x + i * 0.08f * s, bottom - 0.02f * s, pleat);
        using var cream = Fill(new SKColor(0xFF, 0xFB, 0xF4));
        using var creamLine = Stroke(Ink.WithAlpha(120), 0.016f * s);
        (float w, float y)[] swirls = [(0.36f, waist - 0.04f * s), (0.28f, waist - 0.15f * s), (0.18f, waist - 0.25f * s)];
        foreach (var (w, y) in swirls)
        {
            var blob = new SKRect(x - w * s, y - 0.09f * s, x + w * s, y + 0.07f * s);
            c.DrawOval(blob, cream);
            c.DrawOval(blob, creamLine);
        }
        using var cherry = Fill(new SKColor(0xFF, 0x4F, 0x7B));
        c.DrawCircle(x, waist - 0.37f * s, 0.06f * s, cherry);
        using var stem = Stroke(new SKColor(0x7E, 0xB8, 0x6B), 0.016f * s);
        c.DrawLine(x, waist - 0.42f * s, x + 0.05f * s, waist - 0.5f * s, stem);
        SKColor[] sprinkles = [new(0x5C, 0xC8, 0xF0), new(0xFF, 0xD1, 0x66), new(0xB4, 0x8C, 0xF5), new(0x7E, 0xD9, 0x9B)];
        for (int i = 0; i < 9; i++)
        {
            using var sprinkle = Stroke(sprinkles[i % 4], 0.02f * s);
            // Remainders scatter the sprinkles identically on every drawing. For example, i = 4
            // gives 148 % 50 - 25 = 23, so 0.23 s to the right, and 92 % 22 = 4, so 0.04 s above
            // the lowest sprinkle.
            float sx = x + (i * 37 % 50 - 25) / 100f * s, sy = waist - 0.05f * s - (i * 23 % 22) / 100f * s;
            // The last factor is -1 for even i and 1 for odd, so neighbours in the sequence slant
            // opposite ways.
            c.DrawLine(sx, sy, sx + 0.025f * s, sy + 0.012f * s * ((i & 1) * 2 - 1), sprinkle);
        }
        Face(c, x, waist + 0.12f * s, 0.32f * s);
    }

    /// <summary>
    /// Scales each channel and drops the fraction, so 255 becomes 216. The result is opaque,
    /// whatever the alpha of the colour given.
    /// </summary>
    private static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.85f), (byte)(c.Green * 0.85f), (byte)(c.Blue * 0.85f));
}
