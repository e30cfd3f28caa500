using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The hallway: a short sunny corridor, its back wall holding three signed doors (living room, garden, training room), a long
/// runner on the boards, coat hooks and a plant. World metres, the back wall at z = <see cref="BackZ"/> facing the camera.
/// </summary>
public static class HallWayArt
{
    public const float HalfWidth = 3.0f;
    public const float BackZ = 2.5f;
    public const float Height = 3.2f;
    public const float DoorWidth = 0.84f, DoorHeight = 2.0f;

    /// <summary>The doors left to right: the scene, its x, the sign's words and icon, and its leaf and accent colours.</summary>
    public static IReadOnlyList<(string Scene, float X, string Term, string Icon, Color Leaf, Color Accent)> Doors { get; } =
    [
        ("LivingRoom_Scene", -1.3f, "door_living", DoorSigns.House, Color.Hex(0xFFCBDC), Color.Hex(0xFF7AA8)),
        ("OutDoor_Scene", 0f, "door_garden", DoorSigns.Flower, Color.Hex(0xA8E6C4), Color.Hex(0x4FB889)),
        ("Sport_Scene", 1.3f, "door_sport", DoorSigns.Glove, Color.Hex(0xBCC3F7), Color.Hex(0x6F7BE8)),
    ];

    private static readonly RoomLight Light = RoomLight.Soft with { Key = new Color(0.32f, 0.29f, 0.24f) };

    private static readonly Lazy<Mesh> s_shell = new(BuildShell);
    private static readonly Lazy<Mesh>[] s_doors = [.. Enumerable.Range(0, 3).Select(i => new Lazy<Mesh>(() => BuildDoor(i)))];

    public static Mesh Shell => s_shell.Value;

