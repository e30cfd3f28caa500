using Quillo.Game.MiniGames.Piano;

namespace Quillo.Tests.MiniGames;

/// <summary>The 88 keys' tables, and which key holds a point of the screen once a GUI pass has laid them out.</summary>
public sealed class PianoKeyboardTests
{
    [Fact]
    public void The_tables_give_every_key_its_semitone_and_every_black_key_its_place()
    {
        var piano = new PianoTouchScript();
        Assert.Equal(89, piano.pitches1.Length);
        Assert.Equal(Enumerable.Range(-24, 88), piano.pitches1[..88].Order());
        Assert.Equal(64, piano.pitches1[88]);
        (int Key, int Pitch)[] pitches = [(0, -24), (1, -22), (2, -21), (3, -19), (7, -12), (14, 0), (23, 15), (51, 63), (52, -23), (53, -20), (54, -18), (87, 61)];
        foreach (var (key, pitch) in pitches) Assert.Equal(pitch, piano.pitches1[key]);
        Assert.Equal([0, 2, 3, 5, 6, 7, 9, 10, 12, 13, 14, 16, 17, 19, 20, 21, 23, 24, 26, 27, 28, 30, 31, 33, 34, 35, 37, 38, 40, 41, 42, 44, 45, 47, 48, 49], piano.values1);
        (int Key, float Free)[] tops = [(0, 0), (1, 1.5f), (2, 2), (3, -10), (4, 4.5f), (5, 5), (6, -10), (7, -10), (14, -10), (23, 23), (51, 51)];
        foreach (var (key, free) in tops) Assert.Equal(free, piano.values2[key]);
        Assert.Equal(21, piano.values2.Count(v => v == -10));
        Assert.Equal(15, piano.values2.Where((v, i) => v == i + 0.5f).Count());
    }

    // A 1600 x 900 screen: the keyboard from y = 300, the bands meeting at 600, a white key 100 pixels wide.
    private static PianoTouchScript Laid(float scroll = 0, int moveDown = 0)
    {
        var piano = new PianoTouchScript { W = 1600, H = 600, yOffset = 300, keys = 16, hSliderValue = scroll, movedowntopbar = moveDown };
        piano.Layout();
        return piano;
    }

    private static int[] Holders(PianoTouchScript piano, float x, float y) => [.. Enumerable.Range(0, 88).Where(k => piano.Holds(k, new Vector2(x, y)))];

    public static TheoryData<float, int, float, float, int[]> Points => new()
    {
        { 0, 0, 25, 350, [0] },          // A0's free upper part is its left half
        { 0, 0, 50, 350, [52] },         // and A♯0 begins at its middle
        { 0, 0, 100, 650, [1] },         // the boundary between two whites belongs to the right-hand key
        { 0, 0, 349, 350, [53] },        // D1 has no upper part: C♯1 ...
        { 0, 0, 350, 350, [54] },        // ... and D♯1 cover it
        { 0, 0, 350, 700, [3] },         // D1 sounds from its lower half
        { 0, 0, 25, 600, [0] },          // a band's bottom edge belongs to the band below
        { 0, 0, 800, 150, [] },          // the top third holds no key
        { 3600, 0, 1599, 350, [51] },    // scrolled to the end, C8's upper band is a whole key wide
        { 3600, 0, 1550, 899, [51] },
        { 0, 1, 25, 600.5f, [0] },       // an odd push down overlaps the bands by a row; A0 holds it from both
        { 0, 1, 75, 600.5f, [0, 52] },
        { 0, -1, 25, 599.5f, [] },       // an odd pull up leaves a row between them that no key holds
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_is_held_by_the_keys_whose_rectangles_hold_it(float scroll, int moveDown, float x, float y, int[] expected) =>
        Assert.Equal(expected, Holders(Laid(scroll, moveDown), x, y));

    [Fact]
    public void Across_the_keyboard_every_point_of_either_band_is_held_by_exactly_one_key()
    {
        foreach (float scroll in new[] { 0f, 1234.5f, 3600f })
        {
            var piano = Laid(scroll);
            for (float x = 0; x < 1600; x += 3.7f)
            {
                Assert.Single(Holders(piano, x, 301));
                Assert.Single(Holders(piano, x, 598));
                Assert.Single(Holders(piano, x, 899));
            }
        }
    }

    [Fact]
    public void Before_the_first_pass_no_key_holds_a_point_and_the_pass_shows_sixteen_whites()
    {
        var piano = new PianoTouchScript { W = 1600, H = 600, yOffset = 300, keys = 10 };
        Assert.Empty(Holders(piano, 25, 650));
        Assert.Empty(Holders(piano, 0, 0));
        piano.Layout();
        Assert.Equal(16, piano.keys);
        Assert.Equal(new Rect(2300, 300, 100, 600), piano.Rects[23]);
        Assert.Equal(new Rect(2300, 600, 100, 300), piano.playRects[23]);
        Assert.Equal(new Rect(-1000, 300, 50, 300), piano.topRects[3]);
        Assert.All(piano.topRects[52..], r => Assert.Equal(default, r));
    }
}

/// <summary>The bare piano's header and keys on a 1920 x 1080 screen in its first GUI pass.</summary>
public sealed class PianoClassicLayoutTests
{
    [Fact]
    public void The_header_holds_two_sliders_and_four_squares_and_the_keys_follow_the_zoom()
    {
        var piano = new PianoTouchScript_v01 { W = 1920, H = 864, yOffset = 216, keys = 10, hSliderValue = 4032 };
        piano.Measure();
        Assert.Equal(new Rect(0, 0, 1920, 216), piano.RectHead);
        Assert.Equal(new Rect(54, 87, 384, 40), piano.ScrollRect);
        Assert.Equal(new Rect(1482, 87, 384, 40), piano.ZoomRect);
        Assert.Equal([new Rect(663, 54, 108, 108), new Rect(825, 54, 108, 108), new Rect(987, 54, 108, 108), new Rect(1149, 54, 108, 108)], piano.ButtonRects);

        var keys = piano.Keyboard;
        keys.Layout(piano.W, piano.H, piano.yOffset, piano.keys, piano.hSliderValue, 0);
        Assert.Equal(new Rect(384, 648, 192, 432), keys.playRects[23]);
        Assert.Equal(new Rect(384, 216, 192, 864), keys.Rects[23]);
        Assert.Equal(new Rect(384, 216, 96, 432), keys.topRects[23]);
        Assert.Equal(new Rect(480, 216, 192, 432), keys.playRects[68]);
        // The first view shows white keys 21 to 30, A3 to C5; a point in the header holds no key.
        Assert.Equal(Enumerable.Range(21, 10), Enumerable.Range(0, 52).Where(k => keys.Rects[k].X >= 0 && keys.Rects[k].X < 1920));
        Assert.DoesNotContain(Enumerable.Range(0, 88), k => keys.Holds(k, new Vector2(700, 100)));

        // Zoomed to 5 keys a screen, a white key is a fifth of the width.
        keys.Layout(piano.W, piano.H, piano.yOffset, 5, 0, 0);
        Assert.Equal(384, keys.Rects[0].Width);
        Assert.Equal([1], Enumerable.Range(0, 88).Where(k => keys.Holds(k, new Vector2(400, 1000))));
    }
}
