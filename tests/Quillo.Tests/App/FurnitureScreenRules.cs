using System.Globalization;
using Quillo.Content;
using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;
using Quillo.Tests.Data;
using Quillo.Tests.Monetization;
using Story = Quillo.Tests.Played.Played;

namespace Quillo.Tests.App;

/// <summary>
/// The furniture screen's rules and the upgrade watcher's, on a room of the screen's own parts. The upgrade timers and the watcher
/// are one of each for a run, so each case runs in a load context of its own, as a new process would.
/// </summary>
[Collection(PetDataCollection.Name)]
public sealed class FurnitureScreenRules
{
    private static SteppedClock s_clock = new(new DateTime(2026, 3, 1, 10, 0, 0));
    private static int s_rooms;

    [Theory]
    [InlineData(3725, "1", "Hour", "2", "Minute", "5")]
    [InlineData(3605, "1", "Hour", "", "", "5")]
    [InlineData(59, "", "", "", "", "59")]
    [InlineData(0, "", "", "", "", "0")]
    public void Time_texts_name_only_the_units_there_are(int seconds, string hours, string hour, string minutes, string minute, string rest)
    {
        GameContent.Install();
        string Word(string term) => term.Length == 0 ? "" : Localization.Get(term);
        Assert.Equal(hours + Word(hour) + minutes + Word(minute) + rest + Localization.Get("Second"), UIController_ChangeFurnitureScene.SecToTimeString(seconds));
    }

    /// <summary>A fresh run: the timers and the watcher kept across scenes, and a room with a slot of each named type and the screen for them.</summary>
    private static UIController_ChangeFurnitureScene Room(string name, params string[] types)
    {
        GameContent.Install();
        if (s_rooms == 0) Clock.Use(s_clock = new SteppedClock(new DateTime(2026, 3, 1, 10, 0, 0)));
        Scenes.Register(new SceneRecipe(name, s =>
        {
            if (ItemUpgradeController.singleton is null) s.Add(new Node("Timers") { new ItemUpgradeController(), new UpgradingMessage() });
            var slots = types.Select(t => new ActivedItemPrefabLoader { ItemTypeId = t }).ToList();
            foreach (var slot in slots) s.Add(new Node("Slot_" + slot.ItemTypeId) { slot });
            foreach (var node in FurnitureScreenKit.Build([.. slots.Select(l => (l, FurnitureScreenKit.IconFor(l.ItemTypeId)))])) s.Add(node);
            s.Add(RoomKit.UpgradeEffect(Vector3.Zero, Vector3.One));
            s.Add(GiftOffer.Build());
            return [];
        }));
        // The first room of a run boots it, unless the ad service's home did.
        if (s_rooms++ == 0 && MobileAdsManager.Instance is null) Runtime.Boot(name);
        else Scenes.Load(name);
        Play(frames: 3);
        ItemUpgradeController.ExtractUpgradedItemIdList();
        return UIController_ChangeFurnitureScene.instance!;
    }

    private static void Play(int frames = 0, float seconds = 0)
    {
        int count = Math.Max(frames, (int)MathF.Round(seconds * 60));
        for (int i = 0; i < count; i++)
        {
            s_clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            if (ScreenHold.IsHeld) ScreenHold.Frame(1 / 60f);
            else Runtime.Frame(1 / 60f);
        }
    }

    private static DALPetItem Show(UIController_ChangeFurnitureScene screen, string itemId)
    {
        screen.Click_Open();
        screen.Furn_Clik(screen.FurnButtons[0]);
        for (int i = 0; i < 3 && screen.ShownItem?.ItemId != itemId; i++) screen.CLick_Right();
        Assert.Equal(itemId, screen.ShownItem!.ItemId);
        return screen.ShownItem;
    }

    public enum Offer { None, Ready }

    // A piece of 200 coins above her level: the lock panel asks three times that; with too few coins the coin offer opens, when a
    // video is ready, and nothing is bought; with enough it is bought at that price and put in use.
    [Theory]
    [InlineData(500, Offer.Ready, false, true, 500)]
    [InlineData(500, Offer.None, false, false, 500)]
    [InlineData(700, Offer.Ready, true, false, 100)]
    public void The_lock_panel_asks_three_times_the_price_and_opens_the_coin_offer_when_coins_are_short(int coins, Offer offer, bool bought, bool offered, int left) =>
        Story.Run(typeof(FurnitureScreenRules), nameof(EarlyUnlock), coins.ToString(CultureInfo.InvariantCulture), offer.ToString(), bought.ToString(), offered.ToString(), left.ToString(CultureInfo.InvariantCulture));

