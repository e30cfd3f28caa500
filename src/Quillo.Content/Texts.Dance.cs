/*
 * Maps the dance stage's keys to English wording, from the choice of song and level through the
 * hints and hit ratings to the fail and result panels. It is a plain lookup that holds no game
 * rules, though some lines name them.
 */
namespace Quillo.Content;

/// <summary>The dance stage's words.</summary>
public static class DanceTexts
{
    /// <summary>
    /// Lookup is case-sensitive, so Easy, Normal, Hard and the Dance_Fail keys must be asked for
    /// exactly as written. The fail title's three misses and the hints' Up key and Space are fixed
    /// text, so they need editing by hand if those rules change.
    /// </summary>
    public static readonly Dictionary<string, string> English = new()
    {
        ["dance_title"] = "Dance Stage",
        ["dance_song"] = "Song",
        ["dance_level"] = "Level",
        ["dance_start"] = "Dance!",
        ["dance_settings"] = "Choose",
        ["dance_back"] = "Back",
        ["dance_set_title"] = "Song and level",
        ["dance_bpm"] = "beats",
        ["dance_sure"] = "OK",
        ["dance_close"] = "Cancel",
        ["Easy"] = "Easy",
        ["Normal"] = "Normal",
        ["Hard"] = "Hard",
        ["dance_time"] = "Time",
        ["dance_score"] = "Score",
        ["dance_ready"] = "Get ready!",
        ["dance_camera"] = "Camera",
        ["dance_beat"] = "Beat",
        ["dance_hint_start"] = "Tap Dance! to begin",
        ["dance_hint_arrow"] = "Press the arrow shown (or the Up key)",
        ["dance_hint_beat"] = "Now the drum, while the bar is in the gold (or Space)",
        ["dance_perfect"] = "Perfect",
        ["dance_great"] = "Great",
        ["dance_good"] = "Good",
        ["dance_miss"] = "Miss",
        ["dance_combo"] = "Combo",
        ["Dance_Fail_Title"] = "Oops, three misses!",
        ["Dance_Fail_Message"] = "After failing three times in a row, should I continue dancing? Watch a short video to keep going.",
        ["dance_continue"] = "Go on",
        ["dance_stop"] = "Stop",
        ["dance_result_title"] = "Well danced!",
        ["dance_result_back"] = "Again",
        ["dance_coins"] = "coins",
        ["dance_door"] = "Dance",
    };
}
