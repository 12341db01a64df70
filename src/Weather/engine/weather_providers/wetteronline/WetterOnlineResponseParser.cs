using System.Globalization;
using System.Text.Json;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Turns the service's weather and place answers into model records. Single odd values leave
/// their field empty; an answer without the structure the screens need throws
/// <see cref="FormatException"/> with a readable description, which the provider reports once.
/// </summary>
public class WetterOnlineResponseParser
{
    /// <summary>
    /// A full answer is some tens of kilobytes; anything far larger is not a weather answer and is
    /// refused before it is read.
    /// </summary>
    public const int MAX_RESPONSE_LENGTH = ServiceJson.MAX_RESPONSE_LENGTH;

    /// <summary>
    /// Serves both as the least number of days accepted and as the number of days getHoursForecast
    /// walks, so changing it moves both. The list capacity of 72 is these three days times 24
    /// hours.
    /// </summary>
    private const int MIN_FORECAST_DAYS = 3;

    /// <summary>
    /// Asked for its language code on each weather answer, so a changed language shows from the
    /// next parse on.
    /// </summary>
    private readonly LanguageManager languageManager;
    /// <summary>
    /// A function rather than a value, so the time is taken when a date actually fails to parse.
    /// </summary>
    private readonly Func<DateTime> localNow;

    public WetterOnlineResponseParser(LanguageManager languageManager)
        : this(languageManager, static () => DateTime.Now)
    {
    }

    /// <param name="localNow">The device's local time, used where the answer's own date cannot be read.</param>
    public WetterOnlineResponseParser(LanguageManager languageManager, Func<DateTime> localNow)
    {
        this.languageManager = languageManager;
        this.localNow = localNow;
    }

    public WeatherResponse parseReponse(string? responseString)
    {
        responseString = withoutByteOrderMark(responseString);
        if (string.IsNullOrWhiteSpace(responseString))
        {
            throw new FormatException("Weather response is empty");
        }
        if (!startsWith(responseString, '{'))
        {
            throw new FormatException("Weather response is not a JSON object");
        }
        var response = readJson(responseString, WetterOnlineJsonContext.Default.Response)
            ?? throw new FormatException("Weather response is not a JSON object");
        var culture = CultureInfoLanguageHelper.getCultureInfoFromLanguageCode(languageManager.getLanguageCode())
            ?? CultureInfo.InvariantCulture;

        var forecast = response.data.forecast;
        var current = parseCurrentConditions(response.meta, response.data.current);
        var localHour = current.LocalTime.Hour;
        checkStructure(forecast, localHour);

        var firstDay = forecast[0]!;
        current.Uv = ParseHelper.parseFloat(firstDay.periods[localHour]?.uv);

        var hourlyForecast = new List<HourForecast>(72);
        foreach (var hour in getHoursForecast(forecast, localHour))
        {
            hourlyForecast.Add(parseHour(hour));
        }

        var dailyForecast = new List<DayForecast>(forecast.Count);
        foreach (var day in forecast)
        {
            dailyForecast.Add(parseDay(day ?? new DayDataJson(), culture));
        }

        return ImpossibleValues.Clear(new WeatherResponse
        {
            CurrentConditions = current,
            DisplayLocation = new DisplayLocation(),
            SunPhase = parseSunPhase(firstDay),
            HourlyForecast = hourlyForecast,
            DailyForecast = dailyForecast,
            // This service sends no alerts.
            Alerts = [],
            WeatherDataSource = WeatherDataSource.WetterOnline,
        });
    }

    /// <summary>
    /// The hours after the current one on the first day, then every period of the second and the
    /// third day. Days that are missing, and periods sent as null, contribute empty hours or nothing.
    /// </summary>
    public List<HourDataJson> getHoursForecast(List<DayDataJson?> forecast, int localHour)
    {
        var hours = new List<HourDataJson>(72);
        // Days past the third are ignored. The second bound matters for direct callers, who may
        // pass a shorter list that never went through checkStructure.
        for (var dayIndex = 0; dayIndex < MIN_FORECAST_DAYS && dayIndex < forecast.Count; dayIndex++)
        {
            var periods = forecast[dayIndex]?.periods;
            if (periods == null)
            {
                continue;
            }
            // At hour 14 with 24 periods a day, the first day gives hours 15 to 23, so 9 + 24 + 24
            // = 57 in all. At hour 23 the first day adds nothing. The lower limit of zero keeps a
            // negative hour from producing a negative index.
            var first = dayIndex == 0 ? Math.Max(localHour + 1, 0) : 0;
            for (var i = first; i < periods.Count; i++)
            {
                hours.Add(periods[i] ?? new HourDataJson());
            }
        }
        return hours;
    }

