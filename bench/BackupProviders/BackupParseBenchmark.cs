using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Runtime.Hosting;
using Runtime.Platform;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Languages;
using Weather.Model;

namespace Benchmarks.BackupProviders;

/// <summary>
/// One parse of a full answer of each backup service, from the body text to the model records. The
/// token-only runs read the same bodies with the bare JSON reader and nothing else: the floor any
/// parse of them stands on, on the machine at hand.
/// </summary>
[MemoryDiagnoser]
public class BackupParseBenchmark
{
    private string darkSkyBody = "";
    private string weatherUndergroundBody = "";
    private ForecastIOResponseParser darkSkyParser = null!;
    private WeatherUndergroundResponseParser weatherUndergroundParser = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The parser logs the culture it picks; the lines go nowhere here.
        new HostServices { Log = new DiscardLog() }.Build(DeviceProfile.Phone).MakeCurrent(processWide: true);
        darkSkyBody = BackupBodies.DarkSky();
        weatherUndergroundBody = BackupBodies.WeatherUnderground();
        darkSkyParser = new ForecastIOResponseParser(new LanguageManager(LanguageCode.English));
        weatherUndergroundParser = new WeatherUndergroundResponseParser(LanguageCode.English);

        // A body that lost its alerts or hours would make the numbers meaningless.
        var darkSky = darkSkyParser.parseReponse(darkSkyBody, TemperatureUnit.Celsius);
        var wu = weatherUndergroundParser.parseReponse(weatherUndergroundBody);
        if (darkSky.HourlyForecast!.Count != 48 || darkSky.DailyForecast!.Count != 8 || darkSky.Alerts!.Count != 2
            || wu.HourlyForecast!.Count != 36 || wu.DailyForecast!.Count != 10 || wu.Alerts!.Count != 2)
        {
            throw new InvalidOperationException("The benchmark bodies are not full answers");
        }
    }

    [Benchmark]
    public WeatherResponse DarkSkyFullBody() => darkSkyParser.parseReponse(darkSkyBody, TemperatureUnit.Celsius);

    [Benchmark]
    public WeatherResponse WeatherUndergroundFullBody() => weatherUndergroundParser.parseReponse(weatherUndergroundBody);

    [Benchmark]
    public int DarkSkyTokensOnly() => countTokens(darkSkyBody);

    [Benchmark]
    public int WeatherUndergroundTokensOnly() => countTokens(weatherUndergroundBody);

    private static int countTokens(string body)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(body));
        var tokens = 0;
        while (reader.Read())
        {
            tokens++;
        }
        return tokens;
    }

    private sealed class DiscardLog : IPlatformLog
    {
        public void Log(string message)
        {
        }
    }
}
