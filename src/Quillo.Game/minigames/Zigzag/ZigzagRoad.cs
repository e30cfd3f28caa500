namespace Quillo.Game.MiniGames.Zigzag;

/// <summary>One item of road as it is laid: a piece, and on a straight piece its pick-up and the scenery beside it.</summary>
/// <param name="Drop">Index into the expanded pick-up pool, or -1 for none.</param>
/// <param name="Detail">Index into the scenery list, or -1 for none.</param>
public readonly record struct RoadItem(bool IsTurn, Vector3 Position, float Yaw, int Drop, Vector3 DropPosition, int Detail, Vector3 DetailPosition);

/// <summary>
/// Lays the zigzag road ahead of the car: straight runs of 0 to 5 pieces, each joined to the next by a turn piece, heading alternately
/// along +z (0°) and +x (90°). It knows nothing of the scene; the runner places what it returns.
/// </summary>
public sealed class ZigzagRoad
{
    /// <summary>Length of one road piece in world units.</summary>
    public int defaultRoadSize { get; init; } = 2;

    /// <summary>Range of the length of a straight run, in pieces.</summary>
    public Vector2 roadSectionLength { get; init; } = new(0, 5);

    /// <summary>Sideways spread of the pick-ups, in world units either side of the centre line.</summary>
    public float itemDropOffset { get; init; } = 0.5f;

    /// <summary>Extra width of the scenery band beyond the road's edge.</summary>
    public float detailsOffset { get; init; } = 4;

    /// <summary>Height of the ground under the scenery, relative to the road.</summary>
    public float groundHeight { get; init; }

    /// <summary>Sizes of the pick-up pool and the scenery list; 0 places none.</summary>
    public int dropCount { get; init; }
    public int detailCount { get; init; }

    /// <summary>Whether there is a turn piece, and a straight one, to lay at all.</summary>
    public bool hasTurn { get; init; } = true;
    public bool hasStraight { get; init; } = true;

    /// <summary>The last piece laid: where the next one joins on.</summary>
    public Vector3 nextRoadSection { get; set; }

    /// <summary>Heading of the road being built, 0 or 90.</summary>
    public float roadDirection { get; set; }

    public bool previousWasATurn { get; set; }

    /// <summary>Lays one item: a straight run after a turn (or when there is no turn piece), else a turn. Adds what it laid to <paramref name="into"/>.</summary>
    public void CreateSection(List<RoadItem> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (previousWasATurn || !hasTurn)
        {
            if (!hasStraight) return;
            // Rounded half to even: 0 and 5 come half as often as 1 to 4.
            int run = (int)Math.Round(Dice.Range(roadSectionLength.X, roadSectionLength.Y), MidpointRounding.ToEven);
            float lateral = Dice.Range(-itemDropOffset, itemDropOffset);
            for (int i = 0; i < run; i++)
            {
                bool alongX = roadDirection != 0;
                float yaw = alongX ? 90 : 0;
                var at = nextRoadSection + (alongX ? new Vector3(defaultRoadSize, 0, 0) : new Vector3(0, 0, defaultRoadSize));
                nextRoadSection = at;
                var right = RightOf(yaw);
                int drop = dropCount > 0 ? Dice.Range(0, dropCount) : -1;
                int detail = detailCount > 0 ? Dice.Range(0, detailCount) : -1;
                float side = detailCount > 0
                    ? (roadDirection == 0 ? Dice.Range(defaultRoadSize, defaultRoadSize + detailsOffset) : Dice.Range(-defaultRoadSize - detailsOffset, -defaultRoadSize))
                    : 0;
                var detailAt = new Vector3(at.X, at.Y + groundHeight, at.Z) + right * side;
                into.Add(new RoadItem(false, at, yaw, drop, at + right * lateral, detail, detailAt));
            }
            previousWasATurn = false;
            return;
        }
        Vector3 turnAt;
        float turnYaw;
        if (roadDirection != 90)
        {
            turnAt = nextRoadSection + new Vector3(0, 0, defaultRoadSize);
            turnYaw = 0;
            roadDirection = 90;
        }
        else
        {
            turnAt = nextRoadSection + new Vector3(defaultRoadSize, 0, 0);
            turnYaw = 180;
            roadDirection = 0;
        }
        nextRoadSection = turnAt;
        previousWasATurn = true;
        into.Add(new RoadItem(true, turnAt, turnYaw, -1, default, -1, default));
    }

    /// <summary>The right-hand vector of a piece turned by a yaw in degrees (0 faces +z, 90 faces +x).</summary>
    public static Vector3 RightOf(float yaw)
    {
        float r = yaw * MathF.PI / 180;
        return new Vector3(MathF.Round(MathF.Cos(r), 5), 0, MathF.Round(-MathF.Sin(r), 5));
    }
}
