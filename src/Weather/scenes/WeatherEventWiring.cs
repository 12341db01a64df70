using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>
/// The scene's connections around the weather screen that no other part makes: the start screen gives way
/// when the weather screen first opens, since the weather screen lets the backdrop show through.
/// </summary>
public static class WeatherEventWiring
{
    public static void Connect(ScreensManagerScript screens, StartScreenScript? startScreen)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (startScreen != null)
        {
            screens.weatherUIOpenEvent.AddListener(_ => startScreen.SceneObject.SetActive(false));
        }
    }
}
