/*
 * Tests three wrappers around weather providers: one picks a provider by counting retries, one
 * falls back to a backup when the main provider fails, and one joins the weather with a place
 * lookup. Scripted providers record their calls and answer at once or when the test tells them to
 * by call index, and a recording callback collects what reaches the caller. The shared rule for
 * the last two is exactly one answer per request, whatever arrives late, twice or as an exception.
 * TestPlatform is created first in each test; it is not handed to the wrappers, yet its log
 * receives their lines.
 */
using Weather.Tests.Doubles;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders;

public class ProviderChainTests
{
    // L = a load that is not a retry, R = a retry.
    [Theory]
    [InlineData("L R R R", "main main fallback fallback")]
    [InlineData("L R L R R", "main main main main fallback")]
    [InlineData("R R R", "main fallback fallback")]
    [InlineData("L R R L R", "main main fallback main main")]
    public void The_retry_selector_counts_retries_since_the_last_ordinary_load(string loads, string expected)
    {
        var platform = new TestPlatform();
        // Both providers fail at once, which shows that the choice depends on the request's retry
        // flag alone: a failing main is not followed by the fallback within the same load.
        var main = new ScriptedWeatherProvider("main") { ImmediateError = "down" };
        var fallback = new ScriptedWeatherProvider("fallback") { ImmediateError = "down" };
        var retry = new RetryWeatherProvider(main, fallback);
        var used = new List<string>();
        // The count lives in the selector, so one instance must serve all loads. In "L R R L R"
        // the first retry stays on main, the second goes to the fallback, and the next L resets
        // the count, so the last retry is a first one again and uses main.
        foreach (var load in loads.Split(' '))
        {
            var mainBefore = main.Calls.Count;
            retry.getWeatherData(new WeatherRequest(new Location { Name = "Berlin" }, load == "R"), new RecordingWeatherCallback());
            used.Add(main.Calls.Count > mainBefore ? "main" : "fallback");
        }
        Assert.Equal(expected, string.Join(' ', used));
        var lines = platform.Log.Lines.Where(l => l.StartsWith("Calling", StringComparison.Ordinal)).ToList();
        // One line per load, so no load reaches a second provider unnoticed.
        Assert.Equal(used.Count, lines.Count);
        Assert.All(lines, l => Assert.Contains(l, new[] { "Calling main provider...", "Calling main provider... Retry: 1", "Calling backup provider..." }));
    }

    [Fact]
    public void The_retry_selector_passes_the_same_request_and_callback_on()
    {
        _ = new TestPlatform();
        var main = new ScriptedWeatherProvider("main");
        var retry = new RetryWeatherProvider(main, new ScriptedWeatherProvider("fallback"));
        var request = new WeatherRequest(new Location(), true);
        var callback = new RecordingWeatherCallback();
        retry.getWeatherData(request, callback);
        Assert.Same(request, main.Calls[0].Request);
        Assert.Same(callback, main.Calls[0].Callback);
        // A retry with no ordinary load before it counts as the first and still goes to main.
        Assert.Equal(1, retry.Retry);
    }

    /// <summary>
    /// A null error means that the provider succeeds. When both fail, the caller sees the backup's
    /// error, and main's is not passed on.
    /// </summary>
    public static TheoryData<string?, string?, string, string[]> CompositeCases => new()
    {
        // main error, backup error, expected answer, log lines
        { null, null, "success:main", new[] { "Main provider works!" } },
        { "main down", null, "success:backup", new[] { "Main provider failed!", "Backup provider works!" } },
        { "main down", "backup down", "error:backup down", new[] { "Main provider failed!", "Backup provider failed!" } },
    };

    [Theory]
    [MemberData(nameof(CompositeCases))]
    public void The_composite_tries_the_backup_only_when_main_fails(string? mainError, string? backupError, string expected, string[] logLines)
    {
        var platform = new TestPlatform();
        var mainResponse = Forecasts.Valid("Main");
        var backupResponse = Forecasts.Valid("Backup");
        // ImmediateSuccess is set in all rows; where an error is set too, the error wins.
        var main = new ScriptedWeatherProvider("main") { ImmediateError = mainError, ImmediateSuccess = _ => mainResponse };
        var backup = new ScriptedWeatherProvider("backup") { ImmediateError = backupError, ImmediateSuccess = _ => backupResponse };
        var callback = new RecordingWeatherCallback();
        var request = new WeatherRequest(new Location { Name = "Berlin" }, false);

        new CompositeWeatherProvider(main, backup).getWeatherData(request, callback);

        var answer = Assert.Single(callback.Answers);
        // The caller gets its own request object back, also when the backup answered.
        Assert.Same(request, answer.Request);
        Assert.Equal(expected, Describe(answer, mainResponse, backupResponse));
        Assert.Equal(mainError == null ? 0 : 1, backup.Calls.Count);
        Assert.Equal(logLines, platform.Log.Lines);
    }

