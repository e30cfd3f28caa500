using System.Globalization;
using Quillo.Content;
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Played;

/// <summary>
/// The game's main road, played by mouse from a fresh start: two apples bought in the food shop, one dragged onto her plate and one
/// tapped, her hunger rising, the ticker paying coins for it, the level rising to the road and its reward paid once; after a
/// restart everything is still there.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class MainRoadStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private const string Apple = "food_apple";

    [Fact]
    public void Bought_food_fed_by_drag_and_tap_pays_the_ticker_raises_the_level_pays_its_reward_once_and_outlasts_a_restart()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        Played.Run(typeof(MainRoadStories), nameof(Road), data.Path);
        Played.Run(typeof(MainRoadStories), nameof(Restart), data.Path);
    }

    private static void Road(string folder)
    {
        using var player = Player.Start(dataFolder: folder);
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 5);
        // The fixture: enough coins for two apples, a hungry girl, and 20 experience short of the next level, so that one apple
        // (15 hunger) does not reach it and the second does.
        DALPetExp.AddCoin(100);
        DALPetStatus.GetStatusObj_Hunger()!.m_value = 20;
        DALPetExp.AddEXP(DALPetExp.GetEXPForUplevel() - DALPetExp.GetEXPofLevel() - 20);
        Assert.Equal(0, DALPetExp.GetEXPAccelerator());
        int level = DALPetExp.GetCurrentLevel();

        player.Open(DiningRoomRecipe.Name).WaitForScene(DiningRoomRecipe.Name).Wait(seconds: 1);
        player.Tap("FoodShop").Wait(seconds: 0.5f).Tap("T_fruit");
        WaitForScene(player, FoodShopRecipe.Name);
        player.Wait(seconds: 1);
        var apple = DALPetItem.GetObjById(Apple)!;
        int coins = DALPetExp.GetCoinCount();
        var buy = player.Find(Apple).Transform.Find("Buy")!.Node.GetComponent<Widget>()!;
        player.Tap(buy.ScreenRect.Center).Wait(seconds: 0.6f).Tap(buy.ScreenRect.Center).Wait(seconds: 0.6f);
        Assert.Equal(2, apple.GetBoughtCount());
        Assert.Equal(coins - 2 * apple.UnlockCoins, DALPetExp.GetCoinCount());

        player.Tap("Back");
        WaitForScene(player, DiningRoomRecipe.Name);
        player.Wait(seconds: 1);

        // Dragged from the shelf onto her plate: one apple is gone, her hunger is up, and the ticker pays for the rise.
        float hunger = DALPetStatus.GetStatusObj_Hunger()!.GetValue();
        coins = DALPetExp.GetCoinCount();
        player.Drag(player.PointOf(EatFoodUIController_DiningRoom.PICTURE_NAME), player.PointOf(EatFoodUIController_DiningRoom.CONTAINER_NAME), seconds: 0.6f);
        player.Wait(seconds: 0.5f);
        Assert.Equal(1, apple.GetBoughtCount());
        Assert.True(DALPetStatus.GetStatusObj_Hunger()!.GetValue() >= hunger + 14, "The dragged apple did not fill her hunger.");
        var ticker = player.Find("Messager").GetComponentInChildren<Label>(includeHidden: true)!;
        int paid = CoinsEarnerController.Pay(CoinsEarnerController.Rules[1], 15);
        Assert.True(paid > 0);
        player.WaitUntil(() => DALPetExp.GetCoinCount() >= coins + paid, timeoutSeconds: 3, what: "the ticker paying for her hunger");
        player.WaitUntil(() => ticker.Text.Contains(paid.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), timeoutSeconds: 4, what: "the ticker's line");
        player.Wait(seconds: 1.2f);
        Assert.Equal(level, DALPetExp.GetCurrentLevel());
        Assert.Equal(DiningRoomRecipe.Name, Scenes.Current.Name);

        // The second apple, tapped, lifts her to the next level: the road, then its reward, paid once.
        player.Tap(player.PointOf(EatFoodUIController_DiningRoom.PICTURE_NAME));
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == LevelUpRecipe.RoadName;
        }, timeoutSeconds: 6, what: "the level road");
        Assert.Equal(0, apple.GetBoughtCount());
        Assert.Equal(level + 1, DALPetExp.GetCurrentLevel());
        coins = DALPetExp.GetCoinCount();
        player.WaitForScene(LevelUpRecipe.RewardsName, timeoutSeconds: 8).Wait(seconds: 0.5f);
        int reward = DALEvent.E_UpLevel(level)!.GiveCoins;
        // Whatever the ticker still had to pay arrived before the road; the rewards screen adds the level's coins, once.
        Assert.Equal(coins + reward, DALPetExp.GetCoinCount());
        player.Open(LevelUpRecipe.RewardsName).WaitForScene(LevelUpRecipe.RewardsName).Wait(frames: 3);
        Assert.Equal(coins + reward, DALPetExp.GetCoinCount());
        player.Tap("Home");
        WaitForScene(player, "LivingRoom_Scene");
        player.Wait(seconds: 1.5f);
        File.WriteAllText(Path.Combine(folder, "road.txt"), string.Join(' ',
            DALPetExp.GetCoinCount().ToString(CultureInfo.InvariantCulture),
            DALPetExp.GetCurrentLevel().ToString(CultureInfo.InvariantCulture),
            DALPetStatus.GetStatusObj_Hunger()!.GetValue().ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static void Restart(string folder)
    {
        var saved = File.ReadAllText(Path.Combine(folder, "road.txt")).Split(' ');
        using var player = Player.Start(dataFolder: folder);
        Routes.PastTheStartAd(player);
        // The first outfit was never chosen, so the game opens on the wardrobe again.
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 8).Wait(seconds: 0.5f);
        Assert.Equal(int.Parse(saved[0], CultureInfo.InvariantCulture), DALPetExp.GetCoinCount());
        Assert.Equal(int.Parse(saved[1], CultureInfo.InvariantCulture), DALPetExp.GetCurrentLevel());
        Assert.Equal(float.Parse(saved[2], CultureInfo.InvariantCulture), DALPetStatus.GetStatusObj_Hunger()!.GetValue(), 0.5f);
        Assert.Equal(0, DALPetItem.GetObjById(Apple)!.GetBoughtCount());
        // No second reward for the level on the way back in.
        Assert.False(UplevelController.NewLevelUp);
        Assert.Equal(0, Runtime.ErrorCount);
    }

    // A scene change may bring an interstitial; the player closes it.
    private static void WaitForScene(Player player, string scene) =>
        player.WaitUntil(() =>
        {
            if (ScreenHold.IsHeld) player.Key(Key.Escape);
            return Scenes.Current.Name == scene;
        }, timeoutSeconds: 10, what: scene);
}
