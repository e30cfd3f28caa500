using SDL;

namespace Quillo.Desktop;

/// <summary>
/// Turns SDL's events into the game's, with positions in framebuffer pixels from the bottom left.
/// The left mouse button also plays finger 0, since the desktop has no touch screen to speak of.
/// </summary>
public sealed class InputTranslator
{
    private const int MouseFinger = 0;

    // SDL numbers fingers with 64-bit ids per touch device; the game wants small ones, and 0 is the mouse's.
    private readonly Dictionary<(ulong Touch, ulong Finger), int> _fingers = [];
    private bool _leftDown;

    /// <summary>The window's size in SDL's mouse coordinates.</summary>
    public Vector2 LogicalSize { get; set; } = Vector2.One;

    /// <summary>The framebuffer's size, which is what positions are reported in.</summary>
    public Vector2 PixelSize { get; set; } = Vector2.One;

    /// <summary>Where the game's picture begins in the framebuffer; positions are reported from there.</summary>
    public Vector2 StageOrigin { get; set; }

    /// <summary>Whether the left button is held, and so finger 0 is down.</summary>
    public bool MouseFingerDown => _leftDown;

    /// <summary>Adds what one SDL event means to the game, if anything.</summary>
    public unsafe void Translate(in SDL_Event e, List<InputEvent> into)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                {
                    var position = FromMouse(e.motion.x, e.motion.y);
                    into.Add(new InputEvent(InputKind.MouseMove, Position: position));
                    if (_leftDown && !IsFromTouch(e.motion.which)) into.Add(new InputEvent(InputKind.FingerMove, MouseFinger, position));
                    break;
                }
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                TranslateButton(e.button, into);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                {
                    float steps = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                    if (steps != 0) into.Add(new InputEvent(InputKind.Wheel, Position: FromMouse(e.wheel.mouse_x, e.wheel.mouse_y), Value: steps));
                    break;
                }
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                into.Add(new InputEvent(InputKind.FingerDown, Claim(e.tfinger), FromTouch(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (_fingers.TryGetValue(FingerKey(e.tfinger), out int moving))
                    into.Add(new InputEvent(InputKind.FingerMove, moving, FromTouch(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                if (_fingers.Remove(FingerKey(e.tfinger), out int lifted))
                {
                    var kind = e.Type == SDL_EventType.SDL_EVENT_FINGER_UP ? InputKind.FingerUp : InputKind.FingerCancel;
                    into.Add(new InputEvent(kind, lifted, FromTouch(e.tfinger)));
                }
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                {
                    var key = Keys.From(e.key.key);
                    bool down = e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN;
                    // A held key repeats only where repeating is what a player wants: deleting and moving through text.
                    if (key != Key.None && (!e.key.repeat || Keys.Repeats(key)))
                        into.Add(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
                    break;
                }
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                {
                    string? text = Utf8(e.text.text);
                    if (!string.IsNullOrEmpty(text)) into.Add(new InputEvent(InputKind.Text, Text: text));
                    break;
                }
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may never arrive once another window has the mouse.
                if (_leftDown)
                {
                    _leftDown = false;
                    into.Add(new InputEvent(InputKind.FingerCancel, MouseFinger));
                }
                break;
        }
    }

    private void TranslateButton(in SDL_MouseButtonEvent button, List<InputEvent> into)
    {
        int id = button.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => 0,
            SDLButton.SDL_BUTTON_RIGHT => 1,
            SDLButton.SDL_BUTTON_MIDDLE => 2,
            _ => -1,
        };
        if (id < 0) return;

        bool down = button.down;
        var position = FromMouse(button.x, button.y);
        into.Add(new InputEvent(down ? InputKind.MouseDown : InputKind.MouseUp, id, position));

        // SDL also reports a touch as the mouse; that touch has its own finger already.
        if (id != 0 || IsFromTouch(button.which) || down == _leftDown) return;
        _leftDown = down;
        into.Add(new InputEvent(down ? InputKind.FingerDown : InputKind.FingerUp, MouseFinger, position));
    }

    private static bool IsFromTouch(SDL_MouseID mouse) => mouse == SDL3.SDL_TOUCH_MOUSEID;

    private Vector2 FromMouse(float x, float y)
    {
        var scale = PixelSize / LogicalSize;
        return new Vector2(x * scale.X, PixelSize.Y - y * scale.Y) - StageOrigin;
    }

    private Vector2 FromTouch(in SDL_TouchFingerEvent finger) =>
        new Vector2(finger.x * PixelSize.X, (1 - finger.y) * PixelSize.Y) - StageOrigin;

    private static (ulong, ulong) FingerKey(in SDL_TouchFingerEvent finger) => ((ulong)finger.touchID, (ulong)finger.fingerID);

    private int Claim(in SDL_TouchFingerEvent finger)
    {
        var key = FingerKey(finger);
        if (_fingers.TryGetValue(key, out int known)) return known;
        int id = MouseFinger + 1;
        while (_fingers.ContainsValue(id)) id++;
        _fingers[key] = id;
        return id;
    }

    private static unsafe string? Utf8(byte* text) =>
        text is null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text);
}
