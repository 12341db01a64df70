using System.Globalization;
using Runtime.Scene;
using Weather.App;
using Weather.Engine.WeatherProviders;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.PlacesSearch.GeoNames;

/// <summary>The main place search: populated places whose name starts with the query, from GeoNames.</summary>
public sealed class GeoNamesPlaceSearchManager : PlaceSearchManager
{
    /// <summary>Follows the service's base address; {0} the escaped query, {1} the language, {2} the user name.</summary>
    public const string SEARCH_PATH = "/searchJSON?name_startsWith={0}&featureClass=P&maxRows=10&lang={1}&username={2}&style=LONG";

    private static readonly PlaceSearchTexts Texts = new()
    {
        StartLine = "Starting GeoNames Autocomplete WWW request: ",
        ErrorLine = "GeoNames Autocomplete WWW error: ",
        SuccessLine = "GeoNames Autocomplete WWW response success",
        UnreadableLine = "GeoNames response could not be read: ",
        InvalidLine = "GeoNames invalid data",
        CallbackFailedLine = "GeoNames callback failed: ",
    };

    private readonly GeoNamesResponseParser responseParser = new();
    private readonly PlaceSearchExchange exchange;
    private readonly string geoNamesLanguageCode;
    private readonly string searchBaseUrl;
    private readonly string userName;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageCode">The application's language code.</param>
    /// <param name="searchBaseUrl">The service's base address from the configuration, such as "https://secure.geonames.org".</param>
    /// <param name="userName">The GeoNames account user name from the configuration.</param>
    public GeoNamesPlaceSearchManager(Component parentScript, string? languageCode, string searchBaseUrl, string userName)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(searchBaseUrl);
        ArgumentNullException.ThrowIfNull(userName);
        this.searchBaseUrl = PlaceSearchUrl.CheckBaseUrl(searchBaseUrl, nameof(searchBaseUrl));
        this.userName = userName;
        var language = GeoNamesLanguageHelper.getGeoNamesLanguageFromLanguageCode(languageCode);
        geoNamesLanguageCode = string.IsNullOrEmpty(language) ? "en" : language;
        exchange = new PlaceSearchExchange(
            parentScript,
            Texts,
            responseParser.parseSearchResults,
            () => AnalyticsManager.getInstance().logGeoNamesLocationSearchEvent(),
            () => AnalyticsManager.getInstance().logGeoNamesLocationSearchErrorEvent());
    }

    public void searchPlaces(string? query, PlaceSearchCallback callback)
    {
        if (string.IsNullOrEmpty(query))
        {
            return;
        }
        ArgumentNullException.ThrowIfNull(callback);
        var url = getSearchUrl(query, PlaceSearchUrl.Escape(userName));
        exchange.Search(query, callback, url, UrlMasking.MaskUrl(getSearchUrl(query, UrlMasking.Mask(userName)), userName));
    }

    /// <summary>
    /// Answered at once from the result's own fields; a result without coordinates gets no answer.
    /// The chain resolves the backup service's results here too; those carry no city, so their name
    /// comes from the description ("Berlin, Ohio" gives Berlin) rather than leaving the place unnamed.
    /// </summary>
    public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback) => PlaceDetails.FromResult(place, callback);

    internal string getSearchUrl(string query, string escapedUserName)
    {
        return searchBaseUrl + string.Format(
            CultureInfo.InvariantCulture,
            SEARCH_PATH,
            PlaceSearchUrl.Escape(query),
            PlaceSearchUrl.Escape(geoNamesLanguageCode),
            escapedUserName);
    }
}
