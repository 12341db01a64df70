using LocalServices;

namespace Weather.Tests.ForecastIO;

/// <summary>
/// One local server for a test class. Its clock stands at a winter morning in Hamburg whose
/// next 48 hours bring storms, so the Dark Sky answers carry alerts. Each test clears the faults.
/// </summary>
public sealed class BackupServices : IAsyncLifetime
{
    /// <summary>The moment the server makes its forecasts for.</summary>
    public static readonly DateTimeOffset Now = new(2026, 1, 4, 6, 0, 0, TimeSpan.Zero);

    private LocalServicesHost? host;

    public LocalServicesHost Host => host ?? throw new InvalidOperationException("Not started.");

    public string BaseUrl => Host.BaseUrl;

    public async Task InitializeAsync() =>
        host = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = 0, Clock = new FixedClock(Now) });

    public async Task DisposeAsync()
    {
        if (host != null)
        {
            await host.DisposeAsync();
        }
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
