namespace Quillo.Game.MiniGames.Tiles;

/// <summary>The move a swipe or an arrow key asks for.</summary>
public enum Movement { none, left, right, up, down }

/// <summary>Where a round of the sliding tiles stands.</summary>
public enum GameStates { loaded, waitingForInput, checkAnimation, check, over }

/// <summary>One tile carried by a move: from its cell to another, and whether it landed on an equal tile there.</summary>
public readonly record struct Slide(int FromX, int FromY, int ToX, int ToY, bool Merged);

/// <summary>What one move did to the board.</summary>
public sealed record MoveResult(bool Success, int Score, int Coins, IReadOnlyList<Slide> Slides, int LargestMerge);

/// <summary>
/// The 4 × 4 board of numbered tiles: cell (x, y) is column x from the left and row y from the top, 0 empty, else the tile's value.
/// It knows nothing of the screen; the game's component draws it.
/// </summary>
public sealed class TileBoard
{
    public const int SIZE = 4;

    /// <summary>Coins for each of the two tiles of a merge, by their value: 16 and up pay, past 8192 nothing.</summary>
    public static int CoinsFor(int value) => value switch
    {
        16 => 1,
        32 or 64 => 2,
        128 => 4,
        256 => 5,
        512 => 20,
        1024 => 40,
        2048 => 80,
        4096 => 160,
        8192 => 320,
        _ => 0,
    };

    public int[,] grid { get; } = new int[SIZE, SIZE];

    public int this[int x, int y]
    {
        get => grid[x, y];
        set => grid[x, y] = value;
    }

    public int Filled
    {
        get
        {
            int n = 0;
            foreach (int v in grid) if (v != 0) n++;
            return n;
        }
    }

    public void Clear() => Array.Clear(grid);

    /// <summary>
    /// Slides every line toward one side. Within a line, index 0 is the cell at that side; a tile moves to the farthest free cell or
    /// onto an equal tile, and a tile made by a merge takes no part in a second merge of the same move. The score rises by the
    /// value of each merged pair's tiles, the coins by <see cref="CoinsFor"/> that value.
    /// </summary>
    public MoveResult Move(Movement movement)
    {
        var slides = new List<Slide>();
        if (movement == Movement.none) return new MoveResult(false, 0, 0, slides, 0);
        int score = 0, coins = 0, largest = 0;
        Span<(int X, int Y)> line = stackalloc (int, int)[SIZE];
        for (int l = 0; l < SIZE; l++)
        {
            for (int k = 0; k < SIZE; k++) line[k] = Cell(movement, l, k);
            int stop = 0;
            for (int i = 1; i < SIZE; i++)
            {
                var (ix, iy) = line[i];
                int value = grid[ix, iy];
                if (value == 0) continue;
                int t = i;
                for (int j = i - 1; j >= 0; j--)
                {
                    var (jx, jy) = line[j];
                    if (grid[jx, jy] != 0)
                    {
                        t = grid[jx, jy] == value ? j : j + 1;
                        break;
                    }
                    if (j == stop)
                    {
                        t = j;
                        break;
                    }
                }
                if (t == i) continue;
                var (tx, ty) = line[t];
                bool merge = grid[tx, ty] != 0;
                if (merge)
                {
                    score += grid[tx, ty];
                    coins += CoinsFor(grid[tx, ty]);
                    largest = Math.Max(largest, 2 * value);
                    stop = t + 1;
                }
                grid[tx, ty] += value;
                grid[ix, iy] = 0;
                slides.Add(new Slide(ix, iy, tx, ty, merge));
            }
        }
        return new MoveResult(slides.Count > 0, score, coins, slides, largest);
    }

    /// <summary>
    /// A new tile of <paramref name="high"/> when <paramref name="roll"/> (uniform in [0, 0.99]) is at least 0.9, else of
    /// <paramref name="low"/>, on the empty cell that <paramref name="pick"/> chooses from their count, listed row by row.
    /// </summary>
    /// <returns>The cell and value, or null on a full board.</returns>
    public (int X, int Y, int Value)? AddNewTile(float roll, Func<int, int> pick, int low = 2, int high = 4)
    {
        ArgumentNullException.ThrowIfNull(pick);
        var empty = new List<(int X, int Y)>();
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
                if (grid[x, y] == 0) empty.Add((x, y));
        if (empty.Count == 0) return null;
        int value = roll >= 0.9f ? high : low;
        var (cx, cy) = empty[Math.Clamp(pick(empty.Count), 0, empty.Count - 1)];
        grid[cx, cy] = value;
        return (cx, cy, value);
    }

    /// <summary>The round has ended: every cell filled and no two neighbours in a row or a column equal.</summary>
    public bool IsOver()
    {
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                int v = grid[x, y];
                if (v == 0) return false;
                if (x + 1 < SIZE && grid[x + 1, y] == v) return false;
                if (y + 1 < SIZE && grid[x, y + 1] == v) return false;
            }
        return true;
    }

    /// <summary>The k-th cell of line l, counted from the side the move goes to.</summary>
    private static (int X, int Y) Cell(Movement movement, int l, int k) => movement switch
    {
        Movement.left => (k, l),
        Movement.right => (SIZE - 1 - k, l),
        Movement.up => (l, k),
        _ => (l, SIZE - 1 - k),
    };
}

/// <summary>Turns a press and a release into a move: within 30° of an axis, any length; everything else is no move.</summary>
public static class SwipeJudge
{
    /// <param name="press">Screen pixels, y upward.</param>
    public static Movement Judge(Vector2 press, Vector2 release)
    {
        var d = release - press;
        d = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        bool level = d.Y > -0.5f && d.Y < 0.5f, upright = d.X > -0.5f && d.X < 0.5f;
        if (d.Y > 0 && upright) return Movement.up;
        if (d.Y < 0 && upright) return Movement.down;
        if (d.X < 0 && level) return Movement.left;
        if (d.X > 0 && level) return Movement.right;
        return Movement.none;
    }
}
