/*
 * Lets a test play a weather provider whose calls are all kept and whose outcome is set beforehand
 * through properties or given later by index.
 */
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Doubles;

/// <summary>A weather provider that records its calls and answers as told: at once, or later by hand.</summary>
internal sealed class ScriptedWeatherProvider : WeatherProvider
{
    public ScriptedWeatherProvider(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Answer inside the call; null leaves the call pending.</summary>
    public Func<WeatherRequest, WeatherResponse?>? ImmediateSuccess { get; set; }

    public string? ImmediateError { get; set; }

    public Exception? Throw { get; set; }

    public List<(WeatherRequest Request, WeatherProviderCallback Callback)> Calls { get; } = [];

    /// <summary>
    /// Throw wins over ImmediateError, which wins over ImmediateSuccess; with none of them set the
    /// callback stays silent until Succeed or Fail is called.
    /// </summary>
    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        // Added before any outcome, so calls that throw or answer at once are in the list too and
        // keep their index.
        Calls.Add((weatherRequest, weatherCallback));
        if (Throw != null)
        {
            throw Throw;
        }
        if (ImmediateError != null)
        {
            weatherCallback.onWeatherProviderError(weatherRequest, ImmediateError);
        }
        else if (ImmediateSuccess != null)
        {
            weatherCallback.onWeatherProviderSuccess(weatherRequest, ImmediateSuccess(weatherRequest)!);
        }
    }

    public void Succeed(int call, WeatherResponse response) => Calls[call].Callback.onWeatherProviderSuccess(Calls[call].Request, response);

    public void Fail(int call, string error) => Calls[call].Callback.onWeatherProviderError(Calls[call].Request, error);
}
