/*
 * Gives each usage event its own method, which pairs a fixed event name with a map of values, or
 * with null, and passes both to logCustomAppEvent. That method alone talks to the platform. It
 * looks up the current analytics sink for every event, so nothing has to be connected here
 * beforehand, and a sink that is replaced later is picked up by the next event. The object keeps
 * no data between calls; the shared instance is only the way to reach the methods.
 */
using Runtime.Platform;

namespace Weather.App;

/// <summary>
/// Named usage events for the platform's analytics service. Sending never affects the caller: a failing
/// service is logged and otherwise ignored.
/// </summary>
public sealed class AnalyticsManager
{
    /// <summary>
    /// These texts are what the sink receives as the event's name. A constant can be renamed
    /// freely, but a changed text makes later events count as a different kind from those already
    /// recorded.
    /// </summary>
    public const string WEATHER_LOADED_EVENT = "Weather Loaded";
    public const string WEATHER_ERROR_EVENT = "Weather Error";
    public const string WEATHER_BACKUP_LOADED_EVENT = "Weather Backup Loaded";
    public const string WEATHER_BACKUP_ERROR_EVENT = "Weather Backup Error";
    public const string WEATHER_REFRESH_EVENT = "Weather Refresh";
    public const string WEATHER_NO_INTERNET_EVENT = "Weather No Internet";
    public const string LOCATION_LOADED_EVENT = "Location Loaded";
    public const string LOCATION_ERROR_EVENT = "Location Error";
    public const string LOCATION_SERVICES_DISABLED_EVENT = "Location Services Diabled";
    public const string LOCATION_SERVICES_ERROR_EVENT = "Location Services Error";
    public const string LOCATION_SEARCH_GEONAMES_EVENT = "Location Search - GeoNames";
    public const string LOCATION_SEARCH_ERROR_GEONAMES_EVENT = "Location Search Error - GeoNames";
    public const string LOCATION_SEARCH_WU_EVENT = "Location Search - WU";
    public const string LOCATION_SEARCH_ERROR_WU_EVENT = "Location Search Error - WU";
    public const string LOCATION_CHANGE_EVENT = "Location Change";
    public const string LOCATION_ADD_EVENT = "Location Add";
    public const string LOCATION_DELETE_EVENT = "Location Delete";
    public const string WINDOW_OPEN_LOCATIONS_EVENT = "Window Open Locations";
    public const string WINDOW_OPEN_MENU_EVENT = "Window Open Menu";
    public const string BUTTON_CLICK_UNIT_EVENT = "Button Click Unit";
    public const string BUTTON_CLICK_SHARE_EVENT = "Button Click Share";
    public const string RATE_DIALOG_OPEN_EVENT = "Rate Dialog Open";
    public const string RATE_DIALOG_RATE_EVENT = "Rate Dialog Rate";

    /// <summary>
    /// Shared by the methods and map builders below, so that the same kind of value has the same
    /// key in every event that carries it.
    /// </summary>
    private const string LocationKey = "location";
    private const string CountryKey = "country";
    private const string ErrorKey = "error";
    private const string UnitKey = "unit";

    private static AnalyticsManager? instance;

    private AnalyticsManager()
    {
    }

    /// <summary>
    /// Creates the instance at the first call and returns the same one afterwards. The constructor
    /// is private, so other classes can get it only here.
    /// </summary>
    public static AnalyticsManager getInstance() => instance ??= new AnalyticsManager();

    /// <summary>
    /// For example, Berlin and DE are sent as "Weather Loaded" with location = Berlin and country =
    /// DE.
    /// </summary>
    public void logWeatherLoadedEvent(string? location, string? country) =>
        logCustomAppEvent(WEATHER_LOADED_EVENT, Place(location, country));

    public void logWeatherErrorEvent(string? location, string? country, string? error) =>
        logCustomAppEvent(WEATHER_ERROR_EVENT, PlaceAndError(location, country, error));

    public void logWeatherBackupLoadedEvent(string? location, string? country) =>
        logCustomAppEvent(WEATHER_BACKUP_LOADED_EVENT, Place(location, country));

    public void logWeatherBackupErrorEvent(string? location, string? country, string? error) =>
        logCustomAppEvent(WEATHER_BACKUP_ERROR_EVENT, PlaceAndError(location, country, error));

    public void logWeatherRefreshEvent() => logCustomAppEvent(WEATHER_REFRESH_EVENT, null);

    public void logWeatherNoInternetEvent() => logCustomAppEvent(WEATHER_NO_INTERNET_EVENT, null);

