namespace Quillo.Content.Shapes;

/// <summary>A room's soft light, for baking into the vertex colours of what never moves. Heights are above the floor at y = 0.</summary>
/// <param name="ToLight">Toward the key light.</param>
/// <param name="Wrap">How far round the key light reaches past the side facing it, 0 to 1: soft light wraps more.</param>
/// <param name="Key">Added by the key light where it falls full on.</param>
/// <param name="Sky">The ambient light on what faces up.</param>
/// <param name="Ground">The ambient light on what faces down.</param>
/// <param name="ContactHeight">Up to where the floor darkens what stands on it.</param>
/// <param name="ContactDarkness">How much is taken at the floor itself, 0 to 1.</param>
public sealed record RoomLight(
    Vector3 ToLight,
    float Wrap,
    Color Key,
    Color Sky,
    Color Ground,
    float ContactHeight,
    float ContactDarkness)
{
    /// <summary>A warm light from the upper front left, a lilac sky and a rosy floor.</summary>
    public static RoomLight Soft { get; } = new(
        ToLight: new Vector3(-0.45f, 0.8f, -0.4f),
        Wrap: 0.5f,
        Key: new Color(0.34f, 0.31f, 0.27f),
        Sky: new Color(0.80f, 0.79f, 0.86f),
        Ground: new Color(0.70f, 0.62f, 0.68f),
        ContactHeight: 0.25f,
        ContactDarkness: 0.4f);

    /// <summary>What the light makes of a surface of colour white, at a height and facing a way.</summary>
    public Color At(Vector3 position, Vector3 normal)
    {
        var toLight = Vector3.Normalize(ToLight);
        float facing = Math.Max((Vector3.Dot(normal, toLight) + Wrap) / (1 + Wrap), 0);
        var ambient = Color.Lerp(Ground, Sky, normal.Y * 0.5f + 0.5f).ToVector();
        var light = ambient + Key.ToVector() * facing;
        // Less light reaches close to the floor: the cheap stand-in for the shadow that furniture casts on it.
        float open = 1 - ContactDarkness * (1 - Maths.SmoothStep(0, ContactHeight, position.Y));
        return new Color(light.X * open, light.Y * open, light.Z * open);
    }
}

public static class LightBake
{
    /// <summary>Multiplies the colours of the vertices from <paramref name="first"/> on by the light where each one is.</summary>
    public static void Bake(MeshBuilder builder, RoomLight light, int first = 0) => Bake(builder.Vertices[first..], light);

    /// <summary>For a mesh built and placed already; marks it changed.</summary>
    public static void Bake(Mesh mesh, RoomLight light)
    {
        Bake(mesh.Vertices, light);
        mesh.Changed();
    }

    /// <summary>
    /// A flat disc facing up, darkest in the middle and fading to nothing at its rim, for under a character or a
    /// piece of furniture. Its colours carry the fading as straight alpha: draw it blended. Set it a few
    /// millimetres above the floor, or the two flicker through each other.
    /// </summary>
    /// <param name="radii">Across x and z.</param>
    public static void BlobShadow(this MeshBuilder builder, Vector3 centre, Vector2 radii, Color color, int segments = 24, int rings = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        var rows = new GridRow[rings + 1];
        for (int j = 0; j <= rings; j++)
        {
            // From the rim (v = 0) in to the middle, which keeps the rows' order facing up.
            float reach = 1 - (float)j / rings;
            var row = rows[j] = new GridRow(segments + 1) { V = (float)j / rings, Collapsed = j == rings };
            for (int i = 0; i <= segments; i++)
            {
                float angle = 2 * MathF.PI * (i % segments) / segments;
                row.Positions[i] = centre + new Vector3(radii.X * reach * MathF.Cos(angle), 0, radii.Y * reach * MathF.Sin(angle));
                row.Normals[i] = Vector3.UnitY;
            }
        }
        // Gaussian-like fall-off, zero at the rim.
        var paint = Paint.Of((_, uv) =>
        {
            float fromMiddle = 1 - uv.Y;
            float fall = 1 - fromMiddle * fromMiddle;
            return color.WithAlpha(color.A * fall * fall);
        });
        Grid.Emit(builder, paint, rows);
    }

    private static void Bake(Span<Vertex> vertices, RoomLight light)
    {
        foreach (ref var vertex in vertices)
        {
            var lit = Color.Unpack(vertex.Color) * light.At(vertex.Position, vertex.Normal);
            vertex.Color = lit.Pack();
        }
    }
}
