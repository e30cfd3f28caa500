namespace Quillo.Engine;

/// <summary>
/// One way of holding the camera round its anchor: how far back, at which yaw and pitch (degrees; yaw 0 looks along +z, a positive
/// pitch looks down), and a target yaw and pitch that it turns to at a speed until the target is dropped.
/// </summary>
public sealed class CameraMotor(string name)
{
    public string Name { get; } = name;
    public float Distance { get; set; } = 3.6f;
    public float LocalYaw { get; set; }
    public float LocalPitch { get; set; } = 12;

    /// <summary>The range the yaw keeps to, so that no turn shows the room from outside.</summary>
    public float MinYaw { get; set; } = -180;
    public float MaxYaw { get; set; } = 180;

    public float? TargetYaw { get; private set; }
    public float? TargetPitch { get; private set; }

    /// <summary>Degrees a second towards the target.</summary>
    public float TargetSpeed { get; private set; }

    public void SetTarget(float yaw, float pitch, float speed)
    {
        TargetYaw = yaw;
        TargetPitch = pitch;
        TargetSpeed = speed;
    }

    public void ClearTarget()
    {
        TargetYaw = null;
        TargetPitch = null;
    }

    internal void Step(float seconds)
    {
        if (TargetYaw is { } yaw) LocalYaw = LocalYaw + Math.Clamp(Maths.DeltaAngle(LocalYaw, yaw), -TargetSpeed * seconds, TargetSpeed * seconds);
        if (TargetPitch is { } pitch) LocalPitch = Maths.MoveToward(LocalPitch, pitch, TargetSpeed * seconds);
        LocalYaw = Math.Clamp(Maths.DeltaAngle(0, LocalYaw), MinYaw, MaxYaw);
    }
}

/// <summary>
/// Keeps the camera on its node trained on a target: it stands back from an anchor above the target, eases after it as it moves,
/// and keeps inside a box of the room so that the walls are only ever seen from inside.
/// </summary>
public sealed class FollowCamera : Component
{
    private readonly List<CameraMotor> _motors = [new("Follow")];
    private bool _placed;

    public Transform? Target { get; set; }

    /// <summary>The anchor's height (and offset) over the target: about her chest standing, lower while she lies in bed.</summary>
    public Vector3 AnchorOffset { get; set; } = new(0, 1, 0);

    /// <summary>The box (x, z) the camera's position keeps to.</summary>
    public Vector2 MinPosition { get; set; } = new(-100, -100);
    public Vector2 MaxPosition { get; set; } = new(100, 100);

    /// <summary>How quickly the camera catches up with the anchor, per second.</summary>
    public float Smoothing { get; set; } = 3;

    public IReadOnlyList<CameraMotor> Motors => _motors;

    /// <summary>The motor in use.</summary>
    public CameraMotor Motor => _motors[0];

    public CameraMotor? GetMotor(string name) => _motors.FirstOrDefault(m => m.Name == name);

    /// <summary>Puts the camera where it belongs at once, without easing.</summary>
    public void Snap()
    {
        _placed = false;
        Place(0);
    }

    protected override void LateUpdate() => Place(Time.DeltaTime);

    private void Place(float seconds)
    {
        if (Target is null || Target.Node.IsDestroyed) return;
        foreach (var motor in _motors) motor.Step(seconds);
        var anchor = Target.Position + AnchorOffset;
        var look = Maths.Euler(Motor.LocalPitch, Motor.LocalYaw, 0);
        var wanted = anchor - Vector3.Transform(Vector3.UnitZ, look) * Motor.Distance;
        wanted.X = Math.Clamp(wanted.X, MinPosition.X, MaxPosition.X);
        wanted.Z = Math.Clamp(wanted.Z, MinPosition.Y, MaxPosition.Y);
        var position = _placed ? Vector3.Lerp(Transform.Position, wanted, Maths.Damp(Smoothing, seconds)) : wanted;
        _placed = true;
        Transform.Position = position;
        // Trained on the anchor, but never turned further than the motor's yaw range.
        var toAnchor = anchor - position;
        float yaw = MathF.Atan2(toAnchor.X, toAnchor.Z) * (180 / MathF.PI);
        yaw = Math.Clamp(Maths.DeltaAngle(0, yaw), Motor.LocalYaw - 25, Motor.LocalYaw + 25);
        Transform.Rotation = Maths.Euler(Motor.LocalPitch, yaw, 0);
    }
}
