using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Scenes;
using Weather.View.Screens;
using Weather.View.Screens.Error;

namespace Weather.Tests.Screens;

/// <summary>What the tests read off the screen manager of a built scene.</summary>
internal static class ScreensProbe
{
    public static string? Current(this WeatherScene scene) => scene.ScreensManager.screenOpener?.currentlyOpen?.Name;

    public static string? Previous(this WeatherScene scene) => scene.ScreensManager.screenOpener?.previouslyOpen?.Name;

    public static bool Shown(SceneObject? screen) => screen != null && screen.ActiveSelf;

    public static string? ErrorText(this WeatherScene scene) =>
        scene.ScreensManager.errorUi?.GetComponent<ErrorPresentationScript>()?.errorText?.Text;

    /// <summary>Presses a button of a screen by its object name.</summary>
    public static void Click(SceneObject screen, string buttonName)
    {
        var button = screen.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == buttonName);
        button.Click();
    }

    /// <summary>A stand-in for the locations screen until it exists: an animated, empty full screen.</summary>
    public static SceneTemplate LocationsDouble() => new("Locations Double", parent =>
        ScreenParts.Screen(parent, "Locations Screen", ScreenAnimations.FullScreen, Color32.White, Color32.Black).Root);
}
