using Quillo.Engine.Ui;

namespace Quillo.Content.MiniGames;

/// <summary>
/// A column laid out for the portrait screen, 480 units wide and at least <see cref="DesignHeight"/> tall, kept whole on any window:
/// centred, shrunk where the window is too short for it, and as tall as the window where it is taller.
/// </summary>
public sealed class FitColumn : UiBehaviour
{
    public const float DesignWidth = Screen.UiShortSide;

    /// <summary>Units: the height of a 9:16 portrait screen.</summary>
    public const float DesignHeight = 853;

    protected override void Awake()
    {
        base.Awake();
        Widget.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        Widget.Pivot = new Vector2(0.5f);
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (Widget.ParentWidget is not { } parent) return;
        var room = parent.Rect.Size;
        if (room.X <= 0 || room.Y <= 0) return;
        float scale = MathF.Min(1, MathF.Min(room.X / DesignWidth, room.Y / DesignHeight));
        var size = new Vector2(DesignWidth, room.Y / scale);
        if (Widget.Size != size) Widget.Size = size;
        if (Widget.Scale != new Vector2(scale)) Widget.Scale = new Vector2(scale);
    }
}
