using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

// A real answer is three levels deep; the cap turns a hostile, deeply nested body into one readable
// error. The value arrays, nearly all of an answer, are read by their own converters.
[JsonSourceGenerationOptions(
    MaxDepth = 16,
    Converters = [typeof(JsonLeafTextConverter), typeof(OpenMeteoNumberConverter), typeof(OpenMeteoNumberArrayConverter), typeof(OpenMeteoTimeArrayConverter)],
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(OpenMeteoResponseJson))]
internal sealed partial class OpenMeteoJsonContext : JsonSerializerContext
{
}
