/*
 * Turns the events that the host queues into one frame's steady state of touches, mouse, keys,
 * wheel and text. Enqueue only stores an event. BeginFrame resets what lasts a single frame, ages
 * the fingers, then hands the queue to Apply, which changes the shared static state or refuses an
 * event that has to wait. The first refused event and all behind it go back into the queue for the
 * next frame. The getters just read that state, so BeginFrame must run before the code that asks
 * for the frame's input.
 */
namespace Quillo.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Delta">Movement since the last frame, in pixels.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, Vector2 StartPosition);

/// <summary>
/// Touches, mouse and keys as of this frame. Events queue between frames; a frame takes at most one press or release of each finger,
/// button and key, so that a quick click that arrived in one poll is still seen pressed for a frame. Finger 0 also counts as the left
/// mouse button.
/// </summary>
public static class Input
{
    /// <summary>
    /// Stays in s_fingers from its press until the BeginFrame after its lift. Previous is where it
    /// was when the frame began, and Start is where it went down.
    /// </summary>
    private sealed class Finger
    {
        public Vector2 Position, Previous, Start;
        public TouchPhase Phase;
        public bool Down;
    }

    private static readonly Queue<InputEvent> s_queue = new();
    private static readonly Dictionary<int, Finger> s_fingers = [];
    private static readonly List<Touch> s_touches = [];
    private static readonly HashSet<Key> s_held = [], s_pressed = [], s_released = [];
    private static readonly bool[] s_buttons = new bool[3], s_buttonsDown = new bool[3], s_buttonsUp = new bool[3];
    private static readonly List<InputEvent> s_carry = [];
    private static readonly System.Text.StringBuilder s_text = new();
    private static readonly HashSet<(InputKind, int)> s_changed = [];
    private static readonly List<int> s_lifted = [];

    /// <summary>
    /// The same list is refilled in each BeginFrame, so copy what has to outlast the frame.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => s_touches;

    public static int TouchCount => s_touches.Count;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel steps this frame; the host also reports a pinch here.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public static string TextTyped { get; private set; } = "";

    /// <summary>Rises when anything arrives; screens that wait for input read it.</summary>
    public static bool AnyPressed { get; private set; }

