using Weather.Tests.Doubles;
using LocalServices;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

/// <summary>Both providers against the local services on loopback, through real signed HTTP requests.</summary>
public class WetterOnlineEndToEndTests : IClassFixture<LocalServicesFixture>
{
    private readonly LocalServicesFixture services;

    public WetterOnlineEndToEndTests(LocalServicesFixture services)
    {
        this.services = services;
        services.Host.Faults.ClearAll();
        services.Clock.Now = WetterOnlineStage.Now;
    }

    private static WeatherRequest berlin(bool gps = false) =>
        new(new Location { Gps = gps, Name = gps ? null : "Berlin", Country = gps ? null : "Germany", Latitude = "52.52", Longitude = "13.405" }, false);

    [Fact]
    public void A_coordinates_weather_and_place_name_arrive_through_the_chain_as_a_validated_response()
    {
        using var stage = new WetterOnlineStage(services);
        var chain = new WeatherAndLocationProvider(stage.WeatherProvider, stage.LocationProvider);
        var callback = new RecordingWeatherCallback();
        var request = berlin(gps: true);

        chain.getWeatherData(request, callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();

        var answer = Assert.Single(callback.Answers);
        Assert.Same(request, answer.Request);
        Assert.Null(answer.Error);
        var response = answer.Response!;
        Assert.True(WeatherDataValidator.checkValidData(response));
        Assert.Equal(WeatherDataSource.WetterOnline, response.WeatherDataSource);
        Assert.Equal(("Berlin", "Germany"), (response.DisplayLocation!.City, response.DisplayLocation.Country));
        // Berlin keeps summer time (UTC+2) in June: 10:20 UTC is 12:20 there, so the hours start at 13:00.
        Assert.Equal(new DateTime(2026, 6, 21, 12, 20, 0), response.CurrentConditions!.LocalTime);
        Assert.Equal(13, response.HourlyForecast![0].Hour);
        Assert.Equal(14, response.DailyForecast!.Count);
        // Sunrise in Berlin is 02:43 UTC at midsummer, 04:43 on the local clock.
        Assert.Equal((4, 43), (response.SunPhase!.SunriseHour, response.SunPhase.SunriseMinute));

        Assert.Contains("WetterOnline provider works!", stage.Log.Lines);
        Assert.Contains("WetterOnline location provider works!", stage.Log.Lines);
        Assert.Contains("Provider location: Berlin Germany", stage.Log.Lines);
        Assert.Equal(["Location Loaded", "Weather Loaded"], stage.Analytics.Events.Select(e => e.Name).Order());
    }

    [Fact]
    public void The_url_log_lines_show_the_request_with_its_credentials_masked()
    {
        using var stage = new WetterOnlineStage(services, languageCode: "de");
        var weather = new RecordingWeatherCallback();
        var place = new RecordingLocationCallback();

        stage.WeatherProvider.getWeatherData(berlin(), weather);
        stage.LocationProvider.getLocationData(berlin(), place);
        Assert.True(stage.WaitFor(() => weather.Answers.Count > 0 && place.Answers.Count > 0));

        Assert.Null(weather.Answers[0].Error);
        Assert.Equal("Berlin", place.Answers[0].Place?.City);
        Assert.Contains("URL: " + services.BaseUrl + "/weather?uid=********&package=********&lat=52.5200&lon=13.4050&date=2026-06-21-10&checksum=********", stage.Log.Lines);
        Assert.Contains("Location URL: " + services.BaseUrl + "/geo?uid=********&lat=52.5200&lon=13.4050&date=2026-06-21-10&v=1&lang=de&checksum=********", stage.Log.Lines);
        var credentials = new[] { stage.Settings.UserIdBase64, stage.Settings.Package, stage.Settings.SecretKey };
        Assert.DoesNotContain(stage.Log.Lines, line => credentials.Any(c => line.Contains(c, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_place_far_from_any_town_is_found_as_no_place_and_the_chain_keeps_the_empty_name()
    {
        using var stage = new WetterOnlineStage(services);
        var chain = new WeatherAndLocationProvider(stage.WeatherProvider, stage.LocationProvider);
        var callback = new RecordingWeatherCallback();
        var request = new WeatherRequest(new Location { Gps = true, Latitude = "-45.0", Longitude = "-140.0" }, false);

        chain.getWeatherData(request, callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        var response = Assert.Single(callback.Answers).Response!;
        Assert.Null(response.DisplayLocation!.City);
        Assert.Equal(["Location Loaded", "Weather Loaded"], stage.Analytics.Events.Select(e => e.Name).Order());
    }

    [Fact]
    public void Requests_in_flight_together_each_get_their_own_answer()
    {
        using var stage = new WetterOnlineStage(services);
        var callback = new RecordingWeatherCallback();
        var requests = new[]
        {
            berlin(),
            new WeatherRequest(new Location { Name = "Lima", Country = "Peru", Latitude = "-12.0464", Longitude = "-77.0428" }, false),
            new WeatherRequest(new Location { Name = "Nowhere", Latitude = "x", Longitude = "0" }, false),
        };

        foreach (var request in requests)
        {
            stage.WeatherProvider.getWeatherData(request, callback);
        }
        Assert.True(stage.WaitFor(() => callback.Answers.Count == 3));
        stage.Linger();

        Assert.Equal(3, callback.Answers.Count);
        Assert.Equal(requests.ToHashSet(), callback.Answers.Select(a => a.Request).ToHashSet());
        Assert.Equal("Invalid URL", callback.Answers.Single(a => a.Request == requests[2]).Error);
        var lima = callback.Answers.Single(a => a.Request == requests[1]).Response!;
        var berlinResponse = callback.Answers.Single(a => a.Request == requests[0]).Response!;
        // Lima keeps UTC-5, Berlin summer time UTC+2.
        Assert.Equal((5, 12), (lima.CurrentConditions!.LocalTime.Hour, berlinResponse.CurrentConditions!.LocalTime.Hour));
    }

    [Fact]
    public void A_polar_day_without_sunrise_or_sunset_still_gives_the_forecast()
    {
        using var stage = new WetterOnlineStage(services);
        var callback = new RecordingWeatherCallback();

        // Svalbard at midsummer: the sun does not set.
        stage.WeatherProvider.getWeatherData(new WeatherRequest(new Location { Name = "Longyearbyen", Latitude = "78.22", Longitude = "15.65" }, false), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        var answer = Assert.Single(callback.Answers);
        Assert.Null(answer.Error);
        Assert.Null(answer.Response!.SunPhase!.SunriseHour);
        Assert.Null(answer.Response.SunPhase.SunsetHour);
        Assert.Equal(14, answer.Response.DailyForecast!.Count);
    }

    public static TheoryData<string, bool> Failures()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var failure in new[] { "wrong checksum", "404", "time-out", "malformed", "dropped" })
        {
            rows.Add(failure, true);
            rows.Add(failure, false);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_is_answered_once_with_one_error_event(string failure, bool weather)
    {
        using var stage = new WetterOnlineStage(services, secret: failure == "wrong checksum" ? "not-the-right-secret" : null);
        var kind = weather ? LocalServiceKind.WetterOnlineWeather : LocalServiceKind.WetterOnlinePlace;
        switch (failure)
        {
            case "404":
                services.Host.Faults.Set(kind, ServiceFault.Status(404));
                break;
            case "time-out":
                // Slower than the request time-out, on the host's clock.
                stage.VirtualHttp.DelaySeconds = 30;
                break;
            case "malformed":
                services.Host.Faults.Set(kind, ServiceFault.Malformed);
                break;
            case "dropped":
                services.Host.Faults.Set(kind, ServiceFault.Dropped);
                break;
        }
        var weatherCallback = new RecordingWeatherCallback();
        var placeCallback = new RecordingLocationCallback();
        var request = berlin();

        if (weather)
        {
            stage.WeatherProvider.getWeatherData(request, weatherCallback);
        }
        else
        {
            stage.LocationProvider.getLocationData(request, placeCallback);
        }
        Assert.True(stage.WaitFor(() => weatherCallback.Answers.Count + placeCallback.Answers.Count > 0));
        stage.Linger();

        var answers = weather
            ? weatherCallback.Answers.Select(a => (a.Request, a.Error)).ToList()
            : placeCallback.Answers.Select(a => (a.Request, a.Error)).ToList();
        var (answered, error) = Assert.Single(answers);
        Assert.Same(request, answered);
        Assert.False(string.IsNullOrEmpty(error));
        var expected = failure switch
        {
            "wrong checksum" => "HTTP/1.1 403 Forbidden",
            "404" => "HTTP/1.1 404 Not Found",
            "time-out" => "Request timeout",
            _ => null,
        };
        if (expected != null)
        {
            Assert.Equal(expected, error);
        }
        var analytics = Assert.Single(stage.Analytics.Events);
        Assert.Equal(weather ? "Weather Error" : "Location Error", analytics.Name);
        Assert.Equal(error, analytics.Values!.Single(v => v.Key == "error").Value);
    }
}
