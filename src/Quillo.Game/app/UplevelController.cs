using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>Watches her experience every 60th frame and opens the level road when a level is reached, one level a check.</summary>
public sealed class UplevelController : Component
{
    /// <summary>A level was reached and its reward is still to be paid; the level screens read and clear it.</summary>
    public static bool NewLevelUp { get; set; }

    public string LevelUpSceneName { get; set; } = "LevelUp_Scene";

    protected override void Start()
    {
        DALPetExp.Load();
        NewLevelUp = false;
    }

    protected override void Update()
    {
        if (Time.FrameCount % 60 != 0 || !DALPetExp.HasNextLevel() || !DALPetExp.IsLevelUp()) return;
        // The first outfit choice is seen through to its Continue: the level road waits for the next room.
        if (ChangeClothUI.instace is { IsDestroyed: false, isFirstTimeEntry: true }) return;
        if (DALPetExp.UpLevel() is null) Log.Info("no event for uplevel " + DALPetExp.GetCurrentLevel());
        NewLevelUp = true;
        SceneChangerBehaviourScript.GotoScene(LevelUpSceneName, true);
    }
}
