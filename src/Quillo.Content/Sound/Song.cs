namespace Quillo.Content;

/// <summary>A parsed score: its form already laid out end to end, ready to render. Beats are quarter notes.</summary>
public sealed record Song(string Name, double Tempo, double BeatsPerBar, double LengthBeats, IReadOnlyList<SongTrack> Tracks)
{
    public double SecondsPerBeat => 60 / Tempo;
    public double LengthSeconds => LengthBeats * SecondsPerBeat;
}

/// <param name="Volume">Linear gain.</param>
/// <param name="Pan">-1 left to 1 right.</param>
/// <param name="Reverb">Share sent to the room, 0 to 1.</param>
public sealed record SongTrack(string Name, string Instrument, float Volume, float Pan, float Reverb, IReadOnlyList<SongNote> Notes);

/// <param name="Key">Semitones, 60 is middle C; on drums it picks the drum.</param>
/// <param name="Velocity">0 to 1.</param>
public readonly record struct SongNote(double StartBeat, double Beats, int Key, float Velocity);
