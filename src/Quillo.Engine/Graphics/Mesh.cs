namespace Quillo.Engine;

/// <param name="UV">(0, 0) is the texture's top left.</param>
/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 UV, uint Color);

/// <summary>Four bone indexes, one a byte with the first lowest, and their weights, which sum to 1.</summary>
public record struct BoneWeights(uint Bones, Vector4 Weights);

/// <summary>Triangles, whose front is the side from which their corners run clockwise.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices, BoneWeights[]? skin = null)
{
    public const int MaxBones = 48;

    private (Vector3 Min, Vector3 Max)? _bounds;

    public Vertex[] Vertices { get; } = vertices;
    public int[] Indices { get; } = indices;
    public BoneWeights[]? Skin { get; } = skin;

    /// <summary>How much of <see cref="Indices"/> is drawn.</summary>
    public int IndexCount { get; set; } = indices.Length;

    /// <summary>Rises with each <see cref="Changed"/>, so that a renderer knows to upload again.</summary>
    public int Version { get; private set; }

    public (Vector3 Min, Vector3 Max) Bounds => _bounds ??= Measure();

    public void Changed()
    {
        Version++;
        _bounds = null;
    }

    private (Vector3, Vector3) Measure()
    {
        var min = Vertices.Length > 0 ? Vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (ref readonly var vertex in Vertices.AsSpan())
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return (min, max);
    }
}
