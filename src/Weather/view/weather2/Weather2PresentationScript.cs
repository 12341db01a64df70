/*
 * Shows a forecast on one scrolling page whose daily list can change its length. The full refresh
 * stores its arguments, writes the labels, creates missing panels from their templates, fills them
 * and then places the blocks below the list. A shorter overload takes only settings and repeats
 * the stored refresh, which is how the day toggle redraws without a new forecast. The resetScroll
 * flag separates the two uses: new data returns to the start, a toggle leaves the user where they
 * were.
 */
using System.Globalization;
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.Controls;
using Weather.View.Days;
using Weather.View.Formatter;
using Weather.View.HoursPanel;
using Weather.View.Precipitation;
using Weather.View.Screens;
using Weather.View.SunriseSunset;
using Weather.View.Wind;
using Weather.WeatherAnimation;

namespace Weather.View.Weather2;

/// <summary>
/// Variant 2's weather screen: one vertically scrolling page with the current conditions, the hourly graph
/// over every hour, the collapsible 5 or 10 day list and the detail panels below it.
/// </summary>
public sealed class Weather2PresentationScript : Component, GenericWeatherPresentation, CurrentWeatherAnimationPanelProvider
{
    /// <summary>
    /// Both colours are the same white and differ only in alpha: 255 is opaque, 150 is about 59 %.
    /// </summary>
    public static readonly Color32 COLLAPSE_SELECTED_COLOR = new(255, 255, 255, 255);
    public static readonly Color32 COLLAPSE_UNSELECTED_COLOR = new(255, 255, 255, 150);

    public Label? locationText { get; set; }
    public Image? gpsLocationImage { get; set; }
    public Label? localTimeText { get; set; }
    public SceneObject? alertsButton { get; set; }
    public Image? alertsImage { get; set; }
    public Label? temperatureText { get; set; }
    public Label? currentConditionsText { get; set; }
    public Label? feelsLikeText { get; set; }
    public Label? chanceOfRainText { get; set; }
    public RectTransform? hoursPlaceholder { get; set; }
    public Label? precipitationTitleText { get; set; }
    public Label? precipitationVolumeText { get; set; }
    public RectTransform? precipitationPlaceholder { get; set; }
    public Label? windTitleText { get; set; }
    public Label? windSpeedText { get; set; }
    public Label? windSpeedUnitText { get; set; }
    public Image? windDirectionImage { get; set; }
    public RectTransform? windPlaceholder { get; set; }
    public DaysPresentationScript? daysPresentation { get; set; }
    public Label? currentDetailsTitleText { get; set; }
    public Label? currentDetailsLabelsText { get; set; }
    public Label? currentDetailsValuesText { get; set; }
    public Label? sunriseSunsetTitleText { get; set; }
    public SunriseSunsetPresentationScript? sunriseSunsetScript { get; set; }
    public Label? weatherProviderAttributionText { get; set; }
    public VerticalPanelsControlScript? weatherVerticalPagesScrollControl { get; set; }
    public RectTransform? contentPanel { get; set; }
    public RectTransform? weatherAnimationPanel { get; set; }

    /// <summary>The lower page, which holds the daily list.</summary>
    public RectTransform? weatherPanel2 { get; set; }

    /// <summary>The block below the daily list.</summary>
    public RectTransform? bottomMovingPanel { get; set; }

    public Label? collapseButton5DaysText { get; set; }
    public Label? collapseButton10DaysText { get; set; }

    public SceneTemplate? hoursPanelTemplate { get; set; }
    public SceneTemplate? precipitationPanelTemplate { get; set; }
    public SceneTemplate? windPanelTemplate { get; set; }

    public HoursPresentationScript? hoursPresentationScript { get; private set; }
    public PrecipitationPresentationScript? precipitationPresentationScript { get; private set; }
    public WindPresentationScript? windPresentationScript { get; private set; }

    // The last full refresh, repeated when the daily list is collapsed or expanded.
    public WeatherRequest? weatherRequest { get; private set; }
    public WeatherResponse? weatherResponse { get; private set; }
    public Component? weatherIconFactoryScript { get; private set; }
    public Component? precipitationIconFactoryScript { get; private set; }
    public LanguageManager? languageManager { get; private set; }

    /// <summary>
    /// A refresh that brings a forecast goes back to the start of the page; only the overload with
    /// settings lets the caller keep the scroll position.
    /// </summary>
    public void refreshPresentation(WeatherRequest weatherRequest, WeatherResponse weatherResponse, Settings settings, Component? weatherIconFactoryScript, Component? precipitationIconFactoryScript, LanguageManager languageManager) =>
        refreshPresentation(weatherRequest, weatherResponse, settings, weatherIconFactoryScript, precipitationIconFactoryScript, languageManager, resetScroll: true);

