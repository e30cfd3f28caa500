/*
 * Measures each sound in VoiceSounds for length, level, rest at both ends and pitch, and checks
 * how sounds are looked up. Fundamental finds the pitch by picking the loud frames, comparing each
 * with shifted copies of itself and taking the median of the results. VoiceResourceTests then
 * checks that registered sounds come through Resources as the same clips.
 */
using Quillo.Content;
using Quillo.Tests.Ui;

namespace Quillo.Tests.Audio;

public class VoiceTests
{
    // Sounds that are mostly breath, whose pitch is not hers to measure.
    private static readonly HashSet<string> Breathy = ["a/voice/snore"];

    public static TheoryData<string> Ids => [.. VoiceSounds.Ids];

    /// <summary>
    /// The pitch of the voice, Hz: the median over the loud 40 ms frames of the shortest strong repeat in each, so that a
    /// repeat two periods long is not taken for the pitch.
    /// </summary>
    private static float Fundamental(ReadOnlySpan<float> s)
    {
        int frame = Synth.Samples(0.04f), hop = Synth.Samples(0.01f);
        // The lags searched run from the period of 900 Hz to that of 150 Hz, which at a rate of
        // 48000 would be 53 to 320 samples.
        int shortest = Synth.Rate / 900, longest = Synth.Rate / 150;
        var energies = new List<(int At, double Energy)>();
        // A frame shifted by the longest lag must still fit, so the clip has to be longer than
        // both together; otherwise there are no frames and Max throws.
        for (int at = 0; at + frame + longest < s.Length; at += hop)
        {
            double e = 0;
            for (int i = 0; i < frame; i++) e += s[at + i] * s[at + i];
            energies.Add((at, e));
        }
        double loudest = energies.Max(e => e.Energy);
        var pitches = new List<float>();
        foreach (var (at, energy) in energies)
        {
            if (energy < 0.3 * loudest) continue;
            var scores = new double[longest + 1];
            for (int lag = shortest; lag <= longest; lag++)
            {
                double sum = 0, a = 0, b = 0;
                for (int i = 0; i < frame; i++)
                {
                    sum += s[at + i] * s[at + i + lag];
                    a += s[at + i] * s[at + i];
                    b += s[at + i + lag] * s[at + i + lag];
                }
                // Dividing by both energies keeps the score between -1 and 1 however loud the
                // frame is, and the tiny term prevents a division by zero in silence.
                scores[lag] = sum / Math.Sqrt(a * b + 1e-12);
            }
            double best = scores.Max();
            for (int lag = shortest + 1; lag < longest; lag++)
            {
                // Takes the first local peak within 90% of the best. With peaks of 0.95 at lag 120
                // and 0.97 at 240, the limit is 0.873, so 120 wins and the pitch is not read an
                // octave too low.
                if (scores[lag] >= 0.9 * best && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1])
                {
                    pitches.Add((float)Synth.Rate / lag);
                    break;
                }
            }
        }
        pitches.Sort();
        // The median ignores a few misjudged frames, which would pull a mean away.
        return pitches[pitches.Count / 2];
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_sound_is_short_starts_and_ends_at_rest_and_sounds_in_her_range(string id)
    {
        var clip = VoiceSounds.Get(id);
        Assert.NotNull(clip);
        Assert.Same(clip, VoiceSounds.Get(id));
        Assert.StartsWith(VoiceSounds.Prefix, id);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.15f, 2.5f);
        var s = clip.Samples;
        Assert.True(MathF.Abs(s[0]) < 0.005f && MathF.Abs(s[^1]) < 0.005f, "starts and ends at rest");
        float peak = 0;
        foreach (float x in s) peak = MathF.Max(peak, MathF.Abs(x));
        Assert.InRange(peak, 0.2f, 0.89f); // under -1 dBFS
        if (!Breathy.Contains(id)) Assert.InRange(Fundamental(s), 300, 500);
    }

    [Fact]
    public void An_unknown_sound_is_none() => Assert.Null(VoiceSounds.Get("a/voice/sneeze"));
}

[Collection(UiCollection.Name)]
public class VoiceResourceTests
{
    [Fact]
    public void Her_sounds_load_as_resources_by_id()
    {
        // Registration has to come first, since Resources finds the sounds by id only through it.
        VoiceSounds.Register();
        Assert.Same(VoiceSounds.Get("a/voice/giggle1"), Resources.Load<AudioClip>("a/voice/giggle1"));
        Assert.Null(Resources.Load<AudioClip>("a/voice/sneeze"));
    }
}
