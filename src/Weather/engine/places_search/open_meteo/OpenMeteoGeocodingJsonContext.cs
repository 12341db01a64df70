using System.Text.Json.Serialization;

namespace Weather.Engine.PlacesSearch.OpenMeteo;

// A real answer is three levels deep; the cap turns a hostile, deeply nested body into one read error.
[JsonSourceGenerationOptions(
    MaxDepth = 32,
    Converters = [typeof(JsonLeafTextConverter)],
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(GeocodingResponseJson))]
internal sealed partial class OpenMeteoGeocodingJsonContext : JsonSerializerContext
{
}
