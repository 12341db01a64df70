using System.Globalization;
using Runtime.Scene;
using Weather.App;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Engine.PlacesSearch.WeatherUnderground;

/// <summary>The backup place search: the Weather Underground autocomplete service.</summary>
public sealed class WeatherUndergroundPlaceSearchManager : PlaceSearchManager
{
    /// <summary>Follows the service's base address; {0} the escaped query.</summary>
    public const string SEARCH_PATH = "/aq?query={0}&h=0";

    private static readonly PlaceSearchTexts Texts = new()
    {
        StartLine = "Starting Weather Underground Autocomplete WWW request: ",
        ErrorLine = "WU Autocomplete WWW error: ",
        SuccessLine = "WU Autocomplete WWW response success",
        UnreadableLine = "WU Autocomplete response could not be read: ",
        InvalidLine = "WU Autocomplete invalid data",
        CallbackFailedLine = "WU Autocomplete callback failed: ",
    };

    private readonly WeatherUndergroundResponseParser responseParser = new();
    private readonly PlaceSearchExchange exchange;
    private readonly string searchBaseUrl;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="searchBaseUrl">The autocomplete service's base address from the configuration.</param>
    public WeatherUndergroundPlaceSearchManager(Component parentScript, string searchBaseUrl)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(searchBaseUrl);
        this.searchBaseUrl = PlaceSearchUrl.CheckBaseUrl(searchBaseUrl, nameof(searchBaseUrl));
        exchange = new PlaceSearchExchange(
            parentScript,
            Texts,
            responseParser.parseSearchResults,
            () => AnalyticsManager.getInstance().logWULocationSearchEvent(),
            () => AnalyticsManager.getInstance().logWULocationSearchErrorEvent());
    }

    public void searchPlaces(string? query, PlaceSearchCallback callback)
    {
        if (string.IsNullOrEmpty(query))
        {
            return;
        }
        ArgumentNullException.ThrowIfNull(callback);
        var url = getSearchUrl(query);
        exchange.Search(query, callback, url, UrlMasking.MaskUserInfo(url));
    }

    /// <summary>
    /// Answered at once: name and country from the description ("Paris, France"), else the whole
    /// description and the country code. A result without coordinates gets no answer.
    /// </summary>
    public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback)
    {
        if (place == null || string.IsNullOrEmpty(place.Latitude) || string.IsNullOrEmpty(place.Longitude))
        {
            return;
        }
        callback.onPlaceDetailsRequestSuccess(new Location
        {
            Name = getName(place.Description) ?? place.Description,
            Country = getCountry(place.Description) ?? place.Country,
            Latitude = place.Latitude,
            Longitude = place.Longitude,
            Gps = false,
            Selected = false,
        });
    }

    /// <summary>The first comma-separated part of the description, trimmed; null without a second part.</summary>
    public static string? getName(string? description) => getPart(description, 0);

    /// <summary>The second comma-separated part of the description, trimmed; null without one.</summary>
    public static string? getCountry(string? description) => getPart(description, 1);

    internal string getSearchUrl(string query)
    {
        return searchBaseUrl + string.Format(CultureInfo.InvariantCulture, SEARCH_PATH, PlaceSearchUrl.Escape(query));
    }

    private static string? getPart(string? description, int index)
    {
        if (description == null)
        {
            return null;
        }
        var parts = description.Split(',');
        if (parts.Length < 2 || parts[index].Length == 0)
        {
            return null;
        }
        return parts[index].Trim();
    }
}
