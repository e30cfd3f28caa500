/*
 * Maps the photo mode's keys to English wording, for taking a photo, keeping it and learning the
 * gestures.
 */
namespace Quillo.Content;

/// <summary>The photo mode's words: its buttons, the help panel, the photo panel and what is said when the camera stops.</summary>
public static class PhotoTexts
{
    /// <summary>
    /// Four help lines describe moving, turning, resizing and snapping, so they must keep step with
    /// the gestures. Texts has hud_photo entries of its own for title, share, save and delete; a
    /// change of wording here does not reach those.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["hud_photo_mode"] = "Photos",
        ["photo_back"] = "Home",
        ["photo_help"] = "Help",
        ["photo_pause"] = "Pause",
        ["photo_switch"] = "Flip",
        ["photo_take"] = "Snap!",
        ["photo_reset"] = "Reset",
        ["photo_help_title"] = "Photo time!",
        ["photo_help_move"] = "Drag Lumiora to move her.",
        ["photo_help_turn"] = "Drag beside her to turn her round.",
        ["photo_help_size"] = "Pinch, or roll the mouse wheel, to make her bigger or smaller.",
        ["photo_help_snap"] = "Tap the camera to take a photo, then save it or share it.",
        ["photo_help_ok"] = "Let's go!",
        ["photo_panel_title"] = "Say cheese!",
        ["photo_save"] = "Save",
        ["photo_share"] = "Share",
        ["photo_delete"] = "Delete",
        ["photo_camera_lost"] = "The camera stopped, so here is the painted garden instead.",
    };
}
