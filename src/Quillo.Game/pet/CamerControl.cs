using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.App;

namespace Quillo.Game.Pet;

/// <summary>
/// The photo mode's camera side: the live picture of a camera on a quad behind her (a painted backdrop where there is none), the
/// switch between the rear and the front camera, the photo of the whole screen with its panel (save, share, delete) and the help panel.
/// </summary>
public sealed class CamerControl : Component
{
    public const string FIRST_LOAD_PREF = "Is_First_LoadAr";
    public const string SHARE_LINK_SETTING = "ShareLink";

    public static CamerControl? instance { get; private set; }

    public ILiveCamera? frontWebcamTexture { get; private set; }
    public ILiveCamera? rearWebcamTexture { get; private set; }
    public IReadOnlyList<CameraInfo> devices { get; private set; } = [];
    public ILiveCamera? activeCam { get; private set; }

    /// <summary>The quad that shows the camera's picture: a unit square facing the main camera, a child of it.</summary>
    public MeshRenderer? camera_texture { get; set; }

    /// <summary>Shown on the quad while no camera picture is.</summary>
    public Texture? Backdrop { get; set; }

    public bool info_is_visible { get; private set; }
    public Node? panel_info { get; set; }

    /// <summary>The main buttons, kept out of a photo until its panel closes.</summary>
    public Node? ObjMain { get; set; }

    public Node? ObjPhoto { get; set; }
    public Sprite? texture_pothto { get; set; }

    /// <summary>Played as the photo is taken.</summary>
    public AudioSource? Shutter { get; set; }

    /// <summary>The term of the toast when a camera that was showing her stops.</summary>
    public string CameraLostTerm { get; set; } = "photo_camera_lost";

    public string shareLink { get; set; } = Platform.Setting(SHARE_LINK_SETTING);

    /// <summary>Goes back to the room the photo mode was opened from, for the house button and Escape.</summary>
    public SceneChangerBehaviourScript? backChanger { get; set; }

    /// <summary>The last photo, or none.</summary>
    public Texture? t { get; private set; }

    private bool _capturing;
    private bool _leaving;
    private bool _pausedForPhoto;
    private string? _toldFault;
    private Texture? _shown;
    private bool _shownMirrored;
    private Vector2 _shownScreen;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        StartRoutine(test());
        ChangeTextureSize();
        if (Prefs.GetInt(FIRST_LOAD_PREF) == 0)
        {
            Prefs.SetInt(FIRST_LOAD_PREF, 1);
            Info();
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
        activeCam?.Update();
        if (activeCam is { Fault: { } fault } && !ReferenceEquals(fault, _toldFault))
        {
            _toldFault = fault;
            // A camera that never opened was already logged; one that stopped while showing her is told to the player too.
            if (activeCam.Picture is not null) Devices.Toast.Show(Localization.Get(CameraLostTerm));
        }
        if (camera_texture is null) return;
        var picture = activeCam is { Fault: null, Picture: { } live } ? live : Backdrop;
        camera_texture.Material.Texture = picture;
        if (picture != _shown || _shownScreen != new Vector2(Screen.Width, Screen.Height) || _shownMirrored != Mirrored) ChangeTextureSize();
    }

    protected override void OnDestroy()
    {
        Log.Info("Script was destroyed");
        frontWebcamTexture?.Stop();
        rearWebcamTexture?.Stop();
        frontWebcamTexture = rearWebcamTexture = activeCam = null;
        if (instance == this) instance = null;
    }

    /// <summary>Shows or hides the help panel; while it shows, the camera, photo, pause and reset buttons do nothing.</summary>
    public void Info()
    {
        info_is_visible = !info_is_visible;
        panel_info?.SetActive(info_is_visible);
    }

    public void ExchangeCamera()
    {
        if (info_is_visible || activeCam is null || !HasFrontCamera()) return;
        activeCam.Stop();
        activeCam = activeCam == frontWebcamTexture ? rearWebcamTexture : frontWebcamTexture;
        PlayCamera();
    }

    /// <summary>Takes a photo of the whole screen: the buttons go, her animation and the camera's picture hold still.</summary>
    public void Photo()
    {
        if (info_is_visible || _capturing) return;
        ObjMain?.SetActive(false);
        StartRoutine(getTexture2d());
        PauseCamera();
        _pausedForPhoto = PetTouchControl.instance is { is_animation: true };
        if (_pausedForPhoto) PetTouchControl.instance!.PauseAnimation();
    }

    /// <summary>A photo as it is: the buttons stay and nothing is paused.</summary>
    public void SaveImage()
    {
        if (_capturing) return;
        StartRoutine(getTexture2d());
    }

    /// <summary>Saves the last photo to the gallery; without one, nothing happens.</summary>
    public void Save()
    {
        if (t is null) return;
        SaveImageToGalalry(t);
    }

