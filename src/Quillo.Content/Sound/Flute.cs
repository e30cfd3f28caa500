/*
 * Adds one flute note to the buffer, sample by sample. Three sines share one running phase, and
 * noise filtered around twice the pitch supplies the breath. A single envelope scales both,
 * releasing once the held time is over.
 */
namespace Quillo.Content;

/// <summary>A breathy flute: a nearly pure tone with a chiff of air at the start and a vibrato that grows in.</summary>
public sealed class Flute : Instrument
{
    private const float ReleaseSeconds = 0.14f;

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float heldSeconds = held * Synth.Dt;
        var noise = new Noise((uint)(key * 104729 + 3));
        var air = new Filter(f * 2, 2.5f);
        double phase = 0;
        float gain = 0.32f * velocity;
        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt;
            float depth = 0.004f * Maths.SmoothStep(0.2f, 0.6f, t);
            // Vibrato scales the phase step, not the elapsed time, so its swing stays within 0.4%
            // of the pitch (about 1.8 Hz at 440 Hz) however long the note lasts.
            phase += Synth.Tau * f * (1 + depth * MathF.Sin(Synth.Tau * 5.2f * t)) * Synth.Dt;
            float p = (float)phase;
            float tone = MathF.Sin(p) + 0.22f * MathF.Sin(2 * p) + 0.07f * MathF.Sin(3 * p);
            air.Process(noise.Next());
            float breath = air.Band * (0.08f + 0.5f * MathF.Exp(-t / 0.04f));
            float env = Synth.Attack(t, 0.06f) * Synth.Release(t - heldSeconds, ReleaseSeconds);
            into[i] += gain * env * (tone + breath);
        }
    }
}
