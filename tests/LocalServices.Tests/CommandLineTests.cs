namespace LocalServices.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Port_credentials_and_faults_are_read()
    {
        // Values are given both as a separate argument and after an equals sign, since both forms
        // must work. The lookup answers every name with the same text, so a credential that keeps
        // its argument value shows that the argument wins over the environment.
        var options = CommandLine.Parse(
            ["--port", "9090", "--wo-user-id", "QWxhZGRp", "--darksky-key=abc", "--fault", "wetteronline=status:500", "--fault", "geonames=drop", "--fail-all"],
            _ => "from-environment-secret", out var error, out var help);

        Assert.Null(error);
        Assert.False(help);
        Assert.NotNull(options);
        Assert.Equal(9090, options.Port);
        Assert.Equal("QWxhZGRp", options.WetterOnlineUserId);
        Assert.Equal("abc", options.DarkSkyKey);
        Assert.Equal("from-environment-secret", options.WetterOnlineSecret);
        Assert.True(options.FailAll);
        // The one name "wetteronline" must set the fault on both the weather and the place
        // service.
        Assert.Equal(ServiceFault.Status(500), options.Faults[LocalServiceKind.WetterOnlineWeather]);
        Assert.Equal(ServiceFault.Status(500), options.Faults[LocalServiceKind.WetterOnlinePlace]);
        Assert.Equal(ServiceFault.Dropped, options.Faults[LocalServiceKind.GeoNames]);
        Assert.False(options.Faults.ContainsKey(LocalServiceKind.DarkSky));
    }

    [Fact]
    public void Without_arguments_the_port_is_8080_and_the_credentials_are_the_documented_defaults()
    {
        var options = CommandLine.Parse([], _ => null, out _, out _)!;
        Assert.Equal(8080, options.Port);
        Assert.Equal(LocalServicesOptions.DefaultWetterOnlineSecret, options.WetterOnlineSecret);
        Assert.Equal(LocalServicesOptions.DefaultGeoNamesUserName, options.GeoNamesUserName);
    }

    /// <summary>
    /// The cases are a missing value, a port that is not a number, an unknown service, a fault
    /// without its kind, and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--port")]
    [InlineData("--port", "http")]
    [InlineData("--fault", "nowhere=drop")]
    [InlineData("--fault", "darksky")]
    [InlineData("--colour", "blue")]
    public void Bad_arguments_give_an_error(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, _ => null, out var error, out _));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public async Task Generated_credentials_have_the_services_forms_and_work()
    {
        var options = LocalServicesOptions.WithGeneratedCredentials();
        Assert.Matches("^[A-Za-z0-9]{8}$", options.WetterOnlineUserId);
        Assert.Equal(9, options.WetterOnlinePackage.Length);
        Assert.Equal(20, options.WetterOnlineSecret.Length);
        Assert.Matches("^[0-9a-f]{32}$", options.DarkSkyKey);
        Assert.Matches("^[0-9a-f]{16}$", options.WeatherUndergroundKey);

        options.Clock = new FixedClock(LocalServicesFixture.DefaultStart);
        await using var host = await LocalServicesHost.StartAsync(options);
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };
        using var response = await client.GetAsync(WetterOnlineSigning.WeatherUrl(options, "1.29", "103.85", LocalServicesFixture.DefaultStart));
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.StartsWith("http://127.0.0.1:", host.BaseUrl, StringComparison.Ordinal);
        Assert.NotEqual(0, host.Port);
    }
}
