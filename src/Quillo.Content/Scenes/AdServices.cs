using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.Monetization;

namespace Quillo.Content;

/// <summary>
/// The run-long ad service, analytics wrapper and house ads, as the start scene holds them: the ad service carries its cover, raised while a
/// full-screen ad runs, and the 3-2-1 countdown before an interstitial, both above every screen of the game.
/// </summary>
public static class AdServices
{
    private static readonly Dictionary<string, string> s_texts = new()
    {
        ["ad_cover"] = "Back in a moment…",
        ["ad_countdown_title"] = "A short break",
        ["ad_countdown"] = "An ad starts in {Times}…",
    };

    public static IEnumerable<Node> Create()
    {
        Localization.Add("en", s_texts);
        var cover = new Node("AdPanel")
        {
            new Widget(),
            new Sprite { Color = Theme.Lavender, CatchesInput = true },
            Kit.Spinner().At(0.5f, 0.5f, 0, 30),
            Kit.Label("ad_cover", Theme.BodySize, name: "CoverText").At(0.5f, 0.5f, 0, -40),
        }.Stretched().Hidden();

        var count = Kit.Label("ad_countdown", Theme.TitleSize, name: "CountdownText");
        var times = new LocalizeParams { Term = "ad_countdown" };
        count.Add(times);
        var countdown = Kit.Panel("AdCountdownPanel", "ad_countdown_title", count).Hidden();

        yield return new Node("MobileAdsManager")
        {
            new UiRoot { SortOrder = 4000 },
            new MobileAdsManager { adPanel = cover, adCountdownPanel = countdown, WaitAdsTime = times },
            cover,
            countdown,
        };
        yield return new Node("AnalyticsManager") { new AnalyticsManager() };
        // The house-ad client comes first: the display starts it when the scene starts.
        foreach (var node in HouseAds.Create()) yield return node;
    }
}
