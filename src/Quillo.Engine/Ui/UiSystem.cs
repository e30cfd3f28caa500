/*
 * Flattens the widget trees of the live surfaces into one list, ordered back to front, which
 * drawing walks forwards and hit testing walks backwards. Widget setters only mark the layout
 * dirty; the list, rectangles and clips are rebuilt when drawing, input or a hit test next asks
 * for them. Input turns a touch into a press, kept by finger from its start to its lift, and
 * passes its moves to the one part that took it. A surface joins when enabled and leaves when
 * disabled, and its update drives the input. The state is static, shared by both kinds of root.
 */
namespace Quillo.Engine.Ui;

/// <summary>Lays out, draws and feeds input to every live root, once a frame. It allocates nothing in steady play.</summary>
internal static class UiSystem
{
    /// <summary>Units a finger travels before a press becomes a drag.</summary>
    public const float DragThreshold = 8;

    /// <summary>
    /// Gives the runtime an instance to hold, since a static class cannot implement the interface
    /// itself.
    /// </summary>
    private sealed class Overlay : IOverlay
    {
        public int Order => 0;

        public void Draw(Painter painter) => UiSystem.Draw(painter);
    }

    /// <summary>
    /// A struct, so reading one from the list yields a copy: a change is lost unless it is written
    /// back at its index.
    /// </summary>
    private struct Press
    {
        public int Finger;
        /// <summary>
        /// Null when no part took the press, or after a cancel. The entry then stays until the
        /// finger lifts, and its moves reach nobody.
        /// </summary>
        public UiBehaviour? Holder;
        public Widget? Hit;
        /// <summary>
        /// The kind of root is fixed when the press starts, so a finger that slides off still
        /// counts for that kind. Dragging is set once, so a handover to a parent is tried at one
        /// moment of the press.
        /// </summary>
        public bool Canvas, Dragging;
        public Vector2 Last;
    }

    private static readonly List<UiSurface> s_surfaces = [];
    /// <summary>
    /// Parents come before their children, and a sibling's whole branch before the next sibling's,
    /// so a later entry lies on top.
    /// </summary>
    private static readonly List<Widget> s_order = [];
    private static readonly List<Press> s_presses = [];
    private static bool s_overlayAdded;
    private static int s_inputFrame = -1;
    private static int s_screenW, s_screenH;

    public static bool Dirty { get; set; } = true;

    /// <summary>
    /// Copied into the widgets that a layout reaches; one that was passed over keeps an older
    /// number, which is how Widget.IsShown tells them apart.
    /// </summary>
    public static int LayoutFrame { get; private set; } = -1;

    /// <summary>The topmost widget under the mouse this frame.</summary>
    public static Widget? Hover { get; private set; }

    public static void Add(UiSurface surface)
    {
        // The overlay is registered with the first surface and stays when surfaces go, so the flag
        // is not reset on removal.
        if (!s_overlayAdded)
        {
            s_overlayAdded = true;
            Runtime.AddOverlay(new Overlay());
        }
        if (!s_surfaces.Contains(surface)) s_surfaces.Add(surface);
        Dirty = true;
    }

    public static void Remove(UiSurface surface)
    {
        s_surfaces.Remove(surface);
        // Runs backwards because RemoveAt shifts the later entries down. The holders are not told
        // here, unlike in Cancel.
        for (int i = s_presses.Count - 1; i >= 0; i--)
            if (s_presses[i].Holder is { } holder && holder.Widget.Surface == surface) s_presses.RemoveAt(i);
        Dirty = true;
    }

    /// <summary>Forgets the presses that a part holds, telling it.</summary>
    public static void Cancel(UiBehaviour part)
    {
        for (int i = s_presses.Count - 1; i >= 0; i--)
        {
            if (s_presses[i].Holder != part) continue;
            var press = s_presses[i];
            // Cleared and written back before the part is told, so a second Cancel from inside its
            // handler finds nothing left to cancel.
            press.Holder = null;
            s_presses[i] = press;
            Runtime.Guard(part, part.OnPointerCancel);
        }
    }

    public static void EnsureLayout()
    {
        // Lays out at least once in a frame that asks, and again within that frame if a widget
        // changed or the screen was resized since.
        if (!Dirty && LayoutFrame == Time.FrameCount && s_screenW == Screen.Width && s_screenH == Screen.Height) return;
        Layout();
    }

