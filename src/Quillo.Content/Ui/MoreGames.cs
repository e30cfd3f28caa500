/*
 * Builds the hidden panel that promotes other apps, and keeps their pictures for the rooms to show
 * too. Build makes a UIGameShow first, fills its arrays with the store identifiers, page widgets
 * and dot sprites, and wires the arrow, download and close buttons to its methods. Those arrays
 * follow the order of Apps, so one index means the same app in each of them. The app pictures are
 * rendered on first use and then shared, while the arrows and dots are rendered again by each
 * Build.
 */
using Quillo.Content.Vector;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Content.Ui;

/// <summary>The more-games panel a room's game box opens: a picture of each promoted app, page dots, arrows, a download and a close button.</summary>
public static class MoreGames
{
    /// <summary>Each promoted app: its name's term, the setting that holds its store identifier, and its picture.</summary>
    private static readonly (string Term, string Setting, string Art)[] Apps =
    [
        ("promo_0", "PromoApp0", """<rect width="100" height="100" rx="16" fill="#DFF6E6"/><rect x="14" y="14" width="34" height="34" rx="7" fill="#9FE0B0"/><rect x="52" y="14" width="34" height="34" rx="7" fill="#FFE38A"/><rect x="14" y="52" width="34" height="34" rx="7" fill="#FF9AA8"/><circle cx="69" cy="69" r="14" fill="#FF7AA8"/><circle cx="69" cy="69" r="6" fill="#FFD166"/>"""),
        ("promo_1", "PromoApp1", """<rect width="100" height="100" rx="16" fill="#E3F4FF"/><ellipse cx="36" cy="34" rx="22" ry="12" fill="#FFFFFF"/><ellipse cx="62" cy="28" rx="18" ry="11" fill="#FFFFFF"/><rect x="12" y="54" width="76" height="32" rx="6" fill="#FFFFFF"/><rect x="22" y="54" width="7" height="20" fill="#5A3D6B"/><rect x="40" y="54" width="7" height="20" fill="#5A3D6B"/><rect x="58" y="54" width="7" height="20" fill="#5A3D6B"/><rect x="72" y="54" width="7" height="20" fill="#5A3D6B"/>"""),
        ("promo_2", "PromoApp2", """<rect width="100" height="100" rx="16" fill="#FFF0DC"/><path d="M20 56 C20 36 80 36 80 56 Z" fill="#F7B3CB"/><rect x="20" y="56" width="60" height="26" rx="6" fill="#F0C596"/><circle cx="38" cy="42" r="5" fill="#FFFFFF"/><circle cx="58" cy="40" r="4" fill="#FFFFFF"/><circle cx="74" cy="24" r="8" fill="#B9E6FF" opacity="0.8"/><circle cx="26" cy="22" r="6" fill="#B9E6FF" opacity="0.8"/>"""),
    ];

    /// <summary>The picture of the promoted app of that number, 0 to 2; the store boxes in the rooms wear them too.</summary>
    public static Texture Picture(int app) => s_pictures[app % Apps.Length].Value;

    /// <summary>
    /// Static initialisers run in text order, so Apps has to stay above this field. Picture takes
    /// its number modulo the count, so 3 gives picture 0 again; the number must not be negative,
    /// because % keeps the sign.
    /// </summary>
    private static readonly Lazy<Texture>[] s_pictures = [.. Apps.Select(a => new Lazy<Texture>(() => SvgArt.Render(Svg(a.Art), 220, 220)))];

