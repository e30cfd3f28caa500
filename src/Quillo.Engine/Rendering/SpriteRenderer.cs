/*
 * Builds a flat quad and an unlit material each time a texture is set, and leaves culling, bounds
 * and drawing to the mesh renderer it extends.
 */
namespace Quillo.Engine;

/// <summary>A picture standing in the world, facing -z, 100 pixels to a unit, centred on its node.</summary>
public sealed class SpriteRenderer : MeshRenderer
{
    public const float PixelsPerUnit = 100;

    private Texture? _texture;

    public SpriteRenderer() { }

    public SpriteRenderer(Texture texture) => Texture = texture;

    public Texture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            if (value is null)
            {
                // With no mesh, the inherited Collect adds nothing and InView answers false, so
                // the old material can stay.
                Mesh = null;
                return;
            }
            // Half extents, since the quad is centred: 200 by 100 pixels give w = 1 and h = 0.5, a
            // quad of 2 by 1 units.
            float w = value.Width / PixelsPerUnit / 2, h = value.Height / PixelsPerUnit / 2;
            var normal = -Vector3.UnitZ;
            uint white = Color.White.Pack();
            Mesh = new Mesh(
                [
                    new Vertex(new Vector3(-w, -h, 0), normal, new Vector2(0, 1), white),
                    new Vertex(new Vector3(-w, h, 0), normal, new Vector2(0, 0), white),
                    new Vertex(new Vector3(w, h, 0), normal, new Vector2(1, 0), white),
                    new Vertex(new Vector3(w, -h, 0), normal, new Vector2(1, 1), white),
                ],
                [0, 1, 2, 0, 2, 3]);
            // Replaces the whole material, so settings changed on the earlier one are lost; Tint
            // sits on the renderer and survives.
            Material = new Material { Shading = Shading.Unlit, Blend = Blend.Alpha, Texture = value, DoubleSided = true };
        }
    }

    /// <summary>The picture's own size in pixels.</summary>
    public Vector2 PixelSize => _texture is null ? Vector2.Zero : new Vector2(_texture.Width, _texture.Height);
}
