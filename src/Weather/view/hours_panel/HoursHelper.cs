/*
 * Turns a weather response into the HoursGraphData that one graph page draws. The today and
 * tomorrow methods split the forecast through getDayHoursList and look into the neighbouring list
 * for the temperature just outside their own hours, while the all-hours method takes the forecast
 * whole. The three share one scale, taken by getMinHour and getMaxHour over the whole forecast, so
 * equal temperatures sit equally high on each page. Nothing is kept between calls, and a missing
 * or empty forecast gives null.
 */
using Weather.Model;

namespace Weather.View.HoursPanel;

/// <summary>Picks the hours of the today, tomorrow and all-hours graphs and their shared scale.</summary>
public static class HoursHelper
{
    /// <summary>The today page runs until 06:00 of the next morning; the next day's page starts at 07:00.</summary>
    public const int TODAY_HOUR_LIMIT = 6;

    /// <summary>
    /// Derived from the limit so that the pages meet without a gap or an overlap.
    /// </summary>
    private const int TOMORROW_FIRST_HOUR = TODAY_HOUR_LIMIT + 1;
    private const int TOMORROW_HOURS = 24;

    public static HoursGraphData? getTodayHoursGraphData(WeatherResponse? weatherResponse, Settings settings)
    {
        if (weatherResponse?.HourlyForecast is not { Count: > 0 } all)
        {
            return null;
        }
        var today = new List<HourForecast>();
        var tomorrow = new List<HourForecast>();
        // Both lists are filled whatever the flag says; the tomorrow list is needed for the hour
        // that follows this page.
        getDayHoursList(true, weatherResponse, today, tomorrow);
        if (today.Count == 0)
        {
            return null;
        }
        // FirstValue repeats the page's own first hour, as the forecast holds no earlier one, so
        // the graph's left edge is level: (12 + 12) / 2 = 12.
        return new HoursGraphData
        {
            HourlyForecast = today,
            FirstValue = getTemperatureFloat(today[0], settings),
            LastValue = tomorrow.Count > 0 ? getTemperatureFloat(tomorrow[0], settings) : 0f,
            MinTemperature = getMinHour(all, settings),
            MaxTemperature = getMaxHour(all, settings),
        };
    }

    public static HoursGraphData? getTomorrowHoursGraphData(WeatherResponse? weatherResponse, Settings settings)
    {
        if (weatherResponse?.HourlyForecast is not { Count: > 0 } all)
        {
            return null;
        }
        var today = new List<HourForecast>();
        var tomorrow = new List<HourForecast>();
        getDayHoursList(false, weatherResponse, today, tomorrow);
        // Empty when the forecast ends before the first 07:00 that follows a midnight.
        if (tomorrow.Count == 0)
        {
            return null;
        }
        // With 06:00 at 8 degrees and 07:00 at 10, the left edge starts at (8 + 10) / 2 = 9, the
        // height at which the today page ended. The right edge stays level with the last hour.
        return new HoursGraphData
        {
            HourlyForecast = tomorrow,
            FirstValue = getTemperatureFloat(today.Count > 0 ? today[^1] : tomorrow[0], settings),
            LastValue = getTemperatureFloat(tomorrow[^1], settings),
            MinTemperature = getMinHour(all, settings),
            MaxTemperature = getMaxHour(all, settings),
        };
    }

    public static HoursGraphData? getAllHoursGraphData(WeatherResponse? weatherResponse, Settings settings)
    {
        if (weatherResponse?.HourlyForecast is not { Count: > 0 } all)
        {
            return null;
        }
        // The list is copied, so changing the page's hours leaves the response's own list as it
        // was.
        return new HoursGraphData
        {
            HourlyForecast = [.. all],
            FirstValue = getTemperatureFloat(all[0], settings),
            LastValue = getTemperatureFloat(all[^1], settings),
            MinTemperature = getMinHour(all, settings),
            MaxTemperature = getMaxHour(all, settings),
        };
    }

    /// <summary>
    /// Splits the hourly forecast: the today list runs from the first hour to 06:00 after the first midnight,
    /// the tomorrow list holds up to 24 hours from 07:00 of the next day. Returns the list asked for.
    /// </summary>
    public static List<HourForecast> getDayHoursList(bool today, WeatherResponse? weatherResponse, List<HourForecast> todayResults, List<HourForecast> tomorrowResults)
    {
        // Hours are appended, so pass empty lists: entries already present would count towards the
        // 24-hour cut.
        ArgumentNullException.ThrowIfNull(todayResults);
        ArgumentNullException.ThrowIfNull(tomorrowResults);
        var pastMidnight = false;
        var inTomorrow = false;
        // 60 hours from 15:00 give today 9 hours up to 23:00 and 7 from 00:00 to 06:00, 16 in all;
        // the other 44 go to tomorrow and are cut to 24.
        foreach (var hour in weatherResponse?.HourlyForecast ?? [])
        {
            if (hour.Hour == 0)
            {
                pastMidnight = true;
            }
            // The midnight test keeps a 07:00 that comes before the first midnight in the today
            // list. After the first match inTomorrow sends all later hours here, whatever their
            // number.
            if (pastMidnight && (hour.Hour == TOMORROW_FIRST_HOUR || inTomorrow))
            {
                tomorrowResults.Add(hour);
                inTomorrow = true;
            }
            else
            {
                todayResults.Add(hour);
            }
        }
        if (tomorrowResults.Count > TOMORROW_HOURS)
        {
            tomorrowResults.RemoveRange(TOMORROW_HOURS, tomorrowResults.Count - TOMORROW_HOURS);
        }
        return today ? todayResults : tomorrowResults;
    }

    /// <summary>The hour's temperature in the chosen unit (validated data has both).</summary>
    public static float getTemperatureFloat(HourForecast hourForecast, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(hourForecast);
        ArgumentNullException.ThrowIfNull(settings);
        var value = settings.TemperatureUnit == TemperatureUnit.Fahrenheit ? hourForecast.TemperatureF : hourForecast.TemperatureC;
        return value.GetValueOrDefault();
    }

    public static List<float> getHourValuesList(IReadOnlyList<HourForecast> hourlyForecast, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(hourlyForecast);
        var values = new List<float>(hourlyForecast.Count);
        foreach (var hour in hourlyForecast)
        {
            values.Add(getTemperatureFloat(hour, settings));
        }
        return values;
    }

    /// <summary>The temperature of the coldest hour (the first of equal ones); 0 for no hours.</summary>
    public static float getMinHour(IReadOnlyList<HourForecast> hourlyForecast, Settings settings) => extreme(hourlyForecast, settings, coldest: true);

    /// <summary>The temperature of the warmest hour (the first of equal ones); 0 for no hours.</summary>
    public static float getMaxHour(IReadOnlyList<HourForecast> hourlyForecast, Settings settings) => extreme(hourlyForecast, settings, coldest: false);

    private static float extreme(IReadOnlyList<HourForecast> hourlyForecast, Settings settings, bool coldest)
    {
        ArgumentNullException.ThrowIfNull(hourlyForecast);
        HourForecast? found = null;
        var best = 0f;
        foreach (var hour in hourlyForecast)
        {
            var value = getTemperatureFloat(hour, settings);
            // The null test lets the first hour set best; without it the starting 0 would win as
            // the minimum of 9 and 12.
            if (found == null || (coldest ? value < best : value > best))
            {
                found = hour;
                best = value;
            }
        }
        return best;
    }
}
