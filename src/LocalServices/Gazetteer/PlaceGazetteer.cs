namespace LocalServices.Gazetteer;

/// <summary>
/// The built-in gazetteer for code outside the server: naming a point by its nearest place, in process
/// and without a network. The data is read on the first lookup (some tenths of a second), so callers on
/// a frame loop make that lookup off their thread.
/// </summary>
public static class PlaceGazetteer
{
    /// <summary>The radius within which a place names a point, the same as the server's place lookups.</summary>
    public const double PlaceRadiusKm = Hosting.ServiceEndpoints.PlaceRadiusKm;

    /// <summary>The nearest place within <paramref name="maxKm"/>; none out at sea, in the polar wastes, or for coordinates out of range.</summary>
    public static NearbyPlace? Nearest(double latitude, double longitude, double maxKm = PlaceRadiusKm)
    {
        if (!double.IsFinite(latitude) || !double.IsFinite(longitude) || Math.Abs(latitude) > 90 || Math.Abs(longitude) > 180 || !(maxKm >= 0))
        {
            return null;
        }

        if (PlaceIndex.Shared.Nearest(latitude, longitude, maxKm) is not { } place)
        {
            return null;
        }

        return new NearbyPlace(
            place.Name,
            place.Admin1Name,
            place.CountryCode,
            place.CountryName,
            place.Latitude,
            place.Longitude,
            PlaceIndex.DistanceKm(latitude, longitude, place.Latitude, place.Longitude));
    }
}
