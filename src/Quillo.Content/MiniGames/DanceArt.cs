using Quillo.Content.Shapes;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The dance stage and its pictures. The stage is a round platform of glowing tiles under an arch of bulbs, with velvet curtains, two
/// speakers and spotlight pools, its light baked into vertex colours. The pictures are SVG: the four arrows shown and matched, the
/// beat drum, the camera on and off, the difficulty stars, the three rating medals and the pointing hand.
/// </summary>
public static class DanceArt
{
    /// <summary>Each arrow's colour: up pink, down blue, left lilac, right orange.</summary>
    private static readonly string[] ArrowTint = ["#FF7AA8", "#5CC8F0", "#B48CF5", "#FF9D5C"];

    // Degrees each arrow turns an upward arrow, clockwise on the picture.
    private static readonly int[] ArrowTurn = [0, 180, 270, 90];

    private static readonly string[] ArrowNames = ["up", "down", "left", "right"];

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    private const string ArrowPath = "M50 14 L84 50 L62 50 L62 86 L38 86 L38 50 L16 50 Z";

    /// <summary>An arrow to press: a white tile with the arrow in its colour.</summary>
    public static string Arrow(int orientation) => Svg($"""
        <rect x="6" y="6" width="88" height="88" rx="24" fill="#FFFFFF" stroke="{ArrowTint[orientation]}" stroke-width="5"/>
        <path d="{ArrowPath}" transform="rotate({ArrowTurn[orientation]} 50 50)" fill="{ArrowTint[orientation]}" stroke="{ArrowTint[orientation]}" stroke-width="6" stroke-linejoin="round"/>
        """);

    /// <summary>A matched arrow: the tile filled with its colour, the arrow white, and a gold rim.</summary>
    public static string Matched(int orientation) => Svg($"""
        <rect x="4" y="4" width="92" height="92" rx="26" fill="#FFD166"/>
        <rect x="10" y="10" width="80" height="80" rx="20" fill="{ArrowTint[orientation]}"/>
        <path d="{ArrowPath}" transform="rotate({ArrowTurn[orientation]} 50 50)" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="6" stroke-linejoin="round"/>
        <path d="M22 24 Q30 16 42 16" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.6"/>
        """);

    /// <summary>The pictures of the arrow display by sprite name.</summary>
    public static IReadOnlyDictionary<string, Texture> ArrowPictures => s_arrows.Value;

    private static readonly Lazy<IReadOnlyDictionary<string, Texture>> s_arrows = new(() =>
    {
        var pictures = new Dictionary<string, Texture>(StringComparer.Ordinal);
        for (int i = 0; i < 4; i++)
        {
            pictures["arrow_" + ArrowNames[i]] = Icons.Get(Arrow(i), 112);
            pictures["arrow_" + ArrowNames[i] + "_1"] = Icons.Get(Matched(i), 112);
        }
        return pictures;
    });

    /// <summary>The beat button's drum, with a star burst.</summary>
    public static readonly string Drum = Svg("""
        <path d="M50 4 L56 16 L68 10 L66 24 L80 24 L72 34 L20 34 L28 24 L34 24 L32 10 L44 16 Z" fill="#FFD166"/>
        <ellipse cx="50" cy="44" rx="34" ry="12" fill="#FFF4F8" stroke="#FF7AA8" stroke-width="5"/>
        <path d="M16 44 L16 74 C16 88 84 88 84 74 L84 44 C84 56 16 56 16 44 Z" fill="#FF7AA8"/>
        <path d="M24 58 L40 80 L56 58 L72 80" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linejoin="round"/>
        """);

    /// <summary>The stage camera moving about, and held still.</summary>
    public static readonly string CameraOn = Svg("""
        <rect x="10" y="28" width="64" height="46" rx="12" fill="#6F7BE8"/><path d="M74 44 L92 32 L92 70 L74 58 Z" fill="#6F7BE8"/>
        <circle cx="30" cy="20" r="10" fill="#B48CF5"/><circle cx="54" cy="20" r="10" fill="#B48CF5"/><circle cx="42" cy="51" r="10" fill="#FFFFFF"/>
        """);

    public static readonly string CameraOff = Svg("""
        <rect x="10" y="28" width="64" height="46" rx="12" fill="#B7B0C4"/><path d="M74 44 L92 32 L92 70 L74 58 Z" fill="#B7B0C4"/>
        <circle cx="42" cy="51" r="10" fill="#FFFFFF"/><path d="M14 14 L88 88" stroke="#FF6F7D" stroke-width="9" stroke-linecap="round"/>
        """);

