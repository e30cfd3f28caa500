/*
 * Drives the house ads end to end against a small HTTP server that runs on loopback beside the
 * game. Serve answers the ad, image and click requests, NotingBrowser records the pages the game
 * asks to open, and Plays ties them together. The settings file and the server have to be ready
 * before the player starts, because the ads are fetched at the start. The full-screen ad is tapped
 * and must report one click; the banner is only shown, moved and closed, and must report none.
 */
using System.Text.Json.Nodes;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;
using Quillo.Tests.Monetization;
using SkiaSharp;
using static Quillo.Tests.Monetization.LoopbackAdServer;

namespace Quillo.Tests.Played;

/// <summary>
/// The studio's own ads in the real game: fetched at the start from a house-ad server on loopback, then shown from the game corner's
/// three buttons, tapped, and closed, by mouse.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class HouseAdStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Compared with Uri.AbsoluteUri as plain text, so it has to stay in the form Uri gives back,
    /// lower-case host and all.
    /// </summary>
    private const string Link = "https://apps.quillo.example/details?id=quillo.moongarden";

    [Fact]
    public void The_fetched_ads_show_from_the_game_corner_report_a_tap_open_their_page_and_close()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(HouseAdStories), nameof(Plays), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    /// <summary>
    /// Notes the address and reports success, so the test can compare what was asked for without a
    /// page being opened.
    /// </summary>
    private sealed class NotingBrowser : IBrowser
    {
        public readonly List<string> Opened = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }

    /// <summary>
    /// The arms are tried in order and the first four ignore the method. Other POSTs, such as
    /// /api/ad/12/click, get an empty object, and whatever is left is not found. The ids given
    /// here, 12 and 13, are the ones the click paths carry.
    /// </summary>
    private static Reply Serve(Request r) => r.Target switch
    {
        "/api/ad/fullscreen" => Json(new JsonObject { ["id"] = 12, ["app_name"] = "Moon Garden", ["icon_url"] = "/img/icon.png", ["image_url"] = "/img/full.png", ["link_url"] = Link }.ToJsonString()),
        "/api/ad/banner" => Json(new JsonObject { ["id"] = 13, ["app_name"] = "Cloud Boats", ["icon_url"] = "/img/icon.png", ["link_url"] = Link }.ToJsonString()),
        "/img/icon.png" => new Status(200, HouseAdWorld.Png(64, 64, SKColors.MediumPurple)),
        "/img/full.png" => new Status(200, HouseAdWorld.Png(270, 480, SKColors.LightPink)),
        _ when r.Method == "POST" => Json("{}"),
        _ => NotFound,
    };

    private static void Plays(string shots)
    {
        string folder = Directory.CreateTempSubdirectory("quillo-play-houseads-").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "AdServerHost": "127.0.0.1" }""");
        using var server = new LoopbackAdServer(Serve);
        try
        {
            // Declared inside the try, so the player is disposed before the finally block deletes
            // the folder it uses.
            using var player = Player.Start(dataFolder: folder);
            var browser = new NotingBrowser();
            // Set once the player has started and before any ad can be tapped, so the tap reaches
            // this browser.
            Devices.Browser = browser;
            void Shot(string name)
            {
                if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
            }

            // The replies come over a socket, not with the game's frames, so this waits in real
            // time. The picture's file is waited for as well, since an ad's name can be known
            // before its image is on disk.
            player.WaitUntilInRealTime(() => VeskAdManager.Instance?.fullscreenAd?.app_name == "Moon Garden" && VeskAdManager.Instance.bannerAd?.app_name == "Cloud Boats"
                && File.Exists(Path.Combine(folder, "ad_full_image.png")), timeoutSeconds: 10, what: "the fetched house ads");
            Routes.Arrive(player, "CloakRoom_Scene");
            player.Open("LittleGameSelector");
            Routes.Arrive(player, "LittleGameSelector");

            player.Tap("ShowFullAd").Wait(seconds: 0.4f);
            var full = player.Find("FullscreenAd");
            Assert.Equal("Moon Garden", full.GetComponent<VeskFullscreenAdsUI>()!.AppNameText!.Text);
            Shot("houseads-1-fullscreen");
            player.Tap("AdGet");
            player.WaitUntilInRealTime(() => server.CountOf("POST", "/api/ad/12/click") == 1, timeoutSeconds: 5, what: "the click report");
            Assert.Equal([Link], browser.Opened);
            player.Tap("AdClose").Wait(frames: 2);
            Assert.False(full.ActiveInHierarchy, "The close button left the ad up.");

            player.Tap("ShowTopBanner").Wait(seconds: 0.3f);
            var banner = player.Find("BannerAd").GetComponent<Widget>()!;
            // Screen y grows upwards: at the top the banner's upper edge equals the screen's
            // height, at the bottom its lower edge is 0, each within a pixel.
            Assert.Equal(Screen.Height, banner.ScreenRect.Max.Y, 1f);
            Shot("houseads-2-banner-top");
            player.Tap("ShowBottomBanner").Wait(seconds: 0.3f);
            Assert.Equal(0, banner.ScreenRect.Min.Y, 1f);
            Shot("houseads-3-banner-bottom");
            player.Tap("BannerClose").Wait(frames: 2);
            Assert.False(banner.Node.ActiveInHierarchy, "The banner's close button left it up.");
            // Showing the banner in both places and closing it must not count as a click; its id
            // is 13.
            Assert.Equal(0, server.CountOf("POST", "/api/ad/13/click"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
