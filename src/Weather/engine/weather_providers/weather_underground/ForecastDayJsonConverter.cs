/*
 * Reads one forecast day from the JSON reader into a ForecastDayJson. Read passes a new day to the
 * Fields table, whose entry for each key sets one property: plain values through
 * JsonLeafTextConverter, nested objects through HourlyForecastJsonConverter.readInner with one of
 * the smaller tables. The tables are static and their lambdas capture nothing, so all reads share
 * them and the state of a read lives only in the reader and the new record.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>Reads the forecast days with their small inner records by key tables.</summary>
internal sealed class ForecastDayJsonConverter : JsonConverter<ForecastDayJson>
{
    /// <summary>
    /// Properties are matched by these key texts alone, so one added to ForecastDateJson stays null
    /// until it gets a pair here.
    /// </summary>
    private static readonly JsonFieldTable<ForecastDateJson> Date = new(
        ("day", static (ref r, d) => d.day = JsonLeafTextConverter.readLeaf(ref r)),
        ("month", static (ref r, d) => d.month = JsonLeafTextConverter.readLeaf(ref r)),
        ("year", static (ref r, d) => d.year = JsonLeafTextConverter.readLeaf(ref r)),
        ("monthname", static (ref r, d) => d.monthname = JsonLeafTextConverter.readLeaf(ref r)),
        ("monthname_short", static (ref r, d) => d.monthname_short = JsonLeafTextConverter.readLeaf(ref r)),
        ("weekday", static (ref r, d) => d.weekday = JsonLeafTextConverter.readLeaf(ref r)),
        ("weekday_short", static (ref r, d) => d.weekday_short = JsonLeafTextConverter.readLeaf(ref r)),
        ("ampm", static (ref r, d) => d.ampm = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// Serves both "high" and "low"; readInner makes a new record for each, so the two never share
    /// values.
    /// </summary>
    private static readonly JsonFieldTable<TemperatureJson> Temperature = new(
        ("celsius", static (ref r, t) => t.celsius = JsonLeafTextConverter.readLeaf(ref r)),
        ("fahrenheit", static (ref r, t) => t.fahrenheit = JsonLeafTextConverter.readLeaf(ref r)));

    private static readonly JsonFieldTable<WindJson> Wind = new(
        ("mph", static (ref r, w) => w.mph = JsonLeafTextConverter.readLeaf(ref r)),
        ("kph", static (ref r, w) => w.kph = JsonLeafTextConverter.readLeaf(ref r)),
        ("dir", static (ref r, w) => w.dir = JsonLeafTextConverter.readLeaf(ref r)),
        ("degrees", static (ref r, w) => w.degrees = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// The key is plain "in"; the @ on the property only lets C# use a keyword as a name.
    /// </summary>
    private static readonly JsonFieldTable<AmountJson> Amount = new(
        ("in", static (ref r, a) => a.@in = JsonLeafTextConverter.readLeaf(ref r)),
        ("mm", static (ref r, a) => a.mm = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// The lambdas look up the inner tables when they run, not when this table is built, so the
    /// order of declaration does not matter. Each takes the reader by ref, because a copy would
    /// advance alone and leave the caller at the old position.
    /// </summary>
    private static readonly JsonFieldTable<ForecastDayJson> Fields = new(
        ("date", static (ref r, d) => d.date = HourlyForecastJsonConverter.readInner(ref r, Date)),
        ("high", static (ref r, d) => d.high = HourlyForecastJsonConverter.readInner(ref r, Temperature)),
        ("low", static (ref r, d) => d.low = HourlyForecastJsonConverter.readInner(ref r, Temperature)),
        ("conditions", static (ref r, d) => d.conditions = JsonLeafTextConverter.readLeaf(ref r)),
        ("icon", static (ref r, d) => d.icon = JsonLeafTextConverter.readLeaf(ref r)),
        ("icon_url", static (ref r, d) => d.icon_url = JsonLeafTextConverter.readLeaf(ref r)),
        ("avewind", static (ref r, d) => d.avewind = HourlyForecastJsonConverter.readInner(ref r, Wind)),
        ("maxwind", static (ref r, d) => d.maxwind = HourlyForecastJsonConverter.readInner(ref r, Wind)),
        ("avehumidity", static (ref r, d) => d.avehumidity = JsonLeafTextConverter.readLeaf(ref r)),
        ("maxhumidity", static (ref r, d) => d.maxhumidity = JsonLeafTextConverter.readLeaf(ref r)),
        ("minhumidity", static (ref r, d) => d.minhumidity = JsonLeafTextConverter.readLeaf(ref r)),
        ("pop", static (ref r, d) => d.pop = JsonLeafTextConverter.readLeaf(ref r)),
        ("qpf_allday", static (ref r, d) => d.qpf_allday = HourlyForecastJsonConverter.readInner(ref r, Amount)));

    /// <summary>
    /// There is no null test because the serializer handles a null for a class itself, without
    /// calling the converter.
    /// </summary>
    public override ForecastDayJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var day = new ForecastDayJson();
        // Must leave the reader on the closing brace of this day; the serializer throws when a
        // converter stops short of it or reads past it.
        Fields.readObject(ref reader, day);
        return day;
    }

    public override void Write(Utf8JsonWriter writer, ForecastDayJson value, JsonSerializerOptions options)
    {
        // Fails openly instead of writing an incomplete day.
        throw new NotSupportedException("Forecast days are only read");
    }
}