    private static void EarlyUnlock(string coinsText, string offerText, string boughtText, string offeredText, string leftText)
    {
        using var world = Enum.Parse<Offer>(offerText) == Offer.Ready ? new AdWorld() : null;
        world?.WaitUntil(() => world.Ads.IsRewardedAdReady, 10, "a rewarded video");
        using var game = new FreshGame();
        var screen = Room("FurnitureLock", "T_carpet");
        var carpet = Show(screen, "carpet_02");
        carpet.UnlockCoins = 200;
        DALPetExp.AddCoin(int.Parse(coinsText, CultureInfo.InvariantCulture));
        screen.ChangeItemOfCurrentLoader(0);
        Assert.True(screen.UnlockElement!.ActiveSelf, "The lock note does not show above her level.");

        screen.Click_Buy();
        Assert.True(screen.LockedUI!.ActiveSelf);
        Assert.Equal("600", screen.LockedUI.Find("1-Sprite-greenBG/BuyLocked_Button/UpgradeNumber_Label")!.GetComponent<Label>()!.Text);
        Assert.Equal(Localization.Get("UnlockLevel") + " 3", screen.LockedUI.Find("1-Sprite-greenBG/2-Sprite-transparentBG/UnlockLevelInfor_Label")!.GetComponent<Label>()!.Text);

        screen.Click_LockBuy();
        Assert.Equal(bool.Parse(boughtText), carpet.IsBought());
        Assert.Equal(bool.Parse(boughtText), carpet.IsActive());
        Assert.Equal(bool.Parse(offeredText), AdsVedio.instace!.panel1!.ActiveSelf);
        Assert.Equal(int.Parse(leftText, CultureInfo.InvariantCulture), DALPetExp.GetCoinCount());
        // Bought, the piece shows its in-use switch and no lock note.
        if (carpet.IsBought()) Assert.True(screen.IfUseElement!.ActiveSelf && !screen.UnlockElement.ActiveSelf && !screen.LockedUI.ActiveSelf);
    }

    [Fact]
    public void An_hour_long_upgrade_takes_its_price_once_counts_down_and_no_second_one_starts_meanwhile() =>
        Story.Run(typeof(FurnitureScreenRules), nameof(Upgrade));

    private static void Upgrade()
    {
        using var game = new FreshGame();
        var screen = Room("FurnitureUpgrade", "T_sofa", "T_tv");
        DALPetExp.AddCoin(1000);
        var sofa = Show(screen, "sofa_03");
        sofa.UpgradeSeconds = 3600;
        screen.ChangeItemOfCurrentLoader(0);
        Assert.True(screen.UpgradeButton!.ActiveSelf && !screen.BuyFurnitureButton!.ActiveSelf && !screen.IfUseElement!.ActiveSelf);

        screen.UpgradeUI!.SetActive(true);
        screen.Click_UpgredeBuy();
        screen.Click_UpgredeBuy();
        Assert.Equal(400, DALPetExp.GetCoinCount());
        Assert.Equal(1, sofa.GetBoughtCount());
        Assert.False(sofa.IsActive());
        Assert.True(screen.UpgradingTimeUI!.ActiveSelf && !screen.ItemInforUI!.ActiveSelf);
        Assert.Equal(UIController_ChangeFurnitureScene.SecToTimeString(3600), screen.L_TimeCountShow!.Text);
        Assert.Equal("1" + Localization.Get("Hour") + "0" + Localization.Get("Second"), screen.L_TimeCountShow.Text);

        // Another piece cannot start while it runs: nothing is bought or taken.
        screen.Furn_Clik(screen.FurnButtons[1]);
        var tv = screen.ShownItem!;
        if (tv.UpgradeSeconds < 1) screen.CLick_Right();
        tv = screen.ShownItem!;
        Assert.True(tv.UpgradeSeconds >= 1);
        screen.Click_UpgredeBuy();
        Assert.False(tv.IsBought());
        Assert.False(ItemUpgradeController.IsUpgrading(tv.ItemId));
        Assert.Equal(400, DALPetExp.GetCoinCount());

        // 3599 s later one second is left, and the sofa is still not in use.
        screen.Furn_Clik(screen.FurnButtons[0]);
        Assert.Equal("sofa_03", screen.ShownItem!.ItemId);
        s_clock.Advance(TimeSpan.FromSeconds(3599));
        Play(frames: 16);
        Assert.Equal("1" + Localization.Get("Second"), screen.L_TimeCountShow.Text);
        Assert.False(sofa.IsActive());
    }

