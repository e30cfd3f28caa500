namespace Quillo.Content.MiniGames;

/// <summary>
/// The toy-box breakout's sounds, mono, rendered on first use and kept: a hollow wooden block knock for a brick (its pitch is raised
/// as a chain climbs), a rubbery boing off the paddle and the rails, a candy-wrapper sparkle for a caught treat, a bright fanfare to
/// start and to win, and a falling slide whistle when the last ball is lost.
/// </summary>
public static class BreakoutSounds
{
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> KnockClip = new(() => Finish("breakout_knock", RenderKnock()));
    private static readonly Lazy<AudioClip> BoingClip = new(() => Finish("breakout_boing", RenderBoing()));
    private static readonly Lazy<AudioClip> TreatClip = new(() => Finish("breakout_treat", RenderTreat()));
    private static readonly Lazy<AudioClip> StartClip = new(() => Finish("breakout_start", RenderStart()));
    private static readonly Lazy<AudioClip> FailClip = new(() => Finish("breakout_fail", RenderFail()));

    public static AudioClip Knock => KnockClip.Value;
    public static AudioClip Boing => BoingClip.Value;
    public static AudioClip Treat => TreatClip.Value;
    public static AudioClip Start => StartClip.Value;
    public static AudioClip Fail => FailClip.Value;

    public static Task Warm() => Task.Run(() =>
    {
        _ = Knock;
        _ = Boing;
        _ = Treat;
        _ = Start;
        _ = Fail;
    });

    // A block of wood: a short click of noise, then the hollow body's few inharmonic modes dying fast.
    private static float[] RenderKnock()
    {
        var into = new float[Synth.Samples(0.3f)];
        var noise = new Noise(11);
        var band = new Filter(3000, 1.5f);
        (float Ratio, float Level, float Decay)[] modes = [(1, 1, 0.07f), (2.76f, 0.45f, 0.035f), (5.4f, 0.18f, 0.02f)];
        const float f = 660;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float body = 0;
            foreach (var (ratio, level, decay) in modes) body += level * MathF.Sin(Synth.Tau * f * ratio * t) * MathF.Exp(-t / decay);
            band.Process(noise.Next());
            float click = band.Band * MathF.Exp(-t / 0.004f);
            into[i] = Synth.Attack(t, 0.001f) * (0.8f * body + 0.5f * click);
        }
        return into;
    }

    // A rubber band: a low tone whose pitch bends up and settles, with a wobble.
    private static float[] RenderBoing()
    {
        var into = new float[Synth.Samples(0.32f)];
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float pitch = 260 + 160 * (1 - MathF.Exp(-t / 0.03f)) + 18 * MathF.Sin(Synth.Tau * 22 * t) * MathF.Exp(-t / 0.1f);
            phase += Synth.Tau * pitch * Synth.Dt;
            float p = (float)phase;
            into[i] = Synth.Attack(t, 0.002f) * MathF.Exp(-t / 0.09f) * (MathF.Sin(p) + 0.35f * MathF.Sin(2 * p) + 0.12f * MathF.Sin(3 * p));
        }
        return into;
    }

    // A quick run up a major chord on the celesta, with a crinkle of wrapper on top.
    private static float[] RenderTreat()
    {
        var into = new float[Synth.Samples(0.9f)];
        int[] keys = [84, 88, 91, 96];
        for (int n = 0; n < keys.Length; n++) Partials.Celesta.Play(into.AsSpan(n * Synth.Samples(0.06f)), keys[n], Synth.Samples(0.1f), 0.6f);
        var noise = new Noise(5);
        var high = new Filter(6000, 1.2f);
        for (int i = 0; i < Synth.Samples(0.2f); i++)
        {
            float t = i * Synth.Dt;
            high.Process(noise.Next());
            float crinkle = 0.5f + 0.5f * MathF.Sin(Synth.Tau * 55 * t);
            into[i] += 0.25f * high.Band * crinkle * MathF.Exp(-t / 0.07f);
        }
        for (int i = 0; i < into.Length; i++) into[i] *= MathF.Exp(-i * Synth.Dt / 0.35f);
        return into;
    }

    // Three music-box notes up and a chord: off we go, or well done.
    private static float[] RenderStart()
    {
        var into = new float[Synth.Samples(1.6f)];
        int[] keys = [72, 76, 79];
        int step = Synth.Samples(0.11f);
        for (int n = 0; n < keys.Length; n++) Partials.MusicBox.Play(into.AsSpan(n * step), keys[n], Synth.Samples(0.1f), 0.7f);
        foreach (int key in new[] { 79, 84, 88 }) Partials.MusicBox.Play(into.AsSpan(3 * step), key, Synth.Samples(0.5f), 0.5f);
        return into;
    }

    // A slide whistle falling a sixth, breathy, with a soft thud at the end.
    private static float[] RenderFail()
    {
        var into = new float[Synth.Samples(1.0f)];
        var noise = new Noise(3);
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float pitch = 880 * MathF.Pow(2, -0.75f * Maths.SmoothStep(0, 0.75f, t)) * (1 + 0.01f * MathF.Sin(Synth.Tau * 6 * t));
            phase += Synth.Tau * pitch * Synth.Dt;
            float whistle = (MathF.Sin((float)phase) + 0.08f * noise.Next()) * Synth.Attack(t, 0.03f) * Math.Clamp((0.8f - t) / 0.1f, 0, 1);
            float thud = t < 0.78f ? 0 : MathF.Sin(Synth.Tau * 90 * (t - 0.78f)) * MathF.Exp(-(t - 0.78f) / 0.05f);
            into[i] = 0.6f * whistle + 0.7f * thud;
        }
        return into;
    }

    private static AudioClip Finish(string name, float[] samples) => Synth.Finish(name, samples, Peak);
}
