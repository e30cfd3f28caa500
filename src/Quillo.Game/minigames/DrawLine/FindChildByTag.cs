namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>The child lookup by tag that the board uses to reach a cell's dot.</summary>
public static class FindChildByTag
{
    /// <summary>The first direct child of <paramref name="theParent"/> tagged <paramref name="childTag"/>; none for an empty tag or a missing parent.</summary>
    public static Node? Find(Node? theParent, string? childTag)
    {
        if (string.IsNullOrEmpty(childTag) || theParent is null || theParent.IsDestroyed) return null;
        foreach (var child in theParent.Children)
            if (child.Node.Tag == childTag) return child.Node;
        return null;
    }
}
