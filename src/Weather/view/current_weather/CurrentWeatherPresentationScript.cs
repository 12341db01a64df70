using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;
using Weather.View.Screens;
using Weather.View.Screens.Alerts;

namespace Weather.View.CurrentWeather;

/// <summary>
/// The plain weather screen: the place and the current temperature in large type, the conditions under
/// it, and the alerts button tinted with the first alert's level when the forecast has alerts.
/// </summary>
public sealed class CurrentWeatherPresentationScript : Component, GenericWeatherPresentation
{
    public Label? locationText { get; set; }

    public Image? gpsLocationImage { get; set; }

    public Label? temperatureText { get; set; }

    public Label? currentConditionsText { get; set; }

    public SceneObject? alertsButton { get; set; }

    public Image? alertsImage { get; set; }

    public void refreshPresentation(WeatherRequest weatherRequest, WeatherResponse weatherResponse, Settings settings, Component? weatherIconFactoryScript, Component? precipitationIconFactoryScript, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherResponse);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(languageManager);
        if (locationText != null)
        {
            locationText.Text = LocationFormatter.formatLocation(weatherResponse.DisplayLocation, weatherRequest.Location, languageManager);
        }
        PlaceGpsGlyph(weatherRequest.Location?.Gps == true);
        if (temperatureText != null)
        {
            temperatureText.Text = TemperatureFormatter.formatTemperature(weatherResponse.CurrentConditions, settings);
        }
        if (currentConditionsText != null)
        {
            currentConditionsText.Text = weatherResponse.CurrentConditions?.Weather ?? "";
        }
        var alerts = weatherResponse.Alerts;
        alertsButton?.SetActive(alerts is { Count: > 0 });
        if (alertsImage != null && alerts is { Count: > 0 })
        {
            alertsImage.Color = AlertItemHeaderScript.levelColor(alerts[0].Code) ?? Runtime.Rendering.Color32.White;
        }
    }

    /// <summary>The location glyph sits just before the centred name (in reading order), which may be shorter than its box.</summary>
    private void PlaceGpsGlyph(bool gps)
    {
        if (gpsLocationImage == null)
        {
            return;
        }
        gpsLocationImage.SceneObject.SetActive(gps);
        if (!gps || locationText == null)
        {
            return;
        }
        var box = locationText.RectTransform;
        var width = Math.Min(locationText.PreferredWidth, box.Width);
        var centre = box.Rect.Center.X + box.LocalPosition.X;
        // Pivot on its right: the glyph goes left of the name; on its left (a right-to-left layout): right of it.
        var glyph = gpsLocationImage.RectTransform;
        var side = glyph.Pivot.X > 0.5f ? -1f : 1f;
        glyph.AnchoredPosition = new System.Numerics.Vector2(centre + side * (width / 2 + 6), 0);
    }
}
