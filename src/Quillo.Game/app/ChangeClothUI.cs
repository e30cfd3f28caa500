using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>
/// The wardrobe of the cloak room: it steps through her outfits on the one slot <see cref="Top"/>, dresses her in each with a twirl,
/// and buys (level first, then coins) or wears them. On the very first run every outfit can be tried on for free with the switch,
/// and Continue keeps the one she wears and takes her to the living room.
/// </summary>
public sealed class ChangeClothUI : Component
{
    public const string TOP_TYPE = "T_top";
    public const string LIVING_ROOM = "LivingRoom_Scene";
    public const float SWITCH_ON = 0.75f, SWITCH_OFF = 0.25f;

    /// <summary>The wardrobe of the open scene; a screen whose scene has gone tests as destroyed.</summary>
    public static ChangeClothUI? instace { get; private set; }

    public ActivedItemPrefabLoader? Top;
    public ActivedItemPrefabLoader? currentLoader { get; private set; }
    public Label? ClothNameLabel, ClothCoinsLabel;
    public Node? BuyClothButton;
    public Node? IfUseElement;
    public Node? UnlockElement;
    public Node? DeepBackground_SelectorUI;
    public Label? CoinNumLabel;
    public ZorvAniController? _anictl;
    public int UnlockRatio = ItemSelectorScreen.UNLOCK_RATIO;
    public Node? ButtonBack, ButtonCart, TopBar, ButtonContinue;

    /// <summary>The HUD's need dials: hidden with the rest on the first entry, since they would cover Continue and lead away from the choice.</summary>
    public Node? NeedButtons;

    public bool isFirstTimeEntry { get; private set; }

    /// <summary>Local position given to the switch thumb, in UI units.</summary>
    public Vector3 snap_pos;

    public ChangeClothEffect? clothEffect;

    /// <summary>The thumb's pictures for in use and not.</summary>
    public Texture? ConfirmThumb, CancelThumb;

    private bool _continued;
    private Node? _thumb;

    /// <summary>The in-use switch's value: at most 0.5 is off.</summary>
    public float SwitchValue => IfUseElement?.GetComponent<Slider>()?.Value ?? SWITCH_OFF;

    public DALPetItem? ShownItem => currentLoader?.LoadedItem;

    protected override void Awake() => instace = this;

    protected override void Start()
    {
        DeepBackground_SelectorUI ??= Node.FindByName("DeepBackground");
        _anictl ??= Node.FindComponent<ZorvAniController>();
        StartRoutine(ChooseTopSoon());
        ChangeCoinNum();
        isFirstTimeEntry = !DALPetInfo.HasSelectedInitialOutfit;
        foreach (var piece in new[] { ButtonBack, ButtonCart, TopBar, NeedButtons }) piece?.SetActive(!isFirstTimeEntry);
        ButtonContinue?.SetActive(false);
        _thumb = IfUseElement?.SelfAndDescendants().FirstOrDefault(n => n.Name == "StatusSprite_Thumb");
    }

    private IEnumerator ChooseTopSoon()
    {
        yield return Wait.Seconds(0.02f);
        if (Top is not null) ChangeCurrentLoader(Top);
    }

    /// <summary>The wardrobe has no room view: the one slot is always shown in the selector.</summary>
    public void LoadAll() { }

    public void ChangeCoinNum()
    {
        if (CoinNumLabel is not null) CoinNumLabel.Text = DALPetExp.GetCoinCount().ToString(CultureInfo.InvariantCulture);
    }

    public void CLick_Left() => ChangeItemOfCurrentLoader(-1);

    public void CLick_Right() => ChangeItemOfCurrentLoader(1);

    private void ChangeCurrentLoader(ActivedItemPrefabLoader? slot)
    {
        if (slot is null || slot.IsDestroyed) return;
        Log.Info("change loader to " + slot.Name);
        DeepBackground_SelectorUI?.SetActive(true);
        currentLoader = slot;
        slot.LoadActived();
        ChangeItemOfCurrentLoader(0);
    }

    /// <summary>Shows the outfit <paramref name="step"/> places on (0 refreshes) and dresses her in it with a twirl.</summary>
    public void ChangeItemOfCurrentLoader(int step)
    {
        if (currentLoader is null) return;
        DeepBackground_SelectorUI?.SetActive(true);
        if (!currentLoader.IsLoaded) currentLoader.LoadActived();
        if (currentLoader.LoadedItem?.GetItemType() is not { } type || type.GetItemList().Count == 0) return;
        var list = type.GetItemList();
        int index = ItemSelectorScreen.IndexOf(list, currentLoader.LoadedItemId);
        var item = list[ItemSelectorScreen.Next(list, index, step, restartOnHidden: true)];
        clothEffect?.PlayChangeStar();
        currentLoader.LoadByItem(item);
        _anictl?.LoadByItem(item);
        ShowItem(item);
    }

