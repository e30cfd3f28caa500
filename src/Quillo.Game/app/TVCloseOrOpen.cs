namespace Quillo.Game.App;

/// <summary>A television that a tap switches on and off.</summary>
public sealed class TVCloseOrOpen : Component
{
    public Vector3 _begin_point => _tap._begin_point;

    /// <summary>
    /// The lit screen with its pictures, shown while the set is on. Unset, it is the newest "Screen" under the set, so that a set
    /// swapped in its slot (each brings its own screen) is switched as well.
    /// </summary>
    public Node? _tv { get; set; }

    private TapRule _tap;

    protected override void Update()
    {
        if (_tap.Read() is not { } point || !TapRule.Hits(point, Node, "GUI2D", 50)) return;
        var screen = _tv is { IsDestroyed: false } ? _tv : Node.SelfAndDescendants().LastOrDefault(n => n.Name == "Screen" && !n.IsDestroyed);
        screen?.SetActive(!screen.ActiveSelf);
    }
}
