/*
 * Saves small pictures through DesktopGallery into a temporary folder and checks the file names
 * that result. Titles are tried both through SafeName alone and through a full Save, so the name
 * and the place on disk have to agree.
 */
using Quillo.Desktop.Services;
using Quillo.Tests.Host;

namespace Quillo.Tests.Services;

public sealed class GalleryTests
{
    private static Texture Picture() => new(8, 6, c => c.Clear(new SkiaSharp.SKColor(0xFF, 0x7A, 0xA8)));

    [Theory]
    [InlineData("Screenshot-26-01-02-03-04-05", "Screenshot-26-01-02-03-04-05")]
    [InlineData("../../etc/passwd", "etc-passwd")]
    [InlineData("..", "Picture")]
    [InlineData("", "Picture")]
    [InlineData("   ", "Picture")]
    [InlineData("/absolute/path", "absolute-path")]
    [InlineData("a/b\\c", "a-b-c")]
    [InlineData("C:\\Windows\\x", "C--Windows-x")]
    [InlineData(".hidden", "hidden")]
    [InlineData("trailing. . ", "trailing")]
    [InlineData("tab\tand\nnew line\0", "tab-and-new line-")]
    [InlineData("what? <me> | \"you\" *", "what- -me- - -you- -")]
    [InlineData("Lumiora 🌸 naps", "Lumiora 🌸 naps")]
    public void A_title_becomes_a_safe_name_inside_the_gallery_folder(string title, string expected)
    {
        using var pictures = new TempFolder();
        // The callback receives the gallery's messages, so a reported problem fails the test with
        // its text.
        var gallery = new DesktopGallery(pictures.Path, message => Assert.Fail(message));
        Assert.Equal(expected, DesktopGallery.SafeName(title));

        string? saved = gallery.Save(Picture(), title);
        Assert.NotNull(saved);
        // GetFullPath resolves any ".." left in the path first, so a title that climbed out of the
        // folder would show here.
        Assert.Equal(Path.Combine(pictures.Path, "Quillo"), Path.GetDirectoryName(Path.GetFullPath(saved)));
        Assert.Equal(expected + ".png", Path.GetFileName(saved));
    }

    [Fact]
    public void A_long_title_is_cut_without_splitting_a_character()
    {
        // The flower takes two chars. A plain cut at 80 would keep 79 letters and half a flower,
        // so the expected length is 79.
        string name = DesktopGallery.SafeName(new string('a', 79) + "🌸🌸🌸");
        Assert.Equal(79, name.Length);
        Assert.Equal(new string('b', 80), DesktopGallery.SafeName(new string('b', 300)));
    }

    [Fact]
    public void Saving_under_a_taken_name_counts_up_and_never_overwrites()
    {
        using var pictures = new TempFolder();
        var gallery = new DesktopGallery(pictures.Path, message => Assert.Fail(message));
        Directory.CreateDirectory(gallery.Folder);
        string mine = Path.Combine(gallery.Folder, "Same.png");
        File.WriteAllText(mine, "the player's own file");

        // ToArray runs the three saves here, before the checks. Each one finds the files of those
        // before it, and Same.png is taken already, so counting starts at 2.
        var saved = Enumerable.Range(0, 3).Select(_ => Path.GetFileName(gallery.Save(Picture(), "Same"))).ToArray();

        Assert.Equal(["Same (2).png", "Same (3).png", "Same (4).png"], saved);
        Assert.Equal("the player's own file", File.ReadAllText(mine));
        foreach (var file in saved)
            Assert.Equal(8, Texture.Decode(File.ReadAllBytes(Path.Combine(gallery.Folder, file!)))?.Width);
    }
}
