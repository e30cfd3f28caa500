namespace Quillo.Content.MiniGames;

/// <summary>
/// The draw-line puzzle's sounds, made on first use: a drop for each cell a line steps onto, a music-box chime when a pair is
/// joined, a celesta run when the level is won and two falling notes when the time is up.
/// </summary>
public static class DrawLineSounds
{
    // Every one peaks here (-4.4 dBFS), like the interface's sounds.
    private const float Peak = 0.6f;

    private static readonly Lazy<AudioClip> StepClip = new(() => Finish("dl_step", RenderStep()));
    private static readonly Lazy<AudioClip> ConnectClip = new(() => Finish("dl_connect", Notes(Partials.MusicBox, [(84, 0), (91, 0.08f), (96, 0.16f)], 0.9f)));
    private static readonly Lazy<AudioClip> WinClip = new(() => Finish("dl_win", Notes(Partials.Celesta, [(72, 0), (76, 0.08f), (79, 0.16f), (84, 0.24f), (88, 0.32f), (91, 0.4f), (96, 0.52f)], 1.5f)));
    private static readonly Lazy<AudioClip> TimeOutClip = new(() => Finish("dl_timeout", Notes(Partials.MusicBox, [(76, 0), (72, 0.22f), (67, 0.44f)], 1.3f)));

    /// <summary>A water drop: a round tone that glides up, over in a tenth of a second.</summary>
    public static AudioClip Step => StepClip.Value;

    public static AudioClip Connect => ConnectClip.Value;

    public static AudioClip Win => WinClip.Value;

    public static AudioClip TimeOut => TimeOutClip.Value;

    private static float[] RenderStep()
    {
        var into = new float[Synth.Samples(0.11f)];
        double phase = 0;
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            float f = 520 + 900 * Maths.SmoothStep(0, 0.05f, t);
            phase += Synth.Tau * f * Synth.Dt;
            float p = (float)phase;
            into[i] = Synth.Attack(t, 0.002f) * MathF.Exp(-t / 0.028f) * (MathF.Sin(p) + 0.2f * MathF.Sin(2 * p));
        }
        return into;
    }

    // Notes by key and start in seconds, each let ring, in a clip of the given length.
    private static float[] Notes(Instrument instrument, (int Key, float At)[] notes, float seconds)
    {
        var into = new float[Synth.Samples(seconds)];
        foreach (var (key, at) in notes)
        {
            int start = Synth.Samples(at);
            instrument.Play(into.AsSpan(start), key, Synth.Samples(0.12f), 0.7f);
        }
        // The last few tenths fade, so that the clip ends in silence however long the notes would ring.
        int fade = Synth.Samples(0.3f);
        for (int i = Math.Max(0, into.Length - fade); i < into.Length; i++) into[i] *= (into.Length - 1 - i) / (float)fade;
        return into;
    }

    private static AudioClip Finish(string name, float[] samples) => Synth.Finish(name, samples, Peak);
}
