namespace Quillo.Playtest;

/// <summary>Plays the real game frame by frame, as a player would, for tests and scripts.</summary>
public sealed class Player
{
    public const float FrameSeconds = 1 / 60f;

    public Player Wait(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (int i = 0; i < frames; i++) Runtime.Frame(FrameSeconds);
        return this;
    }
}
