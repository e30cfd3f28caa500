/*
 * Paints a 720 by 1280 meadow in code and holds SVG markup for the photo mode's buttons. The
 * backdrop is a lazy texture whose painter, Paint, calls one method per layer from the sky
 * forward, so each layer covers part of what was drawn before it. The layers share no state but
 * the canvas and the constants; Horizon ties most of their heights together, while many x
 * positions are plain pixel numbers. Scattered details come from Hash, a fixed function of index
 * and salt, not from a random generator. The icons are strings built once, and PhotoRecipe turns
 * them into sprites through Icons.Get.
 */
using SkiaSharp;

namespace Quillo.Content;

/// <summary>
/// The photo mode's art: the painted garden she stands in front of where no camera shows the world (a spring meadow under a rainbow,
/// with lollipop trees, a winding path and flowers), and the icons of its buttons.
/// </summary>
public static class PhotoArt
{
    /// <summary>
    /// Changing these does not rescale the garden: the sun, clouds, tree columns and path curves
    /// use fixed pixel positions. Hill also relies on Width being a multiple of its 12 pixel step.
    /// </summary>
    public const int Width = 720, Height = 1280;

    /// <summary>The meadow's near edge starts here, from the top, in pixels: she stands well below it.</summary>
    private const float Horizon = 700;

    /// <summary>
    /// The default Lazy mode runs this factory once even if two threads ask together.
    /// PhotoRecipe.Build reads Pixels in a loading step of its own so that the painting cost does
    /// not land in a drawn frame, and then gives the one texture to both the picture quad and
    /// CamerControl.
    /// </summary>
    private static readonly Lazy<Texture> s_backdrop = new(() => new Texture(Width, Height, Paint));

    /// <summary>Painted on first use and kept.</summary>
    public static Texture Backdrop => s_backdrop.Value;

    /// <summary>
    /// Being a constant, it is ready for the static icon strings below whatever order the fields
    /// are initialised in. It is SVG text, so Butterflies repeats the same colour as bytes; change
    /// both together.
    /// </summary>
    private const string Plum = "#5A3D6B";

    /// <summary>
    /// The body goes in unescaped, so it must be well-formed SVG drawn in a 100 by 100 box. In the
    /// interpolated bodies a brace opens an expression, so literal braces would need doubling.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>A snapshot: a white instant photo with a sunny hill in it and a pink heart in its corner.</summary>
    public static readonly string Snapshot = Svg($"""
        <g transform="rotate(-8 50 50)">
        <rect x="16" y="10" width="66" height="80" rx="6" fill="#FFFFFF" stroke="{Plum}" stroke-width="5"/>
        <rect x="23" y="17" width="52" height="50" rx="3" fill="#8FD3FF"/>
        <path d="M23 55 C34 44 46 46 56 52 C64 48 70 48 75 50 L75 67 L23 67 Z" fill="#6CC48A"/>
        <circle cx="62" cy="30" r="7" fill="#FFD166"/>
        </g>
        <path d="M78 84 C68 76 63 71 63 65 C63 60 67 57 71 57 C74 57 76 59 78 61 C80 59 82 57 85 57 C89 57 93 60 93 65 C93 71 88 76 78 84 Z" fill="#FF7AA8" stroke="#FFFFFF" stroke-width="3"/>
        """);

    /// <summary>
    /// The bars span 26 to 43 and 57 to 74, which leaves them even about the middle at 50.
    /// </summary>
    public static readonly string Pause = Svg($"""
        <rect x="26" y="20" width="17" height="60" rx="7" fill="{Plum}"/><rect x="57" y="20" width="17" height="60" rx="7" fill="{Plum}"/>
        """);

    /// <summary>
    /// A plain raw string, since it holds no expression; using Plum here would need the dollar sign
    /// in front.
    /// </summary>
    public static readonly string PlayArrow = Svg("""
        <path d="M32 18 C32 13 36 11 40 13 L80 45 C84 48 84 52 80 55 L40 87 C36 89 32 87 32 82 Z" fill="#FF7AA8"/>
        """);

