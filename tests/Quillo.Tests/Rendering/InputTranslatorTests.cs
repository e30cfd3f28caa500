/*
 * Checks how InputTranslator turns SDL events into the game's InputEvents. Each case lists
 * hand-built events and the exact text of what should come out, in order. The test feeds them one
 * by one to a translator, which appends to a list, then joins the described results with "; " and
 * compares. One SDL event may yield none, one or two results.
 */
using Quillo.Desktop;
using SDL;

namespace Quillo.Tests.Rendering;

/// <summary>SDL's events, made by hand, as the game sees them, in a window of 270x480 units and 540x960 pixels.</summary>
public sealed class InputTranslatorTests
{
    /// <summary>
    /// Expected positions are doubled, as 540/270 and 960/480 are both 2, and y is turned over: a
    /// click at 10,20 becomes 20 and 960 - 40, so 20,920. Finger 0 belongs to the left mouse button
    /// and touches count from 1. In the case with three fingers, cancelling 7 frees id 1, which 9
    /// then takes while 8 still holds 2.
    /// </summary>
    private static readonly (string Case, SDL_Event[] Events, string Expected)[] Cases =
    [
        ("a quick click is a press and a release, of the mouse and of finger 0",
            [Button(SDLButton.SDL_BUTTON_LEFT, true, 10, 20), Button(SDLButton.SDL_BUTTON_LEFT, false, 10, 20)],
            "MouseDown 0 20,920; FingerDown 0 20,920; MouseUp 0 20,920; FingerUp 0 20,920"),
        ("the held left button drags finger 0",
            [Button(SDLButton.SDL_BUTTON_LEFT, true, 0, 0), Motion(5, 5), Button(SDLButton.SDL_BUTTON_LEFT, false, 5, 5), Motion(6, 6)],
            "MouseDown 0 0,960; FingerDown 0 0,960; MouseMove 0 10,950; FingerMove 0 10,950; MouseUp 0 10,950; FingerUp 0 10,950; MouseMove 0 12,948"),
        ("the right button is no finger",
            [Button(SDLButton.SDL_BUTTON_RIGHT, true, 135, 240), Button(SDLButton.SDL_BUTTON_RIGHT, false, 135, 240)],
            "MouseDown 1 270,480; MouseUp 1 270,480"),
        ("a touch that SDL also reports as the mouse is one finger",
            [Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 99, 0.5f, 0.25f), Button(SDLButton.SDL_BUTTON_LEFT, true, 135, 120, fromTouch: true),
             Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 99, 0.5f, 0.25f), Button(SDLButton.SDL_BUTTON_LEFT, false, 135, 120, fromTouch: true)],
            "FingerDown 1 270,720; MouseDown 0 270,720; FingerUp 1 270,720; MouseUp 0 270,720"),
        ("fingers have ids of their own, free again once lifted",
            [Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0, 0), Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 1, 1),
             Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 8, 0.5f, 1), Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 7, 0, 0),
             Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0, 0)],
            "FingerDown 1 0,960; FingerDown 2 540,0; FingerMove 2 270,0; FingerCancel 1 0,960; FingerDown 1 0,960"),
        ("a flipped wheel turns the other way",
            [Wheel(1, flipped: false), Wheel(1, flipped: true)],
            "Wheel 0 20,940 1; Wheel 0 20,940 -1"),
        ("a held Escape backs out once, a held Backspace keeps deleting",
            [Key(SDL_Keycode.SDLK_ESCAPE, true, false), Key(SDL_Keycode.SDLK_ESCAPE, true, true), Key(SDL_Keycode.SDLK_ESCAPE, false, false),
             Key(SDL_Keycode.SDLK_BACKSPACE, true, false), Key(SDL_Keycode.SDLK_BACKSPACE, true, true), Key(SDL_Keycode.SDLK_Q, true, false)],
            "KeyDown Escape; KeyUp Escape; KeyDown Backspace; KeyDown Backspace; KeyDown Q"),
    ];

    [Fact]
    public void ReportsEventsInFramebufferPixelsFromTheBottomLeft()
    {
        foreach (var (name, events, expected) in Cases)
        {
            // A new translator for each case, because it remembers held buttons and finger ids
            // between events; sharing one would let a case that ends with a finger down change the
            // ids in the next.
            var translator = new InputTranslator { LogicalSize = new Vector2(270, 480), PixelSize = new Vector2(540, 960) };
            var into = new List<InputEvent>();
            foreach (var e in events) translator.Translate(e, into);
            Assert.True(expected == string.Join("; ", into.Select(Describe)), $"{name}: expected {expected}, got {string.Join("; ", into.Select(Describe))}");
        }
    }

    /// <summary>
    /// The text form that the expected strings are written in. Keys have no position, and only the
    /// wheel shows its value, so a change to this format means changing the cases too. Whole
    /// numbers print without decimals, which is why 20 and not 20.0 is expected.
    /// </summary>
    private static string Describe(InputEvent e) => e.Kind switch
    {
        InputKind.KeyDown or InputKind.KeyUp => $"{e.Kind} {e.Key}",
        InputKind.Wheel => $"{e.Kind} {e.Id} {e.Position.X},{e.Position.Y} {e.Value}",
        _ => $"{e.Kind} {e.Id} {e.Position.X},{e.Position.Y}",
    };

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so filling the one matching
    /// member is enough. With fromTouch, the event carries the mouse id SDL gives to clicks it
    /// makes out of touches; the translator must then report the mouse but no finger 0.
    /// </summary>
    private static SDL_Event Button(SDLButton button, bool down, float x, float y, bool fromTouch = false) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = (byte)button,
            down = down,
            which = fromTouch ? SDL3.SDL_TOUCH_MOUSEID : 0,
            x = x,
            y = y,
        },
    };

    private static SDL_Event Motion(float x, float y) => new()
    {
        motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = x, y = y },
    };

    /// <summary>
    /// Here x and y are fractions of the window from 0 to 1, not units as for the mouse: 0.5, 0.25
    /// lands at 270 and 960 - 240, so 270,720.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, touchID = (SDL_TouchID)1, fingerID = (SDL_FingerID)finger, x = x, y = y },
    };

    /// <summary>
    /// The pointer stays at 10,10, which gives 20,940. The steps keep their sign even when flipped,
    /// so only the direction field can account for the expected -1.
    /// </summary>
    private static SDL_Event Wheel(float steps, bool flipped) => new()
    {
        wheel = new SDL_MouseWheelEvent
        {
            type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
            y = steps,
            direction = flipped ? SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED : SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL,
            mouse_x = 10,
            mouse_y = 10,
        },
    };

    /// <summary>
    /// A held key arrives as further key-down events with repeat set. The cases expect that repeat
    /// to be dropped for Escape but passed on for Backspace.
    /// </summary>
    private static SDL_Event Key(SDL_Keycode key, bool down, bool repeat) => new()
    {
        key = new SDL_KeyboardEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            key = key,
            down = down,
            repeat = repeat,
        },
    };
}
