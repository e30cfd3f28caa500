using System.Globalization;

namespace Quillo.Game.MiniGames.MathQuiz;

/// <summary>
/// One question of the quiz: the shown operands and sign, the right answer, and three wrong ones in the order they were made. Made at
/// random for a level: level 1 asks additions of small numbers; from level 2 on come subtraction, multiplication and division,
/// with numbers growing by five a level.
/// </summary>
public sealed record MathQuestion(float X, int Operation, float Y, float Right, IReadOnlyList<float> Wrong)
{
    public const int Add = 1, Subtract = 2, Multiply = 3, Divide = 4;

    public string Sign => Operation switch { Add => "+", Subtract => "-", Multiply => "×", _ => "÷" };

    /// <summary>The question as shown, with no spaces: "12+7".</summary>
    public string Expression => Text(X) + Sign + Text(Y);

    /// <summary>A number as the quiz shows it.</summary>
    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A new question for a level (1 and up), each number drawn from a half-open range by the game's dice.</summary>
    public static MathQuestion Make(int level)
    {
        int l = Math.Max(1, level);
        int operation = l == 1 ? Add : Dice.Range(1, 5);
        int a = Dice.Range(5 * l - 5, 5 * l + 5);
        switch (operation)
        {
            case Add:
                return For(Add, a, Dice.Range(1, 5 * l + 5));
            case Subtract:
                return For(Subtract, a, Dice.Range(1, a + 1));
            case Multiply:
                return For(Multiply, a, Dice.Range(1, 2 * l + 1));
            default:
                {
                    int p = Dice.Range(1, 2 * l + 1), y = Dice.Range(1, 2 * l + 1);
                    return For(Divide, p * y, y);
                }
        }
    }

    /// <summary>The question with these shown operands: its right answer and its three wrong ones, each made by its own rule.</summary>
    public static MathQuestion For(int operation, float x, float y)
    {
        switch (operation)
        {
            case Add:
                {
                    float r = x + y;
                    float w1 = x - y < 0 ? y - x : x - y;
                    if (w1 == r) w1 = 2 * r;
                    float w2 = r + 1 == w1 ? r + 2 : r + 1;
                    return new MathQuestion(x, operation, y, r, [w1, w2, r - 1]);
                }
            case Subtract:
                {
                    float r = x - y;
                    return new MathQuestion(x, operation, y, r, [r + 1, r - 1, x + y]);
                }
            case Multiply:
                {
                    float r = x * y;
                    return new MathQuestion(x, operation, y, r, [r + y, r - 1, r + 1]);
                }
            case Divide:
                {
                    float r = x / y;
                    float w1 = x - y == r ? x + y : x - y;
                    float w3 = x * y == r ? 2 * r : x * y;
                    return new MathQuestion(x, operation, y, r, [w1, r + 1, w3]);
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(operation), operation, "1 +, 2 -, 3 ×, 4 ÷.");
        }
    }

    /// <summary>
    /// Deals the answers onto the four buttons: the right one on a random button, the wrong ones in random order on the others.
    /// </summary>
    public (float[] Shown, int TrueId) Deal()
    {
        var left = new List<float>(Wrong);
        int trueId = Dice.Range(0, 4);
        var shown = new float[4];
        shown[trueId] = Right;
        for (int i = 0; i < 4; i++)
        {
            if (i == trueId) continue;
            int pick = Dice.Range(0, left.Count);
            shown[i] = left[pick];
            left.RemoveAt(pick);
        }
        return (shown, trueId);
    }

    /// <summary>The score at which a level rises to the next: 50, 300, 500, then L × (L − 2) × 100 (800, 1500, 2400, …).</summary>
    public static int LevelThreshold(int level) => level switch
    {
        <= 1 => 50,
        2 => 300,
        3 => 500,
        _ => level * (level - 2) * 100,
    };

    /// <summary>The part of the bar a right answer refills: 0.17 at level 1, a little less each level.</summary>
    public static float BarRefill(int level) => 0.17f - 0.007f * (level - 1);

    /// <summary>The font size of an answer by the length of its text, in the quiz's own units.</summary>
    public static int FontSizeFor(string answer) => answer.Length switch
    {
        1 => 210,
        2 => 200,
        3 => 140,
        4 => 100,
        _ => 75,
    };
}
