using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// The line of one pair: the cells it passes through, first dot first, and the pieces drawn between their centres.
/// </summary>
public sealed class Line : Component
{
    /// <summary>In the board's units.</summary>
    public float lineWidth { get; set; }

    /// <summary>The line's colour, shared by its pieces; made with <see cref="lineTexture"/> on first colouring.</summary>
    public Material? lineMaterial { get; set; }

    public Texture? lineTexture { get; set; }

    public List<Vector3> points { get; } = [];

    public List<LinePiece> linePieces { get; } = [];

    public int numberOfPoints { get; private set; }

    /// <summary>Cell indices, the dot the line began at first.</summary>
    public List<int> path { get; } = [];

    public bool completedLine { get; set; }

    /// <summary>The pair's index.</summary>
    public int index { get; set; }

    /// <summary>One straight piece: a node with a <see cref="LinePiece"/> and its picture.</summary>
    public Template? linePiecePrefab { get; set; }

    private Vector3 tempFirstPoint, tempSecondPoint;

    public void AddPoint(Vector3 point)
    {
        if (points.Contains(point)) return;
        numberOfPoints += 1;
        points.Add(point);
        if (numberOfPoints < 2 || linePiecePrefab is null) return;
        var node = linePiecePrefab.Instantiate(Transform);
        node.Name = "LinePiece-[" + (numberOfPoints - 2) + "," + (numberOfPoints - 1) + "]";
        var piece = node.GetComponent<LinePiece>() ?? node.AddComponent(new LinePiece());
        tempFirstPoint = points[numberOfPoints - 2];
        tempSecondPoint = points[numberOfPoints - 1];
        // Half a width further at each end, so that two pieces overlap at a bend rather than leave a notch.
        float half = lineWidth / 2;
        if (tempFirstPoint.X != tempSecondPoint.X)
        {
            float way = MathF.Sign(tempSecondPoint.X - tempFirstPoint.X);
            tempFirstPoint.X -= way * half;
            tempSecondPoint.X += way * half;
        }
        if (tempFirstPoint.Y != tempSecondPoint.Y)
        {
            float way = MathF.Sign(tempSecondPoint.Y - tempFirstPoint.Y);
            tempFirstPoint.Y -= way * half;
            tempSecondPoint.Y += way * half;
        }
        piece.SetWidth(lineWidth);
        piece.SetPositions(tempFirstPoint, tempSecondPoint);
        piece.SetColor(lineMaterial?.Color ?? Color.White);
        linePieces.Add(piece);
    }

    public void SetColor(Color lineColor)
    {
        lineMaterial ??= new Material { Shading = Shading.Unlit, Blend = Blend.Alpha, Texture = lineTexture };
        lineMaterial.Color = lineColor;
        foreach (var piece in linePieces) piece.SetColor(lineColor);
    }

    public void SetWidth(float width) => lineWidth = width;

    public int GetFirstPathElement() => path.Count == 0 ? -1 : path[0];

    public int GetLastPathElement() => path.Count == 0 ? -1 : path[^1];

    /// <summary>Erases the whole line: its pieces go, its dots show their first picture again and its cells are free.</summary>
    public void ClearPath()
    {
        numberOfPoints = 0;
        foreach (var piece in linePieces) Quillo.Engine.Node.Destroy(piece.Node);
        linePieces.Clear();
        points.Clear();
        var cells = GameManager.gridCells;
        var pair = PairOf(index);
        for (int i = 0; i < path.Count; i++)
        {
            if (cells is null || path[i] < 0 || path[i] >= cells.Length || cells[path[i]] is not { } cell) continue;
            if ((i == 0 || i == path.Count - 1) && pair?.sprite is { } first && FindChildByTag.Find(cell.Node, "GridCellContent")?.GetComponent<Sprite>() is { } dot)
                dot.Art = first;
            ResetGridCell(cell);
        }
        completedLine = false;
        path.Clear();
    }

    public void ResetGridCell(GridCell gridcell)
    {
        ArgumentNullException.ThrowIfNull(gridcell);
        gridcell.Reset();
        if (gridcell.Node.Find("background") is { } background)
        {
            if (background.GetComponent<Sprite>() is { } picture) picture.Color = Color.White;
            background.SetActive(false);
        }
    }

    /// <summary>Trims the line back to the cell <paramref name="gridCellIndex"/>: the cells after it are free again.</summary>
    public void RemoveElements(int gridCellIndex)
    {
        int keep = path.IndexOf(gridCellIndex);
        if (keep < 0) return;
        var cells = GameManager.gridCells;
        for (int i = path.Count - 1; i > keep; i--)
        {
            if (cells is not null && path[i] >= 0 && path[i] < cells.Length && cells[path[i]] is { } cell) ResetGridCell(cell);
            if (i < points.Count) points.RemoveAt(i);
            if (i - 1 >= 0 && i - 1 < linePieces.Count)
            {
                Quillo.Engine.Node.Destroy(linePieces[i - 1].Node);
                linePieces.RemoveAt(i - 1);
            }
            path.RemoveAt(i);
        }
        numberOfPoints = points.Count;
    }

    private static DotsPair? PairOf(int pair) =>
        GameManager.currentLevel is { } level && pair >= 0 && pair < level.dotsPairs.Count ? level.dotsPairs[pair] : null;
}
