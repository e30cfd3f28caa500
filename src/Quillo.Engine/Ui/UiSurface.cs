namespace Quillo.Engine.Ui;

/// <summary>
/// The top of a tree of widgets, covering the screen. The game has two kinds, <see cref="UiRoot"/> and <see cref="Canvas"/>, drawn
/// and driven alike, because it asks of each kind separately whether the pointer is over it.
/// </summary>
public abstract class UiSurface : Component
{
    /// <summary>Lower draws first; the last drawn takes the press.</summary>
    public int SortOrder { get; set; }

    public abstract bool IsCanvas { get; }

    public Widget Widget { get; private set; } = null!;

    protected override void Awake()
    {
        Widget = Node.GetComponent<Widget>() ?? Node.AddComponent(new Widget());
        Widget.SetAnchors(Vector2.Zero, Vector2.Zero);
        Widget.Pivot = Vector2.Zero;
    }

    protected override void OnEnable() => UiSystem.Add(this);

    protected override void OnDisable() => UiSystem.Remove(this);

    protected override void Update() => UiSystem.ProcessInput();
}

/// <summary>A root of widgets: menus, panels, the HUD.</summary>
public sealed class UiRoot : UiSurface
{
    public override bool IsCanvas => false;

    /// <summary>Whether a finger or the mouse is over a widget of a widget root that takes input, or holds a press that one took.</summary>
    public static bool IsPointerOverUi => UiSystem.PointerOver(canvas: false);

    /// <summary>The topmost widget of the widget roots that takes input at a screen point.</summary>
    public static Widget? HitTest(Vector2 screenPoint) => UiSystem.HitTest(screenPoint, canvas: false);
}

/// <summary>A root of widgets laid over the world by a scene, asked apart from the widget roots.</summary>
public sealed class Canvas : UiSurface
{
    public override bool IsCanvas => true;

    public static bool IsPointerOverCanvas => UiSystem.PointerOver(canvas: true);

    public static Widget? HitTest(Vector2 screenPoint) => UiSystem.HitTest(screenPoint, canvas: true);
}