    /// <summary>
    /// The event goes out as "Location Loaded"; the word Provider is in the method's name only, as
    /// with the error event below.
    /// </summary>
    public void logLocationProviderLoadedEvent(string? location, string? country) =>
        logCustomAppEvent(LOCATION_LOADED_EVENT, Place(location, country));

    public void logLocationProviderErrorEvent(string? location, string? country, string? error) =>
        logCustomAppEvent(LOCATION_ERROR_EVENT, PlaceAndError(location, country, error));

    public void logLocationServicesDisabledEvent() => logCustomAppEvent(LOCATION_SERVICES_DISABLED_EVENT, null);

    /// <summary>
    /// Takes no place, so the map holds the error alone. A null error still gives a map with one
    /// entry, not an event sent by name alone.
    /// </summary>
    public void logLocationServicesErrorEvent(string? error) =>
        logCustomAppEvent(LOCATION_SERVICES_ERROR_EVENT, new Dictionary<string, object?> { [ErrorKey] = error });

    public void logGeoNamesLocationSearchEvent() => logCustomAppEvent(LOCATION_SEARCH_GEONAMES_EVENT, null);

    /// <summary>
    /// The two search error events carry no error text, unlike the other error events: the sink
    /// learns only that a search failed and with which service.
    /// </summary>
    public void logGeoNamesLocationSearchErrorEvent() => logCustomAppEvent(LOCATION_SEARCH_ERROR_GEONAMES_EVENT, null);

    public void logWULocationSearchEvent() => logCustomAppEvent(LOCATION_SEARCH_WU_EVENT, null);

    public void logWULocationSearchErrorEvent() => logCustomAppEvent(LOCATION_SEARCH_ERROR_WU_EVENT, null);

    public void logLocationChangeEvent(string? location, string? country) =>
        logCustomAppEvent(LOCATION_CHANGE_EVENT, Place(location, country));

    public void logLocationAddEvent(string? location, string? country) =>
        logCustomAppEvent(LOCATION_ADD_EVENT, Place(location, country));

    public void logLocationDeleteEvent(string? location, string? country) =>
        logCustomAppEvent(LOCATION_DELETE_EVENT, Place(location, country));

    public void logWindowOpenLocationsEvent() => logCustomAppEvent(WINDOW_OPEN_LOCATIONS_EVENT, null);

    public void logWindowOpenMenuEvent() => logCustomAppEvent(WINDOW_OPEN_MENU_EVENT, null);

    /// <summary>
    /// The unit is passed on as the caller gives it, without a check against known units.
    /// </summary>
    public void logButtonClickUnitEvent(string? unit) =>
        logCustomAppEvent(BUTTON_CLICK_UNIT_EVENT, new Dictionary<string, object?> { [UnitKey] = unit });

    public void logButtonClickShareEvent() => logCustomAppEvent(BUTTON_CLICK_SHARE_EVENT, null);

    public void logRateDialogOpenEvent() => logCustomAppEvent(RATE_DIALOG_OPEN_EVENT, null);

    public void logRateDialogRateEvent() => logCustomAppEvent(RATE_DIALOG_RATE_EVENT, null);

    /// <summary>Sends the event, with its map when there is one and by name alone otherwise.</summary>
    public void logCustomAppEvent(string appEvent, Dictionary<string, object?>? parameters)
    {
        // The lookup of the sink is inside the try too, so an exception from it is also logged and
        // goes no further. The maps are built in the calling methods, before this point.
        try
        {
            // Without platform services or a sink, the event is dropped and no log line is
            // written. The cast in the call changes only the nullable annotation, which does not
            // exist at run time, so it succeeds for every map, and a null map stays null.
            var sink = PlatformServices.Current?.Analytics;
            // Unset values go into the map under their key, as the caller has them.
            sink?.CustomEvent(appEvent, parameters as IReadOnlyDictionary<string, object>);
        }
        catch (Exception e)
        {
            // Only the message is kept; the exception's type and stack trace do not reach the log.
            Helper.Log(e.Message);
        }
    }

    /// <summary>
    /// Makes a new map for each event, so a sink that holds on to one does not see it change with
    /// the next event.
    /// </summary>
    private static Dictionary<string, object?> Place(string? location, string? country) =>
        new() { [LocationKey] = location, [CountryKey] = country };

    /// <summary>
    /// The same two entries as Place plus the error, so the map has three entries even when the
    /// error is null.
    /// </summary>
    private static Dictionary<string, object?> PlaceAndError(string? location, string? country, string? error) =>
        new() { [LocationKey] = location, [CountryKey] = country, [ErrorKey] = error };
}