    public static IReadOnlyDictionary<string, Texture> CameraPictures => s_camera.Value;

    private static readonly Lazy<IReadOnlyDictionary<string, Texture>> s_camera = new(() =>
        new Dictionary<string, Texture>(StringComparer.Ordinal) { ["Camera_1"] = Icons.Get(CameraOn), ["Camera_2"] = Icons.Get(CameraOff) });

    private const string StarPath = "M50 6 L62 36 L94 38 L69 58 L78 90 L50 72 L22 90 L31 58 L6 38 L38 36 Z";

    public static IReadOnlyDictionary<string, Texture> StarPictures => s_stars.Value;

    private static readonly Lazy<IReadOnlyDictionary<string, Texture>> s_stars = new(() => new Dictionary<string, Texture>(StringComparer.Ordinal)
    {
        ["star_1"] = Icons.Get(Svg($"""<path d="{StarPath}" fill="#FFD166" stroke="#F2B740" stroke-width="5" stroke-linejoin="round"/><path d="M40 40 L50 22" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.7"/>"""), 80),
        ["star_2"] = Icons.Get(Svg($"""<path d="{StarPath}" fill="#EDE4F3" stroke="#D3C4E0" stroke-width="5" stroke-linejoin="round"/>"""), 80),
    });

    /// <summary>The rating medals: a gold, a silver-lilac and a bronze-pink ribbon medal with the grade on it.</summary>
    public static IReadOnlyDictionary<string, Texture> RatingPictures => s_ratings.Value;

    private static readonly Lazy<IReadOnlyDictionary<string, Texture>> s_ratings = new(() =>
    {
        string Medal(string letter, string face, string rim) => Svg($"""
            <path d="M30 4 L46 40 L36 44 Z M70 4 L54 40 L64 44 Z" fill="#FF7AA8"/>
            <circle cx="50" cy="62" r="34" fill="{rim}"/><circle cx="50" cy="62" r="27" fill="{face}"/>
            <text x="50" y="76" font-family="Quicksand" font-weight="bold" font-size="40" text-anchor="middle" fill="#5A3D6B">{letter}</text>
            <path d="M34 48 Q40 40 50 38" stroke="#FFFFFF" stroke-width="4" fill="none" stroke-linecap="round" opacity="0.7"/>
            """);
        return new Dictionary<string, Texture>(StringComparer.Ordinal)
        {
            ["A"] = Icons.Get(Medal("A", "#FFE28A", "#F2B740"), 160),
            ["B"] = Icons.Get(Medal("B", "#E9E0FA", "#B48CF5"), 160),
            ["C"] = Icons.Get(Medal("C", "#FFD9C2", "#FF9D5C"), 160),
        };
    });

    /// <summary>A white-gloved pointing hand, its finger up and to the left.</summary>
    public static readonly string Hand = Svg("""
        <path d="M34 10 C40 6 46 10 46 16 L46 46 L52 44 C58 42 62 46 62 50 L68 48 C74 46 78 50 78 54 L82 54 C88 54 90 60 90 64 L88 80 C86 90 78 96 66 96 L50 96 C40 96 34 90 30 84 L16 62 C12 56 18 50 24 54 L32 62 L32 16 C32 13 33 11 34 10 Z" fill="#FFFFFF" stroke="#5A3D6B" stroke-width="4" stroke-linejoin="round"/>
        <path d="M46 46 L46 64 M62 50 L62 66 M78 54 L78 68" stroke="#5A3D6B" stroke-width="3" stroke-linecap="round"/>
        """);

    /// <summary>A music note pair, for the song rows and the song label.</summary>
    public static readonly string Note = Svg("""
        <path d="M34 22 L82 10 L82 66" stroke="#B48CF5" stroke-width="8" fill="none" stroke-linejoin="round"/><path d="M34 22 L34 76" stroke="#B48CF5" stroke-width="8"/>
        <ellipse cx="24" cy="78" rx="14" ry="11" fill="#FF7AA8"/><ellipse cx="72" cy="68" rx="14" ry="11" fill="#FF7AA8"/>
        """);

