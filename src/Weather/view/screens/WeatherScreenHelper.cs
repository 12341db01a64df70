using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;
using Weather.View.Wind;

namespace Weather.View.Screens;

/// <summary>
/// The steps the three weather screens share: the header, the temperature lines, the detail lines, the wind
/// arrow, and the panels made once from their templates. Texts and colours are written only when they change,
/// so a refresh with the same weather marks nothing for redrawing.
/// </summary>
public static class WeatherScreenHelper
{
    /// <summary>The gap between the centred place name and the location glyph before it.</summary>
    private const float GPS_GLYPH_GAP = 6f;

    public static DayForecast? getToday(WeatherResponse weatherResponse) =>
        weatherResponse.DailyForecast is { Count: > 0 } days ? days[0] : null;

    public static DayForecast? getTomorrow(WeatherResponse weatherResponse) =>
        weatherResponse.DailyForecast is { Count: > 1 } days ? days[1] : null;

    /// <summary>The daily tab's text, which names fourteen days where the table says ten.</summary>
    public static string getDaysTabText(LanguageTexts texts) => texts.ten_days_tab_key.Replace("10", "14", StringComparison.Ordinal);

    /// <summary>"Night 1°↓ Day 5°↑".</summary>
    public static string formatDayNightLine(LanguageTexts texts, DayForecast? day, Settings settings) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}↓ {2} {3}↑",
            texts.night_key, TemperatureFormatter.formatNightTemperature(day, settings),
            texts.day_key, TemperatureFormatter.formatDayTemperature(day, settings));

    /// <summary>"Feels like 1°" over the day and night line.</summary>
    public static string formatFeelsLikeLines(LanguageTexts texts, CurrentConditions? current, DayForecast? today, Settings settings) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}\n{2}",
            texts.feels_like_key, TemperatureFormatter.formatFeelsLikeTemperature(current, settings), formatDayNightLine(texts, today, settings));

    /// <summary>Humidity, pressure and UV of the current conditions, one per line, and the chance of rain from 30 %.</summary>
    public static (string Labels, string Values) formatCurrentDetails(LanguageTexts texts, CurrentConditions? current, Settings settings, LanguageManager languageManager, bool withChanceOfRain)
    {
        var labels = texts.humidity_key + "\n" + texts.settings_pressure_unit_key + "\n" + texts.uv_index_key + "\n";
        var values = FormatHelper.formatHumidity(current?.Humidity) + "\n"
            + PressureFormatter.formatPressure(current?.PressureMb, settings) + "\n"
            + FormatHelper.formatUvIndex(current?.Uv, languageManager) + "\n";
        if (withChanceOfRain && PopFormatter.formatPopOver30(current?.PrecipitationProbability) is { Length: > 0 } pop)
        {
            labels += texts.chance_of_rain_key;
            values += pop;
        }
        return (labels, values);
    }

    /// <summary>Tomorrow's humidity and, from 30 %, its chance of rain.</summary>
    public static (string Labels, string Values) formatTomorrowDetails(LanguageTexts texts, DayForecast? tomorrow)
    {
        var labels = texts.humidity_key + "\n";
        var values = FormatHelper.formatHumidity(tomorrow?.Humidity) + "\n";
        if (PopFormatter.formatPopOver30(tomorrow?.PrecipitationProbability) is { Length: > 0 } pop)
        {
            labels += texts.chance_of_rain_key;
            values += pop;
        }
        return (labels, values);
    }

    public static string formatPrecipitationVolume(LanguageTexts texts, DayForecast? day, Settings settings) =>
        texts.precipitation_daily_volume_key + " " + PrecipitationFormatter.formatTotalDailyPrecipitationVolume(day, settings);

    /// <summary>
    /// The place name, the location glyph for the device position, and the alerts button tinted with the
    /// first alert's level (hidden without alerts).
    /// </summary>
    public static void refreshHeader(Label? locationText, Image? gpsLocationImage, SceneObject? alertsButton, Image? alertsImage, WeatherRequest weatherRequest, WeatherResponse weatherResponse, LanguageManager languageManager)
    {
        setText(locationText, LocationFormatter.formatLocation(weatherResponse.DisplayLocation, weatherRequest.Location, languageManager));
        placeGpsGlyph(gpsLocationImage, locationText, weatherRequest.Location?.Gps == true);
        var alerts = weatherResponse.Alerts;
        var hasAlerts = alerts is { Count: > 0 };
        setActive(alertsButton, hasAlerts);
        if (hasAlerts)
        {
            setColor(alertsImage, AlertsFormatter.getAlertColor(alerts![0].Code));
        }
    }

    /// <summary>Back to no rotation, then clockwise by the degrees; unturned when they are missing.</summary>
    /// <summary>The wind card's header: its title, the speed in its colour, the unit with the direction, and the arrow.</summary>
    public static void refreshCurrentWind(Label? title, Label? speed, Label? unitAndDirection, Image? arrow, LanguageTexts texts, CurrentConditions? current, Settings settings)
    {
        setText(title, texts.wind_key);
        setText(speed, WindFormatter.formatWindSpeed(current?.WindKmh, settings));
        setColor(speed, WindHelper.getWindSpeedBarColor(current?.WindKmh));
        setText(unitAndDirection, WindFormatter.formatWindSpeedUnitAndDirection(current?.WindDirection, settings));
        turnWindArrow(arrow, current?.WindDegrees);
    }

    /// <summary>The current details card: its title and the two columns of labels and values.</summary>
    public static void refreshCurrentDetails(Label? title, Label? labels, Label? values, LanguageTexts texts, CurrentConditions? current, Settings settings, LanguageManager languageManager, bool withChanceOfRain)
    {
        setText(title, texts.today_current_details_title_key);
        var (labelLines, valueLines) = formatCurrentDetails(texts, current, settings, languageManager, withChanceOfRain);
        setText(labels, labelLines);
        setText(values, valueLines);
    }

    public static void turnWindArrow(Image? windDirectionImage, int? windDegrees)
    {
        if (windDirectionImage == null)
        {
            return;
        }
        var rotation = windDegrees is int degrees ? 360f - degrees : 0f;
        var transform = windDirectionImage.RectTransform;
        if (transform.LocalRotation != rotation)
        {
            transform.LocalRotation = rotation;
        }
    }

    /// <summary>The panel made from its template inside the placeholder on the first call; the same one afterwards.</summary>
    public static T? createPanel<T>(T? existing, SceneTemplate? template, RectTransform? placeholder) where T : class
    {
        if (existing != null)
        {
            return existing;
        }
        if (template == null || placeholder == null)
        {
            return null;
        }
        var panel = template.Instantiate(placeholder.SceneObject);
        return panel.GetComponentInChildren<T>(includeInactive: true);
    }

    public static void setText(Label? label, string? text)
    {
        text ??= "";
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }

    public static void setColor(Graphic? graphic, Color32 color)
    {
        if (graphic != null && graphic.Color != color)
        {
            graphic.Color = color;
        }
    }

    public static void setActive(SceneObject? target, bool active)
    {
        if (target != null && target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }

    /// <summary>The location glyph sits just before the centred name (in reading order), which may be shorter than its box.</summary>
    private static void placeGpsGlyph(Image? gpsLocationImage, Label? locationText, bool gps)
    {
        if (gpsLocationImage == null)
        {
            return;
        }
        setActive(gpsLocationImage.SceneObject, gps);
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
        var position = new Vector2(centre + side * (width / 2 + GPS_GLYPH_GAP), 0);
        if (glyph.AnchoredPosition != position)
        {
            glyph.AnchoredPosition = position;
        }
    }
}
