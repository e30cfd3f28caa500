/*
 * Supplies the pairs game's artwork along two routes. Card faces and backs start as SVG text, put
 * together by Front and Back, which Svg parses at once and wraps in a texture whose paint callback
 * scales the picture to fit. The shadow, blanket and meadow skip SVG and hand a Paint method
 * straight to their texture. Lazy fields sit behind the texture properties, so a set is built at
 * its first read and the same objects are returned afterwards. The icons are plain SVG strings,
 * made when the class is initialised and left for the caller to render.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The pairs game's pictures: a picnic in a spring meadow. Card faces and backs are SVG on a 100 × 118 card; the meadow, the
/// gingham blanket the cards are dealt onto and the cards' shadow are painted. Each is drawn once, when first shown, and kept.
/// </summary>
public static class MemoryArt
{
    /// <summary>A card's back in pixels, which is also the deck's layout unit.</summary>
    public const int CardWidth = 200, CardHeight = 236;

    private const string Plum = "#5A3D6B";
    /// <summary>
    /// The units of the card drawings. A back is exactly twice this box, 200 by 236 pixels, so
    /// changing its proportions without changing CardWidth and CardHeight would stretch the art.
    /// </summary>
    private const string CardBox = """viewBox="0 0 100 118" """;

    /// <summary>
    /// Top and Bottom are the ends of the back's gradient, and Bottom also colours the rings round
    /// the emblem. An emblem is drawn about the point (50, 55), which Back moves to the middle of
    /// the white disc.
    /// </summary>
    private static readonly (string Top, string Bottom, string Emblem)[] Backs =
    [
        ("#FFA8C6", "#FF7AA8", """<path d="M50 72 C34 61 27 53 27 44 C27 37 33 32 39 32 C44 32 48 35 50 39 C52 35 56 32 61 32 C67 32 73 37 73 44 C73 53 66 61 50 72 Z" fill="#FF7AA8"/>"""),
        ("#A6E8CF", "#6CCBA6", """<g fill="#5CBF76"><circle cx="43" cy="45" r="9"/><circle cx="57" cy="45" r="9"/><circle cx="43" cy="59" r="9"/><circle cx="57" cy="59" r="9"/></g><path d="M50 60 C52 66 56 70 60 72" stroke="#3E9A58" stroke-width="3.5" fill="none" stroke-linecap="round"/>"""),
        ("#CDB6F8", "#A98AEE", """<path d="M56 36 C45 37 36 46 36 58 C36 70 46 79 58 79 C64 79 69 76 72 72 C68 74 64 75 60 74 C50 72 44 63 46 53 C47 46 51 40 56 36 Z" fill="#6F7BE8" transform="translate(-4 -6)"/><circle cx="62" cy="46" r="2.6" fill="#B9C0F5"/><circle cx="66" cy="56" r="1.8" fill="#B9C0F5"/>"""),
    ];

    /// <summary>
    /// Faces are made 1.15 times smaller than backs: 200 / 1.15 rounds to 174 and 236 / 1.15 to
    /// 205. A motif that cannot be parsed fails the whole list, and Lazy keeps that exception and
    /// throws it again at later reads.
    /// </summary>
    private static readonly Lazy<List<Texture>> s_fronts = new(() =>
        [.. MemoryMotifs.All.Select(m => Svg(Front(m.Body, m.Tint), (int)MathF.Round(CardWidth / 1.15f), (int)MathF.Round(CardHeight / 1.15f)))]);

    private static readonly Lazy<List<Texture>> s_backs = new(() =>
        [.. Backs.Select(b => Svg(Back(b.Top, b.Bottom, b.Emblem), CardWidth, CardHeight))]);

    /// <summary>
    /// The texture is larger than a card by the margin on both sides: 200 + 2 × 16 = 232 wide and
    /// 236 + 2 × 16 = 268 high.
    /// </summary>
    private static readonly Lazy<Texture> s_shadow = new(() => new Texture(CardWidth + 2 * ShadowMargin, CardHeight + 2 * ShadowMargin, PaintShadow) { Mipmaps = true });
    private static readonly Lazy<Texture> s_blanket = new(() => new Texture(BlanketWidth, BlanketHeight, PaintBlanket) { Mipmaps = true });
    private static readonly Lazy<Texture> s_meadow = new(() => new Texture(MeadowWidth, MeadowHeight, PaintMeadow) { Mipmaps = true });

    /// <summary>
    /// Room for the blur. PaintShadow insets its shape 6 further, so 22 pixels surround it, more
    /// than three times the blur's sigma of 6, and the shadow fades out before the texture ends.
    /// </summary>
    private const int ShadowMargin = 16;
    /// <summary>
    /// PaintBlanket measures its edges from these, but the hem, scallops and checks are fixed pixel
    /// sizes, so a new size changes how many fit, not how large they are.
    /// </summary>
    public const int BlanketWidth = 960, BlanketHeight = 1040;
    /// <summary>
    /// PaintMeadow places the sky, hills, grass and flowers as fractions of these, while the clouds
    /// and the bunting's height are in pixels and stay put if the size changes.
    /// </summary>
    public const int MeadowWidth = 1200, MeadowHeight = 1600;

    /// <summary>The card faces, one a motif, in the order of <see cref="MemoryMotifs.All"/>.</summary>
    public static List<Texture> Fronts => s_fronts.Value;

    /// <summary>The card backs: pink with a heart, mint with a clover, lavender with a moon.</summary>
    public static List<Texture> CardBacks => s_backs.Value;

    /// <summary>
    /// To line up with a card, this has to be shown larger than it, in the ratio 232 to 200, and
    /// centred on it; squeezed to the card's own size, the shadow would hide beneath it.
    /// </summary>
    public static Texture Shadow => s_shadow.Value;

    public static Texture Blanket => s_blanket.Value;

    public static Texture Meadow => s_meadow.Value;

    /// <summary>The score's icon: a gold star with a shine.</summary>
    public static readonly string ScoreStar = Icon("""
        <path d="M50 6 L62 36 L94 38 L69 58 L78 90 L50 72 L22 90 L31 58 L6 38 L38 36 Z" fill="#FFD166" stroke="#FFD166" stroke-width="8" stroke-linejoin="round"/>
        <path d="M36 40 L44 38" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.8"/>
        """);

    /// <summary>The best score's icon: a little cup with handles.</summary>
    public static readonly string Trophy = Icon("""
        <path d="M24 14 L76 14 L74 44 C72 60 62 68 50 68 C38 68 28 60 26 44 Z" fill="#FFC94D"/>
        <path d="M24 22 C8 22 8 46 28 50 M76 22 C92 22 92 46 72 50" stroke="#F2B740" stroke-width="7" fill="none" stroke-linecap="round"/>
        <rect x="44" y="66" width="12" height="14" fill="#F2B740"/><rect x="30" y="78" width="40" height="12" rx="5" fill="#B48CF5"/>
        <path d="M36 22 L36 40" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.7"/>
        """);

    /// <summary>A white four-pointed twinkle, for sparkles tinted as they fly.</summary>
    public static readonly string Twinkle = Icon("""
        <path d="M50 4 C54 34 66 46 96 50 C66 54 54 66 50 96 C46 66 34 54 4 50 C34 46 46 34 50 4 Z" fill="#FFFFFF"/>
        """);

    /// <summary>The watch-to-go-on button's icon: a pink play sign in a white screen, to stand out on the pink button.</summary>
    public static readonly string Video = Icon("""
        <rect x="8" y="18" width="84" height="64" rx="16" fill="#FFFFFF"/><path d="M42 36 L66 50 L42 64 Z" fill="#FF7AA8" stroke="#FF7AA8" stroke-width="6" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// Wraps shapes drawn in a 100 by 100 box into a complete SVG document. The body goes in
    /// unescaped, so it must be well-formed markup.
    /// </summary>
    private static string Icon(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";


    /// <summary>
    /// The motif's 100-unit square is scaled to 72 and moved by (14, 23), which puts its centre at
    /// 14 + 36 = 50 and 23 + 36 = 59, the centre of the pale circle. Changing the scale means
    /// changing the offset too. Body and tint are inserted as they are.
    /// </summary>
    private static string Front(string body, string tint) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" {CardBox}>
        <rect x="3" y="3" width="94" height="112" rx="11" fill="#FFFDF9" stroke="#EED6E2" stroke-width="2"/>
        <rect x="9" y="9" width="82" height="100" rx="8" fill="{tint}"/>
        <circle cx="50" cy="59" r="34" fill="#FFFFFF" opacity="0.55"/>
        <g transform="translate(14 23) scale(0.72)">{body}</g>
        </svg>
        """;

    /// <summary>
    /// Layers the back from the bottom up: gradient, stitched border, dots, disc, emblem and shine.
    /// The tinted circle lies one unit lower and one wider than the white disc, so it shows as a
    /// rim that is 2 units thick at the foot and nothing at the top.
    /// </summary>
    private static string Back(string top, string bottom, string emblem)
    {
        // The dots are gathered first because the document takes them as one group, which gives
        // them their shared fill and opacity.
        var dots = new StringBuilder();
        for (int row = 0; row < 9; row++)
            for (int col = 0; col < 7; col++)
            {
                // Odd rows shift by half a column, 6 units, for a staggered pattern. Even rows run
                // from x = 14 to 86, odd ones from 20 to 92, and y goes from 16 to 108.
                float x = 14 + col * 12 + (row % 2 == 0 ? 0 : 6), y = 16 + row * 11.5f;
                // Drops the odd rows' last dot, at x = 92, which would fall on the border, and
                // leaves a square free for the emblem disc. In row 4, where y = 62, the dots from
                // x = 26 to 74 go and only those at 14 and 86 stay.
                if (x > 88 || (MathF.Abs(x - 50) < 25 && MathF.Abs(y - 59) < 25)) continue;
                // The invariant culture is needed because row 1 has y = 27.5, which a culture with
                // decimal commas would write as "27,5" and spoil the attribute.
                dots.Append(string.Create(CultureInfo.InvariantCulture, $"""<circle cx="{x}" cy="{y}" r="2.3"/>"""));
            }
        // Only strings are inserted here, so culture plays no part. The emblem's transforms apply
        // from right to left: its point (50, 55) goes to the origin, is scaled by 0.62, then lands
        // on (50, 59).
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" {CardBox}>
            <defs><linearGradient id="face" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient></defs>
            <rect x="3" y="3" width="94" height="112" rx="11" fill="url(#face)"/>
            <rect x="3" y="3" width="94" height="112" rx="11" fill="none" stroke="#FFFFFF" stroke-width="1.5" opacity="0.6"/>
            <rect x="9" y="9" width="82" height="100" rx="7" fill="none" stroke="#FFFFFF" stroke-width="2.4" stroke-dasharray="5 3.5" opacity="0.9"/>
            <g fill="#FFFFFF" opacity="0.4">{dots}</g>
            <circle cx="50" cy="60" r="22" fill="{bottom}" opacity="0.5"/>
            <circle cx="50" cy="59" r="21" fill="#FFFFFF"/>
            <circle cx="50" cy="59" r="17" fill="none" stroke="{bottom}" stroke-width="1.6" opacity="0.5"/>
            <g transform="translate(50 59) scale(0.62) translate(-50 -55)">{emblem}</g>
            <path d="M12 14 C16 10 22 9 28 9" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" fill="none" opacity="0.7"/>
            </svg>
            """;
    }

    /// <summary>An SVG drawn at a size into a texture of its own, with mipmaps, since cards are shown at many sizes.</summary>
    private static Texture Svg(string svg, int width, int height)
    {
        // Deliberately not in a using statement, as the paint callback still needs the reader
        // after this method has returned.
        var reader = new SKSvg();
        var picture = reader.FromSvg(svg) ?? throw new FormatException("A card picture cannot be read.");
        // The reader owns the picture; the texture keeps it for its painting, which comes later.
        return new Texture(width, height, c =>
        {
            // The scale comes from the picture's own bounds. For bounds of 100 by 118, a back is
            // scaled by 2 both ways and a face by 1.74 across and about 1.737 down, a stretch too
            // small to see.
            var bounds = picture.CullRect;
            c.Clear(SKColors.Transparent);
            c.Scale(width / bounds.Width, height / bounds.Height);
            // Called after Scale, so it works in picture units and is applied to the points first;
            // it brings the picture's top left corner to the canvas origin.
            c.Translate(-bounds.Left, -bounds.Top);
            c.DrawPicture(picture);
            // Mentioning the reader makes the callback capture it, so it cannot be collected while
            // the callback is held or before the drawing is done.
            GC.KeepAlive(reader);
        })
        { Mipmaps = true };
    }

    private static void PaintShadow(SKCanvas c)
    {
        c.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3D, 0x6B, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        // With m = 22 the shape spans 22 to 210 across and 22 to 246 down, 6 pixels smaller than
        // the card on each side; only the blur reaches past the card's edge.
        float m = ShadowMargin + 6;
        c.DrawRoundRect(new SKRect(m, m, CardWidth + 2 * ShadowMargin - m, CardHeight + 2 * ShadowMargin - m), 20, 20, paint);
    }

    /// <summary>A pink gingham picnic blanket with a white scalloped hem and a stitched edge.</summary>
    private static void PaintBlanket(SKCanvas c)
    {
        c.Clear(SKColors.Transparent);
        // The hem leaves 26 pixels round the blanket, into which the scallops reach 20.
        float w = BlanketWidth, h = BlanketHeight, hem = 26, radius = 46;
        var outer = new SKRect(hem, hem, w - hem, h - hem);
        using (var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3D, 0x6B, 50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) })
        {
            // SKRect is a struct, so this is a copy, and moving it down for the shade leaves outer
            // where it is for the steps below.
            var r = outer;
            r.Offset(0, 12);
            c.DrawRoundRect(r, radius, radius, shade);
        }
        // The scallops: white half-discs all round the edge.
        using var white = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFC, 0xFD) };
        float step = 44;
        // Discs start where the rounded corner ends. Across, x runs from 72 to 864 in steps of 44,
        // 19 discs to an edge; a radius of 20 leaves 4 pixels between neighbours.
        for (float x = outer.Left + radius; x <= outer.Right - radius + 1; x += step)
        {
            c.DrawCircle(x, outer.Top, 20, white);
            c.DrawCircle(x, outer.Bottom, 20, white);
        }
        for (float y = outer.Top + radius; y <= outer.Bottom - radius + 1; y += step)
        {
            c.DrawCircle(outer.Left, y, 20, white);
            c.DrawCircle(outer.Right, y, 20, white);
        }
        // Covers the inner halves of the discs, so it has to come after them, and forms the white
        // border that the cloth leaves showing.
        c.DrawRoundRect(outer, radius, radius, white);

        var cloth = new SKRect(outer.Left + 16, outer.Top + 16, outer.Right - 16, outer.Bottom - 16);
        // The clip keeps the checks and the light inside the cloth's rounded corners. It must be
        // matched by the Restore below, or it would also hold for what is drawn later.
        c.Save();
        using (var clip = new SKRoundRect(cloth, radius - 14))
            c.ClipRoundRect(clip, antialias: true);
        c.DrawColor(new SKColor(0xFF, 0xF4, 0xF7));
        // The band is see-through so that crossings come out darker: one layer covers about 31
        // percent and two about 53, which gives gingham its three tones. An opaque colour would
        // lose the checks.
        using var band = new SKPaint { IsAntialias = false, Color = new SKColor(0xFF, 0x9E, 0xC0, 80) };
        const float check = 56;
        // Bands are 56 wide with gaps of 56, so they start every 112 pixels: 8 upright ones from x
        // = 42 to 826, and 9 level ones below. The clip trims whatever passes the cloth.
        for (float x = cloth.Left; x < cloth.Right; x += 2 * check) c.DrawRect(x, cloth.Top, check, cloth.Height, band);
        for (float y = cloth.Top; y < cloth.Bottom; y += 2 * check) c.DrawRect(cloth.Left, y, cloth.Width, check, band);
        // Light from the top left, a little shade toward the bottom.
        using var light = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(cloth.Left, cloth.Top), new SKPoint(cloth.Right, cloth.Bottom),
                [new SKColor(0xFF, 0xFF, 0xFF, 60), new SKColor(0xFF, 0xFF, 0xFF, 0), new SKColor(0x5A, 0x3D, 0x6B, 22)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(cloth, light);
        c.Restore();
        // Round caps add 2.5 pixels to both ends of a dash, so 14 on and 12 off shows as stitches
        // of 19 with gaps of 7.
        using var stitch = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0xFF, 0x7A, 0xA8, 170),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
            StrokeCap = SKStrokeCap.Round,
            PathEffect = SKPathEffect.CreateDash([14, 12], 0),
        };
        // Another struct copy; the negative Inflate shrinks it by 14 on each side, which sets the
        // seam inside the cloth.
        var seam = cloth;
        seam.Inflate(-14, -14);
        c.DrawRoundRect(seam, radius - 26, radius - 26, stitch);
    }

    /// <summary>A spring meadow: a soft sky with clouds, bunting strung across, rolling hills and grass dotted with flowers.</summary>
    private static void PaintMeadow(SKCanvas c)
    {
        // Painted from back to front, each layer covering the foot of the one before, so the order
        // of the steps matters. No Clear is needed because the sky is opaque and fills the canvas;
        // below 62 percent of the height it carries on in its last colour.
        float w = MeadowWidth, h = MeadowHeight;
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.62f),
                [new SKColor(0xBF, 0xE3, 0xFA), new SKColor(0xE4, 0xF2, 0xFF), new SKColor(0xFF, 0xEE, 0xF4)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 0, w, h, sky);
        // The gradient reaches full transparency at the circle's own radius of 190, so the glow
        // has no visible rim.
        using (var sun = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.82f, h * 0.14f), 190, [new SKColor(0xFF, 0xF3, 0xC4, 230), new SKColor(0xFF, 0xF3, 0xC4, 0)], SKShaderTileMode.Clamp) })
            c.DrawCircle(w * 0.82f, h * 0.14f, 190, sun);
        TitleArt.Cloud(c, 170, 300, 0.9f);
        TitleArt.Cloud(c, 930, 420, 0.7f);
        TitleArt.Cloud(c, 560, 180, 0.55f);

        Hill(c, h * 0.6f, [(0.25f, -60), (0.7f, 30)], new SKColor(0xCF, 0xEF, 0xD9));
        Hill(c, h * 0.66f, [(0.2f, 40), (0.65f, -50)], new SKColor(0xB4, 0xE5, 0xC3));
        using (var grass = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.7f), new SKPoint(0, h),
                [new SKColor(0xA5, 0xDD, 0xAE), new SKColor(0x8C, 0xD0, 0x9A)], SKShaderTileMode.Clamp),
        })
        {
            // The grass edge starts at y = 1152, ends at 1136 and dips to about 1159 between them;
            // the tufts and flowers below are placed under that line.
            using var shape = new SKPathBuilder();
            shape.MoveTo(0, h * 0.72f);
            shape.CubicTo(w * 0.3f, h * 0.69f, w * 0.7f, h * 0.75f, w, h * 0.71f);
            shape.LineTo(w, h);
            shape.LineTo(0, h);
            shape.Close();
            using var path = shape.Detach();
            c.DrawPath(path, grass);
        }

        // The fixed seed gives the same meadow at each painting. Tufts and flowers draw from one
        // sequence, two numbers a tuft and three a flower, so changing the number of tufts also
        // moves every flower.
        var random = new Random(7);
        using var tuft = new SKPaint { IsAntialias = true, Color = new SKColor(0x7C, 0xC4, 0x8C), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 70; i++)
        {
            // Roots fall between y = 1184 and 1600, and the blades rise at most 18, so even the
            // highest stay on the grass.
            float x = random.NextSingle() * w, y = h * 0.74f + random.NextSingle() * h * 0.26f;
            c.DrawLine(x, y, x - 6, y - 16, tuft);
            c.DrawLine(x + 6, y, x + 8, y - 18, tuft);
        }
        SKColor[] petals = [new(0xFF, 0xFF, 0xFF), new(0xFF, 0xB3, 0xCC), new(0xFF, 0xE0, 0x8A), new(0xD9, 0xC6, 0xFF)];
        using var petal = new SKPaint { IsAntialias = true };
        using var heart = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD1, 0x66) };
        for (int i = 0; i < 46; i++)
        {
            // The radius r runs from 7 up to 13. The three numbers are drawn in the order x, y, r,
            // and reordering them would rearrange the flowers.
            float x = random.NextSingle() * w, y = h * 0.73f + random.NextSingle() * h * 0.27f, r = 7 + random.NextSingle() * 6;
            petal.Color = petals[i % petals.Length];
            for (int p = 0; p < 5; p++)
            {
                // Petals stand 72 degrees apart with their centres r from the middle. Neighbouring
                // centres are about 1.18 r apart and each petal is 0.75 r in radius, so they
                // overlap; the heart comes last to cover their inner ends.
                float a = p * MathF.Tau / 5;
                c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f, petal);
            }
            c.DrawCircle(x, y, r * 0.55f, heart);
        }
        Bunting(c, w, 70, 150);
    }

    /// <summary>
    /// Fills from a wavy top edge to the canvas bottom. Exactly the first two bumps are used, as
    /// the curve's control points, with X a fraction of the width and a negative Rise going up. A
    /// single control point pulls the curve by at most 4/9 of its offset, so the doubling brings
    /// the bend near the Rise asked for: -60 gives some 53 pixels, before the other bump's pull.
    /// </summary>
    private static void Hill(SKCanvas c, float top, (float X, float Rise)[] bumps, SKColor colour)
    {
        float w = MeadowWidth, h = MeadowHeight;
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        using var shape = new SKPathBuilder();
        shape.MoveTo(0, top);
        shape.CubicTo(w * bumps[0].X, top + bumps[0].Rise * 2, w * bumps[1].X, top + bumps[1].Rise * 2, w, top);
        shape.LineTo(w, h);
        shape.LineTo(0, h);
        shape.Close();
        using var path = shape.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>A string of little flags, sagging between the two top corners.</summary>
    private static void Bunting(SKCanvas c, float w, float top, float sag)
    {
        SKColor[] flags = [new(0xFF, 0x9E, 0xC0), new(0xFF, 0xE0, 0x8A), new(0xA6, 0xE8, 0xCF), new(0xCD, 0xB6, 0xF8), new(0x9F, 0xD4, 0xF5)];
        using var rope = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF), Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        // A parabola that is 0 at both ends and 1 in the middle once multiplied by 4, so sag is
        // the full drop. With top 70, sag 150 and w 1200, it gives 70 at x = 0, 220 at 600 and 70
        // at 1200.
        float Y(float x) => top + sag * 4 * (x / w) * (1 - x / w);
        using (var shape = new SKPathBuilder())
        {
            shape.MoveTo(0, Y(0));
            // Short straight pieces stand in for the curve. The rope meets the right edge because
            // 1200 is a multiple of 20; another width could leave it up to 20 short.
            for (float x = 20; x <= w; x += 20) shape.LineTo(x, Y(x));
            using var path = shape.Detach();
            c.DrawPath(path, rope);
        }
        using var flag = new SKPaint { IsAntialias = true };
        int n = 0;
        // Flags are 56 wide and 78 apart, leaving gaps of 22. The limit keeps the last one on the
        // canvas: 15 flags, centred from x = 40 to 1132, go three times through the five colours.
        for (float x = 40; x < w - 30; x += 78, n++)
        {
            flag.Color = flags[n % flags.Length];
            using var shape = new SKPathBuilder();
            // Both upper corners take their own height from the rope's curve, so a flag tilts with
            // the slope, while its tip hangs 62 straight below the middle.
            shape.MoveTo(x - 28, Y(x - 28));
            shape.LineTo(x + 28, Y(x + 28));
            shape.LineTo(x, Y(x) + 62);
            shape.Close();
            using var path = shape.Detach();
            c.DrawPath(path, flag);
        }
    }
}
