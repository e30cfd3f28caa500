namespace Quillo.Game.MiniGames.Memory;

/// <summary>
/// The pairs game's arithmetic, apart from any scene: how decks grow, how a deck is laid out in a grid, and what a cleared deck
/// scores and pays.
/// </summary>
public static class MemoryRules
{
    public const int MinPairs = 2;

    public const int MaxPairs = 7;

    /// <summary>
    /// The size of the next deck: every third deck one pair more, up to <see cref="MaxPairs"/>. <paramref name="levelAdd"/> counts the
    /// decks dealt since the pair count last grew.
    /// </summary>
    public static (int PairCount, int LevelAdd) NextDeck(int pairCount, int levelAdd)
    {
        if (levelAdd > 2)
        {
            levelAdd = 0;
            pairCount = Math.Min(pairCount + 1, MaxPairs);
        }
        return (pairCount, levelAdd + 1);
    }

    /// <summary>Steps a deck allows: one per pair tried, twice the pairs.</summary>
    public static int StepBudget(int pairCount) => 2 * pairCount;

    /// <summary>Rows are the whole part of the square root of the card count; columns take the rest, the last one perhaps short.</summary>
    public static (int Rows, int Columns) Grid(int cards)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cards, 1);
        int rows = (int)Math.Sqrt(cards);
        return (rows, (cards + rows - 1) / rows);
    }

    /// <summary>Coins a cleared deck adds to the run.</summary>
    public static int DeckCoins(int pairCount) => pairCount / 2 + 1;

    /// <summary>
    /// Points a cleared deck adds: ten a pair and one, times the steps used on the deck plus one (so a deck cleared with steps to
    /// spare scores less than one cleared on its last step).
    /// </summary>
    public static int DeckScore(int pairCount, int maxStep, int stepsLeft) => (10 * pairCount + 1) * (maxStep - stepsLeft + 1);

    /// <summary>The deck's motif numbers, each twice (0, 0, 1, 1, …), shuffled.</summary>
    public static List<int> Deal(int pairCount)
    {
        var deck = new List<int>(2 * pairCount);
        for (int k = 0; k < pairCount; k++)
        {
            deck.Add(k);
            deck.Add(k);
        }
        deck.Shuffle();
        return deck;
    }

    /// <summary>Where the line through <paramref name="ps1"/> and <paramref name="pe1"/> crosses the one through the other two; the origin for parallel lines.</summary>
    public static Vector2 LineIntersectionPoint(Vector2 ps1, Vector2 pe1, Vector2 ps2, Vector2 pe2)
    {
        float a1 = pe1.Y - ps1.Y, b1 = ps1.X - pe1.X, c1 = a1 * ps1.X + b1 * ps1.Y;
        float a2 = pe2.Y - ps2.Y, b2 = ps2.X - pe2.X, c2 = a2 * ps2.X + b2 * ps2.Y;
        float delta = a1 * b2 - a2 * b1;
        if (delta == 0) return Vector2.Zero;
        return new Vector2((b2 * c1 - b1 * c2) / delta, (a1 * c2 - a2 * c1) / delta);
    }
}

/// <summary>List helpers of the pairs game.</summary>
public static class Extensions
{
    /// <summary>
    /// Shuffles in place, every order equally likely: each swap partner comes from one random byte, drawn again while it falls in
    /// the uneven top of the byte's range. Lists longer than a byte can count draw their partners from the whole integer range.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        int n = list.Count;
        while (n > 1)
        {
            int k;
            if (n <= 255)
            {
                int limit = n * (255 / n);
                int b;
                do b = Dice.Range(0, 256);
                while (b >= limit);
                k = b % n;
            }
            else
            {
                k = Dice.Range(0, n);
            }
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
