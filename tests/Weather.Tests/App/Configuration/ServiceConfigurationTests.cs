/*
 * Checks how the service configuration is put together from a JSON file and environment values,
 * when it counts as complete, and how bad input is reported. The tests call the loader with a path
 * in a temporary folder, a lookup function standing for the environment, and a list that collects
 * problems. Loading does not throw on a broken or missing file; callers have to read the list and
 * IsComplete.
 */
using Weather.App.Configuration;

namespace Weather.Tests.App.Configuration;

public sealed class ServiceConfigurationTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, so a file written by one is not found by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("config-").FullName;

    private string FilePath => Path.Combine(folder, ServiceConfigurationLoader.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_file_is_read_and_the_environment_overrides_single_values()
    {
        // The comment line and the comma after the last entry are not strict JSON; the empty
        // problem list below proves that the reader accepts both.
        File.WriteAllText(FilePath, """
            {
              // comments are allowed
              "wetterOnline": { "baseUrl": "https://api.example", "userIdBase64": "dXNlcjEy", "package": "pkgname01", "secretKey": "s3cr3t-s3cr3t-s3cr3t" },
              "darkSky": { "baseUrl": "https://ds.example", "apiKey": "00112233445566778899aabbccddeeff" },
              "placeSearch": { "geoNamesBaseUrl": "https://gn.example", "geoNamesUserName": "me", "autocompleteBaseUrl": "http://ac.example" },
              "backup": "DarkSky",
            }
            """);
        // Both values also stand in the file, so they show which source wins. The lower-case
        // service name must still be recognised.
        var environment = new Dictionary<string, string> { ["WEATHER_DARKSKY_KEY"] = "ffeeddccbbaa99887766554433221100", ["WEATHER_BACKUP"] = "weatherunderground" };
        var problems = new List<string>();
        var configuration = ServiceConfigurationLoader.Load(FilePath, name => environment.GetValueOrDefault(name), problems);

        Assert.Empty(problems);
        Assert.Equal("https://api.example", configuration.WetterOnline.BaseUrl);
        Assert.Equal("s3cr3t-s3cr3t-s3cr3t", configuration.WetterOnline.SecretKey);
        Assert.Equal("ffeeddccbbaa99887766554433221100", configuration.DarkSky.ApiKey);
        Assert.Equal(BackupService.WeatherUnderground, configuration.Backup);
        Assert.False(configuration.IsComplete); // the chosen backup has no key
        // Dark Sky has its address from the file and its key from the environment. IsComplete
        // follows the change at once, so it cannot be a result stored at load time.
        configuration.Backup = BackupService.DarkSky;
        Assert.True(configuration.IsComplete);
    }

    /// <summary>
    /// Three ways to be broken: text cut off in the middle, a list where an object is expected, and
    /// valid JSON with an unknown service.
    /// </summary>
    [Theory]
    [InlineData("{ \"wetterOnline\": { \"secretKey\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"backup\": \"Carrier pigeon\" }")]
    public void A_broken_file_is_reported_without_its_content_and_ignored(string content)
    {
        File.WriteAllText(FilePath, content);
        var problems = new List<string>();
        var configuration = ServiceConfigurationLoader.Load(FilePath, _ => null, problems);
        Assert.Single(problems);
        // The first case contains this word, so a message that quoted the file would fail here.
        Assert.DoesNotContain("secretKey", problems[0], StringComparison.Ordinal);
        Assert.False(configuration.IsComplete);
    }

    [Fact]
    public void No_file_and_no_environment_is_an_incomplete_configuration()
    {
        var problems = new List<string>();
        var configuration = ServiceConfigurationLoader.Load(FilePath, _ => null, problems);
        // A missing file is a normal state, not a problem to report.
        Assert.Empty(problems);
        Assert.False(configuration.IsComplete);
        Assert.Equal("wetteronline.de", configuration.WetterOnline.AttributionDomain);
    }

    [Fact]
    public void The_local_services_configuration_is_complete_and_secrets_are_masked()
    {
        var credentials = LocalServices.LocalServicesOptions.WithGeneratedCredentials();
        var configuration = ServiceConfiguration.ForLocalServices("http://127.0.0.1:5000", credentials);
        Assert.True(configuration.IsComplete);
        // The credentials are generated, so the test compares with the generated object instead of
        // a fixed text.
        Assert.Equal(credentials.WetterOnlineSecret, configuration.WetterOnline.SecretKey);
        Assert.DoesNotContain(credentials.WetterOnlineSecret, ServiceConfiguration.Mask(credentials.WetterOnlineSecret), StringComparison.Ordinal);
    }
}