    /// <summary>
    /// The index is a place in this frame's list, not a finger id, and throws when out of range.
    /// </summary>
    public static Touch GetTouch(int index) => s_touches[index];

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && s_buttons[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && s_buttonsDown[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && s_buttonsUp[button];

    public static bool GetKey(Key key) => s_held.Contains(key);
    public static bool GetKeyDown(Key key) => s_pressed.Contains(key);
    public static bool GetKeyUp(Key key) => s_released.Contains(key);

    /// <summary>Called by the host, from any number of events between frames.</summary>
    public static void Enqueue(InputEvent e) => s_queue.Enqueue(e);

    /// <summary>
    /// Forgets what is held without reporting a release. If the finger or key is let go later,
    /// Apply finds nothing held and drops that event.
    /// </summary>
    internal static void Clear()
    {
        s_queue.Clear();
        s_fingers.Clear();
        s_touches.Clear();
        s_held.Clear();
        Array.Clear(s_buttons);
    }

    internal static void BeginFrame()
    {
        s_touches.Clear();
        s_pressed.Clear();
        s_released.Clear();
        Array.Clear(s_buttonsDown);
        Array.Clear(s_buttonsUp);
        Wheel = 0;
        // Apply sets it again for a finger, button or key going down; movement, wheel, text and
        // releases leave it false.
        AnyPressed = false;
        s_text.Clear();

        // Runs before any event is applied, so that Delta covers just this frame's movement.
        // Turning Began into Stationary is also what lets Apply accept a lift that it refused in
        // the frame of the press.
        foreach (var pair in s_fingers)
        {
            var finger = pair.Value;
            finger.Previous = finger.Position;
            if (finger.Phase is TouchPhase.Began or TouchPhase.Moved) finger.Phase = TouchPhase.Stationary;
        }
        // Fingers that lifted last frame have been listed once as Ended or Canceled and go now.
        // Their ids are gathered first so that the dictionary isn't changed while it is
        // enumerated.
        s_lifted.Clear();
        foreach (var pair in s_fingers) if (!pair.Value.Down) s_lifted.Add(pair.Key);
        foreach (var id in s_lifted) s_fingers.Remove(id);

        // Transitions this frame, so that a second one of the same finger, button or key waits for the next frame.
        var changed = s_changed;
        changed.Clear();
        s_carry.Clear();
        while (s_queue.Count > 0)
        {
            var e = s_queue.Dequeue();
            // Once one event waits, the rest wait unseen, whatever device they came from, which
            // keeps their order. With A down, A up, B down in one poll, the first frame presses A,
            // and the second releases A and presses B.
            if (s_carry.Count > 0 || !Apply(e, changed)) s_carry.Add(e);
        }
        // The queue is empty by now, so the waiting events stand ahead of any that arrive later.
        foreach (var e in s_carry) s_queue.Enqueue(e);

        TextTyped = s_text.Length == 0 ? "" : s_text.ToString();
        foreach (var pair in s_fingers)
        {
            var f = pair.Value;
            s_touches.Add(new Touch(pair.Key, f.Phase, f.Position, f.Position - f.Previous, f.Start));
        }
    }

    /// <summary>
    /// False means that the event must be tried again next frame. True means that it is finished
    /// with, which includes events dropped because they have no effect, such as a move of a finger
    /// that isn't down.
    /// </summary>
    private static bool Apply(InputEvent e, HashSet<(InputKind, int)> changed)
    {
        switch (e.Kind)
        {
            case InputKind.FingerDown:
                {
                    // A press after a lift of the same finger waits too. Down, up, down in one
                    // poll thus takes three frames: pressed, lifted, pressed again.
                    if (!changed.Add((InputKind.FingerDown, e.Id)) || changed.Contains((InputKind.FingerUp, e.Id))) return false;
                    s_fingers[e.Id] = new Finger { Position = e.Position, Previous = e.Position, Start = e.Position, Phase = TouchPhase.Began, Down = true };
                    if (e.Id == 0) Press(0, e.Position);
                    AnyPressed = true;
                    return true;
                }
            case InputKind.FingerMove:
                {
                    if (!s_fingers.TryGetValue(e.Id, out var finger) || !finger.Down) return true;
                    if (changed.Contains((InputKind.FingerUp, e.Id))) return false;
                    finger.Position = e.Position;
                    // A finger that lands and moves in one frame still reports Began, but with a
                    // Delta: down at (10, 10) and moved to (14, 10) gives (4, 0), with
                    // StartPosition still (10, 10).
                    if (finger.Phase != TouchPhase.Began) finger.Phase = TouchPhase.Moved;
                    if (e.Id == 0) MousePosition = e.Position;
                    return true;
                }
            case InputKind.FingerUp:
            case InputKind.FingerCancel:
                {
                    if (!s_fingers.TryGetValue(e.Id, out var finger) || !finger.Down) return true;
                    // A finger that went down this frame lifts on the next, so its press is seen.
                    if (finger.Phase == TouchPhase.Began || !changed.Add((InputKind.FingerUp, e.Id))) return false;
                    finger.Position = e.Position;
                    finger.Phase = e.Kind == InputKind.FingerUp ? TouchPhase.Ended : TouchPhase.Canceled;
                    finger.Down = false;
                    if (e.Id == 0) Release(0, e.Position);
                    return true;
                }
            case InputKind.MouseMove:
                MousePosition = e.Position;
                return true;
            // Only buttons 1 and 2 pass; button 0 falls through to the default and is dropped,
            // because the left button arrives as finger 0.
            case InputKind.MouseDown when e.Id is > 0 and < 3:
                if (!changed.Add((InputKind.MouseDown, e.Id)) || changed.Contains((InputKind.MouseUp, e.Id))) return false;
                Press(e.Id, e.Position);
                AnyPressed = true;
                return true;
            case InputKind.MouseUp when e.Id is > 0 and < 3:
                // A button pressed this frame is released on the next, so that its press can be
                // read.
                if (s_buttonsDown[e.Id] || !changed.Add((InputKind.MouseUp, e.Id))) return false;
                Release(e.Id, e.Position);
                return true;
            case InputKind.Wheel:
                Wheel += e.Value;
                return true;
            case InputKind.KeyDown:
                if (s_held.Contains(e.Key)) return true; // key repeat
                if (s_released.Contains(e.Key)) return false;
                s_held.Add(e.Key);
                s_pressed.Add(e.Key);
                AnyPressed = true;
                return true;
            case InputKind.KeyUp:
                // Up without a down, as after Clear, is dropped; letting it wait would hold up the
                // whole queue.
                if (!s_held.Contains(e.Key)) return true;
                if (s_pressed.Contains(e.Key)) return false;
                s_held.Remove(e.Key);
                s_released.Add(e.Key);
                return true;
            case InputKind.Text:
                s_text.Append(e.Text);
                return true;
            default:
                return true;
        }
    }

    private static void Press(int button, Vector2 position)
    {
        MousePosition = position;
        s_buttons[button] = true;
        s_buttonsDown[button] = true;
    }

    private static void Release(int button, Vector2 position)
    {
        MousePosition = position;
        s_buttons[button] = false;
        s_buttonsUp[button] = true;
    }
}
