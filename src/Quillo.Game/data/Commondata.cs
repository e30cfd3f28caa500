namespace Quillo.Game.Data;

/// <summary>Values several screens share during one run; nothing here is saved.</summary>
public static class Commondata
{
    public static bool isFirstLoadGame = true;
    public static bool is_game_show = true;

    /// <summary>The dance songs: name, beats per minute, length.</summary>
    public static readonly string[,] music_list =
    {
        { "Hey Now", "160", "2.10" },
        { "Drinks On The Bar", "180", "2.55" },
        { "Beat Your Competition", "190", "2.53" },
    };

    public static Rect SaveArea = Screen.SafeArea;
    public static string _sceneToLoad = "";

    /// <summary>Set by the canvas UI while its event system exists; it answers whether the pointer is over one of its objects.</summary>
    public static Func<bool>? CanvasPointerTest;

    public static bool IsMouseOverCanvasUI => CanvasPointerTest?.Invoke() ?? false;
}
