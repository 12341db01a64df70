/*
 * Builds the error screen and connects it to the weather loading. A press on retry goes to the
 * controller, whose retry event is wired here to the weather manager, so the controller needs no
 * reference to the manager. The presentation receives the image, the message, both button texts
 * and a table that gives the picture for a reason.
 */
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Engine;
using Weather.View.Screens;
using Weather.View.Screens.Error;

namespace Weather.Scenes;

/// <summary>The error screen: a large glyph for the reason, the message, retry as the main action and place search beside it.</summary>
public static class ErrorScreenTemplate
{
    /// <param name="weatherManager">Loads again when retry is pressed.</param>
    public static SceneTemplate Create(WeatherManagerScript weatherManager) => new("Error Screen", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Error Screen", ScreenAnimations.FullScreen, ScreenParts.ScreenTop, ScreenParts.ScreenBottom);
        var presentation = root.AddComponent<ErrorPresentationScript>();
        var controller = root.AddComponent<ErrorControllerScript>();
        controller.weatherRetryEvent.AddListener(weatherManager.handleRetryWeatherLoadEvent);

        presentation.errorImage = ScreenParts.Glyph(safe, "Glyph", ScreenGlyphs.CloudAlert, 112, 150, Color32.White.WithAlpha(230));
        // Both location reasons share one picture. A new reason needs its own entry here to have a
        // picture in this table. The glyph made above starts with the picture for a failed weather
        // load.
        presentation.errorPictures = new Dictionary<ErrorReason, Picture>
        {
            [ErrorReason.WeatherFailed] = ScreenGlyphs.CloudAlert,
            [ErrorReason.NoInternet] = ScreenGlyphs.NoNetwork,
            [ErrorReason.LocationServicesDisabled] = ScreenGlyphs.LocationOff,
            [ErrorReason.LocationServicesFailed] = ScreenGlyphs.LocationOff,
        };
        presentation.errorText = ScreenParts.Message(safe, "Message", 36, 88, 20, 500, Color32.White);

        var (retry, retryText) = ScreenParts.PrimaryButton(safe, "Retry Button", -64, Color32.White, ScreenParts.ButtonText);
        retry.Clicked += controller.handleRetry;
        presentation.retryButtonText = retryText;
        // Its offset is 56 beyond that of the retry button, so the two keep their distance only if
        // both offsets move together.
        var (search, searchText) = ScreenParts.TextButton(safe, "Search Button", -120, Color32.White);
        search.Clicked += controller.handleOnLocations;
        presentation.searchLocationButtonText = searchText;
        return root;
    });
}
