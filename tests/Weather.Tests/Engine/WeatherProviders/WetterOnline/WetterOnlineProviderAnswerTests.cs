using Weather.Tests.Doubles;
using Runtime.Platform;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// What both providers make of a body or a transport error handed to them, and of a place whose
/// coordinates cannot be signed: one answer, one analytics event, the texts as they are logged.
/// </summary>
public class WetterOnlineProviderAnswerTests
{
    private static WeatherRequest berlin(string latitude = "52.52", string longitude = "13.405") =>
        new(new Location { Name = "Berlin", Country = "Germany", Latitude = latitude, Longitude = longitude }, false);

    private static void assertEvent(AnalyticsEvent analytics, string name, params (string Key, object? Value)[] values)
    {
        Assert.Equal(name, analytics.Name);
        Assert.Equal(values, analytics.Values!.Select(v => (v.Key, (object?)v.Value)).ToArray());
    }

    public static TheoryData<string, string, string> BrokenWeatherBodies => new()
    {
        { "empty", "", "empty" },
        { "binary", WetterOnlineBodies.BinaryGarbage(), "not a JSON object" },
        { "ten megabytes", WetterOnlineBodies.TenMegabytes('{'), "too large" },
        { "deeply nested", WetterOnlineBodies.DeeplyNested('{'), "not readable JSON" },
        { "array", "[]", "not a JSON object" },
        { "no forecast", "{}", "forecast days" },
        { "truncated", WetterOnlineBodies.Weather()[..2000], "not readable JSON" },
        { "hour 99", WetterOnlineBodies.Weather().Replace("{\"hour\":23,", "{\"hour\":99,", StringComparison.Ordinal), "Hour 99 is out of range" },
    };

    [Theory]
    [MemberData(nameof(BrokenWeatherBodies))]
    public void A_weather_body_that_cannot_be_read_gives_one_error_with_the_failures_text(string kind, string body, string fragment)
    {
        using var stage = new WetterOnlineStage();
        var callback = new RecordingWeatherCallback();
        var request = berlin();

        stage.WeatherProvider.onWwwRequestSuccess(request, callback, body);

        var answer = Assert.Single(callback.Answers);
        Assert.Same(request, answer.Request);
        Assert.Null(answer.Response);
        Assert.Contains(fragment, answer.Error, StringComparison.Ordinal);
        Assert.True(answer.Error!.Length < 500, kind);
        Assert.Contains(answer.Error, stage.Log.Lines);
        assertEvent(Assert.Single(stage.Analytics.Events), "Weather Error", ("location", "Berlin"), ("country", "Germany"), ("error", answer.Error));
    }

