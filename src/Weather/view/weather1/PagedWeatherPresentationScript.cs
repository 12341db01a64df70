/*
 * Fills a weather screen of three pages, today, tomorrow and the daily list, from a single
 * forecast. refreshPresentation is the entry: it writes the labels, creates the hourly,
 * precipitation and wind panels from their templates when they are still missing, fills them, and
 * ends by resetting the scroll positions and selecting the first tab. The created panels are kept
 * in properties, so a later refresh reuses them. setSelectedTab keeps the tab bar and the pager on
 * the same page. Subclasses supply the mask panels and can adjust a new hourly panel through
 * onHoursPanelCreated.
 */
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
using Weather.View.Screens.Tabs;
using Weather.View.SunriseSunset;
using Weather.View.Wind;
using Weather.WeatherAnimation;

namespace Weather.View.Weather1;

/// <summary>
/// The weather screen of three pages under a tab bar (today, tomorrow, the daily list): fills every page
/// from one forecast and glides back to today. The two paged variants differ only in their masks and in
/// the tint of the hourly panels.
/// </summary>
public abstract class PagedWeatherPresentationScript : Component, GenericWeatherPresentation, CurrentWeatherAnimationPanelProvider, TomorrowWeatherAnimationPanelProvider, MaskPanelProvider
{
    /// <summary>Units per second of the glide to a tab.</summary>
    public const float TAB_GLIDE_SPEED = 2000f;

    // Header
    public Label? locationText { get; set; }
    public Image? gpsLocationImage { get; set; }
    public SceneObject? alertsButton { get; set; }
    public Image? alertsImage { get; set; }
    public TabsPresentationScript? tabsPresentation { get; set; }

    // Today page
    public Label? localTimeText { get; set; }
    public Label? temperatureText { get; set; }
    public Label? currentConditionsText { get; set; }
    public Label? feelsLikeText { get; set; }
    public Label? currentDetailsTitleText { get; set; }
    public Label? currentDetailsLabelsText { get; set; }
    public Label? currentDetailsValuesText { get; set; }
    /// <summary>
    /// Stays without an hourly panel until a refresh creates one here from hoursPanelTemplate.
    /// </summary>
    public RectTransform? todayHoursPlaceholder { get; set; }
    public Label? todayPrecipitationTitleText { get; set; }
    public Label? todayPrecipitationVolumeText { get; set; }
    public RectTransform? todayPrecipitationPlaceholder { get; set; }
    public Label? windTitleText { get; set; }
    public Label? windSpeedText { get; set; }
    public Label? windSpeedUnitText { get; set; }
    public Image? windDirectionImage { get; set; }
    public RectTransform? windPlaceholder { get; set; }
    public Label? sunriseSunsetTitleText { get; set; }
    public SunriseSunsetPresentationScript? sunriseSunsetScript { get; set; }

    // Tomorrow page
    public Label? tomorrowTimeText { get; set; }
    public Label? tomorrowWeatherConditionsText { get; set; }
    public Label? tomorrowDayNightText { get; set; }
    public Label? tomorrowDetailsTitleText { get; set; }
    public Label? tomorrowDetailsLabelsText { get; set; }
    public Label? tomorrowDetailsValuesText { get; set; }
    public RectTransform? tomorrowHoursPlaceholder { get; set; }
    public Label? tomorrowPrecipitationTitleText { get; set; }
    public Label? tomorrowPrecipitationVolumeText { get; set; }
    public RectTransform? tomorrowPrecipitationPlaceholder { get; set; }
    public Label? tomorrowWindTitleText { get; set; }
    public Label? tomorrowWindSpeedText { get; set; }
    public RectTransform? tomorrowWindPlaceholder { get; set; }

    // Daily page
    public DaysPresentationScript? daysPresentation { get; set; }

    public Label? weatherProviderAttributionText { get; set; }
    public RectTransform? todayAnimationPanel { get; set; }
    public RectTransform? tomorrowAnimationPanel { get; set; }

    // Controls
    public SnapPanelsControlScript? snapPanelsScrollControl { get; set; }
    public VerticalPanelsControlScript? todayScrollControl { get; set; }
    public VerticalPanelsControlScript? tomorrowScrollControl { get; set; }
    public ScrollPanelControlScript? daysScrollControl { get; set; }
    public RectTransform? contentPanel { get; set; }

