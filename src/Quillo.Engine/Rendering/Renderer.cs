namespace Quillo.Engine;

/// <summary>Anything a camera draws. Enabled renderers on shown nodes add their meshes each frame.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_enabled = [];

    internal static IReadOnlyList<Renderer> AllEnabled => s_enabled;

    /// <summary>Hidden renderers keep their place but draw nothing.</summary>
    public bool Visible { get; set; } = true;

    protected internal abstract void Collect(Camera camera, Vector3 eye, List<MeshDraw> into);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}

/// <summary>Draws one mesh with one material where its node is.</summary>
public class MeshRenderer : Renderer
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    public Color Tint { get; set; } = Color.White;

    /// <summary>For a skinned mesh: bind pose to pose, one a bone, set each frame by its animator.</summary>
    public Matrix4x4[]? Bones { get; set; }

    /// <summary>The mesh's box in the world, for picking and for knowing what the camera sees.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            if (Mesh is null) return (Transform.Position, Transform.Position);
            var (min, max) = Mesh.Bounds;
            var world = Transform.LocalToWorld;
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), world);
                lo = Vector3.Min(lo, corner);
                hi = Vector3.Max(hi, corner);
            }
            return (lo, hi);
        }
    }

    protected internal override void Collect(Camera camera, Vector3 eye, List<MeshDraw> into)
    {
        if (!Visible || Mesh is null || Mesh.IndexCount == 0) return;
        var world = Transform.LocalToWorld;
        var center = Vector3.Transform((Mesh.Bounds.Min + Mesh.Bounds.Max) / 2, world);
        into.Add(new MeshDraw(Mesh, Material, world, Bones, Tint, Vector3.Distance(eye, center)));
    }
}
