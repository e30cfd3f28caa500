namespace Quillo.Engine.Ui;

/// <summary>A place that a <see cref="DragItem"/> can be dropped on.</summary>
public sealed class DropTarget : UiBehaviour
{
    /// <summary>Whether it takes this item; all items when unset.</summary>
    public Func<DragItem, bool>? Accepts { get; set; }

    public event Action<DragItem>? Received;

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
    }

    internal bool Take(DragItem item)
    {
        if (Accepts is { } accepts && !accepts(item)) return false;
        Received?.Invoke(item);
        return true;
    }
}

/// <summary>
/// Follows the finger from where it was picked up, drawn above its siblings, and on release asks <see cref="Dropped"/> what became
/// of it: given the drop target under the finger (or null) and the screen point, it answers true to stay, false to glide home.
/// </summary>
public sealed class DragItem : UiBehaviour
{
    private Vector2 _home, _grab;
    private int _homeDepth;
    private bool _dragging;

    public bool Interactable { get; set; } = true;

    /// <summary>Depth while held, above its siblings.</summary>
    public int HeldDepth { get; set; } = 10_000;

    public float ReturnSeconds { get; set; } = 0.25f;

    public bool IsDragging => _dragging;

    public event Action<DragItem>? PickedUp;

    /// <summary>The finger's point in screen pixels, each frame that it moves.</summary>
    public event Action<DragItem, Vector2>? Moved;

    /// <summary>Dropped on a target (or null: on nothing, or on the world, at the screen point). True keeps it where it is.</summary>
    public Func<DragItem, DropTarget?, Vector2, bool>? Dropped { get; set; }

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
    }

    protected internal override bool KeepsDrag => true;

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return true;
        _dragging = true;
        _home = Widget.Offset;
        _homeDepth = Widget.Depth;
        _grab = e.Position;
        Widget.Depth = HeldDepth;
        PickedUp?.Invoke(this);
        return true;
    }

    protected internal override void OnPointerDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var parentScale = Widget.ParentWidget?.ScreenScale ?? new Vector2(Screen.UiScale);
        Widget.Offset = _home + (e.Position - _grab) / parentScale;
        Moved?.Invoke(this, e.Position);
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (!_dragging) return;
        _dragging = false;
        Widget.Depth = _homeDepth;
        DropTarget? target = null;
        for (var w = UiSystem.HitTest(e.Position, null, except: Widget); w is not null && target is null; w = w.ParentWidget)
            target = w.Node.GetComponent<DropTarget>();
        bool stays = target?.Take(this) ?? false;
        if (Dropped is { } dropped) stays = dropped(this, target, e.Position) || stays;
        if (!stays) ReturnHome();
    }

    protected internal override void OnPointerCancel()
    {
        if (!_dragging) return;
        _dragging = false;
        Widget.Depth = _homeDepth;
        ReturnHome();
    }

    public void ReturnHome() => Widget.MoveTo(_home, ReturnSeconds).SetEase(Ease.OutBack);
}
