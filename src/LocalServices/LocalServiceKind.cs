namespace LocalServices;

/// <summary>The endpoints of the local server; each can be given its own fault.</summary>
public enum LocalServiceKind
{
    /// <summary>WetterOnline weather, <c>/weather</c>.</summary>
    WetterOnlineWeather,

    /// <summary>WetterOnline place lookup, <c>/geo</c>.</summary>
    WetterOnlinePlace,

    /// <summary>Dark Sky forecast, <c>/forecast/{key}/{lat},{lon}</c>.</summary>
    DarkSky,

    /// <summary>Weather Underground forecast, <c>/api/{key}/.../q/{lat},{lon}.json</c>.</summary>
    WeatherUnderground,

    /// <summary>GeoNames place search, <c>/searchJSON</c>.</summary>
    GeoNames,

    /// <summary>Weather Underground autocomplete, <c>/aq</c>.</summary>
    WeatherUndergroundAutocomplete,

    /// <summary>Open-Meteo forecast, <c>/v1/forecast</c>.</summary>
    OpenMeteoForecast,

    /// <summary>Open-Meteo geocoding search, <c>/v1/search</c>.</summary>
    OpenMeteoGeocoding,
}
