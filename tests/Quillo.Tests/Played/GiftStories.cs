/*
 * Plays the living room's gift offer by mouse, from the first sight of its icon to the coins in
 * the counter. The test names the static method to Played.Run together with the screenshot folder,
 * and that method makes all the assertions. The steps lean on one another: the icon has to appear
 * before it is tapped, the video has to run past its reward time before it is closed, and a box's
 * amount has to be read before the box is tapped.
 */
using Quillo.Desktop.Sdk;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class GiftStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_gift_opens_by_mouse_the_video_earns_it_and_the_chosen_box_pays_its_coins()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(GiftStories), nameof(Gift), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void Gift(string shots)
    {
        void Shot(Player p, string name)
        {
            // An empty folder name means no pictures are wanted; the assertions run either way.
            if (shots.Length > 0) p.Shot(Path.Combine(shots, name + ".png"));
        }
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open("LivingRoom_Scene").WaitForScene("LivingRoom_Scene").Wait(seconds: 1.6f);

        // The welcome card greets the first visit, and is gone once it has faded.
        var welcome = player.Find("WelcomeCard");
        Assert.True(welcome.ActiveInHierarchy);
        Shot(player, "welcome");
        var offer = AdsVedio.instace!;
        var icon = offer.Node.Find("GiftIcon")!;
        // The icon is looked up while still hidden and kept, so the wait that follows sees this
        // same node turn visible.
        Assert.False(icon.ActiveInHierarchy);
        player.WaitUntil(() => icon.ActiveInHierarchy, timeoutSeconds: 8, what: "the gift icon");
        player.Wait(seconds: 2);
        Assert.False(welcome.ActiveInHierarchy);
        Shot(player, "gift-icon");

        player.Tap("GiftIcon");
        Assert.True(offer.panel1!.ActiveSelf);
        player.Wait(seconds: 0.5f);
        Shot(player, "offer");

        // Read before the video, so the later equality also fails if watching it pays coins of its
        // own or the box pays twice.
        int before = DALPetExp.GetCoinCount();
        player.Tap("Watch");
        var network = DesktopSdks.Ads!;
        Assert.NotNull(network.Showing);
        // Half a second beyond the reward time, so the close tap comes after the reward is earned.
        player.Wait(seconds: SampleFullScreenAd.RewardSeconds + 0.5f);
        Shot(player, "video");
        player.Tap(network.Showing!.CloseButtonCentre);
        player.WaitUntil(() => offer.panel2!.ActiveInHierarchy, timeoutSeconds: 2, what: "the gift boxes");
        Assert.False(offer.panel1.ActiveSelf);
        player.Wait(seconds: 0.6f);
        Shot(player, "boxes");

        // The tap rewrites this label: a box showing "50" then shows "+50". The bare amount is
        // therefore kept first, to parse and to compare.
        string dealt = offer.selectlabel[2].Text;
        player.Tap(offer.selectbutton[2].GetComponent<Widget>()!.ScreenRect.Center);
        int coins = int.Parse(dealt, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(before + coins, DALPetExp.GetCoinCount());
        Assert.Equal("+" + dealt, offer.selectlabel[2].Text);
        player.Wait(seconds: 0.8f);
        // The boxes she did not choose show their labels too, though the balance rose by the
        // chosen amount alone.
        Assert.All(offer.selectlabel, label => Assert.True(label.Node.ActiveSelf));
        Shot(player, "opened");
        player.Wait(seconds: AdsVedio.CLOSE_DELAY);
        Assert.False(offer.panel2!.ActiveInHierarchy);
        var shown = player.Find("Count").GetComponent<Label>()!.Text;
        // The counter groups thousands by the current culture, so 1250 reads "1,250" under en-US;
        // the expected text is built the same way.
        Assert.Equal((before + coins).ToString("n0", System.Globalization.CultureInfo.CurrentCulture), shown);
        player.WaitUntil(() => player.Find("Messager").GetComponent<Messager>()!.CurrentMessage == dealt, timeoutSeconds: 2, what: "the amount in the ticker");
        player.Wait(seconds: 0.3f);
        Shot(player, "closed");
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
