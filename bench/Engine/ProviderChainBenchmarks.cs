/*
 * Measures the provider chain with stubs that call back before returning, so no network or waiting
 * enters the numbers. Setup wires two paths into one RetryWeatherProvider: a main provider, and a
 * composite of a failing main and a working backup. Each benchmark sends a prepared request down
 * the chain, and the answer comes back through the callbacks to the shared Sink.
 */
using BenchmarkDotNet.Attributes;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Benchmarks.Engine;

/// <summary>
/// What the chain itself costs per load (retry, composite, combiner, validator) when every provider answers
/// within the call.
/// </summary>
[MemoryDiagnoser]
public class ProviderChainBenchmarks
{
    private RetryWeatherProvider chain = null!;
    private WeatherRequest gpsLoad = null!;
    private WeatherRequest fallbackLoad = null!;
    private readonly Sink sink = new();

    [GlobalSetup]
    public void Setup()
    {
        // Comes before the providers are built, so the headless services and their silent log are
        // already current for them.
        BenchPlatform.MakeCurrent();
        // One response instance serves the three weather stubs and every call. A load that altered
        // it would change what later loads measure.
        var response = new WeatherResponse
        {
            CurrentConditions = new CurrentConditions { WeatherCode = WeatherCode.Clear, Weather = "Clear", TemperatureC = 20, TemperatureF = 68 },
            HourlyForecast = Enumerable.Range(0, 24).Select(h => new HourForecast { Hour = h, TemperatureC = 20, TemperatureF = 68 }).ToList(),
            DailyForecast = Enumerable.Range(0, 14).Select(_ => new DayForecast()).ToList(),
        };
        var place = new DisplayLocation { City = "Zürich", Country = "Schweiz" };
        var main = new WeatherAndLocationProvider(new ImmediateWeather(response, fails: false), new ImmediatePlace(place));
        var backup = new WeatherAndLocationProvider(new ImmediateWeather(response, fails: false), new ImmediatePlace(place));
        // Reports an error for each weather request although its place lookup succeeds, which
        // forces the composite on to the backup.
        var failingMain = new WeatherAndLocationProvider(new ImmediateWeather(response, fails: true), new ImmediatePlace(place));
        chain = new RetryWeatherProvider(main, new CompositeWeatherProvider(failingMain, backup));
        gpsLoad = new WeatherRequest(new Location { Gps = true, Latitude = "47.37", Longitude = "8.54" }, false);
        // Equals gpsLoad except for the second argument, so a difference between the two
        // benchmarks comes from the path taken and not from the place.
        fallbackLoad = new WeatherRequest(new Location { Gps = true, Latitude = "47.37", Longitude = "8.54" }, true);
    }

    [Benchmark(Baseline = true)]
    public void gps_load_through_main() => chain.getWeatherData(gpsLoad, sink);

    [Benchmark]
    public void gps_retry_through_the_fallback_with_main_failing()
    {
        // Retries only: from the second on, the selector stays on the fallback.
        chain.getWeatherData(fallbackLoad, sink);
    }

    private sealed class ImmediateWeather(WeatherResponse response, bool fails) : WeatherProvider
    {
        public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
        {
            // The validator runs on each successful call, so its cost is part of the result. With
            // fails set, the short circuit skips it and the error goes out at once.
            if (fails || !WeatherDataValidator.checkValidData(response))
            {
                weatherCallback.onWeatherProviderError(weatherRequest, "Invalid weather data");
                return;
            }
            weatherCallback.onWeatherProviderSuccess(weatherRequest, response);
        }
    }

    private sealed class ImmediatePlace(DisplayLocation place) : LocationProvider
    {
        public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback) =>
            locationCallback.onLocationProviderSuccess(weatherRequest, place);
    }

    private sealed class Sink : WeatherProviderCallback
    {
        /// <summary>
        /// Success and error both count here, so the sink does not reveal which outcome a load had.
        /// </summary>
        public int Answers;

        public void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response) => Answers++;

        public void onWeatherProviderError(WeatherRequest weatherRequest, string error) => Answers++;
    }
}
