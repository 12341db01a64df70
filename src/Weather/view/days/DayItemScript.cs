using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;
using Weather.WeatherAnimation;

namespace Weather.View.Days;

/// <summary>One row of the daily list: date (or today), conditions, icon, day and night temperatures, chance of rain.</summary>
public sealed class DayItemScript : Component
{
    public Label? dateText { get; set; }

    public Label? weatherText { get; set; }

    public Label? dayTempText { get; set; }

    public Label? nightempText { get; set; }

    public Label? rainProbabilityText { get; set; }

    public Image? weatherIcon { get; set; }

    /// <summary>The thin line above the row; the first row, at the top of the list, has none.</summary>
    public Image? separator { get; set; }

    public void refreshPresentation(DayForecast dayForecast, bool today, Settings settings, WeatherIconFactoryScript weatherIconFactory, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(dayForecast);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(weatherIconFactory);
        ArgumentNullException.ThrowIfNull(languageManager);
        set(dateText, today
            ? FormatHelper.formatUpperCaseFirstLetter(languageManager.getLanguageTexts().today_tab_key)
            : getFormattedDate(dayForecast));
        set(weatherText, FormatHelper.formatUpperCaseFirstLetter(dayForecast.Conditions));
        var rain = FormatHelper.isWeatherCodePrecipitation(dayForecast.WeatherCode) ? PopFormatter.formatPopAll(dayForecast.PrecipitationProbability) : null;
        set(rainProbabilityText, rain ?? "");
        set(dayTempText, TemperatureFormatter.formatDayTemperature(dayForecast, settings));
        set(nightempText, TemperatureFormatter.formatNightTemperature(dayForecast, settings));
        if (separator != null)
        {
            separator.Enabled = !today;
        }
        if (weatherIcon != null)
        {
            var picture = dayForecast.WeatherCode == WeatherCode.Unknown
                ? null
                : weatherIconFactory.getWeatherIcon(dayForecast.WeatherCode, true, dayForecast.PrecipitationIntensityCode, dayForecast.PrecipitationCloudinessCode);
            weatherIcon.Picture = picture;
            // No picture would draw as a plain box, so a missing icon is hidden too.
            weatherIcon.SceneObject.SetActive(picture != null);
        }
    }

    /// <summary>"Monday, Jan 5"; empty when the week day, month or day is missing.</summary>
    public static string getFormattedDate(DayForecast? dayForecast)
    {
        if (dayForecast == null || string.IsNullOrEmpty(dayForecast.WeekDay) || string.IsNullOrEmpty(dayForecast.MonthNameShort) || string.IsNullOrEmpty(dayForecast.Day))
        {
            return "";
        }
        return FormatHelper.formatUpperCaseFirstLetter(dayForecast.WeekDay) + ", " + FormatHelper.formatUpperCaseFirstLetter(dayForecast.MonthNameShort) + " " + dayForecast.Day;
    }

    private static void set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
