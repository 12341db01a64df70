/*
 * Joins a weather load and an optional place lookup into one answer by acting as the callback of
 * both providers. callProviders starts the weather first and then, for a GPS location, the lookup;
 * each answer is recorded and Merge reports success once the needed parts are in. A failed lookup
 * only costs the place name, while a failed weather load ends the call. The state is neither
 * locked nor reset, so each request needs its own instance and its callbacks must come one at a
 * time.
 */
using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// One combined call: the weather request and, for the device position, the reverse geocoding run together;
/// the caller gets exactly one answer once both are in, or at once when the weather fails. Answers that come
/// after that, or twice, are ignored.
/// </summary>
public sealed class WeatherAndLocationCall : WeatherProviderCallback, LocationProviderCallback
{
    private readonly WeatherProvider weatherProvider;
    private readonly LocationProvider locationProvider;
    private readonly WeatherRequest weatherRequest;
    private readonly WeatherProviderCallback weatherCallback;
    private bool locationProviderResponded;
    private WeatherResponse? weatherResponse;
    private DisplayLocation? displayLocationResponse;
    private bool weatherResponded;
    private bool answered;

    public WeatherAndLocationCall(WeatherProvider weatherProvider, LocationProvider locationProvider, WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherProvider);
        ArgumentNullException.ThrowIfNull(locationProvider);
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        this.weatherProvider = weatherProvider;
        this.locationProvider = locationProvider;
        this.weatherRequest = weatherRequest;
        this.weatherCallback = weatherCallback;
    }

    /// <summary>True once the caller has had its answer.</summary>
    public bool Answered => answered;

    public void callProviders()
    {
        ProviderCalls.Start(weatherProvider, weatherRequest, this);
        // The weather provider may answer within Start, so a failure can already be known here and
        // saves the lookup. An early success is not yet passed on, because Merge waits for the
        // place.
        if (IsGps && !answered)
        {
            ProviderCalls.Start(locationProvider, weatherRequest, this);
        }
    }

    public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response)
    {
        if (answered || weatherResponded)
        {
            return;
        }
        // This test comes before weatherResponded is set: onWeatherProviderError returns early
        // once that flag is true, and the caller would then get no answer.
        if (response == null)
        {
            // A success without data would leave the merge waiting for ever.
            onWeatherProviderError(weatherRequest, "Invalid weather data");
            return;
        }
        Helper.Log("Weather provider response = success!");
        weatherResponded = true;
        weatherResponse = response;
        Merge();
    }

    public void onWeatherProviderError(WeatherRequest weatherRequest, string error)
    {
        if (answered || weatherResponded)
        {
            return;
        }
        weatherResponded = true;
        // Set before the caller is called, so a provider answering again from inside that callback
        // is already ignored.
        answered = true;
        ProviderCalls.Error(weatherCallback, this.weatherRequest, error);
    }

    public void onLocationProviderSuccess(WeatherRequest weatherRequest, DisplayLocation? response)
    {
        if (answered || locationProviderResponded)
        {
            return;
        }
        Helper.Log("Location provider response = success!");
        displayLocationResponse = response;
        locationProviderResponded = true;
        Merge();
    }

    /// <summary>
    /// Counts as a finished lookup without a place, so weather that is already in, or comes later,
    /// still gets through.
    /// </summary>
    public void onLocationProviderError(WeatherRequest weatherRequest, string error)
    {
        if (answered || locationProviderResponded)
        {
            return;
        }
        Helper.Log("Location provider response = error!");
        locationProviderResponded = true;
        Merge();
    }

    /// <summary>
    /// A request without a location counts as not GPS and never waits for a lookup.
    /// </summary>
    private bool IsGps => weatherRequest.Location?.Gps == true;

    private void Merge()
    {
        if (answered || weatherResponse == null)
        {
            return;
        }
        if (IsGps && !locationProviderResponded)
        {
            return;
        }
        answered = true;
        // Without a city, the response keeps whatever DisplayLocation the weather provider gave
        // it.
        if (displayLocationResponse != null && !string.IsNullOrEmpty(displayLocationResponse.City))
        {
            Helper.Log("Provider location: " + displayLocationResponse.City + " " + displayLocationResponse.Country);
            weatherResponse.DisplayLocation = displayLocationResponse;
        }
        ProviderCalls.Success(weatherCallback, weatherRequest, weatherResponse);
    }
}
