namespace Quillo.Engine;

/// <summary>Something that takes the whole screen from the game for a while, such as a full-screen ad.</summary>
public interface IScreenHolder
{
    /// <summary>One frame of its own: it reads this frame's <see cref="Input"/> and paints the whole picture.</summary>
    /// <param name="seconds">Real seconds since the last frame.</param>
    void Frame(float seconds, Painter painter);
}

/// <summary>
/// While something holds the screen, the scene gets no frames, no game time and no input: the host calls <see cref="Frame"/> in place of
/// <see cref="Runtime.Frame"/>, and draws only what the holder paints.
/// </summary>
public static class ScreenHold
{
    private static readonly Painter s_painter = new();

    public static IScreenHolder? Holder { get; private set; }

    public static bool IsHeld => Holder is not null;

    public static void Begin(IScreenHolder holder)
    {
        Holder = holder;
        // A press the scene saw begin must not be left down in it; what comes from now on belongs to the holder.
        Input.Clear();
    }

    /// <summary>Gives the screen back, if this holder has it.</summary>
    public static void End(IScreenHolder holder)
    {
        if (Holder != holder) return;
        Holder = null;
        Input.Clear();
    }

    /// <summary>The host's frame while held; does nothing when nothing holds the screen.</summary>
    public static void Frame(float seconds)
    {
        if (Holder is not { } holder) return;
        Input.BeginFrame();
        Runtime.DrawList.Clear();
        s_painter.Begin(Runtime.DrawList);
        try
        {
            holder.Frame(Math.Clamp(seconds, 0, Time.MaxDelta), s_painter);
        }
        catch (Exception error) when (!Runtime.FailFast)
        {
            Log.Exception(error, "screen holder");
            End(holder);
        }
    }
}
