using System.Text.Json;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>The hot-spot map: switchers that name a hot spot find their scene here; "default_scene" is the default room.</summary>
public partial class SceneChangerBehaviourScript : Component
{
    public const string HOT_SPOT_ASSET = "json/sceneChanger_hotSpot";

    private static Dictionary<string, string> s_hotspotSceneDict = new() { ["hot1"] = "scene1", ["hot2"] = "scene2" };
    private static bool s_inited;

    public static void Init()
    {
        if (!s_inited) ReInit();
    }

    /// <summary>Reads the asset anew. A failed read is not retried in the run, and the map keeps what it held.</summary>
    public static void ReInit()
    {
        s_inited = true;
        Resources.AddAssembly(typeof(SceneChangerBehaviourScript).Assembly);
        try
        {
            string text = Resources.LoadText(HOT_SPOT_ASSET) ?? throw new FileNotFoundException($"No asset {HOT_SPOT_ASSET}.");
            s_hotspotSceneDict = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? throw new JsonException("The hot-spot map is null.");
        }
        catch (Exception error) when (error is JsonException or FileNotFoundException or NotSupportedException)
        {
            ZorvConsole.Log(error);
            Log.Error($"The hot-spot map could not be read: {error.Message}");
        }
    }

    /// <summary>"" for a name that is no key.</summary>
    public static string GetSceneNameByHotSpotName(string hotSpotName)
    {
        Init();
        return s_hotspotSceneDict.GetValueOrDefault(hotSpotName) ?? "";
    }
}
