using Weather.Engine.WeatherProviders;

namespace Weather.App.Configuration;

/// <summary>The service clients start-up builds its provider chain from: each weather client with the reverse geocoding paired with it.</summary>
public sealed record ServiceClients(WeatherProvider MainWeather, LocationProvider Location, WeatherProvider BackupWeather, LocationProvider BackupLocation);
