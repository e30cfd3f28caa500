using Quillo.Content.Shapes;

namespace Quillo.Content.Furniture;

/// <summary>
/// What every piece of the dining room and the bedroom is made into: its body with its room's light baked into the vertex colours,
/// and the soft shadow it casts on the floor, each built the first time the piece is placed and shared by every copy after.
/// </summary>
internal static class FurnitureMesh
{
    public static readonly Material Baked = new() { Shading = Shading.Unlit };
    public static readonly Material Shade = new() { Shading = Shading.Unlit, Blend = Blend.Alpha };

    private static readonly Dictionary<string, Mesh> s_meshes = new(StringComparer.Ordinal);

    /// <summary>
    /// A mesh made once under its name, with the light baked in as it falls where the mesh stands: a part on a node of its own (a
    /// door on its hinge) gives its node's place in the piece, so that it is lit as high above the floor as it hangs.
    /// </summary>
    public static Mesh Once(string name, RoomLight light, Action<MeshBuilder> build, Vector3 standsAt = default)
    {
        if (s_meshes.TryGetValue(name, out var mesh)) return mesh;
        var b = new MeshBuilder();
        build(b);
        var vertices = b.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i].Position += standsAt;
        LightBake.Bake(b, light);
        for (int i = 0; i < vertices.Length; i++) vertices[i].Position -= standsAt;
        return s_meshes[name] = b.ToMesh();
    }

    /// <summary>The piece's node: its body, and a child holding its floor shadow (a blended disc, unlit).</summary>
    public static Node Piece(string id, RoomLight light, Action<MeshBuilder> body, Action<MeshBuilder> shadow)
    {
        var bodyMesh = Once(id, light, body);
        if (!s_meshes.TryGetValue(id + "/shadow", out var shadowMesh))
        {
            var b = new MeshBuilder();
            shadow(b);
            shadowMesh = s_meshes[id + "/shadow"] = b.ToMesh();
        }
        return new Node(id) { new MeshRenderer(bodyMesh, Baked), new Node("Shadow") { new MeshRenderer(shadowMesh, Shade) } };
    }

    /// <summary>A flat five-pointed star facing the camera (-z), for painting on fronts and cloth.</summary>
    public static void Star(MeshBuilder b, Vector3 centre, float radius, Color color)
    {
        var normal = -Vector3.UnitZ;
        int middle = b.AddVertex(centre, normal, Vector2.Zero, color);
        int first = b.VertexCount;
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + MathF.Tau * i / 10;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            b.AddVertex(centre + new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0), normal, Vector2.Zero, color);
        }
        for (int i = 0; i < 10; i++) b.AddTriangle(middle, first + (i + 1) % 10, first + i);
    }

    /// <summary>A faceted gem: an eight-sided double cone, its point up.</summary>
    public static void Gem(MeshBuilder b, Vector3 centre, float radius, float height, Color color)
    {
        b.Transform = Matrix4x4.CreateTranslation(centre - new Vector3(0, height / 2, 0));
        b.Lathe([(0.0f, 0.0f), (radius, height * 0.38f), (radius * 0.7f, height * 0.62f), (0.0f, height)], Paint.Along(color, color.Lighter(0.55f)), 8);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A profile turned about an upright axis standing at a point.</summary>
    public static void LatheAt(MeshBuilder b, IReadOnlyList<LathePoint> profile, Paint paint, Vector3 at, int segments = 16)
    {
        b.Transform = Matrix4x4.CreateTranslation(at);
        b.Lathe(profile, paint, segments);
        b.Transform = Matrix4x4.Identity;
    }
}
