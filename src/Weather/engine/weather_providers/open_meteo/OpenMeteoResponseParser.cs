using System.Globalization;
using System.Text.Json;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// Turns the Open-Meteo forecast answer into model records. Each block's arrays are read by index against
/// its times; a null value leaves its field empty. An hour without a time or a temperature, or a day
/// without a date, is left out rather than shown wrong. A body that is no JSON, or an error answer,
/// throws <see cref="FormatException"/> with a readable description, which the provider reports once.
/// </summary>
public class OpenMeteoResponseParser
{
    /// <summary>A full fourteen-day answer is some tens of kilobytes; anything far larger is refused unread.</summary>
    public const int MAX_RESPONSE_LENGTH = ServiceJson.MAX_RESPONSE_LENGTH;

    /// <summary>The hours shown, from the current one on: two days, so that the today and tomorrow graphs share one scale.</summary>
    public const int HOURS = 48;

    private const int MAX_REASON_LENGTH = 200;

    private readonly LanguageManager languageManager;

    public OpenMeteoResponseParser(LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        this.languageManager = languageManager;
    }

    /// <param name="temperatureUnit">The unit the request asked for; wind always comes in km/h and precipitation in mm.</param>
    public WeatherResponse parseReponse(string? responseString, TemperatureUnit temperatureUnit)
    {
        var response = readJson(responseString);
        if (string.Equals(response.error, "true", StringComparison.Ordinal))
        {
            throw new FormatException("Open-Meteo error: " + clip(response.reason ?? "no reason given"));
        }
        var culture = CultureInfoLanguageHelper.getCultureInfoFromLanguageCode(languageManager.getLanguageCode())
            ?? CultureInfo.InvariantCulture;
        var fahrenheit = temperatureUnit == TemperatureUnit.Fahrenheit;
        var hourly = response.hourly;
        var currentTime = OpenMeteoHelper.ParseLocalTime(response.current.time);
        var firstHour = firstHourIndex(hourly.time, currentTime);

        return ImpossibleValues.Clear(new WeatherResponse
        {
            CurrentConditions = parseCurrentConditions(response.current, currentTime, hourly, firstHour, fahrenheit),
            DisplayLocation = new DisplayLocation(),
            SunPhase = parseSunPhase(response.daily),
            HourlyForecast = parseHours(hourly, firstHour, fahrenheit),
            DailyForecast = parseDays(response.daily, hourly, fahrenheit, culture),
            Alerts = [],
            WeatherDataSource = WeatherDataSource.OpenMeteo,
        });
    }

    private CurrentConditions parseCurrentConditions(OpenMeteoCurrentJson json, DateTime? time, OpenMeteoHourlyJson hourly, int currentHour, bool fahrenheit)
    {
        var condition = OpenMeteoHelper.getCondition(json.weather_code);
        var (temperatureC, temperatureF) = readTemperature(json.temperature_2m, fahrenheit);
        var (feelsLikeC, feelsLikeF) = readTemperature(json.apparent_temperature, fahrenheit);
        var (dewPointC, dewPointF) = readTemperature(json.dew_point_2m, fahrenheit);
        // Metres in both unit systems.
        var visibilityKm = json.visibility / 1000f;
        var hourKnown = currentHour < hourly.time.Length;
        return new CurrentConditions
        {
            TemperatureC = temperatureC,
            TemperatureF = temperatureF,
            FeelsLikeC = feelsLikeC,
            FeelsLikeF = feelsLikeF,
            DewPointC = dewPointC,
            DewPointF = dewPointF,
            WeatherCode = condition.WeatherCode,
            PrecipitationIntensityCode = condition.PrecipitationIntensityCode,
            PrecipitationCloudinessCode = condition.PrecipitationCloudinessCode,
            Weather = ConditionsHelper.getConditionsText(condition.WeatherCode, languageManager),
            IsDay = OpenMeteoHelper.isDay(json.is_day),
            Humidity = OpenMeteoHelper.ToWholeNumber(json.relative_humidity_2m),
            WindKmh = json.wind_speed_10m,
            WindDegrees = OpenMeteoHelper.ToWholeNumber(json.wind_direction_10m),
            WindDirection = OpenMeteoHelper.getWindDirection(json.wind_direction_10m),
            PressureMb = json.pressure_msl,
            VisibilityKm = visibilityKm,
            VisibilityMi = UnitsConverter.convertKmToMi(visibilityKm),
            // Not every weather model has these for the current quarter hour; the current hour's stand in.
            Uv = json.uv_index ?? (hourKnown ? at(hourly.uv_index, currentHour) : null),
            PrecipitationProbability = OpenMeteoHelper.ToWholeNumber(
                json.precipitation_probability ?? (hourKnown ? at(hourly.precipitation_probability, currentHour) : null)),
            // Without its time the forecast cannot be placed in the day; year 1 would be shown instead.
            LocalTime = time ?? throw new FormatException("Current conditions have no time"),
        };
    }

