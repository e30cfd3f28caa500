using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The garden behind her house: a lawn ringed by a white picket fence, flower beds along it, a round tree, a picnic table with two
/// chairs, a garden gate back into the house, and a sky with hills and clouds. Built once, light baked into the vertex colours;
/// positions are world metres (x across, z away from the camera).
/// </summary>
public static class GardenArt
{
    public const float HalfWidth = 5.0f;
    public const float BackZ = 6.0f;
    public const float FrontZ = -4.0f;

    /// <summary>Height of a chair's seat, the same as the living room's so that her seated clip fits.</summary>
    public const float SeatTop = 0.38f;

    public static readonly Vector2 TablePlace = new(2.0f, 2.6f);
    public const float TableRadius = 0.55f;

    /// <summary>The chairs either side of the table: where each stands and its turn (degrees); both face the camera.</summary>
    public static readonly (Vector2 At, float Yaw)[] ChairPlaces = [(new Vector2(1.1f, 2.3f), 0), (new Vector2(2.9f, 2.3f), 0)];
    public static readonly Vector2 ChairHalf = new(0.3f, 0.3f);

    public static readonly Vector2 TreePlace = new(-3.0f, 4.0f);
    public const float TrunkRadius = 0.28f;

    /// <summary>The gate's middle on the back fence.</summary>
    public const float GateX = -0.6f;
    public const float GateWidth = 1.1f;

    private static readonly RoomLight Light = RoomLight.Soft with
    {
        ToLight = new Vector3(0.5f, 0.9f, -0.35f),
        Key = new Color(0.36f, 0.33f, 0.26f),
        Sky = new Color(0.86f, 0.88f, 0.92f),
        Ground = new Color(0.66f, 0.7f, 0.62f),
        ContactDarkness = 0.3f,
    };

