using Weather.Engine.Configuration;
using System.Globalization;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// Builds the forecast request: the coordinates, the variables of the current, hourly and daily blocks,
/// the place's own time zone, fourteen days, and the user's temperature unit; wind always in km/h and
/// precipitation always in mm, so the parser converts one way only.
/// </summary>
public sealed class OpenMeteoUrlBuilder
{
    /// <summary>After the host: {0} latitude, {1} longitude, {2} current, {3} hourly, {4} daily variables, {5} temperature unit.</summary>
    public const string URL = "/v1/forecast?latitude={0}&longitude={1}&current={2}&hourly={3}&daily={4}&timezone=auto&forecast_days={5}&temperature_unit={6}&wind_speed_unit=kmh&precipitation_unit=mm";

    public const int FORECAST_DAYS = 14;

    public const string CURRENT_VARIABLES = "temperature_2m,relative_humidity_2m,apparent_temperature,dew_point_2m,is_day,precipitation,precipitation_probability,weather_code,cloud_cover,pressure_msl,visibility,wind_speed_10m,wind_direction_10m,uv_index";

    public const string HOURLY_VARIABLES = "temperature_2m,relative_humidity_2m,precipitation_probability,precipitation,weather_code,is_day,wind_speed_10m,wind_direction_10m,uv_index";

    public const string DAILY_VARIABLES = "weather_code,temperature_2m_max,temperature_2m_min,sunrise,sunset,precipitation_sum,precipitation_probability_max,wind_speed_10m_max,wind_direction_10m_dominant";

    public const string UNIT_CELSIUS = "celsius";

    public const string UNIT_FAHRENHEIT = "fahrenheit";

    private readonly string baseUrl;

    /// <param name="settings">The forecast host (scheme, host and port), from the service configuration.</param>
    public OpenMeteoUrlBuilder(OpenMeteoSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        baseUrl = (settings.ForecastBaseUrl ?? "").TrimEnd('/');
    }

    /// <summary>
    /// The request URL, or null when the place has no usable coordinates. The stored texts are read and
    /// written again in the invariant culture, so only a number in range ever reaches the URL.
    /// </summary>
    public string? buildUrl(WeatherRequest weatherRequest, TemperatureUnit temperatureUnit)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        var location = weatherRequest.Location;
        if (!tryCoordinate(location?.Latitude, 90, out var latitude) || !tryCoordinate(location?.Longitude, 180, out var longitude))
        {
            return null;
        }
        return baseUrl + string.Format(
            CultureInfo.InvariantCulture,
            URL,
            latitude.ToString(CultureInfo.InvariantCulture),
            longitude.ToString(CultureInfo.InvariantCulture),
            CURRENT_VARIABLES,
            HOURLY_VARIABLES,
            DAILY_VARIABLES,
            FORECAST_DAYS,
            temperatureUnit == TemperatureUnit.Fahrenheit ? UNIT_FAHRENHEIT : UNIT_CELSIUS);
    }

    private static bool tryCoordinate(string? text, double limit, out double value)
    {
        value = 0;
        return !string.IsNullOrWhiteSpace(text)
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value) && Math.Abs(value) <= limit;
    }
}
