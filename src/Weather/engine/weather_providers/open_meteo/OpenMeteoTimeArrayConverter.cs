using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// A block's local times ("2025-09-08T07:00", or "2025-09-08" for days) without an offset, read straight
/// off the bytes; an entry that is no such time stays absent and keeps its place.
/// </summary>
internal sealed class OpenMeteoTimeArrayConverter : JsonConverter<DateTime?[]>
{
    public override bool HandleNull => true;

    public override DateTime?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                reader.Skip();
            }
            return [];
        }
        var values = new DateTime?[24];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (count == values.Length)
            {
                Array.Resize(ref values, values.Length * 4);
            }
            values[count++] = ReadTime(ref reader);
        }
        if (count != values.Length)
        {
            Array.Resize(ref values, count);
        }
        return values;
    }

    internal static DateTime? ReadTime(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                reader.Skip();
            }
            return null;
        }
        if (reader.HasValueSequence || reader.ValueIsEscaped)
        {
            return OpenMeteoHelper.ParseLocalTime(reader.GetString());
        }
        return OpenMeteoHelper.ParseLocalTime(reader.ValueSpan);
    }

    public override void Write(Utf8JsonWriter writer, DateTime?[] value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Open-Meteo answers are only read");
    }
}
