using Quillo.Content.Ui;
using Quillo.Content.Vector;
using Quillo.Engine.Ui;
using SkiaSharp;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The draw-line puzzle's look, a flower bed in a sunny greenhouse: buds that open into flowers when their pair is joined, ribbons of
/// colour for the lines, a checked bed of cream and lilac squares, and the cup, the clock and the watering can of the panels. The
/// white parts of the buds, ribbons and squares take the pair's colour.
/// </summary>
public static class DrawLineArt
{
    /// <summary>The pairs' colours, in order: soft but far apart, so that neighbours never look alike.</summary>
    public static readonly Color[] PairColours =
    [
        Color.Hex(0xFF6F9F), Color.Hex(0x4FB8EE), Color.Hex(0xFFA14F), Color.Hex(0x9C7CF0),
        Color.Hex(0x4DC28A), Color.Hex(0xF2C230), Color.Hex(0x6F7BE8), Color.Hex(0xE0609A),
    ];

    public static readonly Color Mint = Color.Hex(0xD9F5E6);
    public static readonly Color Leaf = Color.Hex(0x6CC48A);
    public static readonly Color Cream = Color.Hex(0xFFF7EA);
    public static readonly Color Lilac = Color.Hex(0xF1E8FB);

    private static string Svg(string body, int w = 100, int h = 100) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}">{body}</svg>""";

    /// <summary>A round bud: a darker rim, a plump face, a sepal of two leaves below, and a gloss.</summary>
    public static readonly string BudSvg = Svg("""
        <circle cx="50" cy="53" r="44" fill="#9A9A9A" opacity="0.55"/>
        <circle cx="50" cy="50" r="43" fill="#C9C9C9"/>
        <circle cx="50" cy="48" r="38" fill="#E9E9E9"/>
        <path d="M22 66 C30 82 70 82 78 66 C66 74 34 74 22 66 Z" fill="#D2D2D2"/>
        <ellipse cx="36" cy="30" rx="13" ry="8" fill="#FFFFFF" transform="rotate(-28 36 30)"/>
        <circle cx="62" cy="24" r="3.5" fill="#FFFFFF"/>
        """);

    /// <summary>The bud opened: six round petals about a bright heart, so that a joined pair shows by its shape as well as its line.</summary>
    public static readonly string FlowerSvg = Svg("""
        <g fill="#E4E4E4" stroke="#B9B9B9" stroke-width="3">
        <circle cx="50" cy="17" r="16"/><circle cx="79" cy="33" r="16"/><circle cx="79" cy="67" r="16"/>
        <circle cx="50" cy="83" r="16"/><circle cx="21" cy="67" r="16"/><circle cx="21" cy="33" r="16"/>
        </g>
        <g fill="#FFFFFF"><circle cx="46" cy="13" r="6"/><circle cx="75" cy="29" r="6"/><circle cx="17" cy="29" r="6"/></g>
        <circle cx="50" cy="50" r="30" fill="#C4C4C4"/>
        <circle cx="50" cy="49" r="26" fill="#F7F7F7"/>
        <ellipse cx="41" cy="39" rx="9" ry="5" fill="#FFFFFF" transform="rotate(-28 41 39)"/>
        """);

    public static readonly string CupSvg = Svg("""
        <path d="M26 14 L74 14 L72 44 C70 58 60 66 50 66 C40 66 30 58 28 44 Z" fill="#FFD166"/>
        <path d="M26 20 C12 20 10 40 28 46 M74 20 C88 20 90 40 72 46" stroke="#F2B740" stroke-width="7" fill="none" stroke-linecap="round"/>
        <rect x="44" y="64" width="12" height="14" fill="#F2B740"/>
        <rect x="30" y="78" width="40" height="12" rx="5" fill="#FF9D5C"/>
        <path d="M38 22 L36 42" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.7"/>
        <path d="M50 28 L53 35 L60 35 L55 40 L57 47 L50 43 L43 47 L45 40 L40 35 L47 35 Z" fill="#FFFFFF"/>
        """);

    public static readonly string CrownSvg = Svg("""
        <path d="M14 74 L10 30 L32 48 L50 18 L68 48 L90 30 L86 74 Z" fill="#B48CF5"/>
        <rect x="14" y="72" width="72" height="14" rx="5" fill="#9B72E8"/>
        <circle cx="10" cy="30" r="7" fill="#FFD166"/><circle cx="50" cy="18" r="7" fill="#FFD166"/><circle cx="90" cy="30" r="7" fill="#FFD166"/>
        <circle cx="50" cy="58" r="7" fill="#FF7AA8"/>
        """);

    public static readonly string ClockSvg = Svg("""
        <circle cx="50" cy="54" r="38" fill="#5CC8F0"/><circle cx="50" cy="54" r="30" fill="#FFFFFF"/>
        <path d="M50 54 L50 34 M50 54 L64 62" stroke="#5A3D6B" stroke-width="7" stroke-linecap="round"/>
        <rect x="40" y="6" width="20" height="10" rx="4" fill="#5CC8F0"/>
        <path d="M18 24 L28 14 M82 24 L72 14" stroke="#5CC8F0" stroke-width="8" stroke-linecap="round"/>
        """);

    /// <summary>A watering can, for trying the level again.</summary>
    public static readonly string CanSvg = Svg("""
        <path d="M24 40 L66 40 L70 84 C70 88 68 90 64 90 L26 90 C22 90 20 88 20 84 Z" fill="#6CC48A"/>
        <path d="M66 52 L88 30" stroke="#6CC48A" stroke-width="9" stroke-linecap="round"/>
        <path d="M82 22 L96 30 L88 40 Z" fill="#4DA872"/>
        <path d="M30 40 C30 18 60 18 60 40" stroke="#4DA872" stroke-width="7" fill="none"/>
        <circle cx="92" cy="48" r="3.5" fill="#5CC8F0"/><circle cx="86" cy="58" r="3.5" fill="#5CC8F0"/><circle cx="96" cy="62" r="3" fill="#5CC8F0"/>
        <path d="M28 56 L28 76" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.6"/>
        """);

    public static readonly string SparkleSvg = Svg("""
        <path d="M50 4 C54 36 64 46 96 50 C64 54 54 64 50 96 C46 64 36 54 4 50 C36 46 46 36 50 4 Z" fill="#FFFFFF"/>
        """);

    /// <summary>The greenhouse behind the girl: glass panes in white frames, hanging baskets, a shelf of pots and a mint floor.</summary>
    private const string GreenhouseDefs = """
        <defs>
          <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#CDEBFF"/><stop offset="0.7" stop-color="#FFF0F5"/><stop offset="1" stop-color="#FFF6E4"/></linearGradient>
          <linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#BFE9CF"/><stop offset="1" stop-color="#A6DDBE"/></linearGradient>
        </defs>
        """;

    private const string GreenhouseBody = """
        <rect width="270" height="480" fill="url(#sky)"/>
        <ellipse cx="60" cy="110" rx="40" ry="13" fill="#FFFFFF" opacity="0.8"/><ellipse cx="205" cy="70" rx="34" ry="11" fill="#FFFFFF" opacity="0.75"/>
        <ellipse cx="180" cy="190" rx="44" ry="13" fill="#FFFFFF" opacity="0.65"/>
        <g stroke="#FFFFFF" stroke-width="7" fill="none" opacity="0.95">
          <path d="M0 60 C90 20 180 20 270 60"/><path d="M0 160 L270 160"/><path d="M0 260 L270 260"/>
          <path d="M68 36 L68 330"/><path d="M135 28 L135 330"/><path d="M202 36 L202 330"/>
        </g>
        <g>
          <path d="M40 60 L40 96" stroke="#C9A27E" stroke-width="2"/><path d="M24 96 C24 118 56 118 56 96 Z" fill="#F28C74"/>
          <path d="M26 96 C18 110 14 126 20 140 M34 98 C32 116 34 130 30 146 M48 98 C52 114 60 124 58 138" stroke="#6CC48A" stroke-width="5" fill="none" stroke-linecap="round"/>
          <circle cx="20" cy="140" r="5" fill="#FF9AC1"/><circle cx="58" cy="138" r="5" fill="#FFD166"/>
          <path d="M230 56 L230 92" stroke="#C9A27E" stroke-width="2"/><path d="M214 92 C214 114 246 114 246 92 Z" fill="#B48CF5"/>
          <path d="M216 92 C208 106 206 120 210 134 M240 94 C246 108 250 120 246 132" stroke="#6CC48A" stroke-width="5" fill="none" stroke-linecap="round"/>
          <circle cx="210" cy="134" r="5" fill="#5CC8F0"/><circle cx="246" cy="132" r="5" fill="#FF9AC1"/>
        </g>
        <rect x="0" y="322" width="270" height="14" rx="4" fill="#F3D2B0"/><rect x="0" y="334" width="270" height="8" fill="#E2B994"/>
        <g>
          <path d="M14 298 L40 298 L37 322 L17 322 Z" fill="#F28C74"/><circle cx="27" cy="288" r="12" fill="#6CC48A"/><circle cx="27" cy="284" r="6" fill="#FF7AA8"/>
          <path d="M228 296 L256 296 L253 322 L231 322 Z" fill="#FFB3CC"/><circle cx="242" cy="286" r="13" fill="#6CC48A"/><circle cx="242" cy="282" r="6" fill="#FFD166"/>
          <path d="M196 304 L216 304 L214 322 L198 322 Z" fill="#B9C0F5"/><path d="M206 304 C200 290 204 282 206 276 C208 282 212 290 206 304 Z" fill="#6CC48A"/>
        </g>
        <rect x="0" y="342" width="270" height="138" fill="url(#floor)"/>
        <g fill="#FFFFFF" opacity="0.35"><ellipse cx="60" cy="400" rx="30" ry="6"/><ellipse cx="200" cy="430" rx="36" ry="7"/><ellipse cx="130" cy="372" rx="22" ry="4"/></g>
        
        """;

    // Mirrored copies left and right of the middle one, so that a window wider than the portrait one still sees glass and pots.
    public static readonly string GreenhouseSvg = Svg(GreenhouseDefs + "<g transform=\"translate(270 0) scale(-1 1)\">" + GreenhouseBody + "</g><g transform=\"translate(270 0)\">" + GreenhouseBody
        + "</g><g transform=\"translate(810 0) scale(-1 1)\">" + GreenhouseBody + "</g>", 810, 480);

    public static SpriteArt Bud { get; } = FromSvg(BudSvg, 64);

    public static SpriteArt Flower { get; } = FromSvg(FlowerSvg, 64);

    public static SpriteArt Sparkle { get; } = FromSvg(SparkleSvg, 24);

    /// <summary>A ribbon with rounded ends, white to take the line's colour.</summary>
    public static SpriteArt Ribbon { get; } = new(d => Draw(d, 32, 32, (c, k) =>
    {
        // Plain white: pieces overlap at every bend, and any edge of its own would show through there.
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(new SKRect(0, 0, 32 * k, 32 * k), 16 * k, 16 * k, face);
    }), new Vector2(32), new Vector4(16));

    /// <summary>One square of the bed, white to take its checked colour.</summary>
    public static SpriteArt Square { get; } = new(d => Draw(d, 40, 40, (c, k) =>
    {
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(new SKRect(1.5f * k, 1.5f * k, 38.5f * k, 38.5f * k), 9 * k, 9 * k, face);
    }), new Vector2(40), new Vector4(12));

    /// <summary>A soft disc that glows out to nothing, for the marker under the finger.</summary>
    public static SpriteArt Glow { get; } = new(d => Draw(d, 64, 64, (c, k) =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32 * k, 32 * k), 32 * k,
            [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(32 * k, 32 * k, 32 * k, paint);
    }), new Vector2(64));

    /// <summary>The bed's frame: a white card with a leafy border and a soft shadow.</summary>
    public static SpriteArt Bed { get; } = new(d => Draw(d, 120, 120, (c, k) =>
    {
        var face = new SKRect(14 * k, 12 * k, 106 * k, 104 * k);
        using var shadow = new SKPaint { IsAntialias = true, Color = Theme.Plum.WithAlpha(0.2f).ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6 * k) };
        var dropped = face;
        dropped.Offset(0, 4 * k);
        c.DrawRoundRect(dropped, 30 * k, 30 * k, shadow);
        using var leaf = new SKPaint { IsAntialias = true, Color = Leaf.ToSkia() };
        c.DrawRoundRect(face, 30 * k, 30 * k, leaf);
        var inner = face;
        inner.Inflate(-6 * k, -6 * k);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(inner, 24 * k, 24 * k, white);
    }), new Vector2(120), new Vector4(46));

    /// <summary>A golden four-pointed sparkle, for rewards.</summary>
    public static Texture SparkleTexture => SvgArt.Render(SparkleSvg.Replace("#FFFFFF", "#FFD166", StringComparison.Ordinal), 72, 72);

    public static Texture Greenhouse => SvgArt.Render(GreenhouseSvg, 1620, 960);

    private static SpriteArt FromSvg(string svg, float units) =>
        new(d => SvgArt.Render(svg, (int)MathF.Ceiling(units * d), (int)MathF.Ceiling(units * d)), new Vector2(units));

    private static Texture Draw(float density, float width, float height, Action<SKCanvas, float> paint) =>
        new((int)MathF.Ceiling(width * density), (int)MathF.Ceiling(height * density), c =>
        {
            c.Clear(SKColors.Transparent);
            paint(c, density);
        });
}

