using Runtime.Scene;
using Runtime.Timing;
using Weather.Engine.Configuration;
using Weather.Languages;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>What both WetterOnline clients are made of: the signed URL builder and the parser, on one calendar clock.</summary>
internal static class WetterOnlineParts
{
    /// <param name="wallClock">The calendar clock; the scene's clock when not given.</param>
    public static (WetterOnlineUrlBuilder UrlBuilder, WetterOnlineResponseParser Parser) Create(Component host, LanguageManager languageManager, WetterOnlineSettings settings, IWallClock? wallClock)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(languageManager);
        var clock = wallClock ?? host.WallClock;
        return (new WetterOnlineUrlBuilder(languageManager, settings, clock), new WetterOnlineResponseParser(languageManager, () => clock.Now));
    }
}
