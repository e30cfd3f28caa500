namespace Quillo.Engine;

/// <summary>How a key runs on to the next one.</summary>
public enum Interpolation
{
    /// <summary>Slow out of the key and slow into the next.</summary>
    InOut,

    /// <summary>Fast out of the key, settling into the next: for a reaction's snap.</summary>
    Out,

    /// <summary>Slow out, arriving fast: for a fall or a swing.</summary>
    In,

    /// <summary>A Catmull-Rom curve through this key's neighbours, for motion that flows through its keys.</summary>
    Cubic,

    Linear,

    /// <summary>Holds the value until the next key.</summary>
    Step,
}

/// <summary>A value at a time, in seconds from the clip's start.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Interpolation Ease = Interpolation.InOut);

/// <summary>Keys in time order; before the first and after the last the value holds.</summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(IEnumerable<Keyframe> keys)
    {
        _keys = [.. keys.OrderBy(k => k.Time)];
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public Vector3 Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int next = 1;
        while (keys[next].Time < time) next++;
        ref readonly var from = ref keys[next - 1];
        ref readonly var to = ref keys[next];
        float span = to.Time - from.Time;
        float t = span > 1e-6f ? (time - from.Time) / span : 1;
        switch (from.Ease)
        {
            case Interpolation.Step:
                return from.Value;
            case Interpolation.Linear:
                return Vector3.Lerp(from.Value, to.Value, t);
            case Interpolation.Out:
                return Vector3.Lerp(from.Value, to.Value, 1 - (1 - t) * (1 - t) * (1 - t));
            case Interpolation.In:
                return Vector3.Lerp(from.Value, to.Value, t * t * t);
            case Interpolation.Cubic:
                {
                    var before = next >= 2 ? keys[next - 2].Value : 2 * from.Value - to.Value;
                    var after = next + 1 < keys.Length ? keys[next + 1].Value : 2 * to.Value - from.Value;
                    return CatmullRom(before, from.Value, to.Value, after, t);
                }
            default:
                return Vector3.Lerp(from.Value, to.Value, t * t * (3 - 2 * t));
        }
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}

/// <summary>
/// One bone's motion, as offsets from its bind pose: a turn in degrees (about z, then x, then y, in the bone's own frame) and a move
/// in the parent's units.
/// </summary>
public sealed class BoneTrack(string bone)
{
    public string Bone { get; } = bone;

    public Curve? Rotation { get; set; }

    public Curve? Translation { get; set; }
}

/// <summary>Something a clip tells its listeners at a time, such as a footstep.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>From this time on, until the next such key, the face shows this expression.</summary>
public readonly record struct ExpressionKey(float Time, string Expression);

/// <summary>Keyed motion of a skeleton's bones, with events and expressions on the same timeline. Times are seconds.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<BoneTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];
    private readonly List<ExpressionKey> _expressions = [];
    private Skeleton? _boundTo;
    private int[] _trackBones = [];

    public string Name { get; } = name;

    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts some time.");

    public bool Loop { get; } = loop;

    /// <summary>Where a looping clip starts again, in seconds: what comes before plays once, as a lead-in.</summary>
    public float LoopFrom { get; init; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    public IReadOnlyList<ClipEvent> Events => _events;

    public IReadOnlyList<ExpressionKey> Expressions => _expressions;

    /// <summary>The bone's track, added when it has none yet.</summary>
    public BoneTrack Track(string bone)
    {
        foreach (var track in _tracks)
            if (track.Bone == bone) return track;
        var added = new BoneTrack(bone);
        _tracks.Add(added);
        _boundTo = null;
        return added;
    }

    public AnimationClip Event(float time, string name)
    {
        _events.Add(new ClipEvent(time, name));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public AnimationClip Expression(float time, string expression)
    {
        _expressions.Add(new ExpressionKey(time, expression));
        _expressions.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>A time on the clip's timeline: a looping clip goes round from <see cref="LoopFrom"/>, another holds at its ends.</summary>
    public float Wrap(float time)
    {
        if (!Loop || time < Length) return Math.Clamp(time, 0, Length);
        float from = Math.Clamp(LoopFrom, 0, Length * 0.999f);
        return from + Maths.Repeat(time - from, Length - from);
    }

    /// <returns>Null when the clip sets no expression by then.</returns>
    public string? ExpressionAt(float time)
    {
        string? expression = null;
        foreach (var key in _expressions)
        {
            if (key.Time > time) break;
            expression = key.Expression;
        }
        return expression;
    }

    /// <summary>
    /// The whole pose at a time: bind pose where the clip has no track. A looping clip wraps its time; another holds its last pose.
    /// Tracks of bones that the skeleton lacks are skipped.
    /// </summary>
    public void Sample(Skeleton skeleton, float time, Span<Vector3> positions, Span<Quaternion> rotations)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (!ReferenceEquals(_boundTo, skeleton)) Bind(skeleton);
        time = Wrap(time);
        var bones = skeleton.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            positions[i] = bones[i].Position;
            rotations[i] = bones[i].Rotation;
        }
        for (int t = 0; t < _tracks.Count; t++)
        {
            int bone = _trackBones[t];
            if (bone < 0) continue;
            var track = _tracks[t];
            if (track.Translation is { } move) positions[bone] += move.Evaluate(time);
            if (track.Rotation is { } turn) rotations[bone] = Quaternion.Normalize(Quaternion.Concatenate(Maths.Euler(turn.Evaluate(time)), rotations[bone]));
        }
    }

    private void Bind(Skeleton skeleton)
    {
        _trackBones = new int[_tracks.Count];
        for (int t = 0; t < _tracks.Count; t++) _trackBones[t] = skeleton.IndexOf(_tracks[t].Bone);
        _boundTo = skeleton;
    }
}
