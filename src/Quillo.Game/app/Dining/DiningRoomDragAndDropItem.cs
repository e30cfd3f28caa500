using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// Lets a food picture be dragged onto her container. A release that has barely moved counts as a tap. While dragging, the mask over
/// her face catches touches, so that a drop near her face is not taken for a touch of her.
/// </summary>
public sealed class DiningRoomDragAndDropItem : Component
{
    public const string MASK_NAME = "MaskTouchFace";

    /// <summary>Screen pixels the finger may move and still tap.</summary>
    public const float TAP_SLOP = 12;

    private DragItem? _drag;
    private Vector2 _home, _downAt;
    private bool _moved;

    public Node? MaskTouchFace { get; private set; }

    protected override void Awake()
    {
        _drag = GetComponent<DragItem>();
        if (_drag is null) return;
        _drag.PickedUp += OnPickedUp;
        _drag.Moved += (_, at) => _moved |= Vector2.Distance(at, _downAt) > TAP_SLOP;
        _drag.Dropped = OnDropped;
    }

    private void OnPickedUp(DragItem item)
    {
        _home = item.Widget.Offset;
        _downAt = item.Widget.ScreenRect.Center;
        _moved = false;
        MaskTouchFace = Node.FindByName(MASK_NAME);
        if (MaskTouchFace is null) ZorvConsole.Log("can not find " + MASK_NAME);
        else MaskTouchFace.SetActive(true);
    }

    private bool OnDropped(DragItem item, DropTarget? target, Vector2 at)
    {
        MaskTouchFace?.SetActive(false);
        if (!_moved && Vector2.Distance(at, _downAt) <= item.Widget.ScreenRect.Size.X)
        {
            item.Widget.Offset = _home;
            GetComponent<FoodSpriteButton_DiningRoom>()?.FoodButtonClick();
            return true;
        }
        var shelf = GetComponent<FoodSpriteButton_DiningRoom>()?.TargetComponent ?? EatFoodUIController_DiningRoom.Instance;
        if (shelf is null || shelf.IsFull() || target?.Name != EatFoodUIController_DiningRoom.CONTAINER_NAME) return false;
        // Eaten: a fresh picture is back in the dish at once.
        item.Widget.Offset = _home;
        shelf.Eat(Node, false);
        return true;
    }
}
