using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>
/// The loading scene's loader: it opens the scene named in the shared state behind a progress bar, shows a native ad at the top
/// while it loads, may offer one app-open ad, and lets the target in when the bar is full.
/// </summary>
public sealed class LoadingSceneManager : Component
{
    public bool autoLoading { get; set; }

    /// <summary>Shown just before the target comes in.</summary>
    public Node? Fader { get; set; }

    /// <summary>The bar, when the scene has one: a slider or any progress bar of the UI kit.</summary>
    public ProgressBar? slider { get; set; }

    /// <summary>The bar when there is no slider: its image's fill amount is the bar's value.</summary>
    public Sprite? LoadingProgressBar { get; set; }

    public float ProgressBarSpeed { get; set; } = 2;

    public float ExitFadeDuration { get; set; } = 0.2f;

    public Node? AdsTipsPanel { get; set; }

    public Node? LoadingObjPanel { get; set; }

    public Widget? NativeAdPlacementTarget { get; set; }

    /// <summary>This loading scene may offer an app-open ad; off in the shipped scene.</summary>
    public bool _shouldShowAppOpenAd { get; set; }

    private AsyncLoad? _asyncOperation;
    private float _fillTarget;
    private bool _hasShownAppOpenAd;

    /// <summary>Moves <paramref name="from"/> toward <paramref name="to"/> by <paramref name="amount"/> without passing it.</summary>
    public static float Approach(float from, float to, float amount) => LoadSceneScript.Approach(from, to, amount);

    private float BarValue
    {
        get => slider is not null ? slider.Value : LoadingProgressBar?.FillAmount ?? 0;
        set
        {
            if (slider is not null) slider.Value = value;
            else if (LoadingProgressBar is not null) LoadingProgressBar.FillAmount = value;
        }
    }

    public void LoadingSetup() => BarValue = 0;

    /// <summary>Shows the fader; the arguments are kept for callers and not read.</summary>
    public void FaderOn(bool state, float duration) => Fader?.SetActive(true);

    public IEnumerator LoadAsynchronously()
    {
        LoadingSetup();
        _asyncOperation = Scenes.LoadAsync(Commondata._sceneToLoad);
        if (_asyncOperation is null) yield break;
        _asyncOperation.AllowActivation = false;
        while (_asyncOperation.Progress < 0.9f)
        {
            _fillTarget = _asyncOperation.Progress;
            yield return null;
        }
        _fillTarget = 1;
        while (BarValue != _fillTarget) yield return null;
        FaderOn(true, ExitFadeDuration);
        yield return Wait.Seconds(ExitFadeDuration);
        _asyncOperation.AllowActivation = true;
        MobileAdsManager.Instance?.HideNativeAd();
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        AdsTipsPanel?.SetActive(false);
        LoadingObjPanel?.SetActive(true);
        if (autoLoading && !string.IsNullOrEmpty(Commondata._sceneToLoad)) StartRoutine(LoadAsynchronously());
        if (NativeAdPlacementTarget is not null) MobileAdsManager.Instance?.RenderNativeAd(NativeAdPlacementTarget, AdPosition.Top);
    }

    protected override void Update()
    {
        if (!autoLoading || _asyncOperation is null) return;
        BarValue = Approach(BarValue, _fillTarget, Time.DeltaTime * ProgressBarSpeed);
        if (_shouldShowAppOpenAd && !_hasShownAppOpenAd && BarValue >= 0.6f && MobileAdsManager.Instance is { IsAppOpenAdReady: true } ads)
        {
            _hasShownAppOpenAd = true;
            ads.SetAppOpenAdsCloseCallback(OnAppOpenClosed);
            ads.ShowAppOpenAd();
        }
    }

    /// <summary>Whether an ad could be shown here: the ad service is up, and an interstitial is ready or a house-ad poster is built.</summary>
    public static bool IsAdsAvailable() =>
        MobileAdsManager.Instance is { IsDestroyed: false } ads
        && (ads.IsInterstitialReady || VeskAdUIManager.Instance is { IsDestroyed: false } houseAds && houseAds.IsFullscreenLoad());

    /// <summary>For the house-ad poster's close: it lets go of the poster and goes on with the switch to the target scene.</summary>
    public void OnVeskAdsClosedCallback()
    {
        if (VeskAdUIManager.Instance is { } houseAds) houseAds.FullscreenAdClosed -= OnVeskAdsClosedCallback;
        if (_asyncOperation is not null) _asyncOperation.AllowActivation = true;
        else if (!string.IsNullOrEmpty(Commondata._sceneToLoad)) StartRoutine(LoadAsynchronously());
    }

    protected override void OnDestroy()
    {
        // However the loading scene is left, its overlay goes with it rather than covering the next scene's top bar.
        MobileAdsManager.Instance?.HideNativeAd();
        MobileAdsManager.Instance?.SetAppOpenAdsCloseCallback(null);
        if (VeskAdUIManager.Instance is { } houseAds) houseAds.FullscreenAdClosed -= OnVeskAdsClosedCallback;
    }

    private static void OnAppOpenClosed() { }
}
