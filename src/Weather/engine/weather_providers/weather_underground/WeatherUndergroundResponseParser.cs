/*
 * Maps one Weather Underground answer to a WeatherResponse, with parseReponse driving every step.
 * It patches the raw text, has readJson deserialize it, and stops on a service error before any
 * mapping starts. The private parse methods then each turn one JSON record into one model record,
 * while values that need more than one part of the answer are filled in by parseReponse itself.
 * The finished response passes through ImpossibleValues.Clear as the last step. The language code
 * is the one piece of instance state and is not changed after construction.
 */
using System.Globalization;
using System.Text.Json;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// Turns the Weather Underground combined answer into model records. The service sends both
/// unit systems and ready-made texts, so most values are copied. Single odd values leave their
/// field empty; a body that is no JSON, an error answer or an unreadable local time throws
/// <see cref="FormatException"/> with a readable description, which the provider reports once.
/// </summary>
public class WeatherUndergroundResponseParser
{
    /// <summary>
    /// A full answer is some tens of kilobytes; anything far larger is not a forecast and is
    /// refused before it is read.
    /// </summary>
    public const int MAX_RESPONSE_LENGTH = ServiceJson.MAX_RESPONSE_LENGTH;

    /// <summary>
    /// Compared with Finnish to decide on the entity replacement; null or any other language leaves
    /// the body untouched.
    /// </summary>
    private readonly string? languageCode;

    public WeatherUndergroundResponseParser(string? languageCode)
    {
        this.languageCode = languageCode;
    }

    public WeatherResponse parseReponse(string? responseString)
    {
        // The Finnish texts come with the letter written as an HTML entity.
        if (languageCode == LanguageCode.Finnish && responseString != null)
        {
            // The replacement runs on the raw body, before parsing, so one pass covers every text
            // field: "p&auml;iv&auml;" becomes "päivä". The ordinal match is case-sensitive, so
            // "&Auml;" stays as it is.
            responseString = responseString.Replace("&auml;", "ä", StringComparison.Ordinal);
        }
        var response = readJson(responseString);
        // Checked before anything is mapped, because an error answer would otherwise go on to be
        // read as a forecast.
        if (response.response.error is { } error)
        {
            // Each quoted text is at most 83 characters, 80 plus the three dots, and a null one
            // becomes empty, so the message can be built from a half-filled error object.
            throw new FormatException("Weather service error: " + clip(error.type) + " (" + clip(error.description) + ")");
        }

        var hours = response.hourly_forecast;
        var days = response.forecast.simpleforecast.forecastday;
        var current = parseCurrentConditions(response.current_observation);
        // A missing or negative observed UV is replaced by the first hour's value, while an
        // observed 0 is a real reading and stays. With no hours the observed value is kept, and a
        // null first hour passes null to the parser.
        if ((current.Uv == null || current.Uv < 0f) && hours.Count > 0)
        {
            current.Uv = ParseHelper.parseFloat(hours[0]?.uvi);
        }
        current.LocalTime = WeatherUndergroundHelper.ParseRfc822LocalTime(response.current_observation.local_time_rfc822);
        // The chance of rain for the current conditions is borrowed from the first forecast day;
        // without days the property keeps its initial value.
        if (days.Count > 0)
        {
            current.PrecipitationProbability = ParseHelper.parseInt(days[0]?.pop);
        }

        var place = response.current_observation.display_location;
        var sun = response.sun_phase;

        var hourlyForecast = new List<HourForecast>(hours.Count);
        foreach (var hour in hours)
        {
            // A null entry is mapped from an empty record instead of being dropped, so three
            // entries with a null in the middle still give three hours in their original
            // positions. parseHour reads nested objects without null checks and relies on an empty
            // record having them.
            hourlyForecast.Add(parseHour(hour ?? new HourlyForecastJson()));
        }

        var dailyForecast = new List<DayForecast>(days.Count);
        foreach (var day in days)
        {
            // Null days keep their place in the list in the same way as null hours.
            dailyForecast.Add(parseDay(day ?? new ForecastDayJson()));
        }

        var alerts = new List<Alert>(response.alerts.Count);
        foreach (var alert in response.alerts)
        {
            alerts.Add(parseAlert(alert ?? new AlertJson()));
        }

        // Clearing comes last so that it also sees the values filled in above, such as the UV
        // taken from the first hour.
        return ImpossibleValues.Clear(new WeatherResponse
        {
            CurrentConditions = current,
            DisplayLocation = new DisplayLocation { City = place.city, Country = place.state_name },
            SunPhase = new SunPhase
            {
                SunriseHour = ParseHelper.parseInt(sun.sunrise.hour),
                SunriseMinute = ParseHelper.parseInt(sun.sunrise.minute),
                SunsetHour = ParseHelper.parseInt(sun.sunset.hour),
                SunsetMinute = ParseHelper.parseInt(sun.sunset.minute),
            },
            HourlyForecast = hourlyForecast,
            DailyForecast = dailyForecast,
            Alerts = alerts,
            WeatherDataSource = WeatherDataSource.WeatherUnderground,
        });
    }

