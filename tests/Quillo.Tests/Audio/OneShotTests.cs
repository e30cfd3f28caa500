namespace Quillo.Tests.Audio;

/// <summary>A source that plays one-shot after one-shot, as a game's pick-ups do, reuses its voices instead of making new ones.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class OneShotTests
{
    [Fact]
    public void Finished_one_shots_play_the_next_clip_and_unfinished_ones_stop_at_sixteen_voices()
    {
        Scenes.Register(new SceneRecipe("OneShots", s =>
        {
            s.Add(new Node("Speaker") { new AudioSource() });
            return [];
        }));
        Runtime.Boot("OneShots");
        var source = Node.FindByName("Speaker")!.GetComponent<AudioSource>()!;
        var click = AudioClip.FromSamples("click", Enumerable.Repeat(0.1f, 480).ToArray());
        int before = Quillo.Engine.Audio.Mixer.VoiceCount;

        // Nothing mixes yet, as with no sound device: none of them ever ends.
        for (int i = 0; i < 40; i++) source.PlayOneShot(click);
        Assert.Equal(before + 16, Quillo.Engine.Audio.Mixer.VoiceCount);

        // Once they have sounded to their end, the next ones take their voices.
        var buffer = new float[2 * 4800];
        Quillo.Engine.Audio.Mixer.Mix(buffer);
        for (int i = 0; i < 10; i++) source.PlayOneShot(click);
        Assert.Equal(before + 16, Quillo.Engine.Audio.Mixer.VoiceCount);
        Quillo.Engine.Audio.Mixer.Mix(buffer);
        Assert.Contains(buffer, s => s != 0);

        Runtime.Boot("OneShots");
        Quillo.Engine.Audio.Mixer.Mix(buffer);
        Quillo.Engine.Audio.Mixer.Mix(buffer);
        Assert.Equal(before, Quillo.Engine.Audio.Mixer.VoiceCount);
    }
}
