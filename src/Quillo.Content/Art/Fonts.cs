using SkiaSharp;

namespace Quillo.Content;

/// <summary>The game's typefaces: Quicksand for Latin text, WenQuanYi Micro Hei for Chinese, else whatever the system has.</summary>
public static class Fonts
{
    private static SKTypeface? s_bold;

    public static SKTypeface Bold => s_bold ??= Find("Quicksand", SKFontStyle.Bold);

    private static SKTypeface Find(string family, SKFontStyle style)
    {
        var found = SKFontManager.Default.MatchFamily(family, style);
        if (found is not null) return found;
        foreach (var path in new[] { "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf" })
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } file) return file;
        return SKTypeface.Default;
    }
}
