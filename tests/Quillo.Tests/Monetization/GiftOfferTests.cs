/*
 * Plays the gift offer in a room scene, from the icon through the video to the four boxes, on top
 * of the ad service of an AdWorld. Open sets how the network behaves, loads the room and hands
 * back the world with the offer's static instance. Tests mostly act by tapping widget centres:
 * panel1 asks the player to watch or decline, and panel2 holds the boxes. Coins are compared
 * before and after, because only a chosen box may credit them.
 */
using System.Globalization;
using Quillo.Content.Ui;
using Quillo.Desktop.Sdk;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;

namespace Quillo.Tests.Monetization;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class GiftOfferTests
{
    // A room with the gift offer and a banner placement, over the ad service of a fresh run.
    private static (AdWorld World, AdsVedio Offer) Open(SampleLoad loads = SampleLoad.Serve, bool failShows = false)
    {
        var world = new AdWorld();
        world.Network.Loads = loads;
        world.Network.FailShows = failShows;
        Scenes.Register(new SceneRecipe("GiftRoom", s =>
        {
            s.Add(new Node("Ads") { new AdsControl() });
            s.Add(GiftOffer.Build());
            return [];
        }));
        Scenes.Load("GiftRoom");
        // The offer's static instance is read only after these frames, once the room has loaded.
        world.Step(2);
        return (world, AdsVedio.instace!);
    }

    private static Vector2 Centre(Node node) => node.GetComponent<Widget>()!.ScreenRect.Center;

    public enum Video { Watched, LeftEarly, FailsToShow, NeverLoads }

    [Theory]
    [InlineData(Video.Watched)]
    [InlineData(Video.LeftEarly)]
    [InlineData(Video.FailsToShow)]
    [InlineData(Video.NeverLoads)]
    public void Only_a_video_watched_to_its_reward_deals_the_gifts_and_the_room_goes_on_either_way(Video video)
    {
        var (world, offer) = Open(video == Video.NeverLoads ? SampleLoad.Fail : SampleLoad.Serve, failShows: video == Video.FailsToShow);
        // Open cannot dispose the world it returns, so each test takes that over here.
        using var _ = world;
        var icon = offer.Node.Find("GiftIcon")!;
        // The icon is still hidden at 4.5 s and is out at 5.5 s, provided that a video has loaded.
        world.Wait(4.5f);
        Assert.False(icon.ActiveSelf);
        world.Wait(1);
        Assert.Equal(video != Video.NeverLoads, icon.ActiveSelf);
        if (video == Video.NeverLoads)
        {
            // With no video the gift cannot be opened, though a shop may still open the offer itself.
            offer.ShowPanel1();
            Assert.False(offer.panel1!.ActiveSelf);
            offer.Show();
            Assert.True(offer.panel1.ActiveSelf);
        }
        else
        {
            world.Tap(Centre(icon));
            Assert.True(offer.panel1!.ActiveSelf);
        }
        // Watching the video must not credit anything by itself; it only deals the boxes.
        int coins = DALPetExp.GetCoinCount();
        world.Tap(Centre(offer.panel1.Find("Card/Buttons/Watch")!));
        if (video is Video.Watched or Video.LeftEarly)
        {
            Assert.NotNull(world.Network.Showing);
            world.Wait(video == Video.Watched ? SampleFullScreenAd.RewardSeconds + 0.5f : 1);
            world.CloseAd();
        }
        world.Wait(0.5f);
        Assert.Null(world.Network.Showing);
        Assert.False(world.Ads.adPanel!.ActiveSelf);
        Assert.Equal(video == Video.Watched, offer.panel2!.ActiveSelf);
        Assert.Equal(video != Video.Watched, offer.panel1.ActiveSelf);
        Assert.Equal(coins, DALPetExp.GetCoinCount());

        // The room still answers: the offer closes, and a later scene change arrives.
        if (video != Video.Watched) world.Tap(Centre(offer.panel1.Find("Card/Buttons/Later")!));
        Assert.False(offer.panel1.ActiveSelf);
        world.Ads.ShowInterstitialAds("AdsNext");
        if (world.Network.Showing is not null) world.CloseAd();
        world.Wait(1);
        Assert.Equal("AdsNext", Scenes.Current.Name);
    }

    [Fact]
    public void Every_deal_is_the_four_values_face_down_in_some_order_and_each_value_reaches_every_box()
    {
        var (world, offer) = Open();
        using var _ = world;
        var seen = new HashSet<(int Box, string Value)>();
        for (int deal = 0; deal < 200; deal++)
        {
            offer.Show2();
            // The labels are sorted as text, which puts 200 before 30. Sorting removes the dealt
            // order, so this checks only that each value occurs once.
            Assert.Equal(["200", "30", "50", "60"], offer.selectlabel.Select(l => l.Text).Order(StringComparer.Ordinal));
            Assert.All(offer.selectlabel, label => Assert.False(label.Node.ActiveSelf));
            Assert.Empty(offer.list_coin_count);
            for (int box = 0; box < 4; box++) seen.Add((box, offer.selectlabel[box].Text));
            if (deal == 0)
            {
                // A finished deal leaves nothing face up for the next.
                offer.SelectGift(offer.selectbutton[0]);
                world.Wait(1);
            }
        }
        // Four boxes times four values make 16 pairs. With even shuffling, the chance that 200
        // deals miss one is about 16 x 0.75^200, far below one in a billion billion.
        Assert.Equal(16, seen.Count);
    }

    /// <summary>
    /// The rows tap four different boxes, one box four times, and a box again after another. In
    /// each, only the first tap may count.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 3)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(3, 0, 3, 1)]
    public void Frantic_taps_on_the_boxes_credit_the_first_one_once_and_close_the_panel(int first, int second, int third, int fourth)
    {
        var (world, offer) = Open();
        using var _ = world;
        world.Wait(5.5f);
        // Called directly to reach the boxes without playing a video.
        offer.OnRewardAdClosed();
        world.Wait(0.5f);
        Assert.False(world.Ads.HasBannerShow);
        int coins = DALPetExp.GetCoinCount();
        // Read before the taps, so the credit is compared with what the deal put in the first box.
        string value = offer.selectlabel[first].Text;
        int queued = Messager.Queued;

        foreach (int box in new[] { first, second, third, fourth }) world.Tap(Centre(offer.selectbutton[box]));
        world.Wait(AdsVedio.CLOSE_DELAY + 1);

        Assert.Equal(coins + int.Parse(value, CultureInfo.InvariantCulture), DALPetExp.GetCoinCount());
        Assert.False(offer.panel2!.ActiveSelf);
        Assert.Equal(value, offer.coin_count);
        Assert.True(Messager.Queued > queued);
        // The banner was away while the boxes were up and has to return once the panel closes.
        Assert.True(world.Ads.HasBannerShow);
    }
}