    /// <summary>The timing bar's windows along it: plain lilac, then Good, Great, the gold Perfect, Great, Good, and lilac again.</summary>
    public const string TimingZones = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" preserveAspectRatio="none">
          <rect x="0" y="10" width="100" height="80" rx="12" fill="#EDE4F3"/>
          <rect x="60" y="10" width="5" height="80" fill="#9FE0B0"/><rect x="65" y="10" width="5" height="80" fill="#8ED9F5"/>
          <rect x="70" y="4" width="10" height="92" rx="3" fill="#FFD166"/>
          <rect x="80" y="10" width="5" height="80" fill="#8ED9F5"/><rect x="85" y="10" width="5" height="80" fill="#9FE0B0"/>
        </svg>
        """;

    /// <summary>Paints every picture and builds both meshes on another thread, so that opening the stage does not wait for them.</summary>
    public static Task Warm() => Task.Run(() =>
    {
        var pictures = ArrowPictures.Values.Concat(CameraPictures.Values).Concat(StarPictures.Values).Concat(RatingPictures.Values)
            .Append(Icons.Get(Drum, 64)).Append(Icons.Get(Drum, 160)).Append(Icons.Get(Note, 64)).Append(Icons.Get(Hand, 128)).Append(Icons.Get(TimingZones, 512));
        foreach (var texture in pictures) _ = texture.Pixels;
        _ = Stage;
        _ = Glow;
    });

    // ---- The stage ----

    /// <summary>The stage's radius and top, in world units; she dances at its middle.</summary>
    public const float StageRadius = 2.2f, StageTop = 0.25f;

    private static readonly RoomLight Light = RoomLight.Soft;

    private static readonly Lazy<Mesh> s_stage = new(BuildStage);
    private static readonly Lazy<Mesh> s_glow = new(BuildGlow);

    /// <summary>The hall, the platform, the curtains, the arch and the speakers, in one mesh.</summary>
    public static Mesh Stage => s_stage.Value;

    /// <summary>The light pools and bulbs, drawn blended over the stage.</summary>
    public static Mesh Glow => s_glow.Value;

    private static Mesh BuildStage()
    {
        var b = new MeshBuilder();
        // The hall: a deep plum floor and a wall of midnight lilac with a soft gradient up to the ceiling.
        b.RoundedBox(new Vector3(0, -0.05f, 1), new Vector3(14, 0.1f, 12), 0.02f, Paint.Of((p, _) => ((int)MathF.Floor(p.X) + (int)MathF.Floor(p.Z)) % 2 == 0 ? Color.Hex(0x4B3766) : Color.Hex(0x433060)));
        b.RoundedBox(new Vector3(0, 3, 5.2f), new Vector3(14, 6.2f, 0.2f), 0.02f, Paint.Of((p, _) => Color.Lerp(Color.Hex(0x9A78C8), Color.Hex(0x4A3278), Math.Clamp(p.Y / 6, 0, 1))));
        // Little painted stars on the wall.
        var dice = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(-6.5f + 13 * (float)dice.NextDouble(), 1.6f + 4.2f * (float)dice.NextDouble(), 5.08f);
            float r = 0.04f + 0.05f * (float)dice.NextDouble();
            b.Ellipsoid(at, new Vector3(r, r, 0.01f), i % 3 == 0 ? Color.Hex(0xFFD6E8) : Color.Hex(0xFFF1B8), 6, 4);
        }
        // A big gold star sign above the arch, lit from within.
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.Tau * k / 5;
            var tip = new Vector3(MathF.Sin(a) * 0.55f, 4.2f + MathF.Cos(a) * 0.55f, 5.0f);
            b.Tube([new Vector3(0, 4.2f, 5.0f), tip], t => 0.2f * (1 - t) + 0.03f, Paint.Along(Color.Hex(0xFFE9A0), Color.Hex(0xFFC94D)), flatten: 0.35f, segments: 4, sides: 6);
        }
        // The platform: a pink rim under a disc of coloured tiles in rings.
        b.Lathe([new(StageRadius + 0.12f, 0, true), new(StageRadius + 0.12f, StageTop - 0.06f), new(StageRadius, StageTop, true)], Paint.Along(Color.Hex(0xE86C9A), Color.Hex(0xFF9CC0)), segments: 48);
        string[] tiles = ["FFB3CF", "B7E6FF", "D9C7FF", "FFE1A6", "BFF0CF"];
        for (int ring = 0; ring < 4; ring++)
        {
            float inner = ring * StageRadius / 4, outer = (ring + 1) * StageRadius / 4 - 0.03f;
            int count = 6 + ring * 6;
            for (int k = 0; k < count; k++)
            {
                float a0 = MathF.Tau * k / count + 0.01f, a1 = MathF.Tau * (k + 1) / count - 0.01f;
                var colour = Color.Hex(Convert.ToUInt32(tiles[(k + ring) % tiles.Length], 16));
                Tile(b, inner + 0.015f, outer, a0, a1, StageTop + 0.005f, colour);
            }
        }
        // Velvet curtains gathered at each side of the wall, in folds.
        foreach (float side in new[] { -1f, 1f })
            for (int fold = 0; fold < 5; fold++)
            {
                float x = side * (4.6f + fold * 0.34f);
                b.Tube([new(x, 0, 4.9f), new(x + side * 0.08f, 3, 4.95f), new(x, 6, 4.9f)], _ => 0.24f, Paint.Along(Color.Hex(0xB8336A), Color.Hex(0xE0528A)), flatten: 0.5f, segments: 6, sides: 8);
            }
        b.RoundedBox(new Vector3(0, 5.7f, 4.85f), new Vector3(14, 0.9f, 0.3f), 0.12f, Paint.Along(Color.Hex(0xB8336A), Color.Hex(0xE0528A)));
        // The arch of bulbs behind her, a white frame.
        var arch = new List<Vector3>();
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI * i / 16;
            arch.Add(new Vector3(-MathF.Cos(a) * 2.6f, StageTop + MathF.Sin(a) * 3.1f, 3.3f));
        }
        b.Tube(arch, _ => 0.09f, Color.Hex(0xFFF6FA), segments: 48, sides: 8);
        // Speakers on each side: a rounded cabinet with two cones.
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * 3.4f, 0.7f, 2.6f);
            b.RoundedBox(at, new Vector3(0.9f, 1.4f, 0.7f), 0.12f, Color.Hex(0x3A2D4F));
            b.Ellipsoid(at + new Vector3(0, 0.3f, -0.36f), new Vector3(0.28f, 0.28f, 0.06f), Color.Hex(0x8C7BA8), 16, 6);
            b.Ellipsoid(at + new Vector3(0, -0.32f, -0.36f), new Vector3(0.2f, 0.2f, 0.05f), Color.Hex(0x8C7BA8), 16, 6);
        }
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static void Tile(MeshBuilder b, float inner, float outer, float a0, float a1, float y, Color colour)
    {
        const int steps = 4;
        int first = b.Vertices.Length;
        for (int i = 0; i <= steps; i++)
        {
            float a = a0 + (a1 - a0) * i / steps;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // A glow from the middle of each tile.
            b.AddVertex(dir * inner + new Vector3(0, y, 0), Vector3.UnitY, Vector2.Zero, colour);
            b.AddVertex(dir * outer + new Vector3(0, y, 0), Vector3.UnitY, Vector2.One, Color.Lerp(colour, Color.White, 0.35f));
        }
        for (int i = 0; i < steps; i++) b.AddQuad(first + 2 * i, first + 2 * i + 1, first + 2 * i + 3, first + 2 * i + 2);
    }

    private static Mesh BuildGlow()
    {
        var b = new MeshBuilder();
        // Two spotlight pools crossing on the stage, and the bulbs of the arch.
        b.BlobShadow(new Vector3(-0.5f, StageTop + 0.02f, 0.2f), new Vector2(1.5f, 1.2f), Color.Hex(0xFFF4C2, 0.35f));
        b.BlobShadow(new Vector3(0.6f, StageTop + 0.025f, 0.4f), new Vector2(1.3f, 1.1f), Color.Hex(0xC8F0FF, 0.3f));
        // Two spotlight beams from high at the sides, crossing on her.
        foreach (float side in new[] { -1f, 1f })
            b.Tube([new Vector3(side * 4.2f, 5.6f, 2.2f), new Vector3(side * 0.3f, StageTop, 0.2f)], t => 0.12f + 0.9f * t, Color.Hex(0xFFF6D8, 0.10f), segments: 6, sides: 12, ends: TubeEnd.Flat);
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI * i / 16;
            var at = new Vector3(-MathF.Cos(a) * 2.6f, StageTop + MathF.Sin(a) * 3.1f, 3.2f);
            b.Ellipsoid(at, new Vector3(0.09f), i % 3 == 0 ? Color.Hex(0xFFE28A) : i % 3 == 1 ? Color.Hex(0xFFB3CF) : Color.Hex(0xB7E6FF), 8, 6);
        }
        return b.ToMesh();
    }
}
