/*
 * Runs each load as a chain of checks that ends at the first failure, with one event for that
 * outcome. A GPS place first goes to the location service and comes back through
 * onLastLocationSuccess; a named place skips that step, and both meet in RequestWeather. Each
 * position fix and each provider request gets its own one-shot wrapper, which hands the first
 * answer to the manager's callback methods. The last requested place and its retry flag are kept
 * for retries and for the refresh that Update starts. Call init before loading, because the
 * collaborators are null until then.
 */
using System.Globalization;
using Runtime.Platform;
using Runtime.Scene;
using Weather.App;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Engine;

/// <summary>
/// Decides when weather is loaded and for which place: checks permission, location service and network,
/// reads the device position when needed, runs the provider chain, names and saves the place after a
/// success, and turns every outcome into one of its seven events. Refreshes every 15 minutes of wall clock.
/// </summary>
public sealed class WeatherManagerScript : Component, WeatherProviderCallback, LocationServiceCallback
{
    /// <summary>Refresh interval in 100 ns ticks: 15 minutes.</summary>
    public const long WEATHER_REFRESH_INTERVAL = 9000000000;

    public const string YOUR_LOCATION_DEFAULT = "Your location";

    public ValueEventList<WeatherEventData> weatherLoadedEvent { get; } = new();

    /// <summary>
    /// Raised once permission, location and network checks have passed, so a load stopped by one of
    /// them shows no loading state.
    /// </summary>
    public EventList weatherLoadingEvent { get; } = new();

    public EventList locationDisabledEvent { get; } = new();

    public EventList locationFailedEvent { get; } = new();

    public EventList noInternetEvent { get; } = new();

    public EventList weatherFailedEvent { get; } = new();

    public EventList locationPermissionRequiredEvent { get; } = new();

    public WeatherProvider? mainWeatherProvider { get; private set; }

    public LocationServiceManager? locationServiceManager { get; private set; }

    public LocationsStoreManager? locationsStoreManager { get; private set; }

    /// <summary>Location of the most recent load request.</summary>
    public Location? selectedLocation { get; private set; }

    /// <summary>Retry flag of the most recent load request.</summary>
    public bool isRetry { get; private set; }

    /// <summary>Wall-clock ticks from which the refresh interval is measured.</summary>
    public long refreshTimeTicks { get; set; }

    public void init(WeatherProvider mainWeatherProvider, LocationsStoreManager locationsStoreManager, LocationServiceManager locationServiceManager)
    {
        // All three arguments are checked before the first assignment, so a null leaves the
        // earlier collaborators in place.
        ArgumentNullException.ThrowIfNull(mainWeatherProvider);
        ArgumentNullException.ThrowIfNull(locationsStoreManager);
        ArgumentNullException.ThrowIfNull(locationServiceManager);
        this.mainWeatherProvider = mainWeatherProvider;
        this.locationsStoreManager = locationsStoreManager;
        this.locationServiceManager = locationServiceManager;
    }

    /// <summary>The first load: the selected place, else the GPS entry, else a fresh device position.</summary>
    public void loadWeather()
    {
        var store = RequireStore();
        // The last fallback has no name or coordinates; its Gps flag alone sends the load through
        // the location service, which supplies the position.
        var location = store.getSelectedLocation() ?? store.getGpsLocation() ?? new Location { Gps = true };
        loadWeather(location, false);
    }

    public void loadWeather(Location? selectedLocation, bool isRetry)
    {
        // Recorded before any check, so a load stopped by missing permission or network can be
        // repeated by the handlers below.
        this.isRetry = isRetry;
        this.selectedLocation = selectedLocation;
        // Update passes null when nothing has been requested yet; such a load ends without an
        // event.
        if (selectedLocation == null)
        {
            return;
        }
        if (selectedLocation.Gps)
        {
            var locationService = RequireLocationService();
            // Permission is tested before the location switch, so when both are missing only the
            // permission event is raised.
            if (!locationService.hasUserAuthorizedPermission())
            {
                Helper.Log("No location permission");
                locationPermissionRequiredEvent.Invoke();
                return;
            }
            if (!locationService.isEnabledByUser())
            {
                Helper.Log("Location disabled, can not determine location");
                locationDisabledEvent.Invoke();
                AnalyticsManager.getInstance().logLocationServicesDisabledEvent();
                return;
            }
        }
        // Applies to named and GPS places alike, and comes after the GPS checks: a GPS place
        // without permission reports that even when offline.
        if (Platform.Network.Reachability == NetworkReachability.NotReachable)
        {
            Helper.Log("No internet");
            noInternetEvent.Invoke();
            AnalyticsManager.getInstance().logWeatherNoInternetEvent();
            return;
        }
        weatherLoadingEvent.Invoke();
        if (selectedLocation.Gps)
        {
            var fix = new PositionAnswer(this);
            try
            {
                // The service may answer during this call or frames later. An exception goes
                // through the same wrapper, so it raises locationFailedEvent only if no answer
                // came first.
                RequireLocationService().getLastLocation(fix);
            }
            catch (Exception e)
            {
                Helper.Log("Location service failed: " + e);
                fix.onLastLocationFail(e.Message);
            }
            // onLastLocationSuccess sends the weather request for a GPS place; going on from here
            // would also request one for the record without a fresh position.
            return;
        }
        RequestWeather(new WeatherRequest(selectedLocation, isRetry));
    }

    public void hanldeLocationChangedEvent(Location selectedLocation) => loadWeather(selectedLocation, false);

