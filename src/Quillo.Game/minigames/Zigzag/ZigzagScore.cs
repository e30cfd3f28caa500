namespace Quillo.Game.MiniGames.Zigzag;

/// <summary>
/// A run's score, best, coins and speed level. Every change of score earns one coin, whatever its size; every
/// <see cref="levelUpEveryScore"/> points raise the game's speed by <see cref="levelUpSpeedIncrease"/>, one level a change at most.
/// </summary>
public sealed class ZigzagScore
{
    public int levelUpEveryScore { get; init; } = 500;
    public float levelUpSpeedIncrease { get; init; } = 0.1f;

    public int score { get; private set; }
    public int highScore { get; set; }
    public int coin { get; private set; }

    /// <summary>Points toward the next speed level.</summary>
    public int increaseCount { get; private set; }

    /// <summary>The time scale while playing: 1, then 1.1, 1.2, …</summary>
    public float gameSpeed { get; private set; } = 1;

    /// <summary>Adds <paramref name="changeValue"/> points and a coin; says whether the best was beaten and whether the speed rose.</summary>
    public (bool NewBest, bool LevelUp) Change(int changeValue)
    {
        score += changeValue;
        coin += 1;
        bool best = score > highScore;
        if (best) highScore = score;
        increaseCount += changeValue;
        bool up = levelUpEveryScore > 0 && increaseCount >= levelUpEveryScore;
        if (up)
        {
            increaseCount -= levelUpEveryScore;
            // Summed in decimal steps so that the tenth level is 2 and not 1.9999.
            gameSpeed = MathF.Round((gameSpeed + levelUpSpeedIncrease) * 1000) / 1000;
        }
        return (best, up);
    }
}
