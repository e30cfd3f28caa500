using Quillo.Engine.Ui;

namespace Quillo.Game.App;

/// <summary>
/// Slides a widget from one place to another: its offset from the anchor, x and y in UI units (z is kept for the callers' sake and
/// not used). It plays when asked, not by itself.
/// </summary>
public sealed class TweenPosition : Component
{
    public Vector3 from { get; set; }
    public Vector3 to { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float duration { get; set; } = 0.35f;

    public Ease Ease { get; set; } = Ease.OutBack;

    private Tween? _running;

    /// <summary>Puts the widget back at the start.</summary>
    public void ResetToBeginning()
    {
        _running?.Kill();
        _running = null;
        if (GetComponent<Widget>() is { } widget) widget.Offset = new Vector2(from.X, from.Y);
    }

    /// <summary>Slides from the start to the end.</summary>
    public void PlayForward()
    {
        if (GetComponent<Widget>() is not { } widget) return;
        _running?.Kill();
        var start = new Vector2(from.X, from.Y);
        var end = new Vector2(to.X, to.Y);
        widget.Offset = start;
        _running = this.TweenValue(0, 1, duration, t => widget.Offset = Vector2.Lerp(start, end, t)).SetEase(Ease);
    }
}
