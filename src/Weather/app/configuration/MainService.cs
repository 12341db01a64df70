namespace Weather.App.Configuration;

/// <summary>Which client is the main weather service.</summary>
public enum MainService
{
    WetterOnline,
    OpenMeteo,
}
