using System.Text.Json;
using TestSupport;

namespace LocalServices.Tests;

/// <summary>The requests these tests send to the shared server, as the application's clients would.</summary>
internal static class ServerRequests
{
    public static async Task<JsonElement> GetJson(this LocalServicesFixture server, string url)
    {
        using var response = await server.Client.GetAsync(url);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{(int)response.StatusCode} for {url}: {text}");
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.Clone();
    }

    /// <summary>The weather URL as the application's client builds it.</summary>
    public static string WeatherUrl(this LocalServicesFixture server, string latitude, string longitude, DateTimeOffset? at = null) =>
        WetterOnlineSigning.WeatherUrl(server.Options, latitude, longitude, at ?? server.Clock.Now);

    public static string PlaceUrl(this LocalServicesFixture server, string latitude, string longitude, string lang = "en", DateTimeOffset? at = null) =>
        WetterOnlineSigning.PlaceUrl(server.Options, latitude, longitude, lang, at ?? server.Clock.Now);
}
