using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Doubles;

/// <summary>Every answer in order, each as "success" or the error text, with what came with it.</summary>
internal sealed class RecordingWeatherCallback : WeatherProviderCallback
{
    public List<(WeatherRequest Request, WeatherResponse? Response, string? Error)> Answers { get; } = [];

    public Exception? ThrowOnSuccess { get; set; }

    public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response)
    {
        Answers.Add((weatherRequest, response, null));
        if (ThrowOnSuccess != null)
        {
            throw ThrowOnSuccess;
        }
    }

    public void onWeatherProviderError(WeatherRequest weatherRequest, string error) => Answers.Add((weatherRequest, null, error));
}
