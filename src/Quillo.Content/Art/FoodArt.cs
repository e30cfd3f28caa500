/*
 * Keeps each food's drawing as SVG text in a static dictionary and turns one into a texture on
 * request. The strings are put together once, when All is initialised: Cup and Bowl supply the
 * shared vessels, and Svg wraps the shapes into a whole document. Register hands Get to the
 * engine's resources under two prefixes, so it has to run before a picture can be found that way;
 * All and Get also work without it. Get looks up the bare name and renders the text at Pixels by
 * Pixels, or returns null for an unknown name. DiningArt.CategoryPicture indexes All directly, so
 * removing or renaming a key it uses makes it throw.
 */
using Quillo.Content.Vector;

namespace Quillo.Content;

/// <summary>
/// A drawn picture for every food of the catalogue, as SVG on a 100-unit square. Reachable through the engine's resources both by
/// the food's picture id ("item/food/apple") and by its item id ("food_apple").
/// </summary>
public static class FoodArt
{
    /// <summary>
    /// The closing slash belongs to the prefix, because Get expects the bare key: "item/food/apple"
    /// has to come down to "apple". Without the slash here the rest would be "/apple", which
    /// matches no key in All, and Get would return null. Keys are compared ordinally, so
    /// "item/food/Apple" finds nothing either.
    /// </summary>
    public const string ResourcePrefix = "item/food/";
    /// <summary>
    /// The underscore belongs to the prefix for the same reason, and only this leading part may
    /// come off, since keys can hold underscores of their own: "food_bread_roll" leaves
    /// "bread_roll", and "food_ice_cream" leaves "ice_cream". Being a public constant, its value is
    /// copied into other assemblies when they are compiled, so those must be rebuilt after a
    /// change.
    /// </summary>
    public const string ItemPrefix = "food_";

    /// <summary>Pixels a side of a rendered picture.</summary>
    public const int Pixels = 128;

    /// <summary>
    /// Attributes only, not an element: it goes inside a path tag, after the path's d attribute,
    /// and turns that path into a soft white highlight. The text using it must be an interpolated
    /// string, or the braces and the name would end up in the SVG as they stand. The fill has to be
    /// "none" because SVG otherwise fills an open curve with black. At 0.7 opacity the colour below
    /// still shows: over the apple's #FF6F7D, green becomes 0.7 * 255 + 0.3 * 111, about 212. The
    /// space at the end keeps the last quote apart from the raw string's closing quotes.
    /// </summary>
    private const string Shine = """stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" fill="none" opacity="0.7" """;

    /// <summary>
    /// Makes a complete SVG document from bare shapes. The namespace lets the text stand alone, and
    /// the view box fixes the 100-unit square that all the coordinates here are written in,
    /// whatever the size in pixels. At 128 pixels one unit is 1.28 pixels, so a stroke of 6 units
    /// comes out about 7.7 pixels wide. The body goes in unescaped and unchecked, so it must
    /// already be well-formed markup. Later shapes paint over earlier ones, which makes the order
    /// inside a body part of the picture.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>
    /// Draws a glass of drink in paint order: the white glass, the drink inside it, the drink's
    /// surface, then the extra shapes in front of everything. The rim colour is that of the surface
    /// ellipse, not of the glass edge. That ellipse is centred at x 50 with a radius of 23, so it
    /// runs from 27 to 73, exactly the top edge of the drink at y 40; move one and the other must
    /// follow. The glass is 24 to 76 wide at its top, and a straw or fruit passed as extra may
    /// reach beyond it. Left empty, extra adds nothing. Milk has the same white as the glass, so
    /// its rim colour and extra strokes set it apart.
    /// </summary>
    private static string Cup(string fill, string rim, string extra = "") => $"""
        <path d="M24 30 L76 30 L70 88 C69 92 66 94 62 94 L38 94 C34 94 31 92 30 88 Z" fill="#FFFFFF" stroke="#E3D5FA" stroke-width="3"/>
        <path d="M27 40 L73 40 L68 86 C67 89 65 90 62 90 L38 90 C35 90 33 89 32 86 Z" fill="{fill}"/>
        <ellipse cx="50" cy="40" rx="23" ry="5" fill="{rim}"/>{extra}
        """;

