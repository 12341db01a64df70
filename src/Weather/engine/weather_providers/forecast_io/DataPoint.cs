namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>
/// One moment, hour or day as sent; every value is kept as the text the service wrote.
/// Temperatures, speeds, distances and amounts are in the requested unit system.
/// </summary>
public class DataPoint
{
    /// <summary>Unix time in seconds.</summary>
    public string? time { get; set; }

    public string? summary { get; set; }

    public string? icon { get; set; }

    /// <summary>Fraction 0 to 1.</summary>
    public string? cloudCover { get; set; }

    public string? temperature { get; set; }

    public string? apparentTemperature { get; set; }

    public string? temperatureMax { get; set; }

    public string? temperatureMin { get; set; }

    /// <summary>Fraction 0 to 1.</summary>
    public string? humidity { get; set; }

    public string? windSpeed { get; set; }

    /// <summary>Whole degrees; left out when the wind is calm.</summary>
    public string? windBearing { get; set; }

    /// <summary>Millibars in every unit system.</summary>
    public string? pressure { get; set; }

    public string? dewPoint { get; set; }

    public string? visibility { get; set; }

    public string? uvIndex { get; set; }

    /// <summary>Fraction 0 to 1.</summary>
    public string? precipProbability { get; set; }

    /// <summary>Precipitation per hour.</summary>
    public string? precipIntensity { get; set; }

    /// <summary>Unix time in seconds; daily points only.</summary>
    public string? sunriseTime { get; set; }

    /// <summary>Unix time in seconds; daily points only.</summary>
    public string? sunsetTime { get; set; }
}
