using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Engine;
using Weather.View.Screens.Permission;

namespace Weather.Scenes;

/// <summary>The permission screen: the location glyph, why the permission is needed, grant as the main action and place search as the way on without it.</summary>
public static class PermissionScreenTemplate
{
    /// <param name="weatherManager">Loads again once the permission is granted.</param>
    public static SceneTemplate Create(WeatherManagerScript weatherManager) => new("Permission Screen", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Permission Screen", ScreenAnimations.FullScreen, ScreenParts.ScreenTop, ScreenParts.ScreenBottom);
        var presentation = root.AddComponent<PermissionPresentationScript>();
        var controller = root.AddComponent<PermissionControllerScript>();
        controller.locationPermissionGrantedEvent.AddListener(weatherManager.handleLocationPermissionGrantedEvent);

        ScreenParts.Glyph(safe, "Glyph", ScreenGlyphs.Location, 112, 180, Color32.White.WithAlpha(230));
        presentation.permissionText = ScreenParts.Message(safe, "Message", 36, 136, 18, 400, Color32.White);

        var (grant, grantText) = ScreenParts.PrimaryButton(safe, "Grant Button", -72, Color32.White, ScreenParts.ButtonText);
        grant.Clicked += controller.handleGrantPermission;
        presentation.grantPermissionButtonText = grantText;
        var (search, searchText) = ScreenParts.TextButton(safe, "Search Button", -128, Color32.White);
        search.Clicked += controller.handleOnLocations;
        presentation.searchLocationButtonText = searchText;
        return root;
    });
}
