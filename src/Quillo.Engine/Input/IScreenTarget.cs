namespace Quillo.Engine;

/// <summary>Something on screen that a finger can aim at, such as a widget; drivers of the game tap the middle of it.</summary>
public interface IScreenTarget
{
    /// <summary>In pixels from the bottom left.</summary>
    Rect ScreenRect { get; }
}
