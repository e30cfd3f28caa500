/*
 * Draws each card picture as an SVG fragment without an svg element of its own, so whoever takes a
 * body from All has to wrap it in one. The bodies are built once, when the class is initialised:
 * Face supplies eyes, mouth and cheeks, StarPath the star's outline. Static initialisers run from
 * top to bottom and All comes last, so a motif declared below it would enter the list as null.
 * Within a body, later shapes paint over earlier ones, so the order of elements is part of the
 * drawing.
 */
using System.Globalization;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The pictures on the cards' faces, each on a 100-unit square, with the pastel each face is tinted in. Every one is a different
/// shape as well as a different colour, so that colour is never the only way to tell two apart.
/// </summary>
public static class MemoryMotifs
{
    /// <summary>
    /// Shared by the faces, the kitty's whiskers, the teddy's nose and the butterfly's body.
    /// PianoArt holds a private constant of the same value, so a change here doesn't reach it.
    /// </summary>
    private const string Plum = "#5A3D6B";

    /// <summary>Two dot eyes with a shine, a smile and pink cheeks, centred on a point, for the motifs that have a face.</summary>
    private static string Face(float x, float y, float spread = 11, float size = 1) => string.Create(CultureInfo.InvariantCulture, $"""
        <circle cx="{x - spread}" cy="{y}" r="{3.6f * size}" fill="{Plum}"/><circle cx="{x + spread}" cy="{y}" r="{3.6f * size}" fill="{Plum}"/>
        <circle cx="{x - spread + 1.2f * size}" cy="{y - 1.3f * size}" r="{1.2f * size}" fill="#FFFFFF"/><circle cx="{x + spread + 1.2f * size}" cy="{y - 1.3f * size}" r="{1.2f * size}" fill="#FFFFFF"/>
        <path d="M{x - 4 * size} {y + 5 * size} Q{x} {y + 9 * size} {x + 4 * size} {y + 5 * size}" stroke="{Plum}" stroke-width="{2.4f * size}" fill="none" stroke-linecap="round"/>
        <ellipse cx="{x - spread - 5 * size}" cy="{y + 6 * size}" rx="{4.5f * size}" ry="{2.6f * size}" fill="#FF7AA8" opacity="0.45"/>
        <ellipse cx="{x + spread + 5 * size}" cy="{y + 6 * size}" rx="{4.5f * size}" ry="{2.6f * size}" fill="#FF7AA8" opacity="0.45"/>
        """);

