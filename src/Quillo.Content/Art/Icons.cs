/*
 * Builds each icon as a complete SVG string when the class is first used, and makes a texture of
 * one only when Get is called. A field supplies just the shapes; Svg puts the shared root element
 * round them, and Get passes the finished string to SvgArt.Render with the same number for width
 * and height. Coordinates run from 0 to 100 with y pointing down. Later shapes paint over earlier
 * ones, so the order of elements within an icon matters.
 */
using Quillo.Content.Vector;

namespace Quillo.Content;

/// <summary>The game's drawn icons, as SVG on a 100-unit square, rendered once at the size asked for.</summary>
public static class Icons
{
    /// <summary>
    /// A constant, so its value is ready whatever the order of the fields below. Icons that use it
    /// open with a dollar sign; in a plain raw string {Plum} would stay in the SVG as literal text.
    /// TitleArt keeps the same colour separately, so a change here does not reach it.
    /// </summary>
    private const string Plum = "#5A3D6B";

    /// <summary>
    /// The root has a viewBox but no width or height, so the drawing scales to whatever size it is
    /// rendered at.
    /// </summary>
    private static string Svg(string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>
    /// The white highlight needs fill="none" because SVG fills a path with black by default, even
    /// an open one.
    /// </summary>
    public static readonly string Heart = Svg("""
        <path d="M50 86 C20 64 8 48 8 32 C8 18 19 9 31 9 C40 9 46 14 50 21 C54 14 60 9 69 9 C81 9 92 18 92 32 C92 48 80 64 50 86 Z" fill="#FF7AA8"/>
        <path d="M26 22 C20 24 17 29 17 34" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" fill="none" opacity="0.7"/>
        """);

    public static readonly string Apple = Svg("""
        <path d="M50 30 C38 20 14 24 14 50 C14 74 32 92 44 90 C47 89 49 88 50 88 C51 88 53 89 56 90 C68 92 86 74 86 50 C86 24 62 20 50 30 Z" fill="#FF9D5C"/>
        <path d="M50 30 C50 22 52 14 58 8" stroke="#8A5A3C" stroke-width="6" stroke-linecap="round" fill="none"/>
        <path d="M56 18 C64 8 78 10 80 14 C74 22 62 24 56 18 Z" fill="#6CC48A"/>
        <path d="M28 46 C28 40 32 36 36 35" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" fill="none" opacity="0.7"/>
        """);

    public static readonly string Drop = Svg("""
        <path d="M50 8 C50 8 18 46 18 64 C18 82 32 94 50 94 C68 94 82 82 82 64 C82 46 50 8 50 8 Z" fill="#5CC8F0"/>
        <path d="M34 62 C34 72 40 80 48 82" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" fill="none" opacity="0.75"/>
        """);

    public static readonly string Sparkle = Svg("""
        <path d="M50 6 C54 34 66 46 94 50 C66 54 54 66 50 94 C46 66 34 54 6 50 C34 46 46 34 50 6 Z" fill="#B48CF5"/>
        <path d="M82 10 C83 17 86 20 92 21 C86 22 83 25 82 32 C81 25 78 22 72 21 C78 20 81 17 82 10 Z" fill="#D9C6FF"/>
        """);

    public static readonly string Moon = Svg("""
        <path d="M62 8 C40 10 22 28 22 52 C22 76 42 94 66 94 C78 94 88 88 94 80 C86 84 78 86 70 84 C50 80 38 62 42 42 C45 28 52 16 62 8 Z" fill="#6F7BE8"/>
        <circle cx="74" cy="30" r="5" fill="#B9C0F5"/><circle cx="84" cy="52" r="3.5" fill="#B9C0F5"/>
        """);

    /// <summary>
    /// The lighter disc is 4 units smaller and sits 3 higher, so the darker one shows as a rim 7
    /// units thick at the bottom (94 - 87) and 1 at the top (7 - 6).
    /// </summary>
    public static readonly string Coin = Svg("""
        <circle cx="50" cy="50" r="44" fill="#F2B740"/><circle cx="50" cy="47" r="40" fill="#FFD166"/>
        <circle cx="50" cy="47" r="28" fill="none" stroke="#F2B740" stroke-width="6"/>
        <path d="M42 36 L58 36 M50 36 L50 60 M42 60 L58 60" stroke="#E09A1E" stroke-width="7" stroke-linecap="round"/>
        """);

    public static readonly string Microphone = Svg($"""
        <rect x="36" y="8" width="28" height="52" rx="14" fill="#FF7AA8"/>
        <path d="M24 46 C24 62 36 72 50 72 C64 72 76 62 76 46" stroke="{Plum}" stroke-width="7" stroke-linecap="round" fill="none"/>
        <path d="M50 72 L50 88 M36 90 L64 90" stroke="{Plum}" stroke-width="7" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The second print is the first moved 32 units right and 26 up, which reads as a step.
    /// </summary>
    public static readonly string Footsteps = Svg($"""
        <ellipse cx="34" cy="60" rx="12" ry="20" fill="{Plum}"/><ellipse cx="34" cy="88" rx="9" ry="7" fill="{Plum}"/>
        <ellipse cx="66" cy="34" rx="12" ry="20" fill="#B48CF5"/><ellipse cx="66" cy="62" rx="9" ry="7" fill="#B48CF5"/>
        """);

    public static readonly string Camera = Svg($"""
        <rect x="8" y="28" width="84" height="58" rx="14" fill="#B48CF5"/>
        <path d="M34 28 L40 16 L60 16 L66 28 Z" fill="#9B72E8"/>
        <circle cx="50" cy="57" r="20" fill="#FFFFFF"/><circle cx="50" cy="57" r="12" fill="{Plum}"/>
        <circle cx="78" cy="40" r="5" fill="#FFD166"/>
        """);

    /// <summary>
    /// Draws a game pad: the cross is centred on (28, 52) and the two buttons balance it round (72,
    /// 52).
    /// </summary>
    public static readonly string Play = Svg("""
        <rect x="8" y="26" width="84" height="52" rx="24" fill="#FF7AA8"/>
        <path d="M28 42 L28 62 M18 52 L38 52" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>
        <circle cx="66" cy="46" r="6" fill="#FFFFFF"/><circle cx="78" cy="58" r="6" fill="#FFFFFF"/>
        """);

    public static readonly string House = Svg($"""
        <path d="M14 48 L50 16 L86 48" stroke="#FF7AA8" stroke-width="10" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        <path d="M24 46 L50 24 L76 46 L76 84 C76 88 74 90 70 90 L30 90 C26 90 24 88 24 84 Z" fill="#FFB3CC"/>
        <rect x="41" y="60" width="18" height="30" rx="7" fill="{Plum}"/>
        <rect x="64" y="22" width="9" height="16" rx="3" fill="#FF7AA8"/>
        """);

    public static readonly string Close = Svg($"""
        <path d="M26 26 L74 74 M74 26 L26 74" stroke="{Plum}" stroke-width="12" stroke-linecap="round"/>
        """);

    /// <summary>An icon's picture, square, <paramref name="pixels"/> on a side; rendered once and kept.</summary>
    public static Texture Get(string svg, int pixels = 96) => SvgArt.Render(svg, pixels, pixels);
}
