namespace Quillo.Game.MiniGames.Breakout;

/// <summary>
/// A brick. When a ball's contact with it ends, it scores along the chain, stops blocking, wobbles, and then flies off the field
/// (<see cref="FallDown"/>) or vanishes. It counts as destroyed once no camera sees it.
/// </summary>
public sealed class Block : Component, ICollisionHandler, IVisibilityHandler
{
    /// <summary>Seconds of the "Woggle" wobble after a hit.</summary>
    public const float WoggleLength = 0.35f;

    public bool FallDown { get; set; }
    public bool BlockIsDestroyed { get; private set; }
    public Vector3 velocity { get; private set; }

    private bool _hit;

    /// <summary>The wobble has begun: the scene's look plays it.</summary>
    public event Action? Woggle;

    public void OnCollisionExit(Collision collision)
    {
        if (_hit) return;
        _hit = true;
        StartRoutine(Break(collision.RelativeVelocity));
    }

    private System.Collections.IEnumerator Break(Vector3 relative)
    {
        Chain();
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
        Woggle?.Invoke();
        yield return Wait.Seconds(WoggleLength);
        if (FallDown) velocity = relative * Dice.Range(1f, 2f) + new Vector3(0, 0, -30);
        else if (GetComponent<Renderer>() is { } renderer) renderer.Visible = false;
    }

    /// <summary>Scores 5 for the first brick after a reset and for the second, then 5 more for each after: 5, 5, 10, 15, 20…</summary>
    public static int Chain()
    {
        int points = GameBreakManager.is_touched ? 5 * GameBreakManager.touch_count : 5;
        GameBreakManager.is_touched = true;
        GameBreakManager.touch_count++;
        GameBreakManager.instance?.SetScore(points);
        return points;
    }

    protected override void Update()
    {
        if (velocity != Vector3.Zero) Transform.Position += velocity * Time.DeltaTime;
    }

    public void OnBecameInvisible() => BlockIsDestroyed = true;
}
