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

    [Fact]
    public void The_title_song_loops_without_a_seam_below_full_scale()
    {
        var clip = Music.Get("title");
        Assert.Same(clip, Music.Get("title"));
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 30, 60);
        var samples = clip.Samples;
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.3f, 0.89f); // under -1 dBFS

        for (int channel = 0; channel < 2; channel++)
        {
            var steps = Steps(samples, channel);
            float typical = steps.Order().ElementAt(steps.Length * 99 / 100);
            Assert.True(steps[0] <= typical, $"the join steps {steps[0]}, while 99 % of steps are under {typical}");
        }
    }

    [Fact]
    public void Every_song_in_the_game_parses()
    {
        foreach (string name in Music.Names) Assert.True(Music.Get(name).Length > 0, name);
    }

    [Fact]
    public void Interface_sounds_start_and_end_at_rest()
    {
        foreach (var clip in new[] { UiSounds.Click, UiSounds.Pop, UiSounds.Sparkle, UiSounds.Coin, UiSounds.Whoosh, UiSounds.Error })
        {
            var s = clip.Samples;
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, clip.Name);
            float peak = 0;
            foreach (float x in s) peak = MathF.Max(peak, MathF.Abs(x));
            Assert.InRange(peak, 0.3f, 0.89f);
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
    public void Instruments_sound_their_pitch_and_fall_silent(string name)
    {
        var instrument = Instruments.Get(name);
        int held = Synth.Samples(0.5f);
        var buffer = new float[held + Synth.Samples(instrument.Tail) + 100];
        instrument.Play(buffer, 57, held, 0.8f); // A3, 220 Hz
        Assert.Equal(0, buffer[^1]);
        // The strongest repeat in the steady middle of the note is a period of 220 Hz, 218 samples (twice that with a sub octave).
        var middle = buffer.AsSpan(Synth.Samples(0.15f), Synth.Samples(0.2f));
        int best = 0;
        double bestScore = double.MinValue;
        for (int lag = 120; lag < 480; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < middle.Length; i++) sum += middle[i] * middle[i + lag];
            sum /= middle.Length - lag;
            if (sum > bestScore) (best, bestScore) = (lag, sum);
        }
        Assert.InRange(Math.Abs(best - 218.2 * Math.Round(best / 218.2)), 0, 2);
    }
}
