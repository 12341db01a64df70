using System.Net;
using System.Text.Json;

namespace LocalServices.Tests;

public sealed class FaultTests : IAsyncLifetime
{
    private readonly FixedClock clock = new(LocalServicesFixture.DefaultStart);
    private LocalServicesOptions options = null!;
    private LocalServicesHost host = null!;
    private HttpClient client = null!;

    public async Task InitializeAsync()
    {
        options = new LocalServicesOptions { Clock = clock };
        // Set before StartAsync so that the fault is in force from the first request. Only
        // GeoNames is affected, so tests of other services start without a fault.
        options.Faults[LocalServiceKind.GeoNames] = ServiceFault.Status(502);
        host = await LocalServicesHost.StartAsync(options);
        // Five seconds leaves room for the 600 ms delay used below, yet still ends a request that
        // hangs.
        client = new HttpClient { BaseAddress = new Uri(host.BaseUrl), Timeout = TimeSpan.FromSeconds(5) };
    }

    public async Task DisposeAsync()
    {
        client.Dispose();
        await host.DisposeAsync();
    }

    /// <summary>
    /// Built on each read, because options is null until InitializeAsync has run.
    /// </summary>
    private string DarkSkyUrl => $"/forecast/{options.DarkSkyKey}/52.52,13.405?lang=en&units=ca";

    [Fact]
    public async Task Initial_fault_from_the_options_is_in_force_and_can_be_cleared()
    {
        var search = $"/searchJSON?name_startsWith=Berl&featureClass=P&maxRows=10&lang=en&username={options.GeoNamesUserName}&style=LONG";
        using (var failed = await client.GetAsync(search))
        {
            Assert.Equal(HttpStatusCode.BadGateway, failed.StatusCode);
        }

        // Clearing takes effect on the running host: the same URL that gave 502 must now give 200
        // without a restart.
        host.Faults.Clear(LocalServiceKind.GeoNames);
        using var answered = await client.GetAsync(search);
        Assert.Equal(HttpStatusCode.OK, answered.StatusCode);
    }

