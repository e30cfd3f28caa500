namespace Quillo.Game.MiniGames.Zigzag;

/// <summary>Plays one of its clips once on the audio source of the object with a tag: when created, or when asked.</summary>
public sealed class ZIRPlaySound : Component
{
    public bool playOnStart { get; set; } = true;
    public IReadOnlyList<AudioClip> audioList { get; set; } = [];
    public string audioSourceTag { get; set; } = "GameController";

    protected override void Start()
    {
        if (playOnStart) PlaySound();
    }

    public void PlaySound()
    {
        if (audioList.Count > 0) PlaySound(Dice.Range(0, audioList.Count));
    }

    public void PlaySound(int soundIndex)
    {
        if (soundIndex < 0 || soundIndex >= audioList.Count) return;
        Node.FindWithTag(audioSourceTag)?.GetComponent<AudioSource>()?.PlayOneShot(audioList[soundIndex]);
    }
}

/// <summary>
/// Gives a piece of scenery its own look when it is created: a turn and a size drawn per axis from ranges, and one colour of a list
/// on the renderers among its children.
/// </summary>
public sealed class ZIRRandomizeTransform : Component
{
    public Vector2 rotationRangeX { get; set; } = new(0, 360);
    public Vector2 rotationRangeY { get; set; } = new(0, 360);
    public Vector2 rotationRangeZ { get; set; } = new(0, 360);
    public Vector2 scaleRangeX { get; set; } = new(1, 1.3f);
    public Vector2 scaleRangeY { get; set; } = new(1, 1.3f);
    public Vector2 scaleRangeZ { get; set; } = new(1, 1.3f);

    /// <summary>The Y and Z scale ranges are the X range; each axis is still drawn on its own.</summary>
    public bool uniformScale { get; set; } = true;

    public IReadOnlyList<Color> colorList { get; set; } = [];

    protected override void Awake()
    {
        Transform.LocalEuler = new Vector3(Draw(rotationRangeX), Draw(rotationRangeY), Draw(rotationRangeZ));
        var y = uniformScale ? scaleRangeX : scaleRangeY;
        var z = uniformScale ? scaleRangeX : scaleRangeZ;
        Transform.LocalScale = new Vector3(Draw(scaleRangeX), Draw(y), Draw(z));
        if (colorList.Count == 0) return;
        var colour = Dice.Pick(colorList);
        // Only the children: the node's own renderer keeps the colour it was made with.
        foreach (var child in Node.Children)
            foreach (var renderer in child.Node.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
                renderer.Tint = colour;
    }

    private static float Draw(Vector2 range) => Dice.Range(range.X, range.Y);
}

/// <summary>Takes its object away once it lies more than <see cref="distance"/> behind the camera along x: road the car has left.</summary>
public sealed class ZIRRemoveAfterDistance : Component
{
    public float distance { get; set; } = 10;

    /// <summary>The camera it measures from; the main camera when unset.</summary>
    public Transform? cameraObject { get; set; }

    protected override void Update()
    {
        var camera = cameraObject ?? Camera.Main?.Transform;
        if (camera is null) return;
        if (Transform.Position.X < camera.Position.X - distance) Template.Remove(Node);
    }
}

/// <summary>Takes its object away after <see cref="removeAfter"/> seconds of game time.</summary>
public sealed class ZIRRemoveAfterTime : Component
{
    public float removeAfter { get; set; } = 1;

    private float _age;

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age > removeAfter) Template.Remove(Node);
    }
}

/// <summary>Keeps the world rotation its object had when created, whatever its parent does.</summary>
public sealed class ZIRLockRotation : Component
{
    private Quaternion _rotation;

    protected override void Awake() => _rotation = Transform.Rotation;

    protected override void LateUpdate() => Transform.Rotation = _rotation;
}

/// <summary>Sets its label to the start prompt of the machine it runs on: a click here, a tap on a phone.</summary>
public sealed class ZIRTextByPlatform : Component
{
    public string mobileText { get; set; } = "TAP TO START";
    public string computerText { get; set; } = "CLICK TO START";
    public string consoleText { get; set; } = "PRESS 'A' TO START";

    protected override void Awake()
    {
        if (GetComponent<Quillo.Engine.Ui.Label>() is { } label) label.Text = computerText;
    }
}

/// <summary>Button handlers: a web address, a scene, or this scene again.</summary>
public sealed class ZIRLoadLevel : Component
{
    public void LoadURL(string url)
    {
        if (!Devices.OpenLink(url)) Log.Info($"Not opened: {url}");
    }

    public void LoadLevel(string levelName)
    {
        if (Scenes.Exists(levelName)) Scenes.LoadAsync(levelName);
        else Log.Warning($"There is no scene called \"{levelName}\".");
    }

    public void RestartLevel() => Scenes.LoadAsync(Scenes.Current.Name);
}

/// <summary>What ends a run: the car's middle leaves the road pieces under it, and it is wrecked.</summary>
public sealed class ZIROffRoad : Component
{
    public string roadLayer { get; set; } = "Road";

    /// <summary>Height above the car's middle from which it looks down for the road.</summary>
    public float lookFrom { get; set; } = 1;

    private int _mask;

    protected override void Awake() => _mask = Layers.Mask(roadLayer);

    protected override void LateUpdate()
    {
        if (Time.TimeScale <= 0 || GetComponent<ZIRPlayer>() is not { } car) return;
        var from = Transform.Position + new Vector3(0, lookFrom, 0);
        if (!Physics.Raycast(new Ray(from, -Vector3.UnitY), out _, lookFrom + 3, _mask)) car.Die(0);
    }
}
