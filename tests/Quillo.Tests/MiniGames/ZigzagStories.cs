using Quillo.Content.MiniGames;
using Quillo.Desktop.Sdk;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.Zigzag;
using Quillo.Tests.Played;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The zigzag runner from the game corner's tile, played by clicks: a driver turns at every corner past three speed levels, then lets
/// the car run off the road; a video puts it back on the road, the run goes on, and the exit pays the run's coins once and returns to
/// the corner at full speed. A long drive keeps the number of objects in the scene flat.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class ZigzagStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void Three_speed_levels_a_crash_a_continue_by_video_and_the_exit_pay_the_run_s_coins_once()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Played.Run(typeof(ZigzagStories), nameof(DriveCrashContinueLeave), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    [Fact]
    public void A_long_drive_lays_road_ahead_and_takes_it_away_behind_so_the_scene_stays_the_same_size()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Played.Run(typeof(ZigzagStories), nameof(LongDrive));
    }

    private static Player Arrive()
    {
        var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        Routes.FromHub(player, ZigzagRecipe.Name);
        return player;
    }

    private static void DriveCrashContinueLeave(string shots)
    {
        using var player = Arrive();
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        var game = ZIRGameController.instance!;
        var car = game.Car!;
        // The run waits, still, for the first click; it greets the player with one coin already.
        Assert.True(game.isPaused);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(1, game.coin);
        var standing = car.Position;
        player.Wait(seconds: 1);
        Assert.Equal(standing, car.Position);
        Shot("zigzag-ready");

        int coinsBefore = DALPetExp.GetCoinCount();
        player.Tap("PromptCard");
        Assert.True(game.gameStart);
        Assert.Null(Node.FindByName("StartPrompt"));
        var driver = new ZigzagDriver(player);
        var message = player.Find("LevelMessage").Find("Base/Text")!.GetComponent<Label>()!;
        int levelAt = -1;
        for (int frame = 0; game.gameSpeed < 1.3f - 1e-4f; frame++)
        {
            Assert.True(frame < 60 * 120, $"Three speed levels not reached in two minutes: score {game.score}.");
            Assert.True(car.Node.ActiveSelf, $"The driver left the road after {driver.Turns} turns, at {car.Position}.");
            driver.Step();
            if (levelAt < 0 && game.gameSpeed > 1.05f)
            {
                levelAt = frame;
                Assert.Contains(message.Text, game.levelUpMessages);
            }
            // The words have sprung up over the car by now.
            if (frame == levelAt + 20) Shot("zigzag-level");
        }
        // Every level runs the whole game faster: 1.3 after three.
        Assert.Equal(1.3f, Time.TimeScale, 3);
        Assert.True(game.score >= 1500);
        Assert.True(driver.Turns >= 3);
        Assert.Equal(game.highScore, Prefs.GetInt(ZigzagRecipe.Name + "_HighScore"));

        // Hands off: the car runs past the next corner and off the road.
        player.WaitUntil(() => !car.Node.ActiveSelf, timeoutSeconds: 20, what: "the crash");
        Assert.NotNull(Node.FindWithTag("PLayerCrash"));
        player.Wait(seconds: 0.5f);
        Shot("zigzag-crash");
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return game.isGameOver;
        }, timeoutSeconds: 10, what: "the result panel");
        player.Wait(seconds: 0.6f);
        Assert.True(player.Find("ResultPanel").ActiveInHierarchy);
        Assert.Equal(game.score.ToString(System.Globalization.CultureInfo.CurrentCulture), player.Find("ResultPanel").Find("Card/Score")!.GetComponent<Label>()!.Text);
        // Nothing is paid before the restart or the exit.
        Assert.Equal(coinsBefore, DALPetExp.GetCoinCount());
        Shot("zigzag-result");

        var crashedAt = car.Position;
        player.Tap("Continue");
        Assert.Null(Node.FindByName("ResultPanel"));
        Assert.True(player.Find("ContinueOffer").ActiveInHierarchy);
        player.WaitUntil(() => player.Find("Watch").GetComponent<Button>()!.Interactable, timeoutSeconds: 10, what: "a video to be ready");
        player.Wait(seconds: 0.5f);
        Shot("zigzag-offer");
        player.Tap("Watch");
        var network = DesktopSdks.Ads!;
        Assert.NotNull(network.Showing);
        player.Wait(seconds: SampleFullScreenAd.RewardSeconds + 0.5f);
        player.Tap(network.Showing!.CloseButtonCentre);
        player.Wait(seconds: 0.5f);
        // Back on the road, the result panel gone, the wreck cleared, waiting for a click to go on.
        Assert.True(car.Node.ActiveSelf);
        Assert.False(game.isGameOver);
        Assert.Null(Node.FindByName("ResultPanel"));
        Assert.Null(Node.FindWithTag("PLayerCrash"));
        Assert.True(game.isPaused);
        Assert.True(player.Find("StartPrompt").ActiveInHierarchy);
        Assert.True(Physics.Raycast(new Ray(car.Position + Vector3.UnitY, -Vector3.UnitY), out _, 3, Layers.Mask("Road")), $"The car stands off the road at {car.Position}.");
        Assert.True(Vector3.Distance(crashedAt, car.Position) < 2.5f);
        Shot("zigzag-continued");

        driver.PassCornersAt(car.Position);
        player.Tap("PromptCard");
        Assert.Equal(1.3f, Time.TimeScale, 3);
        int turns = driver.Turns;
        for (int frame = 0; driver.Turns < turns + 2; frame++)
        {
            Assert.True(frame < 60 * 30, "No two more corners after the continue.");
            Assert.True(car.Node.ActiveSelf, $"The driver left the road after the continue, at {car.Position}.");
            driver.Step();
        }

        // The exit asks first and holds the run still; yes ends it at once with the result panel.
        float periodStart = LittleGameData.Game_Start_Time;
        var happiness = DALPetStatus.GetStatusObj_Happy()!;
        happiness.DecreaseRatio = 0;
        happiness.m_value = 30;
        player.Tap("Exit");
        Assert.True(player.Find("ExitPanel").ActiveInHierarchy);
        Assert.Equal(0, Time.TimeScale);
        player.Tap("Yes");
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return game.isGameOver;
        }, timeoutSeconds: 5, what: "the result panel after yes");
        Assert.Null(Node.FindByName("StartPrompt"));
        int earned = game.coin;
        float before = happiness.GetValue(), pressed = Time.Now;
        player.Tap("Back");
        float left = Time.Now;
        // A second press while the corner loads pays nothing more.
        player.Key(Key.Escape);
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LittleGameExit.HubScene;
        }, timeoutSeconds: 10, what: "the hub");
        player.Wait(seconds: 0.5f);
        Assert.Equal(coinsBefore + earned, DALPetExp.GetCoinCount());
        float rise = happiness.GetValue() - before;
        Assert.InRange(rise, (pressed - periodStart) / 5 - 0.001f, (left - periodStart) / 5 + 0.001f);
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void LongDrive()
    {
        using var player = Arrive();
        var game = ZIRGameController.instance!;
        player.Tap("PromptCard");
        var driver = new ZigzagDriver(player);
        int Count() => Scenes.Current.AllNodes().Count();
        var counts = new List<int>();
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            Assert.True(game.Car!.Node.ActiveSelf, $"The driver left the road after {driver.Turns} turns.");
            driver.Step();
            if (frame % 600 == 599) counts.Add(Count());
        }
        Assert.True(driver.Turns > 35, $"Only {driver.Turns} turns in the drive.");
        // After the first stretch, the scene holds no more than it did then, give or take the random road.
        int settled = counts[1];
        Assert.All(counts.Skip(2), n => Assert.InRange(n, settled * 0.6, settled * 1.4));
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
