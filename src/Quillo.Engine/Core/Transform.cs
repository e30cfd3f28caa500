/*
 * Keeps the transform tree: local position, rotation and scale are stored, and the world matrix is
 * computed from them by walking up the parents. Changes to local values and parent links made here
 * pass through MarkDirty, which drops the cached matrices below; the next read of LocalToWorld
 * rebuilds them. World setters convert to local values first, so local state stays the single
 * source. SetParent also keeps the scene's root list and each node's Scene in step with the tree.
 */
namespace Quillo.Engine;

/// <summary>Where a node is, relative to its parent. World values are worked out on demand and cached until something above changes.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is true, the descendants are dirty too, because a child's rebuild first rebuilds
    /// its parents. MarkDirty relies on that to stop early.
    /// </summary>
    private bool _dirty = true;

    internal Transform(Node node) => Node = node;

    public Node Node { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// A live view rather than a copy: reparenting a child during a foreach over it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Rises whenever this transform or one above it moves, for caches of world-space shapes.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized because the matrix built from a quaternion is a pure rotation only at unit
        // length, and repeated products drift from it.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Degrees about z, then x, then y.</summary>
    public Vector3 LocalEuler
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Row-vector form: a point p goes to the world as <c>Vector3.Transform(p, LocalToWorld)</c>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // Row vectors apply the left matrix first, so local comes before parent. Reading
                // the parent's property cleans the whole chain above.
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale on an axis, yields identity, so
    /// points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With a parent at (10,0,0) scaled by 2, setting (14,0,0) stores a local position of
        // (2,0,0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : _localRotation * Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value * Quaternion.Inverse(Parent.Rotation);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.Euler(value);
    }

    /// <summary>The scale along each axis as seen from the world, ignoring shear.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // Closer than about 0.00001 units there is no usable direction, so the rotation stays as
        // it is.
        if (direction.LengthSquared() > 1e-10f) Rotation = Maths.LookRotation(direction);
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused as well; a
        // cycle would make the upward recursion endless.
        for (var above = parent; above is not null; above = above.Parent)
            if (above == this) throw new InvalidOperationException($"{Node.Name} cannot go under its own child {parent!.Node.Name}.");

        // Taken before the links change, since afterwards the matrix would be computed under the
        // new parent.
        var world = keepWorld ? LocalToWorld : default;
        Parent?._children.Remove(this);
        if (Parent is null) Node.Scene?.Roots.Remove(Node);
        Parent = parent;
        parent?._children.Add(this);
        // A parent without a scene leaves the node in its own; otherwise the whole subtree moves
        // to the parent's scene.
        var scene = parent?.Node.Scene ?? Node.Scene;
        if (parent is null) scene?.AddRoot(Node);
        foreach (var node in Node.SelfAndDescendants()) node.Scene = scene;
        if (keepWorld)
        {
            var local = parent is null ? world : world * parent.WorldToLocal;
            Matrix4x4.Decompose(local, out var scale, out var rotation, out var position);
            // Written to the fields directly, so the subtree is marked once, below, after all
            // three are set.
            _localScale = scale;
            _localRotation = rotation;
            _localPosition = position;
        }
        MarkDirty();
        Node.RefreshActive();
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Node.Scene?.Roots.IndexOf(Node) ?? 0;
        set
        {
            var list = Parent?._children;
            if (list is null) return;
            list.Remove(this);
            // Clamped after the removal: of three children, index 5 becomes 2, the last place.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>A descendant by child names separated by '/'; null when any step is missing.</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform. Each step follows only the first child of that
        // name, without going back to try a namesake.
        var here = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            here = here._children.FirstOrDefault(c => c.Node.Name == step);
            if (here is null) return null;
        }
        return here;
    }

    /// <summary>A descendant of any depth by name.</summary>
    public Transform? FindDeep(string name)
    {
        // Depth first: a match deep under the first child wins over a direct child further on.
        foreach (var child in _children)
        {
            if (child.Node.Name == name) return child;
            if (child.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // Counted before the early return, so a further move of an already dirty transform still
        // raises its own Version.
        Version++;
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }
}
