/*
 * Holds a set of pictures as SVG source text and turns one of them, the large room background,
 * into a texture. The small pictures are drawn on a 100 × 100 canvas: each passes only its shapes
 * to a shared helper that adds the enclosing document, while the background carries its own 540 ×
 * 960 document with patterns and a gradient. The text is built once, when the class is
 * initialized, but that costs no rendering. Small pictures leave here as strings, and the caller
 * chooses the pixel size, as the guitar game's play panel does when it asks for entry 7 of the
 * games array at 160. That lookup goes by position, so reordering the array would put another
 * game's picture on the panel.
 */
using Quillo.Content.Vector;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The game corner's pictures: the playroom behind it, a picture for each of the nine games, the seven other apps, and its small
/// icons. All SVG, rendered on first use.
/// </summary>
public static class HubArt
{
    /// <summary>
    /// The dark outline colour, written into the SVG text of the piano picture and the back arrow
    /// as it stands, so it must stay a complete SVG colour with its leading #. Being a constant, it
    /// has its value before any static field is initialized, so the order of the fields below
    /// doesn't matter to it. A change here doesn't reach each use of the shade: the paddle in the
    /// breakout picture and the kitten's eyes are in plain strings without interpolation and spell
    /// out #5A3D6B themselves, so they have to be edited by hand to stay in step.
    /// </summary>
    private const string Plum = "#5A3D6B";

