namespace Quillo.Tests.Pet;

/// <summary>A microphone at 10 kHz that hears, each frame it is told to, the sound a test describes sample by sample.</summary>
internal sealed class FakeMicrophone(Func<long, float> sound) : IMicrophone
{
    private readonly List<float> _samples = [];

    public bool IsRecording { get; private set; }

    public int SampleRate => 10000;

    public long Position => _samples.Count;

    public bool Start()
    {
        IsRecording = true;
        _samples.Clear();
        return true;
    }

    public void Stop() => IsRecording = false;

    public int Read(long from, Span<float> into)
    {
        int n = (int)Math.Clamp(_samples.Count - from, 0, into.Length);
        for (int i = 0; i < n; i++) into[i] = _samples[(int)from + i];
        return n;
    }

    /// <summary>One frame's worth of sound, while it records.</summary>
    public void Hear()
    {
        if (!IsRecording) return;
        for (int i = 0; i < SampleRate / 60; i++) _samples.Add(sound(_samples.Count));
    }
}
