/*
 * Runs SdlAudio against SDL itself without needing a sound card. The first test feeds SDL's disk
 * driver a prepared speech file, plays a looping tone through a Mixer while the microphone
 * records, and then examines both the recorded samples and the file the driver wrote. The second
 * asks for a driver that does not exist and checks the silent fallback. The hints are set before
 * SdlAudio.Open so that they hold when SDL picks its driver, and Run needs espeak-ng and sox on
 * the machine.
 */
using System.Diagnostics;
using Quillo.Desktop;
using SDL;
using static SDL.SDL3;

namespace Quillo.Tests.Audio;

// SDL's hints are process-wide, so these run one after another in one class.
public class SdlAudioTests
{
    [Fact]
    public void Plays_the_mixer_and_records_speech_through_the_disk_driver()
    {
        var folder = Directory.CreateTempSubdirectory("quillo-audio-").FullName;
        try
        {
            string speech = Path.Combine(folder, "speech.wav"), input = Path.Combine(folder, "in.raw"), output = Path.Combine(folder, "out.raw");
            Run("espeak-ng", "-w", speech, "Hello! Shall we play together in the garden today?");
            // The disk driver hands on the file's bytes as they are, so the speech has to be bare
            // samples without a WAV header.
            Run("sox", speech, "-t", "raw", "-e", "floating-point", "-b", "32", "-c", "1", "-r", "44100", input);
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
            SDL_SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, input);
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, output);

            var mixer = new Mixer();
            // One second holds exactly 440 periods, so the end of the clip meets its start and
            // looping adds no jump that would disturb the count of crossings below.
            var tone = AudioClip.FromSamples("a4", Enumerable.Range(0, 48000).Select(i => 0.5f * MathF.Sin(i * MathF.Tau * 440 / 48000)).ToArray());
            var voice = mixer.CreateVoice(tone);
            voice.Loop = true;
            voice.Play();
            var log = new List<string>();
            var recorded = new float[8000];
            // The block ends before the output file is read, so the device has been disposed by
            // then.
            using (var audio = SdlAudio.Open(mixer, log.Add))
            {
                Assert.True(audio.IsOpen, string.Join("\n", log));
                var microphone = audio.Microphone;
                Assert.True(microphone.Start(), string.Join("\n", log));
                // The read below takes 8000 samples from position 1000 on, so at least 9000 must
                // have arrived first.
                WaitFor(() => microphone.Position >= 9000);
                Assert.Equal(recorded.Length, microphone.Read(1000, recorded));
                microphone.Stop();
                Assert.False(microphone.IsRecording);
            }
            Assert.Empty(log);

            // Speech: loud enough, and it varies, unlike a stuck or silent stream.
            double rms = Math.Sqrt(recorded.Average(s => (double)s * s));
            Assert.InRange(rms, 0.01, 1);

            var bytes = File.ReadAllBytes(output);
            // Four bytes make one float, and left and right samples alternate, so a frame takes
            // two entries.
            var played = new float[bytes.Length / 4];
            Buffer.BlockCopy(bytes, 0, played, 0, played.Length * 4);
            Assert.True(played.Length > 48000, $"only {played.Length} samples were played");
            // The left channel, past the start: a 440 Hz tone at the mixer's level.
            var left = Enumerable.Range(0, 4800).Select(i => played[2 * (24000 + i)]).ToArray();
            Assert.InRange(left.Max(), 0.45f, 0.55f);
            // A sine rises through zero once a period, so 4800 frames at 48000 a second hold 44
            // crossings, give or take one where the window cuts the wave.
            int upward = Enumerable.Range(1, left.Length - 1).Count(i => left[i - 1] < 0 && left[i] >= 0);
            Assert.InRange(upward, 43, 45); // 440 Hz over 0.1 s
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_sound_the_game_goes_on_silently_with_one_line()
    {
        // An unknown driver name makes opening fail on any machine, with or without a sound card.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        var log = new List<string>();
        var mixer = new Mixer();
        using var audio = SdlAudio.Open(mixer, log.Add);
        Assert.False(audio.IsOpen);
        Assert.Single(log);
        Assert.StartsWith("Sound is off", log[0]);
        // The microphone object still exists when sound is off, and refuses to start instead of
        // throwing.
        Assert.False(audio.Microphone.Start());
        Assert.Equal(0, audio.Microphone.Position);
    }

    private static void WaitFor(Func<bool> done)
    {
        // Real devices run in real time; give them a few seconds at most.
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            // Fails the test with a reason instead of letting it hang when the position never gets
            // there.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the device delivered nothing in time");
            Thread.Sleep(20);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Passing the arguments one by one leaves the quoting to the platform, so the spoken
        // sentence stays one argument despite its spaces.
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
    }
}
