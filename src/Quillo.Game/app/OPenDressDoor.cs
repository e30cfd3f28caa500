namespace Quillo.Game.App;

/// <summary>A cupboard door that swings open when tapped.</summary>
public sealed class OPenDressDoor : Component
{
    public Vector3 _begin_point => _tap._begin_point;

    /// <summary>The leaf, whose swing waits switched off until the tap.</summary>
    public Node? _door { get; set; }

    private TapRule _tap;

    protected override void Update()
    {
        if (_tap.Read() is not { } point || !TapRule.Hits(point, Node, "OPenScene", 100)) return;
        if (_door?.GetComponent<DoorSwing>() is { } swing) swing.Enabled = true;
    }
}
