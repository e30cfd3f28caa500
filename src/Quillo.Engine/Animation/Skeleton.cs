namespace Quillo.Engine;

/// <summary>One joint of a skeleton in its bind pose.</summary>
/// <param name="Parent">The index of the parent bone, which comes earlier in the list; -1 for the root.</param>
/// <param name="Position">From the parent's origin, in the parent's frame (the model's for the root).</param>
public readonly record struct Bone(string Name, int Parent, Vector3 Position, Quaternion Rotation);

/// <summary>
/// Named bones, parents before children, and their bind pose. Skinned meshes index these bones in this order, so one set of skin
/// matrices serves every mesh built on the skeleton.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly Matrix4x4[] _inverseBind;

    public Skeleton(IReadOnlyList<Bone> bones)
    {
        ArgumentNullException.ThrowIfNull(bones);
        if (bones.Count is 0 or > Mesh.MaxBones) throw new ArgumentException($"A skeleton has 1 to {Mesh.MaxBones} bones, not {bones.Count}.", nameof(bones));
        _bones = [.. bones];
        _inverseBind = new Matrix4x4[_bones.Length];
        var model = new Matrix4x4[_bones.Length];
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone.Parent >= i || bone.Parent < -1) throw new ArgumentException($"The parent of {bone.Name} must come before it.", nameof(bones));
            if (!_index.TryAdd(bone.Name, i)) throw new ArgumentException($"Two bones are called {bone.Name}.", nameof(bones));
            var local = Local(bone.Position, bone.Rotation);
            model[i] = bone.Parent < 0 ? local : local * model[bone.Parent];
            Matrix4x4.Invert(model[i], out _inverseBind[i]);
        }
        BindModel = model;
    }

    public IReadOnlyList<Bone> Bones => _bones;

    public int Count => _bones.Length;

    /// <summary>Each bone's frame in the model at bind pose (row vectors: a point in the bone goes to the model by this).</summary>
    public IReadOnlyList<Matrix4x4> BindModel { get; }

    public Matrix4x4 InverseBind(int bone) => _inverseBind[bone];

    /// <returns>-1 when there is no bone by that name.</returns>
    public int IndexOf(string name) => _index.TryGetValue(name, out int index) ? index : -1;

    /// <summary>A bone's frame in its parent's: turned, then moved.</summary>
    public static Matrix4x4 Local(Vector3 position, Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }
}
