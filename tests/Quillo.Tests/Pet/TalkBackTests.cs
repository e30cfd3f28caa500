/*
 * Drives the listen, record and play steps of ZorvMicController with a fake microphone, and tests
 * the voice changer on plain arrays. Boot puts the controller in a one-node scene, a test sets
 * Voice.Loudness, and Play feeds the microphone and runs a frame in turn. The tests call the
 * MStart methods themselves and ask the IsFrom methods whether a change is due. CanListen is
 * static, so a test that left it on would leak into the next.
 */
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Pet;

/// <summary>The talk-back machine against a microphone that hears what the test says, at 10 kHz.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class TalkBackTests
{
    private sealed class Voice
    {
        public float Loudness;
    }

    private static (ZorvMicController, Voice, FakeMicrophone) Boot()
    {
        var voice = new Voice();
        // The sign flips on each sample, so peak and mean magnitude both equal Loudness and the
        // level can sit right on a threshold.
        var mic = new FakeMicrophone(t => t % 2 == 0 ? voice.Loudness : -voice.Loudness);
        Devices.Microphone = mic;
        DALPetInfo.CanListen = true;
        var talk = new ZorvMicController { _dbgMode = false };
        Scenes.Register(new SceneRecipe("TalkRoom", s => { s.Add(new Node("Talk") { talk }); return []; }));
        Runtime.Boot("TalkRoom");
        Runtime.Frame(1 / 60f);
        return (talk, voice, mic);
    }

    private static void Play(FakeMicrophone mic, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
        {
            mic.Hear();
            Runtime.Frame(1 / 60f);
        }
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.0499f, false)]
    public void A_level_at_the_start_threshold_starts_a_recording_once_the_listen_delay_is_over(float loudness, bool records)
    {
        var (talk, voice, mic) = Boot();
        talk.MStartListen(0.3f);
        voice.Loudness = loudness;
        // 0.25 s lies inside the 0.3 s delay, 0.45 s beyond it.
        Play(mic, 0.25f);
        Assert.False(talk.IsFromListenToRecord(busy: false));
        Play(mic, 0.2f);
        Assert.Equal(records, talk.IsFromListenToRecord(busy: false));
        Assert.False(talk.IsFromListenToRecord(busy: true));
        DALPetInfo.CanListen = false;
    }

    [Fact]
    public void A_recording_ends_after_0_8_s_of_quiet_and_plays_back_what_was_said_then_switching_talk_mode_off_closes_the_microphone()
    {
        var (talk, voice, mic) = Boot();
        talk.MStartListen(0);
        voice.Loudness = 0.3f;
        Play(mic, 0.6f);
        talk.MStartRecord();
        Play(mic, 2);
        voice.Loudness = 0.01f;
        Play(mic, 0.75f);
        Assert.False(talk.IsFromRecordToPlay());
        Play(mic, 0.1f);
        Assert.True(talk.IsFromRecordToPlay());
        float recorded = talk._Had_Rec_Secs;
        // Only 2.85 s pass after MStartRecord, so the count includes about 0.5 s of the sound
        // heard before it.
        Assert.InRange(recorded, 3.3f, 3.4f);

        talk.MStartPlay();
        Assert.False(mic.IsRecording);
        var clip = talk.audioSource!.Clip!;
        Assert.InRange(clip.Length, 3.2f, 3.5f);
        Assert.True(talk.audioSource.IsPlaying);
        Assert.True(talk.audioSource.Pitch > 1, "She answers in her own, higher voice.");

        talk.MStartListen(0.3f);
        Assert.True(mic.IsRecording);
        DALPetInfo.CanListen = false;
        Play(mic, 0.1f);
        Assert.Equal(ZorvMicController.StatusEnum.NONE, talk._Status);
        Assert.False(mic.IsRecording);
    }

    [Fact]
    public void Continuous_sound_ends_a_recording_before_the_buffer_fills()
    {
        var (talk, voice, mic) = Boot();
        talk.MStartListen(0);
        voice.Loudness = 0.5f;
        Play(mic, 0.6f);
        talk.MStartRecord();
        // The sound never goes quiet, so only the length limit can end this, between 13.8 and 14 s
        // after MStartRecord.
        Play(mic, 13.8f);
        Assert.False(talk.IsFromRecordToPlay());
        Play(mic, 0.2f);
        Assert.True(talk.IsFromRecordToPlay());
        DALPetInfo.CanListen = false;
    }

    /// <summary>
    /// The length left is count * 4 / 5 rounded down: 10 gives 8, 4 gives 3 and 1 gives 0, so a
    /// short array loses its last sample.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 0, 1, 2, 3, 5, 6, 7, 8 })]
    [InlineData(4, new[] { 0, 1, 2 })]
    [InlineData(1, new int[0])]
    public void The_voice_changer_drops_every_fifth_sample_in_place(int count, int[] kept)
    {
        var samples = Enumerable.Range(0, count).Select(i => (float)i).ToArray();
        int left = ZorvSoundChanger.ChangeVoice(samples, 10000);
        Assert.Equal(kept, samples.Take(left).Select(v => (int)v));
    }
}
