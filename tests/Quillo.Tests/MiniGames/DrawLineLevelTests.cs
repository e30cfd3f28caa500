/*
 * Checks the parts of the line puzzle that need no running scene: the committed boards, the
 * reading of their text, a cell's neighbours, the cells a drag passes and the lookup of a child by
 * tag. DrawLineLevels.Pairs turns a board's text into pairs of cell indices, DrawLineSolver.Solve
 * joins them, and Fault checks the answer again from the pairs alone. Cells are numbered row by
 * row from the top left, so on a board five wide cell 7 is row 1, column 2.
 */
using Quillo.Content.MiniGames;
using Quillo.Game.MiniGames.DrawLine;

namespace Quillo.Tests.MiniGames;

/// <summary>The committed levels, the board's neighbours, the walk of a quick drag and the child lookup.</summary>
public sealed class DrawLineLevelTests
{
    // Cells a player can draw in one level's 20 s, at a little under two a second, thinking included.
    private const int CellsWithinTime = 40;

    [Fact]
    public void Every_level_of_the_four_growing_missions_can_be_joined_without_crossings_within_its_time()
    {
        var missions = DrawLineLevels.Missions;
        Assert.Equal([5, 6, 7, 8], missions.Select(m => m.Size));
        foreach (var (size, boards) in missions)
        {
            Assert.True(boards.Length >= 10, $"The {size}x{size} mission has only {boards.Length} levels.");
            foreach (var board in boards)
            {
                var pairs = DrawLineLevels.Pairs(board);
                Assert.Equal(size, board.Split('/').Length);
                Assert.InRange(pairs.Count, 2, DrawLineArt.PairColours.Length);
                // The solver raises the total detour two cells at a time from zero, so the first
                // set of paths it finds is the shortest, and the time limit below is judged on the
                // least drawing the board needs.
                var paths = DrawLineSolver.Solve(size, pairs);
                Assert.True(paths is not null, $"No solution for {board}.");
                Assert.Null(DrawLineSolver.Fault(size, pairs, paths));
                // The starting dot is pressed rather than drawn, so a path of five cells counts as
                // four.
                Assert.True(paths.Sum(p => p.Count - 1) <= CellsWithinTime, $"{board} needs {paths.Sum(p => p.Count - 1)} cells of drawing.");
            }
        }
    }

    /// <summary>
    /// In the first board the pairs sit in opposite corners, so any line for A parts the two Bs. In
    /// the second each pair has a column to itself. In the third A at 0 can only leave through cell
    /// 3, which is also the only free way into B at 6.
    /// </summary>
    [Theory]
    [InlineData("A.B/.../B.A", false)]
    [InlineData("A.B/.../A.B", true)]
    [InlineData("AB./.../BA.", false)]
    public void The_solver_tells_a_board_that_cannot_be_joined(string board, bool solvable) =>
        Assert.Equal(solvable, DrawLineSolver.Solve(3, DrawLineLevels.Pairs(board)) is not null);

    /// <summary>
    /// The letters that cannot be paired here are a single B, a single A and three As.
    /// </summary>
    [Theory]
    [InlineData("AB/A.")]
    [InlineData("A../.../...")]
    [InlineData("A.A/.A./...")]
    public void A_board_with_an_odd_letter_or_a_short_row_is_refused(string board) =>
        Assert.Throws<FormatException>(() => DrawLineLevels.Pairs(board));

    /// <summary>
    /// The order of the neighbours is checked too, and a side beyond the edge is left out: cell 4,
    /// at the top right of five columns, has only 3 to its left and 9 below.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 13, 11, 7, 17 })]
    [InlineData(0, new[] { 1, 5 })]
    [InlineData(4, new[] { 3, 9 })]
    [InlineData(24, new[] { 23, 19 })]
    [InlineData(10, new[] { 11, 5, 15 })]
    public void A_cell_knows_its_edge_neighbours_right_left_up_down(int index, int[] neighbours)
    {
        // The grid's size is static, so it is set here before the neighbours are worked out.
        GameManager.numberOfRows = GameManager.numberOfColumns = 5;
        var cell = new GridCell { index = index };
        // Before DefineAdjacents a cell has no neighbours, so even cell 12 denies 13.
        Assert.False(cell.OneOfAdjacents(13));
        cell.DefineAdjacents(index / 5, index % 5);
        Assert.Equal(neighbours, cell.adjacents);
        // Six further on is the cell diagonally down and to the right, or one off the board, and
        // neither is a neighbour.
        Assert.False(cell.OneOfAdjacents(index + 6));
    }

    /// <summary>
    /// Points are in cell units, x for the column and y for the row. A drag through a corner, from
    /// cell 0 to cell 6, steps down to 5 first, and the stretch left of the grid in the fourth case
    /// adds no cells.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4.5f, 0.5f, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(4.5f, 4.5f, 4.5f, 0.2f, new[] { 24, 19, 14, 9, 4 })]
    [InlineData(0.5f, 0.5f, 1.5f, 1.5f, new[] { 0, 5, 6 })]
    [InlineData(-2f, 2.5f, 1.5f, 2.5f, new[] { 10, 11 })]
    [InlineData(2.5f, 2.5f, 2.7f, 2.2f, new[] { 12 })]
    public void A_quick_drag_passes_every_cell_between_its_two_points(float x0, float y0, float x1, float y1, int[] cells)
    {
        var walked = new List<int>();
        GridWalk.Cells(new Vector2(x0, y0), new Vector2(x1, y1), 5, 5, walked);
        Assert.Equal(cells, walked);
    }

    [Fact]
    public void Any_drag_inside_the_grid_walks_edge_to_edge_from_its_start_cell_to_its_end_cell()
    {
        // The fixed seed repeats the same drags, so a failing one can be found again.
        var random = new Random(7);
        var walked = new List<int>();
        for (int n = 0; n < 2000; n++)
        {
            var from = new Vector2(random.NextSingle() * 8, random.NextSingle() * 8);
            var to = new Vector2(random.NextSingle() * 8, random.NextSingle() * 8);
            walked.Clear();
            GridWalk.Cells(from, to, 8, 8, walked);
            Assert.Equal((int)from.Y * 8 + (int)from.X, walked[0]);
            Assert.Equal((int)to.Y * 8 + (int)to.X, walked[^1]);
            // Row and column distance together must be one, which rules out diagonal steps, jumps
            // and a cell listed twice in a row.
            for (int i = 1; i < walked.Count; i++)
                Assert.Equal(1, Math.Abs(walked[i] / 8 - walked[i - 1] / 8) + Math.Abs(walked[i] % 8 - walked[i - 1] % 8));
        }
    }

    /// <summary>
    /// Two children share the tag to show that the first wins, and the tagged grandchild shows that
    /// the search stops at direct children.
    /// </summary>
    [Fact]
    public void The_child_lookup_finds_the_first_direct_child_with_the_tag()
    {
        var dot = new Node("Dot") { Tag = "GridCellContent" };
        var second = new Node("Second") { Tag = "GridCellContent" };
        var deep = new Node("Deep") { Tag = "Deeper" };
        var cell = new Node("Cell") { new Node("background"), dot, second, new Node("Holder") { deep } };
        Assert.Same(dot, FindChildByTag.Find(cell, "GridCellContent"));
        Assert.Null(FindChildByTag.Find(cell, "Deeper"));
        Assert.Null(FindChildByTag.Find(cell, ""));
        Assert.Null(FindChildByTag.Find(null, "GridCellContent"));
    }
}