    /// <summary>The switch between the cameras: a camera with two arrows going round it.</summary>
    public static readonly string Flip = Svg($"""
        <rect x="22" y="36" width="56" height="38" rx="9" fill="#5CC8F0"/>
        <path d="M40 36 L44 28 L56 28 L60 36 Z" fill="#3BA9D6"/>
        <circle cx="50" cy="55" r="11" fill="#FFFFFF"/><circle cx="50" cy="55" r="6" fill="{Plum}"/>
        <path d="M14 44 C16 24 34 12 52 14" stroke="{Plum}" stroke-width="6" stroke-linecap="round" fill="none"/>
        <path d="M46 6 L56 14 L46 22" stroke="{Plum}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        <path d="M86 66 C84 84 66 94 48 90" stroke="{Plum}" stroke-width="6" stroke-linecap="round" fill="none"/>
        <path d="M54 82 L44 90 L54 98" stroke="{Plum}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        """);

    /// <summary>Back to the start: a round arrow about a little star where she stood.</summary>
    public static readonly string Reset = Svg($"""
        <path d="M26 30 C34 20 46 16 58 18 C76 22 86 38 84 56 C82 74 66 86 48 84 C32 82 20 70 18 56" stroke="#B48CF5" stroke-width="9" stroke-linecap="round" fill="none"/>
        <path d="M14 18 L26 32 L42 24" stroke="#B48CF5" stroke-width="9" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        <path d="M51 36 L56 47 L68 48 L59 56 L62 68 L51 62 L40 68 L43 56 L34 48 L46 47 Z" fill="#FFD166" stroke="{Plum}" stroke-width="3" stroke-linejoin="round"/>
        """);

    /// <summary>Help: a glowing light bulb.</summary>
    public static readonly string Bulb = Svg($"""
        <circle cx="50" cy="40" r="30" fill="#FFF3C4"/>
        <path d="M50 14 C35 14 26 25 26 38 C26 48 32 54 37 60 C40 64 40 68 40 72 L60 72 C60 68 60 64 63 60 C68 54 74 48 74 38 C74 25 65 14 50 14 Z" fill="#FFD166" stroke="{Plum}" stroke-width="5"/>
        <path d="M40 80 L60 80 M43 89 L57 89" stroke="{Plum}" stroke-width="6" stroke-linecap="round"/>
        <path d="M38 34 C39 27 44 23 50 22" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" fill="none"/>
        """);

    /// <summary>
    /// The order is the depth order, back to front: the hills must follow the rainbow to hide its
    /// feet, and the path must follow the hills or they would paint over it. The flowers come after
    /// the path because they stand on the same ground.
    /// </summary>
    private static void Paint(SKCanvas c)
    {
        Sky(c);
        Rainbow(c);
        Clouds(c);
        Hills(c);
        Trees(c);
        Path(c);
        Flowers(c);
        Butterflies(c);
    }

    // Deterministic scatter: the garden is the same on every visit.
    private static float Hash(int i, int salt) => (MathF.Sin(i * 12.9898f + salt * 78.233f) * 43758.547f % 1 + 1) % 1;

