/*
 * Drives MobileAdsManager against the sample ad network and checks what scenes and callbacks get
 * from it. Apart from two tests of plain static functions, each test takes an AdWorld from Make,
 * already booted and given time to load its ads, then asks for a show, moves time on with Wait and
 * closes the ad with CloseAd. Time passes in frames of 1/60 s, so a limit is checked a little
 * before and a little after it falls. CloseAd taps the ad held in Network.Showing, so it may be
 * called only while an ad is up.
 */
using System.Globalization;
using Quillo.Desktop.Sdk;
using Quillo.Game.Monetization;

namespace Quillo.Tests.Monetization;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running alongside the others in it; scenes,
/// input, settings and the clock are static, so two worlds at once would disturb each other.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class AdServiceTests
{
    /// <summary>
    /// The gate opens at exactly 72 hours: one second short gives false, the same second true, and
    /// a time before the reference false. Null means that the reference did not parse, as with the
    /// day-first 01/08/2023. The Thai, Persian and Saudi cultures default to other calendars, so
    /// parsing by the current culture would misread the year; in th-TH, 2023 would become 1480.
    /// </summary>
    [Theory]
    [InlineData("2023-08-01 17:45:28", "2023-08-04 17:45:27", false)]
    [InlineData("2023-08-01 17:45:28", "2023-08-04 17:45:28", true)]
    [InlineData("2023-08-01 17:45:28", "2023-07-01 00:00:00", false)]
    [InlineData("2023-08-01 17:45:28", "2030-01-01 00:00:00", true)]
    [InlineData("01/08/2023 17:45:28", "2030-01-01 00:00:00", null)]
    [InlineData("", "2030-01-01 00:00:00", null)]
    public void The_gate_opens_three_days_after_its_reference_read_in_one_form_in_every_culture(string reference, string now, bool? open)
    {
        var local = DateTime.ParseExact(now, MobileAdsManager.GATE_DATE_FORMAT, CultureInfo.InvariantCulture);
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "en-US", "de-DE", "th-TH", "fa-IR", "ar-SA" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(open, MobileAdsManager.IsGateOpen(reference, local));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The expected values fit a banner of 32, 50 or 90 units at 160 dpi, growing with the screen's
    /// height, then scaled to a width of 480. For 1080 x 1920 at 320 dpi, 90 units are 180 pixels,
    /// and 180 x 480 / 1080 = 80. For 1920 x 1080, 50 units are 100 pixels, which gives 25. A dpi
    /// of 0 gives a height of 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 320, 80)]
    [InlineData(480, 800, 160, 90)]
    [InlineData(1920, 1080, 320, 25)]
    [InlineData(480, 720, 160, 50)]
    [InlineData(480, 400, 160, 32)]
    [InlineData(480, 800, 0, 0)]
    public void The_banner_height_is_in_units_of_a_480_wide_screen(float width, float height, float dpi, float expected) =>
        Assert.Equal(expected, MobileAdsManager.BannerHeight(width, height, dpi), 3);

    public enum Network { Ready, Failing, Hanging, ShowFails, Off, Absent, GateClosed }

    private static AdWorld Make(Network network)
    {
        var world = network switch
        {
            Network.Off => new AdWorld(ads: "off"),
            Network.Absent => new AdWorld(installNetwork: false),
            Network.GateClosed => new AdWorld(gateReference: "2999-01-01 00:00:00"),
            _ => new AdWorld(),
        };
        // This has to come before Settled, whose 1.5 s is when the formats load. It works for
        // Absent too, because AdWorld keeps its Network and clears only Sdk.Ads.
        world.Network.Loads = network switch { Network.Failing => SampleLoad.Fail, Network.Hanging => SampleLoad.Hang, _ => SampleLoad.Serve };
        world.Network.FailShows = network == Network.ShowFails;
        return world.Settled();
    }

    [Theory]
    [InlineData(Network.Ready)]
    [InlineData(Network.Failing)]
    [InlineData(Network.Hanging)]
    [InlineData(Network.ShowFails)]
    [InlineData(Network.Off)]
    [InlineData(Network.Absent)]
    [InlineData(Network.GateClosed)]
    public void Every_scene_change_arrives_exactly_once_and_the_cover_comes_down(Network network)
    {
        using var world = Make(network);
        // ShowFails counts as ready because its load succeeds; the failure comes only at the show,
        // so the scene change below has to survive an ad that was promised and never appeared.
        Assert.Equal(network is Network.Ready or Network.ShowFails, world.Ads.IsInterstitialReady);
        if (network == Network.GateClosed) Assert.False(world.Ads.IsRewardedAdReady || world.Ads.IsAppOpenAdReady);

        world.Ads.ShowInterstitialAds("AdsNext");
        if (network == Network.Ready)
        {
            Assert.NotNull(world.Network.Showing);
            Assert.True(world.Ads.adPanel!.ActiveSelf);
            world.Wait(1);
            world.CloseAd();
        }
        world.Wait(2);
        Assert.Null(world.Network.Showing);
        Assert.Equal(1, world.ArrivalsAt("AdsNext"));
        Assert.Equal("AdsNext", Scenes.Current.Name);
        Assert.False(world.Ads.adPanel!.ActiveSelf);

        // The next change, within 20 s of a show, goes at once; a later one may show an ad again; each arrives once.
        world.Ads.ShowInterstitialAds("AdsOther");
        Assert.Null(world.Network.Showing);
        world.Wait(1);
        Assert.Equal(1, world.ArrivalsAt("AdsOther"));
        world.Wait(20);
        world.Ads.ShowInterstitialAds("AdsNext");
        if (world.Network.Showing is not null) world.CloseAd();
        world.Wait(2);
        // Arrivals add up over the whole test, so 2 is the first change and this third one.
        Assert.Equal(2, world.ArrivalsAt("AdsNext"));
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_the_scene_gets_no_frames_no_game_time_and_no_input()
    {
        using var world = Make(Network.Ready);
        int updates = world.Ticker.Updates;
        float now = Time.Now;
        world.Ads.ShowInterstitialAds("");
        // These 180 frames go to the screen's holder instead of the scene. The exact comparisons
        // below hold only if the ad takes the screen within the show call, since a single scene
        // frame would move both the ticker and the clock.
        world.Wait(3);
        world.Tap(world.Network.Showing!.ActionButtonCentre);
        Assert.Equal(updates, world.Ticker.Updates);
        Assert.Equal(now, Time.Now);
        Assert.False(Input.GetMouseButtonUp(0));
        world.CloseAd();
        world.Step(3);
        Assert.True(world.Ticker.Updates > updates);
        Assert.False(world.Ads.adPanel!.ActiveSelf);
        Assert.Equal(0, world.ArrivalsAt("AdsNext"));
    }

    /// <summary>
    /// The action waits for the ad to close if one comes up, and otherwise runs when the countdown
    /// ends. The checks at 2.9 s and 3.1 s bracket the three seconds. A laterShowAfter of 20 puts
    /// the later show past the twenty-second spacing, so a real ad appears; 0 keeps it inside, so
    /// none does. Neither may run the old action again.
    /// </summary>
    [Theory]
    [InlineData(Network.Ready, 20f)]
    [InlineData(Network.Ready, 0f)]
    [InlineData(Network.ShowFails, 0f)]
    [InlineData(Network.Hanging, 0f)]
    public void The_countdown_runs_its_action_exactly_once_after_three_seconds(Network network, float laterShowAfter)
    {
        using var world = Make(network);
        int runs = 0;
        world.Ads.ShowInterstitialWithCoundownPanel(() => runs++);
        Assert.True(world.Ads.adCountdownPanel!.ActiveSelf);
        world.Wait(2.9f);
        Assert.Equal(0, runs);
        world.Wait(0.2f);
        Assert.False(world.Ads.adCountdownPanel.ActiveSelf);
        if (world.Network.Showing is not null)
        {
            Assert.Equal(0, runs);
            world.CloseAd();
        }
        world.Wait(1);
        Assert.Equal(1, runs);
        Assert.False(world.Ads.adPanel!.ActiveSelf);

        // A later interstitial does not run it again.
        world.Wait(laterShowAfter + 1);
        world.Ads.ShowInterstitial(null);
        if (world.Network.Showing is not null) world.CloseAd();
        world.Wait(1);
        Assert.Equal(1, runs);
    }

    public enum Viewer { WatchesToTheEnd, LeavesEarly }

    /// <summary>
    /// The close callback does not depend on the reward: leaving early closes without one, and so
    /// does an ad that never loaded. When a loaded ad fails to show, neither callback runs.
    /// </summary>
    [Theory]
    [InlineData(Network.Ready, Viewer.WatchesToTheEnd, 1, 1)]
    [InlineData(Network.Ready, Viewer.LeavesEarly, 0, 1)]
    [InlineData(Network.ShowFails, Viewer.WatchesToTheEnd, 0, 0)]
    [InlineData(Network.Failing, Viewer.WatchesToTheEnd, 0, 1)]
    public void A_reward_is_given_once_and_only_when_earned(Network network, Viewer viewer, int rewards, int closes)
    {
        using var world = Make(network);
        int rewarded = 0, closed = 0;
        Assert.Equal(network is Network.Ready or Network.ShowFails, world.Ads.IsRewardedAdReady);
        world.Ads.ShowRewardedAd(() => rewarded++, () => closed++);
        if (world.Network.Showing is not null)
        {
            // The 2 s of an early leaver must stay below RewardSeconds, or both viewers would earn
            // the reward.
            world.Wait(viewer == Viewer.LeavesEarly ? 2 : SampleFullScreenAd.RewardSeconds + 0.5f);
            world.CloseAd();
        }
        world.Wait(2);
        Assert.Equal(rewards, rewarded);
        Assert.Equal(closes, closed);
        Assert.False(world.Ads.adPanel!.ActiveSelf);
    }

    [Fact]
    public void An_app_open_ad_keeps_five_seconds_from_other_shows_and_expires_after_four_hours()
    {
        using var world = Make(Network.Ready);
        Assert.True(world.Ads.IsAppOpenAdReady);
        world.Ads.ShowInterstitialAds("");
        world.CloseAd();
        // 4.5 s falls short of the five-second distance, and 0.6 s more makes 5.1 s.
        world.Wait(4.5f);
        Assert.False(world.Ads.IsAppOpenAdReady);
        world.Wait(0.6f);
        Assert.True(world.Ads.IsAppOpenAdReady);

        int closes = 0;
        world.Ads.SetAppOpenAdsCloseCallback(() => closes++);
        world.Ads.ShowAppOpenAd();
        world.Step(2);
        Assert.True(world.Ads.isShowingAppOpenAd || world.Network.Showing is not null);
        world.CloseAd();
        world.Wait(1);
        Assert.Equal(1, closes);
        Assert.False(world.Ads.isShowingAppOpenAd);

        Clock.Jump(TimeSpan.FromHours(4));
        try
        {
            // No frame runs between the jump and these two checks, so the expired ad must be
            // refused, and its replacement be loading, without waiting for an update.
            Assert.False(world.Ads.IsAppOpenAdReady);
            Assert.True(world.Ads.isLoadingAppOpenAd);
            world.Wait(1);
            Assert.True(world.Ads.IsAppOpenAdReady);
        }
        finally
        {
            // The clock is static, so a jump left in place would reach later tests.
            Clock.Jump(TimeSpan.FromHours(-4));
        }
    }

    [Fact]
    public void Interstitials_keep_twenty_seconds_apart()
    {
        using var world = Make(Network.Ready);
        world.Ads.ShowInterstitial(null);
        world.CloseAd();
        // 19.5 s and the few frames of the closing tap stay under twenty seconds; 0.6 s more
        // passes them.
        world.Wait(19.5f);
        Assert.False(world.Ads.IsInterstitialReady);
        world.Wait(0.6f);
        Assert.True(world.Ads.IsInterstitialReady);
    }

    [Theory]
    [InlineData(Network.Ready, true)]
    [InlineData(Network.Off, false)]
    public void Banners_show_where_a_screen_asks_for_them_and_nothing_is_served_when_ads_are_off(Network network, bool served)
    {
        using var world = Make(network);
        world.Ads.ShowBannerAds(BannerAnchor.LowerCenter);
        world.Step();
        Assert.Equal(served, Node.FindByName("SampleBannerBottom") is not null);
        Assert.Equal(served, world.Ads.HasBannerShow);
        world.Ads.HideBannerAds();
        // The banner's node is looked up only after a frame, both when shown and when hidden.
        world.Step();
        Assert.Null(Node.FindByName("SampleBannerBottom"));
        if (!served)
        {
            world.Ads.ShowInterstitialAds("");
            world.Ads.ShowRewardedAd(null, null);
            world.Ads.ShowAppOpenAd();
            Assert.Null(world.Network.Showing);
        }
    }

    [Fact]
    public void Analytics_lines_hold_the_start_and_the_shared_show_count()
    {
        using var world = Make(Network.Ready);
        world.Ads.ShowInterstitialAds("AdsNext");
        world.CloseAd();
        world.Wait(1);
        world.Ads.ShowRewardedAd(null, null);
        world.CloseAd();
        world.Wait(1);
        world.Ads.ShowBannerAds(BannerAnchor.UpperCenter);

        var lines = world.AnalyticsText.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => System.Text.Json.Nodes.JsonNode.Parse(l)!).ToList();
        var names = lines.Where(l => (string?)l["kind"] == "design").Select(l => (string)l["name"]!).ToList();
        Assert.Single(names, "StartGame");
        Assert.Contains("ShowAds:NetworkInterstitial:Loading", names);
        Assert.Contains("ShowAdsCount:NetworkInterstitial:1", names);
        // Interstitial and rewarded shows share one counter, so the rewarded ad is number 2
        // although it is the first of its kind. Banners do not count.
        Assert.Contains("ShowAdsCount:NetworkRewarded:2", names);
        Assert.Contains("ShowAds:Banner:Network", names);
        Assert.DoesNotContain(names, n => n.StartsWith("ShowAdsCount:Banner", StringComparison.Ordinal));
        Assert.Contains(lines, l => (string?)l["kind"] == "ad" && (string?)l["placement"] == "AdsNext" && (string?)l["network"] == "Sample");
    }

    [Fact]
    public void The_analytics_file_stays_bounded_by_turning_over_to_one_older_file()
    {
        using var world = Make(Network.Absent);
        var analytics = DesktopSdks.Analytics!;
        analytics.MaxBytes = 4000;
        // Each line takes about 30 bytes for its name and value alone, so 200 of them exceed 6000
        // bytes and the 4000-byte file must turn over at least once. The last event must end up in
        // the current file.
        for (int i = 0; i < 200; i++) analytics.DesignEvent($"Filler:{i}", i);
        var current = new FileInfo(Path.Combine(world.Folder, JsonLinesAnalytics.FileName));
        var older = new FileInfo(Path.Combine(world.Folder, JsonLinesAnalytics.OldFileName));
        Assert.True(current.Length <= 4000 && older.Exists && older.Length <= 4000);
        Assert.EndsWith("\"name\":\"Filler:199\",\"value\":199}\n", File.ReadAllText(current.FullName));
    }
}
