using Runtime.Scene;
using Runtime.Timing;
using Weather.App;
using Weather.Engine.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Names the place at a coordinate through the service's signed place request. A place the service does
/// not know is a success without a place; every call is answered exactly once.
/// </summary>
public sealed class WetterOnlineLocationProvider : ProviderExchange<LocationProviderCallback, DisplayLocation?>, LocationProvider
{
    public const string INVALID_URL = "Invalid URL";

    private static readonly ProviderTexts Texts = new()
    {
        UrlLine = "Location URL: ",
        FailedLine = "WetterOnline location provider failed - ",
        WorksLine = "WetterOnline location provider works!",
        UnreadableLine = "WetterOnline location provider failed!",
        CallbackFailedLine = "WetterOnline location callback failed: ",
        AnalyticsFailedLine = "WetterOnline location analytics failed: ",
    };

    private static readonly ProviderAnswers<LocationProviderCallback, DisplayLocation?> Answers = new(
        (callback, request, place) => callback.onLocationProviderSuccess(request, place),
        (callback, request, error) => callback.onLocationProviderError(request, error),
        request => AnalyticsManager.getInstance().logLocationProviderLoadedEvent(request.Location?.Name, request.Location?.Country),
        (request, error) => AnalyticsManager.getInstance().logLocationProviderErrorEvent(request.Location?.Name, request.Location?.Country, error));


    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The language the place names are asked for in.</param>
    /// <param name="settings">The host and the issued values, from the service configuration.</param>
    /// <param name="wallClock">The calendar clock; the scene's clock when not given.</param>
    public WetterOnlineLocationProvider(Component parentScript, LanguageManager languageManager, WetterOnlineSettings settings, IWallClock? wallClock = null)
        : base(parentScript, Texts, Answers)
    {
        (urlBuilder, responseParser) = WetterOnlineParts.Create(parentScript, languageManager, settings, wallClock);
    }

    public WetterOnlineUrlBuilder urlBuilder { get; }

    public WetterOnlineResponseParser responseParser { get; }

    public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(locationCallback);
        var url = urlBuilder.buildLocationSearchUrl(weatherRequest);
        Send(weatherRequest, locationCallback, url, urlBuilder.MaskForLog(url));
    }

    private protected override DisplayLocation? Parse(LocationProviderCallback call, string body) => responseParser.parseLocationReponse(body);
}
