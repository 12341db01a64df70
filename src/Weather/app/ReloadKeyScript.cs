using Runtime.Input;
using Runtime.Scene;
using Weather.Engine;
using Weather.View.Screens;

namespace Weather.App;

/// <summary>
/// F5 reloads the weather shown, as a retry, like pulling to refresh on a phone. On the error screen the
/// screen's own retry takes the key, so it is left to it there.
/// </summary>
public sealed class ReloadKeyScript : Component
{
    public WeatherManagerScript? weatherManagerScript { get; set; }

    public ScreensManagerScript? screensManagerScript { get; set; }

    protected override void Update()
    {
        if (!Scene.Keyboard.GetKeyDown(Key.F5) || weatherManagerScript == null || screensManagerScript == null)
        {
            return;
        }
        if (screensManagerScript.errorUi is { ActiveInHierarchy: true } || screensManagerScript.weatherUi is not { ActiveInHierarchy: true })
        {
            return;
        }
        Helper.Log("Reload requested");
        weatherManagerScript.handleRetryWeatherLoadEvent();
    }
}
