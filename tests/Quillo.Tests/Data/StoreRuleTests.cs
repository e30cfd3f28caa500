/*
 * Checks the rules of the pet's stores: needs and their limits, experience, coins, levels and
 * grades, items, and play time. Each test that touches the stores begins with a FreshGame, whose
 * starting values the expected numbers build on, such as hunger 45, happiness 55 and sleep 80.
 * Steps within a test depend on the ones before them, so inserting or moving a call changes later
 * numbers. Where saving matters, a test deletes the file and looks whether it comes back, or
 * reloads the store.
 */
using Quillo.Game.Data;

namespace Quillo.Tests.Data;

[Collection(PetDataCollection.Name)]
public sealed class StoreRuleTests
{
    [Fact]
    public void Needs_rise_with_experience_and_fall_within_their_limits()
    {
        using var game = new FreshGame();
        var hunger = DALPetStatus.GetStatusObj_Hunger()!;
        // An accelerator of 50 multiplies the experience gained below by 1.5.
        DALPetExp.AddExpAccelerator(50);

        hunger.m_value = 90;
        hunger.ExpEffectRatio = 2;
        // Only 10 of the 30 fit between 90 and 100. AddValue returns what was applied, and
        // experience counts that part alone: 10 * 2 * 1.5 = 30.
        Assert.Equal(10f, hunger.AddValue(30));
        Assert.Equal(100f, hunger.m_value);
        Assert.Equal(10 * 2 * 1.5f, DALPetExp.s_m_expOfLevel);
        // At the limit nothing is applied, so no experience is earned either.
        Assert.Equal(0f, hunger.AddValue(500));
        Assert.Equal(30f, DALPetExp.s_m_expOfLevel);
        Assert.True(hunger.IsFullValue());

        hunger.m_value = 99.3f;
        // The border for "almost full" lies between 99.1 and 99.3.
        Assert.True(hunger.IsAlmostFull());
        hunger.m_value = 99.1f;
        Assert.False(hunger.IsAlmostFull());
        Assert.False(hunger.IsFullValue());

        hunger.m_value = 50;
        hunger.AlertValue = 20;
        hunger.DecreaseRatio = 0.5f;
        // (50 - 20) / 0.5 = 60 minutes until the alert value is reached.
        Assert.Equal(60f, hunger.CalMinutesToAlertValue());

        // Asleep, sleep rises and the rest fall, never below their minimum.
        game.ReloadStores();
        // The needs are fetched again after the reload. The expected values start from 80 and 45,
        // the saved ones, so the changes made to hunger above had not been written.
        var sleep = DALPetStatus.GetStatusObj_Sleep()!;
        var clean = DALPetStatus.GetStatusObj_Clean()!;
        clean.m_value = 1;
        DALPetStatus.UpdateStatusByMinutes(20, true, "S_sleep");
        Assert.Equal(80 + sleep.IncreaseRatio * 20, sleep.m_value, 3);
        Assert.Equal(0f, clean.m_value);
        Assert.Equal(45 - DALPetStatus.GetStatusObj_Hunger()!.DecreaseRatio * 20, DALPetStatus.GetStatusObj_Hunger()!.m_value, 3);
        Assert.Contains("\"S_clean\":0.0", game.Text("/ps"));

        // Nothing moves at the minimum: the file is not written.
        foreach (var need in DALPetStatus.AllList()) need.m_value = need.MinValue;
        // With the file gone, its presence afterwards tells whether the update wrote it.
        File.Delete(game.PathOf("/ps"));
        DALPetStatus.UpdateStatusByMinutes(10, false, "S_sleep");
        Assert.False(File.Exists(game.PathOf("/ps")));

        // An unknown id is passed over without stopping the others. The needs stand at their
        // minimum, so happiness goes to 12 and hunger stays at 0.
        DALPetStatus.UpdateStatusByEffectDict(new Dictionary<string, double> { ["S_nobody"] = 40, ["S_happy"] = 12, ["S_hunger"] = -5 });
        Assert.Equal(12f, DALPetStatus.GetStatusObj_Happy()!.m_value);
        Assert.Equal(0f, DALPetStatus.GetStatusObj_Hunger()!.m_value);
        Assert.Contains("\"S_happy\":12.0", game.Text("/ps"));
    }

