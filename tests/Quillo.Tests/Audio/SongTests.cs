/*
 * Judges songs, interface sounds and instruments by measuring their samples. Level gives the peak
 * and the RMS for the limits on loudness, and Steps gives the jumps between neighbouring frames,
 * from which a seam in a loop is recognised. The instrument test renders one note into a bare
 * buffer and finds its period by comparing the note with shifted copies of itself. Each name in
 * Music.Names becomes a case, with the song "title" as the yardstick for loudness.
 */
using Quillo.Content;

namespace Quillo.Tests.Audio;

public class SongTests
{
    private static float[] Steps(ReadOnlySpan<float> stereo, int channel)
    {
        int frames = stereo.Length / 2;
        var steps = new float[frames];
        // Step i is from frame i - 1 to frame i; step 0 crosses the loop's join.
        for (int i = 0; i < frames; i++) steps[i] = MathF.Abs(stereo[2 * i + channel] - stereo[2 * ((i + frames - 1) % frames) + channel]);
        return steps;
    }

    /// <summary>
    /// The squares are summed in a double because a float would lose small terms over the very many
    /// samples of a song. The span must not be empty, or the RMS is not a number.
    /// </summary>
    private static (float Peak, float Rms) Level(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        double sum = 0;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s * s;
        }
        return (peak, (float)Math.Sqrt(sum / samples.Length));
    }

    public static TheoryData<string> Songs => [.. Music.Names];

    [Theory]
    [MemberData(nameof(Songs))]
    public void Songs_loop_without_a_seam_below_full_scale_and_as_loud_as_the_title(string name)
    {
        var clip = Music.Get(name);
        // A second request must return the same clip object, not another rendering.
        Assert.Same(clip, Music.Get(name));
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 30, 60);
        var (peak, rms) = Level(clip.Samples);
        Assert.InRange(peak, 0.3f, 0.89f); // under -1 dBFS
        float title = Level(Music.Get("title").Samples).Rms;
        // The ratio is turned into decibels: 2 dB more is an RMS about 1.26 times the title's, and
        // the title itself gives 0.
        Assert.InRange(20 * MathF.Log10(rms / title), -2, 2);

        // A seam would be a step at the join far larger than the music's own steps around it (5 ms either side).
        int near = Synth.Samples(0.005f);
        for (int channel = 0; channel < 2; channel++)
        {
            var steps = Steps(clip.Samples, channel);
            float around = 0;
            // steps[i] lies after the join and steps[^i] before it. Counting starts at 1 because
            // step 0 is the join itself and must not raise its own limit.
            for (int i = 1; i <= near; i++) around = MathF.Max(around, MathF.Max(steps[i], steps[^i]));
            Assert.True(steps[0] <= 1.25f * around, $"{name}: the join steps {steps[0]}, while the steps around it are at most {around}");
        }
    }

    [Fact]
    public void Interface_sounds_start_and_end_at_rest()
    {
        // The list is written by hand, so a new sound is checked only once it is added here.
        AudioClip[] clips = [UiSounds.Click, UiSounds.Pop, UiSounds.Sparkle, UiSounds.Coin, UiSounds.Whoosh, UiSounds.Error, UiSounds.Tick, UiSounds.Swish, UiSounds.Levelup, UiSounds.Pat];
        foreach (var clip in clips)
        {
            var s = clip.Samples;
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, clip.Name);
            Assert.InRange(Level(s).Peak, 0.3f, 0.89f);
        }
    }

    [Theory]
    [InlineData("piano")]
    [InlineData("musicbox")]
    [InlineData("bell")]
    [InlineData("pluck")]
    [InlineData("pad")]
    [InlineData("bass")]
    [InlineData("flute")]
    [InlineData("chip")]
    public void Instruments_sound_their_pitch_and_fall_silent(string name)
    {
        var instrument = Instruments.Get(name);
        int held = Synth.Samples(0.5f);
        // Room for the held note, its tail and 100 samples more, so the last sample lies past the
        // end of the sound and must be exactly zero.
        var buffer = new float[held + Synth.Samples(instrument.Tail) + 100];
        instrument.Play(buffer, 57, held, 0.8f); // A3, 220 Hz
        Assert.Equal(0, buffer[^1]);
        // The strongest repeat in the steady middle of the note is a period of 220 Hz, 218 samples (twice that with a sub octave).
        var middle = buffer.AsSpan(Synth.Samples(0.15f), Synth.Samples(0.2f));
        int best = 0;
        double bestScore = double.MinValue;
        // The range takes in one period (218) and two (436), but leaves out very short shifts, at
        // which a smooth wave resembles itself whatever its pitch.
        for (int lag = 120; lag < 480; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < middle.Length; i++) sum += middle[i] * middle[i + lag];
            // A longer lag leaves fewer products to add, so the mean is compared and not the sum.
            sum /= middle.Length - lag;
            if (sum > bestScore) (best, bestScore) = (lag, sum);
        }
        // Measures the distance to the nearest whole number of periods: a lag of 436 is 0.4 from 2
        // × 218.2 and passes, while 330 is over 100 away and fails.
        Assert.InRange(Math.Abs(best - 218.2 * Math.Round(best / 218.2)), 0, 2);
    }
}
