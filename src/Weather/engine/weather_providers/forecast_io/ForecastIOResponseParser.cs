using System.Globalization;
using System.Text.Json;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>
/// Turns the Dark Sky forecast answer into model records. Single odd values leave their field
/// empty; a body that is no JSON, or a time stamp that is no integer, throws
/// <see cref="FormatException"/> with a readable description, which the provider reports once.
/// </summary>
public class ForecastIOResponseParser
{
    /// <summary>
    /// A full answer is some tens of kilobytes; anything far larger is not a forecast and is
    /// refused before it is read.
    /// </summary>
    public const int MAX_RESPONSE_LENGTH = ServiceJson.MAX_RESPONSE_LENGTH;

    /// <summary>
    /// For the stamp 1536220800 this gives "09/06/18 8:00 +00:00": the month and day are padded,
    /// the hour is not.
    /// </summary>
    private const string ALERT_EXPIRES_FORMAT = "MM/dd/yy H:mm zzz";

    /// <summary>
    /// Kept instead of a language code, so each parse uses the language set at that moment, whereas
    /// ForecastIOUrlBuilder fixes its service language once.
    /// </summary>
    private readonly LanguageManager languageManager;

    public ForecastIOResponseParser(LanguageManager languageManager)
    {
        this.languageManager = languageManager;
    }

    /// <param name="temperatureUnit">The unit the request was made with: Fahrenheit asked for "us", anything else for "ca".</param>
    public WeatherResponse parseReponse(string? responseString, TemperatureUnit temperatureUnit)
    {
        var response = readJson(responseString);
        var culture = CultureInfoLanguageHelper.getCultureInfoFromLanguageCode(languageManager.getLanguageCode())
            ?? CultureInfo.InvariantCulture;
        var us = temperatureUnit == TemperatureUnit.Fahrenheit;
        var offset = response.offset;

        var current = parseCurrentConditions(response.currently, offset, us);

        var days = response.daily.data;
        var sunPhase = new SunPhase();
        if (days.Count > 0)
        {
            // A polar day or night has no sunrise or sunset time: that one stays unset.
            var firstDay = days[0] ?? new DataPoint();
            if (!string.IsNullOrEmpty(firstDay.sunriseTime))
            {
                var sunrise = ForecastIOHelper.parseUnixTimeStampToDateTime(firstDay.sunriseTime, offset);
                sunPhase.SunriseHour = sunrise.Hour;
                sunPhase.SunriseMinute = sunrise.Minute;
            }
            if (!string.IsNullOrEmpty(firstDay.sunsetTime))
            {
                var sunset = ForecastIOHelper.parseUnixTimeStampToDateTime(firstDay.sunsetTime, offset);
                sunPhase.SunsetHour = sunset.Hour;
                sunPhase.SunsetMinute = sunset.Minute;
            }
        }

        var hours = response.hourly.data;
        var hourlyForecast = new List<HourForecast>(hours.Count);
        foreach (var hour in hours)
        {
            hourlyForecast.Add(parseHour(hour ?? new DataPoint(), offset, us));
        }

        var dailyForecast = new List<DayForecast>(days.Count);
        foreach (var day in days)
        {
            dailyForecast.Add(parseDay(day ?? new DataPoint(), offset, us, culture));
        }

        var alerts = new List<Alert>(response.alerts.Count);
        foreach (var alert in response.alerts)
        {
            alerts.Add(parseAlert(alert ?? new AlertData()));
        }

        return ImpossibleValues.Clear(new WeatherResponse
        {
            CurrentConditions = current,
            DisplayLocation = new DisplayLocation(),
            SunPhase = sunPhase,
            HourlyForecast = hourlyForecast,
            DailyForecast = dailyForecast,
            Alerts = alerts,
            WeatherDataSource = WeatherDataSource.DarkSky,
        });
    }

