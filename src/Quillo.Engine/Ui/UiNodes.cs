namespace Quillo.Engine.Ui;

/// <summary>Placing UI nodes as a scene builds them, so that a tree reads in one expression.</summary>
public static class UiNodes
{
    public static Widget Widget(this Node node) => node.GetComponent<Widget>() ?? node.AddComponent(new Widget());

    /// <summary>Pins the node's pivot to a point of its parent (0..1 each way), moved by an offset in units.</summary>
    public static Node At(this Node node, Vector2 anchor, Vector2 offset = default, Vector2? pivot = null)
    {
        node.Widget().Place(anchor, offset, pivot);
        return node;
    }

    public static Node At(this Node node, float anchorX, float anchorY, float offsetX = 0, float offsetY = 0) =>
        node.At(new Vector2(anchorX, anchorY), new Vector2(offsetX, offsetY));

    public static Node Sized(this Node node, float width, float height)
    {
        node.Widget().Size = new Vector2(width, height);
        return node;
    }

    /// <summary>Fills the parent less a margin in units.</summary>
    public static Node Stretched(this Node node, float margin = 0)
    {
        node.Widget().Stretch(margin);
        return node;
    }

    public static Node Depth(this Node node, int depth)
    {
        node.Widget().Depth = depth;
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }
}
