namespace Quillo.Engine;

/// <summary>Sound held in memory: float samples from -1 to 1, interleaved when stereo. Never changes once made.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (left, right).</summary>
    public int Channels { get; }

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>One sample for each channel at one moment.</summary>
    public int Frames => _samples.Length / Channels;

    public float Length => (float)Frames / SampleRate;

    /// <summary>Copies <paramref name="samples"/>; a trailing partial frame is dropped.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = Mixer.SampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 or 2 channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        int frames = samples.Length / channels;
        return new AudioClip(name, samples[..(frames * channels)].ToArray(), channels, sampleRate);
    }

    // The mixer reads the array itself, so that its inner loop indexes without span bounds per voice.
    internal float[] Data => _samples;
}