    /// <summary>The first place of the answer, or none when the service knows no place there.</summary>
    public DisplayLocation? parseLocationReponse(string? responseString)
    {
        // The service sends a bare array; it is read as the list of a LocationsResponse directly,
        // rather than by gluing text around it, so nothing in the body can reach outside the array.
        var places = readJson(withoutByteOrderMark(responseString), WetterOnlineJsonContext.Default.ListLocationJson);
        var locations = new LocationsResponse { data = places ?? [] };
        if (locations.data.Count == 0)
        {
            return null;
        }
        // A place without a name is no answer: the error lets the caller keep the name it has.
        var first = locations.data[0];
        if (string.IsNullOrWhiteSpace(first?.locationName))
        {
            throw new FormatException("Place answer has no city");
        }
        return new DisplayLocation { City = first.locationName, Country = first.stateName };
    }

    private CurrentConditions parseCurrentConditions(MetaJson meta, CurrentConditionsDataJson json)
    {
        // Unlike the numbers, a malformed code here is not tolerated: the FormatException leaves
        // parseReponse.
        var code = WetterOnlineCodeParseHelper.parseWeatherCode(json.wm);
        var temperatureC = ParseHelper.parseFloat(json.tt_C);
        var feelsLikeC = ParseHelper.parseFloat(json.tta_C);
        // Only Celsius and metres per second are read; Fahrenheit and km/h are computed from them,
        // so each pair agrees.
        return new CurrentConditions
        {
            LocalTime = WetterOnlineHelper.parseDateTime(meta.local_date, localNow),
            WeatherCode = code.WeatherCode,
            PrecipitationIntensityCode = code.PrecipitationIntensityCode,
            PrecipitationCloudinessCode = code.PrecipitationCloudinessCode,
            IsDay = code.IsDay,
            Weather = ConditionsHelper.getConditionsText(code.WeatherCode, languageManager),
            TemperatureC = temperatureC,
            TemperatureF = UnitsConverter.convertCelsiusToFahrenheit(temperatureC),
            FeelsLikeC = feelsLikeC,
            FeelsLikeF = UnitsConverter.convertCelsiusToFahrenheit(feelsLikeC),
            Humidity = ParseHelper.parseInt(json.rh),
            WindKmh = UnitsConverter.convertMsToKph(ParseHelper.parseFloat(json.ff_ms)),
            WindDirection = WetterOnlineHelper.getWindDirection(json.dd_dir),
            WindDegrees = ParseHelper.parseInt(json.dd_deg),
            PressureMb = ParseHelper.parseFloat(json.pp_hpa),
        };
    }

    /// <summary>
    /// The hour number comes from the period's own text, not from its place in the list. It needs
    /// neither language nor clock and is therefore static.
    /// </summary>
    private static HourForecast parseHour(HourDataJson json)
    {
        var code = WetterOnlineCodeParseHelper.parseWeatherCode(json.wm);
        var temperatureC = ParseHelper.parseFloat(json.tt_C);
        var amountMm = ParseHelper.parseFloat(json.rr_mm);
        return new HourForecast
        {
            WeatherCode = code.WeatherCode,
            PrecipitationIntensityCode = code.PrecipitationIntensityCode,
            PrecipitationCloudinessCode = code.PrecipitationCloudinessCode,
            IsDay = code.IsDay,
            Hour = ParseHelper.parseInt(json.hour),
            TemperatureC = temperatureC,
            TemperatureF = UnitsConverter.convertCelsiusToFahrenheit(temperatureC),
            PrecipitationProbability = ParseHelper.parseInt(json.pop),
            PrecipitationAmmountMm = amountMm,
            PrecipitationAmmountIn = UnitsConverter.convertMmToIn(amountMm),
            WindSpeedKph = UnitsConverter.convertMsToKph(ParseHelper.parseFloat(json.ff_ms)),
            WindDegrees = ParseHelper.parseInt(json.dd_deg),
        };
    }

