namespace Quillo.Content;

/// <summary>
/// Her voice: a band-limited sawtooth at her pitch, with a little jitter and a rounded top, and breath noise, both through
/// three resonant band-passes that follow the mouth shapes of each syllable.
/// </summary>
public static class VoiceSynth
{
    /// <summary>Her own pitch, Hz: a small, bright cartoon voice.</summary>
    public const float Pitch = 360;

    // Seconds for the voice to swell in and die away at a syllable's edges; the sharp and stopped ones are quicker.
    private const float SoftAttack = 0.025f, SharpAttack = 0.006f, SoftRelease = 0.06f, StopRelease = 0.012f;
    private const float AspirationSeconds = 0.055f, PuffSeconds = 0.12f, Tail = 0.16f;

    /// <summary>Renders the syllables into one mono clip whose loudest sample is <paramref name="peak"/>.</summary>
    public static AudioClip Render(string name, IReadOnlyList<Syllable> syllables, float peak, uint seed)
    {
        float end = syllables.Max(s => s.Start + s.Length) + Tail;
        var samples = new float[Synth.Samples(end)];
        for (int i = 0; i < syllables.Count; i++) Speak(samples, syllables[i], seed + (uint)i * 7919);

        float loudest = 0;
        foreach (float s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        float gain = loudest > 0 ? peak / loudest : 0;
        // A few milliseconds' fade at either end, so that the clip starts and stops at rest whatever a syllable did.
        int fade = Synth.Samples(0.004f);
        for (int i = 0; i < samples.Length; i++)
        {
            float edge = Math.Min(1f, Math.Min(i, samples.Length - 1 - i) / (float)fade);
            samples[i] *= gain * edge;
        }
        return AudioClip.From16Bit(name, samples);
    }

    private static void Speak(float[] into, Syllable syllable, uint seed)
    {
        var (onset, shapes, stop, puff) = Spell(syllable.Sound);
        int from = Synth.Samples(syllable.Start);
        float length = syllable.Length;
        int n = Math.Min(into.Length - from, Synth.Samples(length + (puff ? PuffSeconds : 0) + 0.01f));

        var noise = new Noise(seed);
        var wander = new Filter(18);
        var f1 = new Filter(500);
        var f2 = new Filter(1500);
        var f3 = new Filter(3000);
        float tilt = 0, phase = 0.3f;
        float voiceStart = onset == 'h' ? AspirationSeconds * 0.6f : 0;
        float attack = onset is '!' or 'b' or 'd' ? SharpAttack : SoftAttack;
        float release = stop ? StopRelease : SoftRelease;
        float q1 = 0, q2 = 0, q3 = 0;
        Vowel shape = shapes[0];

        for (int i = 0; i < n; i++)
        {
            float t = i * Synth.Dt, x = Math.Clamp(t / length, 0, 1);
            if ((i & 31) == 0)
            {
                shape = Shape(shapes, x);
                // A bandwidth of about 110, 160 and 260 Hz at the centre, wider for high resonances.
                q1 = Math.Clamp(shape.F1 / 130, 2, 9);
                q2 = Math.Clamp(shape.F2 / 190, 3, 14);
                q3 = Math.Clamp(shape.F3 / 280, 4, 16);
                f1.Tune(shape.F1, q1);
                f2.Tune(shape.F2, q2);
                f3.Tune(shape.F3, q3);
            }

            // Pitch: the contour, a slow random wander, and vibrato that grows in on long notes.
            wander.Process(noise.Next());
            float contour = Contour(syllable.Pitch, x);
            float wobble = syllable.Vibrato * Maths.SmoothStep(0.12f, 0.35f, t) * MathF.Sin(Synth.Tau * 5.6f * t);
            float f0 = Pitch * contour * (1 + 0.6f * wander.Low + wobble);
            float dt = f0 * Synth.Dt;
            phase += dt;
            if (phase >= 1) phase -= 1;
            float saw = 1 - 2 * phase + Blep(phase, dt);
            // Round the top: the glottis gives a spectrum that falls faster than a saw's.
            tilt += (saw - tilt) * 0.14f;
            float source = tilt + 0.3f * saw;

            float voiced = Synth.Attack(MathF.Max(0, t - voiceStart), attack) * (t < voiceStart ? 0 : 1) * Synth.Release(t - (length - release), release);
            if (onset is 'b' or 'd' && t < 0.03f) voiced *= 0.25f; // lips or tongue still closed: only a murmur
            float air = noise.Next();
            float breath = syllable.Breath * voiced;
            if (onset == 'h') breath += Synth.Attack(t, 0.012f) * Synth.Release(t - AspirationSeconds * 0.7f, AspirationSeconds * 0.5f) * 0.6f;
            if (onset is 'b' or 'd') breath += MathF.Exp(-MathF.Abs(t - 0.03f) / 0.004f) * (onset == 'd' ? 0.7f : 0.45f);
            if (stop) breath += MathF.Exp(-MathF.Abs(t - length - 0.01f) / 0.004f) * 0.3f;
            if (puff) breath += Maths.SmoothStep(length - 0.05f, length, t) * Synth.Release(t - length, PuffSeconds) * 0.45f;

            float input = syllable.Voice * voiced * source + breath * air;
            f1.Process(input);
            f2.Process(input);
            f3.Process(input);
            // Band / q is unity at each centre.
            float mouth = shape.A1 * f1.Band / q1 + shape.A2 * f2.Band / q2 + shape.A3 * f3.Band / q3;
            into[from + i] += syllable.Loud * mouth;
        }
    }

    /// <summary>Splits a syllable's spelling into its start, its mouth shapes, and how it ends.</summary>
    private static (char Onset, Vowel[] Shapes, bool Stop, bool Puff) Spell(string sound)
    {
        int a = 0, b = sound.Length;
        char onset = sound.Length > 0 && sound[0] is 'h' or 'b' or 'd' or '!' ? sound[a++] : ' ';
        bool stop = false, puff = false;
        while (b > a && sound[b - 1] is 'p' or 'h')
        {
            if (sound[b - 1] == 'p') stop = true;
            else puff = true;
            b--;
        }
        var shapes = new List<Vowel>();
        for (int i = a; i < b; i++)
            shapes.Add(Vowel.TryOf(sound[i], out var vowel) ? vowel : throw new ArgumentException($"'{sound[i]}' in \"{sound}\" is no mouth shape."));
        if (shapes.Count == 0) throw new ArgumentException($"\"{sound}\" has no mouth shape.");
        return (onset, [.. shapes], stop, puff);
    }

    /// <summary>Where the mouth is a share <paramref name="x"/> of the way through: it rests on each shape and glides between.</summary>
    private static Vowel Shape(Vowel[] shapes, float x)
    {
        if (shapes.Length == 1) return shapes[0];
        float at = x * (shapes.Length - 1);
        int i = Math.Min((int)at, shapes.Length - 2);
        return Vowel.Lerp(shapes[i], shapes[i + 1], Maths.SmoothStep(0, 1, at - i));
    }

    private static float Contour((float Start, float Middle, float End) pitch, float x) =>
        x < 0.5f
            ? pitch.Start + (pitch.Middle - pitch.Start) * Maths.SmoothStep(0, 1, x * 2)
            : pitch.Middle + (pitch.End - pitch.Middle) * Maths.SmoothStep(0, 1, x * 2 - 1);

    private static float Blep(float p, float dt)
    {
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
