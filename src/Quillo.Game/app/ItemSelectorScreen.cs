using System.Globalization;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>Which of the item screen's controls answer for the shown item; a null lock note is left as it is.</summary>
public readonly record struct ItemControls(bool Buy, bool Switch, bool Upgrade, bool? LockNote);

/// <summary>How a purchase went; only <see cref="Bought"/> changed anything.</summary>
public enum Purchase { Bought, CoinsShort, LevelShort }

/// <summary>
/// The rules that the item screens (furniture, head parts, wardrobe) share: stepping through a slot's category, the controls for
/// the shown item, the price text, and buying for coins with a level lock.
/// </summary>
public static class ItemSelectorScreen
{
    /// <summary>The early unlock costs this many times the price.</summary>
    public const int UNLOCK_RATIO = 3;

    /// <summary>Items before the first with the id; the list's length when none has it.</summary>
    public static int IndexOf(IReadOnlyList<DALPetItem> list, string? itemId)
    {
        int index = 0;
        while (index < list.Count && list[index].ItemId != itemId) index++;
        return index;
    }

    /// <summary>
    /// The index of the item to show, <paramref name="step"/> places on. With <paramref name="restartOnHidden"/>, a hidden current
    /// item is first left for the nearest visible one from position 1 in the step's direction.
    /// </summary>
    public static int Next(IReadOnlyList<DALPetItem> list, int index, int step, bool restartOnHidden)
    {
        if (list.Count == 0) return 0;
        index = Math.Clamp(index, 0, list.Count - 1);
        if (restartOnHidden && list[index].IsHiddenItem()) index = DALPetItem.FindNextIndex(list, Math.Min(1, list.Count - 1), step, false);
        return DALPetItem.FindNextIndex(list, index, step, false);
    }

    /// <summary>
    /// Buy for a bought item's switch, the upgrade button for one bought over time. The lock note shows only beside the buy button,
    /// when the level is short; with any other control it goes, so that the note of the item shown before does not stay up.
    /// </summary>
    public static ItemControls ControlsFor(DALPetItem item, int level)
    {
        if (item.IsBought()) return new(false, true, false, false);
        if (item.UpgradeSeconds >= 1) return new(false, false, true, false);
        if (item.UpgradeSeconds < 0) return new(false, false, false, null);
        return new(true, false, false, level < item.UnlockLevel);
    }

    /// <summary>When coins are short: the coin-for-video offer of the scene opens, if it has one and a video is ready.</summary>
    public static void OfferCoins()
    {
        if (AdsVedio.instace is { IsDestroyed: false } offer && MobileAdsManager.Instance is { IsDestroyed: false, IsRewardedAdReady: true }) offer.Show();
    }

    /// <summary>Thousands separated, no decimals.</summary>
    public static string Price(int coins) => coins.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Buys <paramref name="item"/> for <paramref name="price"/> coins when the coins and the level allow, testing the level first
    /// or the coins first as the screen asks; a lock of -1 is not tested. A purchase records the item, takes the coins and puts it in use.
    /// </summary>
    public static Purchase TryBuy(DALPetItem item, int price, bool levelFirst, bool testLevel = true)
    {
        bool coinsShort = DALPetExp.GetCoinCount() < price;
        bool levelShort = testLevel && DALPetExp.GetCurrentLevel() < item.UnlockLevel;
        if (levelFirst && levelShort) return Purchase.LevelShort;
        if (coinsShort) return Purchase.CoinsShort;
        if (levelShort) return Purchase.LevelShort;
        if (item.Buy() is null) Log.Info("No " + item + "Buy Event");
        Log.Info("Buy" + item);
        DALPetExp.SubCoin(price);
        item.Active();
        return Purchase.Bought;
    }
}
