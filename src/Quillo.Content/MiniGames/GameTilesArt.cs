/*
 * Turns SVG text and Skia drawing calls into the textures and tile materials of a number-doubling
 * game. A tile's path runs from the resolver that Register installs, or from a direct call, to
 * TileMaterial and on to TileTexture, which picks colours and a sweet by value and gets the parsed
 * sweet from Picture. Materials are cached by value and parsed pictures by SVG text, each cache
 * under its own lock, and nothing is evicted. Register has to run before a tile can be looked up
 * by name. Cell, Tray and Wall bypass the caches and go through Painted, drawing on a 100-unit
 * scale multiplied by k pixels.
 */
using SkiaSharp;
using Svg.Skia;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The sweet shop of the sliding tiles: every tile a pastel sugar block with its number and a sweet that grows finer as the number
/// doubles (a wrapped candy for 2 up to a crowned cake for 2048), the cells they sit in, the counter board, and the shop wall
/// behind the girl. Pictures are SVG and Skia, drawn once on first use.
/// </summary>
public static class GameTilesArt
{
    /// <summary>Pixels a world unit for the board's pictures: crisp on a tall window, where a cell spans about 120 pixels.</summary>
    public const float PixelsPerUnit = 240;

    /// <summary>
    /// Doubles as a marker: TileTexture compares a tile's ink with this constant to choose a white
    /// outline, so a new dark ink in Colours would get a lip-coloured outline unless that test
    /// changes too.
    /// </summary>
    private const string Plum = "#5A3D6B";

    /// <summary>
    /// Every body is drawn in a 0 to 100 square. The whole returned text is also the key under
    /// which Picture caches the parsed result.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>A tile's face colour, its darker lip and the colour of its number, by value.</summary>
    private static (string Face, string Lip, string Ink) Colours(int value) => value switch
    {
        2 => ("#FFF4F8", "#F3CFDE", Plum),
        4 => ("#FFE9D2", "#F2C9A0", Plum),
        8 => ("#FFD6E6", "#F0A9C6", Plum),
        16 => ("#EADFFF", "#C9B4F2", Plum),
        32 => ("#D3F3E4", "#9FD9BF", Plum),
        64 => ("#D2ECFF", "#9CCBEF", Plum),
        128 => ("#FFEFB0", "#EFCF6E", Plum),
        256 => ("#FFB8D0", "#F08AB0", "#FFFFFF"),
        512 => ("#C8B3FF", "#9F86E8", "#FFFFFF"),
        1024 => ("#8FDDBF", "#62BF9C", "#FFFFFF"),
        2048 => ("#FFC94D", "#E8A623", "#FFFFFF"),
        _ => ("#FF8FB3", "#E0668E", "#FFFFFF"),
    };

    /// <summary>The sweet on a tile of each value: a child knows every one.</summary>
    private static string Sweet(int value) => value switch
    {
        2 => Candy,
        4 => Lollipop,
        8 => Cookie,
        16 => Cupcake,
        32 => Donut,
        64 => IceCream,
        128 => Macaron,
        256 => Cherries,
        512 => Strawberry,
        1024 => CakeSlice,
        2048 => Crown,
        _ => Star,
    };

