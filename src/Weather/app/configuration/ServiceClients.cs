using Weather.Engine.WeatherProviders;

namespace Weather.App.Configuration;

/// <summary>The three service clients start-up builds its provider chain from.</summary>
public sealed record ServiceClients(WeatherProvider MainWeather, LocationProvider Location, WeatherProvider BackupWeather);
