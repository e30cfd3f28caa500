using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// The boot object: one for the whole run, holding the configuration and item databases, loading every store once in a fixed
/// order, and quitting on the back key in the main rooms. A later copy removes itself.
/// </summary>
public sealed class InitController : Component
{
    private static readonly string[] s_quitScenes = ["LivingRoom_Scene", "DiningRoom_Scene", "BedRoom_Scene", "MakeUpRoom_Scene", "CloakRoom_Scene"];

    /// <summary>The rooms in which the back key quits the game.</summary>
    public static IReadOnlyList<string> QuitScenes => s_quitScenes;

    public static InitController? s_singleton { get; private set; }
    public static bool s_inited { get; private set; }

    /// <summary>The configuration tables, read-only.</summary>
    public SqliteDb? BaseDB;

    /// <summary>The per-item state table.</summary>
    public SqliteDb? PetDB;

    public static InitController? GetSingleton() => s_singleton;

    protected override void Awake()
    {
        if (s_inited)
        {
            Node.Destroy(this);
            return;
        }
        Node.KeepAcrossScenes();
        s_singleton = this;
        Enabled = true;
        OpenDatabases();
        Init();
    }

    protected override void Start() => Screen.KeepAwake = true;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || Array.IndexOf(s_quitScenes, Scenes.Current.Name) < 0) return;
        // The banners go before the game does, as a room's own placement takes them down when it goes.
        if (Monetization.AdsControl.instace is { } placement) placement.DestroyStep();
        DALPetInfo.GameQuit();
        Runtime.Quit();
    }

    public static void Init()
    {
        if (s_inited) return;
        s_inited = true;
        Pet.TouchSpot.Init();
        Pet.ZorvAniController.Init();
        SceneChangerBehaviourScript.Init();
        DALPetInfo.Load();
        DALPetExp.Load();
        DALPetStatus.Load();
        DALPetItem.Load();
        DALItemType.Load();
        DALEvent.Load();
        ResourceMgr.Load();
        DALEvent.TestData();
        DALPetInfo.GameStart();
    }

    /// <summary>The configuration database is built from its SQL text in the data folder; either database lives in memory without one.</summary>
    private void OpenDatabases()
    {
        string? folder = PlatformHelper.PersistenceDataPath();
        try
        {
            string sql = Resources.LoadText(ModelGlobalHelper.QUILLO_BASE_SQL) ?? throw new FileNotFoundException("The catalogue's SQL text is not among the resources.");
            BaseDB ??= SqliteDb.OpenConfig(sql, folder);
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            Log.Error($"The catalogue could not be opened: {error.Message}");
        }
        try
        {
            PetDB ??= SqliteDb.OpenPet(folder);
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            Log.Error($"The item database could not be opened: {error.Message}");
        }
    }
}
