namespace Quillo.Engine;

/// <summary>
/// A flat floor that agents walk on: a rectangle (x, z) at one height, with rectangular pieces of furniture to walk round. The pieces
/// are grown by the agents' radius, and a path runs from corner to corner of the grown pieces, the shortest that sees its way.
/// </summary>
public sealed class NavSurface : Component
{
    // Corners stand this far off a grown piece, and a path may graze a piece by this much, so that edges do not block themselves.
    private const float Clearance = 2e-3f;

    private static readonly List<NavSurface> s_surfaces = [];

    private readonly List<(Vector2 Min, Vector2 Max)> _obstacles = [];
    private (Vector2 Min, Vector2 Max)[] _grown = [];
    private Vector2[] _corners = [];
    private bool _dirty = true;

    /// <summary>The last surface of the open scenes, the one agents walk on.</summary>
    public static NavSurface? Current => s_surfaces.Count > 0 ? s_surfaces[^1] : null;

    public Vector2 Min { get; set; } = new(-1, -1);
    public Vector2 Max { get; set; } = new(1, 1);
    public float Height { get; set; }

    /// <summary>How far the agents' centres keep off the furniture, in units.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            _agentRadius = value;
            _dirty = true;
        }
    }

    private float _agentRadius = 0.22f;

    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Obstacles => _obstacles;

    public void AddObstacle(Vector2 min, Vector2 max)
    {
        _obstacles.Add((Vector2.Min(min, max), Vector2.Max(min, max)));
        _dirty = true;
    }

    protected override void Awake() => s_surfaces.Add(this);

    protected override void OnDestroy() => s_surfaces.Remove(this);

    /// <summary>Whether an agent's centre may stand here.</summary>
    public bool IsWalkable(Vector2 point)
    {
        Prepare();
        return InBounds(point, 0) && !_grown.Any(o => Inside(point, o, 0));
    }

    /// <summary>The walkable point nearest to this one: itself when it is walkable.</summary>
    public Vector2 ClosestWalkable(Vector2 point)
    {
        Prepare();
        var p = Vector2.Clamp(point, Min, Max);
        if (IsWalkable(p)) return p;
        // Out of a piece by its nearest side; of the ways out, the nearest that lands on free floor.
        var best = p;
        float bestDistance = float.MaxValue;
        foreach (var o in _grown)
        {
            if (!Inside(p, o, 0)) continue;
            Span<Vector2> exits =
            [
                new(o.Min.X - Clearance, p.Y), new(o.Max.X + Clearance, p.Y), new(p.X, o.Min.Y - Clearance), new(p.X, o.Max.Y + Clearance),
                o.Min - new Vector2(Clearance), o.Max + new Vector2(Clearance), new(o.Min.X - Clearance, o.Max.Y + Clearance), new(o.Max.X + Clearance, o.Min.Y - Clearance),
            ];
            foreach (var exit in exits)
            {
                float distance = Vector2.Distance(exit, point);
                if (distance < bestDistance && IsWalkable(exit))
                {
                    best = exit;
                    bestDistance = distance;
                }
            }
        }
        if (bestDistance < float.MaxValue) return best;
        // Hemmed in: the nearest free corner of all.
        foreach (var corner in _corners)
        {
            float distance = Vector2.Distance(corner, point);
            if (distance < bestDistance)
            {
                best = corner;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// The turning points of the shortest walk from one point to another, the last being the goal (or the walkable point nearest
    /// to it). A start inside a piece (she sits on the sofa) first steps out of it.
    /// </summary>
    /// <returns>Whether there is a way; without one the path is empty.</returns>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        Prepare();
        path.Clear();
        var start = from;
        if (!IsWalkable(start))
        {
            start = ClosestWalkable(start);
            path.Add(start);
        }
        var goal = ClosestWalkable(to);
        if (Sees(start, goal))
        {
            path.Add(goal);
            return true;
        }
        // Dijkstra over the corners, from the start (index n) to the goal (index n + 1).
        int n = _corners.Length;
        var points = new Vector2[n + 2];
        _corners.CopyTo(points, 0);
        points[n] = start;
        points[n + 1] = goal;
        var distance = new float[n + 2];
        var previous = new int[n + 2];
        Array.Fill(distance, float.MaxValue);
        Array.Fill(previous, -1);
        distance[n] = 0;
        var queue = new PriorityQueue<int, float>();
        queue.Enqueue(n, 0);
        while (queue.TryDequeue(out int at, out float reached))
        {
            if (reached > distance[at]) continue;
            if (at == n + 1) break;
            for (int next = 0; next < points.Length; next++)
            {
                if (next == at || next == n) continue;
                float through = reached + Vector2.Distance(points[at], points[next]);
                if (through >= distance[next] || !Sees(points[at], points[next])) continue;
                distance[next] = through;
                previous[next] = at;
                queue.Enqueue(next, through);
            }
        }
        if (previous[n + 1] < 0)
        {
            path.Clear();
            return false;
        }
        int insertAt = path.Count;
        for (int at = n + 1; at != n; at = previous[at]) path.Insert(insertAt, points[at]);
        return true;
    }

    /// <summary>Whether a straight walk between the two points touches no grown piece.</summary>
    public bool Sees(Vector2 a, Vector2 b)
    {
        Prepare();
        foreach (var o in _grown)
            if (SegmentCrosses(a, b, o.Min + new Vector2(Clearance / 2), o.Max - new Vector2(Clearance / 2))) return false;
        return true;
    }

    private void Prepare()
    {
        if (!_dirty) return;
        _dirty = false;
        var grow = new Vector2(AgentRadius);
        _grown = [.. _obstacles.Select(o => (o.Min - grow, o.Max + grow))];
        var corners = new List<Vector2>();
        foreach (var (min, max) in _grown)
        {
            var off = new Vector2(Clearance);
            foreach (var c in (Span<Vector2>)[min - off, new(max.X + Clearance, min.Y - Clearance), max + off, new(min.X - Clearance, max.Y + Clearance)])
                if (InBounds(c, 0) && !_grown.Any(o => Inside(c, o, 0))) corners.Add(c);
        }
        _corners = [.. corners];
    }

    private bool InBounds(Vector2 p, float margin) =>
        p.X >= Min.X + margin && p.X <= Max.X - margin && p.Y >= Min.Y + margin && p.Y <= Max.Y - margin;

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) o, float margin) =>
        p.X > o.Min.X + margin && p.X < o.Max.X - margin && p.Y > o.Min.Y + margin && p.Y < o.Max.Y - margin;

    // Slab test of a segment against an open box.
    private static bool SegmentCrosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var d = b - a;
        float enter = 0, leave = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            float origin = axis == 0 ? a.X : a.Y, delta = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(delta) < 1e-7f)
            {
                if (origin <= lo || origin >= hi) return false;
                continue;
            }
            float t0 = (lo - origin) / delta, t1 = (hi - origin) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter >= leave) return false;
        }
        return true;
    }
}

