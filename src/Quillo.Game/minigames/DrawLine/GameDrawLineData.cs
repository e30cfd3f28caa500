namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>The draw-line run's state, kept by the class across the scene loads of one run; the hub resets it before a run.</summary>
public static class GameDrawLineData
{
    /// <summary>The mission, 0 to 3.</summary>
    public static int Current_Big_Level;

    /// <summary>How many levels that mission has.</summary>
    public static int Current_Big_Level_Count;

    /// <summary>The level to play, counted from 1 within the mission.</summary>
    public static int Wantlevel_id = 1;

    /// <summary>Levels won in this run.</summary>
    public static int Current_Cup;

    /// <summary>Coins earned in this run.</summary>
    public static int Current_Coin;

    /// <summary>A new run: the first mission, its first level, no cups and no coins.</summary>
    public static void Reset()
    {
        Current_Big_Level = 0;
        Current_Big_Level_Count = 0;
        Wantlevel_id = 1;
        Current_Cup = 0;
        Current_Coin = 0;
    }
}
