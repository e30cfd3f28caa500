namespace Quillo.Game.MiniGames.Zigzag;

/// <summary>
/// The runner's car: it drives forward on its own, eases round to the heading it is given and leans into the turn. A trigger body on
/// its node, when there is one, carries it, so that it meets the pick-ups on its way.
/// </summary>
public sealed class ZIRPlayer : Component, ITriggerHandler
{
    public Transform? thisTransform { get; set; }

    /// <summary>The object tagged "GameController", found when the car is created.</summary>
    public Node? gameController { get; private set; }

    /// <summary>World units a second, before the game's time scale.</summary>
    public float speed { get; set; } = 0.1f;

    /// <summary>How quickly the yaw and the lean follow the heading: the share of the way covered a second.</summary>
    public float turnSpeed { get; set; } = 100;

    /// <summary>The heading in degrees about y: 0 along +z, 90 along +x.</summary>
    public float turnDirection { get; set; }

    public IReadOnlyList<Transform> wheels { get; set; } = [];

    /// <summary>Left where the car was when it is wrecked.</summary>
    public Template? deathEffect { get; set; }

    public string animationVictory { get; set; } = "PlayerVictory";
    public bool isVictorious { get; set; }
    public IReadOnlyList<AudioClip> soundTurn { get; set; } = [];
    public string soundSourceTag { get; set; } = "GameController";
    public AudioSource? soundSource { get; private set; }

    /// <summary>The present yaw and lean, in degrees.</summary>
    public float yaw { get; private set; }
    public float roll { get; private set; }

    protected override void Awake()
    {
        thisTransform ??= Transform;
        yaw = thisTransform.Euler.Y;
    }

    protected override void Start()
    {
        gameController = Node.FindWithTag("GameController");
        soundSource = Node.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0 || isVictorious) return;
        float dt = Time.DeltaTime;
        (yaw, roll) = Steer(yaw, roll, turnDirection, dt, turnSpeed);
        var t = thisTransform!;
        t.LocalEuler = new Vector3(0, yaw, roll);
        var ahead = t.Forward;
        ahead.Y = 0;
        if (GetComponent<RigidBody>() is { Enabled: true, IsKinematic: false } body) body.Velocity = ahead * speed;
        else t.Position += ahead * (speed * dt);
    }

    /// <summary>
    /// One frame of steering: the yaw closes on the heading by a share of dt × turn speed, and snaps once within 5°; the lean
    /// follows half of what is left of the turn, by the same share.
    /// </summary>
    public static (float Yaw, float Roll) Steer(float yaw, float roll, float heading, float dt, float turnSpeed)
    {
        float share = Maths.Clamp01(dt * turnSpeed);
        if (MathF.Abs(Maths.DeltaAngle(yaw, heading)) > 5) yaw += (heading - yaw) * share;
        else yaw = heading;
        float lean = (heading - yaw) * 0.5f;
        roll += Maths.DeltaAngle(roll, lean) * share;
        return (yaw, roll);
    }

    public void SetTurn(float direction)
    {
        turnDirection = direction;
        if (soundSource is not null && soundTurn.Count > 0) soundSource.PlayOneShot(Dice.Pick(soundTurn));
    }

    /// <summary>Back on its feet after a continue: facing the new heading, one unit back along the way it was going.</summary>
    public void SetRestartposition(float direction)
    {
        turnDirection = direction;
        var t = thisTransform ?? Transform;
        var at = t.LocalPosition;
        t.LocalPosition = direction < 45 ? at with { X = at.X - 1 } : at with { Z = at.Z - 1 };
        yaw = direction;
        roll = 0;
        t.LocalEuler = new Vector3(0, yaw, 0);
    }

    /// <summary>The wreck: the game-over routine after 2 s, the death effect where the car was, and the car put away.</summary>
    public void Die(int deathType)
    {
        _ = deathType;
        (gameController ?? Node.FindWithTag("GameController"))?.Send("GameOver", 2);
        deathEffect?.Instantiate(Transform.Position, Transform.Rotation);
        if (GetComponent<RigidBody>() is { } body) body.Velocity = Vector3.Zero;
        Node.SetActive(false);
    }

    // The body meets a pick-up: it hears who touched it.
    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        if (other.Node.GetComponent<ZIRBlock>() is { } block) block.Touch(Node);
    }
}
