using SkiaSharp;

namespace Quillo.Engine.Ui;

/// <summary>How a glyph is drawn: plainly, swollen for an outline, or blurred for a soft shadow.</summary>
public enum GlyphLook { Fill, Outline, Shadow }

/// <param name="Offset">Pixels from the pen on the baseline to the image's top left, y down.</param>
/// <param name="Size">Pixels.</param>
public readonly record struct GlyphImage(Texture Page, Rect Uv, Vector2 Offset, Vector2 Size);

/// <summary>
/// Glyph images rasterised at the size they are shown, packed in rows on shared pages. A page is added when one fills; when too many
/// are in use they are all cleared and <see cref="Generation"/> rises, so that texts lay themselves out again.
/// </summary>
public static class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int MaxPages = 4;
    private const int Pad = 2;

    private readonly record struct Key(SKTypeface Face, ushort Glyph, int QuarterPixels, GlyphLook Look);

    private sealed class Page(Texture texture)
    {
        public readonly Texture Texture = texture;
        public int X = Pad, Y = Pad, RowHeight;
    }

    private static readonly Dictionary<Key, GlyphImage?> s_glyphs = [];
    private static readonly List<Page> s_pages = [];

    public static int Generation { get; private set; }

    public static IReadOnlyList<Texture> Pages => s_pages.Select(p => p.Texture).ToArray();

    public static float OutlineWidth(float pixels) => Math.Max(1.5f, pixels * 0.12f);

    public static float ShadowBlur(float pixels) => Math.Max(1f, pixels * 0.07f);

    /// <summary>Null for a glyph with nothing to draw, such as a space.</summary>
    public static GlyphImage? Get(SKTypeface face, ushort glyph, float pixels, GlyphLook look)
    {
        var key = new Key(face, glyph, Math.Max(4, (int)MathF.Round(pixels * 4)), look);
        if (s_glyphs.TryGetValue(key, out var found)) return found;
        var made = Rasterise(key);
        s_glyphs[key] = made;
        return made;
    }

    private static GlyphImage? Rasterise(Key key)
    {
        var font = Fonts.Font(key.Face, key.QuarterPixels / 4f);
        using var path = font.GetGlyphPath(key.Glyph);
        if (path is null || path.IsEmpty) return null;
        float px = key.QuarterPixels / 4f;
        float grow = key.Look switch
        {
            GlyphLook.Outline => OutlineWidth(px),
            GlyphLook.Shadow => ShadowBlur(px) * 3,
            _ => 0,
        } + 1;
        var bounds = path.Bounds;
        int left = (int)MathF.Floor(bounds.Left - grow), top = (int)MathF.Floor(bounds.Top - grow);
        int width = (int)MathF.Ceiling(bounds.Right + grow) - left, height = (int)MathF.Ceiling(bounds.Bottom + grow) - top;
        if (width > PageSize - 2 * Pad || height > PageSize - 2 * Pad) return null;

        var page = Place(width, height, out int x, out int y);
        page.Texture.Paint(canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Translate(x - left, y - top);
            switch (key.Look)
            {
                case GlyphLook.Outline:
                    paint.Style = SKPaintStyle.StrokeAndFill;
                    paint.StrokeWidth = OutlineWidth(px) * 2;
                    paint.StrokeJoin = SKStrokeJoin.Round;
                    break;
                case GlyphLook.Shadow:
                    paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur(px));
                    break;
            }
            canvas.DrawPath(path, paint);
        });
        float size = PageSize;
        return new GlyphImage(page.Texture, new Rect(x / size, y / size, width / size, height / size), new Vector2(left, top), new Vector2(width, height));
    }

    private static Page Place(int width, int height, out int x, out int y)
    {
        var page = s_pages.Count > 0 ? s_pages[^1] : null;
        if (page is not null && page.X + width + Pad > PageSize)
        {
            page.X = Pad;
            page.Y += page.RowHeight + Pad;
            page.RowHeight = 0;
        }
        if (page is null || page.Y + height + Pad > PageSize)
        {
            if (s_pages.Count >= MaxPages) Clear();
            page = new Page(new Texture(PageSize, PageSize));
            s_pages.Add(page);
        }
        x = page.X;
        y = page.Y;
        page.X += width + Pad;
        page.RowHeight = Math.Max(page.RowHeight, height);
        return page;
    }

    /// <summary>Forgets every glyph; texts lay out again on their next draw.</summary>
    public static void Clear()
    {
        s_glyphs.Clear();
        s_pages.Clear();
        Generation++;
    }
}
