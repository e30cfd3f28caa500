namespace Quillo.Content;

/// <summary>A round bass: a sine with a second and third harmonic that fade after the pluck, softly saturated.</summary>
public sealed class Bass : Instrument
{
    private const float ReleaseSeconds = 0.08f;

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float heldSeconds = held * Synth.Dt;
        // A turning phasor gives the fundamental; the harmonics follow from it by the multiple-angle formulas.
        double w = Synth.Tau * f / Synth.Rate, cw = Math.Cos(w), sw = Math.Sin(w), re = 1, im = 0;
        float brightFall = MathF.Exp(-Synth.Dt / 0.12f), bodyFall = MathF.Exp(-Synth.Dt / 0.3f), bright = 0.5f, body = 0.3f;
        float gain = 0.55f * velocity;
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            float sin = (float)im, cos = (float)re;
            float b = 0.15f + bright;
            float tone = sin + b * 0.6f * (2 * sin * cos) + b * 0.3f * (3 * sin - 4 * sin * sin * sin);
            float env = Synth.Attack(t, 0.006f) * (0.7f + body) * Synth.Release(t - heldSeconds, ReleaseSeconds);
            into[i] += gain * env * Synth.Soft(1.2f * tone);
            double r = re * cw - im * sw;
            im = re * sw + im * cw;
            re = r;
            bright *= brightFall;
            body *= bodyFall;
        }
    }
}
