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
        double w = Synth.Tau * f / Synth.Rate;
        float gain = 0.55f * velocity;
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            double phase = w * i;
            float bright = 0.15f + 0.5f * MathF.Exp(-t / 0.12f);
            float tone = (float)(Math.Sin(phase) + bright * 0.6 * Math.Sin(2 * phase) + bright * 0.3 * Math.Sin(3 * phase));
            float env = Synth.Attack(t, 0.006f) * (0.7f + 0.3f * MathF.Exp(-t / 0.3f)) * Synth.Release(t - heldSeconds, ReleaseSeconds);
            into[i] += gain * env * Synth.Soft(1.2f * tone);
        }
    }
}
