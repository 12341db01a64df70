using System.Collections;
using Runtime.Platform;
using Runtime.Routines;
using Runtime.Scene;
using Weather.Engine;

namespace Weather.App.Startup;

/// <summary>
/// Marks the stages the scene sees: the first location fix, the weather loaded, and the end of the frame
/// that drew it (the weather screen opens in the same frame). Switches itself off once the weather was shown.
/// </summary>
public sealed class StartupTraceScript : Component
{
    private StartupTimeline? timeline;
    private bool locationFixed;

    public static StartupTraceScript Attach(World scene, WeatherManagerScript weatherManager, StartupTimeline timeline)
    {
        var script = scene.CreateObject("StartupTrace").AddComponent<StartupTraceScript>();
        script.timeline = timeline;
        weatherManager.weatherLoadedEvent.AddListener(script.OnWeatherLoaded);
        return script;
    }

    protected override void Update()
    {
        if (!locationFixed && timeline != null && Platform.Location.Status == LocationServiceStatus.Running)
        {
            locationFixed = true;
            timeline.Mark(StartupTimeline.LocationFix);
        }
    }

    private void OnWeatherLoaded(WeatherEventData _)
    {
        if (timeline == null || timeline.Has(StartupTimeline.WeatherLoaded))
        {
            return;
        }
        timeline.Mark(StartupTimeline.WeatherLoaded);
        StartRoutine(MarkShownAfterDrawing());
    }

    private IEnumerator MarkShownAfterDrawing()
    {
        yield return WaitForEndOfFrame.Instance;
        timeline!.Mark(StartupTimeline.WeatherShown);
        Enabled = false;
    }
}