    private CurrentConditions parseCurrentConditions(DataPoint json, string? offset, bool us)
    {
        var code = ForecastIOHelper.getWeatherCode(json.icon, ParseHelper.parseFloat(json.cloudCover));
        var (temperatureC, temperatureF) = readTemperature(json.temperature, us);
        var (feelsLikeC, feelsLikeF) = readTemperature(json.apparentTemperature, us);
        var (dewPointC, dewPointF) = readTemperature(json.dewPoint, us);
        var visibility = ParseHelper.parseFloat(json.visibility);
        return new CurrentConditions
        {
            TemperatureC = temperatureC,
            TemperatureF = temperatureF,
            FeelsLikeC = feelsLikeC,
            FeelsLikeF = feelsLikeF,
            DewPointC = dewPointC,
            DewPointF = dewPointF,
            WeatherCode = code,
            Weather = ConditionsHelper.getConditionsText(code, languageManager),
            IsDay = ForecastIOHelper.isDay(json.icon),
            Humidity = ForecastIOHelper.convertToPercentage(ParseHelper.parseFloat(json.humidity)),
            WindKmh = readSpeedKmh(json.windSpeed, us),
            WindDegrees = ParseHelper.parseInt(json.windBearing),
            // Millibars whatever the unit system.
            PressureMb = ParseHelper.parseFloat(json.pressure),
            VisibilityKm = us ? UnitsConverter.convertMiToKm(visibility) : visibility,
            VisibilityMi = us ? visibility : UnitsConverter.convertKmToMi(visibility),
            Uv = ParseHelper.parseFloat(json.uvIndex),
            PrecipitationProbability = ForecastIOHelper.convertToPercentage(ParseHelper.parseFloat(json.precipProbability)),
            // Without its time the forecast cannot be placed in the day; year 1 would be shown instead.
            LocalTime = string.IsNullOrEmpty(json.time)
                ? throw new FormatException("Current conditions have no time")
                : ForecastIOHelper.parseUnixTimeStampToDateTime(json.time, offset),
        };
    }

    /// <summary>
    /// Static because an hour carries no translated text, while parseDay needs the language manager
    /// for its conditions.
    /// </summary>
    private static HourForecast parseHour(DataPoint json, string? offset, bool us)
    {
        var (temperatureC, temperatureF) = readTemperature(json.temperature, us);
        // The service sends a rate per hour, which over a single hour equals the amount: 0.5 mm
        // per hour becomes 0.5 mm. The inches also choose the intensity code, so "ca" values have
        // to be converted before that lookup.
        var (amountIn, amountMm) = readPrecipitation(json.precipIntensity, us);
        return new HourForecast
        {
            Hour = ForecastIOHelper.parseUnixTimeStampToDateTime(json.time, offset).Hour,
            TemperatureC = temperatureC,
            TemperatureF = temperatureF,
            WeatherCode = ForecastIOHelper.getWeatherCode(json.icon, ParseHelper.parseFloat(json.cloudCover)),
            IsDay = ForecastIOHelper.isDay(json.icon),
            PrecipitationCloudinessCode = PrecipitationCloudinessCode.Cloudy,
            PrecipitationProbability = ForecastIOHelper.convertToPercentage(ParseHelper.parseFloat(json.precipProbability)),
            PrecipitationAmmountIn = amountIn,
            PrecipitationAmmountMm = amountMm,
            PrecipitationIntensityCode = RainLevels.getPrecipitationIntensity(amountIn),
            WindSpeedKph = readSpeedKmh(json.windSpeed, us),
            WindDegrees = ParseHelper.parseInt(json.windBearing),
        };
    }

