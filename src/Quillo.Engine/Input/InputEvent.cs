namespace Quillo.Engine;

public enum InputKind
{
    /// <summary>A finger (or the left mouse button, as finger 0) touches the screen.</summary>
    FingerDown,
    FingerMove,
    FingerUp,
    FingerCancel,
    MouseMove,

    /// <summary><see cref="InputEvent.Id"/> is the button: 0 left, 1 right, 2 middle.</summary>
    MouseDown,
    MouseUp,

    /// <summary><see cref="InputEvent.Value"/> is the steps turned, positive away from the player.</summary>
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>Typed characters, in <see cref="InputEvent.Text"/>.</summary>
    Text,
}

/// <summary>One thing that a device reported, in the order it happened.</summary>
/// <param name="Id">The finger id for touches, the button for the mouse.</param>
/// <param name="Position">Screen pixels from the bottom left.</param>
public readonly record struct InputEvent(InputKind Kind, int Id = 0, Vector2 Position = default, float Value = 0, Key Key = Key.None, string? Text = null);

public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Shift,
    Control,
    Alt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus,
    Equals,
    Comma,
    Period,
    Slash,
    Backquote,
}
