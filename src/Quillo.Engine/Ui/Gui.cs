using Quillo.Engine.Ui;

namespace Quillo.Engine;

/// <summary>
/// The immediate-mode GUI, for debug panels, simple full-screen effects and a piano's keys: components draw from
/// <see cref="Component.OnGui"/>, after the UI roots. Its rectangles count from the top left of the screen, in pixels.
/// </summary>
public static partial class Gui
{
    private sealed class CachedText
    {
        public readonly TextLayout Layout = new();
        public int LastFrame;
    }

    private static Painter? s_painter;
    private static readonly Dictionary<(string, int), CachedText> s_texts = [];
    private static readonly List<(string, int)> s_stale = [];
    private static int s_control, s_active = -1, s_focus = -1, s_focusFrame;
    private static int s_caret;

    /// <summary>Valid only during the GUI pass.</summary>
    public static Painter Painter => s_painter ?? throw new InvalidOperationException("The GUI draws only in the GUI pass.");

    /// <summary>Pixels.</summary>
    public static float FontSize { get; set; } = 18;

    public static Color TextColor { get; set; } = Color.White;

    public static Color BoxColor { get; set; } = new(0.16f, 0.1f, 0.2f, 0.78f);

    public static Color ButtonColor { get; set; } = new(0.36f, 0.24f, 0.42f, 0.92f);

    public static Color ActiveColor { get; set; } = Color.Hex(0xFF7AA8);

    /// <summary>White pictures tinted by the colours above, in place of plain rectangles; null fills rectangles.</summary>
    public static SpriteArt? ButtonShape { get; set; }

    public static SpriteArt? FieldShape { get; set; }

    public static Color FieldColor { get; set; } = new(0.16f, 0.1f, 0.2f, 0.78f);

    public static Color FieldTextColor { get; set; } = Color.White;

    /// <summary>
    /// The text colour of labels, shared by every panel and kept from one pass to the next, so that one panel may set it for all;
    /// null draws labels in <see cref="TextColor"/>.
    /// </summary>
    public static Color? LabelColor { get; set; }

    /// <summary>True while a GUI text field has the focus; see <see cref="TextInput.Active"/>.</summary>
    public static bool WantsText => s_focus >= 0 && s_focusFrame >= Time.FrameCount - 1;

    /// <summary>A rectangle from the top left of the panel's frame turned into one from the bottom left of the screen, as the painter takes it.</summary>
    public static Rect ToScreen(Rect topLeft) => Absolute(Place(topLeft));

    private static Rect Absolute(Rect topLeft) => new(topLeft.X, Screen.Height - topLeft.Y - topLeft.Height, topLeft.Width, topLeft.Height);

    /// <summary>A texture stretched over a rectangle from the top left.</summary>
    public static void DrawTexture(Rect topLeft, Texture texture, Color tint) => Painter.Image(texture, ToScreen(topLeft), Rect.Unit, tint);

    public static void DrawTexture(Rect topLeft, Texture texture) => DrawTexture(topLeft, texture, Color.White);

    /// <summary>Text in a rectangle, wrapped to its width.</summary>
    public static void Label(Rect topLeft, string text, TextAlign align = TextAlign.Left) => DrawText(Place(topLeft), text, align, LabelColor ?? TextColor);

    public static void Box(Rect topLeft, string? text = null)
    {
        topLeft = Place(topLeft);
        Painter.Fill(Absolute(topLeft), BoxColor);
        if (!string.IsNullOrEmpty(text)) DrawText(topLeft with { Height = FontSize * 1.6f }, text, TextAlign.Center, TextColor);
    }

    /// <summary>True on the frame that a press that began on it lifts on it.</summary>
    public static bool Button(Rect topLeft, string text)
    {
        int id = s_control++;
        topLeft = Place(topLeft);
        var screen = Absolute(topLeft);
        bool over = Over(screen);
        if (Input.GetMouseButtonDown(0) && over) s_active = id;
        bool clicked = false;
        if (s_active == id && Input.GetMouseButtonUp(0))
        {
            clicked = over;
            s_active = -1;
        }
        var color = s_active == id ? ActiveColor : over && !Input.GetMouseButton(0) ? ButtonColor.Lighter(0.15f) : ButtonColor;
        FillShape(screen, color, ButtonShape);
        DrawText(topLeft, text, TextAlign.Center, TextColor);
        return clicked;
    }

