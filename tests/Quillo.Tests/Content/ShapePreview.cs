using SkiaSharp;

namespace Quillo.Tests.Content;

/// <summary>
/// Draws meshes with a plain orthographic view into a picture, for looking at shapes without the game's renderer:
/// triangles far to near, vertex colours lit by one light. Back faces go first, in magenta unless the mesh is
/// double-sided: on a closed shape every one is then covered, and what shows is a hole or a flipped triangle.
/// </summary>
internal static class ShapePreview
{
    public static readonly SKColor BackFace = new(255, 0, 255);

    /// <param name="yaw">Degrees the mesh is turned about y before it is seen from the front.</param>
    /// <param name="pitch">Degrees it is then tipped about x, its top toward the viewer, who sees it from above.</param>
    public static SKBitmap Draw(Mesh mesh, int size, bool doubleSided = false, float yaw = 30, float pitch = 20)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * Maths.ToRadians) * Matrix4x4.CreateRotationX(-pitch * Maths.ToRadians);
        var (min, max) = mesh.Bounds;
        var middle = (min + max) / 2;
        float scale = size * 0.86f / Math.Max((max - min).Length(), 1e-4f);
        var toLight = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

        var seen = mesh.Vertices.Select(v => (
            Position: Vector3.Transform(v.Position - middle, turn),
            Normal: Vector3.TransformNormal(v.Normal, turn),
            Color: Color.Unpack(v.Color))).ToArray();

        // The viewer looks along +z: a front toward it has a normal with negative z.
        bool Front(int t) => Vector3.Cross(
            seen[mesh.Indices[3 * t + 1]].Position - seen[mesh.Indices[3 * t]].Position,
            seen[mesh.Indices[3 * t + 2]].Position - seen[mesh.Indices[3 * t]].Position).Z < 0;
        var triangles = Enumerable.Range(0, mesh.IndexCount / 3)
            .OrderBy(t => doubleSided || !Front(t) ? 0 : 1)
            .ThenByDescending(t => seen[mesh.Indices[3 * t]].Position.Z + seen[mesh.Indices[3 * t + 1]].Position.Z + seen[mesh.Indices[3 * t + 2]].Position.Z);
        var points = new List<SKPoint>();
        var colors = new List<SKColor>();
        foreach (int t in triangles)
        {
            var (a, b, c) = (seen[mesh.Indices[3 * t]], seen[mesh.Indices[3 * t + 1]], seen[mesh.Indices[3 * t + 2]]);
            bool front = Front(t);
            foreach (var v in (ReadOnlySpan<(Vector3 Position, Vector3 Normal, Color Color)>)[a, b, c])
            {
                points.Add(new SKPoint(size / 2f + v.Position.X * scale, size / 2f - v.Position.Y * scale));
                var normal = front ? v.Normal : -v.Normal;
                float light = 0.6f + 0.45f * Math.Max(Vector3.Dot(normal, toLight), 0);
                var lit = new Color(v.Color.R * light, v.Color.G * light, v.Color.B * light, v.Color.A);
                colors.Add(front ? lit.ToSkia() : doubleSided ? lit.Darker(0.3f).ToSkia() : BackFace);
            }
        }

        var picture = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(picture))
        using (var paint = new SKPaint { Color = SKColors.White })
        {
            canvas.Clear(new SKColor(0xFF, 0xF4, 0xF8));
            canvas.DrawVertices(SKVertexMode.Triangles, [.. points], null, [.. colors], paint);
        }
        return picture;
    }

    /// <summary>Lays pictures side by side, each at half its size, and writes them as a PNG.</summary>
    public static void Save(string path, IReadOnlyList<SKBitmap> tiles)
    {
        int side = tiles[0].Width / 2;
        using var sheet = new SKBitmap(side * tiles.Count, side);
        using (var canvas = new SKCanvas(sheet))
        {
            for (int i = 0; i < tiles.Count; i++)
            {
                using var image = SKImage.FromBitmap(tiles[i]);
                canvas.DrawImage(image, new SKRect(i * side, 0, (i + 1) * side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
