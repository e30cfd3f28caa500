/*
 * Calls the static rule methods of the shop's components directly with plain values, so no scene,
 * saved data or frame is needed.
 */
using System.Globalization;
using Quillo.Game.App;

namespace Quillo.Tests.App;

/// <summary>The food shop's pure rules: when a category is locked, how the coin count closes in, and how a food's hunger reads.</summary>
public sealed class FoodShopRules
{
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(5, 2, false)]
    public void A_category_is_locked_only_below_its_level(int level, int unlock, bool locked) =>
        Assert.Equal(locked, LockFoodUI.IsLocked(level, unlock));

    [Theory]
    [InlineData(0, 100)]
    [InlineData(100, 0)]
    [InlineData(37, 38)]
    public void The_coin_count_moves_toward_the_target_and_lands_on_it(float shown, int target)
    {
        float next = NowCoinsCountUpdater.Step(shown, target);
        // The first step must already bring the count closer, whether it rises or falls, even when
        // only one coin is missing.
        Assert.True(Math.Abs(target - next) < Math.Abs(target - shown));
        // The limit of 200 steps makes a count that stalls fail the assertion below instead of
        // looping forever.
        for (int i = 0; i < 200 && (int)MathF.Round(next, MidpointRounding.ToEven) != target; i++) next = NowCoinsCountUpdater.Step(next, target);
        Assert.Equal(target, (int)MathF.Round(next, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Zero takes a plus sign, and the decimal mark follows the culture: 12.5 reads "+12,5%" in
    /// German.
    /// </summary>
    [Theory]
    [InlineData(20, "en-US", "+20%")]
    [InlineData(12.5, "en-US", "+12.5%")]
    [InlineData(12.5, "de-DE", "+12,5%")]
    [InlineData(-5, "en-US", "-5%")]
    [InlineData(0, "en-US", "+0%")]
    public void Hunger_reads_as_a_signed_percentage_in_the_culture(double value, string culture, string text) =>
        Assert.Equal(text, PickFoodLoader.HungerText(value, CultureInfo.GetCultureInfo(culture)));
}
