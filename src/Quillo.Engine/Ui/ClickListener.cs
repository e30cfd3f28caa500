namespace Quillo.Engine.Ui;

/// <summary>
/// One click handler for any widget, set by whoever wants the clicks; setting it replaces the one before. A click is a press that
/// lifts inside the widget it began on. The handler is told the node that was clicked.
/// </summary>
public sealed class ClickListener : UiBehaviour
{
    private bool _pressed;

    public Action<Node>? OnClick { get; set; }

    /// <summary>The listener of a node, added when it has none.</summary>
    public static ClickListener Get(Node node) => node.GetComponent<ClickListener>() ?? node.AddComponent(new ClickListener());

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
    }

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        _pressed = true;
        return true;
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (!_pressed) return;
        _pressed = false;
        if (Widget.ScreenRect.Contains(e.Position)) OnClick?.Invoke(Node);
    }

    protected internal override void OnPointerCancel() => _pressed = false;
}
