using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Tests.Played;

/// <summary>The first run played by mouse: the cloak room, an outfit chosen and worn, Continue, and the living room with her in it.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class WardrobeStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void A_new_player_chooses_her_first_outfit_and_meets_her_wearing_it_and_the_next_start_opens_the_living_room()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        string shots = Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "";
        Played.Run(typeof(WardrobeStories), nameof(FirstRun), data.Path, shots);
        Played.Run(typeof(WardrobeStories), nameof(NextRun), data.Path);
    }

    private static void FirstRun(string folder, string shots)
    {
        using var player = Player.Start(dataFolder: folder);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5).Wait(seconds: 1.5f);
        var wardrobe = player.Find("Wardrobe").GetComponent<ChangeClothUI>()!;
        Assert.True(wardrobe.isFirstTimeEntry);
        Assert.False(wardrobe.ButtonContinue!.ActiveInHierarchy, "Continue shows before anything is worn.");
        Assert.False(wardrobe.BuyClothButton!.ActiveInHierarchy, "The first choice is free, yet a buy button shows.");
        Shot("wardrobe-0-first");

        // Two outfits on, with a twirl; she wears each as it is shown.
        player.Tap("Right").Wait(seconds: 0.3f);
        Shot("wardrobe-1-twirl");
        player.Tap("Right").Wait(seconds: 2);
        var chosen = wardrobe.ShownItem!;
        Assert.Equal("top_03", chosen.ItemId);
        Assert.Equal(Localization.Get("top_03"), wardrobe.ClothNameLabel!.Text);
        Assert.NotNull(player.Find("Girl").Transform.Find("f02"));

        // The switch puts it on; Continue appears.
        float beauty = DALPetStatus.GetStatusObj_Beauty()!.GetValue();
        player.Tap("IfUse").Wait(frames: 2);
        Assert.True(chosen.IsActive());
        Assert.True(DALPetStatus.GetStatusObj_Beauty()!.GetValue() > beauty || DALPetStatus.GetStatusObj_Beauty()!.IsFullValue());
        Assert.True(wardrobe.ButtonContinue!.ActiveInHierarchy);
        Assert.True(Quillo.Game.Pet.ChangeClothEffect.IsChanged, "Wearing it owes the next room no reaction.");
        Shot("wardrobe-2-worn");

        // Continue, twice: it is free, acts once, counts down and opens the living room.
        int coins = DALPetExp.GetCoinCount();
        player.Tap("Continue").Wait(frames: 2).Tap("Continue");
        Assert.True(chosen.IsBought());
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        Assert.True(DALPetInfo.HasSelectedInitialOutfit && DALPetInfo.HasSeenStoryIntro);
        // After 3, 2, 1 an interstitial may take the screen; the player closes it.
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == "LivingRoom_Scene";
        }, timeoutSeconds: 10, what: "the living room after the countdown");
        player.Wait(seconds: 1.5f);
        // The living room paid her reaction to the new outfit as it opened.
        Assert.False(Quillo.Game.Pet.ChangeClothEffect.IsChanged, "The living room did not play her reaction to the new outfit.");
        // A second countdown would end in a second load of the room. (The level road may follow: the first outfit earned a level.)
        int loads = 0;
        Scenes.Loaded += scene => { if (scene.Name == "LivingRoom_Scene") loads++; };
        player.Wait(seconds: 5);
        Assert.Equal(0, loads);
        Assert.Equal("top_03", DALItemType.GetObjById("T_top")!.GetItemList().Single(i => i.IsActive()).ItemId);
        Shot("wardrobe-3-living-room");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void NextRun(string folder)
    {
        using var player = Player.Start(dataFolder: folder);
        Routes.PastTheStartAd(player);
        player.WaitForScene("LivingRoom_Scene", timeoutSeconds: 5);
        Assert.Equal("top_03", DALItemType.GetObjById("T_top")!.GetItemList().Single(i => i.IsActive()).ItemId);

        // Back in the wardrobe with no coins: the next outfit's buy, or its early unlock, offers coins for a video.
        player.Open("CloakRoom_Scene").WaitForScene("CloakRoom_Scene").Wait(seconds: 1);
        DALPetExp.SubCoin(DALPetExp.GetCoinCount());
        player.WaitUntil(() => Quillo.Game.Monetization.MobileAdsManager.Instance!.IsRewardedAdReady, timeoutSeconds: 10, what: "a rewarded video");
        player.Tap("Right").Wait(seconds: 0.5f);
        var wardrobe = player.Find("Wardrobe").GetComponent<ChangeClothUI>()!;
        Assert.False(wardrobe.ShownItem!.IsBought());
        player.Tap(wardrobe.BuyClothButton!.ActiveInHierarchy && !wardrobe.UnlockElement!.ActiveInHierarchy ? "Buy" : "UnlockElement").Wait(frames: 2);
        Assert.True(Quillo.Game.Monetization.AdsVedio.instace!.panel1!.ActiveSelf, "Coins were short and no video offer opened.");
        Assert.False(wardrobe.ShownItem!.IsBought());
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
