/*
 * Starts each weather request on the main provider and gives the backup provider to the callback
 * that receives the main outcome, so the fallback happens there and not here.
 */
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>Tries the main provider and, when it fails, the backup.</summary>
public sealed class CompositeWeatherProvider : WeatherProvider
{
    private readonly WeatherProvider mainWeatherProvider;
    private readonly WeatherProvider backupWeatherProvider;

    public CompositeWeatherProvider(WeatherProvider mainWeatherProvider, WeatherProvider backupWeatherProvider)
    {
        ArgumentNullException.ThrowIfNull(mainWeatherProvider);
        ArgumentNullException.ThrowIfNull(backupWeatherProvider);
        this.mainWeatherProvider = mainWeatherProvider;
        this.backupWeatherProvider = backupWeatherProvider;
    }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        // Checked before anything starts, so a missing callback fails at the call and not when an
        // answer arrives.
        ArgumentNullException.ThrowIfNull(weatherCallback);
        // Each request gets its own callback object, so requests running at the same time share
        // only the two providers.
        ProviderCalls.Start(mainWeatherProvider, weatherRequest, new MainWeatherProviderCallback(weatherCallback, backupWeatherProvider));
    }
}
