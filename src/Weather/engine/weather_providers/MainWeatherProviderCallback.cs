using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>The composite's answer from the main provider: passed on on success, handed to the backup on failure.</summary>
public sealed class MainWeatherProviderCallback : WeatherProviderCallback
{
    private readonly WeatherProviderCallback weatherCallback;
    private readonly WeatherProvider backupWeatherProvider;

    // A provider that answers twice must not start a second backup attempt or answer the caller twice.
    private bool answered;

    public MainWeatherProviderCallback(WeatherProviderCallback weatherCallback, WeatherProvider backupWeatherProvider)
    {
        this.weatherCallback = weatherCallback;
        this.backupWeatherProvider = backupWeatherProvider;
    }

    public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response)
    {
        if (answered)
        {
            return;
        }
        answered = true;
        Helper.Log("Main provider works!");
        ProviderCalls.Success(weatherCallback, weatherRequest, response);
    }

    public void onWeatherProviderError(WeatherRequest weatherRequest, string error)
    {
        if (answered)
        {
            return;
        }
        answered = true;
        Helper.Log("Main provider failed!");
        ProviderCalls.Start(backupWeatherProvider, weatherRequest, new BackupWeatherProviderCallback(weatherCallback));
    }
}
