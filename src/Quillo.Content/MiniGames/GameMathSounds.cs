namespace Quillo.Content.MiniGames;

/// <summary>
/// The quiz's classroom sounds, mono, each rendered on first use: a school-bell ding for a right answer, a soft rubber boing for a
/// wrong one, a wooden clock tick, a chalk-and-chime rise for a new level, a twinkle for a new best and a falling hand-bell run
/// for the end of the game.
/// </summary>
public static class GameMathSounds
{
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> RightClip = new(() => Make("math_right", 1.1f, RenderRight));
    private static readonly Lazy<AudioClip> WrongClip = new(() => Make("math_wrong", 0.45f, RenderWrong));
    private static readonly Lazy<AudioClip> TickClip = new(() => Make("math_tick", 0.06f, RenderTick));
    private static readonly Lazy<AudioClip> LevelClip = new(() => Make("math_level", 1.8f, RenderLevel));
    private static readonly Lazy<AudioClip> BestClip = new(() => Make("math_best", 0.7f, RenderBest));
    private static readonly Lazy<AudioClip> OverClip = new(() => Make("math_over", 2.6f, RenderOver));

    public static AudioClip Right => RightClip.Value;

    public static AudioClip Wrong => WrongClip.Value;

    public static AudioClip Tick => TickClip.Value;

    public static AudioClip Level => LevelClip.Value;

    public static AudioClip Best => BestClip.Value;

    public static AudioClip Over => OverClip.Value;

    private static AudioClip Make(string name, float seconds, Action<float[]> render)
    {
        var samples = new float[Synth.Samples(seconds)];
        render(samples);
        return Synth.Finish(name, samples, Peak);
    }

    // A struck bell: a few inharmonic partials, the higher ones dying sooner.
    private static float Bell(float t, float f, float decay)
    {
        if (t < 0) return 0;
        float env = Synth.Attack(t, 0.002f);
        return env * (MathF.Sin(Synth.Tau * f * t) * MathF.Exp(-t / decay)
            + 0.5f * MathF.Sin(Synth.Tau * f * 2.76f * t) * MathF.Exp(-t / (decay * 0.45f))
            + 0.25f * MathF.Sin(Synth.Tau * f * 5.4f * t) * MathF.Exp(-t / (decay * 0.2f)));
    }

    private static void RenderRight(float[] into)
    {
        // Two bright notes a fifth apart: C6 then G6.
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            into[i] = Bell(t, Synth.Frequency(84), 0.25f) + 0.9f * Bell(t - 0.09f, Synth.Frequency(91), 0.3f);
        }
    }

    private static void RenderWrong(float[] into)
    {
        // A round tone that bends down, wobbling like a rubber band, with a little body from its octave below.
        float phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float f = 330 * MathF.Pow(0.55f, t / 0.4f) * (1 + 0.04f * MathF.Sin(Synth.Tau * 14 * t));
            phase += Synth.Tau * f * Synth.Dt;
            float env = Synth.Attack(t, 0.01f) * MathF.Exp(-t / 0.16f);
            into[i] = env * (MathF.Sin(phase) + 0.35f * MathF.Sin(phase * 0.5f) + 0.15f * MathF.Sin(phase * 2));
        }
    }

    private static void RenderTick(float[] into)
    {
        var noise = new Noise(23);
        var band = new Filter(2400, 2.5f);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            band.Process(noise.Next());
            float wood = MathF.Sin(Synth.Tau * 1250 * t) * MathF.Exp(-t / 0.006f) + 0.4f * MathF.Sin(Synth.Tau * 2870 * t) * MathF.Exp(-t / 0.003f);
            into[i] = Synth.Attack(t, 0.0006f) * (wood + 0.6f * band.Band * MathF.Exp(-t / 0.004f));
        }
    }

    private static void RenderLevel(float[] into)
    {
        // A rising arpeggio, C E G C, and a shimmer of the top note.
        int[] keys = [72, 76, 79, 84];
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, s = 0;
            for (int n = 0; n < keys.Length; n++) s += Bell(t - n * 0.1f, Synth.Frequency(keys[n]), n == keys.Length - 1 ? 0.45f : 0.22f);
            into[i] = s;
        }
    }

    private static void RenderBest(float[] into)
    {
        int[] keys = [91, 96, 100];
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, s = 0;
            for (int n = 0; n < keys.Length; n++) s += 0.8f * Bell(t - n * 0.06f, Synth.Frequency(keys[n]), 0.12f);
            into[i] = s;
        }
    }

    private static void RenderOver(float[] into)
    {
        // A hand bell walking down: G E C, then a low C that rings on.
        int[] keys = [79, 76, 72, 60];
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt, s = 0;
            for (int n = 0; n < keys.Length; n++) s += Bell(t - n * 0.16f, Synth.Frequency(keys[n]), n == keys.Length - 1 ? 0.6f : 0.25f);
            into[i] = s;
        }
    }
}
