using Quillo.Content;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Tests.Played;

/// <summary>
/// Every room of the home reached from the living room and left again by mouse alone, once while she is awake and once while she
/// sleeps: the need buttons, the food shop's shelf button, the doors of the living room and the hallway, and each room's way back.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class RoomRouteStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private const string Living = LivingRoomRecipe.Name;

    [Fact]
    public void Every_room_is_reached_and_left_by_mouse_while_she_is_awake_and_while_she_sleeps()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        Played.Run(typeof(RoomRouteStories), nameof(AllRoutes));
    }

    // Each route starts and ends in the living room: the taps that lead away, each with the scene it reaches.
    private static readonly (string Route, (Action<Player> Tap, string Scene)[] Steps)[] s_routes =
    [
        ("eat and shop", [(p => p.Tap("Eat"), DiningRoomRecipe.Name), (p => p.Tap("FoodShop").Wait(seconds: 0.5f).Tap("T_fruit"), FoodShopRecipe.Name),
            (p => p.Tap("Back"), DiningRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
        ("wash", [(p => p.Tap("Wash"), CleanRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
        ("dress", [(p => p.Tap("Dress"), CloakRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
        ("sleep", [(p => p.Tap("Sleep"), BedRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
        ("garden", [(p => Routes.GoThrough(p, "Door_OutDoor_Scene"), GardenRecipe.Name), (p => p.Tap(Routes.VisiblePart(p.Find("Gate_LivingRoom_Scene"))), Living)]),
        ("hallway and training", [(p => Routes.GoThrough(p, "Door_Scene_HallWay"), HallWayRecipe.Name),
            (p => p.Tap(Routes.VisiblePart(p.Find("Door_Sport_Scene"))), SportRecipe.Name), (p => p.Tap("Exit"), HallWayRecipe.Name),
            (p => p.Tap(Routes.VisiblePart(p.Find("Door_OutDoor_Scene"))), GardenRecipe.Name), (p => p.Tap(Routes.VisiblePart(p.Find("Gate_LivingRoom_Scene"))), Living)]),
    ];

    // Asleep she naps on the sofa and the living room has no need buttons: the sleeping pill leads to her bed, and the doors beside
    // the sofa lead on to rooms whose need buttons reach the rest.
    private static readonly (string Route, (Action<Player> Tap, string Scene)[] Steps)[] s_asleepRoutes =
    [
        ("to her bed", [(p => p.Tap("SleepingMask - Control - Simple Button"), BedRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
        ("bathroom door, eat, shop and dress", [(p => p.Tap(Routes.VisiblePart(p.Find("Door_CleanRoom_Scene"))), CleanRoomRecipe.Name),
            (p => p.Tap("Eat"), DiningRoomRecipe.Name), (p => p.Tap("FoodShop").Wait(seconds: 0.5f).Tap("T_fruit"), FoodShopRecipe.Name),
            (p => p.Tap("Back"), DiningRoomRecipe.Name), (p => p.Tap("Dress"), CloakRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
        ("wardrobe door, then bed", [(p => p.Tap(Routes.VisiblePart(p.Find("Door_CloakRoom_Scene"))), CloakRoomRecipe.Name),
            (p => p.Tap("Wash"), CleanRoomRecipe.Name), (p => p.Tap("Sleep"), BedRoomRecipe.Name), (p => p.Tap("Home"), Living)]),
    ];

    private static void AllRoutes()
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.WaitForScene(CloakRoomRecipe.Name, timeoutSeconds: 5);
        // The first outfit is chosen, so the wardrobe has its way home.
        DALPetInfo.HasSelectedInitialOutfit = true;
        player.Open(Living).WaitForScene(Living).Wait(seconds: 1.6f);
        foreach (bool asleep in new[] { false, true })
        {
            if (asleep)
            {
                player.Tap("Sleep");
                Routes.Arrive(player, BedRoomRecipe.Name);
                var lightSwitch = Camera.Main!.WorldToScreenPoint(BedRoomArt.SwitchAt);
                player.Tap(new Vector2(lightSwitch.X, lightSwitch.Y)).Wait(seconds: 0.5f);
                Assert.True(DALPetInfo.s_m_isSleeping, "The light switch did not put her to sleep.");
                player.Tap("Home");
                Routes.Arrive(player, Living);
                Assert.DoesNotContain(Scenes.Current.AllNodes(), n => n.Name == "DownButtons" && n.ActiveInHierarchy);
                Assert.True(Vector3.Distance(player.Find("Girl").Transform.Position, LivingRoomRecipe.NapPoints[0].Position) < 0.2f
                    || Vector3.Distance(player.Find("Girl").Transform.Position, LivingRoomRecipe.NapPoints[1].Position) < 0.2f, "She does not nap on the sofa.");
            }
            foreach (var (route, steps) in asleep ? s_asleepRoutes : s_routes)
                foreach (var (tap, scene) in steps)
                {
                    string where = $"{(asleep ? "asleep" : "awake")}, {route}: {Scenes.Current.Name} to {scene}";
                    try
                    {
                        tap(player);
                        Routes.Arrive(player, scene);
                    }
                    catch (Exception error) when (error is TimeoutException or InvalidOperationException)
                    {
                        if (Environment.GetEnvironmentVariable("QUILLO_SHOTS") is { Length: > 0 } shots) player.Shot(Path.Combine(shots, "route-failed.png"));
                        throw new Xunit.Sdk.XunitException($"{where}: {error.Message}");
                    }
                    Assert.True(DALPetInfo.s_m_isSleeping == asleep, $"{where}: her sleep changed on the way.");
                }
        }
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
