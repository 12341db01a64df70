using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace LocalServices.Hosting;

/// <summary>
/// Kestrel on 127.0.0.1, plain HTTP, running one <see cref="IHttpApplication{TContext}"/>: the server alone,
/// without the generic host, configuration, logging or dependency injection above it. Those cost the
/// application's process resident memory and start-up time and do nothing for a loopback server.
/// </summary>
internal sealed class KestrelLoopbackServer : IDisposable
{
    private readonly KestrelServer server;

    private KestrelLoopbackServer(KestrelServer server, string baseUrl)
    {
        this.server = server;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// Starts serving on the given listening socket (bound to 127.0.0.1 by the caller), or else on
    /// 127.0.0.1 at the port (0 picks a free one).
    /// </summary>
    public static async Task<KestrelLoopbackServer> StartAsync(IHttpApplication<HttpContext> application, int port, Socket? listenSocket, CancellationToken cancellationToken)
    {
        var kestrel = new KestrelServerOptions
        {
            AddServerHeader = false,
            ApplicationServices = NoServices.Instance,
        };

        // A long typed search (10,000 characters percent-encode to up to 90 KB) must still reach the search.
        kestrel.Limits.MaxRequestLineSize = 128 * 1024;
        kestrel.Limits.MaxRequestHeadersTotalSize = 160 * 1024;
        if (listenSocket != null)
        {
            kestrel.ListenHandle((ulong)listenSocket.Handle);
        }
        else
        {
            kestrel.Listen(IPAddress.Loopback, port);
        }

        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(kestrel), transport, NullLoggerFactory.Instance);
        try
        {
            await server.StartAsync(application, cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            server.Dispose();
            throw;
        }

        var address = listenSocket?.LocalEndPoint is IPEndPoint bound
            ? $"http://127.0.0.1:{bound.Port}"
            : server.Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new KestrelLoopbackServer(server, address.TrimEnd('/'));
    }

    /// <summary>Stops accepting connections and lets running requests finish; when the token fires, they are cut off.</summary>
    public Task StopAsync(CancellationToken cancellationToken) => server.StopAsync(cancellationToken);

    public void Dispose() => server.Dispose();

    /// <summary>The server asks its service provider for optional services only; it gets none.</summary>
    private sealed class NoServices : IServiceProvider
    {
        public static readonly NoServices Instance = new();

        public object? GetService(Type serviceType) => null;
    }
}
