using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quillo.Content.Vector;

/// <summary>SVG text drawn into textures, each text and size once.</summary>
public static class SvgArt
{
    private static readonly ConcurrentDictionary<(string Svg, int Width, int Height), Lazy<Texture?>> Cache = new();

    /// <summary>
    /// Reads and draws a tiny picture on a worker thread, so that the first real one at start-up does not
    /// wait for the reader to be compiled.
    /// </summary>
    public static Task Warm() => Task.Run(() =>
    {
        const string tiny = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><circle cx='2' cy='2' r='2' fill='#fff'/></svg>";
        using var reader = Read(tiny, out _);
        var texture = new Texture(4, 4, canvas => Draw(canvas, reader!.Picture!, 4, 4));
        _ = texture.Pixels;
    });

    /// <summary>
    /// The picture fitted into <paramref name="width"/> × <paramref name="height"/> pixels, keeping its
    /// shape and centred, with clear pixels round it. Painted when its pixels are first read.
    /// </summary>
    /// <exception cref="FormatException">The text is no SVG that can be drawn.</exception>
    public static Texture Render(string svg, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(svg);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (TryRender(svg, width, height) is { } texture) return texture;
        using var reader = Read(svg, out string problem);
        throw new FormatException($"This SVG cannot be drawn: {problem}");
    }

    /// <returns>Null when the text is no SVG that can be drawn.</returns>
    public static Texture? TryRender(string svg, int width, int height)
    {
        if (svg is null || width < 1 || height < 1) return null;
        return Cache.GetOrAdd((svg, width, height), key => new Lazy<Texture?>(() => Create(key.Svg, key.Width, key.Height))).Value;
    }

    private static Texture? Create(string svg, int width, int height)
    {
        // Read now, so that a bad text is known at once. The painting comes later, and again whenever the renderer has let the pixels
        // go: the cache keeps a picture of its own for it, as long as the game runs, and not the reader's whole model of the text.
        using var reader = Read(svg, out _);
        if (reader is null) return null;
        var picture = Own(reader.Picture!);
        return new Texture(width, height, canvas => Draw(canvas, picture, width, height));
    }

    // A picture that outlives the reader: drawn into a recording of its own, which holds what it needs of the reader's.
    private static SKPicture Own(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    private static void Draw(SKCanvas canvas, SKPicture picture, int width, int height)
    {
        var bounds = picture.CullRect;
        float scale = Math.Min(width / bounds.Width, height / bounds.Height);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate((width - bounds.Width * scale) / 2, (height - bounds.Height * scale) / 2);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
    }

    /// <returns>A reader holding the picture, or null with the reason.</returns>
    private static SKSvg? Read(string svg, out string problem)
    {
        var reader = new SKSvg();
        try
        {
            var picture = reader.FromSvg(svg);
            problem = picture is null ? "it has no picture in it."
                : !(picture.CullRect.Width > 0 && picture.CullRect.Height > 0) ? "it has no size; give the svg element a viewBox, or a width and a height."
                : "";
        }
        // The reader throws whatever its XML and its model throw; to the caller all of them mean one thing.
        catch (Exception error)
        {
            problem = error.Message;
        }
        if (problem.Length == 0) return reader;
        reader.Dispose();
        return null;
    }
}
