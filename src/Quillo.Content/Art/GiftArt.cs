/*
 * Paints with Skia in fixed drawing units and hands the results out as sprites and a texture. Box
 * and Burst give SpriteArt a function of density, and that function goes through Paint, which
 * sizes the texture and scales the canvas so the drawing code never sees pixels. Box keeps its
 * sprites in s_boxes and delegates to DrawBox, which layers shadow, body, contents, ribbon, lid
 * and bow from back to front. Star is shared by the burst and the open box. Icon takes a separate
 * path, rendering an inline SVG through SvgArt.
 */
using Quillo.Content.Ui;
using Quillo.Content.Vector;
using Quillo.Engine.Ui;
using SkiaSharp;

namespace Quillo.Content;

/// <summary>
/// The gift boxes of the coin offer, painted by code at the screen's density: each closed with a ribbon and bow, or opened with its
/// lid tipped back and coins jumping out; a burst of sparkles behind the chosen one; and the HUD's gift icon.
/// </summary>
public static class GiftArt
{
    /// <summary>Units on a side of a box picture.</summary>
    public const float BoxSize = 140;

    /// <summary>
    /// Units on a side of the burst. The glow, ray tips and star distances follow half of this,
    /// 105, while the rays' bases and the stars' own radii are plain units and stay put if it
    /// changes.
    /// </summary>
    public const float BurstSize = 210;

    /// <summary>Body and ribbon colours of the four boxes.</summary>
    public static readonly (Color Body, Color Ribbon)[] Boxes =
    [
        (Color.Hex(0xFF9EC0), Color.Hex(0xFFD166)),
        (Color.Hex(0xC9A6F5), Color.Hex(0xFFFFFF)),
        (Color.Hex(0x7FD3EE), Color.Hex(0xFF7AA8)),
        (Color.Hex(0xFFC58A), Color.Hex(0xB48CF5)),
    ];

    /// <summary>
    /// Keyed by the number as the caller passed it, before it wraps to a colour pair, so 0 and 4
    /// look alike but hold separate entries.
    /// </summary>
    private static readonly Dictionary<(int, bool), SpriteArt> s_boxes = [];

    /// <summary>Box <paramref name="which"/> (0 to 3), closed or open; painted once and kept.</summary>
    public static SpriteArt Box(int which, bool open)
    {
        if (!s_boxes.TryGetValue((which, open), out var art))
        {
            // The remainder wraps larger numbers round the four pairs, so 5 takes the colours of
            // 1; a negative number keeps its sign and throws on the lookup.
            var (body, ribbon) = Boxes[which % Boxes.Length];
            s_boxes[(which, open)] = art = new SpriteArt(d => Paint(d, BoxSize, BoxSize, c => DrawBox(c, body, ribbon, open)), new Vector2(BoxSize));
        }
        return art;
    }

