using Quillo.Engine.Ui;

namespace Quillo.Game.Monetization;

/// <summary>The nine places a view can be pinned to, upper left to lower right.</summary>
public enum AdAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// The house-ad display, one for the whole run and kept across scenes; a later copy removes itself. From the client's current
/// records it builds one fullscreen and one banner view, hidden, from the template that the record and the screen's shape choose,
/// and shows and hides them when buttons ask. A view that is on screen when a newer record arrives stays until the next hide.
/// </summary>
public sealed class VeskAdUIManager : Component
{
    public const string FULLSCREEN_V = "FullscreenAdPrefab-V";
    public const string FULLSCREEN_H = "FullscreenAdPrefab-H";
    public const string FULLSCREEN_HALF = "FullhalfscreenAdPrefab";
    public const string BANNER_V = "BannerAdPrefab-V";
    public const string BANNER_H = "BannerAdPrefab-H";

    public static VeskAdUIManager? Instance { get; private set; }

    /// <summary>Every view is built under it, and lives as long as it does.</summary>
    public Transform? parentCanvas { get; set; }

    /// <summary>Made visible once a view of their kind exists; each optional.</summary>
    public Node? ShowFullAdsBtn { get; set; }
    public Node? ShowBannerUpperAdsBtn { get; set; }
    public Node? ShowBannerLowerAdsBtn { get; set; }

    /// <summary>Run at the end of every <see cref="HideFullscreenAd"/>, also when no view was up.</summary>
    public Action? FullscreenAdClosed { get; set; }

    public Node? PreviousFullscreenAd { get; private set; }
    public Node? PreviousBannerAd { get; private set; }
    public Node? currentFullscreenAd { get; private set; }
    public Node? currentBannerAdPrefab { get; private set; }

    /// <summary>Portrait means taller than wide in pixels; a square screen counts as landscape.</summary>
    public static bool IsPortrait => Screen.Height > Screen.Width;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        Node.KeepAcrossScenes();
        Instance = this;
    }

    protected override void Start()
    {
        if (Instance != this || VeskAdManager.Instance is not { IsDestroyed: false } client) return;
        client.OnFullscreenAdInit += OnFullScreenInit;
        client.OnBannerAdInit += OnBannerInit;
        client.Initialize();
    }

    protected override void OnDestroy()
    {
        if (Instance != this || VeskAdManager.Instance is not { } client) return;
        client.OnFullscreenAdInit -= OnFullScreenInit;
        client.OnBannerAdInit -= OnBannerInit;
    }

    public bool IsFullscreenLoad() => currentFullscreenAd is not null;

    public bool IsBannerLoad() => currentBannerAdPrefab is not null;

    /// <summary>The template of a fullscreen record on a screen of that shape; null for a record without a picture path.</summary>
    public static string? FullscreenTemplate(AdData record, bool portrait)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.image_url.Length > 0) return portrait ? FULLSCREEN_V : FULLSCREEN_H;
        if (record.image_half_url.Length > 0) return portrait ? FULLSCREEN_HALF : FULLSCREEN_H;
        return null;
    }

    public void OnFullScreenInit()
    {
        if (VeskAdManager.Instance?.fullscreenAd is not { } record) return;
        if (FullscreenTemplate(record, IsPortrait) is not { } name || Resources.Load<Template>(name) is not { } template || parentCanvas is null)
        {
            Log.Warning("No fullscreen ads prefab!");
            return;
        }
        if (Alive(currentFullscreenAd) is { } old)
        {
            if (old.ActiveSelf) Retire(PreviousFullscreenAd, old, p => PreviousFullscreenAd = p);
            else Node.Destroy(old);
        }
        var view = template.Instantiate(parentCanvas);
        view.SetActive(false);
        currentFullscreenAd = view;
        view.GetComponent<VeskFullscreenAdsUI>()?.InitAd(record);
        Log.Info("Fullscreen Ads Load Succcess");
        Alive(ShowFullAdsBtn)?.SetActive(true);
    }

    public void OnBannerInit()
    {
        if (VeskAdManager.Instance?.bannerAd is not { } record)
        {
            Log.Error("Banner is null");
            return;
        }
        string name = IsPortrait ? BANNER_V : BANNER_H;
        if (Resources.Load<Template>(name) is not { } template || parentCanvas is null)
        {
            Log.Warning($"No banner ads prefab \"{name}\"; the banner stays as it was.");
            return;
        }
        if (Alive(currentBannerAdPrefab) is { } old)
        {
            if (old.ActiveSelf) Retire(PreviousBannerAd, old, p => PreviousBannerAd = p);
            else Node.Destroy(old);
        }
        var view = template.Instantiate(parentCanvas);
        view.SetActive(false);
        currentBannerAdPrefab = view;
        view.GetComponent<VeskBannerAdsUI>()?.InitAd(record);
        Log.Info("Banner Ads Load Success");
        Alive(ShowBannerUpperAdsBtn)?.SetActive(true);
        Alive(ShowBannerLowerAdsBtn)?.SetActive(true);
    }

    /// <summary>
    /// The visible view becomes the previous one. A previous view still up from an even older record would otherwise be lost on
    /// screen with nothing left to hide it, so it goes now.
    /// </summary>
    private static void Retire(Node? previous, Node visible, Action<Node?> set)
    {
        if (Alive(previous) is { } older && older != visible) Node.Destroy(older);
        set(visible);
    }

    public void ShowFullscreenAd()
    {
        if (Alive(currentFullscreenAd) is { } view) view.SetActive(true);
        else Log.Info("Fullscreen Ads No Load!");
    }

    public void HideFullscreenAd()
    {
        if (Alive(PreviousFullscreenAd) is { } previous)
        {
            previous.SetActive(false);
            Node.Destroy(previous);
        }
        PreviousFullscreenAd = null;
        Alive(currentFullscreenAd)?.SetActive(false);
        FullscreenAdClosed?.Invoke();
    }

    public void ShowUpperBanner() => ShowBannerAd(AdAnchor.UpperCenter);

    public void ShowLowerBanner() => ShowBannerAd(AdAnchor.LowerCenter);

    public void ShowBannerAd(AdAnchor anchor)
    {
        if (Alive(currentBannerAdPrefab) is not { } view)
        {
            Log.Info("Banner Ads No Load!");
            return;
        }
        view.SetActive(true);
        float? y = anchor switch { AdAnchor.UpperCenter => 1, AdAnchor.LowerCenter => 0, _ => null };
        if (y is not { } edge || view.GetComponent<Widget>() is not { } rect) return;
        var at = new Vector2(0.5f, edge);
        rect.SetAnchors(at, at);
        rect.Pivot = at;
        rect.Offset = Vector2.Zero;
    }

    public void HideBannerAd()
    {
        if (Alive(PreviousBannerAd) is { } previous)
        {
            previous.SetActive(false);
            Node.Destroy(previous);
        }
        PreviousBannerAd = null;
        Alive(currentBannerAdPrefab)?.SetActive(false);
    }

    private static Node? Alive(Node? node) => node is { IsDestroyed: false } ? node : null;
}
