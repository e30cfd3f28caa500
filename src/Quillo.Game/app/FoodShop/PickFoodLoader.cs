using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>
/// One food card of the shop: its picture, price and how much hunger it fills. Buys one unit for its price, or gives one for a
/// rewarded video. Neither tests her level: a locked page's overlay keeps the cards from being touched.
/// </summary>
public sealed class PickFoodLoader : Component
{
    public const string FREE_BUTTON = "ButtonGetFree";

    public string _FoodItemId { get; set; } = "";

    /// <summary>The sparkle shown over the card when a unit is bought.</summary>
    public Func<Node>? BuyOne { get; set; }

    public Label? _UILabel_CostCoins { get; set; }
    public Label? _UILabel_AddEatingDegree { get; set; }
    public string _StatusId_Hunger { get; set; } = "S_hunger";
    public Sprite? _UISprite_Food { get; set; }

    private DALPetItem? _item;

    protected override void Start()
    {
        _item = DALPetItem.GetObjById(_FoodItemId);
        if (_item is null)
        {
            ZorvConsole.Log("PickFoodLoader:Start:Not Foud Item Id : " + _FoodItemId);
            return;
        }
        if (_UISprite_Food is not null) _UISprite_Food.Texture = Resources.Load<Texture>(_item.ResourceId);
        if (_UILabel_CostCoins is not null) _UILabel_CostCoins.Text = _item.UnlockCoins.ToString(CultureInfo.InvariantCulture);
        double v = DALEvent.E_EatItem(_FoodItemId)?.StatusEffectDict.GetValueOrDefault(_StatusId_Hunger) ?? 0;
        if (_UILabel_AddEatingDegree is not null) _UILabel_AddEatingDegree.Text = HungerText(v, CultureInfo.CurrentCulture);
        VedioButtonIsCanUse();
    }

    /// <summary>"+20%", "+12.5%", "-5%": the need change in the plain decimal form of the culture.</summary>
    public static string HungerText(double v, IFormatProvider culture) => (v >= 0 ? "+" : "") + v.ToString(culture) + "%";

    public void Buy()
    {
        if (Find("PickFoodLoader:Buy:Not Foud Item Id : ") is not { } item) return;
        if (DALPetExp.GetCoinCount() < item.UnlockCoins)
        {
            OnNotEnoughConis();
            return;
        }
        ShowEffect();
        item.Buy();
        ZorvConsole.Log("Buy" + DALPetExp.GetCoinCount().ToString(CultureInfo.InvariantCulture));
        DALPetExp.SubCoin(item.UnlockCoins);
        ZorvConsole.Log(DALPetExp.GetCoinCount().ToString(CultureInfo.InvariantCulture));
        OnBought();
    }

    public void OnBought() => ZorvConsole.Log("bought " + _FoodItemId);

    public void FreeVedioGet()
    {
        if (MobileAdsManager.Instance is { IsRewardedAdReady: true } ads) ads.ShowRewardedAd(OnRewardAdClosed, null);
    }

    /// <summary>Runs once the reward of the video is earned.</summary>
    public void OnRewardAdClosed() => GetFood();

    public void GetFood()
    {
        if (Find("PickFoodLoader:Buy:Not Foud Item Id : ") is not { } item) return;
        Invoke(ShowEffect, 2);
        item.Buy();
        ZorvConsole.Log("Buy");
        OnBought();
        VedioButtonIsCanUse();
        Invoke(VedioButtonIsCanUse, 5);
    }

    public void ShowEffect()
    {
        if (BuyOne?.Invoke() is not { } effect) return;
        Node.Add(effect);
    }

    /// <summary>Covers the free button while no video is ready.</summary>
    public void VedioButtonIsCanUse()
    {
        if (Node.Find(FREE_BUTTON)?.Find("Hide") is { } hide) hide.SetActive(MobileAdsManager.Instance is not { IsRewardedAdReady: true });
    }

    public void OnNotEnoughConis()
    {
        ZorvConsole.Log("not engouth coins to buy " + _FoodItemId);
        if (AdsVedio.instace is { } offer && MobileAdsManager.Instance is { IsRewardedAdReady: true }) offer.Show();
    }

    private DALPetItem? Find(string complaint)
    {
        var item = DALPetItem.GetObjById(_FoodItemId);
        if (item is null) ZorvConsole.Log(complaint + _FoodItemId);
        return item;
    }
}
