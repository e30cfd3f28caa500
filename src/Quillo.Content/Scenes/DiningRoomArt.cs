using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The dining room's meshes: a warm peach kitchen with a checked floor, striped wallpaper over a wainscot, a window with curtains,
/// a counter with cupboards, a shelf of plates, a clock and a hanging lamp, round the table, chair and fridge that the player
/// chooses. Built on first use and kept; light baked into the vertex colours. Metres, floor at y = 0,
/// back wall at z = <see cref="BackZ"/> facing the camera.
/// </summary>
public static class DiningRoomArt
{
    public const float HalfWidth = 3.0f;
    public const float BackZ = 2.8f;
    public const float FrontZ = -3.5f;
    public const float Height = 3.0f;

    /// <summary>The table's middle on the floor, its top's height and its size (x across, z deep).</summary>
    public static readonly Vector3 TableCentre = new(0, 0, 0.45f);
    public const float TableTop = 0.62f;
    public static readonly Vector2 TableSize = new(1.7f, 0.9f);

    /// <summary>Her chair's middle on the floor, behind the table, and its seat's height.</summary>
    public static readonly Vector3 ChairCentre = new(0, 0, 1.12f);
    public const float SeatTop = 0.5f;

    /// <summary>The fridge's middle on the floor, in the corner right of the counter with its back to the wall.</summary>
    public static readonly Vector3 FridgeAt = new(1.04f, 0, BackZ - 0.4f);

    internal static readonly RoomLight Light = RoomLight.Soft with
    {
        Key = new Color(0.30f, 0.26f, 0.22f),
        Sky = new Color(0.98f, 0.94f, 0.90f),
        Ground = new Color(0.82f, 0.74f, 0.70f),
    };

    private static readonly Color WallA = Color.Hex(0xFFE6D2), WallB = Color.Hex(0xFFDCC4), Wainscot = Color.Hex(0xBFE6D8), Trim = Color.Hex(0xFFFBF6);
    private static readonly Color TileA = Color.Hex(0xFFF4E6), TileB = Color.Hex(0xF6C9B4);
    private static readonly Color Wood = Color.Hex(0xD9A77E), Cloth = Color.Hex(0xFFB7C8);
    private static readonly Color Mint = Color.Hex(0x9ED9C4), MintDark = Color.Hex(0x7CC4AC), Cream = Color.Hex(0xFFF8EE);

