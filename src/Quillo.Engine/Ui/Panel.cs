namespace Quillo.Engine.Ui;

/// <summary>
/// A modal panel: it covers its root, dims what is behind it and takes every press there, and its card pops in (scale and alpha)
/// each time it is shown. <see cref="Close"/> pops it out and hides it.
/// </summary>
public sealed class Panel : UiBehaviour
{
    private Tween? _pop, _fade;

    /// <summary>The part that pops; the first child widget when unset.</summary>
    public Widget? Card { get; set; }

    public Color Dim { get; set; } = Color.Hex(0x3B2450, 0.45f);

    public float PopSeconds { get; set; } = 0.32f;

    /// <summary>A press on the dim outside the card.</summary>
    public event Action? DimPressed;

    public event Action? Closed;

    public bool IsClosing { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Widget.Stretch();
        Widget.CatchesInput = true;
        if (Widget.Depth == 0) Widget.Depth = 1000;
        Card ??= Node.Children.Count > 0 ? Node.Children[0].Node.GetComponent<Widget>() : null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsClosing = false;
        Widget.Alpha = 0;
        _fade = Widget.FadeTo(1, PopSeconds * 0.6f).SetUnscaled();
        if (Card is null) return;
        Card.Scale = new Vector2(0.82f);
        _pop = Card.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>Shows the panel, popping it in.</summary>
    public void Open() => Node.SetActive(true);

    public void Close()
    {
        if (IsClosing || !Node.ActiveInHierarchy) return;
        IsClosing = true;
        _pop?.Kill();
        _fade?.Kill();
        if (Card is not null) Card.ScaleTo(0.9f, 0.14f).SetEase(Ease.InQuad).SetUnscaled();
        Widget.FadeTo(0, 0.14f).SetUnscaled().OnComplete(() =>
        {
            Node.SetActive(false);
            if (Card is not null) Card.Scale = Vector2.One;
            Closed?.Invoke();
        });
    }

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        if (e.Hit == Widget) DimPressed?.Invoke();
        return true;
    }

    protected internal override void Paint(Painter painter) => painter.Fill(Widget.ScreenRectRaw, Dim * new Color(1, 1, 1, Widget.WorldColor.A));
}
