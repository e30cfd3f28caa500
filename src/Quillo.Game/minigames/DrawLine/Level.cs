using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>One dot of a pair: the cell it sits in.</summary>
public sealed class Dot
{
    /// <summary>Row × columns + column.</summary>
    public int index;
}

/// <summary>Two dots to be joined by one line, with the pictures they show before and after.</summary>
public sealed class DotsPair
{
    public bool showPair = true;
    public bool applyColorOnSprite = true;

    /// <summary>The dot's picture, tinted by the pair's colour.</summary>
    public SpriteArt? sprite;

    /// <summary>The picture both dots show once their line is complete.</summary>
    public SpriteArt? connectSprite;

    public Color color = Color.Hex(0xFF0000);
    public Color lineColor;
    public Dot firstDot = new();
    public Dot secondDot = new();
}

/// <summary>A level: its pairs of dots on the mission's grid.</summary>
public sealed class Level
{
    public bool showLevel;

    /// <summary>Dots show their pair's number, so that colour is never the only sign of a pair.</summary>
    public bool showPairsNumber = true;

    public List<DotsPair> dotsPairs = [];
}
