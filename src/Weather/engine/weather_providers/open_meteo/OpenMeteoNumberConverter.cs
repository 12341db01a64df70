using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// A number of the answer as an optional single: null, a string or any other value of the wrong kind
/// reads as absent, so one odd value never costs the whole answer.
/// </summary>
internal sealed class OpenMeteoNumberConverter : JsonConverter<float?>
{
    public override bool HandleNull => true;

    public override float? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        readNumber(ref reader);

    internal static float? readNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // An overflow reads as infinity, which is no measurement.
            return reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : null;
        }
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            reader.Skip();
        }
        return null;
    }

    public override void Write(Utf8JsonWriter writer, float? value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Open-Meteo answers are only read");
    }
}
