using System.Globalization;
using System.Text.Json;

namespace Weather.Engine.PlacesSearch;

/// <summary>What both place parsers accept: a body of bounded size, and only rows that name a real place.</summary>
internal static class PlaceRows
{
    /// <summary>The longest body read, in characters; the HTTP client stops at the same size in bytes.</summary>
    public const int MAX_BODY_LENGTH = 2 * 1024 * 1024;

    /// <summary>More rows than a search list ever shows; the rest of a longer answer is left unread.</summary>
    public const int MAX_RESULTS = 100;

    /// <exception cref="JsonException">The body is longer than <see cref="MAX_BODY_LENGTH"/>.</exception>
    public static void CheckLength(string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Length > MAX_BODY_LENGTH)
        {
            throw new JsonException("The answer is too large");
        }
    }

    /// <summary>A row is kept only with a name and coordinates that are finite numbers within ±90 / ±180.</summary>
    public static bool IsPlace(string? name, string? latitude, string? longitude) =>
        !string.IsNullOrWhiteSpace(name) && IsCoordinate(latitude, 90) && IsCoordinate(longitude, 180);

    private static bool IsCoordinate(string? text, double limit) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value) && Math.Abs(value) <= limit;
}