    // Templates
    public SceneTemplate? hoursPanelTemplate { get; set; }
    public SceneTemplate? precipitationPanelTemplate { get; set; }
    public SceneTemplate? windPanelTemplate { get; set; }

    // Made on the first refresh
    public HoursPresentationScript? todayHoursPresentationScript { get; private set; }
    public HoursPresentationScript? tomorrowHoursPresentationScript { get; private set; }
    public PrecipitationPresentationScript? todayPrecipitationPresentationScript { get; private set; }
    public PrecipitationPresentationScript? tomorrowPrecipitationPresentationScript { get; private set; }
    public WindPresentationScript? todayWindPresentationScript { get; private set; }
    public WindPresentationScript? tomorrowWindPresentationScript { get; private set; }

    /// <summary>
    /// Redraws all three pages, whichever one is open. A null request, response, settings or
    /// language manager throws before anything is drawn. The two icon factories may be null, and so
    /// may the current conditions inside the response.
    /// </summary>
    public void refreshPresentation(WeatherRequest weatherRequest, WeatherResponse weatherResponse, Settings settings, Component? weatherIconFactoryScript, Component? precipitationIconFactoryScript, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherResponse);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(languageManager);
        var texts = languageManager.getLanguageTexts();
        // A factory that is null or of another type ends up null here instead of throwing. Without
        // weather icons the hourly graphs and the daily list are not refreshed, and without
        // precipitation icons the precipitation panels are not; the texts and the wind panels are
        // updated all the same.
        var weatherIcons = weatherIconFactoryScript as WeatherIconFactoryScript;
        var precipitationIcons = precipitationIconFactoryScript as PrecipitationIconFactoryScript;
        var current = weatherResponse.CurrentConditions;
        var today = WeatherScreenHelper.getToday(weatherResponse);
        var tomorrow = WeatherScreenHelper.getTomorrow(weatherResponse);

        // The pages reach the bottom of the screen.
        if (contentPanel != null && contentPanel.OffsetMin != Vector2.Zero)
        {
            // Written only when it differs, so a repeated refresh leaves the rectangle untouched.
            contentPanel.OffsetMin = Vector2.Zero;
        }
        WeatherScreenHelper.refreshHeader(locationText, gpsLocationImage, alertsButton, alertsImage, weatherRequest, weatherResponse, languageManager);
        tabsPresentation?.refreshPresentation(texts.today_tab_key, texts.tomorrow_tab_key, WeatherScreenHelper.getDaysTabText(texts));

        // Today
        WeatherScreenHelper.setText(localTimeText, DateTimeFormatter.formatCurrentLocalDateTime(today, current?.LocalTime ?? default, settings));
        WeatherScreenHelper.setText(temperatureText, TemperatureFormatter.formatTemperature(current, settings));
        WeatherScreenHelper.setText(feelsLikeText, WeatherScreenHelper.formatFeelsLikeLines(texts, current, today, settings));
        WeatherScreenHelper.setText(currentConditionsText, FormatHelper.formatUpperCaseFirstLetter(current?.Weather));

        // The result is stored back because it is either the panel kept from before or a new one.
        // If none could be made it is null, and the next refresh tries again.
        todayHoursPresentationScript = CreateHoursPanel(todayHoursPresentationScript, todayHoursPlaceholder);
        // The hourly, precipitation and wind panels of this page share this one result, which
        // keeps them on the same hours. When it is null, the precipitation and wind panels are
        // handed a null list of hours.
        var todayGraph = HoursHelper.getTodayHoursGraphData(weatherResponse, settings);
        if (weatherIcons != null)
        {
            todayHoursPresentationScript?.refreshPresentation(todayGraph, settings, weatherIcons);
        }

        WeatherScreenHelper.refreshCurrentDetails(currentDetailsTitleText, currentDetailsLabelsText, currentDetailsValuesText, texts, current, settings, languageManager, withChanceOfRain: true);

        WeatherScreenHelper.setText(todayPrecipitationTitleText, texts.precipitation_key);
        WeatherScreenHelper.setText(todayPrecipitationVolumeText, WeatherScreenHelper.formatPrecipitationVolume(texts, today, settings));
        todayPrecipitationPresentationScript = WeatherScreenHelper.createPanel(todayPrecipitationPresentationScript, precipitationPanelTemplate, todayPrecipitationPlaceholder);
        if (precipitationIcons != null)
        {
            todayPrecipitationPresentationScript?.refreshPresentation(todayGraph?.HourlyForecast, settings, precipitationIcons);
        }

