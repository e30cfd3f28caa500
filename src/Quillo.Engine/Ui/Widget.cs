namespace Quillo.Engine.Ui;

/// <summary>
/// The place of a UI node inside its parent, in UI units (see <see cref="Screen.UiScale"/>) from the bottom left.
/// The anchors pick a part of the parent (0..1 each way); <see cref="Size"/> is added to that part's size, and the
/// <see cref="Pivot"/> of this rectangle sits at the anchors' point plus <see cref="Offset"/>. Scale, alpha and tint pass to the children.
/// </summary>
public sealed class Widget : Component, IScreenTarget
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _offset, _size = new(100), _scale = Vector2.One;
    private int _depth;
    private float _alpha = 1, _squash = 1;
    private Color _tint = Color.White;
    internal readonly List<UiBehaviour> Parts = [];
    internal readonly List<Widget> OrderedChildren = [];

    public Widget() { }

    public Widget(Vector2 size) => _size = size;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>From the anchors' point to the pivot, in units.</summary>
    public Vector2 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>Units added to the anchors' span: the whole size when both anchors meet, a margin when they stretch.</summary>
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    /// <summary>About the pivot; children scale with it.</summary>
    public Vector2 Scale { get => _scale; set => Set(ref _scale, value); }

    /// <summary>A second scale for a press, so that it never fights a tween of <see cref="Scale"/>.</summary>
    public float Squash { get => _squash; set => Set(ref _squash, value); }

    /// <summary>Draw order among siblings, higher on top; equal depths keep the order of the children.</summary>
    public int Depth { get => _depth; set => Set(ref _depth, value); }

    public float Alpha { get => _alpha; set => Set(ref _alpha, value); }

    /// <summary>Multiplies the colour of this widget and those below it.</summary>
    public Color Tint { get => _tint; set => Set(ref _tint, value); }

    /// <summary>Degrees anticlockwise about the centre, for this widget's own pictures.</summary>
    public float Rotation { get; set; }

    /// <summary>Takes presses, and blocks them from what lies behind.</summary>
    public bool CatchesInput { get; set; }

    /// <summary>Cuts the drawing and the input of the children to this rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Where it was laid out, in units of the root's space.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Screen pixels from the bottom left, after every scale above.</summary>
    public Rect ScreenRect
    {
        get
        {
            UiSystem.EnsureLayout();
            return ScreenRectRaw;
        }
    }

    /// <summary>Screen pixels per unit of <see cref="Rect"/>, after every scale above.</summary>
    public Vector2 ScreenScale { get; internal set; } = Vector2.One;

    /// <summary>Alpha and tint after those above.</summary>
    public Color WorldColor { get; internal set; } = Color.White;

    public UiSurface? Surface { get; internal set; }

    public Widget? ParentWidget => Node.Parent?.GetComponent<Widget>();

    internal Rect ScreenRectRaw;
    internal Rect ClipRect;
    internal Vector2 MapOrigin;
    internal int LaidOutFrame = -1;

    /// <summary>A point of <see cref="Rect"/>'s space on the screen.</summary>
    public Vector2 ToScreen(Vector2 point) => MapOrigin + point * ScreenScale;

    public Vector2 FromScreen(Vector2 pixel) => (pixel - MapOrigin) / ScreenScale;

    /// <summary>Shown this frame: on a shown node under a live root, and enabled.</summary>
    public bool IsShown => IsActiveAndEnabled && Surface is not null && LaidOutFrame == UiSystem.LayoutFrame;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent, less a margin in units on each side.</summary>
    public void Stretch(float margin = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        Pivot = new Vector2(0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2 * margin);
    }

    /// <summary>Pins the pivot to one point of the parent: anchors, pivot and offset at once.</summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2? pivot = null)
    {
        SetAnchors(anchor, anchor);
        Pivot = pivot ?? anchor;
        Offset = offset;
    }

    protected override void OnEnable() => UiSystem.Dirty = true;

    protected override void OnDisable() => UiSystem.Dirty = true;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        UiSystem.Dirty = true;
    }
}
