/*
 * Gives each request its own WeatherAndLocationCall, which holds that request's state, so
 * overlapping loads do not mix their answers.
 */
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>A weather service paired with a reverse-geocoding service; one combined call per request.</summary>
public sealed class WeatherAndLocationProvider : WeatherProvider
{
    private readonly WeatherProvider weatherProvider;
    private readonly LocationProvider locationProvider;

    public WeatherAndLocationProvider(WeatherProvider weatherProvider, LocationProvider locationProvider)
    {
        ArgumentNullException.ThrowIfNull(weatherProvider);
        ArgumentNullException.ThrowIfNull(locationProvider);
        this.weatherProvider = weatherProvider;
        this.locationProvider = locationProvider;
    }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        // A null request or callback throws from the constructor here, before either provider
        // starts, and does not become an error answer.
        new WeatherAndLocationCall(weatherProvider, locationProvider, weatherRequest, weatherCallback).callProviders();
    }
}
