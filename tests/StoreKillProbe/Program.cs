using System.Globalization;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Weather.Engine.LocationsStore;
using Weather.Model;

namespace StoreKillProbe;

/// <summary>
/// Runs the real frame loop on a file preference store and changes the stored place list every frame, the
/// way the application does, until it is killed. Prints "ready" once the first frame has been written.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: StoreKillProbe <preferences file>");
            return 2;
        }
        var log = new MemoryPlatformLog();
        var preferences = new FilePreferenceStore(args[0], log);
        var services = new HostServices { Log = log, Preferences = preferences }.Build(DeviceProfile.Phone);
        var host = new HeadlessHost(services);
        host.Scene.CreateObject("Saver").AddComponent<Saver>();
        host.StepFrame();
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            host.StepFrame();
        }
    }

    private sealed class Saver : Component
    {
        private static readonly string[] Names = ["Paris", "Berlin", "Rome", "Oslo", "Lima", "Kyiv", "Quito"];
        private readonly LocationsStoreManager store = new();
        private long frame;

        protected override void Update()
        {
            frame++;
            // Coordinates change every frame and stay valid degrees, as real ones are.
            var text = (frame % 90).ToString(CultureInfo.InvariantCulture);
            // Several saves per frame: only whole frames ever reach the disk.
            for (var i = 0; i < 3; i++)
            {
                var name = Names[(frame * 3 + i) % Names.Length];
                store.saveLocation(new Location { Name = name, Country = "C", Latitude = text, Longitude = text, Selected = true });
            }
            if (frame % 4 == 0)
            {
                store.saveLocation(new Location { Gps = true, Name = "Your location", Latitude = text, Longitude = text, Selected = frame % 8 == 0 });
            }
            if (frame % 5 == 0)
            {
                store.deleteLocation(new Location { Name = Names[frame % Names.Length], Country = "C" });
            }
        }
    }
}
