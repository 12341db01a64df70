/*
 * Runs one GPS weather load through the manager, the provider chain and the request runner, with
 * only the position, the HTTP answers and the two small clients supplied by the test. The manager
 * asks for a position, then the clients turn it into a forecast URL and a place URL whose bodies
 * come from a dictionary after a simulated delay. Each client passes the caller's callback along
 * with its request and gets it back with the answer, so it holds no state for a call. Nothing
 * arrives until the host is stepped, which is why the test checks events before and after
 * stepping. Saved data is then read back from the preferences.
 */
using Runtime.Hosting;
using Runtime.Platform;
using System.Text.Json;
using Runtime.Scene;
using Weather.App;
using Weather.Engine;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Tests.Engine;

/// <summary>The loading engine end to end: a weather manager in a scene, the real chain and request runner, HTTP on the host's clock.</summary>
public class EndToEndLoadTests
{
    /// <summary>
    /// The city differs from the one in the place body, so the test can tell which of the two
    /// answers named the result.
    /// </summary>
    private const string ForecastFixture = """
        {"city": "Forecast town", "country": "FT", "code": 1, "text": "Sunny", "temperatureC": 21.5,
         "hours": [{"hour": 11, "c": 22}, {"hour": 12, "c": 23.5}], "days": [{"day": "21", "month": "06", "high": 25, "low": 14}]}
        """;

    private const string PlaceFixture = """{"city": "Zürich", "country": "Schweiz"}""";

    private const string Server = "http://127.0.0.1:9";

    /// <summary>
    /// Maps a full URL to its body. Keys are compared exactly, so a changed path, parameter order
    /// or number format ends in the 404 answer.
    /// </summary>
    private readonly Dictionary<string, string> bodies = new(StringComparer.Ordinal);

    [Fact]
    public void A_gps_load_runs_through_the_chain_and_http_and_saves_the_named_place()
    {
        bodies[Server + "/forecast?lat=47.37&lon=8.54"] = ForecastFixture;
        bodies[Server + "/place?lat=47.37&lon=8.54"] = PlaceFixture;
        // The delay of 0.2 seconds runs on the host's clock, so no answer can come inside
        // loadWeather itself.
        var http = new VirtualHttpService(url => bodies.TryGetValue(url, out var body) ? VirtualAnswer.Ok(body, delaySeconds: 0.2) : VirtualAnswer.WithStatus(404, ""));
        var platform = new TestPlatform();
        using var host = new HeadlessHost(new HostServices { Log = platform.Log, Preferences = platform.Preferences, Network = platform.Network, Analytics = platform.Analytics, Http = http }.Build(DeviceProfile.Phone));
        // Has to follow the host's creation, since the clock belongs to the host, and precede the
        // load, since the answers are timed by it.
        http.Attach(host.Time);
        var app = host.Scene.CreateObject("ApplicationManager").AddComponent<HostScript>();
        var www = new WwwRequestManager(app);
        // Forecast and place client share one request manager, so both requests run on the same
        // host component.
        var main = new WeatherAndLocationProvider(new FixtureWeatherProvider(www), new FixturePlaceProvider(www));
        var store = new LocationsStoreManager();
        // The selected place is the GPS entry and has no coordinates yet; they can only come from
        // the position service below.
        store.saveLocation(new Location { Gps = true, Name = "Your location", Selected = true });
        store.saveLocation(new Location { Name = "Paris", Country = "FR" });
        var manager = host.Scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        // The same provider fills every role in the chain. Requests made by a repeated or fallback
        // attempt would thus show up in the count of two checked later.
        manager.init(new RetryWeatherProvider(main, new CompositeWeatherProvider(main, main)), store, new FixedPosition("47.37", "8.54"));
        var events = new List<string>();
        WeatherEventData? loaded = null;
        // Listeners are attached before loadWeather, because the loading event is raised during
        // that call and would otherwise be missed.
        manager.weatherLoadingEvent.AddListener(() => events.Add("loading"));
        manager.weatherLoadedEvent.AddListener(data => { events.Add("loaded"); loaded = data; });
        manager.weatherFailedEvent.AddListener(() => events.Add("failed"));

        manager.loadWeather();
        Assert.Equal(["loading"], events);
        // Stops at the first event after "loading", be it "loaded" or "failed"; the limit of 500
        // frames turns a load that hangs into a failed assertion.
        Assert.True(host.StepUntil(() => events.Count > 1, maxFrames: 500));
        // One more frame gives a surplus event the chance to appear, which the exact list below
        // would then reject.
        host.StepFrame();

        Assert.Equal(["loading", "loaded"], events);
        // One forecast and one place request.
        Assert.Equal(2, http.Requests.Count);
        // The place client's city has replaced "Forecast town" from the forecast body.
        Assert.Equal("Zürich", loaded!.weatherResponse.DisplayLocation!.City);
        Assert.Equal(23.5f, loaded.weatherResponse.HourlyForecast![1].TemperatureC);
        // A second store reads the preferences afresh, so these values were really written and are
        // not just held by the first store.
        var gps = new LocationsStoreManager(platform.Preferences).getGpsLocation()!;
        Assert.Equal(("Zürich", "Schweiz", "47.37", "8.54", true), (gps.Name, gps.Country, gps.Latitude, gps.Longitude, gps.Selected));
        Assert.False(store.getLocations()[1].Selected);
        // Nothing is left waiting to be saved.
        Assert.False(platform.Preferences.IsDirty);
        Assert.Contains("Provider location: Zürich Schweiz", platform.Log.Lines);
        Assert.Equal(2, platform.Log.Lines.Count(l => l == "WWW response success"));
    }

