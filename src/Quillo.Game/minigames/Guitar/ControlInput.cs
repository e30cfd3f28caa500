namespace Quillo.Game.MiniGames.Guitar;

/// <summary>Who is holding a string: a finger (or the mouse) and a key may each hold it.</summary>
public enum StringHolder
{
    Touch,
    Keyboard,
}

/// <summary>
/// The five strings' state: which are pressed, and which were pressed in this frame. At most two strings are pressed at once.
/// A string is held while any input source holds it, so that a finger lifted elsewhere cannot let go of a string a key is holding:
/// a key held down is one press, however long.
/// </summary>
public sealed class ControlInput : Component
{
    public const int NumStrings = 5;

    /// <summary>World heights of a paddle, pressed and at rest.</summary>
    public const float PaddleDownY = 0.16f, PaddleUpY = -0.06f;

    private readonly bool[,] _held = new bool[Enum.GetValues<StringHolder>().Length, NumStrings];

    public bool[] ButtonsPressed { get; private set; } = new bool[NumStrings];

    public bool[] ButtonsJustPressed { get; private set; } = new bool[NumStrings];

    public StringButton?[] StringButtons { get; private set; } = new StringButton?[NumStrings];

    // The flags are cleared before the input sources report in this frame: they sit after this component in the scene.
    protected override void Awake()
    {
        ButtonsPressed = new bool[NumStrings];
        ButtonsJustPressed = new bool[NumStrings];
        for (int i = 0; i < NumStrings; i++) StringButtons[i] = Node.FindByName("StringButton" + (i + 1))?.GetComponent<StringButton>();
    }

    protected override void Update() => Array.Clear(ButtonsJustPressed);

    /// <summary>One source's hold on a string; the string changes when the holds of all sources together change.</summary>
    public void Hold(StringHolder holder, int stringIndex, bool held)
    {
        if (stringIndex is < 0 or >= NumStrings) return;
        _held[(int)holder, stringIndex] = held;
        bool any = false;
        for (int h = 0; h < _held.GetLength(0); h++) any |= _held[h, stringIndex];
        OnStringChange(stringIndex, any);
    }

    /// <summary>Presses or lets go of a string; a press is refused while two others are pressed.</summary>
    public void OnStringChange(int stringIndex, bool pressed)
    {
        if (stringIndex is < 0 or >= NumStrings || ButtonsPressed[stringIndex] == pressed) return;
        var button = StringButtons[stringIndex];
        if (pressed)
        {
            if (GetNumButtonsPressed() >= 2) return;
            button?.Light?.SetActive(true);
            ButtonsPressed[stringIndex] = true;
            ButtonsJustPressed[stringIndex] = true;
            MovePaddle(button, PaddleDownY);
        }
        else
        {
            button?.Light?.SetActive(false);
            ButtonsPressed[stringIndex] = false;
            MovePaddle(button, PaddleUpY);
        }
    }

    public bool IsButtonPressed(int index) => index is >= 0 and < NumStrings && ButtonsPressed[index];

    public bool WasButtonJustPressed(int index) => index is >= 0 and < NumStrings && ButtonsJustPressed[index];

    public int GetNumButtonsPressed()
    {
        int count = 0;
        foreach (bool pressed in ButtonsPressed)
            if (pressed) count++;
        return count;
    }

    public StringButton? GetStringButton(int index) => index is >= 0 and < NumStrings ? StringButtons[index] : null;

    private static void MovePaddle(StringButton? button, float y)
    {
        if (button?.Paddle is not { } paddle) return;
        var at = paddle.Transform.Position;
        paddle.Transform.Position = new Vector3(at.X, y, at.Z);
    }
}
