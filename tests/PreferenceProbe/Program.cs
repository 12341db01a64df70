using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;

// Rewrites every key of a preference file with a new generation number and flushes, over and over,
// until it is killed. Tests kill it mid-flush and check the file on disk is one whole generation.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: PreferenceProbe FILE KEYS");
    return 2;
}
var store = new FilePreferenceStore(args[0], new MemoryPlatformLog());
var keys = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
for (var generation = 1; ; generation++)
{
    for (var k = 0; k < keys; k++)
    {
        store.SetString($"key{k}", $"generation {generation} of key {k} " + new string('x', 64));
    }
    store.SetInt("generation", generation);
    store.Flush();
    if (generation == 1)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}
