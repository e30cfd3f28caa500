/*
 * Boots small scenes and steps them at 60 frames a second to check how a backdrop is scaled, when
 * a fade cover goes, and which buttons lose their state pictures. Each scene test builds its nodes
 * first, hands them to Play, then runs frames, because the components do their work as frames
 * pass. The loading bar's rule is a plain calculation and needs no scene.
 */
using Quillo.Game;

namespace Quillo.Tests.App;

/// <summary>
/// Tests of one collection do not run side by side, which matters here because Screen, Scenes,
/// Runtime and FadeIn.main are static and shared.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class CoverAndBackgroundTests
{
    private static void Play(string scene, Action<Scene> build)
    {
        Scenes.Register(new SceneRecipe(scene, s => { build(s); return []; }));
        Runtime.Boot(scene);
    }

    [Theory]
    [InlineData(BackgroundScaler.ScaleMode.Cover, 10 / 10.8f)]
    [InlineData(BackgroundScaler.ScaleMode.Fit, 5 / 19.2f)]
    public void A_world_picture_on_a_tall_screen_scales_by_its_height_to_cover_and_its_width_to_fit(BackgroundScaler.ScaleMode mode, float expected)
    {
        // An orthographic size of 5 shows 10 units of height, so this screen sees 5 by 10. The
        // picture counts as 19.2 by 10.8 units: covering takes the larger ratio, 10 / 10.8, and
        // fitting the smaller, 5 / 19.2.
        Screen.Set(540, 1080, 160);
        var scaler = new BackgroundScaler { scaleMode = mode, showDebugLog = false };
        var picture = new Node("Picture") { new SpriteRenderer(new Texture(1920, 1080)), scaler };
        Play($"Backdrop{mode}", s =>
        {
            s.Add(new Node("Camera") { new Camera { Orthographic = true, OrthographicSize = 5 } }).Tag = "MainCamera";
            s.Add(picture);
        });
        Runtime.Frame(1 / 60f);
        Assert.Equal(expected, picture.Transform.LocalScale.X, 4);

        // Turning the screen refits on the next frame: now it is wider than the picture.
        Screen.Set(1080, 540, 160);
        Runtime.Frame(1 / 60f);
        // The view is now 20 by 10 units, so the ratios swap roles: width decides the cover and
        // height the fit.
        float wide = mode == BackgroundScaler.ScaleMode.Cover ? 20 / 19.2f : 10 / 10.8f;
        Assert.Equal(wide, picture.Transform.LocalScale.X, 4);
        // The screen size outlives the test, so it is set to a portrait size again for whatever
        // runs next.
        Screen.Set(540, 960, 160);
    }

    [Fact]
    public void A_cover_asked_for_during_the_opening_reveal_is_ignored_and_the_cover_goes_when_the_reveal_ends()
    {
        var cover = new FadeIn { Duration = 1 };
        Play("CoverReveal", s => s.Add(new Node("SleepSceneModifier") { cover }));
        Runtime.Frame(1 / 60f);
        Assert.Same(cover, FadeIn.main);
        cover.StartFadeOut(1);
        Assert.False(cover.isFadeOut);
        // Seventy frames are about 1.17 s, enough for the one-second reveal to end and the cover
        // to destroy itself.
        for (int i = 0; i < 70; i++) Runtime.Frame(1 / 60f);
        Assert.True(cover.IsDestroyed);

        // Without AutoDestroy the cover survives its reveal, so the same object can be asked to
        // fade out afterwards.
        var kept = new FadeIn { Duration = 0.5f, AutoDestroy = false };
        Play("CoverKept", s => s.Add(new Node("SleepSceneModifier") { kept }));
        for (int i = 0; i < 40; i++) Runtime.Frame(1 / 60f);
        Assert.False(kept.IsShowing);
        kept.StartFadeOut(1);
        Assert.True(kept.isFadeOut);
        kept.StartFadeIn(1);
        Assert.True(kept.IsShowing);
        // Two seconds pass, twice the length of the fades asked for, and the cover must still be
        // up and not done.
        for (int i = 0; i < 120; i++) Runtime.Frame(1 / 60f);
        Assert.False(kept.Done);
        Assert.True(kept.IsShowing);
    }

    [Fact]
    public void Buttons_shown_under_the_normal_picture_keeper_show_their_normal_picture_in_every_state()
    {
        var art = new Quillo.Engine.Ui.SpriteArt(_ => new Texture(1, 1), new Vector2(1));
        Quillo.Engine.Ui.Button Pictured() => new() { HoverArt = art, PressedArt = art, DisabledArt = art };
        Quillo.Engine.Ui.Button own = Pictured(), shown = Pictured(), hidden = Pictured();
        var hiddenNode = new Node("Hidden") { new Quillo.Engine.Ui.Widget(), hidden };
        // Switched off before the scene runs, so the keeper passes this button by and its pictures
        // stay, as the last assertion checks.
        hiddenNode.SetActive(false);
        Play("NormalPictures", s => s.Add(new Node("Bar")
        {
            new Quillo.Engine.Ui.Widget(), own, new ButtonSprite2Normal(),
            new Node("Shown") { new Quillo.Engine.Ui.Widget(), shown }, hiddenNode,
        }));
        Runtime.Frame(1 / 60f);
        foreach (var button in new[] { own, shown }) Assert.True(button.HoverArt is null && button.PressedArt is null && button.DisabledArt is null);
        Assert.Same(art, hidden.PressedArt);
    }

    /// <summary>
    /// A step is cut short at the target: 0.9 plus 0.3 would be 1.2 but gives 1.0. It works
    /// downward too, 1.0 toward 0.2 giving 0.7, and stays put when already there.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1.0f, 0.3f, 0.3f)]
    [InlineData(0.9f, 1.0f, 0.3f, 1.0f)]
    [InlineData(1.0f, 0.2f, 0.3f, 0.7f)]
    [InlineData(0.5f, 0.5f, 0.3f, 0.5f)]
    public void The_loading_bar_approaches_its_target_without_passing_it(float from, float to, float amount, float expected) =>
        Assert.Equal(expected, LoadSceneScript.Approach(from, to, amount), 5);
}
