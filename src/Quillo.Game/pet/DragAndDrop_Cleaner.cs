using Quillo.Engine.Ui;

namespace Quillo.Game.Pet;

/// <summary>
/// A cleaning item in the bathroom's list (a sponge, a bar of soap) that the player drags onto her face. While it is held the
/// face-cleaning spot "HS_CleanFace" is shown, and every frame the finger moves, the point under the finger rubs the face spot it
/// lands on. The room driver cannot do that rubbing: it judges a move by the ray of the press, and this press is on the item in the
/// list, over a widget, so the driver leaves it alone.
/// </summary>
public sealed class DragAndDrop_Cleaner : Component
{
    public const string FACE_CLEANER_NAME = "HS_CleanFace";

    /// <summary>The face-cleaning spot; set by the scene, since a hidden node cannot be found by name.</summary>
    public Node? FaceCleaner_hot;

    /// <summary>The picture that follows the finger above the list while the item is held; the list cuts off what leaves it.</summary>
    public Widget? Held;

    private DragItem? _drag;
    private Sprite? _sprite;
    private ZorvIptController? _driver;

    // This item showed the spot, so this one hides it: the room's other items share it.
    private bool _holding;

    /// <summary>Rubs that reached her face during this drag, for the foam and for tests.</summary>
    public int Rubs { get; private set; }

    protected override void Awake()
    {
        _drag = GetComponent<DragItem>();
        _sprite = GetComponent<Sprite>();
        if (_drag is null)
        {
            Log.Error($"{Node.Name} is a cleaning item without a drag item: it cannot be picked up.");
            return;
        }
        _drag.PickedUp += OnDragStart;
        _drag.Moved += OnDrag;
        _drag.Dropped = OnRelease;
    }

    protected override void Update()
    {
        // A drag that the toolkit cancelled (the window lost the finger) ends as a release does.
        if (_holding && _drag is { IsDragging: false }) EndDrag();
    }

    private void OnDragStart(DragItem item)
    {
        FaceCleaner_hot ??= Node.FindByName(FACE_CLEANER_NAME);
        FaceCleaner_hot?.SetActive(true);
        _holding = true;
        _driver = Node.FindComponent<ZorvIptController>();
        Rubs = 0;
        if (Held is not null)
        {
            Held.Node.SetActive(true);
            if (_sprite is not null) _sprite.Enabled = false;
        }
    }

    private void OnDrag(DragItem item, Vector2 screen)
    {
        if (Held is not null) FollowFinger(Held, screen);
        if (Camera.Main is not { } camera) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(screen), out var hit, ZorvIptController.RAY_DISTANCE, Layers.Mask(ZorvIptController.FACE_LAYER))) return;
        if (hit.Node.GetComponent<TouchSpotFace>() is not { } face) return;
        face.Touch(_driver?._anictl, _driver?._micctl);
        Rubs++;
    }

    private bool OnRelease(DragItem item, DropTarget? target, Vector2 screen)
    {
        // It glides home to its row; the list lays its rows out again with that move, as any widget change makes it.
        EndDrag();
        return false;
    }

    private void EndDrag()
    {
        _holding = false;
        FaceCleaner_hot?.SetActive(false);
        Held?.Node.SetActive(false);
        if (_sprite is not null) _sprite.Enabled = true;
    }

    // The held picture hangs on the full-screen canvas, centred on the finger.
    private static void FollowFinger(Widget held, Vector2 screen)
    {
        var scale = held.ParentWidget?.ScreenScale ?? new Vector2(Screen.UiScale);
        held.Place(Vector2.Zero, screen / scale, new Vector2(0.5f));
    }
}
