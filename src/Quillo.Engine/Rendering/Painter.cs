namespace Quillo.Engine;

/// <summary>Draws flat pictures into the frame's draw list, in screen pixels from the bottom left, in the order asked.</summary>
public sealed class Painter
{
    private DrawList _list = new();

    /// <summary>One opaque white pixel, tinted for plain colour.</summary>
    public static Texture White { get; } = new(1, 1, canvas => canvas.Clear(SkiaSharp.SKColors.White));

    /// <summary>Drawing is cut to this rectangle; the whole screen when unset.</summary>
    public Rect Clip { get; set; }

    public DrawList List => _list;

    internal void Begin(DrawList list)
    {
        _list = list;
        Clip = new Rect(0, 0, Screen.Width, Screen.Height);
    }

    public void Fill(Rect rect, Color color) => Image(White, rect, Rect.Unit, color);

    /// <param name="uv">The part of the texture, with (0, 0) at its top left.</param>
    public void Image(Texture texture, Rect rect, Rect uv, Color tint)
    {
        if (tint.A <= 0 || rect.Width <= 0 || rect.Height <= 0 || !Clip.Overlaps(rect)) return;
        uint c = tint.Pack();
        var bl = new FlatVertex(rect.Min, new Vector2(uv.X, uv.Y + uv.Height), c);
        var br = new FlatVertex(new Vector2(rect.X + rect.Width, rect.Y), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), c);
        var tr = new FlatVertex(rect.Max, new Vector2(uv.X + uv.Width, uv.Y), c);
        var tl = new FlatVertex(new Vector2(rect.X, rect.Y + rect.Height), new Vector2(uv.X, uv.Y), c);
        _list.AddTriangle(texture, Clip, bl, tl, tr);
        _list.AddTriangle(texture, Clip, bl, tr, br);
    }

    /// <summary>A quad turned about its centre by degrees, anticlockwise.</summary>
    public void Image(Texture texture, Rect rect, Rect uv, Color tint, float degrees)
    {
        if (degrees == 0)
        {
            Image(texture, rect, uv, tint);
            return;
        }
        if (tint.A <= 0) return;
        uint c = tint.Pack();
        var center = rect.Center;
        var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
        Vector2 Turn(float x, float y) => center + new Vector2(x * cos - y * sin, x * sin + y * cos);
        float hw = rect.Width / 2, hh = rect.Height / 2;
        var bl = new FlatVertex(Turn(-hw, -hh), new Vector2(uv.X, uv.Y + uv.Height), c);
        var br = new FlatVertex(Turn(hw, -hh), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), c);
        var tr = new FlatVertex(Turn(hw, hh), new Vector2(uv.X + uv.Width, uv.Y), c);
        var tl = new FlatVertex(Turn(-hw, hh), new Vector2(uv.X, uv.Y), c);
        _list.AddTriangle(texture, Clip, bl, tl, tr);
        _list.AddTriangle(texture, Clip, bl, tr, br);
    }

    /// <summary>A picture whose corners keep their size while its middle stretches.</summary>
    /// <param name="border">Left, bottom, right, top of the texture in pixels that do not stretch.</param>
    /// <param name="scale">Screen pixels per texture pixel at the borders.</param>
    public void Sliced(Texture texture, Rect rect, Vector4 border, float scale, Color tint)
    {
        float l = border.X * scale, b = border.Y * scale, r = border.Z * scale, t = border.W * scale;
        float shrink = Math.Min(1, Math.Min(rect.Width / Math.Max(1e-3f, l + r), rect.Height / Math.Max(1e-3f, b + t)));
        l *= shrink; r *= shrink; b *= shrink; t *= shrink;
        Span<float> xs = [rect.X, rect.X + l, rect.X + rect.Width - r, rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + b, rect.Y + rect.Height - t, rect.Y + rect.Height];
        float w = texture.Width, h = texture.Height;
        Span<float> us = [0, border.X / w, 1 - border.Z / w, 1];
        Span<float> vs = [1, 1 - border.Y / h, border.W / h, 0];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Image(texture, new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]), tint);
    }

    /// <summary>Three corners, for shapes that quads do not fit.</summary>
    public void Triangle(Texture texture, FlatVertex a, FlatVertex b, FlatVertex c) => _list.AddTriangle(texture, Clip, a, b, c);
}
