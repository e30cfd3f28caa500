using System.Collections;

namespace Quillo.Engine;

/// <summary>
/// One object of a scene: a name, a tag, a layer, a transform, components and children.
/// Scenes are written as trees of nodes with collection initialisers:
/// <code>new Node("Sofa") { new MeshRenderer(mesh, material), new Node("Cushion") { ... } }</code>
/// </summary>
public sealed class Node : IEnumerable<Node>
{
    internal readonly List<Component> Components = [];
    private bool _activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>A free label that scenes and code agree on, such as "MainCamera".</summary>
    public string Tag { get; set; } = "";

    /// <summary>An index into <see cref="Layers"/>; rays and cameras choose layers by mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this node lives in; null before it is placed, and after it is destroyed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The template that made the node, if one did.</summary>
    public Template? Origin { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroyed at the end of the frame it was asked.</summary>
    internal bool DestroyPending { get; set; }

    public Node? Parent => Transform.Parent?.Node;

    public IReadOnlyList<Transform> Children => Transform.Children;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>For collection initialisers: attaches a component.</summary>
    public void Add(Component component) => AddComponent(component);

    /// <summary>For collection initialisers: attaches a child, keeping its local transform.</summary>
    public void Add(Node child) => child.Transform.SetParent(Transform, keepWorld: false);

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children.ToList()) Add(child);
    }

    public IEnumerator<Node> GetEnumerator() => Children.Select(c => c.Node).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Name}.");
        component.Node = this;
        Components.Add(component);
        if (Scene is { IsLive: true } && ActiveInHierarchy) component.Activate();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var component in Components.ToArray())
            if (component is T match && !component.IsDestroyed) yield return match;
    }

    /// <summary>Depth first, this node included; hidden nodes only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class =>
        GetComponentsInChildren<T>(includeHidden).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        foreach (var node in SelfAndDescendants(includeHidden))
            foreach (var component in node.GetComponents<T>())
                yield return component;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } found) return found;
        return null;
    }

    public IEnumerable<Node> SelfAndDescendants(bool includeHidden = true)
    {
        if (!includeHidden && !_activeSelf) yield break;
        yield return this;
        foreach (var child in Children.ToArray())
            foreach (var node in child.Node.SelfAndDescendants(includeHidden))
                yield return node;
    }

    /// <summary>A descendant by a path of child names, such as "Panel/Buttons/Yes".</summary>
    public Node? Find(string path) => Transform.Find(path)?.Node;

    /// <summary>Shows or hides the node and, through it, its children.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool active = _activeSelf && (Parent is null ? Scene is not null : Parent.ActiveInHierarchy) && !IsDestroyed;
        bool changed = active != ActiveInHierarchy;
        ActiveInHierarchy = active;
        // Copies, since waking can add or remove parts or children; rented, since reused trees are shown and hidden in play.
        if (Scene is { IsLive: true })
        {
            var components = RentComponents(out int count);
            for (int i = 0; i < count; i++)
            {
                var component = components[i];
                if (active && (changed || !component.Awoken)) component.Activate();
                else if (!active && changed) component.Deactivate();
            }
            System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        int children = Children.Count;
        if (children == 0) return;
        var copy = System.Buffers.ArrayPool<Transform>.Shared.Rent(children);
        var list = Children;
        for (int i = 0; i < children; i++) copy[i] = list[i];
        for (int i = 0; i < children; i++) copy[i].Node.RefreshActive();
        System.Buffers.ArrayPool<Transform>.Shared.Return(copy, clearArray: true);
    }

    /// <summary>Keeps the node, which must be a root, when the next scene replaces this one.</summary>
    public void KeepAcrossScenes() => Scenes.Keep(this);

    /// <summary>Removes the node and its children at the end of this frame.</summary>
    public static void Destroy(Node? node)
    {
        if (node is null || node.IsDestroyed || node.DestroyPending) return;
        node.DestroyPending = true;
        Runtime.PendingDestroys.Add(node);
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.DestroyPending) return;
        component.DestroyPending = true;
        Runtime.PendingComponentDestroys.Add(component);
    }

    /// <summary>The first shown node of the open scenes with this name.</summary>
    public static Node? FindByName(string name) => Scenes.FirstShown(name, static (n, wanted) => n.Name == wanted);

    public static Node? FindWithTag(string tag) => Scenes.FirstShown(tag, static (n, t) => n.Tag == t);

    public static IEnumerable<Node> FindAllWithTag(string tag) =>
        Scenes.AllLiveNodes().Where(n => n.ActiveInHierarchy && n.Tag == tag);

    /// <summary>The first enabled component of a type on a shown node.</summary>
    public static T? FindComponent<T>() where T : class => FindComponents<T>().FirstOrDefault();

    public static IEnumerable<T> FindComponents<T>(bool includeHidden = false) where T : class
    {
        foreach (var node in Scenes.AllLiveNodes())
            if (includeHidden || node.ActiveInHierarchy)
                foreach (var component in node.GetComponents<T>())
                    yield return component;
    }

    /// <summary>
    /// Calls a method by name on every component of this node that has one; a missing method is no fault. A number arrives as the
    /// number type the method takes (100.0 reaches an int parameter as 100).
    /// </summary>
    public void Send(string method, object? argument = null)
    {
        var components = RentComponents(out int count);
        for (int i = 0; i < count; i++)
        {
            var component = components[i];
            var (info, parameter) = Receiver(component.GetType(), method);
            if (info is null) continue;
            Runtime.Guard(component, (info, component, parameter, argument), static s =>
                s.info.Invoke(s.component, s.parameter is null ? null : [Fit(s.argument, s.parameter)]));
        }
        System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true);
    }

    // A copy of the parts, since what they are told can add or remove parts; rented, since it happens in play. Give it back with
    // ArrayPool's Return, cleared.
    private Component[] RentComponents(out int count)
    {
        count = Components.Count;
        var components = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        Components.CopyTo(components);
        return components;
    }

    // Looked up once for each type and name: a pick-up sends on every touch.
    private static readonly Dictionary<(Type, string), (System.Reflection.MethodInfo?, Type?)> s_receivers = [];

    private static (System.Reflection.MethodInfo? Info, Type? Parameter) Receiver(Type type, string method)
    {
        if (s_receivers.TryGetValue((type, method), out var known)) return known;
        var info = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        var parameters = info?.GetParameters();
        return s_receivers[(type, method)] = (info, parameters is { Length: > 0 } ? parameters[0].ParameterType : null);
    }

    private static object? Fit(object? argument, Type wanted)
    {
        if (argument is null || wanted.IsInstanceOfType(argument)) return argument;
        if (argument is IConvertible && wanted.IsPrimitive) return Convert.ChangeType(argument, wanted, System.Globalization.CultureInfo.InvariantCulture);
        return argument;
    }

    public override string ToString() => Name;
}
