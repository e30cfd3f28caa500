/*
 * Checks that SVG text is drawn to a pixel buffer of the asked size, with its proportions kept,
 * and that text which is no drawing is refused in two ways: null from TryRender, an exception from
 * Render.
 */
using Quillo.Content.Vector;

namespace Quillo.Tests.Content;

public sealed class SvgArtTests
{
    // Twice as wide as tall: red on the left, half-clear blue on the right.
    private const string Wide = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">
          <rect width="10" height="10" fill="#ff0000"/>
          <rect x="10" width="10" height="10" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """;

    [Fact]
    public void DrawsFittedCentredAndPremultiplied()
    {
        var texture = SvgArt.Render(Wide, 16, 16);
        (byte R, byte G, byte B, byte A) Pixel(int x, int y)
        {
            // Four bytes to a pixel, row after row from the top.
            int at = (y * texture.Width + x) * 4;
            return (texture.Pixels[at], texture.Pixels[at + 1], texture.Pixels[at + 2], texture.Pixels[at + 3]);
        }

        // Fitted to the width, the picture fills rows 4 to 11 and leaves the rest clear.
        Assert.Equal((0, 0, 0, 0), Pixel(4, 1));
        Assert.Equal((255, 0, 0, 255), Pixel(4, 8));
        var blue = Pixel(12, 8);
        // Half of 255 is 127.5, and the range leaves room for rounding. Blue equals alpha because
        // the colour is stored multiplied by it; unmultiplied it would stay at 255.
        Assert.InRange(blue.B, 126, 129);
        Assert.Equal(blue.B, blue.A);
        Assert.Equal((0, 0, 0, 0), Pixel(12, 14));
        Assert.Same(texture, SvgArt.Render(Wide, 16, 16));
        // The same text at another size must not be answered with the texture kept for the first.
        Assert.NotSame(texture, SvgArt.Render(Wide, 32, 16));
    }

    [Theory]
    [InlineData("<svg><rect")]
    [InlineData("not a picture")]
    [InlineData("<html/>")]
    [InlineData("")]
    public void UnreadableTextGivesNothingOrAClearError(string svg)
    {
        Assert.Null(SvgArt.TryRender(svg, 8, 8));
        var error = Assert.Throws<FormatException>(() => SvgArt.Render(svg, 8, 8));
        Assert.StartsWith("This SVG cannot be drawn", error.Message);
    }

    [Fact]
    public async Task WarmsWithoutError() => await SvgArt.Warm();
}
