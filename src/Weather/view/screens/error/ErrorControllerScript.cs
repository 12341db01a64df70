using Runtime.Input;
using Runtime.Scene;
using Weather.App;

namespace Weather.View.Screens.Error;

/// <summary>
/// The error screen's buttons: retry the load, or search for a place instead. Enter and F5 retry too, so
/// the screen never leaves a keyboard user without a way forward.
/// </summary>
public sealed class ErrorControllerScript : Component
{
    /// <summary>Raised after the screen has closed; the weather manager loads again on it.</summary>
    public EventList weatherRetryEvent { get; } = new();

    public ScreensManagerScript? screensManagerScript { get; private set; }

    public void init(ScreensManagerScript screensManagerScript)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        this.screensManagerScript = screensManagerScript;
    }

    public void handleRetry()
    {
        if (screensManagerScript == null)
        {
            Helper.Log("Error screen is not initialised");
            return;
        }
        screensManagerScript.closeScreen();
        weatherRetryEvent.Invoke();
    }

    public void handleOnLocations()
    {
        if (screensManagerScript == null)
        {
            Helper.Log("Error screen is not initialised");
            return;
        }
        screensManagerScript.openLocationsUi();
    }

    protected override void Update()
    {
        // Only the current screen answers keys: a closing error screen stays active for a moment.
        if (screensManagerScript?.screenOpener?.getCurrentlyOpenScreen() != SceneObject)
        {
            return;
        }
        if (Scene.Keyboard.GetKeyDown(Key.Enter) || Scene.Keyboard.GetKeyDown(Key.F5))
        {
            handleRetry();
        }
    }
}
