namespace Quillo.Engine.Ui;

/// <summary>Text in its widget's rectangle. Its glyphs are laid out again only when the text, size, width or screen scale change.</summary>
public sealed class Label : UiBehaviour
{
    private readonly TextLayout _layout = new();

    public Label() { }

    public Label(string text) => Text = text;

    public string Text { get; set; } = "";

    /// <summary>Units from line to line's letter size, as a font size.</summary>
    public float FontSize { get; set; } = 20;

    public Color Color { get; set; } = Color.Hex(0x5A3D6B);

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextAnchor Anchor { get; set; } = TextAnchor.Middle;

    /// <summary>Breaks lines at the widget's width.</summary>
    public bool Wrap { get; set; }

    public float LineSpacing { get; set; } = 1;

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.White;

    public TextLayout Layout
    {
        get
        {
            Refresh();
            return _layout;
        }
    }

    /// <summary>The size in units that the text takes now.</summary>
    public Vector2 Measure() => Layout.Size / Screen.UiScale;

    /// <summary>The top left of the text block on the screen.</summary>
    public Vector2 BlockTopLeft
    {
        get
        {
            var r = Widget.ScreenRect;
            var size = Layout.Size * (Widget.ScreenScale / Screen.UiScale);
            float x = Align switch { TextAlign.Left => r.X, TextAlign.Right => r.X + r.Width - size.X, _ => r.X + (r.Width - size.X) / 2 };
            float y = Anchor switch { TextAnchor.Top => r.Y + r.Height, TextAnchor.Bottom => r.Y + size.Y, _ => r.Y + (r.Height + size.Y) / 2 };
            return new Vector2(MathF.Round(x), MathF.Round(y));
        }
    }

    private void Refresh()
    {
        float k = Screen.UiScale;
        float pixels = FontSize * k;
        float width = Wrap ? Widget.Rect.Width * k : 0;
        _layout.Update(Text, pixels, width, Align, LineSpacing, Effect);
    }

    protected internal override void Paint(Painter painter)
    {
        if (Text.Length == 0) return;
        var tint = Widget.WorldColor;
        Refresh();
        var scale = Widget.ScreenScale / Screen.UiScale;
        _layout.Draw(painter, BlockTopLeft, scale, Color * tint, EffectColor * tint);
    }
}
