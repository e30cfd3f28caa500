using SkiaSharp;

namespace Quillo.Engine.Ui;

/// <summary>
/// The typefaces, found by family through the system's font manager: Quicksand Bold for everything it covers, WenQuanYi Micro Hei
/// for Chinese, and for any other missing character whatever the system offers.
/// </summary>
public static class Fonts
{
    public const string Family = "Quicksand";
    public const string ChineseFamily = "WenQuanYi Micro Hei";

    private static readonly Dictionary<int, SKTypeface> s_byCharacter = [];
    private static readonly Dictionary<(SKTypeface, int), SKFont> s_fonts = [];
    private static SKTypeface? s_primary;
    private static SKTypeface? s_chinese;
    private static bool s_chineseLooked;

    public static SKTypeface Primary => s_primary ??= Match(Family) ?? SKTypeface.Default;

    private static SKTypeface? Chinese
    {
        get
        {
            if (!s_chineseLooked)
            {
                s_chineseLooked = true;
                s_chinese = Match(ChineseFamily);
            }
            return s_chinese;
        }
    }

    /// <summary>The typeface that draws a character, trying the game's own first.</summary>
    public static SKTypeface For(int codepoint)
    {
        if (s_byCharacter.TryGetValue(codepoint, out var face)) return face;
        if (Has(Primary, codepoint)) face = Primary;
        else if (Chinese is { } chinese && Has(chinese, codepoint)) face = chinese;
        else face = SKFontManager.Default.MatchCharacter(Family, SKFontStyle.Bold, null, codepoint) ?? Primary;
        s_byCharacter[codepoint] = face;
        return face;
    }

    /// <summary>A shared font object of a typeface at a size in pixels (kept in steps of a quarter pixel).</summary>
    internal static SKFont Font(SKTypeface face, float pixels)
    {
        int quarter = Math.Max(4, (int)MathF.Round(pixels * 4));
        if (s_fonts.TryGetValue((face, quarter), out var font)) return font;
        font = new SKFont(face, quarter / 4f) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        s_fonts[(face, quarter)] = font;
        return font;
    }

    private static bool Has(SKTypeface face, int codepoint) => Font(face, 16).GetGlyph(codepoint) != 0;

    private static SKTypeface? Match(string family)
    {
        var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? face : null;
    }
}
