namespace Quillo.Content.Shapes;

/// <summary>One point of a lathe's profile: its distance from the y axis and its height.</summary>
/// <param name="Sharp">A crease here, as at a pot's rim, instead of a smooth bend.</param>
public readonly record struct LathePoint(float Radius, float Height, bool Sharp = false)
{
    public static implicit operator LathePoint((float Radius, float Height) point) => new(point.Radius, point.Height);
}

public enum TubeEnd
{
    Open,
    Flat,

    /// <summary>A half ellipsoid that reaches past the end of the spline by the end's radius.</summary>
    Round,
}

/// <summary>
/// The four shapes that everything is built of. Each adds to a builder, through its transform, with
/// outward normals and clockwise fronts. The default counts keep a whole character near 10,000 triangles.
/// </summary>
public static class Shapes
{
    /// <param name="segments">Around y.</param>
    /// <param name="rings">From the bottom pole to the top one.</param>
    public static void Ellipsoid(this MeshBuilder builder, Vector3 centre, Vector3 radii, Paint paint, int segments = 16, int rings = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var inverseSquare = new Vector3(1 / (radii.X * radii.X), 1 / (radii.Y * radii.Y), 1 / (radii.Z * radii.Z));
        var rows = new GridRow[rings + 1];
        for (int j = 0; j <= rings; j++)
        {
            float latitude = MathF.PI * j / rings;
            var row = rows[j] = new GridRow(segments + 1) { V = (float)j / rings, Collapsed = j == 0 || j == rings };
            for (int i = 0; i <= segments; i++)
            {
                float angle = 2 * MathF.PI * (i % segments) / segments;
                var unit = new Vector3(MathF.Sin(latitude) * MathF.Cos(angle), -MathF.Cos(latitude), MathF.Sin(latitude) * MathF.Sin(angle));
                if (row.Collapsed) unit = new Vector3(0, unit.Y, 0);
                row.Positions[i] = centre + unit * radii;
                row.Normals[i] = Vector3.Normalize(unit * radii * inverseSquare);
            }
        }
        Grid.Emit(builder, paint, rows);
    }

    /// <param name="size">The whole box, edge to edge.</param>
    /// <param name="radius">Of the rounded edges and corners, at most half the smallest side.</param>
    /// <param name="cornerSegments">Steps across each rounded edge.</param>
    public static void RoundedBox(this MeshBuilder builder, Vector3 centre, Vector3 size, float radius, Paint paint, int cornerSegments = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cornerSegments);
        radius = Math.Clamp(radius, 0, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);
        if (radius <= 0) cornerSegments = 0;
        var inner = size / 2 - new Vector3(radius);

        // Along each side of a face: the inner coordinate and the share of the edge's turn, flat in the middle.
        int samples = 2 * (cornerSegments + 1);
        var coordinate = new float[samples];
        var turn = new float[samples];
        for (int k = 0; k <= cornerSegments; k++)
        {
            float share = cornerSegments == 0 ? 0 : (float)k / cornerSegments;
            coordinate[k] = -1;
            turn[k] = MathF.Tan(-MathF.PI / 4 * (1 - share));
            coordinate[cornerSegments + 1 + k] = 1;
            turn[cornerSegments + 1 + k] = MathF.Tan(MathF.PI / 4 * share);
        }

