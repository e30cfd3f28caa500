namespace Quillo.Content;

/// <summary>A plucked string: a burst of noise circling a delay line one period long, losing its highs each turn.</summary>
public sealed class Pluck : Instrument
{
    private const float ReleaseSeconds = 0.12f;

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        float f = Synth.Frequency(key);
        int n = Length(into, held);
        float period = Synth.Rate / f;
        var line = new float[(int)period + 4];
        // A softer pluck starts with a darker burst.
        var noise = new Noise((uint)(key * 7919 + 17));
        var burst = new Filter(1500 + 5000 * velocity);
        for (int i = 0; i < line.Length; i++)
        {
            burst.Process(noise.Next());
            line[i] = burst.Low;
        }
        float loss = MathF.Exp(-period / (Synth.Rate * 2.2f * MathF.Pow(220 / f, 0.3f)));
        float heldSeconds = held * Synth.Dt;
        var body = new Filter(3500);
        int write = 0;
        float gain = 0.5f * velocity;
        for (int i = 0; i < n; i++)
        {
            // Two reads half a sample either side of one period: their average dulls each turn and keeps the pitch.
            float y = loss * 0.5f * (Synth.ReadDelay(line, write, period - 0.5f) + Synth.ReadDelay(line, write, period + 0.5f));
            line[write] = y;
            if (++write == line.Length) write = 0;
            body.Process(y);
            float t = i * Synth.Dt;
            into[i] += gain * body.Low * Synth.Attack(t, 0.001f) * Synth.Release(t - heldSeconds, ReleaseSeconds);
        }
    }
}
