using Quillo.Content.MiniGames;

namespace Quillo.Tests.MiniGames;

/// <summary>The puzzle's sounds are heard, stay below full scale like the interface's, and start and end without a click.</summary>
public sealed class DrawLineSoundTests
{
    public static TheoryData<string> Names => ["step", "connect", "win", "timeout"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_peaks_at_the_interface_s_level_and_fades_in_and_out(string name)
    {
        var clip = name switch
        {
            "step" => DrawLineSounds.Step,
            "connect" => DrawLineSounds.Connect,
            "win" => DrawLineSounds.Win,
            _ => DrawLineSounds.TimeOut,
        };
        var samples = clip.Samples;
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.55f, 0.61f);
        Assert.InRange(clip.Length, 0.05f, 2f);
        // Neither end jumps: the first and last samples are near silence, and no sample of the first and last millisecond leaps
        // from the one before as a step would.
        Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[^1]) < 0.02f, $"{name} does not start and end near silence.");
        int edge = clip.SampleRate / 1000;
        for (int i = 1; i < edge; i++)
        {
            Assert.True(MathF.Abs(samples[i] - samples[i - 1]) < 0.2f, $"{name} steps at its start, sample {i}.");
            Assert.True(MathF.Abs(samples[^i] - samples[^(i + 1)]) < 0.2f, $"{name} steps at its end.");
        }
    }

    [Fact]
    public async Task The_greenhouse_song_loops_without_a_seam_below_full_scale_as_loud_as_the_title()
    {
        var clip = await DrawLineSong.Clip;
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 30, 60);
        var samples = clip.Samples;
        float peak = 0;
        double sum = 0, title = 0;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s * s;
        }
        foreach (float s in Quillo.Content.Music.Get("title").Samples) title += s * s;
        Assert.InRange(peak, 0.3f, 0.89f);
        double rms = Math.Sqrt(sum / samples.Length), titleRms = Math.Sqrt(title / Quillo.Content.Music.Get("title").Samples.Length);
        Assert.InRange(20 * Math.Log10(rms / titleRms), -3, 3);
        // The join from the last frame back to the first steps no further than the music does around it.
        int frames = samples.Length / 2, near = clip.SampleRate / 200;
        for (int channel = 0; channel < 2; channel++)
        {
            float join = MathF.Abs(samples[channel] - samples[2 * (frames - 1) + channel]), around = 0;
            for (int i = 1; i <= near; i++)
                around = MathF.Max(around, MathF.Max(MathF.Abs(samples[2 * i + channel] - samples[2 * (i - 1) + channel]), MathF.Abs(samples[2 * (frames - i) + channel] - samples[2 * (frames - i - 1) + channel])));
            Assert.True(join <= 1.25f * around + 1e-4f, $"The join steps {join}, the music around it {around}.");
        }
    }
}
