using Quillo.Content;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

/// <summary>The make-up room played by mouse: in from the cloak room, a new hair bought and worn, and out to the living room in it.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class MakeUpStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_buys_long_waves_in_the_make_up_room_and_wears_them_in_the_living_room()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        string shots = Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "";
        Played.Run(typeof(MakeUpStories), nameof(NewHair), data.Path, shots);
    }

    private static string? HairOn(Player player) =>
        player.Find("Girl").GetComponentsInChildren<GirlPartSlot>().Single(s => s.GetItemTypeId() == "T_hair").LoadedItemId;

    // A change of room may show an interstitial first; the player closes it.
    private static void Arrive(Player player, string scene)
    {
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == scene;
        }, timeoutSeconds: 10, what: scene);
        player.Wait(seconds: 1.5f);
    }

    private static void NewHair(string folder, string shots)
    {
        using var player = Player.Start(dataFolder: folder);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        DALPetInfo.HasSelectedInitialOutfit = true;
        DALPetExp.AddCoin(400);
        DALPetExp.s_m_currentLevel = 5;
        player.Open(CloakRoomRecipe.Name).WaitForScene(CloakRoomRecipe.Name).Wait(seconds: 1);

        // The mirror button of the wardrobe leads to the make-up room.
        player.Tap("MakeUp");
        Arrive(player, MakeUpRoomRecipe.Name);
        var screen = player.Find("MakeUp").GetComponent<ChangeHeadPartUI>()!;
        Assert.False(screen.IsSelecting);
        Assert.Equal("hair_01", HairOn(player));
        Shot("makeup-0-room");

        // A locked ornament: the lock panel offers it now for three times its price.
        player.Tap("Category_T_headwear").Wait(seconds: 0.3f);
        while (screen.ShownItem!.ItemId != "headwear_05") player.Tap("Right").Wait(frames: 2);
        Assert.True(screen.UnlockElement!.ActiveInHierarchy);
        // The note and the buy button both show, one under the other.
        Assert.False(screen.UnlockElement.GetComponent<Quillo.Engine.Ui.Widget>()!.ScreenRect.Overlaps(screen.BuyClothButton!.GetComponent<Quillo.Engine.Ui.Widget>()!.ScreenRect),
            "The lock note lies under the buy button.");
        player.Tap("Buy").Wait(seconds: 0.5f);
        Assert.True(screen.LockedUI!.ActiveInHierarchy);
        Shot("makeup-1-locked");
        player.Tap("Later").Wait(seconds: 0.5f);
        Assert.False(screen.LockedUI!.ActiveInHierarchy);

        // Her hair: step to the long waves, shown on her at once, and buy them; they go on.
        player.Tap("Category_T_hair").Wait(seconds: 0.3f);
        while (screen.ShownItem!.ItemId != "hair_03") player.Tap("Right").Wait(frames: 2);
        Assert.Equal(Localization.Get("hair_03"), screen.ClothNameLabel!.Text);
        Assert.Equal("hair_03", HairOn(player));
        Shot("makeup-2-selector");
        int coins = DALPetExp.GetCoinCount();
        player.Tap("Buy").Wait(seconds: 1);
        var hair = DALPetItem.GetObjById("hair_03")!;
        Assert.True(hair.IsBought() && hair.IsActive());
        // The exact sums are the screen's tests; here the price went (a level's reward may come back with the beauty it earns).
        Assert.True(DALPetExp.GetCoinCount() < coins);
        Assert.True(screen.IfUseElement!.ActiveInHierarchy);
        Shot("makeup-3-bought");

        // Off takes them off (back to the room view, her own twin tails); on again from the selector.
        player.Tap("IfUse").Wait(seconds: 0.5f);
        Assert.False(hair.IsActive());
        Assert.Equal("hair_01", HairOn(player));
        player.Tap("Category_T_hair").Wait(seconds: 0.3f);
        while (screen.ShownItem!.ItemId != "hair_03") player.Tap("Right").Wait(frames: 2);
        player.Tap("IfUse").Wait(seconds: 0.5f);
        Assert.True(hair.IsActive());

        // Home, and she wears them there.
        player.Tap("Home");
        Arrive(player, LivingRoomRecipe.Name);
        Assert.Equal("hair_03", HairOn(player));
        Assert.NotNull(player.Find("Girl").GetComponentsInChildren<GirlPartSlot>().Single(s => s.GetItemTypeId() == "T_hair").Transform.Find("hair_03"));
        Shot("makeup-4-living-room");
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
