using Quillo.Content;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.DevTools;
using Quillo.Tests.Played;
using PlayedRun = Quillo.Tests.Played.Played;

namespace Quillo.Tests.DevTools;

/// <summary>
/// A developer in "Dev_Scene": types commands into the console through the keys and runs them with the mouse, sees a raised error
/// in the log while the game goes on, reloads the scene with the console kept, sets the runner going, credits coins, and goes home
/// with the tools put away.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class DevSceneStories
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void Commands_typed_into_the_console_reply_and_a_raised_error_shows_in_the_log_while_the_game_goes_on()
    {
        Assert.SkipUnless(HasDisplay, "No display: ./test runs this under a virtual screen.");
        PlayedRun.Run(typeof(DevSceneStories), nameof(TypeCommands), Environment.GetEnvironmentVariable("QUILLO_SHOTS") ?? "");
    }

    private static void TypeCommands(string shots)
    {
        using var player = Player.Start();
        Routes.PastTheStartAd(player);
        player.Open(DevSceneRecipe.Name).WaitForScene(DevSceneRecipe.Name).Wait(seconds: 1);
        var console = Test_DAL.GetSingleton()!;
        var logger = OnScreenLogger.GetSingleton()!;

        // The command row is the top of the console's frame, twice its text high; the field runs to the "run" button at its end.
        Vector2 OnRow(bool runButton)
        {
            var frame = console.Node.GetComponent<GuiFrame>()!;
            var area = frame.PixelRect;
            float row = Screen.Height - area.Y - MathF.Round(frame.FontSize * Screen.UiScale);
            return new Vector2(runButton ? area.X + area.Width - Test_DAL.RUN_BUTTON_WIDTH / 2 : area.X + 40, row);
        }
        string Run(string line)
        {
            player.Tap(OnRow(runButton: false));
            for (int i = console.m_lastCmd.Length; i > 0; i--) player.Key(Key.Backspace);
            player.Type(line);
            Assert.Equal(line, console.m_lastCmd);
            player.Tap(OnRow(runButton: true));
            return console.m_lastLog;
        }

        // The field starts with "M": the first run lists the handlers and every item.
        player.Tap(OnRow(runButton: true));
        Assert.StartsWith("<M> []\nM ex ListItem BuyItem EatItem ActiveItem Pet DASM USED LoadLevel \n<> []\nDAL.DALPetItem ", console.m_lastLog, StringComparison.Ordinal);

        Assert.StartsWith("<Pet> []\n", Run("Pet"), StringComparison.Ordinal);
        Assert.Equal("<BuyItem> [top_01]\nE_BuyItem:top_01 0 0 0 ", Run("BuyItem top_01"));
        Assert.Equal(1, DALPetItem.GetObjById("top_01")!.m_bought_count);
        Assert.Equal("!not found cmd 'buyitem'", Run("buyitem top_01"));
        string reply = Run("USED {\"S_happy\":-20}");
        Assert.Contains("\nUpdateStatusByEffectDict {\"S_happy\":-20}\n\n", reply, StringComparison.Ordinal);
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "dev-console.png"));

        // "ex" raises: the reply stays, the log shows the error, and the frames go on.
        Assert.Equal(reply, Run("ex"));
        Assert.Equal(1, Runtime.ErrorCount);
        Assert.Contains(logger.m_onScreenLogs, line => line.EndsWith("test Exception", StringComparison.Ordinal));
        Assert.Equal(1, logger.loggedCount);
        int frames = player.Frames;
        player.Wait(seconds: 0.5f);
        Assert.True(player.Frames > frames);

        // The open scene again: the console is the one kept, with its reply; the new scene's copy removed itself.
        Assert.Equal("<LoadLevel> []\n", Run("LoadLevel"));
        player.WaitUntil(() => Scenes.Current.Name == DevSceneRecipe.Name && Node.FindComponent<DevPages>() is { Selected: 0 }, what: "the scene again");
        player.Wait(frames: 3);
        Assert.Same(console, Test_DAL.GetSingleton());
        Assert.Single(Node.FindComponents<Test_DAL>());
        Assert.Single(Node.FindComponents<OnScreenLogger>());
        Assert.Equal("<LoadLevel> []\n", console.m_lastLog);

        // The rooms: the test finds the living room's slots, each loaded, in item-type order, and its panel shows that room.
        player.Tap("TabRooms").Wait(frames: 3);
        var test = Node.FindComponent<Test_ResourceMgr>()!;
        Assert.Equal(["T_carpet", "T_lamp", "T_sofa", "T_tv"], test.Loaders.Select(l => l.GetItemTypeId()));
        Assert.All(test.Loaders, l => Assert.True(l.IsLoaded));
        Assert.Equal("LivingRoom", test.currentSceneName);
        Assert.Equal(4, test.FurnitureLoaders.Length);
        Assert.Equal(ResourceMgr.LoadedResourcesCount(), test.LoadedResourcesCount);
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "dev-rooms.png"));

        // The parts: the runner runs and stops, and typed coins are credited once.
        player.Tap("TabParts");
        player.Tap("RunButton");
        Assert.True(Node.FindComponent<TestRun>()!.IsAnimating);
        player.Tap("RunButton");
        Assert.False(Node.FindComponent<TestRun>()!.IsAnimating);
        int coins = DALPetExp.GetCoinCount();
        player.Tap("MoneyInput").Type("120").Tap("Add");
        Assert.Equal(coins + 120, DALPetExp.GetCoinCount());
        Assert.Null(Node.FindByName("MoneyInput"));
        if (shots.Length > 0) player.Shot(Path.Combine(shots, "dev-parts.png"));

        // Home puts the tools away and leads to the living room; the kept console and log live on there, out of sight.
        player.Tap("Home");
        Routes.Arrive(player, LivingRoomRecipe.Name);
        Assert.Same(console, Test_DAL.GetSingleton());
        Assert.False(console.Node.ActiveInHierarchy);
        Assert.False(logger.Node.ActiveInHierarchy);
        Assert.Equal(1, Runtime.ErrorCount);
    }
}