    [Fact]
    public void The_composite_answers_once_when_main_answers_twice_or_throws()
    {
        _ = new TestPlatform();
        var main = new ScriptedWeatherProvider("main");
        var backup = new ScriptedWeatherProvider("backup");
        var callback = new RecordingWeatherCallback();
        var composite = new CompositeWeatherProvider(main, backup);

        composite.getWeatherData(new WeatherRequest(new Location(), false), callback);
        // The first failure starts the backup and is not shown to the caller. Main's later success
        // and second failure are then ignored, so the backup is called once and its first answer
        // is final.
        main.Fail(0, "first");
        main.Succeed(0, Forecasts.Valid());
        main.Fail(0, "again");
        backup.Fail(0, "backup down");
        backup.Succeed(0, Forecasts.Valid());
        Assert.Single(backup.Calls);
        Assert.Equal("backup down", Assert.Single(callback.Answers).Error);

        // An exception from main counts as a failure and leads to the backup. The composite is the
        // one already used above, so its state for a finished request must not block the next.
        main.Throw = new InvalidOperationException("broken client");
        backup.ImmediateSuccess = _ => Forecasts.Valid("Backup");
        var second = new RecordingWeatherCallback();
        composite.getWeatherData(new WeatherRequest(new Location(), false), second);
        Assert.Equal("Backup", Assert.Single(second.Answers).Response!.DisplayLocation!.City);
    }

    // Steps: W+ weather success, W- weather error, L+ place found, L0 place with an empty city,
    // Ln no place found, L- lookup error. Expected: the step after which the one answer came, and what it was.
    [Theory]
    [InlineData(true, "W+ L+", 1, "success:Found")]
    [InlineData(true, "L+ W+", 1, "success:Found")]
    [InlineData(true, "W- L+", 0, "error:weather down")]
    [InlineData(true, "L+ W-", 1, "error:weather down")]
    [InlineData(true, "W+ L0", 1, "success:Weather")]
    [InlineData(true, "Ln W+", 1, "success:Weather")]
    [InlineData(true, "W+ L-", 1, "success:Weather")]
    [InlineData(true, "W+ W- L+ L-", 2, "success:Found")]
    [InlineData(false, "W+", 0, "success:Weather")]
    public void The_combiner_answers_once_whatever_the_order(bool gps, string steps, int answeredAfter, string expected)
    {
        // With GPS a success needs both answers, but a weather error ends the request without
        // waiting for the lookup. In "W+ W- L+ L-" the second weather answer is ignored and the
        // place at index 2 completes the request. Without GPS no lookup is made and the weather
        // alone answers.
        var platform = new TestPlatform();
        var weather = new ScriptedWeatherProvider("weather");
        var places = new ScriptedLocationProvider();
        var callback = new RecordingWeatherCallback();
        var request = new WeatherRequest(new Location { Gps = gps, Name = gps ? null : "Paris" }, false);

        new WeatherAndLocationProvider(weather, places).getWeatherData(request, callback);
        Assert.Single(weather.Calls);
        Assert.Equal(gps ? 1 : 0, places.Calls.Count);

        // The weather response brings a city of its own. A found place replaces it; an empty city,
        // no place or a lookup error leaves it standing.
        var response = Forecasts.Valid("Weather", "WeatherCountry");
        var split = steps.Split(' ');
        for (var i = 0; i < split.Length; i++)
        {
            switch (split[i])
            {
                case "W+": weather.Succeed(0, response); break;
                case "W-": weather.Fail(0, "weather down"); break;
                case "L+": places.Succeed(0, new DisplayLocation { City = "Found", Country = "Land" }); break;
                case "L0": places.Succeed(0, new DisplayLocation { City = "", Country = "Land" }); break;
                case "Ln": places.Succeed(0, null); break;
                case "L-": places.Fail(0, "lookup down"); break;
            }
            // Checked after each step, so this catches an answer that comes too early as well as a
            // second one that comes later.
            Assert.Equal(i >= answeredAfter ? 1 : 0, callback.Answers.Count);
        }
        var answer = callback.Answers[0];
        Assert.Same(request, answer.Request);
        Assert.Equal(expected, answer.Error != null ? "error:" + answer.Error : "success:" + answer.Response!.DisplayLocation!.City);
        // The place is logged only when it is used; one with an empty city leaves no such line.
        Assert.Equal(expected == "success:Found", platform.Log.Lines.Contains("Provider location: Found Land"));
    }

