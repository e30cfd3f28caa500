namespace Quillo.Tests.Pet;

/// <summary>Cameras a test lists, each of which shows the frames the test hands it and fails when it is told to.</summary>
internal sealed class FakeCameras(params CameraInfo[] cameras) : ICameras
{
    public List<FakeLiveCamera> Created { get; } = [];

    public CameraAccess Access { get; private set; }

    /// <summary>The answer the next request gets.</summary>
    public CameraAccess Answer { get; set; } = CameraAccess.Granted;

    public void RequestAccess() => Access = Answer;

    public IReadOnlyList<CameraInfo> List() => Access == CameraAccess.Granted ? cameras : [];

    public ILiveCamera Create(string deviceName)
    {
        var camera = new FakeLiveCamera(deviceName, cameras.FirstOrDefault(c => c.Name == deviceName)?.IsFrontFacing ?? false);
        Created.Add(camera);
        return camera;
    }
}

internal sealed class FakeLiveCamera(string deviceName, bool frontFacing) : ILiveCamera
{
    private Texture? _waiting;

    public string DeviceName => deviceName;

    public bool IsFrontFacing => frontFacing;

    public bool IsPlaying { get; private set; }

    public Texture? Picture { get; private set; }

    public string? Fault { get; private set; }

    public void Play()
    {
        Fault = null;
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    public void Stop() => IsPlaying = false;

    /// <summary>A frame arrives; the live picture takes it at its next update while playing.</summary>
    public void Send(Texture frame) => _waiting = frame;

    /// <summary>The camera stops mid-stream, as one unplugged would.</summary>
    public void Break(string why)
    {
        Fault = why;
        IsPlaying = false;
    }

    public void Update()
    {
        if (!IsPlaying || _waiting is null) return;
        Picture = _waiting;
        _waiting = null;
    }
}
