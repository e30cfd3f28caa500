using Quillo.Engine.Ui;

namespace Quillo.Engine;

/// <summary>
/// A part of the screen that the immediate-mode panels of its node and the nodes below it take for the whole screen (see
/// <see cref="Gui"/>), with a background, a skin of its own and, when what they draw is taller than the frame, a wheel that scrolls
/// it and a thumb that shows where it is.
/// </summary>
public sealed class GuiFrame : Component
{
    /// <summary>The frame's corners as fractions of the screen from its top left.</summary>
    public Vector2 AnchorMin { get; set; }

    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Units (of the portrait UI) inside the anchored rectangle at the left, top, right and bottom.</summary>
    public Vector4 Margin { get; set; }

    /// <summary>Units between the background's edge and what the panels draw.</summary>
    public float Padding { get; set; }

    /// <summary>Drawn sliced behind the panels, reaching <see cref="Padding"/> past their area.</summary>
    public SpriteArt? Background { get; set; }

    /// <summary>Units that the background reaches past the frame on every side, as for a shadow baked into it.</summary>
    public float BackgroundOutset { get; set; }

    /// <summary>Units of the portrait UI; turned into pixels at the screen's scale.</summary>
    public float FontSize { get; set; } = 16;

    public Color TextColor { get; set; } = Color.White;
    public Color BoxColor { get; set; } = new(0.16f, 0.1f, 0.2f, 0.78f);
    public Color ButtonColor { get; set; } = new(0.36f, 0.24f, 0.42f, 0.92f);
    public Color FieldColor { get; set; } = new(0.16f, 0.1f, 0.2f, 0.78f);
    public Color FieldTextColor { get; set; } = Color.White;
    public Color ThumbColor { get; set; } = new(0.36f, 0.24f, 0.42f, 0.5f);
    public SpriteArt? ButtonShape { get; set; }
    public SpriteArt? FieldShape { get; set; }

    /// <summary>Keeps the end of what is drawn in view as it grows, unless the wheel has scrolled away from it.</summary>
    public bool FollowEnd { get; set; }

    private bool _atEnd = true;

    /// <summary>Units at the top that stay in place while the rest scrolls, as a command line above its reply.</summary>
    public float PinnedTop { get; set; }

    /// <summary>Pixels scrolled down from the top.</summary>
    public float Scroll { get; set; }

    /// <summary>The height of what the panels drew in the last pass, in pixels.</summary>
    public float ContentHeight { get; internal set; }

    /// <summary>Where the panels draw, in pixels from the screen's top left.</summary>
    public Rect PixelRect
    {
        get
        {
            var outer = Outer;
            float pad = Padding * Screen.UiScale;
            return new Rect(outer.X + pad, outer.Y + pad, MathF.Max(0, outer.Width - 2 * pad), MathF.Max(0, outer.Height - 2 * pad));
        }
    }

    private Rect Outer
    {
        get
        {
            float s = Screen.UiScale;
            float x0 = AnchorMin.X * Screen.Width + Margin.X * s, y0 = AnchorMin.Y * Screen.Height + Margin.Y * s;
            float x1 = AnchorMax.X * Screen.Width - Margin.Z * s, y1 = AnchorMax.Y * Screen.Height - Margin.W * s;
            return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
    }

    private float MaxScroll => MathF.Max(0, ContentHeight - PixelRect.Height);

    internal void Apply()
    {
        Gui.TextColor = TextColor;
        Gui.BoxColor = BoxColor;
        Gui.ButtonColor = ButtonColor;
        Gui.FieldColor = FieldColor;
        Gui.FieldTextColor = FieldTextColor;
        Gui.FontSize = MathF.Round(FontSize * Screen.UiScale);
        Gui.ButtonShape = ButtonShape;
        Gui.FieldShape = FieldShape;
    }

    protected override void Update()
    {
        var outer = Outer;
        var mouse = Input.MousePosition;
        bool over = mouse.X >= outer.X && mouse.X <= outer.X + outer.Width && Screen.Height - mouse.Y >= outer.Y && Screen.Height - mouse.Y <= outer.Y + outer.Height;
        // A wheel step scrolls three lines.
        if (over && Input.Wheel != 0)
        {
            Scroll -= Input.Wheel * FontSize * Screen.UiScale * 3.6f;
            _atEnd = Scroll >= MaxScroll - 1;
        }
        else if (FollowEnd && _atEnd) Scroll = MaxScroll;
        Scroll = Math.Clamp(Scroll, 0, MaxScroll);
    }

    // Drawn in the GUI pass before the panels of the nodes below, since it is the first part of the frame's own node.
    protected override void OnGui()
    {
        // A frame whose panels have all gone (a later copy of a kept tool removes itself) draws nothing.
        if (!HasPanel()) return;
        var painter = Gui.Painter;
        var outer = Outer;
        var screen = new Rect(outer.X, Screen.Height - outer.Y - outer.Height, outer.Width, outer.Height);
        var old = painter.Clip;
        painter.Clip = new Rect(0, 0, Screen.Width, Screen.Height);
        if (Background is { } art)
        {
            float o = BackgroundOutset * Screen.UiScale;
            screen = new Rect(screen.X - o, screen.Y - o, screen.Width + 2 * o, screen.Height + 2 * o);
            var (texture, density) = art.For(Screen.UiScale);
            painter.Sliced(texture, screen, art.Border * density, Screen.UiScale / density, Color.White);
        }
        if (MaxScroll > 0)
        {
            var inner = PixelRect;
            float track = inner.Height, thumb = MathF.Max(24, track * inner.Height / ContentHeight);
            float y = inner.Y + (track - thumb) * Scroll / MaxScroll;
            painter.Fill(new Rect(outer.X + outer.Width - 8 * Screen.UiScale, Screen.Height - y - thumb, 4 * Screen.UiScale, thumb), ThumbColor);
        }
        painter.Clip = old;
    }

    private bool HasPanel()
    {
        foreach (var component in Node.Components)
            if (component != this && component.IsActiveAndEnabled) return true;
        return false;
    }
}
