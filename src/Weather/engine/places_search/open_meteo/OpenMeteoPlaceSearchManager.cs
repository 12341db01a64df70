using System.Globalization;
using Runtime.Scene;
using Weather.Engine.WeatherProviders;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.PlacesSearch.OpenMeteo;

/// <summary>
/// Place search through the keyless Open-Meteo geocoding: places whose name matches the query, described
/// as "Name, Region, Country", each with its coordinates, so choosing one needs no second request.
/// </summary>
public sealed class OpenMeteoPlaceSearchManager : PlaceSearchManager
{
    /// <summary>Follows the service's base address; {0} the escaped query, {1} the count, {2} the language.</summary>
    public const string SEARCH_PATH = "/v1/search?name={0}&count={1}&language={2}&format=json";

    public const int COUNT = 10;

    private static readonly PlaceSearchTexts Texts = new()
    {
        StartLine = "Starting Open-Meteo place search WWW request: ",
        ErrorLine = "Open-Meteo place search error: ",
        SuccessLine = "Open-Meteo place search WWW response success",
        UnreadableLine = "Open-Meteo place search error: ",
        InvalidLine = "Open-Meteo place search error: ",
        CallbackFailedLine = "Open-Meteo place search callback failed: ",
    };

    private readonly OpenMeteoGeocodingResponseParser responseParser = new();
    private readonly PlaceSearchExchange exchange;
    private readonly string languageCode;
    private readonly string searchBaseUrl;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageCode">The application's language code, for the language of the place names.</param>
    /// <param name="searchBaseUrl">The geocoding host from the configuration, such as "https://geocoding-api.open-meteo.com".</param>
    public OpenMeteoPlaceSearchManager(Component parentScript, string? languageCode, string searchBaseUrl)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(searchBaseUrl);
        this.searchBaseUrl = PlaceSearchUrl.CheckBaseUrl(searchBaseUrl, nameof(searchBaseUrl));
        this.languageCode = OpenMeteoLanguageHelper.getOpenMeteoLanguageFromLanguageCode(languageCode);
        // The service counts no searches: no analytics events.
        exchange = new PlaceSearchExchange(parentScript, Texts, responseParser.parseSearchResults, () => { }, () => { });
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
    /// Answered at once from the result's own fields; a result without coordinates gets no answer. A backup
    /// service's result without a city is named from its description ("Berlin, Ohio" gives Berlin).
    /// </summary>
    public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback) => PlaceDetails.FromResult(place, callback);

    internal string getSearchUrl(string query) =>
        searchBaseUrl + string.Format(CultureInfo.InvariantCulture, SEARCH_PATH, PlaceSearchUrl.Escape(query), COUNT, languageCode);
}
