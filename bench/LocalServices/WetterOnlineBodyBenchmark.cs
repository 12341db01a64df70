using BenchmarkDotNet.Attributes;
using LocalServices.Bodies;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace Benchmarks.LocalServices;

/// <summary>Synthesising a 14-day WetterOnline weather body (target: well under 2 ms).</summary>
[MemoryDiagnoser]
public class WetterOnlineBodyBenchmark
{
    private static readonly DateTimeOffset Now = new(2024, 6, 21, 8, 30, 0, TimeSpan.Zero);

    [Params(52.52, -33.87)]
    public double Latitude { get; set; }

    [GlobalSetup]
    public void Setup() => _ = PlaceIndex.Shared;

    /// <summary>What the endpoint does for one request: find the zone, synthesise, write.</summary>
    [Benchmark]
    public byte[] Synthesise() => WetterOnlineBody.Weather(Forecast.Create(Latitude, 13.405, Now, WetterOnlineBody.Days, PlaceTime.For(Latitude, 13.405, PlaceIndex.Shared)));
}
