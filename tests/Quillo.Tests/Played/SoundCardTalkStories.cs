using System.Diagnostics;
using System.Globalization;
using Quillo.Content.Girl;
using Quillo.Game.Data;
using Quillo.Game.Pet;
using SDL;
using static SDL.SDL3;

namespace Quillo.Tests.Played;

/// <summary>
/// Talk mode in the real game through a real sound card: SDL's disk driver records from a file and plays into another, in real time.
/// SDL's hints are process-wide and reach the story's own load context too (SDL and its wrapper are shared with the host process), so
/// each story sets every hint it relies on just before the game opens its sound, and clears them afterwards; the collection runs
/// alone, so no other test opens sound meanwhile.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class SoundCardTalkStories
{
    // What the disk driver's default recording device takes: 44.1 kHz mono, 32-bit floats. Playback is the mixer's 48 kHz stereo.
    private const int InputRate = 44100;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_hears_speech_through_the_sound_card_and_plays_it_back_higher_with_her_mouth_moving()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var folder = new Host.TempFolder();
        Played.Run(typeof(SoundCardTalkStories), nameof(TalkBack), folder.Path);
    }

    private static void TalkBack(string folder)
    {
        string input = Path.Combine(folder, "in.raw"), output = Path.Combine(folder, "out.raw");
        // A second of quiet while she starts listening, about three seconds of speech, then quiet (the driver adds more at the end).
        float[] speech = Say(folder, "Hello! Shall we play together in the garden?");
        var heard = new float[InputRate + speech.Length + 4 * InputRate];
        speech.CopyTo(heard, InputRate);
        WriteFloats(input, heard);

        Marks marks;
        UseDiskDriver(input, output);
        try
        {
            marks = Converse(output);
        }
        finally
        {
            ClearHints();
        }

        var played = Left(ReadFloats(output));
        var (music, floor, answer) = (Span(played, marks.MusicFrom, marks.MusicTo), Span(played, marks.Record, marks.Play),
            Span(played, marks.Play, marks.Listen));
        double f0In = Signal.Pitch(speech, InputRate), f0Out = Signal.Pitch(answer, Mixer.SampleRate);
        double said = Signal.Spoken(speech, InputRate), answered = Signal.Spoken(answer, Mixer.SampleRate);
        TestContext.Current.TestOutputHelper?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rms: music {Signal.Rms(music):F4}, behind the answer {Signal.Rms(floor):F4}, answer {Signal.Rms(answer):F4}; " +
            $"pitch: said {f0In:F1} Hz, answered {f0Out:F1} Hz, x{f0Out / f0In:F3}; words: said {said:F2} s, answered {answered:F2} s, x{said / answered:F3}; " +
            $"her mouth {marks.MouthLow:F2}..{marks.MouthHigh:F2}"));

        // The words come back, loud, over a room whose song talk mode has silenced.
        Assert.True(Signal.Rms(answer) > 0.02, $"The answer is too quiet: rms {Signal.Rms(answer):F4}.");
        Assert.True(Signal.Rms(answer) > 10 * Signal.Rms(floor), $"The answer (rms {Signal.Rms(answer):F4}) barely rises over the room (rms {Signal.Rms(floor):F4}).");
        // Higher by her pitch of 1.45, and all of it: as long as it was said, once sped up by as much.
        Assert.InRange(f0Out / f0In, 1.25, 1.7);
        Assert.InRange(said / answered, 1.25, 1.7);
        // Her mouth follows the level the controller measures, and her face works its mouth while the words play.
        Assert.True(marks.MouthHigh > 0.5f && marks.MouthLow < 0.2f, $"Her mouth level stayed within {marks.MouthLow:F2}..{marks.MouthHigh:F2}.");
        Assert.True(marks.MouthOpen && marks.MouthClosed, "Her mouth did not move while she answered.");
    }

    private sealed class Marks
    {
        // Frames of output written when each span began.
        public long MusicFrom, MusicTo, Record, Play, Listen;
        public float MouthLow = float.MaxValue, MouthHigh = float.MinValue;
        public bool MouthOpen, MouthClosed;
    }

    private static Marks Converse(string output)
    {
        var marks = new Marks();
        using var player = Player.Start(sound: true);
        Assert.NotNull(Devices.Microphone);
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").WaitInRealTime(1.6f);
        var talk = Node.FindComponent<ZorvMicController>()!;
        var face = player.Find("Girl").SelfAndDescendants().Select(n => n.GetComponent<Face>()).Single(f => f is not null)!;
        var faceRenderer = face.Node.GetComponent<MeshRenderer>()!;
        var open = new[] { Eyes.Open, Eyes.Closed }.Select(e => Face.Picture(e, e, Brows.Raised, Mouth.TalkOpen)).ToHashSet();
        var closed = new[] { Eyes.Open, Eyes.Closed }.Select(e => Face.Picture(e, e, Brows.Raised, Mouth.TalkClosed)).ToHashSet();

        marks.MusicFrom = Frames(output);
        player.WaitInRealTime(1);
        marks.MusicTo = Frames(output);

        player.Tap("Talk");
        Assert.True(DALPetInfo.CanListen);
        var last = ZorvMicController.StatusEnum.NONE;
        player.WaitUntilInRealTime(() =>
        {
            var now = talk._Status;
            if (now != last)
            {
                if (now == ZorvMicController.StatusEnum.RECORD) marks.Record = Frames(output);
                if (now == ZorvMicController.StatusEnum.PLAY) marks.Play = Frames(output);
                if (last == ZorvMicController.StatusEnum.PLAY) marks.Listen = Frames(output);
            }
            if (now == ZorvMicController.StatusEnum.PLAY)
            {
                marks.MouthLow = Math.Min(marks.MouthLow, talk._TalkValNormal);
                marks.MouthHigh = Math.Max(marks.MouthHigh, talk._TalkValNormal);
                var shown = faceRenderer.Material.Texture;
                marks.MouthOpen |= shown is not null && open.Contains(shown);
                marks.MouthClosed |= shown is not null && closed.Contains(shown);
            }
            bool answered = last == ZorvMicController.StatusEnum.PLAY && now != last;
            last = now;
            return answered;
        }, timeoutSeconds: 20, what: "her answer");
        Assert.True(marks.Record > 0 && marks.Play > marks.Record, "She never recorded before answering.");

        player.Tap("Talk");
        player.Wait(frames: 2);
        Assert.False(Devices.Microphone!.IsRecording);
        Assert.Equal(0, Runtime.ErrorCount);
        return marks;
    }

    [Theory]
    [InlineData("the disk driver, with no file to record from", "No microphone")]
    [InlineData("a sound driver that does not start", "No microphone")]
    [InlineData("no sound device at all", "no microphone")]
    public void Without_a_microphone_talk_mode_goes_on_and_off_and_the_player_leaves_the_room(string setup, string line)
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var folder = new Host.TempFolder();
        Played.Run(typeof(SoundCardTalkStories), nameof(Unheard), folder.Path, setup, line);
    }

    private static void Unheard(string folder, string setup, string line)
    {
        var said = new List<string>();
        Log.Message += (_, text, _) => said.Add(text);
        bool sound = setup != "no sound device at all";
        if (setup.StartsWith("the disk driver", StringComparison.Ordinal)) UseDiskDriver(Path.Combine(folder, "nothing.raw"), Path.Combine(folder, "out.raw"));
        else if (sound) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        try
        {
            using var player = Player.Start(sound: sound);
            Routes.PastTheStartAd(player);
            player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
            player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
            var talk = Node.FindComponent<ZorvMicController>()!;

            player.Tap("Talk").WaitInRealTime(2);
            Assert.True(DALPetInfo.CanListen);
            Assert.NotEqual(ZorvMicController.StatusEnum.RECORD, talk._Status);
            Assert.Contains(said, s => s.Contains(line, StringComparison.Ordinal));
            player.Tap("Talk").Wait(frames: 2);
            Assert.False(DALPetInfo.CanListen);
            Assert.Equal(ZorvMicController.StatusEnum.NONE, talk._Status);

            // The way out may pass an interstitial ad first; the player closes it.
            player.Tap("Eat").WaitUntil(() => ScreenHold.IsHeld || Scenes.Current.Name == "DiningRoom_Scene", timeoutSeconds: 6, what: "the dining room or an ad");
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            player.WaitForScene("DiningRoom_Scene", timeoutSeconds: 6).Wait(seconds: 1);

            // Leaving with talk mode on: the next room, which plays the same song, plays it again.
            var song = Quillo.Game.BackgroundMusicManager.Instance!.Source!;
            float volume = song.Volume;
            player.Tap("Talk").Wait(seconds: 1);
            Assert.True(DALPetInfo.CanListen);
            Assert.Equal(0, song.Volume);
            player.Tap("Dress").WaitUntil(() => ScreenHold.IsHeld || Scenes.Current.Name == "CloakRoom_Scene", timeoutSeconds: 6, what: "the cloak room or an ad");
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 6).Wait(seconds: 1.5f);
            Assert.False(DALPetInfo.CanListen);
            Assert.True(song.IsPlaying);
            Assert.Equal(volume, song.Volume, 3);
            Assert.Equal(0, Runtime.ErrorCount);
        }
        finally
        {
            ClearHints();
        }
    }

    private static void UseDiskDriver(string input, string output)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, input);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, output);
    }

    private static void ClearHints()
    {
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
    }

    // Stereo frames the driver has written so far.
    private static long Frames(string output) => File.Exists(output) ? new FileInfo(output).Length / (4 * Mixer.Channels) : 0;

    private static float[] Span(float[] samples, long from, long to) =>
        samples.AsSpan((int)Math.Min(from, samples.Length), (int)Math.Clamp(to - from, 0, samples.Length - Math.Min(from, samples.Length))).ToArray();

    private static float[] Left(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i]).ToArray();

    private static float[] ReadFloats(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[bytes.Length / 4];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 4);
        return samples;
    }

    private static void WriteFloats(string path, float[] samples)
    {
        var bytes = new byte[samples.Length * 4];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Speech made by the speech synthesiser, at the driver's recording rate.</summary>
    private static float[] Say(string folder, string words)
    {
        string wav = Path.Combine(folder, "said.wav"), raw = Path.Combine(folder, "said.raw");
        Run("espeak-ng", "-w", wav, words);
        Run("sox", wav, "-t", "raw", "-e", "floating-point", "-b", "32", "-c", "1", "-r", InputRate.ToString(CultureInfo.InvariantCulture), raw);
        return ReadFloats(raw);
    }

    private static void Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Loudness and the voice's pitch of a stretch of sound.</summary>
    private static class Signal
    {
        public static double Rms(float[] samples) => samples.Length == 0 ? 0 : Math.Sqrt(samples.Average(s => (double)s * s));

        /// <summary>Seconds from the first to the last 20 ms window louder than a tenth of the loudest: the words, without the quiet around them.</summary>
        public static double Spoken(float[] samples, int rate)
        {
            int size = rate / 50;
            var loudness = Enumerable.Range(0, samples.Length / size).Select(k => Rms(samples[(k * size)..((k + 1) * size)])).ToArray();
            double loudest = loudness.DefaultIfEmpty(0).Max();
            int first = Array.FindIndex(loudness, l => l > loudest / 10), last = Array.FindLastIndex(loudness, l => l > loudest / 10);
            return first < 0 ? 0 : (last - first + 1) * size / (double)rate;
        }

        /// <summary>
        /// The median fundamental, in Hz, over the voiced 40 ms windows (10 ms apart) of the louder parts: the shortest period whose
        /// normalised autocorrelation comes within a tenth of the best between 70 and 400 Hz, so that a window is not read an octave low.
        /// </summary>
        public static double Pitch(float[] samples, int rate)
        {
            int size = rate / 25, hop = rate / 100, shortest = rate / 400, longest = rate / 70;
            var windows = Enumerable.Range(0, Math.Max(0, (samples.Length - size - longest) / hop)).Select(i => i * hop).ToArray();
            var loudness = windows.Select(w => Rms(samples[w..(w + size)])).ToArray();
            double loud = loudness.Order().ElementAtOrDefault(loudness.Length * 9 / 10);
            var found = new List<double>();
            for (int k = 0; k < windows.Length; k++)
            {
                if (loudness[k] < loud / 4) continue;
                int w = windows[k];
                var r = new double[longest + 1];
                for (int lag = shortest; lag <= longest; lag++)
                {
                    double xy = 0, xx = 0, yy = 0;
                    for (int i = w; i < w + size - longest; i++)
                    {
                        xy += samples[i] * samples[i + lag];
                        xx += samples[i] * samples[i];
                        yy += samples[i + lag] * samples[i + lag];
                    }
                    r[lag] = xx > 0 && yy > 0 ? xy / Math.Sqrt(xx * yy) : 0;
                }
                double best = r.Max();
                if (best < 0.6) continue;
                int period = Enumerable.Range(shortest, longest - shortest + 1).First(lag => r[lag] >= 0.9 * best && (lag == longest || (r[lag] >= r[lag + 1] && r[lag] >= r[lag - 1])));
                found.Add(rate / (double)period);
            }
            Assert.True(found.Count > 0, "No voiced sound to measure.");
            found.Sort();
            return found[found.Count / 2];
        }
    }
}