    /// <summary>
    /// Wraps bare shapes in a complete SVG document. The viewBox sets the coordinates that the
    /// small pictures share: x and y run from 0 to 100 with y pointing down, (50, 50) is the
    /// centre, and a shape drawn beyond those bounds lies outside the picture. No width or height
    /// is given, so the text fixes only the square proportions and the pixel size is left to
    /// whoever renders it. The body is inserted unescaped, so it must be well-formed XML by itself,
    /// with each group closed and any ampersand in text written as an entity; a mistake would spoil
    /// the whole document, not just one shape.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>The playroom, 540 × 960: striped wallpaper under a garland of flags, a balloon and stars, and a wooden floor with a rug.</summary>
    public static readonly string Playroom = $$"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 540 960">
          <defs>
            <pattern id="stripes" width="36" height="40" patternUnits="userSpaceOnUse"><rect width="36" height="40" fill="#FFEAF3"/><rect width="18" height="40" fill="#FFE0EC"/></pattern>
            <pattern id="planks" width="120" height="44" patternUnits="userSpaceOnUse"><rect width="120" height="44" fill="#F4CFA2"/><rect y="40" width="120" height="4" fill="#E6B987"/><rect x="60" y="0" width="3" height="40" fill="#E6B987"/></pattern>
            <radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.8"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>
          </defs>
          <rect width="540" height="960" fill="url(#stripes)"/>
          <ellipse cx="270" cy="420" rx="320" ry="300" fill="url(#glow)"/>
          <path d="M0 34 Q135 86 270 44 Q405 4 540 50" stroke="#C9A0DC" stroke-width="3" fill="none"/>
          <path d="M22 44 L42 90 L58 50 Z" fill="#FF9AB8"/><path d="M82 58 L98 104 L118 62 Z" fill="#FFD166"/>
          <path d="M142 66 L156 112 L178 68 Z" fill="#8ED9F5"/><path d="M204 60 L216 106 L240 58 Z" fill="#C3A6F7"/>
          <path d="M266 46 L280 92 L300 42 Z" fill="#FF9D5C"/><path d="M328 32 L344 78 L362 28 Z" fill="#9FE0B0"/>
          <path d="M392 24 L410 70 L424 24 Z" fill="#FF9AB8"/><path d="M452 30 L470 76 L486 36 Z" fill="#FFD166"/>
          <rect x="0" y="756" width="540" height="14" fill="#FFFFFF"/>
          <rect x="0" y="770" width="540" height="30" fill="#FBD3E3"/>
          <rect x="0" y="800" width="540" height="160" fill="url(#planks)"/>
          <path d="M40 140 l8 18 20 2 -15 13 5 20 -18 -11 -18 11 5 -20 -15 -13 20 -2 Z" fill="#FFE17A"/>
          <path d="M490 150 C478 140 470 146 470 154 C470 162 480 168 490 176 C500 168 510 162 510 154 C510 146 502 140 490 150 Z" fill="#FF9AB8"/>
          <path d="M490 176 Q484 196 494 214" stroke="#C9A0DC" stroke-width="2" fill="none"/>
        </svg>
        """;

    /// <summary>The picture of each slot's game, slot 0 to 8.</summary>
    public static readonly string[] Games =
    [
        // Sliding tiles: a board of numbered-looking tiles with one gap and a tile sliding into it.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#C9B6F2"/>
            <rect x="14" y="14" width="22" height="22" rx="5" fill="#FF9AB8"/><rect x="39" y="14" width="22" height="22" rx="5" fill="#FFD166"/><rect x="64" y="14" width="22" height="22" rx="5" fill="#8ED9F5"/>
            <rect x="14" y="39" width="22" height="22" rx="5" fill="#9FE0B0"/><rect x="39" y="39" width="22" height="22" rx="5" fill="#FF9D5C"/><rect x="64" y="39" width="22" height="22" rx="5" fill="#FF9AB8"/>
            <rect x="14" y="64" width="22" height="22" rx="5" fill="#FFD166"/><rect x="64" y="64" width="22" height="22" rx="5" fill="#B48CF5" opacity="0.35"/>
            <rect x="46" y="64" width="22" height="22" rx="5" fill="#8ED9F5"/>
            <path d="M30 75 L40 75 M36 71 L40 75 L36 79" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
            <circle cx="25" cy="25" r="3" fill="#FFFFFF"/><circle cx="50" cy="50" r="3" fill="#FFFFFF"/><circle cx="75" cy="25" r="3" fill="#FFFFFF"/>
            """),
        // Memory: a card face down with its pattern, and its twin turned up with a heart.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#FFE0EC"/>
            <g transform="rotate(-10 34 52)"><rect x="14" y="22" width="40" height="58" rx="8" fill="#B48CF5"/><rect x="19" y="27" width="30" height="48" rx="5" fill="none" stroke="#FFFFFF" stroke-width="2.5"/>
            <path d="M34 38 L42 51 L34 64 L26 51 Z" fill="#FFFFFF"/></g>
            <g transform="rotate(10 66 52)"><rect x="46" y="22" width="40" height="58" rx="8" fill="#FFFFFF" stroke="#FF9AB8" stroke-width="3"/>
            <path d="M66 64 C56 57 52 52 52 47 C52 43 55 40 59 40 C62 40 64 42 66 44 C68 42 70 40 73 40 C77 40 80 43 80 47 C80 52 76 57 66 64 Z" fill="#FF7AA8"/></g>
            <path d="M80 12 l2 5 5 1 -4 3 1 5 -4 -3 -4 3 1 -5 -4 -3 5 -1 Z" fill="#FFD166"/>
            """),
        // Math: a little chalkboard with dots that add up, and a star for the right answer.
        Svg($"""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#DFF6E6"/>
            <rect x="12" y="18" width="76" height="56" rx="6" fill="#C98B5A"/><rect x="17" y="23" width="66" height="46" rx="3" fill="#4E9C7E"/>
            <circle cx="26" cy="40" r="4" fill="#FFFFFF"/><circle cx="26" cy="52" r="4" fill="#FFFFFF"/>
            <path d="M35 46 L45 46 M40 41 L40 51" stroke="#FFFFFF" stroke-width="3.5" stroke-linecap="round"/>
            <circle cx="52" cy="46" r="4" fill="#FFFFFF"/>
            <path d="M60 42 L68 42 M60 50 L68 50" stroke="#FFFFFF" stroke-width="3.5" stroke-linecap="round"/>
            <path d="M77 37 l2.5 5 5.5 .6 -4 3.8 1 5.4 -5 -2.6 -5 2.6 1 -5.4 -4 -3.8 5.5 -.6 Z" fill="#FFD166"/>
            <rect x="30" y="74" width="40" height="6" rx="3" fill="#A86E42"/><rect x="36" y="70" width="14" height="5" rx="2" fill="#FFFFFF"/><rect x="54" y="70" width="10" height="5" rx="2" fill="#FF9AB8"/>
            """),
        // Draw-line: pairs of coloured dots joined by soft lines across a grid.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#E3F4FF"/>
            <path d="M30 10 V90 M50 10 V90 M70 10 V90 M10 30 H90 M10 50 H90 M10 70 H90" stroke="#C9E6F7" stroke-width="2"/>
            <path d="M20 20 H60 V40" stroke="#FF7AA8" stroke-width="8" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
            <path d="M20 60 V80 H80" stroke="#6CC48A" stroke-width="8" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
            <path d="M80 20 V60" stroke="#FFB640" stroke-width="8" stroke-linecap="round" fill="none" stroke-dasharray="2 9"/>
            <circle cx="20" cy="20" r="8" fill="#FF7AA8"/><circle cx="60" cy="40" r="8" fill="#FF7AA8"/>
            <circle cx="20" cy="60" r="8" fill="#6CC48A"/><circle cx="80" cy="80" r="8" fill="#6CC48A"/>
            <circle cx="80" cy="20" r="8" fill="#FFB640"/><circle cx="80" cy="60" r="8" fill="#FFB640"/>
            """),
        // Breakout: rows of candy bricks, a ball on its way up and the paddle.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#FFF0DC"/>
            <rect x="14" y="16" width="22" height="10" rx="4" fill="#FF9AB8"/><rect x="39" y="16" width="22" height="10" rx="4" fill="#FF9AB8"/><rect x="64" y="16" width="22" height="10" rx="4" fill="#FF9AB8"/>
            <rect x="14" y="30" width="22" height="10" rx="4" fill="#FFD166"/><rect x="64" y="30" width="22" height="10" rx="4" fill="#FFD166"/>
            <rect x="14" y="44" width="22" height="10" rx="4" fill="#8ED9F5"/><rect x="39" y="44" width="22" height="10" rx="4" fill="#8ED9F5"/>
            <path d="M36 78 L58 58" stroke="#C9A0DC" stroke-width="2.5" stroke-dasharray="3 4"/>
            <circle cx="60" cy="56" r="6" fill="#B48CF5"/>
            <rect x="22" y="80" width="36" height="8" rx="4" fill="#5A3D6B"/>
            """),
        // Zigzag runner: a path turning left and right up the hill, a ball rolling on it and a gem to collect.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#E8F8EE"/>
            <path d="M18 88 L46 60 L30 44 L60 14 L76 30" stroke="#9FD9B4" stroke-width="15" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
            <path d="M18 88 L46 60 L30 44 L60 14 L76 30" stroke="#C8F0D6" stroke-width="9" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
            <circle cx="38" cy="68" r="7" fill="#FF7AA8"/><circle cx="36" cy="66" r="2.5" fill="#FFFFFF"/>
            <path d="M64 20 L69 26 L64 32 L59 26 Z" fill="#5CC8F0"/>
            """),
        // Piano: white keys with their black keys and a note floating up.
        Svg($"""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#EFE4F7"/>
            <rect x="12" y="40" width="76" height="46" rx="6" fill="{Plum}"/>
            <rect x="15" y="43" width="13" height="40" rx="3" fill="#FFFFFF"/><rect x="29.5" y="43" width="13" height="40" rx="3" fill="#FFFFFF"/><rect x="44" y="43" width="13" height="40" rx="3" fill="#FFFFFF"/>
            <rect x="58.5" y="43" width="13" height="40" rx="3" fill="#FFFFFF"/><rect x="73" y="43" width="12" height="40" rx="3" fill="#FFFFFF"/>
            <rect x="24" y="43" width="9" height="24" rx="2" fill="{Plum}"/><rect x="38.5" y="43" width="9" height="24" rx="2" fill="{Plum}"/>
            <rect x="67.5" y="43" width="9" height="24" rx="2" fill="{Plum}"/>
            <path d="M60 12 V28" stroke="#FF7AA8" stroke-width="3.5" stroke-linecap="round"/><ellipse cx="55" cy="29" rx="6" ry="4.5" fill="#FF7AA8"/>
            <path d="M60 12 Q68 14 70 20" stroke="#FF7AA8" stroke-width="3.5" stroke-linecap="round" fill="none"/>
            """),
        // Guitar: a round wooden body with its strings and neck, and notes around it.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#FFF4D6"/>
            <g transform="rotate(35 50 50)">
            <rect x="46" y="8" width="8" height="46" rx="3" fill="#A86E42"/><rect x="43" y="4" width="14" height="10" rx="3" fill="#8A5A3C"/>
            <circle cx="50" cy="64" r="17" fill="#FF9D5C"/><circle cx="50" cy="50" r="12" fill="#FF9D5C"/>
            <circle cx="50" cy="60" r="5" fill="#8A5A3C"/><rect x="43" y="72" width="14" height="4" rx="2" fill="#8A5A3C"/>
            <path d="M48 12 V74 M50 12 V74 M52 12 V74" stroke="#FFF4D6" stroke-width="0.8"/></g>
            <ellipse cx="22" cy="30" rx="5" ry="4" fill="#B48CF5"/><path d="M26.5 30 V16" stroke="#B48CF5" stroke-width="3" stroke-linecap="round"/>
            <ellipse cx="78" cy="80" rx="5" ry="4" fill="#5CC8F0"/><path d="M82.5 80 V66" stroke="#5CC8F0" stroke-width="3" stroke-linecap="round"/>
            """),
        // Dance: a glowing dance floor with the step arrows and a sparkle.
        Svg("""
            <rect x="6" y="6" width="88" height="88" rx="16" fill="#F1E6FF"/>
            <rect x="14" y="54" width="24" height="16" rx="3" fill="#FF9AB8"/><rect x="38" y="54" width="24" height="16" rx="3" fill="#8ED9F5"/><rect x="62" y="54" width="24" height="16" rx="3" fill="#FFD166"/>
            <rect x="14" y="70" width="24" height="16" rx="3" fill="#C3A6F7"/><rect x="38" y="70" width="24" height="16" rx="3" fill="#9FE0B0"/><rect x="62" y="70" width="24" height="16" rx="3" fill="#FF9AB8"/>
            <path d="M50 12 L62 26 H55 V40 H45 V26 H38 Z" fill="#FF7AA8"/>
            <path d="M12 32 L24 22 V28 H34 V36 H24 V42 Z" fill="#B48CF5"/>
            <path d="M88 32 L76 22 V28 H66 V36 H76 V42 Z" fill="#5CC8F0"/>
            """),
    ];

    /// <summary>Each promoted app's picture, by store button 1 to 7 (index 0 to 6).</summary>
    public static readonly string[] Apps =
    [
        // A flower garden.
        Svg("""<rect width="100" height="100" rx="22" fill="#DFF6E6"/><path d="M50 88 V52" stroke="#6CC48A" stroke-width="6"/><path d="M50 74 C40 64 30 68 28 72 C36 80 46 78 50 74 Z" fill="#6CC48A"/><circle cx="50" cy="30" r="10" fill="#FF9AB8"/><circle cx="50" cy="54" r="10" fill="#FF9AB8"/><circle cx="38" cy="42" r="10" fill="#FF9AB8"/><circle cx="62" cy="42" r="10" fill="#FF9AB8"/><circle cx="50" cy="42" r="8" fill="#FFD166"/>"""),
        // A cupcake bakery.
        Svg("""<rect width="100" height="100" rx="22" fill="#FFF0DC"/><path d="M28 54 L34 86 H66 L72 54 Z" fill="#F0C596"/><path d="M38 56 L41 86 M50 56 V86 M62 56 L59 86" stroke="#E0A872" stroke-width="3"/><path d="M24 56 C20 40 36 28 50 28 C64 28 80 40 76 56 Z" fill="#FF9AB8"/><circle cx="50" cy="22" r="7" fill="#FF6F7D"/><circle cx="40" cy="44" r="3" fill="#FFFFFF"/><circle cx="58" cy="40" r="3" fill="#FFFFFF"/>"""),
        // A night sky of stars.
        Svg("""<rect width="100" height="100" rx="22" fill="#6F7BE8"/><path d="M62 18 C46 20 36 34 36 48 C36 64 50 78 66 78 C74 78 80 74 84 70 C60 74 44 50 62 18 Z" fill="#FFE17A"/><path d="M26 24 l3 7 7 1 -5 5 1 7 -6 -3 -6 3 1 -7 -5 -5 7 -1 Z" fill="#FFFFFF"/><circle cx="76" cy="34" r="3" fill="#FFFFFF"/><circle cx="24" cy="70" r="2.5" fill="#FFFFFF"/>"""),
        // A kitten's face for a pet app.
        Svg("""<rect width="100" height="100" rx="22" fill="#FFE0EC"/><path d="M24 40 L28 16 L44 32 Z M76 40 L72 16 L56 32 Z" fill="#FFB36B"/><ellipse cx="50" cy="56" rx="30" ry="26" fill="#FFB36B"/><circle cx="39" cy="52" r="4.5" fill="#5A3D6B"/><circle cx="61" cy="52" r="4.5" fill="#5A3D6B"/><path d="M46 62 L50 66 L54 62 Z" fill="#FF7AA8"/><path d="M22 60 H34 M22 68 H34 M66 60 H78 M66 68 H78" stroke="#FFFFFF" stroke-width="2.5" stroke-linecap="round"/>"""),
        // A sailing boat on the waves.
        Svg("""<rect width="100" height="100" rx="22" fill="#E3F4FF"/><path d="M52 16 V62 L80 62 Z" fill="#FFFFFF"/><path d="M48 26 V62 H26 Z" fill="#FF9AB8"/><path d="M20 66 H82 L72 80 H30 Z" fill="#FF9D5C"/><path d="M10 86 Q20 80 30 86 T50 86 T70 86 T90 86" stroke="#5CC8F0" stroke-width="5" fill="none" stroke-linecap="round"/>"""),
        // A painter's palette.
        Svg("""<rect width="100" height="100" rx="22" fill="#F1E6FF"/><path d="M50 16 C26 16 12 34 14 52 C16 72 34 86 52 84 C60 83 60 76 56 72 C52 68 54 62 62 62 H72 C82 62 88 54 88 46 C88 28 72 16 50 16 Z" fill="#FFFFFF"/><circle cx="34" cy="40" r="7" fill="#FF7AA8"/><circle cx="52" cy="30" r="7" fill="#FFD166"/><circle cx="70" cy="40" r="7" fill="#5CC8F0"/><circle cx="30" cy="60" r="7" fill="#6CC48A"/>"""),
        // Bubbles.
        Svg("""<rect width="100" height="100" rx="22" fill="#DDF3FB"/><circle cx="40" cy="56" r="24" fill="#FFFFFF" opacity="0.55" stroke="#8ED9F5" stroke-width="4"/><circle cx="70" cy="34" r="14" fill="#FFFFFF" opacity="0.55" stroke="#C3A6F7" stroke-width="4"/><circle cx="72" cy="74" r="9" fill="#FFFFFF" opacity="0.55" stroke="#FF9AB8" stroke-width="3.5"/><path d="M28 46 C30 40 34 37 39 36" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" fill="none"/>"""),
    ];

    /// <summary>Energy for play: a moon with a small lightning bolt.</summary>
    public static readonly string Energy = Svg("""
        <path d="M58 8 C36 10 20 28 20 50 C20 74 40 92 64 92 C76 92 86 86 92 78 C84 82 76 84 68 82 C48 78 36 60 40 40 C43 26 50 14 58 8 Z" fill="#6F7BE8"/>
        <path d="M70 24 L56 52 H68 L60 78 L84 44 H72 L80 24 Z" fill="#FFD166" stroke="#FFFFFF" stroke-width="3" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// An arrowhead pointing left, made of one open line from (62, 18) to its tip at (30, 50) and
    /// back to (62, 82). Each arm moves 32 across and 32 down, so both lie at 45 degrees and mirror
    /// each other about the middle height of 50. The stroke of 12 with round ends and a round
    /// corner adds 6 on each side: the ink reaches from 12 to 88 in height and from 24 to 68 in
    /// width, well inside the canvas. Without the "none" fill, SVG would close the path and paint a
    /// solid black triangle. There is no background shape, so whatever lies behind shows around it.
    /// </summary>
    public static readonly string Back = Svg($"""<path d="M62 18 L30 50 L62 82" stroke="{Plum}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");

    /// <summary>
    /// The first read renders the picture on the calling thread and waits for it, so a scene that
    /// wants no hitch should read this while it is loading. Later reads return the same texture
    /// object at once. Since its users share that one object and the static field keeps it alive,
    /// none of them owns it: disposing of it or altering it in one place would affect the others,
    /// and nothing here would render it again.
    /// </summary>
    public static Texture Playroom1080 => s_playroom.Value;

    /// <summary>
    /// Lazy keeps the rendering apart from class initialization, so code that only wants one of the
    /// small pictures doesn't pay for this large one. The target size is exactly twice the
    /// drawing's 540 × 960, which keeps the 9:16 shape and gives two pixels to each drawing unit:
    /// the white skirting strip at y 756, 14 units high, covers 28 pixel rows starting at 1512. A
    /// change to the drawing's proportions needs a matching change to these two numbers. With this
    /// Lazy constructor, threads that race for the first read get one shared result, and an
    /// exception thrown by the render is remembered and thrown again on later reads instead of the
    /// work being retried.
    /// </summary>
    private static readonly Lazy<Texture> s_playroom = new(() => SvgArt.Render(Playroom, 1080, 1920));
}
