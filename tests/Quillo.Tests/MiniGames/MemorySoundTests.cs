/*
 * Scans the raw samples of five pairs-game clips, holding each to quiet ends and a bounded peak.
 */
using Quillo.Content.MiniGames;

namespace Quillo.Tests.MiniGames;

public sealed class MemorySoundTests
{
    [Fact]
    public void The_pairs_games_sounds_start_and_end_at_rest_and_peak_below_full_scale()
    {
        AudioClip[] clips = [MemorySounds.Deal, MemorySounds.Flip, MemorySounds.Match, MemorySounds.Miss, MemorySounds.Cleared];
        foreach (var clip in clips)
        {
            var s = clip.Samples;
            // A wave cut off far from zero would be heard as a click.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, clip.Name);
            float peak = 0;
            foreach (float x in s) peak = MathF.Max(peak, MathF.Abs(x));
            // The lower bound also fails a silent clip, whose peak stays 0.
            Assert.InRange(peak, 0.3f, 0.89f);
        }
    }
}
