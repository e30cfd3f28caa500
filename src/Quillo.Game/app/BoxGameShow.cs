using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>The room's game box: a press on it (routed by her room driver) opens the more-games panel.</summary>
public sealed class BoxGameShow : Component
{
    public void Click()
    {
        if (UIGameShow.instance is { IsDestroyed: false } panel) panel.Show();
        else Log.Warning("The game box was pressed, but this room has no more-games panel.");
    }
}
