namespace Quillo.Game.MiniGames.Zigzag;

/// <summary>A call made when something touches a pick-up: an operation by name, with one number, on the object with a tag.</summary>
public sealed record TouchFunction(string functionName = "ChangeScore", string targetTag = "GameController", float functionParameter = 100);

/// <summary>One entry of the pick-up pool: a template and its weight (0 leaves it out; no template lays an empty place).</summary>
public sealed record ItemDrop(Template? droppedObject, int dropChance = 1);

/// <summary>
/// A pick-up (or any road object that reacts to the car): when the object tagged <see cref="touchTargetTag"/> touches it, its calls
/// are made, its hit clip restarts, its sound plays, and after <see cref="removeAfterTouches"/> touches it bursts and is gone.
/// </summary>
public sealed class ZIRBlock : Component
{
    public string touchTargetTag { get; set; } = "Player";
    public IReadOnlyList<TouchFunction> touchFunctions { get; set; } = [new()];

    /// <summary>Touches before it is removed; 0 keeps it for good.</summary>
    public int removeAfterTouches { get; set; } = 1;

    public bool isRemovable { get; private set; }

    /// <summary>The clip its animation restarts on a touch, when it has an animation.</summary>
    public string hitAnimation { get; set; } = "";

    public AudioClip? soundHit { get; set; }
    public string soundSourceTag { get; set; } = "GameController";

    /// <summary>Made half a unit above it when it is removed.</summary>
    public Template? deathEffect { get; set; }

    // The touches as set, given back each time a reused pick-up is placed again.
    private int _touches;

    protected override void Awake()
    {
        isRemovable = removeAfterTouches > 0;
        _touches = removeAfterTouches;
    }

    protected override void OnEnable() => removeAfterTouches = _touches;

    /// <summary>Something entered its trigger; only the touch target counts.</summary>
    public void Touch(Node other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (IsDestroyed || other.Tag != touchTargetTag) return;
        foreach (var call in touchFunctions)
        {
            if (call.targetTag.Length == 0 || call.functionName.Length == 0) continue;
            Node.FindWithTag(call.targetTag)?.Send(call.functionName, call.functionParameter);
        }
        if (hitAnimation.Length > 0 && GetComponent<Animator>() is { } animation) animation.Play(hitAnimation);
        if (isRemovable)
        {
            removeAfterTouches -= 1;
            if (removeAfterTouches <= 0)
            {
                deathEffect?.Instantiate(Transform.Position + new Vector3(0, 0.5f, 0), Quaternion.Identity);
                Template.Remove(Node);
            }
        }
        if (soundSourceTag.Length > 0 && soundHit is not null) Node.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>()?.PlayOneShot(soundHit);
    }
}
