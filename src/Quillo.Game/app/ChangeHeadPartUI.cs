using System.Globalization;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>
/// The make-up screen: one category button per head part or clothing piece, each bound to her slot of that type. It previews the
/// pieces on her, buys them (coins first, then the level; a locked piece can be unlocked early for three times its price) and
/// puts them on or off. Putting on leggings or an outfit takes off what she wears over it.
/// </summary>
public sealed class ChangeHeadPartUI : Component
{
    public const string TOP_TYPE = "T_top", PANTS_TYPE = "T_pants", DRESS_TYPE = "T_dress";
    public const float SWITCH_ON = 0.75f, SWITCH_OFF = 0.25f;

    /// <summary>The item types offered, one per button.</summary>
    public List<string> TypeIds = [];
    public List<ActivedItemPrefabLoader> AllRunTimeLoaders = [];
    public List<ActivedItemPrefabLoader?> RunTimeLoaders = [];
    public ActivedItemPrefabLoader? Dress;
    public ActivedItemPrefabLoader? currentLoader { get; private set; }
    public Label? ClothNameLabel, ClothCoinsLabel;
    public Node? BuyClothButton;
    public Node? IfUseElement;
    public Node? UnlockElement;
    public Node? LockedUI;
    public Node? DeepBackground_SelectorUI;
    public int UnlockRatio = ItemSelectorScreen.UNLOCK_RATIO;
    public List<ActivedItemPrefabLoader?> loaders = [];
    public List<Button> Btns = [];
    public readonly Dictionary<Button, ActivedItemPrefabLoader> Dic = [];

    /// <summary>The lit button of the current category, and the others.</summary>
    public SpriteArt? CurrentButtonArt, OtherButtonArt;

    /// <summary>The switch thumb's pictures for in use and not.</summary>
    public Texture? ConfirmThumb, CancelThumb;

    private readonly HashSet<Button> _listening = [];
    private Node? _thumb;
    private bool _thumbOn;

    /// <summary>The in-use switch's value: at most 0.5 is off.</summary>
    public float SwitchValue => IfUseElement?.GetComponent<Slider>()?.Value ?? SWITCH_OFF;

    public DALPetItem? ShownItem => currentLoader?.LoadedItem;

    /// <summary>The selector is up (a category chosen), rather than the room view.</summary>
    public bool IsSelecting => DeepBackground_SelectorUI?.ActiveSelf ?? false;

    protected override void Start()
    {
        if (TypeIds.Count > 0)
        {
            var girl = Node.FindComponent<ZorvAniController>();
            AllRunTimeLoaders = girl is null ? [] : [.. girl.Node.GetComponentsInChildren<ActivedItemPrefabLoader>(includeHidden: true)];
            RunTimeLoaders = [.. TypeIds.Select(type => AllRunTimeLoaders.FirstOrDefault(s => s.GetItemTypeId() == type))];
            loaders = [.. RunTimeLoaders];
            Dress ??= AllRunTimeLoaders.FirstOrDefault(s => s.GetItemTypeId() == DRESS_TYPE);
        }
        Dic.Clear();
        if (loaders.Count == Btns.Count)
            for (int i = 0; i < Btns.Count; i++)
                if (loaders[i] is { } slot) Dic[Btns[i]] = slot;
        DeepBackground_SelectorUI ??= Node.FindByName("DeepBackground");
        foreach (var button in Btns)
            if (_listening.Add(button)) button.Clicked += () => ClickButton(button);
        _thumb = IfUseElement?.SelfAndDescendants().FirstOrDefault(n => n.Name == "StatusSprite_Thumb");
        LoadAll();
    }

    /// <summary>The room view: the selector goes, every slot shows what she wears, no category is lit.</summary>
    public void LoadAll()
    {
        DeepBackground_SelectorUI?.SetActive(false);
        LockedUI?.SetActive(false);
        foreach (var slot in loaders)
        {
            if (slot is null || slot.IsDestroyed) continue;
            slot.Unload();
            GirlPartSlot.Reload(slot);
        }
        foreach (var button in Dic.Keys) Light(button, false);
    }

