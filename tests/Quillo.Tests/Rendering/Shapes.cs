namespace Quillo.Tests.Rendering;

/// <summary>Meshes and a camera built by hand, for drawing without any content.</summary>
internal static class Shapes
{
    public static Mesh Sphere(float radius, int segments, int rings, Color color)
    {
        var vertices = new List<Vertex>();
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            for (int segment = 0; segment <= segments; segment++)
            {
                float azimuth = 2 * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                vertices.Add(new Vertex(normal * radius, normal, new Vector2((float)segment / segments, (float)ring / rings), color.Pack()));
            }
        }
        var indices = new List<int>();
        for (int ring = 0; ring < rings; ring++)
            for (int segment = 0; segment < segments; segment++)
            {
                int a = ring * (segments + 1) + segment, b = a + 1, c = a + segments + 1, d = c + 1;
                Triangle(vertices, indices, a, c, b);
                Triangle(vertices, indices, b, c, d);
            }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>A box with flat faces, each its own four corners.</summary>
    public static Mesh Box(Vector3 size, Color color)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in normals)
        {
            var side = MathF.Abs(normal.Y) > 0 ? Vector3.UnitX : Vector3.UnitY;
            var other = Vector3.Cross(normal, side);
            int first = vertices.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                vertices.Add(new Vertex((normal + side * u + other * v) * size / 2, normal, new Vector2((u + 1) / 2, (1 - v) / 2), color.Pack()));
            Triangle(vertices, indices, first, first + 1, first + 2);
            Triangle(vertices, indices, first, first + 2, first + 3);
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>A square in the XY plane, facing -z (toward a camera that looks along +z).</summary>
    public static Mesh Quad(float size, Color color)
    {
        float h = size / 2;
        var normal = -Vector3.UnitZ;
        uint packed = color.Pack();
        Vertex[] vertices =
        [
            new(new(-h, -h, 0), normal, new(0, 1), packed),
            new(new(-h, h, 0), normal, new(0, 0), packed),
            new(new(h, h, 0), normal, new(1, 0), packed),
            new(new(h, -h, 0), normal, new(1, 1), packed),
        ];
        return new Mesh(vertices, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>A left-handed perspective into OpenGL's clip space, for row vectors.</summary>
    public static Matrix4x4 Camera(Vector3 eye, Vector3 target, float fieldOfView, float aspect, float near = 0.1f, float far = 50)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, target, Vector3.UnitY);
        float f = 1 / MathF.Tan(fieldOfView * Maths.ToRadians / 2);
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
        return view * projection;
    }

    /// <summary>Keeps the corners clockwise when seen from the side that the normals face.</summary>
    private static void Triangle(List<Vertex> vertices, List<int> indices, int a, int b, int c)
    {
        var pa = vertices[a].Position;
        var normal = Vector3.Cross(vertices[b].Position - pa, vertices[c].Position - pa);
        var outward = vertices[a].Normal + vertices[b].Normal + vertices[c].Normal;
        // In left-handed space this cross product points toward the side from which a, b, c run clockwise.
        if (Vector3.Dot(normal, outward) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
