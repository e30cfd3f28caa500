namespace Quillo.Game.MiniGames.Breakout;

/// <summary>
/// A ball on its plane body: launched toward the pointer, kept between its least and greatest speed, and never let run almost
/// sideways for ever. The trigger named "Bottom" takes it.
/// </summary>
public sealed class Ball : Component, ITriggerHandler
{
    private static readonly List<Ball> s_live = [];

    public float MinimumSpeed { get; set; } = 25;
    public float MaximumSpeed { get; set; } = 30;
    public float MinimumVerticalMovement { get; set; } = 0.1f;
    public bool hasBeenLaunched { get; private set; }

    /// <summary>Balls in the scene that are not destroyed.</summary>
    public static int LiveCount => s_live.Count;

    private RigidBody? Body => GetComponent<RigidBody>();

    protected override void Awake() => s_live.Add(this);

    protected override void OnDestroy() => s_live.Remove(this);

    /// <summary>Toward the point on the ball's plane under the pointer, or a random way up the field when there is none.</summary>
    public void Launch()
    {
        Vector3 direction;
        if (Camera.Main is { } camera && PlaneUnderPointer(camera, Transform.Position.Y) is { } hit)
            direction = new Vector3(hit.X - Transform.Position.X, 0, hit.Z - Transform.Position.Z);
        else direction = new Vector3(Dice.Range(-1f, 1f), 0, Dice.Range(0f, 1f));
        Launch(direction);
    }

    /// <summary>Launches along a given direction in the plane; always toward the bricks.</summary>
    public void Launch(Vector3 direction)
    {
        var d = direction.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        if (Body is { } body) body.Velocity = new Vector3(d.X * MinimumSpeed, d.Y * MinimumSpeed, MathF.Abs(d.Z * MinimumSpeed));
        hasBeenLaunched = true;
    }

    protected override void Update()
    {
        if (!hasBeenLaunched || Body is not { } body) return;
        body.Velocity = Steady(body.Velocity, MinimumSpeed, MaximumSpeed, MinimumVerticalMovement);
    }

    /// <summary>
    /// A velocity turned off a nearly sideways run (to ±0.9 across and ±<paramref name="minimumZ"/> along) and brought into the speed
    /// range, its direction otherwise kept.
    /// </summary>
    public static Vector3 Steady(Vector3 velocity, float minimum, float maximum, float minimumZ)
    {
        float s = velocity.Length();
        var d = s <= 0.00001f ? Vector3.Zero : velocity / s;
        if (d.Z > -minimumZ && d.Z < minimumZ)
        {
            d.Z = d.Z < 0 ? -minimumZ : minimumZ;
            d.X = d.X < 0 ? -0.9f : 0.9f;
            velocity = s * d;
        }
        if (s < minimum || s > maximum) velocity = d * Math.Clamp(s, minimum, maximum);
        return velocity;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == "Bottom") Node.Destroy(Node);
    }

    /// <summary>Where a ray from the camera through the pointer meets the horizontal plane at a height, when it does so ahead.</summary>
    public static Vector3? PlaneUnderPointer(Camera camera, float height)
    {
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (MathF.Abs(ray.Direction.Y) < 1e-6f) return null;
        float t = (height - ray.Origin.Y) / ray.Direction.Y;
        return t > 0 ? ray.Origin + ray.Direction * t : null;
    }
}
