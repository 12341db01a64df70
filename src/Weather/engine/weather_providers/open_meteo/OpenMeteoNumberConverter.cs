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
        ReadNumber(ref reader);

    internal static float? ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (!reader.HasValueSequence && tryParseShortDecimal(reader.ValueSpan, out var quick))
            {
                return quick;
            }
            // An overflow reads as infinity, which is no measurement.
            return reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : null;
        }
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            reader.Skip();
        }
        return null;
    }

    // Exact powers of ten in single precision (5^10 still fits the 24-bit significand).
    private static readonly float[] PowersOfTen = [1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    private const int MaxExactSignificand = 1 << 24;

    /// <summary>
    /// The answer's usual number, "-12.5": when its digits fit the significand exactly, one division of
    /// two exact values gives the correctly rounded single, the same as the general parser, at a fraction
    /// of its cost (thousands of values make up an answer). Anything else is left to the general parser.
    /// </summary>
    private static bool tryParseShortDecimal(ReadOnlySpan<byte> text, out float value)
    {
        value = 0f;
        var negative = text.Length > 0 && text[0] == '-';
        var significand = 0;
        var digits = 0;
        var fractionDigits = 0;
        var seenPoint = false;
        for (var i = negative ? 1 : 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= (byte)'0' and <= (byte)'9')
            {
                if (++digits > 9)
                {
                    return false;
                }
                significand = significand * 10 + (c - '0');
                if (seenPoint)
                {
                    fractionDigits++;
                }
            }
            else if (c == '.' && !seenPoint && digits > 0)
            {
                seenPoint = true;
            }
            else
            {
                return false;
            }
        }
        if (digits == 0 || (seenPoint && fractionDigits == 0) || significand > MaxExactSignificand || fractionDigits >= PowersOfTen.Length)
        {
            return false;
        }
        var magnitude = significand / PowersOfTen[fractionDigits];
        value = negative ? -magnitude : magnitude;
        return true;
    }

    public override void Write(Utf8JsonWriter writer, float? value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Open-Meteo answers are only read");
    }
}
