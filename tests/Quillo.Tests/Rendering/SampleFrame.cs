using SkiaSharp;

namespace Quillo.Tests.Rendering;

/// <summary>
/// A frame put together by hand: a two-tone ball and box with outlines, a see-through pane in
/// front, and a flat textured square cut by its clip rectangle.
/// </summary>
internal sealed class SampleFrame
{
    public static readonly Color Background = Color.Hex(0xFBE3EC);
    public static readonly Color Ball = Color.Hex(0xFF8FB8);
    public static readonly Color Pane = Color.Hex(0xB48CF5, 0.5f);
    public static readonly Color Badge = Color.Hex(0xFFD166);
    public static readonly Color BadgeBottom = Color.Hex(0xFF9D5C);

    public static readonly Color Skinned = Color.Hex(0x5CC8F0);

    /// <summary>Where the skinned cube's vertices are, and where its one bone moves them to.</summary>
    public static readonly Vector3 BindPlace = new(-0.3f, 0.1f, 0), PosedPlace = new(-0.3f, 0.85f, 0);

    public static readonly Vector3 PaneCenter = new(-0.55f, -0.3f, -0.7f);

    public const float BallRadius = 0.5f;
    public const float Outline = 0.012f;

    /// <param name="pane">Without it, the picture shows what lies behind the pane.</param>
    public SampleFrame(int width, int height, int ballSegments = 48, bool pane = true)
    {
        Width = width;
        Height = height;
        ViewProjection = Shapes.Camera(new Vector3(0, 0.4f, -3.2f), Vector3.Zero, 40, (float)width / height);

        var toon = new Material { Shading = Shading.Toon, Color = Ball, Outline = Outline };
        var ball = Shapes.Sphere(BallRadius, ballSegments, ballSegments / 2, Color.White);
        var box = Shapes.Box(new Vector3(0.6f, 0.4f, 0.6f), Color.Hex(0x7FD8C8));
        var floor = Shapes.Box(new Vector3(4, 0.1f, 4), Color.Hex(0xF2CFA0));

        List.Passes.Add(new DrawPass(new CameraView(ViewProjection, new Rect(0, 0, width, height), Background, new Vector3(-0.5f, 0.8f, -0.6f), Color.White), 0, pane ? 5 : 4));
        List.Meshes.Add(new MeshDraw(floor, new Material { Shading = Shading.Unlit }, Matrix4x4.CreateTranslation(0, -0.65f, 0), null, Color.White, 4));
        List.Meshes.Add(new MeshDraw(ball, toon, Matrix4x4.Identity, null, Color.White, 3.2f));
        List.Meshes.Add(new MeshDraw(box, new Material { Shading = Shading.Toon, Outline = Outline }, Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(0.8f, -0.4f, 0.3f), null, Color.White, 3.4f));
        var cube = Shapes.Box(new Vector3(0.2f), Color.White);
        var moved = cube.Vertices.Select(v => v with { Position = v.Position + BindPlace }).ToArray();
        var skinned = new Mesh(moved, cube.Indices, [.. moved.Select(_ => new BoneWeights(0, Vector4.UnitX))]);
        Matrix4x4[] bones = [Matrix4x4.CreateTranslation(PosedPlace - BindPlace)];
        List.Meshes.Add(new MeshDraw(skinned, new Material { Color = Skinned }, Matrix4x4.Identity, bones, Color.White, 3));
        if (pane)
            List.Meshes.Add(new MeshDraw(Shapes.Quad(0.5f, Color.White), new Material { Blend = Blend.Alpha, Color = Pane, DoubleSided = true }, Matrix4x4.CreateTranslation(PaneCenter), null, Color.White, 2.5f));

        var badge = new Texture(64, 64, canvas =>
        {
            // The top half is yellow and the bottom half orange, which shows which way up it lands.
            using var top = new SKPaint { Color = Badge.ToSkia(), IsAntialias = true };
            using var bottom = new SKPaint { Color = BadgeBottom.ToSkia() };
            canvas.DrawRoundRect(new SKRect(0, 0, 64, 64), 16, 16, top);
            canvas.DrawRect(new SKRect(0, 32, 64, 64), bottom);
        });
        // A 200-pixel square at the bottom left whose clip keeps only its left 120 pixels.
        Square = new Rect(20, 20, 200, 200);
        Clip = new Rect(20, 20, 120, 200);
        List.Passes.Add(new DrawPass(null, 0, 1));
        List.FlatBatches.Add(new FlatBatch(badge, Clip, 0, 6));
        uint white = Color.White.Pack();
        var (min, max) = (Square.Min, Square.Max);
        FlatVertex Corner(float x, float y) => new(new Vector2(x, y), new Vector2((x - min.X) / Square.Width, (max.Y - y) / Square.Height), white);
        List.FlatVertices.AddRange([Corner(min.X, min.Y), Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(min.X, min.Y), Corner(max.X, max.Y), Corner(max.X, min.Y)]);
        Triangles = List.Meshes.Sum(draw => draw.Mesh.Indices.Length / 3);
    }

    public int Width { get; }
    public int Height { get; }
    public DrawList List { get; } = new();
    public Matrix4x4 ViewProjection { get; }
    public Rect Square { get; }
    public Rect Clip { get; }
    public int Triangles { get; }

    /// <summary>Where a point of the world lands, in pixels from the top left as pictures count.</summary>
    public (int X, int Y) ToPicture(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), ViewProjection);
        float x = (clip.X / clip.W + 1) / 2 * Width, y = (clip.Y / clip.W + 1) / 2 * Height;
        return ((int)x, (int)(Height - y));
    }
}
