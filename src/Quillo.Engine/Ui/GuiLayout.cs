using Quillo.Engine.Ui;

namespace Quillo.Engine;

/// <summary>
/// Frames, toggles and automatic layout of the immediate-mode GUI. A component under a <see cref="GuiFrame"/> draws in that frame as if
/// it were the screen: its rectangles count from the frame's top left, <see cref="Width"/> and <see cref="Height"/> are the frame's,
/// and nothing it draws or presses reaches outside it. Elsewhere the frame is the whole screen.
/// </summary>
public static partial class Gui
{
    private struct Group
    {
        public Rect Area;
        public bool Horizontal;
        public float X, Y, Tallest;
    }

    private const int MaxDepth = 8;
    private static readonly Group[] s_groups = new Group[MaxDepth];
    private static int s_depth;
    private static Rect s_frame;
    private static GuiFrame? s_frameOwner;
    private static Rect s_clipOutside;
    private static (Color Text, Color Box, Color Button, Color Field, Color FieldText, float Font, SpriteArt? ButtonShape, SpriteArt? FieldShape) s_defaults;

    /// <summary>Pixels between laid-out elements.</summary>
    public static float Spacing { get; set; } = 6;

    /// <summary>The width of the frame the current panel draws in, in pixels.</summary>
    public static float Width => s_frame.Width;

    public static float Height => s_frame.Height;

    /// <summary>What is left of the current layout row (or column width), in pixels.</summary>
    public static float LayoutRemaining
    {
        get
        {
            if (s_depth == 0) return Width;
            ref var g = ref s_groups[s_depth - 1];
            return g.Horizontal ? g.Area.X + g.Area.Width - g.X : g.Area.Width;
        }
    }

    /// <summary>A check box with words beside it; returns the new state.</summary>
    public static bool Toggle(Rect topLeft, bool value, string text)
    {
        bool pressed = Pressed(ref topLeft, out _);
        if (pressed) value = !value;
        float side = MathF.Min(topLeft.Height - 4, FontSize * 1.3f);
        var box = new Rect(topLeft.X + 2, topLeft.Y + (topLeft.Height - side) / 2, side, side);
        FillShape(Absolute(box), FieldColor, FieldShape);
        if (value) FillShape(Absolute(Inset(box, side * 0.2f)), ActiveColor, FieldShape);
        // The words may run past the rectangle, which only bounds the press.
        var words = Text(text);
        words.Update(text, FontSize, 0, TextAlign.Left);
        DrawText(new Rect(box.X + side + 8, topLeft.Y, MathF.Max(topLeft.Width - side - 10, words.Size.X + 2), topLeft.Height), text, TextAlign.Left, FieldTextColor, wrap: false);
        return value;
    }

    /// <summary>A picture that toggles: ringed and at full strength while on, faded while off.</summary>
    public static bool Toggle(Rect topLeft, bool value, Texture picture)
    {
        bool pressed = Pressed(ref topLeft, out var screen);
        if (pressed) value = !value;
        if (value) FillShape(screen, ActiveColor, FieldShape);
        FillShape(Absolute(Inset(topLeft, 3)), FieldColor, FieldShape);
        Painter.Image(picture, Absolute(Inset(topLeft, 6)), Rect.Unit, value ? Color.White : new Color(1, 1, 1, 0.45f));
        return value;
    }

    /// <summary>Starts laying elements out top-down inside a rectangle of the frame.</summary>
    public static void BeginArea(Rect topLeft) => Push(topLeft, horizontal: false);

    public static void EndArea() => Pop();

    /// <summary>Elements that follow stand side by side in one row, until <see cref="EndHorizontal"/>.</summary>
    public static void BeginHorizontal()
    {
        var at = Next(0, 0, peek: true);
        Push(new Rect(at.X, at.Y, LayoutRemaining, 0), horizontal: true);
    }

    public static void EndHorizontal()
    {
        if (s_depth == 0) return;
        var row = s_groups[s_depth - 1];
        Pop();
        Next(row.X - row.Area.X - Spacing, row.Tallest, peek: false);
    }

    /// <summary>
    /// Words laid out in the current group: wrapped to the column, or in a row one line (or, given a width in pixels, wrapped to it),
    /// centred on the height of the row's buttons.
    /// </summary>
    public static void LayoutLabel(string text, float width = 0)
    {
        var cached = Text(text);
        bool row = s_depth > 0 && s_groups[s_depth - 1].Horizontal;
        cached.Update(text, FontSize, row ? width : LayoutRemaining, TextAlign.Left);
        var size = cached.Size;
        var at = Next(row && width > 0 ? width : size.X, MathF.Max(size.Y, FontSize * (row ? 2 : 1.3f)), peek: false);
        DrawText(Place(at), text, TextAlign.Left, LabelColor ?? TextColor);
    }

    /// <param name="width">Pixels; 0 takes what is left of the row.</param>
    public static bool LayoutButton(string text, float width = 0, float height = 0) =>
        Button(Next(width > 0 ? width : LayoutRemaining, height > 0 ? height : FontSize * 2, peek: false), text);

