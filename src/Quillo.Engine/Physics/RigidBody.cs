namespace Quillo.Engine;

/// <summary>What a body met: the other node, where and facing which way, and how fast the two closed on each other.</summary>
public readonly record struct Collision(Node Other, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

/// <summary>Components on either node of a contact between a body and a solid collider hear of its start and its end.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}

/// <summary>Components on a body's node hear when it first overlaps a trigger, or anything at all when the body is a trigger itself.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>
/// A round body that moves in the horizontal plane, at its own height, and bounces off the solid colliders it meets. Each physics step
/// sweeps its path, so that no speed carries it through a thin wall between two frames. Bodies pass through one another.
/// </summary>
public sealed class RigidBody : Component
{
    private static readonly List<RigidBody> s_running = [];
    private static readonly List<RigidBody> s_stepping = [];
    private static bool s_stepAdded;

    // The colliders touched in the last step, and those touched in this one; a contact is one run of steps that touch.
    private HashSet<Collider> _touching = [], _touched = [];
    private HashSet<Collider> _inside = [], _entered = [];
    private readonly List<(Collider Collider, Collision Hit)> _exits = [];
    private readonly Dictionary<Collider, Collision> _lastHit = [];
    private readonly List<(Collider Collider, float T)> _triggers = [];

    /// <summary>Units a second, in the plane (the y part is kept but not used for moving).</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The body's radius in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>1 keeps all the speed in a bounce, 0 stops the part toward the wall.</summary>
    public float Bounciness { get; set; } = 1;

    /// <summary>
    /// Carried by scripts rather than moved by its velocity. The girl's parts hand this flag to each other; nothing in the home falls or
    /// pushes.
    /// </summary>
    public bool IsKinematic { get; set; }

    /// <summary>A trigger body bounces off nothing; it only hears of what it overlaps.</summary>
    public bool IsTrigger { get; set; }

    internal static IReadOnlyList<RigidBody> AllRunning => s_running;

    protected override void Awake()
    {
        if (s_stepAdded) return;
        s_stepAdded = true;
        Runtime.AddPhysicsStep(StepAll);
    }

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable()
    {
        s_running.Remove(this);
        _touching.Clear();
        _inside.Clear();
        _lastHit.Clear();
    }

    /// <summary>Moves every body by one frame of scaled time.</summary>
    public static void StepAll()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        // A copy, since a contact can bring a new body in; kept, so that a frame allocates nothing.
        s_stepping.Clear();
        s_stepping.AddRange(s_running);
        foreach (var body in s_stepping)
            if (body.IsActiveAndEnabled && !body.IsKinematic && (body.Velocity != default || body._touching.Count > 0)) body.Step(dt);
    }

    /// <summary>Moves by <paramref name="seconds"/>, bouncing off what is in the way, and then tells both sides what began and ended.</summary>
    public void Step(float seconds)
    {
        _touched.Clear();
        _entered.Clear();
        var position = Transform.Position;
        float left = seconds;
        // A ball wedged in a corner meets a wall or two a step; a few bounces are all one step can hold.
        for (int bounce = 0; bounce < 6 && left > 0; bounce++)
        {
            var move = Flat(Velocity) * left;
            var path = move.Length();
            if (path < 1e-7f) break;
            Collider? first = null;
            float firstT = 1;
            Vector3 normal = default;
            foreach (var collider in Collider.AllEnabled)
            {
                if (!Blocks(collider)) continue;
                var (min, max) = Flat(collider);
                var grownMin = min - new Vector3(Radius, 0, Radius);
                var grownMax = max + new Vector3(Radius, 0, Radius);
                bool swept = Sweep(position, move, grownMin, grownMax, out float t, out var n);
                if (IsTrigger || collider.IsTrigger)
                {
                    if (Inside(position, grownMin, grownMax)) _triggers.Add((collider, 0));
                    else if (swept) _triggers.Add((collider, t));
                    continue;
                }
                if (!swept) continue;
                if (t < firstT || first is null)
                {
                    first = collider;
                    firstT = t;
                    normal = n;
                }
            }
            foreach (var (trigger, t) in _triggers)
                if (first is null || t <= firstT) _entered.Add(trigger);
            _triggers.Clear();
            if (first is null)
            {
                position += move;
                break;
            }
            position += move * firstT;
            // A hair off the wall, so that the next sweep starts outside it.
            position += normal * 1e-4f;
            var velocity = Velocity;
            float into = Vector3.Dot(Flat(velocity), normal);
            var other = first.Node.GetComponent<RigidBody>();
            var relative = velocity - (other?.Velocity ?? Vector3.Zero);
            if (into < 0) Velocity = velocity - (1 + Bounciness) * into * normal;
            left *= 1 - firstT;
            var hit = new Collision(first.Node, first, position - normal * Radius, normal, relative);
            _lastHit[first] = hit;
            if (_touched.Add(first) && !_touching.Contains(first)) Tell(first, hit, enter: true);
        }
        Transform.Position = position;
        foreach (var collider in _entered)
            if (!_inside.Contains(collider)) TellTrigger(collider);
        (_inside, _entered) = (_entered, _inside);
        EndContacts();
    }

    private void EndContacts()
    {
        _exits.Clear();
        foreach (var collider in _touching)
            if (!_touched.Contains(collider) && _lastHit.TryGetValue(collider, out var hit)) _exits.Add((collider, hit));
        (_touching, _touched) = (_touched, _touching);
        foreach (var (collider, hit) in _exits)
        {
            _lastHit.Remove(collider);
            Tell(collider, hit, enter: false);
        }
    }

    private bool Blocks(Collider collider) =>
        collider.Node != Node && !collider.IsDestroyed && collider.Node.GetComponent<RigidBody>() is null;

    private void Tell(Collider collider, Collision hit, bool enter)
    {
        var mine = hit with { Other = collider.Node, Collider = collider };
        var theirs = hit with { Other = Node, Normal = -hit.Normal, RelativeVelocity = -hit.RelativeVelocity };
        TellCollision(Node, mine, enter);
        if (collider.IsDestroyed) return;
        TellCollision(collider.Node, theirs, enter);
    }

    private static void TellCollision(Node node, Collision hit, bool enter)
    {
        var handlers = Handlers<ICollisionHandler>(node);
        foreach (var handler in handlers)
            Runtime.Guard((Component)handler, (handler, hit, enter), static s =>
            {
                if (s.enter) s.handler.OnCollisionEnter(s.hit);
                else s.handler.OnCollisionExit(s.hit);
            });
        Return(handlers);
    }

    private void TellTrigger(Collider collider)
    {
        var handlers = Handlers<ITriggerHandler>(Node);
        foreach (var handler in handlers)
            Runtime.Guard((Component)handler, (handler, collider), static s => s.handler.OnTriggerEnter(s.collider));
        Return(handlers);
    }

    // Handler lists are lent and given back, since contacts come every frame; a handler's own contact can borrow another.
    private static class Lent<T>
    {
        public static readonly Stack<List<T>> Lists = new();
    }

    private static List<T> Handlers<T>(Node node) where T : class
    {
        var list = Lent<T>.Lists.TryPop(out var kept) ? kept : [];
        foreach (var component in node.Components)
            if (component is T handler && component.IsActiveAndEnabled) list.Add(handler);
        return list;
    }

    private static void Return<T>(List<T> list)
    {
        list.Clear();
        if (Lent<T>.Lists.Count < 8) Lent<T>.Lists.Push(list);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    // The collider's box in the world, flattened onto the plane.
    private static (Vector3 Min, Vector3 Max) Flat(Collider collider)
    {
        var (min, max) = collider.WorldBounds;
        return (new Vector3(min.X, 0, min.Z), new Vector3(max.X, 0, max.Z));
    }

    private static bool Inside(Vector3 point, Vector3 min, Vector3 max) => point.X > min.X && point.X < max.X && point.Z > min.Z && point.Z < max.Z;

    /// <summary>
    /// Where, as a share of <paramref name="move"/>, a point starting at <paramref name="from"/> first enters the box, with the face's
    /// outward normal; a point that starts inside is met at once on the face it is nearest, when it is heading further in.
    /// </summary>
    internal static bool Sweep(Vector3 from, Vector3 move, Vector3 min, Vector3 max, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        bool insideX = from.X > min.X && from.X < max.X, insideZ = from.Z > min.Z && from.Z < max.Z;
        if (insideX && insideZ)
        {
            // The nearest face, first of equals in the order −x, +x, −z, +z; a body resting inside a trigger meets this every step.
            float toLeft = from.X - min.X, toRight = max.X - from.X, toBack = from.Z - min.Z, toFront = max.Z - from.Z;
            float least = MathF.Min(MathF.Min(toLeft, toRight), MathF.Min(toBack, toFront));
            normal = least == toLeft ? -Vector3.UnitX : least == toRight ? Vector3.UnitX : least == toBack ? -Vector3.UnitZ : Vector3.UnitZ;
            return Vector3.Dot(move, normal) < 0;
        }
        float near = 0, far = 1;
        for (int axis = 0; axis < 3; axis += 2)
        {
            float o = from[axis], d = move[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o <= lo || o >= hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            float sign = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            if (t1 >= near)
            {
                near = t1;
                normal = axis == 0 ? new Vector3(sign, 0, 0) : new Vector3(0, 0, sign);
            }
            far = Math.Min(far, t2);
            if (near > far) return false;
        }
        if (normal == default) return false;
        t = near;
        return true;
    }
}