/// <summary>
/// Walks its node over the scene's <see cref="NavSurface"/> towards a destination, at a walking pace with a gentle start and
/// stop. It moves the position; the rotation is left to whoever drives it unless <see cref="UpdateRotation"/> is on.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector2> _path = [];
    private Vector3 _destination;
    private Vector2 _plannedFor = new(float.NaN);
    private Vector3 _velocity;

    /// <summary>Units a second at full pace.</summary>
    public float Speed { get; set; } = 0.75f;

    /// <summary>Units a second per second.</summary>
    public float Acceleration { get; set; } = 6;

    /// <summary>How near the destination counts as there.</summary>
    public float StoppingDistance { get; set; } = 0.1f;

    public bool IsStopped { get; set; }
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; }

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The velocity it wants this frame: towards the next turning point at full pace; zero when stopped or there.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    public Vector3 Velocity => _velocity;

    /// <summary>The turning points still ahead, the last one being where it stops.</summary>
    public IReadOnlyList<Vector2> Corners => _path;

    public bool HasPath => _path.Count > 0;

    public float RemainingDistance
    {
        get
        {
            if (_path.Count == 0) return 0;
            var at = new Vector2(Transform.Position.X, Transform.Position.Z);
            float sum = 0;
            foreach (var corner in _path)
            {
                sum += Vector2.Distance(at, corner);
                at = corner;
            }
            return sum;
        }
    }

    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        var goal = new Vector2(destination.X, destination.Z);
        if (Vector2.DistanceSquared(goal, _plannedFor) < 1e-4f && _path.Count > 0) return true;
        _plannedFor = goal;
        var surface = NavSurface.Current;
        if (surface is null)
        {
            _path.Clear();
            _path.Add(goal);
            return true;
        }
        return surface.FindPath(new Vector2(Transform.Position.X, Transform.Position.Z), goal, _path);
    }

    /// <summary>Drops the walk, as if it had arrived.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _plannedFor = new Vector2(float.NaN);
    }

    protected override void OnDisable()
    {
        _velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
        ResetPath();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Z);
        // Turning points reached are passed; the last one within half the stopping distance, so that whoever measures the stopping
        // distance from a point a little above the floor sees the agent arrive.
        while (_path.Count > 1 && Vector2.Distance(at, _path[0]) < 0.05f) _path.RemoveAt(0);
        if (_path.Count == 1 && Vector2.Distance(at, _path[0]) <= MathF.Max(StoppingDistance / 2, 0.02f)) _path.Clear();

        var desired = Vector3.Zero;
        if (!IsStopped && _path.Count > 0)
        {
            var towards = _path[0] - at;
            float left = RemainingDistance;
            // Slow down over the last stretch so that she stops rather than overshoots.
            float pace = MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * MathF.Max(left - StoppingDistance * 0.5f, 0)) + 0.05f);
            if (towards.LengthSquared() > 1e-8f)
            {
                var direction = Vector2.Normalize(towards);
                desired = new Vector3(direction.X, 0, direction.Y) * pace;
            }
        }
        DesiredVelocity = desired;
        _velocity = Maths.MoveToward(_velocity, desired, Acceleration * dt);
        if (!UpdatePosition || _velocity.LengthSquared() < 1e-10f) return;
        var step = _velocity * dt;
        // Never step past the next turning point.
        if (_path.Count > 0)
        {
            float toCorner = Vector2.Distance(at, _path[0]);
            if (step.Length() > toCorner) step = Vector3.Normalize(step) * toCorner;
        }
        position += step;
        if (NavSurface.Current is { } surface) position.Y = surface.Height;
        Transform.Position = position;
        if (UpdateRotation && step.LengthSquared() > 1e-10f) Transform.Rotation = Maths.LookRotation(step);
    }
}
