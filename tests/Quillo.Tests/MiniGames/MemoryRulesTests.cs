/*
 * Checks the pairs game's rules as plain functions, without a scene or controller: deck growth,
 * grid shape, step budget, score, coins, dealing, shuffling and line crossing. Most are tables of
 * fixed inputs and results. Dealing is random, so only its contents are checked, and the shuffle
 * is judged by counting orders over many runs.
 */
using Quillo.Game.MiniGames.Memory;

namespace Quillo.Tests.MiniGames;

public sealed class MemoryRulesTests
{
    [Fact]
    public void Decks_grow_by_a_pair_every_third_deal_up_to_seven()
    {
        // NextDeck keeps no state, so the pair count and the counter beside it are fed back in on
        // each turn. Three decks of each size from 2 to 6 make 15, and the remaining five stay at
        // 7.
        int pairs = 2, levelAdd = 0;
        var sizes = new List<int>();
        for (int deck = 0; deck < 20; deck++)
        {
            (pairs, levelAdd) = MemoryRules.NextDeck(pairs, levelAdd);
            sizes.Add(pairs);
        }
        Assert.Equal([2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 7, 7, 7], sizes);
    }

    /// <summary>
    /// For 14 cards the root is 3.74, so 3 rows, and 14 / 3 rounds up to 5 columns, which leaves
    /// one of the 15 places empty.
    /// </summary>
    [Theory]
    // cards, rows, columns
    [InlineData(4, 2, 2)]
    [InlineData(6, 2, 3)]
    [InlineData(8, 2, 4)]
    [InlineData(10, 3, 4)]
    [InlineData(12, 3, 4)]
    [InlineData(14, 3, 5)]
    public void A_deck_lies_in_rows_of_the_whole_square_root_and_as_many_columns_as_needed(int cards, int rows, int columns) =>
        Assert.Equal((rows, columns), MemoryRules.Grid(cards));

    /// <summary>
    /// The points in each row equal (10 × pairs + 1) × (steps used + 1). With 2 pairs and 1 of 4
    /// steps left, 3 were used: 21 × 4 = 84. Coins halve the pairs rounding down, so 7 pairs pay 3
    /// + 1 = 4.
    /// </summary>
    [Theory]
    // pairs, budget, steps left at the clear, points, coins
    [InlineData(2, 4, 1, 84, 2)]
    [InlineData(2, 4, 2, 63, 2)]
    [InlineData(3, 6, 0, 217, 2)]
    [InlineData(4, 8, 4, 205, 3)]
    [InlineData(7, 14, 7, 568, 4)]
    public void A_cleared_deck_scores_by_the_steps_used_and_pays_half_its_pairs_and_one(int pairs, int budget, int left, int points, int coins)
    {
        Assert.Equal(budget, MemoryRules.StepBudget(pairs));
        Assert.Equal(points, MemoryRules.DeckScore(pairs, budget, left));
        Assert.Equal(coins, MemoryRules.DeckCoins(pairs));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_deal_holds_every_motif_twice(int pairs)
    {
        var deck = MemoryRules.Deal(pairs);
        Assert.Equal(2 * pairs, deck.Count);
        Assert.All(deck.GroupBy(k => k), g => Assert.Equal(2, g.Count()));
        // Motifs are numbered from 0 without gaps, so they can serve as indexes into the card
        // pictures.
        Assert.Equal(Enumerable.Range(0, pairs), deck.Distinct().Order());
    }

    [Fact]
    public void The_shuffle_makes_every_order_about_equally_often_and_keeps_the_items()
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            var list = new List<int> { 0, 1, 2 };
            list.Shuffle();
            string key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // Each of the 6 orders is expected 1000 times in 6000. The standard deviation is about 29,
        // so a band of 150 either way almost never fails by chance yet still exposes a biased
        // shuffle.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));

        var many = Enumerable.Range(0, 300).ToList();
        many.Shuffle();
        Assert.Equal(Enumerable.Range(0, 300), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 300), many);
    }

    /// <summary>
    /// The first two rows cross at the middle of both segments, such as x = (-200 + 420) / 2 = 110.
    /// The last has the parallel lines y = 0 and y = 1, for which the result is (0, 0) and not an
    /// error, so a caller cannot tell it from a real crossing at the origin.
    /// </summary>
    [Theory]
    // two lines through (x1, y1)-(x2, y2) and (x3, y3)-(x4, y4), and where they cross
    [InlineData(-200, 250, 420, -200, -200, -200, 420, 250, 110, 25)]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, 1, 1)]
    [InlineData(0, 0, 1, 0, 0, 1, 1, 1, 0, 0)]
    public void Lines_cross_where_both_formulas_agree_and_parallel_ones_at_the_origin(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, float x, float y)
    {
        var p = MemoryRules.LineIntersectionPoint(new(x1, y1), new(x2, y2), new(x3, y3), new(x4, y4));
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }
}
