namespace Quillo.Content.MiniGames;

/// <summary>
/// The dance's one-shots, mono, rendered on first use and kept: four bubbly marimba-like notes for the arrows (a chord of C when
/// played up, down, left, right), a clap with a bright bell for the beat, a sagging "wah-wah" for a miss, a rising sparkle sweep as
/// the dance gets ready and a short fanfare when the song is over. The dialog's button uses the interface click.
/// </summary>
public static class DanceSounds
{
    private const float Peak = 0.55f;

    // Up, down, left, right: C, G, E, A above middle C.
    private static readonly float[] ArrowPitch = [523.25f, 392f, 329.63f, 440f];

    private static readonly Lazy<AudioClip>[] ArrowClips = [.. Enumerable.Range(0, 4).Select(i => new Lazy<AudioClip>(() => Synth.Finish("dance_arrow_" + i, Mallet(ArrowPitch[i]), Peak)))];
    private static readonly Lazy<AudioClip> BeatClip = new(() => Synth.Finish("dance_beat", RenderBeat(), Peak));
    private static readonly Lazy<AudioClip> MissClip = new(() => Synth.Finish("dance_miss", RenderMiss(), Peak * 0.9f));
    private static readonly Lazy<AudioClip> ReadyClip = new(() => Synth.Finish("dance_ready", RenderReady(), Peak * 0.8f, 0.02f));
    private static readonly Lazy<AudioClip> EndClip = new(() => Synth.Finish("dance_end", RenderEnd(), Peak, 0.02f));

    /// <summary>The arrow sounds by orientation: up, down, left, right.</summary>
    public static AudioClip Arrow(int orientation) => ArrowClips[orientation].Value;

    public static AudioClip Beat => BeatClip.Value;
    public static AudioClip Miss => MissClip.Value;
    public static AudioClip Ready => ReadyClip.Value;
    public static AudioClip End => EndClip.Value;

    public static Task Warm() => Task.Run(() =>
    {
        for (int i = 0; i < 4; i++) _ = Arrow(i);
        _ = Beat;
        _ = Miss;
        _ = Ready;
        _ = End;
    });

    // A soft mallet on a wooden bar: the fundamental, a fourth-partial ring that dies faster, and a tap at the start.
    private static float[] Mallet(float f, float seconds = 0.35f)
    {
        var into = new float[Synth.Samples(seconds)];
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float body = MathF.Sin(Synth.Tau * f * t) * MathF.Exp(-t / 0.12f) + 0.35f * MathF.Sin(Synth.Tau * f * 3.93f * t) * MathF.Exp(-t / 0.03f);
            into[i] = Synth.Attack(t, 0.002f) * body;
        }
        return into;
    }

    // A hand clap (three quick bursts of band-passed noise) over a bell's two bright partials.
    private static float[] RenderBeat()
    {
        var into = new float[Synth.Samples(0.45f)];
        var noise = new Noise(5);
        var band = new Filter(1400, 1.2f);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            band.Process(noise.Next());
            float bursts = 0;
            foreach (float at in new[] { 0f, 0.011f, 0.023f })
                if (t >= at) bursts += MathF.Exp(-(t - at) / (at == 0.023f ? 0.05f : 0.006f));
            float bell = 0.5f * MathF.Sin(Synth.Tau * 1568 * t) * MathF.Exp(-t / 0.18f) + 0.25f * MathF.Sin(Synth.Tau * 2349 * t) * MathF.Exp(-t / 0.1f);
            into[i] = Synth.Attack(t, 0.001f) * (0.9f * band.Band * bursts + bell);
        }
        return into;
    }

    // A muted horn sagging down a third, twice: "wah-wah".
    private static float[] RenderMiss()
    {
        var into = new float[Synth.Samples(0.7f)];
        double phase = 0;
        var low = new Filter(900, 2);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float half = t < 0.32f ? t / 0.32f : (t - 0.32f) / 0.38f;
            float f = t < 0.32f ? 330 - 40 * half : 294 - 60 * half;
            phase += f * Synth.Dt;
            float saw = (float)(2 * (phase - Math.Floor(phase + 0.5)));
            // The mute opens and closes with each "wah".
            low.Tune(500 + 1400 * MathF.Sin(MathF.PI * Math.Clamp(half, 0, 1)), 2.2f);
            low.Process(saw);
            float swell = MathF.Sin(MathF.PI * Math.Clamp(half, 0, 1));
            into[i] = Synth.Attack(t, 0.01f) * low.Low * (0.3f + 0.7f * swell);
        }
        return into;
    }

    // A sweep of bell notes climbing the C major scale, each ringing on into the next.
    private static float[] RenderReady()
    {
        float[] notes = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f, 1318.5f];
        var into = new float[Synth.Samples(1.4f)];
        for (int n = 0; n < notes.Length; n++)
        {
            int start = Synth.Samples(0.07f * n);
            for (int i = start; i < into.Length; i++)
            {
                float t = (i - start) * Synth.Dt;
                into[i] += 0.4f * Synth.Attack(t, 0.003f) * MathF.Exp(-t / 0.35f) * (MathF.Sin(Synth.Tau * notes[n] * t) + 0.3f * MathF.Sin(Synth.Tau * notes[n] * 2.01f * t));
            }
        }
        return into;
    }

    // Ta-da: two quick notes and a held major chord on a bright reed, with a little vibrato on the last.
    private static float[] RenderEnd()
    {
        var into = new float[Synth.Samples(1.6f)];
        (float Start, float Length, float[] Notes)[] hits = [(0, 0.12f, [523.25f]), (0.14f, 0.12f, [659.25f]), (0.3f, 1.2f, [523.25f, 659.25f, 783.99f, 1046.5f])];
        foreach (var (start, length, notes) in hits)
        {
            int from = Synth.Samples(start);
            for (int i = from; i < into.Length; i++)
            {
                float t = (i - from) * Synth.Dt;
                float env = Synth.Attack(t, 0.01f) * Synth.Release(t - length, 0.25f);
                if (env <= 0 && t > length) break;
                float vibrato = 1 + 0.004f * MathF.Sin(Synth.Tau * 5.5f * t) * Math.Min(1, t / 0.4f);
                foreach (float f in notes)
                    for (int h = 1; h <= 5; h++) into[i] += env * 0.22f / h * MathF.Sin(Synth.Tau * f * h * vibrato * t);
            }
        }
        return into;
    }
}
