using LocalServices.Gazetteer;
using LocalServices.Hosting;

namespace LocalServices;

/// <summary>
/// A running local server. Every service is served from the one <see cref="BaseUrl"/>, under
/// the same paths as the real service, so each client's host setting is this URL.
/// </summary>
public sealed class LocalServicesHost : IAsyncDisposable
{
    private readonly KestrelLoopbackServer server;
    private readonly System.Net.Sockets.Socket? listenSocket;
    private int stopped;

    private LocalServicesHost(KestrelLoopbackServer server, FaultController faults, System.Net.Sockets.Socket? listenSocket)
    {
        this.server = server;
        this.listenSocket = listenSocket;
        BaseUrl = server.BaseUrl;
        Faults = faults;
        Port = new Uri(BaseUrl).Port;
    }

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>The port the server listens on (the chosen one when the options asked for 0).</summary>
    public int Port { get; }

    /// <summary>The faults in force; change them at any time, from any thread.</summary>
    public FaultController Faults { get; }

    /// <summary>Starts a server on 127.0.0.1 with the given options (defaults when none).</summary>
    public static async Task<LocalServicesHost> StartAsync(LocalServicesOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= new LocalServicesOptions();
        options.Validate();

        var faults = new FaultController { FailAll = options.FailAll };
        foreach (var (service, fault) in options.Faults)
        {
            faults.Set(service, fault);
        }

        // The gazetteer is read on the first search or place lookup, not here: a start that never
        // searches pays nothing for it.
        var routes = new ServiceEndpoints(ServiceSettings.From(options), faults, options.Places ?? PlaceIndex.Embedded).Routes();
        var server = await KestrelLoopbackServer.StartAsync(new ServiceApplication(routes), options.Port, options.ListenSocket, cancellationToken).ConfigureAwait(false);
        return new LocalServicesHost(server, faults, options.ListenSocket);
    }

    /// <summary>Stops accepting requests and lets running ones finish (up to the token).</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
        {
            await server.StopAsync(cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>Stops the server, giving running requests a moment, and frees it.</summary>
    public async ValueTask DisposeAsync()
    {
        using (var grace = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
        {
            try
            {
                await StopAsync(grace.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Requests still delayed by a fault are cut off.
            }
        }

        server.Dispose();
        listenSocket?.Dispose();
    }
}
