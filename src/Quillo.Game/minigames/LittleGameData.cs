namespace Quillo.Game.MiniGames;

/// <summary>The mini-games' shared run state, held by the class alone.</summary>
public static class LittleGameData
{
    /// <summary>Raised 0, 1, 2 by the zigzag runner's game-overs and then kept at 2.</summary>
    public static int Game_Car_Ads_Num;

    /// <summary>The game time, in seconds, at which the current reward period began: set by the hub and by every exit.</summary>
    public static float Game_Start_Time;
}
