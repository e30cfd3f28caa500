/*
 * Checks how SceneChangerBehaviourScript switches scenes, records the ones left behind and answers
 * taps on a door. The history is static and outlives a test, so tests that compare it call
 * EmptyHistory and boot a known room before they start. A switch needs frames to take effect,
 * which Settle supplies. The door tests go the whole way from queued finger events through the
 * camera and the door's collider to the GirlMove walker, which holds the name of the scene to
 * enter.
 */
using Quillo.Engine.Ui;
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.App;

/// <summary>The switcher's rules, in rooms made for the test; scene loads go straight through where no ad service runs.</summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class SceneSwitcherTests
{
    /// <summary>
    /// One room to start in and six to visit, one more than the history holds, so the oldest entry
    /// has to drop out.
    /// </summary>
    private static readonly string[] Rooms = ["SwitchA", "SwitchB", "SwitchC", "SwitchD", "SwitchE", "SwitchF", "SwitchG"];

    /// <summary>
    /// Runs once, before the first test of the class. LoadScreen has to exist because ClickMethod
    /// goes through it.
    /// </summary>
    static SceneSwitcherTests()
    {
        foreach (var room in Rooms) Scenes.Register(new SceneRecipe(room, s => { s.Add(new Node("Floor")); return []; }));
        Scenes.Register(new SceneRecipe("LoadScreen", _ => []));
    }

    /// <summary>
    /// Half a second of frames, enough for a direct switch to finish.
    /// </summary>
    private static void Settle()
    {
        for (int i = 0; i < 30; i++) Runtime.Frame(1 / 60f);
    }

    /// <summary>
    /// Each Back takes one entry off and loads that scene, so the loop must settle before it asks
    /// again. Whichever scene came off last stays current, which is why tests boot their starting
    /// room after this.
    /// </summary>
    private static void EmptyHistory()
    {
        // Services other tests left running across scenes (an ad service among them) would stand between a switch and its scene.
        foreach (var kept in Scenes.KeptRoots.ToList()) Node.Destroy(kept);
        Runtime.Frame(1 / 60f);
        while (!SceneChangerBehaviourScript.IsSceneHistroyEmpty())
        {
            SceneChangerBehaviourScript.Back();
            Settle();
        }
    }

    [Fact]
    public void The_history_keeps_the_last_five_scenes_left_and_back_walks_it()
    {
        Runtime.Boot("SwitchA");
        EmptyHistory();
        Runtime.Boot("SwitchA");
        foreach (var room in Rooms[1..])
        {
            Assert.True(SceneChangerBehaviourScript.GotoScene(room, true));
            Settle();
            Assert.Equal(room, Scenes.Current.Name);
        }
        // Six moves pushed SwitchA to SwitchF; with room for five, SwitchA is gone.
        Assert.Equal(["SwitchB", "SwitchC", "SwitchD", "SwitchE", "SwitchF"], SceneChangerBehaviourScript.History);

        // The same scene is refused when asked, and loads again (pushing its own name) when not.
        Assert.False(SceneChangerBehaviourScript.GotoScene("SwitchG", true));
        Assert.True(SceneChangerBehaviourScript.GotoScene("SwitchG", false));
        Settle();
        Assert.Equal("SwitchG", SceneChangerBehaviourScript.History[^1]);

        // The reload pushed SwitchG on top of itself, so the first step back lands in the same
        // room and only the second reaches SwitchF.
        Assert.True(SceneChangerBehaviourScript.Back());
        Settle();
        Assert.Equal("SwitchG", Scenes.Current.Name);
        Assert.True(SceneChangerBehaviourScript.Back());
        Settle();
        Assert.Equal("SwitchF", Scenes.Current.Name);
        EmptyHistory();
        Assert.False(SceneChangerBehaviourScript.Back());
    }

    /// <summary>
    /// Each row starts in SwitchB with SwitchA in the history. Going back uses up SwitchA and
    /// leaves the history empty; a logged click adds SwitchB; an unlogged one leaves SwitchA alone
    /// there.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "SwitchA")] // going back wins over the hot spot
    [InlineData(false, false, true, "SwitchC")]
    [InlineData(false, false, false, "SwitchC")]
    public void Click_goes_by_its_flags(bool isBack, bool isHotSpot, bool logHistory, string expected)
    {
        EmptyHistory();
        Runtime.Boot("SwitchA");
        SceneChangerBehaviourScript.GotoScene("SwitchB", true);
        Settle();
        var switcher = new SceneChangerBehaviourScript { _IsBack = isBack, _IsHotSpot = isHotSpot, _IsLogHistroy = logHistory, _SceneName = "SwitchC", _HotSpotName = "nowhere" };
        Scenes.Current.Add(new Node("Door") { switcher });
        Assert.True(switcher.Click());
        // The name of the scene being left is set during the click, before the new scene loads,
        // and also when the history does not record it.
        Assert.Equal("SwitchB", SceneChangerBehaviourScript.Last_Scene_Name);
        Settle();
        Assert.Equal(expected, Scenes.Current.Name);
        Assert.Equal(logHistory && !isBack ? ["SwitchA", "SwitchB"] : isBack ? [] : ["SwitchA"], SceneChangerBehaviourScript.History);
    }

    [Fact]
    public void The_loading_route_names_the_target_and_opens_the_loading_scene_and_going_back_there_pops_without_pushing()
    {
        EmptyHistory();
        Runtime.Boot("SwitchA");
        var forward = new SceneChangerBehaviourScript { _IsHotSpot = false, _SceneName = "SwitchD" };
        Scenes.Current.Add(new Node("Button") { forward });
        // Unlike Click, this does not open the target itself: it stores the name in
        // Commondata._sceneToLoad and opens LoadScreen.
        forward.ClickMethod();
        Runtime.Frame(1 / 60f);
        Assert.Equal("LoadScreen", Scenes.Current.Name);
        Assert.Equal("SwitchD", Commondata._sceneToLoad);
        Assert.Equal(["SwitchA"], SceneChangerBehaviourScript.History);

        // SwitchZ is not a registered room: going back must take its target from the history and
        // ignore _SceneName.
        var back = new SceneChangerBehaviourScript { _IsBack = true, _SceneName = "SwitchZ" };
        Scenes.Current.Add(new Node("Back") { back });
        back.ClickMethod();
        Runtime.Frame(1 / 60f);
        Assert.Equal("SwitchA", Commondata._sceneToLoad);
        // LoadScreen, the scene being left, must not be pushed, or a later step back would lead to
        // the loading scene.
        Assert.Empty(SceneChangerBehaviourScript.History);
    }

    /// <summary>
    /// The limit includes 25 itself: 25 pixels still count as a tap and 25.1 already as a drag.
    /// </summary>
    [Theory]
    [InlineData(25f, true)]
    [InlineData(25.1f, false)]
    public void A_door_takes_a_tap_that_moved_at_most_25_pixels(float travel, bool walks)
    {
        Screen.Set(540, 960, 160);
        Runtime.Boot("SwitchA");
        EmptyHistory();
        Runtime.Boot("SwitchA");
        var walker = new GirlMove();
        Scenes.Current.Add(new Node("Girl") { walker });
        var door = new SceneChangerBehaviourScript { _SceneName = "SwitchE", CurrentScenePage = "page2" };
        var camera = new Node("Camera") { new Camera() };
        camera.Tag = "MainCamera";
        var doorNode = new Node("Door") { new BoxCollider(new Vector3(4, 4, 0.2f)), door };
        // The layer marks the collider as a door. At five units ahead of the camera it lies under
        // the middle of the screen, (270, 480), where the finger goes down.
        doorNode.Layer = Layers.Index("OPenScene");
        doorNode.Transform.LocalPosition = new Vector3(0, 0, 5);
        Scenes.Current.Add(camera);
        Scenes.Current.Add(doorNode);
        Runtime.Frame(1 / 60f);

        var start = new Vector2(270, 480);
        // One event per frame, so that press, move and release are each handled in a frame of
        // their own.
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, start));
        Runtime.Frame(1 / 60f);
        Input.Enqueue(new InputEvent(InputKind.FingerMove, 0, start + new Vector2(travel, 0)));
        Runtime.Frame(1 / 60f);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, start + new Vector2(travel, 0)));
        Runtime.Frame(1 / 60f);
        Runtime.Frame(1 / 60f);
        // The walker has her at the door already (it stands at the room's middle), so the change follows a second later.
        Assert.Equal(walks ? "SwitchE" : "", walker.scene_name_o);
        if (walks) Assert.Equal("page2", DALPetInfo.CurrentPage);
        // Three rounds make 90 frames, or 1.5 seconds, which outlasts the walker's one-second
        // delay.
        Settle();
        Settle();
        Settle();
        Assert.Equal(walks ? "SwitchE" : "SwitchA", Scenes.Current.Name);
        EmptyHistory();
    }

    [Fact]
    public void A_widget_over_a_door_keeps_the_tap_from_it()
    {
        Screen.Set(540, 960, 160);
        Runtime.Boot("SwitchA");
        var walker = new GirlMove();
        Scenes.Current.Add(new Node("Girl") { walker });
        var camera = new Node("Camera") { new Camera() };
        camera.Tag = "MainCamera";
        var doorNode = new Node("Door") { new BoxCollider(new Vector3(4, 4, 0.2f)), new SceneChangerBehaviourScript { _SceneName = "SwitchE" } };
        doorNode.Layer = Layers.Index("OPenScene");
        doorNode.Transform.LocalPosition = new Vector3(0, 0, 5);
        Scenes.Current.Add(camera);
        Scenes.Current.Add(doorNode);
        // The card covers the touched point and catches input. The rest of the room matches the
        // door test, where the same tap does open the door, so only the card can explain the
        // difference.
        Scenes.Current.Add(new Node("Ui") { new UiRoot(), new Node("Card") { new Widget(new Vector2(300, 300)), new Sprite(Painter.White) { CatchesInput = true } } });
        Runtime.Frame(1 / 60f);
        var point = new Vector2(270, 480);
        Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, point));
        Runtime.Frame(1 / 60f);
        Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, point));
        Runtime.Frame(1 / 60f);
        Runtime.Frame(1 / 60f);
        // Neither the static flag nor the walker may show that a change has begun.
        Assert.False(DALPetInfo.s_m_isToOtherScene);
        Assert.Equal("", walker.scene_name_o);
    }
}
