namespace Quillo.Engine;

/// <summary>
/// Sound held in memory: samples from -1 to 1, interleaved when stereo. Never changes once made. The game's own sounds and songs
/// keep 16 bits a sample, half the memory of floats and all that a sound needs; floats suit sound caught at run time.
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

    /// <summary>
    /// One 16-bit clip made of several played end to end, all of one channel count and rate. Where one part meets the next, the
    /// step between their samples is eased out over a couple of milliseconds, so that a join does not click. The whole fades in over
    /// a few milliseconds and out over <paramref name="fadeOut"/> seconds, so that it neither starts nor stops on a step.
    /// </summary>
    public static AudioClip Join(string name, IReadOnlyList<AudioClip> parts, float fadeOut = 0.01f)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Count == 0) throw new ArgumentException("A joined clip needs at least one part.", nameof(parts));
        int channels = parts[0].Channels, rate = parts[0].SampleRate;
        if (parts.Any(p => p.Channels != channels || p.SampleRate != rate)) throw new ArgumentException("The parts differ in channels or rate.", nameof(parts));
        var pcm = new short[parts.Sum(p => (long)p.Frames * channels)];
        int at = 0, ease = Math.Max(1, rate / 500);
        Span<float> step = stackalloc float[2];
        foreach (var part in parts)
        {
            int count = part.Frames * channels;
            for (int c = 0; c < channels; c++) step[c] = at == 0 ? 0 : pcm[at - channels + c] * PcmScale - Sample(part, c);
            for (int i = 0; i < count; i++)
            {
                int frame = i / channels;
                float s = Sample(part, i);
                if (frame < ease) s += step[i % channels] * (1 - (float)frame / ease);
                pcm[at + i] = (short)MathF.Round(Math.Clamp(s, -1, 1) * 32767);
            }
            at += count;
        }
        int frames = pcm.Length / channels, inFrames = Math.Min(frames, rate / 200), outFrames = Math.Min(frames, Math.Max(1, (int)(fadeOut * rate)));
        for (int f = 0; f < frames; f++)
        {
            float gain = Math.Min(1, Math.Min((float)f / inFrames, (float)(frames - 1 - f) / outFrames));
            if (gain >= 1) continue;
            gain = gain * gain * (3 - 2 * gain);
            for (int c = 0; c < channels; c++) pcm[f * channels + c] = (short)MathF.Round(pcm[f * channels + c] * gain);
        }
        return new AudioClip(name, null, pcm, channels, rate);
    }

    private static float Sample(AudioClip clip, int index) => clip._pcm is { } pcm ? pcm[index] * PcmScale : clip._samples![index];
}