        // Each face as (normal, u, v) with Cross(v, u) = normal.
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces)
        {
            var rows = new GridRow[samples];
            for (int j = 0; j < samples; j++)
            {
                var row = rows[j] = new GridRow(samples) { V = (float)j / (samples - 1) };
                for (int i = 0; i < samples; i++)
                {
                    var flat = n + u * coordinate[i] + v * coordinate[j];
                    var normal = Vector3.Normalize(n + u * turn[i] + v * turn[j]);
                    row.Positions[i] = centre + flat * inner + normal * radius;
                    row.Normals[i] = normal;
                }
            }
            Grid.Emit(builder, paint, rows);
        }
    }

    /// <summary>
    /// Turns a profile about the y axis. List the points from bottom to top: the surface faces away from the axis
    /// (walking the profile with the radius across and the height up, the outside is on the right).
    /// </summary>
    /// <param name="segments">Around y.</param>
    /// <param name="pleats">Folds around, as in a skirt: the radius swings by <paramref name="pleatDepth"/> of itself.</param>
    /// <param name="capStart">Closes the first point's ring with a flat disc, unless it is on the axis.</param>
    public static void Lathe(
        this MeshBuilder builder,
        IReadOnlyList<LathePoint> profile,
        Paint paint,
        int segments = 24,
        int pleats = 0,
        float pleatDepth = 0,
        bool capStart = false,
        bool capEnd = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Count, 2, nameof(profile));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);

        var length = new float[profile.Count];
        for (int p = 1; p < profile.Count; p++) length[p] = length[p - 1] + Vector2.Distance(Flat(profile[p - 1]), Flat(profile[p]));
        float total = Math.Max(length[^1], 1e-6f);

        // Smooth runs between creases, each its own grid so that a crease keeps two normals.
        var rows = new List<GridRow>();
        for (int p = 0; p < profile.Count; p++)
        {
            bool crease = profile[p].Sharp && p > 0 && p < profile.Count - 1;
            if (crease)
            {
                rows.Add(Ring(p, Segment(p - 1)));
                Grid.Emit(builder, paint, rows);
                rows.Clear();
                rows.Add(Ring(p, Segment(p)));
                continue;
            }
            var tangent = p == 0 ? Segment(0)
                : p == profile.Count - 1 ? Segment(p - 1)
                : Vector2.Normalize(Segment(p - 1) + Segment(p));
            rows.Add(Ring(p, tangent));
        }
        Grid.Emit(builder, paint, rows);

        if (capStart && profile[0].Radius > 0) Cap(0, Segment(0));
        if (capEnd && profile[^1].Radius > 0) Cap(profile.Count - 1, -Segment(profile.Count - 2));

        Vector2 Segment(int p)
        {
            var step = Flat(profile[p + 1]) - Flat(profile[p]);
            return step.LengthSquared() > 0 ? Vector2.Normalize(step) : Vector2.UnitY;
        }

        GridRow Ring(int p, Vector2 tangent)
        {
            var (radius, height, _) = profile[p];
            var row = new GridRow(segments + 1) { V = length[p] / total, Collapsed = radius <= 0 };
            for (int i = 0; i <= segments; i++)
            {
                float angle = 2 * MathF.PI * (i % segments) / segments;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                float fold = 1 + pleatDepth * MathF.Cos(pleats * angle);
                float foldTurn = -pleatDepth * pleats * MathF.Sin(pleats * angle);
                float r = radius * fold;
                row.Positions[i] = new Vector3(r * cos, height, r * sin);

                var along = new Vector3(tangent.X * fold * cos, tangent.Y, tangent.X * fold * sin);
                var around = new Vector3(radius * (foldTurn * cos - fold * sin), 0, radius * (foldTurn * sin + fold * cos));
                var normal = Vector3.Cross(along, around);
                row.Normals[i] = normal.LengthSquared() > 1e-12f
                    ? Vector3.Normalize(normal)
                    : Vector3.Normalize(new Vector3(tangent.Y * cos, -tangent.X, tangent.Y * sin));
            }
            return row;
        }

        // The disc faces away from the profile's next point.
        void Cap(int p, Vector2 inward)
        {
            var ring = Ring(p, Vector2.UnitY);
            var normal = inward.Y > 0 ? -Vector3.UnitY : Vector3.UnitY;
            Grid.Fan(builder, paint, new Vector3(0, profile[p].Height, 0), ring.Positions, normal, ring.V);
        }
    }

    /// <summary>
    /// A tube along a Catmull-Rom spline through <paramref name="points"/>, with an elliptic cross-section.
    /// </summary>
    /// <param name="radius">By the share of the length from the first point, 0 to 1.</param>
    /// <param name="flatten">The cross-section's thickness along <paramref name="up"/> over its width: 1 is round.</param>
    /// <param name="up">Which way the flat sides face, kept square to the spline; null for any.</param>
    /// <param name="roll">Degrees about the spline, turning the flat sides from <paramref name="up"/>.</param>
    /// <param name="segments">Steps along the length.</param>
    /// <param name="sides">Steps around.</param>
    public static void Tube(
        this MeshBuilder builder,
        IReadOnlyList<Vector3> points,
        Func<float, float> radius,
        Paint paint,
        float flatten = 1,
        Vector3? up = null,
        float roll = 0,
        TubeEnd ends = TubeEnd.Round,
        int segments = 16,
        int sides = 8)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Count, 2, nameof(points));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        flatten = Math.Clamp(flatten, 0.01f, 1);

        var path = Spline.Sample(points);
        var centres = new Vector3[segments + 1];
        var tangents = new Vector3[segments + 1];
        for (int k = 0; k <= segments; k++) (centres[k], tangents[k]) = path.At((float)k / segments);
        var ups = Spline.Frames(tangents, up, roll);

        float length = Math.Max(path.Length, 1e-6f);
        const int capRings = 3;
        var rows = new List<GridRow>();
        if (ends == TubeEnd.Round && radius(0) > 0)
        {
            for (int c = capRings; c > 0; c--) rows.Add(Dome(0, -1, MathF.PI / 2 * c / capRings));
        }
        for (int k = 0; k <= segments; k++)
        {
            float t = (float)k / segments;
            float r = Math.Max(radius(t), 0);
            const float step = 1e-3f;
            float slope = (radius(Math.Min(t + step, 1)) - radius(Math.Max(t - step, 0))) / ((Math.Min(t + step, 1) - Math.Max(t - step, 0)) * length);
            var row = new GridRow(sides + 1) { V = t, Collapsed = r <= 0 };
            var (side, upward) = Axes(k);
            for (int i = 0; i <= sides; i++)
            {
                float angle = 2 * MathF.PI * (i % sides) / sides;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                row.Positions[i] = centres[k] + r * (cos * side + flatten * sin * upward);
                // Square to the ellipse, tilted back along the spline where the radius narrows.
                row.Normals[i] = Vector3.Normalize(flatten * cos * side + sin * upward - slope * flatten * tangents[k]);
            }
            rows.Add(row);
        }
        if (ends == TubeEnd.Round && radius(1) > 0)
        {
            for (int c = 1; c <= capRings; c++) rows.Add(Dome(segments, 1, MathF.PI / 2 * c / capRings));
        }
        Grid.Emit(builder, paint, rows);

        if (ends == TubeEnd.Flat)
        {
            FlatEnd(rows[0], -tangents[0], centres[0]);
            FlatEnd(rows[^1], tangents[^1], centres[^1]);
        }

        (Vector3 Side, Vector3 Up) Axes(int k) => (Vector3.Cross(tangents[k], ups[k]), ups[k]);

        // A ring of the half ellipsoid past an end, at a latitude from its rim toward its tip.
        GridRow Dome(int k, float direction, float latitude)
        {
            float t = k == 0 ? 0 : 1;
            float r = Math.Max(radius(t), 0);
            var (side, upward) = Axes(k);
            var forward = tangents[k] * direction;
            var row = new GridRow(sides + 1) { V = t, Collapsed = r <= 0 || latitude >= MathF.PI / 2 - 1e-4f };
            float across = MathF.Cos(latitude), beyond = MathF.Sin(latitude);
            for (int i = 0; i <= sides; i++)
            {
                float angle = 2 * MathF.PI * (i % sides) / sides;
                float cos = row.Collapsed ? 0 : MathF.Cos(angle), sin = row.Collapsed ? 0 : MathF.Sin(angle);
                row.Positions[i] = centres[k] + r * (across * (cos * side + flatten * sin * upward) + beyond * forward);
                var normal = across * (flatten * cos * side + sin * upward) + beyond * flatten * forward;
                row.Normals[i] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : forward;
            }
            return row;
        }

        void FlatEnd(GridRow rim, Vector3 normal, Vector3 centre)
        {
            if (rim.Collapsed) return;
            Grid.Fan(builder, paint, centre, rim.Positions, normal, rim.V);
        }
    }

    private static Vector2 Flat(LathePoint point) => new(point.Radius, point.Height);
}