    public static string LayoutTextField(string text, float width = 0, int maxLength = 64) =>
        TextField(Next(width > 0 ? width : LayoutRemaining, FontSize * 2, peek: false), text, maxLength);

    /// <summary>The frame a component's panels draw in: the nearest <see cref="GuiFrame"/> above its node, else the screen.</summary>
    internal static void EnterFrame(Component component)
    {
        s_depth = 0;
        s_contentBottom = 0;
        s_frameOwner = null;
        for (var node = component.Node; node is not null; node = node.Parent)
            if (node.GetComponent<GuiFrame>() is { IsActiveAndEnabled: true } frame) { s_frameOwner = frame; break; }
        s_clipOutside = Painter.Clip;
        if (s_frameOwner is not { } owner)
        {
            s_frame = new Rect(0, 0, Screen.Width, Screen.Height);
            return;
        }
        s_defaults = (TextColor, BoxColor, ButtonColor, FieldColor, FieldTextColor, FontSize, ButtonShape, FieldShape);
        owner.Apply();
        s_frame = owner.PixelRect;
        s_scroll = owner.Scroll;
        s_pinned = MathF.Min(owner.PinnedTop * Screen.UiScale, s_frame.Height);
        s_clipPinned = s_clipOutside.Intersect(Absolute(s_frame));
        s_clipScrolled = s_clipOutside.Intersect(Absolute(s_frame with { Y = s_frame.Y + s_pinned, Height = s_frame.Height - s_pinned }));
        Painter.Clip = s_clipPinned;
    }

    internal static void ExitFrame()
    {
        Painter.Clip = s_clipOutside;
        if (s_frameOwner is not { } owner) return;
        owner.ContentHeight = s_contentBottom;
        s_contentBottom = 0;
        (TextColor, BoxColor, ButtonColor, FieldColor, FieldTextColor, FontSize, ButtonShape, FieldShape) = s_defaults;
        s_frameOwner = null;
        s_frame = new Rect(0, 0, Screen.Width, Screen.Height);
        s_scroll = s_pinned = 0;
    }

    private static float s_contentBottom, s_scroll, s_pinned;
    private static Rect s_clipPinned, s_clipScrolled;

    // A rectangle of the frame, in pixels from the screen's top left: moved up by the scroll unless it starts in the pinned band at
    // the top, and clipped to its part of the frame, which the painter's clip becomes.
    private static Rect Place(Rect topLeft)
    {
        s_contentBottom = MathF.Max(s_contentBottom, topLeft.Y + topLeft.Height);
        if (s_frameOwner is null) return new Rect(topLeft.X + s_frame.X, topLeft.Y + s_frame.Y, topLeft.Width, topLeft.Height);
        bool pinned = topLeft.Y < s_pinned;
        Painter.Clip = pinned ? s_clipPinned : s_clipScrolled;
        return new Rect(topLeft.X + s_frame.X, topLeft.Y + s_frame.Y - (pinned ? 0 : s_scroll), topLeft.Width, topLeft.Height);
    }

    private static bool Over(Rect screen) => screen.Contains(Input.MousePosition) && Painter.Clip.Contains(Input.MousePosition);

    private static bool Pressed(ref Rect topLeft, out Rect screen)
    {
        int id = s_control++;
        topLeft = Place(topLeft);
        screen = Absolute(topLeft);
        bool over = Over(screen);
        if (Input.GetMouseButtonDown(0) && over) s_active = id;
        if (s_active != id || !Input.GetMouseButtonUp(0)) return false;
        s_active = -1;
        return over;
    }

    // A rectangle of colour, shaped by a picture when the skin has one.
    private static void FillShape(Rect screen, Color color, SpriteArt? shape)
    {
        if (shape is null)
        {
            Painter.Fill(screen, color);
            return;
        }
        var (texture, density) = shape.For(Screen.UiScale);
        Painter.Sliced(texture, screen, shape.Border * density, Screen.UiScale / density, color);
    }

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    private static void Push(Rect area, bool horizontal)
    {
        if (s_depth >= MaxDepth) throw new InvalidOperationException("Immediate-mode groups nest too deep.");
        s_groups[s_depth++] = new Group { Area = area, Horizontal = horizontal, X = area.X, Y = area.Y };
    }

    private static void Pop()
    {
        if (s_depth > 0) s_depth--;
    }

    // The next element's rectangle in the frame, and the group's cursor moved past it.
    private static Rect Next(float width, float height, bool peek)
    {
        if (s_depth == 0) Push(new Rect(0, 0, s_frame.Width, s_frame.Height), horizontal: false);
        ref var g = ref s_groups[s_depth - 1];
        var at = new Rect(g.X, g.Y, width, height);
        if (peek) return at;
        if (g.Horizontal)
        {
            g.X += width + Spacing;
            g.Tallest = MathF.Max(g.Tallest, height);
        }
        else g.Y += height + Spacing;
        s_contentBottom = MathF.Max(s_contentBottom, at.Y + height);
        return at;
    }
}
