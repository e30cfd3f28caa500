/*
 * Checks when a texture may drop its pixel bytes and when it has to keep them. A texture built
 * with a paint callback can produce its bytes again, while one that was decoded, left blank or
 * altered afterwards holds the only copy. The tests tell the cases apart by array identity: a
 * different array with equal content was painted again, and the same array was kept. PaintInto is
 * the route that fills a caller's buffer without the texture holding any bytes itself.
 */
using SkiaSharp;

namespace Quillo.Tests.Engine;

/// <summary>A texture lets its pixels go once the card has them only when its own picture can paint them again.</summary>
public sealed class TexturePixelsTests
{
    private static void Pink(SKCanvas canvas) => canvas.Clear(new SKColor(255, 122, 168));

    [Fact]
    public void A_painted_texture_forgets_its_pixels_and_paints_the_same_ones_when_read_again()
    {
        var texture = new Texture(4, 4, Pink);
        byte[] first = texture.Pixels;
        int version = texture.Version;
        texture.ForgetPixels();
        byte[] again = texture.Pixels;
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
        Assert.True(texture.Version > version, "a renderer must upload the painted-again pixels");
    }

    public static TheoryData<string> Kept => ["painted over", "written and marked changed", "decoded", "made blank"];

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_texture_whose_pixels_are_the_only_copy_keeps_them(string how)
    {
        // The last arm serves both "painted over" and "written and marked changed"; those start as
        // ordinary painted textures and are altered just below.
        var texture = how switch
        {
            "decoded" => Texture.Decode(new Texture(2, 2, Pink).EncodePng())!,
            "made blank" => new Texture(2, 2),
            _ => new Texture(2, 2, Pink),
        };
        if (how == "painted over") texture.Paint(c => c.Clear(SKColors.Navy));
        if (how == "written and marked changed")
        {
            texture.Pixels[0] = 7;
            // Writing into the array goes unseen by the texture, so Changed has to be called to
            // tell it that its callback no longer gives these pixels.
            texture.Changed();
        }
        byte[] pixels = texture.Pixels;
        texture.ForgetPixels();
        Assert.Same(pixels, texture.Pixels);
    }

    [Fact]
    public void A_painted_texture_paints_into_a_renderer_s_buffer_the_pixels_it_would_hold_and_holds_none()
    {
        var reference = new Texture(4, 4, Pink).Pixels;
        var texture = new Texture(4, 4, Pink);
        // Filled with 9 so that bytes left unwritten would show in the comparison. The 8 extra
        // bytes make it larger than the 64 needed, which PaintInto accepts.
        var buffer = Enumerable.Repeat((byte)9, 4 * 4 * 4 + 8).ToArray();
        Assert.True(texture.PaintInto(buffer));
        Assert.Equal(reference, buffer[..reference.Length]);
        Assert.False(texture.HasPixels);

        // Not when its pixels are held, are the only copy, or do not fit.
        Assert.False(new Texture(4, 4, Pink).PaintInto(new byte[8]));
        var held = new Texture(4, 4, Pink);
        // Reading Pixels is what makes the texture paint and hold them, so the read matters even
        // though its value is dropped.
        _ = held.Pixels;
        Assert.False(held.PaintInto(buffer));
        var changed = new Texture(4, 4, Pink);
        changed.Paint(c => c.Clear(SKColors.Navy));
        changed.ForgetPixels();
        Assert.False(changed.PaintInto(buffer));
        Assert.False(new Texture(4, 4).PaintInto(buffer));

        // The same into native memory, for a picture too large to keep a buffer for.
        nint native = System.Runtime.InteropServices.Marshal.AllocHGlobal(reference.Length);
        try
        {
            System.Runtime.InteropServices.Marshal.Copy(Enumerable.Repeat((byte)9, reference.Length).ToArray(), 0, native, reference.Length);
            // One byte short, 63 of 64, must be refused; the full length is accepted on the next
            // line.
            Assert.False(new Texture(4, 4, Pink).PaintInto(native, reference.Length - 1));
            Assert.True(new Texture(4, 4, Pink).PaintInto(native, reference.Length));
            var painted = new byte[reference.Length];
            System.Runtime.InteropServices.Marshal.Copy(native, painted, 0, painted.Length);
            Assert.Equal(reference, painted);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(native);
        }
    }
}
