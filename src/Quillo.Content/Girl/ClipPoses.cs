namespace Quillo.Content.Girl;

/// <summary>A key pose: bone turns in degrees from the bind pose, a move of the hips, and how the motion runs on to the next key.</summary>
public sealed class Pose : Dictionary<string, Vector3>
{
    public Pose() : base(StringComparer.Ordinal) { }

    public Pose(Pose basis) : base(basis, StringComparer.Ordinal) => Hips = basis.Hips;

    /// <summary>Moves the hips, and so the whole of her, in model units.</summary>
    public Vector3 Hips { get; set; }

    /// <summary>Sets a left and right pair as mirror images: the values are for her right side.</summary>
    public Pose Both(string bone, float x, float y, float z)
    {
        this[bone + ".R"] = new Vector3(x, y, z);
        this[bone + ".L"] = new Vector3(x, -y, -z);
        return this;
    }

    /// <summary>This pose with more turns laid over it, those given replacing these.</summary>
    public Pose With(Pose more)
    {
        var merged = new Pose(this);
        foreach (var (bone, turn) in more) merged[bone] = turn;
        if (more.Hips != Vector3.Zero) merged.Hips = more.Hips;
        return merged;
    }
}

/// <summary>Writes a clip from key poses: each bone that any pose turns gets a key at every pose, none turned meaning bind pose.</summary>
public sealed class ClipWriter(string name, bool loop = false)
{
    private readonly List<(float Time, Pose Pose, Interpolation Ease)> _keys = [];
    private readonly List<(float Time, string Expression)> _faces = [];
    private readonly List<(string Bone, float Period, float Phase, Vector3 Amount, bool Move)> _waves = [];
    private readonly List<(float Time, string Name)> _events = [];

    public float LoopFrom { get; set; }

    public ClipWriter Key(float time, Pose pose, Interpolation ease = Interpolation.InOut)
    {
        _keys.Add((time, pose, ease));
        return this;
    }

    public ClipWriter Face(float time, string expression)
    {
        _faces.Add((time, expression));
        return this;
    }

    public ClipWriter Event(float time, string name)
    {
        _events.Add((time, name));
        return this;
    }

    /// <summary>
    /// A gentle sine laid over the keys, from <see cref="LoopFrom"/> on: <paramref name="period"/> seconds to a swing. Loops get whole
    /// periods, so they meet themselves.
    /// </summary>
    public ClipWriter Wave(string bone, float period, Vector3 amount, float phase = 0, bool move = false)
    {
        _waves.Add((bone, period, phase, amount, move));
        return this;
    }

    /// <summary>Breathing: the chest rises and the shoulders lift a little, once every <paramref name="period"/> seconds.</summary>
    public ClipWriter Breathe(float period = 3.2f, float depth = 1) =>
        Wave("Chest", period, new Vector3(0, 0.0035f * depth, 0), move: true)
            .Wave("Chest", period, new Vector3(-1.2f * depth, 0, 0))
            .Wave("Neck", period, new Vector3(0.8f * depth, 0, 0), phase: 0.1f);

    public AnimationClip Write()
    {
        if (_keys.Count == 0) throw new InvalidOperationException($"The clip {name} has no keys.");
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        float length = _keys[^1].Time;
        var clip = new AnimationClip(name, length, loop) { LoopFrom = LoopFrom };

        var bones = _keys.SelectMany(k => k.Pose.Keys).Concat(_waves.Select(w => w.Bone)).Distinct().ToList();
        // Key times for waves: the key poses' times and a dozen steps across each period, so that the curve carries the sine.
        foreach (string bone in bones)
        {
            var waves = _waves.Where(w => w.Bone == bone).ToList();
            var times = _keys.Select(k => k.Time).ToList();
            if (waves.Count > 0)
            {
                float step = waves.Min(w => w.Period) / 12;
                for (float t = LoopFrom; t < length; t += step) times.Add(t);
            }
            times = [.. times.Distinct().Order()];
            var turns = new List<Keyframe>();
            var moves = new List<Keyframe>();
            bool turned = _keys.Any(k => k.Pose.ContainsKey(bone)) || waves.Any(w => !w.Move);
            bool moved = waves.Any(w => w.Move);
            foreach (float t in times)
            {
                var (turn, ease) = Sample(bone, t);
                var move = Vector3.Zero;
                foreach (var w in waves)
                {
                    if (t < LoopFrom) continue;
                    float swing = MathF.Sin(MathF.Tau * ((t - LoopFrom) / w.Period + w.Phase));
                    if (w.Move) move += w.Amount * swing;
                    else turn += w.Amount * swing;
                }
                var kind = waves.Count > 0 ? Interpolation.Cubic : ease;
                if (turned) turns.Add(new Keyframe(t, turn, kind));
                if (moved) moves.Add(new Keyframe(t, move, kind));
            }
            var track = clip.Track(bone);
            if (turned) track.Rotation = new Curve(turns);
            if (moved) track.Translation = new Curve(moves);
        }
        if (_keys.Any(k => k.Pose.Hips != Vector3.Zero))
            clip.Track("Hips").Translation = new Curve(_keys.Select(k => new Keyframe(k.Time, k.Pose.Hips, k.Ease)));
        foreach (var (time, expression) in _faces) clip.Expression(time, expression);
        foreach (var (time, eventName) in _events) clip.Event(time, eventName);
        return clip;
    }

    // The keyed turn of a bone at a time, eased as the key before it says.
    private (Vector3 Turn, Interpolation Ease) Sample(string bone, float time)
    {
        Vector3 Of(Pose pose) => pose.TryGetValue(bone, out var turn) ? turn : Vector3.Zero;
        if (time <= _keys[0].Time) return (Of(_keys[0].Pose), _keys[0].Ease);
        for (int i = 1; i < _keys.Count; i++)
        {
            if (time > _keys[i].Time) continue;
            var (t0, p0, e0) = _keys[i - 1];
            var (t1, p1, _) = _keys[i];
            if (time >= t1 - 1e-5f) return (Of(p1), _keys[i].Ease);
            float s = (time - t0) / Math.Max(t1 - t0, 1e-5f);
            s = e0 switch
            {
                Interpolation.Linear => s,
                Interpolation.Step => 0,
                Interpolation.Out => 1 - (1 - s) * (1 - s) * (1 - s),
                Interpolation.In => s * s * s,
                _ => s * s * (3 - 2 * s),
            };
            return (Vector3.Lerp(Of(p0), Of(p1), s), Interpolation.Linear);
        }
        return (Of(_keys[^1].Pose), _keys[^1].Ease);
    }
}
