/*
 * Builds a make-up screen of four slots in code and works it through its click methods. A test
 * starts a FreshGame, sets coins, level and worn pieces, then calls Open, picks a kind with Choose
 * and steps to a piece with CLick_Right. Outcomes are read in two places: the pet data tells what
 * is bought and worn, the slots and panels what is shown. These can differ, since a slot may show
 * a piece she does not wear.
 */
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;
using Quillo.Tests.Data;

namespace Quillo.Tests.App;

/// <summary>The make-up screen's rules on slots made for the test: what it takes off, where it restarts, what it charges.</summary>
[Collection(PetDataCollection.Name)]
public sealed class HeadPartScreenTests
{
    private sealed record Screen(ChangeHeadPartUI Ui, Dictionary<string, GirlPartSlot> Slots, Node Locked);

    /// <summary>
    /// The position in this list ties a type to its loader and its button, so all three must keep
    /// the same order.
    /// </summary>
    private static readonly string[] Types = ["T_hair", "T_headwear", "T_pants", "T_dress"];

    /// <summary>
    /// Makes the screen by hand, adds it to the current scene and runs one frame before any test
    /// clicks on it.
    /// </summary>
    private static Screen Open()
    {
        var slots = Types.ToDictionary(t => t, t => new GirlPartSlot { ItemTypeId = t });
        var buttons = Types.Select(_ => new Button()).ToList();
        // The node names matter: the price label is looked up by its path under this panel, so
        // renaming a node breaks that lookup.
        var locked = new Node("LockedUI")
        {
            new Node("1-Sprite-greenBG")
            {
                new Node("2-Sprite-transparentBG") { new Node("UnlockLevelInfor_Label") { new Label("") } },
                new Node("BuyLocked_Button") { new Node("UpgradeNumber_Label") { new Label("") } },
            },
        };
        // Dress is the very slot that also stands in the loaders under "T_dress", so a change made
        // through either shows in the test's slots.
        var ui = new ChangeHeadPartUI
        {
            loaders = [.. Types.Select(t => (ActivedItemPrefabLoader?)slots[t])],
            Btns = buttons,
            Dress = slots["T_dress"],
            LockedUI = locked,
            BuyClothButton = new Node("Buy"),
            IfUseElement = new Node("IfUse") { new Slider() },
            UnlockElement = new Node("Unlock") { new Node("Unlock_Label") { new Label("") } },
            DeepBackground_SelectorUI = new Node("DeepBackground"),
        };
        var root = new Node("MakeUp") { ui, locked, ui.BuyClothButton, ui.IfUseElement, ui.UnlockElement, ui.DeepBackground_SelectorUI };
        foreach (var (type, slot) in slots) root.Add(new Node(type) { slot });
        for (int i = 0; i < buttons.Count; i++) root.Add(new Node("Button" + i) { new Widget(), buttons[i] });
        Scenes.Current.Add(root);
        Runtime.Frame(1 / 60f);
        return new(ui, slots, locked);
    }

    /// <summary>
    /// Presses the button at the type's position in Types; a type that is not listed gives index -1
    /// and throws.
    /// </summary>
    private static void Choose(Screen screen, string type) => screen.Ui.ClickButton(screen.Ui.Btns[Array.IndexOf(Types, type)]);

    /// <summary>
    /// Reads the worn piece from the data, not from the slot. The word "none" means that no item of
    /// the type is active, unlike "dress_none", which is an item of its own.
    /// </summary>
    private static string Active(string type) => DALItemType.GetObjById(type)!.GetItemList().FirstOrDefault(i => i.IsActive())?.ItemId ?? "none";

    [Theory]
    [InlineData("T_pants", "pants_02", "dress_none")]
    [InlineData("T_hair", "hair_03", "dress_02")]
    [InlineData("T_headwear", "headwear_03", "dress_02")]
    public void Putting_on_leggings_takes_off_what_is_worn_over_them_and_nothing_else_does(string type, string id, string dressAfter)
    {
        using var game = new FreshGame();
        // Coins and level are set high so that neither price nor lock stops the purchase, and only
        // the effect on the dress is tested.
        DALPetExp.AddCoin(1000);
        DALPetExp.s_m_currentLevel = 20;
        var over = DALPetItem.GetObjById("dress_02")!;
        over.Buy();
        // The dress is put on before Open, so the screen starts with her wearing it.
        over.Active();
        var screen = Open();
        // The stepping that follows ends only when the wanted piece comes up, so id must belong to
        // this type's list.
        Choose(screen, type);
        while (screen.Ui.ShownItem!.ItemId != id) screen.Ui.CLick_Right();
        screen.Ui.Click_Buy();
        Assert.True(DALPetItem.GetObjById(id)!.IsActive());
        Assert.Equal(dressAfter, Active("T_dress"));
        // Showing leggings shows her with nothing over them; other pieces leave the dress slot with what she wears.
        Assert.Equal(type == "T_pants" ? "dress_none" : "dress_02", screen.Slots["T_dress"].LoadedItemId);
    }

