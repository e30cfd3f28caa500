namespace Quillo.Engine.Ui;

/// <summary>
/// One line of typed text. A tap gives it the focus, a tap elsewhere, Enter or Escape takes it away. While any field has the focus
/// <see cref="Active"/> is set, and the host keeps the system's text input on.
/// </summary>
public sealed class TextInput : UiBehaviour
{
    private string _text = "";
    private int _caret;

    /// <summary>The field with the focus, if any.</summary>
    public static TextInput? Focused { get; private set; }

    /// <summary>Read by the host: true while a field, here or in the immediate-mode GUI, wants typed text.</summary>
    public static bool Active => Focused is not null || Gui.WantsText;

    /// <summary>Shows the text; the field's own rectangle when unset.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown, faded, while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    public Color PlaceholderColor { get; set; } = Color.Hex(0x5A3D6B, 0.45f);

    public Color TextColor { get; set; } = Color.Hex(0x5A3D6B);

    public Color CaretColor { get; set; } = Color.Hex(0xFF7AA8);

    /// <summary>Characters, counting a character outside the basic plane as two.</summary>
    public int MaxLength { get; set; } = 32;

    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(value ?? "");
            _caret = _text.Length;
        }
    }

    public int Caret => _caret;

    public bool IsFocused => Focused == this;

    public event Action<string>? Edited;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
    }

    public void Focus()
    {
        if (Focused == this) return;
        Focused?.Blur();
        Focused = this;
        _caret = _text.Length;
        FocusChanged?.Invoke(true);
    }

    public void Blur()
    {
        if (Focused != this) return;
        Focused = null;
        FocusChanged?.Invoke(false);
    }

    /// <summary>A press went to the UI (or, with null, anywhere else): a field loses the focus when that press is not on it.</summary>
    internal static void PressedElsewhere(Widget? hit)
    {
        if (Focused is { } field && (hit is null || !UiSystem.IsWithin(hit, field.Widget))) field.Blur();
    }

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        Focus();
        return true;
    }

    protected override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    protected override void Update()
    {
        if (!IsFocused) { ShowText(); return; }
        bool changed = false;
        if (Input.GetKeyDown(Key.Backspace) && _caret > 0)
        {
            int n = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1;
            _text = _text.Remove(_caret - n, n);
            _caret -= n;
            changed = true;
        }
        if (Input.GetKeyDown(Key.Delete) && _caret < _text.Length)
        {
            int n = char.IsHighSurrogate(_text[_caret]) && _caret + 1 < _text.Length ? 2 : 1;
            _text = _text.Remove(_caret, n);
            changed = true;
        }
        if (Input.GetKeyDown(Key.Left) && _caret > 0) _caret -= _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1;
        if (Input.GetKeyDown(Key.Right) && _caret < _text.Length) _caret += char.IsHighSurrogate(_text[_caret]) && _caret + 1 < _text.Length ? 2 : 1;
        if (Input.GetKeyDown(Key.Home)) _caret = 0;
        if (Input.GetKeyDown(Key.End)) _caret = _text.Length;
        if (Input.TextTyped.Length > 0)
        {
            var typed = Clean(Input.TextTyped);
            int room = MaxLength - _text.Length;
            if (typed.Length > room) typed = room <= 0 ? "" : Cut(typed, room);
            if (typed.Length > 0)
            {
                _text = _text.Insert(_caret, typed);
                _caret += typed.Length;
                changed = true;
            }
        }
        if (changed) Edited?.Invoke(_text);
        if (Input.GetKeyDown(Key.Enter))
        {
            Blur();
            Submitted?.Invoke(_text);
        }
        else if (Input.GetKeyDown(Key.Escape)) Blur();
        ShowText();
    }

    private void ShowText()
    {
        if (Label is not { } label) return;
        bool empty = _text.Length == 0;
        label.Text = empty ? Placeholder : _text;
        label.Color = empty ? PlaceholderColor : TextColor;
    }

    protected internal override void Paint(Painter painter)
    {
        if (!IsFocused || Label is not { } label || (int)(Time.UnscaledNow * 2) % 2 == 1) return;
        var layout = label.Layout;
        var scale = label.Widget.ScreenScale / Screen.UiScale;
        var top = label.BlockTopLeft;
        var at = _text.Length == 0 ? Vector2.Zero : layout.CaretAt(_caret);
        if (_text.Length == 0) top.X = label.Align == TextAlign.Center ? label.Widget.ScreenRect.Center.X : top.X;
        float height = layout.LineHeight * scale.Y;
        float width = MathF.Max(2, 2 * Screen.UiScale);
        painter.Fill(new Rect(MathF.Round(top.X + at.X * scale.X), top.Y - at.Y * scale.Y - height * 0.95f, width, height * 0.9f), CaretColor * Widget.WorldColor);
    }

    private string Limit(string text) => text.Length <= MaxLength ? text : Cut(text, MaxLength);

    private static string Cut(string text, int length) =>
        length > 0 && char.IsHighSurrogate(text[length - 1]) ? text[..(length - 1)] : text[..length];

    // One line: line breaks and other control characters are dropped.
    private static string Clean(string typed)
    {
        foreach (char c in typed)
            if (char.IsControl(c)) return string.Concat(typed.Where(ch => !char.IsControl(ch)));
        return typed;
    }
}
