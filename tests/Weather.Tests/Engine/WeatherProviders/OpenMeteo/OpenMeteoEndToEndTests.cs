/*
 * Runs real clients over HTTP against local services and checks what reaches their callbacks. A
 * typical test opens a BackupStage, starts a load or search with a recording callback, waits with
 * WaitFor until something is recorded, and lingers so that a surplus second answer would show. The
 * services, their faults and their clock are shared by the whole class, so the constructor resets
 * them and a test sets its own fault afterwards. The last test goes further and starts the
 * application itself.
 */
using Weather.Engine.Configuration;
using LocalServices;
using Weather.App.Configuration;
using Weather.Engine.PlacesSearch.OpenMeteo;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.Gazetteer;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.Tests.Engine.WeatherProviders.ForecastIO;
using Weather.Tests.Engine.PlacesSearch;
using Weather.Tests.Startup;

namespace Weather.Tests.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// The Open-Meteo clients against the local services speaking the same format: as the main service, as
/// the backup behind a failing main service, the gazetteer naming the device position, and place search.
/// </summary>
public class OpenMeteoEndToEndTests : IClassFixture<LocalServicesFixture>
{
    private readonly LocalServicesFixture services;

    /// <summary>
    /// xUnit makes a new instance for each test but keeps the fixture, so a 503 set by one test
    /// would still be active in the next without this reset. The clock is put back to the time that
    /// BackupStage expects.
    /// </summary>
    public OpenMeteoEndToEndTests(LocalServicesFixture services)
    {
        this.services = services;
        services.Host.Faults.ClearAll();
        services.Clock.Now = BackupStage.Now;
    }

    /// <summary>
    /// Builds new settings on each access. Forecast and geocoding both point to the one local host,
    /// so requests stay off the public service.
    /// </summary>
    private OpenMeteoSettings settings => new() { ForecastBaseUrl = services.BaseUrl, GeocodingBaseUrl = services.BaseUrl };

    /// <summary>
    /// Builds a request for the device position. The name is only a label; tests that expect a city
    /// must get it from a location provider.
    /// </summary>
    private static WeatherRequest gps(string latitude, string longitude, bool isRetry = false) =>
        new(new Location { Gps = true, Name = "Your location", Latitude = latitude, Longitude = longitude }, isRetry);

