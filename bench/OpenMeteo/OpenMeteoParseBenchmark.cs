using System.Text.Json;
using BenchmarkDotNet.Attributes;
using LocalServices.Bodies;
using LocalServices.Synthesis;
using Runtime.Hosting;
using Runtime.Platform;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Languages;
using Weather.Model;

namespace Benchmarks.OpenMeteo;

/// <summary>
/// One parse of a full fourteen-day Open-Meteo answer (the variables the client asks for, as the local
/// services write them), from the body text to the model records, against a bare
/// <see cref="JsonDocument.Parse(string, JsonDocumentOptions)"/> of the same body. The target is at most twice the latter.
/// </summary>
[MemoryDiagnoser]
public class OpenMeteoParseBenchmark
{
    private string body = "";
    private OpenMeteoResponseParser parser = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The parser logs the culture it picks; the lines go nowhere here.
        new HostServices { Log = new DiscardLog() }.Build(DeviceProfile.Phone).MakeCurrent(processWide: true);
        body = FullBody();
        parser = new OpenMeteoResponseParser(new LanguageManager(LanguageCode.English));
        var response = parser.parseReponse(body, TemperatureUnit.Celsius);
        if (response.HourlyForecast!.Count != OpenMeteoResponseParser.HOURS || response.DailyForecast!.Count != OpenMeteoUrlBuilder.FORECAST_DAYS)
        {
            throw new InvalidOperationException("The benchmark body is not a full answer");
        }
    }

    /// <summary>A fourteen-day answer for Berlin, made by the local services' own writer.</summary>
    internal static string FullBody()
    {
        static string[] list(string variables) => variables.Split(',');
        var forecast = Forecast.Create(52.52, 13.405, new DateTimeOffset(2025, 9, 8, 5, 15, 0, TimeSpan.Zero), OpenMeteoUrlBuilder.FORECAST_DAYS);
        var bytes = OpenMeteoBody.Forecast(forecast, OpenMeteoUrlBuilder.FORECAST_DAYS, new OpenMeteoUnits(false, "kmh", false),
            list(OpenMeteoUrlBuilder.CURRENT_VARIABLES), list(OpenMeteoUrlBuilder.HOURLY_VARIABLES), list(OpenMeteoUrlBuilder.DAILY_VARIABLES));
        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    [Benchmark]
    public WeatherResponse FullBody14Days() => parser.parseReponse(body, TemperatureUnit.Celsius);

    [Benchmark(Baseline = true)]
    public int JsonDocumentParse()
    {
        using var document = JsonDocument.Parse(body);
        // Touches the document so the parse cannot be skipped.
        return document.RootElement.ValueKind == JsonValueKind.Object ? 1 : 0;
    }

    private sealed class DiscardLog : IPlatformLog
    {
        public void Log(string message)
        {
        }
    }
}
