using Quillo.Engine.Ui;

namespace Quillo.Content.MiniGames;

/// <summary>
/// Points an orthographic camera so that a square of the world fills a widget's place on the screen, whatever the window's shape:
/// the layout decides where a game board goes, and the board's pieces keep their world positions.
/// </summary>
public sealed class BoardFraming : Component
{
    /// <summary>The widget the board fills.</summary>
    public Widget? Frame { get; set; }

    /// <summary>The world centre and side, in units, of the square to show.</summary>
    public Vector2 Centre { get; set; }

    public float Side { get; set; } = 5;

    protected override void LateUpdate()
    {
        if (Frame is not { IsActiveAndEnabled: true } frame || GetComponent<Camera>() is not { } camera) return;
        var rect = frame.ScreenRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        float unitsPerPixel = Side / MathF.Min(rect.Width, rect.Height);
        camera.OrthographicSize = Screen.Height * unitsPerPixel / 2;
        var offset = (rect.Center - new Vector2(Screen.Width, Screen.Height) / 2) * unitsPerPixel;
        Transform.LocalPosition = new Vector3(Centre - offset, -10);
    }
}
