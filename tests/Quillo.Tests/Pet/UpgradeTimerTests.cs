/*
 * Checks that item upgrades count down by the clock, in play and across restarts, and how a saved
 * timer file is read back. The tests run static story methods through Story.Run; a story puts a
 * SteppedClock in use, boots a scene holding one ItemUpgradeController through Start, and moves
 * time with Play. A restart is a second story on the same data folder with a later clock, so only
 * the files carry over. The clock has to be in use before Start, since the controller's first
 * frame runs there.
 */
using Quillo.Game.Pet;
using Quillo.Tests.Data;
using Story = Quillo.Tests.Played.Played;

namespace Quillo.Tests.Pet;

[Collection(PetDataCollection.Name)]
public sealed class UpgradeTimerTests
{
    private static SteppedClock s_clock = new(new DateTime(2026, 3, 1, 10, 0, 0));

    // The timers are one instance for a whole run; each story runs in a load context of its own, as a new process would.
    private static void Start(string name)
    {
        Scenes.Register(new SceneRecipe(name, s => { s.Add(new Node("Timers") { new ItemUpgradeController() }); return []; }));
        Runtime.Boot(name);
        Runtime.Frame(1 / 60f);
    }

    /// <summary>The next start of the game: a fresh run on the same data folder.</summary>
    private static void Restart(string folder, string story) => Story.Run(typeof(UpgradeTimerTests), story, folder);

    /// <summary>
    /// Clock and frames advance together, since the timers measure by the clock but tick in frames.
    /// Seconds are cut to whole frames, so 0.5 gives 30.
    /// </summary>
    private static void Play(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            s_clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            Runtime.Frame(1 / 60f);
        }
    }

    [Fact]
    public void An_upgrade_counts_down_in_play_and_while_closed_and_one_slot_is_all_there_is() => Story.Run(typeof(UpgradeTimerTests), nameof(CountDown));

    private static void CountDown()
    {
        using var game = new FreshGame();
        s_clock = new SteppedClock(new DateTime(2026, 3, 1, 10, 0, 0));
        Clock.Use(s_clock);
        Start("TimersA");
        // Empties the finished list, so the exact comparison further down sees only this story's
        // item.
        ItemUpgradeController.ExtractUpgradedItemIdList();
        Assert.True(ItemUpgradeController.AddUpgradingItem("sofa_02", 60));
        Assert.False(ItemUpgradeController.AddUpgradingItem("lamp_02", 60));
        Assert.True(ItemUpgradeController.UpgradingSoltIsFull());

        // Watched in play it takes 60 to 75 s, since each tick drops the fraction beyond its whole seconds.
        Play(59);
        Assert.True(ItemUpgradeController.IsUpgrading("sofa_02"));
        Play(16);
        Assert.False(ItemUpgradeController.IsUpgrading("sofa_02"));
        Assert.Equal(["sofa_02"], ItemUpgradeController.ExtractUpgradedItemIdList());
        Assert.Empty(ItemUpgradeController.ExtractUpgradedItemIdList());

        // An hour-long one, then two hours closed: the first tick of the next start finishes it.
        Assert.True(ItemUpgradeController.AddUpgradingItem("sofa_03", 3600));
        Play(2);
        // The running upgrade must be on disk by now, as the next run knows it from there. Play
        // has brought the clock to 10:01:17 and that run starts at 12:02:00, which is 7243 s later
        // and well over the 3600 s asked for.
        Assert.Contains("sofa_03", game.Text("/iuc"));
        Restart(game.Folder, nameof(TwoHoursLater));
    }

    private static void TwoHoursLater(string folder)
    {
        using var game = new FreshGame(folder: folder);
        s_clock = new SteppedClock(new DateTime(2026, 3, 1, 12, 2, 0));
        Clock.Use(s_clock);
        Start("TimersB");
        Play(0.5f);
        Assert.Equal(["sofa_03"], ItemUpgradeController.ExtractUpgradedItemIdList());
    }

    [Fact]
    public void A_finished_upgrade_not_yet_taken_is_still_there_after_a_restart() => Story.Run(typeof(UpgradeTimerTests), nameof(FinishUntaken));

    private static void FinishUntaken()
    {
        using var game = new FreshGame();
        s_clock = new SteppedClock(new DateTime(2026, 3, 1, 10, 0, 0));
        Clock.Use(s_clock);
        Start("TimersC");
        ItemUpgradeController.ExtractUpgradedItemIdList();
        ItemUpgradeController.AddUpgradingItem("lamp_02", 2);
        Play(5);
        // Finished but not extracted: this is what the next run must find again.
        Assert.Equal(1, ItemUpgradeController.UpgradedCount);
        Restart(game.Folder, nameof(TakeFinished));
    }

    private static void TakeFinished(string folder)
    {
        using var game = new FreshGame(folder: folder);
        Clock.Use(new SteppedClock(new DateTime(2026, 3, 1, 10, 1, 0)));
        Start("TimersD");
        Assert.Equal(["lamp_02"], ItemUpgradeController.ExtractUpgradedItemIdList());
    }

    /// <summary>
    /// A bad lastTime spoils the whole file, even with a valid bed_02 entry beside it, and so does
    /// a duration that is not a number.
    /// </summary>
    [Theory]
    [InlineData("""/*zvt*/{"lastTime":"2026-03-01 09:00:00","upgradeTime":{"bed_02":100,"tv_02":50}}""", "bed_02", 100)]
    [InlineData("""/*zvt*/{"lastTime":"not a time","upgradeTime":{"bed_02":100}}""", null, 0)]
    [InlineData("""/*zvt*/{"lastTime":"2026-03-01 09:00:00","upgradeTime":{"bed_02":"soon"}}""", null, 0)]
    public void A_timer_file_loads_its_first_upgrade_only_and_a_bad_one_is_written_afresh(string file, string? running, int seconds) =>
        Story.Run(typeof(UpgradeTimerTests), nameof(ReadFile), file, running ?? "", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static void ReadFile(string file, string running, string secondsText)
    {
        int seconds = int.Parse(secondsText, System.Globalization.CultureInfo.InvariantCulture);
        using var game = new FreshGame();
        s_clock = new SteppedClock(new DateTime(2026, 3, 1, 10, 0, 0));
        Clock.Use(s_clock);
        File.WriteAllText(game.PathOf("/iuc"), file);
        Start("TimersE");
        Assert.Equal(running.Length == 0 ? 0 : 1, ItemUpgradeController.UpgradingCount);
        // The clock stands 3600 s after lastTime, yet 100 s are still left: time away is charged
        // at the first tick, which the single frame in Start does not reach.
        if (running.Length > 0) Assert.Equal(seconds, ItemUpgradeController.GetSecondsToCompelete(running));
        else Assert.Contains("\"upgradeTime\":{}", game.Text("/iuc"));
    }
}
