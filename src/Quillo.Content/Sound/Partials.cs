namespace Quillo.Content;

/// <summary>A struck instrument from a few partials, each fading at its own rate, the high ones first.</summary>
public sealed class Partials(float ring, float gain, params (float Ratio, float Level, float Decay)[] partials) : Instrument
{
    private const float ReleaseSeconds = 0.25f;

    /// <summary>Comb tines: a clear tone, a faint octave, and quick inharmonic glints at the strike.</summary>
    public static readonly Partials MusicBox = new(1.6f, 0.35f, (1, 1, 1.5f), (2, 0.16f, 0.7f), (3, 0.06f, 0.35f), (5.93f, 0.06f, 0.12f), (9.3f, 0.03f, 0.05f));

    /// <summary>A bell-like celesta: strong fourth partial for the sparkle, short shimmering upper ones.</summary>
    public static readonly Partials Celesta = new(1.4f, 0.3f, (1, 1, 1.2f), (2, 0.22f, 0.6f), (3.01f, 0.12f, 0.3f), (4.02f, 0.3f, 0.25f), (6.3f, 0.07f, 0.1f));

    public override float Tail => ring + ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float letGo = held * Synth.Dt + ring;
        foreach (var (ratio, level, decay) in partials)
        {
            float pf = f * ratio;
            if (pf > Synth.Rate * 0.45f) continue;
            // Turn a phasor instead of calling sine for every sample.
            double w = Synth.Tau * pf / Synth.Rate, cw = Math.Cos(w), sw = Math.Sin(w);
            double re = 1, im = 0;
            float amp = gain * velocity * level * (ratio > 1 ? 0.5f + 0.5f * velocity : 1);
            float fall = MathF.Exp(-Synth.Dt / decay), env = amp;
            for (int i = 0; i < n; i++)
            {
                float t = i * Synth.Dt;
                into[i] += env * Synth.Attack(t, 0.002f) * Synth.Release(t - letGo, ReleaseSeconds) * (float)im;
                double r = re * cw - im * sw;
                im = re * sw + im * cw;
                re = r;
                env *= fall;
                if (env < 1e-5f) break;
            }
        }
    }
}
