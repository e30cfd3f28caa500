/*
 * Boots a bare scene holding only the hub controller and its slot buttons, then presses slots by
 * calling the button methods directly. The static constructor registers the scenes once, and Open
 * boots the hub and hands back the live components with a recording toast. A press that is
 * accepted stores the target scene and changes scene on the next frame, so the tests check the
 * stored state first, run one frame, then look at the current scene. Time, devices, scenes and
 * game data are static, so each test starts with FreshGame and then Open.
 */
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Game.MiniGames.DrawLine;
using Quillo.Tests.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The hub's controller in a bare hub: its start, a slot with a game and one without, the sleep refill and the draw-line reset.</summary>
[Collection(PetDataCollection.Name)]
public sealed class HubRuleTests
{
    private const string Hub = "HubRuleRoom", Game = "HubRuleGame";

    private sealed class Toasts : IToast
    {
        /// <summary>
        /// Keeps the messages in order, so a test can check how many were shown as well as their
        /// text.
        /// </summary>
        public List<string> Shown { get; } = [];

        public void Show(string message) => Shown.Add(message);
    }

    /// <summary>
    /// Runs once for the class, before its first test. The loading scene is registered only when
    /// the registry lacks it, because the registry is static and another class may have added it
    /// already.
    /// </summary>
    static HubRuleTests()
    {
        Scenes.Register(new SceneRecipe(Hub, s =>
        {
            // Slots 0, 2 and 3 lead to a registered scene and slot 1 to a name that is never
            // registered. Any index from 4 up lies past the array, which gives the tests a second
            // kind of slot without a game.
            var hub = new LittleGameController { SceneNames = [Game, "HubRuleMissing", Game, Game] };
            s.Add(new Node("Hub") { hub, new LittleGameSelectorUI { litteGameCtl = hub } });
            return [];
        }));
        Scenes.Register(new SceneRecipe(Game, _ => []));
        if (!Scenes.Exists(SceneChangerBehaviourScript.LOADING_SCENE)) Scenes.Register(new SceneRecipe(SceneChangerBehaviourScript.LOADING_SCENE, _ => []));
    }

    private static (LittleGameController Hub, LittleGameSelectorUI Buttons, Toasts Toasts) Open()
    {
        var toasts = new Toasts();
        Devices.Toast = toasts;
        // Time is stopped before the boot, so the scale of 1 asserted later can only come from the
        // hub's own start.
        Time.TimeScale = 0;
        Runtime.Boot(Hub);
        Runtime.Frame(1 / 60f);
        return (Node.FindComponent<LittleGameController>()!, Node.FindComponent<LittleGameSelectorUI>()!, toasts);
    }

    [Fact]
    public void The_hub_starts_a_reward_period_at_full_speed_and_a_slot_opens_its_game_through_the_loading_scene_once()
    {
        using var game = new FreshGame();
        var (hub, buttons, toasts) = Open();
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(Time.Now, LittleGameData.Game_Start_Time, 3);

        // A slot whose game is not in the build says so and stays.
        buttons.StartLittleGame_1();
        buttons.StartLittleGame_7();
        Assert.Equal([Localization.Get(LittleGameController.ComingSoonTerm), Localization.Get(LittleGameController.ComingSoonTerm)], toasts.Shown);
        // An accepted press changes scene on the next frame, so a frame must pass before staying
        // in the hub proves anything.
        Runtime.Frame(1 / 60f);
        Assert.Equal(Hub, Scenes.Current.Name);

        float period = LittleGameData.Game_Start_Time;
        buttons.StartLittleGame_2();
        // Pressed in the same frame as slot 2, before the scene has changed. The index stays 2, so
        // the first press wins and later ones are ignored.
        buttons.StartLittleGame_0();
        Assert.Equal(2, hub.CurrentGameIndex);
        Assert.Equal(Game, Commondata._sceneToLoad);
        Runtime.Frame(1 / 60f);
        Assert.Equal(SceneChangerBehaviourScript.LOADING_SCENE, Scenes.Current.Name);
        // The period runs on into the game.
        Assert.Equal(period, LittleGameData.Game_Start_Time);
    }

    [Fact]
    public void The_refill_fills_her_sleep_to_its_top_and_starts_the_last_slot_and_the_draw_line_slot_starts_its_run_afresh()
    {
        using var game = new FreshGame();
        var (hub, buttons, _) = Open();
        var sleep = DALPetStatus.GetStatusObj_Sleep()!;
        // One below the top, so that the refill has something to raise; a full value would pass
        // without it.
        sleep.m_value = sleep.MaxValue - 1;
        // These three differ from what a fresh run holds, so the check below shows that slot 3
        // resets them: the wanted level goes back to 1, the others to 0.
        GameDrawLineData.Current_Big_Level = 2;
        GameDrawLineData.Wantlevel_id = 5;
        GameDrawLineData.Current_Coin = 9;

        buttons.StartLittleGame_3();
        Assert.Equal((0, 0, 1, 0, 0), (GameDrawLineData.Current_Big_Level, GameDrawLineData.Current_Big_Level_Count, GameDrawLineData.Wantlevel_id, GameDrawLineData.Current_Cup, GameDrawLineData.Current_Coin));
        Runtime.Frame(1 / 60f);

        // A fresh hub: no slot chosen yet, so the refill starts slot 0.
        (hub, _, _) = Open();
        hub.OnRewardAdClosed();
        // The status object was fetched before the second boot, so this also shows that her status
        // lives in the game data and not in the hub scene.
        Assert.Equal(sleep.MaxValue, sleep.GetValue());
        Assert.Equal(0, hub.CurrentGameIndex);
        Runtime.Frame(1 / 60f);
        Assert.Equal(SceneChangerBehaviourScript.LOADING_SCENE, Scenes.Current.Name);
    }
}
