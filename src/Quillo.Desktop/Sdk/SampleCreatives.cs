/*
 * Draws the offline sample ads with Skia and works out where the parts of a full-screen page lie.
 * SampleFullScreenAd calls Layout to place its live pieces and test touches, and FullScreen calls
 * it again to paint, so picture and taps agree as long as both pass the same size and app-open
 * flag. FullScreen, Banner and Native paint a whole ad from back to front, while CloseButton and
 * Note paint small pieces that the ad lays over its finished page. No state is kept between calls.
 * The scale u is worked out anew per method, and Banner and Native base it on other sizes than 480
 * units.
 */
using Quillo.Content;
using SkiaSharp;

namespace Quillo.Desktop.Sdk;

/// <summary>
/// Paints the sample ads: a full-screen page, a banner strip and a native card, each clearly marked "Sample ad". Sizes are in pixels,
/// with the origin at the top left as Skia draws; <c>u</c> is pixels per unit of a 480-unit-wide layout.
/// </summary>
internal static class SampleCreatives
{
    public static readonly SKColor Plum = new(0x5A, 0x3D, 0x6B);
    /// <summary>
    /// SampleFullScreenAd fills its reward progress bar with the same value, written there as
    /// Color.Hex(0xFFD166). Change both together to keep the bar matching the badge and stars.
    /// </summary>
    public static readonly SKColor Coins = new(0xFF, 0xD1, 0x66);

    /// <summary>Where the parts of a full-screen page lie, shared by the painting and the taps.</summary>
    public readonly record struct Page(float U, SKRect Card, SKRect Art, SKRect Action, SKRect Close, SKRect Continue, SKRect Progress);

    /// <summary>
    /// Takes the whole screen in pixels and returns rectangles measured from the top left, so
    /// callers with bottom-left coordinates must flip y, as SampleFullScreenAd does for touches and
    /// drawing.
    /// </summary>
    public static Page Layout(int width, int height, bool appOpen)
    {
        // The tighter side decides, so a 480 by 820 unit page fits whatever the screen's shape. A
        // 1080 by 1920 screen gives min(2.25, 2.34) = 2.25 and a card 900 pixels wide; turned on
        // its side, height decides and u is about 1.32.
        float u = MathF.Min(width / 480f, height / 820f);
        float cardW = 400 * u, cardH = (appOpen ? 560 : 600) * u;
        // An app-open card is shorter and sits 40 units higher to make room for the Continue pill.
        // At 480 by 820 it runs from 90 to 650 and the pill starts at 710.
        float top = (height - cardH) / 2 - (appOpen ? 40 * u : 0);
        var card = new SKRect((width - cardW) / 2, top, (width + cardW) / 2, top + cardH);
        float art = 260 * u;
        var artRect = new SKRect(card.MidX - art / 2, card.Top + 28 * u, card.MidX + art / 2, card.Top + 28 * u + art);
        var action = new SKRect(card.Left + 48 * u, card.Bottom - 92 * u, card.Right - 48 * u, card.Bottom - 32 * u);
        float edge = 18 * u, button = 56 * u;
        var close = new SKRect(width - edge - button, edge, width - edge, edge + button);
        // The empty rectangle contains no point, so touches on other formats cannot hit Continue.
        var cont = appOpen ? new SKRect(width / 2f - 150 * u, height - 110 * u, width / 2f + 150 * u, height - 50 * u) : SKRect.Empty;
        // This is the full-width track; the ad draws it for rewarded ads only, and shortens Right
        // to show how much has been watched.
        var progress = new SKRect(0, 0, width, 6 * u);
        return new Page(u, card, artRect, action, close, cont, progress);
    }

    public static void FullScreen(SKCanvas c, int width, int height, SampleProduct product, bool appOpen)
    {
        // The close button, progress bar and notes are left out because they change while the ad
        // is up. The ad keeps this page as one texture, repaints it only when the screen size
        // changes, and draws those parts over it.
        var page = Layout(width, height, appOpen);
        float u = page.U;
        using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [product.Top, product.Bottom], SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, width, height, sky);
        Bubbles(c, width, height, u);

