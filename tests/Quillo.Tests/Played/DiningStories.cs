/*
 * Plays the dining room and its food shop through simulated taps and checks what the screen shows
 * against the game's data classes. Each fact first decides whether it can run, then hands a
 * private static method to Played.Run by name, with string arguments. The buying story takes two
 * runs over one data folder: BuyAndEat must come first, because it writes left.txt, which Restart
 * compares with the state loaded by a new player. ShopPages stands alone and judges paging and
 * scrolling by the screen rectangles of widgets.
 */
using Quillo.Content;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Tests.Played;

/// <summary>The dining room played by mouse: coins, the food shop, one food bought, eaten from the shelf, and kept over a restart.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class DiningStories
{
    /// <summary>
    /// An unset DISPLAY and an empty one both count as no display.
    /// </summary>
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void She_buys_a_food_eats_one_from_the_shelf_and_the_count_and_hunger_outlast_a_restart()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        // Declared here so that the folder outlives both runs; it is disposed only when the fact
        // ends.
        using var data = new Host.TempFolder();
        // An unset variable becomes an empty string, which Shot in BuyAndEat takes as no pictures
        // wanted.
        string shots = Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "";
        Played.Run(typeof(DiningStories), nameof(BuyAndEat), data.Path, shots);
        Played.Run(typeof(DiningStories), nameof(Restart), data.Path);
    }

    // The first food of the first category, and what is left of it and of her hunger after the first run.
    private static string FoodId => DALItemType.GetObjById("T_fruit")!.GetItemList()[0].ItemId;

    private static void BuyAndEat(string folder, string shots)
    {
        using var player = Player.Start(dataFolder: folder);
        void Shot(string name)
        {
            if (shots.Length > 0) player.Shot(Path.Combine(shots, name + ".png"));
        }
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        DALPetExp.AddCoin(100);
        // Starts her hunger low, so that a meal has room to raise it.
        DALPetStatus.GetStatusObj_Hunger()!.m_value = 20;
        player.Open(DiningRoomRecipe.Name).WaitForScene(DiningRoomRecipe.Name).Wait(seconds: 1);
        Assert.True(player.Find(EatFoodUIController_DiningRoom.NO_FOOD_NAME).ActiveInHierarchy, "The empty shelf says nothing.");
        // A missing node passes as hidden: the null falls through to false.
        Assert.False(Node.FindByName("FoodMoveButtons")?.ActiveInHierarchy ?? false, "Scroll arrows show on an empty shelf.");
        Shot("dining-0-empty");

        // The shelf's shop button, a category, and the shop opens on it.
        player.Tap("FoodShop").Wait(seconds: 0.5f).Tap("T_fruit");
        WaitForScene(player, FoodShopRecipe.Name);
        player.Wait(seconds: 1);
        var item = DALPetItem.GetObjById(FoodId)!;
        // Both are read before the tap, so the checks below test differences: 100 coins and a
        // price of 30 must leave 70, whatever she started with.
        int coins = DALPetExp.GetCoinCount(), bought = item.GetBoughtCount();
        // Looked up beneath this food's own node, since the name Buy alone does not say which food
        // it sells.
        var buy = player.Find(FoodId).Transform.Find("Buy")!.Node.GetComponent<Quillo.Engine.Ui.Widget>()!;
        player.Tap(buy.ScreenRect.Center).Wait(seconds: 1);
        Assert.Equal(bought + 1, item.GetBoughtCount());
        Assert.Equal(coins - item.UnlockCoins, DALPetExp.GetCoinCount());
        Shot("dining-1-bought");

        // Back at the table, the food waits on the shelf; a tap feeds her one.
        player.Tap("Back");
        WaitForScene(player, DiningRoomRecipe.Name);
        player.Wait(seconds: 1);
        var dish = player.Find(FoodId);
        Assert.Equal((bought + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), dish.Transform.Find(EatFoodUIController_DiningRoom.COUNT_LABEL_PATH)!.Node.GetComponent<Quillo.Engine.Ui.Label>()!.Text);
        Shot("dining-2-on-the-shelf");
        // Read just before the tap, so that the rise checked below comes from this meal and not
        // from the earlier setting.
        float hunger = DALPetStatus.GetStatusObj_Hunger()!.GetValue();
        player.Tap(player.PointOf(EatFoodUIController_DiningRoom.PICTURE_NAME)).Wait(seconds: 1);
        Assert.Equal(bought, item.GetBoughtCount());
        Assert.True(DALPetStatus.GetStatusObj_Hunger()!.GetValue() > hunger, "Eating did not fill her hunger.");
        Shot("dining-3-eaten");
        // One line, count then hunger, parted by a space. The invariant culture keeps a decimal
        // point, so "0 34.5" splits and parses back in Restart.
        File.WriteAllText(Path.Combine(folder, "left.txt"), $"{item.GetBoughtCount()} {DALPetStatus.GetStatusObj_Hunger()!.GetValue().ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void Restart(string folder)
    {
        var left = File.ReadAllText(Path.Combine(folder, "left.txt")).Split(' ');
        using var player = Player.Start(dataFolder: folder);
        // The ad must hold the screen before Escape is pressed, or the key would have nothing to
        // close.
        player.WaitUntil(() => ScreenHold.IsHeld, timeoutSeconds: 3, what: "the app-open ad");
        player.Key(Key.Escape).Wait(seconds: 0.5f);
        Assert.Equal(int.Parse(left[0], System.Globalization.CultureInfo.InvariantCulture), DALPetItem.GetObjById(FoodId)!.GetBoughtCount());
        // The count must match exactly, but hunger may differ by 0.5: a saved 34.5 accepts 34 to
        // 35.
        Assert.Equal(float.Parse(left[1], System.Globalization.CultureInfo.InvariantCulture), DALPetStatus.GetStatusObj_Hunger()!.GetValue(), 0.5f);
    }

    [Fact]
    public void The_food_shop_opens_on_the_category_tapped_and_its_buttons_turn_the_pages()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(DiningStories), nameof(ShopPages));
    }

    private static void ShopPages()
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        player.Open(DiningRoomRecipe.Name).WaitForScene(DiningRoomRecipe.Name).Wait(seconds: 1);
        // A category other than the first, locked at her level: the shop still opens on it.
        player.Tap("FoodShop").Wait(seconds: 0.5f).Tap("T_meal");
        WaitForScene(player, FoodShopRecipe.Name);
        player.Wait(seconds: 1);
        var view = player.Find("Scroll View").GetComponent<Quillo.Engine.Ui.Widget>()!;
        // Compares horizontal centres only. With the view centred on 640, a page at 641 passes and
        // one at 642 fails.
        void Shown(string page)
        {
            float off = player.Find(page).GetComponent<Quillo.Engine.Ui.Widget>()!.ScreenRect.Center.X - view.ScreenRect.Center.X;
            Assert.True(MathF.Abs(off) < 2, $"The page {page} stands {off} pixels off the middle of the shop.");
        }
        Shown("T_meal");
        foreach (var page in new[] { "T_drink", "T_fruit", "T_dessert" })
        {
            // The button carries the prefix and the page itself the bare id: Page_T_drink is
            // tapped, then T_drink is measured.
            player.Tap("Page_" + page).Wait(seconds: 1);
            Shown(page);
        }

        // Four kinds on the shelf: three show, and the right arrow brings the fourth into view.
        foreach (var food in DALItemType.GetObjById("T_fruit")!.GetItemList().Take(4)) food.Buy();
        player.Open(DiningRoomRecipe.Name).WaitForScene(DiningRoomRecipe.Name).Wait(seconds: 1);
        var shelf = player.Find(EatFoodUIController_DiningRoom.SCROLL_VIEW_NAME).GetComponent<Quillo.Engine.Ui.Widget>()!;
        var fourth = player.Find(DALItemType.GetObjById("T_fruit")!.GetItemList()[3].ItemId).GetComponent<Quillo.Engine.Ui.Widget>()!;
        // Right edges are compared with one pixel of slack. For a shelf ending at 900, a dish
        // ending at 901 is in view and one at 902 is not. The same two widgets are measured again
        // after the scroll.
        Assert.True(fourth.ScreenRect.Max.X > shelf.ScreenRect.Max.X + 1, "The fourth dish shows before the shelf is scrolled.");
        // The pattern turns down both null and an empty string, so pictures are taken only when a
        // folder is named.
        if (Environment.GetEnvironmentVariable("QUILLO_SHOTS") is { Length: > 0 } shots) player.Shot(Path.Combine(shots, "dining-4-kinds.png"));
        player.Tap("Right").Wait(seconds: 1);
        Assert.True(fourth.ScreenRect.Max.X <= shelf.ScreenRect.Max.X + 1, "The right arrow did not bring the fourth dish into view.");
        if (Environment.GetEnvironmentVariable("QUILLO_SHOTS") is { Length: > 0 } again) player.Shot(Path.Combine(again, "dining-4-kinds-scrolled.png"));
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // A scene change may bring an interstitial; the player closes it.
    private static void WaitForScene(Player player, string scene) =>
        player.WaitUntil(() =>
        {
            // Tested on each poll, so an ad that appears late in the wait is closed too.
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == scene;
        }, timeoutSeconds: 10, what: scene);
}
