namespace Quillo.Content.Shapes;

/// <summary>
/// Gathers vertices and triangles for one <see cref="Mesh"/>. Positions and normals pass through
/// <see cref="Transform"/> as they are added, so a part can be built about its own origin and placed.
/// A triangle's front is the side from which its corners run clockwise; in this left-handed space that
/// makes the front normal <c>Cross(b - a, c - a)</c>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private List<BoneWeights>? _skin;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>Applied to what is added from now on, not to what is already here.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            // Normals follow the inverse transpose, which keeps them square to a surface under uneven scale.
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
            // A mirroring transform turns clockwise into anticlockwise: triangles are flipped back as they are added.
            _mirrored = value.GetDeterminant() < 0;
        }
    }

    /// <summary>
    /// Given to each vertex added from now on; null for none. Once any vertex has weights, every vertex has:
    /// those added without get the whole weight on bone 0.
    /// </summary>
    public BoneWeights? Weights { get; set; }

    public int VertexCount => _vertices.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>The vertices as added, transformed; for changing colours or positions in place.</summary>
    public Span<Vertex> Vertices => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices);

    /// <summary>Null while no vertex has weights.</summary>
    public ReadOnlySpan<BoneWeights> Skin => _skin is null ? default : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_skin);

    /// <returns>The new vertex's index.</returns>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        var worldNormal = Vector3.TransformNormal(normal, _normalTransform);
        float length = worldNormal.Length();
        worldNormal = length > 1e-12f ? worldNormal / length : normal;
        return AddTransformed(new Vertex(Vector3.Transform(position, _transform), worldNormal, uv, color.Pack()), Weights);
    }

    /// <summary>Corners in clockwise order as seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        if (_mirrored)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    /// <summary>Corners in clockwise order as seen from the front; split along a to c.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Sets the weights of the vertices from <paramref name="first"/> on, by where each one is.</summary>
    public void Weigh(Func<Vector3, BoneWeights> weigh, int first = 0)
    {
        EnsureSkin();
        for (int i = first; i < _vertices.Count; i++) _skin![i] = weigh(_vertices[i].Position);
    }

    /// <summary>Adds another builder's triangles as they are; this builder's transform does not apply to them.</summary>
    public void Append(MeshBuilder other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this)) throw new ArgumentException("A builder cannot be appended to itself.", nameof(other));
        int offset = _vertices.Count;
        if (other._skin is not null) EnsureSkin();
        for (int i = 0; i < other._vertices.Count; i++)
        {
            _vertices.Add(other._vertices[i]);
            _skin?.Add(other._skin?[i] ?? Unweighted);
        }
        foreach (int index in other._indices) _indices.Add(index + offset);
    }

    public static MeshBuilder Merge(params IEnumerable<MeshBuilder> builders)
    {
        var merged = new MeshBuilder();
        foreach (var builder in builders) merged.Append(builder);
        return merged;
    }

    public Mesh ToMesh() => new([.. _vertices], [.. _indices], _skin is null ? null : [.. _skin]);

    private static BoneWeights Unweighted => new(0, new Vector4(1, 0, 0, 0));

    private int AddTransformed(Vertex vertex, BoneWeights? weights)
    {
        if (weights is not null) EnsureSkin();
        _vertices.Add(vertex);
        _skin?.Add(weights ?? Unweighted);
        return _vertices.Count - 1;
    }

    private void EnsureSkin()
    {
        if (_skin is not null) return;
        _skin = new List<BoneWeights>(_vertices.Capacity);
        for (int i = 0; i < _vertices.Count; i++) _skin.Add(Unweighted);
    }
}
