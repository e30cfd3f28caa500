/*
 * Mixes one drum hit into a buffer, adding to the samples already there. Play cuts the span to the
 * tail, seeds a noise source from the key and passes both to Kick, Snare or Hat; the hat and
 * shaker share Hat and differ only in decay and attack. Each voice runs its own filters and
 * envelopes sample by sample, with Fade shaping the end.
 */
namespace Quillo.Content;

/// <summary>A light kit from pitched sweeps and filtered noise; the key picks the drum (see <see cref="Score"/>).</summary>
public sealed class Drums : Instrument
{
    /// <summary>
    /// Must outlast the longest Fade, 0.4 s, because Play cuts the hit off here.
    /// </summary>
    public override float Tail => 0.45f;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        // Drums ring the same however long the note is held.
        int n = Math.Min(into.Length, Synth.Samples(Tail));
        // Seeded by the key alone, so each hit of a drum starts from the same seed.
        var noise = new Noise((uint)(key * 31 + 1));
        // A key outside these four adds nothing.
        switch (key)
        {
            case Score.KickKey: Kick(into[..n], velocity, ref noise); break;
            case Score.SnareKey: Snare(into[..n], velocity, ref noise); break;
            case Score.HatKey: Hat(into[..n], velocity, ref noise, 0.035f, 0.001f); break;
            case Score.ShakerKey: Hat(into[..n], velocity, ref noise, 0.05f, 0.014f); break;
        }
    }

    private static void Kick(Span<float> into, float velocity, ref Noise noise)
    {
        double phase = 0;
        var click = new Filter(2500);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            // Summing the steps keeps the phase continuous while the pitch falls from 158 Hz
            // towards 48 Hz.
            phase += Synth.Tau * (48 + 110 * MathF.Exp(-t / 0.03f)) * Synth.Dt;
            float body = MathF.Sin((float)phase) * MathF.Exp(-t / 0.22f) * Fade(t, 0.4f);
            click.Process(noise.Next());
            float tick = click.Low * MathF.Exp(-t / 0.004f);
            into[i] += 0.7f * velocity * Synth.Attack(t, 0.001f) * (body + 0.3f * tick);
        }
    }

    private static void Snare(Span<float> into, float velocity, ref Noise noise)
    {
        var band = new Filter(3500, 0.6f);
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            phase += Synth.Tau * (185 + 40 * MathF.Exp(-t / 0.01f)) * Synth.Dt;
            float tone = MathF.Sin((float)phase) * MathF.Exp(-t / 0.05f);
            band.Process(noise.Next());
            float rattle = band.Band * MathF.Exp(-t / 0.11f);
            into[i] += 0.4f * velocity * Synth.Attack(t, 0.001f) * Fade(t, 0.4f) * (0.6f * tone + rattle);
        }
    }

    /// <summary>High noise: a closed hat when it starts at once, a shaker when it swells in.</summary>
    private static void Hat(Span<float> into, float velocity, ref Noise noise, float decay, float attack)
    {
        var high = new Filter(7000, 0.8f);
        var top = new Filter(12000);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            high.Process(noise.Next());
            top.Process(high.High);
            // Decay waits for the attack to end; without the Max, a shaker would start at
            // exp(0.014 / 0.05), about 1.3, instead of 1.
            float env = Synth.Attack(t, attack) * MathF.Exp(-MathF.Max(0, t - attack) / decay) * Fade(t, 0.3f);
            into[i] += 0.7f * velocity * env * top.Low;
        }
    }

    /// <summary>
    /// The release takes the last 40% of the time up to end: for 0.4 it starts at 0.24 s and spans
    /// 0.16 s.
    /// </summary>
    private static float Fade(float t, float end) => Synth.Release(t - end * 0.6f, end * 0.4f);
}
