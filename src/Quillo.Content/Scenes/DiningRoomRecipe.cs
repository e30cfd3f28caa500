using Quillo.Content.Ui;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Content;

/// <summary>
/// The dining room: she sits at the table behind her plate; the shelf along the bottom holds a dish for each bought food with its
/// count. A tap on a food, or a drag onto her plate, feeds her one. The basket button opens the food categories, and so the shop;
/// with nothing bought the shelf says so and offers the same. The house button leads back to the living room.
/// </summary>
public static class DiningRoomRecipe
{
    public const string Name = "DiningRoom_Scene";

    /// <summary>Her seat: on the chair behind the table, facing the camera.</summary>
    public static readonly ScenePoint SeatPoint = new(new Vector3(DiningRoomArt.ChairCentre.X, 0.02f, DiningRoomArt.ChairCentre.Z - 0.08f), new Vector3(0, 180, 0));

    /// <summary>UI units: dish cells of the shelf, and the plate's offset above the bottom edge.</summary>
    public const float DishSize = 96, DishGap = 8, PlateY = 380;

    public static SceneRecipe Recipe { get; } = new(Name, Build, Steps: 3);

    /// <summary>The room's furniture types, in the order the furniture screen offers them; each names the slot node of its type.</summary>
    public static IReadOnlyList<string> FurnitureTypes { get; } = ["T_table", "T_chair", "T_fridge"];

    /// <summary>The furniture slots of the open dining room, in <see cref="FurnitureTypes"/> order.</summary>
    public static List<ActivedItemPrefabLoader> FurnitureSlots() => RoomSlots.Find(FurnitureTypes);

    private static IEnumerable<object?> Build(Scene scene)
    {
        var baked = new Material { Shading = Shading.Unlit };
        scene.Add(new Node("Room") { new MeshRenderer(DiningRoomArt.Shell, baked) });
        scene.Add(new Node("Furniture") { new MeshRenderer(DiningRoomArt.Furniture, baked) });
        scene.Add(new Node("Shadows") { new MeshRenderer(DiningRoomArt.Shadows, new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }) });
        // The pieces in use stand in their slots; each tier keeps the table's top and the chair's seat where she sits.
        Node[] slots = [RoomSlots.Slot("T_table", DiningRoomArt.TableCentre), RoomSlots.Slot("T_chair", DiningRoomArt.ChairCentre), RoomSlots.Slot("T_fridge", DiningRoomArt.FridgeAt)];
        foreach (var slot in slots) scene.Add(slot);
        scene.Add(RoomKit.Camera(Color.Hex(0xFFE6D2), new Vector3(0, 1.7f, -3.0f), new Vector3(16, 0, 0), fieldOfView: 45));
        yield return null;

        scene.Add(RoomKit.TalkBack());
        var girl = RoomKit.Girl(SeatPoint.Position, SeatPoint.Euler.Y);
        girl.Add(new SitAtTable());
        scene.Add(girl);
        yield return null;

