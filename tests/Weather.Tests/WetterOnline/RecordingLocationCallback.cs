/*
 * Records location answers in the order they arrive, successes and errors alike, and can throw
 * from the success call on demand.
 */
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.WetterOnline;

internal sealed class RecordingLocationCallback : LocationProviderCallback
{
    public List<(WeatherRequest Request, DisplayLocation? Place, string? Error)> Answers { get; } = [];

    public Exception? ThrowOnSuccess { get; set; }

    public void onLocationProviderSuccess(WeatherRequest weatherRequest, DisplayLocation? response)
    {
        // Recorded before the throw, so the answer is still counted when ThrowOnSuccess is set.
        Answers.Add((weatherRequest, response, null));
        if (ThrowOnSuccess != null)
        {
            throw ThrowOnSuccess;
        }
    }

    public void onLocationProviderError(WeatherRequest weatherRequest, string error) => Answers.Add((weatherRequest, null, error));
}
