namespace Quillo.Content;

/// <summary>The small pieces every instrument is built from. Everything renders at the mixer's 48 kHz.</summary>
public static class Synth
{
    public const int Rate = Mixer.SampleRate;
    public const float Dt = 1f / Rate;
    public const float Tau = MathF.PI * 2;

    /// <summary>A delay line's sample <paramref name="delay"/> samples behind the write position, between two samples by straight line.</summary>
    public static float ReadDelay(float[] line, int write, float delay)
    {
        int whole = (int)delay;
        float frac = delay - whole;
        int a = write - whole, b = a - 1;
        if (a < 0) a += line.Length;
        if (b < 0) b += line.Length;
        return (1 - frac) * line[a] + frac * line[b];
    }

    public static float Frequency(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>
    /// A rendered sound made a clip: brought to <paramref name="peakTo"/> at its loudest, with a last few milliseconds' fade so that
    /// it never ends on a step.
    /// </summary>
    public static AudioClip Finish(string name, float[] samples, float peakTo, float fadeSeconds = 0.004f)
    {
        ArgumentNullException.ThrowIfNull(samples);
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        int fade = Samples(fadeSeconds);
        for (int i = 0; i < samples.Length; i++)
        {
            float tail = Math.Min(1f, (samples.Length - 1 - i) / (float)fade);
            samples[i] *= (peak > 0 ? peakTo / peak : 0) * tail;
        }
        return AudioClip.From16Bit(name, samples);
    }

    /// <summary>Rises over <paramref name="attack"/> seconds, as a quarter sine so that it starts without a corner.</summary>
    public static float Attack(float t, float attack) => t >= attack ? 1 : MathF.Sin(t / attack * MathF.PI / 2);

    /// <summary>After release: a smooth fall to exactly zero over <paramref name="release"/> seconds.</summary>
    public static float Release(float sinceRelease, float release)
    {
        if (sinceRelease <= 0) return 1;
        if (sinceRelease >= release) return 0;
        float x = 1 - sinceRelease / release;
        return x * x * (3 - 2 * x);
    }

    /// <summary>Soft saturation that leaves quiet signals almost alone.</summary>
    public static float Soft(float x) => x / (1 + MathF.Abs(x));
}

/// <summary>Cheap white noise from a seed, so that a clip renders the same every time.</summary>
public struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state * (1f / int.MaxValue);
    }
}

/// <summary>A state-variable filter that stays stable as its cutoff moves; low, band and high outputs at once.</summary>
public struct Filter
{
    private float _g, _k, _a1, _a2, _a3, _ic1, _ic2;

    public float Low, Band, High;

    public Filter(float cutoff, float q = 0.707f) => Tune(cutoff, q);

    public void Tune(float cutoff, float q = 0.707f)
    {
        _g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10, Synth.Rate * 0.45f) / Synth.Rate);
        _k = 1 / q;
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }
}
