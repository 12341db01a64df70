namespace Weather.App.Configuration;

/// <summary>Which client stands behind the main weather service.</summary>
public enum BackupService
{
    DarkSky,
    WeatherUnderground,
    OpenMeteo,
}
