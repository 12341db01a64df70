using System.Collections;
using System.Globalization;
using LocalServices.Gazetteer;
using Runtime.Scene;
using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.Gazetteer;

/// <summary>
/// Names the device position by the nearest place of the built-in gazetteer, for services without
/// reverse geocoding of their own. No network: the lookup runs on a worker thread (the first one reads
/// the gazetteer) and is answered on the frame loop's thread, exactly once. Nothing near (out at sea,
/// in the polar wastes) is a success without a place.
/// </summary>
public sealed class GazetteerLocationProvider : LocationProvider
{
    private readonly Component parentScript;
    private readonly Func<double, double, NearbyPlace?> nearest;

    /// <param name="parentScript">The component whose routines wait for the lookups.</param>
    /// <param name="nearest">The lookup; the built-in gazetteer when not given.</param>
    public GazetteerLocationProvider(Component parentScript, Func<double, double, NearbyPlace?>? nearest = null)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        this.parentScript = parentScript;
        this.nearest = nearest ?? ((latitude, longitude) => PlaceGazetteer.Nearest(latitude, longitude));
    }

    public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(locationCallback);
        var location = weatherRequest.Location;
        if (!tryCoordinate(location?.Latitude, out var latitude) || !tryCoordinate(location?.Longitude, out var longitude))
        {
            Helper.Log("Gazetteer location provider failed - Invalid coordinates");
            answer(() => locationCallback.onLocationProviderError(weatherRequest, "Invalid coordinates"));
            return;
        }
        if (!parentScript.IsActiveAndEnabled)
        {
            answer(() => locationCallback.onLocationProviderError(weatherRequest, "Request host is not active"));
            return;
        }
        var lookup = Task.Run(() => nearest(latitude, longitude));
        parentScript.StartRoutine(wait(lookup, weatherRequest, locationCallback));
    }

    private static IEnumerator wait(Task<NearbyPlace?> lookup, WeatherRequest weatherRequest, LocationProviderCallback locationCallback)
    {
        while (!lookup.IsCompleted)
        {
            yield return null;
        }
        if (!lookup.IsCompletedSuccessfully)
        {
            var error = lookup.Exception?.GetBaseException().Message ?? "Place lookup failed";
            Helper.Log("Gazetteer location provider failed: " + error);
            answer(() => locationCallback.onLocationProviderError(weatherRequest, error));
            yield break;
        }
        var place = lookup.Result;
        Helper.Log(place == null ? "Gazetteer location provider: no place near" : "Gazetteer location provider works!");
        var displayLocation = place == null ? null : new DisplayLocation { City = place.Name, Country = place.CountryName };
        answer(() => locationCallback.onLocationProviderSuccess(weatherRequest, displayLocation));
    }

    private static bool tryCoordinate(string? text, out double value)
    {
        value = 0;
        return !string.IsNullOrWhiteSpace(text)
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value);
    }

    /// <summary>A callback that throws has still had its answer.</summary>
    private static void answer(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Helper.Log("Gazetteer location callback failed: " + e);
        }
    }
}
