/*
 * Checks the text notation for music by parsing small scores with Score.Parse and comparing the
 * resulting Song, or the ScoreException, with written-out expectations. The note cases wrap one
 * line of notes in a minimal score through OneTrack and turn the first track back into text
 * through Notes, so a whole phrase is compared as one string. The other two tests use complete
 * scores, one for settings, drums and section order, the other for the wording and position of
 * errors.
 */
using Quillo.Content;

namespace Quillo.Tests.Audio;

public class ScoreTests
{
    /// <summary>
    /// The header lands between the tempo and form lines, so it must bring its own line end, as
    /// "key F\n" does, or it would run into the form line.
    /// </summary>
    private static string OneTrack(string body, string header = "", string instrument = "piano") =>
        $"tempo 120\n{header}form A\ntrack t {instrument}\nA: {body}\n";

    /// <summary>
    /// Writes each note as start:length:key in beats, rounded to three decimals, so the second c12
    /// of a triplet after two beats reads 2.333:0.333:60.
    /// </summary>
    private static string Notes(Song song) =>
        string.Join(" ", song.Tracks[0].Notes.Select(n => $"{n.StartBeat:0.###}:{n.Beats:0.###}:{n.Key}"));

    /// <summary>
    /// A quarter note is one beat and a plain c is key 60. After l8 the dotted c4. lasts 1.5 beats
    /// and the bare d takes the default eighth, 0.5. A tie merges notes even across a bar line: d1~
    /// and d4 become one note of 4 + 1 = 5 beats.
    /// </summary>
    [Theory]
    [InlineData("c d e", "", "0:1:60 1:1:62 2:1:64")]
    [InlineData("l8 c4. d", "", "0:1.5:60 1.5:0.5:62")]
    [InlineData("cdefgab", "", "0:1:60 1:1:62 2:1:64 3:1:65 4:1:67 5:1:69 6:1:71")]
    [InlineData("c+ e- f# b= c' c, c''", "", "0:1:61 1:1:63 2:1:66 3:1:71 4:1:72 5:1:48 6:1:84")]
    [InlineData("b f b= e", "key F\n", "0:1:70 1:1:65 2:1:71 3:1:64")]
    [InlineData("f c g", "key D\n", "0:1:66 1:1:61 2:1:67")]
    [InlineData("o5 c > c < < c", "", "0:1:72 1:1:84 2:1:60")]
    [InlineData("r4 c8 r8 c12 c12 c12", "", "1:0.5:60 2:0.333:60 2.333:0.333:60 2.667:0.333:60")]
    [InlineData("[c e g]2 [c e']", "", "0:2:60 0:2:64 0:2:67 2:1:60 2:1:76")]
    [InlineData("c2~ c2 | d1~ | d4", "", "0:4:60 4:5:62")]
    [InlineData("[c e]2~ [c e]4", "", "0:3:60 0:3:64")]
    [InlineData("(c d)3 e", "", "0:1:60 1:1:62 2:1:60 3:1:62 4:1:60 5:1:62 6:1:64")]
    [InlineData("((c)2 d)2", "", "0:1:60 1:1:60 2:1:62 3:1:60 4:1:60 5:1:62")]
    [InlineData("c4 c | c", "meter 2/4\n", "0:1:60 1:1:60 2:1:60")]
    public void Notes_read_as_written(string body, string header, string expected) =>
        Assert.Equal(expected, Notes(Score.Parse(OneTrack(body, header))));

    [Fact]
    public void Velocity_accents_drums_and_form()
    {
        var song = Score.Parse("""
            tempo 90
            form A B A
            track kit drums volume 0.5 pan -0.5 reverb 0.1
            A: v50 k s! r2 | // a comment
               h x r2
            B: [k h]1
            """);
        Assert.Equal(90, song.Tempo);
        // Section A is two bars of four beats and B is one, so the form A B A lasts 8 + 4 + 8 = 20
        // beats.
        Assert.Equal(20, song.LengthBeats);
        var notes = song.Tracks[0].Notes;
        // The chord of B gives the two notes at 8, and the second A repeats the offsets 0, 1, 4
        // and 5 from beat 12.
        Assert.Equal([0, 1, 4, 5, 8, 8, 12, 13, 16, 17], notes.Select(n => n.StartBeat));
        Assert.Equal([Score.KickKey, Score.SnareKey, Score.HatKey, Score.ShakerKey], notes.Take(4).Select(n => n.Key));
        // v50 sets 0.5, and the exclamation mark lifts that one note to 0.7.
        Assert.Equal([0.5f, 0.7f], notes.Take(2).Select(n => n.Velocity));
        Assert.Equal((0.5f, -0.5f, 0.1f), (song.Tracks[0].Volume, song.Tracks[0].Pan, song.Tracks[0].Reverb));
    }

    /// <summary>
    /// Lines and columns count from one, so the q in "A: c q" is at column 6. An unclosed bracket
    /// is reported where it opens, and a section of the wrong length at the start of the later
    /// track's line.
    /// </summary>
    [Theory]
    [InlineData("tempo 120\nform A\ntrack t flut\nA: c", 3, 9, "unknown instrument 'flut'")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: c d e |", 4, 10, "bar line falls 3 beats in")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: c~ d", 4, 7, "same pitch")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: [c e g", 4, 4, "missing ']'")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: (c d", 4, 4, "missing ')'")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: c q", 4, 6, "unexpected 'q'")]
    [InlineData("tempo 120\nform A\ntrack t drums\nA: k c", 4, 6, "on drums")]
    [InlineData("tempo 120\nfrom A\ntrack t piano\nA: c", 2, 1, "unknown setting 'from'")]
    [InlineData("tempo 9000\nform A\ntrack t piano\nA: c", 1, 7, "outside")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: c\nB: d", 5, 1, "section B is not in the form")]
    [InlineData("tempo 120\nform A B\ntrack t piano\nA: c", 2, 8, "no track has section B")]
    [InlineData("tempo 120\nform A\ntrack t piano\nA: c\ntrack u bass\nA: c d", 6, 1, "lasts 2 beats in track u but 1 in track t")]
    [InlineData("tempo 120\nkey H\nform A\ntrack t piano\nA: c", 2, 5, "unknown key 'H'")]
    public void Mistakes_say_what_and_where(string text, int line, int column, string problem)
    {
        var error = Assert.Throws<ScoreException>(() => Score.Parse(text));
        // Only a fragment of the problem is compared, so the rest of the wording may change, while
        // line and column must match exactly.
        Assert.Contains(problem, error.Problem);
        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.StartsWith($"line {line}, column {column}: ", error.Message);
    }
}
