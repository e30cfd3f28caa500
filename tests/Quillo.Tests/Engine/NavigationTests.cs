namespace Quillo.Tests.Engine;

/// <summary>Paths over a floor with furniture: shortest, clear of every piece grown by the walker's radius, and safe at the edges.</summary>
public sealed class NavigationTests
{
    private static NavSurface Floor()
    {
        var floor = new NavSurface { Min = new Vector2(-4, -2), Max = new Vector2(4, 3), AgentRadius = 0.2f };
        floor.AddObstacle(new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f)); // a table
        floor.AddObstacle(new Vector2(1.5f, 1.8f), new Vector2(3.5f, 3)); // a sofa against the back wall
        return floor;
    }

    public static TheoryData<Vector2, Vector2, float, float> Walks => new()
    {
        // from, to, shortest possible length, longest accepted
        { new(-2, 0), new(2, 0), 4.0f, 4.5f }, // round the table
        { new(-2, -1.5f), new(-2, 2.5f), 4.0f, 4.0f }, // in plain sight: one straight stretch
        { new(0, -1.5f), new(2.5f, 2.4f), 3.95f, 4.2f }, // to a point on the sofa: its front edge, round the table's corner
        { new(0, 0), new(-3, 0), 3.0f, 3.4f }, // from inside the table: out first
        { new(0, -1.5f), new(9, 9), 4.0f, 9.0f }, // off the floor: the nearest corner of it
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Paths_are_short_and_touch_no_piece(Vector2 from, Vector2 to, float shortest, float longest)
    {
        var floor = Floor();
        var path = new List<Vector2>();
        Assert.True(floor.FindPath(from, to, path));
        Assert.NotEmpty(path);
        Assert.True(floor.IsWalkable(path[^1]), $"It ends on {path[^1]}.");
        float length = 0;
        var at = from;
        foreach (var corner in path)
        {
            // Every stretch but a first step out of a piece keeps clear of them all.
            if (floor.IsWalkable(at)) Assert.True(floor.Sees(at, corner), $"{at} to {corner} crosses a piece.");
            length += Vector2.Distance(at, corner);
            at = corner;
        }
        Assert.InRange(length, shortest - 0.05f, longest);
    }

    [Fact]
    public void A_walled_off_goal_has_no_path_and_the_nearest_free_spot_is_found()
    {
        var floor = new NavSurface { Min = new Vector2(-4, -2), Max = new Vector2(4, 2), AgentRadius = 0.2f };
        floor.AddObstacle(new Vector2(-0.1f, -2), new Vector2(0.1f, 2)); // a wall across the room
        Assert.False(floor.IsWalkable(new Vector2(0, 0)));
        var path = new List<Vector2>();
        Assert.False(floor.FindPath(new Vector2(-2, 0), new Vector2(2, 0), path));
        Assert.Empty(path);
        var near = floor.ClosestWalkable(new Vector2(0.05f, 1));
        Assert.True(floor.IsWalkable(near));
        Assert.Equal(0.3f, near.X, 0.01f);
    }
}
