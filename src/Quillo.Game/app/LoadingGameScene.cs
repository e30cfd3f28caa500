/*
 * Start runs one coroutine that picks the saved room, loads it with activation held back and lets
 * it in once the bar is full. The bar moves by frames, not time, so even an instant load takes
 * about a hundred of them.
 */
using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>Reopens the room the player was last in, behind a bar that creeps along a hundredth a frame.</summary>
public sealed class LoadingGameScene : Component
{
    public string DefaultSceneName { get; set; } = "LivingRoom_Scene";

    public ProgressBar? mLoadingProgressBar { get; set; }

    private AsyncLoad? op;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        DALPetInfo.Load();
        string current = DALPetInfo.GetCurrentSence();
        // A null or empty saved name falls back to the default room.
        string target = string.IsNullOrEmpty(current) ? DefaultSceneName : current;
        op = Scenes.LoadAsync(target);
        if (op is null) yield break;
        op.AllowActivation = false;
        float shown = 0, goal = 0;
        // Progress of 0.9 counts as loaded while activation is held; the last loop fills the rest.
        while (op.Progress < 0.9f)
        {
            goal = op.Progress;
            while (shown < goal)
            {
                shown += 0.01f;
                Show(shown);
                yield return Wait.EndOfFrame;
            }
            yield return null;
        }
        goal = 1;
        // Steps are not clamped, so shown may end just past 1; an equality test could miss it.
        while (shown < goal)
        {
            shown += 0.01f;
            Show(shown);
            yield return Wait.EndOfFrame;
        }
        op.AllowActivation = true;
    }

    private void Show(float value)
    {
        if (mLoadingProgressBar is not null) mLoadingProgressBar.Value = value;
    }
}