    /// <summary>
    /// Both unit systems are read from their own fields, so Celsius and Fahrenheit are never
    /// calculated from each other here and one may be empty while the other is set. LocalTime and
    /// PrecipitationProbability are left for parseReponse, which may also replace Uv.
    /// </summary>
    private static CurrentConditions parseCurrentConditions(CurrentObservationJson json)
    {
        return new CurrentConditions
        {
            TemperatureC = ParseHelper.parseFloat(json.temp_c),
            TemperatureF = ParseHelper.parseFloat(json.temp_f),
            FeelsLikeC = ParseHelper.parseFloat(json.feelslike_c),
            FeelsLikeF = ParseHelper.parseFloat(json.feelslike_f),
            Weather = json.weather,
            WeatherCode = WeatherUndergroundHelper.getWeatherCode(json.icon),
            IsDay = WeatherUndergroundHelper.isDay(json.icon_url),
            Humidity = ParseHelper.parseInt(WeatherUndergroundHelper.clearHumidity(json.relative_humidity)),
            WindKmh = ParseHelper.parseFloat(json.wind_kph),
            WindDirection = json.wind_dir,
            WindDegrees = ParseHelper.parseInt(json.wind_degrees),
            PressureMb = ParseHelper.parseFloat(json.pressure_mb),
            DewPointC = ParseHelper.parseFloat(json.dewpoint_c),
            DewPointF = ParseHelper.parseFloat(json.dewpoint_f),
            VisibilityKm = ParseHelper.parseFloat(json.visibility_km),
            VisibilityMi = ParseHelper.parseFloat(json.visibility_mi),
            Uv = ParseHelper.parseFloat(json.UV),
        };
    }

    private static HourForecast parseHour(HourlyForecastJson json)
    {
        // Read once in inches and then used for the inch amount, the millimetre amount and the
        // intensity, which keeps the three consistent: half an inch corresponds to 12.7 mm. The
        // service's metric amount is not used.
        var amountIn = ParseHelper.parseFloat(json.qpf.english);
        return new HourForecast
        {
            Hour = ParseHelper.parseInt(json.FCTTIME.hour),
            TemperatureC = ParseHelper.parseFloat(json.temp.metric),
            TemperatureF = ParseHelper.parseFloat(json.temp.english),
            WeatherCode = WeatherUndergroundHelper.getWeatherCode(json.icon),
            IsDay = WeatherUndergroundHelper.isDay(json.icon_url),
            PrecipitationCloudinessCode = WeatherUndergroundHelper.getPrecipitationCloudiness(ParseHelper.parseInt(json.sky)),
            PrecipitationProbability = ParseHelper.parseInt(json.pop),
            PrecipitationAmmountIn = amountIn,
            PrecipitationAmmountMm = UnitsConverter.convertInToMm(amountIn),
            PrecipitationIntensityCode = RainLevels.getPrecipitationIntensity(amountIn),
            WindSpeedKph = ParseHelper.parseFloat(json.wspd.metric),
            WindDegrees = ParseHelper.parseInt(json.wdir.degrees),
        };
    }

    private static DayForecast parseDay(ForecastDayJson json)
    {
        var amountIn = ParseHelper.parseFloat(json.qpf_allday.@in);
        // Unlike an hour, a day gets fixed None codes for cloudiness and intensity even when rain
        // is forecast; its rain shows in the probability and the two amounts. WeatherCode still
        // comes from the icon.
        return new DayForecast
        {
            Day = json.date.day,
            MonthName = json.date.monthname,
            MonthNameShort = json.date.monthname_short,
            WeekDay = json.date.weekday,
            HighC = ParseHelper.parseFloat(json.high.celsius),
            HighF = ParseHelper.parseFloat(json.high.fahrenheit),
            LowC = ParseHelper.parseFloat(json.low.celsius),
            LowF = ParseHelper.parseFloat(json.low.fahrenheit),
            Conditions = json.conditions,
            WeatherCode = WeatherUndergroundHelper.getWeatherCode(json.icon),
            PrecipitationCloudinessCode = PrecipitationCloudinessCode.None,
            PrecipitationIntensityCode = PrecipitationIntensityCode.None,
            WindSpeedKph = ParseHelper.parseFloat(json.avewind.kph),
            WindDirection = json.avewind.dir,
            Humidity = ParseHelper.parseInt(WeatherUndergroundHelper.clearHumidity(json.avehumidity)),
            PrecipitationProbability = ParseHelper.parseInt(json.pop),
            PrecipitationAmmountIn = amountIn,
            PrecipitationAmmountMm = UnitsConverter.convertInToMm(amountIn),
        };
    }

    private static Alert parseAlert(AlertJson json)
    {
        var alert = new Alert { Date = json.date, Expires = json.expires, Attribution = json.attribution };
        // The Meteoalarm name alone decides which set of fields is used, and the sets are not
        // mixed. With a name, title, description and code all come from Meteoalarm fields, even if
        // the description is null. With a null or empty name, the general description becomes the
        // title, the message becomes the description, and Code keeps its initial value.
        if (!string.IsNullOrEmpty(json.wtype_meteoalarm_name))
        {
            alert.Title = json.wtype_meteoalarm_name;
            alert.Description = json.level_meteoalarm_description;
            alert.Code = json.level_meteoalarm;
        }
        else
        {
            alert.Title = json.description;
            alert.Description = json.message;
        }
        return alert;
    }

    // The service's own texts go into error reports and the log; they stay short.
    private static string clip(string? text) => text == null ? "" : text.Length <= 80 ? text : text[..80] + "...";

    /// <summary>
    /// A null result from the reader becomes a FormatException, so parseReponse can use the
    /// response without a null check.
    /// </summary>
    private static Response readJson(string? body) =>
        ServiceJson.Read(body, WeatherUndergroundForecastJsonContext.Default.Response) ?? throw new FormatException("Weather response is not a JSON object");
}
