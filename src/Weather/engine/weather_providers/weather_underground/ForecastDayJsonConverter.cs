using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// Reads the forecast days with their small inner records by key tables. As for the hours, only the
/// keys the parser uses are read; the day's <c>date.month</c>, <c>year</c>, <c>weekday_short</c>,
/// <c>ampm</c>, <c>icon_url</c>, <c>maxwind</c>, <c>maxhumidity</c>, <c>minhumidity</c>,
/// <c>qpf_allday.mm</c>, <c>avewind.mph</c> and <c>avewind.degrees</c> stay empty.
/// </summary>
internal sealed class ForecastDayJsonConverter : JsonConverter<ForecastDayJson>
{
    private static readonly JsonFieldTable<ForecastDateJson> Date = new(
        ("day", static (ref r, d) => d.day = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("monthname", static (ref r, d) => d.monthname = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("monthname_short", static (ref r, d) => d.monthname_short = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("weekday", static (ref r, d) => d.weekday = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<TemperatureJson> Temperature = new(
        ("celsius", static (ref r, t) => t.celsius = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("fahrenheit", static (ref r, t) => t.fahrenheit = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<WindJson> Wind = new(
        ("kph", static (ref r, w) => w.kph = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("dir", static (ref r, w) => w.dir = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<AmountJson> Amount = new(
        ("in", static (ref r, a) => a.@in = JsonLeafTextConverter.ReadLeaf(ref r)));

    private static readonly JsonFieldTable<ForecastDayJson> Fields = new(
        ("date", static (ref r, d) => d.date = HourlyForecastJsonConverter.readInner(ref r, Date, new ForecastDateJson())),
        ("high", static (ref r, d) => d.high = HourlyForecastJsonConverter.readInner(ref r, Temperature, new TemperatureJson())),
        ("low", static (ref r, d) => d.low = HourlyForecastJsonConverter.readInner(ref r, Temperature, new TemperatureJson())),
        ("conditions", static (ref r, d) => d.conditions = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("icon", static (ref r, d) => d.icon = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("avewind", static (ref r, d) => d.avewind = HourlyForecastJsonConverter.readInner(ref r, Wind, new WindJson())),
        ("avehumidity", static (ref r, d) => d.avehumidity = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("pop", static (ref r, d) => d.pop = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("qpf_allday", static (ref r, d) => d.qpf_allday = HourlyForecastJsonConverter.readInner(ref r, Amount, new AmountJson())));

    public override ForecastDayJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var day = new ForecastDayJson();
        Fields.ReadObject(ref reader, day);
        return day;
    }

    public override void Write(Utf8JsonWriter writer, ForecastDayJson value, JsonSerializerOptions options)
    {
        // Fails openly instead of writing an incomplete day.
        throw new NotSupportedException("Forecast days are only read");
    }
}
