/*
 * Checks the catalogue that ships with the game as data, not code: that its lists have the
 * expected sizes and that events, rewards and names exist for what they refer to. A second test
 * plays through a new player's first minutes with the real numbers, to see that the first reward
 * buys a meal. Both start from a FreshGame and then read the static data classes.
 */
using Quillo.Game.Data;

namespace Quillo.Tests.Data;

/// <summary>
/// The data classes hold their state in static members, and xUnit runs the classes of one
/// collection one after another, so they cannot disturb each other's state.
/// </summary>
[Collection(PetDataCollection.Name)]
public sealed class CatalogueTests
{
    /// <summary>
    /// The type must exist in the catalogue; a missing one ends the test with a null reference.
    /// </summary>
    private static List<DALPetItem> ItemsOf(string type) => DALItemType.GetObjById(type)!.m_itemList;

    [Fact]
    public void The_shipped_catalogue_holds_together()
    {
        using var game = new FreshGame();
        Assert.True(DALEvent.TestData());
        Assert.Equal(["S_happy", "S_hunger", "S_clean", "S_beauty", "S_sleep"], DALPetStatus.AllList().Select(s => s.StatusID));
        Assert.NotEmpty(MRCoin.GetList());
        Assert.Equal(100, MRCfg.DiamondsForDoubleCoin());

        var tops = ItemsOf("T_top");
        // Compares order as well as content: the tops must be listed from f02_1 to f02_15.
        Assert.Equal(Enumerable.Range(1, 15).Select(n => $"a/b/f02_{n}"), tops.Select(t => t.ResourceId));
        foreach (var type in new[] { "T_hair", "T_eyes", "T_headwear", "T_shoes" }) Assert.True(ItemsOf(type).Count >= 5, type);
        Assert.Equal(4, ItemsOf("T_pants").Count);
        Assert.Equal(4, ItemsOf("T_dress").Count);
        Assert.Equal("", ItemsOf("T_dress")[0].ResourceId);

        var rooms = new[] { "T_livingroom", "T_diningroom", "T_bedroom" }.Select(id => DALItemType.GetObjById(id)!).ToList();
        var kinds = rooms.SelectMany(r => r.m_childrenList).ToList();
        Assert.True(kinds.Count >= 10);
        Assert.All(rooms, r => Assert.NotEmpty(r.m_childrenList));
        Assert.All(kinds, k => Assert.Equal(3, k.m_itemList.Count));
        // Items with no upgrade time are left out, or the minimum would be 0. Of the rest, the
        // shortest takes a minute and the longest at least 10800 seconds.
        var upgrades = kinds.SelectMany(k => k.m_itemList).Select(i => i.UpgradeSeconds).Where(s => s > 0).ToList();
        Assert.Equal(60, upgrades.Min());
        Assert.True(upgrades.Max() >= 3 * 3600);

        var food = DALItemType.GetObjById("T_food")!;
        Assert.Equal(5, food.m_childrenList.Count);
        foreach (var category in food.m_childrenList)
        {
            Assert.Equal(6, category.m_itemList.Count);
            // A missing event gives null and a missing effect gives 0, and neither is greater than
            // 0, so both fail here with the item's id.
            Assert.All(category.m_itemList, f => Assert.True(DALEvent.E_EatItem(f.ItemId)?.StatusEffectDict.GetValueOrDefault("S_hunger") > 0, f.ItemId));
        }

        // Food gives no accelerator points, and all the rest together stay within 100, so the wrap never comes from the shipped catalogue.
        var foodIds = food.m_childrenList.SelectMany(c => c.m_itemList).Select(i => i.ItemId).ToHashSet();
        Assert.All(DALPetItem.AllList().Where(i => foodIds.Contains(i.ItemId)), i => Assert.Equal(0, i.ExpAcceloratorPoint));
        Assert.InRange(DALPetItem.AllList().Sum(i => i.ExpAcceloratorPoint), 1, 100);

        Assert.Equal(30, MRLevelExp.GetList().Count);
        // Levels count from 0, so the 30 rows are matched by rewards for levels 0 to 29.
        for (int level = 0; level < 30; level++) Assert.True(DALEvent.E_UpLevel(level)?.GiveCoins > 0, $"level {level}");
        Assert.True(MRGrade.GetList().Count >= 2);
        Assert.Contains(DALEvent.AllList(), e => e.EventStr.StartsWith("E_Touch:", StringComparison.Ordinal));
        Assert.Contains(DALEvent.AllList(), e => e.EventStr.StartsWith("E_BuyItem:", StringComparison.Ordinal));
        Assert.Contains(DALEvent.AllList(), e => e.EventStr.StartsWith("E_ActiveItem:", StringComparison.Ordinal));
        Assert.All(DALPetItem.AllList(), i => Assert.False(string.IsNullOrEmpty(Localization.Get(i.ItemId)), i.ItemId));
    }

    /// <summary>
    /// A new player pats her and plays one mini-game. Happiness from pats and from play (one point per 5 s) is experience;
    /// the first level-up's reward must buy a meal that is on sale at level 0, all within about two minutes. Coins that the
    /// coin earner adds on top are not counted.
    /// </summary>
    [Theory]
    [InlineData("head", 10, 1.5f, 60)]
    [InlineData("head", 6, 1.5f, 45)]
    [InlineData("body", 8, 1.5f, 60)]
    [InlineData("hand", 5, 1.5f, 90)]
    public void First_pats_and_one_mini_game_pay_for_a_meal_within_two_minutes(string spot, int pats, float secondsPerPat, float playSeconds)
    {
        using var game = new FreshGame();
        // The meal must be paid from the reward alone, so the purse has to start empty.
        Assert.Equal(0, DALPetExp.s_m_coinCount);
        var pat = DALEvent.E_Touch(spot)!;
        for (int i = 0; i < pats; i++) DALPetStatus.UpdateStatusByEffectDict(pat.StatusEffectDict);
        // One point for 5 seconds: 60 seconds of play add 12 points.
        DALPetStatus.GetStatusObj_Happy()!.AddValue(playSeconds / 5);
        const float screens = 20;
        // The 20 seconds stand for time spent on screens between. The slowest row comes to 5 × 1.5
        // + 90 + 20 = 117.5 seconds, just inside the limit.
        Assert.True(pats * secondsPerPat + playSeconds + screens <= 120);

        var reward = DALPetExp.UpLevel();
        Assert.NotNull(reward);
        // UpLevel has already raised the level, and the reward is filed under the level just left:
        // going from 0 to 1 looks up 0.
        var paid = DALEvent.E_UpLevel(DALPetExp.s_m_currentLevel - 1)!;
        DALPetExp.AddCoin(paid.GiveCoins);

        // The cheapest meal whose category and item are both open at level 0; a food still locked
        // would prove nothing.
        var meal = DALItemType.GetObjById("T_food")!.m_childrenList.Where(c => c.UnlockLevel <= 0)
            .SelectMany(c => c.m_itemList).Where(f => f.UnlockLevel <= 0).MinBy(f => f.UnlockCoins)!;
        // SubCoin must give back the full price, which shows that the purse covered it.
        Assert.Equal(meal.UnlockCoins, DALPetExp.SubCoin(meal.UnlockCoins));
        meal.Buy();
        Assert.NotNull(meal.Eat());
    }
}
