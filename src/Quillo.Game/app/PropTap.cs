namespace Quillo.Game.App;

/// <summary>Binds a prop's tap to a handler: the shared tap rule, then a ray on one layer that must hit this node.</summary>
public sealed class PropTap : Component
{
    public string Layer { get; set; } = "OPenScene";

    /// <summary>World units the ray reaches.</summary>
    public float Distance { get; set; } = 50;

    public event Action? Tapped;

    private TapRule _tap;

    protected override void Update()
    {
        if (_tap.Read() is not { } point || !TapRule.Hits(point, Node, Layer, Distance)) return;
        Tapped?.Invoke();
    }
}
