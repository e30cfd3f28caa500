namespace Quillo.Engine.Ui;

/// <summary>
/// A picture drawn by code at the pixel density it is shown at, so that it stays crisp at every window size. Each density, in steps
/// of a quarter pixel per unit, is drawn once and kept.
/// </summary>
/// <param name="paint">Draws the picture for a density in pixels per unit.</param>
/// <param name="size">The picture's size in units.</param>
/// <param name="border">Units at the left, bottom, right and top that do not stretch when sliced.</param>
public sealed class SpriteArt(Func<float, Texture> paint, Vector2 size, Vector4 border = default)
{
    private readonly Dictionary<int, Texture> _made = [];

    public Vector2 Size { get; } = size;

    public Vector4 Border { get; } = border;

    /// <summary>The texture for a density and the density it was drawn at.</summary>
    public (Texture Texture, float Density) For(float pixelsPerUnit)
    {
        int quarter = Math.Clamp((int)MathF.Round(pixelsPerUnit * 4), 2, 32);
        if (!_made.TryGetValue(quarter, out var texture)) _made[quarter] = texture = paint(quarter / 4f);
        return (texture, quarter / 4f);
    }
}
