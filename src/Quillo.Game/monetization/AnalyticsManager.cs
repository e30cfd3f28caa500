namespace Quillo.Game.Monetization;

/// <summary>
/// The one gateway to the analytics service, kept across scenes; a later copy removes itself. Events go out only once the service
/// has reported a successful start; earlier ones are dropped, not queued. Every interstitial or rewarded show is followed by a count
/// event with the run's number of such shows.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>Interstitial and rewarded shows sent this run, one counter for both.</summary>
    public int ShowAdsCount { get; private set; }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false })
        {
            Node.Destroy(Node);
            return;
        }
        Instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        if (Sdk.Analytics is not { } sdk)
        {
            Log.Info("No analytics service is installed; events are dropped.");
            return;
        }
        sdk.Start(trackAdvertisingId: false, HandleInitialize);
    }

    private void HandleInitialize(bool isSuccess)
    {
        isInitialized = isSuccess;
        if (!isSuccess)
        {
            Log.Warning("Initialization failed!");
            return;
        }
        Log.Info("Initialization completed!");
        TrackEventDesign("StartGame", -1);
    }

    /// <param name="eventValue">-1 for an event without a value.</param>
    public void TrackEventDesign(string eventName, int eventValue)
    {
        if (!isInitialized || Sdk.Analytics is not { } sdk) return;
        sdk.DesignEvent(eventName, eventValue == -1 ? null : eventValue);
        if (!eventName.Contains("ShowAds", StringComparison.Ordinal) || eventName.Contains("Banner", StringComparison.Ordinal)) return;
        var fields = eventName.Split(':');
        string kind = fields.Length > 1 ? fields[1] : "";
        ShowAdsCount++;
        sdk.DesignEvent($"ShowAdsCount:{kind}:{ShowAdsCount}", MathF.Floor(Time.UnscaledNow));
    }

    public void TrackEventAds(AdEventAction adAction, AdEventType adType, string sdkName, string description)
    {
        if (isInitialized) Sdk.Analytics?.AdEvent(adAction, adType, sdkName, description);
    }

    public void TrackEventProgression(ProgressionStatus progressionState, string progression01, string progression02, string progression03, int score)
    {
        if (isInitialized) Sdk.Analytics?.ProgressionEvent(progressionState, progression01, progression02, progression03, score);
    }

    public void TrackEventResource(ResourceFlow flowType, string currency, float amount, string itemType, string itemId)
    {
        if (isInitialized) Sdk.Analytics?.ResourceEvent(flowType, currency, amount, itemType, itemId);
    }
}
