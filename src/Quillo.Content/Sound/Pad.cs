/*
 * Adds one pad note to the buffer by summing three saws and a sine, passing them through one
 * shared filter and shaping the result with an attack and a release. Play does the work one sample
 * at a time and calls Blep for each saw to soften its wrap.
 */
namespace Quillo.Content;

/// <summary>A warm pad: three gently detuned saws and a sub octave through a slowly breathing low-pass.</summary>
public sealed class Pad : Instrument
{
    private const float AttackSeconds = 0.35f, ReleaseSeconds = 0.9f;
    private static readonly float[] Detune = [0.9954f, 1, 1.0046f]; // about 8 cents either side

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float heldSeconds = held * Synth.Dt;
        Span<float> phase = [0.1f, 0.43f, 0.77f];
        // The pair (subRe, subIm) turns by pi * f / Rate per sample, which is a sine at f / 2, an
        // octave down, without a sine call per sample.
        double subW = Math.PI * f / Synth.Rate, subCos = Math.Cos(subW), subSin = Math.Sin(subW), subRe = 1, subIm = 0;
        var filter = new Filter(1000);
        float gain = 0.16f * velocity;
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            // Retuned at sample 0 and then once in 64 samples. For f = 440 the centre is 1820 Hz,
            // swaying between 1365 and 2275.
            if ((i & 63) == 0) filter.Tune(MathF.Min(f * 3 + 500, 3000) * (1 + 0.25f * MathF.Sin(t * 1.3f)), 0.8f);
            float saw = 0;
            for (int v = 0; v < 3; v++)
            {
                float dt = f * Detune[v] * Synth.Dt;
                float p = phase[v] += dt;
                if (p >= 1) phase[v] = p -= 1;
                saw += 2 * p - 1 - Blep(p, dt);
            }
            double r = subRe * subCos - subIm * subSin;
            subIm = subRe * subSin + subIm * subCos;
            subRe = r;
            filter.Process(saw / 3 + 0.3f * (float)subIm);
            float env = Synth.Attack(t, AttackSeconds) * Synth.Release(t - heldSeconds, ReleaseSeconds);
            into[i] += gain * env * filter.Low;
        }
    }

    // Rounds the saw's jump over one sample on either side, so that it does not alias.
    private static float Blep(float p, float dt)
    {
        // Just after the wrap x runs from 0 to 1 and the result from -1 to 0, so the saw starts at
        // 0, not -1.
        if (p < dt)
        {
            float x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            float x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
