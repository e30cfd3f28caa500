namespace Quillo.Engine;

/// <summary>A camera as the system lists it.</summary>
/// <param name="IsFrontFacing">It looks at the player; the others look away, or the system cannot tell.</param>
public sealed record CameraInfo(string Name, bool IsFrontFacing);

public enum CameraAccess
{
    /// <summary>Not asked yet, or the answer is still to come.</summary>
    Unknown,
    Granted,
    Refused,
}

/// <summary>The system's cameras. A camera is open only while its live picture plays or is paused.</summary>
public interface ICameras
{
    /// <summary>The answer to <see cref="RequestAccess"/>; it may arrive frames later.</summary>
    CameraAccess Access { get; }

    /// <summary>Asks for the use of the cameras; where nobody is asked, the answer is there at once.</summary>
    void RequestAccess();

    /// <summary>The cameras there are now; empty where there are none or access is not granted.</summary>
    IReadOnlyList<CameraInfo> List();

    /// <summary>A live picture from the camera of that name, or from the first camera for an empty name; stopped until played.</summary>
    ILiveCamera Create(string deviceName);
}

/// <summary>A camera's newest picture, kept in one texture.</summary>
public interface ILiveCamera
{
    /// <summary>As given when created; empty for the first camera.</summary>
    string DeviceName { get; }

    bool IsFrontFacing { get; }

    bool IsPlaying { get; }

    /// <summary>The newest picture, upright, top row first, as the camera sees it (not mirrored); null until the first one came.</summary>
    Texture? Picture { get; }

    /// <summary>Why the camera gave up, in a sentence for the log; null while all is well. A failed camera has stopped itself.</summary>
    string? Fault { get; }

    /// <summary>Opens the camera where it is closed, and takes pictures again.</summary>
    void Play();

    /// <summary>Keeps the last picture; the camera stays open.</summary>
    void Pause();

    /// <summary>Closes the camera; the last picture stays.</summary>
    void Stop();

    /// <summary>Takes in the newest picture while playing; called once a frame by whoever shows it.</summary>
    void Update();
}