    /// <summary>The last full refresh again with other settings (nothing before the first one).</summary>
    public void refreshPresentation(Settings settings, bool resetScroll)
    {
        // The full refresh sets these three together and never to null, so a null means that none
        // has run yet. The icon factories are not tested, because the full refresh accepts null
        // for them.
        if (weatherRequest == null || weatherResponse == null || languageManager == null)
        {
            return;
        }
        refreshPresentation(weatherRequest, weatherResponse, settings, weatherIconFactoryScript, precipitationIconFactoryScript, languageManager, resetScroll);
    }

    /// <summary>
    /// Does the work for both other overloads. When it repeats a refresh, the arguments are this
    /// object's own stored values, so storing them again changes nothing.
    /// </summary>
    public void refreshPresentation(WeatherRequest weatherRequest, WeatherResponse weatherResponse, Settings settings, Component? weatherIconFactoryScript, Component? precipitationIconFactoryScript, LanguageManager languageManager, bool resetScroll)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherResponse);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(languageManager);
        // Stored only after the checks, so a call that throws on a null argument leaves the
        // previous refresh ready to be repeated. The settings are not stored, since a repeat
        // brings its own.
        this.weatherRequest = weatherRequest;
        this.weatherResponse = weatherResponse;
        this.weatherIconFactoryScript = weatherIconFactoryScript;
        this.precipitationIconFactoryScript = precipitationIconFactoryScript;
        this.languageManager = languageManager;
        var texts = languageManager.getLanguageTexts();
        // A missing factory, or one of another type, becomes null: the panels that need its icons
        // are then skipped and the rest of the page is still refreshed.
        var weatherIcons = weatherIconFactoryScript as WeatherIconFactoryScript;
        var precipitationIcons = precipitationIconFactoryScript as PrecipitationIconFactoryScript;
        var current = weatherResponse.CurrentConditions;
        var today = WeatherScreenHelper.getToday(weatherResponse);

        if (contentPanel != null && contentPanel.OffsetMin != Vector2.Zero)
        {
            contentPanel.OffsetMin = Vector2.Zero;
        }
        WeatherScreenHelper.refreshHeader(locationText, gpsLocationImage, alertsButton, alertsImage, weatherRequest, weatherResponse, languageManager);
        // Without current conditions the default time value is formatted, so the label does not
        // keep an older hour.
        WeatherScreenHelper.setText(localTimeText, DateTimeFormatter.formatLocalHour(current?.LocalTime ?? default, settings));

        WeatherScreenHelper.setText(currentConditionsText, FormatHelper.formatUpperCaseFirstLetter(current?.Weather));
        WeatherScreenHelper.setText(temperatureText, TemperatureFormatter.formatTemperature(current, settings));
        // The order is feels-like, then the night temperature after the down arrow, then the day
        // temperature after the up arrow. The first comes from the current conditions, the other
        // two from today's forecast.
        WeatherScreenHelper.setText(feelsLikeText, string.Format(CultureInfo.InvariantCulture, "{0} ↓{1} ↑{2}",
            TemperatureFormatter.formatFeelsLikeTemperature(current, settings),
            TemperatureFormatter.formatNightTemperature(today, settings),
            TemperatureFormatter.formatDayTemperature(today, settings)));

        // The formatter decides whether the chance is worth showing: an empty or null result
        // clears the label and also switches its object off, and any other text gets the umbrella
        // sign in front.
        var pop = PopFormatter.formatPopOver30(current?.PrecipitationProbability);
        var showPop = !string.IsNullOrEmpty(pop);
        WeatherScreenHelper.setText(chanceOfRainText, showPop ? "☂ " + pop : "");
        WeatherScreenHelper.setActive(chanceOfRainText?.SceneObject, showPop);

        // Hands in the panel from the last refresh so that it can be reused, and keeps the result
        // for the next one.
        hoursPresentationScript = WeatherScreenHelper.createPanel(hoursPresentationScript, hoursPanelTemplate, hoursPlaceholder);
        // The hourly, precipitation and wind panels all draw from this result, so they cover the
        // same hours.
        var graph = HoursHelper.getAllHoursGraphData(weatherResponse, settings);
        if (weatherIcons != null)
        {
            hoursPresentationScript?.refreshPresentation(graph, settings, weatherIcons);
            // Has to come before LayOutBelowDays, which reads the height of the list.
            daysPresentation?.refreshPresentation(weatherResponse, true, settings, weatherIcons, languageManager);
        }

        // The chance of rain has its own label above, so it is left out of the details.
        WeatherScreenHelper.refreshCurrentDetails(currentDetailsTitleText, currentDetailsLabelsText, currentDetailsValuesText, texts, current, settings, languageManager, withChanceOfRain: false);

        WeatherScreenHelper.setText(precipitationTitleText, texts.precipitation_key);
        WeatherScreenHelper.setText(precipitationVolumeText, WeatherScreenHelper.formatPrecipitationVolume(texts, today, settings));
        precipitationPresentationScript = WeatherScreenHelper.createPanel(precipitationPresentationScript, precipitationPanelTemplate, precipitationPlaceholder);
        if (precipitationIcons != null)
        {
            precipitationPresentationScript?.refreshPresentation(graph?.HourlyForecast, settings, precipitationIcons);
        }

        windPresentationScript = WeatherScreenHelper.createPanel(windPresentationScript, windPanelTemplate, windPlaceholder);
        windPresentationScript?.refreshPresentation(weatherResponse.HourlyForecast, graph?.HourlyForecast, settings);
        WeatherScreenHelper.refreshCurrentWind(windTitleText, windSpeedText, windSpeedUnitText, windDirectionImage, texts, current, settings);

        WeatherScreenHelper.setText(sunriseSunsetTitleText, texts.today_sunrise_sunset_title_key);
        // A toggle of the daily list comes through here too, so the sun then starts again from the
        // left end of its arc.
        sunriseSunsetScript?.refreshPresentation(current, weatherResponse.SunPhase, settings);
        WeatherScreenHelper.setText(weatherProviderAttributionText, FormatHelper.getWeatherSourceText(weatherResponse.WeatherDataSource));

        // Both buttons take their letter from the one translated text: "10 DAYS" gives "5d" and
        // "10d".
        var letter = getDayLetter(texts.ten_days_tab_key);
        WeatherScreenHelper.setText(collapseButton5DaysText, "5" + letter);
        WeatherScreenHelper.setText(collapseButton10DaysText, "10" + letter);
        WeatherScreenHelper.setColor(collapseButton5DaysText, settings.daysExpanded ? COLLAPSE_SELECTED_COLOR : COLLAPSE_UNSELECTED_COLOR);
        WeatherScreenHelper.setColor(collapseButton10DaysText, settings.daysExpanded ? COLLAPSE_UNSELECTED_COLOR : COLLAPSE_SELECTED_COLOR);

        LayOutBelowDays();

        // When the daily list is toggled this is false, so neither the page nor the panels jump
        // back to their start.
        if (resetScroll)
        {
            weatherVerticalPagesScrollControl?.resetPosition();
            hoursPresentationScript?.resetPosition();
            precipitationPresentationScript?.resetPosition();
            windPresentationScript?.resetPosition();
        }
    }

    public RectTransform? getCurrentAnimationPanel() => weatherAnimationPanel;

    /// <summary>
    /// The first letter of the daily tab's text once "10" is taken out, in lower case ("10 DAYS" gives "d");
    /// "d" when nothing is left.
    /// </summary>
    public static string getDayLetter(string? tenDaysText)
    {
        // A null text counts as empty and so ends in the fallback, as does a text of just "10".
        // Trimming matters because taking "10" out of "10 DAYS" leaves a leading space.
        var rest = (tenDaysText ?? "").Replace("10", "", StringComparison.Ordinal).Trim();
        if (rest.Length == 0)
        {
            return "d";
        }
        // A whole character, also outside the basic plane.
        var length = char.IsSurrogatePair(rest, 0) ? 2 : 1;
        // Taking one char of a surrogate pair would leave half a character. Lowering without a
        // culture keeps the result independent of the device's language.
        return rest[..length].ToLowerInvariant();
    }

    /// <summary>The blocks below the daily list move by its height; the lower page holds both.</summary>
    private void LayOutBelowDays()
    {
        // Needs both the list and the block below it; if one is missing, the layout stays as it
        // is.
        if (daysPresentation == null || bottomMovingPanel == null)
        {
            return;
        }
        var listHeight = daysPresentation.getParentPanelHeight();
        // The offset is negative because the block moves down as the list grows: a list 400 units
        // high puts it at -400. The horizontal position is kept.
        var position = bottomMovingPanel.AnchoredPosition with { Y = -listHeight };
        if (bottomMovingPanel.AnchoredPosition != position)
        {
            bottomMovingPanel.AnchoredPosition = position;
        }
        if (weatherPanel2 != null)
        {
            // The page must grow along with the list, or it would be too short for the moved
            // block. With a list of 400 and a block of 900 it becomes 1300 high.
            var size = weatherPanel2.SizeDelta with { Y = listHeight + bottomMovingPanel.SizeDelta.Y };
            if (weatherPanel2.SizeDelta != size)
            {
                weatherPanel2.SizeDelta = size;
            }
        }
    }
}
