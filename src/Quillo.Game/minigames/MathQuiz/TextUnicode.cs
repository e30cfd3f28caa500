using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillo.Game.MiniGames.MathQuiz;

/// <summary>A text that can spell characters as "\uXXXX" escapes, and, while <see cref="disableDirty"/> is set, keeps its layout.</summary>
public sealed partial class TextUnicode : Component
{
    public bool disableDirty { get; set; }

    public Regex regexp { get; } = Escape();

    /// <summary>Every "\u" with four letters or digits becomes the character of that hexadecimal code.</summary>
    public string Decode(string value) =>
        regexp.Replace(value, m => int.TryParse(m.Groups["Value"].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int code)
            ? ((char)code).ToString()
            : m.Value);

    [GeneratedRegex(@"\\u(?<Value>[a-zA-Z0-9]{4})")]
    private static partial Regex Escape();
}
