/*
 * Builds the loading screen's node tree and hands the parts that change to one
 * LoadingSceneManager. Build makes the bar, card, ad space and fader first, because the manager
 * takes references to them, then adds the canvas and finally the node carrying the manager.
 */
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game;
using Quillo.Game.App;

namespace Quillo.Content;

/// <summary>"LoadScreen", between a room and a heavy scene: a card with a spinner, the bar and a tip, and room for a native ad on top.</summary>
public static class LoadScreenRecipe
{
    private static readonly string[] Tips = ["tip_pat", "tip_feed", "tip_sleep", "tip_games", "tip_talk"];

    public static SceneRecipe Recipe { get; } = new(SceneChangerBehaviourScript.LOADING_SCENE, Build);

    private static IEnumerable<object?> Build(Scene scene)
    {
        // Held in a variable because the card lays it out while the manager below needs its
        // ProgressBar component.
        var bar = Kit.ProgressBar("LoadingBar", 0, Theme.Beauty, width: 300, height: 26);
        var picture = LoadingArt.Picture;
        // The tip is picked anew from Tips each time the screen is built.
        var card = Kit.Card("LoadingCard", new Vector2(400, 320),
            Kit.Spinner("Spinner", 64).At(0.5f, 1, 0, -68),
            Kit.Label("loading", size: 24, name: "LoadingText").At(0.5f, 1, 0, -134),
            bar.At(0.5f, 1, 0, -180),
            Kit.Label(Dice.Pick(Tips), size: 17, color: Theme.PlumSoft, name: "Tip", width: 340).At(0.5f, 0, 0, 58)).At(0.5f, 0.42f);
        var nativeAd = new Node("NativeAdPlacement") { new Widget(new Vector2(440, 230)) }.At(0.5f, 1, 0, -150);
        var fader = new Node("Fader") { new Widget(), new Sprite(Painter.White) { Color = Color.White.WithAlpha(0.85f) } }.Stretched();
        // The white cover starts inactive, so it hides nothing until something activates it
        // through the manager's reference.
        fader.SetActive(false);
        var manager = new LoadingSceneManager
        {
            autoLoading = true,
            slider = bar.GetComponent<ProgressBar>(),
            Fader = fader,
            NativeAdPlacementTarget = nativeAd.Widget(),
            LoadingObjPanel = card,
        };
        scene.Add(Kit.CanvasRoot("LoadingCanvas",
            new Node("Backdrop") { new Widget(new Vector2(picture.Width, picture.Height)), new Sprite(picture), new BackgroundScaler { showDebugLog = false } },
            nativeAd,
            card,
            fader));
        scene.Add(new Node("Loader") { manager });
        // Nothing is yielded, so the first step of the enumeration builds the whole screen; this
        // line is what makes the method an iterator.
        yield break;
    }
}
