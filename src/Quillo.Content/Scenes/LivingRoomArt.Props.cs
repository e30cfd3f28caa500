using Quillo.Content.Shapes;
using Quillo.Content.Vector;

namespace Quillo.Content;

/// <summary>The living room's tappable props: the television on the shelf, the picture screen on the wall, the music box, the toy, the game box and the cupboard door.</summary>
public static partial class LivingRoomArt
{
    /// <summary>Where each prop stands in the room: the foot of its middle, world metres.</summary>
    public static readonly Vector3 TvAt = new(ShelfPlace.At.X - 0.2f, 0.72f, ShelfPlace.At.Y);
    public static readonly Vector3 GameBoxAt = new(ShelfPlace.At.X + 0.24f, 0.12f, ShelfPlace.At.Y - 0.01f);
    public static readonly Vector3 CupboardHinge = new(ShelfPlace.At.X - 0.47f, 0.12f, ShelfPlace.At.Y - 0.195f);
    public static readonly Vector3 PictureScreenAt = new(-2.0f, 2.56f, BackZ);
    public static readonly Vector3 MusicBoxAt = new(TablePlace.At.X + 0.26f, 0.48f, TablePlace.At.Y + 0.14f);
    public static readonly Vector3 ToyAt = new(SofaPlace.At.X + 0.64f, SeatTop, SofaPlace.At.Y + 0.1f);

    /// <summary>Two app boxes on the shelf's top beside the television, each with an app's picture on its front.</summary>
    public static readonly Vector3[] StoreBoxesAt = [new(ShelfPlace.At.X + 0.14f, 0.72f, ShelfPlace.At.Y + 0.01f), new(ShelfPlace.At.X + 0.32f, 0.72f, ShelfPlace.At.Y - 0.01f)];

    /// <summary>The sizes of their tap boxes: width, height and depth.</summary>
    public static readonly Vector3 TvSize = new(0.46f, 0.36f, 0.22f);
    public static readonly Vector3 GameBoxSize = new(0.34f, 0.22f, 0.26f);
    public static readonly Vector3 CupboardSize = new(0.45f, 0.25f, 0.03f);
    public static readonly Vector3 PictureScreenSize = new(0.5f, 0.56f, 0.06f);
    public static readonly Vector3 MusicBoxSize = new(0.16f, 0.16f, 0.12f);
    public static readonly Vector3 ToySize = new(0.22f, 0.3f, 0.18f);
    public static readonly Vector3 StoreBoxSize = new(0.16f, 0.17f, 0.12f);

    /// <summary>The glass of the television and of the picture screen, as the face's width and height, metres.</summary>
    public static readonly Vector2 TvGlass = new(0.38f, 0.25f);
    public static readonly Vector2 PictureGlass = new(0.4f, 0.46f);

    private static readonly Lazy<Mesh> s_gameBox = new(() => Prop(GameBoxAt, BuildGameBox));
    private static readonly Lazy<Mesh> s_cupboard = new(() => Prop(CupboardHinge, BuildCupboardDoor));
    private static readonly Lazy<Mesh> s_pictureFrame = new(() => Prop(PictureScreenAt, BuildPictureFrame));
    private static readonly Lazy<Mesh> s_musicBox = new(() => Prop(MusicBoxAt, BuildMusicBox));
    private static readonly Lazy<Mesh> s_toy = new(() => Prop(ToyAt, BuildToy));

    private static readonly Lazy<Mesh>[] s_storeBoxes = [.. StoreBoxesAt.Select((at, i) => new Lazy<Mesh>(() => Prop(at, b => BuildStoreBox(b, i))))];

    public static Mesh StoreBox(int index) => s_storeBoxes[index].Value;

    public static Mesh GameBox => s_gameBox.Value;
    public static Mesh CupboardDoor => s_cupboard.Value;
    public static Mesh PictureFrame => s_pictureFrame.Value;
    public static Mesh MusicBox => s_musicBox.Value;
    public static Mesh Toy => s_toy.Value;

    /// <summary>A flat face of a given size centred on its origin and facing -z, its picture the right way up.</summary>
    public static Mesh Glass(Vector2 size) => Face(size);

