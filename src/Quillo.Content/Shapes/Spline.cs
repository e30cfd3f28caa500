namespace Quillo.Content.Shapes;

/// <summary>A centripetal Catmull-Rom curve through points, measured so that it can be walked by length.</summary>
internal sealed class Spline
{
    private const int StepsPerSpan = 16;

    private readonly Vector3[] _points;
    private readonly Vector3[] _tangents;
    private readonly float[] _distance;

    private Spline(Vector3[] points, Vector3[] tangents, float[] distance)
    {
        _points = points;
        _tangents = tangents;
        _distance = distance;
    }

    public float Length => _distance[^1];

    public static Spline Sample(IReadOnlyList<Vector3> through)
    {
        int count = through.Count;
        // Beyond each end, a point mirrored through it, so that the curve leaves the end heading for its neighbour.
        Vector3 Control(int i) => i < 0 ? 2 * through[0] - through[1]
            : i >= count ? 2 * through[count - 1] - through[count - 2]
            : through[i];

        var points = new Vector3[(count - 1) * StepsPerSpan + 1];
        for (int span = 0; span < count - 1; span++)
        {
            var (p0, p1, p2, p3) = (Control(span - 1), Control(span), Control(span + 1), Control(span + 2));
            for (int s = 0; s < StepsPerSpan; s++) points[span * StepsPerSpan + s] = CatmullRom(p0, p1, p2, p3, (float)s / StepsPerSpan);
        }
        points[^1] = through[count - 1];

        var distance = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distance[i] = distance[i - 1] + Vector3.Distance(points[i - 1], points[i]);

        var tangents = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var step = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            tangents[i] = step.LengthSquared() > 1e-14f ? Vector3.Normalize(step) : i > 0 ? tangents[i - 1] : Vector3.UnitZ;
        }
        return new Spline(points, tangents, distance);
    }

    /// <param name="t">The share of the length, 0 to 1.</param>
    public (Vector3 Position, Vector3 Tangent) At(float t)
    {
        float target = Maths.Clamp01(t) * Length;
        int index = Array.BinarySearch(_distance, target);
        if (index >= 0) return (_points[index], _tangents[index]);
        int after = Math.Min(~index, _points.Length - 1), before = Math.Max(after - 1, 0);
        float share = Maths.InverseLerp(_distance[before], _distance[after], target);
        var tangent = Vector3.Lerp(_tangents[before], _tangents[after], share);
        return (Vector3.Lerp(_points[before], _points[after], share), tangent.LengthSquared() > 1e-14f ? Vector3.Normalize(tangent) : _tangents[before]);
    }

    /// <summary>
    /// For each tangent, the "up" of the cross-section: the hint made square to the tangent, or where it runs
    /// along the tangent (or is missing), the previous up carried over without twisting.
    /// </summary>
    public static Vector3[] Frames(Vector3[] tangents, Vector3? hint, float rollDegrees)
    {
        var ups = new Vector3[tangents.Length];
        var previous = AnySquareTo(tangents[0]);
        for (int k = 0; k < tangents.Length; k++)
        {
            var t = tangents[k];
            var fromHint = hint is { } h ? h - Vector3.Dot(h, t) * t : Vector3.Zero;
            var carried = previous - Vector3.Dot(previous, t) * t;
            var up = fromHint.Length() > 0.1f * (hint?.Length() ?? 0) && fromHint.LengthSquared() > 1e-12f ? fromHint
                : carried.LengthSquared() > 1e-12f ? carried
                : AnySquareTo(t);
            previous = ups[k] = Vector3.Normalize(up);
        }
        if (rollDegrees != 0)
        {
            float angle = rollDegrees * Maths.ToRadians;
            for (int k = 0; k < ups.Length; k++) ups[k] = ups[k] * MathF.Cos(angle) + Vector3.Cross(tangents[k], ups[k]) * MathF.Sin(angle);
        }
        return ups;
    }

    private static Vector3 AnySquareTo(Vector3 direction)
    {
        var axis = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(axis - Vector3.Dot(axis, direction) * direction);
    }

    // Barry and Goldman's pyramid, with knots spaced by the square root of the distance, which keeps tight turns from looping.
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float s)
    {
        static float Knot(float previous, Vector3 a, Vector3 b) => previous + Math.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);
        float t0 = 0, t1 = Knot(t0, p0, p1), t2 = Knot(t1, p1, p2), t3 = Knot(t2, p2, p3);
        float t = t1 + (t2 - t1) * s;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);

        static Vector3 Mix(Vector3 a, Vector3 b, float from, float to, float at) => a + (b - a) * ((at - from) / (to - from));
    }
}
