using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WetterOnline;

// A real answer is five levels deep; the cap turns a hostile, deeply nested body into one
// readable error instead of a deep walk. Days and hours, most of an answer, are read by their
// own converters; every other record goes through the generated metadata.
[JsonSourceGenerationOptions(
    MaxDepth = 16,
    Converters = [typeof(JsonLeafTextConverter), typeof(HourDataJsonConverter), typeof(DayDataJsonConverter)],
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(Response))]
[JsonSerializable(typeof(List<LocationJson?>))]
[JsonSerializable(typeof(LocationsResponse))]
internal sealed partial class WetterOnlineJsonContext : JsonSerializerContext
{
}
