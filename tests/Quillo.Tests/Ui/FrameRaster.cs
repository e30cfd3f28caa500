using SkiaSharp;

namespace Quillo.Tests.Ui;

/// <summary>
/// Draws the flat batches of the last frame as the GPU renderer would (premultiplied textures times straight-alpha vertex colours,
/// each batch cut to its clip), so that UI tests can read pixels without a window.
/// </summary>
public static class FrameRaster
{
    public static SKBitmap Render(DrawList list, int width, int height, SKColor? background = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background ?? new SKColor(0xF6, 0xE9, 0xF2));
        var images = new Dictionary<Texture, SKImage>();
        foreach (var pass in list.Passes)
        {
            if (pass.View is not null) continue;
            for (int b = pass.First; b < pass.First + pass.Count; b++)
            {
                var batch = list.FlatBatches[b];
                if (!images.TryGetValue(batch.Texture, out var image))
                {
                    var t = batch.Texture;
                    images[t] = image = SKImage.FromPixelCopy(new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Premul), t.Pixels);
                }
                var positions = new SKPoint[batch.Count];
                var uvs = new SKPoint[batch.Count];
                var colors = new SKColor[batch.Count];
                for (int i = 0; i < batch.Count; i++)
                {
                    var v = list.FlatVertices[batch.First + i];
                    positions[i] = new SKPoint(v.Position.X, height - v.Position.Y);
                    uvs[i] = new SKPoint(v.UV.X * image.Width, v.UV.Y * image.Height);
                    var c = Color.Unpack(v.Color);
                    colors[i] = c.ToSkia();
                }
                canvas.Save();
                var clip = batch.Clip;
                canvas.ClipRect(new SKRect(clip.X, height - clip.Y - clip.Height, clip.X + clip.Width, height - clip.Y));
                using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                using var paint = new SKPaint { Shader = shader, IsAntialias = false };
                canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, colors, SKBlendMode.Modulate, null, paint);
                canvas.Restore();
            }
        }
        foreach (var image in images.Values) image.Dispose();
        return bitmap;
    }

    /// <summary>Writes the last frame as a PNG, for looking at; the path should be outside the repository.</summary>
    public static void Save(string path, SKColor? background = null)
    {
        using var bitmap = Render(Runtime.DrawList, Screen.Width, Screen.Height, background);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The colour at a screen point from the bottom left, straight alpha.</summary>
    public static Color PixelAt(SKBitmap bitmap, Vector2 point)
    {
        var c = bitmap.GetPixel((int)point.X, bitmap.Height - 1 - (int)point.Y);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }
}
