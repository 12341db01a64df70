using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// One variable's values, index-aligned with its block's times: a null stays an absent entry (it keeps
/// its place, so the entries after it still line up), and anything but an array reads as no values.
/// </summary>
internal sealed class OpenMeteoNumberArrayConverter : JsonConverter<float?[]>
{
    public override bool HandleNull => true;

    public override float?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                reader.Skip();
            }
            return [];
        }
        // Fourteen days of hours are 336 values; the buffer grows for longer answers.
        var values = new float?[24];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (count == values.Length)
            {
                Array.Resize(ref values, values.Length * 4);
            }
            values[count++] = OpenMeteoNumberConverter.ReadNumber(ref reader);
        }
        if (count != values.Length)
        {
            Array.Resize(ref values, count);
        }
        return values;
    }

    public override void Write(Utf8JsonWriter writer, float?[] value, JsonSerializerOptions options)
    {
        throw new NotSupportedException("Open-Meteo answers are only read");
    }
}
