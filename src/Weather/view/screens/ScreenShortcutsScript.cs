using Runtime.Input;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Screens;

/// <summary>
/// Desktop shortcuts of a screen: Ctrl+F (or "/") to search places, Ctrl+, for the settings. They act only
/// while the screen is the one open (not while it closes) and no text field takes the keys.
/// </summary>
public sealed class ScreenShortcutsScript : Component
{
    public EventList findEvent { get; } = new();

    public EventList settingsEvent { get; } = new();

    protected override void Update()
    {
        var keyboard = Scene.Keyboard;
        if (!keyboard.GetKeyDown(Key.Find) && !keyboard.GetKeyDown(Key.Settings))
        {
            return;
        }
        if (SceneObject.GetComponent<Animator>()?.GetBool(ScreenOpener.OPEN_PARAMETER) != true || EventSystem.For(Scene).WantsTextInput)
        {
            return;
        }
        if (keyboard.GetKeyDown(Key.Find))
        {
            findEvent.Invoke();
        }
        else
        {
            settingsEvent.Invoke();
        }
    }
}