    public static TheoryData<string, string, string> BrokenPlaceBodies => new()
    {
        { "empty", "", "empty" },
        { "binary", WetterOnlineBodies.BinaryGarbage(), "JSON" },
        { "ten megabytes", WetterOnlineBodies.TenMegabytes('['), "too large" },
        { "deeply nested", WetterOnlineBodies.DeeplyNested('['), "JSON" },
        { "object", "{\"locationName\":\"Berlin\"}", "JSON" },
        { "page", "<html>502 Bad Gateway</html>", "JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenPlaceBodies))]
    public void A_place_body_that_cannot_be_read_gives_one_error_with_the_failures_text(string kind, string body, string fragment)
    {
        using var stage = new WetterOnlineStage();
        var callback = new RecordingLocationCallback();
        var request = berlin();

        stage.LocationProvider.onWwwRequestSuccess(request, callback, body);

        var answer = Assert.Single(callback.Answers);
        Assert.Same(request, answer.Request);
        Assert.Contains(fragment, answer.Error, StringComparison.Ordinal);
        Assert.True(answer.Error!.Length < 500, kind);
        var failed = stage.Log.Lines.ToList().IndexOf("WetterOnline location provider failed!");
        Assert.True(failed >= 0);
        Assert.Equal(answer.Error, stage.Log.Lines[failed + 1]);
        assertEvent(Assert.Single(stage.Analytics.Events), "Location Error", ("location", "Berlin"), ("country", "Germany"), ("error", answer.Error));
    }

    [Fact]
    public void A_readable_weather_body_is_validated_before_it_is_passed_on()
    {
        using var stage = new WetterOnlineStage();
        var good = new RecordingWeatherCallback();
        var refused = new RecordingWeatherCallback();

        stage.WeatherProvider.onWwwRequestSuccess(berlin(), good, WetterOnlineBodies.Weather("so____"));
        stage.WeatherProvider.onWwwRequestSuccess(berlin(), refused, WetterOnlineBodies.Weather("xx____"));

        var success = Assert.Single(good.Answers).Response!;
        Assert.Equal((WeatherCode.Clear, WeatherDataSource.WetterOnline, 14 + 24 + 24), (success.CurrentConditions!.WeatherCode, success.WeatherDataSource, success.HourlyForecast!.Count));
        Assert.Equal("Invalid weather data", Assert.Single(refused.Answers).Error);
        Assert.Contains("WetterOnline provider works!", stage.Log.Lines);
        Assert.Contains("Invalid weather data: WeatherCode", stage.Log.Lines);
        Assert.Contains("WetterOnline provider failed - Invalid weather data", stage.Log.Lines);
        Assert.Equal(2, stage.Analytics.Events.Count);
        assertEvent(stage.Analytics.Events[0], "Weather Loaded", ("location", "Berlin"), ("country", "Germany"));
        assertEvent(stage.Analytics.Events[1], "Weather Error", ("location", "Berlin"), ("country", "Germany"), ("error", "Invalid weather data"));
    }

    [Fact]
    public void A_place_body_without_places_is_a_success_without_a_place()
    {
        using var stage = new WetterOnlineStage();
        var callback = new RecordingLocationCallback();
        var request = new WeatherRequest(new Location { Gps = true, Latitude = "0", Longitude = "-30" }, false);

        stage.LocationProvider.onWwwRequestSuccess(request, callback, "[]");
        stage.LocationProvider.onWwwRequestSuccess(request, callback, "[{\"locationName\":\"Porto\",\"stateName\":\"Portugal\"},{\"locationName\":\"Gaia\"}]");

        Assert.Equal([(null, null), ("Porto", "Portugal")], callback.Answers.Select(a => (a.Place?.City, a.Place?.Country)));
        Assert.All(callback.Answers, a => Assert.Null(a.Error));
        Assert.Equal(2, stage.Log.Lines.Count(l => l == "WetterOnline location provider works!"));
        // A device position has no name yet; the keys are sent all the same.
        Assert.All(stage.Analytics.Events, e => assertEvent(e, "Location Loaded", ("location", null), ("country", null)));
    }

    [Fact]
    public void A_success_callback_that_throws_is_not_answered_a_second_time()
    {
        using var stage = new WetterOnlineStage();
        var weather = new RecordingWeatherCallback { ThrowOnSuccess = new InvalidOperationException("screen broke") };
        var place = new RecordingLocationCallback { ThrowOnSuccess = new InvalidOperationException("screen broke") };

        stage.WeatherProvider.onWwwRequestSuccess(berlin(), weather, WetterOnlineBodies.Weather());
        stage.LocationProvider.onWwwRequestSuccess(berlin(), place, "[{\"locationName\":\"Berlin\",\"stateName\":\"Germany\"}]");

        Assert.Null(Assert.Single(weather.Answers).Error);
        Assert.Null(Assert.Single(place.Answers).Error);
        Assert.Equal(["Weather Loaded", "Location Loaded"], stage.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_transport_error_is_passed_on_unchanged_without_a_log_line_of_its_own()
    {
        using var stage = new WetterOnlineStage();
        var weather = new RecordingWeatherCallback();
        var place = new RecordingLocationCallback();

        stage.WeatherProvider.onWwwRequestError(berlin(), weather, "Request timeout");
        stage.LocationProvider.onWwwRequestError(berlin(), place, "HTTP/1.1 503 Service Unavailable");

        Assert.Equal("Request timeout", Assert.Single(weather.Answers).Error);
        Assert.Equal("HTTP/1.1 503 Service Unavailable", Assert.Single(place.Answers).Error);
        Assert.DoesNotContain(stage.Log.Lines, l => l.Contains("WetterOnline", StringComparison.Ordinal));
        assertEvent(stage.Analytics.Events[0], "Weather Error", ("location", "Berlin"), ("country", "Germany"), ("error", "Request timeout"));
        assertEvent(stage.Analytics.Events[1], "Location Error", ("location", "Berlin"), ("country", "Germany"), ("error", "HTTP/1.1 503 Service Unavailable"));
    }

    [Theory]
    [InlineData("", "13.405")]
    [InlineData("52.52", "east")]
    public void Coordinates_that_are_no_numbers_give_invalid_url_within_the_call_and_send_nothing(string latitude, string longitude)
    {
        using var stage = new WetterOnlineStage();
        var weather = new RecordingWeatherCallback();
        var place = new RecordingLocationCallback();

        stage.WeatherProvider.getWeatherData(berlin(latitude, longitude), weather);
        stage.LocationProvider.getLocationData(berlin(latitude, longitude), place);

        Assert.Equal("Invalid URL", Assert.Single(weather.Answers).Error);
        Assert.Equal("Invalid URL", Assert.Single(place.Answers).Error);
        Assert.Equal(
            ["URL: ", "WetterOnline provider failed - Invalid URL", "Location URL: ", "WetterOnline location provider failed - Invalid URL"],
            stage.Log.Lines);
        assertEvent(stage.Analytics.Events[0], "Weather Error", ("location", "Berlin"), ("country", "Germany"), ("error", "Invalid URL"));
        assertEvent(stage.Analytics.Events[1], "Location Error", ("location", "Berlin"), ("country", "Germany"), ("error", "Invalid URL"));
        Assert.Equal(2, stage.Analytics.Events.Count);
    }

    [Fact]
    public void Without_a_network_each_provider_answers_no_internet_once()
    {
        using var stage = new WetterOnlineStage();
        stage.Network.Reachability = NetworkReachability.NotReachable;
        var weather = new RecordingWeatherCallback();
        var place = new RecordingLocationCallback();

        stage.WeatherProvider.getWeatherData(berlin(), weather);
        stage.LocationProvider.getLocationData(berlin(), place);
        stage.Host.StepFrames(5);

        Assert.Equal("No internet", Assert.Single(weather.Answers).Error);
        Assert.Equal("No internet", Assert.Single(place.Answers).Error);
        Assert.Equal(["Weather Error", "Location Error"], stage.Analytics.Events.Select(e => e.Name));
    }
}
