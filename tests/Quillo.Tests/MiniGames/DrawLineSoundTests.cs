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
}
