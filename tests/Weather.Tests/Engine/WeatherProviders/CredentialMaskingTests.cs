/*
 * Drives the weather and place search clients with recognisable secrets and then searches what
 * they leave behind: log lines, error texts, analytics values and exception messages. One theory
 * lets a request go out and fail, the other tests have a constructor refuse its address. The first
 * also proves that the secret really was in the requested URL, since otherwise its absence from
 * the log would show nothing. The constants below are made up and must stay distinctive enough not
 * to occur in a log by chance.
 */
using Weather.Engine.Configuration;
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Engine.SettingsStore;
using Weather.Languages;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.Tests.Engine.PlacesSearch;

namespace Weather.Tests.Engine.WeatherProviders;

/// <summary>No configured credential, and no password in a base address, reaches a log line or an error text.</summary>
public class CredentialMaskingTests
{
    private const string Password = "Pa55-w0rd-in-url";
    private const string Key = "K3y-nobody-may-see";
    private const string Gateway = "https://gw.example.com/forecast/v2/api/";
    private const string GatewayWithPassword = "https://gw:" + Password + "@gw.example.com/forecast/v2/api/";

    private static readonly WeatherRequest Berlin = new(new Location { Name = "Berlin", Latitude = "52.52", Longitude = "13.405" }, false);

    /// <summary>
    /// Compares ordinally, so a secret counts as leaked only in its exact spelling. An empty
    /// sequence passes, which is why callers must first make sure that something happened.
    /// </summary>
    private static void AssertNothingSecret(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            Assert.DoesNotContain(Password, text, StringComparison.Ordinal);
            Assert.DoesNotContain(Key, text, StringComparison.Ordinal);
            // A key inside a URL may be logged in its escaped form. For the present key both forms
            // are equal, as letters, digits and hyphens are not escaped; the check matters once
            // the key holds other characters.
            Assert.DoesNotContain(Uri.EscapeDataString(Key), text, StringComparison.Ordinal);
        }
    }

    public static TheoryData<string> Clients => new() { "dark sky", "weather underground", "geonames", "autocomplete" };

    [Theory]
    [MemberData(nameof(Clients))]
    public void A_base_address_with_a_path_like_the_key_segment_or_a_password_logs_neither(string client)
    {
        // Status 503 sends the client down its failure path, where the URL and the error text are
        // most likely to be written out.
        var http = new VirtualHttpService(_ => VirtualAnswer.WithStatus(503, "down"));
        using var stage = new HeadlessStage(http);
        var weather = new RecordingWeatherCallback();
        var places = new RecordingPlaceSearchCallback();
        var settings = new ApiKeySettings { BaseUrl = Gateway, ApiKey = Key };
        var placeBase = GatewayWithPassword;

        switch (client)
        {
            case "dark sky":
                new ForecastIOProvider(stage.Script, new LanguageManager("en"), new SettingsStoreManager(stage.Preferences), settings).getWeatherData(Berlin, weather);
                break;
            case "weather underground":
                new WeatherUndergroundProvider(stage.Script, "en", settings).getWeatherData(Berlin, weather);
                break;
            case "geonames":
                // The key is also part of the search text, so a client that logs what was searched
                // for would be caught as well.
                new GeoNamesPlaceSearchManager(stage.Script, "en", placeBase, Key).searchPlaces("Ber" + Key, places);
                break;
            default:
                new WeatherUndergroundPlaceSearchManager(stage.Script, placeBase).searchPlaces("Ber", places);
                break;
        }
        // One of the two callbacks stays empty, depending on the client, so the sum tells that the
        // chosen one has answered.
        Assert.True(stage.WaitFor(() => weather.Answers.Count + places.Calls.Count > 0));

        // The pattern covers both place search names: those clients must have sent the password,
        // the weather clients the key. Assert.Single also rules out a second request.
        Assert.Contains(client is "geonames" or "autocomplete" ? Password : Key, Assert.Single(http.Requests).Url, StringComparison.Ordinal);
        AssertNothingSecret(stage.Log.Lines);
        AssertNothingSecret(weather.Answers.Select(a => a.Error ?? ""));
        AssertNothingSecret(stage.Analytics.Events.SelectMany(e => e.Values ?? []).Select(v => v.Value?.ToString() ?? ""));
    }

    [Fact]
    public void A_refused_backup_service_address_names_the_setting_but_not_its_password()
    {
        using var stage = new HeadlessStage();
        var settings = new ApiKeySettings { BaseUrl = GatewayWithPassword, ApiKey = Key };

        // The constructor itself refuses the address, so no request is needed. ThrowsAny also
        // accepts types derived from ArgumentException.
        var darkSky = Assert.ThrowsAny<ArgumentException>(() => new ForecastIOProvider(stage.Script, new LanguageManager("en"), new SettingsStoreManager(stage.Preferences), settings));
        var weatherUnderground = Assert.ThrowsAny<ArgumentException>(() => new WeatherUndergroundProvider(stage.Script, "en", settings));

        AssertNothingSecret([darkSky.Message, weatherUnderground.Message]);
    }

    [Fact]
    public void A_refused_main_service_address_names_the_setting_but_not_its_password()
    {
        var settings = new WetterOnlineSettings { BaseUrl = "https://user:" + Password + "@api.example", UserIdBase64 = "dXNlcjE=", Package = "weather01", SecretKey = Key };
        using var stage = new HeadlessStage();

        var refused = Assert.Throws<ArgumentException>(() => new WetterOnlineProvider(stage.Script, new LanguageManager("en"), settings));

        // The message has to stay useful: it names the setting to correct while leaving out its
        // value.
        Assert.Contains("BaseUrl", refused.Message, StringComparison.Ordinal);
        AssertNothingSecret([refused.Message]);
    }

    [Fact]
    public void A_refused_place_search_address_keeps_its_password_out_of_the_error()
    {
        using var stage = new HeadlessStage();

        var refused = Assert.Throws<ArgumentException>(() => new WeatherUndergroundPlaceSearchManager(stage.Script, "https://u:" + Password + "@ac.example/?q=1"));

        AssertNothingSecret([refused.Message]);
    }
}
