using LocalServices;

namespace Weather.Tests.PlacesSearch;

/// <summary>One local services server for a test class; each test starts with no faults.</summary>
public sealed class LocalPlaceServices : IAsyncLifetime
{
    private LocalServicesHost? host;

    public LocalServicesHost Host => host ?? throw new InvalidOperationException("Not started.");

    public string BaseUrl => Host.BaseUrl;

    public static string UserName => LocalServicesOptions.DefaultGeoNamesUserName;

    public async Task InitializeAsync() => host = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = 0 });

    public async Task DisposeAsync()
    {
        if (host != null)
        {
            await host.DisposeAsync();
        }
    }
}
