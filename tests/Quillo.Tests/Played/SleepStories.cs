/*
 * Plays one visit to the bedroom in the running game and checks what the player would see. The
 * test method skips without a display and otherwise hands Sleeps by name to Played.Run. Sleeps
 * taps through a Player, then compares the pet's static data with the nodes in the scene. Its
 * parts build on each other: she must be asleep before the clock jumps, and awake again before the
 * bought rest is tried.
 */
using Quillo.Content;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

/// <summary>The bedroom played by mouse: lights out and she sleeps, the night passes, lights on and she wakes; a rest bought with coins.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class SleepStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_sleeps_when_the_light_goes_out_rests_through_the_night_and_wakes_when_it_goes_on()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        // An unset variable becomes an empty string, which Sleeps takes as no pictures wanted.
        Played.Run(typeof(SleepStories), nameof(Sleeps), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Sleeps(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }

        // From the living room by the sleep dial, as a player goes.
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        // The wait ends on the bedroom or on a held screen, because waiting for the scene alone
        // could time out behind an ad.
        player.Tap("Sleep").WaitUntil(() => Scenes.Current.Name == BedRoomRecipe.Name || ScreenHold.IsHeld, what: "the bedroom");
        // A room change may show an interstitial first; Escape closes it.
        if (ScreenHold.IsHeld) player.Key(Key.Escape);
        player.WaitForScene(BedRoomRecipe.Name).Wait(seconds: 2);
        var sleep = DALPetStatus.GetStatusObj_Sleep()!;
        // A low start leaves room for the rise checked after the clock jump.
        sleep.m_value = 30;
        var girl = player.Find("Girl");
        var anictl = girl.GetComponent<ZorvAniController>()!;
        var lightSwitch = player.Find("LightSwitch").GetComponent<LightHotSpot>()!;
        Shot("bed-0-awake");

        // The two frames let the game act on the tap before its state is read.
        player.Tap(OnScreen(BedRoomArt.SwitchAt, "the light switch")).Wait(frames: 2);
        Assert.True(DALPetInfo.s_m_isSleeping, "Switching the light off did not put her to sleep.");
        Assert.True(lightSwitch.Lights!.ActiveSelf, "The night lights did not come on.");
        Assert.Equal(LightHotSpot.ASLEEP_INTENSITY, lightSwitch._light!.intensity);
        player.Wait(seconds: 1.2f);
        Shot("bed-1-lying-down");
        player.Wait(seconds: 2.5f);
        // The bed point depends on the tag the animation controller holds, so it is looked up only
        // now, 3.7 seconds after the lights went out, when she should have settled.
        var bed = BedRoomRecipe.BedPoints[anictl._current_bedscene_tag].Position;
        Assert.True(Vector3.Distance(girl.Transform.Position, bed) < 0.01f, $"She lies at {girl.Transform.Position}, not in bed.");
        Assert.True(player.Find("ZZForSleepScene").GetComponent<ParticleEmitter>()!.Count > 0, "No sleep signs rise over the bed.");
        Shot("bed-2-asleep");

        // The night passes on the wall clock: her sleep rises.
        float before = sleep.m_value;
        // Only the clock moves half an hour; the second of play after it lets the game take up the
        // change. Sleep was read just before, so a reading of 31 would have to pass 36.
        player.JumpClock(TimeSpan.FromMinutes(30)).Wait(seconds: 1);
        Assert.True(sleep.m_value > before + 5, $"Half an hour asleep took sleep only from {before} to {sleep.m_value}.");

        player.Tap(OnScreen(BedRoomArt.SwitchAt, "the light switch")).Wait(frames: 2);
        Assert.False(DALPetInfo.s_m_isSleeping, "Switching the light on did not wake her.");
        // Any clip of the waking set will do, but it must be read soon after the tap, while that
        // clip is current.
        Assert.Contains(anictl.m_currentAniClip, anictl._ToAwake);
        player.Wait(seconds: 1.5f);
        Shot("bed-3-waking");
        player.WaitUntil(() => Vector3.Distance(girl.Transform.Position, BedRoomRecipe.StandPoint.Position) < 0.01f, timeoutSeconds: 6, what: "her getting out of bed");
        Assert.False(lightSwitch.Lights.ActiveSelf);
        Assert.Equal(LightHotSpot.AWAKE_INTENSITY, lightSwitch._light.intensity);
        Shot("bed-4-up");

        // A rest bought for 50 coins, offered while sleep is low; no video is ready on a fresh network.
        sleep.m_value = 40;
        // Sixty coins cover the price even from an empty purse.
        DALPetExp.AddCoin(60);
        player.Open(LivingRoomRecipe.Name).WaitForScene(LivingRoomRecipe.Name).Wait(seconds: 1.6f);
        player.Open(BedRoomRecipe.Name).WaitForScene(BedRoomRecipe.Name).Wait(seconds: 2);
        var refill = player.Find("FullSleepValue");
        Assert.True(refill.ActiveSelf, "The rest is not offered with sleep at 40.");
        // With a video ready the video button shows instead; the coins are then not asked for.
        if (refill.GetComponent<FullSleepValue>()!._obj_coin!.ActiveSelf)
        {
            // Counted just before the tap, so the check measures the price alone, whatever she
            // held earlier.
            int coins = DALPetExp.s_m_coinCount;
            player.Tap("SleepByCoins").Wait(frames: 3);
            Assert.Equal(coins - FullSleepValue.PRICE, DALPetExp.s_m_coinCount);
            // The bound of 99 tolerates a slight drop during the three frames since the tap.
            Assert.True(sleep.m_value >= 99, $"The paid rest left sleep at {sleep.m_value}.");
            Shot("bed-5-rested");
            player.Wait(frames: 3);
            Assert.False(refill.ActiveSelf, "The rest is still offered once sleep is full.");
        }
        player.Tap("Home").WaitUntil(() => Scenes.Current.Name == LivingRoomRecipe.Name || ScreenHold.IsHeld, what: "the living room");
        if (ScreenHold.IsHeld) player.Key(Key.Escape);
        player.WaitForScene(LivingRoomRecipe.Name);
    }

    /// <summary>
    /// Turns a world position into a point to tap, and throws, naming the target, rather than let a
    /// tap miss unnoticed.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world, string what)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("No camera.");
        var point = camera.WorldToScreenPoint(world);
        // Depth is tested too, since a point behind the camera can still project inside the
        // screen's bounds. Points exactly on an edge pass.
        if (point.Z <= 0 || point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
            throw new InvalidOperationException($"{what} is off screen at {point}.");
        return new Vector2(point.X, point.Y);
    }
}
