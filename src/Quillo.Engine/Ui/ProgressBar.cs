namespace Quillo.Engine.Ui;

/// <summary>Shows a value from 0 to 1 by stretching its fill widget from the left (or the bottom).</summary>
public class ProgressBar : UiBehaviour
{
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            float v = Maths.Clamp01(float.IsFinite(value) ? value : 0);
            if (v == _value) return;
            _value = v;
            UiSystem.Dirty = true;
            OnValueSet();
        }
    }

    public bool Vertical { get; set; }

    /// <summary>Stretched over the part of the bar that the value covers.</summary>
    public Widget? Fill { get; set; }

    /// <summary>The fill is never drawn narrower than this many units, so that rounded ends stay round.</summary>
    public float MinFillSize { get; set; }

    /// <summary>A filled sprite whose amount follows the value, for rings and dials.</summary>
    public Sprite? FillSprite { get; set; }

    private protected virtual void OnValueSet() { }

    protected internal override void Arrange()
    {
        if (FillSprite is not null) FillSprite.FillAmount = _value;
        if (Fill is null) return;
        float span = Vertical ? Widget.Rect.Height : Widget.Rect.Width;
        float floor = span > 0 ? MathF.Min(1, MinFillSize / span) : 0;
        float shown = _value <= 0 ? 0 : MathF.Max(floor, _value);
        Fill.SetAnchors(Vector2.Zero, Vertical ? new Vector2(1, shown) : new Vector2(shown, 1));
        Fill.Pivot = Vector2.Zero;
        Fill.Offset = Vector2.Zero;
        Fill.Size = Vector2.Zero;
        Fill.Alpha = _value <= 0 ? 0 : 1;
    }
}

/// <summary>A bar that the player drags. The knob widget, if any, rides at the value.</summary>
public sealed class Slider : ProgressBar
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>Snaps to whole numbers between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public Widget? Knob { get; set; }

    /// <summary>The value between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public float Amount
    {
        get => Min + (Max - Min) * Value;
        set => Value = Maths.InverseLerp(Min, Max, value);
    }

    /// <summary>With <see cref="Amount"/>, when the player moves it.</summary>
    public event Action<float>? Changed;

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
    }

    protected internal override bool KeepsDrag => true;

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return true;
        SetFrom(e.Position);
        return true;
    }

    protected internal override void OnPointerDrag(PointerEvent e)
    {
        if (Interactable) SetFrom(e.Position);
    }

    private void SetFrom(Vector2 pixel)
    {
        var r = Widget.ScreenRect;
        float inset = Knob is null ? 0 : (Vertical ? Knob.Size.Y : Knob.Size.X) / 2 * Widget.ScreenScale.X;
        float t = Vertical ? Maths.InverseLerp(r.Y + inset, r.Y + r.Height - inset, pixel.Y) : Maths.InverseLerp(r.X + inset, r.X + r.Width - inset, pixel.X);
        if (WholeNumbers && Max > Min) t = (MathF.Round(Min + (Max - Min) * t) - Min) / (Max - Min);
        float before = Value;
        Value = t;
        if (Value != before) Changed?.Invoke(Amount);
    }

    protected internal override void Arrange()
    {
        base.Arrange();
        if (Knob is null) return;
        var along = Vertical ? Knob.Size.Y : Knob.Size.X;
        var span = (Vertical ? Widget.Rect.Height : Widget.Rect.Width) - along;
        var at = along / 2 + span * Value;
        Knob.Place(Vertical ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f), Vertical ? new Vector2(0, at) : new Vector2(at, 0), new Vector2(0.5f));
    }
}
