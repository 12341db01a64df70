using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;
using Weather.Model;

namespace Benchmarks.Parsing;

/// <summary>
/// Parsing one full weather answer, against merely reading the same text into a JSON document.
/// Target: under 150 µs, and no more than three times the plain read.
/// </summary>
[MemoryDiagnoser]
public class WetterOnlineParsingBenchmark
{
    private string body = "";
    private WetterOnlineResponseParser parser = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The parser logs its culture on every answer; the benchmark measures parsing, not the console.
        Console.SetError(TextWriter.Null);
        body = WetterOnlineBodies.FullBody();
        parser = new WetterOnlineResponseParser(new LanguageManager(LanguageCode.English));
        var check = parser.parseReponse(body);
        if (check.HourlyForecast!.Count != 62 || check.DailyForecast!.Count != 14)
        {
            throw new InvalidOperationException("The benchmark body is not a full answer");
        }
    }

    [Benchmark(Baseline = true)]
    public int JsonDocumentParse()
    {
        using var document = JsonDocument.Parse(body);
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark]
    public WeatherResponse ParseReponse() => parser.parseReponse(body);
}
