namespace Quillo.Content.MiniGames;

/// <summary>
/// The sliding tiles' sounds, mono, each rendered on first use and kept: a sugary swish for a slide, a bubbly chime for a merge that
/// rises with the tile made, a soft bump when nothing can move, and a little falling music-box phrase when the round is over.
/// </summary>
public static class GameTilesSounds
{
    // As loud as the interface's sounds (-4.4 dBFS at the peak).
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> SlideClip = new(() => Finish("tiles_slide", RenderSlide()));
    private static readonly Lazy<AudioClip> BumpClip = new(() => Finish("tiles_bump", RenderBump()));
    private static readonly Lazy<AudioClip> OverClip = new(() => Finish("tiles_over", RenderOver()));
    private static readonly Lazy<AudioClip>[] MergeClips = [.. Enumerable.Range(0, 12).Select(step => new Lazy<AudioClip>(() => Finish("tiles_merge" + step, RenderMerge(step))))];

    public static AudioClip Slide => SlideClip.Value;

    public static AudioClip Bump => BumpClip.Value;

    public static AudioClip Over => OverClip.Value;

    /// <summary>The chime of a merge that made <paramref name="value"/>: a step higher for each doubling, up to the twelfth.</summary>
    public static AudioClip Merge(int value)
    {
        int power = value > 1 ? (int)MathF.Round(MathF.Log2(value)) : 1;
        return MergeClips[Math.Clamp(power - 2, 0, MergeClips.Length - 1)].Value;
    }

    /// <summary>Renders every clip on a worker thread, so that the first move does not wait for one.</summary>
    public static Task Warm() => Task.Run(() =>
    {
        _ = Slide;
        _ = Bump;
        _ = Over;
        foreach (var clip in MergeClips) _ = clip.Value;
    });

    // Air through a narrowing band, with a tiny wooden tock as the tiles land.
    private static float[] RenderSlide()
    {
        var into = new float[Synth.Samples(0.16f)];
        var noise = new Noise(29);
        var band = new Filter(2200, 2.2f);
        // Kept soft: nothing of the hiss above the band reaches the ear.
        var soft = new Filter(3200);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            band.Tune(2600 - 9000 * t, 2.2f);
            band.Process(noise.Next());
            soft.Process(band.Band);
            float air = soft.Low * Synth.Attack(t, 0.02f) * MathF.Exp(-t / 0.045f);
            float land = t < 0.075f ? 0 : MathF.Sin(Synth.Tau * 760 * (t - 0.075f)) * MathF.Exp(-(t - 0.075f) / 0.014f) * Synth.Attack(t - 0.075f, 0.001f);
            into[i] = 0.9f * air + 0.35f * land;
        }
        return into;
    }

    // A round bubble that rises, then a celesta note on top, both pitched by the tile made.
    private static float[] RenderMerge(int step)
    {
        var into = new float[Synth.Samples(0.7f)];
        int key = 74 + 2 * step;
        float f = Synth.Frequency(key - 12);
        double phase = 0;
        for (int i = 0; i < Synth.Samples(0.16f); i++)
        {
            float t = i * Synth.Dt;
            phase += Synth.Tau * f * (0.7f + 0.5f * Maths.SmoothStep(0, 0.06f, t)) * Synth.Dt;
            into[i] += 0.8f * Synth.Attack(t, 0.003f) * MathF.Exp(-t / 0.05f) * MathF.Sin((float)phase);
        }
        Partials.Celesta.Play(into.AsSpan(Synth.Samples(0.03f)), key, Synth.Samples(0.08f), 0.7f);
        // Celesta notes ring for seconds; a merge is over in half of one.
        for (int i = 0; i < into.Length; i++) into[i] *= MathF.Exp(-i * Synth.Dt / 0.22f);
        return into;
    }

    // A soft low thump that sinks: the tiles lean on the wall and stay.
    private static float[] RenderBump()
    {
        var into = new float[Synth.Samples(0.18f)];
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            phase += Synth.Tau * (210 - 300 * t) * Synth.Dt;
            float p = (float)phase;
            into[i] = Synth.Attack(t, 0.004f) * MathF.Exp(-t / 0.05f) * (MathF.Sin(p) + 0.3f * MathF.Sin(2 * p));
        }
        return into;
    }

    // Four music-box notes falling, then a soft major third that says "never mind".
    private static float[] RenderOver()
    {
        var into = new float[Synth.Samples(2.2f)];
        int[] keys = [79, 76, 74, 71];
        int step = Synth.Samples(0.19f);
        for (int n = 0; n < keys.Length; n++) Partials.MusicBox.Play(into.AsSpan(n * step), keys[n], Synth.Samples(0.17f), 0.7f);
        int chord = keys.Length * step + Synth.Samples(0.06f);
        foreach (int key in new[] { 67, 72, 76 }) Partials.MusicBox.Play(into.AsSpan(chord), key, Synth.Samples(0.6f), 0.5f);
        return into;
    }

    private static AudioClip Finish(string name, float[] samples) => Synth.Finish(name, samples, Peak);
}
