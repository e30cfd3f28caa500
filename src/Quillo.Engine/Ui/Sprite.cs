namespace Quillo.Engine.Ui;

public enum SpriteMode { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture over its widget's rectangle: stretched, 9-sliced, or filled part way.</summary>
public sealed class Sprite : UiBehaviour
{
    public Sprite() { }

    public Sprite(Texture texture) => Texture = texture;

    public Sprite(SpriteArt art, SpriteMode mode = SpriteMode.Sliced)
    {
        Art = art;
        Mode = mode;
    }

    public Texture? Texture { get; set; }

    /// <summary>Drawn at the screen's density; wins over <see cref="Texture"/>.</summary>
    public SpriteArt? Art { get; set; }

    public Color Color { get; set; } = Color.White;

    public SpriteMode Mode { get; set; }

    /// <summary>The part of the texture, (0, 0) at its top left.</summary>
    public Rect Uv { get; set; } = Rect.Unit;

    /// <summary>For a sliced <see cref="Texture"/>: texture pixels at the left, bottom, right and top that keep their size.</summary>
    public Vector4 Border { get; set; }

    /// <summary>For a sliced <see cref="Texture"/>: its pixels per unit.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    public FillMethod Fill { get; set; }

    /// <summary>0..1; radial fills go clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Units that the picture reaches past the widget's rectangle at the left, bottom, right and top, as for a baked shadow.</summary>
    public Vector4 Outset { get; set; }

    /// <summary>Presses on the sprite land on its widget.</summary>
    public bool CatchesInput
    {
        get => _catches;
        set
        {
            _catches = value;
            if (Node is not null) Widget.CatchesInput = value;
        }
    }

    private bool _catches;

    protected override void Awake()
    {
        base.Awake();
        if (_catches) Widget.CatchesInput = true;
    }

    protected internal override void Paint(Painter painter)
    {
        var w = Widget;
        var color = Color * w.WorldColor;
        if (color.A <= 0) return;
        var s = w.ScreenScale;
        var r = w.ScreenRectRaw;
        var rect = new Rect(r.X - Outset.X * s.X, r.Y - Outset.Y * s.Y, r.Width + (Outset.X + Outset.Z) * s.X, r.Height + (Outset.Y + Outset.W) * s.Y);
        Texture texture;
        Vector4 border;
        float scale;
        if (Art is { } art)
        {
            (texture, float density) = art.For(Screen.UiScale);
            border = art.Border * density;
            scale = s.X / density;
        }
        else if (Texture is { } plain)
        {
            texture = plain;
            border = Border;
            scale = s.X / PixelsPerUnit;
        }
        else
        {
            texture = Painter.White;
            border = Vector4.Zero;
            scale = 1;
        }

        switch (Mode)
        {
            case SpriteMode.Sliced when border != Vector4.Zero:
                painter.Sliced(texture, rect, border, scale, color);
                break;
            case SpriteMode.Filled:
                PaintFilled(painter, texture, rect, color);
                break;
            default:
                painter.Image(texture, rect, Uv, color, w.Rotation);
                break;
        }
    }

    private void PaintFilled(Painter painter, Texture texture, Rect rect, Color color)
    {
        float amount = Maths.Clamp01(FillAmount);
        if (amount <= 0) return;
        switch (Fill)
        {
            case FillMethod.Horizontal:
                painter.Image(texture, rect with { Width = rect.Width * amount }, Uv with { Width = Uv.Width * amount }, color);
                return;
            case FillMethod.Vertical:
                painter.Image(texture, rect with { Height = rect.Height * amount }, new Rect(Uv.X, Uv.Y + Uv.Height * (1 - amount), Uv.Width, Uv.Height * amount), color);
                return;
        }
        // A fan from the centre: clockwise from the top, meeting the rectangle's edge at each eighth.
        uint packed = color.Pack();
        var centre = rect.Center;
        FlatVertex Vertex(Vector2 at)
        {
            var f = (at - rect.Min) / rect.Size;
            return new FlatVertex(at, new Vector2(Uv.X + f.X * Uv.Width, Uv.Y + (1 - f.Y) * Uv.Height), packed);
        }
        Vector2 Edge(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            var dir = new Vector2(sin, cos);
            float t = MathF.Min(MathF.Abs(rect.Width / 2 / (dir.X == 0 ? 1e-6f : dir.X)), MathF.Abs(rect.Height / 2 / (dir.Y == 0 ? 1e-6f : dir.Y)));
            return centre + dir * t;
        }
        var middle = Vertex(centre);
        float from = 0;
        while (from < amount)
        {
            float to = MathF.Min(amount, MathF.Floor(from * 8 + 1.0001f) / 8);
            painter.Triangle(texture, middle, Vertex(Edge(to)), Vertex(Edge(from)));
            from = to;
        }
    }
}
