/*
 * Checks the choice of location title and the colour of an alert level. Both are table tests fed
 * by static TheoryData, with a null or empty input ending in a fallback: the translated "your
 * location" text for titles and white for alerts.
 */
using Runtime.Rendering;
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.Tests.Formatter;

public class TextFormatterTests
{
    private static readonly LanguageManager english = new("en");
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below the language manager
    /// it reads.
    /// </summary>
    private static readonly string yourLocation = english.getLanguageTexts().your_location_key;

    /// <summary>
    /// The exact name "Your location" is replaced by the translated text even when a city is known.
    /// The match is case-sensitive, so "your location" counts as an ordinary place name.
    /// </summary>
    public static TheoryData<string?, string?, string> locations => new()
    {
        { "Your location", "Berlin", yourLocation },
        { "Paris", "Berlin", "Paris" },
        { "your location", "Berlin", "your location" },
        { "", "Berlin", "Berlin" },
        { null, "Berlin", "Berlin" },
        { "", "", yourLocation },
        { null, null, yourLocation },
    };

    [Theory]
    [MemberData(nameof(locations))]
    public void Title_is_the_place_name_then_the_reported_city_then_your_location(string? name, string? city, string expected)
    {
        var request = new Location { Name = name };
        var display = new DisplayLocation { City = city };
        Assert.Equal(expected, LocationFormatter.formatLocation(display, request, english));
    }

    [Fact]
    public void Title_without_records_is_your_location()
    {
        Assert.Equal(yourLocation, LocationFormatter.formatLocation(null, null, english));
        // With no request the reported city is still used.
        Assert.Equal("Berlin", LocationFormatter.formatLocation(new DisplayLocation { City = "Berlin" }, null, english));
    }

    /// <summary>
    /// Codes are compared as whole strings, not parsed as numbers, so " 4" and "04" get white and
    /// not the red of "4".
    /// </summary>
    public static TheoryData<string?, Color32> alerts => new()
    {
        { "2", new Color32(255, 255, 0, 255) },
        { "3", new Color32(255, 165, 0, 255) },
        { "4", new Color32(255, 0, 0, 255) },
        { "1", new Color32(255, 255, 255, 255) },
        { "", new Color32(255, 255, 255, 255) },
        { null, new Color32(255, 255, 255, 255) },
        { " 4", new Color32(255, 255, 255, 255) },
        { "04", new Color32(255, 255, 255, 255) },
    };

    [Theory]
    [MemberData(nameof(alerts))]
    public void Alert_colour_by_exact_level_code(string? code, Color32 expected)
    {
        Assert.Equal(expected, AlertsFormatter.getAlertColor(code));
    }
}
