using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

// Named apart from the place search context of the same service: generated file names must differ.
// A real answer is five levels deep; the cap turns a hostile, deeply nested body into one
// readable error instead of a deep walk. Hours and days, most of an answer, are read by their own
// converters; the other records go through the generated metadata.
[JsonSourceGenerationOptions(
    MaxDepth = 16,
    Converters = [typeof(JsonLeafTextConverter), typeof(HourlyForecastJsonConverter), typeof(ForecastDayJsonConverter)],
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(Response))]
internal sealed partial class WeatherUndergroundForecastJsonContext : JsonSerializerContext
{
}
