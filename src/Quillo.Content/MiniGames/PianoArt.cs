/*
 * Turns SVG text into textures for the piano scene and keeps each one for later calls. Keys, wall
 * and header each sit behind a Lazy whose factory builds the text through Svg and hands it to
 * SvgArt.Render; the button faces go through Face, which keeps them in a dictionary by picture and
 * state. Callers share the texture they get, so a change to it shows wherever it is used. The
 * dictionary has no lock, so ask for button faces from one thread at a time.
 */
using Quillo.Content.Vector;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The piano's pictures, SVG drawn once on first use: ivory and lacquer keys up and held (a held key blushes rose), the music room's
/// wall above the keyboard with the piano's fallboard rail, and the button faces for sustain and the three instruments, each in a lit
/// (on) and a pale (off) version.
/// </summary>
public static class PianoArt
{
    /// <summary>
    /// Has to stay a constant: the button pictures below are constant strings with this colour
    /// inserted, which the language allows only for constant parts.
    /// </summary>
    private const string Plum = "#5A3D6B";

    /// <summary>
    /// Wraps a body in a complete document whose coordinates run from 0 to w and 0 to h. Each
    /// drawing is its own document, which is why ids such as "g", "wood" and "stripes" can recur;
    /// two bodies put into one document would clash.
    /// </summary>
    private static string Svg(int w, int h, string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}">{body}</svg>""";

    /// <summary>
    /// The colours are face, shade and edge, in that order. The size repeats the one inside
    /// WhiteKeySvg, so change both together to keep the proportions.
    /// </summary>
    private static readonly Lazy<Texture> s_white = new(() => SvgArt.Render(WhiteKeySvg("#FFFDF7", "#F3E9DA", "#E2D3C0"), 80, 480));
    /// <summary>
    /// Same outline and size as the key at rest, only in rose, so swapping the two textures doesn't
    /// shift the key.
    /// </summary>
    private static readonly Lazy<Texture> s_whiteDown = new(() => SvgArt.Render(WhiteKeySvg("#FFE3EE", "#FFC7DB", "#F29DBE"), 80, 480));
    /// <summary>
    /// The third colour is the shine here, not an edge as it is for the white keys.
    /// </summary>
    private static readonly Lazy<Texture> s_black = new(() => SvgArt.Render(BlackKeySvg("#3E2A4C", "#241630", "#7C6391"), 80, 240));
    private static readonly Lazy<Texture> s_blackDown = new(() => SvgArt.Render(BlackKeySvg("#C24E82", "#8E2F5D", "#FF9CC4"), 80, 240));
    private static readonly Lazy<Texture> s_wall = new(() => SvgArt.Render(MakeWall(), 1280, 240));

    /// <summary>
    /// Reading a property for the first time draws its picture. If drawing throws, the Lazy keeps
    /// the exception and throws it again at each later read.
    /// </summary>
    public static Texture WhiteKey => s_white.Value;
    public static Texture WhiteKeyDown => s_whiteDown.Value;
    public static Texture BlackKey => s_black.Value;
    public static Texture BlackKeyDown => s_blackDown.Value;
    public static Texture Wall => s_wall.Value;

    /// <summary>The bare piano's header band: the striped wallpaper, a row of drifting notes and the fallboard rail.</summary>
    public static Texture Header => s_header.Value;

    /// <summary>
    /// Declared below the property that reads it, which is harmless because the property's body
    /// runs only when called, after the static fields are set.
    /// </summary>
    private static readonly Lazy<Texture> s_header = new(() => SvgArt.Render(MakeHeader(), 1600, 180));

    /// <summary>
    /// Painted back to front: wallpaper, notes, rail. The stripes repeat every 48 units, 20 dark
    /// and 28 light, so 1600 units hold 33 tiles and a last one cut at 16. The wood gradient spans
    /// the rail's own height, from y 150 to 180, and the felt covers its last 5 units.
    /// </summary>
    private static string MakeHeader() => Svg(1600, 180, $"""
        <defs>
          <linearGradient id="wood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8C5A7A"/><stop offset="0.5" stop-color="#6B3F5E"/><stop offset="1" stop-color="#4E2C45"/></linearGradient>
          <pattern id="stripes" width="48" height="180" patternUnits="userSpaceOnUse"><rect width="48" height="180" fill="#F3E8FA"/><rect width="20" height="180" fill="#EBDDF5"/></pattern>
        </defs>
        <rect width="1600" height="180" fill="url(#stripes)"/>
        <g fill="{Plum}" opacity="0.14">
          <ellipse cx="560" cy="40" rx="10" ry="7"/><rect x="568" y="4" width="3" height="36"/>
          <ellipse cx="1040" cy="46" rx="10" ry="7"/><ellipse cx="1076" cy="38" rx="10" ry="7"/><rect x="1048" y="10" width="3" height="36"/><rect x="1084" y="2" width="3" height="36"/><rect x="1048" y="2" width="39" height="6"/>
        </g>
        <rect x="0" y="150" width="1600" height="30" fill="url(#wood)"/>
        <rect x="0" y="152" width="1600" height="3" fill="#FFFFFF" opacity="0.25"/>
        <rect x="0" y="175" width="1600" height="5" fill="#C2456F"/>
        """);

