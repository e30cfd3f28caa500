using System.Collections.Concurrent;
using Quillo.Content.Shapes;
using SkiaSharp;
using Svg.Skia;

namespace Quillo.Content;

/// <summary>
/// The living room's meshes: a wide pastel room of warm planks and striped wallpaper, its furniture piece by piece, and one signed
/// door for each room it leads to. Each mesh is built on first use and kept, so that a second visit builds nothing. Units are metres,
/// with the floor at y = 0, the back wall at z = <see cref="BackZ"/> facing the camera (-z) and the side walls at x = ±<see cref="HalfWidth"/>.
/// Furniture is built about its own floor centre with its front toward -z and lit where it stands, so that its node carries the placing.
/// </summary>
public static partial class LivingRoomArt
{
    public const float HalfWidth = 4.2f;
    public const float BackZ = 3.0f;
    public const float FrontZ = -5.5f;
    public const float Height = 3.2f;

    /// <summary>Where each piece stands: its floor centre (x, z) and its turn about y in degrees.</summary>
    public static readonly (Vector2 At, float Yaw) SofaPlace = (new Vector2(0, 2.575f), 0);
    public static readonly (Vector2 At, float Yaw) ArmchairPlace = (new Vector2(-2.45f, 0.8f), -15);
    public static readonly (Vector2 At, float Yaw) TablePlace = (new Vector2(0, 1.05f), 0);
    public static readonly (Vector2 At, float Yaw) ShelfPlace = (new Vector2(2.45f, 0.95f), 0);
    public static readonly (Vector2 At, float Yaw) PlantPlace = (new Vector2(3.7f, 0.45f), 0);
    public static readonly (Vector2 At, float Yaw) LampPlace = (new Vector2(-3.75f, 0.35f), 0);

    /// <summary>Each piece's half extents across and deep in its own space, before turning.</summary>
    public static readonly Vector2 SofaHalf = new(0.88f, 0.425f);
    public static readonly Vector2 ArmchairHalf = new(0.46f, 0.44f);
    public const float TableRadius = 0.45f;
    public static readonly Vector2 ShelfHalf = new(0.5f, 0.18f);
    public const float PlantRadius = 0.34f;
    public const float LampRadius = 0.22f;

    /// <summary>The cushion's top over the floor, for both seats.</summary>
    public const float SeatTop = 0.38f;

    /// <summary>The door's leaf: its width and its height to the top of the arch.</summary>
    public const float DoorWidth = 0.8f;
    public const float DoorHeight = 1.95f;

    /// <summary>The rooms behind the back wall, left to right by <see cref="DoorX"/>; the first four always stand.</summary>
    public static IReadOnlyList<string> DoorScenes { get; } = ["BedRoom_Scene", "CleanRoom_Scene", "CloakRoom_Scene", "DiningRoom_Scene", "OutDoor_Scene", "Scene_HallWay"];

    private static readonly Dictionary<string, DoorArt> Doors = new()
    {
        ["OutDoor_Scene"] = new(-3.68f, "door_garden", Color.Hex(0xA8E6C4), Color.Hex(0x4FB889), FlowerIcon),
        ["BedRoom_Scene"] = new(-2.56f, "door_bedroom", Color.Hex(0xBCC3F7), Color.Hex(0x6F7BE8), Icons.Moon),
        ["CleanRoom_Scene"] = new(-1.44f, "door_bathroom", Color.Hex(0xA9E2F4), Color.Hex(0x3FB2E0), BubblesIcon),
        ["CloakRoom_Scene"] = new(1.44f, "door_wardrobe", Color.Hex(0xDCCBFF), Color.Hex(0xA27BEF), DressIcon),
        ["DiningRoom_Scene"] = new(2.56f, "door_kitchen", Color.Hex(0xFFCBA8), Color.Hex(0xF08A4B), Icons.Apple),
        ["Scene_HallWay"] = new(3.68f, "door_hallway", Color.Hex(0xFFE39E), Color.Hex(0xE0A526), Icons.Footsteps),
    };

    /// <summary>The x of a door's middle on the back wall.</summary>
    public static float DoorX(string scene) => DoorOf(scene).X;

    /// <summary>The term of the door's sign.</summary>
    public static string DoorTerm(string scene) => DoorOf(scene).Term;

    // The room's light: the soft room light with a little more warmth from the window side.
    private static readonly RoomLight Light = RoomLight.Soft with { Key = new Color(0.30f, 0.28f, 0.24f), Sky = new Color(0.84f, 0.82f, 0.88f) };

    // What lies on the floor takes only a trace of the darkening near it, which is meant for what stands on it.
    private static readonly RoomLight FloorLight = Light with { ContactDarkness = 0.06f };

