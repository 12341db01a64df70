/*
 * Follows a request through the Dark Sky client from the URL to the callback, the log and the
 * analytics event. Most tests ask the shared local host, and some compare the result with the same
 * forecast fetched directly; where a body needs values of the test's choosing, a fixed-body double
 * answers instead. The client works asynchronously, so each test starts the request, steps the
 * stage until an answer is recorded, and then inspects it. Tests that count answers or events
 * usually linger first, so that a late second one would show.
 */
using Weather.Tests.Doubles;
using System.Globalization;
using System.Text.Json;
using LocalServices;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

/// <summary>The Dark Sky client against the local services on loopback, through real HTTP requests.</summary>
public class ForecastIOProviderTests : IClassFixture<LocalServicesFixture>
{
    private readonly LocalServicesFixture services;

    public ForecastIOProviderTests(LocalServicesFixture services)
    {
        this.services = services;
        // The host outlives the single test, so faults set by another one have to be removed
        // before the next request. The clock is set to the stage's time for the same reason.
        services.Host.Faults.ClearAll();
        services.Clock.Now = BackupStage.Now;
    }

    /// <summary>
    /// Builds a new request on each call, so an Assert.Same on the answer proves that this very
    /// request came back. The fallback tests use it too.
    /// </summary>
    internal static WeatherRequest hamburg(bool isRetry = false) =>
        new(new Location { Name = "Hamburg", Country = "Germany", Latitude = "53.55", Longitude = "9.99" }, isRetry);

    /// <summary>
    /// Fetches the same forecast without the client under test, as an independent source of
    /// expected values. The units must match those the client asked for if numbers are to be
    /// compared exactly.
    /// </summary>
    private async Task<JsonElement> rawBody(string units)
    {
        using var client = new HttpClient();
        var text = await client.GetStringAsync(services.BaseUrl + "/forecast/" + LocalServicesOptions.DefaultDarkSkyKey + "/53.55,9.99?lang=en&units=" + units);
        using var document = JsonDocument.Parse(text);
        // Disposing of the document invalidates its elements; the clone stays readable after the
        // return.
        return document.RootElement.Clone();
    }