    [Fact]
    public void The_combiner_answers_once_when_both_answers_come_within_the_call()
    {
        _ = new TestPlatform();
        var weather = new ScriptedWeatherProvider("weather") { ImmediateSuccess = _ => Forecasts.Valid() };
        var places = new ImmediatePlaces();
        var callback = new RecordingWeatherCallback();
        // Both callbacks run before getWeatherData returns, so the joining state has to be ready
        // before either provider is called.
        new WeatherAndLocationProvider(weather, places).getWeatherData(new WeatherRequest(new Location { Gps = true }, false), callback);
        Assert.Equal("Here", Assert.Single(callback.Answers).Response!.DisplayLocation!.City);
    }

    [Fact]
    public void A_throwing_provider_or_caller_still_gives_exactly_one_answer()
    {
        var platform = new TestPlatform();
        var weather = new ScriptedWeatherProvider("weather") { Throw = new InvalidOperationException("parser exploded") };
        var places = new ScriptedLocationProvider();
        var callback = new RecordingWeatherCallback();
        new WeatherAndLocationProvider(weather, places).getWeatherData(new WeatherRequest(new Location { Gps = true }, false), callback);
        Assert.Equal("parser exploded", Assert.Single(callback.Answers).Error);
        // The weather is requested first, and its exception ends the request before the lookup
        // starts.
        Assert.Empty(places.Calls);

        // The caller throws on its success; the lookup's late answer must not produce a second one.
        weather.Throw = null;
        var throwing = new RecordingWeatherCallback { Throw = new InvalidOperationException("listener bug") };
        places.Throw = new InvalidOperationException("lookup bug");
        new WeatherAndLocationProvider(weather, places).getWeatherData(new WeatherRequest(new Location { Gps = true }, false), throwing);
        // The index is 1 because the call that threw above was recorded as call 0. The lookup has
        // thrown by now, which only costs the place, so this success is delivered and the listener
        // throws. That exception is caught and logged, and the late failure is dropped.
        weather.Succeed(1, Forecasts.Valid());
        weather.Fail(1, "late");
        Assert.Single(throwing.Answers);
        Assert.Contains(platform.Log.Lines, l => l.StartsWith("Weather callback failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_success_without_a_response_is_an_error()
    {
        _ = new TestPlatform();
        // A null response is not passed on as a success; the caller gets an error with a fixed
        // text.
        var weather = new ScriptedWeatherProvider("weather") { ImmediateSuccess = _ => null };
        var callback = new RecordingWeatherCallback();
        new WeatherAndLocationProvider(weather, new ScriptedLocationProvider()).getWeatherData(new WeatherRequest(new Location(), false), callback);
        Assert.Equal("Invalid weather data", Assert.Single(callback.Answers).Error);
    }

    /// <summary>
    /// Compares by reference, so a copied or foreign response shows up as "success:?" and does not
    /// pass for either provider's own.
    /// </summary>
    private static string Describe((WeatherRequest Request, WeatherResponse? Response, string? Error) answer, WeatherResponse main, WeatherResponse backup)
    {
        if (answer.Error != null)
        {
            return "error:" + answer.Error;
        }
        return ReferenceEquals(answer.Response, main) ? "success:main" : ReferenceEquals(answer.Response, backup) ? "success:backup" : "success:?";
    }

    /// <summary>
    /// Answers inside getLocationData itself, so the callback runs before the call returns.
    /// </summary>
    private sealed class ImmediatePlaces : LocationProvider
    {
        public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback) =>
            locationCallback.onLocationProviderSuccess(weatherRequest, new DisplayLocation { City = "Here" });
    }
}
