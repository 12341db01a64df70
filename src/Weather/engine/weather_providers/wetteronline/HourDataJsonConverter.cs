/*
 * Fills an HourDataJson from one JSON object by comparing packed property names and storing each
 * value as text. The work is in the static ReadHour, which is reached in two ways: through Read
 * when the serializer asks for an hour, and directly from DayDataJsonConverter for the hours
 * inside a day. Both ways therefore follow the same rules. The converter holds no state besides
 * the keys, which are computed once.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Reads the hourly periods, which make up most of an answer, straight off the reader: the general
/// property machinery costs more than the values themselves here. Same rules as everywhere else:
/// every leaf is text, unknown keys are skipped, the last of duplicate keys wins.
/// </summary>
internal sealed class HourDataJsonConverter : JsonConverter<HourDataJson>
{
    /// <summary>
    /// The keys come from a method call and cannot be constants, which is why ReadHour compares
    /// them in an if chain and not in a switch.
    /// </summary>
    private static readonly ulong HOUR = JsonPropertyKey.of("hour"u8);
    private static readonly ulong WM = JsonPropertyKey.of("wm"u8);
    private static readonly ulong TT_C = JsonPropertyKey.of("tt_C"u8);
    /// <summary>
    /// Differs from "tt_C" in the length byte as well as the letters: that name packs to
    /// 0x04000000435F7474, this one to 0x050000435F617474.
    /// </summary>
    private static readonly ulong TTA_C = JsonPropertyKey.of("tta_C"u8);
    private static readonly ulong DD_DIR = JsonPropertyKey.of("dd_dir"u8);
    private static readonly ulong DD_DEG = JsonPropertyKey.of("dd_deg"u8);
    private static readonly ulong FF_MS = JsonPropertyKey.of("ff_ms"u8);
    private static readonly ulong FF_BFT = JsonPropertyKey.of("ff_bft"u8);
    private static readonly ulong FX_KMH = JsonPropertyKey.of("fx_kmh"u8);
    private static readonly ulong FX_BFT = JsonPropertyKey.of("fx_bft"u8);
    private static readonly ulong PP_HPA = JsonPropertyKey.of("pp_hpa"u8);
    private static readonly ulong RH = JsonPropertyKey.of("rh"u8);
    private static readonly ulong POP = JsonPropertyKey.of("pop"u8);
    private static readonly ulong RR_MM = JsonPropertyKey.of("rr_mm"u8);
    private static readonly ulong UV = JsonPropertyKey.of("uv"u8);

    public override HourDataJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadHour(ref reader);

    /// <summary>
    /// Expects the reader on the opening brace and returns with it on the matching closing brace,
    /// which the list loop in DayDataJsonConverter depends on. Properties that are not sent stay
    /// null.
    /// </summary>
    internal static HourDataJson ReadHour(ref Utf8JsonReader reader)
    {
        // Null elements must be filtered out by a direct caller, as readPeriods does; a null token
        // here throws like any other non-object.
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("An hourly period is not an object");
        }
        var hour = new HourDataJson();
        // Inside an object only another name or the closing brace can follow a value, so the loop
        // ends on that brace.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = JsonPropertyKey.read(ref reader);
            // Moves on to the value, which exactly one branch below must consume. Without the Skip
            // for unknown keys, a nested object would have its own names read as if they belonged
            // to the hour.
            reader.Read();
            // The order of the branches does not affect the result, as the keys all differ; a new
            // field needs a key above, a branch here and a property on HourDataJson, or its value
            // is skipped.
            if (key == HOUR) { hour.hour = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == WM) { hour.wm = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == TT_C) { hour.tt_C = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == TTA_C) { hour.tta_C = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == DD_DIR) { hour.dd_dir = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == DD_DEG) { hour.dd_deg = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == FF_MS) { hour.ff_ms = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == FF_BFT) { hour.ff_bft = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == FX_KMH) { hour.fx_kmh = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == FX_BFT) { hour.fx_bft = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == PP_HPA) { hour.pp_hpa = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == RH) { hour.rh = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == POP) { hour.pop = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == RR_MM) { hour.rr_mm = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == UV) { hour.uv = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else { reader.Skip(); }
        }
        return hour;
    }

    public override void Write(Utf8JsonWriter writer, HourDataJson value, JsonSerializerOptions options)
    {
        // The base class demands a Write method, but there is no output format for hours, so any
        // attempt to serialize one throws.
        throw new NotSupportedException("Hourly periods are only read");
    }
}
