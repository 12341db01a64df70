using System.Net;
using LocalServices.Gazetteer;
using LocalServices.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace LocalServices;

/// <summary>
/// A running local server. Every service is served from the one <see cref="BaseUrl"/>, under
/// the same paths as the real service, so each client's host setting is this URL.
/// </summary>
public sealed class LocalServicesHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly System.Net.Sockets.Socket? listenSocket;
    private int stopped;

    private LocalServicesHost(WebApplication app, string baseUrl, FaultController faults, System.Net.Sockets.Socket? listenSocket)
    {
        this.app = app;
        this.listenSocket = listenSocket;
        BaseUrl = baseUrl;
        Faults = faults;
        Port = new Uri(baseUrl).Port;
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

        // The empty builder: Kestrel without HTTPS, routing, and nothing else. No configuration files (and no
        // watcher on them), no logging, no host filtering or forwarded headers: the server is in the
        // application's process, and each of those costs resident memory and start-up time for nothing here.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            Args = [],
            ApplicationName = typeof(LocalServicesHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // A long typed search (10,000 characters percent-encode to up to 90 KB) must still reach the search.
            kestrel.Limits.MaxRequestLineSize = 128 * 1024;
            kestrel.Limits.MaxRequestHeadersTotalSize = 160 * 1024;
            if (options.ListenSocket != null)
            {
                kestrel.ListenHandle((ulong)options.ListenSocket.Handle);
            }
            else
            {
                kestrel.Listen(IPAddress.Loopback, options.Port);
            }
        });

        var app = builder.Build();

        // The gazetteer is read on the first search or place lookup, not here: a start that never
        // searches pays nothing for it.
        new ServiceEndpoints(ServiceSettings.From(options), faults, options.Places ?? PlaceIndex.Embedded).Map(app);

        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        var address = options.ListenSocket?.LocalEndPoint is IPEndPoint bound
            ? $"http://127.0.0.1:{bound.Port}"
            : app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LocalServicesHost(app, address.TrimEnd('/'), faults, options.ListenSocket);
    }

    /// <summary>Stops accepting requests and lets running ones finish (up to the token).</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
        {
            await app.StopAsync(cancellationToken).ConfigureAwait(false);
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

        await app.DisposeAsync().ConfigureAwait(false);
        listenSocket?.Dispose();
    }
}