    [Fact]
    public void The_watcher_puts_a_finished_piece_in_use_only_where_its_type_shows_and_sparkles_only_when_armed() =>
        Story.Run(typeof(FurnitureScreenRules), nameof(Watch));

    private static void Watch()
    {
        using var game = new FreshGame();
        Room("FurnitureNoTv", "T_sofa");
        ChangeFurnitureEffect.IsChanged = false;
        Assert.True(ItemUpgradeController.AddUpgradingItem("tv_02", 5));
        Assert.False(ItemUpgradeController.AddUpgradingItem("sofa_02", 5));
        s_clock.Advance(TimeSpan.FromSeconds(6));
        Play(seconds: 2);
        // Finished, but this room shows no television: it waits.
        Assert.Equal(["tv_02"], UpgradingMessage.FinshedUpgradeItems);
        Assert.False(DALPetItem.GetObjById("tv_02")!.IsActive());

        var screen = Room("FurnitureTv", "T_tv");
        var effect = Node.FindByName(UpgradingMessage.EFFECT_NAME)!.GetComponent<ParticleEmitter>()!;
        // The room has played 3 frames; within 10 of its start the piece is in use.
        Play(frames: 7);
        Assert.True(DALPetItem.GetObjById("tv_02")!.IsActive());
        Assert.Equal("tv_02", screen.ItemLoaderList[0].LoadedItemId);
        Assert.Empty(UpgradingMessage.FinshedUpgradeItems);
        Assert.True(ChangeFurnitureEffect.IsChanged);
        Assert.True(effect.Count > 0, "The first finished piece did not sparkle.");

        // A second one straight after comes in use without the effect, which is not armed again yet.
        var room = Room("FurnitureTvAgain", "T_tv");
        effect = Node.FindByName(UpgradingMessage.EFFECT_NAME)!.GetComponent<ParticleEmitter>()!;
        Assert.True(ItemUpgradeController.AddUpgradingItem("tv_03", 2));
        s_clock.Advance(TimeSpan.FromSeconds(3));
        Play(frames: 30);
        Assert.True(DALPetItem.GetObjById("tv_03")!.IsActive());
        Assert.Equal("tv_03", room.ItemLoaderList[0].LoadedItemId);
        Assert.Equal(0, effect.Count);
        Assert.False(UpgradingMessage.singleton!.EffectCanShow);
    }

    [Fact]
    public void A_second_watcher_removes_itself_and_the_first_goes_on() => Story.Run(typeof(FurnitureScreenRules), nameof(SecondWatcher));

    private static void SecondWatcher()
    {
        using var game = new FreshGame();
        Room("FurnitureFirst", "T_lamp");
        var first = UpgradingMessage.singleton!;
        Scenes.Register(new SceneRecipe("FurnitureSecond", s =>
        {
            s.Add(new Node("Watcher again") { new UpgradingMessage() });
            s.Add(new Node("Slot_T_lamp") { new ActivedItemPrefabLoader { ItemTypeId = "T_lamp" } });
            return [];
        }));
        Scenes.Load("FurnitureSecond");
        Play(frames: 3);
        Assert.Null(Node.FindByName("Watcher again")!.GetComponent<UpgradingMessage>());
        Assert.Same(first, UpgradingMessage.singleton);
        Assert.True(ItemUpgradeController.AddUpgradingItem("lamp_02", 1));
        s_clock.Advance(TimeSpan.FromSeconds(2));
        Play(frames: 30);
        Assert.True(DALPetItem.GetObjById("lamp_02")!.IsActive());
    }
}
