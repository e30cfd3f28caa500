namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// The cells a straight pointer movement passes over, in the order it meets them, each sharing an edge with the one before: a quick
/// drag that crosses several cells between two frames still reaches every one of them.
/// </summary>
public static class GridWalk
{
    /// <summary>
    /// Adds to <paramref name="into"/> the index of every grid cell on the segment, the start cell included. Points are in cells:
    /// x counts columns from the left edge, y rows from the top edge. Cells outside the grid are passed over and not added.
    /// </summary>
    public static void Cells(Vector2 from, Vector2 to, int rows, int columns, List<int> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!float.IsFinite(from.X + from.Y + to.X + to.Y)) return;
        int c = (int)MathF.Floor(from.X), r = (int)MathF.Floor(from.Y);
        int endC = (int)MathF.Floor(to.X), endR = (int)MathF.Floor(to.Y);
        float dx = to.X - from.X, dy = to.Y - from.Y;
        int stepC = Math.Sign(dx), stepR = Math.Sign(dy);
        float nextX = dx == 0 ? float.PositiveInfinity : (stepC > 0 ? c + 1 - from.X : from.X - c) / MathF.Abs(dx);
        float nextY = dy == 0 ? float.PositiveInfinity : (stepR > 0 ? r + 1 - from.Y : from.Y - r) / MathF.Abs(dy);
        float eachX = dx == 0 ? float.PositiveInfinity : 1 / MathF.Abs(dx);
        float eachY = dy == 0 ? float.PositiveInfinity : 1 / MathF.Abs(dy);
        Add(r, c);
        // One step an edge: no more steps than the cells between the two ends.
        int left = Math.Abs(endC - c) + Math.Abs(endR - r);
        while ((c != endC || r != endR) && left-- > 0)
        {
            if (nextX < nextY)
            {
                c += stepC;
                nextX += eachX;
            }
            else
            {
                r += stepR;
                nextY += eachY;
            }
            Add(r, c);
        }

        void Add(int row, int column)
        {
            if (row >= 0 && column >= 0 && row < rows && column < columns) into.Add(row * columns + column);
        }
    }
}
