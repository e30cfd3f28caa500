namespace Quillo.Game.MiniGames.Tiles;

/// <summary>A numbered tile on the board: its value, and the picture of that value from "Materials/" + the value.</summary>
public sealed class Tile : Component
{
    public int value { get; private set; }

    /// <summary>The tile's step on the doubling ladder: 1 for 2, 2 for 4, 11 for 2048.</summary>
    public int power { get; private set; }

    public void setValue(int value)
    {
        this.value = value;
        power = value > 0 ? (int)(Math.Log10(value) / 0.30103) : 0;
        // The picture hangs on the tile's face, a child turned to stand upright on the tile that the board turns half round.
        var face = Node.GetComponentInChildren<MeshRenderer>(includeHidden: true);
        var material = Resources.Load<Material>("Materials/" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (face is not null && material is not null) face.Material = material;
    }
}

/// <summary>A tile's motion: it pops in when new, and glides from its old cell to its new one when the board moves.</summary>
public sealed class TileAnimator : Component
{
    /// <summary>Seconds of the glide between cells.</summary>
    public const float MoveSeconds = 0.05f;

    /// <summary>Seconds of the pop of a new tile.</summary>
    public const float EntrySeconds = 0.4f;

    public Vector3 oldPosition { get; set; }

    public Vector3 newPosition { get; set; }

    public bool isAnimationFinished { get; private set; } = true;

    protected override void Awake()
    {
        oldPosition = Transform.LocalPosition;
        newPosition = oldPosition;
    }

    public void entryAnimation() =>
        this.ScaleTo(Transform, new Vector3(1, 1, 0.1f), EntrySeconds).SetEase(Ease.OutBack);

    public void animatePositionChange()
    {
        if (Vector3.DistanceSquared(oldPosition, newPosition) >= 1e-10f)
        {
            isAnimationFinished = false;
            var from = Transform.LocalPosition;
            var to = newPosition;
            // Eased out along a quarter sine: quick off the mark, soft into the cell.
            this.TweenValue(0, 1, MoveSeconds, t => Transform.LocalPosition = Vector3.Lerp(from, to, MathF.Sin(t * MathF.PI / 2)))
                .SetEase(Ease.Linear).OnComplete(animationFinished);
        }
        oldPosition = newPosition;
    }

    /// <summary>A tile just made by a merge swells a little and settles, so that the player sees where the pair went.</summary>
    public void mergeAnimation()
    {
        Transform.LocalScale = new Vector3(1.2f, 1.2f, 0.1f);
        this.ScaleTo(Transform, new Vector3(1, 1, 0.1f), 0.18f).SetEase(Ease.OutBack);
    }

    public void animationFinished() => isAnimationFinished = true;

    public bool isFinished() => isAnimationFinished;
}
