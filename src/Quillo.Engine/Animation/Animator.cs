namespace Quillo.Engine;

/// <summary>
/// Plays clips on a skeleton: one at a time, cross-faded, with a queue. Each frame's animation step poses the bone nodes under its
/// node (found by bone name) and writes the skin matrices that its skinned renderers share. The pose of a clip that has ended holds
/// until another starts.
/// </summary>
public sealed class Animator : Component
{
    private static readonly List<Animator> s_running = [];
    private static bool s_stepAdded;

    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> _renderers = [];
    private readonly Queue<(string Name, float Fade)> _queue = new();
    private readonly List<Spring> _springs = [];
    private Skeleton? _skeleton;
    private Vector3[] _clipPositions = [], _fromPositions = [], _positions = [];
    private Quaternion[] _clipRotations = [], _fromRotations = [], _rotations = [];
    private Matrix4x4[] _model = [];
    private Transform?[] _nodes = [];
    private int[] _springOf = [];
    private float _fade, _fadeLength;
    private bool _ended = true, _posed;

    public Skeleton? Skeleton
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            int count = value?.Count ?? 0;
            _clipPositions = new Vector3[count];
            _fromPositions = new Vector3[count];
            _positions = new Vector3[count];
            _clipRotations = new Quaternion[count];
            _fromRotations = new Quaternion[count];
            _rotations = new Quaternion[count];
            _model = new Matrix4x4[count];
            _springOf = new int[count];
            SkinMatrices = new Matrix4x4[count];
            for (int i = 0; i < count; i++)
            {
                _positions[i] = value!.Bones[i].Position;
                _rotations[i] = value.Bones[i].Rotation;
                SkinMatrices[i] = Matrix4x4.Identity;
            }
            RebuildSprings();
            _posed = false;
            if (Node is not null) Rebind();
        }
    }

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    /// <summary>Multiplies the passing of clip time; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1;

    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into <see cref="Current"/>, wrapped for a looping clip.</summary>
    public float Time { get; private set; }

    /// <summary>How much of the pose is the current clip's, 0 to 1: below 1 while a cross-fade runs.</summary>
    public float Weight => _fadeLength > 0 ? Maths.SmoothStep(0, 1, _fade / _fadeLength) : 1;

    /// <summary>The current clip's expression by now; null for none.</summary>
    public string? Expression { get; private set; }

    /// <summary>Bind pose to pose, one a bone, in the space of this node: shared by every skinned renderer bound here.</summary>
    public Matrix4x4[] SkinMatrices { get; private set; } = [];

    /// <summary>A clip that does not loop came to its end, by its name; a clip that is replaced before it ends does not count.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>A clip's event was passed: the clip's name, then the event's.</summary>
    public event Action<string, string>? EventReached;

    public void Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    /// <summary>Any clip plays (null), or the named one: the current clip until a clip that does not loop has ended.</summary>
    public bool IsPlaying(string? name = null) => Current is not null && !_ended && (name is null || Current.Name == name);

    /// <summary>Starts a clip at once, with no fade; clears the queue.</summary>
    /// <returns>False, and nothing changes, when there is no clip by that name.</returns>
    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>Starts a clip from its beginning, or <paramref name="from"/> seconds into it, fading from the pose of this moment; clears the queue.</summary>
    /// <returns>False, and nothing changes, when there is no clip by that name.</returns>
    public bool CrossFade(string name, float seconds, float from = 0)
    {
        if (!_clips.TryGetValue(name, out var clip)) return false;
        _queue.Clear();
        Start(clip, seconds, Math.Clamp(from, 0, clip.Length));
        return true;
    }

    /// <summary>Plays the clip once the clips before it in the queue, and the current one, have ended; at once when nothing plays.</summary>
    /// <returns>False when there is no clip by that name.</returns>
    public bool PlayQueued(string name, float fade = 0.15f)
    {
        if (!_clips.ContainsKey(name)) return false;
        if (!IsPlaying() && _queue.Count == 0) Start(_clips[name], fade);
        else _queue.Enqueue((name, fade));
        return true;
    }

    /// <summary>Ends every clip and the queue; the pose holds.</summary>
    public void Stop()
    {
        _queue.Clear();
        _ended = true;
    }

    /// <summary>Gives the skin matrices to a renderer of a mesh built on this skeleton.</summary>
    public void Bind(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Bones = SkinMatrices;
        if (!_renderers.Contains(renderer)) _renderers.Add(renderer);
    }

    /// <summary>Finds the bone nodes and the skinned renderers under this node again, as after an outfit has been swapped.</summary>
    public void Rebind()
    {
        if (_skeleton is null) return;
        _nodes = new Transform?[_skeleton.Count];
        foreach (var node in Node.SelfAndDescendants())
        {
            int bone = _skeleton.IndexOf(node.Name);
            if (bone >= 0 && _nodes[bone] is null) _nodes[bone] = node.Transform;
        }
        _renderers.Clear();
        foreach (var renderer in Node.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
            if (renderer.Mesh?.Skin is not null) Bind(renderer);
    }

    /// <summary>
    /// Lets a bone trail behind the motion of its parent, as a hair tail does: its tip, <paramref name="tip"/> from its origin in its
    /// own frame, is a weight on a spring.
    /// </summary>
    /// <param name="stiffness">Per second squared: how hard the tip is pulled back to where the pose puts it.</param>
    /// <param name="damping">Per second: how fast its swinging dies away.</param>
    /// <param name="maxDegrees">How far it may swing from the pose.</param>
    public void AddSpring(string bone, Vector3 tip, float stiffness = 120, float damping = 9, float maxDegrees = 35)
    {
        _springs.Add(new Spring(bone, tip, stiffness, damping, maxDegrees));
        RebuildSprings();
    }

    /// <summary>Moves clip time on and poses the skeleton; the animation step calls it with the frame's time.</summary>
    public void Advance(float seconds)
    {
        if (_skeleton is null) return;
        if (BindingLost()) Rebind();
        float step = seconds * Speed;
        if (Current is not null && !_ended)
        {
            float before = Time;
            Time += step;
            FireEvents(before, Time);
            if (Current.Loop) Time = Current.Wrap(Time);
            else if (Time >= Current.Length)
            {
                Time = Current.Length;
                _ended = true;
                ClipEnded?.Invoke(Current.Name);
                // A handler may have started another clip.
                if (_ended && _queue.TryDequeue(out var next)) Start(_clips[next.Name], next.Fade);
            }
        }
        _fade = Math.Min(_fade + step, _fadeLength);
        Pose(seconds);
    }

    protected override void Awake()
    {
        if (!s_stepAdded)
        {
            s_stepAdded = true;
            Runtime.AddAnimationStep(StepAll);
        }
    }

    protected override void OnEnable()
    {
        Rebind();
        s_running.Add(this);
    }

    protected override void OnDisable() => s_running.Remove(this);

    private static void StepAll()
    {
        float seconds = Engine.Time.DeltaTime;
        for (int i = 0; i < s_running.Count; i++) s_running[i].Advance(seconds);
    }

    private void Start(AnimationClip clip, float fade, float from = 0)
    {
        // Fade from the pose as it stands, which also covers a fade begun while another runs.
        Array.Copy(_positions, _fromPositions, _positions.Length);
        Array.Copy(_rotations, _fromRotations, _rotations.Length);
        _fadeLength = _posed ? Math.Max(fade, 0) : 0;
        _fade = 0;
        Current = clip;
        Time = from;
        _ended = false;
        FireEvents(from - 1e-6f, from);
    }

    private void FireEvents(float from, float to)
    {
        if (Current is null || EventReached is null) return;
        var events = Current.Events;
        float length = Current.Length;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            bool passed = at > from && at <= to;
            // A loop that wrapped in this step passes the events at its start again.
            float lap = length - Math.Clamp(Current.LoopFrom, 0, length * 0.999f);
            if (!passed && Current.Loop && to >= length) passed = at >= Current.LoopFrom && at + lap > from && at + lap <= to;
            if (passed) EventReached(Current.Name, events[i].Name);
        }
    }

    private void Pose(float seconds)
    {
        var skeleton = _skeleton!;
        int count = skeleton.Count;
        if (Current is not null)
        {
            Current.Sample(skeleton, Time, _clipPositions, _clipRotations);
            float weight = Weight;
            for (int i = 0; i < count; i++)
            {
                _positions[i] = weight >= 1 ? _clipPositions[i] : Vector3.Lerp(_fromPositions[i], _clipPositions[i], weight);
                _rotations[i] = weight >= 1 ? _clipRotations[i] : Quaternion.Slerp(_fromRotations[i], _clipRotations[i], weight);
            }
            Expression = Current.ExpressionAt(Time);
        }
        _posed = true;

        var world = Transform.LocalToWorld;
        Matrix4x4.Invert(world, out var toModel);
        for (int i = 0; i < count; i++)
        {
            int parent = skeleton.Bones[i].Parent;
            var local = Skeleton.Local(_positions[i], _rotations[i]);
            _model[i] = parent < 0 ? local : local * _model[parent];
            if (_springOf[i] >= 0) Swing(_springs[_springOf[i]], i, world, toModel, seconds);
            SkinMatrices[i] = skeleton.InverseBind(i) * _model[i];
            if (i < _nodes.Length && _nodes[i] is { } node)
            {
                node.LocalPosition = _positions[i];
                node.LocalRotation = _rotations[i];
            }
        }
    }

    // Moves the tip's weight toward where the pose puts it, then turns the bone, about its origin, toward the weight.
    private void Swing(Spring spring, int bone, Matrix4x4 world, Matrix4x4 toModel, float seconds)
    {
        var origin = _model[bone].Translation;
        var posedTip = Vector3.Transform(spring.Tip, _model[bone]);
        var target = Vector3.Transform(posedTip, world);
        if (!spring.Started || seconds <= 0 || seconds > 0.25f)
        {
            spring.Position = target;
            spring.Velocity = Vector3.Zero;
            spring.Started = true;
            return;
        }
        var pull = (target - spring.Position) * spring.Stiffness - spring.Velocity * spring.Damping;
        spring.Velocity += pull * seconds;
        spring.Position += spring.Velocity * seconds;

        var from = posedTip - origin;
        var to = Vector3.Transform(spring.Position, toModel) - origin;
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f) return;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var axis = Vector3.Cross(from, to);
        float sin = axis.Length();
        if (sin < 1e-5f) return;
        float angle = Math.Min(MathF.Atan2(sin, Vector3.Dot(from, to)), spring.MaxDegrees * Maths.ToRadians);
        var turn = Matrix4x4.CreateTranslation(-origin) * Matrix4x4.CreateFromAxisAngle(axis / sin, angle) * Matrix4x4.CreateTranslation(origin);
        _model[bone] *= turn;
    }

    // An outfit swap destroys the bone nodes and renderers bound here and brings new ones with the same names.
    private bool BindingLost()
    {
        foreach (var node in _nodes)
            if (node is not null && node.Node.IsDestroyed) return true;
        foreach (var renderer in _renderers)
            if (renderer.IsDestroyed) return true;
        return false;
    }

    private void RebuildSprings()
    {
        Array.Fill(_springOf, -1);
        if (_skeleton is null) return;
        for (int s = 0; s < _springs.Count; s++)
        {
            int bone = _skeleton.IndexOf(_springs[s].Bone);
            if (bone >= 0) _springOf[bone] = s;
        }
    }

    private sealed class Spring(string bone, Vector3 tip, float stiffness, float damping, float maxDegrees)
    {
        public string Bone { get; } = bone;
        public Vector3 Tip { get; } = tip;
        public float Stiffness { get; } = stiffness;
        public float Damping { get; } = damping;
        public float MaxDegrees { get; } = maxDegrees;
        public bool Started { get; set; }
        public Vector3 Position { get; set; }
        public Vector3 Velocity { get; set; }
    }
}
