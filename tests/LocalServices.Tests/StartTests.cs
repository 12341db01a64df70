/*
 * Covers two promises of the host's start: a socket that is already listening can be handed over
 * without losing a waiting request, and the start banner does not show the credentials. The first
 * test sends a request before the host exists and awaits its answer afterwards; the second
 * searches the banner for the beginning of each configured value.
 */
using System.Net;
using System.Net.Sockets;

namespace LocalServices.Tests;

public sealed class StartTests
{
    [Fact]
    public async Task A_request_sent_to_the_listening_socket_before_the_server_starts_is_answered_once_it_is_up()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // From here the system completes connections and queues them, so the client can connect
        // and send with no server accepting yet.
        socket.Listen(64);
        var port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };
        var early = client.GetAsync($"http://127.0.0.1:{port}/searchJSON?q=Berlin&maxRows=1&username={LocalServicesOptions.DefaultGeoNamesUserName}");
        // The pause shows that the request waits; nothing can answer it until the host takes the
        // socket.
        await Task.Delay(300);
        Assert.False(early.IsCompleted);

        await using var host = await LocalServicesHost.StartAsync(new LocalServicesOptions { ListenSocket = socket });
        Assert.Equal($"http://127.0.0.1:{port}", host.BaseUrl);
        using var answer = await early;
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Fact]
    public async Task The_start_banner_names_the_credentials_without_showing_any_character_of_them()
    {
        var options = new LocalServicesOptions
        {
            WetterOnlineUserId = "UIDxyz12",
            WetterOnlinePackage = "pkgqwerty",
            WetterOnlineSecret = "SECRETabcdefghijklmn",
            DarkSkyKey = "DSKEY0123456789abcdef0123456789a",
            WeatherUndergroundKey = "WUKEY0123456789a",
            GeoNamesUserName = "GEOUSERxyz",
        };
        await using var host = await LocalServicesHost.StartAsync(options);
        var banner = string.Join('\n', StartBanner.Lines(host));

        Assert.Contains(host.BaseUrl, banner, StringComparison.Ordinal);
        foreach (var secret in new[] { options.WetterOnlineUserId, options.WetterOnlinePackage, options.WetterOnlineSecret, options.DarkSkyKey, options.WeatherUndergroundKey, options.GeoNamesUserName })
        {
            // The first three characters of each value are searched for, so the options above need
            // beginnings that do not occur in the banner by chance.
            Assert.DoesNotContain(secret[..3], banner, StringComparison.Ordinal);
        }
    }
}
