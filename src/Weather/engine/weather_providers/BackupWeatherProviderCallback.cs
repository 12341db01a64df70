/*
 * Passes the backup provider's outcome to the caller's callback, letting through only the first
 * one reported.
 */
using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>The composite's answer from the backup provider, passed on either way.</summary>
public sealed class BackupWeatherProviderCallback : WeatherProviderCallback
{
    private readonly WeatherProviderCallback weatherCallback;
    /// <summary>
    /// Shared by both outcomes, so an error that follows a success is dropped just like a second
    /// success.
    /// </summary>
    private bool answered;

    public BackupWeatherProviderCallback(WeatherProviderCallback weatherCallback)
    {
        this.weatherCallback = weatherCallback;
    }

    public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response)
    {
        if (answered)
        {
            return;
        }
        // Set before the answer is forwarded, so a repeated report arriving while the caller is
        // still handling this one is already ignored.
        answered = true;
        Helper.Log("Backup provider works!");
        ProviderCalls.Success(weatherCallback, weatherRequest, response);
    }

    public void onWeatherProviderError(WeatherRequest weatherRequest, string error)
    {
        if (answered)
        {
            return;
        }
        answered = true;
        Helper.Log("Backup provider failed!");
        // The backup is the last provider to try, so its error goes to the caller instead of
        // starting another request.
        ProviderCalls.Error(weatherCallback, weatherRequest, error);
    }
}
