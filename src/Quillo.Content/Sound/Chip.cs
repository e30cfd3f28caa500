namespace Quillo.Content;

/// <summary>
/// A toy-console lead: a band-limited pulse whose width slowly sweeps, rounded by a low-pass, with a quick blip at the
/// start and a light vibrato. Bright but never buzzy.
/// </summary>
public sealed class Chip : Instrument
{
    private const float ReleaseSeconds = 0.09f;

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float heldSeconds = held * Synth.Dt;
        var tone = new Filter(MathF.Min(f * 5, 5000), 0.6f);
        float phase = 0, gain = 0.3f * velocity;
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            // A chirp a semitone up in the first 20 ms, then a vibrato that grows in.
            float bend = 1 + 0.06f * MathF.Exp(-t / 0.012f) + 0.005f * Maths.SmoothStep(0.15f, 0.4f, t) * MathF.Sin(Synth.Tau * 5.5f * t);
            float dt = f * bend * Synth.Dt;
            phase += dt;
            if (phase >= 1) phase -= 1;
            float width = 0.3f + 0.12f * MathF.Sin(Synth.Tau * 0.7f * t);
            // A pulse is a saw less the same saw shifted by its width.
            float shifted = phase + width;
            if (shifted >= 1) shifted -= 1;
            float pulse = Saw(phase, dt) - Saw(shifted, dt);
            tone.Process(pulse);
            float env = Synth.Attack(t, 0.004f) * (0.65f + 0.35f * MathF.Exp(-t / 0.15f)) * Synth.Release(t - heldSeconds, ReleaseSeconds);
            into[i] += gain * env * tone.Low;
        }
    }

    private static float Saw(float p, float dt)
    {
        float saw = 2 * p - 1;
        if (p < dt)
        {
            float x = p / dt;
            saw -= x + x - x * x - 1;
        }
        else if (p > 1 - dt)
        {
            float x = (p - 1) / dt;
            saw -= x * x + x + x + 1;
        }
        return saw;
    }
}
