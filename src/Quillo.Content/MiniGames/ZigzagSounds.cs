namespace Quillo.Content.MiniGames;

/// <summary>
/// The zigzag runner's sounds, mono, rendered on first use and kept: two toy-tyre chirps for a turn (one a little higher, so that
/// quick turns do not sound the same), a glassy chime for a gem, a bright ding for a coin, a twinkle run for a star, a rising
/// horn-and-bell fanfare for a new speed level, a cartoon crash (a thump, a rattle of tin and a fall), and a gentle falling tune at
/// the end of a run.
/// </summary>
public static class ZigzagSounds
{
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> TurnClip = new(() => Finish("zigzag_turn", RenderTurn(1)));
    private static readonly Lazy<AudioClip> TurnHighClip = new(() => Finish("zigzag_turn_high", RenderTurn(1.12f)));
    private static readonly Lazy<AudioClip> GemClip = new(() => Finish("zigzag_gem", RenderChime([88, 95], 0.07f, Partials.Celesta)));
    private static readonly Lazy<AudioClip> CoinClip = new(() => Finish("zigzag_coin", RenderChime([83, 88], 0.06f, Partials.MusicBox)));
    private static readonly Lazy<AudioClip> StarClip = new(() => Finish("zigzag_star", RenderChime([84, 88, 91, 96, 100], 0.05f, Partials.Celesta)));
    private static readonly Lazy<AudioClip> LevelUpClip = new(() => Finish("zigzag_level", RenderLevelUp()));
    private static readonly Lazy<AudioClip> CrashClip = new(() => Finish("zigzag_crash", RenderCrash()));
    private static readonly Lazy<AudioClip> GameOverClip = new(() => Finish("zigzag_over", RenderGameOver()));

    public static AudioClip Turn => TurnClip.Value;
    public static AudioClip TurnHigh => TurnHighClip.Value;
    public static AudioClip Gem => GemClip.Value;
    public static AudioClip Coin => CoinClip.Value;
    public static AudioClip Star => StarClip.Value;
    public static AudioClip LevelUp => LevelUpClip.Value;
    public static AudioClip Crash => CrashClip.Value;
    public static AudioClip GameOver => GameOverClip.Value;

    public static Task Warm() => Task.Run(() =>
    {
        _ = Turn;
        _ = TurnHigh;
        _ = Gem;
        _ = Coin;
        _ = Star;
        _ = LevelUp;
        _ = Crash;
        _ = GameOver;
    });

    // A rubber tyre on a toy floor: a short squeak that bends up and a soft tick of the wheel under it.
    private static float[] RenderTurn(float pitch)
    {
        var into = new float[Synth.Samples(0.18f)];
        var noise = new Noise(21);
        var band = new Filter(2400 * pitch, 3);
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float f = pitch * (1300 + 900 * Maths.SmoothStep(0, 0.08f, t));
            phase += Synth.Tau * f * Synth.Dt;
            float squeak = (MathF.Sin((float)phase) + 0.3f * MathF.Sin(2 * (float)phase)) * MathF.Exp(-t / 0.05f);
            band.Process(noise.Next());
            float tick = band.Band * MathF.Exp(-t / 0.012f);
            into[i] = Synth.Attack(t, 0.003f) * (0.45f * squeak + 0.8f * tick);
        }
        return into;
    }

    // Notes struck one after another on a bell-like voice, left to ring.
    private static float[] RenderChime(int[] keys, float step, Partials voice)
    {
        var into = new float[Synth.Samples(step * keys.Length + 0.9f)];
        int gap = Synth.Samples(step);
        for (int n = 0; n < keys.Length; n++) voice.Play(into.AsSpan(n * gap), keys[n], Synth.Samples(0.08f), 0.55f + 0.05f * n);
        for (int i = 0; i < into.Length; i++) into[i] *= MathF.Exp(-i * Synth.Dt / 0.45f);
        return into;
    }

    // A little horn climbing a major arpeggio in even steps, with a bell on the top note.
    private static float[] RenderLevelUp()
    {
        var into = new float[Synth.Samples(1.1f)];
        int[] keys = [72, 76, 79, 84];
        const float step = 0.09f;
        for (int n = 0; n < keys.Length; n++)
        {
            float f = Synth.Frequency(keys[n]);
            int start = Synth.Samples(n * step);
            float length = n == keys.Length - 1 ? 0.6f : step * 1.2f;
            for (int i = 0; i < Synth.Samples(length) && start + i < into.Length; i++)
            {
                float t = i * Synth.Dt;
                float p = Synth.Tau * f * t;
                // A brassy voice: odd and even partials that open up as the note swells.
                float open = Maths.SmoothStep(0, 0.04f, t);
                float horn = MathF.Sin(p) + 0.5f * open * MathF.Sin(2 * p) + 0.3f * open * MathF.Sin(3 * p) + 0.12f * MathF.Sin(4 * p);
                float envelope = Synth.Attack(t, 0.012f) * Synth.Release(t - (length - 0.08f), 0.08f);
                into[start + i] += 0.35f * horn * envelope;
            }
        }
        Partials.Celesta.Play(into.AsSpan(Synth.Samples(3 * step)), 96, Synth.Samples(0.2f), 0.6f);
        return into;
    }

    // A cartoon crash: a hollow thump, tin bits rattling for a moment, and a whistle falling away.
    private static float[] RenderCrash()
    {
        var into = new float[Synth.Samples(1.1f)];
        var noise = new Noise(9);
        var tin = new Filter(3800, 4);
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float thump = MathF.Sin(Synth.Tau * (70 + 60 * MathF.Exp(-t / 0.03f)) * t) * MathF.Exp(-t / 0.09f);
            tin.Process(noise.Next());
            // Rattles: the tin rings in short bursts that come faster and die away.
            float bursts = 0.5f + 0.5f * MathF.Sin(Synth.Tau * (14 + 10 * t) * t);
            float rattle = tin.Band * bursts * MathF.Exp(-t / 0.22f);
            float f = 1100 * MathF.Pow(2, -1.2f * Maths.SmoothStep(0.15f, 1f, t));
            phase += Synth.Tau * f * Synth.Dt;
            float whistle = MathF.Sin((float)phase) * Maths.SmoothStep(0.1f, 0.2f, t) * Math.Clamp((1.05f - t) / 0.2f, 0, 1);
            into[i] = Synth.Attack(t, 0.002f) * (0.9f * thump + 0.55f * rattle + 0.28f * whistle);
        }
        return into;
    }

    // Three music-box notes stepping down, and a soft low chord under the last: oh well, again?
    private static float[] RenderGameOver()
    {
        var into = new float[Synth.Samples(1.8f)];
        int[] keys = [79, 76, 72];
        int step = Synth.Samples(0.22f);
        for (int n = 0; n < keys.Length; n++) Partials.MusicBox.Play(into.AsSpan(n * step), keys[n], Synth.Samples(0.18f), 0.6f);
        foreach (int key in new[] { 60, 64, 67 }) Partials.MusicBox.Play(into.AsSpan(2 * step), key, Synth.Samples(0.6f), 0.35f);
        return into;
    }

    private static AudioClip Finish(string name, float[] samples) => Synth.Finish(name, samples, Peak);
}
