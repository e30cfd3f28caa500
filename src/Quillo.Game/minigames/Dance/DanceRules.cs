using System.Globalization;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The dance's arithmetic, apart from any scene: how long each arrow sequence is, how fast the timing bar fills, which window a bar
/// value falls in, the rating and the coins of a finished dance, and the time-left label.
/// </summary>
public static class DanceRules
{
    /// <summary>The last position of the cycle of sequence lengths; after it the cycle starts again at 1 arrow.</summary>
    public const int CycleLast = 14;

    /// <summary>Seconds between two ticks of the timing bar; a frame makes at most one tick.</summary>
    public const double TickSeconds = 0.02;

    /// <summary>Arrows in the sequence at cycle position <paramref name="p"/>: 1, 2, 2, 3, 3, 4, then 4 up to 5, 6 or 7 by difficulty.</summary>
    public static int Arrows(int p, DanceControl.DanceDifficulty difficulty) => p switch
    {
        0 => 1,
        1 or 2 => 2,
        3 or 4 => 3,
        5 => 4,
        _ => Dice.Range(3, RandomTop(difficulty)) + 1,
    };

    /// <summary>The exclusive top of the random draw for the long sequences.</summary>
    public static int RandomTop(DanceControl.DanceDifficulty difficulty) => difficulty switch
    {
        DanceControl.DanceDifficulty.Normal => 6,
        DanceControl.DanceDifficulty.Hard => 7,
        _ => 5,
    };

    /// <summary>The cycle position after <paramref name="p"/>.</summary>
    public static int Next(int p) => p + 1 > CycleLast ? 0 : p + 1;

    /// <summary>What one tick adds to the bar's value, 0 to 1.</summary>
    public static float BarStep(DanceControl.DanceDifficulty difficulty) => difficulty switch
    {
        DanceControl.DanceDifficulty.Normal => 0.0105f,
        DanceControl.DanceDifficulty.Hard => 0.014f,
        _ => TopProgress.Value_Add,
    };

    /// <summary>The window a bar value stands in: Perfect in the middle, Great and Good on either side, Normal outside, End at 1.</summary>
    public static TopProgress.TopProgressState Window(float v) => v switch
    {
        >= 1 => TopProgress.TopProgressState.End,
        > 0.9f => TopProgress.TopProgressState.Normal,
        > 0.85f => TopProgress.TopProgressState.Good,
        > 0.8f => TopProgress.TopProgressState.Great,
        > 0.7f => TopProgress.TopProgressState.Perfect,
        > 0.65f => TopProgress.TopProgressState.Great,
        > 0.6f => TopProgress.TopProgressState.Good,
        _ => TopProgress.TopProgressState.Normal,
    };

    /// <summary>"A" for at most a fifth of the sequences missed, "B" up to two fifths, else "C" (also for a dance with none).</summary>
    public static string Rating(int misses, int sequences)
    {
        float x = (float)misses / sequences;
        if (x <= 0.2f) return "A";
        if (x <= 0.4f) return "B";
        // 0 / 0 and n / 0 land here: NaN and infinity compare false above.
        return "C";
    }

    /// <summary>The coins a finished dance pays, by difficulty and rating.</summary>
    public static int Coins(DanceControl.DanceDifficulty difficulty, string rating) => (difficulty, rating) switch
    {
        (DanceControl.DanceDifficulty.Easy, "A") => 50,
        (DanceControl.DanceDifficulty.Easy, "B") => 40,
        (DanceControl.DanceDifficulty.Normal, "A") => 100,
        (DanceControl.DanceDifficulty.Normal, "B") => 80,
        (DanceControl.DanceDifficulty.Hard, "A") => 250,
        (DanceControl.DanceDifficulty.Hard, "B") => 100,
        _ => 20,
    };

    /// <summary>Time left as whole minutes ":" whole seconds above a minute (2:10, 1:5), else "0:" and the seconds (0:60, 0:59).</summary>
    public static string TimeLeft(float seconds)
    {
        var c = CultureInfo.InvariantCulture;
        if (seconds > 60) return ((int)(seconds / 60)).ToString(c) + ":" + ((int)(seconds % 60)).ToString(c);
        return "0:" + ((int)Math.Max(0, seconds)).ToString(c);
    }

    /// <summary>The label of a difficulty.</summary>
    public static string Label(DanceControl.DanceDifficulty difficulty) => difficulty switch
    {
        DanceControl.DanceDifficulty.Normal => "Normal",
        DanceControl.DanceDifficulty.Hard => "Hard",
        _ => "Easy",
    };

    /// <summary>The star sprites of a difficulty: "star_1" lit, "star_2" dim, one to three lit.</summary>
    public static string Star(DanceControl.DanceDifficulty difficulty, int star) => star <= (int)difficulty + 1 ? "star_1" : "star_2";

    /// <summary>A clicked object's name read as a whole number, or null.</summary>
    public static int? NumberOf(string name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) ? k : null;
}
