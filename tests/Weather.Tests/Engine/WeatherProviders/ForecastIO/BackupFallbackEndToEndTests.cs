/*
 * Plays sequences of loads through one retry chain and checks which service answers each time. The
 * chain counts retries, so the order of the load calls matters: a first request, then requests
 * marked as retries on the same chain. Faults set on the local host decide which service fails,
 * and the analytics events show which clients were tried. Each test builds its own chain and
 * stage, while the host is shared and reset in the constructor.
 */
using Weather.Tests.Doubles;
using LocalServices;
using Weather.App.Configuration;
using Weather.Engine.Configuration;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

/// <summary>
/// The provider chain as the start-up code builds it, against the local services with the main
/// service failing: the first load and the first retry stay with the main service, from the second
/// retry on the backup answers, with its alerts.
/// </summary>
public class BackupFallbackEndToEndTests : IClassFixture<LocalServicesFixture>
{
    private readonly LocalServicesFixture services;

    public BackupFallbackEndToEndTests(LocalServicesFixture services)
    {
        this.services = services;
        // xUnit makes a new instance for each test but keeps the fixture, so faults and clock left
        // by an earlier test must be cleared here. The clock has to equal the stage's, or signed
        // requests would not match.
        services.Host.Faults.ClearAll();
        services.Clock.Now = BackupStage.Now;
    }

    /// <summary>
    /// Returns the stage along with the chain because the caller must step it, read its log and
    /// events, and dispose of it.
    /// </summary>
    private (RetryWeatherProvider Chain, BackupStage Stage) chain(bool weatherUndergroundAsBackup = false)
    {
        var stage = new BackupStage(services);
        var wetterOnline = new WetterOnlineSettings
        {
            BaseUrl = services.BaseUrl,
            UserIdBase64 = LocalServicesOptions.DefaultWetterOnlineUserId,
            Package = LocalServicesOptions.DefaultWetterOnlinePackage,
            SecretKey = LocalServicesOptions.DefaultWetterOnlineSecret,
        };
        var place = new WetterOnlineLocationProvider(stage.Script, stage.Language, wetterOnline);
        var main = new WeatherAndLocationProvider(new WetterOnlineProvider(stage.Script, stage.Language, wetterOnline), place);
        WeatherProvider backupWeather = weatherUndergroundAsBackup ? stage.WeatherUnderground : stage.DarkSky;
        var backup = new WeatherAndLocationProvider(backupWeather, place);
        // The main provider is used twice: alone for the early attempts, and again inside the
        // composite ahead of the backup. That is why a working main service still wins on later
        // retries.
        return (new RetryWeatherProvider(main, new CompositeWeatherProvider(main, backup)), stage);
    }

    /// <summary>
    /// Runs one request to its end and returns the response, or null with the error text. Both
    /// outcomes pass through here, so callers must check the one they expect.
    /// </summary>
    private static WeatherResponse? load(RetryWeatherProvider chain, BackupStage stage, WeatherRequest request, out string? error)
    {
        var callback = new RecordingWeatherCallback();
        chain.getWeatherData(request, callback);
        Assert.True(stage.WaitFor(() => callback.Answers.Count > 0));
        // Stepping on after the first answer gives a wrongly repeated callback time to arrive
        // before Assert.Single counts.
        stage.Linger();
        var answer = Assert.Single(callback.Answers);
        Assert.Same(request, answer.Request);
        error = answer.Error;
        return answer.Response;
    }

