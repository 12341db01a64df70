using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.ForecastIO;

// A real answer is four levels deep; the cap turns a hostile, deeply nested body into one
// readable error instead of a deep walk. Data points, nearly all of an answer, are read by their
// own converter; the few other records go through the generated metadata.
[JsonSourceGenerationOptions(
    MaxDepth = 16,
    Converters = [typeof(JsonLeafTextConverter), typeof(DataPointJsonConverter)],
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(Response))]
internal sealed partial class ForecastIOJsonContext : JsonSerializerContext
{
}
