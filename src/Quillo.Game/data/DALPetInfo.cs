/*
 * Holds the pet's name, the sound and message switches, session times and the current scene, and
 * stores part of them in one save file. ReLoad sets initial values and lays the saved ones over
 * them; Save writes them back. GameStart and GameQuit bracket a play session and save as they go,
 * while the small setters for scene and posture only change memory. The three intro flags take
 * another path: they live in Prefs, and neither ReLoad nor Save touches them.
 */
using System.Globalization;
using Quillo.Game.App;

namespace Quillo.Game.Data;

/// <summary>The pet's settings and run facts, saved in "/lumiora"; the girl's whereabouts live only while the game runs.</summary>
public static class DALPetInfo
{
    public const string DEFAULT_PET_NAME = "Lumiora";
    public const string KEY_SEEN_STORY = "HasSeenStoryIntro";
    public const string KEY_SELECTED_OUTFIT = "HasSelectedInitialOutfit";
    public const string KEY_SEEN_TUTORIAL = "HasSeenTutorial";
    public const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss.fff";

    public static string PetName = "";
    public static bool CanListen;
    public static bool UseMusic = true;
    public static bool UseSound = true;
    public static bool UseMessage;
    public static DateTime GameStartTime = Clock.Now;
    /// <summary>
    /// Static initializers run in textual order, so this line must stay below GameStartTime to
    /// receive its value.
    /// </summary>
    public static DateTime LastGameQuitTime = GameStartTime;
    public static float LastGameHours = 0.1f;
    public static float TotalGameHours = 0.1f;
    public static float StatusCheckDurationSecond = 10.0f;

    public static string CurrentPage = "";
    public static string s_m_currentScene = "";
    public static string s_m_defaultScene = "";
    public static bool s_m_isSleeping;
    /// <summary>
    /// This flag and the two below are neither saved nor reset by ReLoad; s_m_isSleeping, by
    /// contrast, is both.
    /// </summary>
    public static bool s_m_isMoving;
    public static bool s_m_isSitSoFa;
    public static bool s_m_isToOtherScene;
    private static bool s_m_isloaded;

    /// <summary>Taken from the data folder at each load.</summary>
    public static string? FILE_PATH { get; private set; }

    public static void Load()
    {
        if (!s_m_isloaded) ReLoad();
    }

    /// <summary>Reads "/lumiora" over the initial values; a member that does not read stops the read, and the rest keep them.</summary>
    public static void ReLoad()
    {
        // Set first because Save, called below when there is no saved state, calls Load and would
        // otherwise start this method again.
        s_m_isloaded = true;
        PetName = "";
        UseMusic = UseSound = true;
        UseMessage = s_m_isSleeping = false;
        GameStartTime = LastGameQuitTime = Clock.Now;
        // The hours are not in the save file, so both counters begin again at 0.1 with each load.
        LastGameHours = TotalGameHours = 0.1f;
        s_m_currentScene = "";
        FILE_PATH = PlatformHelper.DataFile("/lumiora");
        SceneChangerBehaviourScript.Init();
        // Looked up before the saved state is examined, so the default scene is set on a first run
        // as well, where the method returns early.
        s_m_defaultScene = SceneChangerBehaviourScript.GetSceneNameByHotSpotName("default_scene");
        var saved = DBJsonStorage.LoadConfig(FILE_PATH);
        if (saved is null)
        {
            Save();
            return;
        }
        try
        {
            PetName = saved.GetString("PetName");
            UseMusic = saved.GetBool("UseMusic");
            UseSound = saved.GetBool("UseSound");
            UseMessage = saved.GetBool("UseMessage");
            GameStartTime = ParseTime(saved.GetString("GameStartTime"));
            LastGameQuitTime = ParseTime(saved.GetString("LastGameQuitTime"));
            s_m_currentScene = saved.GetString("currentScene");
            s_m_isSleeping = saved.GetBool("isSleeping");
        }
        catch (FormatException error)
        {
            ZorvConsole.Log(error);
            if (FILE_PATH is not null) DBJsonStorage.KeepDamaged(FILE_PATH, error.Message);
        }
    }

    public static bool Save()
    {
        // Any field set before the first load is overwritten here, so call Load before assigning
        // to them.
        Load();
        return DBJsonStorage.SaveConfig(FILE_PATH, new SaveJson()
            .Add("PetName", PetName ?? "")
            .Add("UseMusic", UseMusic)
            .Add("UseSound", UseSound)
            .Add("UseMessage", UseMessage)
            .Add("GameStartTime", FormatTime(GameStartTime))
            .Add("LastGameQuitTime", FormatTime(LastGameQuitTime))
            .Add("currentScene", s_m_currentScene ?? "")
            .Add("isSleeping", s_m_isSleeping));
    }

