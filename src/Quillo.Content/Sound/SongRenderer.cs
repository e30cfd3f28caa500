namespace Quillo.Content;

/// <summary>
/// Turns a song into a stereo clip: exactly one loop long, joining its own start without a seam, or played once through and let ring
/// out at its end.
/// </summary>
public static class SongRenderer
{
    // Seconds the room goes on sounding after the last note of a song played once.
    private const float RingOut = 1.5f;

    // Loudness all songs are brought to, with a peak ceiling below full scale (-1.6 dBFS) taking precedence.
    private const float TargetRms = 0.16f, PeakCeiling = 0.83f;

    public static AudioClip Render(Song song)
    {
        double samplesPerBeat = song.SecondsPerBeat * Synth.Rate;
        int loop = (int)Math.Round(song.LengthBeats * samplesPerBeat);
        var (mix, send) = MixTracks(song, samplesPerBeat, loop, fold: true);
        AddRoom(mix, send, loop, warm: true);
        Normalise(mix);
        return AudioClip.From16Bit(song.Name, mix, channels: 2);
    }

    /// <summary>
    /// The song once through, from its first beat, with the notes' tails and the room's echoes after its last; beat b of the song
    /// lies exactly b × 60 / tempo seconds into the clip.
    /// </summary>
    public static AudioClip RenderOnce(Song song)
    {
        ArgumentNullException.ThrowIfNull(song);
        double samplesPerBeat = song.SecondsPerBeat * Synth.Rate;
        int length = (int)Math.Round(song.LengthBeats * samplesPerBeat) + Synth.Samples(RingOut);
        var (mix, send) = MixTracks(song, samplesPerBeat, length, fold: false);
        AddRoom(mix, send, length, warm: false);
        Normalise(mix);
        // The last echoes fade to nothing, so the clip ends in silence.
        float fadeSeconds = RingOut * 0.6f;
        int fade = Synth.Samples(fadeSeconds);
        for (int i = 0; i < fade; i++)
        {
            float k = Synth.Release(i * Synth.Dt, fadeSeconds);
            int at = length - fade + i;
            mix[2 * at] *= k;
            mix[2 * at + 1] *= k;
        }
        return AudioClip.From16Bit(song.Name, mix, channels: 2);
    }

    // Taps of a low-pass at a little under 12 kHz, for keeping every second sample.
    private static readonly float[] HalfBand = MakeHalfBand(15);

    /// <summary>
    /// A loop at half the rate, 24 kHz, in one channel or both: these synthesised songs have little above 11 kHz to lose, and a song
    /// so kept takes half the memory (a quarter in one channel). The clip is a loop, so the filter reads round its ends.
    /// </summary>
    public static AudioClip Halve(AudioClip clip, bool mono)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        int channels = clip.Channels, frames = clip.Frames, half = frames / 2, reach = HalfBand.Length / 2;
        int outChannels = mono ? 1 : channels;
        var output = new float[half * outChannels];
        for (int j = 0; j < half; j++)
        {
            for (int o = 0; o < outChannels; o++)
            {
                float sum = 0;
                for (int k = -reach; k <= reach; k++)
                {
                    int at = (2 * j + k + frames) % frames;
                    float value = 0;
                    if (mono)
                    {
                        for (int c = 0; c < channels; c++) value += samples[at * channels + c];
                        value /= channels;
                    }
                    else value = samples[at * channels + o];
                    sum += HalfBand[k + reach] * value;
                }
                output[j * outChannels + o] = sum;
            }
        }
        return AudioClip.From16Bit(clip.Name, output, outChannels, clip.SampleRate / 2);
    }

    private static float[] MakeHalfBand(int reach)
    {
        var taps = new float[2 * reach + 1];
        const double cutoff = 0.23;
        double sum = 0;
        for (int k = -reach; k <= reach; k++)
        {
            double x = 2 * cutoff * k;
            double sinc = k == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
            double window = 0.42 + 0.5 * Math.Cos(Math.PI * k / (reach + 1)) + 0.08 * Math.Cos(2 * Math.PI * k / (reach + 1));
            taps[k + reach] = (float)(2 * cutoff * sinc * window);
            sum += taps[k + reach];
        }
        for (int i = 0; i < taps.Length; i++) taps[i] /= (float)sum;
        return taps;
    }

    // Two tracks at a time, added in the score's order so that a song renders the same every time: each track's own buffer is as
    // long as the whole song, and a long song has several.
    private static (float[] Mix, float[] Send) MixTracks(Song song, double samplesPerBeat, int length, bool fold)
    {
        var mix = new float[length * 2];
        var send = new float[length * 2];
        for (int first = 0; first < song.Tracks.Count; first += 2)
        {
            int count = Math.Min(2, song.Tracks.Count - first);
            var rendered = new float[count][];
            Parallel.For(0, count, k => rendered[k] = RenderTrack(song.Tracks[first + k], samplesPerBeat, length, fold));
            for (int k = 0; k < count; k++)
            {
                var track = song.Tracks[first + k];
                var samples = rendered[k];
                float left = track.Volume * MathF.Sqrt(1 - track.Pan), right = track.Volume * MathF.Sqrt(1 + track.Pan);
                for (int i = 0; i < length; i++)
                {
                    float l = samples[i] * left, r = samples[i] * right;
                    mix[2 * i] += l;
                    mix[2 * i + 1] += r;
                    send[2 * i] += l * track.Reverb;
                    send[2 * i + 1] += r * track.Reverb;
                }
            }
        }
        return (mix, send);
    }

    /// <summary>One track in mono; when folded, its notes' tails past the loop's end wrap back onto its start, else they are cut there.</summary>
    private static float[] RenderTrack(SongTrack track, double samplesPerBeat, int loop, bool fold)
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
        if (fold)
            for (int i = 0; i < buffer.Length; i++) folded[i % loop] += buffer[i];
        else Array.Copy(buffer, folded, loop);
        return folded;
    }

    /// <summary>
    /// The room hears the loop once before it is recorded, so that the echoes of the end are already there at the start;
    /// the wet sound is then as endless as the dry.
    /// </summary>
    private static void AddRoom(float[] mix, float[] send, int loop, bool warm)
    {
        var room = new Room();
        int before = warm ? Math.Min(loop, Synth.Samples(4)) : 0;
        for (int i = loop - before; i < loop; i++) room.Process(send[2 * i], send[2 * i + 1]);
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
