namespace Quillo.Game.App;

/// <summary>Removes its object a while after it starts.</summary>
public sealed class DestroyWithTime : Component
{
    /// <summary>Seconds.</summary>
    public float LifeTime { get; set; } = 2.5f;

    protected override void Start() => Invoke(() => Node.Destroy(Node), LifeTime);
}
