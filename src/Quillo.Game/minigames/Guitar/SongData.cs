namespace Quillo.Game.MiniGames.Guitar;

/// <summary>One note of a chart: struck on a string at a beat, and held for a length in beats (0 for a tap).</summary>
public sealed class Note
{
    /// <summary>The beat of the note.</summary>
    public float Time { get; set; }

    /// <summary>0 to 4, from the left.</summary>
    public int StringIndex { get; set; }

    /// <summary>Beats the string is held; 0 for a tap.</summary>
    public float Length { get; set; }
}

/// <summary>A song and its chart: the track that plays and the notes, kept in order of their beats.</summary>
public sealed class SongData
{
    public string Name { get; set; } = "";

    public string Band { get; set; } = "";

    public float BeatsPerMinute { get; set; } = 120;

    /// <summary>Beats of the chart that pass before the track starts.</summary>
    public float AudioStartBeatOffset { get; set; }

    public AudioClip? BackgroundTrack { get; set; }

    /// <summary>In ascending order of <see cref="Note.Time"/>.</summary>
    public List<Note> Notes { get; set; } = [];

    /// <summary>Seconds: the track's length, 0 without one.</summary>
    public float LengthSeconds => BackgroundTrack?.Length ?? 0;

    public float LengthBeats => LengthSeconds * BeatsPerMinute / 60;

    /// <summary>Puts a note in its place by time, after any others on the same beat; -1 when the beat lies past the song's end.</summary>
    public int AddNote(float time, int stringIndex, float length)
    {
        if (time > LengthBeats) return -1;
        var note = new Note { Time = time, StringIndex = stringIndex, Length = length };
        int at = Notes.FindIndex(n => n.Time > time);
        if (at < 0)
        {
            Notes.Add(note);
            return Notes.Count - 1;
        }
        Notes.Insert(at, note);
        return at;
    }

    /// <summary>The note at exactly this beat on this string, or -1.</summary>
    public int GetNoteIndex(float time, int stringIndex)
    {
        for (int i = 0; i < Notes.Count; i++)
        {
            if (Notes[i].Time > time) break;
            if (Notes[i].Time == time && Notes[i].StringIndex == stringIndex) return i;
        }
        return -1;
    }

    public void RemoveNote(int index)
    {
        if (index >= 0 && index < Notes.Count) Notes.RemoveAt(index);
    }

    public void RemoveNote(float time, int stringIndex) => RemoveNote(GetNoteIndex(time, stringIndex));
}
