namespace Quillo.Engine.Ui;

/// <summary>
/// Places the shown child widgets in cells, row by row from the top left (or column by column), each centred in its cell.
/// It places them again whenever a child is added, hidden or shown, or a setting changes.
/// </summary>
public sealed class Grid : UiBehaviour
{
    public Vector2 CellSize { get; set; } = new(100);

    /// <summary>Units between cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; 0 puts every child in one row. With <see cref="ColumnsFirst"/>, cells in a column.</summary>
    public int Columns { get; set; }

    public bool ColumnsFirst { get; set; }

    /// <summary>Units left free around the cells: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Sets the widget's size to hold all the cells, as a scroll view's content needs.</summary>
    public bool FitContent { get; set; }

    /// <summary>Centres the rows across the widget instead of starting them at the left.</summary>
    public bool CentreRows { get; set; }

    public int CellCount { get; private set; }

    protected internal override void Arrange()
    {
        var children = Node.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Node.ActiveInHierarchy && children[i].Node.GetComponent<Widget>() is { IsActiveAndEnabled: true }) count++;
        CellCount = count;
        int across = Columns <= 0 ? Math.Max(1, count) : Columns;
        int lines = (count + across - 1) / across;
        var step = CellSize + Spacing;
        int cols = ColumnsFirst ? lines : Math.Min(across, Math.Max(count, 1));
        int rows = ColumnsFirst ? Math.Min(across, Math.Max(count, 1)) : lines;
        var extent = new Vector2(cols * step.X - Spacing.X + Padding.X + Padding.Z, rows * step.Y - Spacing.Y + Padding.Y + Padding.W);
        if (FitContent && count > 0) Widget.Size = Widget.AnchorMin == Widget.AnchorMax ? extent : Widget.Size;
        float startX = Padding.X;
        if (CentreRows) startX = (Widget.Rect.Width - (cols * step.X - Spacing.X)) / 2;

        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var node = children[i].Node;
            if (!node.ActiveInHierarchy || node.GetComponent<Widget>() is not { IsActiveAndEnabled: true } child) continue;
            int col = ColumnsFirst ? index / across : index % across;
            int row = ColumnsFirst ? index % across : index / across;
            child.Place(new Vector2(0, 1), new Vector2(startX + col * step.X + CellSize.X / 2, -Padding.W - row * step.Y - CellSize.Y / 2), new Vector2(0.5f));
            index++;
        }
    }
}
