using Quillo.Engine.Ui;

namespace Quillo.Game.App;

/// <summary>
/// The tap that doors, hot spots and room props share: the first finger's release within 25 pixels of its press, not over a widget
/// of either kind of root.
/// Each component keeps one and asks it every frame.
/// </summary>
public struct TapRule
{
    public const float MaxTravel = 25;

    /// <summary>Where the current touch began (z = 0).</summary>
    public Vector3 _begin_point;

    /// <summary>The release point of a tap this frame, or null.</summary>
    public Vector2? Read()
    {
        if (Input.TouchCount == 0) return null;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _begin_point = new Vector3(touch.Position, 0);
                return null;
            case TouchPhase.Ended:
                // A tap on a widget of the HUD or of a room's screen is the widget's, not the door's or the prop's behind it.
                if (UiRoot.IsPointerOverUi || Canvas.IsPointerOverCanvas) return null;
                if (Vector3.Distance(_begin_point, new Vector3(touch.Position, 0)) > MaxTravel) return null;
                return touch.Position;
            default:
                return null;
        }
    }

    /// <summary>Whether a ray from the main camera through the point hits a collider of this node on the layer.</summary>
    public static bool Hits(Vector2 point, Node node, string layer, float distance = Physics.DefaultDistance)
    {
        if (Camera.Main is not { } camera) return false;
        return Physics.Raycast(camera.ScreenPointToRay(point), out var hit, distance, Layers.Mask(layer)) && hit.Node == node;
    }
}
