/*
 * Plays one spoken exchange in the living room with a fake microphone in place of the real one.
 * The test hands Talk by name to Played.Run; Talk taps the Talk button, feeds sound frame by frame
 * and notes what the controller, the animator and the audio source show. The checks come after the
 * loop, and a second tap then ends the listening.
 */
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class TalkStories
{
    [Fact]
    public void With_talk_mode_on_she_listens_shows_she_hears_and_answers_with_the_words_played_back_higher()
    {
        Assert.SkipUnless(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(TalkStories), nameof(Talk));
    }

    private static void Talk()
    {
        using var player = Player.Start();
        // A second of speech-loud sound a little after the microphone opens, then quiet.
        var speaker = new Pet.FakeMicrophone(t => (t is > 6000 and < 16000 ? 0.4f : 0.005f) * MathF.Sin(t * 0.25f));
        // Set before the tap on Talk, so the fake is in place when listening starts.
        Devices.Microphone = speaker;
        Routes.PastTheStartAd(player);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        var talk = Node.FindComponent<ZorvMicController>()!;
        var girl = player.Find("Girl").GetComponent<Animator>()!;

        player.Tap("Talk");
        Assert.True(DALPetInfo.CanListen);
        var seen = new HashSet<ZorvMicController.StatusEnum>();
        bool listened = false, spoke = false, playedBack = false;
        // 480 frames, eight seconds at 60 a second. Each state and clip may last only part of
        // that, so every frame is sampled and the flags stay set once raised.
        for (int i = 0; i < 8 * 60; i++)
        {
            speaker.Hear();
            player.Wait(frames: 1);
            seen.Add(talk._Status);
            listened |= girl.IsPlaying("f02_listen_00");
            spoke |= girl.IsPlaying("f02_talk_00");
            playedBack |= talk.audioSource is { IsPlaying: true, Pitch: > 1 };
        }
        // The three states must be among those seen; others may occur too, and their order is not
        // checked.
        Assert.Superset(new HashSet<ZorvMicController.StatusEnum> { ZorvMicController.StatusEnum.LISTEN, ZorvMicController.StatusEnum.RECORD, ZorvMicController.StatusEnum.PLAY }, seen);
        Assert.True(listened, "She never showed that she was listening.");
        Assert.True(spoke, "She never spoke.");
        Assert.True(playedBack, "The words were never played back.");

        // Talk mode off: the microphone closes at once.
        player.Tap("Talk");
        player.Wait(frames: 2);
        Assert.False(speaker.IsRecording);
        Assert.Equal(ZorvMicController.StatusEnum.NONE, talk._Status);
    }
}
