using Quillo.Content.Shapes;
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The rooms, furnished simply until the girl moves in: each a pastel room with a sofa, a rug, a window and a plant, with the HUD,
/// revealed by the room's cover with a tip.
/// </summary>
public static class HomeSceneRecipe
{
    // Built on first visit and kept, so that coming back costs nothing.
    private static readonly Lazy<Mesh> s_playRoom = new(() => Room(Color.Hex(0xFFE9F3), Color.Hex(0xFFD166)));

    public static IEnumerable<SceneRecipe> Recipes { get; } =
    [
        LivingRoomRecipe.Recipe,
        new("LittleGameSelector", scene => Build(scene, Color.Hex(0xFFE9F3), s_playRoom.Value)),
    ];

    private static IEnumerable<object?> Build(Scene scene, Color wall, Mesh room)
    {
        scene.Add(RoomKit.Camera(wall, new Vector3(0, 1.15f, -2.7f), new Vector3(6, 0, 0)));
        scene.Add(new Node("Room") { new MeshRenderer(room, new Material { Shading = Shading.Toon }) });
        yield return null;

        // She stands on the rug facing the camera; her clip controller and room driver ride on her.
        scene.Add(RoomKit.TalkBack());
        scene.Add(RoomKit.Girl(new Vector3(0, 0, 0.6f), 180));
        yield return null;

        foreach (var node in RoomKit.CoverAndHud()) scene.Add(node);
    }

    private static Mesh Room(Color wall, Color sofa)
    {
        var b = new MeshBuilder();
        var floor = Color.Hex(0xF2C99C);
        b.RoundedBox(new Vector3(0, -0.05f, 1), new Vector3(8, 0.1f, 8), 0.02f, floor);
        b.RoundedBox(new Vector3(0, 2, 3), new Vector3(8, 4.2f, 0.2f), 0.02f, wall);
        b.RoundedBox(new Vector3(-3.2f, 2, 0), new Vector3(0.2f, 4.2f, 8), 0.02f, wall.Darker(0.05f));
        b.RoundedBox(new Vector3(3.2f, 2, 0), new Vector3(0.2f, 4.2f, 8), 0.02f, wall.Darker(0.05f));
        // Window with its sky and frame.
        b.RoundedBox(new Vector3(-1.1f, 2.2f, 2.88f), new Vector3(1.5f, 1.3f, 0.05f), 0.04f, Color.White);
        b.RoundedBox(new Vector3(-1.1f, 2.2f, 2.85f), new Vector3(1.3f, 1.1f, 0.05f), 0.02f, Color.Hex(0xA8DDF5));
        // Rug.
        b.Ellipsoid(new Vector3(0, 0.01f, 0.6f), new Vector3(1.9f, 0.02f, 1.3f), Color.Hex(0xE3D5FA), 32, 4);
        // Sofa: seat, back and arms.
        b.RoundedBox(new Vector3(1.1f, 0.3f, 2.2f), new Vector3(2.2f, 0.5f, 0.9f), 0.15f, sofa);
        b.RoundedBox(new Vector3(1.1f, 0.75f, 2.6f), new Vector3(2.2f, 0.8f, 0.25f), 0.12f, sofa.Darker(0.08f));
        b.RoundedBox(new Vector3(0.05f, 0.5f, 2.2f), new Vector3(0.25f, 0.6f, 0.9f), 0.1f, sofa.Darker(0.04f));
        b.RoundedBox(new Vector3(2.15f, 0.5f, 2.2f), new Vector3(0.25f, 0.6f, 0.9f), 0.1f, sofa.Darker(0.04f));
        b.RoundedBox(new Vector3(0.6f, 0.7f, 2.3f), new Vector3(0.45f, 0.4f, 0.15f), 0.12f, Color.Hex(0xFFD166));
        // A potted plant in the corner.
        b.Transform = Matrix4x4.CreateTranslation(2.55f, 0, 2.3f);
        b.Lathe([(0.0f, 0.0f), (0.22f, 0.02f), (0.28f, 0.45f), (0.3f, 0.5f), (0.0f, 0.5f)], Color.Hex(0xF28C74), 20);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            var tip = new Vector3(MathF.Cos(a) * 0.45f, 1.3f + (i % 3) * 0.15f, MathF.Sin(a) * 0.45f);
            b.Tube([new Vector3(0, 0.45f, 0), tip * new Vector3(0.4f, 0.8f, 0.4f), tip], t => 0.09f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x6CC48A), flatten: 0.3f, segments: 8, sides: 6);
        }
        b.Transform = Matrix4x4.Identity;
        return b.ToMesh();
    }
}
