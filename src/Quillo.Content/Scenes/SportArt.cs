using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The training room: soft mats in checks of lilac and blue, striped walls, a beam with the sand bag on its chain, a bench with
/// dumbbells and a window. World metres, the back wall at z = <see cref="BackZ"/>.
/// </summary>
public static class SportArt
{
    public const float HalfWidth = 3.0f;
    public const float BackZ = 2.4f;
    public const float Height = 3.0f;

    /// <summary>The bag's length below its hook, its radius, and the hook's height.</summary>
    public const float BagLength = 1.25f, BagRadius = 0.21f, HookHeight = 2.55f;

    private static readonly RoomLight Light = RoomLight.Soft with { Key = new Color(0.3f, 0.29f, 0.27f), Sky = new Color(0.82f, 0.82f, 0.9f) };

    private static readonly Lazy<Mesh> s_shell = new(BuildShell);
    private static readonly Lazy<Mesh> s_bag = new(BuildBag);

    public static Mesh Shell => s_shell.Value;

    /// <summary>The bag and its chain, hanging from its own origin (the hook) down -y.</summary>
    public static Mesh Bag => s_bag.Value;

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        b.RoundedBox(new Vector3(0, -0.05f, -1), new Vector3(2 * HalfWidth, 0.1f, 8), 0.01f,
            Paint.Of((p, _) => ((int)MathF.Floor((p.X + 10) / 0.8f) + (int)MathF.Floor((p.Z + 10) / 0.8f)) % 2 == 0 ? Color.Hex(0xC9D2FF) : Color.Hex(0xE3D5FA)), 1);
        Paint wall = Paint.Of((p, _) => p.Y is > 1.0f and < 1.2f ? Color.Hex(0xFF9DB8) : p.Y < 1.0f ? Color.Hex(0xDCE4FF) : Color.Hex(0xF3EEFF));
        b.RoundedBox(new Vector3(0, Height / 2, BackZ + 0.1f), new Vector3(2 * HalfWidth + 0.4f, Height, 0.2f), 0.01f, wall, 1);
        foreach (float side in new[] { -1f, 1f })
            b.RoundedBox(new Vector3(side * (HalfWidth + 0.1f), Height / 2, -1), new Vector3(0.2f, Height, 8), 0.01f, wall, 1);
        b.RoundedBox(new Vector3(0, Height + 0.05f, -1), new Vector3(2 * HalfWidth + 0.4f, 0.1f, 8), 0.01f, Color.White, 1);
        // The beam the bag hangs from.
        b.RoundedBox(new Vector3(0, HookHeight + 0.12f, 0.3f), new Vector3(2 * HalfWidth, 0.16f, 0.2f), 0.03f, Color.Hex(0xF2D6A2), 1);
        // A window with sky.
        b.RoundedBox(new Vector3(-1.6f, 1.95f, BackZ - 0.01f), new Vector3(1.3f, 1.0f, 0.05f), 0.04f, Color.White, 1);
        b.RoundedBox(new Vector3(-1.6f, 1.95f, BackZ - 0.04f), new Vector3(1.12f, 0.82f, 0.04f), 0.02f, Paint.Of((p, _) => p.Y < 1.75f ? Color.Hex(0x9FE0B0) : Color.Hex(0xBFE6FA)), 1);
        // A bench with two dumbbells, and a ball.
        b.RoundedBox(new Vector3(1.8f, 0.4f, 1.9f), new Vector3(1.4f, 0.1f, 0.4f), 0.04f, Color.Hex(0xFFB7CF), 2);
        foreach (float x in new[] { 1.25f, 2.35f }) b.RoundedBox(new Vector3(x, 0.18f, 1.9f), new Vector3(0.08f, 0.36f, 0.32f), 0.02f, Color.Hex(0xE58FB0), 1);
        foreach (float x in new[] { 1.5f, 1.95f })
        {
            b.Tube([new(x - 0.12f, 0.5f, 1.85f), new(x + 0.12f, 0.5f, 1.85f)], _ => 0.02f, Color.Hex(0xB8B8C8), segments: 2, sides: 8);
            foreach (float e in new[] { -0.12f, 0.12f }) b.Ellipsoid(new Vector3(x + e, 0.5f, 1.85f), new Vector3(0.04f, 0.07f, 0.07f), Color.Hex(0x6F7BE8), 10, 6);
        }
        b.Ellipsoid(new Vector3(-2.3f, 0.3f, 1.5f), new Vector3(0.3f, 0.3f, 0.3f), Paint.Of((p, _) => MathF.Sin(p.X * 14) > 0 ? Color.Hex(0xFFD166) : Color.Hex(0xFF9D5C)), 20, 12);
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildBag()
    {
        var b = new MeshBuilder();
        float top = -(HookHeight - 0.35f - BagLength);
        // Chain links from the hook to the bag's top.
        for (float y = 0; y > top; y -= 0.08f) b.Ellipsoid(new Vector3(0, y - 0.04f, 0), new Vector3(0.025f, 0.045f, 0.012f), Color.Hex(0xC8C8D8), 8, 4);
        var red = Color.Hex(0xFF6F7D);
        b.Lathe([(0, top - BagLength), (BagRadius * 0.8f, top - BagLength), (BagRadius, top - BagLength + 0.12f), (BagRadius, top - 0.1f), (BagRadius * 0.7f, top), (0, top)],
            Paint.Of((p, _) => MathF.Abs(p.Y - (top - BagLength * 0.5f)) < 0.08f ? Color.White : red), 24);
        b.Lathe([(0, top + 0.02f), (BagRadius * 0.72f, top + 0.02f), (BagRadius * 0.72f, top - 0.02f), (0, top - 0.02f)], Color.Hex(0x5A3D6B), 24);
        // Bake as it hangs, hook at its height.
        foreach (ref var v in b.Vertices)
            v.Color = (Color.Unpack(v.Color) * Light.At(v.Position + new Vector3(0, HookHeight, 0), v.Normal)).Pack();
        return b.ToMesh();
    }
}