    [Fact]
    public async Task A_forecast_arrives_validated_with_its_alerts()
    {
        using var stage = new BackupStage(services);
        var callback = new RecordingWeatherCallback();
        var request = hamburg();

        stage.DarkSky.getWeatherData(request, callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();

        var answer = Assert.Single(callback.Answers);
        Assert.Same(request, answer.Request);
        Assert.Null(answer.Error);
        var response = answer.Response!;
        Assert.True(WeatherDataValidator.checkValidData(response));
        Assert.Equal(WeatherDataSource.DarkSky, response.WeatherDataSource);
        Assert.Equal(48, response.HourlyForecast!.Count);
        Assert.Equal(8, response.DailyForecast!.Count);

        var body = await rawBody("ca");
        // Celsius settings ask for "ca" units, so the number is taken over without conversion and
        // can be compared without a tolerance.
        Assert.Equal(body.GetProperty("currently").GetProperty("temperature").GetSingle(), response.CurrentConditions!.TemperatureC);
        var sent = body.GetProperty("alerts").EnumerateArray().ToList();
        Assert.NotEmpty(sent);
        var alerts = response.Alerts!;
        Assert.Equal(sent.Select(a => a.GetProperty("title").GetString()), alerts.Select(a => a.Title));
        Assert.Equal(sent.Select(a => a.GetProperty("description").GetString()), alerts.Select(a => a.Description));
        // The expiry arrives as Unix seconds and is shown in UTC, with a two-digit date but an
        // unpadded hour. For example, 1767506400 becomes "01/04/26 6:00 +00:00".
        Assert.Equal(
            sent.Select(a => DateTimeOffset.FromUnixTimeSeconds(a.GetProperty("expires").GetInt64()).ToString("MM/dd/yy H:mm zzz", CultureInfo.InvariantCulture)),
            alerts.Select(a => a.Expires));
        Assert.All(alerts, a => Assert.EndsWith(" +00:00", a.Expires));

        // The logged URL keeps the coordinates, language and units, which helps in diagnosis, and
        // shows asterisks in place of the key.
        Assert.Contains("URL: " + services.BaseUrl + "/forecast/********/53.55,9.99?lang=en&units=ca", stage.Log.Lines);
        Assert.Contains("ForecastIO provider works!", stage.Log.Lines);
        Assert.DoesNotContain(stage.Log.Lines, line => line.Contains(LocalServicesOptions.DefaultDarkSkyKey, StringComparison.Ordinal));
        var loaded = Assert.Single(stage.Analytics.Events);
        Assert.Equal("Weather Backup Loaded", loaded.Name);
        Assert.Contains(loaded.Values!, v => v.Value is "Hamburg");
    }

    [Fact]
    public async Task Fahrenheit_asks_for_us_units_and_gives_the_same_weather()
    {
        using var stage = new BackupStage(services, languageCode: "de", unit: TemperatureUnit.Fahrenheit);
        var callback = new RecordingWeatherCallback();

        stage.DarkSky.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        Assert.Contains("URL: " + services.BaseUrl + "/forecast/********/53.55,9.99?lang=de&units=us", stage.Log.Lines);
        var current = callback.Answers[0].Response!.CurrentConditions!;
        var us = (await rawBody("us")).GetProperty("currently");
        var ca = (await rawBody("ca")).GetProperty("currently");
        // The answer came in Fahrenheit, so this value is exact, while the Celsius one below is
        // converted and needs a tolerance for the rounding.
        Assert.Equal(us.GetProperty("temperature").GetSingle(), current.TemperatureF);
        // The same weather, sent rounded in each unit system.
        Assert.Equal(ca.GetProperty("temperature").GetSingle(), current.TemperatureC!.Value, 0.02f);
        Assert.Equal(ca.GetProperty("windSpeed").GetSingle(), current.WindKmh!.Value, 0.05f);
        Assert.Equal(ca.GetProperty("visibility").GetSingle(), current.VisibilityKm!.Value, 0.01f);
    }

    [Fact]
    public void An_answer_is_read_in_the_unit_it_was_asked_in()
    {
        using var stage = new BackupStage(services, unit: TemperatureUnit.Celsius);
        var callback = new RecordingWeatherCallback();

        // The request is built with the Celsius setting in force at this moment. The setting is
        // changed before the stage is stepped to the answer, so the client must remember the unit
        // it asked for.
        stage.DarkSky.getWeatherData(hamburg(), callback);
        // The user switches to Fahrenheit while the request is under way.
        stage.setTemperatureUnit(TemperatureUnit.Fahrenheit);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        var current = callback.Answers[0].Response!.CurrentConditions!;
        // Both scales must describe one temperature: 3.5 °C, for instance, goes with 38.3 °F.
        Assert.Equal(current.TemperatureC!.Value * 1.8f + 32f, current.TemperatureF!.Value, 0.001f);
        Assert.InRange(current.TemperatureC.Value, -30f, 20f); // a winter morning in Hamburg, read as °C
    }

    [Fact]
    public void A_polar_night_without_sunrise_or_sunset_still_gives_the_forecast()
    {
        using var stage = new BackupStage(services);
        var callback = new RecordingWeatherCallback();

        // Tromsø in early January: the sun does not rise.
        stage.DarkSky.getWeatherData(new WeatherRequest(new Location { Name = "Tromsø", Latitude = "69.65", Longitude = "18.96" }, false), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        var answer = Assert.Single(callback.Answers);
        Assert.Null(answer.Error);
        // A missing sunrise or sunset must stay null; it must neither fail the answer nor turn
        // into a default hour.
        Assert.Null(answer.Response!.SunPhase!.SunriseHour);
        Assert.Null(answer.Response.SunPhase.SunsetHour);
    }

    [Fact]
    public void A_probability_of_seven_hundred_percent_is_absent()
    {
        // Mixes impossible values with usable ones: probabilities of 7 and 1.5 where 1 is the
        // maximum, negative humidity, UV index and rainfall, a high of 150 and a wind of 900. Each
        // impossible value must become null by itself, while the rest of the forecast is kept and
        // still passes validation.
        using var stage = new BackupStage(http: new FixedBodyHttpService("""
            {"offset": 1, "currently": {"time": 1767506400, "icon": "rain", "temperature": 3.5, "precipProbability": 7, "humidity": -0.2, "uvIndex": -1},
             "hourly": {"data": [{"time": 1767510000, "temperature": 3.1, "precipProbability": 1.5, "precipIntensity": -2}]},
             "daily": {"data": [{"time": 1767481200, "temperatureMax": 150, "temperatureMin": 1, "windSpeed": 900}]}}
            """));
        var callback = new RecordingWeatherCallback();

        stage.DarkSky.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        var response = Assert.Single(callback.Answers).Response!;
        Assert.Equal(((int?)null, (int?)null, (float?)null), (response.CurrentConditions!.PrecipitationProbability, response.CurrentConditions.Humidity, response.CurrentConditions.Uv));
        Assert.Equal(((int?)null, (float?)null), (response.HourlyForecast![0].PrecipitationProbability, response.HourlyForecast[0].PrecipitationAmmountMm));
        // The low of 1 sits beside the rejected high in the same day, which shows that one bad
        // field does not discard its neighbours.
        Assert.Equal(((float?)null, (float?)null, 1f), (response.DailyForecast![0].HighC, response.DailyForecast[0].WindSpeedKph, response.DailyForecast[0].LowC));
    }

    /// <summary>
    /// Names instead of delegates keep the theory data simple; each name must have a case in the
    /// switch below, as an unknown one would set no fault and the request would succeed.
    /// </summary>
    public static TheoryData<string> Faults() => new() { "500", "wrong key", "malformed", "truncated", "dropped", "no network" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_failure_is_reported_once_with_its_text_and_the_backup_error_event(string fault)
    {
        using var stage = new BackupStage(services);
        switch (fault)
        {
            case "500": services.Host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Status(500)); break;
            // The stage's own provider was built with the valid key, so this change takes effect
            // only in the new provider made below.
            case "wrong key": stage.DarkSkySettings.ApiKey = "ffffffffffffffffffffffffffffffff"; break;
            case "malformed": services.Host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Malformed); break;
            case "truncated": services.Host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Truncated); break;
            case "dropped": services.Host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Dropped); break;
            // Here the device reports no connection, whereas "dropped" has the service break off
            // the request.
            case "no network": stage.Network.Reachability = Runtime.Platform.NetworkReachability.NotReachable; break;
        }
        // The key is read when the provider is made.
        var provider = fault == "wrong key"
            ? new Weather.Engine.WeatherProviders.ForecastIO.ForecastIOProvider(stage.Script, stage.Language, stage.Settings, stage.DarkSkySettings)
            : stage.DarkSky;
        var callback = new RecordingWeatherCallback();