    /// <summary>A category button: the first tap opens its category, the next ones step on.</summary>
    public void ClickButton(Button button)
    {
        if (!Dic.TryGetValue(button, out var slot)) return;
        if (slot == currentLoader && IsSelecting) ChangeItemOfCurrentLoader(1);
        else ChangeCurrentLoader(slot);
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

    /// <summary>Shows on her the piece <paramref name="step"/> places on in the current category (0 refreshes).</summary>
    public void ChangeItemOfCurrentLoader(int step)
    {
        if (currentLoader is not { IsDestroyed: false } slot) return;
        DeepBackground_SelectorUI?.SetActive(true);
        LockedUI?.SetActive(false);
        if (!slot.IsLoaded) slot.LoadActived();
        // A category that shows nothing by default (her leggings) starts from its first piece.
        var type = slot.LoadedItem?.GetItemType() ?? DALItemType.GetObjById(slot.GetItemTypeId());
        if (type is null || type.GetItemList().Count == 0) return;
        var list = type.GetItemList();
        int index = slot.IsLoaded ? ItemSelectorScreen.IndexOf(list, slot.LoadedItemId) : 0;
        var item = list[ItemSelectorScreen.Next(list, index, slot.IsLoaded ? step : 0, restartOnHidden: true)];

        foreach (var other in loaders) other?.Unload();
        if (Dress is { IsDestroyed: false } dress && TakesOffDress(slot.GetItemTypeId())) dress.LoadDefault();
        foreach (var other in loaders)
            if (other is { IsDestroyed: false } && other.GetItemTypeId() != slot.GetItemTypeId()) GirlPartSlot.Reload(other);
        slot.LoadByItem(item);

        foreach (var (button, buttonSlot) in Dic) Light(button, buttonSlot == slot);
        ShowItem(item);
    }

    private static bool TakesOffDress(string type) => type is TOP_TYPE or PANTS_TYPE;

    private void Light(Button button, bool current)
    {
        if (button.IsDestroyed || button.Node.GetComponent<Sprite>() is not { } sprite) return;
        var art = current ? CurrentButtonArt : OtherButtonArt;
        if (art is not null) sprite.Art = art;
    }

    private void ShowItem(DALPetItem item)
    {
        if (ClothNameLabel is not null) ClothNameLabel.Text = Localization.Get(item.ItemId);
        if (ClothCoinsLabel is not null) ClothCoinsLabel.Text = ItemSelectorScreen.Price(item.UnlockCoins);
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

    /// <summary>Buys the shown piece: the coins are tested first, then the level.</summary>
    public void Click_Buy()
    {
        if (ShownItem is not { } item) return;
        switch (ItemSelectorScreen.TryBuy(item, item.UnlockCoins, levelFirst: false))
        {
            case Purchase.CoinsShort:
                OnNotEnoughConis(item);
                return;
            case Purchase.LevelShort:
                OnNotEnoughLevels(item);
                return;
        }
        PutOn(item);
        ChangeItemOfCurrentLoader(0);
    }

    /// <summary>The lock panel's button: a locked piece for <see cref="UnlockRatio"/> times its price, whatever the level.</summary>
    public void Click_LockBuy()
    {
        if (ShownItem is not { } item) return;
        int price = item.UnlockCoins * UnlockRatio;
        if (DALPetExp.GetCoinCount() < price)
        {
            OnNotEnoughConis(item);
            return;
        }
        UnlockElement?.SetActive(false);
        LockedUI?.SetActive(false);
        ItemSelectorScreen.TryBuy(item, price, levelFirst: false, testLevel: false);
        PutOn(item);
        ChangeItemOfCurrentLoader(0);
    }

    /// <summary>The in-use switch: on wears the shown piece, off takes it off and returns to the room view.</summary>
    public void Click_Active()
    {
        Log.Info("Click_Active");
        if (currentLoader is not { IsDestroyed: false } slot) return;
        if (!slot.IsLoaded) slot.LoadActived();
        if (slot.LoadedItem is not { } item) return;
        if (SwitchValue <= 0.5f)
        {
            PutOn(item);
            Log.Info("Slider active");
        }
        else
        {
            item.UnActive();
            Log.Info("Slider Unactive");
            LoadAll();
        }
        SetSwitch(slot.LoadedItem?.IsActive() ?? false);
    }

    // Puts a bought piece in use (leggings and outfits take off what is worn over them) and has her react at once.
    private void PutOn(DALPetItem item)
    {
        item.Active();
        if (TakesOffDress(item.ItemTypeId) && DALItemType.GetObjById(DRESS_TYPE)?.GetItemList().FirstOrDefault() is { } bare) bare.Active();
        ChangeClothEffect.IsChanged = true;
        if (Node.FindComponent<ChangeClothEffect>() is { } reaction) reaction.PlayNow();
    }

    private static void OnNotEnoughConis(DALPetItem item)
    {
        Log.Info("not engouth coins to buy " + item);
        ItemSelectorScreen.OfferCoins();
    }

    private void OnNotEnoughLevels(DALPetItem item)
    {
        Log.Info("not engouth level to buy " + item);
        if (LockedUI is null) return;
        LockedUI.SetActive(true);
        // The panel's card may sit in a frame of its own: its content is found wherever it is under the panel.
        var content = LockedUI.SelfAndDescendants().FirstOrDefault(n => n.Name == "1-Sprite-greenBG");
        if (content?.Find("2-Sprite-transparentBG/UnlockLevelInfor_Label")?.GetComponent<Label>() is { } level)
            level.Text = Localization.Get("UnlockLevel") + " " + item.UnlockLevel.ToString(CultureInfo.InvariantCulture);
        if (content?.Find("BuyLocked_Button/UpgradeNumber_Label")?.GetComponent<Label>() is { } price)
            price.Text = (item.UnlockCoins * UnlockRatio).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        bool on = SwitchValue > 0.5f;
        if (_thumb is null || (on == _thumbOn && _thumb.GetComponent<Sprite>()?.Texture is not null)) return;
        _thumbOn = on;
        if (_thumb.GetComponent<Sprite>() is { } sprite) sprite.Texture = on ? ConfirmThumb : CancelThumb;
        if (_thumb.GetComponent<Widget>() is { } widget) widget.Offset = new Vector2(on ? 20 : -20, 0);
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
