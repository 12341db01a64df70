/*
 * Keeps each location request with its callback, so that a test answers it by hand through Succeed
 * or Fail, by call index from 0.
 */
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Doubles;

internal sealed class ScriptedLocationProvider : LocationProvider
{
    public List<(WeatherRequest Request, LocationProviderCallback Callback)> Calls { get; } = [];

    public Exception? Throw { get; set; }

    public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback)
    {
        // Recorded before the throw, so a call that fails this way is still counted.
        Calls.Add((weatherRequest, locationCallback));
        if (Throw != null)
        {
            throw Throw;
        }
    }

    public void Succeed(int call, DisplayLocation? place) => Calls[call].Callback.onLocationProviderSuccess(Calls[call].Request, place);

    public void Fail(int call, string error) => Calls[call].Callback.onLocationProviderError(Calls[call].Request, error);
}
