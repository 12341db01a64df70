using System.Globalization;
using Runtime.Platform;
using Weather.App;
using Weather.Model;

namespace Weather.Engine.LocationsStore;

/// <summary>
/// The user's list of places in the preference store, six text keys per entry at dense positions, ended by
/// an empty name. Nothing is cached: every read builds fresh records and every write goes straight through,
/// so any number of instances agree.
/// </summary>
public sealed class LocationsStoreManager
{
    /// <summary>The last position ever read; anything after it is ignored.</summary>
    public const int MAX_POSITION = 10000;

    private const string NameKey = "name";
    private const string CountryKey = "country";
    private const string LatitudeKey = "latitude";
    private const string LongitudeKey = "longitude";
    private const string SelectedKey = "selected";
    private const string GpsKey = "gps";

    private readonly IPreferenceStore? preferences;
    private readonly HashSet<string> reportedBroken = new(StringComparer.Ordinal);

    /// <summary>A store on the preference store of the running platform.</summary>
    public LocationsStoreManager()
    {
    }

    public LocationsStoreManager(IPreferenceStore preferences)
    {
        this.preferences = preferences;
    }

    private IPreferenceStore Preferences =>
        preferences ?? PlatformServices.Current?.Preferences ?? throw new InvalidOperationException("No preference store is available.");

    public List<Location> getLocations()
    {
        var store = Preferences;
        var locations = new List<Location>();
        for (var position = 0; position <= MAX_POSITION; position++)
        {
            var location = Read(store, Key(position));
            if (location == null)
            {
                break;
            }
            if (!HasUsableCoordinates(location))
            {
                if (location.Gps)
                {
                    // The device position fills them in again.
                    location.Latitude = "";
                    location.Longitude = "";
                }
                else
                {
                    // Loading it could only ever fail; the next entry or the device position is used instead.
                    if (reportedBroken.Add(Key(position) + "|" + location.Name))
                    {
                        Helper.Log($"Stored place {position} has no valid coordinates; it is skipped");
                    }
                    continue;
                }
            }
            locations.Add(location);
        }
        return locations;
    }

    public Location? getSelectedLocation() => getLocations().Find(static l => l.Selected);

    public Location? getGpsLocation() => getLocations().Find(static l => l.Gps);

    /// <summary>Stores the record, replacing the stored GPS entry or the entry of the same place, and clears every other selection.</summary>
    public void saveLocation(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        var locations = getLocations();
        foreach (var stored in locations)
        {
            stored.Selected = false;
        }
        var index = location.Gps ? searchLocationByGps(locations) : searchLocationByName(locations, location.Name, location.Country);
        if (index >= 0)
        {
            locations[index] = location;
        }
        else
        {
            locations.Add(location);
        }
        saveLocations(locations);
    }

    /// <summary>Removes a saved place; the GPS entry can never be deleted.</summary>
    public void deleteLocation(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (location.Gps)
        {
            return;
        }
        var locations = getLocations();
        var index = searchLocationByName(locations, location.Name, location.Country);
        if (index < 0)
        {
            return;
        }
        locations.RemoveAt(index);
        saveLocations(locations);
    }

    public int searchLocationByGps(List<Location> locations)
    {
        ArgumentNullException.ThrowIfNull(locations);
        return locations.FindIndex(static l => l.Gps);
    }

    public int searchLocationByName(List<Location> locations, string? name, string? country)
    {
        ArgumentNullException.ThrowIfNull(locations);
        return locations.FindIndex(l => !l.Gps && string.Equals(l.Name, name, StringComparison.Ordinal) && string.Equals(l.Country, country, StringComparison.Ordinal));
    }

    /// <summary>Writes the list from position 0 and the end marker after it.</summary>
    public void saveLocations(List<Location> locations)
    {
        ArgumentNullException.ThrowIfNull(locations);
        var position = 0;
        foreach (var location in locations)
        {
            // An empty name is the end marker: writing one would cut off every entry after it.
            if (string.IsNullOrEmpty(location.Name))
            {
                Helper.Log("Location without a name not stored");
                continue;
            }
            saveLocation(location, Key(position));
            position++;
        }
        Preferences.SetString(NameKey + Key(position), "");
    }

    /// <summary>The entry at the given position text, or null when its name is missing or empty.</summary>
    public Location? getLocation(string key) => Read(Preferences, key);

    /// <summary>Writes the six keys of one entry at the given position text.</summary>
    public void saveLocation(Location location, string key)
    {
        ArgumentNullException.ThrowIfNull(location);
        var store = Preferences;
        store.SetString(NameKey + key, location.Name ?? "");
        store.SetString(CountryKey + key, location.Country ?? "");
        store.SetString(LatitudeKey + key, location.Latitude ?? "");
        store.SetString(LongitudeKey + key, location.Longitude ?? "");
        store.SetString(SelectedKey + key, location.Selected ? "True" : "False");
        store.SetString(GpsKey + key, location.Gps ? "True" : "False");
    }

    private static Location? Read(IPreferenceStore store, string key)
    {
        var name = store.GetString(NameKey + key, "");
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        return new Location
        {
            Name = name,
            Country = store.GetString(CountryKey + key, ""),
            Latitude = store.GetString(LatitudeKey + key, ""),
            Longitude = store.GetString(LongitudeKey + key, ""),
            Selected = StoredFlag.Read(store.GetString(SelectedKey + key, "")),
            Gps = StoredFlag.Read(store.GetString(GpsKey + key, "")),
        };
    }

    /// <summary>
    /// Coordinates are either both absent (the GPS entry before its first fix, a record of the name only) or
    /// both finite degrees in range; anything in between, such as a longitude lost to a damaged file, could
    /// only ever fail to load.
    /// </summary>
    private static bool HasUsableCoordinates(Location location)
    {
        if (string.IsNullOrEmpty(location.Latitude) && string.IsNullOrEmpty(location.Longitude))
        {
            return true;
        }
        return float.TryParse(location.Latitude, NumberStyles.Float, CultureInfo.InvariantCulture, out var latitude)
            && float.TryParse(location.Longitude, NumberStyles.Float, CultureInfo.InvariantCulture, out var longitude)
            && float.IsFinite(latitude) && float.IsFinite(longitude)
            && Math.Abs(latitude) <= 90 && Math.Abs(longitude) <= 180;
    }

    private static string Key(int position) => position.ToString(CultureInfo.InvariantCulture);
}