    // Three, so that each is shown again within the renderer's five seconds of keeping an unused picture: a fourth would be uploaded anew at every turn.
    private static readonly string[] PictureScenes =
    [
        """<rect width="100" height="115" fill="#E3F4FF"/><path d="M10 80 A40 40 0 0 1 90 80" stroke="#FF9AA8" stroke-width="9" fill="none"/><path d="M19 80 A31 31 0 0 1 81 80" stroke="#FFE38A" stroke-width="9" fill="none"/><path d="M28 80 A22 22 0 0 1 72 80" stroke="#9FE0B0" stroke-width="9" fill="none"/><path d="M37 80 A13 13 0 0 1 63 80" stroke="#9CC8F5" stroke-width="9" fill="none"/><ellipse cx="16" cy="84" rx="13" ry="8" fill="#FFFFFF"/><ellipse cx="84" cy="84" rx="13" ry="8" fill="#FFFFFF"/>""",
        """<rect width="100" height="115" fill="#FFF0F6"/><path d="M50 90 C24 70 14 56 14 42 C14 30 23 22 33 22 C41 22 46 26 50 32 C54 26 59 22 67 22 C77 22 86 30 86 42 C86 56 76 70 50 90 Z" fill="#FF7AA8"/><path d="M30 36 C26 38 24 42 24 46" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.7"/>""",
        """<rect width="100" height="115" fill="#3E3F7A"/><path d="M66 18 C50 20 38 34 38 52 C38 70 52 84 70 84 C78 84 86 80 90 74 C84 77 78 78 72 77 C58 74 50 60 52 46 C54 34 58 24 66 18 Z" fill="#FFE38A"/><circle cx="22" cy="28" r="3" fill="#FFFFFF"/><circle cx="30" cy="70" r="2.5" fill="#FFFFFF"/><circle cx="80" cy="30" r="2" fill="#FFFFFF"/><circle cx="16" cy="96" r="2.5" fill="#FFFFFF"/>""",
    ];

    private static readonly Lazy<Texture> s_tvOff = new(() => SvgArt.Render(Scene("""<rect width="200" height="130" fill="#4A3A5C"/><path d="M20 18 C60 8 90 10 120 16" stroke="#FFFFFF" stroke-width="7" opacity="0.18" fill="none" stroke-linecap="round"/>""", 200, 130), 200, 130));
    private static readonly Lazy<Texture> s_tvShow = new(() => SvgArt.Render(Scene("""<defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8FD3F5"/><stop offset="1" stop-color="#D8F1FF"/></linearGradient></defs> <rect width="200" height="130" fill="url(#s)"/><circle cx="158" cy="32" r="16" fill="#FFE38A"/> <path d="M0 100 C40 74 80 78 110 96 C140 80 175 76 200 92 L200 130 L0 130 Z" fill="#8ED9A0"/> <path d="M0 116 C50 100 120 104 200 112 L200 130 L0 130 Z" fill="#6CC48A"/> <circle cx="40" cy="104" r="6" fill="#FF9AA8"/><circle cx="150" cy="108" r="6" fill="#FFE38A"/>""", 200, 130), 256, 166));
    private static readonly Lazy<Texture> s_tvStar = new(() => SvgArt.Render(Scene("""<path d="M50 6 C56 34 66 44 94 50 C66 56 56 66 50 94 C44 66 34 56 6 50 C34 44 44 34 50 6 Z" fill="#FFFFFF"/> <circle cx="50" cy="50" r="12" fill="#FF7AA8"/>""", 100, 100), 64, 64));
    private static readonly Lazy<Texture> s_gameSign = new(() => SvgArt.Render(Scene("""<rect x="4" y="4" width="92" height="92" rx="18" fill="#FFFFFF"/> <path d="M24 38 C12 38 8 52 10 66 C12 78 22 80 28 72 L34 64 L66 64 L72 72 C78 80 88 78 90 66 C92 52 88 38 76 38 Z" fill="#B48CF5"/> <path d="M26 51 L38 51 M32 45 L32 57" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/> <circle cx="66" cy="47" r="4.5" fill="#FF7AA8"/><circle cx="74" cy="55" r="4.5" fill="#FFD166"/>""", 100, 100), 96, 96));
    // Painted when the room is built, not when each first turns up on the screen in play.
    private static readonly Lazy<Texture[]> s_pictures = new(() => [.. PictureScenes.Select(s => Painted(SvgArt.Render(Scene(s, 100, 115), 128, 148)))]);

    /// <summary>The television's glass while it is off.</summary>
    public static Texture TvOff => s_tvOff.Value;

    /// <summary>The programme on the lit screen: hills under a sky.</summary>
    public static Texture TvShow => s_tvShow.Value;

