using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>A view of the world: it draws the renderers on its layers into its part of the screen. Looks along its node's z.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_enabled = [];

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 100;

    /// <summary>With alpha 0 the camera keeps what earlier cameras drew and only clears depth.</summary>
    public Color Background { get; set; } = Color.Hex(0xF6E9F2);

    /// <summary>Cameras draw from low to high.</summary>
    public int Depth { get; set; }

    public int CullingMask { get; set; } = Layers.All;

    /// <summary>The part of the screen, from (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Toward the key light, in the world: from above, the front and a little to the left.</summary>
    public Vector3 ToLight { get; set; } = Vector3.Normalize(new Vector3(-0.35f, 0.8f, -0.5f));

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in s_enabled) if (camera.Node.Tag == "MainCamera") return camera;
            return s_enabled.Count > 0 ? s_enabled[0] : null;
        }
    }

    public static IReadOnlyList<Camera> All => s_enabled;

    public Rect PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => PixelRect.Width / Math.Max(1, PixelRect.Height);

    /// <summary>World to camera: x right, y up, z ahead.</summary>
    public Matrix4x4 View => RigidView();

    /// <summary>Camera to clip space, with depth from -1 at <see cref="Near"/> to 1 at <see cref="Far"/>.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float n = Near, f = Far;
            if (Orthographic)
            {
                return new Matrix4x4(
                    1 / (OrthographicSize * Aspect), 0, 0, 0,
                    0, 1 / OrthographicSize, 0, 0,
                    0, 0, 2 / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float focal = 1 / MathF.Tan(FieldOfView * Maths.ToRadians / 2);
            return new Matrix4x4(
                focal / Aspect, 0, 0, 0,
                0, focal, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2 * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjection => RigidView() * Projection;

    /// <summary>A ray from the camera through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var rect = PixelRect;
        float x = (pixel.X - rect.X) / rect.Width * 2 - 1, y = (pixel.Y - rect.Y) / rect.Height * 2 - 1;
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var near = Unproject(new Vector4(x, y, -1, 1), inverse);
        var far = Unproject(new Vector4(x, y, 1, 1), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>Pixels from the bottom left, and in z the distance ahead of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        float ahead = Vector3.Transform(world, RigidView()).Z;
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(float.NaN, float.NaN, ahead);
        var rect = PixelRect;
        return new Vector3(rect.X + (clip.X / clip.W + 1) / 2 * rect.Width, rect.Y + (clip.Y / clip.W + 1) / 2 * rect.Height, ahead);
    }

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        s_enabled.Sort((a, b) => a.Depth.CompareTo(b.Depth));
    }

    protected override void OnDisable() => s_enabled.Remove(this);

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var world = Vector4.Transform(clip, inverse);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    // The camera's own scale is ignored: a camera sees the same whatever size its node is.
    private Matrix4x4 RigidView()
    {
        var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        Matrix4x4.Invert(world, out var view);
        return view;
    }

    internal void Collect(DrawList list)
    {
        var view = new CameraView(ViewProjection, PixelRect, Background, Vector3.Normalize(ToLight), Tint);
        int first = list.Meshes.Count;
        var eye = Transform.Position;
        // Indexed, not enumerated through the interface, which would allocate an enumerator a frame.
        var renderers = Renderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
            if ((CullingMask & (1 << renderers[i].Node.Layer)) != 0) renderers[i].Collect(this, eye, list.Meshes);
        int count = list.Meshes.Count - first;
        CollectionsMarshal.AsSpan(list.Meshes).Slice(first, count).Sort(static (a, b) => DrawOrder(a).CompareTo(DrawOrder(b)));
        list.Passes.Add(new DrawPass(view, first, count));
    }

    // Opaque first, near to far so that depth testing spares the far ones; then blended by order and far to near.
    private static (int, int, float) DrawOrder(in MeshDraw draw) =>
        draw.Material.Blend == Blend.Opaque ? (0, 0, draw.Distance) : (1, draw.Material.Order, -draw.Distance);
}

internal static class Cameras
{
    public static void Draw(DrawList list)
    {
        var cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++) cameras[i].Collect(list);
        Renderer.CheckSight();
    }
}
