using Quillo.Content.MiniGames;
using Quillo.Game.MiniGames.Guitar;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// The guitar song's chart, made from the same score as its sound: long enough, in order, playable with two hands' worth of strings,
/// and with taps, holds and two-string chords; chart editing keeps the order; the rendered song is clean at both ends.
/// </summary>
public sealed class GuitarChartTests
{
    private static readonly SongData Chart = GuitarSong.Chart();

    [Fact]
    public void The_chart_is_in_order_on_five_strings_with_taps_holds_and_two_string_chords()
    {
        var notes = Chart.Notes;
        Assert.True(GuitarSong.Parsed.LengthSeconds >= 90, $"The song lasts {GuitarSong.Parsed.LengthSeconds:0} s.");
        Assert.True(notes.Count > 150, $"Only {notes.Count} notes.");
        for (int i = 1; i < notes.Count; i++) Assert.True(notes[i - 1].Time <= notes[i].Time, $"Note {i} comes before the one ahead of it.");
        Assert.All(notes, n => Assert.InRange(n.StringIndex, 0, 4));
        Assert.All(Enumerable.Range(0, 5), s => Assert.Contains(notes, n => n.StringIndex == s));
        Assert.Contains(notes, n => n.Length == 0);
        Assert.Contains(notes, n => n.Length >= 0.75f);
        var chords = notes.GroupBy(n => n.Time).Where(g => g.Count() > 1).ToList();
        Assert.NotEmpty(chords);
        Assert.All(chords, g => Assert.Equal(g.Count(), g.Select(n => n.StringIndex).Distinct().Count()));
        // The guitar lets only two strings be pressed at once: nothing may ask for a third while two are held or struck.
        foreach (var note in notes)
        {
            int busy = notes.Count(o => o != note && o.Time <= note.Time && note.Time < o.Time + MathF.Max(o.Length, 0.01f));
            Assert.True(busy <= 1, $"The note at beat {note.Time} needs a third string.");
        }
        // Every note arrives from the far end of the neck, after the count-in.
        Assert.True(notes[0].Time >= 6, "The first note would pop up half way down the neck.");
    }

    public static TheoryData<float, int, float, int> Added => new()
    {
        { 3, 1, 0, 1 },      // between the notes at beats 2 and 4
        { 2, 4, 0, 1 },      // after the one already on beat 2
        { 0.5f, 0, 0, 0 },   // before them all
        { 9, 2, 1, 2 },      // at the end
        { 200, 2, 0, -1 },   // past the song's end: refused
    };

    [Theory]
    [MemberData(nameof(Added))]
    public void Adding_a_note_keeps_the_chart_in_order_and_refuses_one_past_the_end(float time, int stringIndex, float length, int index)
    {
        var song = new SongData { BeatsPerMinute = 120, BackgroundTrack = AudioClip.FromSamples("ten seconds", new float[480000]) };
        song.AddNote(2, 0, 0);
        song.AddNote(4, 1, 0);
        Assert.Equal(index, song.AddNote(time, stringIndex, length));
        Assert.Equal(index < 0 ? 2 : 3, song.Notes.Count);
        Assert.Equal(song.Notes.OrderBy(n => n.Time).Select(n => n.Time), song.Notes.Select(n => n.Time));
        if (index >= 0) Assert.Equal(index, song.GetNoteIndex(time, stringIndex));
    }

    [Fact]
    public void Notes_are_found_and_removed_by_beat_and_string_and_a_wrong_index_is_ignored()
    {
        var song = new SongData { BeatsPerMinute = 120, BackgroundTrack = AudioClip.FromSamples("ten seconds", new float[480000]) };
        song.AddNote(2, 0, 0);
        song.AddNote(2, 3, 1);
        song.AddNote(5, 3, 0);
        Assert.Equal(1, song.GetNoteIndex(2, 3));
        Assert.Equal(-1, song.GetNoteIndex(2, 4));
        Assert.Equal(-1, song.GetNoteIndex(3, 3));
        song.RemoveNote(7);
        song.RemoveNote(-1);
        Assert.Equal(3, song.Notes.Count);
        song.RemoveNote(2, 3);
        Assert.Equal([(2f, 0), (5f, 3)], song.Notes.Select(n => (n.Time, n.StringIndex)));
        Assert.Equal(0, new SongData().LengthBeats);
    }

    [Fact]
    public async Task The_song_renders_in_stereo_once_through_below_full_scale_and_ends_in_silence()
    {
        var clip = await GuitarSong.Clip;
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, GuitarSong.Parsed.LengthSeconds, GuitarSong.Parsed.LengthSeconds + 2);
        var samples = clip.Samples;
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.3f, 0.89f);
        Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[1]) < 0.05f, "The song starts with a click.");
        Assert.True(MathF.Abs(samples[^1]) < 0.001f && MathF.Abs(samples[^2]) < 0.001f, "The song does not end in silence.");
    }
}