    public void handleRetryWeatherLoadEvent()
    {
        // Before the first load there is no place to repeat, so the call does nothing.
        if (selectedLocation != null)
        {
            loadWeather(selectedLocation, true);
        }
    }

    public void handleLocationPermissionGrantedEvent()
    {
        if (selectedLocation != null)
        {
            loadWeather(selectedLocation, true);
        }
    }

    public void onLastLocationSuccess(string latitude, string longitude)
    {
        // Builds a new record and leaves selectedLocation as it was, so a later retry or refresh
        // asks for a fresh position. Name and country stay unset until the weather answer supplies
        // them.
        var location = new Location { Latitude = latitude, Longitude = longitude, Gps = true };
        RequestWeather(new WeatherRequest(location, isRetry));
    }

    public void onLastLocationFail(string error)
    {
        Helper.Log("Location services failed");
        locationFailedEvent.Invoke();
        AnalyticsManager.getInstance().logLocationServicesErrorEvent(error);
    }

    public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse weatherResponse)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        Helper.Log("Weather data success! Time: " + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        var location = weatherRequest.Location;
        if (location != null)
        {
            // Only a GPS place takes its name from the response. The store finds other places by
            // name and country, so renaming one here would add a second entry instead of replacing
            // the first.
            if (location.Gps)
            {
                var place = weatherResponse?.DisplayLocation;
                if (place?.City != null)
                {
                    location.Name = place.City;
                    location.Country = place.Country;
                }
                // The store skips records with an empty name. A null or empty City on a fresh GPS
                // record therefore ends as "Your location", which can be saved.
                if (string.IsNullOrEmpty(location.Name))
                {
                    location.Name = YOUR_LOCATION_DEFAULT;
                }
            }
            // Saving clears the selection of the other entries, so this place is the one the
            // parameterless loadWeather finds next time.
            location.Selected = true;
            try
            {
                RequireStore().saveLocation(location);
            }
            catch (Exception e)
            {
                // The weather is still shown; the list keeps its previous state.
                Helper.Log("Location could not be saved: " + e.Message);
            }
        }
        // Restarts the interval at each success, so a manual load also postpones the next
        // automatic one.
        refreshTimeTicks = WallClock.NowTicks;
        weatherLoadedEvent.Invoke(new WeatherEventData(weatherRequest, weatherResponse!));
    }

    public void onWeatherProviderError(WeatherRequest weatherRequest, string error)
    {
        weatherFailedEvent.Invoke();
    }

    protected override void Awake()
    {
        // Starting from zero would make the first Update see an elapsed interval and refresh at
        // once.
        refreshTimeTicks = WallClock.NowTicks;
    }

    protected override void Update()
    {
        var now = WallClock.NowTicks;
        if (now - refreshTimeTicks > WEATHER_REFRESH_INTERVAL)
        {
            Helper.Log("Refreshing weather!");
            // Moved forward before the load, because a failed load does not touch it; otherwise
            // Update would start another load every frame until one succeeded.
            refreshTimeTicks = now;
            loadWeather(selectedLocation, false);
            AnalyticsManager.getInstance().logWeatherRefreshEvent();
        }
    }

    private void RequestWeather(WeatherRequest request)
    {
        var answer = new WeatherAnswer(this);
        try
        {
            // RequireProvider sits inside the try, so a missing provider ends in
            // weatherFailedEvent instead of an exception to the caller.
            RequireProvider().getWeatherData(request, answer);
        }
        catch (Exception e)
        {
            Helper.Log("Weather provider failed: " + e);
            answer.onWeatherProviderError(request, e.Message);
        }
    }

    private WeatherProvider RequireProvider() =>
        mainWeatherProvider ?? throw new InvalidOperationException("The weather manager has not been initialised.");

    private LocationsStoreManager RequireStore() =>
        locationsStoreManager ?? throw new InvalidOperationException("The weather manager has not been initialised.");

    private LocationServiceManager RequireLocationService() =>
        locationServiceManager ?? throw new InvalidOperationException("The weather manager has not been initialised.");

    /// <summary>Lets exactly one answer of one load through to the manager, whatever the chain does.</summary>
    private sealed class WeatherAnswer : WeatherProviderCallback
    {
        private readonly WeatherManagerScript manager;
        private bool answered;

        public WeatherAnswer(WeatherManagerScript manager)
        {
            this.manager = manager;
        }

        public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response)
        {
            if (answered)
            {
                return;
            }
            // Set before forwarding: if the manager's handler throws back into RequestWeather, the
            // error reported there is dropped, and one load does not raise both loaded and failed.
            answered = true;
            manager.onWeatherProviderSuccess(weatherRequest, response);
        }

        public void onWeatherProviderError(WeatherRequest weatherRequest, string error)
        {
            if (answered)
            {
                return;
            }
            answered = true;
            manager.onWeatherProviderError(weatherRequest, error);
        }
    }

    /// <summary>Lets exactly one answer of one position fix through to the manager.</summary>
    private sealed class PositionAnswer : LocationServiceCallback
    {
        private readonly WeatherManagerScript manager;
        private bool answered;

        public PositionAnswer(WeatherManagerScript manager)
        {
            this.manager = manager;
        }

        public void onLastLocationSuccess(string latitude, string longitude)
        {
            if (answered)
            {
                return;
            }
            // Set first for the same reason as in WeatherAnswer: an exception while the position
            // is being handled does not also count as a failed fix.
            answered = true;
            manager.onLastLocationSuccess(latitude, longitude);
        }

        public void onLastLocationFail(string error)
        {
            if (answered)
            {
                return;
            }
            answered = true;
            manager.onLastLocationFail(error);
        }
    }
}
