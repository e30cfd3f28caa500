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
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            float env = Synth.Attack(t, 0.003f) * MathF.Exp(-t / decay) * Synth.Release(t - heldSeconds, ReleaseSeconds);
            float index = velocity * (1.5f * MathF.Exp(-t / 0.2f) + 0.3f);
            double phase = w * i;
            float tone = MathF.Sin((float)(phase + index * Math.Sin(phase)));
            float tine = 0.1f * velocity * MathF.Exp(-t / 0.035f) * MathF.Sin((float)(phase * 7));
            into[i] += gain * env * (tone + tine);
        }
    }
}
