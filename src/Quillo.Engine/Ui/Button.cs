namespace Quillo.Engine.Ui;

/// <summary>
/// Clicks when a press that it took lifts inside it. While pressed it squashes to <see cref="PressedScale"/>, and springs back
/// with a little overshoot on release. Tints (or pictures) show hover, press and a disabled state on the node's sprite.
/// </summary>
public sealed class Button : UiBehaviour
{
    private bool _pressed;
    private float _squash = 1, _speed;

    /// <summary>Played for every click; the theme sets it to its click sound.</summary>
    public static Action<Button>? ClickSound { get; set; }

    public bool Interactable { get; set; } = true;

    public float PressedScale { get; set; } = 0.92f;

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.97f, 0.95f, 0.98f);
    public Color PressedTint { get; set; } = new(0.9f, 0.86f, 0.92f);
    public Color DisabledTint { get; set; } = new(0.82f, 0.8f, 0.84f, 0.55f);

    /// <summary>Pictures for the states in place of the normal one on the sprite; null keeps it.</summary>
    public SpriteArt? HoverArt { get; set; }
    public SpriteArt? PressedArt { get; set; }
    public SpriteArt? DisabledArt { get; set; }

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public bool IsPressed => _pressed;

    private SpriteArt? _normalArt;
    private bool _knowsNormal;

    public Button() { }

    public Button(Action clicked) => Clicked += clicked;

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
    }

    /// <summary>Clicks as a tap would, for keys and scripts.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        ClickSound?.Invoke(this);
        Clicked?.Invoke();
    }

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return true; // a disabled button still blocks what is behind it
        _pressed = true;
        Pressed?.Invoke();
        return true;
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (!_pressed) return;
        _pressed = false;
        Released?.Invoke();
        if (Widget.ScreenRect.Contains(e.Position)) Click();
    }

    protected internal override void OnPointerCancel()
    {
        if (!_pressed) return;
        _pressed = false;
        Released?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pressed = false;
        _squash = 1;
        _speed = 0;
        Widget.Squash = 1;
    }

    protected override void Update()
    {
        // A stiff, lightly damped spring: it reaches the squash in about 60 ms and wobbles once on the way back.
        float target = _pressed && Interactable ? PressedScale : 1;
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < 2; i++)
        {
            float step = dt / 2;
            _speed += ((target - _squash) * 900 - _speed * 28) * step;
            _squash += _speed * step;
        }
        if (MathF.Abs(_squash - target) < 1e-4f && MathF.Abs(_speed) < 1e-3f) { _squash = target; _speed = 0; }
        Widget.Squash = _squash;

        bool hover = UiSystem.Hover is { } over && UiSystem.IsWithin(over, Widget) && Input.TouchCount == 0;
        var tint = !Interactable ? DisabledTint : _pressed ? PressedTint : hover ? HoverTint : NormalTint;
        Widget.Tint = tint;
        if (Node.GetComponent<Sprite>() is { } sprite && (HoverArt ?? PressedArt ?? DisabledArt) is not null)
        {
            if (!_knowsNormal) { _normalArt = sprite.Art; _knowsNormal = true; }
            sprite.Art = (!Interactable ? DisabledArt : _pressed ? PressedArt : hover ? HoverArt : null) ?? _normalArt;
        }
    }
}
