namespace Quillo.Engine;

/// <summary>The nodes of one loaded scene. Its roots are the nodes without a parent.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public List<Node> Roots { get; } = [];

    /// <summary>False while it is being built: components wake only when the whole tree stands.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Places a node at the root of this scene.</summary>
    public Node Add(Node node)
    {
        node.Transform.SetParent(null, keepWorld: false);
        if (node.Scene != this)
        {
            node.Scene?.Roots.Remove(node);
            AddRoot(node);
            foreach (var each in node.SelfAndDescendants()) each.Scene = this;
        }
        node.RefreshActive();
        return node;
    }

    internal void AddRoot(Node node)
    {
        if (!Roots.Contains(node)) Roots.Add(node);
    }

    public IEnumerable<Node> AllNodes() => Roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public override string ToString() => Name;
}

/// <summary>
/// How a scene is built. The steps run all at once for a direct load, or a few a frame behind a loading bar;
/// each step may add nodes to the scene. <see cref="Steps"/> is the expected count, for the progress.
/// </summary>
public sealed record SceneRecipe(string Name, Func<Scene, IEnumerable<object?>> Build, int Steps = 1, bool Landscape = false);

/// <summary>A scene built over several frames. It takes its place when built and <see cref="AllowActivation"/> is set.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(SceneRecipe recipe, Scene scene)
    {
        Recipe = recipe;
        Scene = scene;
    }

    public SceneRecipe Recipe { get; }

    internal Scene Scene { get; }

    internal IEnumerator<object?>? Steps { get; set; }

    internal int StepsDone { get; set; }

    public bool Built { get; internal set; }

    /// <summary>From 0 to 0.9 while building; it stays at 0.9 until allowed, then reaches 1 when the scene is in place.</summary>
    public float Progress => IsDone ? 1 : Built ? 0.9f : 0.9f * Math.Min(1, StepsDone / (float)Math.Max(1, Recipe.Steps));

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public bool Cancelled { get; internal set; }
}
