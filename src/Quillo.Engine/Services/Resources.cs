using System.Reflection;

namespace Quillo.Engine;

/// <summary>
/// Things built in to the game, found by path ("json/aniCtl", "mat/…", "a/…"). Content registers makers by path or by prefix;
/// what a maker returns is cached until unloaded.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> s_makers = [];
    private static readonly List<(string Prefix, Func<string, object?> Maker)> s_prefixes = [];
    private static readonly Dictionary<string, object> s_cache = [];
    private static readonly List<Assembly> s_assemblies = [];

    public static void Register(string path, Func<object?> maker) => s_makers[path] = maker;

    /// <summary>The maker gets the rest of the path after the prefix.</summary>
    public static void RegisterPrefix(string prefix, Func<string, object?> maker) => s_prefixes.Add((prefix, maker));

    /// <summary>Assemblies whose embedded files can be read as text by their logical names.</summary>
    public static void AddAssembly(Assembly assembly)
    {
        if (!s_assemblies.Contains(assembly)) s_assemblies.Add(assembly);
    }

    /// <summary>Null, and no fault, when nothing by that path is of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (s_cache.TryGetValue(path, out var cached)) return cached as T;
        object? made = Make(path);
        if (made is null) return null;
        s_cache[path] = made;
        return made as T;
    }

    /// <summary>An embedded text file by its logical name, with or without its extension.</summary>
    public static string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    public static void Unload(string path) => s_cache.Remove(path);

    private static object? Make(string path)
    {
        if (s_makers.TryGetValue(path, out var maker)) return maker();
        foreach (var (prefix, prefixMaker) in s_prefixes)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && prefixMaker(path[prefix.Length..]) is { } made) return made;
        foreach (var assembly in s_assemblies)
        {
            var name = assembly.GetManifestResourceNames().FirstOrDefault(n => n == path || Path.ChangeExtension(n, null) == path);
            if (name is null) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            return new TextAsset(path, reader.ReadToEnd());
        }
        return null;
    }
}

public sealed record TextAsset(string Path, string Text);

/// <summary>A maker of a node tree, placed as many times as needed.</summary>
/// <param name="reuse">
/// Whether <see cref="Remove"/> keeps the trees it made for the next <see cref="Instantiate(Transform?)"/>: for a stream of things
/// placed and taken away again, such as road, which would otherwise cost a tree's allocation each time. A reused tree is hidden while
/// it waits and shown again where it is placed, so its components see OnDisable and OnEnable, not a second Awake or Start.
/// </param>
public sealed class Template(string name, Func<Node> build, bool reuse = false)
{
    private readonly Stack<Node> _spare = new();

    public string Name { get; } = name;

    public bool Reuses { get; } = reuse;

    /// <summary>Trees waiting to be placed again.</summary>
    public int Spare => _spare.Count;

    public Node Instantiate(Transform? parent = null) => Place(parent, null);

    public Node Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Place(parent, (position, rotation));

    /// <summary>Takes a placed tree away: hidden and kept for reuse when its template reuses, destroyed otherwise.</summary>
    public static void Remove(Node node)
    {
        if (node.IsDestroyed || node.DestroyPending) return;
        if (node.Origin is { Reuses: true } template && node.Scene is not null)
        {
            node.SetActive(false);
            template._spare.Push(node);
        }
        else
        {
            Node.Destroy(node);
        }
    }

    private Node Place(Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var spare = TakeSpare();
        var node = spare ?? build();
        bool shown = spare is not null || node.ActiveSelf;
        node.Origin = this;
        // Placed before it wakes, so that what it does on waking (a burst, say) happens where it stands.
        node.SetActive(false);
        if (parent is not null) node.Transform.SetParent(parent, keepWorld: false);
        else if (spare is null) Scenes.Current.Add(node);
        if (pose is { } placed)
        {
            node.Transform.Position = placed.Position;
            node.Transform.Rotation = placed.Rotation;
        }
        node.SetActive(shown);
        return node;
    }

    // A spare from a scene that has since closed was destroyed with it, and is dropped.
    private Node? TakeSpare()
    {
        while (_spare.TryPop(out var node))
        {
            if (node.IsDestroyed || node.DestroyPending || node.Scene is not { IsLive: true }) continue;
            return node;
        }
        return null;
    }
}
