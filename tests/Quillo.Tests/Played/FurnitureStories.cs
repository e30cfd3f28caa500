using Quillo.Content;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

/// <summary>
/// The living room's furniture screen played by mouse: a sofa upgraded over time that moves in by itself, a carpet bought early from
/// the lock panel, and a bought sofa put back in use that she still sits on.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class FurnitureStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_sofa_upgraded_over_time_moves_in_a_carpet_is_bought_early_and_she_sits_on_a_sofa_put_back_in_use()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(FurnitureStories), nameof(Furnishes), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Furnishes(string shots)
    {
        using var player = Player.Start();
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        player.WaitUntil(() => Node.FindByName("WelcomeCard") is null, timeoutSeconds: 20, what: "the welcome card to go");
        DALPetExp.AddCoin(1500);
        var sofaSlot = player.Find("sofa").Find("Slot")!.GetComponent<ActivedItemPrefabLoader>()!;
        Assert.Equal("sofa_01", sofaSlot.LoadedItemId);
        Shot("furniture-0-room");

        // The screen opens over the room; the sofa's button shows the piece in use with the switch on.
        player.Tap("Furnish").Wait(seconds: 0.4f);
        var screen = UIController_ChangeFurnitureScene.instance!;
        Assert.False(screen.IsSelecting);
        Assert.True(player.Find("DownButtons").ActiveInHierarchy, "The need dials went with the furniture screen.");
        Shot("furniture-1-categories");
        // The sofa's slot is the current one from the start, so its button steps straight on to the next sofa; back one is the one in use.
        player.Tap("Furn_T_sofa").Wait(seconds: 0.4f);
        Assert.True(screen.IsSelecting);
        Assert.Equal("sofa_02", screen.ShownItem!.ItemId);
        player.Tap("FurnLeft").Wait(seconds: 0.4f);
        Assert.Equal("sofa_01", screen.ShownItem!.ItemId);
        // The first sofa is the one a new home has: never bought, free, and nothing but its buy button.
        Assert.True(screen.BuyFurnitureButton!.ActiveInHierarchy && !screen.IfUseElement!.ActiveInHierarchy && !screen.UpgradeButton!.ActiveInHierarchy);
        Assert.Equal("0", screen.Buy_FurnitureCoinsLabel!.Text);
        Shot("furniture-2-old-sofa");

        // One step on: the Cosy Couch is previewed where the sofa stands and offers its upgrade.
        player.Tap("FurnRight").Wait(seconds: 0.4f);
        Assert.Equal("sofa_02", sofaSlot.LoadedItemId);
        Assert.Equal(Localization.Get("sofa_02"), screen.FurnitureNameLable!.Text);
        Assert.True(screen.UpgradeButton!.ActiveInHierarchy && !screen.BuyFurnitureButton!.ActiveInHierarchy);
        Shot("furniture-3-cosy-couch");
        player.Tap("Upgrade").Wait(seconds: 0.5f);
        Assert.True(screen.UpgradeUI!.ActiveInHierarchy);
        Shot("furniture-4-upgrade-offer");
        int coins = DALPetExp.GetCoinCount();
        player.Tap("UpgradeConfirm");
        Assert.Equal(coins - 200, DALPetExp.GetCoinCount());
        player.Wait(seconds: 0.5f);
        Assert.True(ItemUpgradeController.IsUpgrading("sofa_02"));
        Assert.True(screen.UpgradingTimeUI!.ActiveInHierarchy && !screen.ItemInforUI!.ActiveInHierarchy);
        Assert.False(DALPetItem.GetObjById("sofa_02")!.IsActive());
        Shot("furniture-5-countdown");

        // Back in the plain room the old sofa stands while the new one is made; past its time it moves in by itself.
        player.Tap("FurnitureDone").Wait(seconds: 0.3f);
        Assert.Equal("sofa_01", sofaSlot.LoadedItemId);
        player.JumpClock(TimeSpan.FromSeconds(61)).Wait(seconds: 0.5f);
        // An ad may take the screen while she was away; the player closes it.
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return !ScreenHold.IsHeld;
        }, timeoutSeconds: 5, what: "the screen back from any ad");
        Assert.True(DALPetItem.GetObjById("sofa_02")!.IsActive(), "The finished upgrade was not put in use.");
        Assert.Equal("sofa_02", sofaSlot.LoadedItemId);
        Assert.Equal(1, sofaSlot.Transform.Children.Count(c => !c.Node.IsDestroyed));
        Shot("furniture-6-cosy-couch-in-room");

        // The carpet: too early for the level, so the lock panel offers it now for three times its price.
        player.Tap("Furnish").Wait(seconds: 0.3f).Tap("Furn_T_carpet").Wait(seconds: 0.3f);
        player.Tap("FurnRight").Wait(seconds: 0.3f);
        Assert.Equal("carpet_02", screen.ShownItem!.ItemId);
        Assert.True(screen.UnlockElement!.ActiveInHierarchy, "The lock note does not show on a piece above her level.");
        Shot("furniture-7-carpet-locked");
        player.Tap("Buy").Wait(seconds: 0.5f);
        Assert.True(screen.LockedUI!.ActiveInHierarchy);
        Shot("furniture-8-lock-panel");
        coins = DALPetExp.GetCoinCount();
        player.Tap("BuyLocked_Button");
        Assert.Equal(coins - 3 * 260, DALPetExp.GetCoinCount());
        player.Wait(seconds: 0.4f);
        Assert.True(DALPetItem.GetObjById("carpet_02")!.IsActive());
        Assert.True(screen.IfUseElement!.ActiveInHierarchy && !screen.UnlockElement!.ActiveInHierarchy);
        Shot("furniture-9-carpet-bought");

        // The sofa again: switched off, the old one comes back; switched on, the Cosy Couch is in use once more.
        player.Tap("Furn_T_sofa").Wait(seconds: 0.3f);
        Assert.Equal("sofa_02", screen.ShownItem!.ItemId);
        player.Tap("IfUse").Wait(seconds: 0.3f);
        Assert.True(DALPetItem.GetObjById("sofa_01")!.IsActive());
        Assert.False(screen.IsSelecting);
        // Still the current slot: its button steps from the old sofa on to the Cosy Couch.
        player.Tap("Furn_T_sofa").Wait(seconds: 0.3f);
        Assert.Equal("sofa_02", screen.ShownItem!.ItemId);
        player.Tap("IfUse").Wait(seconds: 0.3f);
        Assert.True(DALPetItem.GetObjById("sofa_02")!.IsActive());
        Assert.True(ChangeFurnitureEffect.IsChanged);
        player.Tap("FurnitureDone").Wait(seconds: 0.3f);
        Assert.False(screen.ScreenRoot!.ActiveSelf);

        // She steps aside, so that the sofa shows past her, then walks to it and sits on it.
        player.Tap(OnScreen(new Vector3(1.6f, 0, 0.4f)));
        player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 10, what: "her walk aside").Wait(seconds: 0.5f);
        var sofa = player.Find("sofa");
        var seat = sofa.GetComponent<BoxCollider>()!;
        player.Tap(OnScreen(sofa.Transform.TransformPoint(seat.Center + new Vector3(-0.6f, 0.1f, 0))));
        player.WaitUntil(() => DALPetInfo.s_m_isSitSoFa, timeoutSeconds: 15, what: "her sitting on the Cosy Couch").Wait(seconds: 2);
        Assert.Equal("sofa_02", sofaSlot.LoadedItemId);
        Shot("furniture-10-seated");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    [Fact]
    public void An_upgrade_started_then_two_hours_closed_is_in_use_on_entering_its_room()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        Played.Run(typeof(FurnitureStories), nameof(StartUpgrade), data.Path);
        Played.Run(typeof(FurnitureStories), nameof(TwoHoursLater), data.Path);
    }

    private static readonly DateTime s_morning = new(2026, 3, 1, 10, 0, 0);

    private static void StartUpgrade(string folder)
    {
        using var player = Player.Start(dataFolder: folder, clock: s_morning);
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
        player.WaitUntil(() => Node.FindByName("WelcomeCard") is null, timeoutSeconds: 20, what: "the welcome card to go");
        DALPetExp.AddCoin(1000);
        player.Tap("Furnish").Wait(seconds: 0.4f).Tap("Furn_T_lamp").Wait(seconds: 0.4f);
        var screen = UIController_ChangeFurnitureScene.instance!;
        for (int i = 0; i < 3 && screen.ShownItem!.ItemId != "lamp_03"; i++) player.Tap("FurnRight").Wait(seconds: 0.3f);
        Assert.Equal("lamp_03", screen.ShownItem!.ItemId);
        // Half an hour in the making.
        player.Tap("Upgrade").Wait(seconds: 0.4f);
        int coins = DALPetExp.GetCoinCount();
        player.Tap("UpgradeConfirm").Wait(seconds: 0.4f);
        Assert.Equal(coins - 720, DALPetExp.GetCoinCount());
        Assert.True(ItemUpgradeController.IsUpgrading("lamp_03"));
        player.Tap("FurnitureDone").Wait(seconds: 0.5f);
        Assert.Equal("lamp_01", LivingRoomScene.Slots(Scenes.Current).First(s => s.ItemTypeId == "T_lamp").LoadedItemId);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void TwoHoursLater(string folder)
    {
        using var player = Player.Start(dataFolder: folder, clock: s_morning.AddHours(2));
        Routes.PastTheStartAd(player);
        player.WaitUntil(() => Scenes.Current.Name is "CloakRoom_Scene" or "LivingRoom_Scene", timeoutSeconds: 8, what: "the first room");
        if (Scenes.Current.Name != "LivingRoom_Scene") player.Open("LivingRoom_Scene");
        player.WaitForScene("LivingRoom_Scene");
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return LivingRoomScene.Slots(Scenes.Current).First(s => s.ItemTypeId == "T_lamp").LoadedItemId == "lamp_03";
        }, timeoutSeconds: 5, what: "the finished lamp in its slot");
        Assert.True(DALPetItem.GetObjById("lamp_03")!.IsActive());
        Assert.False(ItemUpgradeController.IsUpgrading("lamp_03"));
        Assert.Equal(0, Runtime.ErrorCount);
    }

    [Fact]
    public void Every_television_turns_on_and_off_with_a_tap()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(FurnitureStories), nameof(Televisions));
    }

    private static void Televisions()
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        foreach (string id in new[] { "tv_02", "tv_03" })
        {
            DALPetItem.GetObjById(id)!.Active();
            player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
            player.Tap(OnScreen(new Vector3(1.7f, 0, 0.2f)));
            player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 10, what: "her walk to the shelf").Wait(seconds: 1);
            var slot = player.Find("tv").Find("Slot")!.GetComponent<ActivedItemPrefabLoader>()!;
            Assert.Equal(id, slot.LoadedItemId);
            var screen = slot.Transform.FindDeep("Screen")!.Node;
            player.Tap("tv").Wait(seconds: 0.3f);
            Assert.True(screen.ActiveSelf, $"A tap did not switch the {id} on.");
            player.Tap("tv").Wait(seconds: 0.3f);
            Assert.False(screen.ActiveSelf, $"A second tap did not switch the {id} off.");
        }
        Assert.Equal(0, Runtime.ErrorCount);
    }

    /// <summary>The room furnished with each tier in turn, with the television on, as pictures to be looked at.</summary>
    [Fact]
    public void Pictures_of_the_room_with_each_tier()
    {
        string shots = Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "";
        Assert.SkipUnless(HasDisplay && shots.Length > 0, "QUILLO_SHOTS names no folder for the pictures.");
        Played.Run(typeof(FurnitureStories), nameof(EachTier), shots);
    }

    private static void EachTier(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        foreach (string tier in new[] { "01", "02", "03" })
        {
            foreach (string kind in new[] { "sofa", "tv", "lamp", "carpet" }) DALPetItem.GetObjById(kind + "_" + tier)!.Active();
            player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);
            player.WaitUntil(() => Node.FindByName("WelcomeCard") is null, timeoutSeconds: 20, what: "the welcome card to go");
            player.Shot(Path.Combine(shots, $"tier-{tier}-room.png"));
            // Toward the shelf, with the television on; then from the table, looking at the sofa and the lamp.
            player.Tap(OnScreen(new Vector3(1.7f, 0, 0.2f)));
            player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 10, what: "her walk to the shelf").Wait(seconds: 1);
            player.Tap("tv").Wait(seconds: 0.6f);
            player.Shot(Path.Combine(shots, $"tier-{tier}-tv.png"));
            player.Tap(OnScreen(new Vector3(-3.2f, 0, -0.9f)));
            player.WaitUntil(() => !DALPetInfo.s_m_isMoving, timeoutSeconds: 10, what: "her walk to the lamp").Wait(seconds: 1);
            player.Shot(Path.Combine(shots, $"tier-{tier}-lamp.png"));
        }
    }

    private static Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