/// <summary>The checked squares of the bed under the lines and dots, as many as the board has cells.</summary>
public sealed class BoardSquares : UiBehaviour
{
    protected override void Paint(Painter painter)
    {
        int rows = Quillo.Game.MiniGames.DrawLine.GameManager.numberOfRows, columns = Quillo.Game.MiniGames.DrawLine.GameManager.numberOfColumns;
        if (rows <= 0 || columns <= 0) return;
        var rect = Widget.ScreenRect;
        var (texture, density) = DrawLineArt.Square.For(Screen.UiScale);
        float w = rect.Width / columns, h = rect.Height / rows;
        float inset = Math.Max(1, w * 0.035f);
        var border = DrawLineArt.Square.Border * density;
        float scale = Widget.ScreenScale.X / density;
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < columns; j++)
            {
                var cell = new Rect(rect.X + j * w + inset, rect.Y + rect.Height - (i + 1) * h + inset, w - 2 * inset, h - 2 * inset);
                painter.Sliced(texture, cell, border, scale, (i + j) % 2 == 0 ? DrawLineArt.Cream : DrawLineArt.Lilac);
            }
    }
}

/// <summary>Keeps a dot's number in proportion to the dot, whatever the grid.</summary>
public sealed class DotNumberFit : UiBehaviour
{
    private Label? _number;