    public static float HorizontalSlider(Rect topLeft, float value, float min, float max)
    {
        int id = s_control++;
        var screen = ToScreen(topLeft);
        if (Input.GetMouseButtonDown(0) && Over(screen)) s_active = id;
        if (s_active == id)
        {
            if (Input.GetMouseButton(0)) value = min + (max - min) * Maths.InverseLerp(screen.X, screen.X + screen.Width, Input.MousePosition.X);
            else s_active = -1;
        }
        // A value left outside a range that has since changed comes back inside it.
        value = min <= max ? Math.Clamp(value, min, max) : value;
        float t = Maths.InverseLerp(min, max, value);
        float track = MathF.Max(2, screen.Height * 0.25f);
        Painter.Fill(new Rect(screen.X, screen.Center.Y - track / 2, screen.Width, track), BoxColor);
        Painter.Fill(new Rect(screen.X, screen.Center.Y - track / 2, screen.Width * t, track), ActiveColor);
        float knob = screen.Height;
        Painter.Fill(new Rect(screen.X + (screen.Width - knob * 0.5f) * t, screen.Y, knob * 0.5f, knob), s_active == id ? ActiveColor : Color.White);
        return value;
    }

    /// <summary>One line of text; a press gives it the focus, Enter or a press elsewhere takes it away.</summary>
    public static string TextField(Rect topLeft, string text, int maxLength = 64)
    {
        int id = s_control++;
        topLeft = Place(topLeft);
        var screen = Absolute(topLeft);
        if (Input.GetMouseButtonDown(0))
        {
            if (Over(screen)) { s_focus = id; s_caret = text.Length; }
            else if (s_focus == id) s_focus = -1;
        }
        bool focused = s_focus == id;
        if (focused)
        {
            s_focusFrame = Time.FrameCount;
            s_caret = Math.Clamp(s_caret, 0, text.Length);
            if (Input.GetKeyDown(Key.Backspace) && s_caret > 0) text = text.Remove(--s_caret, 1);
            foreach (char c in Input.TextTyped)
                if (!char.IsControl(c) && text.Length < maxLength) text = text.Insert(s_caret++, c.ToString());
            if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape)) s_focus = -1;
        }
        FillShape(screen, focused ? FieldColor.Lighter(0.1f) : FieldColor, FieldShape);
        if (focused && FieldShape is not null) FillShape(screen, ActiveColor.WithAlpha(0.35f), FieldShape);
        var inner = new Rect(topLeft.X + 6, topLeft.Y, topLeft.Width - 12, topLeft.Height);
        var layout = DrawText(inner, text, TextAlign.Left, FieldTextColor, wrap: false);
        if (focused && (int)(Time.UnscaledNow * 2) % 2 == 0)
        {
            var caret = layout.CaretAt(s_caret);
            float top = topLeft.Y + (topLeft.Height - layout.LineHeight) / 2;
            Painter.Fill(Absolute(new Rect(inner.X + caret.X, top, 2, layout.LineHeight)), ActiveColor);
        }
        return text;
    }

    // Takes a rectangle already placed in its frame.
    private static TextLayout DrawText(Rect topLeft, string text, TextAlign align, Color color, bool wrap = true)
    {
        var cached = Text(text);
        cached.Update(text, FontSize, wrap ? topLeft.Width : 0, align);
        float x = align switch
        {
            TextAlign.Center => topLeft.X + (topLeft.Width - cached.Size.X) / 2,
            TextAlign.Right => topLeft.X + topLeft.Width - cached.Size.X,
            _ => topLeft.X,
        };
        float y = topLeft.Y + MathF.Max(0, (topLeft.Height - cached.Size.Y) / 2);
        var old = Painter.Clip;
        // Words that fit their rectangle keep the clip as it is, so that the labels of one panel draw in one batch.
        bool fits = cached.Size.X <= topLeft.Width + 0.5f && cached.Size.Y <= topLeft.Height + 0.5f;
        if (!fits) Painter.Clip = old.Intersect(Absolute(topLeft));
        cached.Draw(Painter, new Vector2(MathF.Round(x), Screen.Height - MathF.Round(y)), Vector2.One, color, Color.Clear);
        Painter.Clip = old;
        return cached;
    }

    private static TextLayout Text(string text)
    {
        var key = (text, (int)(FontSize * 4));
        if (!s_texts.TryGetValue(key, out var cached)) s_texts[key] = cached = new CachedText();
        cached.LastFrame = Time.FrameCount;
        return cached.Layout;
    }

    internal static void Begin(Painter painter)
    {
        s_painter = painter;
        s_control = 0;
    }

    internal static void End()
    {
        s_painter = null;
        if (Time.FrameCount % 120 != 0) return;
        // Texts not drawn for two seconds are forgotten.
        s_stale.Clear();
        foreach (var pair in s_texts) if (pair.Value.LastFrame < Time.FrameCount - 120) s_stale.Add(pair.Key);
        foreach (var key in s_stale) s_texts.Remove(key);
    }
}
