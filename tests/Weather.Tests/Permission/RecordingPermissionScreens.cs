using Weather.View.Screens.Permission;

namespace Weather.Tests.Permission;

/// <summary>Stands in for the screen manager: keeps the calls the permission screen makes, in order.</summary>
internal sealed class RecordingPermissionScreens : PermissionScreenNavigator
{
    public List<string> Calls { get; } = [];

    public void openLocationsUi() => Calls.Add(nameof(openLocationsUi));

    public void closeScreen() => Calls.Add(nameof(closeScreen));
}
