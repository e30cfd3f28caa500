namespace Quillo.Game.App;

/// <summary>A picture screen that shows its pictures in turn, one every 2 s.</summary>
public sealed class ScreenAnimation : Component
{
    public const float PERIOD = 2;

    public List<Texture> _screene_texture { get; set; } = [];

    public MeshRenderer? _meshrender { get; set; }

    /// <summary>Seconds since the last change.</summary>
    public float time_add { get; set; }

    /// <summary>The picture shown at the next change.</summary>
    public int tag1 { get; set; }

    protected override void Update()
    {
        time_add += Time.DeltaTime;
        if (time_add < PERIOD) return;
        time_add = 0;
        if (_screene_texture.Count == 0 || _meshrender is null) return;
        if (tag1 >= _screene_texture.Count) tag1 = 0;
        _meshrender.Material.Texture = _screene_texture[tag1];
        tag1 = (tag1 + 1) % _screene_texture.Count;
    }
}
