namespace Quillo.Game.Pet;

/// <summary>
/// The training room's bag, hanging from its node's origin: a hit of her kick or punch (the clip event "hit") pushes it away from
/// her, and it swings back and settles like a heavy pendulum.
/// </summary>
public sealed class SandBag : Component
{
    public const string HIT_EVENT = "hit";

    /// <summary>Her clip player, whose events land the blows.</summary>
    public Animator? _girl;

    /// <summary>Degrees a second a blow gives the bag.</summary>
    public float HitSpeed = 140;

    /// <summary>Pull back toward hanging straight, per second squared, and the loss of swing, per second.</summary>
    public float Stiffness = 38, Damping = 2.2f;

    /// <summary>The swing's axis in the bag's parent space: a blow turns the bag about it by the right-hand rule, so its foot moves away from her.</summary>
    public Vector3 Axis = Vector3.UnitZ;

    /// <summary>Degrees from hanging straight, and how fast that changes.</summary>
    public float Angle { get; private set; }
    public float Swing { get; private set; }

    private Quaternion _rest;

    protected override void Start()
    {
        _rest = Transform.LocalRotation;
        if (_girl is not null) _girl.EventReached += OnEvent;
    }

    protected override void OnDestroy()
    {
        if (_girl is not null) _girl.EventReached -= OnEvent;
    }

    private void OnEvent(string clip, string name)
    {
        if (name == HIT_EVENT) Hit();
    }

    /// <summary>One blow.</summary>
    public void Hit() => Swing += HitSpeed;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Swing += (-Stiffness * Angle - Damping * Swing) * dt;
        Angle += Swing * dt;
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Axis, Angle * Maths.ToRadians);
    }
}
