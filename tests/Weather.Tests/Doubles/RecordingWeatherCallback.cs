using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Doubles;

/// <summary>Every answer in order, each as "success" or the error text, with what came with it.</summary>
internal sealed class RecordingWeatherCallback : WeatherProviderCallback
{
    public List<(WeatherRequest Request, WeatherResponse? Response, string? Error)> Answers { get; } = [];

    /// <summary>Thrown after a success is kept, like a caller that breaks on its data.</summary>
    public Exception? ThrowOnSuccess { get; set; }

    /// <summary>Thrown after any answer is kept.</summary>
    public Exception? Throw { get; set; }

    public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response)
    {
        Answers.Add((weatherRequest, response, null));
        if ((ThrowOnSuccess ?? Throw) is { } failure)
        {
            throw failure;
        }
    }

    public void onWeatherProviderError(WeatherRequest weatherRequest, string error)
    {
        Answers.Add((weatherRequest, null, error));
        if (Throw != null)
        {
            throw Throw;
        }
    }
}
