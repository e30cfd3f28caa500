namespace Quillo.Content;

/// <summary>
/// A clean electric guitar: two plucked strings a few cents apart (a faint chorus), excited by a pick whose place along the string
/// hollows the burst, rung through a small body of two resonances and a touch of amplifier warmth. A held note rings on; its
/// release is a quick damp under the palm.
/// </summary>
public sealed class Guitar : Instrument
{
    private const float ReleaseSeconds = 0.09f;

    public override float Tail => ReleaseSeconds;

    public override void Play(Span<float> into, int key, int held, float velocity)
    {
        int n = Length(into, held);
        if (n <= 0) return;
        var voice = new float[n];
        float f = Synth.Frequency(key);
        String(voice, f * 1.0012f, velocity, (uint)(key * 7919 + 3), 0.55f);
        String(voice, f * 0.9988f, velocity, (uint)(key * 104729 + 11), 0.45f);

        // The body: a low wooden bump and the pickup's presence peak over the strings themselves.
        var low = new Filter(180, 1.2f);
        var presence = new Filter(2600, 1.4f);
        var top = new Filter(5200);
        float heldSeconds = held * Synth.Dt;
        for (int i = 0; i < n; i++)
        {
            float s = voice[i];
            low.Process(s);
            presence.Process(s);
            top.Process(s + 0.35f * low.Band + 0.25f * presence.Band);
            float warm = Synth.Soft(1.6f * top.Low) / 1.6f;
            float t = i * Synth.Dt;
            into[i] += 0.8f * warm * Synth.Release(t - heldSeconds, ReleaseSeconds);
        }
    }

    // One string: a noise burst circling a delay line one period long, losing a little of its highs each turn.
    private static void String(float[] into, float f, float velocity, uint seed, float level)
    {
        float period = Synth.Rate / f;
        var line = new float[(int)period + 4];
        var noise = new Noise(seed);
        var burst = new Filter(1800 + 4200 * velocity);
        // The pick a fifth of the way along the string: the burst less an echo of itself, which hollows out those harmonics.
        int pick = Math.Max(1, (int)(period * 0.2f));
        var raw = new float[line.Length];
        for (int i = 0; i < raw.Length; i++)
        {
            burst.Process(noise.Next());
            raw[i] = burst.Low;
        }
        for (int i = 0; i < line.Length; i++) line[i] = raw[i] - 0.8f * raw[(i + pick) % raw.Length];
        // Low strings ring longer; every string fades over some seconds as a plucked one does.
        float ring = 2.8f * MathF.Pow(196 / f, 0.35f);
        float loss = MathF.Exp(-period / (Synth.Rate * ring));
        float gain = level * (0.45f + 0.4f * velocity);
        int write = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float y = loss * 0.5f * (Synth.ReadDelay(line, write, period - 0.5f) + Synth.ReadDelay(line, write, period + 0.5f));
            line[write] = y;
            if (++write == line.Length) write = 0;
            into[i] += gain * y * Synth.Attack(i * Synth.Dt, 0.0008f);
        }
    }
}
