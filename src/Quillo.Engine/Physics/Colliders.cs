/*
 * Finds what a ray hits among the enabled box and sphere shapes. Colliders enter a shared static
 * list when enabled and leave it when disabled, and Physics.Raycast walks that list for the
 * nearest hit. For each one, Collider.Raycast moves the ray into the node's space, lets the
 * shape's HitLocal solve it there, and brings the result back to the world. Distances are compared
 * in world units, so nodes of different scale can be ranked against each other.
 */
namespace Quillo.Engine;

/// <summary>
/// Point, Normal and Distance are all in world space, with Distance measured from the ray's origin.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>A shape that rays hit, on its node's layer. Shapes are in the node's own space and follow its transform, scale included.</summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> s_enabled = [];

    // The list itself, not an interface: a loop over it every frame then allocates no enumerator.
    internal static List<Collider> AllEnabled => s_enabled;

    /// <summary>Reports overlaps instead of blocking; rays still hit it unless told not to.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Casts in the node's own space, where the shape is simple; returns the distance along the local ray.</summary>
    protected abstract bool HitLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        // HitLocal relies on a direction of length 1, which scale undoes. For a sphere of radius
        // 0.5 on a node scaled by 2, a ray from 10 units away starts 5 away locally and hits at
        // 4.5; the point taken back to the world gives a distance of 9. A direction squashed to
        // almost nothing can't be normalised and counts as a miss.
        float stretch = direction.Length();
        if (stretch < 1e-8f) return false;
        direction /= stretch;
        if (!HitLocal(origin, direction, out float local, out var normal)) return false;
        var point = Vector3.Transform(origin + direction * local, Transform.LocalToWorld);
        float distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance) return false;
        // Normals need the inverse transpose of LocalToWorld to stay perpendicular to the surface
        // under uneven scale.
        var worldNormal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal));
        // A ray that starts at a sphere's exact centre has a NaN normal, which fails this test and
        // becomes straight up.
        hit = new RaycastHit(this, point, worldNormal.LengthSquared() > 0 ? Vector3.Normalize(worldNormal) : Vector3.UnitY, distance);
        return true;
    }

    /// <summary>True when a world point lies inside the shape.</summary>
    public abstract bool Contains(Vector3 world);

    /// <summary>The box in the world that holds the shape.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var (min, max) = LocalBounds;
            var world = Transform.LocalToWorld;
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                // The bits of i choose the corner: 5 is max X, min Y, max Z. All eight are needed,
                // since rotation can make any of them the outermost.
                var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), world);
                lo = Vector3.Min(lo, corner);
                hi = Vector3.Max(hi, corner);
            }
            return (lo, hi);
        }
    }

    protected abstract (Vector3 Min, Vector3 Max) LocalBounds { get; }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}

public sealed class BoxCollider : Collider
{
    public BoxCollider() { }

    public BoxCollider(Vector3 size, Vector3 center = default)
    {
        Size = size;
        Center = center;
    }

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override (Vector3 Min, Vector3 Max) LocalBounds => (Center - Size / 2, Center + Size / 2);

    /// <summary>
    /// Narrows the stretch of ray between near and far by one pair of faces at a time, and misses
    /// once it is empty. For a unit box at the origin and a ray from (0, 0, -2) along z, x and y
    /// pass as parallel, and z gives 1.5 to 2.5: distance 1.5, normal -z.
    /// </summary>
    protected override bool HitLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        normal = default;
        distance = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            // Parallel to these faces, the ray is either between them all the way or never, and
            // dividing by d would be useless.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            float sign = -1;
            // Running toward lower values, the ray enters by the high face, so the normal points
            // up the axis.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            if (t1 > near)
            {
                near = t1;
                normal = default;
                normal[axis] = sign;
            }
            far = Math.Min(far, t2);
            if (near > far) return false;
        }
        if (far < 0) return false;
        // From inside, near is negative and the hit is at the origin itself, with the normal of
        // the face behind it.
        distance = Math.Max(near, 0);
        return true;
    }

    public override bool Contains(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world) - Center;
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2 && MathF.Abs(local.Z) <= Size.Z / 2;
    }
}

public sealed class SphereCollider : Collider
{
    public SphereCollider() { }

    public SphereCollider(float radius, Vector3 center = default)
    {
        Radius = radius;
        Center = center;
    }

    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    protected override (Vector3 Min, Vector3 Max) LocalBounds => (Center - new Vector3(Radius), Center + new Vector3(Radius));

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a direction of length 1. A negative disc means
    /// that the line misses; two negative roots mean that the sphere lies behind.
    /// </summary>
    protected override bool HitLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var offset = origin - Center;
        float b = Vector3.Dot(offset, direction);
        float c = offset.LengthSquared() - Radius * Radius;
        float disc = b * b - c;
        normal = default;
        distance = 0;
        if (disc < 0) return false;
        float root = MathF.Sqrt(disc);
        float t = -b - root;
        if (t < 0) t = -b + root;
        if (t < 0) return false;
        // c is at most 0 when the ray starts inside or on the sphere, which counts as a hit at
        // once, as with the box.
        distance = c <= 0 ? 0 : t;
        normal = Vector3.Normalize(offset + direction * distance);
        return true;
    }

    public override bool Contains(Vector3 world) => Vector3.DistanceSquared(Transform.InverseTransformPoint(world), Center) <= Radius * Radius;
}

public static class Physics
{
    public const float DefaultDistance = 50;

    /// <summary>The nearest hit on the layers in the mask; triggers count unless <paramref name="hitTriggers"/> is false.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = DefaultDistance, int layerMask = Layers.All, bool hitTriggers = true)
    {
        hit = default;
        bool found = false;
        foreach (var collider in Collider.AllEnabled)
        {
            if ((layerMask & (1 << collider.Node.Layer)) == 0 || (!hitTriggers && collider.IsTrigger)) continue;
            // At equal distances the collider enabled first wins.
            if (collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

}