    /// <summary>A star that drifts across the programme.</summary>
    public static Texture TvStar => s_tvStar.Value;

    /// <summary>The game box's front: a game pad.</summary>
    public static Texture GameSign => s_gameSign.Value;

    /// <summary>The pictures the picture screen shows in turn.</summary>
    public static IReadOnlyList<Texture> Pictures => s_pictures.Value;


    private static Texture Painted(Texture texture)
    {
        _ = texture.Pixels;
        return texture;
    }

    private static string Scene(string body, int width, int height) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{body}</svg>""";

    private static Mesh Prop(Vector3 at, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        Bake(b, Matrix4x4.CreateTranslation(at), Light);
        return b.ToMesh();
    }

    private static Mesh Face(Vector2 size)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        float x = size.X / 2, y = size.Y / 2;
        int a = b.AddVertex(new Vector3(-x, y, 0), n, new Vector2(0, 0), Color.White);
        int c = b.AddVertex(new Vector3(x, y, 0), n, new Vector2(1, 0), Color.White);
        int d = b.AddVertex(new Vector3(x, -y, 0), n, new Vector2(1, 1), Color.White);
        int e = b.AddVertex(new Vector3(-x, -y, 0), n, new Vector2(0, 1), Color.White);
        Facing(b, a, c, d);
        Facing(b, a, d, e);
        return b.ToMesh();
    }

    // A round-cornered pastel set on two stubby feet, its glass on the front (-z).
    internal static void BuildTv(MeshBuilder b)
    {
        var body = Color.Hex(0xFFB7CF);
        b.RoundedBox(new Vector3(-0.15f, 0.015f, 0), new Vector3(0.06f, 0.03f, 0.12f), 0.012f, Color.Hex(0xF28FB0), 1);
        b.RoundedBox(new Vector3(0.15f, 0.015f, 0), new Vector3(0.06f, 0.03f, 0.12f), 0.012f, Color.Hex(0xF28FB0), 1);
        b.RoundedBox(new Vector3(0, 0.03f + 0.16f, 0.01f), new Vector3(TvSize.X, 0.32f, 0.2f), 0.05f, body, 2);
        // A white bezel round the glass.
        b.RoundedBox(new Vector3(0, 0.2f, -0.088f), new Vector3(TvGlass.X + 0.03f, TvGlass.Y + 0.03f, 0.01f), 0.02f, Color.Hex(0xFFF6FA), 1);
        // Two antennae with bobbles.
        b.Tube([new(-0.03f, 0.34f, 0.02f), new(-0.12f, 0.5f, 0.03f)], _ => 0.008f, Color.Hex(0xB48CF5), segments: 2, sides: 5);
        b.Tube([new(0.03f, 0.34f, 0.02f), new(0.11f, 0.52f, 0.03f)], _ => 0.008f, Color.Hex(0xB48CF5), segments: 2, sides: 5);
        b.Ellipsoid(new Vector3(-0.12f, 0.5f, 0.03f), new Vector3(0.022f), Color.Hex(0xFFD166), 8, 5);
        b.Ellipsoid(new Vector3(0.11f, 0.52f, 0.03f), new Vector3(0.022f), Color.Hex(0xFF7AA8), 8, 5);
    }

    // A lilac box with a gold lid line; its front carries the game-pad sign.
    private static void BuildGameBox(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, GameBoxSize.Y / 2, 0), GameBoxSize, 0.03f, Color.Hex(0xCDB8FA), 2);
        b.RoundedBox(new Vector3(0, GameBoxSize.Y - 0.03f, 0), new Vector3(GameBoxSize.X + 0.015f, 0.05f, GameBoxSize.Z + 0.015f), 0.02f, Color.Hex(0xFFD166), 1);
    }

    // A gift-like box standing upright, in a colour of its own, with a white band over its top; the app's picture is its front.
    private static void BuildStoreBox(MeshBuilder b, int index)
    {
        uint[] colours = [0x9FE0B0, 0xF7B3CB];
        b.RoundedBox(new Vector3(0, StoreBoxSize.Y / 2, 0), StoreBoxSize, 0.02f, Color.Hex(colours[index % colours.Length]), 2);
        b.RoundedBox(new Vector3(0, StoreBoxSize.Y - 0.012f, 0), new Vector3(StoreBoxSize.X + 0.01f, 0.024f, StoreBoxSize.Z + 0.01f), 0.01f, Color.Hex(0xFFFFFF), 1);
    }

    // The leaf hangs from its hinge at the origin and reaches +x; a round knob near its free edge.
    private static void BuildCupboardDoor(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(CupboardSize.X / 2, CupboardSize.Y / 2, 0), CupboardSize, 0.012f, Color.Hex(0xFFF6FA), 1);
        b.RoundedBox(new Vector3(CupboardSize.X / 2, CupboardSize.Y / 2, -0.017f), new Vector3(CupboardSize.X - 0.08f, CupboardSize.Y - 0.08f, 0.006f), 0.01f, Color.Hex(0xF7D6E6), 1);
        b.Ellipsoid(new Vector3(CupboardSize.X - 0.05f, CupboardSize.Y / 2, -0.03f), new Vector3(0.018f), Color.Hex(0xFFD166), 8, 5);
    }

    // A plum frame round the picture glass, hung on the wall plane at z = 0.
    private static void BuildPictureFrame(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0, -0.025f), new Vector3(PictureScreenSize.X, PictureScreenSize.Y, 0.05f), 0.03f, Color.Hex(0xB48CF5), 2);
        b.Ellipsoid(new Vector3(0, -PictureScreenSize.Y / 2 + 0.025f, -0.055f), new Vector3(0.012f), Color.Hex(0x7CF2A4), 6, 4);
    }

    // A little wooden chest with a gold crank on its side and a dancer's dome on top.
    private static void BuildMusicBox(MeshBuilder b)
    {
        b.RoundedBox(new Vector3(0, 0.045f, 0), new Vector3(MusicBoxSize.X, 0.09f, MusicBoxSize.Z), 0.015f, Color.Hex(0xF2A0BE), 1);
        b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(MusicBoxSize.X + 0.01f, 0.025f, MusicBoxSize.Z + 0.01f), 0.01f, Color.Hex(0xFFD166), 1);
        b.Ellipsoid(new Vector3(0, 0.115f, 0), new Vector3(0.04f, 0.045f, 0.04f), Color.Hex(0xE3F4FF), 10, 6);
        b.Ellipsoid(new Vector3(0, 0.13f, 0), new Vector3(0.012f, 0.022f, 0.012f), Color.Hex(0xFF7AA8), 8, 5);
        b.Tube([new(MusicBoxSize.X / 2, 0.05f, 0), new(MusicBoxSize.X / 2 + 0.03f, 0.05f, 0), new(MusicBoxSize.X / 2 + 0.03f, 0.08f, 0)], _ => 0.005f, Color.Hex(0xE0A526), segments: 3, sides: 5);
    }

    // A plush bunny sitting up: body, head, long ears and a tail, facing -z.
    private static void BuildToy(MeshBuilder b)
    {
        var fur = Color.Hex(0xFFF2F7);
        var inner = Color.Hex(0xFFB7CF);
        b.Ellipsoid(new Vector3(0, 0.07f, 0), new Vector3(0.08f, 0.075f, 0.07f), fur, 12, 8);
        b.Ellipsoid(new Vector3(0, 0.17f, -0.01f), new Vector3(0.065f, 0.06f, 0.06f), fur, 12, 8);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Ellipsoid(new Vector3(side * 0.03f, 0.26f, 0), new Vector3(0.02f, 0.06f, 0.014f), fur, 8, 6);
            b.Ellipsoid(new Vector3(side * 0.03f, 0.26f, -0.008f), new Vector3(0.011f, 0.045f, 0.008f), inner, 8, 6);
            b.Ellipsoid(new Vector3(side * 0.022f, 0.18f, -0.064f), new Vector3(0.008f, 0.009f, 0.004f), Color.Hex(0x5A3D6B), 6, 4);
            b.Ellipsoid(new Vector3(side * 0.045f, 0.02f, -0.05f), new Vector3(0.028f, 0.018f, 0.032f), fur, 8, 5);
        }
        b.Ellipsoid(new Vector3(0, 0.16f, -0.068f), new Vector3(0.01f, 0.008f, 0.005f), inner, 6, 4);
        b.Ellipsoid(new Vector3(0, 0.05f, 0.075f), new Vector3(0.025f), fur, 8, 5);
        b.RoundedBox(new Vector3(0, 0.125f, -0.045f), new Vector3(0.07f, 0.02f, 0.02f), 0.008f, Color.Hex(0xB48CF5), 1);
    }
}
