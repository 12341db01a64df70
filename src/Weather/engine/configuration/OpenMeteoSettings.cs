namespace Weather.Engine.Configuration;

/// <summary>The forecast and geocoding hosts of Open-Meteo; both public and free of keys, so they have defaults.</summary>
public sealed class OpenMeteoSettings
{
    public const string PUBLIC_FORECAST_URL = "https://api.open-meteo.com";

    public const string PUBLIC_GEOCODING_URL = "https://geocoding-api.open-meteo.com";

    /// <summary>Scheme and host (and port) of the forecast API, without a trailing slash.</summary>
    public string ForecastBaseUrl { get; set; } = PUBLIC_FORECAST_URL;

    /// <summary>Scheme and host (and port) of the geocoding API, without a trailing slash.</summary>
    public string GeocodingBaseUrl { get; set; } = PUBLIC_GEOCODING_URL;
}
