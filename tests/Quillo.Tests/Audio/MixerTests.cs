/*
 * Tests the mixer without a sound device: each test plays made-up clips and pulls the mix itself,
 * so fades and play positions advance only as far as it pulls. Constant clips make gain and fades
 * visible, while rising clips let a sample's value tell the play position. Output is interleaved
 * stereo, with frame f at 2 * f on the left and 2 * f + 1 on the right. Level changes are spread
 * over Mixer.RampFrames, so exact levels are read only after that many frames.
 */
namespace Quillo.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// A level change of v spread over this many frames moves at most v / Ramp per frame. The tests
    /// take a larger step for an audible click.
    /// </summary>
    private const int Ramp = Mixer.RampFrames;

    /// <summary>
    /// Returns the pulled frames as one buffer of two samples each. A pull is at most 173 frames
    /// and an even number of samples, so a frame is never split between two calls.
    /// </summary>
    private static float[] Pull(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        // Odd-sized pulls, as a device might make, so that nothing depends on the buffer size.
        for (int at = 0; at < buffer.Length;)
        {
            int n = Math.Min(buffer.Length - at, 2 * 173);
            mixer.Mix(buffer.AsSpan(at, n));
            at += n;
        }
        return buffer;
    }

    /// <summary>
    /// Any change in the output of a steady clip comes from the mixer's gain, not from the clip.
    /// </summary>
    private static AudioClip Constant(float value, int frames) =>
        AudioClip.FromSamples("dc", Enumerable.Repeat(value, frames).ToArray());

    /// <summary>
    /// Sample i holds i / frames, so an output value times the length gives the position being
    /// played.
    /// </summary>
    private static AudioClip Ramp01(int frames) =>
        AudioClip.FromSamples("ramp", Enumerable.Range(0, frames).Select(i => (float)i / frames).ToArray());

    /// <summary>
    /// Compares each sample with the one a frame earlier on the same side. The first frame has
    /// nothing before it, so a jump from silence into it goes unseen here.
    /// </summary>
    private static float MaxStep(ReadOnlySpan<float> stereo, int channel)
    {
        float step = 0;
        for (int i = 2 + channel; i < stereo.Length; i += 2) step = MathF.Max(step, MathF.Abs(stereo[i] - stereo[i - 2]));
        return step;
    }

    /// <summary>
    /// Pan only turns down the far side: at 0.5 the right keeps its full 0.5 and the left falls to
    /// 0.5 * (1 - 0.5) = 0.25. In the centre both sides stay at full level.
    /// </summary>
    [Theory]
    // volume, pan, expected left, expected right: a 0.5 constant after the start ramp.
    [InlineData(1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 0.25f, 0.25f)]
    [InlineData(1f, -1f, 0.5f, 0f)]
    [InlineData(1f, 0.5f, 0.25f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Volume_and_pan_scale_each_side(float volume, float pan, float left, float right)
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Constant(0.5f, 48000));
        voice.Volume = volume;
        voice.Pan = pan;
        voice.Play();
        var output = Pull(mixer, 2000);
        // MaxStep cannot see the very first sample, so it is checked here to be at most one ramp
        // step above silence.
        Assert.InRange(output[0], 0, 0.5f / Ramp + 1e-6f);
        Assert.Equal(left, output[2 * 1999], 1e-5);
        Assert.Equal(right, output[2 * 1999 + 1], 1e-5);
        Assert.True(MaxStep(output, 0) <= 0.5f / Ramp + 1e-5f, "the start ramps in");
    }

    [Theory]
    [InlineData(1f, 4800)]
    [InlineData(2f, 2400)]
    [InlineData(0.5f, 9600)]
    public void Pitch_changes_the_playback_rate(float pitch, int expectedFrames)
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Ramp01(4800));
        voice.Pitch = pitch;
        voice.Play();
        var output = Pull(mixer, 12000);
        // The clip starts at 0 but ends just below 1, so the last sample that is not zero marks
        // its end. Double pitch gets there in 2400 frames, half pitch in 9600.
        int last = Enumerable.Range(0, 12000).Last(i => output[2 * i] != 0);
        Assert.InRange(last, expectedFrames - 2, expectedFrames);
        // Reaching the end stops a voice that does not loop and rewinds it.
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, voice.Time);
        // Past the start ramp, the ramp clip reads back at the rate asked: frame k holds k * pitch / length.
        Assert.Equal(1000 * pitch / 4800, output[2 * 1000], 1e-4);
    }

    /// <summary>
    /// 7000 output frames take a 3000-frame loop past its edge at every pitch here: even at 0.7
    /// they cover 4900 frames of the clip.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(1, 1.45f)]
    [InlineData(2, 1f)]
    [InlineData(2, 0.7f)]
    public void A_16_bit_clip_plays_as_its_float_twin(int channels, float pitch)
    {
        // Songs are kept at 16 bits; through ramps, interpolation, pitch and the loop's edge they must sound as the floats would.
        var samples = Enumerable.Range(0, 3000 * channels).Select(i => 0.9f * MathF.Sin(i * 0.013f)).ToArray();
        float[] Play(AudioClip clip)
        {
            var mixer = new Mixer();
            var voice = mixer.CreateVoice(clip);
            voice.Loop = true;
            voice.Pitch = pitch;
            voice.Volume = 0.5f;
            voice.Play();
            return Pull(mixer, 7000);
        }
        var wide = Play(AudioClip.FromSamples("f", samples, channels));
        var narrow = Play(AudioClip.From16Bit("p", samples, channels));
        Assert.True(AudioClip.From16Bit("p", samples, channels).Is16Bit);
        // A 16-bit step is about 0.00003 and half that at this volume, so 0.0001 leaves room for
        // rounding but not for a wrong sample.
        float worst = wide.Zip(narrow, (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(worst < 1e-4f, $"They differ by {worst}.");
        // Two silent outputs would agree as well; this makes sure that something was heard.
        Assert.True(wide.Max() > 0.3f);
    }

    [Fact]
    public void A_loop_wraps_to_its_start_and_keeps_playing()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Ramp01(1000));
        voice.Loop = true;
        voice.Volume = 0.5f; // below the limiter's knee
        voice.Play();
        var output = Pull(mixer, 3500);
        Assert.True(voice.IsPlaying);
        // The clip rises over 1000 frames and plays at half volume, so frame f holds (f % 1000) /
        // 2000: 2999 gives 0.4995 and 3000 drops back to 0.
        foreach (int frame in new[] { 1200, 2999, 3000, 3001, 3499 })
            Assert.Equal(frame % 1000 / 2000f, output[2 * frame], 1e-5);
        // 3500 frames are three loops and 500 frames, and the time counts only the position within
        // the clip.
        Assert.Equal(500 / 48000.0, voice.Time, 1e-6);
    }

    /// <summary>
    /// Each case changes a voice that is sounding at its full 0.6, where a sudden cut would be
    /// largest.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("volume")]
    [InlineData("dispose")]
    [InlineData("seek")]
    [InlineData("master pause")]
    public void Changes_ramp_without_a_step(string change)
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Constant(0.6f, 48000));
        voice.Play();
        var before = Pull(mixer, 1000);
        switch (change)
        {
            case "stop": voice.Stop(); break;
            case "pause": voice.Pause(); break;
            case "volume": voice.Volume = 0; break;
            case "dispose": voice.Dispose(); break;
            case "seek": voice.Time = 0.5; break;
            case "master pause": mixer.Paused = true; break;
        }
        var after = Pull(mixer, 1000);
        // Joining the two pulls brings the step between them, exactly where the change was made,
        // into the check.
        float[] joined = [.. before, .. after];
        Assert.True(MaxStep(joined, 0) <= 0.6f / Ramp + 1e-5f, "a click");
        // After a seek the voice goes on sounding, so the checks for silence do not apply.
        if (change == "seek") return;
        Assert.Equal(0, after[2 * Ramp]);
        Assert.All(after[(2 * Ramp)..], s => Assert.Equal(0, s));
        // Zero volume and a master pause only silence the output; the voice still counts as
        // playing.
        Assert.Equal(change is "stop" or "pause" or "dispose", !voice.IsPlaying);
    }

    /// <summary>
    /// Without an earlier pull the voice is gone at once. With one it stays counted until its fade
    /// has been mixed.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_disposed_voice_leaves_at_once_when_nothing_mixes_and_after_its_fade_when_a_device_pulls(bool pulled, int countAfterDispose)
    {
        // A game with no sound device never mixes: its scenes' voices, and the songs they hold, must not pile up.
        var mixer = new Mixer();
        if (pulled) Pull(mixer, 256);
        var voice = mixer.CreateVoice(Constant(0.6f, 48000));
        voice.Play();
        if (pulled) Pull(mixer, 256);
        voice.Dispose();
        Assert.Equal(countAfterDispose, mixer.VoiceCount);
        // Four ramps outlast the fade, and one more pull gives the mixer the chance to drop the
        // finished voice.
        Pull(mixer, 4 * Ramp);
        Pull(mixer, 256);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Pause_keeps_the_place_and_stop_rewinds()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Constant(0.3f, 48000));
        voice.Play();
        Pull(mixer, 4800);
        voice.Pause();
        Pull(mixer, 4800);
        double paused = voice.Time;
        // 4800 frames are 0.1 seconds. The voice may move on a little while it fades out, by two
        // ramps at most.
        Assert.InRange(paused, 0.1, 0.1 + 2.0 * Ramp / 48000);
        Pull(mixer, 4800);
        // Once the fade is over the position must not move at all, hence the exact comparison.
        Assert.Equal(paused, voice.Time);
        voice.Resume();
        Assert.True(voice.IsPlaying);
        Pull(mixer, 4800);
        Assert.Equal(paused + 0.1, voice.Time, 1e-6);
        voice.Stop();
        // The time reads zero at once, before the fade-out has been mixed, and mixing that fade
        // must not move it again.
        Assert.Equal(0, voice.Time);
        Pull(mixer, 4800);
        Assert.Equal(0, voice.Time);
    }

    [Fact]
    public void A_global_pause_holds_every_voice()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Constant(0.3f, 48000));
        voice.Play();
        Pull(mixer, 1000);
        mixer.Paused = true;
        // This pull uses up the fade into the pause; only after it must the position hold still
        // and the output be zero.
        Pull(mixer, 1000);
        double held = voice.Time;
        Assert.All(Pull(mixer, 1000), s => Assert.Equal(0, s));
        Assert.Equal(held, voice.Time);
        Assert.True(voice.IsPlaying);
        mixer.Paused = false;
        mixer.Volume = 0.5f;
        var output = Pull(mixer, 1000);
        // The master volume multiplies the voice's own level: 0.3 * 0.5 = 0.15, read at the last
        // frame, after the fade back in.
        Assert.Equal(0.15f, output[2 * 999], 1e-5);
    }

    [Fact]
    public void The_limiter_keeps_176_loud_voices_inside_full_scale()
    {
        var mixer = new Mixer();
        var tone = AudioClip.FromSamples("tone", Enumerable.Range(0, 4800).Select(i => MathF.Sin(i * 0.05f)).ToArray());
        // The voices start together and run in phase, so their peaks add up to far more than full
        // scale.
        for (int i = 0; i < 176; i++)
        {
            var voice = mixer.CreateVoice(tone);
            voice.Loop = true;
            voice.Play();
        }
        var output = Pull(mixer, 4800);
        Assert.All(output, s => Assert.InRange(s, -1f, 1f));
        // The limiter must still use nearly the full range, not pass by turning everything down.
        Assert.True(output.Max() > 0.99f);
        // Quiet sound passes untouched.
        Assert.Equal(0.5f, Mixer.Limit(0.5f));
    }

    [Fact]
    public void A_voice_reports_its_newest_output()
    {
        var mixer = new Mixer();
        var voice = mixer.CreateVoice(Ramp01(48000));
        voice.Volume = 0.5f;
        voice.Play();
        var output = Pull(mixer, 2000);
        var newest = new float[64];
        Assert.Equal(64, voice.ReadOutput(newest));
        // The newest 64 of 2000 frames begin at frame 1936. The values match the left output, so
        // they include the voice's volume.
        for (int i = 0; i < 64; i++) Assert.Equal(output[2 * (1936 + i)], newest[i], 1e-6);
    }

    [Fact]
    public void Steady_play_allocates_nothing()
    {
        var mixer = new Mixer();
        var tone = Ramp01(4800);
        for (int i = 0; i < 40; i++)
        {
            var voice = mixer.CreateVoice(tone);
            voice.Loop = i % 2 == 0;
            voice.Pitch = 0.5f + i * 0.05f;
            voice.Play();
        }
        var buffer = new float[512];
        // Warms up first, so that one-time allocations fall outside the measurement.
        for (int i = 0; i < 50; i++) mixer.Mix(buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) mixer.Mix(buffer);
        // The count covers this thread alone, so tests running elsewhere cannot disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// One thread mixes 500 buffers while this one creates, changes and disposes voices. It passes
    /// if the mixing thread throws nothing and no sample leaves full scale.
    /// </summary>
    [Fact]
    public void The_game_can_change_voices_while_a_device_pulls()
    {
        var mixer = new Mixer();
        AudioClip[] clips = [Ramp01(300), Constant(0.9f, 5000), AudioClip.FromSamples("stereo", new float[2000].Select((_, i) => i % 7 / 7f).ToArray(), 2)];
        Exception? failure = null;
        bool clipped = false;
        var device = new Thread(() =>
        {
            try
            {
                var buffer = new float[512];
                for (int n = 0; n < 500; n++)
                {
                    mixer.Mix(buffer);
                    foreach (float sample in buffer) clipped |= MathF.Abs(sample) > 1;
                }
            }
            catch (Exception error)
            {
                // An exception that escaped the thread would end the whole test process, so it is
                // kept for the check after the join.
                failure = error;
            }
        });
        device.Start();
        var voices = new List<Voice>();
        // The fixed seed repeats the same choices in each run, though how they interleave with the
        // mixing thread still varies.
        var dice = new Random(7);
        for (int n = 0; n < 20000 && device.IsAlive; n++)
        {
            // Fills up to 30 voices, then adds one about every eighth turn while there are fewer
            // than 60; the other turns change an existing voice.
            if (voices.Count < 30 || (voices.Count < 60 && dice.Next(8) == 0))
            {
                var voice = mixer.CreateVoice(clips[dice.Next(clips.Length)]);
                voice.Loop = dice.Next(2) == 0;
                voice.Play();
                voices.Add(voice);
                continue;
            }
            var v = voices[dice.Next(voices.Count)];
            switch (dice.Next(7))
            {
                case 0: v.Clip = clips[dice.Next(clips.Length)]; break;
                case 1: v.Pitch = (float)dice.NextDouble() * 3; break;
                case 2: v.Time = dice.NextDouble() * 0.2; break;
                case 3: v.Pause(); break;
                case 4: v.Resume(); break;
                case 5: v.Stop(); break;
                default:
                    // Taken off the list as well, so that no later turn picks a disposed voice.
                    v.Dispose();
                    voices.Remove(v);
                    break;
            }
        }
        // Waiting for the thread to end also makes its last writes to failure and clipped visible
        // here.
        device.Join();
        Assert.Null(failure);
        Assert.False(clipped);
    }
}
