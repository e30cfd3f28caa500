using Quillo.Engine.Ui;
using SkiaSharp;

namespace Quillo.Content.Ui;

/// <summary>
/// The one look of the game's interface: white rounded cards and round buttons with soft plum shadows, plum Quicksand Bold text,
/// and a colour for each need. Every picture is drawn by code at the screen's density and kept.
/// </summary>
public static class Theme
{
    public static readonly Color Plum = Color.Hex(0x5A3D6B);
    public static readonly Color PlumSoft = Color.Hex(0x5A3D6B, 0.6f);
    public static readonly Color Lavender = Color.Hex(0xEFE4F7);
    public static readonly Color LavenderDeep = Color.Hex(0xDCCBEA);
    public static readonly Color Happiness = Color.Hex(0xFF7AA8);
    public static readonly Color Hunger = Color.Hex(0xFF9D5C);
    public static readonly Color Cleanliness = Color.Hex(0x5CC8F0);
    public static readonly Color Beauty = Color.Hex(0xB48CF5);
    public static readonly Color Sleep = Color.Hex(0x6F7BE8);
    public static readonly Color Coins = Color.Hex(0xFFD166);
    public static readonly Color Danger = Color.Hex(0xFF6F7D);

    public const float TitleSize = 28;
    public const float BodySize = 21;
    public const float ButtonTextSize = 22;

    /// <summary>The smallest side of anything the player taps.</summary>
    public const float MinTouch = 44;

    /// <summary>Units of shadow around a card's picture, outside its widget.</summary>
    public const float CardShadow = 16;

    public const float ButtonShadow = 10;

    private const float CardRadius = 26;

    public static SpriteArt Card { get; } = new(d => Draw(d, 2 * (CardShadow + CardRadius) + 8, 2 * (CardShadow + CardRadius) + 8, (c, k) =>
    {
        float m = CardShadow, size = 2 * (CardShadow + CardRadius) + 8;
        var face = new SKRect(m * k, m * k, (size - m) * k, (size - m) * k);
        Shadow(c, k, face, CardRadius, blur: 7, drop: 4, alpha: 0.2f);
        Fill(c, face, CardRadius * k, SKColors.White);
    }), new Vector2(2 * (CardShadow + CardRadius) + 8), new Vector4(CardShadow + CardRadius + 2));