        todayWindPresentationScript = WeatherScreenHelper.createPanel(todayWindPresentationScript, windPanelTemplate, windPlaceholder);
        // Takes the whole hourly list as well as this page's hours. It needs no icon factory, so
        // it runs even when the two panels above were skipped.
        todayWindPresentationScript?.refreshPresentation(weatherResponse.HourlyForecast, todayGraph?.HourlyForecast, settings);
        WeatherScreenHelper.refreshCurrentWind(windTitleText, windSpeedText, windSpeedUnitText, windDirectionImage, texts, current, settings);

        WeatherScreenHelper.setText(sunriseSunsetTitleText, texts.today_sunrise_sunset_title_key);
        // Puts the sun back at the left end of its arc, from where it travels again to the share
        // of daylight passed. With sunrise at 6:00, sunset at 18:00 and a local time of 9:00 that
        // share is 180 / 720, or 25 %. Without current conditions it is 0 and the sun is hidden.
        sunriseSunsetScript?.refreshPresentation(current, weatherResponse.SunPhase, settings);

        // Tomorrow
        WeatherScreenHelper.setText(tomorrowTimeText, DateTimeFormatter.formatTomorrowDate(tomorrow));
        WeatherScreenHelper.setText(tomorrowDayNightText, WeatherScreenHelper.formatDayNightLine(texts, tomorrow, settings));
        // With no forecast for tomorrow the text is emptied, so the conditions of an earlier
        // forecast do not stay on the page.
        WeatherScreenHelper.setText(tomorrowWeatherConditionsText, tomorrow != null ? FormatHelper.formatUpperCaseFirstLetter(tomorrow.Conditions) : "");

        tomorrowHoursPresentationScript = CreateHoursPanel(tomorrowHoursPresentationScript, tomorrowHoursPlaceholder);
        // Plays the part for tomorrow that todayGraph plays above: one result for the three
        // panels, so that they agree on the hours.
        var tomorrowGraph = HoursHelper.getTomorrowHoursGraphData(weatherResponse, settings);
        if (weatherIcons != null)
        {
            tomorrowHoursPresentationScript?.refreshPresentation(tomorrowGraph, settings, weatherIcons);
        }

        WeatherScreenHelper.setText(tomorrowDetailsTitleText, texts.tomorrow_details_title_key);
        var (tomorrowLabels, tomorrowValues) = WeatherScreenHelper.formatTomorrowDetails(texts, tomorrow);
        WeatherScreenHelper.setText(tomorrowDetailsLabelsText, tomorrowLabels);
        WeatherScreenHelper.setText(tomorrowDetailsValuesText, tomorrowValues);

        WeatherScreenHelper.setText(tomorrowPrecipitationTitleText, texts.precipitation_key);
        WeatherScreenHelper.setText(tomorrowPrecipitationVolumeText, WeatherScreenHelper.formatPrecipitationVolume(texts, tomorrow, settings));
        tomorrowPrecipitationPresentationScript = WeatherScreenHelper.createPanel(tomorrowPrecipitationPresentationScript, precipitationPanelTemplate, tomorrowPrecipitationPlaceholder);
        if (precipitationIcons != null)
        {
            tomorrowPrecipitationPresentationScript?.refreshPresentation(tomorrowGraph?.HourlyForecast, settings, precipitationIcons);
        }

        tomorrowWindPresentationScript = WeatherScreenHelper.createPanel(tomorrowWindPresentationScript, windPanelTemplate, tomorrowWindPlaceholder);
        tomorrowWindPresentationScript?.refreshPresentation(weatherResponse.HourlyForecast, tomorrowGraph?.HourlyForecast, settings);
        WeatherScreenHelper.setText(tomorrowWindTitleText, texts.wind_key);
        // There is no current reading for tomorrow, so the speed is formatted from that day's
        // hours, while today's page takes it from the current conditions.
        WeatherScreenHelper.setText(tomorrowWindSpeedText, WindFormatter.formatTomorrowWindSpeed(tomorrowGraph?.HourlyForecast, settings));

