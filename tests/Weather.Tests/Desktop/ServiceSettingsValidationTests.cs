using Weather.Engine.Configuration;
using Runtime.Hosting;
using Runtime.Platform;
using Weather.App.Configuration;
using Weather.Scenes;

namespace Weather.Tests.Desktop;

public sealed class ServiceSettingsValidationTests : IDisposable
{
    private const string Password = "hunter2-PASSWORD";

    private readonly string folder = Directory.CreateTempSubdirectory("settings-").FullName;

    private string FilePath => Path.Combine(folder, ServiceConfigurationLoader.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Complete(string wetterOnlineUrl = "https://api.example", string darkSkyUrl = "https://ds.example", string backup = "DarkSky", string geoNamesUrl = "https://gn.example") => $$"""
        {
          "wetterOnline": { "baseUrl": "{{wetterOnlineUrl}}", "userIdBase64": "dXNlcjEy", "package": "pkgname01", "secretKey": "s3cr3t-s3cr3t-s3cr3t" },
          "darkSky": { "baseUrl": "{{darkSkyUrl}}", "apiKey": "00112233445566778899aabbccddeeff" },
          "weatherUnderground": { "baseUrl": "https://wu.example", "apiKey": "0011223344556677" },
          "placeSearch": { "geoNamesBaseUrl": "{{geoNamesUrl}}", "geoNamesUserName": "me", "autocompleteBaseUrl": "http://ac.example" },
          "backup": "{{backup}}"
        }
        """;

    public static TheoryData<string, string> InvalidFiles => new()
    {
        { Complete(wetterOnlineUrl: "file:///etc/passwd"), "WetterOnline.BaseUrl" },
        { Complete(wetterOnlineUrl: "https://api.example?debug=1"), "WetterOnline.BaseUrl" },
        { Complete(wetterOnlineUrl: $"https://user:{Password}@api.example"), "WetterOnline.BaseUrl" },
        { Complete(darkSkyUrl: "http://gw.example.com/forecast/v2"), "DarkSky.BaseUrl" },
        { Complete(darkSkyUrl: "https://gw.example.com/forecast#top"), "DarkSky.BaseUrl" },
        { Complete(darkSkyUrl: $"https://me:{Password}@ds.example"), "DarkSky.BaseUrl" },
        { Complete(geoNamesUrl: $"https://me:{Password}@gn.example"), "PlaceSearch.GeoNamesBaseUrl" },
        { Complete(backup: "Nonsense"), "backup" },
    };

    [Theory]
    [MemberData(nameof(InvalidFiles))]
    public void An_invalid_setting_is_reported_in_one_line_naming_it_but_never_its_value_and_the_configuration_is_not_used(string content, string setting)
    {
        File.WriteAllText(FilePath, content);
        var problems = new List<string>();

        var configuration = ServiceConfigurationLoader.Load(FilePath, _ => null, problems);

        var problem = Assert.Single(problems);
        Assert.Contains(setting, problem, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Password, problem, StringComparison.Ordinal);
        Assert.DoesNotContain("passwd", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
        Assert.False(configuration.IsUsable);
        Assert.NotNull(configuration.Problem);
    }

    [Theory]
    [InlineData("WEATHER_WUNDERGROUND_URL", "http://wu.example", "WeatherUnderground.BaseUrl")]
    [InlineData("WEATHER_DARKSKY_KEY", "key/../other", "DarkSky.ApiKey")]
    [InlineData("WEATHER_WETTERONLINE_PACKAGE", "pkg&x=1", "WetterOnline.Package")]
    [InlineData("WEATHER_BACKUP", "Nonsense", "WEATHER_BACKUP")]
    [InlineData("WEATHER_BACKUP", "7", "Backup")]
    public void An_invalid_environment_value_is_refused_the_same_way(string variable, string value, string named)
    {
        File.WriteAllText(FilePath, Complete());
        var problems = new List<string>();

        var configuration = ServiceConfigurationLoader.Load(FilePath, name => name == variable ? value : null, problems);

        var problem = Assert.Single(problems);
        Assert.Contains(named, problem, StringComparison.Ordinal);
        Assert.DoesNotContain(value, problem, StringComparison.Ordinal);
        Assert.False(configuration.IsUsable);
    }

    [Theory]
    [InlineData("https://api.example")]
    [InlineData("http://127.0.0.1:8080")]
    [InlineData("http://localhost:8080/")]
    [InlineData("https://gw.example.com/forecast/v2")]
    public void Https_addresses_and_plain_http_to_this_machine_are_used(string url)
    {
        File.WriteAllText(FilePath, Complete(wetterOnlineUrl: url, darkSkyUrl: url));
        var problems = new List<string>();

        var configuration = ServiceConfigurationLoader.Load(FilePath, _ => null, problems);

        Assert.Empty(problems);
        Assert.True(configuration.IsUsable);
    }

    [Theory]
    [InlineData("http://gw.example.com", false)]
    [InlineData("https://gw.example.com/forecast?x=1", false)]
    [InlineData("https://gw.example.com/forecast/v2#k", false)]
    [InlineData("https://me:" + Password + "@gw.example.com", false)]
    [InlineData("", false)]
    [InlineData("https://gw.example.com/forecast/v2/", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    public void The_backup_clients_take_base_urls_by_the_main_service_rule_and_never_quote_them(string url, bool accepted)
    {
        var settings = new ApiKeySettings { BaseUrl = url, ApiKey = "0011223344556677" };
        Action[] builders =
        [
            () => _ = new Weather.Engine.WeatherProviders.ForecastIO.ForecastIOUrlBuilder("en", settings),
            () => _ = new Weather.Engine.WeatherProviders.WeatherUnderground.WeatherUndergroundUrlBuilder("en", settings),
        ];
        foreach (var build in builders)
        {
            if (accepted)
            {
                build();
            }
            else
            {
                var error = Assert.Throws<ArgumentException>(build);
                Assert.DoesNotContain(Password, error.Message, StringComparison.Ordinal);
                Assert.Contains("BaseUrl", error.Message, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void A_configuration_file_over_one_megabyte_is_refused_unread()
    {
        File.WriteAllText(FilePath, Complete().TrimEnd().TrimEnd('}') + $", \"padding\": \"{new string(' ', ServiceConfigurationLoader.MaximumFileBytes)}\" }}");
        var problems = new List<string>();

        var configuration = ServiceConfigurationLoader.Load(FilePath, _ => null, problems);

        Assert.Contains("1 MB", Assert.Single(problems), StringComparison.Ordinal);
        Assert.False(configuration.IsUsable);
    }

    [Fact]
    public void The_built_in_services_stand_in_for_a_refused_configuration_and_the_start_screen_says_so()
    {
        File.WriteAllText(FilePath, Complete(backup: "Nonsense"));
        var configured = ServiceConfigurationLoader.Load(FilePath, _ => null, []);
        var credentials = LocalServices.LocalServicesOptions.WithGeneratedCredentials();
        var builtIn = ServiceConfiguration.ForLocalServices("http://127.0.0.1:5000", credentials, configured);
        using var host = new HeadlessHost(new HostServices().Build(DeviceProfile.Phone));

        // No frame is stepped: nothing is loaded, the badges are there from the start.
        WeatherSceneBuilder.Build(host.Scene, 1, builtIn, "test");

        var badges = host.Scene.FindComponents<Badge>().Where(b => b.Shown).Select(b => b.Text!.Text).ToList();
        Assert.Equal([DemoDataBadge.Text, WeatherSceneBuilder.ConfigurationNotUsedText], badges);
    }

    [Fact]
    public void Real_services_show_no_badge()
    {
        File.WriteAllText(FilePath, Complete());
        var configured = ServiceConfigurationLoader.Load(FilePath, _ => null, []);
        using var host = new HeadlessHost(new HostServices().Build(DeviceProfile.Phone));

        WeatherSceneBuilder.Build(host.Scene, 1, configured, "test");

        Assert.Empty(host.Scene.FindComponents<Badge>());
    }
}
