using SkiaSharp;

namespace Quillo.Engine.Ui;

public enum TextAlign { Left, Center, Right }

public enum TextAnchor { Top, Middle, Bottom }

/// <summary>For text over pictures: an outline around each letter, or a soft shadow below.</summary>
public enum TextEffect { None, Outline, Shadow }

/// <param name="Pixels">Relative to the top left of the text block, y down.</param>
/// <param name="Effect">Part of the outline or shadow, drawn under the letters.</param>
public readonly record struct GlyphQuad(Texture Page, Rect Uv, Rect Pixels, bool Effect);

/// <summary>
/// A text broken into lines and turned into glyph quads at a size in pixels. It is built again only when its text, size, width,
/// alignment, spacing, effect or the atlas change.
/// </summary>
public sealed class TextLayout
{
    private readonly record struct Settings(string Text, float Pixels, float MaxWidth, TextAlign Align, float LineSpacing, TextEffect Effect, int Generation);

    private readonly struct Shaped(SKTypeface face, ushort glyph, float advance, int codepoint)
    {
        public readonly SKTypeface Face = face;
        public readonly ushort Glyph = glyph;
        public readonly float Advance = advance;
        public readonly int Codepoint = codepoint;
    }

    private Settings _settings = new("", 0, 0, TextAlign.Left, 1, TextEffect.None, -1);
    private readonly List<Shaped> _shaped = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public List<GlyphQuad> Quads { get; } = [];

    /// <summary>Pixels: the widest line, and the lines' height.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    public float LineHeight { get; private set; }

    /// <summary>Pixels from the block's top to the first baseline.</summary>
    public float Ascent { get; private set; }

    /// <summary>How many times the layout was built, to see that it is not rebuilt in vain.</summary>
    public int Builds { get; private set; }

    /// <param name="maxWidth">Pixels to wrap at; 0 keeps each paragraph on one line.</param>
    /// <returns>True when it was built again.</returns>
    public bool Update(string text, float pixels, float maxWidth = 0, TextAlign align = TextAlign.Left, float lineSpacing = 1, TextEffect effect = TextEffect.None)
    {
        var settings = new Settings(text ?? "", pixels, MathF.Max(0, maxWidth), align, lineSpacing, effect, GlyphAtlas.Generation);
        if (settings == _settings) return false;
        _settings = settings;
        Build();
        return true;
    }

    /// <summary>The size in pixels that a text would take, without drawing it.</summary>
    public static Vector2 Measure(string text, float pixels, float maxWidth = 0, float lineSpacing = 1)
    {
        var layout = new TextLayout();
        layout._settings = new Settings(text, pixels, maxWidth, TextAlign.Left, lineSpacing, TextEffect.None, -1);
        layout.Shape();
        layout.BreakLines();
        return layout.Size;
    }

