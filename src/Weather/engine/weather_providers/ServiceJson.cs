using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Weather.Engine.WeatherProviders;

/// <summary>Reads a weather service's body with its source-generated contract; every failure is one readable format error.</summary>
internal static class ServiceJson
{
    /// <summary>The longest weather body read, in characters; a real answer is a small part of it.</summary>
    public const int MAX_RESPONSE_LENGTH = 1024 * 1024;

    /// <exception cref="FormatException">The body is empty, too large or no readable JSON of the contract.</exception>
    public static T? Read<T>(string? body, JsonTypeInfo<T> typeInfo)
    {
        if (string.IsNullOrWhiteSpace(body))
        {
            throw new FormatException("Response body is empty");
        }
        if (body.Length > MAX_RESPONSE_LENGTH)
        {
            throw new FormatException("Response body is too large (" + body.Length.ToString(CultureInfo.InvariantCulture) + " characters)");
        }
        try
        {
            return JsonSerializer.Deserialize(body, typeInfo);
        }
        catch (JsonException exception)
        {
            throw new FormatException("Response is not readable JSON: " + exception.Message, exception);
        }
    }
}
