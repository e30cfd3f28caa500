/*
 * Checks the question maker at two levels. Fixed operands go through For, which pins the exact
 * right and wrong answers, while seeded random questions go through Make and Deal, which are held
 * to rules that every question must meet. The small tables for level thresholds, bar refill and
 * font size are compared value by value. No scene or controller is needed.
 */
using Quillo.Game.MiniGames.MathQuiz;

namespace Quillo.Tests.MiniGames;

/// <summary>The quiz's question maker and its tables: every question has exactly one right answer among the four shown.</summary>
public sealed class MathQuestionTests
{
    /// <summary>
    /// The order of the wrong answers matters here, and they may repeat each other: 6÷3 gives 3
    /// twice. They may not equal the right one: for 4÷2 the difference 4-2 would be 2, the answer
    /// itself, and the list holds the sum 6 instead.
    /// </summary>
    [Theory]
    [InlineData(MathQuestion.Divide, 6, 3, 2, new float[] { 3, 3, 18 })]
    [InlineData(MathQuestion.Divide, 1, 1, 1, new float[] { 0, 2, 2 })]
    [InlineData(MathQuestion.Divide, 4, 2, 2, new float[] { 6, 3, 8 })]
    [InlineData(MathQuestion.Add, 0, 4, 4, new float[] { 8, 5, 3 })]
    [InlineData(MathQuestion.Add, 12, 7, 19, new float[] { 5, 20, 18 })]
    [InlineData(MathQuestion.Add, 3, 4, 7, new float[] { 1, 8, 6 })]
    [InlineData(MathQuestion.Subtract, 9, 9, 0, new float[] { 1, -1, 18 })]
    [InlineData(MathQuestion.Multiply, 7, 3, 21, new float[] { 24, 20, 22 })]
    public void Each_sign_makes_its_right_and_wrong_answers_by_its_rule(int operation, float x, float y, float right, float[] wrong)
    {
        var question = MathQuestion.For(operation, x, y);
        Assert.Equal(right, question.Right);
        Assert.Equal(wrong, question.Wrong);
    }

    [Fact]
    public void Thousands_of_questions_at_every_level_show_the_right_answer_exactly_once_and_it_is_right()
    {
        // A fixed seed makes the 25 × 800 = 20,000 questions the same on each run, so a failure
        // can be repeated.
        Dice.Seed(7);
        for (int level = 1; level <= 25; level++)
            for (int n = 0; n < 800; n++)
            {
                var q = MathQuestion.Make(level);
                // Works the answer out again from the operands alone, so that Right is not checked
                // against itself.
                float truth = q.Operation switch
                {
                    MathQuestion.Add => q.X + q.Y,
                    MathQuestion.Subtract => q.X - q.Y,
                    MathQuestion.Multiply => q.X * q.Y,
                    _ => q.X / q.Y,
                };
                // Exact float equality holds because the operands divide without remainder, as
                // checked further down.
                Assert.Equal(truth, q.Right);
                Assert.DoesNotContain(q.Right, q.Wrong);
                var (shown, trueId) = q.Deal();
                Assert.Equal(4, shown.Length);
                Assert.Equal(q.Right, shown[trueId]);
                // Counts by value, not by index: a wrong answer equal to the right one would give
                // the player two correct buttons.
                Assert.Single(shown, v => v == q.Right);
                // The other three are the wrong answers, each used once.
                Assert.Equal(q.Wrong.Order(), shown.Where((_, i) => i != trueId).Order());
                // A zero divisor fails here too, since a float remainder by zero is NaN and not 0.
                if (q.Operation == MathQuestion.Divide) Assert.Equal(0, q.X % q.Y);
                if (level == 1)
                {
                    Assert.Equal(MathQuestion.Add, q.Operation);
                    Assert.InRange(q.X, 0, 9);
                    Assert.InRange(q.Y, 1, 9);
                }
            }
    }

    [Fact]
    public void Level_two_and_above_ask_all_four_signs()
    {
        Dice.Seed(3);
        // Starts at level 2 because level 1 only adds. With 400 draws, a sign that is missing from
        // the set is practically never down to chance.
        var signs = Enumerable.Range(0, 400).Select(_ => MathQuestion.Make(2).Sign).ToHashSet();
        Assert.Equal(new HashSet<string> { "+", "-", "×", "÷" }, signs);
    }

    /// <summary>
    /// The threshold of a level is the score that ends it: at 50 points the player moves from level
    /// 1 to level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 300)]
    [InlineData(3, 500)]
    [InlineData(4, 800)]
    [InlineData(5, 1500)]
    [InlineData(6, 2400)]
    public void Levels_rise_at_their_thresholds(int level, int threshold) => Assert.Equal(threshold, MathQuestion.LevelThreshold(level));

    [Theory]
    [InlineData(1, 0.17f)]
    [InlineData(10, 0.107f)]
    public void A_right_answer_refills_less_of_the_bar_at_higher_levels(int level, float refill) => Assert.Equal(refill, MathQuestion.BarRefill(level), 5);

    /// <summary>
    /// The length counts characters, minus sign included: "-12" has three and gets 140, while "12"
    /// has two and gets 200.
    /// </summary>
    [Theory]
    [InlineData("7", 210)]
    [InlineData("12", 200)]
    [InlineData("-12", 140)]
    [InlineData("1500", 100)]
    [InlineData("12000", 75)]
    public void Answer_texts_shrink_with_their_length(string answer, int size) => Assert.Equal(size, MathQuestion.FontSizeFor(answer));

    [Fact]
    public void A_question_reads_without_spaces() => Assert.Equal("12+7", MathQuestion.For(MathQuestion.Add, 12, 7).Expression);
}
