using LocalServices;

namespace Weather.Tests.WetterOnline;

/// <summary>One local server for a test class, its clock fixed at the stage's moment; each test clears the faults.</summary>
public sealed class LocalWetterOnlineServices : IAsyncLifetime
{
    private LocalServicesHost? host;

    public LocalServicesHost Host => host ?? throw new InvalidOperationException("Not started.");

    public string BaseUrl => Host.BaseUrl;

    public async Task InitializeAsync() =>
        host = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = 0, Clock = new FixedClock(WetterOnlineStage.Now) });

    public async Task DisposeAsync()
    {
        if (host != null)
        {
            await host.DisposeAsync();
        }
    }

    private sealed class FixedClock(DateTime utcNow) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(utcNow, TimeSpan.Zero);
    }
}
