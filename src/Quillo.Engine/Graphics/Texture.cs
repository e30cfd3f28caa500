using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillo.Engine;

/// <summary>RGBA pixels with premultiplied alpha, top row first. They are painted when first read.</summary>
public sealed class Texture(int width, int height, Action<SKCanvas>? paint = null)
{
    private byte[]? _pixels;

    // Set once anyone but its own picture has drawn into it: from then on its pixels are the only copy of what it shows.
    private bool _changedSincePainted;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Tiles instead of clamping at its edges.</summary>
    public bool Repeats { get; init; }

    /// <summary>For textures that are seen much smaller than they are, or at a slant.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>Rises with each change, so that a renderer knows to upload again.</summary>
    public int Version { get; private set; }

    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                _pixels = new byte[Width * Height * 4];
                if (paint is not null) Draw(paint);
            }
            return _pixels;
        }
    }

    private SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Null when the bytes are no picture, or one with a side longer than <paramref name="maxSide"/>.</summary>
    public static Texture? Decode(byte[] bytes, int maxSide = 4096)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > maxSide || codec.Info.Height > maxSide) return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture.Format, texture.Pixels) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>Tells the renderer that its pixels were written to.</summary>
    public void Changed()
    {
        _changedSincePainted = true;
        Version++;
    }

    public void Paint(Action<SKCanvas> draw)
    {
        Draw(draw);
        _changedSincePainted = true;
    }

    /// <summary>False once <see cref="ForgetPixels"/> let them go: reading them then paints them again.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// Lets its pixels go once a renderer has its own copy, when its picture can paint them again exactly; a texture that was
    /// changed after that keeps them. Read again, they are painted afresh.
    /// </summary>
    public void ForgetPixels()
    {
        if (paint is not null && !_changedSincePainted) _pixels = null;
    }

    /// <summary>
    /// Paints its picture into <paramref name="buffer"/> (at least <see cref="Width"/> × <see cref="Height"/> × 4 bytes) and keeps
    /// nothing, for a renderer that uploads it from a buffer of its own. False, with nothing painted, when its pixels are held already
    /// or are the only copy of what it shows.
    /// </summary>
    public bool PaintInto(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (!CanPaintInto(buffer.Length)) return false;
        using var pin = new PinnedGCHandle<byte[]>(buffer);
        PaintAt(Marshal.UnsafeAddrOfPinnedArrayElement(buffer, 0));
        return true;
    }

    /// <summary>As <see cref="PaintInto(byte[])"/>, into <paramref name="length"/> bytes of native memory at <paramref name="address"/>.</summary>
    public bool PaintInto(nint address, int length)
    {
        if (address == 0 || !CanPaintInto(length)) return false;
        PaintAt(address);
        return true;
    }

    private bool CanPaintInto(int length) => paint is not null && !_changedSincePainted && _pixels is null && length >= Width * Height * 4;

    private void PaintAt(nint address)
    {
        using var surface = SKSurface.Create(Format, address, Width * 4);
        surface.Canvas.Clear(SKColors.Transparent);
        paint!(surface.Canvas);
    }

    private void Draw(Action<SKCanvas> draw)
    {
        var pixels = Pixels;
        using var pin = new PinnedGCHandle<byte[]>(pixels);
        using var surface = SKSurface.Create(Format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Width * 4);
        draw(surface.Canvas);
        Version++;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Format, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
