namespace Quillo.Content.MiniGames;

/// <summary>The pairs game's sounds, mono, each rendered on first use and kept: a card dealt, a card turned, a pair, a miss, a cleared deck.</summary>
public static class MemorySounds
{
    // The interface's sounds peak here too (-4.4 dBFS); the soft paper sounds sit lower, under the chimes.
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> DealClip = new(() => Make("memory_deal", 0.16f, 0.4f, RenderDeal));
    private static readonly Lazy<AudioClip> FlipClip = new(() => Make("memory_flip", 0.13f, 0.5f, RenderFlip));
    private static readonly Lazy<AudioClip> MatchClip = new(() => Make("memory_match", 0.9f, Peak, RenderMatch));
    private static readonly Lazy<AudioClip> MissClip = new(() => Make("memory_miss", 0.5f, 0.38f, RenderMiss));
    private static readonly Lazy<AudioClip> ClearedClip = new(() => Make("memory_cleared", 1.6f, Peak, RenderCleared));

    /// <summary>A card sliding onto the cloth: a short, soft breath of air that falls in pitch, and a little pat as it lands.</summary>
    public static AudioClip Deal => DealClip.Value;

    /// <summary>A card turned: the quick double flick of stiff paper.</summary>
    public static AudioClip Flip => FlipClip.Value;

    /// <summary>A pair found: two bright bell notes a fifth apart with a sparkle above.</summary>
    public static AudioClip Match => MatchClip.Value;

    /// <summary>Not a pair: a soft, rounded "uh-oh" of two falling notes.</summary>
    public static AudioClip Miss => MissClip.Value;

    /// <summary>A deck cleared: a plucked run up to a bell chord.</summary>
    public static AudioClip Cleared => ClearedClip.Value;

    private static AudioClip Make(string name, float seconds, float peakTo, Action<float[]> render)
    {
        var samples = new float[Synth.Samples(seconds)];
        render(samples);
        return Synth.Finish(name, samples, peakTo, 0.006f);
    }

    private static void RenderDeal(float[] into)
    {
        var noise = new Noise(31);
        var band = new Filter(2600, 1.1f);
        // Paper is soft: nothing much above a few kilohertz.
        var soft = new Filter(5000);
        float length = into.Length * Synth.Dt;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, x = t / length;
            if ((i & 15) == 0) band.Tune(3400 - 2200 * x, 1.1f);
            band.Process(noise.Next());
            float air = MathF.Sin(MathF.PI * MathF.Pow(x, 0.5f)) * band.Band;
            float landing = t - 0.1f;
            float pat = landing < 0 ? 0 : MathF.Sin(Synth.Tau * 180 * landing) * MathF.Exp(-landing / 0.018f) * Synth.Attack(landing, 0.002f);
            soft.Process(0.8f * air + 0.6f * pat);
            into[i] = soft.Low;
        }
    }

    private static void RenderFlip(float[] into)
    {
        var noise = new Noise(17);
        var high = new Filter(3800, 1.6f);
        var low = new Filter(1500, 1.3f);
        var soft = new Filter(6000);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float n = noise.Next();
            high.Process(n);
            low.Process(n);
            float first = Synth.Attack(t, 0.001f) * MathF.Exp(-t / 0.012f) * high.Band;
            float later = t - 0.055f;
            float second = later < 0 ? 0 : Synth.Attack(later, 0.001f) * MathF.Exp(-later / 0.02f) * (low.Band + 0.4f * MathF.Sin(Synth.Tau * 520 * later));
            soft.Process(first + 0.9f * second);
            into[i] = soft.Low;
        }
    }

    private static void RenderMatch(float[] into)
    {
        var bell = Partials.Celesta;
        bell.Play(into, 84, Synth.Samples(0.12f), 0.8f);
        bell.Play(into.AsSpan(Synth.Samples(0.1f)), 91, Synth.Samples(0.3f), 0.9f);
        int[] sparkle = [96, 100, 103];
        for (int n = 0; n < sparkle.Length; n++) bell.Play(into.AsSpan(Synth.Samples(0.2f + 0.05f * n)), sparkle[n], Synth.Samples(0.04f), 0.35f);
        float length = into.Length * Synth.Dt;
        for (int i = 0; i < into.Length; i++) into[i] *= Synth.Release(i * Synth.Dt - (length - 0.4f), 0.4f);
    }

    private static void RenderMiss(float[] into)
    {
        int half = Synth.Samples(0.17f);
        Hum(into.AsSpan(0, half + Synth.Samples(0.03f)), Synth.Frequency(76), 0);
        Hum(into.AsSpan(half), Synth.Frequency(71), 1);
    }

    /// <summary>A round, flute-like note with a slight droop and a gentle wobble, on soft edges.</summary>
    private static void Hum(Span<float> into, float f, int droop)
    {
        float length = into.Length * Synth.Dt;
        double phase = 0;
        var low = new Filter(2200);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float bend = 1 - droop * 0.05f * Maths.SmoothStep(0, length, t);
            phase += Synth.Tau * f * bend * (1 + 0.01f * MathF.Sin(Synth.Tau * 6 * t)) * Synth.Dt;
            float p = (float)phase;
            low.Process(MathF.Sin(p) + 0.3f * MathF.Sin(2 * p) + 0.08f * MathF.Sin(3 * p));
            into[i] += Synth.Attack(t, 0.015f) * Synth.Release(t - (length - 0.07f), 0.07f) * low.Low;
        }
    }

    private static void RenderCleared(float[] into)
    {
        var pluck = Instruments.Get("pluck");
        var bell = Partials.Celesta;
        int step = Synth.Samples(0.085f);
        int[] run = [72, 76, 79, 84];
        for (int n = 0; n < run.Length; n++) pluck.Play(into.AsSpan(n * step), run[n], step, 0.6f + 0.08f * n);
        int land = run.Length * step;
        foreach (int key in (int[])[84, 88, 91]) bell.Play(into.AsSpan(land), key, Synth.Samples(0.5f), 0.6f);
        int[] sparkle = [96, 100, 103, 108];
        for (int n = 0; n < sparkle.Length; n++) bell.Play(into.AsSpan(land + Synth.Samples(0.08f + 0.06f * n)), sparkle[n], Synth.Samples(0.04f), 0.3f);
        float length = into.Length * Synth.Dt;
        for (int i = 0; i < into.Length; i++) into[i] *= Synth.Release(i * Synth.Dt - (length - 0.6f), 0.6f);
    }
}
