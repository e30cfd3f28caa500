/*
 * Runs the house-ad client and its display against a real HTTP server on loopback and checks
 * requests, cache files, log lines and views. A test usually gives LoopbackAdServer a function
 * from request to reply, then opens a HouseAdWorld, whose start sends the requests, and waits with
 * WaitUntilSettled before checking. The server must therefore be up before the world. Worlds
 * opened in turn over the same _folder act as successive runs of the app, so a later one begins
 * with what an earlier one cached. Good is the well-behaved server that most tests change in one
 * place.
 */
using System.Text.Json.Nodes;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;
using SkiaSharp;
using static Quillo.Tests.Monetization.LoopbackAdServer;

namespace Quillo.Tests.Monetization;

/// <summary>The house-ad client and display against a real server on loopback, run after run over one data folder.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class HouseAdClientTests : IDisposable
{
    private const string MoonLink = "https://apps.quillo.example/details?id=quillo.moongarden";

    private static readonly string MoonJson = Record(7, "Moon Garden", MoonLink, icon: "/img/moon-icon.png", image: "/img/moon-full.png", half: "/img/moon-half.png");

    private static readonly string BoatsJson = Record(9, "Cloud Boats", "https://apps.quillo.example/details?id=quillo.cloudboats", icon: "/img/boats-icon.png");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts with an
    /// empty cache, while the worlds within one case share it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quillo-houseads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Builds a record as the server would send it. An empty picture path means that the ad has no
    /// such picture. The extra unknown_key makes sure that a key the client does not know neither
    /// breaks the reading nor reaches the cache file.
    /// </summary>
    private static string Record(int id, string name, string link, string icon = "", string image = "", string half = "") =>
        new JsonObject
        {
            ["id"] = id,
            ["title"] = name,
            ["app_name"] = name,
            ["ad_type"] = "any",
            ["icon_url"] = icon,
            ["image_url"] = image,
            ["image_half_url"] = half,
            ["link_url"] = link,
            ["description"] = "A new app to try",
            ["unknown_key"] = true,
        }.ToJsonString();

    /// <summary>The server of a good day: both records, their pictures and the click report.</summary>
    private static Reply Good(Request r) => r.Target switch
    {
        "/api/ad/fullscreen" => Json(MoonJson),
        "/api/ad/banner" => Json(BoatsJson),
        "/img/moon-icon.png" => new Status(200, HouseAdWorld.Png(32, 32, SKColors.HotPink)),
        "/img/moon-full.png" => new Status(200, HouseAdWorld.Png(90, 160, SKColors.LightSkyBlue)),
        "/img/moon-half.png" => new Status(200, HouseAdWorld.Png(40, 40, SKColors.Gold)),
        "/img/boats-icon.png" => new Status(200, HouseAdWorld.Png(24, 24, SKColors.Orange)),
        _ when r.Method == "POST" => Json("{}"),
        _ => NotFound,
    };

    [Fact]
    public void A_fetched_ad_replaces_the_default_is_cached_with_its_pictures_and_comes_back_from_the_cache_without_the_server()
    {
        using (var server = new LoopbackAdServer(Good))
        using (var world = new HouseAdWorld(_folder))
        {
            // Checked before any waiting: the built-in ad is in place from the start, so there is
            // something to show while the requests are still out.
            Assert.Same(HouseAdWorld.Client.defaultFullscreenAd, HouseAdWorld.Client.fullscreenAd);
            Assert.True(HouseAdWorld.Display.IsFullscreenLoad());
            world.WaitUntilSettled();

            var full = HouseAdWorld.Client.fullscreenAd!;
            Assert.Equal(("Moon Garden", 32, 90, 160), (full.app_name, full.iconTexture!.Width, full.imageTexture!.Width, full.imageTexture.Height));
            Assert.Equal("Cloud Boats", HouseAdWorld.Client.bannerAd!.app_name);
            // The full-size picture only, never the half-size one as well.
            Assert.Equal((1, 0), (server.CountOf("GET", "/img/moon-full.png"), server.CountOf("GET", "/img/moon-half.png")));
            var view = HouseAdWorld.Display.currentFullscreenAd!.GetComponent<VeskFullscreenAdsUI>()!;
            // The view holds the id as text, ready for the address of the click report.
            Assert.Equal(("Moon Garden", MoonLink, "7"), (view.AppNameText!.Text, view.adLink, view.adId));
            Assert.Equal("Cloud Boats", HouseAdWorld.Display.currentBannerAdPrefab!.GetComponent<VeskBannerAdsUI>()!.AppNameText!.Text);

            string json = File.ReadAllText(HouseAdWorld.Client.GetAdJsonPath(AdType.Fullscreen)!);
            Assert.DoesNotContain('\n', json);
            // The cache file has exactly these keys in this order, so unknown_key from the server
            // has been dropped. The pictures themselves are stored in files of their own.
            Assert.Equal(["id", "title", "app_name", "ad_type", "icon_url", "image_url", "image_half_url", "link_url", "description", "texture", "iconTexture", "imageTexture"],
                JsonNode.Parse(json)!.AsObject().Select(p => p.Key));
        }

        // The first server is gone by now, so whatever this world shows comes from the folder.
        using (var world = new HouseAdWorld(_folder))
        {
            // Read before WaitUntilSettled, which means that the cache is loaded while the world
            // starts and not after the requests fail. The failure logged below must then leave the
            // cached ad alone.
            var full = HouseAdWorld.Client.fullscreenAd!;
            var banner = HouseAdWorld.Client.bannerAd!;
            Assert.Equal(("Moon Garden", 7, 32, 160), (full.app_name, full.id, full.iconTexture!.Width, full.imageTexture!.Height));
            Assert.Equal(("Cloud Boats", 24), (banner.app_name, banner.iconTexture!.Width));
            Assert.Null(banner.imageTexture);
            world.WaitUntilSettled();
            Assert.True(world.Said("Failed to load Fullscreen ad: "));
            Assert.Equal("Moon Garden", HouseAdWorld.Client.fullscreenAd!.app_name);
        }
    }

    /// <summary>
    /// Reporting and opening are decided separately. An id of 0 or -3 sends no report, yet its web
    /// link still opens; a file, script or store link is not opened, yet the tap is still reported
    /// under id 7.
    /// </summary>
    [Theory]
    [InlineData(7, MoonLink, true, MoonLink)]
    [InlineData(0, MoonLink, false, MoonLink)]
    [InlineData(-3, MoonLink, false, MoonLink)]
    [InlineData(7, "file:///etc/passwd", true, null)]
    [InlineData(7, "javascript:alert(1)", true, null)]
    [InlineData(7, "market://details?id=quillo.moongarden", true, null)]
    [InlineData(7, "", true, null)]
    public void A_tap_on_an_ad_reports_an_id_of_1_or_more_and_opens_only_a_web_link(int id, string link, bool reported, string? opened)
    {
        // The picture is needed for the test to work at all: a record without pictures gets no
        // fullscreen view, and there would be nothing to tap.
        string record = Record(id, "Moon Garden", link, image: "/img/moon-full.png");
        using var server = new LoopbackAdServer(r => r.Target == "/api/ad/fullscreen" ? Json(record) : Good(r));
        using var world = new HouseAdWorld(_folder);
        world.WaitUntilSettled();
        HouseAdWorld.Display.ShowFullscreenAd();
        HouseAdWorld.Display.currentFullscreenAd!.GetComponent<VeskFullscreenAdsUI>()!.OpenAds();
        world.WaitUntilSettled();

        var clicks = server.Requests.Where(r => r.Method == "POST").ToList();
        Assert.Equal(reported ? [$"/api/ad/{id}/click"] : [], clicks.Select(c => c.Target));
        // A report has no body; the id in its path says it all.
        Assert.All(clicks, c => Assert.Equal(("application/json", 0), (c.Headers["accept"], c.BodyLength)));
        Assert.Equal(opened is null ? [] : [opened], world.Browser.Opened);
        // Following the link does not close the ad.
        Assert.True(HouseAdWorld.Display.currentFullscreenAd!.ActiveSelf);
    }

    [Fact]
    public void For_children_both_record_requests_ask_for_kids_ads_and_nothing_else_does()
    {
        // Good would still answer the plain record addresses, so a request that lost its for_kids
        // part would not fail by itself. The exact list below is what catches it, and it also
        // shows that pictures and the click report go without the parameter.
        using var server = new LoopbackAdServer(r => r.Target switch
        {
            "/api/ad/fullscreen?for_kids=true" => Json(MoonJson),
            "/api/ad/banner?for_kids=true" => Json(BoatsJson),
            _ => Good(r),
        });
        using var world = new HouseAdWorld(_folder, forKids: true);
        world.WaitUntilSettled();
        HouseAdWorld.Display.currentFullscreenAd!.GetComponent<VeskFullscreenAdsUI>()!.OpenAds();
        world.WaitUntilSettled();

        Assert.Equal(["/api/ad/7/click", "/api/ad/banner?for_kids=true", "/api/ad/fullscreen?for_kids=true", "/img/boats-icon.png", "/img/moon-full.png", "/img/moon-icon.png"],
            server.Requests.Select(r => r.Target).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Ads_for_this_app_itself_are_passed_over_four_times_and_the_fifth_is_kept()
    {
        int served = 0;
        // Each reply carries its own number as the id, so the id that is kept tells which reply it
        // came from. The count is raised with Interlocked because replies may be made on other
        // threads than the test's.
        using var server = new LoopbackAdServer(r => r.Target == "/api/ad/fullscreen"
            ? Json(Record(Interlocked.Increment(ref served), "Lumiora", "https://apps.quillo.example/details?id=" + HouseAdWorld.Self, image: "/img/moon-full.png"))
            : Good(r));
        using var world = new HouseAdWorld(_folder);
        world.WaitUntilSettled();

        Assert.Equal(5, server.CountOf("GET", "/api/ad/fullscreen"));
        // Id 5 is the fifth reply, and the load counter has counted the four that were passed over
        // as well. The banner, which advertises another app, is taken at the first try.
        Assert.Equal((5, 5), (HouseAdWorld.Client.fullscreenAd!.id, HouseAdWorld.Client.LoadFullscreenNum));
        Assert.Equal(1, HouseAdWorld.Client.LoadBannerNum);
    }

    /// <summary>
    /// One request and up to three repeats make four at most. With 3 empty bodies the fourth
    /// request gets the record; with 4 the client has already stopped and keeps its default ad,
    /// Kitten Care, just as it does with 50.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(50, 4, false)]
    public void An_empty_body_is_asked_again_at_most_three_times(int empties, int requests, bool taken)
    {
        int asked = 0;
        using var server = new LoopbackAdServer(r => r.Target == "/api/ad/fullscreen"
            ? Json(Interlocked.Increment(ref asked) <= empties ? "" : MoonJson)
            : Good(r));
        using var world = new HouseAdWorld(_folder);
        world.WaitUntilSettled();

        Assert.Equal(requests, server.CountOf("GET", "/api/ad/fullscreen"));
        Assert.Equal(taken ? "Moon Garden" : "Kitten Care", HouseAdWorld.Client.fullscreenAd!.app_name);
        // The counter counts records that were read, not requests: after three empty bodies and
        // one record it stands at 1.
        Assert.Equal(taken ? 1 : 0, HouseAdWorld.Client.LoadFullscreenNum);
    }

    /// <summary>
    /// Each row names a reply that Hostile knows and the start of the log line it must cause. The
    /// names have to match the cases in Hostile exactly: a misspelled one would fall through to the
    /// plain record with a missing picture and cause another log line.
    /// </summary>
    public static TheoryData<string, string> HostileReplies => new()
    {
        { "an error status", "Failed to load Fullscreen ad: HTTP/1.1 500" },
        { "a missing record", "Failed to load Fullscreen ad: HTTP/1.1 404" },
        { "a hang", "Failed to load Fullscreen ad: no reply within 1 s" },
        { "an endless body", "Failed to load Fullscreen ad: the reply is longer than" },
        { "a claimed huge body", "Failed to load Fullscreen ad: the reply is longer than" },
        { "broken JSON", "Vesk AdData Json Parse Error: " },
        { "JSON of another shape", "Vesk AdData Json Parse Error: " },
        { "an id in words", "Vesk AdData Json Parse Error: " },
        { "a picture that is no picture", "Failed to download texture from: http://127.0.0.1:8011/img/p.png error: the reply is no picture" },
        { "a picture too many pixels wide", "Failed to download texture from: http://127.0.0.1:8011/img/p.png error: the reply is no picture" },
        { "a picture that hangs", "Failed to download texture from: http://127.0.0.1:8011/img/p.png error: no reply within 1 s" },
        { "a picture on another host", "The house-ad picture \"@127.0.0.2/p.png\" is not on the house-ad server" },
        { "a picture at a bare name", "The house-ad picture \"p.png\" is not on the house-ad server" },
    };

    private static Reply Hostile(string reply, Request r)
    {
        // Joined straight onto the server's host and port, a path beginning with @ would turn them
        // into user information and name a different host, and a bare name would run into the port
        // number. Both must be refused before a request is made.
        string withPicture = Record(3, "Bad Ad", MoonLink, image: reply switch
        {
            "a picture on another host" => "@127.0.0.2/p.png",
            "a picture at a bare name" => "p.png",
            _ => "/img/p.png",
        });
        // The arms are tried from the top, so replies that spoil the record itself come before the
        // general arm, which sends a readable record to the cases about pictures. The claimed huge
        // body really holds two bytes, so it has to be refused for its declared length alone.
        return (reply, r.Target) switch
        {
            ("an error status", "/api/ad/fullscreen") => new Status(500, "{}"u8.ToArray()),
            ("a missing record", "/api/ad/fullscreen") => NotFound,
            ("a hang", "/api/ad/fullscreen") => new Hang(),
            ("an endless body", "/api/ad/fullscreen") => new Endless(),
            ("a claimed huge body", "/api/ad/fullscreen") => new Status(200, "{}"u8.ToArray(), ClaimedLength: 50_000_000),
            ("broken JSON", "/api/ad/fullscreen") => Json("""{"id": 3, "app_name": """),
            ("JSON of another shape", "/api/ad/fullscreen") => Json("[1, 2, 3]"),
            ("an id in words", "/api/ad/fullscreen") => Json("""{"id": "three", "app_name": "Bad Ad"}"""),
            (_, "/api/ad/fullscreen") => Json(withPicture),
            ("a picture that is no picture", "/img/p.png") => new Status(200, "GIF89a, or so it says"u8.ToArray()),
            ("a picture too many pixels wide", "/img/p.png") => new Status(200, HouseAdWorld.Png(HouseAdServer.MAX_PICTURE_SIDE + 1, 4, SKColors.Red)),
            ("a picture that hangs", "/img/p.png") => new Hang(),
            _ => NotFound,
        };
    }

    [Theory]
    [MemberData(nameof(HostileReplies))]
    public void A_hostile_reply_is_logged_and_leaves_the_current_ad_in_place(string reply, string logged)
    {
        using var server = new LoopbackAdServer(r => Hostile(reply, r));
        using var world = new HouseAdWorld(_folder);
        // Kept from before the reply arrives, to prove afterwards that the view was not even
        // rebuilt.
        var shown = HouseAdWorld.Display.currentFullscreenAd;
        world.WaitUntilSettled();

        Assert.True(world.Said(logged), $"Not logged: {logged}");
        Assert.Same(HouseAdWorld.Client.defaultFullscreenAd, HouseAdWorld.Client.fullscreenAd);
        Assert.Same(shown, HouseAdWorld.Display.currentFullscreenAd);
        // This holds for the picture cases too, where the record itself was fine: a record is not
        // cached when its picture could not be had.
        Assert.False(File.Exists(HouseAdWorld.Client.GetAdJsonPath(AdType.Fullscreen)));
        Assert.DoesNotContain(server.Requests, q => q.Target.Contains("127.0.0.2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_record_without_pictures_takes_the_old_ads_pictures_out_of_the_cache()
    {
        using (new LoopbackAdServer(Good))
        using (var world = new HouseAdWorld(_folder)) world.WaitUntilSettled();
        Assert.True(File.Exists(Path.Combine(_folder, "ad_full_image.png")));

        // With no picture of its own, this record overwrites none of the old picture files; they
        // have to be deleted, or the next run would show Sun Garden with the pictures of Moon
        // Garden.
        string plain = Record(8, "Sun Garden", MoonLink);
        using (new LoopbackAdServer(r => r.Target == "/api/ad/fullscreen" ? Json(plain) : Good(r)))
        using (var world = new HouseAdWorld(_folder))
        {
            world.WaitUntilSettled();
            Assert.True(world.Said("No fullscreen ads prefab!"));
        }
        Assert.False(File.Exists(Path.Combine(_folder, "ad_full_icon.png")));
        Assert.False(File.Exists(Path.Combine(_folder, "ad_full_image.png")));

        // A third run, with no server, reads back what the second one left.
        using (new HouseAdWorld(_folder))
        {
            var cached = HouseAdWorld.Client.fullscreenAd!;
            Assert.Equal(("Sun Garden", null, null), (cached.app_name, cached.iconTexture, cached.imageTexture));
        }
    }

    [Fact]
    public void A_damaged_cache_falls_back_to_the_default_ad_and_no_server_means_no_request()
    {
        // The two formats are damaged differently. The fullscreen record is cut off in the middle,
        // so the whole ad is given up for the default; the banner's record is readable and only
        // its picture files are bad, so that ad stays and merely loses its pictures.
        File.WriteAllText(Path.Combine(_folder, "ad_full.json"), "{\"id\": 7, \"app_na");
        File.WriteAllBytes(Path.Combine(_folder, "ad_banner.json"), "{\"app_name\":\"Cloud Boats\"}"u8.ToArray());
        File.WriteAllBytes(Path.Combine(_folder, "ad_banner_icon.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        File.WriteAllBytes(Path.Combine(_folder, "ad_banner_image.png"), []);
        // The server runs only to record any request that is made in spite of the setting below.
        using var server = new LoopbackAdServer(Good);
        using var world = new HouseAdWorld(_folder, host: "");
        world.WaitUntilSettled();

        Assert.True(world.Said("LoadAdFromLocal Error: "));
        Assert.Same(HouseAdWorld.Client.defaultFullscreenAd, HouseAdWorld.Client.fullscreenAd);
        var banner = HouseAdWorld.Client.bannerAd!;
        Assert.Equal(("Cloud Boats", null, null), (banner.app_name, banner.iconTexture, banner.imageTexture));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// In portrait the full picture wins and the half-size one is the second choice, each with its
    /// own template. In landscape a half-size picture leads to the horizontal template whether or
    /// not there is a full one. Without pictures there is no template, hence no view.
    /// </summary>
    [Theory]
    [InlineData("/img/moon-full.png", "", true, VeskAdUIManager.FULLSCREEN_V)]
    [InlineData("/img/moon-full.png", "/img/moon-half.png", false, VeskAdUIManager.FULLSCREEN_H)]
    [InlineData("", "/img/moon-half.png", true, VeskAdUIManager.FULLSCREEN_HALF)]
    [InlineData("", "/img/moon-half.png", false, VeskAdUIManager.FULLSCREEN_H)]
    [InlineData("", "", true, null)]
    public void The_fullscreen_template_follows_the_pictures_and_the_screen(string image, string half, bool portrait, string? template) =>
        Assert.Equal(template, VeskAdUIManager.FullscreenTemplate(new AdData { image_url = image, image_half_url = half }, portrait));

    /// <summary>
    /// The strip is 480 wide on each of these screens, and only its height and the scale of its
    /// content change. The square screen expects the same numbers as 1920 x 1080, so equal sides
    /// are treated as landscape. The expected values are rounded, which is why the comparisons
    /// allow a small difference.
    /// </summary>
    [Theory]
    [InlineData(1080, 1440, 480, 56.32f, 0.2816f)]
    [InlineData(1080, 1920, 480, 89, 0.4444f)]
    [InlineData(2340, 1080, 480, 60.48f, 0.672f)]
    [InlineData(1920, 1080, 480, 60, 0.6723f)]
    [InlineData(1000, 1000, 480, 60, 0.6723f)]
    public void The_banner_strip_is_sized_against_the_canvas_on_screens_of_the_usual_shapes(int width, int height, float stripWidth, float stripHeight, float scale)
    {
        using var world = new HouseAdWorld(_folder, host: "", screenWidth: width, screenHeight: height);
        world.Step(2);
        var banner = HouseAdWorld.Display.currentBannerAdPrefab!.GetComponent<VeskBannerAdsUI>()!;
        Assert.Equal(stripWidth, banner.bannerRect!.Size.X, 0.01f);
        Assert.Equal(stripHeight, banner.bannerRect.Size.Y, 0.01f);
        Assert.Equal(scale, banner.bannerContent!.Scale.X, 0.001f);
    }

    [Fact]
    public void A_newer_ad_while_one_is_up_stays_until_the_next_hide_which_takes_both_down()
    {
        // The fullscreen request hangs, so no record from the server can replace the first view,
        // and the test decides when the second one arrives.
        using var server = new LoopbackAdServer(r => r.Target == "/api/ad/fullscreen" ? new Hang() : Good(r));
        using var world = new HouseAdWorld(_folder);
        var display = HouseAdWorld.Display;
        var first = display.currentFullscreenAd!;
        display.ShowFullscreenAd();
        int closed = 0;
        display.FullscreenAdClosed = () => closed++;
        world.WaitUntilSettled();

        // A second record arrives while the first view is up.
        display.OnFullScreenInit();
        // The new view is built at once but stays inactive, while the one on screen is remembered
        // as the previous one so that a later hide can still find it.
        var second = display.currentFullscreenAd!;
        Assert.NotSame(first, second);
        Assert.Same(first, display.PreviousFullscreenAd);
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));
        display.ShowFullscreenAd();
        display.HideFullscreenAd();
        // The frame lets the removal of the first view take effect before it is checked.
        world.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal((false, 1), (second.ActiveSelf, closed));
        // Hiding again with nothing on screen still calls the close callback, so the count reaches
        // 2.
        display.HideFullscreenAd();
        Assert.Equal(2, closed);
    }
}
