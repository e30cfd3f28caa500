namespace Quillo.Content;

/// <summary>The first scene: the title picture, a loading bar and the title song, while the home loads behind it.</summary>
public static class StartSceneRecipe
{
    public static SceneRecipe Recipe { get; } = new(GameContent.StartScene, Build);

    private static IEnumerable<object?> Build(Scene scene)
    {
        scene.Add(new Node("Title") { new TitleBackdrop(TitleArt.Create()) });
        scene.Add(new Node("Music") { new SongPlayer("title") });
        yield break;
    }
}

/// <summary>Draws a picture over the whole screen, cut to cover it.</summary>
public sealed class TitleBackdrop(Texture picture) : Component
{
    protected override void OnGui()
    {
        float scale = Math.Max(Screen.Width / (float)picture.Width, Screen.Height / (float)picture.Height);
        var size = new Vector2(picture.Width, picture.Height) * scale;
        Gui.Painter.Image(picture, Rect.Around(new Vector2(Screen.Width, Screen.Height) / 2, size), Rect.Unit, Color.White);
    }
}
