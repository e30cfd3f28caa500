using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.MiniGames;

/// <summary>
/// The mini-game hub: its start begins a reward period, a slot opens its game through the loading scene, a rewarded video refills
/// her sleep and starts the last slot, store buttons open other apps' pages, and the back button returns to the room she came from.
/// </summary>
public sealed class LittleGameController : Component
{
    /// <summary>The toast's term for a slot whose game is not in this build yet.</summary>
    public const string ComingSoonTerm = "hub_coming_soon";

    /// <summary>The room the back button falls back to when the scene history is empty (the hub opened first).</summary>
    public const string FallbackRoom = "LivingRoom_Scene";

    /// <summary>The scene of each slot, index = slot 0-8.</summary>
    public List<string> SceneNames { get; set; } = [];

    /// <summary>Slot scenes entered through the scene switcher's dance entry, so that their exit comes back to the hub.</summary>
    public HashSet<string> SwitcherEntries { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The slot started last.</summary>
    public int CurrentGameIndex { get; set; }

    /// <summary>Shown as soon as a slot is chosen.</summary>
    public Node? _loadbg { get; set; }

    /// <summary>The refill panel with the rewarded-video offer.</summary>
    public Node? _lablenostrenth { get; set; }

    public string package_name1 { get; set; } = "";
    public string package_name2 { get; set; } = "";
    public string package_name3 { get; set; } = "";
    public string package_name4 { get; set; } = "";
    public string package_name5 { get; set; } = "";
    public string package_name6 { get; set; } = "";
    public string package_name7 { get; set; } = "";

    // One way out of the hub per visit: a second press while a scene loads would start, or pop the history, a second time.
    private bool _leaving;

    protected override void Start()
    {
        LittleGameData.Game_Start_Time = Time.Now;
        // A game may have left the clock stopped or fast.
        Time.TimeScale = 1;
    }

    /// <summary>Whether the slot's game is in this build: it names a registered scene.</summary>
    public bool IsAvailable(int gameIndex) =>
        gameIndex >= 0 && gameIndex < SceneNames.Count && !string.IsNullOrEmpty(SceneNames[gameIndex]) && Scenes.Exists(SceneNames[gameIndex]);

    /// <summary>Opens a slot's game behind the loading scene; the reward period runs on into it.</summary>
    public void StartLittleGame(int gameIndex)
    {
        if (_leaving) return;
        CurrentGameIndex = gameIndex;
        if (!IsAvailable(gameIndex))
        {
            Devices.Toast.Show(Localization.Get(ComingSoonTerm));
            return;
        }
        _leaving = true;
        _loadbg?.SetActive(true);
        if (SwitcherEntries.Contains(SceneNames[gameIndex]))
        {
            SceneChangerBehaviourScript.EnterDance(SceneNames[gameIndex]);
            return;
        }
        Commondata._sceneToLoad = SceneNames[gameIndex];
        Scenes.Load(SceneChangerBehaviourScript.LOADING_SCENE);
    }

    public void WatchVedio() => ShowVideo();

    /// <summary>The refill's video, when one is ready; otherwise nothing happens and the panel stays.</summary>
    public void ShowVideo()
    {
        if (MobileAdsManager.Instance is { IsDestroyed: false } ads && ads.IsRewardedAdReady) ads.ShowRewardedAd(OnRewardAdClosed, null);
    }

    /// <summary>The reward earned: her sleep is filled, and the last slot starts.</summary>
    public void OnRewardAdClosed()
    {
        DALPetStatus.GetStatusObj_Sleep()?.AddValue(100);
        // Its offer is used up; a slot still to come leaves the player in the hub with the panel gone.
        CloseWatchVedio();
        StartLittleGame(CurrentGameIndex);
    }

    public void CloseWatchVedio() => _lablenostrenth?.SetActive(false);

    public void BackToMainGame() => ExitLittleGame();

    /// <summary>Back to the room the hub was entered from; leaving the hub pays nothing.</summary>
    public void ExitLittleGame()
    {
        if (_leaving) return;
        _leaving = true;
        // Opened with no room behind it, the hub still leads home.
        if (!SceneChangerBehaviourScript.Back()) SceneChangerBehaviourScript.GotoSceneWithoutHistory(FallbackRoom, true);
    }

    public void OpenStorePage1() => OpenGooglePlay(package_name1);

    public void OpenStorePage2() => OpenGooglePlay(package_name2);

    public void OpenStorePage3() => OpenGooglePlay(package_name3);

    public void OpenStorePage4() => OpenGooglePlay(package_name4);

    public void OpenStorePage5() => OpenGooglePlay(package_name5);

    public void OpenStorePage6() => OpenGooglePlay(package_name6);

    public void OpenStorePage7() => OpenGooglePlay(package_name7);

    /// <summary>Another app's store page, through the one safe way the game opens links (web addresses only); a failure is logged.</summary>
    public static void OpenGooglePlay(string packagename)
    {
        try
        {
            Devices.OpenStorePage(packagename);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UriFormatException or System.ComponentModel.Win32Exception)
        {
            Log.Info("==========Error============" + error.Message);
        }
    }
}
