using System.Globalization;
using System.Text.Json;

namespace LocalServices.Tests;

/// <summary>One server on an ephemeral loopback port with a fixed clock, shared by a test class.</summary>
public class ServerFixture : IAsyncLifetime
{
    /// <summary>A summer morning in Europe; the clock every shared server starts at.</summary>
    public static readonly DateTimeOffset Start = new(2024, 6, 21, 8, 30, 15, TimeSpan.Zero);

    public FixedClock Clock { get; } = new(Start);

    public LocalServicesOptions Options { get; private set; } = null!;

    public LocalServicesHost Host { get; private set; } = null!;

    public HttpClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Options = new LocalServicesOptions { Clock = Clock };
        Host = await LocalServicesHost.StartAsync(Options);
        Client = new HttpClient { BaseAddress = new Uri(Host.BaseUrl), Timeout = TimeSpan.FromSeconds(10) };
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Host.DisposeAsync();
    }

    public async Task<JsonElement> GetJson(string url)
    {
        using var response = await Client.GetAsync(url);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{(int)response.StatusCode} for {url}: {text}");
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.Clone();
    }

    /// <summary>The weather URL as the application's client builds it.</summary>
    public string WeatherUrl(string latitude, string longitude, DateTimeOffset? at = null) =>
        WetterOnlineSigning.WeatherUrl(Options, latitude, longitude, at ?? Clock.Now);

    public string PlaceUrl(string latitude, string longitude, string lang = "en", DateTimeOffset? at = null) =>
        WetterOnlineSigning.PlaceUrl(Options, latitude, longitude, lang, at ?? Clock.Now);

    public static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}
