/*
 * Reads one hourly entry from the JSON reader into an HourlyForecastJson. Read hands a new entry
 * to the Fields table, which sets one property per key and sends nested objects to readInner with
 * the table for their type. ForecastDayJsonConverter uses readInner as well, so a change to its
 * null handling affects both the hourly and the daily forecast.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>Reads the hourly entries, the largest part of an answer, with their small inner records, by key tables.</summary>
internal sealed class HourlyForecastJsonConverter : JsonConverter<HourlyForecastJson>
{
    private static readonly JsonFieldTable<FctTimeJson> Time = new(
        ("hour", static (ref r, t) => t.hour = JsonLeafTextConverter.readLeaf(ref r)),
        ("ampm", static (ref r, t) => t.ampm = JsonLeafTextConverter.readLeaf(ref r)),
        ("mday", static (ref r, t) => t.mday = JsonLeafTextConverter.readLeaf(ref r)),
        ("mon", static (ref r, t) => t.mon = JsonLeafTextConverter.readLeaf(ref r)),
        ("year", static (ref r, t) => t.year = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// Shared by "temp", "qpf" and "wspd"; which units the two texts are in depends on the key they
    /// were found under.
    /// </summary>
    private static readonly JsonFieldTable<EnglishMetricJson> Pair = new(
        ("english", static (ref r, p) => p.english = JsonLeafTextConverter.readLeaf(ref r)),
        ("metric", static (ref r, p) => p.metric = JsonLeafTextConverter.readLeaf(ref r)));

    private static readonly JsonFieldTable<WindDirectionJson> Direction = new(
        ("dir", static (ref r, d) => d.dir = JsonLeafTextConverter.readLeaf(ref r)),
        ("degrees", static (ref r, d) => d.degrees = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// A key left out here leaves its property as the HourlyForecastJson constructor set it: null
    /// for a text, an empty record for a nested one.
    /// </summary>
    private static readonly JsonFieldTable<HourlyForecastJson> Fields = new(
        ("FCTTIME", static (ref r, h) => h.FCTTIME = readInner(ref r, Time)),
        ("temp", static (ref r, h) => h.temp = readInner(ref r, Pair)),
        ("condition", static (ref r, h) => h.condition = JsonLeafTextConverter.readLeaf(ref r)),
        ("icon", static (ref r, h) => h.icon = JsonLeafTextConverter.readLeaf(ref r)),
        ("icon_url", static (ref r, h) => h.icon_url = JsonLeafTextConverter.readLeaf(ref r)),
        ("sky", static (ref r, h) => h.sky = JsonLeafTextConverter.readLeaf(ref r)),
        ("pop", static (ref r, h) => h.pop = JsonLeafTextConverter.readLeaf(ref r)),
        ("qpf", static (ref r, h) => h.qpf = readInner(ref r, Pair)),
        ("wspd", static (ref r, h) => h.wspd = readInner(ref r, Pair)),
        ("wdir", static (ref r, h) => h.wdir = readInner(ref r, Direction)),
        ("uvi", static (ref r, h) => h.uvi = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// Called for entries that are not null, since the serializer deals with null ones before it
    /// gets here.
    /// </summary>
    public override HourlyForecastJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var hour = new HourlyForecastJson();
        Fields.readObject(ref reader, hour);
        return hour;
    }

    public override void Write(Utf8JsonWriter writer, HourlyForecastJson value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Hourly entries are only read");
    }

    /// <summary>An inner record; null reads as an empty one, as everywhere else.</summary>
    internal static TInner readInner<TInner>(ref Utf8JsonReader reader, JsonFieldTable<TInner> fields)
        where TInner : new()
    {
        // Created before the test, so the caller gets a record in both cases: for "qpf": null it
        // is one whose english and metric are null.
        var inner = new TInner();
        // The table lambdas call this method directly, without the serializer's own null handling,
        // so the test has to be made here. A null token is already the complete value, and the
        // reader can stay on it.
        if (reader.TokenType != JsonTokenType.Null)
        {
            fields.readObject(ref reader, inner);
        }
        return inner;
    }
}
