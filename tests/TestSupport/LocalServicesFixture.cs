using Xunit;
using LocalServices;

namespace TestSupport;

/// <summary>
/// One local services server on an ephemeral loopback port for a test class, its calendar on a
/// <see cref="FixedClock"/> the class sets to its own moment. Each test clears the faults it needs cleared.
/// </summary>
public sealed class LocalServicesFixture : IAsyncLifetime
{
    /// <summary>A summer morning in Europe; where the clock stands until a test class moves it.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2024, 6, 21, 8, 30, 15, TimeSpan.Zero);

    private LocalServicesHost? host;

    public FixedClock Clock { get; } = new(DefaultStart);

    public LocalServicesOptions Options { get; private set; } = null!;

    public LocalServicesHost Host => host ?? throw new InvalidOperationException("Not started.");

    public string BaseUrl => Host.BaseUrl;

    /// <summary>A client for the tests that ask the server themselves.</summary>
    public HttpClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Options = new LocalServicesOptions { Port = 0, Clock = Clock };
        host = await LocalServicesHost.StartAsync(Options);
        Client = new HttpClient { BaseAddress = new Uri(host.BaseUrl), Timeout = TimeSpan.FromSeconds(60) };
    }

    /// <summary>
    /// The server's answer to a URL, fetched now, for a <see cref="VirtualHttpService"/>: the body as the
    /// server sent it, or a network error when the connection broke. Only the release waits for virtual time.
    /// </summary>
    public VirtualAnswer Fetch(string url) => LoopbackFetch.Answer(url, Client);

    public async Task DisposeAsync()
    {
        Client?.Dispose();
        if (host != null)
        {
            await host.DisposeAsync();
        }
    }
}
