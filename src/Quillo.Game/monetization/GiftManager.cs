namespace Quillo.Game.Monetization;

/// <summary>
/// Keeps a screen's gift icons hidden until a rewarded video is ready: it asks every 5 s of game time, the first time 5 s after the
/// scene starts, and once it has shown them they stay for the rest of the scene.
/// </summary>
public sealed class GiftManager : Component
{
    /// <summary>Seconds of game time between two questions to the ad service.</summary>
    public const float CHECK_PERIOD = 5;

    public TouchGift[] gifts { get; set; } = [];

    /// <summary>Game time gathered since the last question, in seconds.</summary>
    public float check_time { get; private set; }

    /// <summary>Still asking; cleared for good once the icons show.</summary>
    public bool is_can_checkgift { get; private set; } = true;

    protected override void Start()
    {
        foreach (var gift in gifts) gift.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!is_can_checkgift) return;
        check_time += Time.DeltaTime;
        if (check_time < CHECK_PERIOD) return;
        check_time = 0;
        if (MobileAdsManager.Instance is not { IsDestroyed: false, IsRewardedAdReady: true }) return;
        is_can_checkgift = false;
        foreach (var gift in gifts) gift.Node.SetActive(true);
    }
}

/// <summary>One gift icon: a tap opens the scene's offer while a rewarded video is ready; its animation starts when it first shows.</summary>
public sealed class TouchGift : Component
{
    private bool _shown;

    /// <summary>Plays the icon's animation once enabled; scene data.</summary>
    public Component? animator { get; set; }

    public void Click()
    {
        if (AdsVedio.instace is { IsDestroyed: false } offer) offer.ShowPanel1();
    }

    /// <summary>Bound in scene data.</summary>
    public void AnimtionOther()
    {
        if (animator is not null) animator.Enabled = true;
    }

    protected override void OnEnable()
    {
        if (_shown) return;
        _shown = true;
        AnimtionOther();
    }
}
