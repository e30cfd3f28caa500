using System.Text.Json.Nodes;
using Quillo.Content;
using Quillo.Content.Ui;
using Quillo.Game.Monetization;
using SkiaSharp;

namespace Quillo.Tests.Monetization;

/// <summary>
/// One run of the house ads over a data folder: the client and the display in a scene of their own, a browser that only notes what
/// it is asked to open, and the log kept. Requests go to a real server, so frames are played until what a test waits for has
/// happened in real time; the client's pauses count game time and pass as fast as frames do.
/// </summary>
internal sealed class HouseAdWorld : IDisposable
{
    public const string Self = "quillo.lumiora";

    private readonly bool _failFast;
    private readonly Action<LogLevel, string, string> _keep;

    public HouseAdWorld(string folder, string host = "127.0.0.1", int screenWidth = 540, int screenHeight = 960, bool forKids = false)
    {
        _failFast = Runtime.FailFast;
        Runtime.FailFast = true;
        Platform.DataFolder = folder;
        Platform.Settings = new JsonObject
        {
            [VeskAdManager.HOST_SETTING] = host,
            [VeskAdManager.APP_SETTING] = Self,
            [Devices.StorePageSetting] = "https://apps.quillo.example/details?id={id}",
        };
        Screen.Set(screenWidth, screenHeight, 160);
        foreach (var old in Scenes.KeptRoots.Where(n => n.Name is "VeskAdManager" or "VeskAdUIManager").ToList()) Node.Destroy(old);
        Runtime.Frame(1 / 60f);
        Localization.Add("en", HouseAdsTexts.English);
        HouseAds.Install();
        Devices.Browser = Browser;
        _keep = (_, text, _) => { lock (Logged) Logged.Add(text); };
        Log.Message += _keep;
        Scenes.Register(new SceneRecipe("HouseAdsHome", s =>
        {
            var client = HouseAds.Client();
            client.ReplySeconds = 1;
            client.EmptyRepeatSeconds = 0.5f;
            client.isChild = forKids;
            s.Add(new Node("VeskAdManager") { client });
            s.Add(HouseAds.Display());
            return [];
        }));
        Runtime.Boot("HouseAdsHome");
        Step();
    }

    public NotingBrowser Browser { get; } = new();

    public List<string> Logged { get; } = [];

    public static VeskAdManager Client => VeskAdManager.Instance!;

    public static VeskAdUIManager Display => VeskAdUIManager.Instance!;

    public bool Said(string start)
    {
        lock (Logged) return Logged.Any(l => l.StartsWith(start, StringComparison.Ordinal));
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(1 / 60f);
    }

    /// <summary>Plays frames until the condition holds, giving the server's threads a moment between them.</summary>
    public void WaitUntil(Func<bool> condition, string what, float seconds = 8)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Still waiting for {what} after {seconds} s.");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Until the client has no request or save left on its way.</summary>
    public void WaitUntilSettled(float seconds = 8)
    {
        // A routine started in this frame is counted from the next.
        Step();
        WaitUntil(() => Runtime.RoutineCount == 0, "the fetches to end", seconds);
    }

    public static byte[] Png(int width, int height, SKColor color) => new Texture(width, height, c => c.Clear(color)).EncodePng();

    public void Dispose()
    {
        Log.Message -= _keep;
        foreach (var old in Scenes.KeptRoots.Where(n => n.Name is "VeskAdManager" or "VeskAdUIManager").ToList()) Node.Destroy(old);
        Runtime.Frame(1 / 60f);
        Runtime.FailFast = _failFast;
    }

    internal sealed class NotingBrowser : IBrowser
    {
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