    private static SunPhase parseSunPhase(OpenMeteoDailyJson daily)
    {
        // Today is the first day. Where the sun neither rises nor sets (polar day or night) the times stay empty.
        var sunrise = atTime(daily.sunrise, 0);
        var sunset = atTime(daily.sunset, 0);
        return new SunPhase
        {
            SunriseHour = sunrise?.Hour,
            SunriseMinute = sunrise?.Minute,
            SunsetHour = sunset?.Hour,
            SunsetMinute = sunset?.Minute,
        };
    }

    private static List<HourForecast> parseHours(OpenMeteoHourlyJson json, int firstHour, bool fahrenheit)
    {
        var hours = new List<HourForecast>(HOURS);
        for (var i = firstHour; i < json.time.Length && hours.Count < HOURS; i++)
        {
            var time = json.time[i];
            var (temperatureC, temperatureF) = readTemperature(at(json.temperature_2m, i), fahrenheit);
            if (time == null || temperatureC == null)
            {
                continue;
            }
            var condition = OpenMeteoHelper.getCondition(at(json.weather_code, i));
            var amountMm = at(json.precipitation, i);
            hours.Add(new HourForecast
            {
                Hour = time.Value.Hour,
                TemperatureC = temperatureC,
                TemperatureF = temperatureF,
                WeatherCode = condition.WeatherCode,
                PrecipitationIntensityCode = condition.PrecipitationIntensityCode,
                PrecipitationCloudinessCode = condition.PrecipitationCloudinessCode,
                IsDay = OpenMeteoHelper.isDay(at(json.is_day, i)),
                PrecipitationProbability = OpenMeteoHelper.ToWholeNumber(at(json.precipitation_probability, i)),
                PrecipitationAmmountMm = amountMm,
                PrecipitationAmmountIn = UnitsConverter.convertMmToIn(amountMm),
                WindSpeedKph = at(json.wind_speed_10m, i),
                WindDegrees = OpenMeteoHelper.ToWholeNumber(at(json.wind_direction_10m, i)),
            });
        }
        return hours;
    }