    /// <summary>
    /// Later shapes cover earlier ones: the wrapper ends point in to x = 26 and 74, and the ball,
    /// spanning 24 to 76, hides their tips.
    /// </summary>
    public static readonly string Candy = Svg("""
        <path d="M26 50 L8 34 L10 66 Z" fill="#FF9EC0"/><path d="M74 50 L92 34 L90 66 Z" fill="#FF9EC0"/>
        <circle cx="50" cy="50" r="26" fill="#FF7AA8"/>
        <path d="M34 38 C42 46 42 58 36 66 M50 25 C58 36 58 64 50 75 M64 34 C70 44 70 58 64 66" stroke="#FFFFFF" stroke-width="5" fill="none" stroke-linecap="round" opacity="0.8"/>
        <circle cx="40" cy="38" r="5" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>
    /// The stick starts at y = 54, inside the disc that reaches down to 68, so no gap can show
    /// between them.
    /// </summary>
    public static readonly string Lollipop = Svg("""
        <rect x="46" y="54" width="8" height="42" rx="4" fill="#FFFFFF" stroke="#E8C9D8" stroke-width="2"/>
        <circle cx="50" cy="38" r="30" fill="#FFB65C"/>
        <path d="M50 38 m0 -22 a22 22 0 1 1 -1 0 M50 38 m0 -13 a13 13 0 1 0 1 0 M50 38 m-4 0 a4 4 0 1 1 8 0" stroke="#FF7AA8" stroke-width="6" fill="none" stroke-linecap="round"/>
        <circle cx="36" cy="24" r="5" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>
    /// Both circles have their top at y = 14, but the lighter one ends at 84 and the darker at 90,
    /// which leaves a baked edge showing only towards the bottom.
    /// </summary>
    public static readonly string Cookie = Svg("""
        <circle cx="50" cy="52" r="38" fill="#E9A55E"/><circle cx="50" cy="49" r="35" fill="#F5C07F"/>
        <ellipse cx="36" cy="38" rx="6" ry="5" fill="#7A4A2E"/><ellipse cx="62" cy="34" rx="5" ry="4" fill="#7A4A2E"/>
        <ellipse cx="58" cy="58" rx="6" ry="5" fill="#7A4A2E"/><ellipse cx="34" cy="62" rx="5" ry="4" fill="#7A4A2E"/>
        <ellipse cx="70" cy="50" rx="4" ry="3" fill="#7A4A2E"/><ellipse cx="48" cy="72" rx="4" ry="3" fill="#7A4A2E"/>
        """);

    /// <summary>
    /// The frosting closes at y = 58, two units below the top of the case, and is drawn after it to
    /// hide the seam.
    /// </summary>
    public static readonly string Cupcake = Svg("""
        <path d="M24 56 L76 56 L68 92 L32 92 Z" fill="#7FC8F0"/>
        <path d="M36 56 L40 92 M50 56 L50 92 M64 56 L60 92" stroke="#5AAEDD" stroke-width="4"/>
        <path d="M20 58 C12 50 20 38 30 40 C30 28 44 22 50 30 C56 22 70 28 70 40 C80 38 88 50 80 58 Z" fill="#FFB3CC"/>
        <circle cx="50" cy="20" r="9" fill="#FF5C7A"/><path d="M50 12 C52 6 58 4 60 6" stroke="#6CC48A" stroke-width="3" fill="none"/>
        <circle cx="36" cy="46" r="2.5" fill="#FFFFFF"/><circle cx="60" cy="42" r="2.5" fill="#FFD166"/><circle cx="48" cy="50" r="2.5" fill="#B48CF5"/>
        """);

    /// <summary>
    /// The hole is a nearly opaque white disc, not a cut-out, so the tile's face colour barely
    /// shows through it.
    /// </summary>
    public static readonly string Donut = Svg("""
        <circle cx="50" cy="52" r="38" fill="#E6A35A"/>
        <path d="M50 16 C72 16 86 30 86 48 C86 56 80 58 76 54 C72 62 62 60 60 66 C54 70 46 70 40 66 C36 60 28 62 24 54 C20 58 14 56 14 48 C14 30 28 16 50 16 Z" fill="#FF8FB8"/>
        <circle cx="50" cy="50" r="12" fill="#FFFFFF" opacity="0.95"/>
        <path d="M30 32 L34 36 M62 26 L66 28 M72 40 L74 44 M38 58 L42 56 M26 44 L30 42 M58 60 L62 62" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>
        <path d="M44 24 L48 26 M70 50 L66 54" stroke="#FFD166" stroke-width="4" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The cone and its waffle lines come first; the scoop and a drip in the same green then cover
    /// the cone's top edge.
    /// </summary>
    public static readonly string IceCream = Svg("""
        <path d="M30 50 L70 50 L50 96 Z" fill="#F2BE6E"/>
        <path d="M36 56 L60 80 M46 52 L66 66 M62 52 L42 80 M52 52 L36 64" stroke="#D9994A" stroke-width="3"/>
        <circle cx="50" cy="34" r="22" fill="#9FE3C3"/>
        <path d="M26 46 C30 56 40 52 44 56 C50 60 56 54 60 56 C66 58 72 52 74 46 Z" fill="#9FE3C3"/>
        <circle cx="50" cy="12" r="7" fill="#FF5C7A"/>
        <circle cx="42" cy="26" r="4" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>
    /// Drawn from the bottom up: lower shell, cream, upper shell. Each layer overlaps the one
    /// before, so the order decides which edges remain visible.
    /// </summary>
    public static readonly string Macaron = Svg("""
        <ellipse cx="50" cy="68" rx="38" ry="17" fill="#B48CF5"/>
        <rect x="14" y="50" width="72" height="12" rx="6" fill="#FFF4E0"/>
        <ellipse cx="50" cy="40" rx="38" ry="20" fill="#C9AEFF"/>
        <path d="M16 48 C30 54 70 54 84 48 M16 60 C30 66 70 66 84 60" stroke="#9D78E8" stroke-width="3" fill="none"/>
        <ellipse cx="36" cy="32" rx="9" ry="4" fill="#FFFFFF" opacity="0.6"/>
        """);

    /// <summary>
    /// The stalks begin inside the fruit, at (34, 66) and (68, 62), and are drawn first so that the
    /// cherries cover their ends.
    /// </summary>
    public static readonly string Cherries = Svg("""
        <path d="M34 66 C36 44 46 24 62 12 M68 62 C66 42 64 26 62 12" stroke="#6CC48A" stroke-width="5" fill="none" stroke-linecap="round"/>
        <path d="M62 12 C70 6 82 8 86 14 C78 20 68 18 62 12 Z" fill="#6CC48A"/>
        <circle cx="32" cy="72" r="18" fill="#FF4F6D"/><circle cx="70" cy="68" r="18" fill="#FF4F6D"/>
        <circle cx="26" cy="66" r="5" fill="#FFFFFF" opacity="0.7"/><circle cx="64" cy="62" r="5" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>
    /// The seeds have no fill of their own; they inherit the group's.
    /// </summary>
    public static readonly string Strawberry = Svg("""
        <path d="M50 94 C24 80 12 52 22 36 C30 26 42 28 50 32 C58 28 70 26 78 36 C88 52 76 80 50 94 Z" fill="#FF5C7A"/>
        <path d="M30 30 L38 18 L46 28 L50 14 L54 28 L62 18 L70 30 C62 36 38 36 30 30 Z" fill="#6CC48A"/>
        <g fill="#FFE6A0"><ellipse cx="36" cy="48" rx="2.5" ry="3.5"/><ellipse cx="50" cy="46" rx="2.5" ry="3.5"/><ellipse cx="64" cy="48" rx="2.5" ry="3.5"/>
        <ellipse cx="42" cy="62" rx="2.5" ry="3.5"/><ellipse cx="58" cy="62" rx="2.5" ry="3.5"/><ellipse cx="50" cy="76" rx="2.5" ry="3.5"/></g>
        """);

    public static readonly string CakeSlice = Svg("""
        <path d="M12 56 L88 40 L88 84 L12 90 Z" fill="#FFE3B8"/>
        <path d="M12 68 L88 58 L88 66 L12 76 Z" fill="#FF8FB8"/>
        <path d="M12 56 L88 40 L56 24 Z" fill="#FFF6FA"/>
        <path d="M12 56 C20 62 26 54 34 60 C40 54 48 60 54 52 C62 56 70 48 76 50 C80 44 86 46 88 40" stroke="#FFFFFF" stroke-width="6" fill="none" stroke-linecap="round"/>
        <circle cx="58" cy="22" r="9" fill="#FF4F6D"/><path d="M58 14 C60 8 66 6 68 8" stroke="#6CC48A" stroke-width="3" fill="none"/>
        """);

    /// <summary>
    /// The band starts at y = 76 and the body ends at 78, so the band covers the body's lower edge.
    /// </summary>
    public static readonly string Crown = Svg("""
        <path d="M14 78 L10 30 L32 52 L50 18 L68 52 L90 30 L86 78 Z" fill="#FFD166" stroke="#E8A623" stroke-width="4" stroke-linejoin="round"/>
        <rect x="14" y="76" width="72" height="14" rx="5" fill="#F2B740"/>
        <circle cx="10" cy="28" r="6" fill="#FF7AA8"/><circle cx="50" cy="16" r="7" fill="#B48CF5"/><circle cx="90" cy="28" r="6" fill="#5CC8F0"/>
        <circle cx="50" cy="60" r="7" fill="#FF7AA8"/><circle cx="30" cy="66" r="4" fill="#FFFFFF"/><circle cx="70" cy="66" r="4" fill="#FFFFFF"/>
        """);

    /// <summary>
    /// The sweet for any value outside the table in Sweet, such as 4096.
    /// </summary>
    public static readonly string Star = Svg("""
        <path d="M50 8 L61 36 L92 38 L68 58 L76 90 L50 72 L24 90 L32 58 L8 38 L39 36 Z" fill="#FFFFFF" stroke="#FFD166" stroke-width="5" stroke-linejoin="round"/>
        <circle cx="42" cy="40" r="5" fill="#FFD166"/>
        """);

    /// <summary>A new round: an arrow that runs round and back to its start.</summary>
    public static readonly string Restart = Svg($$"""
        <path d="M78 50 A28 28 0 1 1 66 27" stroke="{{Plum}}" stroke-width="11" stroke-linecap="round" fill="none"/>
        <path d="M54 12 L82 20 L64 42 Z" fill="#B48CF5" stroke="#B48CF5" stroke-width="6" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// Read and written only under a lock on itself. Everyone who asks for a value shares one
    /// material, so changing it changes all the tiles of that value.
    /// </summary>
    private static readonly Dictionary<int, Material> s_materials = [];
    /// <summary>
    /// A null entry is meaningful: that SVG gave no picture, and it isn't parsed again.
    /// </summary>
    private static readonly Dictionary<string, SKPicture?> s_pictures = [];
    /// <summary>
    /// 0 until Register has been called, then 1; an int so that Interlocked can swap it.
    /// </summary>
    private static int s_registered;

    /// <summary>Puts each tile's picture under "Materials/" + its value.</summary>
    public static void Register()
    {
        // Exchange returns the old value, so the first caller sees 0 and goes on, while later
        // callers see 1 and leave. The resolver is therefore registered once, even with several
        // threads calling.
        if (Interlocked.Exchange(ref s_registered, 1) == 1) return;
        // NumberStyles.None accepts digits alone: "128" parses, while "+2", "-2", " 2" and numbers
        // too big for an int give null, as do 0 and 1. Powers of two aren't checked, so "3" yields
        // a tile with the star and the fallback colours.
        Resources.RegisterPrefix("Materials/", name =>
            int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int value) && value >= 2 ? TileMaterial(value) : null);
    }

    /// <summary>
    /// Makes the material on the first request for a value and returns that same instance
    /// afterwards. The range isn't checked here; the resolver's test for 2 or more doesn't cover
    /// direct calls.
    /// </summary>
    public static Material TileMaterial(int value)
    {
        // Held while the tile is built, so two threads can't make two materials for one value.
        // Picture takes the s_pictures lock inside this one; it must not come to call back here,
        // or the locks could be taken in opposite orders.
        lock (s_materials)
        {
            // Alpha blending is needed because the texture is transparent round the rounded
            // corners and half transparent in the shadow.
            if (!s_materials.TryGetValue(value, out var material))
                s_materials[value] = material = new Material { Shading = Shading.Unlit, Blend = Blend.Alpha, Texture = TileTexture(value), DoubleSided = true, Order = 2 };
            return material;
        }
    }

    /// <summary>A tile: a rounded sugar block with a lip and a gloss, its sweet in a corner and its number large in the middle.</summary>
    private static Texture TileTexture(int value)
    {
        // 240 pixels a side, which makes k below 2.4.
        int side = (int)PixelsPerUnit;
        var (face, lip, ink) = Colours(value);
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Looked up outside the drawing callback. It may be null, in which case the tile is drawn
        // with its number alone.
        var sweet = Picture(Sweet(value));
        return new Texture(side, side, c =>
        {
            float k = side / 100f;
            c.Clear(SKColors.Transparent);
            // The shadow sits lower than the block, from 7 to 98 against 4 to 96, so it shows
            // mostly underneath. It has to be drawn before the lip and the face.
            using var shadow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#5A3D6B").WithAlpha(40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2 * k) };
            c.DrawRoundRect(new SKRect(4 * k, 7 * k, 96 * k, 98 * k), 18 * k, 18 * k, shadow);
            // The lip reaches down to 96 and the face drawn over it stops at 89, leaving 7 units,
            // about 17 pixels, visible as the block's thickness.
            using var lipPaint = new SKPaint { IsAntialias = true, Color = SKColor.Parse(lip) };
            c.DrawRoundRect(new SKRect(3 * k, 4 * k, 97 * k, 96 * k), 18 * k, 18 * k, lipPaint);
            using var top = SKShader.CreateLinearGradient(new SKPoint(0, 3 * k), new SKPoint(0, 90 * k),
                [SKColors.White.WithAlpha(255), SKColor.Parse(face)], [0, 0.35f], SKShaderTileMode.Clamp);
            using var facePaint = new SKPaint { IsAntialias = true, Color = SKColor.Parse(face) };
            c.DrawRoundRect(new SKRect(3 * k, 3 * k, 97 * k, 89 * k), 17 * k, 17 * k, facePaint);
            using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
            c.DrawRoundRect(new SKRect(14 * k, 8 * k, 70 * k, 15 * k), 4 * k, 4 * k, gloss);
            if (sweet is not null)
            {
                // Save and Restore confine the move and scale to the sweet; without them the
                // number would be shifted and scaled too.
                c.Save();
                // Scales the sweet to 42 units wide: for a picture 100 wide, 42 × 2.4 / 100 =
                // 1.008. Placed at (54, 46), a square one ends at (96, 88), just inside the face's
                // lower edge at 89.
                float s = 42 * k / sweet.CullRect.Width;
                c.Translate(54 * k, 46 * k);
                c.Scale(s);
                c.DrawPicture(sweet);
                c.Restore();
            }
            // More digits get smaller type so that the number fits: "8" is 50 × 2.4 = 120 pixels,
            // "128" is 86.4, and five digits or more get 52.8.
            float size = text.Length switch { 1 => 50, 2 => 44, 3 => 36, 4 => 28, _ => 22 } * k;
            using var font = new SKFont(Fonts.Bold, size);
            float width = font.MeasureText(text);
            // One or two digits are centred on (38, 40), up and left of the sweet; longer numbers
            // centre on y = 36. y is the baseline, so 0.36 of the type size is added to bring the
            // middle of the digits near that centre: for "8", 96 + 43.2 = 139.2.
            float x = (text.Length <= 2 ? 38 : 46) * k - width / 2, y = (text.Length <= 2 ? 40 : 36) * k + size * 0.36f;
            // Four digits or more are too wide to sit off-centre, so they are centred on the whole
            // tile.
            if (text.Length >= 4) x = 50 * k - width / 2;
            // The stroke straddles the glyph's edge, 2.5 units each way. The fill is drawn after
            // it and covers the inner half, so the digits keep their full weight.
            using var outline = new SKPaint { IsAntialias = true, Color = ink == Plum ? SKColors.White : SKColor.Parse(lip).WithAlpha(230), Style = SKPaintStyle.Stroke, StrokeWidth = 5 * k, StrokeJoin = SKStrokeJoin.Round };
            using var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse(ink) };
            c.DrawText(text, x, y, SKTextAlign.Left, font, outline);
            c.DrawText(text, x, y, SKTextAlign.Left, font, fill);
        });
    }

    /// <summary>An empty cell: a soft hollow in the counter.</summary>
    public static Texture Cell { get; } = Painted((int)PixelsPerUnit, (int)PixelsPerUnit, PixelsPerUnit / 100, (c, k) =>
    {
        // Spans 3 to 97 across, the same as a tile's face. Unlike Tray and Wall, this is made once
        // and shared.
        using var well = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#F6E3EC") };
        c.DrawRoundRect(new SKRect(3 * k, 3 * k, 97 * k, 97 * k), 18 * k, 18 * k, well);
        // A stroke 3 wide, centred at 4.5, covers 3 to 6, so its outer edge meets the well's; the
        // radius is 1.5 smaller for the same reason.
        using var rim = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#E9C9D9"), Style = SKPaintStyle.Stroke, StrokeWidth = 3 * k };
        c.DrawRoundRect(new SKRect(4.5f * k, 4.5f * k, 95.5f * k, 95.5f * k), 16.5f * k, 16.5f * k, rim);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(140) };
        c.DrawCircle(50 * k, 50 * k, 5 * k, dot);
    });