    private void ShowItem(DALPetItem item)
    {
        if (ClothNameLabel is not null) ClothNameLabel.Text = Localization.Get(item.ItemId);
        if (ClothCoinsLabel is not null) ClothCoinsLabel.Text = ItemSelectorScreen.Price(item.UnlockCoins);
        if (isFirstTimeEntry)
        {
            BuyClothButton?.SetActive(false);
            UnlockElement?.SetActive(false);
            IfUseElement?.SetActive(true);
            SetSwitch(item.IsActive());
            ButtonContinue?.SetActive(item.IsActive());
            return;
        }
        var controls = ItemSelectorScreen.ControlsFor(item, DALPetExp.GetCurrentLevel());
        BuyClothButton?.SetActive(controls.Buy);
        IfUseElement?.SetActive(controls.Switch);
        if (controls.LockNote is { } locked)
        {
            UnlockElement?.SetActive(locked);
            if (locked && UnlockElement?.Find("Unlock_Label")?.GetComponent<Label>() is { } note)
                note.Text = Localization.Get("Locked") + " " + item.UnlockLevel.ToString(CultureInfo.InvariantCulture);
        }
        SetSwitch(item.IsActive());
    }

    /// <summary>Buys the shown outfit: the level is tested first, then the coins.</summary>
    public void Click_Buy()
    {
        if (ShownItem is not { } item) return;
        switch (ItemSelectorScreen.TryBuy(item, item.UnlockCoins, levelFirst: true))
        {
            case Purchase.LevelShort:
                Log.Info("not engouth level to buy " + item);
                return;
            case Purchase.CoinsShort:
                ItemSelectorScreen.OfferCoins();
                Log.Info("not engouth coins to buy " + item);
                return;
        }
        ReactNow();
        DALPetStatus.GetStatusObj_Beauty()?.AddValue(100);
        ChangeCoinNum();
        ChangeItemOfCurrentLoader(0);
    }

    /// <summary>Unlocks a locked outfit early for <see cref="UnlockRatio"/> times its price, whatever the level.</summary>
    public void Click_LockBuy()
    {
        if (ShownItem is not { } item) return;
        if (ItemSelectorScreen.TryBuy(item, item.UnlockCoins * UnlockRatio, levelFirst: false, testLevel: false) != Purchase.Bought)
        {
            ItemSelectorScreen.OfferCoins();
            Log.Info("not engouth coins to buy " + item);
            return;
        }
        UnlockElement?.SetActive(false);
        DALPetStatus.GetStatusObj_Beauty()?.AddValue(50);
        ReactNow();
        ChangeItemOfCurrentLoader(0);
    }

    /// <summary>The in-use switch: on wears the shown outfit, off only takes it out of use.</summary>
    public void Click_Active()
    {
        if (currentLoader is null) return;
        if (!currentLoader.IsLoaded) currentLoader.LoadActived();
        if (currentLoader.LoadedItem is not { } item) return;
        bool on = SwitchValue <= 0.5f;
        if (on)
        {
            DALPetStatus.GetStatusObj_Beauty()?.AddValue(50);
            item.Active();
            ReactNow();
        }
        else item.UnActive();
        SetSwitch(on);
        if (isFirstTimeEntry) ButtonContinue?.SetActive(on);
    }

    /// <summary>Keeps the outfit she wears (free on the first run) and goes to the living room after the countdown. Acts once.</summary>
    public void Click_Continue()
    {
        if (_continued) return;
        _continued = true;
        if (currentLoader?.LoadedItem is { } item)
        {
            if (!item.IsBought())
            {
                item.Buy();
                Log.Info("首次进入免费购买: " + item.ItemId);
            }
            item.Active();
            ChangeClothEffect.IsChanged = true;
            clothEffect?.PlayNow();
        }
        DALPetInfo.HasSelectedInitialOutfit = true;
        DALPetInfo.HasSeenStoryIntro = true;
        Log.Info("[首次服装选择] 完成选择，进入客厅场景");
        ButtonContinue?.GetComponent<Button>()?.Interactable = false;
        if (MobileAdsManager.Instance is { IsDestroyed: false } ads) ads.ShowInterstitialWithCoundownPanel(() => Scenes.Load(LIVING_ROOM));
        else Scenes.Load(LIVING_ROOM);
    }

    protected override void Update()
    {
        bool on = SwitchValue > 0.5f;
        if (_thumb is not { } thumb) return;
        if (thumb.GetComponent<Sprite>() is { } sprite) sprite.Texture = on ? ConfirmThumb : CancelThumb;
        snap_pos = new Vector3(on ? 20 : -20, 0, 0);
        var widget = thumb.GetComponent<Widget>();
        if (widget is not null && widget.Offset.X != snap_pos.X) widget.Offset = new Vector2(snap_pos.X, snap_pos.Y);
    }

    private void ReactNow()
    {
        ChangeClothEffect.IsChanged = true;
        clothEffect?.PlayNow();
    }

    // The switch is tapped, not dragged: its slider holds the state, and is woken only for the change so that it takes no touch.
    private void SetSwitch(bool on)
    {
        if (IfUseElement?.GetComponent<Slider>() is not { } slider) return;
        slider.Enabled = true;
        slider.Value = on ? SWITCH_ON : SWITCH_OFF;
        slider.Enabled = false;
    }
}