    /// <summary>The door of <see cref="Doors"/>[i] with its frame, about the foot of its middle, facing -z.</summary>
    public static Mesh Door(int i) => s_doors[i].Value;

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        var boards = Color.Hex(0xEBC08E);
        b.RoundedBox(new Vector3(0, -0.05f, -1), new Vector3(2 * HalfWidth, 0.1f, 8), 0.01f,
            Paint.Of((p, _) => ((int)MathF.Floor((p.X + 10) / 0.3f) % 2 == 0) ? boards : boards.Darker(0.05f)), 1);
        var wall = Color.Hex(0xFFF1C9);
        var stripe = Color.Hex(0xFFE39E);
        Paint paper = Paint.Of((p, _) => p.Y < 0.9f ? Color.Hex(0xF2D6A2) : ((int)MathF.Floor((p.X + p.Z + 20) / 0.25f) % 2 == 0 ? wall : stripe));
        b.RoundedBox(new Vector3(0, Height / 2, BackZ + 0.1f), new Vector3(2 * HalfWidth + 0.4f, Height, 0.2f), 0.01f, paper, 1);
        foreach (float side in new[] { -1f, 1f })
            b.RoundedBox(new Vector3(side * (HalfWidth + 0.1f), Height / 2, -1), new Vector3(0.2f, Height, 8), 0.01f, paper, 1);
        b.RoundedBox(new Vector3(0, Height + 0.05f, -1), new Vector3(2 * HalfWidth + 0.4f, 0.1f, 8), 0.01f, Color.White, 1);
        // Dado rail and skirting.
        b.RoundedBox(new Vector3(0, 0.9f, BackZ - 0.01f), new Vector3(2 * HalfWidth, 0.05f, 0.04f), 0.015f, Color.White, 1);
        b.RoundedBox(new Vector3(0, 0.06f, BackZ - 0.01f), new Vector3(2 * HalfWidth, 0.12f, 0.04f), 0.015f, Color.White, 1);
        // The runner, with a border.
        b.RoundedBox(new Vector3(0, 0.006f, -0.5f), new Vector3(1.5f, 0.012f, 5.6f), 0.005f, Color.Hex(0xE3D5FA), 1);
        b.RoundedBox(new Vector3(0, 0.01f, -0.5f), new Vector3(1.2f, 0.012f, 5.3f), 0.005f, Color.Hex(0xC9A6F5), 1);
        // Coat hooks on the left wall with a hat and a scarf.
        b.RoundedBox(new Vector3(-HalfWidth + 0.02f, 1.7f, 0.2f), new Vector3(0.04f, 0.12f, 1.2f), 0.02f, Color.Hex(0xF2D6A2), 1);
        b.Ellipsoid(new Vector3(-HalfWidth + 0.15f, 1.65f, 0.4f), new Vector3(0.12f, 0.14f, 0.14f), Color.Hex(0xFF9DB8), 12, 8);
        b.Tube([new(-HalfWidth + 0.1f, 1.7f, -0.1f), new(-HalfWidth + 0.16f, 1.2f, -0.05f), new(-HalfWidth + 0.12f, 0.9f, -0.15f)], _ => 0.06f, Color.Hex(0x9CD8F0), flatten: 0.4f, segments: 8, sides: 6);
        // A plant by the right wall.
        b.Transform = Matrix4x4.CreateTranslation(HalfWidth - 0.4f, 0, 1.6f);
        b.Lathe([(0, 0), (0.18f, 0), (0.24f, 0.4f), (0, 0.4f)], Color.Hex(0xF59A80), 20);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            b.Tube([new(0, 0.4f, 0), new(MathF.Cos(a) * 0.2f, 0.9f + (i % 3) * 0.12f, MathF.Sin(a) * 0.2f), new(MathF.Cos(a) * 0.38f, 1.1f + (i % 2) * 0.15f, MathF.Sin(a) * 0.38f)],
                t => 0.1f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x6CC48A), flatten: 0.3f, segments: 8, sides: 6);
        }
        b.Transform = Matrix4x4.Identity;
        // A round window light high on the back wall between the doors.
        foreach (float x in new[] { -2.3f, 2.3f })
        {
            b.Ellipsoid(new Vector3(x, 2.45f, BackZ - 0.02f), new Vector3(0.16f, 0.16f, 0.05f), Color.Hex(0xFFF8DA).Lighter(0.3f), 14, 6);
            b.RoundedBox(new Vector3(x, 2.25f, BackZ - 0.03f), new Vector3(0.08f, 0.12f, 0.05f), 0.02f, Color.Hex(0xF2D6A2), 1);
        }
        LightBake.Bake(b, Light);
        return b.ToMesh();
    }

    private static Mesh BuildDoor(int i)
    {
        var (_, x, _, _, leaf, accent) = Doors[i];
        var b = new MeshBuilder();
        b.RoundedBox(new Vector3(0, DoorHeight / 2 + 0.04f, -0.03f), new Vector3(DoorWidth + 0.16f, DoorHeight + 0.08f, 0.06f), 0.03f, Color.White, 1);
        b.RoundedBox(new Vector3(0, DoorHeight / 2, -0.07f), new Vector3(DoorWidth, DoorHeight, 0.05f), 0.04f,
            Paint.Of((p, _) => Color.Lerp(leaf, leaf.Lighter(0.18f), p.Y / DoorHeight)), 2);
        b.RoundedBox(new Vector3(0, 0.55f, -0.1f), new Vector3(0.56f, 0.62f, 0.02f), 0.05f, leaf.Lighter(0.3f), 1);
        b.Ellipsoid(new Vector3(0, 1.47f, -0.1f), new Vector3(0.37f, 0.37f, 0.02f), accent, 28, 4);
        b.Ellipsoid(new Vector3(0.32f, 1.0f, -0.13f), new Vector3(0.045f, 0.045f, 0.04f), Color.Hex(0xFFD86B), 12, 8);
        foreach (ref var v in b.Vertices)
        {
            var world = v.Position + new Vector3(x, 0, BackZ);
            v.Color = (Color.Unpack(v.Color) * Light.At(world, v.Normal)).Pack();
        }
        return b.ToMesh();
    }
}
