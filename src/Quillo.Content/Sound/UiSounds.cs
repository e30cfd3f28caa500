namespace Quillo.Content;

/// <summary>The interface's short sounds, mono, each rendered on first use and kept.</summary>
public static class UiSounds
{
    // Every one peaks here (-4.4 dBFS), so that none jumps out above the others.
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> ClickClip = new(() => Make("click", 0.07f, RenderClick));
    private static readonly Lazy<AudioClip> PopClip = new(() => Make("pop", 0.16f, RenderPop));
    private static readonly Lazy<AudioClip> SparkleClip = new(() => Make("sparkle", 1.3f, RenderSparkle));
    private static readonly Lazy<AudioClip> CoinClip = new(() => Make("coin", 0.55f, RenderCoin));
    private static readonly Lazy<AudioClip> WhooshClip = new(() => Make("whoosh", 0.42f, RenderWhoosh));
    private static readonly Lazy<AudioClip> ErrorClip = new(() => Make("error", 0.36f, RenderError));
    private static readonly Lazy<AudioClip> TickClip = new(() => Make("tick", 0.045f, RenderTick));
    private static readonly Lazy<AudioClip> SwishClip = new(() => Make("swish", 0.3f, RenderSwish));
    private static readonly Lazy<AudioClip> LevelupClip = new(() => Make("levelup", 1.5f, RenderLevelup));
    private static readonly Lazy<AudioClip> PatClip = new(() => Make("pat", 0.2f, RenderPat));
    private static readonly Lazy<AudioClip> ShutterClip = new(() => Make("shutter", 0.26f, RenderShutter));

    /// <summary>A button pressed: a small wooden tick.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>A panel opening: a round upward blip.</summary>
    public static AudioClip Pop => PopClip.Value;

    /// <summary>A reward: a quick run up of celesta notes with an echo.</summary>
    public static AudioClip Sparkle => SparkleClip.Value;

    public static AudioClip Coin => CoinClip.Value;

    /// <summary>Something sweeping past: swelling air.</summary>
    public static AudioClip Whoosh => WhooshClip.Value;

    /// <summary>Not allowed: two soft falling notes with a gentle buzz, never harsh.</summary>
    public static AudioClip Error => ErrorClip.Value;

    /// <summary>A picker stepping one place: a tiny, soft tick, shorter and higher than a click.</summary>
    public static AudioClip Tick => TickClip.Value;

    /// <summary>A panel closing: air sweeping down and away.</summary>
    public static AudioClip Swish => SwishClip.Value;

    /// <summary>A level gained: a short rising fanfare that lands on a bright chord.</summary>
    public static AudioClip Levelup => LevelupClip.Value;

    /// <summary>A pat on the head: a soft, round boop.</summary>
    public static AudioClip Pat => PatClip.Value;

    /// <summary>A photo taken: the click of a toy camera's shutter opening and the clack of it closing.</summary>
    public static AudioClip Shutter => ShutterClip.Value;

    private static AudioClip Make(string name, float seconds, Action<float[]> render)
    {
        var samples = new float[Synth.Samples(seconds)];
        render(samples);
        return Synth.Finish(name, samples, Peak);
    }

