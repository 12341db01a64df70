/*
 * Fills a DataPoint from JSON through a table that pairs each key with a setter. Read creates an
 * empty point and hands it to the table with the reader; each setter stores its value as text
 * obtained from JsonLeafTextConverter. ForecastIOJsonContext registers this converter, so it also
 * reads the points in a DataBlock's list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>Reads the data points, which make up nearly all of an answer, by their key table.</summary>
internal sealed class DataPointJsonConverter : JsonConverter<DataPoint>
{
    /// <summary>
    /// A new DataPoint property also needs an entry here, since this converter replaces the
    /// generated metadata for the type. The reader is passed by ref because it is a struct, and the
    /// caller must see how far it has advanced.
    /// </summary>
    private static readonly JsonFieldTable<DataPoint> Fields = new(
        ("time", static (ref r, p) => p.time = JsonLeafTextConverter.readLeaf(ref r)),
        ("summary", static (ref r, p) => p.summary = JsonLeafTextConverter.readLeaf(ref r)),
        ("icon", static (ref r, p) => p.icon = JsonLeafTextConverter.readLeaf(ref r)),
        ("cloudCover", static (ref r, p) => p.cloudCover = JsonLeafTextConverter.readLeaf(ref r)),
        ("temperature", static (ref r, p) => p.temperature = JsonLeafTextConverter.readLeaf(ref r)),
        ("apparentTemperature", static (ref r, p) => p.apparentTemperature = JsonLeafTextConverter.readLeaf(ref r)),
        ("temperatureMax", static (ref r, p) => p.temperatureMax = JsonLeafTextConverter.readLeaf(ref r)),
        ("temperatureMin", static (ref r, p) => p.temperatureMin = JsonLeafTextConverter.readLeaf(ref r)),
        ("humidity", static (ref r, p) => p.humidity = JsonLeafTextConverter.readLeaf(ref r)),
        ("windSpeed", static (ref r, p) => p.windSpeed = JsonLeafTextConverter.readLeaf(ref r)),
        ("windBearing", static (ref r, p) => p.windBearing = JsonLeafTextConverter.readLeaf(ref r)),
        ("pressure", static (ref r, p) => p.pressure = JsonLeafTextConverter.readLeaf(ref r)),
        ("dewPoint", static (ref r, p) => p.dewPoint = JsonLeafTextConverter.readLeaf(ref r)),
        ("visibility", static (ref r, p) => p.visibility = JsonLeafTextConverter.readLeaf(ref r)),
        ("uvIndex", static (ref r, p) => p.uvIndex = JsonLeafTextConverter.readLeaf(ref r)),
        ("precipProbability", static (ref r, p) => p.precipProbability = JsonLeafTextConverter.readLeaf(ref r)),
        ("precipIntensity", static (ref r, p) => p.precipIntensity = JsonLeafTextConverter.readLeaf(ref r)),
        ("sunriseTime", static (ref r, p) => p.sunriseTime = JsonLeafTextConverter.readLeaf(ref r)),
        ("sunsetTime", static (ref r, p) => p.sunsetTime = JsonLeafTextConverter.readLeaf(ref r)));

    /// <summary>
    /// A JSON null does not reach this method: the serializer turns it into a null reference
    /// itself, so a list of points can hold null entries. Keys absent from the object leave their
    /// properties null.
    /// </summary>
    public override DataPoint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var point = new DataPoint();
        Fields.readObject(ref reader, point);
        return point;
    }

    public override void Write(Utf8JsonWriter writer, DataPoint value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Data points are only read");
    }
}