    public static string? SaveImageToGalalry(Texture image) => ScreenshotGallery.SaveImageToGalalry(image);

    public void Deleat()
    {
        t = null;
        CloseObjMain();
    }

    /// <summary>Back from the photo panel to the live view.</summary>
    public void CloseObjMain()
    {
        ObjMain?.SetActive(true);
        ObjPhoto?.SetActive(false);
        t = null;
        if (texture_pothto is not null) texture_pothto.Texture = null;
        PlayCamera();
        // Only what the photo paused comes back: had the player paused her first, she stays paused.
        if (_pausedForPhoto && PetTouchControl.instance is { is_animation: false } pet) pet.PauseAnimation();
        _pausedForPhoto = false;
    }

    public void Share()
    {
        if (t is null) return;
        Log.Warning("share screen shot ...");
        Devices.Share.Share(new ShareRequest("Share to Friends",
            "I found a Cool quillo Game,the link is " + shareLink + " ,I Wish play with you.Come join me!", t, "Share via..."));
    }

    /// <summary>Leaves the photo mode, once however often it is asked.</summary>
    public void Back()
    {
        if (_leaving || backChanger is null) return;
        _leaving = true;
        backChanger.ARBackMethod();
    }

    /// <summary>The side arrows: there is nothing for them to do.</summary>
    public void Left() { }

    public void Right() { }

    public void PlayCamera()
    {
        if (activeCam is null) return;
        activeCam.Play();
        ChangeTextureSize();
    }

    public void PauseCamera() => activeCam?.Pause();

    public bool HasFrontCamera() => !string.IsNullOrEmpty(frontWebcamTexture?.DeviceName);

    /// <summary>
    /// Fits the quad to the picture it shows so that the picture covers the screen without stretching. The front camera's picture is
    /// mirrored, as the player expects of a camera that looks at them.
    /// </summary>
    public void ChangeTextureSize()
    {
        if (camera_texture is null || Camera.Main is not { } eye) return;
        var picture = camera_texture.Material.Texture ?? Backdrop;
        _shown = picture;
        _shownScreen = new Vector2(Screen.Width, Screen.Height);
        _shownMirrored = Mirrored;
        if (picture is null) return;
        float distance = camera_texture.Transform.LocalPosition.Z;
        float height = 2 * distance * MathF.Tan(eye.FieldOfView * MathF.PI / 360);
        float width = height * Screen.Aspect;
        float aspect = picture.Width / (float)Math.Max(1, picture.Height);
        var size = width / height > aspect ? new Vector2(width, width / aspect) : new Vector2(height * aspect, height);
        camera_texture.Transform.LocalScale = new Vector3(Mirrored ? -size.X : size.X, size.Y, 1);
    }

    private bool Mirrored => activeCam is { IsFrontFacing: true, Fault: null, Picture: not null } && activeCam == frontWebcamTexture;

    // Camera set-up: access, then one live picture per kind, the rear one playing.
    private IEnumerator test()
    {
        yield return Wait.Seconds(0.5f);
        if (Devices.Cameras is not { } cameras)
        {
            Log.Info("No camera here: she stands in front of the painted backdrop.");
            yield break;
        }
        cameras.RequestAccess();
        yield return Wait.Until(() => cameras.Access != CameraAccess.Unknown);
        if (cameras.Access != CameraAccess.Granted)
        {
            Log.Info("The cameras were refused: she stands in front of the painted backdrop.");
            yield break;
        }
        devices = cameras.List();
        string front = "", rear = "";
        foreach (var device in devices)
        {
            if (device.IsFrontFacing) front = device.Name;
            else rear = device.Name;
        }
        frontWebcamTexture = cameras.Create(front);
        rearWebcamTexture = cameras.Create(rear);
        frontWebcamTexture.Stop();
        rearWebcamTexture.Stop();
        activeCam = rearWebcamTexture;
        PlayCamera();
    }

    // The capture: a white flash that fades, then the screen as drawn, then the photo panel.
    private IEnumerator getTexture2d()
    {
        _capturing = true;
        if (Node.FindByName("SleepSceneModifier")?.GetComponent<FadeIn>() is { } cover) cover.StartFadeIn(1);
        Shutter?.Play();
        yield return Wait.Seconds(1);
        yield return Wait.EndOfFrame;
        _capturing = false;
        if (Screen.Capture() is not { } shot)
        {
            Log.Warning("No photo: nothing is drawn here.");
            CloseObjMain();
            yield break;
        }
        // The screen's own alpha means nothing in a photo: it is opaque RGB.
        var pixels = shot.Pixels;
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        shot.Changed();
        t = shot;
        WaitSaveImage();
    }

    private void WaitSaveImage()
    {
        ObjPhoto?.SetActive(true);
        if (texture_pothto is not null) texture_pothto.Texture = t;
    }
}
