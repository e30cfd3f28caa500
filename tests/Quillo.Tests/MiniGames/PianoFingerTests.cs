using Quillo.Game.MiniGames.Piano;

namespace Quillo.Tests.MiniGames;

/// <summary>Fingers on the keys: which strike, which hold, and what falls silent, frame by frame.</summary>
public sealed class PianoFingerTests
{
    private static readonly AudioClip s_clip = AudioClip.FromSamples("tone", [.. Enumerable.Range(0, 48000).Select(i => MathF.Sin(i * 0.05f) * 0.2f)]);

    // A 1600-wide keyboard from y = 300 whose bands meet at 600, a white key 100 pixels wide, A0 at the left edge.
    private static (PianoKeyboard Keys, List<int> Struck) Keyboard()
    {
        var keys = new PianoKeyboard();
        keys.MakeVoices(new Node("Piano"), s_clip);
        keys.Layout(1600, 600, 300, 16, 0, 0);
        var struck = new List<int>();
        return (keys, struck);
    }

    private static Touch Finger(int id, TouchPhase phase, float guiX, float guiY) => new(id, phase, new Vector2(guiX, Screen.Height - guiY), Vector2.Zero, Vector2.Zero);

    private static void Frame(PianoKeyboard keys, List<int> struck, bool sustain, params Touch[] touches)
    {
        if (touches.Length == 0) keys.ReleaseAll(sustain, 0);
        else keys.Touch(touches, k => { struck.Add(k); keys.PlayKey(k, 1, 0.5f, 0); }, sustain, 0);
    }

    [Fact]
    public void A_finger_landing_on_a_held_key_strikes_it_again_and_one_sliding_onto_it_does_not()
    {
        var (keys, struck) = Keyboard();
        Frame(keys, struck, true, Finger(0, TouchPhase.Began, 150, 700));
        Frame(keys, struck, true, Finger(0, TouchPhase.Stationary, 150, 700), Finger(1, TouchPhase.Began, 160, 700));
        Frame(keys, struck, true, Finger(0, TouchPhase.Stationary, 150, 700), Finger(1, TouchPhase.Moved, 250, 700), Finger(2, TouchPhase.Began, 350, 700));
        Frame(keys, struck, true, Finger(0, TouchPhase.Stationary, 150, 700), Finger(1, TouchPhase.Stationary, 250, 700), Finger(2, TouchPhase.Moved, 150, 700));
        Assert.Equal([1, 1, 2, 3], struck);
        // The third finger left D1 for B0, which the others hold: D1 is up.
        Assert.Equal([1, 2], Enumerable.Range(0, 88).Where(k => keys.playedSound[k]));
        // Each strike took the key's other voice: B0, struck twice, is back on its first.
        Assert.Equal([1, 1, 2, 2], keys.note[0..4]);
    }

    [Fact]
    public void A_slide_strikes_each_key_it_enters_once_and_without_sustain_the_key_it_leaves_falls_silent_at_once()
    {
        var (keys, struck) = Keyboard();
        Frame(keys, struck, false, Finger(0, TouchPhase.Began, 50, 700));
        for (float x = 60; x < 400; x += 20) Frame(keys, struck, false, Finger(0, TouchPhase.Moved, x, 700));
        Assert.Equal([0, 1, 2, 3], struck);
        Assert.Equal([3], Enumerable.Range(0, 88).Where(k => keys.playedSound[k]));
        Assert.Equal(0, keys.Sounds1[2].Volume);
        Assert.Equal(0.5f, keys.Sounds1[3].Volume);
        // Lifted: still held in the frame of the lift, up in the next, and silent.
        Frame(keys, struck, false, Finger(0, TouchPhase.Ended, 350, 700));
        Assert.True(keys.playedSound[3]);
        Frame(keys, struck, false);
        Assert.DoesNotContain(true, keys.playedSound);
        Assert.Equal(0, keys.Sounds1[3].Volume);
    }

    [Fact]
    public void An_eleventh_finger_strikes_but_its_key_goes_up_in_the_same_frame_and_sustain_lets_released_notes_ring()
    {
        var (keys, struck) = Keyboard();
        var ten = Enumerable.Range(0, 10).Select(i => Finger(i, TouchPhase.Stationary, 50 + 100 * i, 700)).ToArray();
        Frame(keys, struck, true, [.. ten, Finger(10, TouchPhase.Began, 1250, 700)]);
        Assert.Equal([12], struck);
        Assert.False(keys.playedSound[12]);
        Assert.True(keys.Sounds1[12].IsPlaying);
        Assert.Equal(0.5f, keys.Sounds1[12].Volume);
        Frame(keys, struck, false, [.. ten, Finger(10, TouchPhase.Moved, 1255, 700)]);
        Assert.Equal([12, 12], struck);
        Assert.Equal(0, keys.Sounds2[12].Volume);
    }
}
