using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The bedroom's meshes: a cosy lilac and night-blue room with a starry wallpaper, a night window with the moon, a nightstand with a
/// mushroom lamp, a round rug, the light switch, and the string of star lights that glows once the light is out. Built on first use
/// and kept; light baked into the vertex colours. Metres, floor at y = 0, back wall at z = <see cref="BackZ"/> facing the camera.
/// The bed stands across the room with its headboard to the right, the wardrobe left of the window; they and the curtains are
/// chosen by the player.
/// </summary>
public static class BedRoomArt
{
    public const float HalfWidth = 3.0f;
    public const float BackZ = 2.6f;
    public const float FrontZ = -4.0f;
    public const float Height = 3.0f;

    /// <summary>The bed: its middle on the floor, its length across x (headboard at +x) and width along z, and the mattress top.</summary>
    public static readonly Vector3 BedCentre = new(-0.1f, 0, 1.45f);
    public const float BedLength = 2.1f, BedWidth = 1.25f, MattressTop = 0.5f;

    /// <summary>The light switch's plate centre on the back wall, between the wardrobe and the curtains, clear over her head.</summary>
    public static readonly Vector3 SwitchAt = new(-0.24f, 1.72f, BackZ - 0.03f);
    public static readonly Vector2 SwitchSize = new(0.2f, 0.28f);

    internal static readonly RoomLight Light = RoomLight.Soft with
    {
        Key = new Color(0.26f, 0.25f, 0.30f),
        Sky = new Color(0.82f, 0.82f, 0.92f),
        Ground = new Color(0.68f, 0.64f, 0.76f),
    };

    private static readonly RoomLight FloorLight = Light with { ContactDarkness = 0.06f };

    private static readonly Color WallA = Color.Hex(0xD9DDFB), WallB = Color.Hex(0xCFD4F8), Panel = Color.Hex(0xC5B6EE);
    private static readonly Color Trim = Color.Hex(0xF7F5FF), Plank = Color.Hex(0xD8BFA6), Seam = Color.Hex(0xAE8D78);
    private static readonly Color Wood = Color.Hex(0xC99A7A);

