using System.Diagnostics;

namespace Quillo.Engine;

/// <summary>The mixer's cost at its budget: 176 voices, pulled 256 frames at a time.</summary>
public static class MixerBench
{
    public const int Voices = 176;
    public const int BufferFrames = 256;

    /// <summary>Percent of one core spent mixing, for as long as the sound lasts in real time.</summary>
    public static double Run(double seconds = 4)
    {
        var mixer = new Mixer();
        var mono = Tone("bench mono", 1, 1.3f);
        var stereo = Tone("bench stereo", 2, 0.7f);
        for (int i = 0; i < Voices; i++)
        {
            var voice = mixer.CreateVoice(i % 3 == 0 ? stereo : mono);
            voice.Loop = true;
            voice.Volume = 0.01f;
            // Mostly resampled voices, the slower path, and a spread of pans.
            voice.Pitch = i % 4 == 0 ? 1 : 0.5f + i * 0.01f;
            voice.Pan = (i % 9 - 4) / 4f;
            voice.Play(i * 0.003);
        }

        var buffer = new float[BufferFrames * Mixer.Channels];
        for (int i = 0; i < 200; i++) mixer.Mix(buffer);

        int buffers = (int)(seconds * Mixer.SampleRate / BufferFrames);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < buffers; i++) mixer.Mix(buffer);
        watch.Stop();
        double audioSeconds = (double)buffers * BufferFrames / Mixer.SampleRate;
        return 100 * watch.Elapsed.TotalSeconds / audioSeconds;
    }

    private static AudioClip Tone(string name, int channels, float seconds)
    {
        int frames = (int)(seconds * Mixer.SampleRate);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f);
        return AudioClip.FromSamples(name, samples, channels);
    }
}