    private static readonly Lazy<Mesh> s_shell = new(BuildShell);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);
    private static readonly Lazy<Mesh> s_armchair = new(() => Placed(ArmchairPlace, BuildArmchair));
    private static readonly Lazy<Mesh> s_table = new(() => Placed(TablePlace, BuildTable));
    private static readonly Lazy<Mesh> s_shelf = new(() => Placed(ShelfPlace, BuildShelf));
    private static readonly Lazy<Mesh> s_plant = new(() => Placed(PlantPlace, BuildPlant));
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> s_doors = new();
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> s_decor = new();
    private static readonly Lazy<Mesh> s_signDisc = new(BuildSignDisc);
    private static readonly ConcurrentDictionary<(string Scene, string Language), Lazy<Texture>> s_signs = new();

    /// <summary>Floor, walls, ceiling, skirting, cornice, the window with its curtains, and a framed picture (the picture screen hangs beside it); in world space.</summary>
    public static Mesh Shell => s_shell.Value;

    /// <summary>Soft contact shadows under the furniture, in world space; draw it blended.</summary>
    public static Mesh Shadows => s_shadows.Value;

    public static Mesh Armchair => s_armchair.Value;
    public static Mesh Table => s_table.Value;
    public static Mesh Shelf => s_shelf.Value;
    public static Mesh Plant => s_plant.Value;

    /// <summary>The door and its frame, about the foot of its middle on the wall plane; the sign's face is <see cref="SignDisc"/>.</summary>
    public static Mesh Door(string scene) => s_doors.GetOrAdd(scene, s => new Lazy<Mesh>(() => BuildDoor(DoorOf(s)))).Value;

    /// <summary>What hangs in a door's place while that door is shut away, about the same point as <see cref="Door"/>.</summary>
    public static Mesh SpareWallDecor(string scene) => s_decor.GetOrAdd(scene, s => new Lazy<Mesh>(() => BuildDecor(s, DoorOf(s)))).Value;

    /// <summary>The round face of a sign, centred on its own origin and facing -z; its picture is <see cref="Sign"/>.</summary>
    public static Mesh SignDisc => s_signDisc.Value;

    /// <summary>Where the sign's face sits, from the door's origin.</summary>
    public static Vector3 SignCentre => new(0, 1.47f, -0.108f);

    public const float SignRadius = 0.34f;

    /// <summary>The sign's picture, an icon over the room's name in the current language; painted once for each language.</summary>
    public static Texture Sign(string scene) =>
        s_signs.GetOrAdd((scene, Localization.Language), key => new Lazy<Texture>(() => PaintSign(DoorOf(key.Scene)))).Value;

    private sealed record DoorArt(float X, string Term, Color Leaf, Color Accent, string Icon);

    private static DoorArt DoorOf(string scene) =>
        Doors.TryGetValue(scene, out var door) ? door : throw new ArgumentException($"The living room has no door to {scene}.", nameof(scene));

    // ----- Building blocks -----

    private static Matrix4x4 Placing((Vector2 At, float Yaw) place) =>
        Matrix4x4.CreateRotationY(place.Yaw * Maths.ToRadians) * Matrix4x4.CreateTranslation(place.At.X, 0, place.At.Y);

    /// <summary>Builds a piece about its own origin, then lights it where it stands.</summary>
    private static Mesh Placed((Vector2 At, float Yaw) place, Action<MeshBuilder> build, RoomLight? light = null)
    {
        var b = new MeshBuilder();
        build(b);
        Bake(b, Placing(place), light ?? Light);
        return b.ToMesh();
    }

    /// <summary>
    /// A furniture piece built about its own floor centre and lit as it stands at <paramref name="at"/>, turned by
    /// <paramref name="yaw"/> degrees, so that a piece hung in a slot there matches the room's baked light; what lies flat on the
    /// floor takes the floor's light.
    /// </summary>
    internal static Mesh LitAt(Vector3 at, float yaw, Action<MeshBuilder> build, bool onFloor = false)
    {
        var b = new MeshBuilder();
        build(b);
        b.Transform = Matrix4x4.Identity;
        Bake(b, Matrix4x4.CreateRotationY(yaw * Maths.ToRadians) * Matrix4x4.CreateTranslation(at), onFloor ? FloorLight : Light);
        return b.ToMesh();
    }

    /// <summary>Multiplies each colour by the light at the vertex's place in the room.</summary>
    private static void Bake(MeshBuilder b, Matrix4x4 placing, RoomLight light, int first = 0)
    {
        foreach (ref var v in b.Vertices[first..])
        {
            var world = Vector3.Transform(v.Position, placing);
            var normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, placing));
            v.Color = (Color.Unpack(v.Color) * light.At(world, normal)).Pack();
        }
    }

    /// <summary>A flat four-cornered patch, one colour at each corner, its front toward <paramref name="normal"/>.</summary>
    private static void Quad(MeshBuilder b, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c0, Color c1, Color c2, Color c3)
    {
        int a = b.AddVertex(p0, normal, Vector2.Zero, c0);
        int bb = b.AddVertex(p1, normal, Vector2.UnitX, c1);
        int c = b.AddVertex(p2, normal, Vector2.One, c2);
        int d = b.AddVertex(p3, normal, Vector2.UnitY, c3);
        Facing(b, a, bb, c);
        Facing(b, a, c, d);
    }

    private static void Quad(MeshBuilder b, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color) =>
        Quad(b, normal, p0, p1, p2, p3, color, color, color, color);

    // Adds the triangle with its front the way its vertices' normals point.
    private static void Facing(MeshBuilder b, int a, int c, int d)
    {
        var v = b.Vertices;
        var n = Vector3.Cross(v[c].Position - v[a].Position, v[d].Position - v[a].Position);
        if (Vector3.Dot(n, v[a].Normal) >= 0) b.AddTriangle(a, c, d);
        else b.AddTriangle(a, d, c);
    }

    /// <summary>
    /// A convex outline in the x/y plane pushed out from <paramref name="back"/> to <paramref name="front"/> (front nearer -z):
    /// its face and its sides; the back is left open against what it hangs on.
    /// </summary>
    internal static void Slab(MeshBuilder b, IReadOnlyList<Vector2> outline, float front, float back, Paint face, Paint side)
    {
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Count;
        var normal = -Vector3.UnitZ;
        int middle = b.AddVertex(new Vector3(centre, front), normal, Vector2.Zero, face.At(new Vector3(centre, front), Vector2.Zero));
        int first = b.VertexCount;
        foreach (var p in outline) b.AddVertex(new Vector3(p, front), normal, Vector2.Zero, face.At(new Vector3(p, front), Vector2.Zero));
        for (int i = 0; i < outline.Count; i++) Facing(b, middle, first + i, first + (i + 1) % outline.Count);
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(outward, (p + q) / 2 - centre) < 0) outward = -outward;
            var n = new Vector3(outward, 0);
            var c = side.At(new Vector3(p, front), Vector2.Zero);
            Quad(b, n, new Vector3(p, front), new Vector3(q, front), new Vector3(q, back), new Vector3(p, back), c);
        }
    }

    /// <summary>A rectangle's outline with a half-round top: width across, height to the top of the arch, from y = <paramref name="bottom"/>.</summary>
    private static Vector2[] Arch(float width, float height, float bottom = 0, int steps = 14)
    {
        float r = width / 2;
        var points = new List<Vector2> { new(-r, bottom), new(r, bottom) };
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            points.Add(new Vector2(r * MathF.Cos(a), bottom + height - r + r * MathF.Sin(a)));
        }
        return [.. points];
    }

    /// <summary>A rectangle's outline with rounded corners, centred.</summary>
    internal static Vector2[] RoundedRect(Vector2 centre, Vector2 size, float radius, int steps = 4)
    {
        var points = new List<Vector2>();
        var half = size / 2 - new Vector2(radius);
        ReadOnlySpan<Vector2> corners = [new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)];
        for (int k = 0; k < 4; k++)
        {
            for (int i = 0; i <= steps; i++)
            {
                float a = MathF.PI / 2 * (k + (float)i / steps);
                points.Add(centre + corners[k] + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }
        return [.. points];
    }

    internal static Vector2[] Circle(Vector2 centre, float radius, int steps = 24) =>
        [.. Enumerable.Range(0, steps).Select(i => centre + radius * new Vector2(MathF.Cos(MathF.Tau * i / steps), MathF.Sin(MathF.Tau * i / steps)))];

    internal static float Hash(int i, int j)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(j * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    // ----- The shell -----

    private static readonly Color Plank = Color.Hex(0xF0C596);
    private static readonly Color Seam = Color.Hex(0xC98F62);
    private static readonly Color StripeA = Color.Hex(0xFFE4EC);
    private static readonly Color StripeB = Color.Hex(0xFFD3E0);
    private static readonly Color Wainscot = Color.Hex(0xFFD9C7);
    private static readonly Color Trim = Color.Hex(0xFFF8F3);
    private static readonly Color Lilac = Color.Hex(0xC7AEF5);
    internal static readonly Color Wood = Color.Hex(0xD9A06E);

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        Floor(b);
        LightBake.Bake(b, FloorLight);
        int walls = b.VertexCount;
        Wall(b, new Vector3(-HalfWidth, 0, BackZ), Vector3.UnitX, 2 * HalfWidth, -Vector3.UnitZ);
        Wall(b, new Vector3(-HalfWidth, 0, FrontZ), Vector3.UnitZ, BackZ - FrontZ, Vector3.UnitX);
        Wall(b, new Vector3(HalfWidth, 0, BackZ), -Vector3.UnitZ, BackZ - FrontZ, -Vector3.UnitX);
        // The ceiling, a shade cooler than the walls.
        var ceiling = Color.Hex(0xFFF1F5);
        Quad(b, -Vector3.UnitY, new(-HalfWidth, Height, FrontZ), new(HalfWidth, Height, FrontZ), new(HalfWidth, Height, BackZ), new(-HalfWidth, Height, BackZ), ceiling);
        Trims(b);
        Window(b);
        Picture(b, new Vector2(2.0f, 2.56f), Flower);
        LightBake.Bake(b, Light, walls);
        View(b);
        return b.ToMesh();
    }

    // Planks run away from the camera in staggered lengths; each has soft dark seams and its own shade.
    private static void Floor(MeshBuilder b)
    {
        const float width = 0.3f, length = 1.7f, seam = 0.014f;
        var up = Vector3.UnitY;
        int columns = (int)MathF.Round(2 * HalfWidth / width);
        for (int i = 0; i < columns; i++)
        {
            float x0 = -HalfWidth + i * width, x1 = x0 + width;
            float z = FrontZ - Hash(i, 7) * length;
            for (int j = 0; z < BackZ; j++, z += length)
            {
                float z0 = Math.Max(z, FrontZ), z1 = Math.Min(z + length, BackZ);
                var shade = Color.Lerp(Plank, Plank.Darker(0.16f), Hash(i, j) * 0.8f);
                float[] xs = [x0, x0 + seam, x1 - seam, x1];
                float[] zs = [z0, z0 + seam, z1 - seam, z1];
                for (int a = 0; a < 3; a++)
                {
                    for (int c = 0; c < 3; c++)
                    {
                        Color At(int xi, int zi) => xi is 0 or 3 || zi is 0 or 3 ? Seam : shade;
                        Quad(b, up, new(xs[a], 0, zs[c]), new(xs[a + 1], 0, zs[c]), new(xs[a + 1], 0, zs[c + 1]), new(xs[a], 0, zs[c + 1]),
                            At(a, c), At(a + 1, c), At(a + 1, c + 1), At(a, c + 1));
                    }
                }
            }
        }
    }

    /// <summary>
    /// A wall from <paramref name="start"/> along <paramref name="along"/>: a peach panel below the rail and soft pink stripes above,
    /// darker toward the corners and the ceiling.
    /// </summary>
    private static void Wall(MeshBuilder b, Vector3 start, Vector3 along, float length, Vector3 normal)
    {
        const float stripe = 0.24f, rail = 0.92f;
        int count = (int)MathF.Ceiling(length / stripe);
        for (int i = 0; i < count; i++)
        {
            float s0 = i * stripe, s1 = Math.Min(length, s0 + stripe);
            var a = start + along * s0;
            var c = start + along * s1;
            Color Shade(Color colour, float s, float y)
            {
                float corner = MathF.Min(s, length - s);
                float dim = 1 - 0.14f * MathF.Exp(-corner / 0.45f) - 0.07f * Maths.SmoothStep(1.6f, Height, y);
                return colour * new Color(dim, dim, dim);
            }
            var colour = i % 2 == 0 ? StripeA : StripeB;
            Quad(b, normal, a + Vector3.UnitY * rail, c + Vector3.UnitY * rail, c + Vector3.UnitY * Height, a + Vector3.UnitY * Height,
                Shade(colour, s0, rail), Shade(colour, s1, rail), Shade(colour, s1, Height), Shade(colour, s0, Height));
            Quad(b, normal, a, c, c + Vector3.UnitY * rail, a + Vector3.UnitY * rail,
                Shade(Wainscot, s0, 0), Shade(Wainscot, s1, 0), Shade(Wainscot, s1, rail), Shade(Wainscot, s0, rail));
        }
    }

    // Skirting, the rail between panel and paper, and the cornice, along all three walls.
    private static void Trims(MeshBuilder b)
    {
        float depth = BackZ - FrontZ;
        foreach (var (y, height, proud, radius) in new[] { (0.07f, 0.14f, 0.035f, 0.012f), (0.92f, 0.05f, 0.025f, 0.012f), (Height - 0.07f, 0.14f, 0.07f, 0.03f) })
        {
            var colour = y > 2 ? Color.Hex(0xFFF4F7) : Trim;
            b.RoundedBox(new Vector3(0, y, BackZ), new Vector3(2 * HalfWidth, height, 2 * proud), radius, colour, 1);
            b.RoundedBox(new Vector3(-HalfWidth, y, FrontZ + depth / 2), new Vector3(2 * proud, height, depth), radius, colour, 1);
            b.RoundedBox(new Vector3(HalfWidth, y, FrontZ + depth / 2), new Vector3(2 * proud, height, depth), radius, colour, 1);
        }
    }

    private const float WindowLeft = -0.62f, WindowRight = 0.62f, WindowBottom = 1.22f, WindowTop = 2.5f;

    /// <summary>The sky and clouds through the window: lit by the day outside, not by the room, so they take no bake.</summary>
    private static void View(MeshBuilder b)
    {
        const float left = WindowLeft, right = WindowRight, bottom = WindowBottom, top = WindowTop;
        float z = BackZ - 0.006f;
        var skyTop = Color.Hex(0x86CBF2);
        var skyLow = Color.Hex(0xD4F0FF);
        Quad(b, -Vector3.UnitZ, new(left, bottom, z), new(right, bottom, z), new(right, top, z), new(left, top, z),
            skyLow, skyLow, skyTop, skyTop);
        // Clouds, flat puffs kept within the pane.
        var cloud = Color.Hex(0xFFFFFF);
        foreach (var (cx, cy, s) in new[] { (-0.3f, 2.2f, 1f), (0.28f, 1.62f, 0.8f) })
        {
            foreach (var (dx, dy, r) in new[] { (-0.12f, 0f, 0.08f), (0f, 0.04f, 0.11f), (0.13f, 0f, 0.08f) })
                b.Ellipsoid(new Vector3(cx + dx * s, cy + dy * s, z - 0.004f), new Vector3(r * s * 1.3f, r * s, 0.002f), cloud, 12, 4);
        }
    }

    private static void Window(MeshBuilder b)
    {
        const float left = WindowLeft, right = WindowRight, bottom = WindowBottom, top = WindowTop;
        // Frame, cross bars and sill.
        const float bar = 0.07f;
        b.RoundedBox(new Vector3(0, top + bar / 2, BackZ - 0.04f), new Vector3(right - left + 2 * bar, bar, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(0, bottom - bar / 2, BackZ - 0.04f), new Vector3(right - left + 2 * bar, bar, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(left - bar / 2, (top + bottom) / 2, BackZ - 0.04f), new Vector3(bar, top - bottom, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(right + bar / 2, (top + bottom) / 2, BackZ - 0.04f), new Vector3(bar, top - bottom, 0.08f), 0.025f, Trim);
        b.RoundedBox(new Vector3(0, (top + bottom) / 2, BackZ - 0.03f), new Vector3(0.04f, top - bottom, 0.04f), 0.015f, Trim);
        b.RoundedBox(new Vector3(0, 1.95f, BackZ - 0.03f), new Vector3(right - left, 0.04f, 0.04f), 0.015f, Trim);
        b.RoundedBox(new Vector3(0, bottom - bar - 0.02f, BackZ - 0.09f), new Vector3(right - left + 0.3f, 0.05f, 0.18f), 0.02f, Trim);

        // The rod and the lilac curtains, gathered in soft folds on each side.
        b.Tube([new(-0.98f, 2.72f, BackZ - 0.12f), new(0.98f, 2.72f, BackZ - 0.12f)], _ => 0.022f, Wood, segments: 2, sides: 8);
        b.Ellipsoid(new Vector3(-1.0f, 2.72f, BackZ - 0.12f), new Vector3(0.045f, 0.045f, 0.045f), Wood, 10, 6);
        b.Ellipsoid(new Vector3(1.0f, 2.72f, BackZ - 0.12f), new Vector3(0.045f, 0.045f, 0.045f), Wood, 10, 6);
        foreach (float sideSign in new[] { -1f, 1f })
        {
            for (int k = 0; k < 4; k++)
            {
                float x = sideSign * (0.6f + k * 0.095f);
                float sway = (k % 2 == 0 ? 1 : -1) * 0.02f;
                var shade = Color.Lerp(Lilac, Lilac.Darker(0.12f), k % 2 == 0 ? 0 : 1);
                b.Tube(
                    [new(x, 2.72f, BackZ - 0.13f), new(x + sideSign * 0.01f, 2.0f, BackZ - 0.13f + sway), new(x + sideSign * 0.03f, 1.3f, BackZ - 0.14f), new(x + sideSign * 0.05f, 0.98f, BackZ - 0.14f - sway)],
                    t => 0.062f + 0.012f * t, Paint.Along(shade.Lighter(0.1f), shade), flatten: 0.55f, up: Vector3.UnitZ, ends: TubeEnd.Flat, segments: 10, sides: 8);
            }
        }
    }

    /// <summary>A wooden frame with a cream mount and a little drawing on it, hung flat on the back wall.</summary>
    private static void Picture(MeshBuilder b, Vector2 centre, Action<MeshBuilder, Vector2, float> drawing)
    {
        var size = new Vector2(0.44f, 0.5f);
        b.RoundedBox(new Vector3(centre, BackZ - 0.025f), new Vector3(size, 0.05f), 0.02f, Wood, 1);
        float face = BackZ - 0.052f;
        var mount = RoundedRect(centre, size - new Vector2(0.08f), 0.01f, 1);
        Slab(b, mount, face, face + 0.004f, Color.Hex(0xFFF9EE), Color.Hex(0xFFF9EE));
        drawing(b, centre, face - 0.003f);
    }

    private static void Flower(MeshBuilder b, Vector2 centre, float z)
    {
        b.Tube([new(centre.X, centre.Y - 0.17f, z + 0.001f), new(centre.X, centre.Y - 0.02f, z + 0.001f)], _ => 0.01f, Color.Hex(0x6CC48A), flatten: 0.3f, up: Vector3.UnitZ, segments: 2, sides: 6);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5 + MathF.PI / 2;
            var at = centre + new Vector2(0, 0.04f) + 0.055f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            Slab(b, Circle(at, 0.045f, 14), z, z + 0.002f, Color.Hex(0xFF8DB5), Color.Hex(0xFF8DB5));
        }
        Slab(b, Circle(centre + new Vector2(0, 0.04f), 0.035f, 14), z - 0.001f, z + 0.002f, Color.Hex(0xFFD166), Color.Hex(0xFFD166));
    }

    private static void Rainbow(MeshBuilder b, Vector2 centre, float z)
    {
        uint[] bands = [0xFF9AA8, 0xFFC58A, 0xFFE38A, 0x9FE0B0, 0x9CC8F5];
        for (int k = 0; k < bands.Length; k++)
        {
            float r = 0.14f - k * 0.022f;
            var arc = Enumerable.Range(0, 9).Select(i => new Vector3(centre.X + r * MathF.Cos(MathF.PI * i / 8), centre.Y - 0.04f + r * MathF.Sin(MathF.PI * i / 8), z - k * 0.0008f)).ToList();
            b.Tube(arc, _ => 0.012f, Color.Hex(bands[k]), flatten: 0.2f, up: Vector3.UnitZ, ends: TubeEnd.Flat, segments: 16, sides: 6);
        }
        Slab(b, Circle(centre + new Vector2(-0.12f, -0.05f), 0.04f, 12), z - 0.005f, z, Color.White, Color.White);
        Slab(b, Circle(centre + new Vector2(0.12f, -0.05f), 0.04f, 12), z - 0.005f, z, Color.White, Color.White);
    }

    // ----- Contact shadows -----

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var tone = Color.Hex(0x9A6F8F, 0.42f);
        void Under((Vector2 At, float Yaw) place, Vector2 radii, float y = 0.004f)
        {
            b.Transform = Placing(place);
            b.BlobShadow(new Vector3(0, y, 0), radii, tone, 28, 4);
        }
        Under(SofaPlace, new Vector2(1.05f, 0.6f));
        Under(ArmchairPlace, new Vector2(0.62f, 0.6f));
        Under(TablePlace, new Vector2(0.6f, 0.6f), 0.03f);
        Under(ShelfPlace, new Vector2(0.68f, 0.34f));
        Under(PlantPlace, new Vector2(0.42f, 0.42f));
        Under(LampPlace, new Vector2(0.34f, 0.34f));
        return b.ToMesh();
    }

    // ----- Furniture -----

    internal static readonly Color Mint = Color.Hex(0x8FDCC9);

    internal static void Feet(MeshBuilder b, float halfX, float halfZ, float height)
    {
        foreach (var (x, z) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
        {
            b.Transform = Matrix4x4.CreateTranslation(x, 0, z);
            b.Lathe([(0.028f, 0), (0.04f, height), (0, height)], Wood, 10, capStart: true);
        }
        b.Transform = Matrix4x4.Identity;
    }

    internal static void BuildSofa(MeshBuilder b)
    {
        var body = Mint;
        var cushion = Mint.Lighter(0.22f);
        Feet(b, 0.76f, 0.3f, 0.09f);
        b.RoundedBox(new Vector3(0, 0.2f, 0.02f), new Vector3(1.72f, 0.24f, 0.8f), 0.09f, body.Darker(0.06f));
        b.RoundedBox(new Vector3(0, 0.57f, 0.31f), new Vector3(1.72f, 0.66f, 0.2f), 0.09f, body.Darker(0.04f));
        foreach (float x in new[] { -0.78f, 0.78f }) b.RoundedBox(new Vector3(x, 0.33f, 0.0f), new Vector3(0.2f, 0.5f, 0.84f), 0.09f, body);
        foreach (float x in new[] { -0.338f, 0.338f })
        {
            // The seat's top at exactly the seat height, its front a little proud of the base.
            b.RoundedBox(new Vector3(x, SeatTop - 0.065f, -0.08f), new Vector3(0.67f, 0.13f, 0.6f), 0.06f, cushion);
            b.Transform = Matrix4x4.CreateRotationX(-10 * Maths.ToRadians) * Matrix4x4.CreateTranslation(x, 0.62f, 0.16f);
            b.RoundedBox(Vector3.Zero, new Vector3(0.65f, 0.42f, 0.15f), 0.07f, cushion.Darker(0.03f));
            b.Transform = Matrix4x4.Identity;
        }
        // Throw pillows, leaning: a yellow one on the right and a small pink one against the left arm.
        b.Transform = Matrix4x4.CreateRotationX(-14 * Maths.ToRadians) * Matrix4x4.CreateRotationZ(-12 * Maths.ToRadians) * Matrix4x4.CreateTranslation(0.48f, 0.57f, 0.02f);
        b.RoundedBox(Vector3.Zero, new Vector3(0.34f, 0.32f, 0.12f), 0.06f, Color.Hex(0xFFD166));
        b.Transform = Matrix4x4.CreateRotationX(-14 * Maths.ToRadians) * Matrix4x4.CreateRotationZ(14 * Maths.ToRadians) * Matrix4x4.CreateTranslation(-0.6f, 0.55f, 0.04f);
        b.RoundedBox(Vector3.Zero, new Vector3(0.26f, 0.25f, 0.1f), 0.05f, Color.Hex(0xFFA3C2));
        b.Transform = Matrix4x4.Identity;
    }

    private static void BuildArmchair(MeshBuilder b)
    {
        var body = Color.Hex(0xF7B3CB);
        var cushion = body.Lighter(0.25f);
        Feet(b, 0.34f, 0.3f, 0.09f);
        b.RoundedBox(new Vector3(0, 0.2f, 0.02f), new Vector3(0.92f, 0.24f, 0.8f), 0.09f, body.Darker(0.06f));
        b.RoundedBox(new Vector3(0, 0.6f, 0.32f), new Vector3(0.92f, 0.74f, 0.2f), 0.1f, body.Darker(0.03f));
        foreach (float x in new[] { -0.36f, 0.36f }) b.RoundedBox(new Vector3(x, 0.34f, 0.0f), new Vector3(0.2f, 0.52f, 0.86f), 0.09f, body);
        b.RoundedBox(new Vector3(0, SeatTop - 0.065f, -0.07f), new Vector3(0.54f, 0.13f, 0.62f), 0.06f, cushion);
        b.Transform = Matrix4x4.CreateRotationX(-10 * Maths.ToRadians) * Matrix4x4.CreateTranslation(0, 0.64f, 0.18f);
        b.RoundedBox(Vector3.Zero, new Vector3(0.52f, 0.42f, 0.13f), 0.06f, cushion.Darker(0.03f));
        b.Transform = Matrix4x4.Identity;
    }

    private static void BuildTable(MeshBuilder b)
    {
        var top = Color.Hex(0xFFF6EE);
        b.Lathe([(0, 0), new LathePoint(0.26f, 0, Sharp: true), (0.26f, 0.03f), (0.07f, 0.06f), (0.055f, 0.25f), (0.08f, 0.41f), (0, 0.41f)], Wood, 24);
        b.Lathe([new LathePoint(0, 0.41f), new LathePoint(TableRadius - 0.03f, 0.41f, Sharp: true), (TableRadius, 0.43f), (TableRadius, 0.46f), new LathePoint(TableRadius - 0.02f, 0.48f, Sharp: true), (0, 0.48f)],
            Paint.Of((p, _) => p.Y > 0.475f && new Vector2(p.X, p.Z).Length() < TableRadius - 0.04f ? top : Color.Hex(0xF7B3CB)), 32);
        // A fruit bowl and a cup of cocoa on top.
        b.Transform = Matrix4x4.CreateTranslation(-0.06f, 0.48f, 0.04f);
        b.Lathe([(0, 0), (0.07f, 0.005f), (0.15f, 0.06f), new LathePoint(0.17f, 0.1f, Sharp: true), (0.15f, 0.1f), (0.0f, 0.04f)], Color.Hex(0x9CD8F0), 24);
        b.Transform = Matrix4x4.Identity;
        b.Ellipsoid(new Vector3(-0.1f, 0.6f, 0.02f), new Vector3(0.055f, 0.055f, 0.055f), Color.Hex(0xFF6F7D), 12, 8);
        b.Ellipsoid(new Vector3(0.0f, 0.6f, 0.07f), new Vector3(0.052f, 0.052f, 0.052f), Color.Hex(0xFFAE4F), 12, 8);
        b.Ellipsoid(new Vector3(-0.04f, 0.615f, -0.03f), new Vector3(0.05f, 0.05f, 0.05f), Color.Hex(0xA6E07A), 12, 8);
        b.Tube([new(-0.1f, 0.65f, 0.02f), new(-0.095f, 0.68f, 0.025f)], _ => 0.006f, Color.Hex(0x8A5A3C), segments: 2, sides: 5);
        b.Transform = Matrix4x4.CreateTranslation(0.22f, 0.48f, -0.1f);
        b.Lathe([(0, 0), (0.045f, 0), (0.05f, 0.08f), new LathePoint(0.05f, 0.085f, Sharp: true), (0.04f, 0.075f), (0, 0.075f)],
            Paint.Of((p, _) => p.Y > 0.07f && new Vector2(p.X, p.Z).Length() < 0.043f ? Color.Hex(0x9A6A4F) : Color.Hex(0xFFFFFF)), 16);
        b.Tube([new(0.05f, 0.065f, 0), new(0.075f, 0.045f, 0), new(0.05f, 0.02f, 0)], _ => 0.008f, Color.White, segments: 6, sides: 5);
        b.Transform = Matrix4x4.Identity;
    }

    internal static void BuildRug(MeshBuilder b)
    {
        b.Transform = Matrix4x4.CreateScale(1.5f, 1, 1.05f);
        var border = Color.Hex(0xC9B2F2);
        var field = Color.Hex(0xEDE4FF);
        b.Lathe([(1, 0.0f), new LathePoint(1, 0.014f, Sharp: true), (0.985f, 0.018f), new LathePoint(0.9f, 0.018f, Sharp: true), new LathePoint(0.88f, 0.018f, Sharp: true), new LathePoint(0.6f, 0.018f, Sharp: true), new LathePoint(0.585f, 0.018f, Sharp: true), (0, 0.018f)],
            Paint.Of((p, _) =>
            {
                float r = new Vector2(p.X, p.Z).Length();
                return r > 0.89f ? border : r > 0.593f ? field : r > 0.58f ? border.Lighter(0.3f) : field.Lighter(0.35f);
            }), 48);
        b.Transform = Matrix4x4.Identity;
    }

    private static void BuildShelf(MeshBuilder b)
    {
        var body = Color.Hex(0xFFFFFF);
        const float w = 1.0f, d = 0.36f, h = 0.72f;
        Feet(b, w / 2 - 0.06f, d / 2 - 0.06f, 0.06f);
        // Sides, top, bottom, middle board and back: an open front with two shelves.
        b.RoundedBox(new Vector3(-w / 2 + 0.03f, 0.06f + (h - 0.06f) / 2, 0), new Vector3(0.06f, h - 0.06f, d), 0.02f, body, 1);
        b.RoundedBox(new Vector3(w / 2 - 0.03f, 0.06f + (h - 0.06f) / 2, 0), new Vector3(0.06f, h - 0.06f, d), 0.02f, body, 1);
        b.RoundedBox(new Vector3(0, h - 0.03f, 0), new Vector3(w + 0.04f, 0.06f, d + 0.04f), 0.025f, Color.Hex(0xFFB7CF), 1);
        b.RoundedBox(new Vector3(0, 0.09f, 0), new Vector3(w, 0.06f, d), 0.02f, body, 1);
        b.RoundedBox(new Vector3(0, 0.39f, 0), new Vector3(w - 0.1f, 0.04f, d - 0.02f), 0.015f, body, 1);
        b.RoundedBox(new Vector3(0, 0.06f + (h - 0.06f) / 2, d / 2 - 0.015f), new Vector3(w - 0.06f, h - 0.06f, 0.03f), 0.01f, Color.Hex(0xF3E6F0), 0);
        // Books, leaning a little, in pastel spines.
        uint[] spines = [0x9CC8F5, 0xFF9AA8, 0xFFE38A, 0xB9A4F2, 0x9FE0B0, 0xFFC58A, 0xF7B3CB];
        float x = -w / 2 + 0.09f;
        for (int i = 0; x < 0.1f; i++)
        {
            float bw = 0.045f + Hash(i, 3) * 0.03f, bh = 0.2f + Hash(i, 5) * 0.07f;
            b.RoundedBox(new Vector3(x + bw / 2, 0.41f + bh / 2, -0.01f), new Vector3(bw, bh, 0.22f), 0.008f, Color.Hex(spines[i % spines.Length]), 1);
            x += bw + 0.004f;
        }
        b.Transform = Matrix4x4.CreateRotationZ(-18 * Maths.ToRadians) * Matrix4x4.CreateTranslation(0.16f, 0.41f + 0.11f, -0.01f);
        b.RoundedBox(Vector3.Zero, new Vector3(0.05f, 0.23f, 0.2f), 0.008f, Color.Hex(0x9CC8F5), 1);
        b.Transform = Matrix4x4.Identity;
        // Lower shelf: a basket behind the cupboard door; the game box stands beside it.
        b.RoundedBox(new Vector3(-0.2f, 0.22f, -0.01f), new Vector3(0.4f, 0.2f, 0.26f), 0.05f, Color.Hex(0xF0C596));
        // On top: a little round cactus in a pot, and a teddy-shaped lamp of two balls.
        b.Transform = Matrix4x4.CreateTranslation(0.42f, h, 0);
        b.Lathe([(0, 0), (0.06f, 0), (0.075f, 0.09f), new LathePoint(0.08f, 0.1f, Sharp: true), (0, 0.1f)], Color.Hex(0xF28C74), 16);
        b.Transform = Matrix4x4.Identity;
        b.Ellipsoid(new Vector3(0.42f, h + 0.17f, 0), new Vector3(0.06f, 0.09f, 0.06f), Color.Hex(0x79C98E), 12, 8);
        b.Ellipsoid(new Vector3(0.42f, h + 0.265f, 0), new Vector3(0.014f, 0.014f, 0.014f), Color.Hex(0xFF8DB5), 8, 5);
        var bear = Color.Hex(0xE8B98A);
        b.Ellipsoid(new Vector3(0.2f, h + 0.09f, 0), new Vector3(0.09f, 0.095f, 0.08f), bear, 14, 8);
        b.Ellipsoid(new Vector3(0.2f, h + 0.235f, -0.005f), new Vector3(0.07f, 0.065f, 0.065f), bear, 14, 8);
        foreach (float ex in new[] { -0.05f, 0.05f }) b.Ellipsoid(new Vector3(0.2f + ex, h + 0.29f, 0), new Vector3(0.025f, 0.025f, 0.018f), bear.Darker(0.1f), 8, 5);
        b.Ellipsoid(new Vector3(0.2f, h + 0.215f, -0.06f), new Vector3(0.028f, 0.02f, 0.015f), Color.Hex(0xFFF2E2), 8, 5);
        foreach (float ex in new[] { -0.025f, 0.025f }) b.Ellipsoid(new Vector3(0.2f + ex, h + 0.245f, -0.062f), new Vector3(0.008f, 0.008f, 0.004f), Color.Hex(0x5A3D6B), 6, 4);
    }

    private static void BuildPlant(MeshBuilder b)
    {
        b.Lathe([(0.0f, 0.0f), (0.2f, 0.0f), (0.26f, 0.42f), new LathePoint(0.28f, 0.46f, Sharp: true), (0.24f, 0.46f), (0.0f, 0.42f)], Color.Hex(0xF59A80), 24);
        b.Ellipsoid(new Vector3(0, 0.43f, 0), new Vector3(0.23f, 0.02f, 0.23f), Color.Hex(0x8A5A3C), 16, 3);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.3f;
            float reach = 0.3f + Hash(i, 11) * 0.14f;
            float rise = 0.95f + (i % 3) * 0.18f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var tip = dir * reach + Vector3.UnitY * rise;
            var leaf = Color.Lerp(Color.Hex(0x5DB87C), Color.Hex(0x8ED69C), Hash(i, 13));
            // Broad leaves that rise and then arch over, lying flat across their width.
            b.Tube([new Vector3(0, 0.44f, 0), dir * reach * 0.45f + Vector3.UnitY * (0.44f + rise * 0.75f), dir * reach * 1.25f + Vector3.UnitY * (0.44f + rise * 0.6f)],
                t => 0.13f * MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t * 0.92f + 0.04f, 0, 1)), 0.8f), Paint.Along(leaf.Darker(0.12f), leaf.Lighter(0.15f)),
                flatten: 0.18f, up: Vector3.UnitY, segments: 10, sides: 6);
        }
    }

    internal static void BuildLamp(MeshBuilder b)
    {
        var metal = Color.Hex(0xF2D6A2);
        b.Lathe([(0, 0), new LathePoint(0.19f, 0, Sharp: true), (0.19f, 0.025f), (0.05f, 0.05f), (0, 0.05f)], metal, 20);
        b.Tube([new(0, 0.05f, 0), new(0, 1.55f, 0)], _ => 0.018f, metal, segments: 2, sides: 8);
        var shade = Color.Hex(0xFFF1C9);
        b.Lathe([(0.26f, 1.42f), (0.2f, 1.64f), new LathePoint(0.15f, 1.8f, Sharp: true), (0.0f, 1.8f)], Paint.Of((p, _) => p.Y < 1.45f ? Color.Hex(0xFFB7CF) : shade.Lighter(0.3f)), 24);
        // Its inside glows, seen from below.
        b.Lathe([(0.0f, 1.7f), (0.14f, 1.76f), (0.25f, 1.43f)], Color.Hex(0xFFF8DA).Lighter(0.4f), 24);
    }

    // ----- Doors and what stands in for them -----

    private static void BuildDoorInto(MeshBuilder b, DoorArt door)
    {
        float wall = 0;
        var frame = Trim;
        // Frame: an arch a little bigger than the leaf, proud of the wall; then the leaf proud of the frame.
        Slab(b, Arch(DoorWidth + 0.16f, DoorHeight + 0.08f), wall - 0.05f, wall, frame, frame.Darker(0.05f));
        Slab(b, Arch(DoorWidth, DoorHeight), wall - 0.085f, wall - 0.05f, Paint.Of((p, _) => Color.Lerp(door.Leaf, door.Leaf.Lighter(0.18f), p.Y / DoorHeight)), door.Leaf.Darker(0.08f));
        // A raised panel low on the leaf.
        Slab(b, RoundedRect(new Vector2(0, 0.52f), new Vector2(0.52f, 0.62f), 0.08f), wall - 0.097f, wall - 0.085f, door.Leaf.Lighter(0.3f), door.Leaf.Darker(0.05f));
        // Sign: a rim in the room's colour behind the painted face.
        var centre = SignCentre;
        Slab(b, Circle(new Vector2(centre.X, centre.Y), SignRadius + 0.03f, 36), centre.Z + 0.004f, wall - 0.085f, door.Accent, door.Accent.Darker(0.1f));
        // Knob, round and golden, on a little plate.
        Slab(b, Circle(new Vector2(0.29f, 0.98f), 0.045f, 16), wall - 0.095f, wall - 0.085f, Color.Hex(0xF5D27A), Color.Hex(0xE0B24E));
        b.Ellipsoid(new Vector3(0.29f, 0.98f, wall - 0.135f), new Vector3(0.045f, 0.045f, 0.04f), Color.Hex(0xFFD86B), 14, 8);
        // A soft step of darker floor-coloured threshold.
        b.RoundedBox(new Vector3(0, 0.006f, wall - 0.06f), new Vector3(DoorWidth + 0.2f, 0.012f, 0.12f), 0.005f, Color.Hex(0xE3AE7E), 1);
    }

    private static Mesh BuildDoor(DoorArt door)
    {
        var b = new MeshBuilder();
        BuildDoorInto(b, door);
        Bake(b, Matrix4x4.CreateTranslation(door.X, 0, BackZ), Light);
        return b.ToMesh();
    }

    private static Mesh BuildSignDisc()
    {
        var b = new MeshBuilder();
        const int steps = 40;
        var normal = -Vector3.UnitZ;
        int middle = b.AddVertex(Vector3.Zero, normal, new Vector2(0.5f, 0.5f), Color.White);
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.Tau * i / steps;
            var p = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * SignRadius;
            b.AddVertex(p, normal, new Vector2(0.5f + p.X / (2 * SignRadius), 0.5f - p.Y / (2 * SignRadius)), Color.White);
        }
        for (int i = 0; i < steps; i++) Facing(b, middle, middle + 1 + i, middle + 1 + (i + 1) % steps);
        return b.ToMesh();
    }

    private static Texture PaintSign(DoorArt door)
    {
        const int size = 256;
        string name = Localization.Get(door.Term);
        return new Texture(size, size, canvas =>
        {
            canvas.Clear(door.Accent.ToSkia());
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 10, fill);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = door.Leaf.ToSkia() };
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 20, ring);
            using (var svg = new SKSvg())
            {
                if (svg.FromSvg(door.Icon) is { } picture)
                {
                    const float icon = 108;
                    canvas.Save();
                    canvas.Translate((size - icon) / 2, 34);
                    canvas.Scale(icon / picture.CullRect.Width, icon / picture.CullRect.Height);
                    canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
                    canvas.DrawPicture(picture);
                    canvas.Restore();
                }
            }
            using var font = new SKFont(Fonts.Bold, 46);
            float widest = 196;
            float measured = font.MeasureText(name);
            if (measured > widest) font.Size *= widest / measured;
            using var ink = new SKPaint { IsAntialias = true, Color = Color.Hex(0x5A3D6B).ToSkia() };
            canvas.DrawText(name, size / 2f, 196, SKTextAlign.Center, font, ink);
        })
        { Mipmaps = true };
    }

    private static Mesh BuildDecor(string scene, DoorArt door)
    {
        var b = new MeshBuilder();
        if (scene == "OutDoor_Scene")
        {
            // A tall picture of a sunny garden over a little wall shelf with a watering can.
            var centre = new Vector2(0, 1.55f);
            b.RoundedBox(new Vector3(centre, -0.025f), new Vector3(0.62f, 0.82f, 0.05f), 0.025f, Wood, 1);
            Slab(b, RoundedRect(centre, new Vector2(0.52f, 0.72f), 0.01f, 1), -0.052f, -0.048f, Paint.Of((p, _) => p.Y < centre.Y - 0.1f ? Color.Hex(0x9FE0B0) : Color.Hex(0xBFE6FA)), Color.White);
            Slab(b, Circle(centre + new Vector2(0.13f, 0.2f), 0.07f, 18), -0.056f, -0.052f, Color.Hex(0xFFD166), Color.Hex(0xFFD166));
            Flower(b, centre + new Vector2(-0.1f, -0.12f), -0.056f);
            b.RoundedBox(new Vector3(0, 0.95f, -0.09f), new Vector3(0.7f, 0.05f, 0.18f), 0.02f, Trim, 1);
            b.Transform = Matrix4x4.CreateTranslation(-0.15f, 0.975f, -0.1f);
            b.Lathe([(0, 0), (0.07f, 0), (0.075f, 0.12f), (0, 0.12f)], Color.Hex(0x9CD8F0), 14);
            b.Transform = Matrix4x4.Identity;
            b.Tube([new(-0.08f, 1.06f, -0.1f), new(0.0f, 1.13f, -0.1f)], _ => 0.012f, Color.Hex(0x9CD8F0), segments: 3, sides: 6);
            b.Transform = Matrix4x4.CreateTranslation(0.18f, 0.975f, -0.1f);
            b.Lathe([(0, 0), (0.05f, 0), (0.06f, 0.08f), (0, 0.08f)], Color.Hex(0xF28C74), 12);
            b.Transform = Matrix4x4.Identity;
            b.Ellipsoid(new Vector3(0.18f, 1.1f, -0.1f), new Vector3(0.06f, 0.06f, 0.06f), Color.Hex(0x79C98E), 10, 6);
        }
        else
        {
            // A round clock over a row of coat hooks with a scarf and a little bag.
            var centre = new Vector2(0, 1.9f);
            Slab(b, Circle(centre, 0.24f, 32), -0.05f, 0, door.Leaf, door.Leaf.Darker(0.08f));
            Slab(b, Circle(centre, 0.2f, 32), -0.056f, -0.05f, Color.White, Color.White);
            for (int i = 0; i < 12; i++)
            {
                float a = MathF.Tau * i / 12;
                Slab(b, Circle(centre + 0.16f * new Vector2(MathF.Cos(a), MathF.Sin(a)), i % 3 == 0 ? 0.014f : 0.008f, 8), -0.059f, -0.056f, Color.Hex(0x5A3D6B), Color.Hex(0x5A3D6B));
            }
            b.Tube([new(centre, -0.062f), new(centre + new Vector2(0, 0.12f), -0.062f)], _ => 0.009f, Color.Hex(0x5A3D6B), flatten: 0.4f, up: Vector3.UnitZ, segments: 2, sides: 5);
            b.Tube([new(centre, -0.064f), new(centre + new Vector2(0.08f, 0.03f), -0.064f)], _ => 0.009f, Color.Hex(0xFF7AA8), flatten: 0.4f, up: Vector3.UnitZ, segments: 2, sides: 5);
            b.RoundedBox(new Vector3(0, 1.3f, -0.02f), new Vector3(0.8f, 0.1f, 0.04f), 0.02f, Wood, 1);
            foreach (float x in new[] { -0.26f, 0f, 0.26f })
                b.Tube([new(x, 1.3f, -0.04f), new(x, 1.28f, -0.1f), new(x, 1.33f, -0.12f)], _ => 0.014f, Color.Hex(0xF5D27A), segments: 5, sides: 6);
            b.Tube([new(-0.26f, 1.3f, -0.1f), new(-0.3f, 1.0f, -0.08f), new(-0.24f, 0.75f, -0.07f)], _ => 0.05f, Color.Hex(0xFF9AA8), flatten: 0.4f, up: Vector3.UnitZ, segments: 8, sides: 6);
            b.Tube([new(-0.22f, 1.3f, -0.1f), new(-0.16f, 1.05f, -0.08f), new(-0.18f, 0.85f, -0.07f)], _ => 0.045f, Color.Hex(0xFFC58A), flatten: 0.4f, up: Vector3.UnitZ, segments: 8, sides: 6);
            b.RoundedBox(new Vector3(0.26f, 1.05f, -0.08f), new Vector3(0.24f, 0.22f, 0.08f), 0.05f, Color.Hex(0xB9A4F2));
            b.Tube([new(0.17f, 1.14f, -0.08f), new(0.26f, 1.31f, -0.1f), new(0.35f, 1.14f, -0.08f)], _ => 0.01f, Color.Hex(0xB9A4F2), segments: 8, sides: 5);
        }
        Bake(b, Matrix4x4.CreateTranslation(door.X, 0, BackZ), Light);
        return b.ToMesh();
    }

    // ----- Icons drawn for the signs -----

    private const string FlowerIcon = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M50 56 L50 94" stroke="#4FB889" stroke-width="7" stroke-linecap="round"/>
        <path d="M50 80 C40 68 26 70 22 74 C30 84 42 84 50 80 Z" fill="#6CC48A"/>
        <circle cx="50" cy="20" r="15" fill="#FF8DB5"/><circle cx="72" cy="36" r="15" fill="#FF8DB5"/>
        <circle cx="64" cy="60" r="15" fill="#FF8DB5"/><circle cx="36" cy="60" r="15" fill="#FF8DB5"/>
        <circle cx="28" cy="36" r="15" fill="#FF8DB5"/><circle cx="50" cy="42" r="13" fill="#FFD166"/>
        </svg>
        """;

    private const string BubblesIcon = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M40 8 C40 8 14 40 14 56 C14 72 26 82 40 82 C54 82 66 72 66 56 C66 40 40 8 40 8 Z" fill="#5CC8F0"/>
        <path d="M26 54 C26 64 31 71 38 73" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" fill="none" opacity="0.75"/>
        <circle cx="78" cy="30" r="12" fill="none" stroke="#7FD3EE" stroke-width="5"/>
        <circle cx="82" cy="62" r="8" fill="none" stroke="#7FD3EE" stroke-width="4"/>
        <circle cx="66" cy="88" r="6" fill="none" stroke="#7FD3EE" stroke-width="4"/>
        </svg>
        """;

    private const string DressIcon = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M50 6 C44 6 42 12 46 15 L50 18" stroke="#5A3D6B" stroke-width="4" stroke-linecap="round" fill="none"/>
        <path d="M50 18 L22 30 L78 30 Z" fill="none" stroke="#5A3D6B" stroke-width="4" stroke-linejoin="round"/>
        <path d="M38 30 L62 30 L60 48 L84 90 C62 96 38 96 16 90 L40 48 Z" fill="#B48CF5"/>
        <path d="M40 48 L60 48" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
        <circle cx="50" cy="70" r="4" fill="#FFFFFF"/><circle cx="38" cy="80" r="4" fill="#FFFFFF"/><circle cx="62" cy="80" r="4" fill="#FFFFFF"/>
        </svg>
        """;
}