    private static readonly Lazy<Mesh> s_shell = new(BuildShell);
    private static readonly Lazy<Mesh> s_furniture = new(BuildFurniture);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);

    /// <summary>Floor, walls, ceiling, trims, the window with its view and curtains; in world space.</summary>
    public static Mesh Shell => s_shell.Value;

    /// <summary>Counter, shelf, clock, lamp, the plant and the things on them, merged; in world space. The table, her chair and the
    /// fridge are the player's to choose and hang in slots of their own.</summary>
    public static Mesh Furniture => s_furniture.Value;

    public static Mesh Shadows => s_shadows.Value;

    private static void Quad(MeshBuilder b, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color)
    {
        int a = b.AddVertex(p0, normal, Vector2.Zero, color);
        int q = b.AddVertex(p1, normal, Vector2.UnitX, color);
        int c = b.AddVertex(p2, normal, Vector2.One, color);
        int d = b.AddVertex(p3, normal, Vector2.UnitY, color);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0)
        {
            b.AddTriangle(a, q, c);
            b.AddTriangle(a, c, d);
        }
        else
        {
            b.AddTriangle(a, c, q);
            b.AddTriangle(a, d, c);
        }
    }

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        // Checked tiles, 0.5 m.
        const float tile = 0.5f;
        for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += tile)
            for (float z = FrontZ; z < BackZ - 0.01f; z += tile)
            {
                bool dark = ((int)MathF.Round((x + HalfWidth) / tile) + (int)MathF.Round((z - FrontZ) / tile)) % 2 == 0;
                float x1 = MathF.Min(x + tile, HalfWidth), z1 = MathF.Min(z + tile, BackZ);
                Quad(b, Vector3.UnitY, new(x, 0, z), new(x1, 0, z), new(x1, 0, z1), new(x, 0, z1), dark ? TileB : TileA);
            }
        // Walls: stripes above a mint wainscot.
        const float stripe = 0.25f, rail = 0.95f;
        for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += stripe)
        {
            var c = ((int)MathF.Round((x + HalfWidth) / stripe)) % 2 == 0 ? WallA : WallB;
            Quad(b, -Vector3.UnitZ, new(x, rail, BackZ), new(x + stripe, rail, BackZ), new(x + stripe, Height, BackZ), new(x, Height, BackZ), c);
        }
        for (float z = FrontZ; z < BackZ - 0.01f; z += stripe)
        {
            var c = ((int)MathF.Round((z - FrontZ) / stripe)) % 2 == 0 ? WallA : WallB;
            float z1 = MathF.Min(z + stripe, BackZ);
            Quad(b, Vector3.UnitX, new(-HalfWidth, rail, z), new(-HalfWidth, rail, z1), new(-HalfWidth, Height, z1), new(-HalfWidth, Height, z), c);
            Quad(b, -Vector3.UnitX, new(HalfWidth, rail, z), new(HalfWidth, rail, z1), new(HalfWidth, Height, z1), new(HalfWidth, Height, z), c);
        }
        Quad(b, -Vector3.UnitZ, new(-HalfWidth, 0, BackZ), new(HalfWidth, 0, BackZ), new(HalfWidth, rail, BackZ), new(-HalfWidth, rail, BackZ), Wainscot);
        Quad(b, Vector3.UnitX, new(-HalfWidth, 0, FrontZ), new(-HalfWidth, 0, BackZ), new(-HalfWidth, rail, BackZ), new(-HalfWidth, rail, FrontZ), Wainscot);
        Quad(b, -Vector3.UnitX, new(HalfWidth, 0, FrontZ), new(HalfWidth, 0, BackZ), new(HalfWidth, rail, BackZ), new(HalfWidth, rail, FrontZ), Wainscot);
        Quad(b, -Vector3.UnitY, new(-HalfWidth, Height, FrontZ), new(HalfWidth, Height, FrontZ), new(HalfWidth, Height, BackZ), new(-HalfWidth, Height, BackZ), Cream);
        float depth = BackZ - FrontZ;
        foreach (var (y, h, proud) in new[] { (0.07f, 0.14f, 0.035f), (rail, 0.06f, 0.03f), (Height - 0.07f, 0.14f, 0.07f) })
        {
            b.RoundedBox(new Vector3(0, y, BackZ), new Vector3(2 * HalfWidth, h, 2 * proud), 0.012f, Trim, 1);
            b.RoundedBox(new Vector3(-HalfWidth, y, FrontZ + depth / 2), new Vector3(2 * proud, h, depth), 0.012f, Trim, 1);
            b.RoundedBox(new Vector3(HalfWidth, y, FrontZ + depth / 2), new Vector3(2 * proud, h, depth), 0.012f, Trim, 1);
        }
        // The window over the counter, left of middle.
        var w = new Vector3(-1.5f, 1.95f, BackZ);
        b.RoundedBox(w, new Vector3(1.3f, 1.05f, 0.08f), 0.04f, Trim, 2);
        Quad(b, -Vector3.UnitZ, w + new Vector3(-0.57f, -0.45f, -0.045f), w + new Vector3(0.57f, -0.45f, -0.045f), w + new Vector3(0.57f, 0.45f, -0.045f), w + new Vector3(-0.57f, 0.45f, -0.045f), Color.Hex(0xBDE8F7));
        b.RoundedBox(w + new Vector3(0, 0, -0.05f), new Vector3(0.05f, 0.95f, 0.02f), 0.01f, Trim, 1);
        b.RoundedBox(w + new Vector3(0, 0.05f, -0.05f), new Vector3(1.2f, 0.05f, 0.02f), 0.01f, Trim, 1);
        b.Ellipsoid(w + new Vector3(-0.3f, -0.3f, -0.047f), new Vector3(0.35f, 0.16f, 0.005f), Color.Hex(0x9ED98E), 20, 4);
        b.Ellipsoid(w + new Vector3(0.3f, -0.34f, -0.047f), new Vector3(0.4f, 0.14f, 0.005f), Color.Hex(0x8ACF7E), 20, 4);
        b.Ellipsoid(w + new Vector3(0.28f, 0.26f, -0.048f), new Vector3(0.18f, 0.07f, 0.005f), Color.White, 16, 4);
        // Curtains with a scalloped valance: flat cloth, gathered in folds, tied back a little below the middle.
        foreach (float side in new[] { -1f, 1f })
            for (int fold = 0; fold < 3; fold++)
            {
                float x = side * (0.6f + 0.07f * fold);
                b.Tube([w + new Vector3(x, 0.56f, -0.1f - 0.01f * fold), w + new Vector3(x - side * 0.04f, -0.12f, -0.11f - 0.01f * fold), w + new Vector3(x + side * 0.05f, -0.6f, -0.1f - 0.01f * fold)],
                    t => 0.05f + 0.025f * MathF.Abs(t - 0.55f), fold == 1 ? Cloth.Darker(0.04f) : Cloth, flatten: 0.25f, segments: 10, sides: 6);
            }
        for (int i = 0; i < 6; i++)
            b.Ellipsoid(w + new Vector3(-0.62f + i * 0.25f, 0.55f, -0.13f), new Vector3(0.14f, 0.09f, 0.04f), Cloth.Darker(0.05f), 12, 5);
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildFurniture()
    {
        var b = new MeshBuilder();
        // Counter along the back wall, right of the window's middle, with mint cupboards and a wooden top.
        for (int i = 0; i < 5; i++)
        {
            float x = -2.35f + i * 0.62f;
            b.RoundedBox(new Vector3(x, 0.45f, BackZ - 0.33f), new Vector3(0.6f, 0.82f, 0.6f), 0.04f, i % 2 == 0 ? Mint : MintDark, 2);
            b.RoundedBox(new Vector3(x, 0.62f, BackZ - 0.64f), new Vector3(0.18f, 0.04f, 0.04f), 0.02f, Cream, 1);
        }
        b.RoundedBox(new Vector3(-1.15f, 0.9f, BackZ - 0.33f), new Vector3(3.2f, 0.08f, 0.68f), 0.03f, Wood, 2);
        // Jars, a kettle and a fruit bowl on the counter.
        b.Transform = Matrix4x4.CreateTranslation(-2.2f, 0.94f, BackZ - 0.3f);
        b.Lathe([(0.0f, 0.0f), (0.1f, 0.0f), (0.11f, 0.22f), (0.07f, 0.26f), (0.07f, 0.3f), (0.0f, 0.3f)], Color.Hex(0xFF9D5C), 16);
        b.Transform = Matrix4x4.CreateTranslation(-1.9f, 0.94f, BackZ - 0.3f);
        b.Lathe([(0.0f, 0.0f), (0.08f, 0.0f), (0.085f, 0.18f), (0.05f, 0.2f), (0.05f, 0.24f), (0.0f, 0.24f)], Color.Hex(0xB48CF5), 16);
        b.Transform = Matrix4x4.CreateTranslation(0.1f, 0.94f, BackZ - 0.3f);
        b.Lathe([(0.0f, 0.0f), (0.2f, 0.0f), (0.22f, 0.08f), (0.0f, 0.08f)], Color.White, 20);
        b.Transform = Matrix4x4.Identity;
        b.Ellipsoid(new Vector3(0.02f, 1.08f, BackZ - 0.3f), new Vector3(0.08f, 0.08f, 0.08f), Color.Hex(0xFF6F7D), 12, 8);
        b.Ellipsoid(new Vector3(0.16f, 1.08f, BackZ - 0.28f), new Vector3(0.08f, 0.08f, 0.08f), Color.Hex(0xFFA94D), 12, 8);
        b.Ellipsoid(new Vector3(0.1f, 1.06f, BackZ - 0.42f), new Vector3(0.07f, 0.07f, 0.07f), Color.Hex(0x9ED98E), 12, 8);
        // A shelf with plates and cups over the counter's end, and a clock by the fridge.
        b.RoundedBox(new Vector3(-0.08f, 1.75f, BackZ - 0.12f), new Vector3(0.9f, 0.05f, 0.24f), 0.02f, Wood, 1);
        for (int i = 0; i < 3; i++)
            b.Ellipsoid(new Vector3(-0.36f + i * 0.28f, 1.9f, BackZ - 0.12f), new Vector3(0.12f, 0.12f, 0.02f), i == 1 ? Color.Hex(0xFFC1D6) : Color.Hex(0xBDE8F7), 16, 4);
        var clock = new Vector3(0.62f, 2.48f, BackZ - 0.03f);
        b.Ellipsoid(clock, new Vector3(0.2f, 0.2f, 0.04f), Color.Hex(0xFFB7C8), 20, 5);
        b.Ellipsoid(clock + new Vector3(0, 0, -0.02f), new Vector3(0.16f, 0.16f, 0.03f), Cream, 20, 5);
        b.RoundedBox(clock + new Vector3(0, 0.05f, -0.05f), new Vector3(0.025f, 0.1f, 0.01f), 0.005f, Color.Hex(0x5A3D6B), 1);
        b.RoundedBox(clock + new Vector3(0.04f, 0, -0.05f), new Vector3(0.075f, 0.025f, 0.01f), 0.005f, Color.Hex(0x5A3D6B), 1);
        // The hanging lamp over the table.
        b.RoundedBox(new Vector3(0, 2.6f, TableCentre.Z), new Vector3(0.015f, 0.8f, 0.015f), 0.005f, Color.Hex(0xB9845E), 1);
        b.Transform = Matrix4x4.CreateTranslation(0, 2.05f, TableCentre.Z);
        b.Lathe([(0.0f, 0.28f), (0.06f, 0.28f), (0.12f, 0.22f), (0.3f, 0.02f), (0.31f, 0.0f), (0.0f, 0.0f)], Color.Hex(0xFFD166), 24);
        b.Transform = Matrix4x4.Identity;
        b.Ellipsoid(new Vector3(0, 2.04f, TableCentre.Z), new Vector3(0.1f, 0.06f, 0.1f), Color.Hex(0xFFF6D6), 12, 6);
        // A potted plant in the left corner.
        b.Transform = Matrix4x4.CreateTranslation(-2.55f, 0, 1.2f);
        b.Lathe([(0.0f, 0.0f), (0.2f, 0.02f), (0.26f, 0.42f), (0.28f, 0.46f), (0.0f, 0.46f)], Color.Hex(0xF28C74), 20);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            var tip = new Vector3(MathF.Cos(a) * 0.42f, 1.2f + (i % 3) * 0.15f, MathF.Sin(a) * 0.42f);
            b.Tube([new Vector3(0, 0.42f, 0), tip * new Vector3(0.4f, 0.8f, 0.4f), tip], t => 0.08f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x6CC48A), flatten: 0.3f, segments: 8, sides: 6);
        }
        b.Transform = Matrix4x4.Identity;
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var shade = new Color(0.45f, 0.3f, 0.3f, 0.3f);
        b.BlobShadow(new Vector3(-2.55f, 0.004f, 1.2f), new Vector2(0.32f, 0.32f), shade);
        return b.ToMesh();
    }
}