    // Laid out every frame: the number is looked up once.
    protected override void Arrange()
    {
        _number ??= Node.Find("Number")?.GetComponent<Label>();
        if (_number is not null) _number.FontSize = Math.Max(12, Widget.Size.Y * 0.5f);
    }
}

/// <summary>
/// The sparkles the marker leaves while a line is drawn, in its line's colour: "Play" starts them and "Stop" ends them; each is
/// a small picture that floats, fades and removes itself.
/// </summary>
public sealed class SparkleTrail : Component
{
    public bool Playing { get; private set; }

    private float _owed;

    public void Play() => Playing = true;

    public void Stop() => Playing = false;

    protected override void Update()
    {
        if (!Playing || Node.Parent is not { } marker || marker.Parent is not { } board) return;
        _owed += Time.DeltaTime * 18;
        var colour = marker.GetComponent<Sprite>()?.Color.WithAlpha(1) ?? Color.White;
        var at = marker.Widget().Offset;
        float size = marker.Widget().Size.X * 0.32f;
        while (_owed >= 1)
        {
            _owed -= 1;
            var offset = new Vector2(Dice.Range(-0.4f, 0.4f), Dice.Range(-0.4f, 0.4f)) * marker.Widget().Size.X;
            var sparkle = new Node("Sparkle")
            {
                new Widget(new Vector2(size)) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Offset = at + offset },
                new Sprite(DrawLineArt.Sparkle, SpriteMode.Simple) { Color = colour.Lighter(0.35f) },
                new Quillo.Game.MiniGames.DrawLine.Destroy { time = 0.5f },
                new Drift(),
            };
            board.Add(sparkle);
        }
    }

    // Rises a little, turns and fades over the half second it lives.
    private sealed class Drift : Component
    {
        private float _age;

        protected override void Update()
        {
            _age += Time.DeltaTime;
            var widget = Node.Widget();
            widget.Offset += new Vector2(0, 40 * Time.DeltaTime);
            widget.Rotation += 200 * Time.DeltaTime;
            widget.Alpha = Math.Max(0, 1 - _age / 0.5f);
        }
    }
}

