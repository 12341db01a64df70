using System.Collections;
using System.Runtime;
using Runtime.Routines;
using Runtime.Scene;
using Weather.Engine;

namespace Weather.App.Startup;

/// <summary>
/// Start-up leaves garbage behind that no later collection would give back for a long time: the parse of
/// the built-in gazetteer, the first answers, the screens' templates. Once the first load has an outcome
/// (the weather or a failure) and its screen has settled, one compacting collection frees it and hands the
/// emptied heap back to the system (about 20 MiB of resident memory). It runs once per process.
/// </summary>
public sealed class StartupGarbageScript : Component
{
    /// <summary>Frame-clock seconds after the outcome: past the opening animation of its screen.</summary>
    public const float SettleSeconds = 1f;

    private Action release = ReleaseNow;
    private bool requested;

    /// <summary>How often the release was asked for (at most once), for tests.</summary>
    public int Releases { get; private set; }

    /// <param name="release">What frees the memory; tests count calls instead of collecting.</param>
    public static StartupGarbageScript Attach(World scene, WeatherManagerScript weatherManager, Action? release = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(weatherManager);
        var script = scene.CreateObject("StartupGarbage").AddComponent<StartupGarbageScript>();
        script.release = release ?? ReleaseNow;
        weatherManager.weatherLoadedEvent.AddListener(_ => script.OnOutcome());
        weatherManager.weatherFailedEvent.AddListener(script.OnOutcome);
        weatherManager.noInternetEvent.AddListener(script.OnOutcome);
        weatherManager.locationFailedEvent.AddListener(script.OnOutcome);
        weatherManager.locationDisabledEvent.AddListener(script.OnOutcome);
        weatherManager.locationPermissionRequiredEvent.AddListener(script.OnOutcome);
        return script;
    }

    private void OnOutcome()
    {
        if (requested || !IsActiveAndEnabled)
        {
            return;
        }
        requested = true;
        StartRoutine(ReleaseAfterSettling());
    }

    private IEnumerator ReleaseAfterSettling()
    {
        yield return new WaitForSeconds(SettleSeconds);
        Releases++;
        release();
        Enabled = false;
    }

    /// <summary>On a worker thread, so the frame thread pays only the few milliseconds every thread is paused.</summary>
    private static void ReleaseNow() => ThreadPool.UnsafeQueueUserWorkItem(
        static _ =>
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        },
        null);
}