        Card(c, page.Card, 30 * u, u);
        // The gradient ends in the same colour at zero alpha rather than in another colour, so the
        // glow fades into the white card without a visible rim.
        using (var halo = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(page.Art.MidX, page.Art.MidY), page.Art.Width * 0.55f, [product.Top, product.Top.WithAlpha(0)], SKShaderTileMode.Clamp) })
            c.DrawCircle(page.Art.MidX, page.Art.MidY, page.Art.Width * 0.55f, halo);
        product.Art(c, page.Art);

        float y = page.Art.Bottom + 44 * u;
        Text(c, product.Name, page.Card.MidX, y, 34 * u, Plum);
        y += 14 * u;
        // Lines are measured at 22 units but drawn at 21, so they end a little inside the limit.
        // The first baseline falls 44 + 14 + 28 = 86 units below the picture. The number of lines
        // is not capped here, so the tagline's length decides how near the text comes to the
        // stars, which are placed from the action button.
        foreach (var line in Wrap(product.Tagline, 22 * u, page.Card.Width - 80 * u))
        {
            y += 28 * u;
            Text(c, line, page.Card.MidX, y, 21 * u, Plum.WithAlpha(170));
        }
        Stars(c, page.Card.MidX, page.Action.Top - 30 * u, 11 * u);
        Pill(c, page.Action, product.Accent, product.Action, 24 * u, SKColors.White, u);

        Badge(c, 18 * u, 22 * u, u, large: true);
        if (appOpen)
        {
            Text(c, "A word from our pretend sponsor", width / 2f, page.Card.Top - 22 * u, 18 * u, Plum.WithAlpha(190));
            Pill(c, page.Continue, SKColors.White, "Continue to Quillo  ›", 22 * u, Plum, u);
        }
        Text(c, "Made-up product · nothing is sold or opened", width / 2f, height - (appOpen ? 24 : 30) * u, 15 * u, Plum.WithAlpha(150));
    }

    /// <summary>A strip across the screen: icon, name and tagline, and an action.</summary>
    public static void Banner(SKCanvas c, int width, int height, SampleProduct product)
    {
        // Here u comes from the height alone: the strip is always 56 units tall, and extra width
        // only gives the text more room.
        float u = height / 56f;
        var body = new SKRect(0, 0, width, height);
        using var white = new SKPaint { Color = SKColors.White };
        c.DrawRect(body, white);
        using var stripe = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, 0), [product.Top, SKColors.White], SKShaderTileMode.Clamp) };
        c.DrawRect(body, stripe);
        var icon = new SKRect(8 * u, 5 * u, 8 * u + 46 * u, 51 * u);
        using (var tile = new SKPaint { IsAntialias = true, Color = SKColors.White })
            c.DrawRoundRect(icon, 12 * u, 12 * u, tile);
        using (var ring = new SKPaint { IsAntialias = true, Color = product.Accent, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * u })
            c.DrawRoundRect(icon, 12 * u, 12 * u, ring);
        var art = icon;
        // SKRect is a struct, so art is a copy and shrinking it leaves icon, which the text
        // position needs below, as it was.
        art.Inflate(-3 * u, -3 * u);
        product.Art(c, art);
        float textLeft = icon.Right + 10 * u;
        // The button takes 130 units or 28% of the width, whichever is less, so a narrow strip
        // keeps room for text. At 480 by 56 pixels u is 1, the button spans 340 to 470, and the
        // room for text is 340 - 64 - 8 = 268.
        var action = new SKRect(width - 10 * u - MathF.Min(130 * u, width * 0.28f), 12 * u, width - 10 * u, 44 * u);
        float room = action.Left - textLeft - 8 * u;
        Badge(c, textLeft, 4 * u, u * 0.74f, large: false);
        Text(c, Fit(product.Name, 18 * u, room), textLeft, 35 * u, 18 * u, Plum, SKTextAlign.Left);
        Text(c, Fit(product.Tagline, 12.5f * u, room), textLeft, 49 * u, 12.5f * u, Plum.WithAlpha(170), SKTextAlign.Left);
        // Pill does not shorten its words, so they are fitted first, with 8 units kept free at
        // either end.
        Pill(c, action, product.Accent, Fit(product.Action, 15 * u, action.Width - 16 * u), 15 * u, SKColors.White, u * 0.55f);
        using var edge = new SKPaint { Color = Plum.WithAlpha(30) };
        c.DrawRect(new SKRect(0, height - u, width, height), edge);
        c.DrawRect(new SKRect(0, 0, width, u), edge);
    }

    /// <summary>A medium native card: the picture on top, then icon, name, tagline and action.</summary>
    public static void Native(SKCanvas c, int width, int height, SampleProduct product)
    {
        // The template is 360 by 300 units, fitted to the tighter side of the size the game asked
        // for.
        float u = MathF.Min(width / 360f, height / 300f);
        // The margin is wider at the bottom because Card drops its shadow downwards, and anything
        // past the canvas edge is cut off.
        var card = new SKRect(6 * u, 6 * u, width - 6 * u, height - 10 * u);
        Card(c, card, 20 * u, u * 0.6f);
        float mediaH = card.Height * 0.5f;
        var media = new SKRect(card.Left + 8 * u, card.Top + 8 * u, card.Right - 8 * u, card.Top + 8 * u + mediaH);
        // The rounded clip holds the sky, bubbles and product picture inside the media frame. It
        // must be lifted by Restore before the badge and the text below are drawn, or the text
        // would vanish.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(media, 14 * u), antialias: true);
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, media.Top), new SKPoint(0, media.Bottom), [product.Top, product.Bottom], SKShaderTileMode.Clamp) })
            c.DrawRect(media, sky);
        // Bubbles measures from the canvas origin, so it gets the frame's right and bottom edges
        // rather than its size; whatever lands outside the frame is clipped.
        Bubbles(c, (int)media.Right, (int)media.Bottom, u * 0.5f);
        float art = mediaH * 0.92f;
        product.Art(c, new SKRect(media.MidX - art / 2, media.Top + mediaH * 0.06f, media.MidX + art / 2, media.Top + mediaH * 0.06f + art));
        c.Restore();
        Badge(c, media.Left + 8 * u, media.Top + 8 * u, u * 0.8f, large: false);
        // The choice mark sits in the top-right corner.
        using (var disc = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) })
            c.DrawCircle(media.Right - 16 * u, media.Top + 16 * u, 10 * u, disc);
        Text(c, "i", media.Right - 16 * u, media.Top + 21 * u, 14 * u, Plum);

        float y = media.Bottom + 30 * u;
        var action = new SKRect(card.Left + 14 * u, card.Bottom - 50 * u, card.Right - 14 * u, card.Bottom - 14 * u);
        Text(c, Fit(product.Name, 24 * u, card.Width - 28 * u), card.Left + 16 * u, y, 24 * u, Plum, SKTextAlign.Left);
        var lines = Wrap(product.Tagline, 16 * u, card.Width - 32 * u);
        // Two lines need 2 × 22 units plus a little for descenders, hence the 50. At 360 by 300
        // the media ends at 156, y is 186 and the action starts at 240, so the gap is 54 and two
        // lines go in, at 208 and 230. Words beyond the lines taken are not drawn.
        foreach (var line in lines.Take(action.Top - y > 50 * u ? 2 : 1))
        {
            y += 22 * u;
            Text(c, line, card.Left + 16 * u, y, 16 * u, Plum.WithAlpha(165), SKTextAlign.Left);
        }
        Pill(c, action, product.Accent, product.Action, 19 * u, SKColors.White, u * 0.7f);
    }

    /// <summary>The round close button, a little smaller while pressed.</summary>
    public static void CloseButton(SKCanvas c, int size)
    {
        // The pressed look is not painted here: the ad draws this same texture at 0.9 scale. The
        // 12% padding leaves space for the blurred shadow, which would otherwise be cut at the
        // texture's edge.
        float s = size, pad = s * 0.12f;
        var disc = new SKRect(pad, pad, s - pad, s - pad);
        using var shadow = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.05f) };
        c.DrawOval(new SKRect(disc.Left, disc.Top + s * 0.04f, disc.Right, disc.Bottom + s * 0.04f), shadow);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawOval(disc, white);
        using var cross = new SKPaint { IsAntialias = true, Color = Plum, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.08f, StrokeCap = SKStrokeCap.Round };
        float a = s * 0.36f, b = s - a;
        c.DrawLine(a, a, b, b, cross);
        c.DrawLine(b, a, a, b, cross);
    }

    /// <summary>A white pill with words, for the reward's state and the click notice.</summary>
    public static void Note(SKCanvas c, int width, int height, string text, bool gift)
    {
        // SampleFullScreenAd.DrawNote makes the texture 40 units high and sizes its width from
        // this text at 19 units, plus 70 with a gift or 40 without. Change those numbers and the
        // text size below together.
        float u = height / 40f;
        var body = new SKRect(2 * u, 2 * u, width - 2 * u, height - 4 * u);
        using var shadow = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2 * u) };
        c.DrawRoundRect(new SKRect(body.Left, body.Top + 2 * u, body.Right, body.Bottom + 2 * u), body.Height / 2, body.Height / 2, shadow);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(body, body.Height / 2, body.Height / 2, white);
        float x = body.MidX;
        if (gift)
        {
            Gift(c, body.Left + body.Height * 0.62f, body.MidY, body.Height * 0.55f);
            // Moves the words right to clear the gift. The body is 34 units high, so the shift is
            // 13.6: the gift ends about 34 units from the left and the words start at about 48.6.
            x += body.Height * 0.4f;
        }
        Text(c, text, x, body.MidY + 7 * u, 19 * u, Plum);
    }

    /// <summary>
    /// Uses the same bold typeface as Text, so widths measured here suit what Text draws. DrawNote,
    /// Badge, Wrap and Fit rely on that.
    /// </summary>
    public static float TextWidth(string text, float size)
    {
        using var font = new SKFont(Fonts.Bold, size);
        return font.MeasureText(text);
    }

    /// <summary>
    /// Here x and y are the middle of the box, not of the whole drawing: the bow reaches 0.7 s
    /// above that point and the box 0.5 s below. The ribbon is drawn last so that it crosses both
    /// box and lid.
    /// </summary>
    private static void Gift(SKCanvas c, float x, float y, float s)
    {
        using var box = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x7A, 0xA8) };
        c.DrawRoundRect(new SKRect(x - s / 2, y - s * 0.2f, x + s / 2, y + s / 2), s * 0.08f, s * 0.08f, box);
        using var lid = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x9D, 0xBF) };
        c.DrawRoundRect(new SKRect(x - s * 0.58f, y - s * 0.42f, x + s * 0.58f, y - s * 0.14f), s * 0.08f, s * 0.08f, lid);
        using var ribbon = new SKPaint { IsAntialias = true, Color = Coins };
        c.DrawRect(new SKRect(x - s * 0.09f, y - s * 0.42f, x + s * 0.09f, y + s / 2), ribbon);
        c.DrawOval(new SKRect(x - s * 0.4f, y - s * 0.7f, x - s * 0.02f, y - s * 0.4f), ribbon);
        c.DrawOval(new SKRect(x + s * 0.02f, y - s * 0.7f, x + s * 0.4f, y - s * 0.4f), ribbon);
    }

    /// <summary>
    /// Centres are fractions of the area and radii are units, so the pattern stretches with the
    /// shape while circles stay round. At 1080 by 1920 with u = 2.25, the second circle has its
    /// centre at (972, 576) and a radius of 247.5, so the right edge cuts it.
    /// </summary>
    private static void Bubbles(SKCanvas c, int width, int height, float u)
    {
        using var soft = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        (float x, float y, float r)[] spots = [(0.12f, 0.18f, 70), (0.9f, 0.3f, 110), (0.2f, 0.82f, 120), (0.85f, 0.88f, 60), (0.55f, 0.06f, 40)];
        foreach (var (x, y, r) in spots) c.DrawCircle(x * width, y * height, r * u, soft);
        using var sparkle = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(190) };
        (float x, float y)[] stars = [(0.08f, 0.42f), (0.93f, 0.6f), (0.3f, 0.93f), (0.7f, 0.12f)];
        foreach (var (x, y) in stars) Sparkle(c, x * width, y * height, 9 * u, sparkle);
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var pathShape = new SKPathBuilder();
        // The four curves share the centre as their control point, which pulls the sides inwards
        // and leaves four sharp tips.
        pathShape.MoveTo(x, y - r);
        pathShape.QuadTo(x, y, x + r, y);
        pathShape.QuadTo(x, y, x, y + r);
        pathShape.QuadTo(x, y, x - r, y);
        pathShape.QuadTo(x, y, x, y - r);
        using var path = pathShape.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The radius is already in pixels; u scales only the shadow's blur and drop, which lets Native
    /// ask for a softer shadow without changing the corners.
    /// </summary>
    private static void Card(SKCanvas c, SKRect rect, float radius, float u)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8 * u) };
        var drop = rect;
        drop.Offset(0, 5 * u);
        c.DrawRoundRect(drop, radius, radius, shadow);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(rect, radius, radius, white);
    }

    /// <summary>The label every sample ad wears: a coin-yellow tag reading "Sample ad".</summary>
    private static void Badge(SKCanvas c, float left, float top, float u, bool large)
    {
        const string words = "Sample ad";
        float size = (large ? 19 : 14) * u, padX = 10 * u, h = size * 1.55f;
        // The extra 0.7 h holds the dot and its gap: the dot is centred 0.2 h past the padding,
        // and the words start at 0.5 h. For the large badge at u = 1, h is 29.45, the dot ends
        // near 20 and the words begin near 24.7.
        float w = TextWidth(words, size) + 2 * padX + h * 0.7f;
        var body = new SKRect(left, top, left + w, top + h);
        using var fill = new SKPaint { IsAntialias = true, Color = Coins };
        c.DrawRoundRect(body, h / 2, h / 2, fill);
        using var rim = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(60), Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, 1.2f * u) };
        c.DrawRoundRect(body, h / 2, h / 2, rim);
        using var dot = new SKPaint { IsAntialias = true, Color = Plum };
        c.DrawCircle(body.Left + padX + h * 0.2f, body.MidY, h * 0.14f, dot);
        Text(c, words, body.Left + padX + h * 0.5f, body.MidY + size * 0.36f, size, Plum, SKTextAlign.Left);
    }

    private static void Stars(SKCanvas c, float x, float y, float r)
    {
        using var gold = new SKPaint { IsAntialias = true, Color = Coins };
        using var rim = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xA9, 0x3A), Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.14f, StrokeJoin = SKStrokeJoin.Round };
        for (int i = -2; i <= 2; i++)
        {
            using var starShape = new SKPathBuilder();
            for (int p = 0; p < 10; p++)
            {
                // Ten points, 36 degrees apart, alternate between the tip radius and 0.45 of it.
                // The start at -90 degrees points up because y grows downwards.
                float angle = -MathF.PI / 2 + p * MathF.PI / 5, radius = p % 2 == 0 ? r : r * 0.45f;
                var point = new SKPoint(x + i * r * 2.5f + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
                if (p == 0) starShape.MoveTo(point); else starShape.LineTo(point);
            }
            starShape.Close();
            using var star = starShape.Detach();
            c.DrawPath(star, gold);
            c.DrawPath(star, rim);
        }
    }

    /// <summary>
    /// Size sets the text alone and u only the shadow, lip and gloss, so a caller can flatten the
    /// pill without shrinking its words.
    /// </summary>
    private static void Pill(SKCanvas c, SKRect rect, SKColor face, string words, float size, SKColor ink, float u)
    {
        float r = rect.Height / 2;
        using var shadow = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(55), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * u) };
        var drop = rect;
        drop.Offset(0, 4 * u);
        c.DrawRoundRect(drop, r, r, shadow);
        using var lip = new SKPaint { IsAntialias = true, Color = Shade(face, 0.86f) };
        c.DrawRoundRect(rect, r, r, lip);
        var top = rect;
        // Shortening the face by 4 units lets the darker pill beneath show as a lip along the
        // bottom. The words are then centred on this face, not on the whole rectangle.
        top.Bottom -= 4 * u;
        using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom), [Shade(face, 1.12f), face], SKShaderTileMode.Clamp) };
        c.DrawRoundRect(top, r, r, body);
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        c.DrawRoundRect(new SKRect(top.Left + r * 0.6f, top.Top + 3 * u, top.Right - r * 0.6f, top.Top + top.Height * 0.38f), r * 0.3f, r * 0.3f, gloss);
        Text(c, words, rect.MidX, top.MidY + size * 0.36f, size, ink);
    }

    /// <summary>
    /// The y given is the baseline, not the top or middle, which is why callers centring text add
    /// about 0.36 of its size. What x means depends on align: the middle by default, the left edge
    /// for SKTextAlign.Left.
    /// </summary>
    private static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(Fonts.Bold, size) { Edging = SKFontEdging.SubpixelAntialias, Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, y, align, font, paint);
    }

    /// <summary>
    /// Fills lines greedily, breaking only at spaces. If "a b" fits and "a b c" does not, the
    /// result is "a b" and "c"; empty text gives an empty list.
    /// </summary>
    private static List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            // The length check keeps an empty line from being added when the first word alone is
            // too wide; that word gets a line of its own, unbroken and wider than the limit.
            if (line.Length > 0 && TextWidth(next, size) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = next;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>The text, shortened with an ellipsis to fit a width.</summary>
    private static string Fit(string text, float size, float width)
    {
        // Text that fits comes back unchanged. Otherwise characters are dropped from the end,
        // measured together with the ellipsis, down to a minimum of one, so with very little room
        // the result can still be wider than asked.
        if (TextWidth(text, size) <= width) return text;
        while (text.Length > 1 && TextWidth(text + "…", size) > width) text = text[..^1];
        return text.TrimEnd() + "…";
    }

    /// <summary>
    /// Multiplies the colour channels and leaves alpha alone. Clamping comes before the cast so
    /// that bright channels stop at 255: for Coins, 1.12 gives (255, 234, 114). White cannot get
    /// lighter, so a white pill's face has no gradient.
    /// </summary>
    private static SKColor Shade(SKColor c, float k) =>
        new((byte)Math.Clamp(c.Red * k, 0, 255), (byte)Math.Clamp(c.Green * k, 0, 255), (byte)Math.Clamp(c.Blue * k, 0, 255), c.Alpha);
}
