/*
 * Sends one named usage event to the platform's analytics service and turns any exception on the
 * way into a log line, so callers need no handling of their own.
 */
using Runtime.Platform;
using Weather.App;

namespace Weather.Engine.PlacesSearch;

/// <summary>The place search usage events, sent by name alone; a failing analytics service changes nothing.</summary>
internal static class PlaceSearchAnalytics
{
    public const string GEONAMES_SEARCH = "Location Search - GeoNames";
    public const string GEONAMES_SEARCH_ERROR = "Location Search Error - GeoNames";
    public const string WU_SEARCH = "Location Search - WU";
    public const string WU_SEARCH_ERROR = "Location Search Error - WU";

    public static void send(PlatformServices platform, string appEvent)
    {
        try
        {
            // The service is looked up inside the try, so a null platform or Analytics also ends
            // in the log. The null argument means the event carries no parameters.
            platform.Analytics.CustomEvent(appEvent, null);
        }
#pragma warning disable CA1031 // analytics must never disturb a search
        catch (Exception e)
#pragma warning restore CA1031
        {
            Helper.Log(e.Message);
        }
    }
}