    /// <summary>Golden rays and four-pointed stars round a soft glow.</summary>
    public static SpriteArt Burst { get; } = new(d => Paint(d, BurstSize, BurstSize, c =>
    {
        const float mid = BurstSize / 2;
        // Alpha falls from 0.75 at the centre to 0.25 at 52.5 units and to 0 at 105, the radius of
        // the circle drawn with it, so the disc shows no hard edge.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
            [Theme.Coins.WithAlpha(0.75f).ToSkia(), Theme.Coins.WithAlpha(0.25f).ToSkia(), Theme.Coins.WithAlpha(0).ToSkia()], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var soft = new SKPaint { IsAntialias = true, Shader = glow };
        c.DrawCircle(mid, mid, mid, soft);
        using var ray = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
        // Twelve thin wedges, 30 degrees apart, start 30 units from the centre. Even ones reach
        // 100.8 units and odd ones 75.6, which makes long and short rays alternate.
        for (int i = 0; i < 12; i++)
        {
            // Each angle is counted from upright, so the canvas must be restored after every ray
            // or the turns would add up.
            c.Save();
            c.RotateDegrees(i * 30, mid, mid);
            using var wedgeShape = new SKPathBuilder();
            wedgeShape.MoveTo(mid - 5, mid - 30);
            wedgeShape.LineTo(mid, mid - mid * (i % 2 == 0 ? 0.96f : 0.72f));
            wedgeShape.LineTo(mid + 5, mid - 30);
            wedgeShape.Close();
            using var wedge = wedgeShape.Detach();
            c.DrawPath(wedge, ray);
            c.Restore();
        }
        // The 0.4 radian offset is about 23 degrees, so no star is centred on a ray. Even stars
        // sit 81.9 units out with radius 13, which keeps their tips inside the 105-unit half
        // width.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.4f, r = mid * (i % 2 == 0 ? 0.78f : 0.6f);
            Star(c, mid + MathF.Cos(a) * r, mid + MathF.Sin(a) * r, i % 2 == 0 ? 13 : 9, SKColors.White);
        }
    }), new Vector2(BurstSize));

    /// <summary>The gift icon of the rooms and shops: a pink box with a golden ribbon and bow.</summary>
    public static Texture Icon => SvgArt.Render(IconSvg, 96, 96);

    /// <summary>
    /// The lid and ribbon repeat the hex values of the first pair in Boxes by hand, so a change
    /// there must be copied here to keep them matching.
    /// </summary>
    private const string IconSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <rect x="16" y="46" width="68" height="46" rx="8" fill="#FF7AA8"/>
        <rect x="10" y="34" width="80" height="18" rx="7" fill="#FF9EC0"/>
        <rect x="44" y="34" width="12" height="58" fill="#FFD166"/>
        <path d="M50 34 C38 14 20 20 26 30 C30 36 42 36 50 34 Z" fill="#FFD166" stroke="#F2B740" stroke-width="3"/>
        <path d="M50 34 C62 14 80 20 74 30 C70 36 58 36 50 34 Z" fill="#FFD166" stroke="#F2B740" stroke-width="3"/>
        <circle cx="50" cy="33" r="6" fill="#F2B740"/>
        <path d="M18 40 L34 40" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" opacity="0.7"/>
        </svg>
        """;

    /// <summary>
    /// Rounds the pixel size up so a fractional density doesn't crop the last units: 140 units at
    /// 1.33 is 186.2, giving 187 pixels.
    /// </summary>
    private static Texture Paint(float density, float width, float height, Action<SKCanvas> draw) =>
        new((int)MathF.Ceiling(width * density), (int)MathF.Ceiling(height * density), c =>
        {
            c.Clear(SKColors.Transparent);
            c.Scale(density);
            draw(c);
        });

    // Drawn in units of a 140-unit square: the body stands on a soft shadow, the lid sits on it or tips back when open.
    private static void DrawBox(SKCanvas c, Color body, Color ribbon, bool open)
    {
        var plum = Theme.Plum;
        using (var shade = new SKPaint { IsAntialias = true, Color = plum.WithAlpha(0.2f).ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            c.DrawOval(new SKRect(26, 118, 114, 134), shade);

        var box = new SKRect(24, 66, 116, 128);
        using (var lip = new SKPaint { IsAntialias = true, Color = body.Darker(0.18f).ToSkia() })
            c.DrawRoundRect(box, 11, 11, lip);
        // Ends 5 units above the darker shape beneath, which leaves that much of it showing as a
        // lower lip.
        var face = new SKRect(box.Left, box.Top, box.Right, box.Bottom - 5);
        using (var gradient = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [body.Lighter(0.15f).ToSkia(), body.ToSkia()], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = gradient })
            c.DrawRoundRect(face, 11, 11, fill);
        // Polka dots, kept inside the body.
        c.Save();
        // The odd row is shifted by 10, putting its last dot at x 122, past the body's edge at
        // 116; the clip removes it. The restore after the loops lifts the clip, since the coins
        // and lid lie outside the face.
        using (var clip = new SKRoundRect(face, 11)) c.ClipRoundRect(clip, antialias: true);
        using (var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(80) })
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 5; col++)
                    c.DrawCircle(32 + col * 20 + (row % 2) * 10, 80 + row * 18, 3.2f, dot);
        c.Restore();

        // Painted before the strap, which then crosses the front of the dark opening from 66 down
        // to 74.
        if (open)
        {
            using var inside = new SKPaint { IsAntialias = true, Color = body.Darker(0.45f).ToSkia() };
            c.DrawRoundRect(new SKRect(28, 62, 112, 74), 6, 6, inside);
            Coin(c, 52, 54, 13);
            Coin(c, 86, 48, 15);
            Coin(c, 68, 34, 12);
            Star(c, 40, 30, 8, SKColors.White);
            Star(c, 104, 28, 10, Theme.Coins.ToSkia());
        }

        using var band = new SKPaint { IsAntialias = true, Color = ribbon.ToSkia() };
        using var bandEdge = new SKPaint { IsAntialias = true, Color = ribbon.Darker(0.15f).ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        var strap = new SKRect(62, box.Top, 78, box.Bottom - 5);
        c.DrawRect(strap, band);
        c.DrawRect(strap, bandEdge);

        // One saved state covers the lid, its ribbon and the bow, so they move together. Closed,
        // no transform is added and the lid's bottom at 70 overlaps the body's top at 66.
        c.Save();
        // Open, the lid swings back about its right end and floats above the coins.
        if (open)
        {
            // Skia applies the later call to the points first: they turn about (126, 60) in the
            // closed lid's coordinates, then shift. Swapping the calls would change where the lid
            // lands.
            c.Translate(14, -26);
            c.RotateDegrees(24, 126, 60);
        }
        var lid = new SKRect(16, 48, 124, 70);
        using (var lidLip = new SKPaint { IsAntialias = true, Color = body.Darker(0.12f).ToSkia() })
            c.DrawRoundRect(lid, 9, 9, lidLip);
        using (var lidFace = new SKPaint { IsAntialias = true, Color = body.Lighter(0.25f).ToSkia() })
            c.DrawRoundRect(new SKRect(lid.Left, lid.Top, lid.Right, lid.Bottom - 4), 9, 9, lidFace);
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110), StrokeWidth = 4, StrokeCap = SKStrokeCap.Round })
            c.DrawLine(24, 54, 44, 54, gloss);
        // One unit wider on each side than the strap below, so the ribbon steps out with the lid.
        c.DrawRect(new SKRect(61, lid.Top, 79, lid.Bottom), band);
        c.DrawRect(new SKRect(61, lid.Top, 79, lid.Bottom), bandEdge);
        // The bow: two loops and a knot.
        using var bow = new SKPaint { IsAntialias = true, Color = ribbon.ToSkia() };
        using var bowEdge = new SKPaint { IsAntialias = true, Color = ribbon.Darker(0.22f).ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        // The sign mirrors one loop about x 70: the outer control point 34 units away falls at 36
        // or 104. Both loops begin and end at (70, 48), and the knot is painted last to cover that
        // join.
        foreach (float side in new[] { -1f, 1f })
        {
            using var loopShape = new SKPathBuilder();
            loopShape.MoveTo(70, 48);
            loopShape.CubicTo(70 + side * 8, 22, 70 + side * 34, 20, 70 + side * 30, 38);
            loopShape.CubicTo(70 + side * 28, 46, 70 + side * 12, 48, 70, 48);
            using var loop = loopShape.Detach();
            c.DrawPath(loop, bow);
            c.DrawPath(loop, bowEdge);
        }
        c.DrawCircle(70, 46, 7, bow);
        c.DrawCircle(70, 46, 7, bowEdge);
        c.Restore();
    }

    /// <summary>
    /// The face is smaller than the rim and raised by 0.08 of the radius, so the rim shows thicker
    /// below. At radius 15 it shows 0.6 units at the top and 3 at the bottom.
    /// </summary>
    private static void Coin(SKCanvas c, float x, float y, float r)
    {
        using var rim = new SKPaint { IsAntialias = true, Color = Color.Hex(0xF2B740).ToSkia() };
        using var face = new SKPaint { IsAntialias = true, Color = Theme.Coins.ToSkia() };
        using var mark = new SKPaint { IsAntialias = true, Color = Color.Hex(0xE09A1E).ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.16f };
        c.DrawCircle(x, y, r, rim);
        c.DrawCircle(x, y - r * 0.08f, r * 0.88f, face);
        c.DrawCircle(x, y - r * 0.08f, r * 0.55f, mark);
    }

    /// <summary>
    /// Four tips lie at the full radius, and each side bends toward a control point 0.15 of the
    /// radius from the centre on both axes. At radius 10 a side's midpoint is 3.25 units across and
    /// down from the centre, giving the narrow waist.
    /// </summary>
    private static void Star(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(x, y - r);
        shape.QuadTo(x + r * 0.15f, y - r * 0.15f, x + r, y);
        shape.QuadTo(x + r * 0.15f, y + r * 0.15f, x, y + r);
        shape.QuadTo(x - r * 0.15f, y + r * 0.15f, x - r, y);
        shape.QuadTo(x - r * 0.15f, y - r * 0.15f, x, y - r);
        shape.Close();
        using var path = shape.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }
}
