using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Tests.Played;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class StartStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_new_player_sees_the_bar_fill_then_meets_the_cloak_room_and_comes_back_to_the_living_room()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        Played.Run(typeof(StartStories), nameof(FirstRun), data.Path);
        Played.Run(typeof(StartStories), nameof(SecondRun), data.Path);
    }

    private static void FirstRun(string folder)
    {
        using var player = Player.Start(dataFolder: folder);
        Assert.Equal("Start_Scene", player.Scene.Name);
        var bar = player.Find("LoadingBar").GetComponent<ProgressBar>()!;

        // The bar rises at two units a second, so the room comes no sooner than half a second after loading began.
        player.Wait(seconds: 0.25f);
        Assert.InRange(bar.Value, 0.2f, 0.9f);
        Assert.Equal("Start_Scene", player.Scene.Name);

        // Once the bar passes 0.6, one app-open ad takes the screen; nothing moves behind it until the player closes it.
        player.WaitUntil(() => ScreenHold.IsHeld, timeoutSeconds: 3, what: "the app-open ad");
        int held = player.Frames;
        string behind = player.Scene.Name;
        player.Wait(seconds: 2);
        Assert.True(ScreenHold.IsHeld);
        Assert.Equal(behind, player.Scene.Name);
        player.Key(Key.Escape);
        Assert.False(ScreenHold.IsHeld);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        Assert.True(held >= 18, $"The ad came before the bar passed 0.6, after {held} frames.");
        Assert.False(ScreenHold.IsHeld);

        // The room's cover reveals it, with a tip, and stays for later fades.
        var cover = player.Wait(frames: 1).Find("SleepSceneModifier").GetComponent<Quillo.Game.FadeIn>()!;
        Assert.True(cover.IsShowing);
        Assert.NotEqual("", player.Find("Tip").GetComponent<Label>()!.Text);
        player.Wait(seconds: 1.5f);
        Assert.False(cover.IsShowing);
        Assert.False(cover.IsDestroyed);
        Assert.Equal(0, Runtime.ErrorCount);

        // The first outfit choice sets this (played in the wardrobe's own story); here it is set as that choice would.
        DALPetInfo.HasSeenStoryIntro = true;
    }

    private static void SecondRun(string folder)
    {
        using var player = Player.Start(dataFolder: folder);
        Routes.PastTheStartAd(player);
        player.WaitForScene("LivingRoom_Scene", timeoutSeconds: 5);
        Assert.True(File.Exists(Path.Combine(folder, "lumiora")), "The pet's info was never saved.");

        // The back key in a main room takes the room's banner down and quits.
        var ads = Quillo.Game.Monetization.MobileAdsManager.Instance!;
        player.WaitUntil(() => ads.HasBannerShow, timeoutSeconds: 5, what: "the room's banner");
        player.Key(Key.Escape);
        Assert.True(Runtime.QuitRequested, "The back key did not quit from the living room.");
        Assert.False(ads.HasBannerShow, "The banner stayed up as the game quit.");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_then_lets_the_target_in()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(StartStories), nameof(LoadingRoute));
    }

    private static void LoadingRoute()
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene");

        Commondata._sceneToLoad = "LivingRoom_Scene";
        player.Open("LoadScreen");
        int opened = player.Frames;
        var bar = player.Find("LoadingBar").GetComponent<ProgressBar>()!;
        player.Wait(seconds: 0.25f);
        Assert.InRange(bar.Value, 0.05f, 0.6f);
        player.WaitForScene("LivingRoom_Scene", timeoutSeconds: 5);
        // The bar runs from 0 to 1 at two units a second, then 0.2 s pass: at least 0.7 s in all.
        Assert.True(player.Frames - opened >= 42, $"The room came {player.Frames - opened} frames after the loading screen.");
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
