using System.Text.Json.Nodes;
using Quillo.Content.Catalogue;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Tests.Data;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PetDataCollection
{
    public const string Name = "Pet data";
}

/// <summary>A new player: an empty data folder, the shipped catalogue, and every store loaded afresh from it.</summary>
internal sealed class FreshGame : IDisposable
{
    private const string BlankScene = "FreshGame_Blank";

    public string Folder { get; }

    public List<string> Warnings { get; } = [];

    /// <param name="folder">A data folder to start on again, as the next run of the game would; a new empty one when null.</param>
    public FreshGame(JsonObject? settings = null, string? folder = null)
    {
        // An earlier test may have left a scene building in the background; its switch would land in the middle of this one.
        // A direct load of a blank scene cancels it, and clears what that test left in the scene.
        Scenes.Register(new SceneRecipe(BlankScene, _ => []));
        Runtime.Boot(BlankScene);
        Folder = folder ?? Directory.CreateTempSubdirectory("quillo-data-").FullName;
        Platform.DataFolder = Folder;
        Platform.Settings = settings ?? [];
        Platform.Settings["DebugLog"] = true;
        CatalogueAssets.Register();
        Log.Message += OnMessage;
        if (InitController.s_singleton is null) Scenes.Current.Add(new Node("Boot") { new InitController() });
        ReopenDatabases();
        ReloadStores();
    }

    public static string CatalogueSql => Resources.LoadText(ModelGlobalHelper.QUILLO_BASE_SQL)!;

    public string PathOf(string name) => Folder + name;

    public byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));

    public string Text(string name) => File.ReadAllText(PathOf(name));

    public string DebugLog => File.Exists(PathOf("/log.txt")) ? Text("/log.txt") : "";

    public void ReopenDatabases()
    {
        var boot = InitController.s_singleton!;
        boot.BaseDB?.Dispose();
        boot.PetDB?.Dispose();
        boot.BaseDB = SqliteDb.OpenConfig(CatalogueSql, Folder);
        boot.PetDB = SqliteDb.OpenPet(Folder);
    }

    /// <summary>As the next start of the game would find them.</summary>
    public void ReloadStores()
    {
        DALPetInfo.ReLoad();
        DALPetExp.ReLoad();
        DALPetStatus.ReLoad();
        DALPetItem.ReLoad();
        DALItemType.ReLoad();
        DALEvent.ReLoad();
    }

    private void OnMessage(LogLevel level, string text, string stack)
    {
        if (level != LogLevel.Info) Warnings.Add(text);
    }

    public void Dispose()
    {
        Log.Message -= OnMessage;
        DBJsonStorage.Files = new SaveFiles();
        Platform.Settings = [];
    }
}
