namespace Quillo.Engine.Ui;

/// <summary>
/// A window onto a larger content widget, cut to its own rectangle. The player drags it (it takes the drag from buttons inside it
/// once the finger travels), flings it with inertia, pulls it past its ends on an elastic, and turns the wheel over it. With
/// <see cref="WrapAround"/> its children repeat without end, as in a carousel; there it places them itself, one to a cell of
/// <see cref="WrapCell"/> units, and the cells should cover the view and two cells more.
/// </summary>
public sealed class ScrollView : UiBehaviour
{
    private Vector2 _position, _velocity, _dragFrom, _pointerFrom;
    private bool _dragging;
    private Tween? _centring;

    public Widget? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of a fling's speed left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How quickly a content pulled past its end returns, per second.</summary>
    public float Springiness { get; set; } = 12;

    /// <summary>Units a wheel step scrolls.</summary>
    public float WheelStep { get; set; } = 48;

    public bool WrapAround { get; set; }

    /// <summary>Units each child takes along the scrolling direction when wrapping.</summary>
    public float WrapCell { get; set; } = 100;

    /// <summary>After a drag, glides to centre the nearest child.</summary>
    public bool CentreOnRelease { get; set; }

    /// <summary>Units scrolled: right along x, down along y. Setting it stops any glide and keeps it in range.</summary>
    public Vector2 Position
    {
        get => _position;
        set
        {
            _centring?.Kill();
            _velocity = Vector2.Zero;
            SetPosition(WrapAround ? value : Vector2.Clamp(value, Vector2.Zero, MaxPosition));
        }
    }

    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    /// <summary>Units the content can scroll; in a wrapping view, the length of one round.</summary>
    public Vector2 MaxPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            if (WrapAround) return ShownChildren() * WrapCell * new Vector2(Horizontal ? 1 : 0, Horizontal ? 0 : 1);
            var view = Widget.Rect.Size;
            var extent = Content.Size;
            return new Vector2(Horizontal ? MathF.Max(0, extent.X - view.X) : 0, Vertical ? MathF.Max(0, extent.Y - view.Y) : 0);
        }
    }

    public Widget? CentredChild { get; private set; }

    /// <summary>When a glide to centre a child ends.</summary>
    public event Action<Widget>? Centred;

    protected override void Awake()
    {
        base.Awake();
        Widget.CatchesInput = true;
        Widget.ClipsChildren = true;
        Content ??= Node.Find("Content")?.GetComponent<Widget>();
        if (Content is not null)
        {
            Content.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
            Content.Pivot = new Vector2(0, 1);
        }
    }

    /// <summary>Glides until a child of the content is in the middle of the view, then tells <see cref="Centred"/> and <paramref name="done"/>.</summary>
    public Tween? CentreOn(Widget child, float seconds = 0.35f, Action<Widget>? done = null)
    {
        if (Content is null) return null;
        _centring?.Kill();
        _velocity = Vector2.Zero;
        var from = _position;
        var to = TargetFor(child);
        _centring = this.TweenValue(0, 1, seconds, t => SetPosition(Vector2.Lerp(from, to, t))).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            _centring = null;
            CentredChild = child;
            Centred?.Invoke(child);
            done?.Invoke(child);
        });
        return _centring;
    }

    /// <summary>The position at which a child sits in the middle of the view.</summary>
    public Vector2 TargetFor(Widget child)
    {
        if (Content is null) return _position;
        var view = Widget.Rect.Size;
        if (WrapAround)
        {
            int index = IndexOf(child);
            float round = ShownChildren() * WrapCell;
            float along = Horizontal ? view.X : view.Y;
            float aim = index * WrapCell + WrapCell / 2 - along / 2;
            float current = Horizontal ? _position.X : _position.Y;
            aim += round * MathF.Round((current - aim) / round);
            return Horizontal ? new Vector2(aim, 0) : new Vector2(0, aim);
        }
        UiSystem.EnsureLayout();
        var c = child.Rect.Center;
        var target = new Vector2(
            Horizontal ? c.X - Content.Rect.X - view.X / 2 : 0,
            Vertical ? Content.Rect.Y + Content.Rect.Height - c.Y - view.Y / 2 : 0);
        return Vector2.Clamp(target, Vector2.Zero, MaxPosition);
    }

    protected internal override bool OnPointerDown(PointerEvent e)
    {
        _centring?.Kill();
        _centring = null;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragFrom = _position;
        _pointerFrom = e.Position;
        return true;
    }

    protected internal override void OnPointerDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var moved = (e.Position - _pointerFrom) / Widget.ScreenScale;
        var raw = _dragFrom + new Vector2(Horizontal ? -moved.X : 0, Vertical ? moved.Y : 0);
        var before = _position;
        SetPosition(WrapAround ? raw : Rubber(raw));
        float dt = Math.Max(Time.UnscaledDeltaTime, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, (_position - before) / dt, 0.7f);
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
        if (CentreOnRelease && Nearest(_position + _velocity * 0.25f) is { } child) CentreOn(child);
    }

    protected internal override void OnPointerCancel() => _dragging = false;

    protected internal override bool WantsDrag(Vector2 delta) =>
        (Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) || (Vertical && MathF.Abs(delta.Y) >= MathF.Abs(delta.X));

    protected internal override bool OnWheel(float steps)
    {
        var step = new Vector2(Vertical ? 0 : -steps * WheelStep, Vertical ? -steps * WheelStep : 0);
        Position = _position + step;
        return true;
    }

    protected override void Update()
    {
        if (_dragging || _centring is not null || Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        var next = _position;
        if (_velocity != Vector2.Zero)
        {
            next += _velocity * dt;
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 1) _velocity = Vector2.Zero;
        }
        if (!WrapAround)
        {
            var inside = Vector2.Clamp(next, Vector2.Zero, MaxPosition);
            if (inside != next)
            {
                // Past an end: the fling dies quickly and the content springs back.
                _velocity *= 1 - Maths.Damp(20, dt);
                next = Vector2.Lerp(next, inside, Maths.Damp(Springiness, dt));
                if (Vector2.Distance(next, inside) < 0.05f) next = inside;
            }
        }
        SetPosition(next);
    }

    protected internal override void Arrange()
    {
        if (Content is null) return;
        if (!WrapAround)
        {
            Content.Offset = new Vector2(-_position.X, _position.Y);
            return;
        }
        Content.Offset = Vector2.Zero;
        int count = ShownChildren();
        float round = count * WrapCell;
        float along = Horizontal ? _position.X : _position.Y;
        int index = 0;
        var children = Content.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (ShownWidget(children[i].Node) is not { } child) continue;
            float at = Maths.Repeat(index * WrapCell + WrapCell / 2 - along + WrapCell, round) - WrapCell;
            if (Horizontal) child.Place(new Vector2(0, 0.5f), new Vector2(at, 0), new Vector2(0.5f));
            else child.Place(new Vector2(0.5f, 1), new Vector2(0, -at), new Vector2(0.5f));
            index++;
        }
    }

    private void SetPosition(Vector2 position)
    {
        if (_position == position) return;
        _position = position;
        UiSystem.Dirty = true;
    }

    private Vector2 Rubber(Vector2 raw)
    {
        var max = MaxPosition;
        var view = Widget.Rect.Size;
        static float Pull(float over, float size) => (1 - 1 / (over * 0.55f / Math.Max(1, size) + 1)) * size;
        float x = raw.X < 0 ? -Pull(-raw.X, view.X) : raw.X > max.X ? max.X + Pull(raw.X - max.X, view.X) : raw.X;
        float y = raw.Y < 0 ? -Pull(-raw.Y, view.Y) : raw.Y > max.Y ? max.Y + Pull(raw.Y - max.Y, view.Y) : raw.Y;
        return new Vector2(x, y);
    }

    private Widget? Nearest(Vector2 position)
    {
        if (Content is null) return null;
        Widget? best = null;
        float bestDistance = float.MaxValue;
        var children = Content.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (ShownWidget(children[i].Node) is not { } child) continue;
            float d = Vector2.Distance(TargetFor(child), position);
            if (d < bestDistance) { bestDistance = d; best = child; }
        }
        return best;
    }

    private int ShownChildren()
    {
        if (Content is null) return 0;
        int count = 0;
        var children = Content.Node.Children;
        for (int i = 0; i < children.Count; i++) if (ShownWidget(children[i].Node) is not null) count++;
        return Math.Max(1, count);
    }

    private int IndexOf(Widget child)
    {
        if (Content is null) return 0;
        int index = 0;
        var children = Content.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (ShownWidget(children[i].Node) is not { } shown) continue;
            if (shown == child) return index;
            index++;
        }
        return 0;
    }

    private static Widget? ShownWidget(Node node) => node.ActiveInHierarchy && node.GetComponent<Widget>() is { IsActiveAndEnabled: true } w ? w : null;
}