    private static readonly Lazy<Mesh> s_shell = new(BuildShell);
    private static readonly Lazy<Mesh> s_furniture = new(BuildFurniture);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);
    private static readonly Lazy<Mesh> s_lights = new(BuildStarLights);
    private static readonly Lazy<Mesh> s_switch = new(BuildSwitch);

    /// <summary>Floor, walls, ceiling, trims and the night window; in world space.</summary>
    public static Mesh Shell => s_shell.Value;

    /// <summary>Nightstand and lamp and the rug, merged; in world space. The bed, the wardrobe and the curtains are the player's to
    /// choose and hang in slots of their own.</summary>
    public static Mesh Furniture => s_furniture.Value;

    public static Mesh Shadows => s_shadows.Value;

    /// <summary>The glowing star string over the bed and the lamp's warm glow, drawn additively; shown only in the dark.</summary>
    public static Mesh StarLights => s_lights.Value;

    /// <summary>The switch plate with its rocker, about its own centre.</summary>
    public static Mesh Switch => s_switch.Value;

    private static float Hash(int i, int j)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(j * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    private static void Quad(MeshBuilder b, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c0, Color c1, Color c2, Color c3)
    {
        int a = b.AddVertex(p0, normal, Vector2.Zero, c0);
        int q = b.AddVertex(p1, normal, Vector2.UnitX, c1);
        int c = b.AddVertex(p2, normal, Vector2.One, c2);
        int d = b.AddVertex(p3, normal, Vector2.UnitY, c3);
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (Vector3.Dot(n, normal) >= 0)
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

    private static void Quad(MeshBuilder b, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color) =>
        Quad(b, normal, p0, p1, p2, p3, color, color, color, color);

    private static void LatheAt(MeshBuilder b, IReadOnlyList<LathePoint> profile, Color colour, Vector3 at)
    {
        b.Transform = Matrix4x4.CreateTranslation(at);
        b.Lathe(profile, colour, 14);
        b.Transform = Matrix4x4.Identity;
    }

    // A flat star of five points facing -z, in the x/y plane at depth z.
    private static void Star(MeshBuilder b, Vector2 centre, float z, float radius, Color color)
    {
        var normal = -Vector3.UnitZ;
        int middle = b.AddVertex(new Vector3(centre, z), normal, Vector2.Zero, color);
        int first = b.VertexCount;
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + MathF.Tau * i / 10;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            b.AddVertex(new Vector3(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a), z), normal, Vector2.Zero, color);
        }
        for (int i = 0; i < 10; i++) b.AddTriangle(middle, first + (i + 1) % 10, first + i);
    }

    // ----- The shell -----

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        Floor(b);
        LightBake.Bake(b, FloorLight);
        int walls = b.VertexCount;
        Wall(b, new Vector3(-HalfWidth, 0, BackZ), Vector3.UnitX, 2 * HalfWidth, -Vector3.UnitZ);
        Wall(b, new Vector3(-HalfWidth, 0, FrontZ), Vector3.UnitZ, BackZ - FrontZ, Vector3.UnitX);
        Wall(b, new Vector3(HalfWidth, 0, BackZ), -Vector3.UnitZ, BackZ - FrontZ, -Vector3.UnitX);
        Quad(b, -Vector3.UnitY, new(-HalfWidth, Height, FrontZ), new(HalfWidth, Height, FrontZ), new(HalfWidth, Height, BackZ), new(-HalfWidth, Height, BackZ), Color.Hex(0xE9EBFF));
        float depth = BackZ - FrontZ;
        foreach (var (y, height, proud) in new[] { (0.07f, 0.14f, 0.035f), (0.9f, 0.05f, 0.025f), (Height - 0.07f, 0.14f, 0.07f) })
        {
            b.RoundedBox(new Vector3(0, y, BackZ), new Vector3(2 * HalfWidth, height, 2 * proud), 0.012f, Trim, 1);
            b.RoundedBox(new Vector3(-HalfWidth, y, FrontZ + depth / 2), new Vector3(2 * proud, height, depth), 0.012f, Trim, 1);
            b.RoundedBox(new Vector3(HalfWidth, y, FrontZ + depth / 2), new Vector3(2 * proud, height, depth), 0.012f, Trim, 1);
        }
        Window(b);
        LightBake.Bake(b, Light, walls);
        NightView(b);
        return b.ToMesh();
    }

    private static void Floor(MeshBuilder b)
    {
        const float width = 0.28f, length = 1.6f, seam = 0.012f;
        int columns = (int)MathF.Round(2 * HalfWidth / width);
        for (int i = 0; i < columns; i++)
        {
            float x0 = -HalfWidth + i * width, x1 = x0 + width;
            float z = FrontZ - Hash(i, 3) * length;
            for (int j = 0; z < BackZ; j++, z += length)
            {
                float z0 = Math.Max(z, FrontZ), z1 = Math.Min(z + length, BackZ);
                var shade = Color.Lerp(Plank, Plank.Darker(0.14f), Hash(i, j) * 0.8f);
                Quad(b, Vector3.UnitY, new(x0, 0, z0), new(x1, 0, z0), new(x1, 0, z1), new(x0, 0, z1), Seam);
                Quad(b, Vector3.UnitY, new(x0 + seam, 0.001f, z0 + seam), new(x1 - seam, 0.001f, z0 + seam), new(x1 - seam, 0.001f, z1 - seam), new(x0 + seam, 0.001f, z1 - seam), shade);
            }
        }
    }

    // Soft blue stripes above a lilac panel, with little pale stars scattered on the paper.
    private static void Wall(MeshBuilder b, Vector3 start, Vector3 along, float length, Vector3 normal)
    {
        const float stripe = 0.3f, rail = 0.9f;
        int count = (int)MathF.Ceiling(length / stripe);
        for (int i = 0; i < count; i++)
        {
            float s0 = i * stripe, s1 = Math.Min(length, s0 + stripe);
            var a = start + along * s0;
            var c = start + along * s1;
            Color Shade(Color colour, float s, float y)
            {
                float corner = MathF.Min(s, length - s);
                float dim = 1 - 0.12f * MathF.Exp(-corner / 0.45f) - 0.08f * Maths.SmoothStep(1.5f, Height, y);
                return colour * new Color(dim, dim, dim);
            }
            var colour = i % 2 == 0 ? WallA : WallB;
            Quad(b, normal, a + Vector3.UnitY * rail, c + Vector3.UnitY * rail, c + Vector3.UnitY * Height, a + Vector3.UnitY * Height,
                Shade(colour, s0, rail), Shade(colour, s1, rail), Shade(colour, s1, Height), Shade(colour, s0, Height));
            Quad(b, normal, a, c, c + Vector3.UnitY * rail, a + Vector3.UnitY * rail,
                Shade(Panel, s0, 0), Shade(Panel, s1, 0), Shade(Panel, s1, rail), Shade(Panel, s0, rail));
        }
        if (normal != -Vector3.UnitZ) return;
        for (int i = 0; i < 40; i++)
        {
            float x = start.X + Hash(i, 11) * length, y = 1.05f + Hash(i, 17) * (Height - 1.3f);
            if (MathF.Abs(x - WindowX) < 0.95f && y > WindowBottom - 0.15f && y < WindowTop + 0.35f) continue;
            Star(b, new Vector2(x, y), start.Z - 0.004f, 0.035f + 0.02f * Hash(i, 5), Color.Hex(0xF4F1FF));
        }
    }

    /// <summary>The window: its middle across, its half width, and its sill and lintel heights; the curtains hang round it.</summary>
    public const float WindowX = 0.7f, WindowHalf = 0.45f, WindowBottom = 1.35f, WindowTop = 2.45f;

    /// <summary>The wardrobe's middle on the floor, left of the window with its back to the wall.</summary>
    public static readonly Vector3 WardrobeAt = new(-0.85f, 0, BackZ - 0.23f);

    // By the bed's head, right of the headboard.
    private static readonly Vector3 NightstandAt = new(1.55f, 0, 2.05f);

    /// <summary>The curtains' slot: on the floor under the window's middle, at the wall.</summary>
    public static readonly Vector3 CurtainAt = new(WindowX, 0, BackZ);

    private static void Window(MeshBuilder b)
    {
        float left = WindowX - WindowHalf, right = WindowX + WindowHalf;
        const float bar = 0.07f;
        b.RoundedBox(new Vector3(WindowX, WindowTop + bar / 2, BackZ - 0.04f), new Vector3(right - left + 2 * bar, bar, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(WindowX, WindowBottom - bar / 2, BackZ - 0.04f), new Vector3(right - left + 2 * bar, bar, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(left - bar / 2, (WindowTop + WindowBottom) / 2, BackZ - 0.04f), new Vector3(bar, WindowTop - WindowBottom, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(right + bar / 2, (WindowTop + WindowBottom) / 2, BackZ - 0.04f), new Vector3(bar, WindowTop - WindowBottom, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(WindowX, (WindowTop + WindowBottom) / 2, BackZ - 0.03f), new Vector3(0.04f, WindowTop - WindowBottom, 0.04f), 0.015f, Trim);
        b.RoundedBox(new Vector3(WindowX, WindowBottom - bar - 0.02f, BackZ - 0.09f), new Vector3(right - left + 0.3f, 0.05f, 0.18f), 0.02f, Trim);
    }

    // The night outside takes no room light: a deep blue sky, the moon and a few stars.
    private static void NightView(MeshBuilder b)
    {
        float left = WindowX - WindowHalf, right = WindowX + WindowHalf, z = BackZ - 0.006f;
        var top = Color.Hex(0x2B2F6E);
        var low = Color.Hex(0x5A5FA8);
        Quad(b, -Vector3.UnitZ, new(left, WindowBottom, z), new(right, WindowBottom, z), new(right, WindowTop, z), new(left, WindowTop, z), low, low, top, top);
        b.Ellipsoid(new Vector3(WindowX + 0.25f, 2.12f, z - 0.004f), new Vector3(0.15f, 0.15f, 0.002f), Color.Hex(0xFFF3C4), 20, 4);
        b.Ellipsoid(new Vector3(WindowX + 0.32f, 2.17f, z - 0.006f), new Vector3(0.13f, 0.13f, 0.002f), top.Lighter(0.05f), 20, 4);
        for (int i = 0; i < 9; i++)
            Star(b, new Vector2(left + 0.08f + Hash(i, 23) * (right - left - 0.16f), WindowBottom + 0.1f + Hash(i, 29) * (WindowTop - WindowBottom - 0.2f)), z - 0.008f, 0.025f + 0.015f * Hash(i, 31), Color.Hex(0xFFF6D5));
    }

    // ----- Furniture -----

    private static Mesh BuildFurniture()
    {
        var b = new MeshBuilder();
        int rug = b.VertexCount;
        b.Ellipsoid(new Vector3(-0.2f, 0.01f, 0.45f), new Vector3(1.5f, 0.012f, 0.85f), Color.Hex(0xB7A6F0), 40, 4);
        b.Ellipsoid(new Vector3(-0.2f, 0.02f, 0.45f), new Vector3(1.32f, 0.012f, 0.72f), Color.Hex(0xEDE6FF), 40, 4);
        b.Ellipsoid(new Vector3(-0.2f, 0.028f, 0.45f), new Vector3(0.9f, 0.01f, 0.48f), Color.Hex(0xD3C6FA), 40, 4);
        LightBake.Bake(b, FloorLight, rug);
        int rest = b.VertexCount;
        Nightstand(b, NightstandAt);
        LightBake.Bake(b, Light, rest);
        return b.ToMesh();
    }

    private static void Nightstand(MeshBuilder b, Vector3 at)
    {
        b.RoundedBox(at + new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.56f, 0.42f), 0.05f, Color.Hex(0xF3EEFF));
        b.RoundedBox(at + new Vector3(0, 0.6f, 0), new Vector3(0.56f, 0.05f, 0.46f), 0.02f, Wood);
        b.RoundedBox(at + new Vector3(0, 0.33f, -0.21f), new Vector3(0.42f, 0.2f, 0.02f), 0.02f, Color.Hex(0xD9CCFA));
        b.Ellipsoid(at + new Vector3(0, 0.33f, -0.23f), new Vector3(0.035f, 0.035f, 0.02f), Color.Hex(0xFFD166), 10, 6);
        // A mushroom lamp: a stem and a round pink cap with pale spots.
        LatheAt(b, [(0.0f, 0.0f), (0.09f, 0.0f), (0.05f, 0.04f), (0.035f, 0.22f), (0.0f, 0.22f)], Color.Hex(0xFFF6EA), at + new Vector3(0, 0.625f, 0));
        b.Ellipsoid(at + new Vector3(0, 0.88f, 0), new Vector3(0.17f, 0.1f, 0.17f), Color.Hex(0xFF9EC0), 18, 10);
        foreach (var (dx, dy) in new[] { (-0.07f, 0.04f), (0.05f, 0.07f), (0.09f, 0.0f) })
            b.Ellipsoid(at + new Vector3(dx, 0.88f + dy, -0.14f + MathF.Abs(dx) * 0.6f), new Vector3(0.025f, 0.02f, 0.012f), Color.White, 8, 4);
        // A little book.
        b.RoundedBox(at + new Vector3(-0.14f, 0.645f, -0.06f), new Vector3(0.18f, 0.035f, 0.13f), 0.008f, Color.Hex(0x7FD3EE));
    }

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var shade = new Color(0.32f, 0.24f, 0.42f, 0.42f);
        b.BlobShadow(NightstandAt with { Y = 0.006f }, new Vector2(0.36f, 0.3f), shade);
        return b.ToMesh();
    }

    private static Mesh BuildStarLights()
    {
        var b = new MeshBuilder();
        // The string droops between pins on the wall above the bed; each star has a soft halo.
        float z = BackZ - 0.06f;
        var points = new List<Vector3>();
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f;
            float x = -1.05f + 2.1f * t;
            points.Add(new Vector3(x, 2.78f - 0.12f * MathF.Sin(MathF.PI * ((t * 3) % 1)), z));
        }
        b.Tube(points, _ => 0.006f, Color.Hex(0x6A5C8A), segments: 48, sides: 4);
        uint[] colours = [0xFFF0A0, 0xFFC2DA, 0xBFE6FF, 0xD8C8FF];
        for (int i = 1; i < 24; i += 2)
        {
            var p = points[i] - new Vector3(0, 0.05f, 0.004f);
            var c = Color.Hex(colours[i / 2 % colours.Length]);
            b.Ellipsoid(p, new Vector3(0.11f, 0.11f, 0.002f), c.WithAlpha(0.22f), 16, 4);
            Star(b, new Vector2(p.X, p.Y), p.Z - 0.004f, 0.05f, c);
        }
        // The mushroom lamp's warm glow on the wall and the pillow.
        b.Ellipsoid(new Vector3(NightstandAt.X, 0.95f, BackZ - 0.02f), new Vector3(0.7f, 0.55f, 0.002f), Color.Hex(0xFFB8D0).WithAlpha(0.3f), 24, 4);
        b.Ellipsoid(NightstandAt + new Vector3(0, 0.88f, 0), new Vector3(0.24f, 0.15f, 0.24f), Color.Hex(0xFFD0E0).WithAlpha(0.35f), 18, 8);
        return b.ToMesh();
    }

    private static Mesh BuildSwitch()
    {
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, new Vector3(SwitchSize, 0.03f), 0.03f, Trim);
        b.RoundedBox(new Vector3(0, 0, -0.02f), new Vector3(SwitchSize.X * 0.5f, SwitchSize.Y * 0.55f, 0.02f), 0.02f, Color.Hex(0xFFD166));
        // A small moon on the rocker, so a child knows what it does.
        b.Ellipsoid(new Vector3(0, 0.01f, -0.032f), new Vector3(0.03f, 0.03f, 0.002f), Color.Hex(0x6F7BE8), 14, 4);
        b.Ellipsoid(new Vector3(0.014f, 0.022f, -0.034f), new Vector3(0.026f, 0.026f, 0.002f), Color.Hex(0xFFD166), 14, 4);
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }
}
