namespace Quillo.Content;

/// <summary>The bedroom light's two sounds, mono, rendered on first use and kept: a falling lullaby for the dark, a rising one for the morning.</summary>
public static class SleepSounds
{
    // Quieter than the interface sounds (-7.4 dBFS): they play under her yawn.
    private const float Peak = 0.42f;

    private static readonly Lazy<AudioClip> s_night = new(() => Make("sleep_night", 1.8f, RenderNight));
    private static readonly Lazy<AudioClip> s_morning = new(() => Make("sleep_morning", 1.5f, RenderMorning));

    /// <summary>The light going down: a soft click, then a slow music-box fall of a major arpeggio over a low hum.</summary>
    public static AudioClip Night => s_night.Value;

    /// <summary>The light going up: a soft click, then a bright celesta run up to the octave.</summary>
    public static AudioClip Morning => s_morning.Value;

    private static AudioClip Make(string name, float seconds, Action<float[]> render)
    {
        var samples = new float[Synth.Samples(seconds)];
        render(samples);
        return Synth.Finish(name, samples, Peak, 0.01f);
    }

    // The switch itself: a short dull tick.
    private static void Switch(float[] into)
    {
        var noise = new Noise(5);
        var band = new Filter(1800, 1.2f);
        int length = Math.Min(into.Length, Synth.Samples(0.04f));
        for (int i = 0; i < length; i++)
        {
            float t = i * Synth.Dt;
            band.Process(noise.Next());
            into[i] += 0.6f * (MathF.Sin(Synth.Tau * 380 * t) * MathF.Exp(-t / 0.01f) + band.Band * MathF.Exp(-t / 0.004f));
        }
    }

    private static void RenderNight(float[] into)
    {
        Switch(into);
        int[] keys = [84, 79, 76, 72];
        int step = Synth.Samples(0.22f), start = Synth.Samples(0.08f);
        for (int n = 0; n < keys.Length; n++)
            Partials.MusicBox.Play(into.AsSpan(start + n * step), keys[n], Synth.Samples(0.2f), 0.55f - 0.06f * n);
        // A low, warm hum under it, swelling in and out.
        float f = Synth.Frequency(48);
        for (int i = start; i < into.Length; i++)
        {
            float t = (i - start) * Synth.Dt;
            float swell = MathF.Sin(MathF.PI * Math.Clamp(t / 1.6f, 0, 1));
            into[i] += 0.08f * swell * (MathF.Sin(Synth.Tau * f * t) + 0.3f * MathF.Sin(Synth.Tau * 2 * f * t));
        }
        for (int i = 0; i < into.Length; i++) into[i] *= MathF.Exp(-i * Synth.Dt / 0.9f);
    }

    private static void RenderMorning(float[] into)
    {
        Switch(into);
        int[] keys = [72, 76, 79, 84, 88];
        int step = Synth.Samples(0.08f), start = Synth.Samples(0.06f);
        for (int n = 0; n < keys.Length; n++)
            Partials.Celesta.Play(into.AsSpan(start + n * step), keys[n], Synth.Samples(0.07f), 0.5f + 0.07f * n);
        for (int i = 0; i < into.Length; i++) into[i] *= MathF.Exp(-i * Synth.Dt / 0.5f);
        int echo = Synth.Samples(0.14f);
        for (int i = into.Length - 1; i >= echo; i--) into[i] += 0.3f * into[i - echo];
    }
}
