using System.Globalization;
using System.Text;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>
/// The furniture screen of a room: one category button per furniture slot, left and right through the slot's pieces (previewed in
/// the slot itself), and a card that buys a piece, puts a bought one in use, or buys an upgradeable one over time and counts its
/// upgrade down. It opens in the room view (every slot showing the piece in use, the card hidden); a category shows the card.
/// </summary>
public sealed class UIController_ChangeFurnitureScene : Component
{
    public const string DARK_BUTTON = "Dark button-Saloon", LIGHT_BUTTON = "Light button-Saloon", UPGRADING = "Up-Upgrading";
    public const string THUMB_OFF = "Cancel-Cloakroom", THUMB_ON = "Confirm-Cloakroom";
    public const float SWITCH_ON = 0.75f, SWITCH_OFF = 0.25f;

    /// <summary>The furniture slots of the room, one per furniture type, paired by position with <see cref="FurnButtons"/>.</summary>
    public List<ActivedItemPrefabLoader> ItemLoaderList = [];
    public ActivedItemPrefabLoader? currentLoader { get; private set; }
    public Node? BuyFurnitureButton;

    /// <summary>The in-use switch: its slider holds the value; its child "StatusSprite_Thumb" is the thumb.</summary>
    public Node? IfUseElement;

    /// <summary>Opens <see cref="UpgradeUI"/>; the scene binds that.</summary>
    public Node? UpgradeButton;
    public Node? UpgradeUI;
    public Label? FurnitureNameLable, L_UpgradeFurName, L_UpgradingFurName;
    public Label? Buy_FurnitureCoinsLabel, Upgrade_FurnitureCoinsLabel, Upgrade_TotalMinLabel, UpgradeAccelerate_Lable;

    /// <summary>Category buttons; each has a child "Overlay" with the category's picture.</summary>
    public List<Node> FurnButtons = [];

    /// <summary>The lock note; its child "Unlock_Label" holds the words.</summary>
    public Node? UnlockElement;
    public Node? ItemInforUI;

    /// <summary>The early-unlock panel.</summary>
    public Node? LockedUI;
    public Node? UpgradingTimeUI;
    public Label? L_TimeCountShow;
    public Node? DeepBackground_SelectorUI;
    public ParticleEmitter? UpgradeEffect;
    public int UnlockRatio = ItemSelectorScreen.UNLOCK_RATIO;

    /// <summary>Category button name to its slot; built when the screen starts.</summary>
    public readonly Dictionary<string, ActivedItemPrefabLoader> dic = new(StringComparer.Ordinal);

    /// <summary>Each slot's category picture as the screen started, given back when its upgrade is over.</summary>
    public readonly Dictionary<ActivedItemPrefabLoader, string> DefaultLoader2Sprite = [];
    public bool EffectCanShow = true;
    public int EffectShowFre = 10;

    /// <summary>The pictures swapped by name: the button backs, the upgrading mark, the thumbs.</summary>
    public SpriteSheet Sprites = new();

    /// <summary>The whole screen, shown by <see cref="Click_Open"/> over the plain room and hidden by <see cref="Click_Close"/>.</summary>
    public Node? ScreenRoot;

    /// <summary>The room's button that opens the screen; it steps aside while the screen is up.</summary>
    public Node? OpenButton;

    /// <summary>The room's own panels under the screen (a shelf, a side button), hidden with the open button while it is up.</summary>
    public List<Node> Covered = [];

    /// <summary>How far the switch thumb sits off the track's middle, in UI units: left off, right on.</summary>
    public float ThumbTravel = 20;

    private readonly Dictionary<string, Node> _buttons = new(StringComparer.Ordinal);
    private Node? _thumb;
    private int _shownSeconds = -1;

    /// <summary>The furniture screen of the open scene; one whose scene has gone tests as destroyed.</summary>
    public static UIController_ChangeFurnitureScene? instance { get; private set; }

    public float SwitchValue => IfUseElement?.GetComponent<Slider>()?.Value ?? SWITCH_OFF;

    public DALPetItem? ShownItem => currentLoader?.LoadedItem;

