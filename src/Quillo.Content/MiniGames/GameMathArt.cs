using Quillo.Content.Shapes;
using Quillo.Content.Vector;
using Quillo.Engine.Ui;
using SkiaSharp;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The quiz's classroom: a chalkboard in a wooden frame, candy-coloured answer cards, its small icons, and the room behind the girl
/// (a peach wall with a mint wainscot, a wooden floor and a round rug, with a shelf of books and a globe).
/// </summary>
public static class GameMathArt
{
    private const string Plum = "#5A3D6B";

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>The chalkboard, 300 × 230: a wooden frame with rounded corners, chalk smudges, a tray with chalk and a sponge.</summary>
    public static readonly string Board = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 230">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5BAA8C"/><stop offset="1" stop-color="#46917A"/></linearGradient></defs>
          <rect x="6" y="8" width="288" height="200" rx="22" fill="#5A3D6B" opacity="0.18"/>
          <rect x="4" y="2" width="292" height="200" rx="22" fill="#D9A06E"/>
          <rect x="4" y="2" width="292" height="200" rx="22" fill="none" stroke="#B97E4D" stroke-width="4"/>
          <rect x="18" y="16" width="264" height="170" rx="12" fill="url(#g)"/>
          <path d="M40 160 Q90 140 130 158" stroke="#FFFFFF" stroke-width="10" opacity="0.06" stroke-linecap="round" fill="none"/>
          <path d="M190 40 Q230 30 262 46" stroke="#FFFFFF" stroke-width="12" opacity="0.05" stroke-linecap="round" fill="none"/>
          <path d="M32 30 l3 6 6 .8 -4.5 4 1.2 6 -5.7 -3 -5.7 3 1.2 -6 -4.5 -4 6 -.8 Z" fill="#FFE17A" opacity="0.9"/>
          <rect x="40" y="196" width="220" height="16" rx="8" fill="#B97E4D"/>
          <rect x="66" y="188" width="34" height="10" rx="5" fill="#FFFFFF"/>
          <rect x="108" y="189" width="24" height="9" rx="4.5" fill="#FFB3C8"/>
          <rect x="196" y="184" width="40" height="14" rx="5" fill="#7FB6E8"/><rect x="196" y="184" width="40" height="6" rx="3" fill="#FFE08A"/>
        </svg>
        """;

    public static readonly string Clock = Svg($"""
        <circle cx="50" cy="54" r="38" fill="#FFFFFF" stroke="#FF9D5C" stroke-width="9"/>
        <path d="M50 30 V54 L66 64" stroke="{Plum}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        <path d="M30 10 L18 22 M70 10 L82 22" stroke="#FF9D5C" stroke-width="9" stroke-linecap="round"/>
        """);

    public static readonly string Star = Svg("""
        <path d="M50 6 L62 36 L94 38 L69 58 L78 90 L50 72 L22 90 L31 58 L6 38 L38 36 Z" fill="#FFD166" stroke="#F2B740" stroke-width="4" stroke-linejoin="round"/>
        <path d="M40 40 L46 30" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.8"/>
        """);

    public static readonly string Trophy = Svg($"""
        <path d="M28 12 H72 V40 C72 56 62 64 50 64 C38 64 28 56 28 40 Z" fill="#B48CF5"/>
        <path d="M28 20 H14 C14 36 22 42 30 44 M72 20 H86 C86 36 78 42 70 44" stroke="#B48CF5" stroke-width="7" fill="none" stroke-linecap="round"/>
        <rect x="44" y="62" width="12" height="14" fill="#9B72E8"/><rect x="30" y="76" width="40" height="12" rx="5" fill="#9B72E8"/>
        <path d="M40 24 V42" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.7"/>
        """);

    public static readonly string SoundOn = Svg($"""
        <path d="M14 38 H30 L52 18 V82 L30 62 H14 Z" fill="#FF7AA8" stroke="#FF7AA8" stroke-width="4" stroke-linejoin="round"/>
        <path d="M64 36 C70 42 70 58 64 64 M74 26 C86 38 86 62 74 74" stroke="{Plum}" stroke-width="7" stroke-linecap="round" fill="none"/>
        """);

    public static readonly string SoundOff = Svg($"""
        <path d="M14 38 H30 L52 18 V82 L30 62 H14 Z" fill="#DCCBEA" stroke="#DCCBEA" stroke-width="4" stroke-linejoin="round"/>
        <path d="M64 38 L86 62 M86 38 L64 62" stroke="{Plum}" stroke-width="8" stroke-linecap="round"/>
        """);

    /// <summary>The badge over a right answer: a white tick on a green disc.</summary>
    public static readonly string Check = Svg("""
        <circle cx="50" cy="50" r="44" fill="#6CC48A" stroke="#FFFFFF" stroke-width="6"/>
        <path d="M28 52 L44 68 L74 36" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round" stroke-linejoin="round" fill="none"/>
        """);

    /// <summary>The badge over a wrong answer: a white cross on a coral disc.</summary>
    public static readonly string Cross = Svg("""
        <circle cx="50" cy="50" r="44" fill="#FF6F7D" stroke="#FFFFFF" stroke-width="6"/>
        <path d="M34 34 L66 66 M66 34 L34 66" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round"/>
        """);

    /// <summary>The board as a texture at twice its size, for a crisp picture on a large window.</summary>
    public static Texture BoardTexture => s_board.Value;

    private static readonly Lazy<Texture> s_board = new(() => SvgArt.Render(Board, 600, 460));

    /// <summary>An answer card: white, so that its button's colour tints it, with a darker lip, a gloss and a soft shadow.</summary>
    public static SpriteArt AnswerCard { get; } = new(d => new Texture((int)MathF.Ceiling(96 * d), (int)MathF.Ceiling(96 * d), c =>
    {
        c.Clear(SKColors.Transparent);
        float k = d, m = 12;
        var body = new SKRect(m * k, m * k, (96 - m) * k, (96 - m) * k);
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x3D, 0x6B, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5 * k) };
        var below = body;
        below.Offset(0, 5 * k);
        c.DrawRoundRect(below, 24 * k, 24 * k, shade);
        using var lip = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0xC0, 0xCC) };
        c.DrawRoundRect(body, 24 * k, 24 * k, lip);
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - 7 * k);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(face, 24 * k, 24 * k, white);
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        var shine = new SKRect(face.Left + 14 * k, face.Top + 6 * k, face.Right - 14 * k, face.Top + 16 * k);
        c.DrawRoundRect(shine, 5 * k, 5 * k, gloss);
    }), new Vector2(96), new Vector4(40));

    /// <summary>Units of shadow around an answer card's picture.</summary>
    public const float AnswerShadow = 12;

    /// <summary>The room behind her, built on first use: she stands on the rug at the origin, facing the camera (−z).</summary>
    public static Mesh Room => s_room.Value;

    private static readonly Lazy<Mesh> s_room = new(BuildRoom);

    // Brighter than a room of the home: a sunny classroom in the morning.
    private static readonly RoomLight Light = RoomLight.Soft with { Key = new Color(0.2f, 0.18f, 0.15f), Sky = new Color(1, 0.98f, 1), Ground = new Color(0.92f, 0.86f, 0.9f), ContactDarkness = 0.2f };

    private static Mesh BuildRoom()
    {
        var b = new MeshBuilder();
        var wall = Color.Hex(0xFFE6DA);
        b.RoundedBox(new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 10), 0.02f, Color.Hex(0xF2C99C));
        for (int i = -5; i <= 5; i++) b.RoundedBox(new Vector3(i * 0.6f, 0.001f, 0), new Vector3(0.02f, 0.004f, 10), 0.001f, Color.Hex(0xE3B482));
        b.RoundedBox(new Vector3(0, 2.5f, 1.6f), new Vector3(12, 5.2f, 0.2f), 0.02f, wall);
        b.RoundedBox(new Vector3(0, 0.45f, 1.48f), new Vector3(12, 0.9f, 0.06f), 0.02f, Color.Hex(0xBFEBD6));
        b.RoundedBox(new Vector3(0, 0.92f, 1.44f), new Vector3(12, 0.07f, 0.1f), 0.03f, Color.White);
        b.Ellipsoid(new Vector3(0.95f, 0.012f, 0.9f), new Vector3(0.8f, 0.02f, 0.5f), Color.Hex(0xE3D5FA), 32, 4);
        b.Ellipsoid(new Vector3(0.95f, 0.02f, 0.9f), new Vector3(0.62f, 0.02f, 0.38f), Color.Hex(0xF3ECFD), 32, 4);
        // A big rug in front, with alphabet blocks left lying on it.
        b.Ellipsoid(new Vector3(0, 0.01f, -2.9f), new Vector3(0.75f, 0.02f, 0.24f), Color.Hex(0xFFC7DA), 40, 4);
        b.Ellipsoid(new Vector3(0, 0.018f, -2.9f), new Vector3(0.6f, 0.02f, 0.18f), Color.Hex(0xFFE8F0), 40, 4);
        b.RoundedBox(new Vector3(-0.58f, 0.07f, -2.9f), new Vector3(0.14f, 0.14f, 0.14f), 0.03f, Color.Hex(0x8ED9F5));
        b.RoundedBox(new Vector3(-0.42f, 0.06f, -3.05f), new Vector3(0.12f, 0.12f, 0.12f), 0.03f, Color.Hex(0xFFD166));
        b.RoundedBox(new Vector3(0.55f, 0.07f, -2.95f), new Vector3(0.14f, 0.14f, 0.14f), 0.03f, Color.Hex(0xB48CF5));
        // A potted plant in the far corner.
        b.Transform = Matrix4x4.CreateTranslation(1.85f, 0, 1.2f);
        b.Lathe([(0.0f, 0.0f), (0.18f, 0.02f), (0.22f, 0.36f), (0.24f, 0.4f), (0.0f, 0.4f)], Color.Hex(0xF28C74), 20);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            var tip = new Vector3(MathF.Cos(a) * 0.35f, 1.0f + (i % 3) * 0.12f, MathF.Sin(a) * 0.35f);
            b.Tube([new Vector3(0, 0.36f, 0), tip * new Vector3(0.4f, 0.8f, 0.4f), tip], t => 0.075f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x6CC48A), flatten: 0.3f, segments: 8, sides: 6);
        }
        b.Transform = Matrix4x4.Identity;
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }
}
