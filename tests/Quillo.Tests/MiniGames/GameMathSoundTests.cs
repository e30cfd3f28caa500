/*
 * Reads the samples of each quiz sound to check that it begins and ends near zero, without a
 * click, and peaks within a set range.
 */
using Quillo.Content.MiniGames;

namespace Quillo.Tests.MiniGames;

public sealed class GameMathSoundTests
{
    [Fact]
    public void The_quiz_sounds_start_and_end_at_rest_and_peak_below_full_scale()
    {
        AudioClip[] clips = [GameMathSounds.Right, GameMathSounds.Wrong, GameMathSounds.Tick, GameMathSounds.Level, GameMathSounds.Best, GameMathSounds.Over];
        foreach (var clip in clips)
        {
            var s = clip.Samples;
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, clip.Name);
            float peak = 0;
            foreach (float v in s) peak = MathF.Max(peak, MathF.Abs(v));
            // The lower bound catches a clip too faint to hear, the upper one keeps headroom.
            Assert.InRange(peak, 0.3f, 0.89f);
        }
        // The tick is short enough to repeat every 0.06 s when the bar is nearly empty.
        Assert.True(GameMathSounds.Tick.Length <= 0.06f);
    }
}