    /// <summary>Pixels from the block's top left to the pen before a character of the text, for a caret.</summary>
    public Vector2 CaretAt(int charIndex)
    {
        int glyph = 0, chars = 0;
        while (glyph < _shaped.Count && chars < charIndex)
        {
            chars += _shaped[glyph].Codepoint > 0xFFFF ? 2 : 1;
            glyph++;
        }
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            if (glyph > end && l < _lines.Count - 1) continue;
            float x = LineStart(width);
            for (int i = start; i < Math.Min(glyph, end); i++) x += _shaped[i].Advance;
            return new Vector2(x, l * LineHeight);
        }
        return new Vector2(LineStart(0), 0);
    }

    /// <summary>Draws the quads with the block's top left at a screen point, scaled by the widget's scale over the UI scale.</summary>
    public void Draw(Painter painter, Vector2 topLeft, Vector2 scale, Color color, Color effectColor)
    {
        var quads = Quads;
        for (int pass = 0; pass < 2; pass++)
        {
            bool effect = pass == 0;
            var tint = effect ? effectColor : color;
            if (tint.A <= 0) continue;
            for (int i = 0; i < quads.Count; i++)
            {
                var q = quads[i];
                if (q.Effect != effect) continue;
                var p = q.Pixels;
                var rect = new Rect(topLeft.X + p.X * scale.X, topLeft.Y - (p.Y + p.Height) * scale.Y, p.Width * scale.X, p.Height * scale.Y);
                painter.Image(q.Page, rect, q.Uv, tint);
            }
        }
    }

    private void Build()
    {
        Builds++;
        Shape();
        BreakLines();
        Quads.Clear();
        var s = _settings;
        var look = s.Effect switch { TextEffect.Outline => GlyphLook.Outline, TextEffect.Shadow => GlyphLook.Shadow, _ => GlyphLook.Fill };
        var shadowDrop = s.Effect == TextEffect.Shadow ? new Vector2(0, MathF.Max(1, s.Pixels * 0.06f)) : Vector2.Zero;
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            float pen = LineStart(width);
            float baseline = MathF.Round(Ascent + l * LineHeight);
            for (int i = start; i < end; i++)
            {
                var g = _shaped[i];
                var origin = new Vector2(MathF.Round(pen), baseline);
                if (s.Effect != TextEffect.None && GlyphAtlas.Get(g.Face, g.Glyph, s.Pixels, look) is { } under)
                    Quads.Add(new GlyphQuad(under.Page, under.Uv, new Rect(origin.X + under.Offset.X + shadowDrop.X, origin.Y + under.Offset.Y + shadowDrop.Y, under.Size.X, under.Size.Y), true));
                if (GlyphAtlas.Get(g.Face, g.Glyph, s.Pixels, GlyphLook.Fill) is { } image)
                    Quads.Add(new GlyphQuad(image.Page, image.Uv, new Rect(origin.X + image.Offset.X, origin.Y + image.Offset.Y, image.Size.X, image.Size.Y), false));
                pen += g.Advance;
            }
        }
    }

    private float LineStart(float width) => _settings.Align switch
    {
        TextAlign.Center => MathF.Round((Size.X - width) / 2),
        TextAlign.Right => Size.X - width,
        _ => 0,
    };

    private void Shape()
    {
        _shaped.Clear();
        var text = _settings.Text;
        float px = _settings.Pixels;
        Span<ushort> one = stackalloc ushort[1];
        Span<float> advance = stackalloc float[1];
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                _shaped.Add(new Shaped(Fonts.Primary, 0, 0, cp));
                continue;
            }
            var face = Fonts.For(cp);
            var font = Fonts.Font(face, px);
            one[0] = font.GetGlyph(cp);
            font.GetGlyphWidths(one, advance, Span<SKRect>.Empty, null);
            _shaped.Add(new Shaped(face, one[0], advance[0], cp));
        }
        var metrics = Fonts.Font(Fonts.Primary, px).Metrics;
        Ascent = MathF.Ceiling(-metrics.Ascent);
        LineHeight = MathF.Round((metrics.Descent - metrics.Ascent + metrics.Leading) * _settings.LineSpacing);
    }

    private static bool BreaksAnywhere(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private void BreakLines()
    {
        _lines.Clear();
        float max = _settings.MaxWidth;
        int start = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < _shaped.Count; i++)
        {
            var g = _shaped[i];
            if (g.Codepoint == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                lastBreak = -1;
                x = 0;
                continue;
            }
            if (max > 0 && x + g.Advance > max && i > start && g.Codepoint != ' ')
            {
                // Break after the last space or between Chinese characters; a word longer than the line breaks where it must.
                int cut = lastBreak > start ? lastBreak : i;
                AddLine(start, cut);
                start = cut;
                while (start < _shaped.Count && _shaped[start].Codepoint == ' ') start++;
                lastBreak = -1;
                x = 0;
                for (int j = start; j < i; j++) x += _shaped[j].Advance;
            }
            x += g.Advance;
            if (g.Codepoint == ' ') lastBreak = i + 1;
            else if (BreaksAnywhere(g.Codepoint)) lastBreak = i + 1;
            if (i + 1 < _shaped.Count && BreaksAnywhere(_shaped[i + 1].Codepoint)) lastBreak = i + 1;
        }
        AddLine(start, _shaped.Count);
        float widest = 0;
        foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
        float height = _lines.Count == 0 ? 0 : Ascent + (_lines.Count - 1) * LineHeight + MathF.Ceiling(Fonts.Font(Fonts.Primary, _settings.Pixels).Metrics.Descent);
        Size = new Vector2(MathF.Ceiling(widest), MathF.Ceiling(height));
    }

    private void AddLine(int start, int end)
    {
        float width = 0;
        int visibleEnd = end;
        while (visibleEnd > start && _shaped[visibleEnd - 1].Codepoint == ' ') visibleEnd--;
        for (int i = start; i < visibleEnd; i++) width += _shaped[i].Advance;
        _lines.Add((start, end, width));
    }
}
