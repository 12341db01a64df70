using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// Reads the hourly entries, the largest part of an answer, with their small inner records, by key
/// tables. Only the keys the parser uses are read: the records' other fields (the hour's <c>ampm</c>,
/// <c>mday</c>, <c>mon</c>, <c>year</c>, <c>condition</c>, <c>wspd.english</c>, <c>wdir.dir</c>,
/// <c>qpf.metric</c>) stay empty here, as turning every leaf into text costs a tenth of the parse.
/// </summary>
internal sealed class HourlyForecastJsonConverter : JsonConverter<HourlyForecastJson>
{
    private static readonly JsonFieldTable<FctTimeJson> Time = new(
        ("hour", static (ref r, t) => t.hour = JsonLeafTextConverter.ReadLeaf(ref r)));

    // temp uses both values, qpf only the inches, wspd only the km/h.
    private static readonly JsonFieldTable<EnglishMetricJson> Pair = new(
        ("english", static (ref r, p) => p.english = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("metric", static (ref r, p) => p.metric = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<EnglishMetricJson> English = new(
        ("english", static (ref r, p) => p.english = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<EnglishMetricJson> Metric = new(
        ("metric", static (ref r, p) => p.metric = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<WindDirectionJson> Direction = new(
        ("degrees", static (ref r, d) => d.degrees = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<HourlyForecastJson> Fields = new(
        ("FCTTIME", static (ref r, h) => h.FCTTIME = readInner(ref r, Time, new FctTimeJson())),
        ("temp", static (ref r, h) => h.temp = readInner(ref r, Pair, new EnglishMetricJson())),
        ("icon", static (ref r, h) => h.icon = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("icon_url", static (ref r, h) => h.icon_url = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("sky", static (ref r, h) => h.sky = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("pop", static (ref r, h) => h.pop = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("qpf", static (ref r, h) => h.qpf = readInner(ref r, English, new EnglishMetricJson())),
        ("wspd", static (ref r, h) => h.wspd = readInner(ref r, Metric, new EnglishMetricJson())),
        ("wdir", static (ref r, h) => h.wdir = readInner(ref r, Direction, new WindDirectionJson())),
        ("uvi", static (ref r, h) => h.uvi = JsonLeafTextConverter.ReadLeaf(ref r)));

    public override HourlyForecastJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var hour = new HourlyForecastJson();
        Fields.ReadObject(ref reader, hour);
        return hour;
    }

    public override void Write(Utf8JsonWriter writer, HourlyForecastJson value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Hourly entries are only read");
    }

    /// <summary>Fills an inner record; null reads as an empty one, as everywhere else.</summary>
    internal static TInner readInner<TInner>(ref Utf8JsonReader reader, JsonFieldTable<TInner> fields, TInner inner)
    {
        if (reader.TokenType != JsonTokenType.Null)
        {
            fields.ReadObject(ref reader, inner);
        }
        return inner;
    }
}
