namespace Quillo.Content;

/// <summary>A soft electric piano: a sine that bends its own phase, brighter at the strike, with a short metallic tine.</summary>
public sealed class ElectricPiano : Instrument
{
    private const float ReleaseSeconds = 0.35f;

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float heldSeconds = held * Synth.Dt;
        // Low notes ring longer, as on the real thing.
        float decay = Math.Clamp(1.8f * MathF.Pow(262 / f, 0.4f), 0.5f, 4f);
        double w = Synth.Tau * f / Synth.Rate;
        float gain = 0.45f * velocity;
        float decayFall = MathF.Exp(-Synth.Dt / decay), indexFall = MathF.Exp(-Synth.Dt / 0.2f), tineFall = MathF.Exp(-Synth.Dt / 0.035f);
        float level = 1, bend = 1.5f * velocity, tine = 0.1f * velocity;
        // Phasors for the modulator and the tine; only the bent carrier needs a sine of its own.
        double cw = Math.Cos(w), sw = Math.Sin(w), re = 1, im = 0;
        double c7 = Math.Cos(7 * w), s7 = Math.Sin(7 * w), re7 = 1, im7 = 0;
        float phase = 0, step = (float)w;
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            float env = Synth.Attack(t, 0.003f) * level * Synth.Release(t - heldSeconds, ReleaseSeconds);
            float index = bend + 0.3f * velocity;
            float tone = MathF.Sin(phase + index * (float)im);
            into[i] += gain * env * (tone + tine * (float)im7);
            double r = re * cw - im * sw;
            im = re * sw + im * cw;
            re = r;
            r = re7 * c7 - im7 * s7;
            im7 = re7 * s7 + im7 * c7;
            re7 = r;
            phase += step;
            if (phase > MathF.PI) phase -= Synth.Tau;
            level *= decayFall;
            bend *= indexFall;
            tine *= tineFall;
        }
    }
}
