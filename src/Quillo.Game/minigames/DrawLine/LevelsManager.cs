using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>The levels of one mission and the size of its grid.</summary>
public sealed class LevelsManager : Component
{
    public static int rowsLimit = 12;
    public static int colsLimit = 12;

    public SpriteArt? defaultSprite { get; set; }
    public bool createRandomColor { get; set; } = true;
    public int numberOfCols { get; set; } = 5;
    public int numberOfRows { get; set; } = 5;
    public List<Level> levels { get; set; } = [];
}