    [Fact]
    public void From_the_second_retry_on_a_failing_main_service_falls_back_to_dark_sky_with_alerts()
    {
        services.Host.Faults.Set(LocalServiceKind.WetterOnlineWeather, ServiceFault.Status(503));
        var (provider, stage) = chain();
        // A deconstruction cannot be declared with using, so a second variable takes over
        // disposing of the stage.
        using var scene = stage;

        Assert.Null(load(provider, stage, ForecastIOProviderTests.hamburg(), out var first));
        Assert.Null(load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out var firstRetry));
        Assert.False(string.IsNullOrEmpty(first));
        Assert.False(string.IsNullOrEmpty(firstRetry));
        // The backup clients' events start with this prefix, so none of them may have been asked
        // during the first two loads.
        Assert.DoesNotContain(stage.AnalyticsNames, name => name.StartsWith("Weather Backup", StringComparison.Ordinal));

        // The counter goes on from the retry above: the third load is retry 2 and the fourth is
        // retry 3.
        foreach (var retry in new[] { 2, 3 })
        {
            var response = load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out var error);

            Assert.Null(error);
            Assert.Equal(retry, provider.Retry);
            Assert.Equal(WeatherDataSource.DarkSky, response!.WeatherDataSource);
            Assert.True(WeatherDataValidator.checkValidData(response));
            Assert.NotEmpty(response.Alerts!);
            Assert.All(response.Alerts!, a => Assert.False(string.IsNullOrEmpty(a.Title)));
            Assert.All(response.Alerts!, a => Assert.Matches(@"^\d\d/\d\d/\d\d \d{1,2}:\d\d \+00:00$", a.Expires));
        }
        Assert.Equal(2, stage.AnalyticsNames.Count(n => n == "Weather Backup Loaded"));
        // The main service is tried and fails in each of the four loads: the first, then retries
        // 1, 2 and 3. The backup answers in the last two, hence two loaded events above.
        Assert.Equal(4, stage.AnalyticsNames.Count(n => n == "Weather Error"));
    }

    [Fact]
    public void A_working_main_service_is_kept_on_the_second_retry()
    {
        var (provider, stage) = chain();
        using var scene = stage;

        load(provider, stage, ForecastIOProviderTests.hamburg(), out _);
        load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out _);
        var response = load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out var error);

        Assert.Null(error);
        Assert.Equal(WeatherDataSource.WetterOnline, response!.WeatherDataSource);
        Assert.DoesNotContain(stage.AnalyticsNames, name => name.StartsWith("Weather Backup", StringComparison.Ordinal));
    }

    [Fact]
    public void Weather_underground_can_stand_in_as_the_backup()
    {
        // An unreadable body, not just an error status, must also count as a failure of the main
        // service and lead to the backup.
        services.Host.Faults.Set(LocalServiceKind.WetterOnlineWeather, ServiceFault.Malformed);
        var (provider, stage) = chain(weatherUndergroundAsBackup: true);
        using var scene = stage;

        load(provider, stage, ForecastIOProviderTests.hamburg(), out _);
        load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out _);
        var response = load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out var error);

        Assert.Null(error);
        Assert.Equal(WeatherDataSource.WeatherUnderground, response!.WeatherDataSource);
        Assert.True(WeatherDataValidator.checkValidData(response));
        Assert.Contains("WeatherUnderground provider works!", stage.Log.Lines);
    }

    [Fact]
    public void When_both_services_fail_the_backup_failure_reaches_the_caller_once()
    {
        services.Host.Faults.Set(LocalServiceKind.WetterOnlineWeather, ServiceFault.Status(500));
        services.Host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Malformed);
        var (provider, stage) = chain();
        using var scene = stage;

        load(provider, stage, ForecastIOProviderTests.hamburg(), out _);
        load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out _);
        Assert.Null(load(provider, stage, ForecastIOProviderTests.hamburg(isRetry: true), out var error));

        // The text is that of the malformed backup answer, not the main service's status 500, so
        // the last failure in the chain is the one reported.
        Assert.Contains("not readable JSON", error);
        // The first two loads do not reach the backup, so three failed loads leave a single backup
        // event.
        Assert.Equal(["Weather Backup Error"], stage.AnalyticsNames.Where(n => n.StartsWith("Weather Backup", StringComparison.Ordinal)));
    }
}
