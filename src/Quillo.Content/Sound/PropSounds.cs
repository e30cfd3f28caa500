namespace Quillo.Content;

/// <summary>The room props' sounds by id ("a/props/musicbox1"): music-box tunes and squeaky-toy calls, each rendered on first use.</summary>
public static class PropSounds
{
    public const string Prefix = "a/props/";

    // Every one peaks here (-4.4 dBFS), like the interface's sounds.
    private const float Peak = 0.6f;

    /// <summary>The music box's tunes, as keys (a rest is 0) on an even beat in seconds.</summary>
    private static readonly (string Name, int[] Keys, float Beat)[] Tunes =
    [
        ("musicbox1", [84, 88, 91, 88, 86, 89, 93, 0, 91, 88, 84, 86, 84], 0.2f),
        ("musicbox2", [79, 84, 84, 86, 88, 84, 88, 0, 89, 88, 86, 84, 83, 84], 0.18f),
        ("musicbox3", [91, 89, 88, 86, 84, 86, 88, 0, 84, 79, 84, 88, 91, 96], 0.17f),
    ];

    /// <summary>The toy's calls: the pitch it starts at and ends at, Hz, and how many squeezes.</summary>
    private static readonly (string Name, float From, float To, int Squeezes)[] Squeaks =
    [
        ("squeak1", 900, 1500, 2),
        ("squeak2", 1300, 800, 3),
    ];

    public static IReadOnlyList<string> MusicBox { get; } = [.. Tunes.Select(t => "props/" + t.Name)];

    public static IReadOnlyList<string> Toy { get; } = [.. Squeaks.Select(s => "props/" + s.Name)];

    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = Tunes
        .Select(t => (t.Name, Clip: new Lazy<AudioClip>(() => Finish(t.Name, RenderTune(t.Keys, t.Beat)))))
        .Concat(Squeaks.Select(s => (s.Name, Clip: new Lazy<AudioClip>(() => Finish(s.Name, RenderSqueak(s.From, s.To, s.Squeezes))))))
        .ToDictionary(p => p.Name, p => p.Clip, StringComparer.Ordinal);

    private static int s_registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref s_registered, 1) == 0)
            Resources.RegisterPrefix(Prefix, name => Clips.TryGetValue(name, out var clip) ? clip.Value : null);
    }

    private static float[] RenderTune(int[] keys, float beat)
    {
        var into = new float[Synth.Samples(beat * keys.Length + 1.2f)];
        int step = Synth.Samples(beat);
        for (int n = 0; n < keys.Length; n++)
        {
            if (keys[n] == 0) continue;
            Partials.MusicBox.Play(into.AsSpan(n * step), keys[n], Synth.Samples(beat * 0.9f), n == keys.Length - 1 ? 0.9f : 0.7f);
        }
        return into;
    }

    // A rubber toy squeezed: a reedy tone that glides and wobbles, in short bursts with soft edges.
    private static float[] RenderSqueak(float from, float to, int squeezes)
    {
        const float each = 0.16f, gap = 0.07f;
        var into = new float[Synth.Samples(squeezes * (each + gap))];
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            int k = (int)(t / (each + gap));
            float local = t - k * (each + gap);
            if (local > each) continue;
            float u = local / each;
            float f = (from + (to - from) * u) * (1 + 0.03f * MathF.Sin(Synth.Tau * 28 * t)) * (1 + 0.06f * k);
            phase += Synth.Tau * f * Synth.Dt;
            float p = (float)phase;
            float tone = MathF.Sin(p) + 0.35f * MathF.Sin(2 * p) + 0.15f * MathF.Sin(3 * p);
            into[i] = tone * MathF.Sin(MathF.PI * u) * MathF.Sqrt(MathF.Sin(MathF.PI * u));
        }
        return into;
    }

    private static AudioClip Finish(string name, float[] samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        int fade = Synth.Samples(0.004f);
        for (int i = 0; i < samples.Length; i++)
        {
            float tail = Math.Min(1f, (samples.Length - 1 - i) / (float)fade);
            samples[i] *= (peak > 0 ? Peak / peak : 0) * tail;
        }
        return AudioClip.From16Bit(name, samples);
    }
}
