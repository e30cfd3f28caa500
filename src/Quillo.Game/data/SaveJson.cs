using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillo.Game.Data;

/// <summary>
/// One save-file object, members kept in the order a store adds them. Values are booleans, 32-bit integers,
/// 32-bit floats (always written with "." or an exponent), strings, lists of strings and nested objects.
/// </summary>
public sealed class SaveJson
{
    private readonly List<(string Key, object Value)> _members = [];

    public IReadOnlyList<(string Key, object Value)> Members => _members;

    public SaveJson Add(string key, bool value) => Put(key, value);

    public SaveJson Add(string key, int value) => Put(key, value);

    public SaveJson Add(string key, float value) => Put(key, value);

    public SaveJson Add(string key, string value) => Put(key, value);

    /// <summary>An object inside this one, written in the same compact form.</summary>
    public SaveJson Add(string key, SaveJson value) => Put(key, value);

    public SaveJson Add(string key, IReadOnlyList<string> value) => Put(key, value);

    private SaveJson Put(string key, object value)
    {
        _members.Add((key, value));
        return this;
    }

    /// <summary>Compact text; every character outside printable ASCII is escaped, so the text is pure ASCII.</summary>
    public string ToJsonText()
    {
        var text = new StringBuilder(16 * _members.Count + 2);
        text.Append('{');
        for (int i = 0; i < _members.Count; i++)
        {
            if (i > 0) text.Append(',');
            WriteString(text, _members[i].Key);
            text.Append(':');
            switch (_members[i].Value)
            {
                case bool flag: text.Append(flag ? "true" : "false"); break;
                case int number: text.Append(number.ToString(CultureInfo.InvariantCulture)); break;
                case float real: WriteFloat(text, real); break;
                case string s: WriteString(text, s); break;
                case SaveJson nested: text.Append(nested.ToJsonText()); break;
                case IReadOnlyList<string> list:
                    text.Append('[');
                    for (int j = 0; j < list.Count; j++)
                    {
                        if (j > 0) text.Append(',');
                        WriteString(text, list[j]);
                    }
                    text.Append(']');
                    break;
            }
        }
        return text.Append('}').ToString();
    }

    /// <summary>The float widened to double, in as many digits as it takes to read back the same float.</summary>
    public static void WriteFloat(StringBuilder text, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"A save value must be finite, not {value.ToString(CultureInfo.InvariantCulture)}.");
        string digits = ((double)value).ToString("R", CultureInfo.InvariantCulture);
        text.Append(digits);
        if (!digits.Contains('.') && !digits.Contains('E')) text.Append(".0");
    }

    public static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c >= 0x20 && c <= 0x7E) text.Append(c);
                    else text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        text.Append('"');
    }
}

/// <summary>A save-file object as read. Each typed read throws <see cref="FormatException"/> for a missing member or one of another kind.</summary>
public sealed class SaveReader(JsonElement root)
{
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip };

    public JsonElement Root { get; } = root;

    /// <summary>The text must be one JSON object; comments (the marker is one) are skipped.</summary>
    public static SaveReader Parse(string text)
    {
        using var document = JsonDocument.Parse(text, s_options);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"The save text holds a {document.RootElement.ValueKind}, not an object.");
        return new SaveReader(document.RootElement.Clone());
    }

    public IEnumerable<(string Key, JsonElement Value)> Members()
    {
        foreach (var member in Root.EnumerateObject()) yield return (member.Name, member.Value);
    }

    /// <summary>A nested object.</summary>
    public SaveReader GetObject(string key)
    {
        var value = Member(key);
        return value.ValueKind == JsonValueKind.Object ? new SaveReader(value) : throw WrongKind(key, value, "object");
    }

    /// <summary>A list of strings; absent reads as empty, for members that later versions added.</summary>
    public List<string> GetStrings(string key)
    {
        if (!Root.TryGetProperty(key, out var value)) return [];
        if (value.ValueKind != JsonValueKind.Array) throw WrongKind(key, value, "list");
        return [.. value.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : throw WrongKind(key, e, "string"))];
    }

    public bool GetBool(string key) => Member(key) switch
    {
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.False } => false,
        var other => throw WrongKind(key, other, "boolean"),
    };

    public int GetInt(string key)
    {
        var value = Member(key);
        if (IsInteger(value) && value.TryGetInt32(out int number)) return number;
        throw WrongKind(key, value, "32-bit integer");
    }

    public float GetFloat(string key) => AsFloat(key, Member(key));

    public string GetString(string key)
    {
        var value = Member(key);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw WrongKind(key, value, "string");
    }

    /// <summary>A number with ".", "e" or "E" in its text is a floating value; any other is an integer.</summary>
    public static bool IsFloating(JsonElement value) => value.ValueKind == JsonValueKind.Number && value.GetRawText().AsSpan().IndexOfAny(".eE") >= 0;

    public static bool IsInteger(JsonElement value) => value.ValueKind == JsonValueKind.Number && !IsFloating(value);

    public static float AsFloat(string key, JsonElement value)
    {
        if (IsFloating(value) && float.IsFinite((float)value.GetDouble())) return (float)value.GetDouble();
        throw WrongKind(key, value, "floating value");
    }

    private JsonElement Member(string key) =>
        Root.TryGetProperty(key, out var value) ? value : throw new FormatException($"The member \"{key}\" is missing.");

    private static FormatException WrongKind(string key, JsonElement value, string wanted) =>
        new($"The member \"{key}\" holds {value.GetRawText()}, not a {wanted}.");
}
