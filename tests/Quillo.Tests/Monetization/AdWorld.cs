using System.Text.Json.Nodes;
using Quillo.Content;
using Quillo.Desktop.Sdk;
using Quillo.Game.Monetization;

namespace Quillo.Tests.Monetization;

/// <summary>
/// The ad service and analytics wrapper of a fresh run over the desktop stand-ins, in a throw-away data folder, with a home scene and
/// two scenes to go to whose arrivals are counted. Frames run as the host runs them: the screen's holder gets them while an ad is up.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public const float Frame = 1 / 60f;

    private readonly bool _failFast;

    public AdWorld(string ads = "on", string gateReference = "2023-08-01 17:45:28", bool installNetwork = true)
    {
        _failFast = Runtime.FailFast;
        Runtime.FailFast = true;
        Folder = Directory.CreateTempSubdirectory("quillo-ads-").FullName;
        Platform.DataFolder = Folder;
        Platform.Settings = new JsonObject { ["Ads"] = ads, ["AdGateReference"] = gateReference, ["AdInterstitialId"] = "sample-interstitial" };
        Screen.Set(540, 960, 160);
        // An ad an earlier test left on screen would hold every frame of this one.
        if (ScreenHold.Holder is { } leftover) ScreenHold.End(leftover);
        Time.TimeScale = 1;
        foreach (var old in Scenes.KeptRoots.Where(n => n.Name is "MobileAdsManager" or "AnalyticsManager" or "SampleAdNetwork").ToList()) Node.Destroy(old);
        Runtime.Frame(Frame);
        Scenes.Loaded += Count;
        DesktopSdks.Install();
        Network = DesktopSdks.Ads!;
        if (!installNetwork) Sdk.Ads = null;
        Scenes.Register(new SceneRecipe("AdsHome", s =>
        {
            foreach (var node in AdServices.Create()) s.Add(node);
            s.Add(new Node("Ticker") { Ticker });
            return [];
        }));
        foreach (var name in new[] { "AdsNext", "AdsOther" }) Scenes.Register(new SceneRecipe(name, _ => []));
        Runtime.Boot("AdsHome");
        Step();
        Ads = MobileAdsManager.Instance!;
    }

    public string Folder { get; }

    public SampleAdNetwork Network { get; }

    public MobileAdsManager Ads { get; }

    public FrameCounter Ticker { get; } = new();

    public Dictionary<string, int> Arrivals { get; } = [];

    public int ArrivalsAt(string scene) => Arrivals.GetValueOrDefault(scene);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (ScreenHold.IsHeld) ScreenHold.Frame(Frame);
            else Runtime.Frame(Frame);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void WaitUntil(Func<bool> condition, float seconds = 5, string what = "the condition")
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException($"Still waiting for {what} after {seconds} s.");
    }

    /// <summary>The start is done and every format that will load has loaded.</summary>
    public AdWorld Settled()
    {
        Wait(1.5f);
        return this;
    }

    /// <summary>A player's tap at a screen point.</summary>
    public void Tap(Vector2 point)
    {
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, point));
        Step();
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, point));
        Step(2);
    }

    public void CloseAd() => Tap(Network.Showing!.CloseButtonCentre);

    public string AnalyticsText =>
        File.Exists(Path.Combine(Folder, JsonLinesAnalytics.FileName)) ? File.ReadAllText(Path.Combine(Folder, JsonLinesAnalytics.FileName)) : "";

    private void Count(Scene scene) => Arrivals[scene.Name] = ArrivalsAt(scene.Name) + 1;

    public void Dispose()
    {
        Scenes.Loaded -= Count;
        if (ScreenHold.Holder is { } holder) ScreenHold.End(holder);
        // A service kept from this run would stand in for the next run's own and keep its ads.
        foreach (var kept in Scenes.KeptRoots.Where(n => n.Name is "MobileAdsManager" or "AnalyticsManager" or "SampleAdNetwork").ToList()) Node.Destroy(kept);
        Runtime.Frame(Frame);
        Sdk.Ads = null;
        Sdk.Analytics = null;
        Runtime.FailFast = _failFast;
        Platform.Settings = [];
        Platform.DataFolder = null;
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Counts the frames that reach the scene.</summary>
internal sealed class FrameCounter : Component
{
    public int Updates { get; private set; }

    protected override void Update() => Updates++;
}
