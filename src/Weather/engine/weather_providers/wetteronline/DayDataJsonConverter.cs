/*
 * Fills a DayDataJson from a forward-only walk over one JSON object, without the serializer's
 * property lookup. Read packs each property name into a number through JsonPropertyKey, compares
 * it with the keys prepared below, and stores the value as text. The hourly list goes to
 * readPeriods, which calls HourDataJsonConverter.ReadHour directly for each element. Each step has
 * to leave the reader on the last token of what it consumed, since the next step starts by
 * advancing it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Reads a forecast day straight off the reader, its periods with <see cref="HourDataJsonConverter"/>.
/// Every leaf is text, unknown keys are skipped, the last of duplicate keys wins, and a null or
/// missing period list reads as empty.
/// </summary>
internal sealed class DayDataJsonConverter : JsonConverter<DayDataJson>
{
    /// <summary>
    /// Seven bytes is the longest name JsonPropertyKey can pack. A longer name added here would
    /// become None, which is also what unknown long names give, so it would match all of them.
    /// </summary>
    private static readonly ulong PERIODS = JsonPropertyKey.of("periods"u8);
    private static readonly ulong DATE = JsonPropertyKey.of("date"u8);
    /// <summary>
    /// Worked value: two bytes, 'w' (0x77) and 'm' (0x6D), pack to 0x0200000000006D77, with the
    /// length in the top byte and the first letter in the lowest.
    /// </summary>
    private static readonly ulong WM = JsonPropertyKey.of("wm"u8);
    /// <summary>
    /// Names are compared by their exact bytes, so "tx_c" with a small c would be skipped as
    /// unknown.
    /// </summary>
    private static readonly ulong TX_C = JsonPropertyKey.of("tx_C"u8);
    private static readonly ulong TN_C = JsonPropertyKey.of("tn_C"u8);
    private static readonly ulong DD_DIR = JsonPropertyKey.of("dd_dir"u8);
    private static readonly ulong DD_DEG = JsonPropertyKey.of("dd_deg"u8);
    private static readonly ulong FF_MS = JsonPropertyKey.of("ff_ms"u8);
    private static readonly ulong FF_BFT = JsonPropertyKey.of("ff_bft"u8);
    private static readonly ulong PP_HPA = JsonPropertyKey.of("pp_hpa"u8);
    private static readonly ulong RH = JsonPropertyKey.of("rh"u8);
    private static readonly ulong POP = JsonPropertyKey.of("pop"u8);
    private static readonly ulong RR_MM = JsonPropertyKey.of("rr_mm"u8);
    private static readonly ulong SD_H = JsonPropertyKey.of("sd_h"u8);
    private static readonly ulong SR = JsonPropertyKey.of("sr"u8);
    private static readonly ulong SS = JsonPropertyKey.of("ss"u8);

    public override DayDataJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null does not get here, because the serializer handles null itself for a
        // reference type; this catches lists, texts and numbers.
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A forecast day is not an object");
        }
        var day = new DayDataJson();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The key has to be taken before the next Read, which moves the reader from the name
            // to its value.
            var key = JsonPropertyKey.read(ref reader);
            reader.Read();
            // The property setter turns a null list into an empty one, hence the suppressed
            // warning. A repeated "periods" replaces the earlier list and does not add to it.
            if (key == PERIODS) { day.periods = readPeriods(ref reader)!; }
            else if (key == DATE) { day.date = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == WM) { day.wm = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == TX_C) { day.tx_C = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == TN_C) { day.tn_C = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == DD_DIR) { day.dd_dir = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == DD_DEG) { day.dd_deg = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == FF_MS) { day.ff_ms = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == FF_BFT) { day.ff_bft = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == PP_HPA) { day.pp_hpa = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == RH) { day.rh = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == POP) { day.pop = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == RR_MM) { day.rr_mm = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == SD_H) { day.sd_h = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == SR) { day.sr = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else if (key == SS) { day.ss = JsonLeafTextConverter.ReadLeaf(ref reader); }
            else { reader.Skip(); }
        }
        return day;
    }

    private static List<HourDataJson?>? readPeriods(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("The periods of a day are not a list");
        }
        // Room for the 24 hours of a day up front; this is only a capacity, so shorter and longer
        // lists work too.
        var periods = new List<HourDataJson?>(24);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // A null hour is stored as null because the position in the list is the hour: in [h0,
            // null, h2], dropping the null would move h2 to hour 1.
            periods.Add(reader.TokenType == JsonTokenType.Null ? null : HourDataJsonConverter.ReadHour(ref reader));
        }
        return periods;
    }

    public override void Write(Utf8JsonWriter writer, DayDataJson value, JsonSerializerOptions options)
    {
        // Serializing a day fails loudly here instead of writing something incomplete.
        throw new NotSupportedException("Forecast days are only read");
    }
}
