/*
 * Runs the local services host for a test class: xUnit awaits InitializeAsync before the tests and
 * DisposeAsync after them. Port 0 lets the system pick a free port, so BaseUrl throws until the
 * start has finished.
 */
using LocalServices;

namespace Weather.Tests.Panels;

/// <summary>Local services whose clock the test sets, so one server can answer for several moments.</summary>
public sealed class LocalForecastServices : IAsyncLifetime
{
    private readonly SettableClock clock = new();
    private LocalServicesHost? host;

    public string BaseUrl => (host ?? throw new InvalidOperationException("Not started.")).BaseUrl;

    public DateTime UtcNow
    {
        // SpecifyKind only relabels the value as UTC without shifting it; an unspecified kind
        // would otherwise be read as local time.
        set => clock.Now = new DateTimeOffset(DateTime.SpecifyKind(value, DateTimeKind.Utc));
    }

    public async Task InitializeAsync() =>
        host = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = 0, Clock = clock });

    public async Task DisposeAsync()
    {
        if (host != null)
        {
            await host.DisposeAsync();
        }
    }

    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
