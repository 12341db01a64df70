/*
 * Runs the local services host in this process and measures real HTTP requests to it. Setup starts
 * the host, points one shared client at its address and prepares 200 signed URLs, so signing stays
 * out of the timings. One benchmark repeats the first URL, the other sends the whole set at once.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using global::LocalServices;

namespace Benchmarks.LocalServices;

/// <summary>
/// A 14-day WetterOnline body requested and served over loopback (target: under 2 ms), and
/// 200 concurrent loopback requests, every one of which must succeed.
/// </summary>
[MemoryDiagnoser]
public class LocalServicesHttpBenchmark
{
    private LocalServicesHost host = null!;
    private HttpClient client = null!;
    private string[] urls = [];

    [GlobalSetup]
    public async Task Setup()
    {
        var options = new LocalServicesOptions();
        host = await LocalServicesHost.StartAsync(options);
        // The limit of 256 connections lies above the 200 simultaneous requests, so none has to
        // wait for a connection to come free.
        client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 }) { BaseAddress = new Uri(host.BaseUrl) };

        // Signed for the hour of the run, as the application's client signs them.
        var date = DateTime.UtcNow.ToString("yyyy-MM-dd-HH", CultureInfo.InvariantCulture);
        urls = Enumerable.Range(0, 200).Select(i =>
        {
            // Gives each request its own latitude, from 30.0000 to 49.9000. The formatted text
            // goes into both the checksum and the query, so the two must keep the same four
            // decimals.
            var lat = (30 + i * 0.1).ToString("0.0000", CultureInfo.InvariantCulture);
            const string lon = "13.4050";
            var sum = Convert.ToBase64String(MD5.HashData(Encoding.ASCII.GetBytes(string.Join('|', date, lat, lon, options.WetterOnlinePackage, options.WetterOnlineUserId, options.WetterOnlineSecret))));
            return $"/weather?uid={options.WetterOnlineUserId}&package={options.WetterOnlinePackage}&lat={lat}&lon={lon}&date={date}&checksum={sum}";
        }).ToArray();
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        // The client goes first, closing its connections before the host shuts down.
        client.Dispose();
        await host.DisposeAsync();
    }

    [Benchmark]
    public async Task<int> ServeWetterOnlineWeather()
    {
        using var response = await client.GetAsync(urls[0]);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadAsByteArrayAsync()).Length;
    }

    [Benchmark]
    public async Task<int> TwoHundredConcurrentRequests()
    {
        // WhenAll enumerates the lazy Select, which starts the requests without awaiting earlier
        // ones. GetAsync completes only once the body is buffered, so full transfers are timed.
        var results = await Task.WhenAll(urls.Select(async url =>
        {
            using var response = await client.GetAsync(url);
            return response.IsSuccessStatusCode;
        }));
        var failed = results.Count(ok => !ok);
        if (failed > 0)
        {
            throw new InvalidOperationException($"{failed} of {results.Length} concurrent requests failed.");
        }

        return results.Length;
    }
}
