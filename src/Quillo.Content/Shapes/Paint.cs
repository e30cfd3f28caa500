namespace Quillo.Content.Shapes;

/// <summary>
/// A shape's colour, one for all or one for each vertex. The function sees the vertex in the shape's
/// own space (before the builder's transform) and its UV: u runs around a shape, v along it
/// (from bottom to top on a lathe or ellipsoid, from start to end on a tube).
/// </summary>
public readonly struct Paint
{
    private readonly Color _color;
    private readonly Func<Vector3, Vector2, Color>? _at;

    private Paint(Color color, Func<Vector3, Vector2, Color>? at)
    {
        _color = color;
        _at = at;
    }

    public static implicit operator Paint(Color color) => new(color, null);

    public static Paint Of(Func<Vector3, Vector2, Color> at) => new(default, at);

    /// <summary>From <paramref name="start"/> at v = 0 to <paramref name="end"/> at v = 1, as from a lock's root to its tip.</summary>
    public static Paint Along(Color start, Color end) => new(default, (_, uv) => Color.Lerp(start, end, uv.Y));

    public Color At(Vector3 position, Vector2 uv) => _at?.Invoke(position, uv) ?? _color;
}
