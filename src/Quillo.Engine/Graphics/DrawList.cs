namespace Quillo.Engine;

/// <param name="Bones">For a skinned mesh, the matrices from its bind pose to its pose, applied before <paramref name="World"/>.</param>
/// <param name="Tint">Multiplies the material's colour.</param>
/// <param name="Distance">From the camera, for sorting.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 World, Matrix4x4[]? Bones, Color Tint, float Distance);

/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Color">Packed, with straight alpha.</param>
public readonly record struct FlatVertex(Vector2 Position, Vector2 UV, uint Color);

/// <summary>A run of <see cref="DrawList.FlatVertices"/>, three to a triangle, cut to a rectangle of the screen.</summary>
public readonly record struct FlatBatch(Texture Texture, Rect Clip, int First, int Count);

/// <summary>What one camera needs to draw its meshes. Clip space is OpenGL's: depth runs from -1 to 1.</summary>
/// <param name="Viewport">Screen pixels from the bottom left.</param>
/// <param name="Background">With alpha 0, what was drawn before shows behind the meshes.</param>
/// <param name="ToLight">The direction toward the light, in the world.</param>
/// <param name="Tint">Multiplies everything that the camera sees.</param>
public readonly record struct CameraView(Matrix4x4 ViewProjection, Rect Viewport, Color Background, Vector3 ToLight, Color Tint);

/// <summary>A run of <see cref="DrawList.Meshes"/> when it has a view, else a run of <see cref="DrawList.FlatBatches"/>.</summary>
public readonly record struct DrawPass(CameraView? View, int First, int Count);

/// <summary>One frame's picture, back to front, with meshes already in drawing order. Reused from frame to frame.</summary>
public sealed class DrawList
{
    public List<DrawPass> Passes { get; } = [];
    public List<MeshDraw> Meshes { get; } = [];
    public List<FlatBatch> FlatBatches { get; } = [];
    public List<FlatVertex> FlatVertices { get; } = [];

    internal void Clear()
    {
        Passes.Clear();
        Meshes.Clear();
        FlatBatches.Clear();
        FlatVertices.Clear();
    }

    internal void AddTriangle(Texture texture, Rect clip, FlatVertex a, FlatVertex b, FlatVertex c)
    {
        if (Passes is not [.., { View: null }]) Passes.Add(new DrawPass(null, FlatBatches.Count, 0));
        if (Passes[^1].Count == 0 || FlatBatches[^1].Texture != texture || FlatBatches[^1].Clip != clip)
        {
            FlatBatches.Add(new FlatBatch(texture, clip, FlatVertices.Count, 0));
            Passes[^1] = Passes[^1] with { Count = Passes[^1].Count + 1 };
        }
        FlatVertices.Add(a);
        FlatVertices.Add(b);
        FlatVertices.Add(c);
        FlatBatches[^1] = FlatBatches[^1] with { Count = FlatBatches[^1].Count + 3 };
    }
}