    /// <summary>
    /// The food is painted first so that the bowl's front covers its lower part and it seems to sit
    /// inside. The bowl's upper edge is at y 56: the larger rice ellipse, centred there with a
    /// vertical radius of 22, spans y 34 to 78, but only 34 to 56 stays in view. Food below y 56
    /// must keep within the bowl's outline, or it sticks out at the sides. The darker band shares
    /// the bowl's upper edge and must come after it, and the highlight goes last to lie over both.
    /// The food needs no Svg wrapper of its own, as the callers wrap the finished bowl.
    /// </summary>
    private static string Bowl(string food) => $"""
        {food}
        <path d="M10 56 L90 56 C90 78 72 92 50 92 C28 92 10 78 10 56 Z" fill="#7FD3EE"/>
        <path d="M10 56 L90 56 C89 62 88 64 86 66 L14 66 C12 64 11 62 10 56 Z" fill="#5CC8F0"/>
        <path d="M30 76 C36 82 44 84 52 84" {Shine}/>
        """;

    /// <summary>By the name after the prefix: apple, bread_roll, ...</summary>
    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["apple"] = Svg($"""
            <path d="M50 30 C38 20 14 24 14 50 C14 74 32 92 44 90 C47 89 49 88 50 88 C51 88 53 89 56 90 C68 92 86 74 86 50 C86 24 62 20 50 30 Z" fill="#FF6F7D"/>
            <path d="M50 30 C50 22 52 14 58 8" stroke="#8A5A3C" stroke-width="6" stroke-linecap="round" fill="none"/>
            <path d="M56 18 C64 8 78 10 80 14 C74 22 62 24 56 18 Z" fill="#6CC48A"/>
            <path d="M28 46 C28 40 32 36 36 35" {Shine}/>
            """),
        ["banana"] = Svg("""
            <path d="M16 34 C20 70 50 90 84 76 C88 74 88 70 84 70 C56 76 34 60 28 30 Z" fill="#FFD166"/>
            <path d="M22 40 C30 66 52 80 80 74" stroke="#F2B740" stroke-width="5" stroke-linecap="round" fill="none"/>
            <path d="M14 34 L30 30 L26 22 L16 24 Z" fill="#8A5A3C"/>
            <circle cx="86" cy="72" r="4" fill="#8A5A3C"/>
            """),
        ["orange"] = Svg($"""
            <circle cx="50" cy="55" r="38" fill="#FFA94D"/>
            <circle cx="50" cy="20" r="4" fill="#8A5A3C"/>
            <path d="M52 20 C60 8 76 10 78 14 C70 22 60 24 52 20 Z" fill="#6CC48A"/>
            <circle cx="36" cy="52" r="2.2" fill="#F28C3C"/><circle cx="62" cy="66" r="2.2" fill="#F28C3C"/><circle cx="58" cy="44" r="2.2" fill="#F28C3C"/>
            <path d="M28 42 C30 36 34 32 40 30" {Shine}/>
            """),
        ["strawberries"] = Svg("""
            <path d="M30 36 C16 36 12 50 18 62 C24 76 32 86 36 88 C40 86 48 76 54 62 C60 50 56 36 42 36 Z" fill="#FF6F7D"/>
            <path d="M58 28 C44 28 40 42 46 54 C52 68 60 78 64 80 C68 78 76 68 82 54 C88 42 84 28 70 28 Z" fill="#FF5A6E"/>
            <path d="M26 36 L36 26 L46 36 L36 40 Z" fill="#6CC48A"/><path d="M54 28 L64 18 L74 28 L64 32 Z" fill="#6CC48A"/>
            <g fill="#FFE9A8"><circle cx="28" cy="52" r="2"/><circle cx="40" cy="60" r="2"/><circle cx="34" cy="72" r="2"/><circle cx="60" cy="44" r="2"/><circle cx="72" cy="50" r="2"/><circle cx="64" cy="62" r="2"/></g>
            """),
        ["grapes"] = Svg("""
            <path d="M50 18 C50 12 54 8 58 6" stroke="#8A5A3C" stroke-width="5" stroke-linecap="round" fill="none"/>
            <path d="M54 14 C64 4 80 8 80 14 C72 20 62 22 54 14 Z" fill="#6CC48A"/>
            <g fill="#B48CF5"><circle cx="36" cy="32" r="11"/><circle cx="58" cy="30" r="11"/><circle cx="26" cy="50" r="11"/><circle cx="48" cy="50" r="11"/><circle cx="70" cy="48" r="11"/>
            <circle cx="38" cy="68" r="11"/><circle cx="60" cy="68" r="11"/><circle cx="49" cy="85" r="11"/></g>
            <g fill="#D9C6FF"><circle cx="33" cy="29" r="3"/><circle cx="45" cy="47" r="3"/><circle cx="35" cy="65" r="3"/></g>
            """),
        ["watermelon"] = Svg("""
            <path d="M8 40 L92 40 C92 66 74 86 50 86 C26 86 8 66 8 40 Z" fill="#6CC48A"/>
            <path d="M14 40 L86 40 C86 62 70 78 50 78 C30 78 14 62 14 40 Z" fill="#FFFFFF"/>
            <path d="M18 40 L82 40 C82 60 68 74 50 74 C32 74 18 60 18 40 Z" fill="#FF6F7D"/>
            <g fill="#5A3D6B"><ellipse cx="34" cy="50" rx="2.5" ry="4"/><ellipse cx="50" cy="58" rx="2.5" ry="4"/><ellipse cx="66" cy="50" rx="2.5" ry="4"/><ellipse cx="42" cy="64" rx="2.5" ry="4"/><ellipse cx="58" cy="66" rx="2.5" ry="4"/></g>
            """),
        ["bread_roll"] = Svg("""
            <ellipse cx="50" cy="62" rx="40" ry="26" fill="#E3A05C"/>
            <ellipse cx="50" cy="56" rx="36" ry="22" fill="#F2B97A"/>
            <path d="M30 46 C34 54 34 62 30 70 M50 40 C54 50 54 62 50 72 M70 46 C74 54 74 62 70 70" stroke="#C9803E" stroke-width="5" stroke-linecap="round" fill="none"/>
            """),
        ["croissant"] = Svg("""
            <path d="M8 66 C10 46 30 30 50 30 C70 30 90 46 92 66 C84 70 76 60 70 56 C64 66 58 70 50 70 C42 70 36 66 30 56 C24 60 16 70 8 66 Z" fill="#F2B740"/>
            <path d="M30 56 C34 44 40 36 50 32 M70 56 C66 44 60 36 50 32 M50 32 L50 70" stroke="#D98A2B" stroke-width="4" stroke-linecap="round" fill="none"/>
            <path d="M38 40 C42 36 46 34 50 34" stroke="#FFE3A0" stroke-width="4" stroke-linecap="round" fill="none"/>
            """),
        ["bagel"] = Svg("""
            <circle cx="50" cy="54" r="38" fill="#D98A4E"/><circle cx="50" cy="50" r="35" fill="#F2B97A"/><circle cx="50" cy="50" r="11" fill="#FFFFFF"/>
            <circle cx="50" cy="50" r="11" fill="none" stroke="#D98A4E" stroke-width="4"/>
            <g fill="#FFF4DC"><ellipse cx="30" cy="36" rx="3" ry="1.8"/><ellipse cx="66" cy="30" rx="3" ry="1.8"/><ellipse cx="74" cy="58" rx="3" ry="1.8"/><ellipse cx="36" cy="70" rx="3" ry="1.8"/><ellipse cx="56" cy="76" rx="3" ry="1.8"/></g>
            """),
        ["muffin"] = Svg($"""
            <path d="M22 54 L78 54 L70 92 L30 92 Z" fill="#FF9DBF"/>
            <path d="M34 54 L36 92 M50 54 L50 92 M66 54 L64 92" stroke="#FF7AA8" stroke-width="4"/>
            <path d="M14 56 C10 36 30 18 50 18 C70 18 90 36 86 56 Z" fill="#C9803E"/>
            <g fill="#5A3D6B"><circle cx="36" cy="36" r="3.5"/><circle cx="56" cy="30" r="3.5"/><circle cx="68" cy="44" r="3.5"/><circle cx="44" cy="48" r="3.5"/></g>
            <path d="M28 40 C30 32 36 26 42 24" {Shine}/>
            """),
        ["pretzel"] = Svg("""
            <path d="M50 84 C30 64 14 54 18 34 C22 16 46 18 50 38 C54 18 78 16 82 34 C86 54 70 64 50 84 Z M34 70 L66 50 M66 70 L34 50" stroke="#C9803E" stroke-width="13" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
            <g fill="#FFFFFF"><rect x="26" y="30" width="4" height="3" rx="1"/><rect x="70" y="30" width="4" height="3" rx="1"/><rect x="48" y="62" width="4" height="3" rx="1"/><rect x="20" y="46" width="4" height="3" rx="1"/></g>
            """),
        ["toast"] = Svg("""
            <path d="M18 90 L18 40 C8 38 8 14 30 14 L70 14 C92 14 92 38 82 40 L82 90 Z" fill="#D98A4E"/>
            <path d="M24 86 L24 36 C16 34 16 20 32 20 L68 20 C84 20 84 34 76 36 L76 86 Z" fill="#FFE3A0"/>
            <rect x="34" y="42" width="32" height="26" rx="6" fill="#FFD166"/><rect x="38" y="44" width="10" height="6" rx="3" fill="#FFF4DC"/>
            """),
        ["milk"] = Svg(Cup("#FFFFFF", "#F4F0FA", """<path d="M36 58 L64 58" stroke="#B9E6F7" stroke-width="6" stroke-linecap="round"/><path d="M38 66 C38 76 40 82 44 86" stroke="#E3D5FA" stroke-width="4" stroke-linecap="round" fill="none"/>""")),
        ["orange_juice"] = Svg(Cup("#FFA94D", "#FFC47A", """<circle cx="72" cy="28" r="14" fill="#FFD166"/><circle cx="72" cy="28" r="9" fill="#FFE9A8"/><path d="M56 10 L46 50" stroke="#FF7AA8" stroke-width="5" stroke-linecap="round"/>""")),
        ["cocoa"] = Svg("""
            <path d="M18 36 L74 36 L70 84 C69 90 64 92 58 92 L34 92 C28 92 23 90 22 84 Z" fill="#FF9DBF"/>
            <path d="M74 46 C90 46 90 70 72 70" stroke="#FF9DBF" stroke-width="7" fill="none"/>
            <ellipse cx="46" cy="36" rx="28" ry="6" fill="#8A5A3C"/>
            <circle cx="38" cy="32" r="7" fill="#FFFFFF"/><circle cx="52" cy="30" r="7" fill="#FFFFFF"/>
            <path d="M36 22 C32 16 40 12 36 6 M54 20 C50 14 58 10 54 4" stroke="#DCCBEA" stroke-width="4" stroke-linecap="round" fill="none"/>
            """),
        ["tea"] = Svg("""
            <ellipse cx="50" cy="88" rx="40" ry="7" fill="#DCCBEA"/>
            <path d="M20 46 L76 46 C76 70 66 86 48 86 C30 86 20 70 20 46 Z" fill="#7FD3EE"/>
            <path d="M76 54 C92 54 90 74 72 72" stroke="#7FD3EE" stroke-width="7" fill="none"/>
            <ellipse cx="48" cy="46" rx="28" ry="6" fill="#E09A5C"/>
            <path d="M60 46 L66 24" stroke="#FFFFFF" stroke-width="2"/><rect x="60" y="16" width="12" height="10" rx="2" fill="#FFD166"/>
            <path d="M36 36 C32 30 40 26 36 20" stroke="#DCCBEA" stroke-width="4" stroke-linecap="round" fill="none"/>
            """),
        ["smoothie"] = Svg(Cup("#FF9DBF", "#FFC1D6", """<path d="M56 40 L66 6" stroke="#6CC48A" stroke-width="6" stroke-linecap="round"/><circle cx="34" cy="34" r="8" fill="#FF6F7D"/><path d="M30 27 L34 22 L38 27" fill="#6CC48A"/>""")),
        ["lemonade"] = Svg(Cup("#FFE9A8", "#FFF4C9", """<path d="M52 40 L62 6" stroke="#5CC8F0" stroke-width="6" stroke-linecap="round"/><path d="M22 34 A14 14 0 0 1 50 34 Z" fill="#FFD166"/><path d="M26 33 A10 10 0 0 1 46 33 Z" fill="#FFF4C9"/><rect x="38" y="56" width="10" height="10" rx="2" fill="#FFFFFF" opacity="0.8"/>""")),
        ["rice_bowl"] = Svg(Bowl("""
            <ellipse cx="50" cy="56" rx="38" ry="22" fill="#FFFFFF"/><ellipse cx="50" cy="50" rx="30" ry="18" fill="#FFFFFF" stroke="#EFE4F7" stroke-width="2"/>
            <path d="M58 10 L44 52 M70 12 L52 52" stroke="#C9803E" stroke-width="4" stroke-linecap="round"/>
            """)),
        ["noodle_soup"] = Svg(Bowl("""
            <ellipse cx="50" cy="56" rx="38" ry="12" fill="#FFD88A"/>
            <path d="M22 54 C30 46 36 62 44 54 C52 46 58 62 66 54 C72 48 76 56 80 54" stroke="#FFF4C9" stroke-width="5" fill="none" stroke-linecap="round"/>
            <circle cx="36" cy="50" r="7" fill="#FFFFFF"/><circle cx="36" cy="50" r="3.5" fill="#FFD166"/><path d="M60 48 L72 44" stroke="#6CC48A" stroke-width="5" stroke-linecap="round"/>
            <path d="M40 40 C36 32 44 28 40 20 M58 40 C54 32 62 28 58 20" stroke="#DCCBEA" stroke-width="4" stroke-linecap="round" fill="none"/>
            """)),
        ["pizza"] = Svg("""
            <path d="M50 92 L12 22 C36 8 64 8 88 22 Z" fill="#FFD166"/>
            <path d="M12 22 C36 8 64 8 88 22 L84 30 C62 18 38 18 16 30 Z" fill="#E3A05C"/>
            <g fill="#FF6F7D"><circle cx="40" cy="38" r="7"/><circle cx="62" cy="40" r="7"/><circle cx="50" cy="62" r="6"/></g>
            <g fill="#6CC48A"><ellipse cx="52" cy="30" rx="4" ry="2.5"/><ellipse cx="38" cy="54" rx="4" ry="2.5"/><ellipse cx="60" cy="54" rx="4" ry="2.5"/></g>
            """),
        ["omelette"] = Svg("""
            <ellipse cx="50" cy="60" rx="44" ry="28" fill="#FFFFFF" stroke="#E3D5FA" stroke-width="3"/>
            <path d="M18 62 C18 40 40 34 56 36 C74 38 84 50 82 62 C70 70 30 72 18 62 Z" fill="#FFD166"/>
            <path d="M22 62 C40 56 60 56 80 60" stroke="#F2B740" stroke-width="4" fill="none" stroke-linecap="round"/>
            <path d="M44 42 C46 36 60 36 66 42" stroke="#FF6F7D" stroke-width="4" fill="none" stroke-linecap="round"/>
            <g fill="#6CC48A"><circle cx="34" cy="48" r="2.5"/><circle cx="58" cy="50" r="2.5"/><circle cx="70" cy="52" r="2.5"/></g>
            """),
        ["sandwich"] = Svg("""
            <path d="M10 70 L50 30 L90 70 Z" fill="#F2B97A"/>
            <path d="M10 70 L90 70 L88 78 L12 78 Z" fill="#6CC48A"/>
            <path d="M12 78 L88 78 L86 84 L14 84 Z" fill="#FF6F7D"/>
            <path d="M14 84 L86 84 L86 92 L14 92 Z" fill="#FFD166"/>
            <path d="M16 66 L50 34 L84 66 Z" fill="#FFE3A0"/>
            """),
        ["curry"] = Svg("""
            <ellipse cx="50" cy="62" rx="44" ry="26" fill="#FFFFFF" stroke="#E3D5FA" stroke-width="3"/>
            <ellipse cx="36" cy="58" rx="22" ry="16" fill="#FFFFFF" stroke="#EFE4F7" stroke-width="2"/>
            <path d="M48 48 C62 40 82 46 84 60 C82 74 62 78 50 72 C44 66 44 54 48 48 Z" fill="#F2A33A"/>
            <g fill="#FF9D5C"><rect x="58" y="52" width="8" height="8" rx="2"/><rect x="70" y="60" width="8" height="8" rx="2"/></g><circle cx="64" cy="68" r="4" fill="#6CC48A"/>
            """),
        ["cupcake"] = Svg("""
            <path d="M24 56 L76 56 L68 92 L32 92 Z" fill="#7FD3EE"/>
            <path d="M36 56 L38 92 M50 56 L50 92 M64 56 L62 92" stroke="#5CC8F0" stroke-width="4"/>
            <path d="M18 58 C14 46 24 40 30 40 C28 28 40 22 50 24 C60 22 72 28 70 40 C76 40 86 46 82 58 Z" fill="#FFC1D6"/>
            <circle cx="50" cy="18" r="8" fill="#FF6F7D"/><path d="M50 10 C52 6 56 4 60 4" stroke="#6CC48A" stroke-width="3" fill="none"/>
            <g fill="#FFFFFF"><rect x="32" y="44" width="6" height="3" rx="1.5"/><rect x="58" y="38" width="6" height="3" rx="1.5"/><rect x="66" y="50" width="6" height="3" rx="1.5"/></g>
            """),
        ["ice_cream"] = Svg("""
            <path d="M30 50 L70 50 L50 96 Z" fill="#F2B97A"/>
            <path d="M36 58 L62 58 M40 68 L58 68 M44 78 L54 78" stroke="#D98A4E" stroke-width="3"/>
            <circle cx="38" cy="42" r="16" fill="#FFC1D6"/><circle cx="62" cy="42" r="16" fill="#B9E6F7"/><circle cx="50" cy="24" r="16" fill="#FFF4C9"/>
            <circle cx="50" cy="8" r="5" fill="#FF6F7D"/>
            """),
        ["pudding"] = Svg("""
            <ellipse cx="50" cy="86" rx="42" ry="9" fill="#DCCBEA"/>
            <path d="M22 84 L30 34 C36 28 64 28 70 34 L78 84 Z" fill="#FFD88A"/>
            <path d="M30 34 C36 28 64 28 70 34 L72 46 C66 52 60 44 54 50 C48 56 40 46 34 52 C30 54 28 48 28 46 Z" fill="#A0663C"/>
            <circle cx="50" cy="24" r="7" fill="#FF6F7D"/>
            """),
        ["donut"] = Svg("""
            <circle cx="50" cy="54" r="40" fill="#E3A05C"/>
            <path d="M50 14 C76 14 90 30 90 50 C86 58 80 52 74 60 C66 70 60 58 50 64 C40 70 34 58 26 62 C18 66 12 60 10 50 C10 30 26 14 50 14 Z" fill="#FF9DBF"/>
            <circle cx="50" cy="48" r="12" fill="#FFFFFF"/>
            <g><rect x="30" y="30" width="8" height="3" rx="1.5" fill="#FFD166" transform="rotate(30 34 31)"/><rect x="62" y="26" width="8" height="3" rx="1.5" fill="#7FD3EE" transform="rotate(-20 66 27)"/>
            <rect x="70" y="46" width="8" height="3" rx="1.5" fill="#FFFFFF" transform="rotate(60 74 47)"/><rect x="24" y="48" width="8" height="3" rx="1.5" fill="#B48CF5"/></g>
            """),
        ["cookie"] = Svg("""
            <circle cx="50" cy="52" r="40" fill="#D98A4E"/><circle cx="50" cy="50" r="38" fill="#F2B97A"/>
            <g fill="#8A5A3C"><circle cx="34" cy="38" r="5"/><circle cx="58" cy="30" r="4"/><circle cx="68" cy="52" r="5"/><circle cx="40" cy="62" r="4"/><circle cx="56" cy="72" r="5"/><circle cx="28" cy="54" r="3"/></g>
            """),
        ["cake"] = Svg("""
            <ellipse cx="50" cy="88" rx="44" ry="8" fill="#DCCBEA"/>
            <rect x="14" y="50" width="72" height="36" rx="8" fill="#FFF4DC"/>
            <rect x="14" y="64" width="72" height="8" fill="#FF9DBF"/>
            <path d="M14 56 C14 46 20 42 30 42 L70 42 C80 42 86 46 86 56 C80 62 76 54 70 60 C64 66 58 54 50 60 C42 66 36 54 30 60 C24 64 18 60 14 56 Z" fill="#FFC1D6"/>
            <rect x="47" y="24" width="6" height="18" rx="3" fill="#7FD3EE"/><path d="M50 10 C56 16 54 22 50 22 C46 22 44 16 50 10 Z" fill="#FFD166"/>
            <circle cx="30" cy="46" r="5" fill="#FF6F7D"/><circle cx="70" cy="46" r="5" fill="#FF6F7D"/>
            """),
    };

    /// <summary>Lets the game find each picture by its picture id and by its item id.</summary>
    public static void Register()
    {
        // Passes the method itself, not a picture, so the SVG is rendered only when Get is called
        // with a name. For "item/food/croissant" that name is "croissant". A name missing from All
        // gives null instead of an exception, unlike indexing All directly.
        Resources.RegisterPrefix(ResourcePrefix, Get);
        // The same method serves the item ids, so one entry in All covers both routes: "food_milk"
        // and "item/food/milk" lead to the same SVG text. A new food therefore needs a single key,
        // equal to its item id without the prefix, and no further registration. Get keeps no
        // textures of its own, so every successful call goes through SvgArt.Render again,
        // including a second call for the same food by its other id.
        Resources.RegisterPrefix(ItemPrefix, Get);
    }

    /// <summary>The picture of a food by the name after the prefix; null for one the catalogue does not know.</summary>
    public static Texture? Get(string name) => All.TryGetValue(name, out var svg) ? SvgArt.Render(svg, Pixels, Pixels) : null;
}