    private static void RenderClick(float[] into)
    {
        var noise = new Noise(11);
        var band = new Filter(3000, 1.5f);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            band.Process(noise.Next());
            float tock = MathF.Sin(Synth.Tau * 620 * t) * MathF.Exp(-t / 0.012f);
            float ping = 0.5f * MathF.Sin(Synth.Tau * 1900 * t) * MathF.Exp(-t / 0.008f);
            float tick = band.Band * MathF.Exp(-t / 0.003f);
            into[i] = Synth.Attack(t, 0.0008f) * (tock + ping + tick);
        }
    }

    private static void RenderShutter(float[] into)
    {
        var noise = new Noise(23);
        var band = new Filter(4200, 2.2f);
        var body = new Filter(1300, 3f);
        float second = 0.11f;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, u = t - second;
            float n = noise.Next();
            band.Process(n);
            body.Process(n);
            // Open: a bright tick with a springy ring; close: a lower, fuller clack.
            float open = (band.Band * 1.2f + 0.6f * MathF.Sin(Synth.Tau * 2300 * t)) * MathF.Exp(-t / 0.006f) + 0.25f * MathF.Sin(Synth.Tau * 880 * t) * MathF.Exp(-t / 0.03f);
            float close = u < 0 ? 0 : (body.Band * 1.6f + 0.8f * MathF.Sin(Synth.Tau * 740 * u) + 0.3f * MathF.Sin(Synth.Tau * 1480 * u)) * MathF.Exp(-u / 0.018f);
            into[i] = Synth.Attack(t, 0.0006f) * open + (u < 0 ? 0 : Synth.Attack(u, 0.0006f)) * close;
        }
    }

    private static void RenderPop(float[] into)
    {
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float f = 330 + 620 * Maths.SmoothStep(0, 0.07f, t);
            phase += Synth.Tau * f * Synth.Dt;
            float p = (float)phase;
            float tone = MathF.Sin(p) + 0.25f * MathF.Sin(2 * p) * MathF.Exp(-t / 0.03f);
            into[i] = Synth.Attack(t, 0.003f) * MathF.Exp(-t / 0.045f) * tone;
        }
    }

    private static void RenderSparkle(float[] into)
    {
        int[] keys = [84, 88, 91, 96, 100];
        var bell = Partials.Celesta;
        int step = Synth.Samples(0.055f);
        for (int n = 0; n < keys.Length; n++)
            bell.Play(into.AsSpan(n * step), keys[n], Synth.Samples(0.05f), 0.6f + 0.08f * n);
        // Celesta notes ring for seconds; a reward is over in one.
        for (int i = 0; i < into.Length; i++) into[i] *= MathF.Exp(-i * Synth.Dt / 0.3f);
        // One soft echo, for air.
        int echo = Synth.Samples(0.16f);
        for (int i = into.Length - 1; i >= echo; i--) into[i] += 0.35f * into[i - echo];
    }

    private static void RenderCoin(float[] into)
    {
        int second = Synth.Samples(0.075f);
        Chime(into.AsSpan(0, second + Synth.Samples(0.02f)), Synth.Frequency(83), 0.04f);
        Chime(into.AsSpan(second), Synth.Frequency(88), 0.12f);
    }

    /// <summary>A bright, squarish chime: odd partials that fade quickly, on a soft-cornered envelope.</summary>
    private static void Chime(Span<float> into, float f, float decay)
    {
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float p = Synth.Tau * f * t;
            float tone = MathF.Sin(p) + 0.3f * MathF.Sin(3 * p) * MathF.Exp(-t / 0.05f) + 0.12f * MathF.Sin(5 * p) * MathF.Exp(-t / 0.03f);
            into[i] += Synth.Attack(t, 0.002f) * MathF.Exp(-t / decay) * Synth.Release(t - (into.Length * Synth.Dt - 0.02f), 0.02f) * tone;
        }
    }

    private static void RenderWhoosh(float[] into)
    {
        var noise = new Noise(5);
        var band = new Filter(500, 1.2f);
        float length = into.Length * Synth.Dt;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, x = t / length;
            if ((i & 15) == 0) band.Tune(400 + 2600 * MathF.Sin(MathF.PI * MathF.Min(1, x * 1.3f)), 1.2f);
            band.Process(noise.Next());
            float swell = MathF.Pow(MathF.Sin(MathF.PI * x), 2);
            into[i] = swell * band.Band;
        }
    }

    private static void RenderError(float[] into)
    {
        int half = into.Length / 2;
        Buzz(into.AsSpan(0, half), Synth.Frequency(64));
        Buzz(into.AsSpan(half), Synth.Frequency(60));
    }

    /// <summary>A soft triangle-like tone with a slow flutter in its loudness.</summary>
    private static void Buzz(Span<float> into, float f)
    {
        float length = into.Length * Synth.Dt;
        var low = new Filter(1800);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float p = Synth.Tau * f * t;
            float tone = MathF.Sin(p) + MathF.Sin(3 * p) / 9 + MathF.Sin(5 * p) / 25 + 0.2f * MathF.Sin(2 * p);
            low.Process(tone * (0.85f + 0.15f * MathF.Sin(Synth.Tau * 22 * t)));
            into[i] += Synth.Attack(t, 0.01f) * Synth.Release(t - (length - 0.05f), 0.05f) * low.Low;
        }
    }

    private static void RenderTick(float[] into)
    {
        var noise = new Noise(23);
        var band = new Filter(4200, 2);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            band.Process(noise.Next());
            float tone = MathF.Sin(Synth.Tau * 1500 * t) * MathF.Exp(-t / 0.006f);
            into[i] = Synth.Attack(t, 0.0008f) * (tone + 0.6f * band.Band * MathF.Exp(-t / 0.002f));
        }
    }

    private static void RenderSwish(float[] into)
    {
        var noise = new Noise(9);
        var band = new Filter(3000, 1.4f);
        float length = into.Length * Synth.Dt;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, x = t / length;
            if ((i & 15) == 0) band.Tune(3200 - 2700 * Maths.SmoothStep(0, 1, x), 1.4f);
            band.Process(noise.Next());
            // Quick to swell, slow to go.
            float swell = MathF.Sin(MathF.PI * MathF.Pow(x, 0.6f));
            into[i] = swell * swell * band.Band;
        }
    }

    private static void RenderLevelup(float[] into)
    {
        var lead = Instruments.Get("chip");
        var bell = Partials.Celesta;
        int step = Synth.Samples(0.09f);
        int[] run = [72, 76, 79];
        for (int n = 0; n < run.Length; n++) lead.Play(into.AsSpan(n * step), run[n], step, 0.6f + 0.08f * n);
        int land = run.Length * step, hold = Synth.Samples(0.7f);
        lead.Play(into.AsSpan(land), 84, hold, 0.85f);
        foreach (int key in (int[])[72, 76, 79]) Instruments.Get("pad").Play(into.AsSpan(land), key, hold, 0.7f);
        int[] sparkle = [84, 88, 91, 96];
        for (int n = 0; n < sparkle.Length; n++) bell.Play(into.AsSpan(land + n * Synth.Samples(0.06f)), sparkle[n], Synth.Samples(0.05f), 0.45f);
        // Let it all die away inside the clip.
        float length = into.Length * Synth.Dt;
        for (int i = 0; i < into.Length; i++) into[i] *= Synth.Release(i * Synth.Dt - (length - 0.45f), 0.45f);
    }

    private static void RenderPat(float[] into)
    {
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float f = 620 - 140 * Maths.SmoothStep(0, 0.12f, t);
            phase += Synth.Tau * f * Synth.Dt;
            float p = (float)phase;
            float tone = MathF.Sin(p) + 0.18f * MathF.Sin(2 * p) * MathF.Exp(-t / 0.04f);
            into[i] = Synth.Attack(t, 0.008f) * MathF.Exp(-t / 0.06f) * tone;
        }
    }
}
