namespace Quillo.Engine;

/// <summary>
/// The immediate-mode GUI, for debug panels and simple full-screen effects: components draw from <see cref="Component.OnGui"/>.
/// Its rectangles count from the top left of the screen, in pixels.
/// </summary>
public static partial class Gui
{
    private static Painter? s_painter;

    /// <summary>Valid only during the GUI pass.</summary>
    public static Painter Painter => s_painter ?? throw new InvalidOperationException("The GUI draws only in the GUI pass.");

    /// <summary>A rectangle from the top left turned into one from the bottom left, as the painter takes it.</summary>
    public static Rect ToScreen(Rect topLeft) => new(topLeft.X, Screen.Height - topLeft.Y - topLeft.Height, topLeft.Width, topLeft.Height);

    /// <summary>A texture stretched over a rectangle from the top left.</summary>
    public static void DrawTexture(Rect topLeft, Texture texture, Color tint) => Painter.Image(texture, ToScreen(topLeft), Rect.Unit, tint);

    internal static void Begin(Painter painter) => s_painter = painter;

    internal static void End() => s_painter = null;
}
