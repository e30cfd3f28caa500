namespace Quillo.Game.MiniGames.Breakout;

/// <summary>
/// The paddle: dragged along x under the pointer (the launch tap does not move it; every later press does), or slid by the arrow
/// keys; where a ball meets it steers the ball, further out sending it more to that side.
/// </summary>
public sealed class Paddle : Component, ICollisionHandler
{
    /// <summary>Units a second that an arrow key slides it.</summary>
    public const float KeySpeed = 36;

    /// <summary>The most a hit at the very end turns the ball from straight up, in degrees.</summary>
    public const float MaxSteer = 60;

    public float freedom { get; set; } = 19.25f;
    public bool isFirstTap { get; private set; } = true;

    protected override void Update()
    {
        var at = Transform.Position;
        if (Input.GetMouseButton(0) && !isFirstTap && Camera.Main is { } camera && Ball.PlaneUnderPointer(camera, at.Y) is { } hit) at = hit;
        float keys = (Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0);
        at.X += keys * KeySpeed * Time.DeltaTime;
        at.X = Math.Clamp(at.X, -freedom, freedom);
        at.Z = Transform.Position.Z;
        Transform.Position = at;
        if (Input.GetMouseButtonUp(0)) isFirstTap = false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.GetComponent<RigidBody>() is not { } body || collision.Other.GetComponent<Ball>() is null) return;
        var (min, max) = GetComponent<Collider>()!.WorldBounds;
        body.Velocity = Steer(body.Velocity, collision.Other.Transform.Position.X, (min.X + max.X) / 2, (max.X - min.X) / 2);
    }

    /// <summary>The ball's new velocity: up the field, turned by where along the paddle it landed, at the same speed.</summary>
    public static Vector3 Steer(Vector3 velocity, float ballX, float paddleX, float halfWidth)
    {
        float along = Math.Clamp((ballX - paddleX) / Math.Max(halfWidth, 0.01f), -1, 1);
        float angle = along * MaxSteer * MathF.PI / 180;
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        return new Vector3(MathF.Sin(angle) * speed, velocity.Y, MathF.Cos(angle) * speed);
    }
}
