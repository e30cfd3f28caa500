using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The make-up room, one mesh with its light baked in: a rosy room with a heart-papered wall over a white wainscot, a dressing table
/// with a round mirror ringed by bulbs, a cushioned stool, shelves of bottles and jars, a round rug, a plant and a heart garland.
/// Built on first use and kept.
/// </summary>
public static class MakeUpRoomArt
{
    public const float HalfWidth = 2.6f, BackZ = 2.6f, FrontZ = -3.2f, Height = 3.2f;

    /// <summary>Where she stands to be made up, on the rug before the dressing table.</summary>
    public static readonly Vector3 StandPoint = new(0, 0, 0.55f);

    private static readonly Lazy<Mesh> s_room = new(Build);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);

    public static Mesh Room => s_room.Value;

    /// <summary>Soft contact shadows under the furniture, drawn blended over the floor.</summary>
    public static Mesh Shadows => s_shadows.Value;

    private static readonly Color Wood = Color.Hex(0xE8B98C);
    private static readonly Color Cream = Color.Hex(0xFFF7F2);
    private static readonly Color Rose = Color.Hex(0xF7A8C4);
    private static readonly Color Gold = Color.Hex(0xFFCF6B);

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        // Boards across, pale honey.
        for (int i = 0; i < 12; i++)
        {
            float z = FrontZ + (i + 0.5f) * (BackZ - FrontZ) / 12;
            var shade = Color.Lerp(Wood, Color.Hex(0xDDA676), (i * 29 % 5) / 5f);
            b.RoundedBox(new Vector3(0, -0.05f, z), new Vector3(2 * HalfWidth, 0.1f, (BackZ - FrontZ) / 12 - 0.012f), 0.01f, shade, 1);
        }
        // Walls: little hearts on rose pink above a white wainscot.
        var paper = Paint.Of((p, _) =>
        {
            float u = p.X + p.Z, v = p.Y;
            float cu = u * 2.5f - MathF.Floor(u * 2.5f) - 0.5f, cv = v * 2.5f - MathF.Floor(v * 2.5f) - 0.5f;
            bool heart = cu * cu + cv * cv < 0.05f;
            return heart ? Color.Hex(0xFFE0EC) : Color.Hex(0xFBD3E2);
        });
        b.RoundedBox(new Vector3(0, Height / 2, BackZ + 0.1f), new Vector3(2 * HalfWidth + 0.4f, Height, 0.2f), 0.01f, paper, 1);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.RoundedBox(new Vector3(side * (HalfWidth + 0.1f), Height / 2, (BackZ + FrontZ) / 2), new Vector3(0.2f, Height, BackZ - FrontZ), 0.01f, paper, 1);
        b.RoundedBox(new Vector3(0, 0.45f, BackZ - 0.01f), new Vector3(2 * HalfWidth, 0.9f, 0.04f), 0.01f, Cream, 1);
        b.RoundedBox(new Vector3(0, 0.92f, BackZ - 0.04f), new Vector3(2 * HalfWidth, 0.06f, 0.06f), 0.02f, Color.White, 1);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            b.RoundedBox(new Vector3(side * (HalfWidth - 0.01f), 0.45f, 0), new Vector3(0.04f, 0.9f, 2 * BackZ), 0.01f, Cream, 1);
            b.RoundedBox(new Vector3(side * (HalfWidth - 0.04f), 0.92f, 0), new Vector3(0.06f, 0.06f, 2 * BackZ), 0.02f, Color.White, 1);
        }
        Vanity(b, new Vector3(-1.45f, 0, 2.2f));
        Shelves(b, new Vector3(1.5f, 0, 2.45f));
        // The round rug, a ring of scallops about a lilac middle.
        b.Transform = Matrix4x4.CreateTranslation(StandPoint with { Y = 0.004f });
        b.Lathe([(1.1f, 0), (1.1f, 0.012f), (0, 0.012f)], Color.Hex(0xFFF0F6), 48, pleats: 18, pleatDepth: 0.03f);
        b.Lathe([(0.95f, 0.013f), (0.95f, 0.02f), (0, 0.02f)], Color.Hex(0xE9C9F7), 48);
        b.Lathe([(0.5f, 0.021f), (0.5f, 0.026f), (0, 0.026f)], Color.Hex(0xFFC2D8), 40);
        // A plant in a pink pot in the corner.
        b.Transform = Matrix4x4.CreateTranslation(2.15f, 0, 1.6f);
        b.Lathe([(0.0f, 0.0f), (0.18f, 0.02f), (0.22f, 0.38f), (0.24f, 0.42f), (0.0f, 0.42f)], Color.Hex(0xF59AB8), 20);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            var tip = new Vector3(MathF.Cos(a) * 0.35f, 1.0f + (i % 3) * 0.13f, MathF.Sin(a) * 0.35f);
            b.Tube([new Vector3(0, 0.38f, 0), tip * new Vector3(0.4f, 0.8f, 0.4f), tip], t => 0.08f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x6CC48A), flatten: 0.3f, segments: 8, sides: 6);
        }
        b.Transform = Matrix4x4.Identity;
        // A garland of hearts across the back wall.
        for (int i = 0; i < 13; i++)
        {
            float x = -2.4f + i * 0.4f;
            float y = 2.75f - 0.18f * MathF.Sin(MathF.PI * (x + 2.4f) / 4.8f);
            b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(x, y - 0.1f, BackZ - 0.06f);
            b.RoundedBox(Vector3.Zero, new Vector3(0.11f, 0.11f, 0.02f), 0.02f, (i & 1) == 0 ? Color.Hex(0xFF7AA8) : Color.Hex(0xB48CF5), 1);
            b.Transform = Matrix4x4.Identity;
            foreach (float lobe in (ReadOnlySpan<float>)[-1, 1])
                b.Ellipsoid(new Vector3(x + lobe * 0.04f, y - 0.05f, BackZ - 0.06f), new Vector3(0.045f, 0.045f, 0.012f), (i & 1) == 0 ? Color.Hex(0xFF7AA8) : Color.Hex(0xB48CF5), 8, 5);
        }
        LightBake.Bake(b, RoomLight.Soft);
        return b.ToMesh();
    }

    // A white dressing table with two drawers, a round mirror on the wall ringed by bulbs, a pouf of a stool, and its pots and brushes.
    private static void Vanity(MeshBuilder b, Vector3 at)
    {
        var top = at + new Vector3(0, 0.78f, 0);
        b.RoundedBox(top, new Vector3(1.5f, 0.07f, 0.6f), 0.03f, Cream, 2);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            b.RoundedBox(at + new Vector3(side * 0.52f, 0.38f, 0), new Vector3(0.42f, 0.74f, 0.55f), 0.04f, Cream, 2);
            for (int k = 0; k < 2; k++)
            {
                b.RoundedBox(at + new Vector3(side * 0.52f, 0.2f + k * 0.34f, -0.28f), new Vector3(0.36f, 0.28f, 0.02f), 0.03f, Color.Hex(0xFFE3EE), 1);
                b.Ellipsoid(at + new Vector3(side * 0.52f, 0.24f + k * 0.34f, -0.3f), new Vector3(0.025f), Gold, 8, 5);
            }
        }
        // The mirror: a gold ring, the glass, and bulbs round it.
        var mirror = at + new Vector3(0, 1.55f, 0.27f);
        b.Transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(mirror);
        b.Lathe([(0.62f, -0.03f), (0.64f, 0), (0.62f, 0.03f), (0, 0.03f)], Gold, 48);
        b.Lathe([(0.56f, 0.031f), (0, 0.045f)], Paint.Of((p, _) => Color.Lerp(Color.Hex(0xCFEAF7), Color.Hex(0xF4FBFF), Math.Clamp((p.X - p.Z) * 0.9f + 0.5f, 0, 1))), 40);
        b.Transform = Matrix4x4.Identity;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            b.Ellipsoid(mirror + new Vector3(MathF.Cos(a) * 0.72f, MathF.Sin(a) * 0.72f, -0.04f), new Vector3(0.065f), Color.Hex(0xFFF6C8), 10, 7);
        }
        // Sheen on the glass.
        b.Tube([mirror + new Vector3(-0.3f, 0.2f, -0.05f), mirror + new Vector3(-0.1f, 0.38f, -0.05f)], _ => 0.02f, Color.White, flatten: 0.2f, up: Vector3.UnitZ, segments: 3, sides: 5);
        // On the table: a powder pot, a lipstick, two bottles and a brush jar.
        b.Transform = Matrix4x4.CreateTranslation(top + new Vector3(-0.5f, 0.035f, -0.05f));
        b.Lathe([(0, 0), (0.1f, 0), (0.1f, 0.06f), (0.06f, 0.08f), (0, 0.09f)], Color.Hex(0xFFC2D8), 20);
        b.Transform = Matrix4x4.CreateTranslation(top + new Vector3(0.45f, 0.035f, -0.08f));
        b.Lathe([(0, 0), (0.06f, 0), (0.065f, 0.12f), (0.04f, 0.16f), (0.02f, 0.2f), (0, 0.2f)], Color.Hex(0xB48CF5), 16);
        b.Transform = Matrix4x4.CreateTranslation(top + new Vector3(0.6f, 0.035f, 0.05f));
        b.Lathe([(0, 0), (0.05f, 0), (0.05f, 0.1f), (0.02f, 0.12f), (0.02f, 0.16f), (0, 0.16f)], Color.Hex(0x8FDCC2), 16);
        b.Transform = Matrix4x4.CreateTranslation(top + new Vector3(-0.2f, 0.035f, 0.1f));
        b.Lathe([(0, 0), (0.07f, 0), (0.075f, 0.14f), (0, 0.14f)], Color.Hex(0xFFE17A), 16);
        b.Transform = Matrix4x4.Identity;
        for (int k = 0; k < 3; k++)
        {
            var root = top + new Vector3(-0.2f + (k - 1) * 0.03f, 0.15f, 0.1f);
            b.Tube([root, root + new Vector3((k - 1) * 0.04f, 0.16f, 0)], t => 0.012f + 0.012f * t * t, k == 1 ? Color.Hex(0xFF7AA8) : Color.Hex(0x9C6B4E), segments: 3, sides: 6);
        }
        b.RoundedBox(top + new Vector3(0.1f, 0.05f, -0.12f), new Vector3(0.04f, 0.1f, 0.04f), 0.015f, Color.Hex(0xE9508C), 1);
        // The stool before it.
        var stool = at + new Vector3(0.15f, 0, -0.75f);
        b.Transform = Matrix4x4.CreateTranslation(stool);
        b.Lathe([(0.0f, 0.0f), (0.2f, 0.0f), (0.16f, 0.06f), (0.05f, 0.1f), (0.05f, 0.34f), (0.0f, 0.34f)], Gold, 20);
        b.Lathe([(0.0f, 0.32f), (0.24f, 0.33f), (0.27f, 0.4f), (0.24f, 0.47f), (0.0f, 0.49f)], Color.Hex(0xFF9CC2), 28, pleats: 10, pleatDepth: 0.04f);
        b.Transform = Matrix4x4.Identity;
    }

    // Three white shelves on the wall, with bottles, jars, a round box and a little bear.
    private static void Shelves(MeshBuilder b, Vector3 at)
    {
        Color[] glass = [Color.Hex(0xFF9CC2), Color.Hex(0xB48CF5), Color.Hex(0x8FDCC2), Color.Hex(0xFFD166), Color.Hex(0x7FC8E8)];
        for (int row = 0; row < 3; row++)
        {
            var shelf = at + new Vector3(0, 1.0f + row * 0.48f, -0.14f);
            b.RoundedBox(shelf, new Vector3(1.2f, 0.05f, 0.3f), 0.02f, Color.White, 2);
            for (int k = 0; k < 5; k++)
            {
                float x = -0.45f + k * 0.22f;
                var colour = glass[(row * 2 + k) % glass.Length];
                b.Transform = Matrix4x4.CreateTranslation(shelf + new Vector3(x, 0.025f, 0));
                if ((row + k) % 3 == 0)
                    b.Lathe([(0, 0), (0.07f, 0), (0.075f, 0.1f), (0.06f, 0.12f), (0, 0.13f)], colour, 16);
                else
                    b.Lathe([(0, 0), (0.05f, 0), (0.055f, 0.14f), (0.03f, 0.18f), (0.018f, 0.24f), (0.03f, 0.25f), (0, 0.26f)], colour, 14);
                b.Transform = Matrix4x4.Identity;
            }
        }
        // A little bear on the top shelf's end.
        var bear = at + new Vector3(0.55f, 2.0f, -0.14f);
        b.Ellipsoid(bear + new Vector3(0, 0.09f, 0), new Vector3(0.09f, 0.1f, 0.08f), Color.Hex(0xD9A27A), 10, 7);
        b.Ellipsoid(bear + new Vector3(0, 0.23f, 0), new Vector3(0.075f), Color.Hex(0xD9A27A), 10, 7);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1]) b.Ellipsoid(bear + new Vector3(side * 0.06f, 0.3f, 0), new Vector3(0.03f), Color.Hex(0xC48A5E), 8, 5);
    }

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var shade = Color.Hex(0x9A6A8E, 0.35f);
        b.BlobShadow(new Vector3(-1.45f, 0.006f, 2.15f), new Vector2(0.9f, 0.42f), shade);
        b.BlobShadow(new Vector3(-1.3f, 0.03f, 1.45f), new Vector2(0.33f, 0.33f), shade);
        b.BlobShadow(new Vector3(2.15f, 0.03f, 1.6f), new Vector2(0.3f, 0.3f), shade);
        return b.ToMesh();
    }
}
