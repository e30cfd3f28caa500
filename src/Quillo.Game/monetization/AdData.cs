using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillo.Game.Monetization;

/// <summary>The two kinds of house ad.</summary>
public enum AdType
{
    Fullscreen = 0,
    Banner = 1,
}

/// <summary>
/// One house ad, as the house-ad server sends it and the disk cache keeps it. The server's JSON carries the nine texts and the id;
/// the three pictures are filled by the client from downloads or from the cache's PNG files.
/// </summary>
public sealed class AdData
{
    /// <summary>The ad's number on the server; below 1 it is never reported.</summary>
    public int id;
    public string title = "";
    public string app_name = "";
    public string ad_type = "";

    /// <summary>A path on the house-ad server, appended to its base address.</summary>
    public string icon_url = "";
    public string image_url = "";

    /// <summary>Fetched only when <see cref="image_url"/> is empty.</summary>
    public string image_half_url = "";

    /// <summary>Opened when the player taps the ad; a store link names the advertised app's identifier.</summary>
    public string link_url = "";
    public string description = "";

    /// <summary>Kept for the record's shape; nothing sets or reads it.</summary>
    public Texture? texture;
    public Texture? iconTexture;

    /// <summary>The full-size picture, or the half-size one when the record has no full-size path.</summary>
    public Texture? imageTexture;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new PictureHandle() },
    };

    /// <summary>One compact JSON object, every public field in declaration order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>A record from JSON; keys that name no field are ignored, and a missing key leaves its field empty.</summary>
    /// <exception cref="JsonException">The text is not one JSON object of this shape.</exception>
    public static AdData FromJson(string json)
    {
        var record = JsonSerializer.Deserialize<AdData>(json, Options) ?? throw new JsonException("The body is null, not an ad record.");
        // A JSON null in a text field reads as null; the record's texts are never null.
        record.title ??= "";
        record.app_name ??= "";
        record.ad_type ??= "";
        record.icon_url ??= "";
        record.image_url ??= "";
        record.image_half_url ??= "";
        record.link_url ??= "";
        record.description ??= "";
        return record;
    }

    /// <summary>
    /// A picture in the record file is only a handle of this run (a number, or null for none); read back it gives no picture, as the
    /// picture itself lives in its PNG file.
    /// </summary>
    private sealed class PictureHandle : JsonConverter<Texture?>
    {
        public override bool HandleNull => true;

        public override Texture? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, Texture? value, JsonSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNullValue();
                return;
            }
            writer.WriteStartObject();
            writer.WriteNumber("instanceID", System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value));
            writer.WriteEndObject();
        }
    }
}
