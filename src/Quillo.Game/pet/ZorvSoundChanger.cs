namespace Quillo.Game.Pet;

/// <summary>A voice changer for the talk-back: it raises a recording by dropping every fifth sample, so it plays back quicker and higher.</summary>
public sealed class ZorvSoundChanger : Component
{
    /// <summary>Shortens the samples in place to four fifths of their count: entry j takes entry ⌊5j ÷ 4⌋.</summary>
    /// <param name="frequency">The recording's rate; the change does not depend on it.</param>
    /// <returns>The new count; the entries past it are left as they were.</returns>
    public static int ChangeVoice(float[] samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _ = frequency;
        int count = samples.Length * 4 / 5;
        for (int j = 0; j < count; j++) samples[j] = samples[5 * j / 4];
        return count;
    }
}