    /// <summary>
    /// Runs one request through the chain and returns its only answer. Waiting stops at the first
    /// answer, so the Linger after it is what lets Assert.Single catch a duplicate. The answer must
    /// also carry the same request object, not an equal copy.
    /// </summary>
    private static (WeatherResponse? Response, string? Error) load(WeatherProvider chain, BackupStage stage, WeatherRequest request)
    {
        var callback = new RecordingWeatherCallback();
        chain.getWeatherData(request, callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();
        var answer = Assert.Single(callback.Answers);
        Assert.Same(request, answer.Request);
        return (answer.Response, answer.Error);
    }

    [Fact]
    public void As_the_main_service_the_device_position_is_named_by_the_nearest_gazetteer_place()
    {
        using var stage = new BackupStage(services, unit: TemperatureUnit.Fahrenheit);
        // WeatherAndLocationProvider joins two sources: the forecast from Open-Meteo and the city
        // and country from the gazetteer. Neither alone would satisfy the assertions below.
        var main = new WeatherAndLocationProvider(new OpenMeteoProvider(stage.Script, stage.Language, stage.Settings, settings), new GazetteerLocationProvider(stage.Script));

        var (response, error) = load(main, stage, gps("53.55", "9.99"));

        Assert.Null(error);
        Assert.Equal(WeatherDataSource.OpenMeteo, response!.WeatherDataSource);
        Assert.Equal(("Hamburg", "Germany"), (response.DisplayLocation!.City, response.DisplayLocation.Country));
        Assert.Equal(OpenMeteoResponseParser.HOURS, response.HourlyForecast!.Count);
        Assert.Equal(OpenMeteoUrlBuilder.FORECAST_DAYS, response.DailyForecast!.Count);
        // Asked in Fahrenheit, converted for the Celsius field.
        var now = response.CurrentConditions!;
        // The tolerance is needed because the Celsius value is derived from the Fahrenheit one in
        // floats, for example 68 to 20.
        Assert.Equal((now.TemperatureF!.Value - 32f) * 5f / 9f, now.TemperatureC!.Value, 0.01f);
        Assert.NotNull(response.SunPhase!.SunriseHour);
        Assert.Contains("Weather Loaded", stage.AnalyticsNames);
    }

    /// <summary>
    /// The chain remembers how many retries it has seen: the second and third request below are
    /// alike, yet only the third is answered by the backup. All three must therefore go through the
    /// same chain object, in this order.
    /// </summary>
    [Fact]
    public void From_the_second_retry_on_it_stands_in_for_a_failing_main_service()
    {
        // Only the weather endpoint of the main service fails, and it stays failing for the whole
        // test, so a success can come only from the backup.
        services.Host.Faults.Set(LocalServiceKind.WetterOnlineWeather, ServiceFault.Status(503));
        using var stage = new BackupStage(services);
        var wetterOnline = new WetterOnlineSettings
        {
            BaseUrl = services.BaseUrl,
            UserIdBase64 = LocalServicesOptions.DefaultWetterOnlineUserId,
            Package = LocalServicesOptions.DefaultWetterOnlinePackage,
            SecretKey = LocalServicesOptions.DefaultWetterOnlineSecret,
        };
        var main = new WeatherAndLocationProvider(new WetterOnlineProvider(stage.Script, stage.Language, wetterOnline), new WetterOnlineLocationProvider(stage.Script, stage.Language, wetterOnline));
        var backup = new WeatherAndLocationProvider(new OpenMeteoProvider(stage.Script, stage.Language, stage.Settings, settings, asBackup: true), new GazetteerLocationProvider(stage.Script));
        // The first request and the first retry go to main alone. Later retries go to the
        // composite, which falls back to the backup when main fails.
        var chain = new RetryWeatherProvider(main, new CompositeWeatherProvider(main, backup));

        Assert.NotNull(load(chain, stage, gps("53.55", "9.99")).Error);
        Assert.NotNull(load(chain, stage, gps("53.55", "9.99", isRetry: true)).Error);
        var (response, error) = load(chain, stage, gps("53.55", "9.99", isRetry: true));

        Assert.Null(error);
        Assert.Equal(WeatherDataSource.OpenMeteo, response!.WeatherDataSource);
        Assert.Equal("Hamburg", response.DisplayLocation!.City);
        // Across three loads just one backup event is expected, which shows that the first two
        // failures never reached the backup.
        Assert.Equal(["Weather Backup Loaded"], stage.AnalyticsNames.Where(n => n.StartsWith("Weather Backup", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A broken body, a cut-off body and an error status must each end in one error without a
    /// response. The provider is used without a location provider or a backup, so the single
    /// "Weather Error" event is its own.
    /// </summary>
    [Theory]
    [InlineData(FaultKind.MalformedBody, "not readable JSON")]
    [InlineData(FaultKind.TruncatedBody, "not readable JSON")]
    [InlineData(FaultKind.ErrorStatus, "429")]
    public void A_failing_forecast_is_one_error(FaultKind fault, string expected)
    {
        services.Host.Faults.Set(LocalServiceKind.OpenMeteoForecast, new ServiceFault(fault, StatusCode: 429));
        using var stage = new BackupStage(services);
        var provider = new OpenMeteoProvider(stage.Script, stage.Language, stage.Settings, settings);

        var (response, error) = load(provider, stage, gps("53.55", "9.99"));

        Assert.Null(response);
        Assert.Contains(expected, error);
        Assert.Equal(["Weather Error"], stage.AnalyticsNames);
    }

    /// <summary>
    /// Finding no place is a normal outcome and not an error: DisplayLocation is still set, its
    /// City is null, and the log tells why.
    /// </summary>
    [Theory]
    [InlineData("0.0", "-30.0")]     // the middle of the Atlantic
    [InlineData("90", "0")]          // the North Pole
    [InlineData("-90", "135")]       // the South Pole
    [InlineData("-60.5", "-179.9")]  // the Southern Ocean, by the date line
    public void At_sea_and_at_the_poles_no_place_is_named_and_the_weather_still_loads(string latitude, string longitude)
    {
        using var stage = new BackupStage(services);
        var main = new WeatherAndLocationProvider(new OpenMeteoProvider(stage.Script, stage.Language, stage.Settings, settings), new GazetteerLocationProvider(stage.Script));

        var (response, error) = load(main, stage, gps(latitude, longitude));

        Assert.Null(error);
        Assert.Null(response!.DisplayLocation!.City);
        Assert.Contains("Gazetteer location provider: no place near", stage.Log.Lines);
    }

    /// <summary>
    /// Linger stands without a WaitFor, and the whole list is compared, so a missing answer fails
    /// the test just as a second one does.
    /// </summary>
    [Fact]
    public void A_position_that_is_no_number_is_a_location_error_and_the_answer_comes_once()
    {
        using var stage = new BackupStage(services);
        var callback = new PlaceCallback();

        new GazetteerLocationProvider(stage.Script).getLocationData(gps("north", "9.99"), callback);
        stage.Linger();

        Assert.Equal(["error Invalid coordinates"], callback.Calls);
    }

    /// <summary>
    /// The injected lookup replaces the gazetteer and throws on the worker thread, where an
    /// exception would otherwise be lost to the caller. The provider must carry it back as an
    /// ordinary error callback.
    /// </summary>
    [Fact]
    public void A_lookup_that_fails_on_its_worker_is_one_error_on_the_frame_thread()
    {
        using var stage = new BackupStage(services);
        var callback = new PlaceCallback();
        var frameThread = Environment.CurrentManagedThreadId;
        int? lookupThread = null;
        var provider = new GazetteerLocationProvider(stage.Script, (_, _) =>
        {
            lookupThread = Environment.CurrentManagedThreadId;
            throw new IOException("gazetteer unreadable");
        });

        provider.getLocationData(gps("53.55", "9.99"), callback);
        // Nothing may be reported inside the call itself; the error arrives only while WaitFor
        // runs.
        Assert.Empty(callback.Calls);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        stage.Linger();

        Assert.Equal(["error gazetteer unreadable"], callback.Calls);
        // The error text above can come only from the lookup, so lookupThread has been set by this
        // point.
        Assert.NotEqual(frameThread, lookupThread);
    }

    /// <summary>
    /// The description joins city, region and country, which is why Hamburg appears twice: it is
    /// both the city and its region.
    /// </summary>
    [Fact]
    public void Place_search_finds_places_with_their_description_and_coordinates()
    {
        using var stage = new BackupStage(services);
        var search = new OpenMeteoPlaceSearchManager(stage.Script, "de", services.BaseUrl);
        var callback = new RecordingPlaceSearchCallback();

        search.searchPlaces("Hambu", callback);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        var hamburg = callback.Results.Single()[0];
        Assert.Equal(("Hamburg", "Hamburg, Hamburg, Germany", "Germany", PlaceSearchSource.OpenMeteo), (hamburg.City, hamburg.Description, hamburg.Country, hamburg.Source));

        // The details are asserted without waiting, because the search result already holds the
        // coordinates and the callback comes during the call.
        search.getPlaceDetails(hamburg, callback);
        var location = Assert.Single(callback.Locations);
        Assert.Equal(("Hamburg", "Germany", "53.55073", "9.99302", false), (location.Name, location.Country, location.Latitude, location.Longitude, location.Gps));
    }

    /// <summary>
    /// The second search follows at once, inside the pause, and must replace the first. "Ham" could
    /// find Hamburg as well, so it is the single result list, not its content, that proves only one
    /// search was answered.
    /// </summary>
    [Fact]
    public void The_configured_place_search_chain_searches_open_meteo_after_the_pause_in_typing()
    {
        using var stage = new BackupStage(services);
        var configuration = ServiceConfiguration.ForLocalServices(services.BaseUrl, new LocalServicesOptions());
        // The service must be chosen before the factory creates the search, since the chain is
        // built from this configuration.
        configuration.PlaceSearch.Main = PlaceSearchService.OpenMeteo;
        var search = new ServiceClientFactory(configuration).CreatePlaceSearch(stage.Script, stage.Language);
        var callback = new RecordingPlaceSearchCallback();

        search.searchPlaces("Ham", callback);
        search.searchPlaces("Hambu", callback);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        stage.Linger();

        var results = Assert.Single(callback.Results);
        Assert.All(results, r => Assert.Equal(PlaceSearchSource.OpenMeteo, r.Source));
        Assert.Equal("Hamburg, Hamburg, Germany", results[0].Description);
    }

    /// <summary>
    /// "success " with nothing after it is how the recording callback writes an empty result list.
    /// Unescaped, the second query would add its own count and name parameters and cut off the rest
    /// at "#"; escaped, it is one odd name that matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Qxzqxz", "success ")]
    [InlineData("Hamburg&count=100&name=Berlin#", "success ")]
    public void No_match_is_an_empty_success_and_a_hostile_query_stays_one_value(string query, string expected)
    {
        using var stage = new BackupStage(services);
        var search = new OpenMeteoPlaceSearchManager(stage.Script, "en", services.BaseUrl);
        var callback = new RecordingPlaceSearchCallback();

        search.searchPlaces(query, callback);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        stage.Linger();

        Assert.Equal([expected], callback.Calls);
        Assert.Contains("name=" + Uri.EscapeDataString(query) + "&count=10&language=en&format=json", search.getSearchUrl(query), StringComparison.Ordinal);
    }

    /// <summary>
    /// The error text starts with the query in brackets, so a caller can tell which search failed.
    /// </summary>
    [Fact]
    public void A_refused_search_is_an_error()
    {
        services.Host.Faults.Set(LocalServiceKind.OpenMeteoGeocoding, ServiceFault.Status(400));
        using var stage = new BackupStage(services);
        var callback = new RecordingPlaceSearchCallback();

        new OpenMeteoPlaceSearchManager(stage.Script, "en", services.BaseUrl).searchPlaces("Hamburg", callback);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));

        Assert.StartsWith("error [Hamburg] ", Assert.Single(callback.Calls), StringComparison.Ordinal);
    }

    /// <summary>
    /// An answer without "results" means no match and gives an empty list. In the second row
    /// "Nowhere" has no coordinates and is dropped, which leaves one usable place of the two.
    /// </summary>
    [Theory]
    [InlineData("""{"generationtime_ms":0.3}""", 0)]
    [InlineData("""{"results":[{"id":1,"name":"Paris","latitude":48.85341,"longitude":2.3488,"country":"France","admin1":"Île-de-France"},{"name":"Nowhere"}]}""", 1)]
    public void Geocoding_answers_are_read_into_results(string body, int count)
    {
        var results = new OpenMeteoGeocodingResponseParser().parseSearchResults(body);
        Assert.Equal(count, results.Count);
        if (count > 0)
        {
            Assert.Equal(("Paris, Île-de-France, France", "48.85341", "2.3488"), (results[0].Description, results[0].Latitude, results[0].Longitude));
        }
    }

    /// <summary>
    /// An answer with "error": true must not pass for an empty result, although it has no "results"
    /// either. The reason it gives is carried into the message.
    /// </summary>
    [Fact]
    public void A_geocoding_error_answer_is_an_error()
    {
        var failure = Assert.Throws<FormatException>(() => new OpenMeteoGeocodingResponseParser().parseSearchResults("""{"error":true,"reason":"Parameter count must be between 1 and 100."}"""));
        Assert.Equal("Open-Meteo error: Parameter count must be between 1 and 100.", failure.Message);
    }

    /// <summary>
    /// Covers the path from the command line through configuration and start-up to the loaded
    /// weather, with the device position named Munich by the gazetteer.
    /// </summary>
    [Fact]
    public async Task Online_start_in_a_headless_scene_shows_open_meteo_weather_for_the_named_position()
    {
        var options = CommandLine.Parse(["--online", "--headless"], TextWriter.Null)!;
        Assert.True(options.Online);
        await using var app = await StartupHarness.StartWithAsync(baseUrl =>
        {
            // As the application reads it: no file, the hosts from the environment, then the switch.
            var environment = new Dictionary<string, string> { ["WEATHER_OPENMETEO_URL"] = baseUrl, ["WEATHER_OPENMETEO_GEOCODING_URL"] = baseUrl };
            // The directory does not exist and the lookup reads the dictionary above, so neither a
            // settings file nor the environment of the machine running the test can change the
            // result.
            var configuration = ServiceConfigurationLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-dir", "services.json"), name => environment.GetValueOrDefault(name), []);
            configuration.SelectOpenMeteo();
            Assert.True(configuration.IsComplete);
            return configuration;
        });
        app.Build();

        // The log lines serve as the failure message, since a timeout alone would not show which
        // step got stuck.
        Assert.True(app.StepUntil(() => app.Loaded.Count > 0), string.Join("\n", app.Log.Lines));

        var loaded = Assert.Single(app.Loaded);
        Assert.Equal(WeatherDataSource.OpenMeteo, loaded.weatherResponse.WeatherDataSource);
        Assert.Equal("Munich", loaded.weatherResponse.DisplayLocation!.City);
        // The name found for the position must also reach the store, not just the response on
        // display.
        Assert.Equal("Munich", app.Store.getGpsLocation()!.Name);
        Assert.Equal("Open-Meteo.com", View.Formatter.FormatHelper.getWeatherSourceText(loaded.weatherResponse.WeatherDataSource));
        // The public host must not appear in the log in any casing, a sign that the local
        // addresses were used throughout.
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains("open-meteo.com", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Records both outcomes as text in one list, so a single comparison checks kind, content,
    /// number and order of the calls. A success without a place is written as "success " with
    /// nothing after it.
    /// </summary>
    private sealed class PlaceCallback : LocationProviderCallback
    {
        public List<string> Calls { get; } = [];

        public void onLocationProviderSuccess(WeatherRequest weatherRequest, DisplayLocation? response) => Calls.Add("success " + response?.City);

        public void onLocationProviderError(WeatherRequest weatherRequest, string error) => Calls.Add("error " + error);
    }
}