    private static void Layout()
    {
        LayoutFrame = Time.FrameCount;
        s_screenW = Screen.Width;
        s_screenH = Screen.Height;
        s_order.Clear();
        SortSurfaces();
        float k = Screen.UiScale;
        // Pixels divided by pixels per unit: a 1920 x 1080 screen at scale 2 is 960 x 540 units.
        var units = new Vector2(Screen.Width, Screen.Height) / k;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var surface in s_surfaces)
        {
            var root = surface.Widget;
            if (!surface.IsActiveAndEnabled || !root.IsActiveAndEnabled) continue;
            root.Size = units;
            root.Rect = new Rect(0, 0, units.X, units.Y);
            root.MapOrigin = Vector2.Zero;
            root.ScreenScale = new Vector2(k) * root.Scale * root.Squash;
            root.ScreenRectRaw = new Rect(0, 0, Screen.Width, Screen.Height);
            root.ClipRect = screen;
            root.WorldColor = root.Tint * new Color(1, 1, 1, root.Alpha);
            root.Surface = surface;
            root.LaidOutFrame = LayoutFrame;
            s_order.Add(root);
            LayoutChildren(root, surface);
        }
        // Cleared last, because setting the root's size and the parts' Arrange calls go through
        // setters that mark the layout dirty again.
        Dirty = false;
    }

    private static void LayoutChildren(Widget parent, UiSurface surface)
    {
        // Parts arrange before the children are gathered, so the places, depths and visibility
        // they set count in this same pass.
        for (int i = 0; i < parent.Parts.Count; i++) Runtime.Guard(parent.Parts[i], parent.Parts[i], static part => part.Arrange());
        var kids = parent.OrderedChildren;
        kids.Clear();
        var children = parent.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var node = children[i].Node;
            if (!node.ActiveInHierarchy) continue;
            var child = node.GetComponent<Widget>();
            // Skips the whole branch: a node without an enabled widget also cuts off the widgets
            // beneath it.
            if (child is null || !child.IsActiveAndEnabled) continue;
            // Insertion keeps equal depths in child order.
            int at = kids.Count;
            while (at > 0 && kids[at - 1].Depth > child.Depth) at--;
            kids.Insert(at, child);
        }
        // Narrows the clip for the children alone; the parent still draws with its own. Clips
        // nest, as each intersects the one inherited.
        var clip = parent.ClipsChildren ? parent.ClipRect.Intersect(parent.ScreenRectRaw) : parent.ClipRect;
        var p = parent.Rect;
        foreach (var child in kids)
        {
            // For a parent from 0 to 200 across, anchors 0 and 1, size -20 and pivot 0.5: the span
            // is 200, the width 180, the pivot lands at 100 and the rectangle runs from 10 to 190.
            var anchorMin = p.Min + p.Size * child.AnchorMin;
            var anchorMax = p.Min + p.Size * child.AnchorMax;
            var size = anchorMax - anchorMin + child.Size;
            var pivotAt = Vector2.Lerp(anchorMin, anchorMax, child.Pivot) + child.Offset;
            var rect = new Rect(pivotAt.X - size.X * child.Pivot.X, pivotAt.Y - size.Y * child.Pivot.Y, size.X, size.Y);
            child.Rect = rect;
            // Scaling about the pivot, composed with the parent's map from this shared space to the screen.
            var s = child.Scale * child.Squash;
            // Keeps the pivot still on the screen while the rest scales. With parent origin 0 and
            // scale 2, pivot at 100 and s of 0.5, the origin becomes 100 and the scale 1, so the
            // pivot maps to 200, as it does under the parent.
            child.MapOrigin = parent.MapOrigin + parent.ScreenScale * pivotAt * (Vector2.One - s);
            child.ScreenScale = parent.ScreenScale * s;
            var a = child.ToScreen(rect.Min);
            var b = child.ToScreen(rect.Max);
            child.ScreenRectRaw = Rect.Between(a, b);
            child.ClipRect = clip;
            child.WorldColor = parent.WorldColor * child.Tint * new Color(1, 1, 1, child.Alpha);
            child.Surface = surface;
            child.LaidOutFrame = LayoutFrame;
            s_order.Add(child);
            LayoutChildren(child, surface);
        }
    }

    private static void SortSurfaces()
    {
        // An insertion sort in place; the strict comparison leaves surfaces of equal order in the
        // order they had.
        for (int i = 1; i < s_surfaces.Count; i++)
        {
            var item = s_surfaces[i];
            int j = i;
            while (j > 0 && s_surfaces[j - 1].SortOrder > item.SortOrder)
            {
                s_surfaces[j] = s_surfaces[j - 1];
                j--;
            }
            s_surfaces[j] = item;
        }
    }

    private static void Draw(Painter painter)
    {
        EnsureLayout();
        var full = painter.Clip;
        foreach (var widget in s_order)
        {
            if (widget.WorldColor.A <= 0.002f || widget.Parts.Count == 0) continue;
            painter.Clip = widget.ClipRect;
            for (int i = 0; i < widget.Parts.Count; i++)
            {
                var part = widget.Parts[i];
                // The static lambda takes its values through the state tuple, so no closure is
                // allocated for a part on each draw.
                Runtime.Guard(part, (part, painter), static state => state.part.Paint(state.painter));
            }
        }
        painter.Clip = full;
    }

    /// <summary>The topmost widget that takes input at a point, of one kind of root or (null) of any; <paramref name="except"/> and those below it do not count.</summary>
    public static Widget? HitTest(Vector2 point, bool? canvas, Widget? except = null)
    {
        EnsureLayout();
        for (int i = s_order.Count - 1; i >= 0; i--)
        {
            var w = s_order[i];
            if (!w.CatchesInput || (canvas is { } kind && w.Surface!.IsCanvas != kind)) continue;
            // The clip is tested too, so a widget scrolled out of a clipping parent takes no press
            // there.
            if (!w.ScreenRectRaw.Contains(point) || !w.ClipRect.Contains(point) || w.WorldColor.A <= 0) continue;
            if (except is not null && IsWithin(w, except)) continue;
            return w;
        }
        return null;
    }

    public static bool IsWithin(Widget widget, Widget ancestor)
    {
        // Starts at the widget itself, so a widget counts as within itself.
        for (var node = widget.Node; node is not null; node = node.Parent)
            if (node == ancestor.Node) return true;
        return false;
    }

    public static bool PointerOver(bool canvas)
    {
        // Brings the presses up to date first, so the answer does not depend on whether a surface
        // has updated yet this frame.
        ProcessInput();
        foreach (var press in s_presses)
            if (press.Holder is not null && press.Canvas == canvas) return true;
        // A press that a widget took is still the widget's in the frame it lifts, even when its click hid the widget.
        if ((canvas ? s_liftedOnCanvas : s_liftedOnRoot) == Time.FrameCount) return true;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (HitTest(touches[i].Position, canvas) is not null) return true;
        // The mouse is asked only when there are no touches.
        return touches.Count == 0 && HitTest(Input.MousePosition, canvas) is not null;
    }

    /// <summary>Hands this frame's touches and wheel to the widgets; the first caller each frame does the work.</summary>
    public static void ProcessInput()
    {
        if (s_inputFrame == Time.FrameCount) return;
        // Marked before the work, so a handler that asks PointerOver during it returns here at
        // once instead of handling the touches twice.
        s_inputFrame = Time.FrameCount;
        EnsureLayout();
        Hover = HitTest(Input.MousePosition, null);

        var touches = Input.Touches;
        for (int t = 0; t < touches.Count; t++)
        {
            var touch = touches[t];
            int index = FindPress(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A finger that starts again with its old press still recorded has that one
                    // cancelled, which keeps one press to a finger.
                    if (index >= 0) EndPress(index, touch, cancel: true);
                    BeginPress(touch);
                    break;
                case TouchPhase.Moved when index >= 0:
                    MovePress(index, touch);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when index >= 0:
                    EndPress(index, touch, cancel: touch.Phase == TouchPhase.Canceled);
                    break;
            }
        }

        if (Input.Wheel != 0 && Hover is { } over)
        {
            // Climbs from the hovered widget until a part uses the wheel, so an inner part is
            // asked before those around it.
            for (var node = over.Node; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Widget>() is not { } w) continue;
                bool used = false;
                foreach (var part in w.Parts)
                    if (part.OnWheel(Input.Wheel)) { used = true; break; }
                if (used) break;
            }
        }
    }

    private static int FindPress(int finger)
    {
        for (int i = 0; i < s_presses.Count; i++) if (s_presses[i].Finger == finger) return i;
        return -1;
    }

    private static void BeginPress(Touch touch)
    {
        var hit = HitTest(touch.Position, null);
        TextInput.PressedElsewhere(hit);
        if (hit is null) return;
        var e = new PointerEvent(touch.FingerId, touch.Position, Vector2.Zero, touch.StartPosition, hit);
        var press = new Press { Finger = touch.FingerId, Hit = hit, Canvas = hit.Surface!.IsCanvas, Last = touch.Position };
        // Offers the press to the hit widget's parts, then to its ancestors'; the first to accept
        // holds it. The inner break leaves one widget's parts, and the loop's own test on the
        // holder ends the climb.
        for (var node = hit.Node; node is not null && press.Holder is null; node = node.Parent)
        {
            if (node.GetComponent<Widget>() is not { } w) continue;
            for (int i = 0; i < w.Parts.Count; i++)
            {
                var part = w.Parts[i];
                bool took = false;
                Runtime.Guard(part, () => took = part.OnPointerDown(e));
                if (took) { press.Holder = part; break; }
            }
        }
        // A press on UI that nothing takes is still kept, so that it blocks the world until it lifts.
        s_presses.Add(press);
    }

    private static void MovePress(int index, Touch touch)
    {
        var press = s_presses[index];
        var holder = press.Holder;
        var e = new PointerEvent(touch.FingerId, touch.Position, touch.Position - press.Last, touch.StartPosition, press.Hit);
        press.Last = touch.Position;
        // Measured from where the touch started, in pixels: at a UI scale of 2 the finger must
        // travel more than 16.
        if (holder is not null && !press.Dragging && Vector2.Distance(touch.Position, touch.StartPosition) > DragThreshold * Screen.UiScale)
        {
            press.Dragging = true;
            if (!holder.KeepsDrag)
            {
                var travel = touch.Position - touch.StartPosition;
                // Starts above the holder's node, so the nearest ancestor that wants this
                // direction of travel takes over, as a list may from a button.
                for (var node = holder.Node.Parent; node is not null; node = node.Parent)
                {
                    if (node.GetComponent<Widget>() is not { } w) continue;
                    UiBehaviour? taker = null;
                    foreach (var part in w.Parts) if (part.WantsDrag(travel)) { taker = part; break; }
                    if (taker is null) continue;
                    // The order matters: the old holder is cancelled, then the taker gets a press
                    // at the starting point, then the drag below.
                    Runtime.Guard(holder, holder.OnPointerCancel);
                    var down = e with { Position = touch.StartPosition, Delta = Vector2.Zero };
                    Runtime.Guard(taker, () => taker.OnPointerDown(down));
                    holder = press.Holder = taker;
                    // The taker gets the whole travel at once: started at 100, last at 115 and now
                    // at 120, its delta is 20 rather than 5.
                    e = e with { Delta = touch.Position - touch.StartPosition };
                    break;
                }
            }
        }
        // Stored before the drag is delivered, so a handler that cancels the press works on the
        // current entry and is not overwritten.
        s_presses[index] = press;
        if (holder is not null && holder.IsActiveAndEnabled) Runtime.Guard(holder, () => holder.OnPointerDrag(e));
    }

    // The frame in which a press that a widget of each kind of root took was lifted.
    private static int s_liftedOnCanvas = -1, s_liftedOnRoot = -1;

    private static void EndPress(int index, Touch touch, bool cancel)
    {
        var press = s_presses[index];
        // Removed before the holder hears of it, so its handler no longer finds this press. A
        // holder that is hidden or disabled by now hears nothing.
        s_presses.RemoveAt(index);
        var holder = press.Holder;
        if (holder is null || !holder.IsActiveAndEnabled) return;
        if (press.Canvas) s_liftedOnCanvas = Time.FrameCount;
        else s_liftedOnRoot = Time.FrameCount;
        var e = new PointerEvent(touch.FingerId, touch.Position, touch.Position - press.Last, touch.StartPosition, press.Hit);
        if (cancel) Runtime.Guard(holder, holder.OnPointerCancel);
        else Runtime.Guard(holder, () => holder.OnPointerUp(e));
    }
}
