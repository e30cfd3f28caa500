namespace Quillo.Engine;

/// <summary>A recording device, open only while the game records. Samples are mono, from -1 to 1.</summary>
public interface IMicrophone
{
    /// <summary>Opens the device and starts counting from 0; false, with nothing open, where there is no microphone.</summary>
    bool Start();

    /// <summary>Closes the device; what was recorded stays readable until the next start.</summary>
    void Stop();

    bool IsRecording { get; }

    /// <summary>Samples a second.</summary>
    int SampleRate { get; }

    /// <summary>Samples recorded since the start.</summary>
    long Position { get; }

    /// <summary>Copies the samples from <paramref name="from"/> on, as far as recorded; see <see cref="SampleRing.Read"/>.</summary>
    int Read(long from, Span<float> into);
}