    [Fact]
    public async Task Delay_outlasts_a_client_time_out_and_then_answers_normally()
    {
        // The delay of 600 ms lies between the two client limits, 150 ms and 5 s, so one client
        // gives up and the other gets its answer.
        host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Delayed(TimeSpan.FromMilliseconds(600)));
        using (var impatient = new HttpClient { BaseAddress = new Uri(host.BaseUrl), Timeout = TimeSpan.FromMilliseconds(150) })
        {
            await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.GetAsync(DarkSkyUrl));
        }

        // The fault is still set, so this request is delayed too; it succeeds because the client
        // waits longer.
        using var patient = await client.GetAsync(DarkSkyUrl);
        Assert.Equal(HttpStatusCode.OK, patient.StatusCode);
        // Parse throws on anything but JSON, so this line checks that the delayed body is intact.
        using var _ = JsonDocument.Parse(await patient.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Malformed_body_is_no_json_and_truncated_body_is_the_first_half()
    {
        // Fetched before any fault is set, as the reference for the truncated body. The clock
        // stands still, so a later answer can be compared with it byte for byte.
        var whole = await client.GetByteArrayAsync(DarkSkyUrl);

        host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Malformed);
        using (var malformed = await client.GetAsync(DarkSkyUrl))
        {
            Assert.Equal(HttpStatusCode.OK, malformed.StatusCode);
            var text = await malformed.Content.ReadAsStringAsync();
            // ThrowsAny accepts subclasses, which is needed because the parser throws a type
            // derived from JsonException.
            Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(text));
        }

        host.Faults.Set(LocalServiceKind.DarkSky, ServiceFault.Truncated);
        using var truncated = await client.GetAsync(DarkSkyUrl);
        Assert.Equal(HttpStatusCode.OK, truncated.StatusCode);
        var half = await truncated.Content.ReadAsByteArrayAsync();
        // Integer division rounds down, so a body of 1001 bytes is cut to its first 500. Bytes are
        // compared rather than text because a cut may fall inside a multi-byte character.
        Assert.Equal(whole[..(whole.Length / 2)], half);
        Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(half));
    }

    [Fact]
    public async Task Dropped_connection_gives_the_client_a_transport_error()
    {
        host.Faults.Set(LocalServiceKind.WeatherUndergroundAutocomplete, ServiceFault.Dropped);
        // No status line arrives, so the failure surfaces as an exception and not as a response
        // with an error code.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("/aq?query=Berl&h=0"));
    }

    [Fact]
    public async Task Fail_all_makes_every_service_answer_503_and_faults_stay_per_service()
    {
        // Weather and place are separate kinds of one provider: a 404 on the first must leave the
        // second answering 200.
        host.Faults.Set(LocalServiceKind.WetterOnlineWeather, ServiceFault.Status(404));
        var weather = WetterOnlineSigning.WeatherUrl(options, "52.52", "13.405", clock.Now);
        var place = WetterOnlineSigning.PlaceUrl(options, "52.52", "13.405", "en", clock.Now);
        using (var notFound = await client.GetAsync(weather))
        using (var placeStillWorks = await client.GetAsync(place))
        {
            Assert.Equal(HttpStatusCode.NotFound, notFound.StatusCode);
            Assert.Equal(HttpStatusCode.OK, placeStillWorks.StatusCode);
        }

        // FailAll takes precedence over the single fault: the weather URL, still set to 404, must
        // now answer 503 like the others.
        host.Faults.FailAll = true;
        string[] urls =
        [
            weather, place, DarkSkyUrl,
            $"/api/{options.WeatherUndergroundKey}/conditions/lang:EN/pws:0/q/52.52,13.405.json",
            $"/searchJSON?name_startsWith=Berl&username={options.GeoNamesUserName}", "/aq?query=Berl&h=0",
        ];
        foreach (var url in urls)
        {
            using var response = await client.GetAsync(url);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
        }

        // ClearAll has to undo both the FailAll switch and the 404 on weather; if either stayed,
        // the last request would not return 200.
        host.Faults.ClearAll();
        using var recovered = await client.GetAsync(weather);
        Assert.Equal(HttpStatusCode.OK, recovered.StatusCode);
    }

    [Fact]
    public async Task Two_hundred_concurrent_requests_all_succeed()
    {
        // Select is lazy, so the requests start when WhenAll enumerates the sequence, without
        // waiting for one another. Latitudes run from 40 to 49.95 in steps of 0.05, which makes
        // each URL different; the invariant culture keeps the decimal point.
        var tasks = Enumerable.Range(0, 200).Select(async i =>
        {
            using var response = await client.GetAsync(WetterOnlineSigning.WeatherUrl(options, (40 + i * 0.05).ToString(System.Globalization.CultureInfo.InvariantCulture), "10", clock.Now));
            return response.StatusCode;
        });
        var statuses = await Task.WhenAll(tasks);
        Assert.All(statuses, s => Assert.Equal(HttpStatusCode.OK, s));
    }

    /// <summary>
    /// The text is a fault name, an optional number after a colon and an optional delay in
    /// milliseconds after @. Case is ignored, and a bare delay has the kind None. Where no status
    /// is given the value is 500, and it counts in the comparison even for kinds that aren't error
    /// statuses.
    /// </summary>
    [Theory]
    [InlineData("drop", FaultKind.DropConnection, 0, 500)]
    [InlineData("status:503", FaultKind.ErrorStatus, 0, 503)]
    [InlineData("delay:8000", FaultKind.None, 8000, 500)]
    [InlineData("malformed@250", FaultKind.MalformedBody, 250, 500)]
    [InlineData("TRUNCATED", FaultKind.TruncatedBody, 0, 500)]
    [InlineData("none", FaultKind.None, 0, 500)]
    public void Fault_text_of_the_command_line_is_read(string text, FaultKind kind, int delayMs, int status)
    {
        Assert.True(ServiceFault.TryParse(text, out var fault));
        Assert.Equal(new ServiceFault(kind, TimeSpan.FromMilliseconds(delayMs), status), fault);
    }

    /// <summary>
    /// Refusal is reported by the return value, not by an exception. The cases cover a status that
    /// is no error, a missing number, a negative delay, an unknown word and an argument on a fault
    /// that takes none.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("status:200")]
    [InlineData("status")]
    [InlineData("delay:-5")]
    [InlineData("slow")]
    [InlineData("drop:1")]
    public void Bad_fault_text_is_refused(string text)
    {
        Assert.False(ServiceFault.TryParse(text, out _));
    }
}
