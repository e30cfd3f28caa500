namespace Quillo.Content;

/// <summary>Moves its node to and fro about where it was placed, for the pictures on the television.</summary>
public sealed class Drift : Component
{
    /// <summary>Metres either side, across and up.</summary>
    public Vector2 Reach { get; set; } = new(0.12f, 0.03f);

    /// <summary>Seconds for one sweep there and back.</summary>
    public float Period { get; set; } = 4;

    private Vector3 _home;
    private float _t;

    protected override void Awake() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        float a = MathF.Tau * _t / Period;
        Transform.LocalPosition = _home + new Vector3(Reach.X * MathF.Sin(a), Reach.Y * MathF.Sin(2 * a), 0);
    }
}