    /// <summary>
    /// The view box makes each body draw in a square of 100 units, whatever pixel size it is
    /// rendered at.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>
    /// The right arrow is this one mirrored about x = 50: 62 becomes 38 and 30 becomes 70. Change
    /// both together.
    /// </summary>
    private static readonly string Arrow = Svg("""<path d="M62 18 L30 50 L62 82" stroke="#5A3D6B" stroke-width="12" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    private static readonly string ArrowRight = Svg("""<path d="M38 18 L70 50 L38 82" stroke="#5A3D6B" stroke-width="12" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");
    public static readonly string Cross = Svg("""<path d="M28 28 L72 72 M72 28 L28 72" stroke="#5A3D6B" stroke-width="12" stroke-linecap="round"/>""");
    private static readonly string Dot = Svg("""<circle cx="50" cy="50" r="30" fill="#DCCBEA"/>""");
    /// <summary>
    /// Larger as well as pinker than the plain dot, radius 40 against 30, so the current page does
    /// not show by colour alone.
    /// </summary>
    private static readonly string DotOn = Svg("""<circle cx="50" cy="50" r="40" fill="#FF7AA8"/>""");

    public static Node Build()
    {
        // Made before the nodes, because the buttons below bind to its methods and the dots start
        // from its first texture. In down_point, index 0 is the plain dot and index 1 the lit one.
        var show = new UIGameShow
        {
            down_point = [SvgArt.Render(Dot, 32, 32), SvgArt.Render(DotOn, 32, 32)],
            packageNames = [.. Apps.Select(a => Platform.Setting(a.Setting))],
        };
        var pages = new Node("Pages") { new Widget(new Vector2(300, 300)) { ClipsChildren = true } };
        // Its count doubles as the index of the app being built: it is 0, 1, then 2 when Picture
        // is called, because the page is added only at the end of each turn.
        var pictures = new List<Widget>();
        foreach (var (term, _, _) in Apps)
        {
            var page = new Node("Page_" + term)
            {
                new Widget(new Vector2(260, 300)),
                // White behind, so that the page on top hides the others.
                new Sprite(Painter.White),
                new Node("Picture") { new Widget(new Vector2(220)), new Sprite(Picture(pictures.Count)) }.At(0.5f, 1, 0, -10),
                Kit.Label(term, 24, name: "Name").At(0.5f, 0, 0, 26),
            };
            // The pages share one spot instead of lying side by side, so their order decides which
            // is seen.
            pages.Add(page.At(0.5f, 0.5f));
            pictures.Add(page.Widget());
        }
        show.sprite_bg = [.. pictures];
        var dots = new Node("Dots") { new Widget(new Vector2(120, 20)) };
        var dotSprites = new List<Sprite>();
        for (int i = 0; i < Apps.Length; i++)
        {
            var sprite = new Sprite(show.down_point[0]);
            // Centres each dot in an equal share of the row: with three apps, at 1/6, 1/2 and 5/6
            // of 120 units, which is 20, 60 and 100.
            dots.Add(new Node("Dot" + i) { new Widget(new Vector2(16)), sprite }.At((i + 0.5f) / Apps.Length, 0.5f));
            dotSprites.Add(sprite);
        }
        show.sprite_down_point = [.. dotSprites];

        var card = Kit.Card("Card", new Vector2(420, 560),
            Kit.Label("more_games_title", Theme.TitleSize, name: "Title").At(0.5f, 1, 0, -30),
            pages.At(0.5f, 1, 0, -90),
            Kit.RoundButton("Left", SvgArt.Render(Arrow, 64, 64), show.Left, size: 52).At(0, 1, 10, -186),
            Kit.RoundButton("Right", SvgArt.Render(ArrowRight, 64, 64), show.Right, size: 52).At(1, 1, -10, -186),
            dots.At(0.5f, 0, 0, 128),
            Kit.Button("Download", Style.Primary, show.DownLoad, text: "more_games_download").At(0.5f, 0, 0, 44),
            Kit.RoundButton("MoreGamesClose", SvgArt.Render(Cross, 64, 64), show.Close, size: 48).At(1, 1, -10, -10));
        // Stretched over the screen, its dim sprite catches the presses that miss the card, so
        // they do not reach the room.
        var panel = new Node("MoreGamesPanel")
        {
            new Widget(),
            new Sprite(Painter.White) { Color = Color.Hex(0x3B2450, 0.45f), CatchesInput = true },
            card.At(0.5f, 0.5f),
        }.Stretched();
        panel.SetActive(false);
        show.obj = panel;
        // The component sits on a node beside the panel, not inside it, so switching the panel off
        // leaves the component active.
        return Kit.Root("MoreGames", new Node("GameShow") { new Widget(), show }, panel).Depth(60);
    }
}