    /// <summary>
    /// The culture shapes names only, while numbers stay invariant: "2018-09-06" gives Day "6",
    /// Month "09" and, in English, "Thursday" and "September". An unreadable date falls back to the
    /// date of localNow.
    /// </summary>
    private DayForecast parseDay(DayDataJson json, CultureInfo culture)
    {
        var code = WetterOnlineCodeParseHelper.parseWeatherCode(json.wm);
        var date = WetterOnlineHelper.parseDayDate(json.date, localNow);
        var highC = ParseHelper.parseFloat(json.tx_C);
        var lowC = ParseHelper.parseFloat(json.tn_C);
        var amountMm = ParseHelper.parseFloat(json.rr_mm);
        return new DayForecast
        {
            WeatherCode = code.WeatherCode,
            PrecipitationIntensityCode = code.PrecipitationIntensityCode,
            PrecipitationCloudinessCode = code.PrecipitationCloudinessCode,
            Conditions = ConditionsHelper.getConditionsText(code.WeatherCode, languageManager),
            Day = date.Day.ToString(CultureInfo.InvariantCulture),
            WeekDay = date.ToString("dddd", culture),
            WeekDayShort = date.ToString("ddd", culture),
            // The number of the Gregorian month the day was read in, whatever the display calendar.
            Month = date.Month.ToString("00", CultureInfo.InvariantCulture),
            MonthName = date.ToString("MMMM", culture),
            MonthNameShort = date.ToString("MMM", culture),
            HighC = highC,
            HighF = UnitsConverter.convertCelsiusToFahrenheit(highC),
            LowC = lowC,
            LowF = UnitsConverter.convertCelsiusToFahrenheit(lowC),
            WindSpeedKph = UnitsConverter.convertMsToKph(ParseHelper.parseFloat(json.ff_ms)),
            WindDirection = WetterOnlineHelper.getWindDirection(json.dd_dir),
            Humidity = ParseHelper.parseInt(json.rh),
            PrecipitationProbability = ParseHelper.parseInt(json.pop),
            PrecipitationAmmountMm = amountMm,
            PrecipitationAmmountIn = UnitsConverter.convertMmToIn(amountMm),
        };
    }

    /// <summary>
    /// Today's sun times. A polar day or night has no sunrise or sunset: the service leaves "sr" or "ss"
    /// out, and that time stays unset (the sun arc then shows no sun) while the rest of the answer counts.
    /// </summary>
    private static SunPhase parseSunPhase(DayDataJson firstDay)
    {
        var (sunriseHour, sunriseMinute) = splitTime(firstDay.sr);
        var (sunsetHour, sunsetMinute) = splitTime(firstDay.ss);
        return new SunPhase
        {
            SunriseHour = sunriseHour,
            SunriseMinute = sunriseMinute,
            SunsetHour = sunsetHour,
            SunsetMinute = sunsetMinute,
        };
    }

    private static (int? Hour, int? Minute) splitTime(string? time)
    {
        var parts = time?.Split(':');
        return parts == null || parts.Length < 2 ? (null, null) : (ParseHelper.parseInt(parts[0]), ParseHelper.parseInt(parts[1]));
    }

    /// <summary>The parts of the answer without which no forecast can be shown.</summary>
    private static void checkStructure(List<DayDataJson?> forecast, int localHour)
    {
        // The count is tested before the first element is touched, so an empty list gets this
        // message instead of an index error.
        if (forecast.Count < MIN_FORECAST_DAYS)
        {
            throw new FormatException("Weather response has " + forecast.Count.ToString(CultureInfo.InvariantCulture)
                + " forecast days, at least " + MIN_FORECAST_DAYS.ToString(CultureInfo.InvariantCulture) + " needed");
        }
        var firstDay = forecast[0] ?? throw new FormatException("Weather response has no first forecast day");
        // Periods are indexed from zero, so hour 14 needs at least 15 of them; with exactly 14 the
        // answer is refused.
        if (firstDay.periods.Count < localHour + 1)
        {
            throw new FormatException("Weather response has " + firstDay.periods.Count.ToString(CultureInfo.InvariantCulture)
                + " periods today, too few for hour " + localHour.ToString(CultureInfo.InvariantCulture));
        }
    }

    // A text decoded without stripping its byte order mark still starts with one.
    private static string? withoutByteOrderMark(string? body) =>
        body != null && body.Length > 0 && body[0] == '\uFEFF' ? body.Substring(1) : body;

    /// <summary>
    /// Only the first character that is not white space decides; null or blank text gives false.
    /// </summary>
    private static bool startsWith(string? body, char token)
    {
        if (body == null)
        {
            return false;
        }
        foreach (var c in body)
        {
            if (!char.IsWhiteSpace(c))
            {
                return c == token;
            }
        }
        return false;
    }

    private static T? readJson<T>(string? body, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> typeInfo) => ServiceJson.Read(body, typeInfo);
}