        provider.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();

        var answer = Assert.Single(callback.Answers);
        Assert.Null(answer.Response);
        Assert.False(string.IsNullOrEmpty(answer.Error));
        if (fault is "malformed" or "truncated")
        {
            Assert.Contains("not readable JSON", answer.Error);
            // The parser's message goes to the log as well as to the caller, so an unreadable
            // answer can be traced afterwards.
            Assert.Contains(answer.Error, stage.Log.Lines);
        }
        if (fault == "no network")
        {
            Assert.Equal("No internet", answer.Error);
        }
        var failed = Assert.Single(stage.Analytics.Events);
        Assert.Equal("Weather Backup Error", failed.Name);
        // The event must carry the same text the caller got, so that both describe one failure.
        Assert.Contains(failed.Values!, v => Equals(v.Value, answer.Error));
    }

    [Fact]
    public void An_answer_the_validator_rejects_is_invalid_weather_data()
    {
        // No daily block: an empty daily list, which the validator refuses.
        using var stage = new BackupStage(http: new FixedBodyHttpService("""
            {"offset": 1, "currently": {"time": 1767506400, "icon": "rain", "temperature": 3.5},
             "hourly": {"data": [{"time": 1767510000, "temperature": 3.1}]}}
            """));
        var callback = new RecordingWeatherCallback();

        stage.DarkSky.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();

        Assert.Equal("Invalid weather data", Assert.Single(callback.Answers).Error);
        Assert.Contains("ForecastIO provider failed - Invalid weather data", stage.Log.Lines);
        // A body that parses but fails validation counts as an error, so no loaded event may come
        // before or beside this one.
        Assert.Equal(["Weather Backup Error"], stage.AnalyticsNames);
    }

    [Fact]
    public void A_time_stamp_that_is_no_integer_fails_the_answer_with_its_text()
    {
        // The body also lacks the hourly and daily blocks, yet the time stamp's own message is
        // expected, not "Invalid weather data": the failure while reading comes before the
        // validator has its say.
        using var stage = new BackupStage(http: new FixedBodyHttpService("""{"currently": {"time": "soon"}}"""));
        var callback = new RecordingWeatherCallback();

        stage.DarkSky.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();

        Assert.Equal("Time stamp 'soon' is not an integer", Assert.Single(callback.Answers).Error);
        var failed = Assert.Single(stage.Analytics.Events);
        Assert.Contains(failed.Values!, v => Equals(v.Value, "Time stamp 'soon' is not an integer"));
    }

    [Fact]
    public void A_caller_that_throws_on_success_still_has_one_answer()
    {
        using var stage = new BackupStage(services);
        // The double throws from its success callback, as a screen that has already been closed
        // might.
        var callback = new RecordingWeatherCallback { ThrowOnSuccess = new InvalidOperationException("screen gone") };

        stage.DarkSky.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();

        // The caller's exception must not be mistaken for a failed request: no error callback
        // follows the success, and the loaded event is not joined by an error event.
        Assert.Null(Assert.Single(callback.Answers).Error);
        Assert.Equal(["Weather Backup Loaded"], stage.AnalyticsNames);
    }
}