        // Daily list
        if (daysPresentation != null && weatherIcons != null)
        {
            daysPresentation.refreshPresentation(weatherResponse, false, settings, weatherIcons, languageManager);
        }
        // Must follow the refresh of the list, because it reads the height the list has then. It
        // also runs when the list was not refreshed, and then works from the height already there.
        onDaysRefreshed();

        WeatherScreenHelper.setText(weatherProviderAttributionText, FormatHelper.getWeatherSourceText(weatherResponse.WeatherDataSource));

        // The resets come after the filling, when the panels exist and the daily content has its
        // final height; a position set earlier would belong to the old content.
        todayScrollControl?.resetPosition();
        tomorrowScrollControl?.resetPosition();
        daysScrollControl?.resetPosition();
        todayHoursPresentationScript?.resetPosition();
        tomorrowHoursPresentationScript?.resetPosition();
        todayPrecipitationPresentationScript?.resetPosition();
        tomorrowPrecipitationPresentationScript?.resetPosition();
        todayWindPresentationScript?.resetPosition();
        tomorrowWindPresentationScript?.resetPosition();
        // Brings the user back to today after a refresh, even if another page was open.
        setSelectedTab(0);
    }

    /// <summary>Tabs: 0 today, 1 tomorrow, 2 the daily list.</summary>
    public void setSelectedTab(int selectedTab)
    {
        // The highlight changes at once, before the pager has moved. When the tab bar is told of a
        // pager move, it picks the highlight again from the position: below 25 % is today, below
        // 75 % tomorrow, and the rest the daily list. The tab bar ignores an index outside 0 to 2,
        // but the pager still receives it, so callers must keep to that range.
        tabsPresentation?.setSelectedTab(selectedTab);
        snapPanelsScrollControl?.setSelectedTab(selectedTab);
    }

    public RectTransform? getCurrentAnimationPanel() => todayAnimationPanel;

    public RectTransform? getTomorrowAnimationPanel() => tomorrowAnimationPanel;

    /// <summary>
    /// The variant decides which rectangles serve as masks, and null is an allowed answer.
    /// Weather1PresentationScript returns its header panel here and the animation panels for the
    /// two pages.
    /// </summary>
    public abstract RectTransform? getHeaderMaskPanel();

    public abstract RectTransform? getTodayMaskPanel();

    public abstract RectTransform? getTomorrowMaskPanel();

    /// <summary>A hourly panel has just been made from its template.</summary>
    protected virtual void onHoursPanelCreated(HoursPresentationScript hoursPanel)
    {
    }

    /// <summary>The daily list has its rows: the scrolled content takes the list's height.</summary>
    private void onDaysRefreshed()
    {
        // Both rectangles are needed: one gives the height, the other takes it. If either is
        // missing, the content keeps its size.
        var content = daysScrollControl?.contentPanel;
        var list = daysPresentation?.daysListPanel;
        if (content == null || list == null)
        {
            return;
        }
        // A list 600 units high gives a content height of 600 + 68 = 668.
        var height = list.SizeDelta.Y + DAYS_CONTENT_EXTRA;
        // An unchanged list height yields exactly the same sum, so a plain comparison is enough to
        // skip the write. Only the height is replaced; the width stays.
        if (content.SizeDelta.Y != height)
        {
            content.SizeDelta = content.SizeDelta with { Y = height };
        }
    }

    /// <summary>Room above the daily list (12) and below it (56, clear of the notices at the screen's foot) inside its scrolled content.</summary>
    public const float DAYS_CONTENT_EXTRA = 68f;

    /// <summary>
    /// Returns the existing panel untouched, or makes one and passes it to onHoursPanelCreated. The
    /// other panels go straight through WeatherScreenHelper.createPanel; the hourly ones come here
    /// because the hook must run for a new panel and not for a reused one.
    /// </summary>
    private HoursPresentationScript? CreateHoursPanel(HoursPresentationScript? existing, RectTransform? placeholder)
    {
        if (existing != null)
        {
            return existing;
        }
        // Null is passed as the existing panel because that case has already returned above, so
        // whatever comes back is new.
        var created = WeatherScreenHelper.createPanel<HoursPresentationScript>(null, hoursPanelTemplate, placeholder);
        if (created != null)
        {
            // Runs before the caller fills the panel, so what a subclass sets here is in place for
            // the first drawing.
            onHoursPanelCreated(created);
        }
        return created;
    }
}
