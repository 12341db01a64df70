using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// Keeps every leaf as text: a string without its quotes, a number with its digits exactly as
/// written. A leaf of the wrong kind (an object or array where a value belongs) reads as absent,
/// so one odd value never costs the whole answer.
/// </summary>
internal sealed class JsonLeafTextConverter : JsonConverter<string?>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        readLeaf(ref reader);

    /// <summary>The leaf the reader stands on as text, leaving the reader on its last token.</summary>
    internal static string? readLeaf(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return reader.HasValueSequence
                    ? Encoding.UTF8.GetString(reader.ValueSequence)
                    : Encoding.UTF8.GetString(reader.ValueSpan);
            case JsonTokenType.True:
                return "true";
            case JsonTokenType.False:
                return "false";
            case JsonTokenType.Null:
                return null;
            default:
                reader.Skip();
                return null;
        }
    }

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteStringValue(value);
        }
    }
}
