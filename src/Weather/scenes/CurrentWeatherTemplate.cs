/*
 * Builds the weather screen as a tree of scene objects under the given parent and returns its
 * root. The presentation and the controller are added to the root first, because the later steps
 * store the labels, glyphs and alerts button in the one and attach the alerts press to the other.
 * The labels start with empty text. The blocks are placed by fixed distances from the top of the
 * safe area, so a change to one height has to be carried into those below it.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.CurrentWeather;

namespace Weather.Scenes;

/// <summary>
/// A plain weather screen: the header with the place (and the location glyph for the device position)
/// and the alerts button, then the current temperature in large type and the conditions.
/// </summary>
public static class CurrentWeatherTemplate
{
    public static SceneTemplate Create() => new("Weather Screen", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Weather Screen", ScreenAnimations.FullScreen, new Color32(0x4A, 0x90, 0xD9), new Color32(0x1C, 0x3F, 0x7A));
        var presentation = root.AddComponent<CurrentWeatherPresentationScript>();
        var controller = root.AddComponent<CurrentWeatherControllerScript>();

        var header = UiFactory.CreateRect(safe.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 56), new Vector2(0.5f, 1));
        var place = UiFactory.CreateStretched(header.SceneObject, "Location");
        // The left inset is 20 more than the right one, so the centred name sits 10 to the right
        // of the header's middle. That makes up for the 16 wide glyph in front of it.
        place.OffsetMin = new Vector2(76, 0);
        // The glyph is placed before the name when the name is set.
        place.OffsetMax = new Vector2(-56, 0);
        presentation.locationText = UiFactory.AddLabel(place, "", 20, Color32.White, TextAlignment.MiddleCenter);
        presentation.locationText.FontWeight = 500;
        presentation.locationText.Overflow = TextOverflow.Overflow;
        presentation.locationText.ClipToRect = true;
        // The pivot is on the right edge, so the glyph's position says where it ends, whatever its
        // width.
        var gps = UiFactory.CreateRect(header.SceneObject, "Gps", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, 16), new Vector2(1, 0.5f));
        presentation.gpsLocationImage = UiFactory.AddImage(gps, Color32.White, ScreenGlyphs.Location);
        presentation.gpsLocationImage.RaycastTarget = false;

        var alerts = UiFactory.CreateRect(header.SceneObject, "Alerts Button", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(48, 48), new Vector2(1, 0.5f));
        // The clear image draws nothing but gives the whole 48 by 48 button a surface to press;
        // the 24 by 24 glyph inside lets touches through to it.
        UiFactory.AddImage(alerts, Color32.Clear);
        var alertsGlyph = UiFactory.CreateStretched(alerts.SceneObject, "Glyph", 12);
        presentation.alertsImage = UiFactory.AddImage(alertsGlyph, Color32.White, ScreenGlyphs.WarningTriangle);
        presentation.alertsImage.RaycastTarget = false;
        alerts.SceneObject.AddComponent<Button>().Clicked += controller.handleAlerts;
        presentation.alertsButton = alerts.SceneObject;

        var temperature = UiFactory.CreateRect(safe.SceneObject, "Temperature", new Vector2(0, 1), new Vector2(1, 1), new Vector2(16, -56 - 40), new Vector2(-32, 120), new Vector2(0, 1));
        presentation.temperatureText = UiFactory.AddLabel(temperature, "", 96, Color32.White, TextAlignment.UpperLeft);
        presentation.temperatureText.FontWeight = 300;
        presentation.temperatureText.TabularFigures = true;
        presentation.temperatureText.Overflow = TextOverflow.Overflow;
        presentation.temperatureText.RaycastTarget = false;
        // The top is the header's 56, the gap of 40, and 128 for the 120 high temperature with 8
        // below it: 224 in all.
        var conditions = UiFactory.CreateRect(safe.SceneObject, "Conditions", new Vector2(0, 1), new Vector2(1, 1), new Vector2(16, -56 - 40 - 128), new Vector2(-32, 56), new Vector2(0, 1));
        presentation.currentConditionsText = UiFactory.AddLabel(conditions, "", 20, Color32.White, TextAlignment.UpperLeft);
        presentation.currentConditionsText.Overflow = TextOverflow.Wrap;
        presentation.currentConditionsText.RaycastTarget = false;
        return root;
    });
}
