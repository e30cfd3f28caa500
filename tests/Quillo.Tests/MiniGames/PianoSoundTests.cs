using Quillo.Content;
using Quillo.Content.MiniGames;
using Quillo.Game.MiniGames.Piano;

namespace Quillo.Tests.MiniGames;

/// <summary>The three instruments as the mixer plays them: every key at its own pitch, and a ten-finger chord clear of full scale.</summary>
public sealed class PianoSoundTests
{
    public static TheoryData<string> Instruments => ["piano", "musicbox", "organ"];

    private static (AudioClip Clip, int Offset, float Volume) Instrument(string name) => name switch
    {
        "piano" => (PianoSounds.Piano, -22, 0.4f),
        "musicbox" => (PianoSounds.MusicBox, PianoSounds.MusicBoxOffset, 0.5f),
        _ => (PianoSounds.Organ, -21, 0.5f),
    };

    private static readonly int[] s_pitches = PianoKeys.Pitches();

    /// <summary>The mixer's left channel for keys struck together, each at the pitch the piano gives it.</summary>
    private static float[] Render(string instrument, int[] keys, float seconds)
    {
        var (clip, offset, volume) = Instrument(instrument);
        var mixer = new Mixer();
        foreach (int k in keys)
        {
            var voice = mixer.CreateVoice(clip);
            voice.Pitch = PianoTouchScript.Pitch(offset, 0, s_pitches[k]);
            voice.Volume = volume;
            voice.Play();
        }
        var stereo = new float[Synth.Samples(seconds) * 2];
        for (int at = 0; at < stereo.Length; at += 1024) mixer.Mix(stereo.AsSpan(at, Math.Min(1024, stereo.Length - at)));
        return [.. Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i])];
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Keys_across_the_keyboard_sound_within_five_cents_of_their_pitch(string instrument)
    {
        foreach (int k in new[] { 0, 3, 14, 21, 23, 27, 30, 40, 51, 52, 60, 68, 70, 80, 87 })
        {
            double expected = 440 * Math.Pow(2, (s_pitches[k] + 45 - 69) / 12.0);
            int period = (int)(Mixer.SampleRate / expected);
            int length = Math.Max(4800, 5 * period);
            var samples = Render(instrument, [k], (960 + length) / (float)Mixer.SampleRate);
            double measured = Fundamental(samples.AsSpan(960, length), expected);
            double cents = 1200 * Math.Log2(measured / expected);
            Assert.True(Math.Abs(cents) < 5, $"{instrument} key {k}: {measured:F2} Hz for {expected:F2} Hz, {cents:F1} cents");
        }
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Ten_keys_struck_in_the_same_instant_sum_to_less_than_full_scale(string instrument)
    {
        // Both hands spread: C2 to E6, and a cluster round middle C.
        int[] chord = [9, 13, 16, 20, 21, 23, 25, 28, 32, 37];
        var samples = Render(instrument, chord, 1.5f);
        float peak = samples.Max(MathF.Abs);
        // The mixer's limiter passes the sum below 0.7 and bends it above towards 1: undone, the peak shows the sum itself.
        double sum = peak <= 0.7f ? peak : 0.7 + 0.3 * Math.Atanh((peak - 0.7) / 0.3);
        Assert.True(sum < 1, $"{instrument}: ten keys sum to {sum:F3} of full scale");
        Assert.True(sum > 0.3, $"{instrument}: ten keys are barely heard ({sum:F3})");
    }

    /// <summary>
    /// The fundamental, whatever the expected pitch: the first strong peak of the autocorrelation between a quarter and twice the
    /// expected period, refined over as many whole periods as fit, so that a few samples a period still give a fine frequency.
    /// </summary>
    private static double Fundamental(ReadOnlySpan<float> x, double expected)
    {
        double rate = Mixer.SampleRate;
        int lo = Math.Max(2, (int)(rate / expected / 4)), hi = (int)(rate / expected * 2) + 2;
        int n = x.Length - hi * 2;
        // Normalised, so that a swelling or fading note does not favour a longer or shorter lag.
        var r = new double[hi * 2 + 1];
        for (int lag = lo; lag < r.Length; lag++)
        {
            double sum = 0, a = 0, b = 0;
            for (int i = 0; i < n; i++)
            {
                sum += x[i] * x[i + lag];
                a += x[i] * x[i];
                b += x[i + lag] * x[i + lag];
            }
            r[lag] = sum / Math.Sqrt(a * b + 1e-30);
        }
        double best = r[lo..(hi + 1)].Max();
        int first = lo;
        for (int lag = lo + 1; lag < hi; lag++)
            if (r[lag] >= 0.9 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1]) { first = lag; break; }
        double period = Peak(r, first);
        // The peak of the last whole multiple that fits pins the period far more finely.
        int times = (int)((r.Length - 2) / period);
        if (times > 1) period = Peak(r, (int)Math.Round(period * times)) / times;
        return rate / period;
    }

    private static double Peak(double[] r, int around)
    {
        int at = around;
        while (at + 1 < r.Length - 1 && r[at + 1] > r[at]) at++;
        while (at - 1 > 0 && r[at - 1] > r[at]) at--;
        if (at <= 0 || at >= r.Length - 1) return at;
        double a = r[at - 1], b = r[at], c = r[at + 1];
        double d = a - 2 * b + c;
        return d == 0 ? at : at + 0.5 * (a - c) / d;
    }
}