/// <summary>Shrinks the bed on a screen too short for it, so that the girl below keeps some room; a tall one shows it whole.</summary>
public sealed class FitBoard : UiBehaviour
{
    /// <summary>Units above the bed, for the counts and the countdown.</summary>
    public float Top { get; set; } = 174;

    /// <summary>Units kept below it at the least.</summary>
    public float Below { get; set; } = 170;

    protected override void Update()
    {
        float tall = Screen.Height / Screen.UiScale;
        float fit = Math.Clamp((tall - Top - Below) / Math.Max(1, Widget.Size.Y), 0.6f, 1);
        if (MathF.Abs(Widget.Scale.X - fit) > 1e-3f) Widget.Scale = new Vector2(fit);
    }
}

/// <summary>
/// A burst of sparkles from both dots of a pair at the moment its line is joined, in the pair's colour; it watches the board's lines
/// and adds nothing to their rules.
/// </summary>
public sealed class BloomBurst : Component
{
    private readonly List<bool> _joined = [];
    private Quillo.Game.MiniGames.DrawLine.Line[]? _lines;

    protected override void Update()
    {
        var lines = Quillo.Game.MiniGames.DrawLine.GameManager.gridLines;
        var cells = Quillo.Game.MiniGames.DrawLine.GameManager.gridCells;
        if (lines is null || cells is null) return;
        if (!ReferenceEquals(lines, _lines))
        {
            _lines = lines;
            _joined.Clear();
            for (int i = 0; i < lines.Length; i++) _joined.Add(lines[i]?.completedLine ?? false);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            bool joined = lines[i] is { IsDestroyed: false, completedLine: true };
            if (joined && !_joined[i])
            {
                var colour = lines[i].lineMaterial?.Color ?? Color.White;
                Burst(cells, lines[i].GetFirstPathElement(), colour);
                Burst(cells, lines[i].GetLastPathElement(), colour);
            }
            _joined[i] = joined;
        }
    }