    /// <summary>Button faces: the sustain pedal, the grand piano, the music box and the organ pipes, lit or pale.</summary>
    public static Texture Sustain(bool on) => Face(Pedal, on, "#FFB347");

    /// <summary>
    /// The accent colours the disc only when the button is on; when off, the faces share one pale
    /// disc.
    /// </summary>
    public static Texture Grand(bool on) => Face(GrandPiano, on, "#FF7AA8");

    public static Texture Box(bool on) => Face(MusicBox, on, "#5CC8F0");

    public static Texture Pipes(bool on) => Face(OrganPipes, on, "#B48CF5");

    /// <summary>
    /// Keyed by the picture's text and the state, without the accent, so a picture has to keep to
    /// one accent. Four pictures in two states make at most eight entries.
    /// </summary>
    private static readonly Dictionary<(string, bool), Texture> s_faces = [];

    /// <summary>
    /// Draws a round button around one of the picture constants, or returns the one drawn before.
    /// </summary>
    private static Texture Face(string picture, bool on, string accent)
    {
        if (s_faces.TryGetValue((picture, on), out var face)) return face;
        string disc = on ? accent : "#EEE6F4";
        string ring = on ? "#FFFFFF" : "#D9CCE4";
        // The shadow is the disc's circle set 4 units lower, ending at y 98, just inside the
        // 100-unit square. The picture goes last, over the ring. Its opacity is set on the group,
        // so it fades as a whole and overlapping shapes don't show through each other.
        string body = $"""
            <circle cx="50" cy="52" r="46" fill="#000000" opacity="0.12"/>
            <circle cx="50" cy="48" r="46" fill="{disc}"/>
            <circle cx="50" cy="48" r="41" fill="none" stroke="{ring}" stroke-width="4"/>
            <g opacity="{(on ? "1" : "0.45")}">{picture}</g>
            """;
        // Stores the texture and returns it in one step. Render runs first, so if it throws
        // nothing is stored and the next call tries again.
        return s_faces[(picture, on)] = SvgArt.Render(Svg(100, 100, body), 128, 128);
    }

    /// <summary>
    /// The stem overlaps the pedal plate by one unit, from y 56 to 57, so no gap shows between
    /// them.
    /// </summary>
    private const string Pedal = $"""
        <path d="M30 66 L70 66 L64 56 L36 56 Z" fill="#FFF4D6" stroke="{Plum}" stroke-width="3" stroke-linejoin="round"/>
        <rect x="46" y="30" width="8" height="27" rx="3" fill="{Plum}"/>
        <path d="M62 24 C70 28 72 36 68 42" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round"/>
        <path d="M70 18 C82 26 84 40 76 50" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round" opacity="0.7"/>
        """;

    private const string GrandPiano = $"""
        <path d="M24 40 L24 64 L76 64 L76 52 C76 40 64 36 56 36 C48 36 44 28 36 28 C28 28 24 32 24 40 Z" fill="{Plum}"/>
        <rect x="26" y="56" width="48" height="8" fill="#FFFFFF"/>
        <path d="M32 56 V64 M38 56 V64 M44 56 V64 M50 56 V64 M56 56 V64 M62 56 V64 M68 56 V64" stroke="{Plum}" stroke-width="1.5"/>
        <path d="M30 64 V74 M70 64 V74" stroke="{Plum}" stroke-width="4" stroke-linecap="round"/>
        """;

    /// <summary>
    /// The lid follows the box, so its outline lies over their shared edge at y 42.
    /// </summary>
    private const string MusicBox = $"""
        <rect x="24" y="42" width="52" height="30" rx="4" fill="#F6C48A" stroke="{Plum}" stroke-width="3"/>
        <path d="M24 42 L30 28 L70 28 L76 42 Z" fill="#FFD9A8" stroke="{Plum}" stroke-width="3" stroke-linejoin="round"/>
        <path d="M76 54 H84 M84 48 V60" stroke="{Plum}" stroke-width="4" stroke-linecap="round"/>
        <circle cx="50" cy="57" r="6" fill="#FFFFFF"/>
        <path d="M42 18 V8 L50 6 V16" stroke="#FFFFFF" stroke-width="3" fill="none"/><circle cx="40" cy="18" r="3" fill="#FFFFFF"/><circle cx="48" cy="16" r="3" fill="#FFFFFF"/>
        """;