    /// <summary>
    /// Names follow the given culture while the numbers are written invariantly. For 6 September
    /// 2018 in English, Day is "6", Month is "09" and WeekDayShort is "Thu".
    /// </summary>
    private DayForecast parseDay(DataPoint json, string? offset, bool us, CultureInfo culture)
    {
        // The place's offset decides the calendar day. At offset 2, local midnight on 6 September
        // is 22:00 UTC on the 5th, so leaving the offset out would name the day before.
        var date = ForecastIOHelper.parseUnixTimeStampToDateTime(json.time, offset);
        var code = ForecastIOHelper.getWeatherCode(json.icon, ParseHelper.parseFloat(json.cloudCover));
        var (highC, highF) = readTemperature(json.temperatureMax, us);
        var (lowC, lowF) = readTemperature(json.temperatureMin, us);
        var (amountIn, amountMm) = readPrecipitation(json.precipIntensity, us);
        return new DayForecast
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
            WeatherCode = code,
            Conditions = ConditionsHelper.getConditionsText(code, languageManager),
            PrecipitationCloudinessCode = PrecipitationCloudinessCode.None,
            PrecipitationIntensityCode = PrecipitationIntensityCode.None,
            WindSpeedKph = readSpeedKmh(json.windSpeed, us),
            Humidity = ForecastIOHelper.convertToPercentage(ParseHelper.parseFloat(json.humidity)),
            PrecipitationProbability = ForecastIOHelper.convertToPercentage(ParseHelper.parseFloat(json.precipProbability)),
            PrecipitationAmmountIn = amountIn,
            PrecipitationAmmountMm = amountMm,
        };
    }

    /// <summary>
    /// Only the end is transformed; the title and description go through as sent, null included.
    /// </summary>
    private static Alert parseAlert(AlertData json)
    {
        return new Alert
        {
            Title = json.title,
            Description = json.description,
            Expires = formatExpires(json.expires),
        };
    }

    /// <summary>
    /// The end of an alert in UTC, "MM/dd/yy H:mm +00:00". An end that is missing or no integer
    /// leaves the text empty; the alert itself still counts.
    /// </summary>
    private static string? formatExpires(string? expires)
    {
        // A missing end would otherwise read as the year 1 and show as a real date.
        if (string.IsNullOrEmpty(expires))
        {
            return null;
        }
        DateTime utc;
        try
        {
            // Offset "0" keeps the time in UTC, which the TimeSpan.Zero below then states. The
            // result must not be of kind Local, because the DateTimeOffset constructor rejects
            // that on a machine whose own offset is not zero.
            utc = ForecastIOHelper.parseUnixTimeStampToDateTime(expires, "0");
        }
        catch (FormatException)
        {
            // Caught here so that one bad end does not cost the caller the whole forecast.
            return null;
        }
        // Invariant, so the separators are "/" and ":" whatever the user's culture.
        return new DateTimeOffset(utc, TimeSpan.Zero).ToString(ALERT_EXPIRES_FORMAT, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The sent number is returned untouched on its own side and only the other side is calculated.
    /// With "us", "50" gives (10, 50); with "ca", "10" gives the same pair.
    /// </summary>
    private static (float? Celsius, float? Fahrenheit) readTemperature(string? value, bool us)
    {
        var temperature = ParseHelper.parseFloat(value);
        return us
            ? (UnitsConverter.convertFahrenheitToCelsius(temperature), temperature)
            : (temperature, UnitsConverter.convertCelsiusToFahrenheit(temperature));
    }

    /// <summary>"us" speeds are mph, "ca" speeds km/h.</summary>
    private static float? readSpeedKmh(string? value, bool us)
    {
        // A "us" value of "10" comes back as about 16.1, a "ca" value of "10" as 10.
        var speed = ParseHelper.parseFloat(value);
        return us ? UnitsConverter.convertMiToKm(speed) : speed;
    }

    /// <summary>
    /// Follows the pattern of readTemperature: "0.1" with "us" and "2.54" with "ca" both give (0.1,
    /// 2.54).
    /// </summary>
    private static (float? Inches, float? Millimetres) readPrecipitation(string? value, bool us)
    {
        var amount = ParseHelper.parseFloat(value);
        return us
            ? (amount, UnitsConverter.convertInToMm(amount))
            : (UnitsConverter.convertMmToIn(amount), amount);
    }

    private static Response readJson(string? body) =>
        ServiceJson.Read(body, ForecastIOJsonContext.Default.Response) ?? throw new FormatException("Weather response is not a JSON object");
}
