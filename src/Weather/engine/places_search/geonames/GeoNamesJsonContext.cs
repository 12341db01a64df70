using System.Text.Json.Serialization;

namespace Weather.Engine.PlacesSearch.GeoNames;

// A real answer is four levels deep; the cap turns a hostile, deeply nested body into one read error.
[JsonSourceGenerationOptions(
    MaxDepth = 32,
    Converters = [typeof(JsonLeafTextConverter)],
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(GeoNamesResponseJson))]
internal sealed partial class GeoNamesJsonContext : JsonSerializerContext
{
}
