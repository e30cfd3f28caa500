namespace Quillo.Engine;

/// <summary>
/// Sound held in memory: samples from -1 to 1, interleaved when stereo. Never changes once made. Short sounds keep floats; long
/// ones such as songs may keep 16 bits a sample, half the memory, which is all a song needs.
/// </summary>
public sealed class AudioClip
{
    internal const float PcmScale = 1f / 32767;

    private readonly float[]? _samples;
    private readonly short[]? _pcm;

    private AudioClip(string name, float[]? samples, short[]? pcm, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        _pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (left, right).</summary>
    public int Channels { get; }

    /// <summary>The samples; for a 16-bit clip, a float copy made at each call.</summary>
    public ReadOnlySpan<float> Samples => _samples ?? [.. _pcm!.Select(p => p * PcmScale)];

    /// <summary>Whether it keeps 16 bits a sample.</summary>
    public bool Is16Bit => _pcm is not null;

    /// <summary>One sample for each channel at one moment.</summary>
    public int Frames => (_samples?.Length ?? _pcm!.Length) / Channels;

    public float Length => (float)Frames / SampleRate;

    /// <summary>Copies <paramref name="samples"/>; a trailing partial frame is dropped.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = Mixer.SampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 or 2 channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        int frames = samples.Length / channels;
        return new AudioClip(name, samples[..(frames * channels)].ToArray(), null, channels, sampleRate);
    }

    /// <summary>As <see cref="FromSamples"/>, kept at 16 bits a sample; samples past ±1 are clipped.</summary>
    public static AudioClip From16Bit(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = Mixer.SampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 or 2 channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        int count = samples.Length / channels * channels;
        var pcm = new short[count];
        for (int i = 0; i < count; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * 32767);
        return new AudioClip(name, null, pcm, channels, sampleRate);
    }

    // The mixer reads the arrays themselves, so that its inner loop indexes without span bounds per voice.
    internal float[]? Data => _samples;
    internal short[]? Pcm => _pcm;
}
