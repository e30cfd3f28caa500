using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game;

/// <summary>
/// The start scene's loader: it records the safe area, keeps the screen awake, and opens the first room behind a progress bar: the
/// living room for a returning player, the cloak room on the very first run, where the first outfit is chosen.
/// </summary>
public sealed class LoadSceneScript : Component
{
    public ProgressBar? LoadingProgressBar { get; set; }

    /// <summary>Bar units a second.</summary>
    public float ProgressBarSpeed { get; set; } = 2;

    private float _fillTarget;
    private AsyncLoad? _asyncOperation;
    private bool _hasShownAppOpenAd;

    // The desktop asks no permission for the microphone or the camera: both count as answered, and granted, at once.
    private bool isRequestMicrophonePermission = true;
    private bool isRequestCameraPermission = true;

    /// <summary>Moves <paramref name="from"/> toward <paramref name="to"/> by <paramref name="amount"/> without passing it.</summary>
    public static float Approach(float from, float to, float amount) =>
        from < to ? Math.Min(from + amount, to) : Math.Max(from - amount, to);

    public void LoadGame() => StartRoutine(LoadAsynchronously());

    public IEnumerator LoadAsynchronously()
    {
        if (LoadingProgressBar is not null) LoadingProgressBar.Value = 0;
        bool returning = DALPetInfo.HasSeenStoryIntro;
        string target = returning ? "LivingRoom_Scene" : "CloakRoom_Scene";
        ZorvConsole.Log((returning ? "非首次进入游戏，直接加载客厅场景：" : "首次进入游戏，加载选择衣服场景：") + target);
        _asyncOperation = Scenes.LoadAsync(target);
        if (_asyncOperation is null) yield break;
        _asyncOperation.AllowActivation = false;
        while (_asyncOperation.Progress < 0.9f)
        {
            _fillTarget = _asyncOperation.Progress;
            yield return null;
        }
        _fillTarget = 1;
        while (LoadingProgressBar is not null && LoadingProgressBar.Value != _fillTarget) yield return null;
        _asyncOperation.AllowActivation = true;
    }

    protected override void Awake()
    {
        Commondata.SaveArea = Screen.SafeArea;
        Screen.KeepAwake = true;
    }

    protected override void Update()
    {
        if (isRequestMicrophonePermission && isRequestCameraPermission)
        {
            isRequestMicrophonePermission = isRequestCameraPermission = false;
            LoadGame();
        }
        if (LoadingProgressBar is null) return;
        LoadingProgressBar.Value = Approach(LoadingProgressBar.Value, _fillTarget, Time.DeltaTime * ProgressBarSpeed);
        // One app-open ad while the bar passes 0.6, tried every frame until it shows or the scene goes.
        if (!_hasShownAppOpenAd && LoadingProgressBar.Value >= 0.6f && MobileAdsManager.Instance is { IsAppOpenAdReady: true } ads)
        {
            _hasShownAppOpenAd = true;
            ads.ShowAppOpenAd();
        }
    }
}
