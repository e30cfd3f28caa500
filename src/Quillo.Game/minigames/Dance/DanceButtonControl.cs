using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The dance's on-screen buttons: four arrows, the beat and the camera. Each arrow or beat press plays its own sound once it is
/// handled. A mouse is too slow for seven arrows, so the arrow keys and the space bar press the same buttons, which squash as a
/// tap would make them. While the tutorial shows, only its step's button works.
/// </summary>
public sealed class DanceButtonControl : Component
{
    public DanceProgressControl? _danceprogresscontrol { get; set; }
    public DanceHowToPlay? _dancehowtoplay { get; set; }
    public DanceControl? _dancecontrol { get; set; }

    public AudioClip? _clipup { get; set; }
    public AudioClip? _clipdown { get; set; }
    public AudioClip? _clipleft { get; set; }
    public AudioClip? _clipright { get; set; }
    public AudioClip? _beat { get; set; }

    public Button? _buttoncamera { get; set; }

    /// <summary>The camera button's pictures by sprite name ("Camera_1" on, "Camera_2" off), and the sprite that shows them.</summary>
    public IReadOnlyDictionary<string, Texture> CameraPictures { get; set; } = new Dictionary<string, Texture>();
    public Sprite? CameraSprite { get; set; }

    /// <summary>The buttons the keys press: up, down, left, right and beat.</summary>
    public Button? UpButton { get; set; }
    public Button? DownButton { get; set; }
    public Button? LeftButton { get; set; }
    public Button? RightButton { get; set; }
    public Button? BeatButton { get; set; }

    private bool is_camera = true;

    public bool IsCamera => is_camera;

    protected override void Update()
    {
        Press(Key.Up, UpButton);
        Press(Key.Down, DownButton);
        Press(Key.Left, LeftButton);
        Press(Key.Right, RightButton);
        Press(Key.Space, BeatButton);
    }

    public void ButtonUp()
    {
        if (Tutorial is { } tutorial && tutorial.GetIsStep2()) tutorial.Step2IsFinish();
        Arrow(DanceProgressControl.ArrowOrientation.UP, _clipup);
    }

    public void ButtonDown() => ArrowUnlessTutorial(DanceProgressControl.ArrowOrientation.Down, _clipdown);

    public void ButtonLeft() => ArrowUnlessTutorial(DanceProgressControl.ArrowOrientation.Left, _clipleft);

    public void ButtonRight() => ArrowUnlessTutorial(DanceProgressControl.ArrowOrientation.Right, _clipright);

    public void ButtonBeat()
    {
        if (Tutorial is { } tutorial)
        {
            if (tutorial.GetIsStep2()) return;
            if (tutorial.GetIsStep3()) tutorial.Step3IsFinish();
        }
        _danceprogresscontrol?.Beat();
        _dancecontrol?.PlaySound(_beat);
    }

    public void ButtonCamera()
    {
        is_camera = !is_camera;
        if (CameraSprite is not null && CameraPictures.TryGetValue(is_camera ? "Camera_1" : "Camera_2", out var picture)) CameraSprite.Texture = picture;
        _danceprogresscontrol?.SetDanceCamera(is_camera);
    }

    // The tutorial counts only while it is showing.
    private DanceHowToPlay? Tutorial => _dancehowtoplay is { } t && t.GetIsShowHowToPlay() ? t : null;

    private void ArrowUnlessTutorial(DanceProgressControl.ArrowOrientation orientation, AudioClip? clip)
    {
        if (Tutorial is not null) return;
        Arrow(orientation, clip);
    }

    private void Arrow(DanceProgressControl.ArrowOrientation orientation, AudioClip? clip)
    {
        _danceprogresscontrol?.SetCurrentArrow(orientation);
        _dancecontrol?.PlaySound(clip);
    }

    private static void Press(Key key, Button? button)
    {
        if (button is null || !Input.GetKeyDown(key) || !button.IsActiveAndEnabled) return;
        var widget = button.Widget;
        widget.Scale = new Vector2(button.PressedScale);
        widget.ScaleTo(1, 0.12f);
        button.Click();
    }
}
