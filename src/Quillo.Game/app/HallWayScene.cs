using System.Collections;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>A hallway door: a tap on it covers the screen for a second and goes to its room.</summary>
public sealed class HallWayScene : Component
{
    public string _SceneName { get; set; } = "scene_init";

    public string? CurrentScenePage { get; set; } = "";

    private TapRule _tap;

    protected override void Update()
    {
        if (_tap.Read() is not { } point || !TapRule.Hits(point, Node, "OPenScene")) return;
        if (CurrentScenePage is not null) DALPetInfo.CurrentPage = CurrentScenePage;
        if (Node.FindByName("SleepSceneModifier")?.GetComponent<FadeIn>() is { } cover) cover.StartFadeOut(1);
        StartRoutine(Go());
    }

    private IEnumerator Go()
    {
        yield return Wait.Seconds(1);
        SceneChangerBehaviourScript.GotoScene(_SceneName, true);
    }
}