    /// <summary>
    /// A sum above 100 loses 100: 95 + 10 is stored as 5, and the result is the change, -90.
    /// Exactly 100 is kept. When adding 100 leads back to the same value, the 100 is returned but
    /// nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 10, true)]
    [InlineData(95, 10, 5, -90, true)]
    [InlineData(40, 100, 40, 100, false)]
    [InlineData(100, 100, 100, 100, false)]
    [InlineData(90, 10, 100, 10, true)]
    [InlineData(30, 0, 30, 0, false)]
    public void The_accelerator_wraps_past_100(int start, int add, int stored, int returned, bool saved)
    {
        using var game = new FreshGame();
        DALPetExp.s_m_expAccelerator = start;
        DALPetExp.Save();
        // Save has just written the file, so it is removed to show whether AddExpAccelerator
        // writes it again.
        File.Delete(game.PathOf("/pe"));
        Assert.Equal(returned, DALPetExp.AddExpAccelerator(add));
        Assert.Equal(stored, DALPetExp.s_m_expAccelerator);
        Assert.Equal(saved, File.Exists(game.PathOf("/pe")));
    }

    [Fact]
    public void Coins_levels_and_grades_follow_their_rules()
    {
        using var game = new FreshGame();
        DALPetExp.AddCoin(20);
        DALPetExp.AddCoin(40);
        DALPetExp.SubCoin(40);
        DALPetExp.AddCoin(-50);
        // Held: 20 + 40 - 40 - 50 = -30. The total ignores SubCoin but follows a negative AddCoin:
        // 20 + 40 - 50 = 10.
        Assert.Equal((-30, 10), (DALPetExp.s_m_coinCount, DALPetExp.s_m_coinCountTotal));
        DALPetExp.AddCoin(60);
        // SubCoin returns the amount taken. Zero, a negative amount and more than the 30 held take
        // nothing; the calls run in order, so the last one empties the purse.
        Assert.Equal([0, 0, 0, 30], new[] { DALPetExp.SubCoin(0), DALPetExp.SubCoin(-5), DALPetExp.SubCoin(31), DALPetExp.SubCoin(30) });
        Assert.Equal(0, DALPetExp.s_m_coinCount);

        // Read before levelling up, because the need belongs to the current level.
        int first = DALPetExp.GetEXPForUplevel();
        DALPetExp.s_m_expOfLevel = 1000;
        var reward = DALPetExp.UpLevel();
        // The need is subtracted and the rest carried over, which is enough for the second step
        // below. The event names the level reached.
        Assert.Equal(("E_UpLevel:1", 1, 1000f - first), (reward?.EventStr, DALPetExp.s_m_currentLevel, DALPetExp.s_m_expOfLevel));
        DALPetExp.UpLevel();
        Assert.Equal(2, DALPetExp.s_m_currentLevel);

        // At the last level the experience piles up and no event comes.
        DALPetExp.s_m_currentLevel = 29;
        DALPetExp.s_m_expOfLevel = 1e6f;
        Assert.Null(DALPetExp.UpLevel());
        Assert.Equal(29, DALPetExp.s_m_currentLevel);

        // Values out of range are saved on purpose: loading brings the level down to 29 and
        // replaces the unknown grade with "G_sprout".
        DALPetExp.s_m_currentLevel = 500;
        DALPetExp.s_m_currentGradeId = "G_gone";
        DALPetExp.Save();
        DALPetExp.ReLoad();
        Assert.Equal((29, "G_sprout"), (DALPetExp.s_m_currentLevel, DALPetExp.GetCurrentGradeID()));

        DALPetExp.s_m_expOfGrade = DALPetExp.GetEXPForUpgrade() + 30;
        Assert.Equal("E_UpGrade:G_blossom", DALPetExp.UpGrade()?.EventStr);
        Assert.Equal(30f, DALPetExp.s_m_expOfGrade);
        Assert.True(DALPetExp.DownGrade());
        // Going up keeps the surplus of 30, but going down scales it: 30 * 300 / 1200 = 7.5. From
        // the lowest grade DownGrade returns false.
        Assert.Equal(("G_sprout", 30f * 300 / 1200), (DALPetExp.s_m_currentGradeId, DALPetExp.s_m_expOfGrade));
        Assert.False(DALPetExp.DownGrade());
    }