    private void Burst(Quillo.Game.MiniGames.DrawLine.GridCell[] cells, int index, Color colour)
    {
        if (index < 0 || index >= cells.Length || cells[index] is not { IsDestroyed: false } cell) return;
        var at = cell.Node.Widget().Offset;
        float size = cell.Node.Widget().Size.X * 0.36f;
        for (int n = 0; n < 8; n++)
        {
            float angle = n * MathF.Tau / 8 + Dice.Range(-0.2f, 0.2f);
            var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Node.Add(new Node("Bloom")
            {
                new Widget(new Vector2(size * Dice.Range(0.7f, 1.2f))) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Offset = at },
                new Sprite(DrawLineArt.Sparkle, SpriteMode.Simple) { Color = n % 2 == 0 ? colour.Lighter(0.3f) : DrawLineArt.PairColours[5] },
                new Quillo.Game.MiniGames.DrawLine.Destroy { time = 0.55f },
                new Fly { Way = way * Dice.Range(170, 250) },
            });
        }
    }

    // Flies out, slows, turns and fades over its short life.
    private sealed class Fly : Component
    {
        public Vector2 Way { get; set; }

        private float _age;

        protected override void Update()
        {
            _age += Time.DeltaTime;
            var widget = Node.Widget();
            widget.Offset += Way * Time.DeltaTime * MathF.Max(0, 1 - _age / 0.55f);
            widget.Rotation += 260 * Time.DeltaTime;
            widget.Alpha = Math.Max(0, 1 - _age / 0.55f);
        }
    }
}
