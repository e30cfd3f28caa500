/*
 * Drives a BackgroundMusicManager through scene changes and reads the clip, volume and playing
 * state of its audio source. Boot clears what earlier tests kept alive and starts a new manager in
 * a scene of its own; Go then loads a room and runs frames for the fade to advance.
 * DALPetInfo.UseMusic is static, so each test sets it before booting.
 */
using Quillo.Game;
using Quillo.Game.Data;

namespace Quillo.Tests.App;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class MusicTests
{
    /// <summary>
    /// The tests compare songs by reference, so rooms that share a song must be given this same
    /// instance.
    /// </summary>
    private static readonly AudioClip Day = AudioClip.FromSamples("day", new float[4800]);
    private static readonly AudioClip Night = AudioClip.FromSamples("night", new float[4800]);

    private static Task<AudioClip?> Ready(AudioClip clip) => Task.FromResult<AudioClip?>(clip);

    private static BackgroundMusicManager Boot()
    {
        // Kept roots outlive a scene change, so a manager from an earlier test would still be
        // running. The frame after this lets the destruction finish.
        foreach (var kept in Scenes.KeptRoots.ToList()) Node.Destroy(kept);
        Runtime.Frame(1 / 60f);
        // MusicA and MusicB share a song at different volumes, MusicC has two rows to show which
        // one wins, and MusicQuiet has no song at all.
        var manager = new BackgroundMusicManager
        {
            sceneBGMs =
            [
                new("MusicA", Ready(Day), 0.5f),
                new("MusicB", Ready(Day), 0.8f),
                new("MusicC", Ready(Night), 0.6f),
                new("MusicC", Ready(Day), 0.1f),
                new("MusicQuiet", null),
            ],
        };
        foreach (var name in new[] { "MusicA", "MusicB", "MusicC", "MusicQuiet", "MusicBoot" })
            Scenes.Register(new SceneRecipe(name, _ => []));
        Scenes.Register(new SceneRecipe("MusicBoot", s => { s.Add(new Node("Music") { manager }); return []; }));
        Runtime.Boot("MusicBoot");
        return manager;
    }

    /// <summary>
    /// The default of 1.2 seconds is 72 frames, enough for a fade to finish; a shorter time leaves
    /// it half done.
    /// </summary>
    private static void Go(string scene, float seconds = 1.2f)
    {
        Scenes.Load(scene);
        for (int i = 0; i < (int)(seconds * 60); i++) Runtime.Frame(1 / 60f);
    }

    [Fact]
    public void Rooms_that_share_a_song_keep_it_playing_and_the_first_row_of_a_scene_counts()
    {
        DALPetInfo.UseMusic = true;
        var source = Boot().Source!;
        Go("MusicA");
        Assert.Same(Day, source.Clip);
        Assert.Equal(0.5f, source.Volume, 3);

        // The same song in the next room goes on at the volume it has.
        Go("MusicB");
        Assert.Same(Day, source.Clip);
        Assert.Equal(0.5f, source.Volume, 3);

        Go("MusicC");
        Assert.Same(Night, source.Clip);
        // 0.6 belongs to the first MusicC row; the second would have given the day song at 0.1.
        Assert.Equal(0.6f, source.Volume, 3);

        Go("MusicQuiet");
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_same_song_asked_for_in_the_middle_of_its_fade_goes_on_to_its_volume()
    {
        DALPetInfo.UseMusic = true;
        var source = Boot().Source!;
        Go("MusicA", seconds: 0.25f);
        float reached = source.Volume;
        // Proves the fade is still under way, or the next load would not test an interruption.
        Assert.InRange(reached, 0.01f, 0.45f);
        Go("MusicB", seconds: 1.2f);
        Assert.Same(Day, source.Clip);
        // MusicB asks for 0.8, but the running fade keeps the target MusicA gave it.
        Assert.Equal(0.5f, source.Volume, 3);
    }

    [Fact]
    public void With_music_off_the_next_song_plays_silently()
    {
        DALPetInfo.UseMusic = true;
        var source = Boot().Source!;
        Go("MusicA");
        DALPetInfo.UseMusic = false;
        Go("MusicC");
        Assert.Same(Night, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.Volume);
        DALPetInfo.UseMusic = true;
    }
}
