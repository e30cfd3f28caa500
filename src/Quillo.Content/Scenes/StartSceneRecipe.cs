using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>The first scene: the title picture, a loading bar and the title song, while the first room loads behind it.</summary>
public static class StartSceneRecipe
{
    public static SceneRecipe Recipe { get; } = new(GameContent.StartScene, Build);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var bar = Kit.ProgressBar("LoadingBar", 0, Theme.Happiness, width: 320, height: 28).At(0.5f, 0, 0, 120);
        var loader = new LoadSceneScript { LoadingProgressBar = bar.GetComponent<ProgressBar>() };
        var picture = TitleArt.Picture;
        // The boot object outlives the scene: the coin earner lives on it for the whole run, so its baseline is never lost, and so do
        // the upgrade timers and the watcher that puts a finished upgrade in use.
        scene.Add(new Node("Boot") { new InitController(), new StatusController(), new CoinsEarnerController(), new ItemUpgradeController(), new UpgradingMessage() });
        scene.Add(new Node("Loader") { loader });
        scene.Add(Kit.Root("TitleScreen",
            new Node("Backdrop") { new Widget(new Vector2(picture.Width, picture.Height)), new Sprite(picture), new BackgroundScaler { showDebugLog = false } },
            Kit.Label("loading", size: 22, name: "LoadingText").At(0.5f, 0, 0, 162),
            bar));
        foreach (var node in AdServices.Create()) scene.Add(node);
        scene.Add(new Node("Music") { new BackgroundMusicManager { sceneBGMs = MusicTable.Create() } });
        yield break;
    }
}
