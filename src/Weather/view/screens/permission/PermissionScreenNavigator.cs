namespace Weather.View.Screens.Permission;

/// <summary>What the permission screen asks of the screen manager.</summary>
public interface PermissionScreenNavigator
{
    /// <summary>Opens the locations screen, which takes the permission screen's place.</summary>
    void openLocationsUi();

    /// <summary>Closes the current full screen.</summary>
    void closeScreen();
}
