namespace Quillo.Game.App;

/// <summary>The opening of a hinged leaf, played once when it is switched on; the leaf's node sits on the hinge.</summary>
public sealed class DoorSwing : Component
{
    /// <summary>Degrees about the hinge's up axis, from the closed turn.</summary>
    public float OpenAngle { get; set; } = 100;

    public float Seconds { get; set; } = 0.7f;

    protected override void OnEnable()
    {
        var open = Maths.Euler(Transform.LocalEuler + new Vector3(0, OpenAngle, 0));
        this.RotateTo(Transform, open, Seconds).SetEase(Ease.OutBack);
    }
}
