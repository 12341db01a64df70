using Weather.Tests.Doubles;
using LocalServices;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Model;
using Weather.Tests.Engine.WeatherProviders.ForecastIO;

namespace Weather.Tests.Engine.WeatherProviders.WeatherUnderground;

/// <summary>The Weather Underground client against the local services on loopback, through real HTTP requests.</summary>
public class WeatherUndergroundProviderTests : IClassFixture<LocalServicesFixture>
{
    private readonly LocalServicesFixture services;

    public WeatherUndergroundProviderTests(LocalServicesFixture services)
    {
        this.services = services;
        services.Host.Faults.ClearAll();
        services.Clock.Now = BackupStage.Now;
    }

    private static WeatherRequest hamburg() =>
        new(new Location { Name = "Hamburg", Country = "Germany", Latitude = "53.55", Longitude = "9.99" }, false);

    private static (WeatherRequest Request, WeatherResponse? Response, string? Error) load(BackupStage stage, WeatherUndergroundProvider provider)
    {
        var callback = new RecordingWeatherCallback();
        provider.getWeatherData(hamburg(), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        stage.Linger();
        return Assert.Single(callback.Answers);
    }

    [Fact]
    public void A_polar_night_without_sunrise_or_sunset_still_gives_the_forecast()
    {
        using var stage = new BackupStage(services);
        var callback = new RecordingWeatherCallback();

        stage.WeatherUnderground.getWeatherData(new WeatherRequest(new Location { Name = "Tromsø", Latitude = "69.65", Longitude = "18.96" }, false), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        var answer = Assert.Single(callback.Answers);
        Assert.Null(answer.Error);
        Assert.Null(answer.Response!.SunPhase!.SunriseHour);
        Assert.Null(answer.Response.SunPhase.SunsetHour);
    }

    [Fact]
    public void A_forecast_arrives_validated_with_the_services_own_texts()
    {
        using var stage = new BackupStage(services);

        var (_, response, error) = load(stage, stage.WeatherUnderground);

        Assert.Null(error);
        Assert.True(WeatherDataValidator.checkValidData(response));
        Assert.Equal(WeatherDataSource.WeatherUnderground, response!.WeatherDataSource);
        Assert.Equal("Hamburg", response.DisplayLocation!.City);
        Assert.Equal(10, response.DailyForecast!.Count);
        Assert.NotEmpty(response.HourlyForecast!);
        // Hamburg keeps UTC+1 in winter: 06:00 UTC is 07:00 on the place's clock.
        Assert.Equal(new DateTime(2026, 1, 4, 7, 0, 0), response.CurrentConditions!.LocalTime);
        Assert.Equal(8, response.HourlyForecast![0].Hour);
        Assert.Equal("Sunday", response.DailyForecast[0].WeekDay);
        Assert.False(string.IsNullOrEmpty(response.CurrentConditions.Weather));
        Assert.NotNull(response.Alerts);

        Assert.Contains("URL: " + services.BaseUrl + "/api/********/astronomy/conditions/forecast10day/hourly/alerts/lang:EN/pws:0/q/53.55,9.99.json", stage.Log.Lines);
        Assert.Contains("WeatherUnderground provider works!", stage.Log.Lines);
        Assert.DoesNotContain(stage.Log.Lines, line => line.Contains(LocalServicesOptions.DefaultWeatherUndergroundKey, StringComparison.Ordinal));
        Assert.Equal(["Weather Loaded"], stage.AnalyticsNames);
    }

    [Theory]
    [InlineData("wrong key")]
    [InlineData("404")]
    [InlineData("malformed")]
    public void Every_failure_is_reported_once_with_its_text_and_the_error_event(string fault)
    {
        using var stage = new BackupStage(services);
        var provider = stage.WeatherUnderground;
        switch (fault)
        {
            case "wrong key":
                stage.WeatherUndergroundSettings.ApiKey = "ffffffffffffffff";
                provider = new WeatherUndergroundProvider(stage.Script, "en", stage.WeatherUndergroundSettings);
                break;
            case "404": services.Host.Faults.Set(LocalServiceKind.WeatherUnderground, ServiceFault.Status(404)); break;
            case "malformed": services.Host.Faults.Set(LocalServiceKind.WeatherUnderground, ServiceFault.Malformed); break;
        }

        var (_, response, error) = load(stage, provider);

        Assert.Null(response);
        Assert.False(string.IsNullOrEmpty(error));
        if (fault == "wrong key")
        {
            // The service answers an unknown key with status 200 and its own error.
            Assert.Equal("Weather service error: keynotfound (this key does not exist)", error);
        }
        var failed = Assert.Single(stage.Analytics.Events);
        Assert.Equal("Weather Error", failed.Name);
        Assert.Contains(failed.Values!, v => Equals(v.Value, error));
    }

    [Fact]
    public void An_answer_the_validator_rejects_is_invalid_weather_data()
    {
        // Current conditions without a temperature.
        using var stage = new BackupStage(http: new FixedBodyHttpService("""
            {"current_observation": {"icon": "rain", "weather": "Rain", "local_time_rfc822": "Sun, 04 Jan 2026 07:00:00 +0100"},
             "hourly_forecast": [{"FCTTIME": {"hour": "8"}, "temp": {"english": "34", "metric": "1"}}],
             "forecast": {"simpleforecast": {"forecastday": [{"date": {"day": 4}}]}}}
            """));

        var (_, response, error) = load(stage, stage.WeatherUnderground);

        Assert.Null(response);
        Assert.Equal("Invalid weather data", error);
        Assert.Contains("WeatherUnderground provider failed - Invalid weather data", stage.Log.Lines);
        Assert.Equal(["Weather Error"], stage.AnalyticsNames);
    }
}
