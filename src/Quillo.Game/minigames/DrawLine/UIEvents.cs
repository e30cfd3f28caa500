using System.Collections;
using Quillo.Game.Data;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// The puzzle's buttons and the back key: the exit confirmation, the result panel, the way out to the hub and the loads of the next
/// level or the same one again.
/// </summary>
public sealed class UIEvents : Component
{
    public const string SceneName = "GameDrawLine";

    /// <summary>The scene's events.</summary>
    public static UIEvents? instance;

    public Node? _obj_result { get; set; }
    public Node? _obj_isexit { get; set; }
    public GameManager? _manager { get; set; }

    /// <summary>Fills the result panel's words from the run before it shows; the scene supplies it.</summary>
    public Action? resultFiller { get; set; }

    private readonly LittleGameExit _exit = new();

    /// <summary>Whether this scene has left for the hub.</summary>
    public bool HasLeft => _exit.HasLeft;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ButtonIsExitGame();
    }

    /// <summary>The exit button and the back key: straight out from the result panel, else ask first and halt the countdown.</summary>
    public void ButtonIsExitGame()
    {
        if (_obj_result is { ActiveSelf: true })
        {
            ExitLittleGame();
            return;
        }
        if (_manager is not null) _manager.is_rune = false;
        _obj_isexit?.SetActive(true);
    }

    /// <summary>Yes, leave: the run ends on its result panel.</summary>
    public void ButtonYes()
    {
        _obj_isexit?.SetActive(false);
        resultFiller?.Invoke();
        _obj_result?.SetActive(true);
    }

    /// <summary>No, stay: the countdown goes on.</summary>
    public void ButtonNo()
    {
        if (_manager is not null) _manager.is_rune = true;
        _obj_isexit?.SetActive(false);
    }

    public void BackTOSelectGameScene() => ExitLittleGame();

    /// <summary>
    /// Happiness for the reward period, then the run's coins, then the hub; once a scene. The coins are the run's and are credited
    /// once: the count is emptied as they are paid, so that the same run cannot pay them again.
    /// </summary>
    public void ExitLittleGame()
    {
        // A level already on its way in keeps the run going.
        if (_loading) return;
        _exit.Leave(PayInOrder);
    }

    private static void PayInOrder()
    {
        LittleGameExit.AddHappyValue();
        int coins = GameDrawLineData.Current_Coin;
        if (coins > 0) DALPetExp.AddCoin(coins);
        GameDrawLineData.Current_Coin = 0;
    }

    public void AddHappyValue() => LittleGameExit.AddHappyValue();

    /// <summary>The next level: the scene again, built from the run state.</summary>
    public void LoadNextScene() => BeginLoad(SceneName);

    /// <summary>The same level once more, with a fresh countdown.</summary>
    public void LoadGameScene() => BeginLoad(SceneName);

    private bool _loading;

    // One load a scene: a second tap on a button while the first load runs would only build the scene twice.
    private void BeginLoad(string sceneName)
    {
        if (_loading || HasLeft) return;
        _loading = true;
        StartRoutine(LoadSceneAsync(sceneName));
    }

    public IEnumerator LoadSceneAsync(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) yield break;
        // The cover first shows the won level; the new board is built once it has been seen.
        while (BlackArea.Busy) yield return null;
        var load = Scenes.LoadAsync(sceneName);
        if (load is null) yield break;
        while (!load.IsDone) yield return null;
    }
}
