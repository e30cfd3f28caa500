using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>
/// How the player moves between rooms and screens. Placed on doors, tappable hot spots and buttons; its class-level half keeps the
/// last five scenes left and the scene that was active when a switcher was last used. A change goes straight through the ad
/// service's interstitial call, or by way of the loading scene for heavy scenes.
/// </summary>
public partial class SceneChangerBehaviourScript : Component
{
    public const string LOADING_SCENE = "LoadScreen";

    private static readonly List<string> s_sceneHistoryList = [];
    private static readonly int s_max_scene_length = 5;

    /// <summary>The scene that was active when a switcher's Click or BackClickMethod last ran.</summary>
    public static string Last_Scene_Name { get; private set; } = "";

    public string _HotSpotName { get; set; } = "hs_init";
    public string _SceneName { get; set; } = "scene_init";
    public bool _IsBack { get; set; }
    public bool _IsHotSpot { get; set; } = true;
    public bool _IsLogHistroy { get; set; } = true;
    public bool _NotChangeSameScene { get; set; } = true;

    /// <summary>The page a screen opens on, handed to the pet info when this switcher is used; null leaves it.</summary>
    public string? CurrentScenePage { get; set; } = "";

    private TapRule _tap;

    /// <summary>True while the pointer is over a widget of the UI kit.</summary>
    public static bool IsMouseOverUI => UiRoot.IsPointerOverUi;

    public static IReadOnlyList<string> History => s_sceneHistoryList;

    public static bool GotoSceneWithoutHistory(string sceneName, bool notChangeSameScene)
    {
        Init();
        Log.Info("sceneName: " + sceneName);
        if (notChangeSameScene && sceneName == Scenes.Current.Name) return false;
        if (MobileAdsManager.Instance is { IsDestroyed: false } ads) ads.ShowInterstitialAds(sceneName);
        else Scenes.LoadAsync(sceneName);
        return true;
    }

    public static bool GotoScene(string sceneName, bool notChangeSameScene)
    {
        if (!GotoSceneWithoutHistory(sceneName, notChangeSameScene)) return false;
        PushHistory();
        return true;
    }

    public static bool GotoByHotSpotName(string hotSpotName, bool notChangeSameScene)
    {
        Init();
        string scene = GetSceneNameByHotSpotName(hotSpotName);
        return !string.IsNullOrEmpty(scene) && GotoScene(scene, notChangeSameScene);
    }

    public static bool Back()
    {
        Init();
        if (s_sceneHistoryList.Count == 0) return false;
        string last = s_sceneHistoryList[^1];
        s_sceneHistoryList.RemoveAt(s_sceneHistoryList.Count - 1);
        return GotoSceneWithoutHistory(last, false);
    }

    public static bool IsSceneHistroyEmpty() => s_sceneHistoryList.Count == 0;

    public static void DbgPrintHistory()
    {
        Log.Info("***** sceneChange history List *****");
        foreach (var name in s_sceneHistoryList) Log.Info(name);
    }

    public bool Click()
    {
        Last_Scene_Name = Scenes.Current.Name;
        DebugTrace("SceneChanger Click ...");
        if (_IsBack) return Back();
        if (_IsHotSpot) return GotoByHotSpotName(_HotSpotName, _NotChangeSameScene);
        if (_IsLogHistroy) return GotoScene(_SceneName, _NotChangeSameScene);
        return GotoSceneWithoutHistory(_SceneName, _NotChangeSameScene);
    }

    /// <summary>The loading-scene route, for buttons that open heavy scenes.</summary>
    public void ClickMethod()
    {
        if (Commondata.IsMouseOverCanvasUI) return;
        if (_SceneName == Scenes.Current.Name) return;
        DebugTrace("SceneChanger ClickMethod ...");
        if (CurrentScenePage != "") DALPetInfo.CurrentPage = CurrentScenePage ?? DALPetInfo.CurrentPage;
        string target;
        if (_IsBack)
        {
            if (s_sceneHistoryList.Count == 0) return;
            target = s_sceneHistoryList[^1];
            s_sceneHistoryList.RemoveAt(s_sceneHistoryList.Count - 1);
        }
        else if (_IsHotSpot)
        {
            target = GetSceneNameByHotSpotName(_HotSpotName);
            if (string.IsNullOrEmpty(target)) return;
            PushHistory();
        }
        else
        {
            target = _SceneName;
            if (_IsLogHistroy) PushHistory();
        }
        Commondata._sceneToLoad = target;
        Scenes.Load(LOADING_SCENE);
    }

    public void ClickDanceMethed() => EnterDance(_SceneName);

    /// <summary>
    /// The dance's way in: the scene active now goes on the history, so that the dance's covered exit comes back to it, and the
    /// dance opens behind the loading scene. No same-scene test and no UI test.
    /// </summary>
    public static void EnterDance(string sceneName)
    {
        DebugTrace("SceneChanger ClickMethod ...");
        PushHistory();
        Commondata._sceneToLoad = sceneName;
        Scenes.Load(LOADING_SCENE);
    }

    public void ClickMainSceneMethod()
    {
        if (_SceneName == Scenes.Current.Name) return;
        Log.Info("ClickMainSceneMethod");
        DebugTrace("SceneChanger ClickMethod ...");
        StartRoutine(CoveredSwitch());
    }

    public void BackClickMethod()
    {
        Last_Scene_Name = Scenes.Current.Name;
        DebugTrace("SceneChanger BackClickMethod ...");
        StartRoutine(CoveredSwitch());
    }

    public void DanceBackMethod()
    {
        DebugTrace("Dance SceneChanger ClickMethod ...");
        StartRoutine(CoveredSwitch());
    }

    public void ARBackMethod()
    {
        DebugTrace("AR SceneChanger ClickMethod ...");
        StartRoutine(CoveredSwitch());
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (_tap.Read() is not { } point) return;
        if (TapRule.Hits(point, Node, "GUI2D"))
        {
            Log.Info("========================");
            Click();
        }
        if (TapRule.Hits(point, Node, "OPenScene"))
        {
            if (CurrentScenePage is not null) DALPetInfo.CurrentPage = CurrentScenePage;
            // She walks to the door, the screen is covered, and her walker changes the scene; without a walker a door does nothing.
            Pet.GirlMove.instance?.SetGirlToOtherScene(_SceneName);
        }
    }

    private IEnumerator CoveredSwitch()
    {
        if (FadeIn.main is { IsDestroyed: false } cover)
        {
            cover.StartFadeOut(1);
            yield return Wait.Seconds(1);
        }
        Click();
    }

    private static void PushHistory()
    {
        if (s_sceneHistoryList.Count >= s_max_scene_length) s_sceneHistoryList.RemoveAt(0);
        s_sceneHistoryList.Add(Scenes.Current.Name);
    }

    private static void DebugTrace(string text)
    {
        if (ZorvConsole.Enabled) Log.Info(text);
    }
}
