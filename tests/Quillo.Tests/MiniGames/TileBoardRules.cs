/*
 * Checks the sliding-tile board without a scene: moves with their score, coins and slide records,
 * the end of a round, new tiles, swipes and coins per merge. Each test builds its own TileBoard
 * and fills it through the [x, y] indexer, x counted from the left and y from the top, so no state
 * passes between tests. Board lays rows out, Row and Column read a line back, and Cell turns one
 * line towards the side a move goes to. AddNewTile gets its roll and pick as arguments, which
 * makes its results exact.
 */
using Quillo.Game.MiniGames.Tiles;

namespace Quillo.Tests.MiniGames;

public sealed class TileBoardRules
{
    // A board from rows written top to bottom.
    private static TileBoard Board(params int[][] rows)
    {
        var board = new TileBoard();
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                board[x, y] = rows[y][x];
        return board;
    }

    private static int[] Row(TileBoard board, int y) => [.. Enumerable.Range(0, 4).Select(x => board[x, y])];

    private static int[] Column(TileBoard board, int x) => [.. Enumerable.Range(0, 4).Select(y => board[x, y])];

    /// <summary>
    /// The score adds the value of one tile of each merging pair, not of the tile made: 32, 32, 64,
    /// 64 scores 32 + 64 = 96 and pays 2 + 2 coins. Pairs form from the side moved to, so 8, 8, 8
    /// becomes 16, 8, and a tile just made does not merge again in the same move.
    /// </summary>
    [Theory]
    // one line, counted from the side it moves to; the line after; score; coins
    [InlineData(new[] { 2, 2, 2, 2 }, new[] { 4, 4, 0, 0 }, 4, 0)]
    [InlineData(new[] { 2, 2, 4, 0 }, new[] { 4, 4, 0, 0 }, 2, 0)]
    [InlineData(new[] { 4, 0, 0, 4 }, new[] { 8, 0, 0, 0 }, 4, 0)]
    [InlineData(new[] { 0, 0, 0, 2 }, new[] { 2, 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 2, 2, 4, 4 }, new[] { 4, 8, 0, 0 }, 6, 0)]
    [InlineData(new[] { 4, 2, 2, 0 }, new[] { 4, 4, 0, 0 }, 2, 0)]
    [InlineData(new[] { 8, 8, 8, 0 }, new[] { 16, 8, 0, 0 }, 8, 0)]
    [InlineData(new[] { 16, 16, 0, 0 }, new[] { 32, 0, 0, 0 }, 16, 1)]
    [InlineData(new[] { 32, 32, 64, 64 }, new[] { 64, 128, 0, 0 }, 96, 4)]
    [InlineData(new[] { 512, 512, 0, 0 }, new[] { 1024, 0, 0, 0 }, 512, 20)]
    [InlineData(new[] { 1024, 0, 1024, 2 }, new[] { 2048, 2, 0, 0 }, 1024, 40)]
    [InlineData(new[] { 8192, 8192, 0, 0 }, new[] { 16384, 0, 0, 0 }, 8192, 320)]
    [InlineData(new[] { 16384, 16384, 0, 0 }, new[] { 32768, 0, 0, 0 }, 16384, 0)]
    public void Every_move_direction_slides_and_merges_a_line_toward_its_side_once_per_tile(int[] line, int[] after, int score, int coins)
    {
        foreach (var movement in new[] { Movement.left, Movement.right, Movement.up, Movement.down })
        {
            // The line laid in row 1 or column 2 so that index 0 sits at the side the move goes to; the other lines stay empty.
            var board = new TileBoard();
            for (int k = 0; k < 4; k++)
            {
                var (x, y) = Cell(movement, k);
                board[x, y] = line[k];
            }
            var result = board.Move(movement);
            int[] got = [.. Enumerable.Range(0, 4).Select(k => Cell(movement, k)).Select(c => board[c.X, c.Y])];
            Assert.Equal(after, got);
            Assert.Equal(score, result.Score);
            Assert.Equal(coins, result.Coins);
            Assert.True(result.Success);
            // Merging keeps the sum and Move adds no new tile, so an equal total also shows that
            // the other lines stayed empty.
            Assert.Equal(line.Sum(), board.grid.Cast<int>().Sum());
        }
    }

    /// <summary>
    /// Laying and reading back both use this mapping, so one expected array serves all four
    /// directions. For right, k = 0 is x = 3 and k = 3 is x = 0.
    /// </summary>
    private static (int X, int Y) Cell(Movement movement, int k) => movement switch
    {
        Movement.left => (k, 1),
        Movement.right => (3 - k, 1),
        Movement.up => (2, k),
        _ => (2, 3 - k),
    };

    [Fact]
    public void A_move_that_changes_nothing_reports_no_success_and_the_slides_name_each_tile_and_where_it_went()
    {
        // Every row is already packed to the left with no equal neighbours, so a left move has
        // nothing to do.
        var stuck = Board([2, 4, 0, 0], [8, 0, 0, 0], [0, 0, 0, 0], [16, 2, 4, 8]);
        var result = stuck.Move(Movement.left);
        Assert.False(result.Success);
        Assert.Empty(result.Slides);
        Assert.Equal([2, 4, 0, 0], Row(stuck, 0));

        // This goes on with the same board. Column 0 holds 2, 8, 0, 16 from the top; the 8 drops
        // to y = 2 and the 2 follows to y = 1.
        var result2 = stuck.Move(Movement.down);
        Assert.True(result2.Success);
        Assert.Equal([0, 2, 8, 16], Column(stuck, 0));
        Assert.Equal([0, 0, 4, 2], Column(stuck, 1));
        Assert.Contains(new Slide(0, 1, 0, 2, false), result2.Slides);
        Assert.Contains(new Slide(0, 0, 0, 1, false), result2.Slides);
        Assert.Contains(new Slide(1, 0, 1, 2, false), result2.Slides);
        Assert.Equal(0, result2.LargestMerge);

        // Only the moving tile gets a slide, from x = 0 to x = 3, flagged as merged. LargestMerge
        // is the value made, 128, while the score counts 64.
        var merge = Board([0, 0, 0, 0], [64, 0, 0, 64], [0, 0, 0, 0], [0, 0, 0, 0]).Move(Movement.right);
        Assert.Equal([new Slide(0, 1, 3, 1, true)], merge.Slides);
        Assert.Equal(128, merge.LargestMerge);
    }