    /// <summary>
    /// Empty on purpose: the request manager only needs a component that lives in the scene.
    /// </summary>
    private sealed class HostScript : Component
    {
    }

    private sealed class FixedPosition(string latitude, string longitude) : LocationServiceManager
    {
        public bool hasUserAuthorizedPermission() => true;

        public void requestUserPermission()
        {
        }

        /// <summary>
        /// Answers before returning, with the strings unchanged, so they reach the URLs exactly as
        /// the dictionary keys spell them.
        /// </summary>
        public void getLastLocation(LocationServiceCallback locationServiceCallback) => locationServiceCallback.onLastLocationSuccess(latitude, longitude);

        public bool isEnabledByUser() => true;
    }

    /// <summary>A small weather client over the fixture format: URL from the request, body parsed and validated.</summary>
    private sealed class FixtureWeatherProvider(WwwRequestManager www) : WeatherProvider, WwwRequestCallback
    {
        public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
        {
            var location = weatherRequest.Location!;
            // Both coordinates must be set by now, as EscapeDataString throws on null. Digits,
            // dots and minus signs pass through it unaltered, so "47.37" stays "47.37".
            www.startWwwRequest(weatherRequest, weatherCallback, Server + $"/forecast?lat={Uri.EscapeDataString(location.Latitude!)}&lon={Uri.EscapeDataString(location.Longitude!)}", this);
        }

        public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse)
        {
            var answer = (WeatherProviderCallback)callback!;
            WeatherResponse response;
            try
            {
                response = Parse(wwwResponse);
            }
            catch (JsonException e)
            {
                answer.onWeatherProviderError(weatherRequest, e.Message);
                // Leaves after the error, so a body that is not JSON gets one answer and never
                // reaches the validator.
                return;
            }
            // Well-formed JSON is not enough: a response the validator rejects is reported as an
            // error.
            if (WeatherDataValidator.checkValidData(response))
            {
                answer.onWeatherProviderSuccess(weatherRequest, response);
            }
            else
            {
                answer.onWeatherProviderError(weatherRequest, "Invalid weather data");
            }
        }

        public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) =>
            ((WeatherProviderCallback)callback!).onWeatherProviderError(weatherRequest, wwwError);

        private static WeatherResponse Parse(string body)
        {
            // The document is disposed on return, so everything is copied out first. The ToList
            // calls matter here: a lazy sequence would read the elements only after disposal.
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            // Fahrenheit is derived, as the body has only Celsius: 21.5 * 9 / 5 + 32 gives 70.7.
            var c = root.GetProperty("temperatureC").GetSingle();
            return new WeatherResponse
            {
                DisplayLocation = new DisplayLocation { City = root.GetProperty("city").GetString(), Country = root.GetProperty("country").GetString() },
                CurrentConditions = new CurrentConditions
                {
                    WeatherCode = (WeatherCode)root.GetProperty("code").GetInt32(),
                    Weather = root.GetProperty("text").GetString(),
                    TemperatureC = c,
                    TemperatureF = c * 9 / 5 + 32,
                },
                HourlyForecast = root.GetProperty("hours").EnumerateArray().Select(h => new HourForecast
                {
                    Hour = h.GetProperty("hour").GetInt32(),
                    TemperatureC = h.GetProperty("c").GetSingle(),
                    TemperatureF = h.GetProperty("c").GetSingle() * 9 / 5 + 32,
                }).ToList(),
                DailyForecast = root.GetProperty("days").EnumerateArray().Select(d => new DayForecast
                {
                    Day = d.GetProperty("day").GetString()!,
                    Month = d.GetProperty("month").GetString()!,
                    HighC = d.GetProperty("high").GetSingle(),
                    LowC = d.GetProperty("low").GetSingle(),
                }).ToList(),
                WeatherDataSource = WeatherDataSource.WetterOnline,
            };
        }
    }

    private sealed class FixturePlaceProvider(WwwRequestManager www) : LocationProvider, WwwRequestCallback
    {
        public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback)
        {
            var location = weatherRequest.Location!;
            www.startWwwRequest(weatherRequest, locationCallback, Server + $"/place?lat={Uri.EscapeDataString(location.Latitude!)}&lon={Uri.EscapeDataString(location.Longitude!)}", this);
        }

        /// <summary>
        /// Hands on the place unvalidated; the callback object is the one getLocationData gave to
        /// the request manager.
        /// </summary>
        public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse)
        {
            using var document = JsonDocument.Parse(wwwResponse);
            var root = document.RootElement;
            ((LocationProviderCallback)callback!).onLocationProviderSuccess(weatherRequest, new DisplayLocation
            {
                City = root.GetProperty("city").GetString(),
                Country = root.GetProperty("country").GetString(),
            });
        }

        public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) =>
            ((LocationProviderCallback)callback!).onLocationProviderError(weatherRequest, wwwError);
    }
}
