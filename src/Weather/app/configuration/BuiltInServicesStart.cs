using System.Net;
using System.Net.Sockets;
using LocalServices;

namespace Weather.App.Configuration;

/// <summary>
/// The built-in local services coming up on a background thread. The address and the credentials are
/// known at once (the listening socket is bound before the server starts), so the clients can be
/// configured right away; a request sent before the server is up waits in the socket's queue and is
/// answered once it is. If the server cannot start, the socket is closed and such requests fail.
/// </summary>
public sealed class BuiltInServicesStart : IAsyncDisposable
{
    private readonly Socket socket;

    private BuiltInServicesStart(Socket socket, ServiceConfiguration configuration, Task<LocalServicesHost> ready)
    {
        this.socket = socket;
        Configuration = configuration;
        Ready = ready;
    }

    /// <summary>Every client pointed at the server, usable before it is up.</summary>
    public ServiceConfiguration Configuration { get; }

    /// <summary>Completes when the server answers (or fails to start).</summary>
    public Task<LocalServicesHost> Ready { get; }

    public string BaseUrl => Configuration.WetterOnline.BaseUrl;

    /// <param name="configured">Links and choices kept from the configuration.</param>
    /// <param name="failing">The --fail names to apply.</param>
    /// <param name="start">How the server is started from its options; tests slow it down.</param>
    public static BuiltInServicesStart Begin(ServiceConfiguration configured, IEnumerable<string> failing, Func<LocalServicesOptions, Task<LocalServicesHost>>? start = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen(512);
        var options = LocalServicesOptions.WithGeneratedCredentials();
        options.ListenSocket = socket;
        var kinds = failing.SelectMany(BuiltInServices.Kinds).ToArray();
        var baseUrl = $"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}";
        var configuration = ServiceConfiguration.ForLocalServices(baseUrl, options, configured);
        start ??= o => LocalServicesHost.StartAsync(o);
        var ready = Task.Run(async () =>
        {
            try
            {
                var host = await start(options).ConfigureAwait(false);
                foreach (var kind in kinds)
                {
                    host.Faults.Set(kind, ServiceFault.Status(503));
                }
                // The server's first answer pays for compiling its request path and the forecast model; pay
                // it now, while the window comes up, rather than inside the first real load.
                _ = WarmUpAsync(host.BaseUrl, options.DarkSkyKey);
                return host;
            }
            catch
            {
                // Waiting requests end at once instead of at their time-out.
                socket.Dispose();
                throw;
            }
        });
        return new BuiltInServicesStart(socket, configuration, ready);
    }

    private static async Task WarmUpAsync(string baseUrl, string darkSkyKey)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var answer = await client.GetAsync(new Uri($"{baseUrl}/forecast/{darkSkyKey}/0,0?units=si&lang=en")).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // Only a head start; the real requests do not depend on it.
        }
    }

    public async ValueTask DisposeAsync()
    {
        // A server that never started has nothing to stop; its failure was reported where it was awaited.
        await Ready.ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).ConfigureAwait(false);
        if (Ready.IsCompletedSuccessfully)
        {
            await Ready.Result.DisposeAsync().ConfigureAwait(false);
        }
        socket.Dispose();
    }
}
