namespace Quillo.Game.MiniGames;

/// <summary>The screen orientations a mini-game may ask for.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
    LandscapeLeft,
}

/// <summary>
/// Turns the screen to a game's orientation while its node lives, and back when it goes (with its scene): the host turns the window.
/// </summary>
public sealed class PhoneOrientChanger : Component
{
    public ScreenOrientation _OrientationTarget { get; set; } = ScreenOrientation.LandscapeLeft;

    public ScreenOrientation _OrientationSaved { get; set; } = ScreenOrientation.AutoRotation;

    private Scene? _scene;

    protected override void Awake()
    {
        _scene = Scenes.Current;
        _OrientationSaved = Screen.Landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.AutoRotation;
        Screen.Landscape = _OrientationTarget == ScreenOrientation.LandscapeLeft;
    }

    // A scene that opens next sets its own orientation first; only a node removed within its scene puts the old one back.
    protected override void OnDestroy()
    {
        if (Scenes.Current == _scene) Screen.Landscape = _OrientationSaved == ScreenOrientation.LandscapeLeft;
    }
}
