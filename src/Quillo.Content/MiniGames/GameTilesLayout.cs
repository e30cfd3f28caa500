using Quillo.Engine.Ui;

namespace Quillo.Content.MiniGames;

/// <summary>
/// Lays the sweet shop out for the window's shape. On a tall window the board fills the lower screen and she stands above it; on a
/// wider one the board moves to the right, under the counters, and her camera steps aside so that she stands in the room left of it.
/// </summary>
public sealed class GameTilesLayout : Component
{
    /// <summary>Units of the board's side at most, and its margin from the screen's edges.</summary>
    public float MaxSide { get; set; } = 452;

    public float Margin { get; set; } = 16;

    /// <summary>Units kept clear at the top for the exit and the counters.</summary>
    public float Header { get; set; } = 100;

    /// <summary>The board's place, which <see cref="BoardFraming"/> fills.</summary>
    public Widget? Frame { get; set; }

    /// <summary>Her camera, and how far ahead of it she stands, in world units.</summary>
    public Camera? GirlCamera { get; set; }

    public float GirlDistance { get; set; } = 3.85f;

    /// <summary>The panels' cards, kept over the board and clear of her face.</summary>
    public IReadOnlyList<Widget> Cards { get; set; } = [];

    /// <summary>World units her camera rises on a wide window, so that her head stands clear of the counters.</summary>
    public float WideLift { get; set; } = 0.25f;

    private Vector2 _laidFor;
    private Vector3? _eye;

    protected override void LateUpdate()
    {
        if (Frame is null) return;
        var units = new Vector2(Screen.Width, Screen.Height) / Screen.UiScale;
        if (units == _laidFor) return;
        _laidFor = units;
        if (units.Y >= units.X * 1.5f)
        {
            float side = MathF.Min(MaxSide, units.X - 2 * Margin);
            Frame.Size = new Vector2(side);
            Frame.Place(new Vector2(0.5f, 0), new Vector2(0, Margin), new Vector2(0.5f, 0));
            foreach (var card in Cards) card.Place(new Vector2(0.5f, 0), new Vector2(0, Margin + side / 2), new Vector2(0.5f));
            Aim(0.5f, 0);
            return;
        }
        float wide = MathF.Min(units.Y - Header - 2 * Margin, units.X * 0.56f);
        Frame.Size = new Vector2(wide);
        Frame.Place(new Vector2(1, 0), new Vector2(-Margin * 1.5f, Margin), new Vector2(1, 0));
        foreach (var card in Cards) card.Place(new Vector2(1, 0), new Vector2(-Margin * 1.5f - wide / 2, Margin + wide / 2), new Vector2(0.5f));
        // She stands in the middle of what the board leaves free at the left.
        Aim((units.X - wide - Margin * 1.5f) / 2 / units.X, WideLift);
    }

    // Moves her camera sideways so that she stands at a fraction of the screen's width, and up by a lift.
    private void Aim(float across, float lift)
    {
        if (GirlCamera is null) return;
        var eye = _eye ??= GirlCamera.Transform.LocalPosition;
        float halfWidth = GirlDistance * MathF.Tan(GirlCamera.FieldOfView * Maths.ToRadians / 2) * Screen.Aspect;
        GirlCamera.Transform.LocalPosition = eye + new Vector3((1 - 2 * across) * halfWidth, lift, 0);
    }
}
