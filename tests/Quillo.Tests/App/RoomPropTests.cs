/*
 * Tests three kinds of room prop: a screen that cycles pictures, a carousel moved by Left and
 * Right, and hot spots that play sounds. Each test builds its own nodes and passes them to Boot,
 * which registers a scene holding them, starts it and runs one frame; the test then calls the
 * props or runs more frames and inspects the objects it still holds. The sound test also depends
 * on static state, the record of playing hot spots that props of one name share.
 */
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Monetization;

namespace Quillo.Tests.App;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class RoomPropTests
{
    /// <summary>
    /// The recipe adds the caller's own nodes, not new ones, so the test can go on reading the
    /// components it made.
    /// </summary>
    private static void Boot(string name, params Node[] nodes)
    {
        Scenes.Register(new SceneRecipe(name, s =>
        {
            foreach (var node in nodes) s.Add(node);
            return [];
        }));
        Runtime.Boot(name);
        Runtime.Frame(1 / 60f);
    }

    /// <summary>
    /// Runs whole frames until the time is reached, so it may overshoot by up to about one frame.
    /// </summary>
    private static void Play(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f) Runtime.Frame(1 / 60f);
    }

    [Fact]
    public void The_picture_screen_shows_its_pictures_in_turn_every_two_seconds()
    {
        Texture[] pictures = [new Texture(1, 1), new Texture(1, 1), new Texture(1, 1)];
        var renderer = new MeshRenderer();
        var screen = new ScreenAnimation { _screene_texture = [.. pictures], _meshrender = renderer };
        Boot("PictureScreenRoom", new Node("Screen") { renderer, screen });
        var shown = new List<Texture?>();
        for (int i = 0; i < 4; i++)
        {
            // Slightly more than two seconds, so the samples fall just past 2, 4, 6 and 8 seconds;
            // the fourth shows the wrap to the first picture.
            Play(2.02f);
            shown.Add(renderer.Material.Texture);
        }
        Assert.Equal([pictures[0], pictures[1], pictures[2], pictures[0]], shown);
    }

    /// <summary>
    /// From picture 0 of three, Left wraps to 2 and three Rights come back to 0; a lone picture
    /// stays at 0. After a step the current picture has depth 60 and the others 59; after Show
    /// these are 40 and 39. Left brings the picture in from negative x, Right from positive.
    /// </summary>
    [Theory]
    [InlineData(3, "Left", 2, 60, -800)]
    [InlineData(3, "Right", 1, 60, 800)]
    [InlineData(3, "Right,Right,Right", 0, 60, 800)]
    [InlineData(1, "Left", 0, 60, -800)]
    [InlineData(3, "Right,Show", 1, 40, 800)]
    public void The_carousel_wraps_and_slides_the_current_picture_in_on_top(int count, string steps, int current, int depth, float fromX)
    {
        var pictures = Enumerable.Range(0, count).Select(_ => new Widget(new Vector2(100))).ToArray();
        Texture dot = new(1, 1), dotOn = new(1, 1);
        var dots = Enumerable.Range(0, count).Select(_ => new Sprite()).ToArray();
        var panel = new Node("Panel");
        // Pictures, dots and package names are parallel arrays with one entry per picture.
        // down_point holds the unlit dot first and the lit one second.
        var show = new UIGameShow { obj = panel, sprite_bg = pictures, sprite_down_point = dots, down_point = [dot, dotOn], packageNames = [.. Enumerable.Repeat("", count)] };
        var root = new Node("Ui") { new UiRoot(), new Node("Show") { new Widget(), show }, panel };
        for (int i = 0; i < count; i++) root.Add(new Node("Picture" + i) { pictures[i], dots[i] });
        // Steps and count go into the scene name, so that each row registers a scene of its own.
        Boot("CarouselRoom" + steps + count, root);
        foreach (string step in steps.Split(','))
        {
            if (step == "Left") show.Left();
            else if (step == "Right") show.Right();
            else show.Show();
        }
        // A single frame starts the slide without finishing it, so the offset still has the sign
        // of the side it came from.
        Runtime.Frame(1 / 60f);
        Assert.Equal(current, show.CurrentTag);
        Assert.Equal(depth, pictures[current].Depth);
        Assert.All(pictures.Where((_, i) => i != current), p => Assert.Equal(depth - 1, p.Depth));
        // It starts out at the side and travels toward its place.
        Assert.Equal(Math.Sign(fromX), Math.Sign(pictures[current].Offset.X));
        Assert.Equal([.. Enumerable.Range(0, count).Select(i => i == current ? dotOn : dot)], dots.Select(d => d.Texture));
    }

    [Fact]
    public void Sound_props_play_a_known_sound_and_share_their_entry_by_name()
    {
        // 48000 samples last a second, far longer than the few frames run here, so a sound goes
        // silent only because something stopped it.
        var clip = AudioClip.FromSamples("beep", new float[48000]);
        // Props leave out the leading "a/" when they name a sound. Nothing is registered for
        // "test/none", so that prop stays silent.
        Resources.Register("a/test/beep", () => clip);
        var quiet = new AudioHotSpot { AudioNames = ["test/none"] };
        var first = new AudioHotSpot { AudioNames = ["test/beep"] };
        var second = new AudioHotSpot { AudioNames = ["test/beep"], Immidiate = true };
        Boot("SoundPropRoom",
            new Node("Quiet") { new AudioSource(), quiet },
            new Node("Box") { new AudioSource(), first },
            new Node("Box") { new AudioSource(), second });

        quiet.Play();
        Assert.False(AudioHotSpot.IsAnyHotSpotPlaying());
        first.Play();
        Assert.True(AudioHotSpot.IsAnyHotSpotPlaying());
        // The second prop of the same name stops the first one's sound; the first, now silent, clears the name's entry.
        second.Play();
        Assert.False(first.GetComponent<AudioSource>()!.IsPlaying);
        // The first prop notices its silence during this frame.
        Runtime.Frame(1 / 60f);
        Assert.False(AudioHotSpot.IsAnyHotSpotPlaying());
        // Hiding a playing prop clears its entry too.
        second.Play();
        Assert.True(AudioHotSpot.IsAnyHotSpotPlaying());
        second.Node.SetActive(false);
        Runtime.Frame(1 / 60f);
        Assert.False(AudioHotSpot.IsAnyHotSpotPlaying());
    }
}
