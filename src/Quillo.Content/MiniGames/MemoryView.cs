using Quillo.Engine.Ui;

namespace Quillo.Content.MiniGames;

/// <summary>
/// Frames the pairs game for any window: the blanket and the girl in front of it stay whole below the score card, whatever the shape,
/// and the meadow is grown to fill the view. Rechecked when the window changes size.
/// </summary>
public sealed class MemoryView : Component
{
    /// <summary>World units on the table's plane: the picture that must be seen, from the bottom of the girl's view to the blanket's top.</summary>
    public float Bottom { get; set; } = -4.04f;

    public float Top { get; set; } = 1.96f;

    public float Width { get; set; } = 4.1f;

    /// <summary>UI units at the top of the screen kept for the score card.</summary>
    public float Header { get; set; } = 150;

    /// <summary>The camera's distance from the table's plane.</summary>
    public float Distance { get; set; } = 10;

    public Node? Meadow { get; set; }

    /// <summary>The girl, who stands with the top of her head (this high above her feet) just below the blanket on screen.</summary>
    public Node? Girl { get; set; }

    public float HeadTop { get; set; } = 1.47f;

    /// <summary>The blanket's lower edge on the table's plane.</summary>
    public float BlanketBottom { get; set; } = -1.95f;

    private Camera? _camera;
    private Vector3 _meadowScale;
    private (int, int) _fitted;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (Meadow is not null) _meadowScale = Meadow.Transform.LocalScale;
    }

    protected override void LateUpdate()
    {
        if (_camera is null || _fitted == (Screen.Width, Screen.Height)) return;
        _fitted = (Screen.Width, Screen.Height);
        float uiHeight = Screen.Height / Screen.UiScale;
        float below = Math.Clamp((uiHeight - Header) / uiHeight, 0.3f, 1);
        // Tall enough for the picture under the header, and wide enough for the blanket.
        float seen = MathF.Max((Top - Bottom) / below, Width / Screen.Aspect);
        _camera.FieldOfView = 2 * MathF.Atan(seen / 2 / Distance) / Maths.ToRadians;
        var at = Transform.LocalPosition;
        float eyeY = Top + (1 - below) * seen - seen / 2;
        Transform.LocalPosition = new Vector3(at.X, eyeY, at.Z);
        if (Girl is not null)
        {
            // Where the blanket's edge shows, as a share of the half view above or below the middle; her head goes a little lower.
            float edge = (BlanketBottom - eyeY) / (seen / 2) - 0.04f;
            float ahead = Girl.Transform.Position.Z - Transform.Position.Z;
            var feet = Girl.Transform.LocalPosition;
            Girl.Transform.LocalPosition = new Vector3(feet.X, eyeY + edge * seen / 2 * ahead / Distance - HeadTop, feet.Z);
        }
        if (Meadow is null) return;
        // The meadow stands further off; it grows evenly until it covers the view there.
        float far = Meadow.Transform.Position.Z - Transform.Position.Z;
        float high = seen * far / Distance, wide = high * Screen.Aspect;
        var size = Meadow.GetComponent<SpriteRenderer>()?.Mesh?.Bounds is { } b ? (b.Max - b.Min) * _meadowScale : Vector3.One;
        float grow = MathF.Max(1, MathF.Max(wide / size.X, high / size.Y));
        Meadow.Transform.LocalScale = _meadowScale * grow;
        Meadow.Transform.LocalPosition = new Vector3(0, Transform.LocalPosition.Y, Meadow.Transform.LocalPosition.Z);
    }
}
