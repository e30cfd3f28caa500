namespace Quillo.Engine;

/// <summary>Components on a renderer's node hear when no camera sees it any more: it left every view, was hidden or switched off.</summary>
public interface IVisibilityHandler
{
    void OnBecameInvisible();
}

/// <summary>Anything a camera draws. Enabled renderers on shown nodes add their meshes each frame.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_enabled = [];
    private static readonly List<Renderer> s_watched = [];

    internal static IReadOnlyList<Renderer> AllEnabled => s_enabled;

    /// <summary>Hidden renderers keep their place but draw nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether a camera saw it in the last frame drawn; kept only for renderers whose node listens.</summary>
    public bool IsSeen { get; private set; }

    protected internal abstract void Collect(Camera camera, Vector3 eye, List<MeshDraw> into);

    /// <summary>Whether the camera's view holds any of it; a renderer without a size counts as seen where it is drawn.</summary>
    protected internal virtual bool InView(Camera camera) => true;

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        foreach (var component in Node.Components)
            if (component is IVisibilityHandler)
            {
                s_watched.Add(this);
                break;
            }
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        if (s_watched.Remove(this) && IsSeen) Unseen();
    }

    /// <summary>After the cameras have drawn: tells the listeners of each watched renderer that has just gone out of every view.</summary>
    internal static void CheckSight()
    {
        for (int i = s_watched.Count - 1; i >= 0; i--)
        {
            if (i >= s_watched.Count) continue;
            var renderer = s_watched[i];
            bool seen = false;
            // Indexed: an enumerator through the interface would allocate for every watched renderer every frame.
            var cameras = Camera.All;
            for (int c = 0; renderer.Visible && !seen && c < cameras.Count; c++)
                seen = (cameras[c].CullingMask & (1 << renderer.Node.Layer)) != 0 && renderer.InView(cameras[c]);
            if (seen) renderer.IsSeen = true;
            else if (renderer.IsSeen) renderer.Unseen();
        }
    }

    private void Unseen()
    {
        IsSeen = false;
        foreach (var component in Node.Components.ToArray())
            if (component is IVisibilityHandler handler && !component.IsDestroyed) Runtime.Guard(component, handler.OnBecameInvisible);
    }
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

    protected internal override bool InView(Camera camera)
    {
        if (Mesh is null) return false;
        var (min, max) = WorldBounds;
        var clip = camera.ViewProjection;
        // Out of view when all eight corners lie beyond one side of the view's box.
        Span<int> outside = stackalloc int[6];
        for (int i = 0; i < 8; i++)
        {
            var c = Vector4.Transform(new Vector4((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z, 1), clip);
            if (c.X < -c.W) outside[0]++;
            if (c.X > c.W) outside[1]++;
            if (c.Y < -c.W) outside[2]++;
            if (c.Y > c.W) outside[3]++;
            if (c.Z < -c.W) outside[4]++;
            if (c.Z > c.W) outside[5]++;
        }
        foreach (int count in outside)
            if (count == 8) return false;
        return true;
    }

    protected internal override void Collect(Camera camera, Vector3 eye, List<MeshDraw> into)
    {
        if (!Visible || Mesh is null || Mesh.IndexCount == 0) return;
        // The software rasteriser pays for every triangle sent, seen or not. A skinned mesh is always sent:
        // its pose can reach past the box of its rest shape.
        if (Bones is null && !InView(camera)) return;
        var world = Transform.LocalToWorld;
        var center = Vector3.Transform((Mesh.Bounds.Min + Mesh.Bounds.Max) / 2, world);
        into.Add(new MeshDraw(Mesh, Material, world, Bones, Tint, Vector3.Distance(eye, center)));
    }
}
