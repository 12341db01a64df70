using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Doubles;

/// <summary>Keeps every place-name answer, in order; can throw on success like a broken caller.</summary>
internal sealed class RecordingLocationCallback : LocationProviderCallback
{
    public List<(WeatherRequest Request, DisplayLocation? Place, string? Error)> Answers { get; } = [];

    public Exception? ThrowOnSuccess { get; set; }

    public void onLocationProviderSuccess(WeatherRequest weatherRequest, DisplayLocation? response)
    {
        Answers.Add((weatherRequest, response, null));
        if (ThrowOnSuccess != null)
        {
            throw ThrowOnSuccess;
        }
    }

    public void onLocationProviderError(WeatherRequest weatherRequest, string error) => Answers.Add((weatherRequest, null, error));
}
