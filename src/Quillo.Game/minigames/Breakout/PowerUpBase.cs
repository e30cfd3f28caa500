namespace Quillo.Game.MiniGames.Breakout;

/// <summary>
/// A pick-up that drifts toward the paddle on a trigger body. Caught by the paddle, it does its work, hides, and plays its sound at
/// the pace of the time scale; the hidden object stays in the scene.
/// </summary>
public class PowerUpBase : Component, ITriggerHandler
{
    public float DropSpeed { get; set; } = 5;
    public AudioClip? Sound { get; set; }

    private bool _caught;

    /// <summary>Caught: the scene's look plays its sparkle.</summary>
    public event Action? PickedUp;

    protected override void Awake()
    {
        if (GetComponent<AudioSource>() is { } source) source.PlayOnAwake = false;
    }

    protected override void Update() => Transform.Position += new Vector3(0, 0, -DropSpeed * Time.DeltaTime);

    public virtual void OnPickup() { }

    public void OnTriggerEnter(Collider other)
    {
        if (_caught || other.Node.Name != "Paddle") return;
        _caught = true;
        OnPickup();
        PickedUp?.Invoke();
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
        if (GetComponent<RigidBody>() is { } body) body.Enabled = false;
        foreach (var renderer in Node.GetComponentsInChildren<Renderer>()) renderer.Visible = false;
        StartRoutine(Ring());
    }

    private System.Collections.IEnumerator Ring()
    {
        if (Sound is null || GetComponent<AudioSource>() is not { } source) yield break;
        source.Pitch = Math.Max(0.05f, Time.TimeScale);
        source.PlayOneShot(Sound);
        yield return Wait.Seconds(Sound.Length);
    }
}

/// <summary>Grows the paddle by <see cref="SizeIncrease"/>, never below its least size on any axis.</summary>
public sealed class ChangeSize : PowerUpBase
{
    public Vector3 SizeIncrease { get; set; }
    public Vector3 MinimalPaddleSize { get; set; } = new(0.4f, 1, 0.4f);

    /// <summary>The paddle it grows; the node named "Paddle" when unset.</summary>
    public Transform? Paddle { get; set; }

    public override void OnPickup()
    {
        var paddle = Paddle ?? Scenes.AllLiveNodes().FirstOrDefault(n => n.Name == "Paddle")?.Transform;
        if (paddle is null) return;
        paddle.LocalScale = Vector3.Max(paddle.LocalScale + SizeIncrease, MinimalPaddleSize);
    }
}

/// <summary>A new ball where the pick-up was caught, launched toward the pointer.</summary>
public sealed class ExtraBall : PowerUpBase
{
    public Template? BallPrefab { get; set; }

    public override void OnPickup()
    {
        if (BallPrefab is null) return;
        var ball = BallPrefab.Instantiate();
        ball.Transform.Position = Transform.Position;
        ball.Transform.Rotation = Quaternion.Identity;
        ball.GetComponent<Ball>()?.Launch();
    }
}
