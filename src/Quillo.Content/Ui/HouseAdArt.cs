/*
 * Supplies the house ads' pictures in two forms: ready textures for the poster and the app icons,
 * and SVG source strings for the show buttons, which still have to be rendered by whoever uses
 * them. The poster is drawn from the markup held here on its first read and then kept, while the
 * icons are taken from the game corner's art through Icons. The button pictures share one wrapper,
 * Svg, which gives them the same 100 by 100 canvas.
 */
using Quillo.Content.MiniGames;
using Quillo.Content.Vector;

namespace Quillo.Content.Ui;

/// <summary>The pictures of the two house ads the game carries for when the house-ad server has given none yet.</summary>
public static class HouseAdArt
{
    /// <summary>A tall poster for the kitten-care app: a kitten on a cushion among yarn balls, hearts and paw prints.</summary>
    private const string KittenPoster = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 540 960">
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE0EC"/><stop offset="0.6" stop-color="#FFF3E6"/><stop offset="1" stop-color="#FDE7F7"/></linearGradient>
            <radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.9"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>
          </defs>
          <rect width="540" height="960" fill="url(#sky)"/>
          <g fill="#FFFFFF" opacity="0.55"><circle cx="90" cy="150" r="46"/><circle cx="140" cy="130" r="56"/><circle cx="196" cy="156" r="40"/><circle cx="380" cy="230" r="40"/><circle cx="430" cy="214" r="52"/><circle cx="478" cy="240" r="34"/></g>
          <circle cx="270" cy="470" r="250" fill="url(#glow)"/>
          <ellipse cx="270" cy="650" rx="200" ry="62" fill="#C3A6F7"/>
          <ellipse cx="270" cy="636" rx="188" ry="50" fill="#D9C6FB"/>
          <g transform="translate(270 470)">
            <path d="M-118 -70 L-96 -190 L-20 -110 Z M118 -70 L96 -190 L20 -110 Z" fill="#FFB36B"/>
            <path d="M-100 -92 L-90 -160 L-46 -112 Z M100 -92 L90 -160 L46 -112 Z" fill="#FFD7E4"/>
            <ellipse cx="0" cy="40" rx="150" ry="130" fill="#FFB36B"/>
            <ellipse cx="0" cy="150" rx="120" ry="52" fill="#FFB36B"/>
            <path d="M-40 -96 Q0 -70 40 -96" stroke="#F29A4E" stroke-width="10" fill="none" stroke-linecap="round"/>
            <ellipse cx="-52" cy="20" rx="24" ry="28" fill="#5A3D6B"/><ellipse cx="52" cy="20" rx="24" ry="28" fill="#5A3D6B"/>
            <circle cx="-44" cy="10" r="9" fill="#FFFFFF"/><circle cx="60" cy="10" r="9" fill="#FFFFFF"/>
            <ellipse cx="-92" cy="66" rx="24" ry="14" fill="#FF9AB8" opacity="0.7"/><ellipse cx="92" cy="66" rx="24" ry="14" fill="#FF9AB8" opacity="0.7"/>
            <path d="M-14 58 L0 72 L14 58 Z" fill="#FF7AA8"/>
            <path d="M-20 84 Q0 100 0 80 Q0 100 20 84" stroke="#5A3D6B" stroke-width="6" fill="none" stroke-linecap="round"/>
            <path d="M-170 56 H-108 M-166 86 H-110 M108 56 H170 M110 86 H166" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>
            <ellipse cx="-70" cy="170" rx="34" ry="22" fill="#FFD7B0"/><ellipse cx="70" cy="170" rx="34" ry="22" fill="#FFD7B0"/>
          </g>
          <g transform="translate(96 700)"><circle r="52" fill="#7FD3F2"/><path d="M-46 -20 Q0 10 46 -20 M-50 6 Q0 36 50 6 M-36 30 Q0 50 36 30" stroke="#FFFFFF" stroke-width="6" fill="none"/></g>
          <g transform="translate(452 712)"><circle r="42" fill="#B48CF5"/><path d="M-36 -18 Q0 8 36 -18 M-40 6 Q0 30 40 6" stroke="#FFFFFF" stroke-width="5" fill="none"/></g>
          <path d="M148 700 C190 760 300 760 410 712" stroke="#7FD3F2" stroke-width="5" fill="none" stroke-dasharray="2 10" stroke-linecap="round"/>
          <g fill="#FF7AA8"><path d="M70 330 c0 -18 24 -18 24 0 c0 -18 24 -18 24 0 c0 16 -24 30 -24 30 c0 0 -24 -14 -24 -30 Z"/><path d="M430 380 c0 -14 18 -14 18 0 c0 -14 18 -14 18 0 c0 12 -18 22 -18 22 c0 0 -18 -10 -18 -22 Z"/><path d="M452 120 c0 -10 13 -10 13 0 c0 -10 13 -10 13 0 c0 9 -13 16 -13 16 c0 0 -13 -7 -13 -16 Z"/></g>
          <g fill="#FFD166"><path d="M60 520 l7 16 17 2 -13 11 4 17 -15 -9 -15 9 4 -17 -13 -11 17 -2 Z"/><path d="M470 560 l5 11 12 1 -9 8 3 12 -11 -6 -11 6 3 -12 -9 -8 12 -1 Z"/></g>
          <g fill="#E8C8A8" opacity="0.8"><g transform="translate(140 850) rotate(-20)"><ellipse rx="16" ry="13"/><circle cx="-16" cy="-20" r="7"/><circle cx="0" cy="-26" r="7"/><circle cx="16" cy="-20" r="7"/></g><g transform="translate(230 900) rotate(10)"><ellipse rx="16" ry="13"/><circle cx="-16" cy="-20" r="7"/><circle cx="0" cy="-26" r="7"/><circle cx="16" cy="-20" r="7"/></g><g transform="translate(400 870) rotate(-6)"><ellipse rx="16" ry="13"/><circle cx="-16" cy="-20" r="7"/><circle cx="0" cy="-26" r="7"/><circle cx="16" cy="-20" r="7"/></g></g>
        </svg>
        """;

    /// <summary>
    /// Rendering waits until the poster is first asked for, so loading the class does not pay for
    /// it. Lazy runs the render once, even when several threads ask together, and keeps its
    /// outcome; an exception thrown by the render is kept too and thrown again on later reads. The
    /// size equals the poster's 540 by 960 viewBox, so one SVG unit is one pixel; another ratio
    /// would no longer fit the drawing.
    /// </summary>
    private static readonly Lazy<Texture> s_poster = new(() => SvgArt.Render(KittenPoster, 540, 960));

    /// <summary>
    /// The first read does the drawing and may take noticeably longer than later ones, which return
    /// the same texture. Callers share that one instance, so none of them should dispose or alter
    /// it as if it were its own.
    /// </summary>
    public static Texture Poster => s_poster.Value;

    /// <summary>The kitten-care app's icon, the same one its store button in the game corner wears.</summary>
    public static Texture KittenIcon => Icons.Get(HubArt.Apps[3], 160);

    /// <summary>
    /// The icon is picked by position, so reordering HubArt.Apps would put another app's picture on
    /// this ad. Positions count from 0 while the hub_app text keys count from 1: position 4 goes
    /// with hub_app_5, "Boats". Unlike the poster, nothing is kept here, and Icons.Get is called
    /// again on each read.
    /// </summary>
    public static Texture BoatsIcon => Icons.Get(HubArt.Apps[4], 160);

    /// <summary>The show buttons: a poster in a frame, and a phone with a strip at its top or its foot.</summary>
    public static readonly string PosterButton = Svg("""<rect x="22" y="12" width="56" height="76" rx="10" fill="#FFE0EC" stroke="#5A3D6B" stroke-width="6"/><circle cx="50" cy="44" r="14" fill="#FFB36B"/><path d="M38 36 L40 24 L48 32 Z M62 36 L60 24 L52 32 Z" fill="#FFB36B"/><rect x="32" y="66" width="36" height="10" rx="5" fill="#FF7AA8"/>""");

    /// <summary>
    /// The blue strip fills y 16 to 32, just inside the phone's outline that starts at y 8. The
    /// arrow's shaft runs from y 70 up to its tip at y 46, so it points at the strip.
    /// </summary>
    public static readonly string StripTopButton = Svg("""<rect x="26" y="8" width="48" height="84" rx="10" fill="#FFFFFF" stroke="#5A3D6B" stroke-width="6"/><rect x="32" y="16" width="36" height="16" rx="4" fill="#5CC8F0"/><path d="M50 70 V46 M40 56 L50 46 L60 56" stroke="#B48CF5" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round"/>""");

    /// <summary>
    /// This mirrors the top button: a strip of height 16 that began 16 from the top now begins at
    /// 100 - 16 - 16 = 68 and ends at 84. The arrow is turned as well, with its tip at y 50 below a
    /// shaft that starts at y 24; move strip and arrow together to keep the pair matched.
    /// </summary>
    public static readonly string StripBottomButton = Svg("""<rect x="26" y="8" width="48" height="84" rx="10" fill="#FFFFFF" stroke="#5A3D6B" stroke-width="6"/><rect x="32" y="68" width="36" height="16" rx="4" fill="#5CC8F0"/><path d="M50 24 V50 M40 40 L50 50 L60 40" stroke="#B48CF5" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round"/>""");

    /// <summary>
    /// Puts the body unchanged into an SVG root, without escaping, so it must be well-formed SVG
    /// elements drawn in coordinates from 0 to 100; what lies outside that square falls outside the
    /// viewBox. It reads no static field, so the field initializers above can call it whatever
    /// their order.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";
}
