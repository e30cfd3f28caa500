using System.Globalization;
using System.Text.Json;

namespace Quillo.Desktop.Sdk;

/// <summary>
/// The offline stand-in for the analytics service: each event is one JSON object on a line of analytics.jsonl in the data folder. Past
/// <see cref="MaxBytes"/> the file becomes analytics.1.jsonl (replacing the one before) and a new one begins, so the two never hold
/// much more than twice that. Nothing leaves the machine.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";

    private readonly FramePump _pump;
    private bool _warned;

    internal JsonLinesAnalytics(string? path, FramePump pump)
    {
        Path = path;
        _pump = pump;
    }

    /// <summary>Where the lines go; null keeps nothing.</summary>
    public string? Path { get; }

    public long MaxBytes { get; set; } = 1 << 20;

    public void Start(bool trackAdvertisingId, Action<bool> started)
    {
        Write("start", w => w.WriteBoolean("advertisingId", trackAdvertisingId));
        _pump.Post(() => started(true));
    }

    public void DesignEvent(string name, float? value) => Write("design", w =>
    {
        w.WriteString("name", name);
        if (value is { } number) w.WriteNumber("value", number);
    });

    public void AdEvent(AdEventAction action, AdEventType type, string network, string placement) => Write("ad", w =>
    {
        w.WriteString("action", action.ToString());
        w.WriteString("type", type.ToString());
        w.WriteString("network", network);
        w.WriteString("placement", placement);
    });

    public void ProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03, int score) => Write("progression", w =>
    {
        w.WriteString("status", status.ToString());
        w.WriteString("progression01", progression01);
        w.WriteString("progression02", progression02);
        w.WriteString("progression03", progression03);
        w.WriteNumber("score", score);
    });

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) => Write("resource", w =>
    {
        w.WriteString("flow", flow.ToString());
        w.WriteString("currency", currency);
        w.WriteNumber("amount", amount);
        w.WriteString("itemType", itemType);
        w.WriteString("itemId", itemId);
    });

    private void Write(string kind, Action<Utf8JsonWriter> fields)
    {
        if (Path is null) return;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            fields(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            var info = new FileInfo(Path);
            if (info.Exists && info.Length + buffer.Length > MaxBytes)
                File.Move(Path, System.IO.Path.Combine(info.DirectoryName!, OldFileName), overwrite: true);
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop the game; one warning is enough to find the cause.
            if (_warned) return;
            _warned = true;
            Log.Warning($"Analytics could not be written to {Path}: {error.Message}");
        }
    }
}
