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

    public static void UnloadAll() => s_cache.Clear();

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
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    public Node Instantiate(Transform? parent = null)
    {
        var node = build();
        if (parent is not null) node.Transform.SetParent(parent, keepWorld: false);
        else Scenes.Current.Add(node);
        return node;
    }

    public Node Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var node = Instantiate(parent);
        node.Transform.Position = position;
        node.Transform.Rotation = rotation;
        return node;
    }
}
