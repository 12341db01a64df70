using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>Reads the data points, which make up nearly all of an answer, by their key table.</summary>
internal sealed class DataPointJsonConverter : JsonConverter<DataPoint>
{
    private static readonly JsonFieldTable<DataPoint> Fields = new(
        ("time", static (ref r, p) => p.time = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("summary", static (ref r, p) => p.summary = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("icon", static (ref r, p) => p.icon = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("cloudCover", static (ref r, p) => p.cloudCover = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("temperature", static (ref r, p) => p.temperature = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("apparentTemperature", static (ref r, p) => p.apparentTemperature = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("temperatureMax", static (ref r, p) => p.temperatureMax = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("temperatureMin", static (ref r, p) => p.temperatureMin = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("humidity", static (ref r, p) => p.humidity = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("windSpeed", static (ref r, p) => p.windSpeed = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("windBearing", static (ref r, p) => p.windBearing = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("pressure", static (ref r, p) => p.pressure = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("dewPoint", static (ref r, p) => p.dewPoint = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("visibility", static (ref r, p) => p.visibility = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("uvIndex", static (ref r, p) => p.uvIndex = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("precipProbability", static (ref r, p) => p.precipProbability = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("precipIntensity", static (ref r, p) => p.precipIntensity = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("sunriseTime", static (ref r, p) => p.sunriseTime = JsonLeafTextConverter.ReadLeaf(ref r)),
        ("sunsetTime", static (ref r, p) => p.sunsetTime = JsonLeafTextConverter.ReadLeaf(ref r)));

    public override DataPoint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var point = new DataPoint();
        Fields.ReadObject(ref reader, point);
        return point;
    }

    public override void Write(Utf8JsonWriter writer, DataPoint value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Data points are only read");
    }
}