    public static void GameStart()
    {
        Load();
        // Restarting the clock here keeps the time spent away out of the next session's hours.
        GameStartTime = Clock.Now;
        Save();
    }

    public static void GameQuit()
    {
        Load();
        LastGameQuitTime = Clock.Now;
        // Measured from the last GameStart. A session of half an hour gives 0.5 and lifts a fresh
        // total of 0.1 to 0.6. A second call without a GameStart in between adds the same span
        // again, so calls must come in pairs.
        LastGameHours = (float)(LastGameQuitTime - GameStartTime).TotalHours;
        TotalGameHours += LastGameHours;
        Save();
    }

    /// <summary>
    /// Going to the background ends a session and coming back begins one, so the total counts only
    /// active time.
    /// </summary>
    public static void GameInactive() => GameQuit();

    public static void GameActive() => GameStart();

    public static bool IsFirstTimePlay() => LastGameHours == 0;

    public static string SetPetName(string name)
    {
        PetName = name;
        Save();
        return name;
    }

    public static string GetPetName()
    {
        // The default is put in place on the first read and not saved here; the next Save stores
        // it. An empty name given to SetPetName ends up as the default in the same way.
        if (string.IsNullOrEmpty(PetName)) PetName = DEFAULT_PET_NAME;
        return PetName;
    }

    public static string GetDefaultSence() => s_m_defaultScene;
    /// <summary>
    /// Changes memory only, as SetSleeping does; the value reaches the file with the next Save, for
    /// example from GameQuit.
    /// </summary>
    public static void SetCurrentSence(string scene) => s_m_currentScene = scene;
    public static string GetCurrentSence() => s_m_currentScene;
    public static void SetSleeping(bool value) => s_m_isSleeping = value;
    public static bool IsSleeping() => s_m_isSleeping;
    public static void SetMoving(bool value) => s_m_isMoving = value;
    public static bool IsMoving() => s_m_isMoving;
    public static void SetSitSoFa(bool value) => s_m_isSitSoFa = value;
    public static bool IsSitSoFa() => s_m_isSitSoFa;
    public static void SetIsToOtherScene(bool value) => s_m_isToOtherScene = value;
    public static bool IsToOtherScene() => s_m_isToOtherScene;

    public static bool HasSeenStoryIntro { get => GetFlag(KEY_SEEN_STORY); set => SetFlag(KEY_SEEN_STORY, value); }
    public static bool HasSelectedInitialOutfit { get => GetFlag(KEY_SELECTED_OUTFIT); set => SetFlag(KEY_SELECTED_OUTFIT, value); }
    public static bool HasSeenTutorial { get => GetFlag(KEY_SEEN_TUTORIAL); set => SetFlag(KEY_SEEN_TUTORIAL, value); }

    /// <summary>
    /// A key that was never set reads as 0 and so as false; only 1 counts as true.
    /// </summary>
    private static bool GetFlag(string key) => Prefs.GetInt(key, 0) == 1;

    private static void SetFlag(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// Keeps milliseconds and drops finer ticks: 08:05:09.1234567 is written as 08:05:09.123. The
    /// invariant culture keeps the separators and calendar fixed, which ParseTime relies on.
    /// </summary>
    public static string FormatTime(DateTime time) => time.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws FormatException rather than returning a fallback, so a bad time ends up in the same
    /// catch in ReLoad as other unreadable members.
    /// </summary>
    public static DateTime ParseTime(string text) =>
        DateTime.TryParseExact(text, TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time
        : throw new FormatException($"\"{text}\" is no time of the form {TIME_FORMAT}.");

    public static string GetString()
    {
        Load();
        var c = CultureInfo.InvariantCulture;
        return PetName + " music:" + UseMusic + " sound:" + UseSound + " msg:" + UseMessage
            + " hours:" + LastGameHours.ToString("G7", c) + "|" + TotalGameHours.ToString("G7", c)
            + " scds:" + StatusCheckDurationSecond.ToString("G7", c)
            + "\n sleep:" + s_m_isSleeping + " currentSene:" + s_m_currentScene + " defaultSence:" + s_m_defaultScene
            + " firstPlay:" + IsFirstTimePlay()
            + "\n st:" + FormatTime(GameStartTime) + " et:" + FormatTime(LastGameQuitTime);
    }
}