    /// <summary>
    /// The pipes differ in height but all end at y 70; the base bar starts at 68 and is painted
    /// last to cover their feet.
    /// </summary>
    private const string OrganPipes = $"""
        <rect x="26" y="36" width="9" height="34" rx="4" fill="#FFFFFF" stroke="{Plum}" stroke-width="2.5"/>
        <rect x="38" y="24" width="9" height="46" rx="4" fill="#FFFFFF" stroke="{Plum}" stroke-width="2.5"/>
        <rect x="53" y="24" width="9" height="46" rx="4" fill="#FFFFFF" stroke="{Plum}" stroke-width="2.5"/>
        <rect x="65" y="36" width="9" height="34" rx="4" fill="#FFFFFF" stroke="{Plum}" stroke-width="2.5"/>
        <path d="M28 48 H33 M40 38 H45 M55 38 H60 M67 48 H72" stroke="{Plum}" stroke-width="2.5" stroke-linecap="round"/>
        <rect x="22" y="68" width="56" height="8" rx="3" fill="{Plum}"/>
        """;

    /// <summary>
    /// The edge colour fills the whole picture, and the key's face lies on it, 3 units in at the
    /// sides and 4 at the bottom, so the edge shows as a border and in the rounded corners. The
    /// shade darkens the top 6 and the bottom 10 per cent of the face.
    /// </summary>
    private static string WhiteKeySvg(string face, string shade, string edge) => Svg(80, 480, $"""
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{shade}"/><stop offset="0.06" stop-color="{face}"/><stop offset="0.9" stop-color="{face}"/><stop offset="1" stop-color="{shade}"/>
        </linearGradient></defs>
        <rect x="0" y="0" width="80" height="480" fill="{edge}"/>
        <path d="M3 0 H77 V462 Q77 476 63 476 H17 Q3 476 3 462 Z" fill="url(#g)"/>
        <rect x="8" y="250" width="6" height="200" rx="3" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>
    /// Nothing is painted behind the key, so 10 units on each side stay empty apart from the
    /// shadow. That shadow is the key's outline moved by 3 units, reaching y 239 of 240; the path
    /// is written out twice, so reshape both together.
    /// </summary>
    private static string BlackKeySvg(string face, string deep, string shine) => Svg(80, 240, $"""
        <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="{deep}"/><stop offset="0.85" stop-color="{face}"/><stop offset="1" stop-color="{deep}"/>
        </linearGradient></defs>
        <path d="M10 0 H70 V222 Q70 236 56 236 H24 Q10 236 10 222 Z" fill="#000000" opacity="0.25" transform="translate(3 3)"/>
        <path d="M10 0 H70 V222 Q70 236 56 236 H24 Q10 236 10 222 Z" fill="url(#g)"/>
        <rect x="18" y="12" width="7" height="190" rx="3.5" fill="{shine}" opacity="0.55"/>
        <path d="M16 206 H64 V218 Q64 228 54 228 H26 Q16 228 16 218 Z" fill="{shine}" opacity="0.35"/>
        """);

    // The music room above the keys: lilac wallpaper with stripes and drifting notes, a window of evening sky, and the piano's
    // polished fallboard rail with its felt along the bottom.
    private static string MakeWall() => Svg(1280, 240, $"""
        <defs>
          <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFC9DE"/><stop offset="1" stop-color="#FFE9C7"/></linearGradient>
          <linearGradient id="wood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8C5A7A"/><stop offset="0.5" stop-color="#6B3F5E"/><stop offset="1" stop-color="#4E2C45"/></linearGradient>
          <pattern id="stripes" width="48" height="240" patternUnits="userSpaceOnUse"><rect width="48" height="240" fill="#F3E8FA"/><rect width="20" height="240" fill="#EBDDF5"/></pattern>
        </defs>
        <rect width="1280" height="240" fill="url(#stripes)"/>
        <path d="M560 170 V90 A80 80 0 0 1 720 90 V170 Z" fill="#FFFFFF"/>
        <path d="M570 170 V90 A70 70 0 0 1 710 90 V170 Z" fill="url(#sky)"/>
        <circle cx="668" cy="70" r="16" fill="#FFF6D8"/>
        <path d="M640 20 V170 M570 104 H710" stroke="#FFFFFF" stroke-width="6"/>
        <g fill="{Plum}" opacity="0.18">
          <ellipse cx="120" cy="70" rx="11" ry="8"/><rect x="129" y="28" width="3.5" height="42"/>
          <ellipse cx="980" cy="60" rx="11" ry="8"/><ellipse cx="1020" cy="50" rx="11" ry="8"/><rect x="989" y="20" width="3.5" height="40"/><rect x="1029" y="10" width="3.5" height="40"/><rect x="989" y="10" width="44" height="7"/>
          <ellipse cx="1200" cy="120" rx="11" ry="8"/><rect x="1209" y="78" width="3.5" height="42"/>
          <ellipse cx="420" cy="110" rx="11" ry="8"/><rect x="429" y="68" width="3.5" height="42"/><path d="M432.5 68 C446 76 448 88 440 96" stroke="{Plum}" stroke-width="3.5" fill="none"/>
        </g>
        <rect x="0" y="196" width="1280" height="44" fill="url(#wood)"/>
        <rect x="0" y="198" width="1280" height="4" fill="#FFFFFF" opacity="0.25"/>
        <rect x="0" y="234" width="1280" height="6" fill="#C2456F"/>
        """);
}
