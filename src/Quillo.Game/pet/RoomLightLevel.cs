namespace Quillo.Game.Pet;

/// <summary>
/// A room light's strength, shown as the main camera's tint: <see cref="Lit"/> at the room's day strength (0.94) and above,
/// <see cref="Dim"/> at its night strength (0.5) and below, and between them in proportion. The scene chooses both looks.
/// </summary>
public sealed class RoomLightLevel : Component
{
    public float intensity { get; set; } = LightHotSpot.AWAKE_INTENSITY;
    public Color Lit { get; set; } = Color.White;
    public Color Dim { get; set; } = Color.White;

    /// <summary>Seconds the look takes to follow a change of strength.</summary>
    public float Ease { get; set; } = 0.6f;

    private float _shown = float.NaN;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        if (float.IsNaN(_shown)) _shown = intensity;
        else if (_shown != intensity)
        {
            float step = Ease <= 0 ? 1 : Time.DeltaTime / Ease;
            _shown = MathF.Abs(intensity - _shown) <= step * 0.5f ? intensity : _shown + MathF.Sign(intensity - _shown) * step * 0.5f;
        }
        camera.Tint = Color.Lerp(Dim, Lit, Math.Clamp((_shown - LightHotSpot.ASLEEP_INTENSITY) / (LightHotSpot.AWAKE_INTENSITY - LightHotSpot.ASLEEP_INTENSITY), 0, 1));
    }
}
