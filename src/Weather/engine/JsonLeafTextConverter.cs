using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine;

/// <summary>
/// Keeps every leaf as text: a string without its quotes, a number with its digits exactly as
/// written (so 3.50 stays "3.50" and nothing is rounded through a double). A leaf of the wrong
/// kind (an object or array where a value belongs) is skipped and reads as absent, so one odd
/// value never costs the whole answer.
/// </summary>
internal sealed class JsonLeafTextConverter : JsonConverter<string?>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadLeaf(ref reader);

    /// <summary>The leaf the reader stands on, as text; a nested value is skipped and reads as absent.</summary>
    internal static string? ReadLeaf(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                if (reader.HasValueSequence)
                {
                    return Encoding.UTF8.GetString(reader.ValueSequence);
                }
                return smallNumber(reader.ValueSpan) ?? Encoding.UTF8.GetString(reader.ValueSpan);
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

    // Whole numbers below 100 (hours, percentages, wind forces) make up much of an answer;
    // they share one text each instead of a new one per value.
    private static readonly string[] SmallNumbers = createSmallNumbers();

    private static string[] createSmallNumbers()
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return texts;
    }

    private static string? smallNumber(ReadOnlySpan<byte> digits)
    {
        // A JSON number has no leading zeros, so "0".."99" are exactly the one- and two-digit numbers.
        if (digits.Length == 1 && digits[0] is >= (byte)'0' and <= (byte)'9')
        {
            return SmallNumbers[digits[0] - '0'];
        }
        if (digits.Length == 2 && digits[0] is >= (byte)'1' and <= (byte)'9' && digits[1] is >= (byte)'0' and <= (byte)'9')
        {
            return SmallNumbers[(digits[0] - '0') * 10 + (digits[1] - '0')];
        }
        return null;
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