    /// <summary>
    /// Returns path data for a star by walking around its centre and switching between the outer
    /// and inner radius. The result is only the value of a d attribute; the caller supplies fill
    /// and stroke, and has to leave room for the stroke's width inside the square.
    /// </summary>
    private static string StarPath(float cx, float cy, float outer, float inner, int points = 5)
    {
        var parts = new List<string>();
        // Two corners for each point, a tip and a notch, so five points take ten steps.
        for (int i = 0; i < 2 * points; i++)
        {
            // Even steps are tips and odd ones notches; step 0 is therefore a tip.
            float r = i % 2 == 0 ? outer : inner;
            // SVG's y axis runs downwards, so -90 degrees puts the first tip straight up. With
            // five points the step is 36 degrees: tip at -90, notch at -54, next tip at -18. The
            // 180f keeps the division in floating point, so point counts that don't divide 180
            // still space evenly.
            float a = (-90 + 180f / points * i) * MathF.PI / 180;
            // The invariant culture keeps a point as decimal mark, where a comma would split the
            // coordinate in two. StarPath(50, 54, 42, 20) starts "M50 12 L61.76 37.82": the tip is
            // 54 - 42 = 12, the notch 20 units out at -54 degrees.
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{(i == 0 ? "M" : "L")}{cx + r * MathF.Cos(a):0.##} {cy + r * MathF.Sin(a):0.##}"));
        }
        // Z draws the last edge back to the first tip and joins the corner there, which the star's
        // thick stroke needs to look alike at every tip.
        return string.Join(' ', parts) + " Z";
    }

    /// <summary>
    /// The leaves follow the seeds so that they lie on top of the fruit, and the stalk comes last,
    /// rising from the crown.
    /// </summary>
    public static readonly string Strawberry = """
        <path d="M50 94 C30 86 13 66 15 45 C17 31 32 27 50 31 C68 27 83 31 85 45 C87 66 70 86 50 94 Z" fill="#FF5C7A"/>
        <path d="M27 47 C27 41 31 37 36 36" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.6"/>
        <g fill="#FFE9A8"><ellipse cx="40" cy="50" rx="2" ry="3"/><ellipse cx="54" cy="48" rx="2" ry="3"/><ellipse cx="68" cy="52" rx="2" ry="3"/>
        <ellipse cx="32" cy="63" rx="2" ry="3"/><ellipse cx="46" cy="62" rx="2" ry="3"/><ellipse cx="60" cy="63" rx="2" ry="3"/><ellipse cx="73" cy="64" rx="2" ry="3"/>
        <ellipse cx="40" cy="75" rx="2" ry="3"/><ellipse cx="54" cy="76" rx="2" ry="3"/><ellipse cx="64" cy="74" rx="2" ry="3"/><ellipse cx="50" cy="86" rx="2" ry="3"/></g>
        <path d="M50 38 C43 32 32 32 25 35 C31 28 39 26 46 28 C44 22 46 16 50 12 C54 16 56 22 54 28 C61 26 69 28 75 35 C68 32 57 32 50 38 Z" fill="#5CBF76"/>
        <path d="M50 16 L53 6" stroke="#3E9A58" stroke-width="4.5" stroke-linecap="round"/>
        """;

    /// <summary>
    /// The head hides the lower ends of the ears, which tilt 12 degrees about their own centres.
    /// Face(50, 62, 12) puts the eyes at x 38 and 62; the nose follows it because it overlaps the
    /// mouth, which starts at y 67.
    /// </summary>
    public static readonly string Bunny = $"""
        <g transform="rotate(-12 36 30)"><ellipse cx="36" cy="30" rx="10" ry="23" fill="#FFFFFF" stroke="#E6C3D6" stroke-width="3"/><ellipse cx="36" cy="31" rx="5" ry="16" fill="#FFB3CC"/></g>
        <g transform="rotate(12 64 30)"><ellipse cx="64" cy="30" rx="10" ry="23" fill="#FFFFFF" stroke="#E6C3D6" stroke-width="3"/><ellipse cx="64" cy="31" rx="5" ry="16" fill="#FFB3CC"/></g>
        <ellipse cx="50" cy="66" rx="33" ry="27" fill="#FFFFFF" stroke="#E6C3D6" stroke-width="3"/>
        {Face(50, 62, 12)}
        <path d="M46.5 66 L53.5 66 L50 69.5 Z" fill="#FF7AA8"/>
        """;

    /// <summary>
    /// The first path's 9-unit stroke in the fill's own colour rounds the tips and adds 4.5 units
    /// all round, so the top tip reaches y 7.5 rather than 12. The second path traces the same
    /// outline as a thin darker line; both calls need the same arguments to stay aligned.
    /// </summary>
    public static readonly string Star = $"""
        <path d="{StarPath(50, 54, 42, 20)}" fill="#FFD166" stroke="#FFD166" stroke-width="9" stroke-linejoin="round"/>
        <path d="{StarPath(50, 54, 42, 20)}" fill="none" stroke="#F2B740" stroke-width="2.5" stroke-linejoin="round" opacity="0.7"/>
        {Face(50, 56, 9, 0.9f)}
        """;

    /// <summary>
    /// The icing is painted over the case's top edge, and the cherry over the lower end of its
    /// stalk.
    /// </summary>
    public static readonly string Cupcake = """
        <path d="M24 58 L76 58 L68 92 C68 94 66 95 64 95 L36 95 C34 95 32 94 32 92 Z" fill="#7FD1E8"/>
        <path d="M36 60 L39 94 M50 60 L50 94 M64 60 L61 94" stroke="#5CB8D6" stroke-width="3.5"/>
        <path d="M19 60 C12 50 22 39 31 42 C31 29 45 24 52 31 C59 22 76 27 73 39 C84 39 88 53 80 60 Z" fill="#FFB3CC"/>
        <path d="M30 48 C34 44 38 44 40 46" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" fill="none" opacity="0.7"/>
        <path d="M40 38 L44 36 M58 42 L62 44 M48 50 L52 50 M66 52 L69 49 M30 55 L33 52" stroke="#B48CF5" stroke-width="3.5" stroke-linecap="round"/>
        <path d="M52 24 C52 18 56 14 60 12" stroke="#3E9A58" stroke-width="3" stroke-linecap="round" fill="none"/>
        <circle cx="51" cy="25" r="8" fill="#FF4F6E"/><circle cx="48" cy="22" r="2.4" fill="#FFFFFF" opacity="0.8"/>
        """;

    /// <summary>
    /// Both stalks and the leaf meet at (58, 14), so move that point in all three. The stalks start
    /// inside the fruit, whose circles come later and cover their ends.
    /// </summary>
    public static readonly string Cherries = """
        <path d="M34 64 C36 44 46 26 58 14 M66 68 C64 48 62 30 58 14" stroke="#4FA862" stroke-width="4.5" stroke-linecap="round" fill="none"/>
        <path d="M58 14 C66 6 82 8 86 16 C76 22 64 22 58 14 Z" fill="#6CC48A"/>
        <circle cx="33" cy="70" r="18" fill="#FF4F6E"/><circle cx="67" cy="73" r="18" fill="#E8395A"/>
        <circle cx="26" cy="63" r="5" fill="#FFFFFF" opacity="0.7"/><circle cx="60" cy="66" r="5" fill="#FFFFFF" opacity="0.6"/>
        """;

    /// <summary>
    /// The yellow centre covers the petals' inner parts. The face is shrunk to fit its radius of
    /// 17: spread 6.5 and size 0.7 put the cheeks at x 40 and 60, reaching about 37 to 63. Spread
    /// isn't scaled by size, so both have to be set.
    /// </summary>
    public static readonly string Flower = $"""
        <g fill="#FF9EC0"><circle cx="50" cy="26" r="17"/><circle cx="73" cy="43" r="17"/><circle cx="64" cy="70" r="17"/><circle cx="36" cy="70" r="17"/><circle cx="27" cy="43" r="17"/></g>
        <g fill="#FFC7DA"><circle cx="50" cy="24" r="7"/><circle cx="75" cy="42" r="7"/><circle cx="66" cy="72" r="7"/><circle cx="34" cy="72" r="7"/><circle cx="25" cy="42" r="7"/></g>
        <circle cx="50" cy="51" r="17" fill="#FFD166"/>
        {Face(50, 49, 6.5f, 0.7f)}
        """;

    /// <summary>
    /// The two sides mirror each other about x 50, so paired x values add up to 100, such as 22 and
    /// 78 at the ear tips. The head comes after the ears to cover their bases.
    /// </summary>
    public static readonly string Kitty = $"""
        <path d="M20 50 L22 14 L46 32 Z" fill="#FFB870" stroke="#FFB870" stroke-width="6" stroke-linejoin="round"/>
        <path d="M80 50 L78 14 L54 32 Z" fill="#FFB870" stroke="#FFB870" stroke-width="6" stroke-linejoin="round"/>
        <path d="M26 38 L27 22 L38 31 Z M74 38 L73 22 L62 31 Z" fill="#FFB3CC" stroke="#FFB3CC" stroke-width="3" stroke-linejoin="round"/>
        <ellipse cx="50" cy="60" rx="36" ry="30" fill="#FFB870"/>
        <path d="M44 34 L46 44 M50 32 L50 43 M56 34 L54 44" stroke="#F08F3C" stroke-width="3.5" stroke-linecap="round"/>
        {Face(50, 60, 13)}
        <path d="M47 65 L53 65 L50 68 Z" fill="#FF7AA8"/>
        <path d="M8 60 L26 64 M8 72 L26 69 M92 60 L74 64 M92 72 L74 69" stroke="{Plum}" stroke-width="2" stroke-linecap="round" opacity="0.6"/>
        """;

    /// <summary>
    /// The arcs share the centre (50, 72), and their radii 38, 29, 20 and 11 fall by 9, the stroke
    /// width, so the bands touch without a gap. The clouds come last to overlap the bands' feet.
    /// </summary>
    public static readonly string Rainbow = """
        <g fill="none" stroke-width="9" stroke-linecap="round">
        <path d="M12 72 A38 38 0 0 1 88 72" stroke="#FF7AA8"/><path d="M21 72 A29 29 0 0 1 79 72" stroke="#FFB066"/>
        <path d="M30 72 A20 20 0 0 1 70 72" stroke="#FFE07A"/><path d="M39 72 A11 11 0 0 1 61 72" stroke="#8FDCA8"/></g>
        <g fill="#FFFFFF" stroke="#CFE6F5" stroke-width="2.5">
        <path d="M4 82 C2 72 12 68 16 72 C18 62 32 64 32 72 C40 72 40 84 32 84 L8 84 C5 84 4 83 4 82 Z"/>
        <path d="M68 84 C60 84 60 72 68 72 C68 64 82 62 84 72 C88 68 98 72 96 82 C96 83 95 84 92 84 Z"/></g>
        """;

    /// <summary>
    /// Painted from the cone up, except that the pink scoop follows the green one, so it overlaps
    /// that scoop's lower part and drips over the cone's rim at y 52.
    /// </summary>
    public static readonly string IceCream = """
        <path d="M32 52 L68 52 L52 94 C51 96 49 96 48 94 Z" fill="#F2C27A"/>
        <path d="M38 56 L58 82 M48 54 L63 66 M62 56 L42 82 M52 54 L37 66" stroke="#D9A55A" stroke-width="2.5"/>
        <circle cx="50" cy="26" r="16" fill="#A8E6CF"/><circle cx="44" cy="21" r="4" fill="#FFFFFF" opacity="0.7"/>
        <path d="M27 52 C22 40 30 34 36 36 C38 28 62 28 64 36 C70 34 78 40 73 52 C70 58 66 54 64 58 C61 52 56 60 52 56 C48 62 42 54 38 58 C35 54 30 58 27 52 Z" fill="#FFB3CC"/>
        <path d="M36 42 C38 39 41 38 44 39" stroke="#FFFFFF" stroke-width="3.5" stroke-linecap="round" fill="none" opacity="0.7"/>
        <circle cx="50" cy="8" r="5" fill="#FF4F6E"/>
        """;

    /// <summary>
    /// The head covers the inner parts of the ears, and the pale muzzle goes under the face and
    /// nose.
    /// </summary>
    public static readonly string Teddy = $"""
        <circle cx="24" cy="30" r="14" fill="#C98E5E"/><circle cx="76" cy="30" r="14" fill="#C98E5E"/>
        <circle cx="24" cy="30" r="7" fill="#EBB98E"/><circle cx="76" cy="30" r="7" fill="#EBB98E"/>
        <ellipse cx="50" cy="58" rx="34" ry="32" fill="#C98E5E"/>
        <ellipse cx="50" cy="70" rx="15" ry="12" fill="#F2D7BA"/>
        {Face(50, 54, 14)}
        <ellipse cx="50" cy="65" rx="5.5" ry="4" fill="{Plum}"/>
        """;

    /// <summary>
    /// The string is painted first so that the knot covers its upper end. It runs down to y 100,
    /// the square's edge, which leaves no room to move the drawing lower.
    /// </summary>
    public static readonly string Balloon = """
        <path d="M50 74 C52 80 46 84 50 90 C54 95 48 98 50 100" stroke="#8A6BA8" stroke-width="2.5" fill="none" stroke-linecap="round"/>
        <path d="M50 72 C24 54 12 42 12 28 C12 16 22 8 32 8 C40 8 46 12 50 19 C54 12 60 8 68 8 C78 8 88 16 88 28 C88 42 76 54 50 72 Z" fill="#B48CF5"/>
        <path d="M45 71 L55 71 L50 76 Z" fill="#9B72E8"/>
        <path d="M24 22 C22 26 22 31 24 35" stroke="#FFFFFF" stroke-width="5.5" stroke-linecap="round" fill="none" opacity="0.7"/>
        """;

    /// <summary>
    /// The cap is painted after the stem and hides its top down to y 62, so the face has to stay
    /// below that; its eyes start at about y 69.
    /// </summary>
    public static readonly string Mushroom = $"""
        <path d="M36 56 L64 56 L66 86 C66 92 62 94 56 94 L44 94 C38 94 34 92 34 86 Z" fill="#FFF3E0" stroke="#F0D9BC" stroke-width="2.5"/>
        {Face(50, 72, 7, 0.7f)}
        <path d="M10 56 C10 30 30 12 50 12 C70 12 90 30 90 56 C90 60 86 62 82 62 L18 62 C14 62 10 60 10 56 Z" fill="#FF6F7D"/>
        <g fill="#FFFFFF"><circle cx="32" cy="36" r="7"/><circle cx="56" cy="26" r="6"/><circle cx="72" cy="44" r="7.5"/><circle cx="46" cy="48" r="5"/><circle cx="20" cy="52" r="3.5"/></g>
        """;

    /// <summary>
    /// Each wing turns about its own centre, with opposite angles left and right to keep the mirror
    /// image. The body comes last and covers the wings' inner edges and the roots of the feelers.
    /// </summary>
    public static readonly string Butterfly = $"""
        <g transform="rotate(-18 30 34)"><ellipse cx="30" cy="34" rx="20" ry="24" fill="#B48CF5"/><circle cx="30" cy="32" r="8" fill="#E3D5FA"/></g>
        <g transform="rotate(18 70 34)"><ellipse cx="70" cy="34" rx="20" ry="24" fill="#B48CF5"/><circle cx="70" cy="32" r="8" fill="#E3D5FA"/></g>
        <g transform="rotate(20 33 70)"><ellipse cx="33" cy="70" rx="15" ry="18" fill="#FF9EC0"/></g>
        <g transform="rotate(-20 67 70)"><ellipse cx="67" cy="70" rx="15" ry="18" fill="#FF9EC0"/></g>
        <path d="M47 22 C44 12 38 8 34 8 M53 22 C56 12 62 8 66 8" stroke="{Plum}" stroke-width="2.5" fill="none" stroke-linecap="round"/>
        <circle cx="34" cy="8" r="3" fill="{Plum}"/><circle cx="66" cy="8" r="3" fill="{Plum}"/>
        <rect x="44" y="20" width="12" height="66" rx="6" fill="{Plum}"/>
        """;

    /// <summary>
    /// The disc spans x 26 to 74 and is painted over the wrapper ends, whose inner tips at 30 and
    /// 70 would otherwise show.
    /// </summary>
    public static readonly string Candy = """
        <path d="M30 50 L8 32 C6 31 4 32 5 35 L10 50 L5 65 C4 68 6 69 8 68 Z" fill="#8FDCF5"/>
        <path d="M70 50 L92 32 C94 31 96 32 95 35 L90 50 L95 65 C96 68 94 69 92 68 Z" fill="#8FDCF5"/>
        <circle cx="50" cy="50" r="24" fill="#5CC8F0"/>
        <path d="M50 50 C50 44 58 44 58 50 C58 58 44 60 42 50 C40 38 60 34 66 46" stroke="#FFFFFF" stroke-width="4.5" fill="none" stroke-linecap="round"/>
        <circle cx="40" cy="38" r="4" fill="#FFFFFF" opacity="0.6"/>
        """;

    /// <summary>Every motif with the tint of its face, in a fixed order.</summary>
    public static IReadOnlyList<(string Name, string Body, string Tint)> All { get; } =
    [
        ("strawberry", Strawberry, "#FFE3EA"),
        ("bunny", Bunny, "#FCE6F1"),
        ("star", Star, "#FFF4D6"),
        ("cupcake", Cupcake, "#E3F5FB"),
        ("cherries", Cherries, "#E6F6E9"),
        ("flower", Flower, "#FFF1D9"),
        ("kitty", Kitty, "#FFEBD9"),
        ("rainbow", Rainbow, "#E6F1FC"),
        ("icecream", IceCream, "#E8F8EF"),
        ("teddy", Teddy, "#F6EBDF"),
        ("balloon", Balloon, "#F0E8FC"),
        ("mushroom", Mushroom, "#FDE9EA"),
        ("butterfly", Butterfly, "#F3EAFB"),
        ("candy", Candy, "#E2F5FC"),
    ];
}
