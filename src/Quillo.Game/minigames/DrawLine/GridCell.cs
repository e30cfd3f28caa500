namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>One square of the board: a dot, part of a line, or free.</summary>
public sealed class GridCell : Component
{
    /// <summary>The colour of the pair whose dot or line occupies the cell.</summary>
    public Color topBackgroundColor;

    /// <summary>A dot in use, or a line passing through.</summary>
    public bool currentlyUsed;

    /// <summary>The cell holds no dot.</summary>
    public bool isEmpty = true;

    /// <summary>Row × columns + column.</summary>
    public int index;

    /// <summary>The cell of the partner dot of the pair occupying this one.</summary>
    public int tragetIndex = -1;

    /// <summary>The line (pair) occupying the cell.</summary>
    public int gridLineIndex = -1;

    /// <summary>The pair of the cell's dot.</summary>
    public int elementPairIndex = -1;

    /// <summary>The edge neighbours: right, left, up, down, each only where the grid has one.</summary>
    public List<int>? adjacents;

    public void DefineAdjacents(int i, int j)
    {
        adjacents = [];
        AddAdjacent(new Vector2(i, j + 1));
        AddAdjacent(new Vector2(i, j - 1));
        AddAdjacent(new Vector2(i - 1, j));
        AddAdjacent(new Vector2(i + 1, j));
    }

    /// <summary>Adds the cell at (row, column) when it lies inside the grid.</summary>
    public void AddAdjacent(Vector2 rowAndColumn)
    {
        int row = (int)rowAndColumn.X, column = (int)rowAndColumn.Y;
        if (row < 0 || column < 0 || row >= GameManager.numberOfRows || column >= GameManager.numberOfColumns) return;
        (adjacents ??= []).Add(row * GameManager.numberOfColumns + column);
    }

    public bool OneOfAdjacents(int adjacentIndex) => adjacents is not null && adjacents.Contains(adjacentIndex);

    public void Reset()
    {
        currentlyUsed = false;
        if (isEmpty)
        {
            tragetIndex = -1;
            gridLineIndex = -1;
        }
    }
}