    /// <summary>The selector is up: a category is chosen and its card shows.</summary>
    public bool IsSelecting => DeepBackground_SelectorUI?.ActiveSelf == true;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (FurnButtons.Count == ItemLoaderList.Count)
        {
            for (int i = 0; i < FurnButtons.Count; i++)
            {
                dic[FurnButtons[i].Name] = ItemLoaderList[i];
                _buttons[FurnButtons[i].Name] = FurnButtons[i];
                DefaultLoader2Sprite[ItemLoaderList[i]] = Sprites.NameOf(OverlayOf(FurnButtons[i])) ?? "";
            }
        }
        else Log.Error("Config wrong!");
        foreach (var button in FurnButtons)
        {
            var node = button;
            if (node.GetComponent<Button>() is { } press) press.Clicked += () => Furn_Clik(node);
        }
        DeepBackground_SelectorUI ??= Node.FindByName("DeepBackground_SelectorUI");
        _thumb = IfUseElement?.SelfAndDescendants().FirstOrDefault(n => n.Name == "StatusSprite_Thumb");
        if (currentLoader is null && ItemLoaderList.Count > 0) ChangeCurrentLoader(ItemLoaderList[0]);
        LoadAll();
    }

    /// <summary>Shows the screen over the room, in the room view.</summary>
    public void Click_Open()
    {
        ScreenRoot?.SetActive(true);
        OpenButton?.SetActive(false);
        foreach (var node in Covered) node.SetActive(false);
        LockedUI?.SetActive(false);
        UpgradeUI?.SetActive(false);
        LoadAll();
    }

    /// <summary>Back to the plain room: every preview goes and each slot shows its piece in use.</summary>
    public void Click_Close()
    {
        LoadAll();
        ScreenRoot?.SetActive(false);
        OpenButton?.SetActive(true);
        foreach (var node in Covered) node.SetActive(true);
    }

    public void CLick_Left() => ChangeItemOfCurrentLoader(-1);

    public void CLick_Right() => ChangeItemOfCurrentLoader(1);

    /// <summary>The room view: backdrop hidden, every slot back on its piece in use, every category button dark.</summary>
    public void LoadAll()
    {
        DeepBackground_SelectorUI?.SetActive(false);
        foreach (var slot in ItemLoaderList)
        {
            if (slot.IsDestroyed) continue;
            slot.Unload();
            slot.Load();
        }
        foreach (var name in dic.Keys) SetButton(name, DARK_BUTTON);
    }

    /// <summary>A category button: the next piece of its slot when it is the current one, else that slot.</summary>
    public void Furn_Clik(Node button)
    {
        if (!dic.TryGetValue(button.Name, out var slot)) return;
        if (slot == currentLoader) ChangeItemOfCurrentLoader(1);
        else ChangeCurrentLoader(slot);
    }

    private void ChangeCurrentLoader(ActivedItemPrefabLoader slot)
    {
        Log.Info("change loader to " + slot.Name);
        DeepBackground_SelectorUI?.SetActive(true);
        currentLoader = slot;
        slot.LoadActived();
        // The piece under upgrade is the one to see.
        if (slot.LoadedItem?.GetItemType() is { } type)
            foreach (var item in type.GetItemList())
                if (ItemUpgradeController.IsUpgrading(item.ItemId)) slot.LoadByItem(item);
        ChangeItemOfCurrentLoader(0);
    }

    /// <summary>Shows the piece <paramref name="step"/> places on from the one shown (0 refreshes), previewed in its slot.</summary>
    public void ChangeItemOfCurrentLoader(int step)
    {
        if (currentLoader is not { IsDestroyed: false } slot) return;
        DeepBackground_SelectorUI?.SetActive(true);
        if (!slot.IsLoaded) slot.LoadActived();
        if (slot.LoadedItem?.GetItemType() is not { } type || type.GetItemList().Count == 0) return;
        var list = type.GetItemList();
        int index = ItemSelectorScreen.IndexOf(list, slot.LoadedItemId);
        string typeId = slot.GetItemTypeId();
        foreach (var other in dic.Values)
            if (other != slot && !other.IsDestroyed && other.GetItemTypeId() != typeId) other.LoadActived();
        int next = DALPetItem.FindNextIndex(list, Math.Min(index, list.Count - 1), step, false);
        slot.LoadByItem(list[next]);

        string? current = null;
        foreach (var (name, each) in dic)
        {
            if (each == slot) current = name;
        }
        if (current is not null)
            foreach (var (name, each) in dic) SetButton(name, each == slot ? LIGHT_BUTTON : DARK_BUTTON);

        if (slot.LoadedItem is not { } item) return;
        var overlay = current is not null && _buttons.TryGetValue(current, out var button) ? OverlayOf(button) : null;
        if (ItemUpgradeController.IsUpgrading(item.ItemId))
        {
            UpgradingTimeUI?.SetActive(true);
            ItemInforUI?.SetActive(false);
            if (current is not null) SetButton(current, LIGHT_BUTTON);
            Sprites.Set(overlay, UPGRADING);
            ShowSeconds(ItemUpgradeController.GetSecondsToCompelete(item.ItemId));
        }
        else
        {
            UpgradingTimeUI?.SetActive(false);
            ItemInforUI?.SetActive(true);
            if (Sprites.NameOf(overlay) == UPGRADING && DefaultLoader2Sprite.TryGetValue(slot, out var picture)) Sprites.Set(overlay, picture);
        }

        string text = Localization.Get(item.ItemId);
        SetText(FurnitureNameLable, text);
        SetText(L_UpgradingFurName, text);
        SetText(L_UpgradeFurName, text);
        SetText(Buy_FurnitureCoinsLabel, ItemSelectorScreen.Price(item.UnlockCoins));
        SetText(Upgrade_FurnitureCoinsLabel, ItemSelectorScreen.Price(item.UnlockCoins));
        SetText(Upgrade_TotalMinLabel, SecToTimeString(item.UpgradeSeconds));
        SetText(UpgradeAccelerate_Lable, Localization.Get("Accelerate upgrade") + " " + item.ExpAcceloratorPoint.ToString(CultureInfo.InvariantCulture) + "%");

        // An upgrade time below zero marks a piece whose controls stay as they were.
        if (item.IsBought() || item.UpgradeSeconds >= 0)
        {
            var controls = ItemSelectorScreen.ControlsFor(item, DALPetExp.GetCurrentLevel());
            BuyFurnitureButton?.SetActive(controls.Buy);
            IfUseElement?.SetActive(controls.Switch);
            UpgradeButton?.SetActive(controls.Upgrade);
            if (controls.LockNote is { } locked)
            {
                UnlockElement?.SetActive(locked);
                if (locked && UnlockElement?.Find("Unlock_Label")?.GetComponent<Label>() is { } note)
                    note.Text = Localization.Get("Locked") + " " + item.UnlockLevel.ToString(CultureInfo.InvariantCulture);
            }
        }
        SetSwitch(item.IsActive());
    }

    /// <summary>Buys the shown piece: the coins are tested first, then the level.</summary>
    public void Click_Buy()
    {
        if (ShownItem is not { } item) return;
        if (DALPetExp.GetCoinCount() < item.UnlockCoins) OnNotEnoughConis();
        else if (DALPetExp.GetCurrentLevel() < item.UnlockLevel) OnNotEnoughLevels();
        else Buy(item.UnlockCoins);
    }

    /// <summary>The lock panel's button: the piece now, whatever the level, for <see cref="UnlockRatio"/> times its price.</summary>
    public void Click_LockBuy()
    {
        if (ShownItem is not { } item) return;
        int price = item.UnlockCoins * UnlockRatio;
        if (DALPetExp.GetCoinCount() < price)
        {
            OnNotEnoughConis();
            return;
        }
        UnlockElement?.SetActive(false);
        LockedUI?.SetActive(false);
        Buy(price);
    }

    /// <summary>The upgrade offer's confirm: buys the piece, which arrives in use once its upgrade time has passed.</summary>
    public void Click_UpgredeBuy()
    {
        if (ShownItem is not { } item) return;
        // A second press while its countdown runs, or once it is bought, must not buy it again.
        if (item.IsBought() || ItemUpgradeController.IsUpgrading(item.ItemId))
        {
            UpgradeUI?.SetActive(false);
            return;
        }
        if (DALPetExp.GetCoinCount() < item.UnlockCoins)
        {
            OnNotEnoughConis();
            return;
        }
        UpgradeUI?.SetActive(false);
        Log.Info(item + "click buy upgrade");
        if (!ItemUpgradeController.AddUpgradingItem(item.ItemId, item.UpgradeSeconds)) return;
        Log.Info(item + "is upgrading");
        Buy(item.UnlockCoins);
    }

    /// <summary>The in-use switch: on puts the shown piece in use; off puts the type's first piece back and returns to the room view.</summary>
    public void Click_Active()
    {
        Log.Info("Click_Active");
        if (currentLoader is not { IsDestroyed: false } slot) return;
        if (!slot.IsLoaded) slot.LoadActived();
        if (slot.LoadedItem is not { } item) return;
        if (SwitchValue <= 0.5f)
        {
            item.Active();
            Log.Info("Slider active");
            SetSwitch(true);
            ChangeFurnitureEffect.IsChanged = true;
        }
        else
        {
            item.UnActive();
            item.GetItemType()?.GetItemList().FirstOrDefault()?.Active();
            Log.Info("Slider Unactive");
            LoadAll();
            SetSwitch(false);
        }
        SetSwitch(slot.LoadedItem?.IsActive() == true);
    }

    private void Buy(int amount)
    {
        if (ShownItem is not { } item) return;
        if (item.Buy() is null) Log.Info("No " + item + "Buy Event");
        Log.Info("Buy" + item);
        DALPetExp.SubCoin(amount);
        if (!ItemUpgradeController.IsUpgrading(item.ItemId))
        {
            item.Active();
            ChangeFurnitureEffect.IsChanged = true;
        }
        ChangeItemOfCurrentLoader(0);
    }

    private void OnNotEnoughConis()
    {
        Log.Info("not engouth coins to buy " + ShownItem);
        ItemSelectorScreen.OfferCoins();
    }

    private void OnNotEnoughLevels()
    {
        if (ShownItem is not { } item) return;
        Log.Info("not engouth level to buy " + item);
        LockedUI?.SetActive(true);
        SetText(LockedUI?.Find("1-Sprite-greenBG/2-Sprite-transparentBG/UnlockLevelInfor_Label")?.GetComponent<Label>(),
            Localization.Get("UnlockLevel") + " " + item.UnlockLevel.ToString(CultureInfo.InvariantCulture));
        SetText(LockedUI?.Find("1-Sprite-greenBG/BuyLocked_Button/UpgradeNumber_Label")?.GetComponent<Label>(),
            (item.UnlockCoins * UnlockRatio).ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        bool on = SwitchValue > 0.5f;
        if (_thumb is { } thumb)
        {
            Sprites.Set(thumb.GetComponent<Sprite>(), on ? THUMB_ON : THUMB_OFF);
            var widget = thumb.GetComponent<Widget>();
            float x = on ? ThumbTravel : -ThumbTravel;
            if (widget is not null && widget.Offset.X != x) widget.Offset = new Vector2(x, widget.Offset.Y);
        }
        if (currentLoader is { IsDestroyed: false, LoadedItem: { } item } && ItemUpgradeController.IsUpgrading(item.ItemId))
            ShowSeconds(ItemUpgradeController.GetSecondsToCompelete(item.ItemId));
    }

    // The countdown's words are made again only when its second changes, not every frame.
    private void ShowSeconds(int seconds)
    {
        if (L_TimeCountShow is null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        L_TimeCountShow.Text = SecToTimeString(seconds);
    }

    /// <summary>Whole seconds as hours, minutes and seconds with their words, joined without separators; hours and minutes only when there are any.</summary>
    public static string SecToTimeString(int seconds)
    {
        int h = seconds / 3600, r = seconds % 3600, m = r / 60, s = r % 60;
        var text = new StringBuilder();
        if (seconds >= 3600) text.Append(h.ToString(CultureInfo.InvariantCulture)).Append(Localization.Get("Hour"));
        if (r >= 60) text.Append(m.ToString(CultureInfo.InvariantCulture)).Append(Localization.Get("Minute"));
        text.Append(s.ToString(CultureInfo.InvariantCulture)).Append(Localization.Get("Second"));
        return text.ToString();
    }

    private static Sprite? OverlayOf(Node button) => button.Find("Overlay")?.GetComponent<Sprite>();

    private void SetButton(string name, string picture)
    {
        if (_buttons.TryGetValue(name, out var button)) Sprites.Set(button.GetComponent<Sprite>(), picture);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    // The switch is tapped, not dragged: its slider holds the state and is woken only for the change, so that it takes no touch.
    private void SetSwitch(bool on)
    {
        if (IfUseElement?.GetComponent<Slider>() is not { } slider) return;
        slider.Enabled = true;
        slider.Value = on ? SWITCH_ON : SWITCH_OFF;
        slider.Enabled = false;
    }
}
