/*
 * Supplies the notification icon as a PNG file, painting it only when the data folder has none.
 * Ensure asks NotifierQueue for the path, and when the file is missing it writes the bytes from
 * Draw to a temporary file and moves that into place. Draw works purely in memory and touches no
 * files.
 */
using SkiaSharp;

namespace Quillo.Desktop.Services;

/// <summary>The game's icon for the desktop's notifications: a pink toy house with a white heart for a door, drawn once into the data folder.</summary>
public static class AppIcon
{
    /// <summary>
    /// Draw uses fixed coordinates laid out for 128 pixels, so another size would need them scaled
    /// as well.
    /// </summary>
    public const int Size = 128;

    /// <summary>The icon's path, drawn first when it is missing; null when it cannot be written.</summary>
    public static string? Ensure(string dataFolder, Action<string> warn)
    {
        string path = NotifierQueue.IconPath(dataFolder);
        // An existing file is returned unread, so a changed drawing does not reach a folder that
        // already has an icon.
        if (File.Exists(path)) return path;
        try
        {
            // Written beside the target and then renamed, so that a failed write leaves no partial
            // image under the final name, which the check above would accept from then on.
            string temporary = path + ".tmp";
            File.WriteAllBytes(temporary, Draw());
            File.Move(temporary, path, overwrite: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"The notification icon could not be written: {e.Message}");
            // DesktopNotifications keeps the path only when it is not null, so its next Schedule
            // tries again.
            return null;
        }
    }

    public static byte[] Draw()
    {
        var plum = new SKColor(0x5A, 0x3D, 0x6B);
        var pink = new SKColor(0xFF, 0x7A, 0xA8);
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bitmap is turned into an image, so all drawing is
        // finished by then.
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            // Walls and roof as one rounded shape, so that it reads at 16 pixels as well as at 128.
            using var houseShape = new SKPathBuilder();
            houseShape.MoveTo(64, 12);
            houseShape.LineTo(116, 58);
            houseShape.LineTo(104, 58);
            houseShape.LineTo(104, 112);
            houseShape.LineTo(24, 112);
            houseShape.LineTo(24, 58);
            houseShape.LineTo(12, 58);
            houseShape.Close();
            using var house = houseShape.Detach();
            using var rounded = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(10) };
            // Uses the same corner radius as the fill and outline, so that the three shapes match.
            using var shadow = new SKPaint { IsAntialias = true, Color = plum.WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3), PathEffect = SKPathEffect.CreateCorner(10) };
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(house, shadow);
            c.Restore();
            using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 112), [new SKColor(0xFF, 0x9F, 0xC2), pink], SKShaderTileMode.Clamp);
            rounded.Shader = gradient;
            c.DrawPath(house, rounded);
            using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(0xD9, 0x4F, 0x86), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round, PathEffect = SKPathEffect.CreateCorner(10) };
            c.DrawPath(house, outline);

            using var heartShape = new SKPathBuilder();
            // Starts at the lower tip and runs up the left lobe, through the notch at (64, 66) and
            // down the right. The halves mirror about x = 64, so 38 on the left pairs with 90;
            // change both together.
            heartShape.MoveTo(64, 100);
            heartShape.CubicTo(40, 84, 38, 66, 50, 60);
            heartShape.CubicTo(57, 57, 62, 61, 64, 66);
            heartShape.CubicTo(66, 61, 71, 57, 78, 60);
            heartShape.CubicTo(90, 66, 88, 84, 64, 100);
            heartShape.Close();
            using var heart = heartShape.Detach();
            using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawPath(heart, white);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