        foreach (var node in RoomKit.CoverAndHud()) scene.Add(node);
        // Hidden nodes are not found by name, so the buttons that open the categories hold them.
        var categories = Categories();
        var shelf = Shelf(categories, out var middle);
        scene.Add(Kit.CanvasRoot("DiningUI", Plate(), shelf, middle, Mask()));
        scene.Add(categories);
        RoomKit.AddFurnitureScreen(scene, slots, -34, "HomeCanvas", "GiftOffer", "DiningUI");
        scene.Add(RoomKit.UpgradeEffect(DiningRoomArt.TableCentre + new Vector3(0, 0.4f, 0), new Vector3(2.2f, 0.6f, 1.2f)));
    }

    // Her plate in front of her, which takes a dropped food.
    private static Node Plate() => new Node(EatFoodUIController_DiningRoom.CONTAINER_NAME)
    {
        new Widget(new Vector2(150, 70)), new Sprite(Icons.Get(DiningArt.Plate, 192)), new DropTarget(),
    }.At(0.5f, 0, 0, PlateY);


    // While a food is held, a mask over her face keeps a drop there from counting as a touch.
    private static Node Mask() => new Node(DiningRoomDragAndDropItem.MASK_NAME) { new Widget(new Vector2(200, 200)) { CatchesInput = true } }.At(0.5f, 0.5f, 0, 150).Hidden();

    // The shelf card, left to right: a scroll arrow, the dishes, the other arrow, and the one way to the shop.
    private static Node Shelf(Node categories, out Node middle)
    {
        var shelf = new EatFoodUIController_DiningRoom
        {
            FoodUI = Dish,
            NoFoodUI = NoFood,
            EatOne = Flying,
            // One dish and the gap after it, so that each press moves the shelf by exactly one dish.
            ItemSize = DishSize + DishGap,
            _anichew = [.. GirlEat],
            _sndchew = ["a/voice/nom"],
            _anifull = [.. GirlRefuse],
            _sndfull = ["a/voice/hmph"],
        };
        var grid = new Grid { CellSize = new Vector2(DishSize), Spacing = new Vector2(DishGap, 0), Columns = 0, FitContent = true, CentreRows = true };
        var content = new Node("Shelf") { new Widget(new Vector2(ShelfViewWidth, DishSize)), grid, shelf };
        var view = new Node(EatFoodUIController_DiningRoom.SCROLL_VIEW_NAME) { new Widget(new Vector2(ShelfViewWidth, DishSize + 16)) { ClipsChildren = true }, new ScrollView { Horizontal = true, Vertical = false, Content = content.Widget() }, content }.At(0, 0.5f, 52, 0);
        var buttons = new Node("FoodMoveButtons")
        {
            new Widget(),
            Kit.RoundButton("Left", Icons.Get(DiningArt.ArrowLeft), shelf.Left_Click, size: 44).At(new Vector2(0, 0.5f), new Vector2(29, 0), new Vector2(0.5f)),
            Kit.RoundButton("Right", Icons.Get(DiningArt.ArrowRight), shelf.Right_Click, size: 44).At(new Vector2(0, 0.5f), new Vector2(52 + ShelfViewWidth + 24, 0), new Vector2(0.5f)),
        }.Stretched().Hidden();
        shelf.FoodMoveButtons = buttons;
        var board = Kit.Card("ShelfBoard", new Vector2(470, DishSize + 40), view, buttons, ShopButton(categories).At(new Vector2(1, 0.5f), new Vector2(-36, 10), new Vector2(0.5f))).At(0.5f, 0, 0, 0);
        middle = new Node("Middle") { new Widget(new Vector2(10)) }.At(0.5f, 0, 0, 200);
        shelf.middle = middle.Widget();
        return new Node("ShelfRoot") { new Widget(new Vector2(480, DishSize + 40)), board }.At(0.5f, 0, 0, 200);
    }

    /// <summary>UI units: the width of the dishes' window, three dishes across.</summary>
    private const float ShelfViewWidth = 3 * DishSize + 2 * DishGap;

    private static readonly string[] GirlEat = ["f02_sit_eat_00"];
    private static readonly string[] GirlRefuse = ["f02_sit_refuse_00"];

    // One dish: a plate with the food on it and its count in a badge.
    private static Node Dish(DALPetItem item)
    {
        var picture = new Node(EatFoodUIController_DiningRoom.PICTURE_NAME)
        {
            new Widget(new Vector2(72)), new Sprite(Resources.Load<Texture>(item.ResourceId) ?? Icons.Get(Icons.Apple)), new DragItem(),
            new FoodSpriteButton_DiningRoom { ItemId = item.ItemId }, new DiningRoomDragAndDropItem(),
        }.At(0.5f, 0.5f, 0, 8);
        // A number, not a term: the shelf writes the count in as the food is bought and eaten.
        var count = new Node("Count") { new Widget(new Vector2(40, 28)), new Label("1") { FontSize = 20, Color = Theme.Plum } };
        // The count sits on its badge, both in the dish's corner.
        var badge = new Node("Badge") { new Widget(new Vector2(40, 30)), new Sprite(Theme.Badge(30), SpriteMode.Simple) }.At(1, 1, -14, -12);
        var plate = new Node("Plate") { new Widget(new Vector2(DishSize)), new Sprite(Icons.Get(DiningArt.Plate, 160)) { Color = new Color(1, 1, 1, 0.9f) } };
        // The badge is drawn over the food, so that a round picture does not hide the count.
        var dish = new Node("Dish") { new Widget(new Vector2(DishSize)), badge, count.At(1, 1, -14, -12) };
        return new Node(item.ItemId) { new Widget(new Vector2(DishSize)), plate.Stretched(), picture, dish.Stretched() };
    }

    private static Node NoFood() => new Node("NoFood")
    {
        new Widget(new Vector2(ShelfViewWidth, DishSize)),
        Kit.Label("dining_empty", 21, width: ShelfViewWidth - 20).At(0.5f, 0.5f),
    };

    private static Node Flying() => new Node("EatOne") { new Widget(new Vector2(72)), new Node("Sprite") { new Widget(new Vector2(72)), new Sprite() } };

    private static Node ShopButton(Node categories) =>
        Kit.RoundButton("FoodShop", Icons.Get(DiningArt.Basket), () => categories.SetActive(true), text: "dining_shop", style: Style.Round.WithAccent(Theme.Hunger), size: 52);

    // The food categories, one button a category, over a dimmed room.
    private static Node Categories()
    {
        var types = DALItemType.GetObjById("T_food")?.GetChildrenList() ?? [];
        var rows = types.Select(t => CategoryButton(t.ItemTypeId)).ToArray();
        var panel = Kit.Panel("FoodStore", title: "dining_categories",
            [new Node("Grid") { new Widget(new Vector2(380, 250)), new Grid { CellSize = new Vector2(110, 110), Spacing = new Vector2(14, 14), Columns = 3, CentreRows = true }, new FoodStore_UIController { LockTexture = Icons.Get(DiningArt.Lock) }, rows },
             Kit.Button("Close", Style.Quiet, () => Node.FindByName("FoodCategories")?.SetActive(false), text: "dining_close")]);
        // Over the gift offer's icon too, which rides over the room's other widgets.
        return new Node("FoodCategories") { new Canvas { SortOrder = 11 }, panel }.Depth(50).Hidden();
    }

    private static Node CategoryButton(string typeId)
    {
        var art = DiningArt.CategoryPicture(typeId);
        return new Node(typeId)
        {
            new Widget(new Vector2(110)), new Sprite(Theme.Card) { Outset = new Vector4(Theme.CardShadow) }, new Button(),
            new Node("Sprite") { new Widget(new Vector2(64)), new Sprite(Icons.Get(art)) }.At(0.5f, 0.5f, 0, 12),
            Kit.Label(typeId, 18, name: "Text").At(0.5f, 0, 0, 18),
        };
    }
}
