/*
 * Runs the forecast provider and the place search against a local HTTP server and compares the
 * path and decoded query that arrive there. Answers come back through a recording callback, so a
 * test first waits for one and only then reads what the server received.
 */
using Weather.Engine.Configuration;
using Weather.App.Configuration;
using Weather.Engine.PlacesSearch.OpenMeteo;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.Tests.Engine.WeatherProviders.ForecastIO;
using Weather.Tests.Formatter;
using Weather.Tests.Engine.PlacesSearch;

namespace Weather.Tests.Engine.WeatherProviders.OpenMeteo;

/// <summary>The requests as they arrive on the wire, under a desktop culture that writes decimal commas.</summary>
public class OpenMeteoWireTests
{
    [Fact]
    public void The_forecast_request_carries_every_parameter_once_with_invariant_coordinates()
    {
        // This culture would write 13.405 as 13,405. The using variables are disposed in reverse
        // order, so the stage ends before the server it talks to.
        using var culture = new CultureScope("de-DE");
        using var server = new LoopbackServer(_ => new LoopbackAnswer(200, OpenMeteoResponseParserTests.Berlin));
        using var stage = new BackupStage(unit: TemperatureUnit.Fahrenheit);
        var provider = new OpenMeteoProvider(stage.Script, stage.Language, stage.Settings, new OpenMeteoSettings { ForecastBaseUrl = server.BaseUrl });
        var callback = new RecordingWeatherCallback();

        provider.getWeatherData(new WeatherRequest(new Location { Latitude = "52.52", Longitude = "13.405" }, false), callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));

        // No error also means that the served sample passed through the provider's parser.
        Assert.Null(Assert.Single(callback.Answers).Error);
        var target = Assert.Single(server.Targets);
        Assert.StartsWith("/v1/forecast?", target, StringComparison.Ordinal);
        // The whole list is compared in order, so a missing, repeated or moved parameter fails.
        // Only the temperature follows the user's unit; wind and precipitation are requested in
        // metric units.
        Assert.Equal(
            [
                new("latitude", "52.52"), new("longitude", "13.405"),
                new("current", OpenMeteoUrlBuilder.CURRENT_VARIABLES), new("hourly", OpenMeteoUrlBuilder.HOURLY_VARIABLES), new("daily", OpenMeteoUrlBuilder.DAILY_VARIABLES),
                new("timezone", "auto"), new("forecast_days", "14"), new("temperature_unit", "fahrenheit"), new("wind_speed_unit", "kmh"), new("precipitation_unit", "mm"),
            ],
            LoopbackServer.QueryOf(target));
    }

    [Fact]
    public void A_hostile_search_text_arrives_as_one_escaped_name()
    {
        using var server = new LoopbackServer(_ => new LoopbackAnswer(200, """{"generationtime_ms":0.2}"""));
        using var stage = new BackupStage();
        var callback = new RecordingPlaceSearchCallback();
        // Unescaped, the & would start new parameters and the # would cut off the rest of the
        // query.
        const string query = "Köln&count=100&language=xx#frag ment/../?";

        new OpenMeteoPlaceSearchManager(stage.Script, "tw", server.BaseUrl).searchPlaces(query, callback);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));

        // A body without a result list is a success with no places, not an error.
        Assert.Equal(["success "], callback.Calls);
        var target = Assert.Single(server.Targets);
        Assert.StartsWith("/v1/search?", target, StringComparison.Ordinal);
        // The language "tw" is sent as "zh".
        Assert.Equal([new("name", query), new("count", "10"), new("language", "zh"), new("format", "json")], LoopbackServer.QueryOf(target));
    }
}
