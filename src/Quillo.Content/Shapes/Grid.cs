namespace Quillo.Content.Shapes;

/// <summary>
/// One ring or row of a shape's surface, in the shape's own space. Rows run along v and their points along u,
/// such that <c>Cross(dP/dv, dP/du)</c> points out of the surface.
/// </summary>
internal sealed class GridRow(int points)
{
    public Vector3[] Positions { get; } = new Vector3[points];
    public Vector3[] Normals { get; } = new Vector3[points];
    public float V { get; set; }

    /// <summary>All points at one spot, as at a pole or a tapered tip: the quads beside it become triangles.</summary>
    public bool Collapsed { get; set; }
}

internal static class Grid
{
    public static void Emit(MeshBuilder builder, Paint paint, IReadOnlyList<GridRow> rows)
    {
        int[]? previous = null;
        bool previousCollapsed = false;
        foreach (var row in rows)
        {
            int columns = row.Positions.Length - 1;
            var current = new int[row.Positions.Length];
            for (int i = 0; i <= columns; i++)
            {
                // A pole's copies sit between the columns they close, so that a texture shears less there.
                float u = row.Collapsed ? Math.Min(i + 0.5f, columns) / columns : (float)i / columns;
                var uv = new Vector2(u, row.V);
                current[i] = builder.AddVertex(row.Positions[i], row.Normals[i], uv, paint.At(row.Positions[i], uv));
            }
            if (previous is not null && !(previousCollapsed && row.Collapsed))
            {
                for (int i = 0; i < columns; i++)
                {
                    int a = previous[i], b = current[i], c = current[i + 1], d = previous[i + 1];
                    if (previousCollapsed) builder.AddTriangle(a, b, c);
                    else if (row.Collapsed) builder.AddTriangle(a, b, d);
                    else builder.AddQuad(a, b, c, d);
                }
            }
            previous = current;
            previousCollapsed = row.Collapsed;
        }
    }

    /// <summary>Closes a flat, convex rim with a fan of its own vertices, facing <paramref name="normal"/>.</summary>
    public static void Fan(MeshBuilder builder, Paint paint, Vector3 centre, ReadOnlySpan<Vector3> rim, Vector3 normal, float v)
    {
        int count = rim.Length;
        var uvCentre = new Vector2(0.5f, v);
        int middle = builder.AddVertex(centre, normal, uvCentre, paint.At(centre, uvCentre));
        int first = builder.VertexCount;
        for (int i = 0; i < count; i++)
        {
            var uv = new Vector2((float)i / (count - 1), v);
            builder.AddVertex(rim[i], normal, uv, paint.At(rim[i], uv));
        }
        // The rim's turning sense decides which of the two orders faces the given way.
        var turn = Vector3.Zero;
        for (int i = 0; i + 1 < count; i++) turn += Vector3.Cross(rim[i] - centre, rim[i + 1] - centre);
        bool forward = Vector3.Dot(turn, normal) > 0;
        for (int i = 0; i + 1 < count; i++)
        {
            if (forward) builder.AddTriangle(middle, first + i, first + i + 1);
            else builder.AddTriangle(middle, first + i + 1, first + i);
        }
    }
}
