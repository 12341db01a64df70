namespace LocalServices.Gazetteer;

/// <summary>A place of the gazetteer near a point: its name, region and country, and how far it is.</summary>
public sealed record NearbyPlace(string Name, string Region, string CountryCode, string CountryName, double Latitude, double Longitude, double DistanceKm);
