/*
 * Checks two things that StartAsync must refuse, credentials that would break a URL and a port
 * already in use, and that disposing a host releases its port.
 */
namespace LocalServices.Tests;

public sealed class OptionsTests
{
    [Theory]
    [InlineData(nameof(LocalServicesOptions.WetterOnlineSecret), "")]
    [InlineData(nameof(LocalServicesOptions.WetterOnlineSecret), "with|bar")]
    [InlineData(nameof(LocalServicesOptions.WetterOnlineUserId), "a&b")]
    [InlineData(nameof(LocalServicesOptions.DarkSkyKey), "ab/cd")]
    [InlineData(nameof(LocalServicesOptions.GeoNamesUserName), "two words")]
    public async Task Credentials_that_cannot_travel_in_a_url_are_refused_at_start(string property, string value)
    {
        var options = new LocalServicesOptions();
        // Sets one property by name and leaves the rest at their defaults, so the refusal can only
        // come from that value.
        typeof(LocalServicesOptions).GetProperty(property)!.SetValue(options, value);
        await Assert.ThrowsAsync<ArgumentException>(() => LocalServicesHost.StartAsync(options));
    }

    [Fact]
    public async Task A_taken_port_fails_to_start_and_a_stopped_host_frees_its_port()
    {
        var first = await LocalServicesHost.StartAsync(new LocalServicesOptions());
        // Read from the running host, since the options named no port.
        var port = first.Port;
        // ThrowsAny also accepts exceptions derived from IOException.
        await Assert.ThrowsAnyAsync<IOException>(() => LocalServicesHost.StartAsync(new LocalServicesOptions { Port = port }));
        // Must come before the next start, which binds the same port.
        await first.DisposeAsync();

        await using var again = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = port });
        Assert.Equal(port, again.Port);
    }
}
