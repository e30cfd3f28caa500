/*
 * Maps the piano's keys to English wording: the sustain button, three instrument names and the
 * slider's hint.
 */
namespace Quillo.Content;

/// <summary>The piano's words: its buttons and its slider.</summary>
public static class PianoTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["piano_sustain"] = "Sustain",
        ["piano_grand"] = "Piano",
        ["piano_box"] = "Music box",
        ["piano_organ"] = "Organ",
        ["piano_scroll"] = "Slide along the keys",
    };
}
