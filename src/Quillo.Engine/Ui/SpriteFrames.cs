namespace Quillo.Engine.Ui;

/// <summary>
/// The pictures of one texture as a list of parts, in order, for the node's <see cref="Sprite"/>: a sprite shows one of them through
/// its <see cref="Sprite.Uv"/>. Made from a strip of equal frames side by side.
/// </summary>
public sealed class SpriteFrames : UiBehaviour
{
    public SpriteFrames(Texture texture, int frames)
    {
        Texture = texture;
        for (int i = 0; i < frames; i++) Frames.Add(new Rect(i / (float)frames, 0, 1f / frames, 1));
    }

    public Texture Texture { get; }

    /// <summary>Parts of the texture, (0, 0) at its top left.</summary>
    public List<Rect> Frames { get; } = [];

    /// <summary>Shows a part on the node's sprite.</summary>
    public void Show(int frame)
    {
        if (Frames.Count == 0 || Node.GetComponent<Sprite>() is not { } sprite) return;
        sprite.Texture = Texture;
        sprite.Uv = Frames[Math.Clamp(frame, 0, Frames.Count - 1)];
    }
}

/// <summary>Steps the node's sprite through the parts of its <see cref="SpriteFrames"/> at a steady rate, round and round.</summary>
public sealed class SpriteAnimation : UiBehaviour
{
    private float _time;

    public float FramesPerSecond { get; set; } = 30;

    protected override void Update()
    {
        if (Node.GetComponent<SpriteFrames>() is not { Frames.Count: > 0 } sheet || FramesPerSecond <= 0) return;
        _time += Time.DeltaTime;
        sheet.Show((int)(_time * FramesPerSecond) % sheet.Frames.Count);
    }
}
