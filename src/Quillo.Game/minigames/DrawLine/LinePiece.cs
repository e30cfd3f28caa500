using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// One straight stretch of a drawn line between two points of the board, in the board's units from its bottom left: its widget
/// covers the stretch, as wide as the line, and its picture takes the line's colour.
/// </summary>
public sealed class LinePiece : Component
{
    public float startWidth { get; private set; }
    public float endWidth { get; private set; }
    public Vector3 start { get; private set; }
    public Vector3 end { get; private set; }

    public void SetWidth(float width)
    {
        startWidth = endWidth = width;
        Place();
    }

    public void SetPositions(Vector3 from, Vector3 to)
    {
        start = from;
        end = to;
        Place();
    }

    public void SetColor(Color color)
    {
        if (GetComponent<Sprite>() is { } picture) picture.Color = color;
    }

    private void Place()
    {
        var widget = Node.Widget();
        float width = Math.Max(startWidth, endWidth);
        widget.SetAnchors(Vector2.Zero, Vector2.Zero);
        widget.Pivot = new Vector2(0.5f);
        widget.Offset = new Vector2((start.X + end.X) / 2, (start.Y + end.Y) / 2);
        widget.Size = new Vector2(Math.Max(MathF.Abs(end.X - start.X), width), Math.Max(MathF.Abs(end.Y - start.Y), width));
    }
}
