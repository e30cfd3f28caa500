namespace Quillo.Content.MiniGames;

/// <summary>
/// The piano's three instruments, one sample each, which every key replays faster or slower: a grand piano struck on G4, a music box
/// plucked on A4 and a soft reed organ held on F♯4. Each partial is an exact multiple of the note, so that every key, however far it
/// shifts the sample, lands on its own pitch; and none lies so high that C8, about eleven times faster, would push it past the
/// mixer's 24 kHz and fold it back as a stray tone. Samples peak at <see cref="Peak"/> or below, so that ten held keys stay clear of full scale.
/// </summary>
public static class PianoSounds
{
    /// <summary>
    /// The peak of the samples. With a key's volume of 0.4 or 0.5 a note peaks near a tenth of full scale, so that even ten keys
    /// struck in the same instant sum to less than full scale, and the mixer's limiter only rounds their first peak.
    /// </summary>
    public const float Peak = 0.25f;

    // The music box's pluck is sharp, so ten struck together line up nearly peak on peak: it peaks a little lower.
    private const float MusicBoxPeak = 0.22f;

    /// <summary>
    /// MIDI notes on which the three samples sound unshifted. The music box sounds an octave above the usual A3, with its offset set
    /// to match (<see cref="MusicBoxOffset"/>): a voice plays at most 16 times faster, and C8 lies 51 semitones above A3.
    /// </summary>
    public const int PianoNote = 67, MusicBoxNote = 69, OrganNote = 66;

    /// <summary>The music box's semitone offset: the key whose semitone value is 24 (A4) plays the sample unshifted.</summary>
    public const int MusicBoxOffset = -24;

    private static readonly Lazy<AudioClip> s_piano = new(() => Finish("piano_grand", RenderPiano()));
    private static readonly Lazy<AudioClip> s_musicBox = new(() => Finish("piano_musicbox", RenderMusicBox(), MusicBoxPeak));
    private static readonly Lazy<AudioClip> s_organ = new(() => Finish("piano_organ", RenderOrgan()));

    public static AudioClip Piano => s_piano.Value;

    public static AudioClip MusicBox => s_musicBox.Value;

    public static AudioClip Organ => s_organ.Value;

    /// <summary>Renders the three on a worker thread while the scene builds.</summary>
    public static Task Warm() => Task.Run(() =>
    {
        _ = Piano;
        _ = MusicBox;
        _ = Organ;
    });

    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    // Hammered strings: a bright attack whose upper partials die first, a slow two-stage fall of the body, and a felt thump.
    private static float[] RenderPiano()
    {
        const float seconds = 3.6f;
        var into = new float[Synth.Samples(seconds)];
        double f = Hz(PianoNote);
        (int N, float Level, float Fast, float Slow)[] partials =
        [
            (1, 1f, 0.5f, 2.6f), (2, 0.55f, 0.35f, 1.7f), (3, 0.32f, 0.25f, 1.1f), (4, 0.2f, 0.18f, 0.8f),
            (5, 0.12f, 0.12f, 0.5f),
        ];
        foreach (var (n, level, fast, slow) in partials) AddPartial(into, f * n, t => level * (0.55f * MathF.Exp(-t / fast) + 0.45f * MathF.Exp(-t / slow)) * Synth.Attack(t, 0.003f));
        var noise = new Noise(7);
        var felt = new Filter(900, 0.9f);
        for (int i = 0; i < Synth.Samples(0.04f); i++)
        {
            float t = i * Synth.Dt;
            felt.Process(noise.Next());
            into[i] += 0.25f * felt.Low * MathF.Exp(-t / 0.008f);
        }
        return into;
    }

    // Steel tines: a clear, long-ringing tone with a faint octave and a twelfth, and the quick glints of the pin plucking the comb.
    private static float[] RenderMusicBox()
    {
        var into = new float[Synth.Samples(3.0f)];
        double f = Hz(MusicBoxNote);
        AddPartial(into, f, t => MathF.Exp(-t / 1.1f) * Synth.Attack(t, 0.0015f));
        AddPartial(into, f * 2, t => 0.14f * MathF.Exp(-t / 0.5f) * Synth.Attack(t, 0.0015f));
        AddPartial(into, f * 3, t => 0.1f * MathF.Exp(-t / 0.3f) * Synth.Attack(t, 0.0015f));
        AddPartial(into, f * 5, t => 0.12f * MathF.Exp(-t / 0.06f) * Synth.Attack(t, 0.001f));
        AddPartial(into, f * 4, t => 0.06f * MathF.Exp(-t / 0.08f) * Synth.Attack(t, 0.001f));
        return into;
    }

    // Pipes on a gentle wind: drawbars of the unison, the octave, the twelfth and the fifteenth, a breathy swell in, a slow wavering
    // of the wind, and a soft release.
    private static float[] RenderOrgan()
    {
        const float held = 2.4f, release = 0.35f;
        var into = new float[Synth.Samples(held + release)];
        double f = Hz(OrganNote);
        (int N, float Level)[] bars = [(1, 1f), (2, 0.6f), (3, 0.38f), (4, 0.3f)];
        float Envelope(float t) => Synth.Attack(t, 0.045f) * Synth.Release(t - held, release) * (1 + 0.06f * MathF.Sin(Synth.Tau * 5.2f * t));
        foreach (var (n, level) in bars) AddPartial(into, f * n, t => level * Envelope(t));
        return into;
    }

    /// <summary>Adds a sine at an exact frequency under an envelope of the time since the start.</summary>
    private static void AddPartial(float[] into, double frequency, Func<float, float> envelope)
    {
        double w = 2 * Math.PI * frequency / Synth.Rate;
        for (int i = 0; i < into.Length; i++) into[i] += envelope(i * Synth.Dt) * (float)Math.Sin(w * i);
    }

    private static AudioClip Finish(string name, float[] samples, float to = Peak)
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        int fade = Synth.Samples(0.01f);
        for (int i = 0; i < samples.Length; i++)
        {
            float tail = Math.Min(1f, (samples.Length - 1 - i) / (float)fade);
            samples[i] *= (peak > 0 ? to / peak : 0) * tail;
        }
        return AudioClip.From16Bit(name, samples);
    }
}
