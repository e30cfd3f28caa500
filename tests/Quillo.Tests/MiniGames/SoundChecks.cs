namespace Quillo.Tests.MiniGames;

/// <summary>What every game's sounds and songs are held to.</summary>
internal static class SoundChecks
{
    private static float Peak(AudioClip clip)
    {
        float peak = 0;
        foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>At the interface's level, and starting and ending near silence, so that it neither shouts nor clicks.</summary>
    public static void FinishedSound(AudioClip clip, string name)
    {
        var samples = clip.Samples;
        Assert.InRange(Peak(clip), 0.55f, 0.61f);
        Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[^1]) < 0.02f, $"{name} does not start and end near silence.");
    }

    /// <summary>In stereo, between 20 s and a minute long, and below full scale.</summary>
    public static void LoopedSong(AudioClip clip)
    {
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 20, 60);
        Assert.InRange(Peak(clip), 0.3f, 0.89f);
    }
}
