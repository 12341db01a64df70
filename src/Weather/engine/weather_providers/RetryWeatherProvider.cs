using System.Globalization;
using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// Chooses the main provider or the fallback by counting the user's retries since the last load that was
/// not a retry: the first load and the first retry use main, every further retry the fallback.
/// </summary>
public sealed class RetryWeatherProvider : WeatherProvider
{
    public const int RETRIES = 2;

    private readonly WeatherProvider mainWeatherProvider;
    private readonly WeatherProvider backupWeatherProvider;
    private int retry;

    public RetryWeatherProvider(WeatherProvider mainWeatherProvider, WeatherProvider backupWeatherProvider)
    {
        ArgumentNullException.ThrowIfNull(mainWeatherProvider);
        ArgumentNullException.ThrowIfNull(backupWeatherProvider);
        this.mainWeatherProvider = mainWeatherProvider;
        this.backupWeatherProvider = backupWeatherProvider;
    }

    /// <summary>Retries counted since the last load that was not a retry.</summary>
    public int Retry => retry;

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        if (!weatherRequest.IsRetry)
        {
            retry = 0;
            Helper.Log("Calling main provider...");
            mainWeatherProvider.getWeatherData(weatherRequest, weatherCallback);
            return;
        }
        if (retry < int.MaxValue)
        {
            retry++;
        }
        if (retry >= RETRIES)
        {
            Helper.Log("Calling backup provider...");
            backupWeatherProvider.getWeatherData(weatherRequest, weatherCallback);
        }
        else
        {
            Helper.Log("Calling main provider... Retry: " + retry.ToString(CultureInfo.InvariantCulture));
            mainWeatherProvider.getWeatherData(weatherRequest, weatherCallback);
        }
    }
}
