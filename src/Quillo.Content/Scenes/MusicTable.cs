using Quillo.Game;

namespace Quillo.Content;

/// <summary>Which song plays in which scene, and the songs rendered one after another on a background thread from start-up.</summary>
public static class MusicTable
{
    // Title first: it is wanted on the first frame. The rest follow in the order a player meets them.
    private static readonly string[] Order = ["title", "room", "bedroom", "outdoor", "shop", "hub"];
    private static readonly Dictionary<string, TaskCompletionSource<AudioClip?>> s_songs = Order.ToDictionary(n => n, _ => new TaskCompletionSource<AudioClip?>());
    private static int s_started;

    private static readonly (string Scene, string Song, float Volume)[] Rows =
    [
        (GameContent.StartScene, "title", 0.55f),
        ("LivingRoom_Scene", "room", 0.45f),
        ("CloakRoom_Scene", "room", 0.45f),
        ("DiningRoom_Scene", "room", 0.45f),
        ("MakeUpRoom_Scene", "room", 0.45f),
        ("CleanRoom_Scene", "room", 0.45f),
        ("Scene_HallWay", "room", 0.45f),
        ("BedRoom_Scene", "bedroom", 0.4f),
        ("OutDoor_Scene", "outdoor", 0.45f),
        ("Sport_Scene", "outdoor", 0.45f),
        ("Photo_Scene", "outdoor", 0.4f),
        ("Scene_PickFood", "shop", 0.45f),
        ("LevelUp_Scene", "shop", 0.45f),
        ("Scene_LevelUpRewards", "shop", 0.45f),
        ("LittleGameSelector", "hub", 0.45f),
        ("LoadScreen", "hub", 0.45f),
        ("GameTiles", "hub", 0.4f),
        ("GameMath", "hub", 0.3f),
        ("GameMemory", "hub", 0.4f),
        (DevSceneRecipe.Name, "hub", 0.3f),
    ];

    public static SceneBGM[] Create()
    {
        Warm();
        return [.. Rows.Select(r => new SceneBGM(r.Scene, s_songs[r.Song].Task, r.Volume))];
    }

    /// <summary>Starts rendering every song, once a run.</summary>
    public static void Warm()
    {
        if (Interlocked.Exchange(ref s_started, 1) == 1) return;
        Task.Run(() =>
        {
            foreach (var name in Order)
            {
                try
                {
                    s_songs[name].SetResult(Music.Names.Contains(name) ? Music.Get(name) : null);
                }
                catch (Exception error)
                {
                    Log.Error($"The song \"{name}\" could not be rendered: {error.Message}");
                    s_songs[name].SetResult(null);
                }
            }
            // Rendering needs many times the finished clips in scratch buffers: give that memory back to the system.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        });
    }
}
