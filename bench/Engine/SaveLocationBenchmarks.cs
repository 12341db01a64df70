using System.Globalization;
using BenchmarkDotNet.Attributes;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationsStore;
using Weather.Model;

namespace Benchmarks.Engine;

/// <summary>Saving one place into a list of 20 on the desktop store: read, clear selections, replace, rewrite. No flush.</summary>
[MemoryDiagnoser]
public class SaveLocationBenchmarks
{
    private DirectoryInfo? directory;
    private LocationsStoreManager store = null!;
    private Location[] places = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("weather-bench-");
        var file = new FilePreferenceStore(Path.Combine(directory.FullName, "preferences.json"), new MemoryPlatformLog());
        BenchPlatform.MakeCurrent(file);
        store = new LocationsStoreManager(file);
        places = Enumerable.Range(0, 20).Select(i => new Location
        {
            Name = "Place " + i.ToString(CultureInfo.InvariantCulture),
            Country = "Country",
            Latitude = (40 + i * 0.25).ToString(CultureInfo.InvariantCulture),
            Longitude = (8 + i * 0.5).ToString(CultureInfo.InvariantCulture),
        }).ToArray();
        places[0].Gps = true;
        store.saveLocations(places.ToList());
        file.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => directory?.Delete(recursive: true);

    [Benchmark]
    public void saveLocation_in_a_list_of_20()
    {
        // A different place each time, so every save really changes the selection keys.
        var place = places[1 + next++ % 19];
        place.Selected = true;
        store.saveLocation(place);
    }
}