    private List<DayForecast> parseDays(OpenMeteoDailyJson json, OpenMeteoHourlyJson hourly, bool fahrenheit, CultureInfo culture)
    {
        var days = new List<DayForecast>(json.time.Length);
        var humidities = meanHumidities(json, hourly);
        for (var i = 0; i < json.time.Length; i++)
        {
            if (json.time[i] is not { } date)
            {
                continue;
            }
            var condition = OpenMeteoHelper.getCondition(at(json.weather_code, i));
            var (highC, highF) = readTemperature(at(json.temperature_2m_max, i), fahrenheit);
            var (lowC, lowF) = readTemperature(at(json.temperature_2m_min, i), fahrenheit);
            var amountMm = at(json.precipitation_sum, i);
            days.Add(new DayForecast
            {
                Day = date.Day.ToString(CultureInfo.InvariantCulture),
                WeekDay = date.ToString("dddd", culture),
                WeekDayShort = date.ToString("ddd", culture),
                // The number of the Gregorian month, whatever the display calendar.
                Month = date.Month.ToString("00", CultureInfo.InvariantCulture),
                MonthName = date.ToString("MMMM", culture),
                MonthNameShort = date.ToString("MMM", culture),
                HighC = highC,
                HighF = highF,
                LowC = lowC,
                LowF = lowF,
                WeatherCode = condition.WeatherCode,
                PrecipitationIntensityCode = condition.PrecipitationIntensityCode,
                PrecipitationCloudinessCode = condition.PrecipitationCloudinessCode,
                Conditions = ConditionsHelper.getConditionsText(condition.WeatherCode, languageManager),
                WindSpeedKph = at(json.wind_speed_10m_max, i),
                WindDirection = OpenMeteoHelper.getWindDirection(at(json.wind_direction_10m_dominant, i)),
                Humidity = humidities[i],
                PrecipitationProbability = OpenMeteoHelper.ToWholeNumber(at(json.precipitation_probability_max, i)),
                PrecipitationAmmountMm = amountMm,
                PrecipitationAmmountIn = UnitsConverter.convertMmToIn(amountMm),
            });
        }
        return days;
    }

    /// <summary>
    /// The service has no daily humidity; the mean of each day's hours stands in, none for a day no hour
    /// has one for. One pass over the hours, whose dates are counted from the first day.
    /// </summary>
    private static int?[] meanHumidities(OpenMeteoDailyJson daily, OpenMeteoHourlyJson hourly)
    {
        var means = new int?[daily.time.Length];
        if (means.Length == 0 || daily.time[0] is not { } firstDay)
        {
            return means;
        }
        var sums = new float[means.Length];
        var counts = new int[means.Length];
        for (var i = 0; i < hourly.time.Length; i++)
        {
            if (hourly.time[i] is not { } time || at(hourly.relative_humidity_2m, i) is not { } humidity)
            {
                continue;
            }
            var day = (time.Date - firstDay.Date).Days;
            // Days are consecutive; an answer that is not keeps the hours of the day they name.
            if ((uint)day >= (uint)means.Length || daily.time[day]?.Date != time.Date)
            {
                day = Array.FindIndex(daily.time, d => d?.Date == time.Date);
                if (day < 0)
                {
                    continue;
                }
            }
            sums[day] += humidity;
            counts[day]++;
        }
        for (var d = 0; d < means.Length; d++)
        {
            means[d] = counts[d] == 0 ? null : OpenMeteoHelper.ToWholeNumber(sums[d] / counts[d]);
        }
        return means;
    }

    /// <summary>The hour the current time falls in; the first hour when the answer has no current time.</summary>
    private static int firstHourIndex(DateTime?[] times, DateTime? currentTime)
    {
        if (currentTime is not { } now)
        {
            return 0;
        }
        var hourStart = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Unspecified);
        for (var i = 0; i < times.Length; i++)
        {
            if (times[i] >= hourStart)
            {
                return i;
            }
        }
        return times.Length;
    }

    private static (float? Celsius, float? Fahrenheit) readTemperature(float? temperature, bool fahrenheit) =>
        fahrenheit
            ? (UnitsConverter.convertFahrenheitToCelsius(temperature), temperature)
            : (temperature, UnitsConverter.convertCelsiusToFahrenheit(temperature));

    private static float? at(float?[] values, int index) => index < values.Length ? values[index] : null;

    private static DateTime? atTime(DateTime?[] values, int index) => index < values.Length ? values[index] : null;

    private static OpenMeteoResponseJson readJson(string? body) =>
        ServiceJson.Read(body, OpenMeteoJsonContext.Default.OpenMeteoResponseJson) ?? throw new FormatException("Weather response is not a JSON object");

    // The reason is the service's own text; a hostile one stays short in the error shown and logged.
    private static string clip(string text) => text.Length <= MAX_REASON_LENGTH ? text : text[..MAX_REASON_LENGTH] + "...";
}
