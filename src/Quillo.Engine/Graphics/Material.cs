namespace Quillo.Engine;

public enum Shading
{
    /// <summary>Vertex colour × texture × tint, for surfaces whose light is baked in.</summary>
    Unlit,

    /// <summary>The same in two tones, by the camera's light.</summary>
    Toon,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a mesh is drawn. Shared between renderers: copy one with <c>with</c> before changing it for one.</summary>
public sealed record Material
{
    public Shading Shading { get; init; }
    public Blend Blend { get; init; }
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }

    /// <summary>The outline's width in the mesh's own units; 0 for none.</summary>
    public float Outline { get; init; }

    public bool DoubleSided { get; init; }

    /// <summary>Blended meshes are drawn by this, low first, and then from far to near.</summary>
    public int Order { get; init; }
}