    /// <summary>
    /// The gradient ends at Horizon, but the rectangle runs 40 pixels further. The far hill's edge
    /// dips to 690 at its lowest, so sky and hills overlap and no unpainted strip is left between
    /// them.
    /// </summary>
    private static void Sky(SKCanvas c)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Horizon),
                [new SKColor(0x86, 0xCE, 0xF7), new SKColor(0xC4, 0xE6, 0xFF), new SKColor(0xFF, 0xE6, 0xF0)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Horizon + 40, sky);
        using var sun = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(590, 150), 200, [new SKColor(255, 250, 220, 255), new SKColor(255, 244, 200, 150), new SKColor(255, 244, 200, 0)], [0, 0.3f, 1], SKShaderTileMode.Clamp),
        };
        // The circle has the gradient's own radius of 200, where alpha has reached 0, so the glow
        // ends without a visible rim.
        c.DrawCircle(590, 150, 200, sun);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF1, 0xB0) };
        c.DrawCircle(590, 150, 52, disc);
    }

    private static void Rainbow(SKCanvas c)
    {
        SKColor[] bands = [new(0xFF, 0x9C, 0xB8), new(0xFF, 0xC0, 0x8A), new(0xFF, 0xE4, 0x8A), new(0xA8, 0xE6, 0xB4), new(0x9C, 0xD4, 0xFF), new(0xC6, 0xAE, 0xFF)];
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 24 };
        for (int i = 0; i < bands.Length; i++)
        {
            // WithAlpha replaces the alpha, so the sky and the sun's glow show through the bands.
            paint.Color = bands[i].WithAlpha(140);
            // Radii run from 470 down to 360 in steps of 22, while the stroke is 24 wide:
            // neighbouring bands overlap by 2 pixels and leave no gaps.
            float r = 470 - i * 22;
            // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the
            // upper half. The centre is at (250, 740), which puts the left feet off the canvas and
            // the right feet behind the far hill.
            c.DrawArc(new SKRect(250 - r, Horizon + 40 - r, 250 + r, Horizon + 40 + r), 180, 180, false, paint);
        }
    }

    private static void Clouds(SKCanvas c)
    {
        (float X, float Y, float S)[] clouds = [(150, 190, 1.1f), (430, 320, 0.8f), (640, 420, 0.7f), (90, 470, 0.6f)];
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0xE4, 0xDA, 0xF5) };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var (x, y, s) in clouds)
        {
            foreach (var paint in new[] { shade, white })
            {
                // The lilac copy goes first and the white one on top, raised by 7 times the scale,
                // so a lilac edge stays visible along the underside. Up is negative y.
                float lift = paint == shade ? 0 : -7 * s;
                c.DrawCircle(x - 48 * s, y + lift, 32 * s, paint);
                c.DrawCircle(x, y - 20 * s + lift, 46 * s, paint);
                c.DrawCircle(x + 50 * s, y + lift, 34 * s, paint);
                c.DrawRoundRect(new SKRect(x - 80 * s, y - 4 * s + lift, x + 84 * s, y + 30 * s + lift), 17 * s, 17 * s, paint);
            }
        }
    }

    /// <summary>
    /// Fills everything from a sine-shaped skyline down to the bottom of the canvas. The waves
    /// value counts half waves across the width, so 2 would give one full wave; phase slides the
    /// shape sideways in radians.
    /// </summary>
    private static void Hill(SKCanvas c, float baseY, float amplitude, float phase, float waves, SKColor top, SKColor bottom)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, Height);
        // 720 divides by 12, so the last sample falls exactly on the right edge. Otherwise the
        // closing line would slant from the last sample to the bottom corner and cut a wedge out
        // of the hill.
        for (int x = 0; x <= Width; x += 12)
            builder.LineTo(x, baseY - amplitude * MathF.Sin(x / (float)Width * MathF.PI * waves + phase));
        builder.LineTo(Width, Height);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - amplitude), new SKPoint(0, baseY + 360), [top, bottom], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, paint);
    }

    private static void Hills(SKCanvas c)
    {
        // Farthest first: each hill fills to the bottom, so a nearer one drawn earlier would be
        // buried.
        Hill(c, Horizon - 60, 50, 0.6f, 2.2f, new SKColor(0xC9, 0xC2, 0xF2), new SKColor(0xDD, 0xD4, 0xFA));
        Hill(c, Horizon, 46, 2.4f, 1.6f, new SKColor(0xA6, 0xE3, 0xB8), new SKColor(0x8C, 0xD4, 0xA4));
        Hill(c, Horizon + 110, 30, 4.1f, 1.2f, new SKColor(0x9A, 0xDE, 0xA9), new SKColor(0x7C, 0xCB, 0x93));
        // A light lawn band where she stands, and soft mowing stripes.
        using var lawn = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, 1010), 380, [new SKColor(0xC8, 0xF2, 0xC4, 200), new SKColor(0xC8, 0xF2, 0xC4, 0)], SKShaderTileMode.Clamp),
        };
        // The half width of 380 equals the gradient's radius, so the glow fades to nothing at the
        // left and right ends.
        c.DrawOval(new SKRect(Width / 2f - 380, 880, Width / 2f + 380, 1140), lawn);
    }

    private static void Trees(SKCanvas c)
    {
        (float X, float Y, float S, SKColor Crown)[] trees =
        [
            (70, Horizon - 40, 1.0f, new(0x7F, 0xCF, 0x97)), (170, Horizon - 10, 0.7f, new(0xFF, 0xB3, 0xCC)),
            (560, Horizon - 30, 0.85f, new(0x8C, 0xD8, 0xA0)), (660, Horizon + 10, 1.1f, new(0xFF, 0xC4, 0xD8)),
        ];
        using var trunk = new SKPaint { IsAntialias = true, Color = new SKColor(0xB0, 0x84, 0x6A) };
        using var crown = new SKPaint { IsAntialias = true };
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x8C, 0x6A, 60) };
        foreach (var (x, y, s, colour) in trees)
        {
            // A tree's point is the foot of its trunk, and every offset is multiplied by its scale
            // so that it grows from the ground up. In the right-hand pair the crowns overlap, and
            // the nearer tree is listed second so that it covers the other.
            c.DrawOval(new SKRect(x - 40 * s, y - 6 * s, x + 40 * s, y + 10 * s), shadow);
            c.DrawRoundRect(new SKRect(x - 8 * s, y - 70 * s, x + 8 * s, y + 2 * s), 6 * s, 6 * s, trunk);
            crown.Color = colour;
            // The main crown reaches down to 56 above the foot, while the trunk rises to 70, so
            // the trunk's top is hidden inside it.
            c.DrawCircle(x, y - 108 * s, 52 * s, crown);
            c.DrawCircle(x - 34 * s, y - 84 * s, 34 * s, crown);
            c.DrawCircle(x + 34 * s, y - 86 * s, 36 * s, crown);
            c.DrawCircle(x - 16 * s, y - 124 * s, 22 * s, light);
        }
    }

    private static void Path(SKCanvas c)
    {
        using var builder = new SKPathBuilder();
        // The outline runs down the left edge, across the bottom and back up the right edge. It is
        // 16 pixels wide at y 720, 90 at y 1000 and 290 at the bottom, which makes the path seem
        // to recede.
        builder.MoveTo(330, Horizon + 20);
        builder.CubicTo(300, Horizon + 120, 430, Horizon + 180, 380, Horizon + 300);
        builder.CubicTo(330, Horizon + 420, 250, Horizon + 480, 230, Height);
        builder.LineTo(520, Height);
        builder.CubicTo(520, Horizon + 470, 440, Horizon + 400, 470, Horizon + 300);
        builder.CubicTo(500, Horizon + 190, 360, Horizon + 120, 346, Horizon + 20);
        builder.Close();
        using var path = builder.Detach();
        using var sand = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Horizon), new SKPoint(0, Height), [new SKColor(0xFF, 0xF1, 0xDA), new SKColor(0xF6, 0xDC, 0xBC)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, sand);
        using var stone = new SKPaint { IsAntialias = true, Color = new SKColor(0xEC, 0xCF, 0xAE) };
        for (int i = 0; i < 14; i++)
        {
            float t = i / 13f;
            float y = Horizon + 60 + t * (Height - Horizon - 60);
            // The stones follow a sine centre line from y 760 to the bottom edge, not the curves
            // above. The sideways scatter grows with t, from none at the far end to 25 pixels
            // either way at the near end. Flowers repeats this centre line, so change both
            // together.
            float x = 350 + 60 * MathF.Sin(t * 5.5f) + (Hash(i, 3) - 0.5f) * 50 * t;
            float r = 4 + 9 * t;
            c.DrawOval(new SKRect(x - r * 1.4f, y - r * 0.7f, x + r * 1.4f, y + r * 0.7f), stone);
        }
    }

    private static void Flowers(SKCanvas c)
    {
        SKColor[] petals = [new(0xFF, 0x9C, 0xC2), new(0xFF, 0xFF, 0xFF), new(0xC6, 0xAE, 0xFF), new(0xFF, 0xD1, 0x66), new(0xFF, 0xB7, 0x86)];
        using var petal = new SKPaint { IsAntialias = true };
        using var heart = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD1, 0x66) };
        using var stem = new SKPaint { IsAntialias = true, Color = new SKColor(0x5F, 0xB0, 0x78), StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
        using var tuft = new SKPaint { IsAntialias = true, Color = new SKColor(0x6F, 0xC2, 0x88), StrokeWidth = 3, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        // Far ones small and many, near ones big; none on the path.
        for (int i = 0; i < 170; i++)
        {
            // Hash returns a value from 0 up to but not including 1: a negative remainder such as
            // -0.3 becomes 0.7. Each use has its own salt, so a flower's depth, column and turn do
            // not follow one another.
            float depth = Hash(i, 1);
            // Squaring crowds the flowers towards the far end: depth 0.5 gives y 880, so about
            // half of them fall in the first quarter of the range.
            float y = Horizon + 40 + depth * depth * (Height - Horizon - 20);
            float x = Hash(i, 2) * Width;
            float pathX = 350 + 60 * MathF.Sin((y - Horizon - 60) / (Height - Horizon - 60) * 5.5f);
            // Skips by the flower's centre, with a band that widens as it nears. At depth 0.5, y
            // is 880, the centre line is near 407 and the half width is 115, so columns from about
            // 292 to 522 stay empty. Colour and tufts depend on the index, so a skipped flower
            // does not alter the others.
            if (MathF.Abs(x - pathX) < 60 + depth * 110) continue;
            float size = 3 + depth * 13;
            if (i % 3 == 0)
            {
                c.DrawLine(x - size * 0.6f, y + size, x - size, y - size * 0.4f, tuft);
                c.DrawLine(x + size * 0.6f, y + size, x + size, y - size * 0.2f, tuft);
            }
            c.DrawLine(x, y + size * 1.6f, x, y, stem);
            petal.Color = petals[i % petals.Length];
            for (int k = 0; k < 5; k++)
            {
                // Five petals evenly round the circle, turned by up to one radian per flower so
                // that they do not all face the same way.
                float a = k * MathF.Tau / 5 + Hash(i, 4);
                c.DrawCircle(x + MathF.Cos(a) * size * 0.55f, y + MathF.Sin(a) * size * 0.55f, size * 0.42f, petal);
            }
            c.DrawCircle(x, y, size * 0.3f, heart);
        }
    }

    private static void Butterflies(SKCanvas c)
    {
        (float X, float Y, SKColor Wing)[] flies = [(120, 610, new(0xFF, 0x9C, 0xC2)), (610, 560, new(0xB4, 0x8C, 0xF5)), (560, 860, new(0xFF, 0xD1, 0x66))];
        using var wing = new SKPaint { IsAntialias = true };
        using var body = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3D, 0x6B), StrokeWidth = 3, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        foreach (var (x, y, colour) in flies)
        {
            wing.Color = colour;
            c.DrawOval(new SKRect(x - 17, y - 14, x - 1, y + 2), wing);
            c.DrawOval(new SKRect(x + 1, y - 14, x + 17, y + 2), wing);
            // The lower wings are slightly see-through. The paint is shared, so the full colour
            // must be set again for the next butterfly, as the loop's first line does.
            wing.Color = colour.WithAlpha(200);
            c.DrawOval(new SKRect(x - 13, y, x - 1, y + 11), wing);
            c.DrawOval(new SKRect(x + 1, y, x + 13, y + 11), wing);
            c.DrawLine(x, y - 10, x, y + 10, body);
        }
    }
}
