using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>
/// The dining room's shelf of bought food: one dish per kind with its picture and count. A tap on a picture, or a drop on the
/// container in front of her, eats one unit unless hunger is within 0.8 of its maximum, in which case she refuses and nothing is spent.
/// Rides on the shelf node, whose children are the dishes, named by item id; the shelf lies inside the "Scroll View".
/// </summary>
public sealed class EatFoodUIController_DiningRoom : Component
{
    public const string COUNT_LABEL_PATH = "Dish/Count";
    public const string PICTURE_NAME = "FoodPic";
    public const string NO_FOOD_NAME = "Item 0_NoFood";
    public const string CONTAINER_NAME = "EatedFoodContainer";
    public const string SCROLL_VIEW_NAME = "Scroll View";

    /// <summary>Shown when nothing is bought; named <see cref="NO_FOOD_NAME"/> once made.</summary>
    public Func<Node>? NoFoodUI { get; set; }

    /// <summary>One dish for an item: a count label at <see cref="COUNT_LABEL_PATH"/> and a picture child <see cref="PICTURE_NAME"/>.</summary>
    public Func<DALPetItem, Node>? FoodUI { get; set; }

    /// <summary>Holds the left and right scroll buttons; shown from four kinds on.</summary>
    public Node? FoodMoveButtons { get; set; }

    /// <summary>Offset in UI units given to a new dish before the grid lays it out.</summary>
    public Vector2 ItemPosition { get; set; } = Vector2.Zero;

    public string FoodTypeID { get; set; } = "T_food";

    /// <summary>The copy that flies from <see cref="middle"/> to the container after a tap: a child "Sprite" that gets the picture.</summary>
    public Func<Node>? EatOne { get; set; }

    public ZorvAniController? _anictl { get; set; }
    public List<string> _anifull { get; set; } = ["f02_sit_00"];
    public List<string> _sndfull { get; set; } = ["c/eat-refuse_001"];
    public List<string> _anichew { get; set; } = ["f02_sit_01"];
    public List<string> _sndchew { get; set; } = ["c/eat-chew_001"];

    public readonly List<DALPetItem> BoughtAllFood = [];

    /// <summary>The counts on the shelf, in the order the ids were first added.</summary>
    public readonly OrderedDictionary<string, int> BoughtFoodsDictionary = new(StringComparer.Ordinal);

    /// <summary>Where the flying copy starts, a widget under the same parent as the container.</summary>
    public Widget? middle { get; set; }

    /// <summary>Width in UI units that one scroll button moves the shelf.</summary>
    public float ItemSize { get; set; } = 120;

    private Grid? _grid;
    private ScrollView? _scroll;

