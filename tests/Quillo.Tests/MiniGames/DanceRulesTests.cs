/*
 * Checks the dance's rules as plain calls, with no scene or window. Most tests feed DanceRules a
 * value and compare the answer at the edges of its ranges; two step it repeatedly, as a running
 * dance would, to check the bar's timing and the order of sequence lengths. The last ones cover
 * DanceControl's running counts and the outfit number read from a resource id.
 */
using Quillo.Game.MiniGames.Dance;
using D = Quillo.Game.MiniGames.Dance.DanceControl.DanceDifficulty;
using W = Quillo.Game.MiniGames.Dance.TopProgress.TopProgressState;

namespace Quillo.Tests.MiniGames;

/// <summary>The dance's arithmetic: rating and coins, the bar's windows tick by tick, the sequence lengths, runs and misses in a row.</summary>
public sealed class DanceRulesTests
{
    /// <summary>
    /// The rows pin the edges: a miss share of 0.2 (1 of 5, 4 of 20) is still A, 0.25 and 0.4 are
    /// B, 0.6 is C. With no sequences at all the rating is C, whatever the misses.
    /// </summary>
    [Theory]
    [InlineData(0, 0, D.Easy, "C", 20)]
    [InlineData(2, 0, D.Hard, "C", 20)]
    [InlineData(0, 12, D.Easy, "A", 50)]
    [InlineData(1, 5, D.Normal, "A", 100)]
    [InlineData(2, 5, D.Normal, "B", 80)]
    [InlineData(2, 5, D.Easy, "B", 40)]
    [InlineData(3, 5, D.Hard, "C", 20)]
    [InlineData(4, 20, D.Hard, "A", 250)]
    [InlineData(5, 20, D.Hard, "B", 100)]
    public void A_finished_dance_is_rated_by_its_share_of_misses_and_paid_by_level(int misses, int sequences, D level, string rating, int coins)
    {
        Assert.Equal(rating, DanceRules.Rating(misses, sequences));
        Assert.Equal(coins, DanceRules.Coins(level, rating));
    }

    /// <summary>
    /// Seconds are cut, not rounded, and not padded to two digits. A full minute reads 0:60, and
    /// time below zero reads 0:0.
    /// </summary>
    [Theory]
    [InlineData(130.7f, "2:10")]
    [InlineData(65f, "1:5")]
    [InlineData(60f, "0:60")]
    [InlineData(59.5f, "0:59")]
    [InlineData(-0.4f, "0:0")]
    public void Time_left_reads_as_minutes_and_seconds(float seconds, string shown) => Assert.Equal(shown, DanceRules.TimeLeft(seconds));

    // The bar adds its step once a tick, in single precision as it runs: the ticks on which it stands in the gold, and the tick
    // on which the cycle ends.
    [Theory]
    [InlineData(D.Easy, 100, 114, 143)]
    [InlineData(D.Normal, 67, 76, 96)]
    [InlineData(D.Hard, 51, 57, 72)]
    public void The_perfect_window_and_the_cycle_last_the_same_ticks_every_time(D level, int firstPerfect, int lastPerfect, int cycle)
    {
        float v = 0;
        var perfect = new List<int>();
        int tick = 0;
        // Ends only because each step moves the bar forward; the tick that first reaches End is
        // counted in the cycle.
        while (DanceRules.Window(v) != W.End)
        {
            v += DanceRules.BarStep(level);
            tick++;
            if (DanceRules.Window(v) == W.Perfect) perfect.Add(tick);
        }
        Assert.Equal(firstPerfect, perfect[0]);
        Assert.Equal(lastPerfect, perfect[^1]);
        // An equal count proves the gold has no gap: on Easy, ticks 100 to 114 make 15.
        Assert.Equal(lastPerfect - firstPerfect + 1, perfect.Count);
        Assert.Equal(cycle, tick);
    }

    /// <summary>
    /// Edges belong to one side: 0.6 is still Normal and 0.7 still Great, while 1 already ends the
    /// cycle.
    /// </summary>
    [Theory]
    [InlineData(0.6f, W.Normal)]
    [InlineData(0.61f, W.Good)]
    [InlineData(0.66f, W.Great)]
    [InlineData(0.7f, W.Great)]
    [InlineData(0.8f, W.Perfect)]
    [InlineData(0.84f, W.Great)]
    [InlineData(0.9f, W.Good)]
    [InlineData(0.95f, W.Normal)]
    [InlineData(1f, W.End)]
    public void Each_bar_value_falls_in_one_window(float value, W window) => Assert.Equal(window, DanceRules.Window(value));

    [Theory]
    [InlineData(D.Easy, 5)]
    [InlineData(D.Normal, 6)]
    [InlineData(D.Hard, 7)]
    public void Sequences_run_one_to_four_arrows_then_long_ones_and_start_again(D level, int longest)
    {
        // A fixed seed makes the random long sequences the same on each run.
        Dice.Seed(3);
        var lengths = new List<int>();
        int p = 0;
        for (int i = 0; i < 15 * 40; i++)
        {
            lengths.Add(DanceRules.Arrows(p, level));
            p = DanceRules.Next(p);
        }
        for (int lap = 0; lap < 40; lap++)
        {
            var cycle = lengths.Skip(lap * 15).Take(15).ToList();
            // A lap is 15 sequences: six of fixed length, then nine drawn between 4 and the
            // level's longest. Forty laps give 360 draws, enough for the longest to turn up.
            Assert.Equal([1, 2, 2, 3, 3, 4], cycle.Take(6));
            Assert.All(cycle.Skip(6), n => Assert.InRange(n, 4, longest));
        }
        Assert.Contains(longest, lengths);
    }

    [Fact]
    public void The_results_show_the_longest_runs_and_three_misses_in_a_row_open_the_dialog()
    {
        var control = new DanceControl();
        control.SetPerfect();
        control.SetGood();
        control.SetPerfect();
        // The good between the two perfects breaks their run, so the longest perfect run is 1,
        // while the combo counts all three hits.
        Assert.Equal((1, 1, 3, 45), (control.GetMaxPerfect(), control.GetMaxGood(), control.GetMaxCombo(), control.GetCurrentFraction()));
        control.SetMiss();
        control.SetMiss();
        control.SetGreate();
        // One hit clears the misses in a row, so the two before it do not count towards the limit.
        Assert.Equal(0, control.GetConsecutiveMissCount());
        control.SetMiss();
        control.SetMiss();
        control.SetMiss();
        Assert.Equal(DanceControl.MAX_CONSECUTIVE_MISS, control.GetConsecutiveMissCount());
        // The longest runs outlive what broke them: the combo stays 3 after the misses. The great
        // and the five misses together add 10 to the 45.
        Assert.Equal((3, 1, 3, 55), (control.GetMaxMiss(), control.GetMaxGreat(), control.GetMaxCombo(), control.GetCurrentFraction()));
    }

    /// <summary>
    /// The number follows the underscore in the last part of a path. An id without a slash, without
    /// a number or null gives 0.
    /// </summary>
    [Theory]
    [InlineData("a/b/f02_3", 3)]
    [InlineData("a/b/top_12", 12)]
    [InlineData("a/b/top", 0)]
    [InlineData("f02_3", 0)]
    [InlineData("a/b/top_x", 0)]
    [InlineData(null, 0)]
    public void The_worn_top_is_read_from_its_resource_id(string? id, int outfit) => Assert.Equal(outfit, DanceGirl.ParseOutfit(id));
}