    [Theory]
    [InlineData(0, "hair_02")]
    // Either way the position moves twice from the second: on to the nearest shown piece, then once more (past the hidden first).
    [InlineData(1, "hair_04")]
    [InlineData(-1, "hair_04")]
    public void A_hidden_piece_in_the_slot_restarts_from_the_second_of_the_list(int step, string shown)
    {
        using var game = new FreshGame();
        var screen = Open();
        Choose(screen, "T_hair");
        Assert.Equal("hair_01", screen.Ui.ShownItem!.ItemId);
        // Sets the lowest bit of Flag, which hides the piece, and keeps the other bits. It is done
        // after Open so that the slot still holds the piece now hidden.
        DALPetItem.GetObjById("hair_01")!.Flag |= 1;
        // With step 0 the second piece itself is shown; with step 1 the position goes from hair_02
        // to hair_03 and on to hair_04.
        screen.Ui.ChangeItemOfCurrentLoader(step);
        Assert.Equal(shown, screen.Ui.ShownItem!.ItemId);
    }

    // headwear_04 costs 160 and unlocks at level 5; the early unlock costs 480.
    [Theory]
    [InlineData(false, 100, 9, 100, false, false)]
    [InlineData(false, 100, 0, 100, false, false)] // coins are tested before the level
    [InlineData(false, 500, 0, 500, false, true)]
    [InlineData(false, 500, 9, 340, true, false)]
    [InlineData(true, 479, 0, 479, false, false)]
    [InlineData(true, 500, 0, 20, true, false)]
    public void Buying_takes_exactly_the_price_or_nothing(bool early, int coins, int level, int left, bool bought, bool lockPanel)
    {
        using var game = new FreshGame();
        DALPetExp.AddCoin(coins);
        DALPetExp.s_m_currentLevel = level;
        var screen = Open();
        Choose(screen, "T_headwear");
        while (screen.Ui.ShownItem!.ItemId != "headwear_04") screen.Ui.CLick_Right();
        // The early unlock is called without opening the lock panel first and ignores the level:
        // 500 coins at level 0 leave 20. An ordinary purchase at that level only opens the panel
        // and takes nothing.
        if (early) screen.Ui.Click_LockBuy();
        else screen.Ui.Click_Buy();
        var item = DALPetItem.GetObjById("headwear_04")!;
        // At level 9 the plain price applies, 500 - 160 = 340, while 479 coins are one short of
        // the early unlock and stay whole.
        Assert.Equal(left, DALPetExp.GetCoinCount());
        Assert.Equal(bought, item.IsBought());
        Assert.Equal(bought, item.IsActive());
        Assert.Equal(lockPanel, screen.Locked.ActiveSelf);
        // The panel asks three times the price, 3 × 160.
        if (lockPanel) Assert.Equal("480", screen.Locked.Find("1-Sprite-greenBG/BuyLocked_Button/UpgradeNumber_Label")!.GetComponent<Label>()!.Text);
        // Once bought, the switch stands in for the buy button and shows it worn.
        Assert.Equal(bought, screen.Ui.IfUseElement!.ActiveSelf);
        Assert.Equal(!bought, screen.Ui.BuyClothButton!.ActiveSelf);
        if (bought) Assert.Equal(ChangeHeadPartUI.SWITCH_ON, screen.Ui.SwitchValue);
    }

    [Fact]
    public void Taking_a_piece_off_returns_to_the_room_view_with_the_first_of_its_kind_shown()
    {
        using var game = new FreshGame();
        DALPetExp.AddCoin(1000);
        DALPetExp.s_m_currentLevel = 20;
        var screen = Open();
        Choose(screen, "T_headwear");
        screen.Ui.CLick_Right();
        // Buying also puts the piece on, which is why the next Click_Active takes it off.
        screen.Ui.Click_Buy();
        Assert.Equal("headwear_02", Active("T_headwear"));
        screen.Ui.Click_Active();
        Assert.Equal("none", Active("T_headwear"));
        Assert.False(screen.Ui.IsSelecting);
        Assert.Equal("headwear_01", screen.Slots["T_headwear"].LoadedItemId);
        Assert.Equal(ChangeHeadPartUI.SWITCH_OFF, screen.Ui.SwitchValue);
    }
}