    private static readonly Lazy<Mesh> s_ground = new(BuildGround);
    private static readonly Lazy<Mesh> s_sky = new(BuildSky);
    private static readonly Lazy<Mesh> s_props = new(BuildProps);
    private static readonly Lazy<Mesh> s_chair = new(BuildChair);
    private static readonly Lazy<Mesh> s_table = new(BuildTable);
    private static readonly Lazy<Mesh> s_gate = new(BuildGate);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);

    /// <summary>The lawn, its path and the flower beds.</summary>
    public static Mesh Ground => s_ground.Value;

    /// <summary>Sky, hills and clouds beyond the fence; unlit colours.</summary>
    public static Mesh Sky => s_sky.Value;

    /// <summary>Fence, tree, bushes and flowers: everything that never moves or is tapped.</summary>
    public static Mesh Props => s_props.Value;

    /// <summary>One chair about its own floor centre, its front toward -z.</summary>
    public static Mesh Chair => s_chair.Value;

    /// <summary>The picnic table about its own floor centre.</summary>
    public static Mesh Table => s_table.Value;

    /// <summary>The gate about the foot of its middle, facing -z.</summary>
    public static Mesh Gate => s_gate.Value;

    /// <summary>Soft shadows under what stands on the lawn; draw blended.</summary>
    public static Mesh Shadows => s_shadows.Value;

    private static float Hash(int i, int salt) => (MathF.Sin(i * 12.9898f + salt * 78.233f) * 43758.547f % 1 + 1) % 1;

    private static Mesh BuildGround()
    {
        var b = new MeshBuilder();
        var grass = Color.Hex(0x9EDB8A);
        b.RoundedBox(new Vector3(0, -0.05f, 5), new Vector3(40, 0.1f, 40), 0.02f,
            Paint.Of((p, _) => Color.Lerp(grass, Color.Hex(0xB8E89A), 0.5f + 0.5f * MathF.Sin(p.X * 1.7f) * MathF.Sin(p.Z * 1.3f))), 1);
        // A path of round stepping stones from the gate to the middle of the lawn.
        for (int i = 0; i < 7; i++)
        {
            float z = BackZ - 0.7f - i * 0.75f;
            float x = GateX + MathF.Sin(i * 0.9f) * 0.35f;
            b.Ellipsoid(new Vector3(x, 0.005f, z), new Vector3(0.34f, 0.02f, 0.26f), Color.Hex(0xF1E4D2), 18, 3);
        }
        // Beds of soil along the fence.
        foreach (var (x0, x1) in new[] { (-4.6f, -1.5f), (0.3f, 4.6f) })
            b.RoundedBox(new Vector3((x0 + x1) / 2, 0.02f, BackZ - 0.45f), new Vector3(x1 - x0, 0.06f, 0.6f), 0.03f, Color.Hex(0xB98A66), 1);
        LightBake.Bake(b, Light with { ContactDarkness = 0 });
        return b.ToMesh();
    }

    private static Mesh BuildSky()
    {
        var b = new MeshBuilder();
        // A far wall of sky, pale at the horizon and deeper blue above.
        b.RoundedBox(new Vector3(0, 9, 30), new Vector3(90, 22, 0.2f), 0.01f, Paint.Of((p, _) => Color.Lerp(Color.Hex(0xE6F6FF), Color.Hex(0x8FD0F5), Math.Clamp(p.Y / 12, 0, 1))), 1);
        // Rolling hills in two shades.
        for (int i = 0; i < 6; i++)
        {
            float x = -22 + i * 9 + Hash(i, 3) * 3;
            var c = i % 2 == 0 ? Color.Hex(0x8CCF7E) : Color.Hex(0x7CC27A);
            b.Ellipsoid(new Vector3(x, -1.5f, 24 - (i % 2) * 4), new Vector3(7 + Hash(i, 5) * 3, 4 + Hash(i, 7) * 1.5f, 3), c, 24, 8);
        }
        // Clouds of a few white puffs each.
        for (int i = 0; i < 5; i++)
        {
            var centre = new Vector3(-16 + i * 8 + Hash(i, 9) * 3, 8 + Hash(i, 11) * 3, 27);
            for (int k = 0; k < 4; k++)
                b.Ellipsoid(centre + new Vector3((k - 1.5f) * 1.1f, MathF.Sin(k * 1.3f) * 0.35f, 0), new Vector3(1.1f, 0.75f, 0.5f), Color.White, 14, 8);
        }
        // The sun.
        b.Ellipsoid(new Vector3(10, 13, 28), new Vector3(1.6f, 1.6f, 0.2f), Color.Hex(0xFFE58A), 24, 8);
        return b.ToMesh();
    }

    private static void Picket(MeshBuilder b, Vector3 at, float height, Color white)
    {
        b.RoundedBox(at + new Vector3(0, height / 2, 0), new Vector3(0.12f, height, 0.05f), 0.02f, white, 1);
        b.Ellipsoid(at + new Vector3(0, height, 0), new Vector3(0.065f, 0.08f, 0.03f), white, 8, 4);
    }

    private static void Flower(MeshBuilder b, Vector3 at, Color petal, float height)
    {
        b.Tube([at, at + new Vector3(0.02f, height * 0.5f, 0), at + new Vector3(0, height, 0)], _ => 0.012f, Color.Hex(0x4FA85E), segments: 3, sides: 5);
        var head = at + new Vector3(0, height, 0);
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5;
            b.Ellipsoid(head + new Vector3(MathF.Cos(a) * 0.05f, MathF.Sin(a) * 0.05f, -0.01f), new Vector3(0.04f, 0.04f, 0.015f), petal, 6, 3);
        }
        b.Ellipsoid(head + new Vector3(0, 0, -0.02f), new Vector3(0.028f, 0.028f, 0.02f), Color.Hex(0xFFD166), 6, 3);
    }

    private static Mesh BuildProps()
    {
        var b = new MeshBuilder();
        var white = Color.Hex(0xFFF8F0);
        // The picket fence: the back with a gap for the gate, and the two sides.
        for (float x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.3f)
            if (MathF.Abs(x - GateX) > GateWidth / 2 + 0.1f) Picket(b, new Vector3(x, 0, BackZ), 0.8f, white);
        foreach (float side in new[] { -HalfWidth, HalfWidth })
            for (float z = FrontZ; z < BackZ; z += 0.3f) Picket(b, new Vector3(side, 0, z), 0.8f, white);
        foreach (float h in new[] { 0.25f, 0.6f })
        {
            foreach (var (x0, x1) in new[] { (-HalfWidth, GateX - GateWidth / 2 - 0.1f), (GateX + GateWidth / 2 + 0.1f, HalfWidth) })
                b.RoundedBox(new Vector3((x0 + x1) / 2, h, BackZ + 0.04f), new Vector3(x1 - x0, 0.07f, 0.03f), 0.015f, white.Darker(0.04f), 1);
            foreach (float side in new[] { -HalfWidth, HalfWidth })
                b.RoundedBox(new Vector3(side + MathF.Sign(side) * 0.04f, h, (FrontZ + BackZ) / 2), new Vector3(0.03f, 0.07f, BackZ - FrontZ), 0.015f, white.Darker(0.04f), 1);
        }

        // The tree: a tapering trunk with a few boughs, and a round crown of leafy balls with apples.
        var bark = Color.Hex(0xA8744F);
        var foot = new Vector3(TreePlace.X, 0, TreePlace.Y);
        b.Tube([foot, foot + new Vector3(0.05f, 1.2f, 0), foot + new Vector3(-0.05f, 2.3f, 0)], t => TrunkRadius * (1 - 0.45f * t), Paint.Along(bark.Darker(0.1f), bark), segments: 8, sides: 10);
        var crown = foot + new Vector3(0, 2.9f, 0);
        for (int i = 0; i < 11; i++)
        {
            float a = i * 2.4f;
            var off = new Vector3(MathF.Cos(a) * (0.7f + Hash(i, 2) * 0.4f), (Hash(i, 4) - 0.4f) * 0.9f, MathF.Sin(a) * (0.5f + Hash(i, 6) * 0.3f));
            var leaf = Color.Lerp(Color.Hex(0x5EB86E), Color.Hex(0x8AD67E), Hash(i, 8));
            b.Ellipsoid(crown + off, new Vector3(0.8f, 0.7f, 0.75f), Paint.Of((p, _) => Color.Lerp(leaf.Darker(0.1f), leaf.Lighter(0.12f), Math.Clamp((p.Y - crown.Y + 0.8f) / 1.8f, 0, 1))), 12, 8);
        }
        b.Ellipsoid(crown + new Vector3(0, 0.3f, -0.2f), new Vector3(1.2f, 0.9f, 0.9f), Color.Hex(0x6CC476), 14, 9);
        for (int i = 0; i < 7; i++)
        {
            float a = i * 0.9f + 0.4f;
            b.Ellipsoid(crown + new Vector3(MathF.Cos(a) * 1.05f, -0.4f + Hash(i, 10) * 0.9f, -0.7f - Hash(i, 12) * 0.2f), new Vector3(0.09f, 0.09f, 0.09f), Color.Hex(0xFF6F7D), 8, 4);
        }

        // Round bushes in the corners and along the fence.
        foreach (var (x, z, r) in new[] { (4.3f, 5.3f, 0.6f), (-4.4f, 1.4f, 0.5f), (4.4f, -0.6f, 0.55f), (-1.7f, 5.5f, 0.42f), (0.6f, 5.5f, 0.45f) })
        {
            var bush = Color.Hex(0x72C77A);
            b.Ellipsoid(new Vector3(x, r * 0.7f, z), new Vector3(r, r * 0.85f, r * 0.8f), Paint.Of((p, _) => Color.Lerp(bush.Darker(0.12f), bush.Lighter(0.12f), Math.Clamp(p.Y / (r * 1.4f), 0, 1))), 12, 8);
        }

        // Flowers in the beds and a few on the lawn.
        Color[] petals = [Color.Hex(0xFF8DB5), Color.Hex(0xFFF1F6), Color.Hex(0xB48CF5), Color.Hex(0xFF9D5C), Color.Hex(0xFFD166)];
        int n = 0;
        foreach (var (x0, x1) in new[] { (-4.5f, -1.6f), (0.4f, 4.5f) })
            for (float x = x0; x <= x1; x += 0.22f, n++)
                Flower(b, new Vector3(x + Hash(n, 14) * 0.08f, 0.05f, BackZ - 0.3f - Hash(n, 16) * 0.35f), petals[n % petals.Length], 0.28f + Hash(n, 18) * 0.18f);
        foreach (var (x, z) in new[] { (-1.9f, 1.2f), (-2.2f, 1.5f), (3.6f, 0.6f), (-4.0f, -1.5f), (3.9f, 4.4f), (-0.2f, 0.4f), (1.2f, 4.6f) })
        {
            for (int k = 0; k < 3; k++, n++)
                Flower(b, new Vector3(x + (k - 1) * 0.12f, 0, z + Hash(n, 20) * 0.1f), petals[n % petals.Length], 0.2f + Hash(n, 22) * 0.1f);
        }

        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildChair()
    {
        var b = new MeshBuilder();
        var paint = Color.Hex(0xFFB7CF);
        var legs = Color.Hex(0xE58FB0);
        b.RoundedBox(new Vector3(0, SeatTop - 0.04f, 0), new Vector3(0.56f, 0.08f, 0.56f), 0.035f, paint, 2);
        b.RoundedBox(new Vector3(0, SeatTop + 0.3f, 0.26f), new Vector3(0.56f, 0.5f, 0.07f), 0.035f, paint.Lighter(0.08f), 2);
        foreach (var (x, z) in new[] { (-0.23f, -0.23f), (0.23f, -0.23f), (-0.23f, 0.23f), (0.23f, 0.23f) })
            b.RoundedBox(new Vector3(x, (SeatTop - 0.08f) / 2, z), new Vector3(0.06f, SeatTop - 0.08f, 0.06f), 0.02f, legs, 1);
        // A round cushion.
        b.Ellipsoid(new Vector3(0, SeatTop + 0.02f, -0.02f), new Vector3(0.24f, 0.04f, 0.24f), Color.Hex(0xFFF1C9), 16, 6);
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildTable()
    {
        var b = new MeshBuilder();
        var wood = Color.Hex(0xF2D6A2);
        b.Lathe([(0, 0.7f), new LathePoint(TableRadius, 0.7f, Sharp: true), (TableRadius, 0.76f), (0, 0.76f)], wood, 32);
        b.Tube([new(0, 0, 0), new(0, 0.7f, 0)], _ => 0.06f, wood.Darker(0.1f), segments: 2, sides: 10);
        b.Lathe([(0, 0), new LathePoint(0.3f, 0, Sharp: true), (0.28f, 0.04f), (0, 0.05f)], wood.Darker(0.1f), 20);
        // A lemonade jug and two cups on a checked cloth.
        b.Lathe([(0, 0.762f), new LathePoint(0.42f, 0.762f, Sharp: true), (0.42f, 0.766f), (0, 0.766f)], Paint.Of((p, _) => ((int)MathF.Floor(p.X * 8 + 10) + (int)MathF.Floor(p.Z * 8 + 10)) % 2 == 0 ? Color.Hex(0xFF9DB8) : Color.White), 32);
        b.Lathe([(0, 0.77f), (0.08f, 0.77f), (0.09f, 0.9f), (0.06f, 0.98f), (0, 0.98f)], Color.Hex(0xFFE58A), 16);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            b.Transform = Matrix4x4.CreateTranslation(x, 0, 0.12f);
            b.Lathe([(0, 0.77f), (0.04f, 0.77f), (0.045f, 0.85f), (0, 0.85f)], Color.Hex(0xA8E6C4), 12);
        }
        b.Transform = Matrix4x4.Identity;
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildGate()
    {
        var b = new MeshBuilder();
        var post = Color.Hex(0xF2D6A2);
        var leaf = Color.Hex(0xA8E6C4);
        // Two posts and an arch of roses over them.
        foreach (float x in new[] { -GateWidth / 2 - 0.06f, GateWidth / 2 + 0.06f })
            b.RoundedBox(new Vector3(x, 0.9f, 0), new Vector3(0.14f, 1.8f, 0.14f), 0.03f, post, 1);
        var arch = new List<Vector3>();
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8;
            arch.Add(new Vector3(-MathF.Cos(a) * (GateWidth / 2 + 0.06f), 1.8f + MathF.Sin(a) * 0.4f, 0));
        }
        b.Tube(arch, _ => 0.05f, post, segments: 16, sides: 8);
        for (int i = 0; i < 9; i++)
        {
            var p = arch[i] + new Vector3(0, 0.02f, -0.06f);
            b.Ellipsoid(p, new Vector3(0.12f, 0.1f, 0.08f), Color.Hex(0x6CC476), 10, 6);
            b.Ellipsoid(p + new Vector3(0.03f, 0.02f, -0.07f), new Vector3(0.05f, 0.05f, 0.03f), i % 2 == 0 ? Color.Hex(0xFF8DB5) : Color.Hex(0xFFF1F6), 8, 5);
        }
        // The two leaves of the gate, a little open, slatted like the fence.
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 4; k++)
            {
                float x = side * (0.09f + k * 0.13f);
                b.RoundedBox(new Vector3(x, 0.5f, -0.02f), new Vector3(0.1f, 0.9f, 0.05f), 0.02f, leaf, 1);
                b.Ellipsoid(new Vector3(x, 0.95f, -0.02f), new Vector3(0.05f, 0.06f, 0.03f), leaf, 8, 4);
            }
            foreach (float h in new[] { 0.3f, 0.75f })
                b.RoundedBox(new Vector3(side * 0.28f, h, -0.05f), new Vector3(0.52f, 0.07f, 0.03f), 0.015f, leaf.Darker(0.08f), 1);
        }
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var shade = new Color(0.25f, 0.35f, 0.2f, 0.35f);
        b.BlobShadow(new Vector3(TreePlace.X, 0.01f, TreePlace.Y - 0.2f), new Vector2(1.6f, 1.2f), shade);
        b.BlobShadow(new Vector3(TablePlace.X, 0.01f, TablePlace.Y), new Vector2(0.65f), shade);
        foreach (var (at, _) in ChairPlaces) b.BlobShadow(new Vector3(at.X, 0.012f, at.Y), new Vector2(0.38f), shade);
        return b.ToMesh();
    }
}