    [Fact]
    public void Items_are_bought_eaten_and_worn_one_per_type()
    {
        using var game = new FreshGame();
        var top = DALPetItem.GetObjById("top_06")!;
        Assert.Equal(1, top.ExpAcceloratorPoint);
        top.Buy();
        top.Buy();
        Assert.Equal(2, DALPetExp.s_m_expAccelerator);
        // Each purchase adds 5 to happiness, 55 to 65, and the item's one point to the
        // accelerator.
        Assert.Equal(65f, DALPetStatus.GetStatusObj_Happy()!.m_value);
        var db = Quillo.Game.App.InitController.s_singleton!.PetDB!;
        Assert.Equal("{\"ul\":false,\"nul\":false,\"a\":false,\"bc\":2,\"id\":\"top_06\"}",
            db.Select("SELECT Opens FROM t_PetItem WHERE ItemId = $id", ("$id", "top_06")).Single().Text("Opens"));

        var apple = DALPetItem.GetObjById("food_apple")!;
        // Eating an item that was not bought returns null and leaves no row behind.
        Assert.Null(apple.Eat());
        Assert.Empty(db.Select("SELECT * FROM t_PetItem WHERE ItemId = 'food_apple'"));
        apple.Buy();
        var eaten = apple.Eat();
        Assert.Equal("E_EatItem:food_apple", eaten?.EventStr);
        // Eat does not change hunger itself; it hands the effects back in the event's
        // StatusEffectDict.
        Assert.Equal(45f, DALPetStatus.GetStatusObj_Hunger()!.m_value);
        Assert.True(eaten!.StatusEffectDict["S_hunger"] > 0);

        var other = DALPetItem.GetObjById("top_01")!;
        Assert.NotNull(other.Active());
        // Wearing top_06 takes off top_01, which has the same type. Asking again for what is
        // already worn returns null.
        Assert.NotNull(top.Active());
        Assert.Null(top.Active());
        Assert.False(other.m_isActive);
        DALPetItem.ReLoad();
        Assert.Equal(["top_06"], DALItemType.GetObjById("T_top")!.m_itemList.Where(i => i.m_isActive).Select(i => i.ItemId));

        var bought = new List<DALPetItem>();
        DALItemType.ReLoad();
        DALPetItem.GetObjById("food_milk")!.Buy();
        DALPetItem.GetObjById("food_cake")!.Buy();
        DALPetItem.GetObjById("food_cake")!.Buy();
        // The result counts pieces, one milk and two cakes, while the list holds each item once.
        // The apple was eaten, so it is missing.
        Assert.Equal(3, DALItemType.GetObjById("T_food")!.FillBoughtItemList(bought, 20));
        Assert.Equal(["food_milk", "food_cake"], bought.Select(i => i.ItemId));
        Assert.Equal(0, DALItemType.GetObjById("T_food")!.FillBoughtItemList([], 0));
    }

    /// <summary>
    /// A '1' marks a hidden item. Steps wrap around the ends, so 2 + 2 among three items gives 1,
    /// and the index stays put when all are hidden or the offset is 0.
    /// </summary>
    [Theory]
    [InlineData("01100", 0, 1, false, 3)]
    [InlineData("01100", 3, -1, false, 0)]
    [InlineData("11111", 2, 1, false, 2)]
    [InlineData("01100", 0, 1, true, 1)]
    [InlineData("000", 0, 2, false, 2)]
    [InlineData("000", 2, 2, false, 1)]
    [InlineData("000", 1, 0, false, 1)]
    public void Stepping_through_a_category_passes_over_hidden_items(string hidden, int from, int offset, bool showHidden, int expected)
    {
        var items = hidden.Select(h => new DALPetItem { Flag = h == '1' ? 1 : 2 }).ToList();
        Assert.Equal(expected, DALPetItem.FindNextIndex(items, from, offset, showHidden));
    }

    [Fact]
    public void The_pet_info_stamps_its_play_time_and_reads_the_default_room()
    {
        using var game = new FreshGame();
        Assert.Equal("LivingRoom_Scene", DALPetInfo.s_m_defaultScene);
        Assert.Equal("Lumiora", DALPetInfo.GetPetName());
        // The file keeps the empty name; the default is supplied by GetPetName and not saved.
        Assert.Contains("\"PetName\":\"\"", game.Text("/lumiora"));
        float total = DALPetInfo.TotalGameHours;
        DALPetInfo.GameStartTime = Clock.Now.AddMinutes(-90);
        DALPetInfo.GameInactive();
        // 90 minutes are 1.5 hours. Comparing to three decimals allows for the moment that passes
        // between the two clock readings.
        Assert.Equal(1.5f, DALPetInfo.LastGameHours, 3);
        Assert.Equal(total + 1.5f, DALPetInfo.TotalGameHours, 3);
        Assert.Equal(DALPetInfo.FormatTime(DALPetInfo.LastGameQuitTime), DBJsonStorage.LoadConfig(DALPetInfo.FILE_PATH)!.GetString("LastGameQuitTime"));
    }
}
