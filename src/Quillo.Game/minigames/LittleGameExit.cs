using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.MiniGames;

/// <summary>
/// The shared way out of a mini-game: happiness for the game time of the reward period, the run's coins, and the hub behind an
/// interstitial. One exit per game scene: a second press while the hub loads does nothing, so nothing is paid twice.
/// </summary>
public sealed class LittleGameExit
{
    public const string HubScene = "LittleGameSelector";

    /// <summary>Whether this game scene has already left.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>
    /// Runs the exit once: <paramref name="payInOrder"/> pays in the game's own order (it calls <see cref="AddHappyValue"/> and
    /// credits its coins), then the hub opens. Later calls return false and do nothing.
    /// </summary>
    public bool Leave(Action payInOrder)
    {
        ArgumentNullException.ThrowIfNull(payInOrder);
        if (HasLeft) return false;
        HasLeft = true;
        payInOrder();
        LoadHub();
        return true;
    }

    /// <summary>Happiness rises by one point per 5 s of game time since the period began, unrounded; the period begins again now.</summary>
    public static float AddHappyValue()
    {
        float now = Time.Now;
        float rise = (now - LittleGameData.Game_Start_Time) / 5;
        DALPetStatus.GetStatusObj_Happy()?.AddValue(rise);
        LittleGameData.Game_Start_Time = now;
        return rise;
    }

    /// <summary>The hub, behind an interstitial when the ad service is there; at once without it.</summary>
    public static void LoadHub()
    {
        if (MobileAdsManager.Instance is { IsDestroyed: false } ads) ads.ShowInterstitialAds(HubScene);
        else Scenes.LoadAsync(HubScene);
    }
}

/// <summary>
/// The coins a run has earned, of which each is credited once: what <see cref="PayOut"/> has credited is not credited again, by a
/// later game over, a restart or the exit.
/// </summary>
public sealed class RunCoins
{
    /// <summary>All the coins of the run, paid or not, for the result panel.</summary>
    public int Earned { get; private set; }

    /// <summary>The coins not yet credited.</summary>
    public int Unpaid { get; private set; }

    public void Earn(int coins)
    {
        if (coins <= 0) return;
        Earned += coins;
        Unpaid += coins;
    }

    /// <summary>Credits what is unpaid and returns it.</summary>
    public int PayOut()
    {
        int paid = Unpaid;
        Unpaid = 0;
        if (paid > 0) DALPetExp.AddCoin(paid);
        return paid;
    }

    /// <summary>A new round: the count starts again from nothing (what was earned and not paid is dropped).</summary>
    public void Reset()
    {
        Earned = 0;
        Unpaid = 0;
    }
}