    /// <summary>A lavender well inside a card, for lists and tracks.</summary>
    public static SpriteArt Well { get; } = new(d => Draw(d, 48, 48, (c, k) =>
    {
        var face = new SKRect(0, 0, 48 * k, 48 * k);
        Fill(c, face, 18 * k, Lavender.ToSkia());
        using var inner = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(0.08f).ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 3 * k, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2 * k) };
        c.Save();
        using var clip = new SKRoundRect(face, 18 * k);
        c.ClipRoundRect(clip, antialias: true);
        c.DrawRoundRect(new SKRect(face.Left - k, face.Top, face.Right + k, face.Bottom + 4 * k), 18 * k, 18 * k, inner);
        c.Restore();
    }), new Vector2(48), new Vector4(20));

    /// <summary>A pill of a colour with a darker lip below, a gloss on top and a soft shadow, for buttons and bars.</summary>
    internal static SpriteArt Pill(Color face, Color lip, float height, float shadow, float lipDepth) =>
        Kept(("pill", face, lip, height, shadow, lipDepth), () => MakePill(face, lip, height, shadow, lipDepth));

    private static SpriteArt MakePill(Color face, Color lip, float height, float shadow, float lipDepth)
    {
        float r = height / 2, width = height + 8;
        return new SpriteArt(d => Draw(d, width + 2 * shadow, height + 2 * shadow, (c, k) =>
        {
            var body = new SKRect(shadow * k, shadow * k, (shadow + width) * k, (shadow + height) * k);
            if (shadow > 0) Shadow(c, k, body, r, blur: shadow * 0.45f, drop: shadow * 0.35f, alpha: 0.22f);
            Fill(c, body, r * k, lip.ToSkia());
            var top = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lipDepth * k);
            using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom),
                [face.Lighter(0.18f).ToSkia(), face.ToSkia()], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
            c.DrawRoundRect(top, r * k, r * k, paint);
            using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
            var shine = new SKRect(top.Left + r * 0.6f * k, top.Top + 3 * k, top.Right - r * 0.6f * k, top.Top + (height - lipDepth) * 0.38f * k);
            c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
        }), new Vector2(width, height) + new Vector2(2 * shadow), new Vector4(shadow + r));
    }

    /// <summary>A white disc with a soft shadow and a ring of the accent colour, as the HUD's need buttons are.</summary>
    internal static SpriteArt Disc(Color accent, float diameter) => Kept(("disc", accent, diameter), () => MakeDisc(accent, diameter));

    private static SpriteArt MakeDisc(Color accent, float diameter)
    {
        float m = ButtonShadow, size = diameter + 2 * m;
        return new SpriteArt(d => Draw(d, size, size, (c, k) =>
        {
            var body = new SKRect(m * k, m * k, (m + diameter) * k, (m + diameter) * k);
            Shadow(c, k, body, diameter / 2, blur: 5, drop: 4, alpha: 0.22f);
            using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawOval(body, white);
            float ring = MathF.Max(4, diameter * 0.07f);
            using var stroke = new SKPaint { IsAntialias = true, Color = accent.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = ring * k };
            var inset = body;
            inset.Inflate(-(ring / 2 + diameter * 0.05f) * k, -(ring / 2 + diameter * 0.05f) * k);
            c.DrawOval(inset, stroke);
        }), new Vector2(size));
    }

    /// <summary>A round ring of a colour, for dials that fill around a disc.</summary>
    public static SpriteArt Ring(Color color, float diameter, float thickness) => Kept(("ring", color, diameter, thickness), () => MakeRing(color, diameter, thickness));

    private static SpriteArt MakeRing(Color color, float diameter, float thickness) => new(d => Draw(d, diameter, diameter, (c, k) =>
    {
        using var stroke = new SKPaint { IsAntialias = true, Color = color.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = thickness * k, StrokeCap = SKStrokeCap.Round };
        float r = (diameter - thickness) / 2 * k;
        c.DrawCircle(diameter / 2 * k, diameter / 2 * k, r, stroke);
    }), new Vector2(diameter));

    /// <summary>A plain white disc with a soft shadow, under dials and badges.</summary>
    public static SpriteArt Badge(float diameter) => Disc(Color.White, diameter);

    private static readonly Dictionary<object, SpriteArt> s_kept = [];

    // Every screen that asks for the same look gets the same picture, drawn once, rather than a new one each visit.
    private static SpriteArt Kept(object key, Func<SpriteArt> make)
    {
        if (!s_kept.TryGetValue(key, out var art)) s_kept[key] = art = make();
        return art;
    }

    /// <summary>A white knob with a shadow and an accent centre, for sliders.</summary>
    internal static SpriteArt Knob(Color accent, float diameter) => Kept(("knob", accent, diameter), () => MakeKnob(accent, diameter));

    private static SpriteArt MakeKnob(Color accent, float diameter)
    {
        float m = 8, size = diameter + 2 * m;
        return new SpriteArt(d => Draw(d, size, size, (c, k) =>
        {
            var body = new SKRect(m * k, m * k, (m + diameter) * k, (m + diameter) * k);
            Shadow(c, k, body, diameter / 2, blur: 3.5f, drop: 2.5f, alpha: 0.3f);
            using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawOval(body, white);
            var dot = body;
            dot.Inflate(-diameter * 0.3f * k, -diameter * 0.3f * k);
            using var fill = new SKPaint { IsAntialias = true, Color = accent.ToSkia() };
            c.DrawOval(dot, fill);
        }), new Vector2(size));
    }

    /// <summary>A text field: white, rounded, with a border that turns the accent colour with the focus.</summary>
    internal static SpriteArt Field(Color border) => Kept(("field", border), () => MakeField(border));

    private static SpriteArt MakeField(Color border)
    {
        return new SpriteArt(d => Draw(d, 56, 56, (c, k) =>
        {
            var body = new SKRect(2 * k, 2 * k, 54 * k, 54 * k);
            Fill(c, body, 18 * k, SKColors.White);
            using var stroke = new SKPaint { IsAntialias = true, Color = border.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 3 * k };
            body.Inflate(-1.5f * k, -1.5f * k);
            c.DrawRoundRect(body, 16.5f * k, 16.5f * k, stroke);
        }), new Vector2(56), new Vector4(22));
    }

    /// <summary>A ring, lavender with a three-quarter arc of the need colours, that spins while something loads.</summary>
    public static SpriteArt Spinner { get; } = new(d => Draw(d, 64, 64, (c, k) =>
    {
        var ring = new SKRect(8 * k, 8 * k, 56 * k, 56 * k);
        using var track = new SKPaint { IsAntialias = true, Color = Lavender.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 9 * k };
        c.DrawOval(ring, track);
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(32 * k, 32 * k),
            [Happiness.WithAlpha(0).ToSkia(), Beauty.ToSkia(), Happiness.ToSkia()], [0, 0.55f, 0.75f]);
        using var arc = new SKPaint { IsAntialias = true, Shader = sweep, Style = SKPaintStyle.Stroke, StrokeWidth = 9 * k, StrokeCap = SKStrokeCap.Round };
        c.DrawArc(ring, 0, 270, false, arc);
    }), new Vector2(64));

    private static Texture Draw(float density, float width, float height, Action<SKCanvas, float> paint) =>
        new((int)MathF.Ceiling(width * density), (int)MathF.Ceiling(height * density), c =>
        {
            c.Clear(SKColors.Transparent);
            paint(c, density);
        });

    private static void Fill(SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    private static void Shadow(SKCanvas canvas, float k, SKRect rect, float radius, float blur, float drop, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(alpha).ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * k) };
        var r = rect;
        r.Offset(0, drop * k);
        canvas.DrawRoundRect(r, radius * k, radius * k, paint);
    }
}
