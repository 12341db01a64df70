using Weather.Languages;
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>The title of the weather screen.</summary>
public static class LocationFormatter
{
    // The English name the weather manager stores for an unnamed device position; shown in the user's language.
    private const string YOUR_LOCATION_DEFAULT = "Your location";

    /// <summary>The place's own name, else the city the service reported, else "your location" in the user's language.</summary>
    public static string formatLocation(DisplayLocation? weatherResponseDisplayLocation, Location? weatherRequestLocation, LanguageManager languageManager)
    {
        var name = weatherRequestLocation?.Name;
        if (!string.IsNullOrEmpty(name))
        {
            return name == YOUR_LOCATION_DEFAULT ? languageManager.getLanguageTexts().your_location_key : name;
        }
        var city = weatherResponseDisplayLocation?.City;
        if (!string.IsNullOrEmpty(city))
        {
            return city;
        }
        return languageManager.getLanguageTexts().your_location_key;
    }
}
