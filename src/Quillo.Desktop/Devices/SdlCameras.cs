using SDL;
using static SDL.SDL3;

namespace Quillo.Desktop;

/// <summary>
/// The system's cameras through SDL. SDL's camera support starts with the first request for access and ends when the host closes;
/// each camera is open only while its live picture plays or is paused.
/// </summary>
public sealed unsafe class SdlCameras(Action<string> log) : ICameras, IDisposable
{
    private bool _started;

    public CameraAccess Access { get; private set; }

    /// <summary>
    /// The desktop asks nobody: access is granted once SDL's camera support starts. A system that must ask the player answers when
    /// a camera opens, and a refusal then shows as the camera's <see cref="ILiveCamera.Fault"/>.
    /// </summary>
    public void RequestAccess()
    {
        if (_started) return;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
        {
            log($"No camera: camera support did not start ({SDL_GetError()}).");
            Access = CameraAccess.Refused;
            return;
        }
        _started = true;
        Access = CameraAccess.Granted;
        Log.Info($"Cameras through \"{SDL_GetCurrentCameraDriver() ?? "none"}\": {List().Count} found.");
    }

    public IReadOnlyList<CameraInfo> List()
    {
        var found = new List<CameraInfo>();
        if (!_started) return found;
        foreach (var (_, info) in Ids()) found.Add(info);
        return found;
    }

    public ILiveCamera Create(string deviceName) => new SdlLiveCamera(this, deviceName, log);

    public void Dispose()
    {
        if (!_started) return;
        _started = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
    }

    /// <summary>Every camera with its id, as SDL lists them now.</summary>
    internal List<(SDL_CameraID Id, CameraInfo Info)> Ids()
    {
        var cameras = new List<(SDL_CameraID, CameraInfo)>();
        if (!_started) return cameras;
        int count;
        SDL_CameraID* ids = SDL_GetCameras(&count);
        if (ids is null) return cameras;
        for (int i = 0; i < count; i++)
        {
            string name = SDL_GetCameraName(ids[i]) ?? $"Camera {i + 1}";
            cameras.Add((ids[i], new CameraInfo(name, SDL_GetCameraPosition(ids[i]) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING)));
        }
        SDL_free(ids);
        return cameras;
    }

    /// <summary>True while SDL still lists the camera; a camera unplugged mid-stream drops out of the list.</summary>
    internal bool IsListed(SDL_CameraID id)
    {
        int count;
        SDL_CameraID* ids = SDL_GetCameras(&count);
        if (ids is null) return false;
        bool listed = false;
        for (int i = 0; i < count && !listed; i++) listed = ids[i] == id;
        SDL_free(ids);
        return listed;
    }
}

/// <summary>One camera's live picture: the newest frame of each game frame is converted into one RGBA texture.</summary>
internal sealed unsafe class SdlLiveCamera(SdlCameras cameras, string deviceName, Action<string> log) : ILiveCamera
{
    // How often the camera's presence is checked, in game frames.
    private const int CheckFrames = 30;

    private SDL_Camera* _camera;
    private SDL_CameraID _id;
    private bool _playing, _approved;
    private int _sinceCheck;

    public string DeviceName { get; } = deviceName;

    public bool IsFrontFacing { get; private set; }

    public bool IsPlaying => _playing;

    public Texture? Picture { get; private set; }

    public string? Fault { get; private set; }

    public void Play()
    {
        if (_playing) return;
        if (_camera is null && !Open()) return;
        _playing = true;
    }

    public void Pause() => _playing = false;

    public void Stop()
    {
        _playing = false;
        if (_camera is null) return;
        SDL_CloseCamera(_camera);
        _camera = null;
    }

    public void Update()
    {
        if (_camera is null) return;
        if (!_approved)
        {
            var state = SDL_GetCameraPermissionState(_camera);
            if (state == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED)
            {
                Fail($"The camera \"{Name}\" was refused by the system.");
                return;
            }
            if (state != SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_APPROVED) return;
            _approved = true;
        }
        if (++_sinceCheck >= CheckFrames)
        {
            _sinceCheck = 0;
            if (!cameras.IsListed(_id))
            {
                Fail($"The camera \"{Name}\" went away while it was showing.");
                return;
            }
        }
        // Only the newest frame is shown; older ones waiting are handed back unread.
        SDL_Surface* newest = null;
        while (true)
        {
            ulong stamp;
            SDL_Surface* frame = SDL_AcquireCameraFrame(_camera, &stamp);
            if (frame is null) break;
            if (newest is not null) SDL_ReleaseCameraFrame(_camera, newest);
            newest = frame;
        }
        if (newest is null) return;
        if (_playing) Take(newest);
        SDL_ReleaseCameraFrame(_camera, newest);
    }

    private string Name => DeviceName.Length == 0 ? "default" : DeviceName;

    private bool Open()
    {
        var list = cameras.Ids();
        int index = DeviceName.Length == 0 ? (list.Count > 0 ? 0 : -1) : list.FindIndex(c => c.Info.Name == DeviceName);
        if (index < 0)
        {
            Fail(list.Count == 0 ? "No camera is connected." : $"There is no camera called \"{DeviceName}\".");
            return false;
        }
        (_id, var info) = list[index];
        IsFrontFacing = info.IsFrontFacing;
        _camera = SDL_OpenCamera(_id, null);
        if (_camera is null)
        {
            Fail($"The camera \"{info.Name}\" did not open ({SDL_GetError()}).");
            return false;
        }
        Fault = null;
        _approved = false;
        _sinceCheck = 0;
        Log.Info($"The camera \"{info.Name}\" is open.");
        return true;
    }

    private void Take(SDL_Surface* frame)
    {
        int width = frame->w, height = frame->h;
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192) return;
        var picture = Picture;
        if (picture is null || picture.Width != width || picture.Height != height) Picture = picture = new Texture(width, height);
        fixed (byte* into = picture.Pixels)
        {
            if (!SDL_ConvertPixels(width, height, frame->format, frame->pixels, frame->pitch, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)into, width * 4))
            {
                Fail($"A picture from the camera \"{Name}\" could not be read ({SDL_GetError()}).");
                return;
            }
        }
        picture.Changed();
    }

    private void Fail(string why)
    {
        Fault = why;
        log(why);
        Stop();
    }
}