    /// <summary>The counter the cells sit in, <paramref name="units"/> on a side: white icing round a pink tray with a scalloped edge.</summary>
    public static Texture Tray(float units) => Painted((int)(units * PixelsPerUnit / 2), (int)(units * PixelsPerUnit / 2), units * PixelsPerUnit / 200, (c, k) =>
    {
        // Drawn at half the tiles' resolution: 4 units give 480 pixels and k = 4.8. Each call
        // paints a new texture, so a caller that needs it again should keep it.
        float w = 100;
        using var shadow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#5A3D6B").WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f * k) };
        c.DrawRoundRect(new SKRect(2 * k, 3.5f * k, (w - 2) * k, (w - 0.5f) * k), 7 * k, 7 * k, shadow);
        using var icing = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(new SKRect(1.5f * k, 1.5f * k, (w - 1.5f) * k, (w - 2.5f) * k), 7 * k, 7 * k, icing);
        using var tray = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#FFD3E2") };
        c.DrawRoundRect(new SKRect(4.5f * k, 4.5f * k, (w - 4.5f) * k, (w - 5.5f) * k), 5 * k, 5 * k, tray);
        // Sprinkles on the icing rim, in the need colours.
        string[] colours = ["#FF7AA8", "#5CC8F0", "#FFD166", "#B48CF5", "#6CC48A"];
        using var sprinkle = new SKPaint { IsAntialias = true, StrokeWidth = 0.9f * k, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        // Counts sprinkles over all four sides, driving both colour and tilt, so the scatter looks
        // random yet comes out the same each time.
        int n = 0;
        // t runs from 6 to 88.5 in 16 steps, placing 64 sprinkles.
        for (float t = 6; t < w - 6; t += 5.5f)
        {
            // Top, bottom, left and right, each on the middle of its icing rim. The bottom one is
            // at w - 4 because the icing and tray both end a unit higher there than the sides do.
            foreach (var (x, y) in new[] { (t, 3f), (t + 2.5f, w - 4f), (3f, t + 1.5f), (w - 3f, t) })
            {
                sprinkle.Color = SKColor.Parse(colours[n++ % colours.Length]);
                // The angle is in radians. Each line runs 0.8 either way from its centre; with the
                // round caps it is 2.5 long, which fits the 3-unit rim at any tilt.
                float a = n * 1.7f;
                c.DrawLine((x - MathF.Cos(a) * 0.8f) * k, (y - MathF.Sin(a) * 0.8f) * k, (x + MathF.Cos(a) * 0.8f) * k, (y + MathF.Sin(a) * 0.8f) * k, sprinkle);
            }
        }
    });

    /// <summary>
    /// The sweet shop's back wall, <paramref name="width"/> × <paramref name="height"/> world units: mint and cream stripes, bunting,
    /// a round window with a cloud, and shelves of sweet jars each side of where she stands.
    /// </summary>
    public static Texture Wall(float width, float height) => Painted((int)(width * WallPixelsPerUnit), (int)(height * WallPixelsPerUnit), height * WallPixelsPerUnit / 100, (c, k) =>
    {
        // The height is always 100 units and the width follows the proportions: a wall 8 by 4
        // gives w = 200.
        float w = 100 * width / height, h = 100;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColor.Parse("#E4F6EE");
        c.DrawRect(0, 0, w * k, h * k, paint);
        paint.Color = SKColor.Parse("#F2FBF6");
        for (float x = 0; x < w; x += 8) c.DrawRect(x * k, 0, 4 * k, h * k, paint);
        // A pink wainscot low on the wall.
        paint.Color = SKColor.Parse("#FFD9E6");
        c.DrawRect(0, 70 * k, w * k, 30 * k, paint);
        paint.Color = SKColors.White;
        // Covers 69 to 71.2, across the joint at 70, so it must follow the wainscot.
        c.DrawRect(0, 69 * k, w * k, 2.2f * k, paint);
        float mid = w / 2;
        // The round window behind her head, with sky and a cloud.
        paint.Color = SKColors.White;
        c.DrawCircle(mid * k, 28 * k, 15 * k, paint);
        paint.Color = SKColor.Parse("#BFE6FA");
        c.DrawCircle(mid * k, 28 * k, 13 * k, paint);
        paint.Color = SKColors.White;
        c.DrawCircle((mid - 4) * k, 32 * k, 4 * k, paint);
        c.DrawCircle(mid * k, 30 * k, 5 * k, paint);
        c.DrawCircle((mid + 5) * k, 32 * k, 3.5f * k, paint);
        c.DrawRect((mid - 8) * k, 32 * k, 16 * k, 3.5f * k, paint);
        // Bunting across the top.
        using var stringPaint = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#D7B6C8"), Style = SKPaintStyle.Stroke, StrokeWidth = 0.5f * k };
        using var line = new SKPathBuilder();
        line.MoveTo(0, 4 * k);
        // The control point at y = 14 pulls the string down to 9 in the middle, since a quadratic
        // curve goes only halfway to it.
        line.QuadTo(w / 2 * k, 14 * k, w * k, 4 * k);
        using var path = line.Detach();
        c.DrawPath(path, stringPaint);
        string[] flags = ["#FF7AA8", "#FFD166", "#5CC8F0", "#B48CF5", "#FF9D5C"];
        int i = 0;
        for (float x = 3; x < w - 2; x += 6, i++)
        {
            // The string's own curve: with ends at 4 and control at 14 its height is 4 + 20t(1 -
            // t), and x grows evenly with t. Changing the string without this would leave the
            // flags hanging off it.
            float t = x / w, y = 4 + 20 * t * (1 - t) * 1.0f;
            using var shape = new SKPathBuilder();
            shape.MoveTo((x - 2.2f) * k, y * k);
            shape.LineTo((x + 2.2f) * k, y * k);
            shape.LineTo(x * k, (y + 5) * k);
            shape.Close();
            using var flag = shape.Detach();
            paint.Color = SKColor.Parse(flags[i % flags.Length]);
            c.DrawPath(flag, paint);
        }
        // Shelves of jars each side of her.
        foreach (float side in new[] { -1f, 1f })
            foreach (float reach in new[] { 22f, 62f })
            {
                // Skips a pair of shelves that would run off the wall. Testing the left edge is
                // enough for both sides, as they mirror each other about mid. The near pair needs
                // w of at least 104 and the far pair 184, so a square wall has none.
                if (mid - reach - 30 < 0) continue;
                for (int shelf = 0; shelf < 2; shelf++)
                {
                    // Boards at 40 and 62, both clear of the rail at 69.
                    float y = 40 + shelf * 22;
                    float from = side < 0 ? mid - reach - 30 : mid + reach, to = from + 30;
                    paint.Color = SKColor.Parse("#F2C99C");
                    c.DrawRoundRect(new SKRect(from * k, y * k, to * k, (y + 2) * k), 0.8f * k, 0.8f * k, paint);
                    for (int j = 0; j < 3; j++)
                    {
                        // Jars stand 10 apart on a 30-wide board. The remainder is taken before
                        // the multiplication, so heights alternate: 5, 6.5, 5 above and 6.5, 5,
                        // 6.5 below.
                        float cx = from + 5 + j * 10, jar = 5 + (j + shelf) % 2 * 1.5f;
                        paint.Color = SKColors.White.WithAlpha(200);
                        c.DrawRoundRect(new SKRect((cx - 3.6f) * k, (y - jar - 1.5f) * k, (cx + 3.6f) * k, y * k), 1.5f * k, 1.5f * k, paint);
                        // Shifts the flag colours by jar, shelf and side so that neighbours
                        // differ; the left near shelf starts at 22 % 5 = 2. Since 62 % 5 is also
                        // 2, the far shelves repeat the near ones. The paint keeps this colour for
                        // both sweets and lid.
                        paint.Color = SKColor.Parse(flags[(j + shelf * 2 + (side > 0 ? 1 : 0) + (int)reach) % flags.Length]);
                        for (int b = 0; b < 3; b++) c.DrawCircle((cx - 1.8f + b * 1.8f) * k, (y - 1.8f - (b % 2) * 1.6f) * k, 1.4f * k, paint);
                        // The lid overlaps the top of the glass by 0.3 units, so no gap shows.
                        c.DrawRoundRect(new SKRect((cx - 3) * k, (y - jar - 2.8f) * k, (cx + 3) * k, (y - jar - 1.2f) * k), 0.6f * k, 0.6f * k, paint);
                    }
                }
            }
    });

    /// <summary>Pixels a world unit of the wall, which stands a little farther from her camera than she does.</summary>
    public const float WallPixelsPerUnit = 320;

    // k is the pixels of one unit of the picture's own 100-unit scale.
    private static Texture Painted(int width, int height, float k, Action<SKCanvas, float> paint) =>
        new(width, height, c =>
        {
            // What the painter leaves untouched stays transparent. k must match the size passed
            // in, a hundredth of the height, or the picture won't fill the texture.
            c.Clear(SKColors.Transparent);
            paint(c, k);
        });

    /// <summary>
    /// Parses an SVG on first request and returns the shared picture afterwards, or null if there
    /// is none. Callers must not dispose it, because later tiles draw from the same one.
    /// </summary>
    private static SKPicture? Picture(string svg)
    {
        // Also guards s_readers, which is changed only in here.
        lock (s_pictures)
        {
            // Succeeds for a stored null as well.
            if (s_pictures.TryGetValue(svg, out var kept)) return kept;
            var reader = new SKSvg();
            var picture = reader.FromSvg(svg);
            // The reader owns its picture: it is kept with it for the run.
            s_pictures[svg] = picture;
            GC.KeepAlive(reader);
            s_readers.Add(reader);
            return picture;
        }
    }

    /// <summary>
    /// Holds one reader for each distinct SVG text, to keep it reachable as long as its cached
    /// picture may be drawn.
    /// </summary>
    private static readonly List<SKSvg> s_readers = [];
}
