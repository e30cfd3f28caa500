/*
 * Checks the shop rules of ItemSelectorScreen: what TryBuy charges and reports, which controls
 * ControlsFor turns on, and how Next steps around hidden items. Coins, level and items are static
 * state behind DALPetExp and DALPetItem, so each test that touches them opens a FreshGame first,
 * sets coins or level, calls the screen's static method and reads the state back. The collection
 * keeps xUnit from running this class beside others that belong to it and share that state.
 */
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Tests.Data;

namespace Quillo.Tests.App;

[Collection(PetDataCollection.Name)]
public sealed class ItemSelectorTests
{
    // top_04 costs 120 and unlocks at level 1; top_05 costs 150 at level 2.
    public static TheoryData<string, int, int, bool, int, Purchase, int> Purchases => new()
    {
        { "top_04", 500, 1, true, 120, Purchase.Bought, 380 },
        { "top_04", 120, 1, true, 120, Purchase.Bought, 0 },
        { "top_04", 119, 1, true, 120, Purchase.CoinsShort, 119 },
        // Level short and coins short: the wardrobe names the level, the other screens the coins.
        { "top_05", 50, 0, true, 150, Purchase.LevelShort, 50 },
        { "top_05", 50, 0, false, 150, Purchase.CoinsShort, 50 },
        { "top_05", 500, 1, false, 150, Purchase.LevelShort, 500 },
        // The early unlock: three times the price, any level.
        { "top_05", 449, 0, false, 450, Purchase.CoinsShort, 449 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_takes_exactly_the_price_or_nothing(string id, int coins, int level, bool levelFirst, int price, Purchase expected, int left)
    {
        using var game = new FreshGame();
        // AddCoin adds to a balance, so the expected remainders also rely on a fresh game starting
        // with no coins.
        DALPetExp.AddCoin(coins);
        DALPetExp.s_m_currentLevel = level;
        var item = DALPetItem.GetObjById(id)!;
        Assert.Equal(expected, ItemSelectorScreen.TryBuy(item, price, levelFirst));
        Assert.Equal(left, DALPetExp.GetCoinCount());
        // Buying also puts the item on, and a refusal must leave it neither bought nor worn.
        Assert.Equal(expected == Purchase.Bought, item.IsBought());
        Assert.Equal(expected == Purchase.Bought, item.IsActive());
    }

    [Fact]
    public void An_early_unlock_ignores_the_level_and_takes_three_times_the_price()
    {
        using var game = new FreshGame();
        DALPetExp.AddCoin(500);
        var item = DALPetItem.GetObjById("top_05")!;
        // 150 coins times the ratio of 3 is 450, which leaves 50 of the 500.
        Assert.Equal(Purchase.Bought, ItemSelectorScreen.TryBuy(item, item.UnlockCoins * ItemSelectorScreen.UNLOCK_RATIO, levelFirst: false, testLevel: false));
        Assert.Equal(50, DALPetExp.GetCoinCount());
        Assert.True(item.IsActive());
        // Only one outfit is worn at a time.
        Assert.Single(DALItemType.GetObjById("T_top")!.GetItemList(), i => i.IsActive());
    }

    [Fact]
    public void The_lock_note_shows_only_beside_the_buy_button_when_the_level_is_short()
    {
        using var game = new FreshGame();
        var item = DALPetItem.GetObjById("top_05")!;
        // The first flag is the buy button and the last the lock note, on at level 0 and off at
        // level 2, where top_05 unlocks. Buying switches to the second flag alone, and a running
        // UpgradeSeconds to the third alone, even at level 0.
        Assert.Equal(new ItemControls(true, false, false, true), ItemSelectorScreen.ControlsFor(item, level: 0));
        Assert.Equal(new ItemControls(true, false, false, false), ItemSelectorScreen.ControlsFor(item, level: 2));
        item.Buy();
        Assert.Equal(new ItemControls(false, true, false, false), ItemSelectorScreen.ControlsFor(item, level: 0));
        // Takes the purchase back, so that the upgrade time is tested on an unbought item.
        item.m_bought_count = 0;
        item.UpgradeSeconds = 60;
        Assert.Equal(new ItemControls(false, false, true, false), ItemSelectorScreen.ControlsFor(item, level: 0));
    }

    [Fact]
    public void Stepping_skips_hidden_items_and_a_hidden_current_one_restarts_from_the_second()
    {
        // A Flag of 1 is what hides an item; b and c keep the default and stay visible.
        var a = new DALPetItem { ItemId = "a", Flag = 1 };
        var b = new DALPetItem { ItemId = "b" };
        var c = new DALPetItem { ItemId = "c" };
        DALPetItem[] list = [a, b, c];
        Assert.Equal(1, ItemSelectorScreen.Next(list, 0, 0, restartOnHidden: true));
        Assert.Equal(1, ItemSelectorScreen.Next(list, 0, 1, restartOnHidden: true));
        Assert.Equal(2, ItemSelectorScreen.Next(list, 1, 1, restartOnHidden: true));
        // A step of 1 from the last item wraps past hidden 0 and lands on 1.
        Assert.Equal(1, ItemSelectorScreen.Next(list, 2, 1, restartOnHidden: true));
        // Without the restart, a step of 0 stays even on a hidden item.
        Assert.Equal(0, ItemSelectorScreen.Next(list, 0, 0, restartOnHidden: false));
        Assert.Equal("12,345", ItemSelectorScreen.Price(12345));
    }
}