    /// <summary>
    /// The second case ends in an equal pair in the bottom row, the third has one gap, and the
    /// fourth has two 8s above each other in the last column.
    /// </summary>
    [Theory]
    // rows top to bottom; over
    [InlineData(new[] { 2, 4, 2, 4, 4, 2, 4, 2, 2, 4, 2, 4, 4, 2, 4, 2 }, true)]
    [InlineData(new[] { 2, 4, 2, 4, 4, 2, 4, 2, 2, 4, 2, 4, 4, 2, 4, 4 }, false)]
    [InlineData(new[] { 2, 4, 2, 4, 4, 2, 4, 2, 2, 4, 2, 4, 4, 2, 4, 0 }, false)]
    [InlineData(new[] { 2, 4, 2, 4, 4, 2, 4, 2, 2, 4, 2, 8, 4, 2, 4, 8 }, false)]
    public void The_round_ends_only_on_a_full_board_without_an_equal_pair_in_a_row_or_a_column(int[] cells, bool over)
    {
        var board = new TileBoard();
        for (int i = 0; i < 16; i++) board[i % 4, i / 4] = cells[i];
        Assert.Equal(over, board.IsOver());
        // IsOver must agree with Move: once the round is over, all four directions have to fail.
        if (!over) return;
        foreach (var movement in new[] { Movement.left, Movement.right, Movement.up, Movement.down })
            Assert.False(board.Move(movement).Success);
    }

    /// <summary>
    /// The pick skips the filled corner: 0 is (1, 0), 3 is the first cell of the next row, and 14
    /// is the last cell.
    /// </summary>
    [Theory]
    // roll, pick among the empty cells, cell x, y, value
    [InlineData(0.0f, 0, 1, 0, 2)]
    [InlineData(0.89f, 3, 0, 1, 2)]
    [InlineData(0.9f, 2, 3, 0, 4)]
    [InlineData(0.99f, 14, 3, 3, 4)]
    public void A_new_tile_takes_an_empty_cell_counted_row_by_row_and_is_a_4_from_a_roll_of_0_9(float roll, int pick, int x, int y, int value)
    {
        var board = Board([2, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]);
        var added = board.AddNewTile(roll, n =>
        {
            // The callback receives the number of empty cells, here 16 - 1, and returns an index
            // below it.
            Assert.Equal(15, n);
            return pick;
        });
        Assert.Equal((x, y, value), added);
        Assert.Equal(value, board[x, y]);
        Assert.Equal(2, board.Filled);
    }

    [Fact]
    public void A_full_board_takes_no_new_tile()
    {
        var board = new TileBoard();
        // The values cycle through 2, 4 and 8, so no cell is 0.
        for (int i = 0; i < 16; i++) board[i % 4, i / 4] = 2 << (i % 3);
        Assert.Null(board.AddNewTile(0.5f, _ => 0));
        Assert.Equal(16, board.Filled);
    }

    /// <summary>
    /// A drag of (80, 40) lies about 26.6° off the x axis and counts as right; (50, 87) is about
    /// 29.9° off vertical and counts as up. Half a pixel is already enough, but no movement gives
    /// none.
    /// </summary>
    [Theory]
    // from, to (screen pixels, y up); the move
    [InlineData(100, 100, 100, 300, Movement.up)]
    [InlineData(100, 300, 100, 100, Movement.down)]
    [InlineData(300, 100, 100, 100, Movement.left)]
    [InlineData(100, 100, 300, 100, Movement.right)]
    [InlineData(100, 100, 100.5f, 100, Movement.right)]
    [InlineData(100, 100, 180, 140, Movement.right)]
    [InlineData(100, 100, 100, 100, Movement.none)]
    [InlineData(100, 100, 200, 200, Movement.none)]
    [InlineData(100, 100, 0, 0, Movement.none)]
    [InlineData(100, 100, 160, 170, Movement.none)]
    [InlineData(100, 100, 150, 187, Movement.up)]
    public void A_swipe_within_30_degrees_of_an_axis_moves_that_way_and_any_other_does_nothing(float x0, float y0, float x1, float y1, Movement expected) =>
        Assert.Equal(expected, SwipeJudge.Judge(new Vector2(x0, y0), new Vector2(x1, y1)));

    /// <summary>
    /// The argument is the value of one merging tile, so 16 pays 1 coin for the 32 it makes.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(8, 0)]
    [InlineData(16, 1)]
    [InlineData(64, 2)]
    [InlineData(256, 5)]
    [InlineData(4096, 160)]
    [InlineData(16384, 0)]
    public void Coins_per_merge_follow_the_value_of_the_merging_tiles(int value, int coins) => Assert.Equal(coins, TileBoard.CoinsFor(value));
}
