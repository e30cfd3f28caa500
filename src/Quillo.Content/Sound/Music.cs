using System.Collections.Concurrent;

namespace Quillo.Content;

/// <summary>The game's songs by name. Each renders once, on first use; that is safe from any thread, so it can be warmed in the background.</summary>
public static class Music
{
    private static readonly Dictionary<string, string> Scores = new()
    {
        ["title"] = TitleSong.Score,
        ["room"] = RoomSong.Score,
        ["bedroom"] = BedroomSong.Score,
        ["outdoor"] = OutdoorSong.Score,
        ["shop"] = ShopSong.Score,
        ["hub"] = HubSong.Score,
    };

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Rendered = new();

    public static IEnumerable<string> Names => Scores.Keys;

    public static AudioClip Get(string name)
    {
        if (!Scores.TryGetValue(name, out string? score)) throw new KeyNotFoundException($"No song called '{name}'.");
        return Rendered.GetOrAdd(name, _ => new Lazy<AudioClip>(() => SongRenderer.Halve(SongRenderer.Render(Score.Parse(score, name)), mono: false))).Value;
    }
}
