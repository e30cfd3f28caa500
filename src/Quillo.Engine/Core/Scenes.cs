using System.Diagnostics;

namespace Quillo.Engine;

/// <summary>The scene in play, the scenes that can be loaded by name, and the nodes kept across loads.</summary>
public static class Scenes
{
    /// <summary>Time a frame may spend on building a scene in the background.</summary>
    private const double BuildBudgetMs = 6;

    private static readonly Dictionary<string, SceneRecipe> s_recipes = [];
    private static readonly List<string> s_buildOrder = [];
    private static readonly Scene s_kept = new("Kept") { IsLive = true };
    private static readonly List<AsyncLoad> s_loading = [];
    private static SceneRecipe? s_pendingDirect;

    public static Scene Current { get; private set; } = new("Empty") { IsLive = true };

    /// <summary>After a scene has replaced the last one and its components have woken.</summary>
    public static event Action<Scene>? Loaded;

    public static IEnumerable<string> Names => s_recipes.Keys.Order(StringComparer.Ordinal);

    public static bool Exists(string name) => s_recipes.ContainsKey(name);

    /// <summary>Adds a scene to the build; the first registered has build index 0.</summary>
    public static void Register(SceneRecipe recipe)
    {
        if (!s_recipes.ContainsKey(recipe.Name)) s_buildOrder.Add(recipe.Name);
        s_recipes[recipe.Name] = recipe;
    }

    /// <summary>The scene's place in the build, in the order of registration; -1 for a name that is not in it.</summary>
    public static int BuildIndex(string name) => s_buildOrder.IndexOf(name);

    public static int BuildCount => s_buildOrder.Count;

    /// <summary>Replaces the scene at the end of this frame by the scene at a place in the build.</summary>
    /// <exception cref="ArgumentException">No scene has that build index.</exception>
    public static void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= s_buildOrder.Count)
            throw new ArgumentException($"There is no scene of build index {buildIndex}; the build holds {s_buildOrder.Count}.");
        Load(s_buildOrder[buildIndex]);
    }

    public static SceneRecipe? Recipe(string name) => s_recipes.GetValueOrDefault(name);

    /// <summary>Replaces the scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public static void Load(string name)
    {
        if (!s_recipes.TryGetValue(name, out var recipe))
        {
            Log.Error($"There is no scene called \"{name}\".");
            return;
        }
        s_pendingDirect = recipe;
    }

    /// <summary>Builds the scene a little each frame; it replaces this one when built and allowed.</summary>
    public static AsyncLoad? LoadAsync(string name)
    {
        if (!s_recipes.TryGetValue(name, out var recipe))
        {
            Log.Error($"There is no scene called \"{name}\".");
            return null;
        }
        var load = new AsyncLoad(recipe, new Scene(recipe.Name));
        s_loading.Add(load);
        return load;
    }

    /// <summary>Moves a root node out of its scene so that it outlives it.</summary>
    public static void Keep(Node node)
    {
        if (node.Parent is not null) node.Transform.SetParent(null);
        if (node.Scene == s_kept) return;
        // Moving from one live scene to another changes nothing about who is awake; waking here would run a sibling's Awake
        // in the middle of the Awake that asked to be kept.
        bool wasLive = node.Scene is { IsLive: true };
        node.Scene?.Roots.Remove(node);
        s_kept.Roots.Add(node);
        foreach (var each in node.SelfAndDescendants()) each.Scene = s_kept;
        if (!wasLive) node.RefreshActive();
    }

    /// <summary>Nodes of the scene in play and the kept ones, roots first.</summary>
    public static IEnumerable<Node> AllLiveNodes()
    {
        foreach (var node in Current.AllNodes()) yield return node;
        foreach (var node in s_kept.AllNodes()) yield return node;
    }

    public static IEnumerable<Node> KeptRoots => s_kept.Roots;

    /// <summary>The first shown node, in the order of <see cref="AllLiveNodes"/>, that matches; without allocating, for lookups in play.</summary>
    internal static Node? FirstShown<TState>(TState state, Func<Node, TState, bool> match)
    {
        foreach (var scene in (ReadOnlySpan<Scene>)[Current, s_kept])
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
                if (FirstShown(roots[i], state, match) is { } found) return found;
        }
        return null;
    }

    // A hidden node hides all below it, so the walk stops there.
    private static Node? FirstShown<TState>(Node node, TState state, Func<Node, TState, bool> match)
    {
        if (!node.ActiveInHierarchy) return null;
        if (match(node, state)) return node;
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FirstShown(children[i].Node, state, match) is { } found) return found;
        return null;
    }

    public static bool IsLoading => s_pendingDirect is not null || s_loading.Count > 0;

    /// <summary>Builds a scene whole, at once, in place of the one in play. For hosts and tests.</summary>
    internal static void Build(SceneRecipe recipe, Scene scene)
    {
        foreach (var _ in recipe.Build(scene)) { }
    }

    internal static void BuildInBackground()
    {
        if (s_loading.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        foreach (var load in s_loading.ToArray())
        {
            if (load.Built || load.Cancelled) continue;
            load.Steps ??= load.Recipe.Build(load.Scene).GetEnumerator();
            bool more = true;
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < BuildBudgetMs && (more = Runtime.Guarded(load.Steps.MoveNext)))
                load.StepsDone++;
            if (!more) load.Built = true;
            break; // one scene at a time, in order
        }
    }

    /// <summary>The last step of a frame: a direct load wins over a background one that is ready.</summary>
    internal static void SwitchIfPending()
    {
        if (s_pendingDirect is { } direct)
        {
            s_pendingDirect = null;
            foreach (var load in s_loading) load.Cancelled = true;
            s_loading.Clear();
            var scene = new Scene(direct.Name);
            var started = Stopwatch.GetTimestamp();
            Runtime.Guarded(() => { Build(direct, scene); return true; });
            LastBuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            Replace(scene, direct);
            return;
        }
        var ready = s_loading.FirstOrDefault(l => l.Built && l.AllowActivation && !l.Cancelled);
        if (ready is null) return;
        s_loading.Remove(ready);
        Replace(ready.Scene, ready.Recipe);
        ready.IsDone = true;
    }

    /// <summary>Milliseconds that collecting the last scene's garbage took, for the benchmark.</summary>
    public static double LastCollectMs { get; private set; }

    /// <summary>Milliseconds that the last direct load took to build, for the benchmark.</summary>
    public static double LastBuildMs { get; private set; }

    private static void Replace(Scene next, SceneRecipe recipe)
    {
        var old = Current;
        old.IsLive = false;
        foreach (var root in old.Roots.ToArray()) Runtime.DestroyNow(root);
        // The old scene, and what building the new one threw away, is garbage now: collect it in the pause that a change of
        // scene is anyway, or it ages into the heap's oldest part and holds memory long after.
        long collectStart = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        LastCollectMs = Stopwatch.GetElapsedTime(collectStart).TotalMilliseconds;
        Screen.Landscape = recipe.Landscape;
        Current = next;
        next.IsLive = true;
        foreach (var root in next.Roots.ToArray()) root.RefreshActive();
        Log.Info($"Scene \"{next.Name}\" is in play.");
        var loaded = Loaded;
        if (loaded is not null) Runtime.Guarded(() => { loaded(next); return true; });
    }
}