    public static EatFoodUIController_DiningRoom? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        _grid = GetComponent<Grid>();
    }

    protected override void Start()
    {
        _anictl ??= Node.FindComponent<ZorvAniController>();
        _scroll = Node.Parent?.GetComponent<ScrollView>();
        ShowFoodItems();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        int children = Node.Children.Count;
        if (children <= 3 && FoodMoveButtons is { ActiveSelf: true }) FoodMoveButtons.SetActive(false);
        if (children == 0 || (children >= 2 && Node.Transform.Find(NO_FOOD_NAME) is not null)) ShowFoodItems();
    }

    /// <summary>Refreshes the counts from the item store; ids already on the shelf stay.</summary>
    public void GetBoughtFoodsTypeAndCount()
    {
        BoughtAllFood.Clear();
        if (DALItemType.GetObjById(FoodTypeID) is not { } type)
        {
            ZorvConsole.Log("Not Found Item Type Id : " + FoodTypeID);
            return;
        }
        type.FillBoughtItemList(BoughtAllFood, 20);
        foreach (var item in BoughtAllFood) BoughtFoodsDictionary[item.ItemId] = item.GetBoughtCount();
    }

    public void ShowFoodItems()
    {
        GetBoughtFoodsTypeAndCount();
        bool scrolls = BoughtFoodsDictionary.Count >= 4;
        // Up to three kinds (or the note that there is no food) stand centred in the window; from four on, the row is as long as
        // its dishes and scrolls from the left.
        if (_grid is not null && _scroll is not null && GetComponent<Widget>() is { } row)
        {
            _grid.FitContent = scrolls;
            if (!scrolls) row.Size = new Vector2(_scroll.Widget.Size.X, row.Size.Y);
        }
        if (BoughtFoodsDictionary.Count == 0)
        {
            FoodMoveButtons?.SetActive(false);
            if (Node.Transform.Find(NO_FOOD_NAME) is null && NoFoodUI?.Invoke() is { } none)
            {
                none.Name = NO_FOOD_NAME;
                Node.Add(none);
            }
            return;
        }
        if (Node.Transform.Find(NO_FOOD_NAME) is { } empty) Node.Destroy(empty.Node);
        FoodMoveButtons?.SetActive(scrolls);
        foreach (var (id, count) in BoughtFoodsDictionary)
        {
            if (Node.Transform.Find(id) is not null) continue;
            if (DALPetItem.GetObjById(id) is not { } item || FoodUI?.Invoke(item) is not { } dish) continue;
            dish.Name = id;
            if (dish.GetComponent<Widget>() is { } w) w.Offset = ItemPosition;
            if (dish.Transform.Find(PICTURE_NAME)?.Node.GetComponent<FoodSpriteButton_DiningRoom>() is { } button) button.ItemId = id;
            Node.Add(dish);
            SetCount(dish, count);
        }
        if (_scroll is not null) _scroll.Position = Vector2.Zero;
    }

    /// <summary>Whether she is full; plays her refusal when she is.</summary>
    public bool IsFull()
    {
        bool full = DALPetStatus.GetObjById("S_hunger")?.IsAlmostFull() ?? false;
        if (full) _anictl?.MStartInteractiveAnimation(_anifull, _sndfull, false);
        return full;
    }

    /// <summary>Eats one unit of the food a picture stands for; a tap also sends a copy flying to her container.</summary>
    public void Eat(Node? picture, bool clickEat)
    {
        if (picture is null || picture.IsDestroyed || IsFull()) return;
        string id = picture.GetComponent<FoodSpriteButton_DiningRoom>()?.ItemId ?? "";
        var dish = Node.Transform.Find(id)?.Node;
        if (dish is null) return;
        int n = int.TryParse(CountLabel(dish)?.Text, out int shown) ? shown : 0;
        if (clickEat) Fly(picture);
        if (n <= 1)
        {
            BoughtFoodsDictionary.Remove(id);
            ZorvConsole.Log(picture.Parent?.Name ?? "");
            Node.Destroy(dish);
            if (_scroll is not null) _scroll.Position = Vector2.Zero;
        }
        else if (BoughtFoodsDictionary.TryGetValue(id, out int count)) BoughtFoodsDictionary[id] = count - 1;
        SetCount(dish, n - 1);

        if (DALPetItem.GetObjById(id) is not { } item)
        {
            ZorvConsole.Log("PickFoodLoader:Buy:Not Foud Item Id : " + id);
            return;
        }
        var e = item.Eat();
        _anictl?.MStartInteractiveAnimation(_anichew, _sndchew, false);
        if (e is not null)
        {
            ZorvConsole.Log(e.ToString() ?? "");
            DALPetStatus.UpdateStatusByEffectDict(e.StatusEffectDict);
        }
        else ZorvConsole.Log("no eat event for " + id);
    }

    public void Left_Click() => Click_Direction(-1);

    public void Right_Click() => Click_Direction(1);

    /// <summary>Moves the shelf one dish: -1 left, +1 right; anything else is logged and moves nothing.</summary>
    public void Click_Direction(int i)
    {
        if (i is not (-1 or 1))
        {
            ZorvConsole.Log("argument must be 1 or -1");
            i = 0;
        }
        if (_scroll is null) return;
        var target = _scroll.Position + new Vector2(i * ItemSize, 0);
        target.X = Math.Clamp(target.X, 0, MathF.Max(0, _scroll.MaxPosition.X));
        _scroll.Position = target;
    }

    private static Label? CountLabel(Node dish) => dish.Transform.Find(COUNT_LABEL_PATH)?.Node.GetComponent<Label>();

    private static void SetCount(Node dish, int count)
    {
        if (CountLabel(dish) is { } label) label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Fly(Node picture)
    {
        if (EatOne?.Invoke() is not { } copy || middle is null || Node.FindByName(CONTAINER_NAME) is not { } container) return;
        if (copy.GetComponent<DestroyWithTime>() is null) copy.Add(new DestroyWithTime());
        if (copy.Transform.Find("Sprite")?.Node.GetComponent<Sprite>() is { } sprite) sprite.Texture = picture.GetComponent<Sprite>()?.Texture;
        var widget = copy.GetComponent<Widget>()!;
        widget.Offset = middle.Offset;
        middle.Node.Parent?.Add(copy);
        if (container.GetComponent<Widget>() is { } to) widget.MoveTo(to.Offset, 0.6f).SetEase(Ease.OutQuad);
    }
}
