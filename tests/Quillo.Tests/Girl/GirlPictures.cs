using Quillo.Content;
using Quillo.Content.Girl;

namespace Quillo.Tests.Girl;

/// <summary>
/// Pictures of her through the real window, in the living room: front, side, back and face, and strips of frames of every clip.
/// They go to the temporary folder, under "girl", to be looked at.
/// </summary>
[Collection(Ui.UiCollection.Name)]
public sealed class GirlPictures
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "girl");

    [Fact]
    public void SheIsDrawnFromEverySide()
    {
        using var player = Open();
        foreach (var (name, yaw, height, distance) in Views)
        {
            Frame(player, yaw, height, distance);
            var shot = player.Wait(frames: 2).Screenshot();
            File.WriteAllBytes(Path.Combine(Folder, $"view_{name}.png"), shot);
            var picture = Texture.Decode(shot)!;
            // Her middle is in the middle of the picture, and it is not the wall behind her.
            Assert.NotEqual(Pixel(picture, picture.Width / 2, 5), Pixel(picture, picture.Width / 2, picture.Height / 2));
        }
    }

    /// <summary>Five frames across each clip, from the front.</summary>
    [Fact(Explicit = true)]
    public void StripsOfEveryClip()
    {
        using var player = Open();
        var animator = Node.FindByName("Girl")!.GetComponent<Animator>()!;
        Frame(player, 20, 0.8f, 2.3f);
        foreach (string clip in GirlClips.Names)
        {
            animator.CrossFade(clip, 0);
            float length = animator.Current!.Length;
            for (int k = 0; k < 5; k++)
            {
                player.Wait(seconds: k == 0 ? 0 : length / 4 - 1 / 60f);
                File.WriteAllBytes(Path.Combine(Folder, $"clip_{clip}_{k}.png"), player.Screenshot());
            }
        }
    }

    private static readonly (string Name, float Yaw, float Height, float Distance)[] Views =
    [
        ("front", 0, 0.8f, 2.2f),
        ("three_quarter", 35, 0.8f, 2.2f),
        ("side", 90, 0.8f, 2.2f),
        ("back", 200, 0.8f, 1.6f),
        ("face", 0, 1.15f, 1.0f),
        ("face_side", 55, 1.15f, 1.1f),
    ];

    private static Player Open()
    {
        Directory.CreateDirectory(Folder);
        GameContent.Install();
        var player = Player.Start();
        Played.Routes.ToTheLivingRoom(player);
        return player;
    }

    // Turns the room's camera about her: yaw 0 looks at her face, 90 at her right side.
    private static void Frame(Player player, float yaw, float height, float distance)
    {
        var girl = Node.FindByName("Girl")!.Transform.Position;
        var camera = player.Find("Main Camera").Transform;
        var forward = new Vector3(MathF.Sin(yaw * Maths.ToRadians), 0, MathF.Cos(yaw * Maths.ToRadians));
        camera.Position = girl + new Vector3(0, height, 0) - forward * distance + new Vector3(0, 0.15f, 0);
        camera.Rotation = Maths.Euler(4, yaw, 0);
    }

    private static Color Pixel(Texture picture, int x, int y)
    {
        int i = (y * picture.Width + x) * 4;
        return new Color(picture.Pixels[i] / 255f, picture.Pixels[i + 1] / 255f, picture.Pixels[i + 2] / 255f);
    }
}
