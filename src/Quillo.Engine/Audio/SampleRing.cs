namespace Quillo.Engine;

/// <summary>The newest samples of an endless stream: one thread writes, another reads by position. Holds its lock only to copy.</summary>
public sealed class SampleRing(int capacity)
{
    private readonly float[] _samples = new float[capacity];
    private readonly Lock _gate = new();
    private long _position;

    public int Capacity => _samples.Length;

    /// <summary>Samples written since the last <see cref="Clear"/>.</summary>
    public long Position
    {
        get { lock (_gate) return _position; }
    }

    public void Clear()
    {
        lock (_gate) _position = 0;
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        lock (_gate)
        {
            // Only the newest capacity's worth can be kept.
            if (samples.Length > _samples.Length)
            {
                _position += samples.Length - _samples.Length;
                samples = samples[^_samples.Length..];
            }
            foreach (float s in samples) _samples[_position++ % _samples.Length] = s;
        }
    }

    /// <summary>
    /// Copies samples from <paramref name="from"/> on, up to the length of <paramref name="into"/> or the newest sample,
    /// and returns how many. Samples too old to be kept read as silence, so that positions still line up.
    /// </summary>
    public int Read(long from, Span<float> into)
    {
        lock (_gate)
        {
            if (from < 0 || from >= _position) return 0;
            int count = (int)Math.Min(into.Length, _position - from);
            long oldest = _position - _samples.Length;
            for (int i = 0; i < count; i++)
            {
                long at = from + i;
                into[i] = at < oldest ? 0 : _samples[at % _samples.Length];
            }
            return count;
        }
    }
}
