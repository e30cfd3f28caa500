using Quillo.Game.Data;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>
/// The sleep refill: a rewarded video, or 50 coins when none is ready, adds 100 to her sleep with a burst of sparkle and her waking
/// clip. Offered only while sleep is at 66 or less; gone once sleep is almost full.
/// </summary>
public sealed class FullSleepValue : Component
{
    public const int PRICE = 50;
    public const float OFFER_AT_MOST = 66;
    public const float REFILL = 100;

    public ParticleEmitter? _sleep_full { get; set; }

    /// <summary>The pay-with-coins button.</summary>
    public Node? _obj_coin { get; set; }

    /// <summary>The watch-a-video button.</summary>
    public Node? _obj_ads { get; set; }

    /// <summary>Particles thrown at once by a refill.</summary>
    public int Burst { get; set; } = 30;

    protected override void Start()
    {
        Node.SetActive(DALPetStatus.GetStatusObj_Sleep() is { } sleep && sleep.m_value <= OFFER_AT_MOST);
        bool video = MobileAdsManager.Instance is { IsDestroyed: false } ads && ads.IsRewardedAdReady;
        _obj_ads?.SetActive(video);
        _obj_coin?.SetActive(!video);
    }

    /// <summary>The button's press: the video when its button shows, else the coins.</summary>
    public void ButtonFullSleepValue()
    {
        if (_obj_ads is { ActiveSelf: true }) ShowVideo();
        else PayWithCoins();
    }

    public void ShowVideo()
    {
        if (MobileAdsManager.Instance is { IsDestroyed: false } ads && ads.IsRewardedAdReady) ads.ShowRewardedAd(Refill, null);
    }

    private void PayWithCoins()
    {
        if (DALPetExp.s_m_coinCount < PRICE) return;
        DALPetExp.SubCoin(PRICE);
        Refill();
    }

    private void Refill()
    {
        if (_sleep_full is not null)
        {
            _sleep_full.Node.SetActive(true);
            _sleep_full.Burst(Burst);
        }
        // Only the light switch clears the sleep flag: asleep, she lies down again after the clip.
        Node.FindComponent<ZorvAniController>()?.ToAwake();
        if (DALPetStatus.GetStatusObj_Sleep() is not { } sleep) return;
        sleep.AddValue(REFILL);
        // Saved at once, so a refill paid for is never lost to a crash before the clock's next save.
        DALPetStatus.SaveValues();
        if (sleep.IsAlmostFull()) Node.SetActive(false);
    }
}
