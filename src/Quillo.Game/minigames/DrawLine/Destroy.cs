namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>Removes its own object a while after it starts, for short effects.</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds of game time.</summary>
    public float time { get; set; }

    protected override void Start() => Invoke(() => Quillo.Engine.Node.Destroy(Node), time);
}
