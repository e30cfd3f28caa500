namespace Quillo.Content;

/// <summary>Turns a song into a stereo clip exactly one loop long, that joins its own start without a seam.</summary>
public static class SongRenderer
{
    // Loudness all songs are brought to, with a peak ceiling below full scale (-1.6 dBFS) taking precedence.
    private const float TargetRms = 0.16f, PeakCeiling = 0.83f;

    public static AudioClip Render(Song song)
    {
        double samplesPerBeat = song.SecondsPerBeat * Synth.Rate;
        int loop = (int)Math.Round(song.LengthBeats * samplesPerBeat);
        var tracks = new float[song.Tracks.Count][];
        Parallel.For(0, song.Tracks.Count, t => tracks[t] = RenderTrack(song.Tracks[t], samplesPerBeat, loop));

        var mix = new float[loop * 2];
        var send = new float[loop * 2];
        for (int t = 0; t < tracks.Length; t++)
        {
            var track = song.Tracks[t];
            float left = track.Volume * MathF.Sqrt(1 - track.Pan), right = track.Volume * MathF.Sqrt(1 + track.Pan);
            var samples = tracks[t];
            for (int i = 0; i < loop; i++)
            {
                float l = samples[i] * left, r = samples[i] * right;
                mix[2 * i] += l;
                mix[2 * i + 1] += r;
                send[2 * i] += l * track.Reverb;
                send[2 * i + 1] += r * track.Reverb;
            }
        }
        AddRoom(mix, send, loop);
        Normalise(mix);
        return AudioClip.From16Bit(song.Name, mix, channels: 2);
    }

    /// <summary>One track in mono, its notes' tails past the loop's end folded back onto its start.</summary>
    private static float[] RenderTrack(SongTrack track, double samplesPerBeat, int loop)
    {
        var instrument = Instruments.Get(track.Instrument);
        int tail = Synth.Samples(instrument.Tail) + 1;
        var buffer = new float[loop + tail];
        foreach (var note in track.Notes)
        {
            int start = (int)Math.Round(note.StartBeat * samplesPerBeat);
            int end = (int)Math.Round((note.StartBeat + note.Beats) * samplesPerBeat);
            if (start >= loop) continue;
            instrument.Play(buffer.AsSpan(start), note.Key, end - start, note.Velocity);
        }
        var folded = new float[loop];
        for (int i = 0; i < buffer.Length; i++) folded[i % loop] += buffer[i];
        return folded;
    }

    /// <summary>
    /// The room hears the loop once before it is recorded, so that the echoes of the end are already there at the start;
    /// the wet sound is then as endless as the dry.
    /// </summary>
    private static void AddRoom(float[] mix, float[] send, int loop)
    {
        var room = new Room();
        int warm = Math.Min(loop, Synth.Samples(4));
        for (int i = loop - warm; i < loop; i++) room.Process(send[2 * i], send[2 * i + 1]);
        for (int i = 0; i < loop; i++)
        {
            var (l, r) = room.Process(send[2 * i], send[2 * i + 1]);
            mix[2 * i] += l;
            mix[2 * i + 1] += r;
        }
    }

    private static void Normalise(float[] mix)
    {
        double sum = 0;
        float peak = 0;
        foreach (float s in mix)
        {
            sum += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak == 0) return;
        float rms = (float)Math.Sqrt(sum / mix.Length);
        float gain = MathF.Min(TargetRms / rms, PeakCeiling / peak);
        for (int i = 0; i < mix.Length; i++) mix[i] *= gain;
    }
}
