namespace Quillo.Engine.Ui;

/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Delta">Pixels moved since the last event of this finger.</param>
/// <param name="Start">Where the finger went down.</param>
/// <param name="Hit">The topmost widget under the finger when it went down.</param>
public readonly record struct PointerEvent(int Finger, Vector2 Position, Vector2 Delta, Vector2 Start, Widget? Hit);

/// <summary>
/// A part of a UI node that draws or takes input: it works through the node's <see cref="Widget"/>, which it adds when missing.
/// A press goes to the topmost widget under the finger, then up through its parents until a part takes it.
/// </summary>
public abstract class UiBehaviour : Component
{
    private Widget? _widget;

    public Widget Widget => _widget ??= Node.GetComponent<Widget>() ?? Node.AddComponent(new Widget());

    protected override void Awake() => _ = Widget;

    protected override void OnEnable()
    {
        if (!Widget.Parts.Contains(this)) Widget.Parts.Add(this);
        UiSystem.Dirty = true;
    }

    protected override void OnDisable()
    {
        Widget.Parts.Remove(this);
        UiSystem.Cancel(this);
        UiSystem.Dirty = true;
    }

    /// <summary>Draws in the widget's screen rectangle; the painter is already clipped.</summary>
    protected internal virtual void Paint(Painter painter) { }

    /// <summary>Runs during layout, before the children are placed, so that this part may place them.</summary>
    protected internal virtual void Arrange() { }

    /// <summary>True takes the press: the later events of this finger come here.</summary>
    protected internal virtual bool OnPointerDown(PointerEvent e) => false;

    protected internal virtual void OnPointerDrag(PointerEvent e) { }

    protected internal virtual void OnPointerUp(PointerEvent e) { }

    /// <summary>The press was taken away (by a scrolling parent, or by hiding), and ends without a release.</summary>
    protected internal virtual void OnPointerCancel() { }

    /// <summary>Asked of the parents of the part holding a press once the finger travels: true takes the drag over.</summary>
    protected internal virtual bool WantsDrag(Vector2 delta) => false;

    /// <summary>True when this part keeps its drags from scrolling parents, as a slider does.</summary>
    protected internal virtual bool KeepsDrag => false;

    /// <summary>Wheel steps over this widget; true uses them up.</summary>
    protected internal virtual bool OnWheel(float steps) => false;

    /// <summary>Pixels to units of this widget's parent space.</summary>
    protected Vector2 PixelsToUnits(Vector2 pixels) => pixels / Widget.ScreenScale;
}
